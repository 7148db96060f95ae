/*
 * Lists what must be made for one package. Listing already reads the stills and tables, because
 * their text goes into the recipes' cache keys, while assets are made only when a recipe's Make
 * runs.
 */
namespace Gatewake.Packer;

/// <summary>What goes into a package.</summary>
static class Recipes
{
    public static IEnumerable<Recipe> For(string package, string folder)
    {
        var stills = new Stills(Files(folder, "sprites", "*.svg"));
        IEnumerable<Recipe> own =
            [.. Hull.Recipes(ShipPlan.ReadAll(Path.Combine(folder, "tables"))), .. stills.AsSprites(), .. Tables(folder)];
        // The families go into "base" alone, ahead of its own files.
        return package == "base" ? [.. Families(stills), .. own] : own;
    }

    // The slowest come first, so that no core is left to finish alone.
    static IEnumerable<Recipe> Families(Stills stills) =>
    [
        .. Music.Recipes(), .. SoundEffects.Recipes(), .. Sky.Recipes(), .. Planets.Recipes(),
        .. Shots.Recipes(), .. Effects.Recipes(), Hull.Extras(),
        .. CrewFrames.Recipes(stills), .. GearFrames.Recipes(stills), .. Badges.Recipes(stills),
    ];

    /// <summary>
    /// The path is part of the key, so a renamed table gets a new entry.
    /// </summary>
    static IEnumerable<Recipe> Tables(string folder) =>
        from file in Files(folder, "tables", "*.csv")
        let path = "tables/" + Path.GetFileName(file)
        select new Recipe(path + File.ReadAllText(file), () => [new(path, File.ReadAllBytes(file))]);

    /// <summary>
    /// A missing folder counts as empty.
    /// </summary>
    static string[] Files(string folder, string kind, string pattern) =>
        Directory.Exists(Path.Combine(folder, kind))
            ? Directory.GetFiles(Path.Combine(folder, kind), pattern, SearchOption.AllDirectories)
            : [];
}

namespace Gatewake.Packer;

/// <summary>What goes into a package.</summary>
static class Recipes
{
    public static IEnumerable<Recipe> For(string package, string folder) => Tables(folder);

    static IEnumerable<Recipe> Tables(string folder) =>
        from file in Files(folder, "tables", "*.csv")
        select new Recipe(Path.GetFileName(file) + File.ReadAllText(file), () => [new("tables/" + Path.GetFileName(file), File.ReadAllBytes(file))]);

    static string[] Files(string folder, string kind, string pattern) =>
        Directory.Exists(Path.Combine(folder, kind)) ? Directory.GetFiles(Path.Combine(folder, kind), pattern, SearchOption.AllDirectories) : [];
}

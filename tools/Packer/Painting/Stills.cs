using Svg.Skia;

namespace Gatewake.Packer;

/// <summary>The SVG files of a package: each becomes a sprite, and painters build families on some of them.</summary>
sealed class Stills(IEnumerable<string> files)
{
    /// <summary>Stills that are only material for a painter.</summary>
    const string FigurePrefix = "figure_";

    readonly Dictionary<string,
        string> sources = files.ToDictionary(file => Path.GetFileNameWithoutExtension(file), File.ReadAllText);

    public IEnumerable<Recipe> AsSprites() =>
        from name in sources.Keys
        where !name.StartsWith(FigurePrefix, StringComparison.Ordinal)
        select Using(name, name, still =>
            [Sketch.Paint(name, (int)still.CullRect.Width, (int)still.CullRect.Height, sketch => sketch.Draw(still))]);

    /// <summary>A recipe for each still whose name has the prefix; the painter gets the rest of the name.</summary>
    public IEnumerable<Recipe> Family(string prefix, Func<string, SKPicture, IEnumerable<Asset>> paint) =>
        from name in sources.Keys
        where name.StartsWith(prefix, StringComparison.Ordinal)
        select Using(name, "family of " + name, still => paint(name[prefix.Length..], still));

    public Recipe Using(string name, string purpose, Func<SKPicture, IEnumerable<Asset>> paint) =>
        new(purpose + sources[name], () =>
    {
        using var svg = new SKSvg();
        return paint(svg.FromSvg(sources[name]) ?? throw new InvalidDataException($"{name}.svg cannot be drawn.")).ToList();
    });
}

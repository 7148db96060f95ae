using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>One weight of the built-in font, with the measures of the characters met so far.</summary>
sealed class Typeface
{
    const float MeasuringSize = 256;

    static readonly Typeface Regular = new("regular.ttf"), Bold = new("bold.ttf");

    readonly SKTypeface face;
    readonly Dictionary<float, SKFont> fonts = [];
    readonly Dictionary<char, (ushort Id, float Advance)> glyphs = [];

    Typeface(string resource)
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream(resource)!;
        face = SKTypeface.FromData(SKData.Create(stream));
    }

    public static Typeface Of(bool bold) => bold ? Bold : Regular;

    public SKFont At(float size) => fonts.TryGetValue(size, out var font)
        ? font
        : fonts[size] = new SKFont(face, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.Slight };

    /// <summary>The glyph (0 when the font has none) and its advance at size 1.</summary>
    public (ushort Id, float Advance) Glyph(char c)
    {
        if (glyphs.TryGetValue(c, out var known)) return known;
        var font = At(MeasuringSize);
        ushort id = font.GetGlyph(c);
        return glyphs[c] = (id, font.MeasureText([id]) / MeasuringSize);
    }
}

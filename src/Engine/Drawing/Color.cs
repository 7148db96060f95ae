using System.Globalization;
using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>Red, green, blue and opacity, 0 to 255 each.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255), Black = new(0, 0, 0), Clear = new(255, 255, 255, 0);
    public static readonly Color Red = new(255, 0, 0), Green = new(0, 255, 0), Blue = new(0, 0, 255);
    public static readonly Color Yellow = new(255, 235, 4), Cyan = new(0, 255, 255), Grey = new(128, 128, 128);

    /// <summary>From channels of 0 to 1.</summary>
    public static Color FromFloats(float r, float g, float b, float a = 1) => new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    /// <summary>From a literal such as "#58B9FF".</summary>
    public static Color Hex(string text) =>
        TryParse(text, out var color) ? color : throw new FormatException($"{text} is no colour.");

    /// <summary>Reads six or eight hexadecimal digits, with or without a leading "#".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        color = White;
        text = text.TrimStart('#');
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint value))
        {
            return false;
        }
        if (text.Length == 6) value = (value << 8) | 0xFF;
        color = new((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    public static Color Lerp(Color a, Color b, float t)
    {
        var mixed = Vector4.Lerp(new(a.R, a.G, a.B, a.A), new(b.R, b.G, b.B, b.A), t) / 255;
        return FromFloats(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    /// <summary>The same colour with an opacity of 0 to 1.</summary>
    public Color WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>"#RRGGBBAA", as colour tags take it.</summary>
    public override string ToString() => $"#{R:X2}{G:X2}{B:X2}{A:X2}";

    internal SKColor ToSkia(float opacity) => new(R, G, B, (byte)(A * opacity));

    static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);
}

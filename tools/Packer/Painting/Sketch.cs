/*
 * Wraps a bitmap and a canvas that draws into it, and turns what a painter does with them into a
 * PNG asset. Paint is the way in: it creates the sketch, runs the painter, encodes the pixels and
 * disposes of the sketch, so a painter must not keep it. Animate and the static Shade build on
 * Paint. The static helpers make colours and paths, which Fill, Stroke and the richer effects then
 * draw. The instance Shade bypasses the canvas and writes the pixels itself.
 */
namespace Gatewake.Packer;

/// <summary>A picture being painted. The origin is its centre and y points down; colours are "#RRGGBB".</summary>
sealed class Sketch : IDisposable
{
    public const string Ink = "#0B101A";

    readonly SKBitmap bitmap;

    Sketch(int width, int height)
    {
        bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        bitmap.Erase(SKColors.Transparent);
        Canvas = new SKCanvas(bitmap);
        // Moves the origin to the centre, which all the painters count on.
        Canvas.Translate(width / 2f, height / 2f);
    }

    public SKCanvas Canvas { get; }

    public static Asset Paint(string name, int width, int height, Action<Sketch> paint)
    {
        using var sketch = new Sketch(width, height);
        paint(sketch);
        using var pixels = sketch.bitmap.PeekPixels();
        using var png =
            pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub | SKPngEncoderFilterFlags.Up, zLibLevel: 5))!;
        // ToArray copies the bytes out before the encoded data is disposed of on return.
        return new($"sprites/{name}.png", png.ToArray());
    }

    /// <summary>
    /// Frames NAME_0, NAME_1 and so on. The painter gets each frame's place in the cycle, from 0 to just under 1.
    /// </summary>
    public static IEnumerable<Asset> Animate(string name, int frames, int width, int height, Action<Sketch, float> paint) =>
        Enumerable.Range(0, frames).Select(i => Paint($"{name}_{i}", width, height, sketch => paint(sketch, i / (float)frames)));

    /// <summary>A picture worked out pixel by pixel, from a point in -1 to 1 across its width to a straight colour.</summary>
    public static Asset Shade(string name, int width, int height, Func<Vector2, Vector4> colorAt) =>
        Paint(name, width, height, sketch => sketch.Shade(colorAt));

    /// <summary>
    /// Opacities outside 0 to 1 are clamped, so callers may overshoot. The fraction is cut off: 0.5
    /// gives 127.
    /// </summary>
    public static SKColor Color(string hex, float opacity = 1) =>
        SKColor.Parse(hex).WithAlpha((byte)(255 * Math.Clamp(opacity, 0, 1)));

    public static Vector3 Rgb(string hex) => new Vector3(Color(hex).Red, Color(hex).Green, Color(hex).Blue) / 255;

    /// <summary>Towards white for a positive amount, towards night blue for a negative one.</summary>
    public static string Lighten(string hex, float amount)
    {
        // The amount must stay within -1 and 1, as the mix would overshoot beyond that and could
        // no longer be written as two hex digits per channel. Black lightened by 0.5 gives
        // "#7F7F7F".
        var mixed = Vector3.Lerp(Rgb(hex), amount > 0 ? Vector3.One : Rgb("#060812"), Math.Abs(amount)) * 255;
        return $"#{(int)mixed.X:X2}{(int)mixed.Y:X2}{(int)mixed.Z:X2}";
    }

    /// <summary>
    /// The parser returns null for text it can't read; throwing here shows the faulty text instead
    /// of failing later in a draw call.
    /// </summary>
    public static SKPath Path(string svgData) =>
        SKPath.ParseSvgPathData(svgData) ?? throw new FormatException($"Bad path: {svgData}");

    /// <summary>
    /// Further pairs after the first "M" pair count as lines in SVG, so no "L" is needed.
    /// </summary>
    public static SKPath Polygon(IEnumerable<Vector2> points, bool closed = true) =>
        Path("M" + string.Join(' ', points.Select(p => $"{p.X:F2} {p.Y:F2}")) + (closed ? "Z" : ""));

    /// <summary>
    /// Two half arcs, because an SVG arc that ends where it starts draws nothing.
    /// </summary>
    public static SKPath Oval(Vector2 center, float rx, float ry) =>
        Path($"M{center.X - rx:F2} {center.Y:F2}a{rx:F2} {ry:F2} 0 1 0 {2 * rx:F2} 0a{rx:F2} {ry:F2} 0 1 0 {-2 * rx:F2} 0Z");

    public static SKPath Circle(Vector2 center, float radius) => Oval(center, radius, radius);

    public static SKPath Box(SKRect r) =>
        Polygon([new(r.Left, r.Top), new(r.Right, r.Top), new(r.Right, r.Bottom), new(r.Left, r.Bottom)]);

    public static SKPath Line(Vector2 from, Vector2 to) => Polygon([from, to], closed: false);

    /// <summary>
    /// Turns run from 0 to 1, starting at the right and going clockwise on screen, as y points
    /// down: 0.25 is straight below.
    /// </summary>
    public static Vector2 Polar(float turns, float radius) =>
        new Vector2(float.CosPi(2 * turns), float.SinPi(2 * turns)) * radius;

    public void Fill(SKPath path, string color, float opacity = 1, float blur = 0)
    {
        using var paint = Brush(color, opacity, blur);
        Canvas.DrawPath(path, paint);
    }

    public void Stroke(SKPath path, string color, float width, float opacity = 1, float blur = 0)
    {
        using var paint = Brush(color, opacity, blur);
        (paint.Style, paint.StrokeWidth, paint.StrokeCap, paint.StrokeJoin) =
            (SKPaintStyle.Stroke, width, SKStrokeCap.Round, SKStrokeJoin.Round);
        Canvas.DrawPath(path, paint);
    }

    /// <summary>A thing with some body to it: lit from above and outlined.</summary>
    public void Solid(SKPath path, string color, float outline = 2)
    {
        // The gradient spans the path's own height, in its own coordinates, so under Moved the
        // shading turns along with the shape.
        var bounds = path.TightBounds;
        SKColor[] colors = [Color(Lighten(color, 0.22f)), Color(color), Color(Lighten(color, -0.38f))];
        using var shader = SKShader.CreateLinearGradient(
            new(0, bounds.Top), new(0, bounds.Bottom), colors, [0, 0.45f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        Canvas.DrawPath(path, paint);
        if (outline > 0) Stroke(path, Ink, outline);
    }

    /// <summary>Light that fades to its rim, drawn out along x by the stretch.</summary>
    public void Glow(Vector2 center, float radius, string color, float opacity = 1, float stretch = 1)
    {
        // Fading effects shrink their glows towards nothing, and a gradient needs a positive
        // radius.
        if (radius <= 0) return;
        SKColor[] colors = [Color(color, opacity), Color(color, opacity * 0.5f), Color(color, opacity * 0.12f), Color(color, 0)];
        using var shader = SKShader.CreateRadialGradient(default, radius, colors, [0, 0.35f, 0.7f, 1], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader };
        // Shader and square are both centred on the origin, and Moved places and stretches them
        // together. The corners stay clear, because the clamped gradient ends in opacity 0.
        Moved(center, 0, new(stretch, 1), () => Canvas.DrawRect(-radius, -radius, 2 * radius, 2 * radius, paint));
    }

    /// <summary>A glow with a white heart.</summary>
    public void Flare(Vector2 center, float radius, string color, float opacity = 1, float stretch = 1)
    {
        Glow(center, radius, color, opacity, stretch);
        Glow(center, radius * 0.6f, Lighten(color, 0.3f), opacity, stretch);
        Glow(center, radius * 0.35f, "#FFFFFF", opacity, stretch);
    }

    /// <summary>A line that shines.</summary>
    public void Neon(SKPath path, string color, float width, float opacity = 1)
    {
        Stroke(path, color, width * 2.6f, opacity * 0.8f, blur: width);
        Stroke(path, Lighten(color, 0.7f), width, opacity);
    }

    /// <summary>Draws a still around the origin, multiplied by a colour when one is given.</summary>
    public void Draw(SKPicture still, float scale = 1, string? tint = null)
    {
        using var paint = new SKPaint
        {
            ColorFilter = tint == null
            ? null
            : SKColorFilter.CreateBlendMode(Color(tint), SKBlendMode.Modulate)
        };
        // The offset is multiplied by the scale because Moved doesn't scale it: a still centred on
        // (50, 20) at scale 2 has to shift by (-100, -40).
        Moved(-new Vector2(still.CullRect.MidX, still.CullRect.MidY) * scale, 0, new(scale), () =>
            Canvas.DrawPicture(still, tint == null ? null : paint));
    }

    public void Moved(Vector2 offset, float degrees, Vector2 scale, Action paint)
    {
        Canvas.Save();
        // The calls take effect on the drawing in reverse: it is scaled first, then turned, then
        // shifted. So the offset is in the units of the surrounding drawing.
        Canvas.Translate(offset.X, offset.Y);
        Canvas.RotateDegrees(degrees);
        Canvas.Scale(scale.X, scale.Y);
        paint();
        Canvas.Restore();
    }

    public void Moved(Vector2 offset, float degrees, Action paint) => Moved(offset, degrees, Vector2.One, paint);

    /// <summary>
    /// The clip holds only while the action runs; Restore lifts it again.
    /// </summary>
    public void Inside(SKPath path, Action paint)
    {
        Canvas.Save();
        Canvas.ClipPath(path, antialias: true);
        paint();
        Canvas.Restore();
    }

    /// <summary>
    /// Overwrites every pixel and ignores the canvas's transform and clip, so it has to come before
    /// any other drawing.
    /// </summary>
    public void Shade(Func<Vector2, Vector4> colorAt)
    {
        var pixels = bitmap.GetPixelSpan();
        // Measured between the middles of the outer pixels, so the first and last columns fall
        // exactly on -1 and 1. Both axes are divided by the half-width: in a 1920 by 1080 picture,
        // y only reaches about 0.56. The width must be at least 2.
        var center = new Vector2(bitmap.Width - 1, bitmap.Height - 1) / 2;
        for (int i = 0; i < bitmap.Width * bitmap.Height; i++)
        {
            var color = Vector4.Clamp(
                colorAt((new Vector2(i % bitmap.Width, i / bitmap.Width) - center) / center.X), Vector4.Zero, Vector4.One);
            // The bitmap stores premultiplied colour, so red, green and blue are scaled by the
            // opacity but the opacity itself isn't. Adding 0.5 rounds: full white at half opacity
            // is stored as 128 in all four bytes.
            for (int c = 0; c < 4; c++) pixels[4 * i + c] = (byte)(color[c] * (c < 3 ? color.W : 1) * 255 + 0.5f);
        }
    }

    public void Dispose()
    {
        // The canvas goes first, since it draws into the bitmap.
        Canvas.Dispose();
        bitmap.Dispose();
    }

    static SKPaint Brush(string color, float opacity, float blur) => new()
    {
        IsAntialias = true,
        Color = Color(color, opacity),
        MaskFilter = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null,
    };
}

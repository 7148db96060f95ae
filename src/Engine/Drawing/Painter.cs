using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>
/// The drawing calls that graphics share. They work in the object's own space with y turned down, and allocate nothing.
/// </summary>
sealed class Painter : IDisposable
{
    const int MostTintsKept = 1024;

    /// <summary>Window pixels that a faded layer reaches beyond the bounds that it is given.</summary>
    const float LayerRim = 1;

    /// <summary>Steps a window pixel of <see cref="OnGrid"/>: a shift of half a step is far too small to be seen.</summary>
    const float Grid = 64;

    static readonly Dictionary<Color, SKColorFilter> Tints = [];
    static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.None);
    static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Nearest);
    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest, SKMipmapMode.None);

    readonly SKPaint spritePaint = new();
    SKColor? ground;
    readonly SKPaint layerPaint = new();
    float pixelsPerUnit;

    public SKCanvas Target { get; set; } = null!;

    /// <summary>The window's own way to lay an opaque picture over all of it, where it has one and the target is the window.</summary>
    public IWindowCopy? WindowCopy { get; set; }

    /// <summary>
    /// The graphic being drawn is the first of the frame and covers all of the window, with no clip or layer yet, so that a
    /// picture of it may be laid by <see cref="WindowCopy"/>.
    /// </summary>
    public bool DrawsFirstOverAll { get; private set; }

    /// <summary>
    /// Where the target's top left pixel lies in the window, in whole pixels: the place of the picture that it makes, and
    /// nothing for the window itself.
    /// </summary>
    public SKPointI Origin { get; set; }
    public SKPaint Fill { get; } = new() { IsAntialias = true };
    public SKPaint Stroke { get; } = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeJoin = SKStrokeJoin.Round };

    /// <summary>
    /// Pixels in the machine's own order, as a window's bitmap has them: drawing them is a copy, where pixels in another order
    /// are converted one by one, which costs many times as much.
    /// </summary>
    public static SKImageInfo Pixels(int width, int height) =>
        new(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

    public static SKRect ToSkia(Rect r) => new(r.Min.X, -r.Max.Y, r.Max.X, -r.Min.Y);

    /// <summary>The filter that multiplies by a colour, leaving opacity aside; null for white.</summary>
    public static SKColorFilter? TintFilter(Color color)
    {
        color = color with { A = 255 };
        if (color == Color.White) return null;
        if (Tints.TryGetValue(color, out var known)) return known;
        if (Tints.Count >= MostTintsKept) Tints.Clear();
        return Tints[color] = SKColorFilter.CreateBlendMode(color.ToSkia(1), SKBlendMode.Modulate);
    }

    /// <param name="toScreen">From the object's space to window pixels, both y up.</param>
    public void SetSpace(in Matrix3x2 toScreen)
    {
        ref readonly var m = ref toScreen;
        pixelsPerUnit = MathF.Sqrt(Math.Abs(m.GetDeterminant()));
        Target.SetMatrix(new SKMatrix(m.M11, -m.M21, m.M31, -m.M12, m.M22, Screen.Size.Y - m.M32, 0, 0, 1));
    }

    public void DrawSprite(Sprite sprite, SKRect area, SKColorFilter? filter, float opacity, bool additive)
    {
        if (sprite.Image is { } image) DrawImage(image, area, filter, opacity, additive);
    }

    public void DrawImage(SKImage image, SKRect area, SKColorFilter? filter, float opacity, bool additive)
    {
        SetUp(filter, opacity, additive);
        var sampling = SamplingFor(image, PixelsWide(area));
        var m = Target.TotalMatrix;
        if (!IsUpright(m))
        {
            Target.DrawImage(image, area, sampling, spritePaint);
            return;
        }

        // Upright, the image's sides are placed in window pixels on the grid and drawn there with a scale of one: a side on a
        // pixel's centre takes that pixel in or leaves it out alike on the window and in a picture laid at a whole pixel, where
        // the float sums of the two placements differ by a hair.
        float x0 = AcrossOnGrid(m, area.Left) - Origin.X, x1 = AcrossOnGrid(m, area.Right) - Origin.X;
        float y0 = DownOnGrid(m, area.Top) - Origin.Y, y1 = DownOnGrid(m, area.Bottom) - Origin.Y;
        // Mirrored by the sign of each scale alone, which is exact, so that a mirrored image keeps its way round.
        float signX = MathF.Sign(m.ScaleX), signY = MathF.Sign(m.ScaleY);
        Target.SetMatrix(SKMatrix.CreateScale(signX, signY));
        Target.DrawImage(image, new SKRect(signX * x0, signY * y0, signX * x1, signY * y1), sampling, spritePaint);
        Target.SetMatrix(m);
    }

    /// <summary>
    /// The matrix neither turns, skews nor foreshortens, so that a rectangle stays one with its sides along the window's; it may
    /// still scale, mirror or flatten to nothing.
    /// </summary>
    public static bool IsUpright(in SKMatrix m) => m.SkewX == 0 && m.SkewY == 0 && m.Persp0 == 0 && m.Persp1 == 0 && m.Persp2 == 1;

    /// <summary>
    /// Window pixels on the grid that the sides of upright shapes are placed on, so that a side falls on the same place whether
    /// it is drawn on the window or into a picture laid at a whole pixel.
    /// </summary>
    public static float OnGrid(float pixels) => MathF.Round(pixels * Grid) / Grid;

    /// <summary>Where a place across the space of an upright matrix of the target falls in the window, on the grid.</summary>
    public float AcrossOnGrid(in SKMatrix m, float x) => OnGrid(m.ScaleX * x + m.TransX + Origin.X);

    /// <summary>Where a place down the space of an upright matrix of the target falls in the window, on the grid.</summary>
    public float DownOnGrid(in SKMatrix m, float y) => OnGrid(m.ScaleY * y + m.TransY + Origin.Y);

    /// <summary>How many of the window's pixels a rectangle of the current space is wide, which chooses an image's sampling.</summary>
    public float PixelsWide(SKRect area) => Math.Abs(area.Width) * pixelsPerUnit;

    /// <summary>Draws many copies of an image in one go, each placed, turned, scaled and faded by its own entry.</summary>
    /// <param name="widest">The widest that a copy is drawn, in the space's units, which chooses the sampling for all.</param>
    public void DrawSheet(
        SKImage image, SKRect[] cells, SKRotationScaleMatrix[] places, SKColor[] shades, SKColorFilter? filter, bool additive,
        float widest)
    {
        SetUp(filter, 1, additive);
        Target.DrawAtlas(image, cells, places, shades, SKBlendMode.Modulate, SamplingFor(image, widest * pixelsPerUnit), spritePaint);
    }

    /// <summary>Draws a part of an image pixel for pixel at a point of the window.</summary>
    /// <param name="opaque">Every pixel of the part is opaque.</param>
    public void DrawUnscaled(
        SKImage image, SKRectI part, int x, int y, bool opaque, SKColorFilter? filter, float opacity, bool additive)
    {
        SetUp(filter, opacity, additive);
        // Laid over at full strength, an opaque image replaces what is under it: a plain copy, which a GPU does without reading
        // the pixels back to blend.
        if (opaque && filter == null && opacity >= 1 && !additive) spritePaint.BlendMode = SKBlendMode.Src;
        if (part.Left == 0 && part.Top == 0 && part.Width == image.Width && part.Height == image.Height)
        {
            Target.DrawImage(image, x, y, Exact, spritePaint);
            return;
        }

        // Clipped to the part rather than drawn from a rectangle of the image: a rasteriser in memory then copies rows as it does
        // for a whole image, and a GPU crops the quad to the clip.
        Target.Save();
        Target.ClipRect(SKRect.Create(x, y, part.Width, part.Height));
        Target.DrawImage(image, x - part.Left, y - part.Top, Exact, spritePaint);
        Target.Restore();
    }

    /// <summary>The target is to be cleared to a colour before anything is drawn on it, unless what comes first covers it.</summary>
    public void ClearFirst(SKColor color) => ground = color;

    /// <summary>Before a graphic is drawn on the target: clears it if it waits for that and the graphic does not cover it.</summary>
    public void BeforeDrawing(bool coversTarget)
    {
        if (ground is { } color && !coversTarget) Target.Clear(color);
        DrawsFirstOverAll = ground != null && coversTarget;
        ground = null;
    }

    /// <summary>Draws what follows, within the bounds, into a layer that is faded as a whole when it is restored.</summary>
    public void SaveFaded(SKRect bounds, float opacity)
    {
        layerPaint.Color = new SKColor(255, 255, 255, (byte)(255 * Math.Clamp(opacity, 0, 1)));
        // The bounds clip: the smoothed rim of a shape drawn up to them, which reaches into the pixel beyond where they fall
        // between pixels, would be cut off, and the faded shape would lose an edge that the same shape unfaded has.
        var m = Target.TotalMatrix;
        float rim = LayerRim / MathF.Sqrt(MathF.Abs(m.ScaleX * m.ScaleY - m.SkewX * m.SkewY));
        if (float.IsFinite(rim)) bounds.Inflate(rim, rim);
        Target.SaveLayer(bounds, layerPaint);
    }

    /// <summary>Mipmaps only where an image is much reduced, as they blur a little.</summary>
    public static SKSamplingOptions SamplingFor(SKImage image, float pixelsWide) =>
        pixelsWide < 0.55f * image.Width ? Reduced : Smooth;

    void SetUp(SKColorFilter? filter, float opacity, bool additive)
    {
        spritePaint.Color = new SKColor(255, 255, 255, (byte)(255 * Math.Clamp(opacity, 0, 1)));
        spritePaint.ColorFilter = filter;
        spritePaint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
    }

    public void Dispose()
    {
        spritePaint.Dispose();
        layerPaint.Dispose();
        Fill.Dispose();
        Stroke.Dispose();
    }
}

using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>
/// A sprite drawn once into the pixels that it covers, at its place within a pixel and mirrored as it falls, for a picture that
/// stays where it is: laid pixel for pixel, the copy matches the sprite drawn live wherever it falls.
/// </summary>
sealed class StillCopy : IDisposable
{
    /// <summary>Copies the size of two windows at most; a larger picture is only partly seen and is drawn as usual.</summary>
    const float MostWindows = 2;

    /// <summary>
    /// Window pixels from which a sprite that is not known to stay pays for its copy: drawn live, each of its pixels is
    /// sampled, tinted and blended, which a small sprite does in next to no time.
    /// </summary>
    const int LargePixels = 256 * 256;

    readonly Picture<Key> picture = new();

    /// <param name="backing">The colour under the picture. The copy then holds both and covers, which is cheaper than adding.</param>
    /// <param name="whileStill">
    /// The sprite is not known to stay, such as a shield's bubble: it is copied only where it is large, once it has been drawn
    /// alike until it holds still, and drawn live while it moves. Its opacity is not in the copy, so that it may pulse.
    /// </param>
    /// <returns>False when the picture is turned, too large, too small to pay or moving, and must be drawn as usual.</returns>
    public bool TryDraw(
        Painter painter, Sprite sprite, SKRect area, Color tint, float opacity, bool additive, Color? backing, bool whileStill = false)
    {
        var toWindow = painter.Target.TotalMatrix;
        var painted = sprite.Image;
        // A faded backing lets through what is under it, and the sprite's light is added to that: drawn as usual.
        if ((painted == null && backing == null) || (backing != null && opacity < 1)) return false;
        if (!picture.TryPlace(toWindow, area, 0, MostWindows, out var pixels, out var phase)) return false;
        if (pixels.Width <= 0 || pixels.Height <= 0) return true;
        if (whileStill && (long)pixels.Width * pixels.Height < LargePixels) return false;
        var sampling = painted == null ? default : Painter.SamplingFor(painted, painter.PixelsWide(area));

        // The tint is part of the copy: tinted as it is sampled, as the live draw does, the copy rounds as the live draw does,
        // where a copy tinted as it is laid would not. The opacity is applied as it is laid; over a backing, which is only
        // copied unfaded, there is none. A disposed sprite has no pixels left, and its copy none either.
        var key = new Key(sprite, sprite.IsDisposed, area, toWindow.ScaleX, toWindow.ScaleY, phase, sampling, backing,
            tint with { A = 255 }, backing != null && additive);
        bool held = !whileStill || picture.HeldStill(key);
        if (picture.For(key) == null && (!held || !Make(key, pixels.Size, painted))) return false;

        if (backing != null) Pictures.DrawAt(painter, picture, pixels.Left, pixels.Top, null, 1);
        else Pictures.DrawAt(painter, picture, pixels.Left, pixels.Top, null, opacity, additive);
        return true;
    }

    public void Dispose() => picture.Forget();

    /// <param name="painted">Null leaves the backing alone.</param>
    bool Make(in Key key, SKSizeI size, SKImage? painted)
    {
        // A backing on whole pixels covers all of the copy, and an opaque copy lets a GPU skip the blending; one that falls
        // between pixels leaves its rim partly seen through, as the live draw does.
        var area = key.Area;
        var placed = new SKMatrix(key.ScaleX, 0, key.Phase.X, 0, key.ScaleY, key.Phase.Y, 0, 0, 1);
        var covered = placed.MapRect(area);
        bool opaque = key.Backing != null && covered == SKRect.Create(0, 0, size.Width, size.Height);
        using var making = picture.Open(key, size.Width, size.Height, opaque);
        if (making.Canvas is not { } canvas) return false;
        var at = making.At;
        picture.Source = key.Sprite;
        using var paint = new SKPaint
        {
            ColorFilter = Painter.TintFilter(key.Tint),
            BlendMode = key.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver,
        };
        canvas.SetMatrix(placed with { TransX = placed.TransX + at.X, TransY = placed.TransY + at.Y });
        if (key.Backing is { } under)
        {
            using var fill = new SKPaint { IsAntialias = true, Color = under.ToSkia(1) };
            canvas.DrawRect(area, fill);
        }

        if (painted != null) canvas.DrawImage(painted, area, key.Sampling, paint);
        making.Keep();
        return true;
    }

    /// <summary>Everything that the copy's pixels depend on.</summary>
    readonly record struct Key(
        Sprite Sprite, bool SpriteGone, SKRect Area, float ScaleX, float ScaleY, SKPoint Phase, SKSamplingOptions Sampling,
        Color? Backing, Color Tint, bool Additive);
}

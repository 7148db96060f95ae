using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>A sprite scaled once to the pixels that it covers, for a picture that stays where it is.</summary>
sealed class StillCopy : IDisposable
{
    /// <summary>Copies the size of two windows at most; a larger picture is only partly seen and is drawn as usual.</summary>
    const float MostWindows = 2;

    readonly Picture<Key> picture = new();

    /// <param name="backing">The colour under the picture. The copy then holds both and covers, which is cheaper than adding.</param>
    /// <returns>False when the picture is turned, mirrored or too large, and must be drawn as usual.</returns>
    public bool TryDraw(Painter painter, Sprite sprite, SKRect area, Color tint, float opacity, bool additive, Color? backing)
    {
        var toWindow = painter.Target.TotalMatrix;
        var painted = sprite.Image;
        if (painted == null && backing == null) return false;
        if (!Pictures.TryPlace(toWindow, area, 0, MostWindows, out var pixels, out _, scaled: true)) return false;
        if (pixels.Width <= 0 || pixels.Height <= 0) return true;

        // Over a backing, tint and opacity are part of the copy; otherwise they are applied as it is drawn. A disposed sprite
        // has no pixels left, and its copy none either.
        var key = backing == null
            ? new Key(sprite, sprite.IsDisposed, pixels.Size, backing, Color.White, 1f, false)
            : new Key(sprite, sprite.IsDisposed, pixels.Size, backing, tint with { A = 255 }, opacity, additive);
        if (picture.For(key) is not { } copy)
        {
            if (Scale(key, painted) is not { } made) return false;
            copy = made;
        }

        if (backing == null) Pictures.DrawAt(painter, copy, pixels.Left, pixels.Top, Painter.TintFilter(tint), opacity);
        else Pictures.DrawAt(painter, copy, pixels.Left, pixels.Top, null, 1);
        return true;
    }

    public void Dispose() => picture.Forget();

    /// <param name="painted">Null leaves the backing alone.</param>
    SKImage? Scale(in Key key, SKImage? painted)
    {
        // An opaque copy lets a GPU skip the blending.
        var size = key.Size;
        if (picture.Open(key, size.Width, size.Height, opaque: key.Backing != null) is not { } surface) return null;
        picture.Source = key.Sprite;
        using var paint = new SKPaint
        {
            Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(key.Opacity, 0, 1))),
            ColorFilter = Painter.TintFilter(key.Tint),
            BlendMode = key.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver,
        };
        if (key.Backing is { } under) surface.Canvas.Clear(under.ToSkia(1));
        if (painted != null)
            surface.Canvas.DrawImage(painted, new SKRect(0, 0, size.Width, size.Height), Painter.SamplingFor(painted, size.Width), paint);
        return picture.Keep(surface);
    }

    /// <summary>Everything that the copy's pixels depend on.</summary>
    readonly record struct Key(
        Sprite Sprite, bool SpriteGone, SKSizeI Size, Color? Backing, Color Tint, float Opacity, bool Additive);
}

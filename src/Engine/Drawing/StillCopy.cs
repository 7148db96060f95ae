using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>A sprite scaled once to the pixels that it covers, for a picture that stays where it is.</summary>
sealed class StillCopy : IDisposable
{
    /// <summary>Copies the size of two windows at most; a larger picture is only partly seen and is drawn as usual.</summary>
    const float MostWindows = 2;

    SKImage? copy;
    (Sprite? Sprite, SKSizeI Size, Color? Backing, Color Tint, float Opacity, bool Additive) copied;

    /// <param name="backing">The colour under the picture. The copy then holds both and covers, which is cheaper than adding.</param>
    /// <returns>False when the picture is turned, mirrored or too large, and must be drawn as usual.</returns>
    public bool TryDraw(Painter painter, Sprite sprite, SKRect area, Color tint, float opacity, bool additive, Color? backing)
    {
        var toWindow = painter.Target.TotalMatrix;
        if (toWindow.SkewX != 0 || toWindow.SkewY != 0 || toWindow.ScaleX <= 0 || toWindow.ScaleY <= 0
            || toWindow.Persp0 != 0 || toWindow.Persp1 != 0 || (sprite.Image == null && backing == null))
        {
            return false;
        }

        var pixels = SKRectI.Round(toWindow.MapRect(area));
        if ((float)pixels.Width * pixels.Height > MostWindows * Screen.Size.X * Screen.Size.Y) return false;
        if (pixels.Width <= 0 || pixels.Height <= 0) return true;

        // Over a backing, tint and opacity are part of the copy; otherwise they are applied as it is drawn.
        var wanted = backing == null
            ? (sprite, pixels.Size, backing, Color.White, 1f, false)
            : (sprite, pixels.Size, backing, tint with { A = 255 }, opacity, additive);
        if (copy == null || copied != wanted)
        {
            copy?.Dispose();
            copy = Scale(sprite.Image, pixels.Size, wanted.Item3, wanted.Item4, wanted.Item5, wanted.Item6);
            copied = wanted;
        }

        painter.Target.Save();
        painter.Target.ResetMatrix();
        if (backing == null) painter.DrawUnscaled(copy, pixels.Left, pixels.Top, Painter.TintFilter(tint), opacity, additive);
        else painter.DrawUnscaled(copy, pixels.Left, pixels.Top, null, 1, false);
        painter.Target.Restore();
        return true;
    }

    public void Dispose()
    {
        copy?.Dispose();
        (copy, copied) = (null, default);
    }

    /// <param name="painted">Null leaves the backing alone.</param>
    static SKImage Scale(SKImage? painted, SKSizeI size, Color? backing, Color tint, float opacity, bool additive)
    {
        // An opaque copy lets a GPU skip the blending.
        var pixels = Painter.Pixels(size.Width, size.Height);
        using var surface = SKSurface.Create(backing == null ? pixels : pixels.WithAlphaType(SKAlphaType.Opaque));
        using var paint = new SKPaint
        {
            Color = SKColors.White.WithAlpha((byte)(255 * Math.Clamp(opacity, 0, 1))),
            ColorFilter = Painter.TintFilter(tint),
            BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver,
        };
        if (backing is { } under) surface.Canvas.Clear(under.ToSkia(1));
        if (painted != null)
            surface.Canvas.DrawImage(painted, new SKRect(0, 0, size.Width, size.Height), Painter.SamplingFor(painted, size.Width), paint);
        return surface.Snapshot();
    }
}

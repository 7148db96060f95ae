using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>
/// A box drawn once into the pixels that it covers, and then copied, until its shape, size, place within a pixel or colours
/// change; one that changes in every frame is drawn as usual. A box of one colour is drawn white and tinted as it is copied, so that a fade or a new colour costs nothing.
/// </summary>
sealed class BoxPicture : IDisposable
{
    /// <summary>Four million pixels, 16 MB, for the pictures of all boxes together; past that they are all made again.</summary>
    const long MostPixelsKept = 4 << 20;

    /// <summary>Room for the smoothed rim around the box.</summary>
    const int Rim = 1;

    static readonly HashSet<BoxPicture> Kept = [];
    static long pixelsKept;

    SKImage? copy;
    long pixels;
    (Box? Box, SKRect Area, float ScaleX, float ScaleY, float PhaseX, float PhaseY, Color Fill, Color? Edge) made, seen;

    /// <returns>False when the box is turned, mirrored or larger than the window, and must be drawn as usual.</returns>
    public bool TryDraw(Painter painter, BoxPainter boxes, Box box, SKRect area, Color color, float opacity)
    {
        var toWindow = painter.Target.TotalMatrix;
        if (toWindow.SkewX != 0 || toWindow.SkewY != 0 || toWindow.ScaleX <= 0 || toWindow.ScaleY <= 0
            || toWindow.Persp0 != 0 || toWindow.Persp1 != 0)
        {
            return false;
        }

        var covered = toWindow.MapRect(area);
        int left = (int)MathF.Floor(covered.Left) - Rim, top = (int)MathF.Floor(covered.Top) - Rim;
        int width = (int)MathF.Ceiling(covered.Right) + Rim - left, height = (int)MathF.Ceiling(covered.Bottom) + Rim - top;
        if ((float)width * height > Screen.Size.X * Screen.Size.Y) return false;

        bool oneColour = box.Edge == 0 || box.EdgeColor == null;
        var wanted = (box, area, toWindow.ScaleX, toWindow.ScaleY, toWindow.TransX - left, toWindow.TransY - top,
            oneColour ? Color.White : color, oneColour ? null : box.EdgeColor);
        if (copy == null || made != wanted)
        {
            // A box that moves or changes from frame to frame is drawn as usual, and pictured once it holds still.
            bool steady = seen == wanted;
            seen = wanted;
            if (!steady) return false;
            Forget();
            Make(boxes, box, area, toWindow, left, top, width, height, wanted.Item7);
            made = wanted;
        }

        painter.Target.Save();
        painter.Target.ResetMatrix();
        if (oneColour) painter.DrawUnscaled(copy!, left, top, Painter.TintFilter(color), opacity * color.A / 255f, false);
        else painter.DrawUnscaled(copy!, left, top, null, opacity, false);
        painter.Target.Restore();
        return true;
    }

    public void Dispose() => Forget();

    void Make(BoxPainter boxes, Box box, SKRect area, SKMatrix toWindow, int left, int top, int width, int height, Color fill)
    {
        if (pixelsKept + (long)width * height > MostPixelsKept)
        {
            foreach (var other in Kept.ToList()) other.Forget();
        }

        using var surface = SKSurface.Create(Painter.Pixels(width, height));
        using var painter = new Painter { Target = surface.Canvas };
        surface.Canvas.SetMatrix(toWindow with { TransX = toWindow.TransX - left, TransY = toWindow.TransY - top });
        boxes.DrawDirectly(painter, box, area, fill, 1);
        copy = surface.Snapshot();
        pixels = (long)width * height;
        pixelsKept += pixels;
        Kept.Add(this);
    }

    void Forget()
    {
        if (copy == null) return;
        copy.Dispose();
        copy = null;
        pixelsKept -= pixels;
        Kept.Remove(this);
    }
}

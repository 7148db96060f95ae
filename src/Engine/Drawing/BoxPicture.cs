using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>
/// A box drawn once into the pixels that it covers, and then copied, until its shape, size, place within a pixel or colours
/// change; one that changes in every frame is drawn as usual. A box of one colour is drawn white and tinted as it is copied, so
/// that a fade or a new colour costs nothing.
/// </summary>
sealed class BoxPicture : IDisposable
{
    /// <summary>Room for the smoothed rim around the box.</summary>
    const int Rim = 1;

    /// <summary>A box larger than the window is only partly seen, and is drawn as usual.</summary>
    const float MostWindows = 1;

    /// <summary>Draws boxes into their pictures, one at a time.</summary>
    static readonly Painter Making = new();

    readonly Picture<Key> picture = new();

    /// <returns>False when the box is turned, larger than the window or cut by a clip, and must be drawn as usual.</returns>
    public bool TryDraw(Painter painter, BoxPainter boxes, Box box, SKRect area, Color color, float opacity, float fill, FillMode mode)
    {
        var toWindow = painter.Target.TotalMatrix;
        if (!picture.TryPlace(toWindow, area, Rim, MostWindows, out var pixels, out var phase)) return false;
        if (!Pictures.Unclipped(painter.Target, pixels)) return false;

        bool oneColour = box.Edge == 0 || box.EdgeColor == null;
        var key = new Key(box, area, toWindow.ScaleX, toWindow.ScaleY, phase, oneColour ? Color.White : color,
            oneColour ? null : box.EdgeColor, fill, fill < 1 ? mode : default);
        if (picture.For(key) == null)
        {
            // A box that moves or changes from frame to frame is drawn as usual, and pictured once it holds still.
            if (!picture.HeldStill(key)) return false;
            using var making = picture.Open(key, pixels.Width, pixels.Height);
            if (making.Canvas is not { } canvas) return false;
            var at = making.At;
            (Making.Target, Making.Origin) = (canvas, new SKPointI(pixels.Left - at.X, pixels.Top - at.Y));
            canvas.SetMatrix(toWindow with { TransX = phase.X + at.X, TransY = phase.Y + at.Y });
            if (fill < 1) Image.ClipToFill(canvas, area, fill, mode);
            boxes.DrawDirectly(Making, box, area, key.Fill, 1);
            making.Keep();
        }
        else
        {
            picture.HeldStill(key);
        }

        if (oneColour) Pictures.DrawAt(painter, picture, pixels.Left, pixels.Top, Painter.TintFilter(color), opacity * color.A / 255f);
        else Pictures.DrawAt(painter, picture, pixels.Left, pixels.Top, null, opacity);
        return true;
    }

    public void Dispose() => picture.Forget();

    /// <summary>Everything that the box's pixels depend on besides the opacity and, for one colour, the colour.</summary>
    readonly record struct Key(
        Box Box, SKRect Area, float ScaleX, float ScaleY, SKPoint Phase, Color Fill, Color? Edge, float Part, FillMode PartMode);
}

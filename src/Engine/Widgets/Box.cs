using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>A shape that an image draws at any size without a sprite. The image's colour fills it.</summary>
public sealed record Box
{
    public static readonly Box Plain = new();
    public static readonly Box Round = new() { Radius = float.MaxValue };

    /// <summary>How much is cut off the top left and bottom right corners.</summary>
    public float Cut { get; init; }

    /// <summary>Rounds all corners instead.</summary>
    public float Radius { get; init; }

    /// <summary>The width of a line just inside the outline.</summary>
    public float Edge { get; init; }

    /// <summary>Null draws the edge alone, in the image's colour: a frame.</summary>
    public Color? EdgeColor { get; init; }

    /// <summary>Splits the width into this many plain cells with gaps between them: a row of pips.</summary>
    public int Segments { get; init; }
}

/// <summary>Draws one image's box, keeping its outline until the size changes, and a box with cut corners or pips as a picture.</summary>
sealed class BoxPainter : IDisposable
{
    const float SegmentGap = 2;

    /// <summary>Pips narrower than this, gap included, could not be told apart: so many are drawn as one plain bar.</summary>
    const float LeastSegmentPitch = 3;

    SKPath? outline;
    (SKRect Area, float Cut) outlined;
    readonly BoxPicture picture = new();

    /// <param name="fill">The part of the box that is shown, as <see cref="Image.FillAmount"/> and <see cref="Image.FillMode"/>.</param>
    public void Draw(Painter painter, Box box, SKRect area, Color color, float opacity, float fill, FillMode mode)
    {
        if (area.Width <= 0 || area.Height <= 0) return;
        // A GPU shades the whole of a box with cut corners to smooth its rim, and a row of pips is a draw for each pip, every
        // frame; a picture of either costs one copy.
        if ((box.Cut > 0 || box.Segments > 1) && picture.TryDraw(painter, this, box, area, color, opacity, fill, mode)) return;
        bool partial = fill < 1;
        if (partial)
        {
            painter.Target.Save();
            Image.ClipToFill(painter.Target, area, fill, mode);
        }

        DrawDirectly(painter, box, area, color, opacity);
        if (partial) painter.Target.Restore();
    }

    public void DrawDirectly(Painter painter, Box box, SKRect area, Color color, float opacity)
    {
        // A fill and an edge fade as one layer, as the box's picture does: faded one by one, the fill would show through the edge.
        bool asLayer = box.Edge > 0 && box.EdgeColor != null && opacity < 1;
        if (asLayer)
        {
            painter.SaveFaded(area, opacity);
            opacity = 1;
        }

        area.Inflate(-box.Edge / 2, -box.Edge / 2);
        if (box.Edge == 0 || box.EdgeColor != null)
        {
            painter.Fill.Color = color.ToSkia(opacity);
            DrawShape(painter.Target, box, area, painter.Fill);
        }

        if (box.Edge > 0)
        {
            painter.Stroke.Color = (box.EdgeColor ?? color).ToSkia(opacity);
            painter.Stroke.StrokeWidth = box.Edge;
            DrawShape(painter.Target, box, area, painter.Stroke);
        }

        if (asLayer) painter.Target.Restore();
    }

    public void Dispose()
    {
        outline?.Dispose();
        picture.Dispose();
    }

    void DrawShape(SKCanvas target, Box box, SKRect area, SKPaint paint)
    {
        float limit = Math.Min(area.Width, area.Height) / 2;
        if (box.Segments > 1 && box.Segments <= area.Width / LeastSegmentPitch)
        {
            float gap = Math.Min(SegmentGap, area.Width / box.Segments / 3);
            float pitch = (area.Width + gap) / box.Segments;
            for (int i = 0; i < box.Segments; i++)
            {
                target.DrawRect(area.Left + i * pitch, area.Top, pitch - gap, area.Height, paint);
            }
        }
        else if (box.Radius > 0)
        {
            float radius = Math.Min(box.Radius, limit);
            target.DrawRoundRect(area, radius, radius, paint);
        }
        else if (box.Cut > 0)
        {
            target.DrawPath(Outline(area, Math.Min(box.Cut, limit)), paint);
        }
        else
        {
            // Smoothing the rim of a screen-sized box would have every pixel inside it blended as well.
            paint.IsAntialias = area.Height < Screen.ReferenceSize.Y;
            target.DrawRect(area, paint);
            paint.IsAntialias = true;
        }
    }

    SKPath Outline(SKRect r, float cut)
    {
        if (outline != null && outlined == (r, cut)) return outline;
        using var path = new SKPathBuilder();
        path.MoveTo(r.Left + cut, r.Top);
        path.LineTo(r.Right, r.Top);
        path.LineTo(r.Right, r.Bottom - cut);
        path.LineTo(r.Right - cut, r.Bottom);
        path.LineTo(r.Left, r.Bottom);
        path.LineTo(r.Left, r.Top + cut);
        path.Close();
        outline?.Dispose();
        outlined = (r, cut);
        return outline = path.Detach();
    }
}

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
    Outlined outlined;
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
            DrawShape(painter, box, area, painter.Fill);
        }

        if (box.Edge > 0)
        {
            painter.Stroke.Color = (box.EdgeColor ?? color).ToSkia(opacity);
            painter.Stroke.StrokeWidth = box.Edge;
            DrawShape(painter, box, area, painter.Stroke);
        }

        if (asLayer) painter.Target.Restore();
    }

    public void Dispose()
    {
        outline?.Dispose();
        picture.Dispose();
    }

    void DrawShape(Painter painter, Box box, SKRect area, SKPaint paint)
    {
        var target = painter.Target;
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
            DrawCut(painter, area, Math.Min(box.Cut, limit), paint);
        }
        else
        {
            // Smoothing the rim of a screen-sized box would have every pixel inside it blended as well.
            paint.IsAntialias = area.Height < Screen.ReferenceSize.Y;
            target.DrawRect(area, paint);
            paint.IsAntialias = true;
        }
    }

    /// <summary>
    /// Draws a box with cut corners. Upright in the window, its corners are placed in window pixels on the grid, and the outline
    /// is drawn moved by whole steps of it only, so that the window, the box's picture and a flattened block place them alike.
    /// </summary>
    void DrawCut(Painter painter, SKRect r, float cut, SKPaint paint)
    {
        var target = painter.Target;
        var m = target.TotalMatrix;
        var corners = new Outlined(r.Left, r.Left + cut, r.Right - cut, r.Right, r.Top, r.Top + cut, r.Bottom - cut, r.Bottom);
        // The edge is one width all round only where both axes scale alike.
        bool upright = Painter.IsUpright(m) && MathF.Abs(m.ScaleX) == MathF.Abs(m.ScaleY) && m.ScaleX != 0;
        float width = paint.StrokeWidth;
        target.Save();
        if (upright)
        {
            var origin = painter.Origin;
            corners = new Outlined(
                painter.AcrossOnGrid(m, corners.X0), painter.AcrossOnGrid(m, corners.X1),
                painter.AcrossOnGrid(m, corners.X2), painter.AcrossOnGrid(m, corners.X3),
                painter.DownOnGrid(m, corners.Y0), painter.DownOnGrid(m, corners.Y1),
                painter.DownOnGrid(m, corners.Y2), painter.DownOnGrid(m, corners.Y3));
            // On the grid, these sums are exact.
            target.SetMatrix(SKMatrix.CreateTranslation(corners.X0 - origin.X, corners.Y0 - origin.Y));
            paint.StrokeWidth = Painter.OnGrid(width * MathF.Abs(m.ScaleX));
        }
        else
        {
            target.Translate(corners.X0, corners.Y0);
        }

        target.DrawPath(Outline(corners), paint);
        target.Restore();
        paint.StrokeWidth = width;
    }

    /// <summary>
    /// The outline through the corners, from the first of them: kept while the box only moves, which is then drawn with the
    /// outline that it has.
    /// </summary>
    SKPath Outline(in Outlined c)
    {
        var shape = new Outlined(0, c.X1 - c.X0, c.X2 - c.X0, c.X3 - c.X0, 0, c.Y1 - c.Y0, c.Y2 - c.Y0, c.Y3 - c.Y0);
        if (outline != null && outlined == shape) return outline;
        using var path = new SKPathBuilder();
        path.MoveTo(shape.X1, 0);
        path.LineTo(shape.X3, 0);
        path.LineTo(shape.X3, shape.Y2);
        path.LineTo(shape.X2, shape.Y3);
        path.LineTo(0, shape.Y3);
        path.LineTo(0, shape.Y1);
        path.Close();
        outline?.Dispose();
        outlined = shape;
        return outline = path.Detach();
    }

    /// <summary>
    /// The four places across a box with cut corners and the four down it: its sides and where each cut meets them, left to
    /// right and top to bottom before the box is mirrored.
    /// </summary>
    readonly record struct Outlined(float X0, float X1, float X2, float X3, float Y0, float Y1, float Y2, float Y3);
}

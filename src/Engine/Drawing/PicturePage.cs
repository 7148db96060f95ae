using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>
/// One surface that many small pictures share, laid side by side in rows of like height. On a software GL each change of
/// texture between two draws costs about as much as copying a hundred thousand pixels, so pictures drawn from one page cost
/// far less than the same pictures each on a surface of its own.
/// </summary>
public sealed class PicturePage : IDisposable
{
    /// <summary>Rows are made in heights of this step, so that a row suits pictures a little lower than the one it was made for.</summary>
    const int RowStep = 16;

    const int LeastSide = 2048, SideStep = 256, MostSide = 4096;

    readonly List<Row> rows = [];
    int bottom;
    SKImage? image;

    PicturePage(SKSurface surface, int side) => (Surface, Side) = (surface, side);

    internal SKSurface Surface { get; }

    public int Side { get; }

    public long Pixels => (long)Side * Side;

    /// <summary>Pictures on the page.</summary>
    public int Cells { get; private set; }

    /// <summary>The page's pixels as they are now, taken once and again after something is drawn on it.</summary>
    internal SKImage Image => image ??= Surface.Snapshot();

    /// <summary>
    /// The side of the pages for a window, so that a page holds several of the largest pictures that go on one: 2048, or the
    /// window's longer side rounded up to a step of 256 where that is longer, up to what every GPU takes. The pages grow with
    /// the window by steps, not by a jump to four times their pixels.
    /// </summary>
    public static int SideFor(Vector2 window) =>
        Math.Clamp((int)MathF.Ceiling(Math.Max(window.X, window.Y) / SideStep) * SideStep, LeastSide, MostSide);

    /// <summary>A picture larger than this either way has a surface of its own.</summary>
    public static bool Holds(int side, int width, int height) => width <= side / 2 && height <= side / 2;

    /// <param name="gpu">Where the window draws; null for memory.</param>
    public static PicturePage? Open(GRRecordingContext? gpu, int side)
    {
        var info = Painter.Pixels(side, side);
        // Outside the GPU's own budget, as the pictures' own surfaces are.
        var surface = gpu == null ? SKSurface.Create(info) : SKSurface.Create(gpu, budgeted: false, info);
        return surface == null ? null : new PicturePage(surface, side);
    }

    /// <summary>Takes room for a picture; false where the page has none.</summary>
    public bool TryTake(int width, int height, out SKRectI cell)
    {
        cell = default;
        if (width <= 0 || height <= 0 || width > Side) return false;
        int rowHeight = (height + RowStep - 1) / RowStep * RowStep;
        foreach (var row in rows)
        {
            // A row much higher than the picture would waste the rest of its height.
            if (row.Height < rowHeight || row.Height > 2 * rowHeight || !row.TryTake(width, out int left)) continue;
            cell = SKRectI.Create(left, row.Top, width, height);
            Cells++;
            return true;
        }

        if (bottom + rowHeight > Side) return false;
        var added = new Row(bottom, rowHeight, Side);
        rows.Add(added);
        bottom += rowHeight;
        added.TryTake(width, out int first);
        cell = SKRectI.Create(first, added.Top, width, height);
        Cells++;
        return true;
    }

    /// <summary>Gives back the room of a picture that is given up.</summary>
    public void Give(SKRectI cell)
    {
        foreach (var row in rows)
        {
            if (row.Top == cell.Top) row.Give(cell.Left, cell.Right);
        }

        Cells--;
        // Empty rows at the bottom go, so that pictures of another height may use their room.
        while (rows.Count > 0 && rows[^1].IsEmpty)
        {
            bottom -= rows[^1].Height;
            rows.RemoveAt(rows.Count - 1);
        }
    }

    /// <summary>
    /// A canvas to draw one picture on, clipped to its room and cleared there. The page's pixels are let go of first, so that
    /// drawing changes them in place rather than copying the whole page; draws already made from them keep what they read.
    /// </summary>
    internal SKCanvas Begin(SKRectI cell)
    {
        image?.Dispose();
        image = null;
        var canvas = Surface.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(SKRect.Create(cell.Left, cell.Top, cell.Width, cell.Height));
        canvas.Clear(SKColors.Transparent);
        canvas.Save();
        return canvas;
    }

    public void Dispose()
    {
        image?.Dispose();
        Surface.Dispose();
    }

    /// <summary>A row of pictures, with the runs of it that are free from left to right.</summary>
    sealed class Row(int top, int height, int width)
    {
        readonly List<(int Left, int Right)> free = [(0, width)];

        public int Top => top;

        public int Height => height;

        public bool IsEmpty => free.Count == 1 && free[0] == (0, width);

        public bool TryTake(int wanted, out int left)
        {
            for (int i = 0; i < free.Count; i++)
            {
                var (l, r) = free[i];
                if (r - l < wanted) continue;
                if (r - l == wanted) free.RemoveAt(i);
                else free[i] = (l + wanted, r);
                left = l;
                return true;
            }

            left = 0;
            return false;
        }

        public void Give(int left, int right)
        {
            int i = 0;
            while (i < free.Count && free[i].Left < left) i++;
            free.Insert(i, (left, right));
            // Joined to the free runs on either side.
            if (i + 1 < free.Count && free[i + 1].Left == right)
            {
                free[i] = (left, free[i + 1].Right);
                free.RemoveAt(i + 1);
            }

            if (i > 0 && free[i - 1].Right == left)
            {
                free[i - 1] = (free[i - 1].Left, free[i].Right);
                free.RemoveAt(i);
            }
        }
    }
}

using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>
/// Shares a large draw on a window in memory among threads, each drawing the same thing clipped to a band of the window's rows.
/// A rasteriser in memory draws on one thread, and in a large window a frame's few large draws (the sky, the pictures of
/// ships and panels, sheets of particles) take most of it. Every band is drawn at the window's own pixel places, into the
/// window's own memory, so the frame is the same to the bit as drawn on one thread.
/// </summary>
sealed class SharedDraw : IDisposable
{
    /// <summary>Below this many pixels a draw is made on one thread: waking the others would cost more than it saves.</summary>
    const int LeastPixels = 160 * 160;

    /// <summary>Threads that draw, this one among them.</summary>
    static readonly int Threads = Math.Clamp(Environment.ProcessorCount, 1, 3);

    /// <summary>Layers open on the window, by the depth of saves that each opened at: a band drawn past a layer would miss it.</summary>
    const int MostLayers = 32;

    readonly SKPixmap peeked = new();
    readonly int[] layersAt = new int[MostLayers];
    readonly Helper[] helpers = new Helper[Threads - 1];
    SKCanvas? window;
    SKImageInfo info;
    nint pixels;
    int rowBytes, layers;
    bool layersLost;

    /// <summary>By row of a sheet's reach, how many of its turned copies a band's edge there would cut.</summary>
    int[] crossed = [];

    /// <summary>Draws shared among threads so far.</summary>
    public static long Shared { get; private set; }

    /// <summary>
    /// Takes the frame's target, and where it is in memory, the surface or bitmap that holds its pixels. A surface is touched
    /// first through its own canvas, so that a copy taken of it earlier (a snapshot) is parted from it before its pixels are
    /// changed from other threads, where the canvas cannot see.
    /// </summary>
    public void BeginFrame(SKCanvas target, SKSurface? surface, SKBitmap? bitmap, SKPaint touch)
    {
        (window, layers, layersLost) = (null, 0, false);
        if (Threads < 2 || target.Context != null || (surface == null && bitmap == null)) return;
        target.Save();
        target.ResetMatrix();
        target.DrawRect(SKRect.Create(1, 1), touch);
        target.Restore();
        if (!(surface?.PeekPixels(peeked) ?? bitmap!.PeekPixels(peeked)) || peeked.GetPixels() == 0) return;
        (info, pixels, rowBytes) = (peeked.Info, peeked.GetPixels(), peeked.RowBytes);
        // A helper that cannot draw into the window's memory would leave its bands as they were: then none is shared.
        for (int i = 0; i < helpers.Length; i++)
        {
            if (!(helpers[i] ??= new Helper()).Bind(info, pixels, rowBytes)) return;
        }

        window = target;
    }

    /// <summary>A faded layer is about to open on the target.</summary>
    public void LayerOpens(SKCanvas target)
    {
        if (target != window) return;
        if (layers == MostLayers) layersLost = true;
        else layersAt[layers++] = target.SaveCount;
    }

    /// <summary>The target is about to be restored to a depth of saves, closing the layers opened at that depth or deeper.</summary>
    public void RestoringTo(SKCanvas target, int depth)
    {
        if (target != window) return;
        while (layers > 0 && layersAt[layers - 1] >= depth) layers--;
    }

    /// <summary>
    /// Draws on the window across the threads where it is in memory, no layer is open on it, its clip is a rectangle, and the
    /// draw reaches enough of it. False where it must be drawn as usual.
    /// </summary>
    /// <param name="reach">What the draw may touch, in window pixels.</param>
    public bool TryDraw(SKCanvas target, SKRectI reach, in Drawn drawn)
    {
        if (target != window || layers > 0 || layersLost || !target.IsClipRect) return false;

        // Within the window's clip, so that the bands need no clip but their own.
        var clip = target.DeviceClipBounds;
        if (!reach.IntersectsWith(clip)) return true;
        reach.Intersect(clip);
        reach.Intersect(SKRectI.Create(info.Width, info.Height));
        if ((long)reach.Width * reach.Height < LeastPixels || reach.Height < 2 * Threads) return false;

        var matrix = target.TotalMatrix;
        Span<int> edges = stackalloc int[Threads + 1];
        int bands = drawn.What == Drawn.Kind.Sheet ? PartSheet(reach, matrix, drawn, edges) : PartEvenly(reach, edges);
        if (bands < 2) return false;
        for (int i = 1; i < bands; i++)
        {
            helpers[i - 1].Start(Band(reach, edges, i), matrix, drawn);
        }

        Exception? failed = null;
        try
        {
            DrawBand(target, Band(reach, edges, 0), matrix, drawn);
        }
        catch (Exception e)
        {
            failed = e;
        }

        // Every helper is waited for, whatever failed: one still drawing would draw over the next draw's band.
        for (int i = 1; i < bands; i++)
        {
            var failure = helpers[i - 1].Finish();
            failed ??= failure;
        }

        if (failed != null) throw new InvalidOperationException("a shared draw failed", failed);
        Shared++;
        return true;
    }

    public void Dispose()
    {
        foreach (var helper in helpers) helper?.Dispose();
        peeked.Dispose();
    }

    static SKRectI Band(SKRectI reach, ReadOnlySpan<int> edges, int index) => new(reach.Left, edges[index], reach.Right, edges[index + 1]);

    /// <summary>Parts the reach into bands of rows alike.</summary>
    /// <param name="edges">Set to the top row of each band, then the row below the last.</param>
    /// <returns>How many bands.</returns>
    static int PartEvenly(SKRectI reach, Span<int> edges)
    {
        for (int i = 0; i <= Threads; i++) edges[i] = reach.Top + reach.Height * i / Threads;
        return Threads;
    }

    /// <summary>
    /// Parts the reach into bands for a sheet, with no edge between two bands across a turned copy. A turned copy is filled as
    /// an outline, and one cut by a band's edge has its sides worked out afresh from where they cross that edge, a hair off from
    /// where they fall when it is drawn whole: so each is left whole to one band. An upright copy is filled as a rectangle,
    /// the same cut or whole. An edge is moved from its even place to the nearest row that no turned copy crosses, within half
    /// a band, or left out.
    /// </summary>
    /// <param name="edges">Set to the top row of each band, then the row below the last.</param>
    /// <returns>How many bands, one where the sheet is to be drawn on one thread.</returns>
    int PartSheet(SKRectI reach, in SKMatrix m, in Drawn drawn, Span<int> edges)
    {
        if (m.Persp0 != 0 || m.Persp1 != 0 || m.Persp2 != 1) return 1;
        int top = reach.Top, height = reach.Height;
        if (crossed.Length < height + 2) crossed = new int[height + 2];
        var rows = crossed.AsSpan(0, height + 2);
        rows.Clear();

        // Marked as a rise at the first row that an edge may not fall on for a copy, and a fall after the last.
        bool uprightSpace = m.SkewX == 0 && m.SkewY == 0;
        var (cells, places) = (drawn.Cells!, drawn.Places!);
        for (int i = 0; i < places.Length; i++)
        {
            var p = places[i];
            if (uprightSpace && (p.SSin == 0) != (p.SCos == 0)) continue;

            // Down the window, a copy's corners are at its place plus a share of its cell's width and height.
            float downAcross = m.SkewY * p.SCos + m.ScaleY * p.SSin, downDown = m.ScaleY * p.SCos - m.SkewY * p.SSin;
            float down = m.SkewY * p.TX + m.ScaleY * p.TY + m.TransY;
            float byWidth = downAcross * cells[i].Width, byHeight = downDown * cells[i].Height;
            float highest = down + Math.Min(0, byWidth) + Math.Min(0, byHeight);
            float lowest = down + Math.Max(0, byWidth) + Math.Max(0, byHeight);
            if (!(lowest >= top && highest <= top + height)) continue;

            // A row spare at either end, since the rasteriser sums the corners its own way.
            int first = (int)MathF.Floor(Math.Max(highest, top - 2)) - 1 - top;
            int last = (int)MathF.Ceiling(Math.Min(lowest, top + height + 2)) + 1 - top;
            rows[Math.Max(first, 0)]++;
            rows[Math.Min(last, height) + 1]--;
        }

        for (int r = 1; r <= height; r++) rows[r] += rows[r - 1];

        edges[0] = top;
        int bands = 1, farthest = height / (2 * Threads);
        for (int i = 1; i < Threads; i++)
        {
            int even = height * i / Threads;
            for (int off = 0; off <= farthest; off++)
            {
                int row = rows[even - off] == 0 ? even - off : rows[even + off] == 0 ? even + off : -1;
                if (row <= edges[bands - 1] - top || row >= height) continue;
                edges[bands++] = top + row;
                break;
            }
        }

        edges[bands] = top + height;
        return bands;
    }

    static void DrawBand(SKCanvas canvas, SKRectI band, in SKMatrix matrix, in Drawn drawn)
    {
        int depth = canvas.Save();
        try
        {
            canvas.ResetMatrix();
            canvas.ClipRect(SKRect.Create(band.Left, band.Top, band.Width, band.Height));
            canvas.SetMatrix(matrix);
            drawn.On(canvas);
        }
        finally
        {
            // Or a band that failed would leave its clip on the helper's canvas for the next draws.
            canvas.RestoreToCount(depth);
        }
    }

    /// <summary>
    /// A thread that draws one band of each shared draw, into the window's memory through a canvas of its own. A frame's shared
    /// draws come a few dozen microseconds apart, far sooner than a sleeping thread wakes, so it watches for the next one for
    /// a while before it sleeps, and the thread that shares watches for it to finish.
    /// </summary>
    sealed class Helper : IDisposable
    {
        /// <summary>How long a helper watches for the next draw before it sleeps: longer than the gaps within a frame.</summary>
        static readonly long WatchTicks = System.Diagnostics.Stopwatch.Frequency / 2000;

        readonly ManualResetEventSlim wake = new(false, spinCount: 1);
        readonly Thread thread;
        SKBitmap? bitmap;
        SKCanvas? canvas;
        (nint Pixels, SKImageInfo Info, int RowBytes) boundTo;
        SKRectI band;
        SKMatrix matrix;
        Drawn drawn;
        Exception? failure;
        volatile int started, finished;
        volatile bool stopping;

        public Helper()
        {
            thread = new Thread(Run) { IsBackground = true, Name = "Shared draw" };
            thread.Start();
        }

        /// <summary>Draws into the window's memory from now on; false where it cannot.</summary>
        public bool Bind(SKImageInfo info, nint pixels, int rowBytes)
        {
            if (boundTo == (pixels, info, rowBytes) && canvas != null) return true;
            canvas?.Dispose();
            bitmap?.Dispose();
            (bitmap, canvas, boundTo) = (new SKBitmap(), null, default);
            if (!bitmap.InstallPixels(info, pixels, rowBytes)) return false;
            canvas = new SKCanvas(bitmap);
            boundTo = (pixels, info, rowBytes);
            return true;
        }

        public void Start(SKRectI band, SKMatrix matrix, in Drawn drawn)
        {
            (this.band, this.matrix, this.drawn, failure) = (band, matrix, drawn, null);
            started++;
            wake.Set();
        }

        /// <returns>What went wrong in this thread's band, if anything.</returns>
        public Exception? Finish()
        {
            var spin = new SpinWait();
            while (finished != started) spin.SpinOnce(sleep1Threshold: -1);
            drawn = default;
            return failure;
        }

        public void Dispose()
        {
            stopping = true;
            wake.Set();
            thread.Join();
            canvas?.Dispose();
            bitmap?.Dispose();
            wake.Dispose();
        }

        void Run()
        {
            while (!stopping)
            {
                if (!Watch())
                {
                    wake.Wait();
                    // Set for a draw that was watched for already, or for this one: the count says which.
                    wake.Reset();
                    continue;
                }

                try
                {
                    DrawBand(canvas!, band, matrix, drawn);
                }
                catch (Exception e)
                {
                    failure = e;
                }

                finished++;
            }
        }

        /// <returns>True once a draw has started that this thread has not drawn, false after watching for one in vain.</returns>
        bool Watch()
        {
            long until = System.Diagnostics.Stopwatch.GetTimestamp() + WatchTicks;
            while (started == finished)
            {
                if (stopping || System.Diagnostics.Stopwatch.GetTimestamp() > until) return false;
                Thread.SpinWait(16);
            }

            return true;
        }
    }
}
/// <summary>One draw as the threads of <see cref="SharedDraw"/> share it: what is drawn, in the target's current space.</summary>
readonly record struct Drawn(
    Drawn.Kind What,
    SKPaint Paint,
    SKImage? Image = null,
    SKRect Area = default,
    SKRectI Part = default,
    SKRectI[]? Bands = null,
    SKPointI At = default,
    SKSamplingOptions Sampling = default,
    SKRect[]? Cells = null,
    SKRotationScaleMatrix[]? Places = null,
    SKColor[]? Shades = null,
    SKColor Color = default)
{
    public enum Kind
    {
        /// <summary><see cref="Image"/> scaled into <see cref="Area"/>.</summary>
        Scaled,

        /// <summary><see cref="Part"/> of <see cref="Image"/> pixel for pixel at <see cref="At"/>, or its <see cref="Bands"/>.</summary>
        Unscaled,

        /// <summary>Copies of <see cref="Image"/> by <see cref="Cells"/>, <see cref="Places"/> and <see cref="Shades"/>.</summary>
        Sheet,

        /// <summary><see cref="Color"/> over all.</summary>
        Clear,
    }

    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest, SKMipmapMode.None);

    public void On(SKCanvas canvas)
    {
        switch (What)
        {
            case Kind.Scaled:
                canvas.DrawImage(Image, Area, Sampling, Paint);
                break;
            case Kind.Unscaled when Bands is { Length: > 0 }:
                foreach (var band in Bands)
                {
                    var part = new SKRectI(Part.Left + band.Left, Part.Top + band.Top, Part.Left + band.Right, Part.Top + band.Bottom);
                    DrawUnscaled(canvas, Image!, part, At.X + band.Left, At.Y + band.Top, Paint);
                }

                break;
            case Kind.Unscaled:
                DrawUnscaled(canvas, Image!, Part, At.X, At.Y, Paint);
                break;
            case Kind.Sheet:
                canvas.DrawAtlas(Image, Cells, Places, Shades, SKBlendMode.Modulate, Sampling, Paint);
                break;
            case Kind.Clear:
                canvas.Clear(Color);
                break;
        }
    }

    static void DrawUnscaled(SKCanvas canvas, SKImage image, SKRectI part, int x, int y, SKPaint paint)
    {
        if (part.Left == 0 && part.Top == 0 && part.Width == image.Width && part.Height == image.Height)
        {
            canvas.DrawImage(image, x, y, Exact, paint);
            return;
        }

        // Clipped to the part rather than drawn from a rectangle of the image: a rasteriser in memory then copies rows as it does
        // for a whole image, and a GPU crops the quad to the clip.
        canvas.Save();
        canvas.ClipRect(SKRect.Create(x, y, part.Width, part.Height));
        canvas.DrawImage(image, x - part.Left, y - part.Top, Exact, paint);
        canvas.Restore();
    }
}

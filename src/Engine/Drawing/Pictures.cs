using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>
/// Draw once, copy while it holds still. Every picture that a graphic keeps of itself lives here: in one budget that grows
/// with the window, made where the window draws (through its GPU context on GL, into memory otherwise), and given up least
/// recently used first. A picture in use in this frame is never given up for another; the newcomer is drawn live instead.
/// </summary>
public static class Pictures
{
    /// <summary>What recoloured sprites take whatever the window's size: a battle's worth of ships, crews and weapons.</summary>
    const long SpritePixels = 8 << 20;

    /// <summary>
    /// Window areas' worth of pictures of boxes, still sprites, flattened blocks and the pages that they share, on top of the
    /// sprites. With the sprites, the least that the paused battle of the bench, shields up, and its map at 3840×2160 are
    /// kept in: at 50 M pixels in all the map was made again thousands of times a second, at 56 M not at all. That is
    /// 30 M pixels at 2560×1440, of which such a battle keeps 18 M.
    /// </summary>
    const long WindowsKept = 6;

    static readonly List<PicturePage> Pages = [];
    static Picture? newest, oldest;
    static GRRecordingContext? gpu;
    static bool spritesDisposed;
    static int painting;

    /// <summary>The side of the pages for the window as it was last drawn.</summary>
    static int pageSide;

    /// <summary>
    /// Draws alike in a row after which something holds still: a graphic then joins a flattened picture, a box or a sprite that
    /// is not known to stay is pictured, and a picture of all of the window is read back for the window's copy. What changes
    /// sooner is drawn live, or its picture drawn, since it would only be made again.
    /// </summary>
    public const int HeldStillAfter = 30;

    /// <summary>
    /// Pictures are used. Without them every graphic is drawn live, to compare with; <c>GATEWAKE_NO_PICTURES=1</c> in the
    /// environment starts the program so.
    /// </summary>
    public static bool Enabled { get; set; } = Environment.GetEnvironmentVariable("GATEWAKE_NO_PICTURES") is null or "" or "0";

    /// <summary>Pictures made since the start; for measuring.</summary>
    public static long Made { get; private set; }

    /// <summary>Pictures given up to make room for others; for measuring.</summary>
    public static long Evicted { get; private set; }

    /// <summary>Pictures that found no room and were drawn live; for measuring.</summary>
    public static long Refused { get; private set; }

    public static int Count { get; private set; }

    /// <summary>The pixels that pictures take: the pages that small ones share and the surfaces of the others.</summary>
    public static long PixelsKept { get; private set; }

    /// <summary>Pages that small pictures share; for measuring.</summary>
    public static int PagesOpen => Pages.Count;

    /// <summary>Pages opened since the start; for measuring.</summary>
    public static long PagesMade { get; private set; }

    /// <summary>Pictures laid by the window's own copy since the start; for measuring.</summary>
    public static long LaidByWindow { get; private set; }

    /// <summary>The frame that a picture was last read back in: on a GPU, reading waits for what the frame has drawn so far.</summary>
    static long readIn = -1;

    /// <summary>The picture that a window copy keeps the pixels of, as it was made; not kept where the copy refused it.</summary>
    static (Picture? Picture, long MadeIn, IWindowCopy? Copy, bool Kept) windowCopied;

    /// <summary>The most pixels that pictures may take together; null leaves it to grow with the window.</summary>
    public static long? Budget { get; set; }

    /// <summary>The most pixels that pictures may take together now.</summary>
    public static long MostPixels => Budget ?? SpritePixels + WindowsKept * (long)(Screen.Size.X * Screen.Size.Y);

    /// <summary>The frame being drawn, which marks the pictures that it uses.</summary>
    internal static long Frame { get; private set; }

    /// <summary>
    /// What is drawn now is drawn directly, so that nothing is kept twice: into a picture being made, or in place of a picture
    /// kept for it that a clip cuts.
    /// </summary>
    internal static bool Painting => painting > 0;

    /// <summary>
    /// Draws a graphic live in place of a picture that holds it and is kept for later: the graphic gives up a picture of its own,
    /// as it does when it is drawn into one.
    /// </summary>
    internal static void PaintInsteadOf(Painter painter, Flattened.Gathered item)
    {
        painting++;
        try
        {
            Renderer.Paint(painter, item.Graphic, item.ToScreen, item.Opacity);
        }
        finally
        {
            painting--;
        }
    }

    /// <summary>Call before each frame, with the GPU context that the frame goes to or null for memory.</summary>
    internal static void BeginFrame(GRRecordingContext? context)
    {
        Frame++;
        // An image on one context cannot be drawn on another, nor one in memory cheaply on a GPU.
        if (!ReferenceEquals(context, gpu))
        {
            ForgetAll();
            gpu = context;
        }

        // Resized across a step, the window takes pages of another side: the pages of the old side go at once rather than
        // stay counted beside the new ones for as long as a picture on them is still laid.
        int side = PicturePage.SideFor(Screen.Size);
        if (side != pageSide)
        {
            ForgetAll();
            pageSide = side;
        }

        if (spritesDisposed)
        {
            spritesDisposed = false;
            for (var p = oldest; p != null;)
            {
                var next = p.Newer;
                if (p.ReadsDisposedSprite) p.Forget();
                p = next;
            }
        }
    }

    /// <summary>Whether so many draws alike in a row hold still: see <see cref="HeldStillAfter"/>.</summary>
    internal static bool HeldStill(long drawsAlike) => drawsAlike >= HeldStillAfter;

    /// <summary>Pictures of a disposed sprite are given up before the next frame.</summary>
    internal static void NoteSpriteDisposed() => spritesDisposed = true;

    public static void ForgetAll()
    {
        while (oldest != null) oldest.Forget();
    }

    /// <summary>
    /// Where a rectangle of the current space falls in the window in whole pixels, widened by a rim. False where the space is
    /// turned, skewed or flattened to nothing, so that a copy laid pixel for pixel could not stand for it, or where it is
    /// larger than <paramref name="mostWindows"/> windows. A mirrored space is still upright: its copy is made mirrored, so a
    /// caller keys its picture on the signs of the scale as well as their sizes.
    /// </summary>
    /// <param name="phase">Where the space's origin falls within the first pixel: a copy is only good at the same phase.</param>
    internal static bool TryPlace(
        in SKMatrix toWindow, SKRect area, int rim, float mostWindows, out SKRectI pixels, out SKPoint phase)
    {
        (pixels, phase) = (default, default);
        if (!Enabled || Painting || !Painter.IsUpright(toWindow) || toWindow.ScaleX == 0 || toWindow.ScaleY == 0
            || !float.IsFinite(toWindow.ScaleX) || !float.IsFinite(toWindow.ScaleY))
        {
            return false;
        }

        var covered = toWindow.MapRect(area);
        int left = (int)MathF.Floor(covered.Left) - rim, top = (int)MathF.Floor(covered.Top) - rim;
        int right = (int)MathF.Ceiling(covered.Right) + rim, bottom = (int)MathF.Ceiling(covered.Bottom) + rim;
        if ((float)(right - left) * (bottom - top) > mostWindows * Screen.Size.X * Screen.Size.Y) return false;
        pixels = new SKRectI(left, top, right, bottom);
        phase = new SKPoint(toWindow.TransX - left, toWindow.TransY - top);
        return true;
    }

    /// <summary>
    /// No clip cuts into these pixels of the target. A rasteriser cuts the outline of a shape that a clip crosses before it
    /// smooths the shape's rim, which then rounds otherwise than the whole shape in a picture laid under the same clip; so a
    /// picture that a clip cuts is not laid, and what it holds is drawn as usual.
    /// </summary>
    internal static bool Unclipped(SKCanvas target, SKRectI pixels) => target.DeviceClipBounds.Contains(pixels);

    /// <summary>Lays a picture pixel for pixel onto the window.</summary>
    /// <param name="additive">The picture adds its light to what is under it, as the graphic that it stands for does.</param>
    /// <param name="filter">A tint, which leaves a clear pixel clear, or null.</param>
    internal static void DrawAt(
        Painter painter, Picture picture, int x, int y, SKColorFilter? filter, float opacity, bool additive = false)
    {
        if (LaidByWindowCopy(painter, picture, x, y, filter, opacity, additive)) return;
        painter.Target.Save();
        painter.Target.ResetMatrix();
        var image = picture.Image!;
        var cell = picture.Cell;
        painter.DrawUnscaled(image, cell, x, y, picture.Opaque, filter, opacity, additive);

        painter.Target.Restore();
    }

    /// <summary>
    /// Lays an opaque picture of all of the window, drawn first in the frame, by the window's own copy of its pixels where the
    /// window has one. The copy is made once the picture has held still, from its pixels read back, which takes the frame's
    /// read.
    /// </summary>
    static bool LaidByWindowCopy(
        Painter painter, Picture picture, int x, int y, SKColorFilter? filter, float opacity, bool additive)
    {
        if (painter.WindowCopy is not { } copy || !painter.DrawsFirstOverAll || !picture.Opaque || (x, y) != (0, 0)
            || filter != null || opacity < 1 || additive
            || (picture.Cell.Width, picture.Cell.Height) != ((int)Screen.Size.X, (int)Screen.Size.Y))
        {
            return false;
        }

        if ((windowCopied.Picture, windowCopied.MadeIn, windowCopied.Copy) != (picture, picture.MadeIn, copy))
        {
            if (readIn == Frame || !HeldStill(Frame - picture.MadeIn)) return false;
            readIn = Frame;
            windowCopied = (picture, picture.MadeIn, copy, KeepIn(copy, picture));
        }

        if (!windowCopied.Kept) return false;
        // Refused, the picture is drawn in this frame still, over whatever the window holds where nothing cleared it.
        if (!copy.Lay(painter.Target))
        {
            windowCopied.Kept = false;
            return false;
        }

        LaidByWindow++;
        return true;
    }

    static bool KeepIn(IWindowCopy copy, Picture picture)
    {
        if ((picture.Page?.Surface ?? picture.Surface) is not { } source) return false;
        var info = Painter.Pixels(picture.Cell.Width, picture.Cell.Height);
        nint pixels = Marshal.AllocHGlobal((nint)info.BytesSize64);
        try
        {
            using var read = new SKPixmap(info, pixels, info.RowBytes);
            return source.ReadPixels(info, pixels, info.RowBytes, picture.Cell.Left, picture.Cell.Top) && copy.Keep(read);
        }
        finally
        {
            Marshal.FreeHGlobal(pixels);
        }
    }

    /// <summary>
    /// Starts making a picture on a clear canvas where the window draws, which the making holds; none where there is no room
    /// for it. A small picture goes on a page that it shares with others, clipped to its room; a larger one, or one that is
    /// drawn as an image of its own, has a surface of its own. Made again at the same size, a picture is drawn in the room that
    /// it had. The making must be disposed, kept or not: what is thrown while the picture is drawn leaves it given up.
    /// </summary>
    internal static Making Open(Picture picture, int width, int height, bool opaque)
    {
        var size = (width, height, opaque);
        bool keptCell = picture.Page != null && picture.RoomSize == size;
        bool keptSurface = picture.Surface != null && picture.RoomSize == size;
        picture.Forget(keepRoom: keptCell || keptSurface);
        // A surface kept is counted again as the picture is kept, so the budget must still have room for it.
        if (!keptCell && (width <= 0 || height <= 0 || !Place(picture, width, height, onItsOwn: keptSurface)))
        {
            picture.Forget();
            Refused++;
            return default;
        }

        (picture.Opaque, picture.RoomSize) = (opaque, size);
        if (picture.Page is { } page) return Begin(picture, page.Begin(picture.Cell), picture.Cell.Location);

        if (picture.Surface == null)
        {
            var info = Painter.Pixels(width, height);
            if (opaque) info = info.WithAlphaType(SKAlphaType.Opaque);
            // Outside the GPU's own budget: this cache keeps its own, and counted there, pictures would push out the sprites
            // that the GPU keeps uploaded.
            picture.Surface = gpu == null ? SKSurface.Create(info) : SKSurface.Create(gpu, budgeted: false, info);
            if (picture.Surface == null)
            {
                Refused++;
                return default;
            }
        }

        picture.Cell = SKRectI.Create(width, height);
        var canvas = picture.Surface.Canvas;
        // A new surface on a GPU holds whatever was there before; a used one, the last picture.
        canvas.Clear(SKColors.Transparent);
        canvas.Save();
        return Begin(picture, canvas, default);
    }

    static Making Begin(Picture picture, SKCanvas canvas, SKPointI at)
    {
        painting++;
        picture.BeingMade = true;
        return new Making(picture, canvas, at);
    }

    /// <summary>Ends the making of a picture: what was drawn since <see cref="Open"/> is kept, or else given up.</summary>
    static void Close(Picture picture, bool keep)
    {
        picture.BeingMade = false;
        painting--;
        // What the picture was drawn with, down to a clip, is undone for the next time. A picture given up while it was made
        // has no room left to keep.
        var canvas = (picture.Page?.Surface ?? picture.Surface)?.Canvas;
        canvas?.RestoreToCount(1);
        if (!keep || canvas == null)
        {
            picture.Forget();
            return;
        }

        if (picture.Page == null)
        {
            picture.Own = picture.Surface!.Snapshot();
            picture.Pixels = (long)picture.Cell.Width * picture.Cell.Height;
            PixelsKept += picture.Pixels;
        }

        (picture.IsMade, picture.MadeIn) = (true, Frame);
        Count++;
        Made++;
        Link(picture);
        picture.UsedIn = Frame;
    }

    internal static void Touch(Picture picture)
    {
        picture.UsedIn = Frame;
        if (newest == picture) return;
        Unlink(picture);
        Link(picture);
    }

    internal static void Drop(Picture picture)
    {
        Unlink(picture);
        PixelsKept -= picture.Pixels;
        Count--;
        picture.Own?.Dispose();
        (picture.Own, picture.Pixels, picture.IsMade) = (null, 0, false);
    }

    /// <summary>Gives back a picture's room on its page; a page left empty goes, and its pixels with it.</summary>
    internal static void GiveBack(Picture picture)
    {
        var page = picture.Page!;
        page.Give(picture.Cell);
        picture.Page = null;
        if (page.Cells > 0) return;
        Pages.Remove(page);
        PixelsKept -= page.Pixels;
        page.Dispose();
    }

    /// <summary>
    /// Finds room for a picture: on a page if it is small, or else or failing that within the budget for a surface of its own,
    /// giving up the pictures used longest ago until there is.
    /// </summary>
    /// <param name="onItsOwn">The picture keeps the surface of its own that it has.</param>
    static bool Place(Picture picture, int width, int height, bool onItsOwn)
    {
        int side = PicturePage.SideFor(Screen.Size);
        bool paged = !onItsOwn && !picture.DrawnScaled && PicturePage.Holds(side, width, height);
        while (true)
        {
            if (paged && TryPage(picture, side, width, height)) return true;
            if (PixelsKept + (long)width * height <= MostPixels) return true;
            if (oldest is not { } old || old.UsedIn == Frame) return false;
            old.Forget();
            Evicted++;
        }
    }

    static bool TryPage(Picture picture, int side, int width, int height)
    {
        foreach (var page in Pages)
        {
            if (page.Side == side && page.TryTake(width, height, out var cell))
            {
                (picture.Page, picture.Cell) = (page, cell);
                return true;
            }
        }

        if (PixelsKept + (long)side * side > MostPixels || PicturePage.Open(gpu, side) is not { } added) return false;
        Pages.Add(added);
        PagesMade++;
        PixelsKept += added.Pixels;
        added.TryTake(width, height, out var first);
        (picture.Page, picture.Cell) = (added, first);
        return true;
    }

    static void Link(Picture picture)
    {
        (picture.Older, picture.Newer) = (newest, null);
        if (newest != null) newest.Newer = picture;
        newest = picture;
        oldest ??= picture;
    }

    static void Unlink(Picture picture)
    {
        if (picture.Older != null) picture.Older.Newer = picture.Newer;
        else oldest = picture.Newer;
        if (picture.Newer != null) picture.Newer.Older = picture.Older;
        else newest = picture.Older;
        (picture.Older, picture.Newer) = (null, null);
    }

    /// <summary>
    /// The making of a picture from <see cref="Open"/>, on <see cref="Canvas"/> with the picture's top left pixel at
    /// <see cref="At"/>; no canvas where it must be drawn live. Disposed without <see cref="Keep"/>, the picture is given up.
    /// </summary>
    internal readonly struct Making(Picture picture, SKCanvas canvas, SKPointI at) : IDisposable
    {
        public SKCanvas? Canvas => canvas;

        public SKPointI At => at;

        /// <summary>Keeps what was drawn on the canvas as the picture.</summary>
        public void Keep()
        {
            if (picture?.BeingMade == true) Close(picture, keep: true);
        }

        public void Dispose()
        {
            if (picture?.BeingMade == true) Close(picture, keep: false);
        }
    }
}

/// <summary>A place for one picture in <see cref="Pictures"/>. Its pixels may be given up at any time between frames.</summary>
class Picture
{
    /// <summary>Opened and not yet kept or given up.</summary>
    internal bool BeingMade;

    internal Picture? Older, Newer;
    internal long UsedIn;

    /// <summary>The pixels counted for the picture's own surface; none for one on a page, which the page counts.</summary>
    internal long Pixels;

    /// <summary>The image that the picture's pixels are in, at <see cref="Cell"/>; null while there is no picture.</summary>
    public SKImage? Image => !IsMade ? null : Page?.Image ?? Own;

    /// <summary>Where the picture is in its <see cref="Image"/>.</summary>
    public SKRectI Cell { get; internal set; }

    public bool IsMade { get; internal set; }

    /// <summary>All of the picture's pixels are opaque, so that laying it at full strength may replace what is under it.</summary>
    internal bool Opaque { get; set; }

    /// <summary>The frame that the picture was made in.</summary>
    internal long MadeIn { get; set; }

    /// <summary>
    /// Its user draws the picture's <see cref="Image"/> scaled and smoothed, as a sprite, rather than having it laid pixel for
    /// pixel.
    /// </summary>
    internal bool DrawnScaled { get; init; }

    /// <summary>The page that the picture shares, if any.</summary>
    internal PicturePage? Page { get; set; }

    /// <summary>The picture's pixels on a surface of its own.</summary>
    internal SKImage? Own { get; set; }

    /// <summary>The sprite that the picture was made from, if any; a picture of a disposed sprite is given up.</summary>
    internal Sprite? Source { get; set; }

    internal bool ReadsDisposedSprite => Source?.IsDisposed == true;

    /// <summary>The surface of its own that the picture was made on, kept to make it again at the same size.</summary>
    internal SKSurface? Surface { get; set; }

    /// <summary>The size that the picture's room, on a page or on its own surface, was taken for.</summary>
    internal (int Width, int Height, bool Opaque) RoomSize { get; set; }

    /// <summary>
    /// Where the picture would lie in the window, as <see cref="Pictures.TryPlace"/> finds it. A graphic drawn into another
    /// picture gives up its own, whose pixels the other now holds.
    /// </summary>
    internal bool TryPlace(in SKMatrix toWindow, SKRect area, int rim, float mostWindows, out SKRectI pixels, out SKPoint phase)
    {
        if (Pictures.Painting) Forget();
        return Pictures.TryPlace(toWindow, area, rim, mostWindows, out pixels, out phase);
    }

    /// <param name="keepRoom">The picture is about to be made again at the same size, in the room that it has.</param>
    public void Forget(bool keepRoom = false)
    {
        if (IsMade) Pictures.Drop(this);
        if (keepRoom) return;
        if (Page != null) Pictures.GiveBack(this);
        Surface?.Dispose();
        Surface = null;
    }
}

/// <summary>
/// A picture of what a graphic draws from the inputs in <typeparamref name="TKey"/>, which must hold every input that the
/// drawing reads: the picture is only laid down again for an equal key.
/// </summary>
sealed class Picture<TKey> : Picture where TKey : struct, IEquatable<TKey>
{
    TKey made, seen;
    int seenAlike;

    /// <summary>The image holding the picture made for this key, marked as used; null where there is none.</summary>
    public SKImage? For(in TKey key)
    {
        if (!IsMade || !made.Equals(key)) return null;
        Pictures.Touch(this);
        return Image;
    }

    /// <summary>
    /// Whether the key has been asked for alike long enough to hold still (<see cref="Pictures.HeldStillAfter"/>), so that
    /// something that changes now and then is drawn live rather than pictured over and over.
    /// </summary>
    public bool HeldStill(in TKey key)
    {
        seenAlike = seen.Equals(key) ? seenAlike + 1 : 0;
        seen = key;
        return Pictures.HeldStill(seenAlike);
    }

    /// <summary>Starts making the picture for this key; its canvas is null where it must be drawn live.</summary>
    public Pictures.Making Open(in TKey key, int width, int height, bool opaque = false)
    {
        made = key;
        return Pictures.Open(this, width, height, opaque);
    }
}

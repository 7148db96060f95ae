using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>
/// Draws what holds still under its object as one picture at its size in the window, and the rest live on top of it, so that
/// a software rasteriser fills each pixel of a busy subtree once instead of once for every layer. Each frame it compares what
/// every graphic under it would draw, and where, with what it drew before, and makes the picture again when any of it differs.
/// </summary>
public sealed class Flattened : Component
{
    /// <summary>Frames that a graphic must look alike before it joins the picture, so that one that moves stays live.</summary>
    public const int SteadyFrames = 30;

    /// <summary>Window pixels around a graphic's rectangle that its smoothed rim may reach.</summary>
    const float Rim = 2;

    readonly List<Gathered> gathered = [];
    readonly List<Graphic> pictured = [];
    readonly List<Rect> liveAreas = [];
    readonly Picture picture = new();
    SKRectI pixels;
    Vector2 madeForScreen;
    bool made;
    int drawsSinceMade;

    /// <summary>How often the picture has been made; for measuring.</summary>
    public int Remakes { get; private set; }

    /// <summary>How many graphics the picture holds now.</summary>
    public int Pictured => pictured.Count;

    /// <summary>A graphic as the walk of the tree found it: where it lands in the window and how faded.</summary>
    internal readonly record struct Gathered(Graphic Graphic, Matrix3x2 ToScreen, float Opacity, Rect Area);

    /// <summary>The list that the renderer fills with the graphics under the object, in drawing order, before it draws.</summary>
    internal List<Gathered> StartGathering()
    {
        gathered.Clear();
        return gathered;
    }

    internal void Draw(Painter painter)
    {
        if (!PictureHolds()) Remake(painter);
        if (picture.Image is { } image)
        {
            Pictures.Touch(picture);
            Pictures.DrawAt(painter, image, pixels.Left, pixels.Top, null, 1);
        }

        int next = 0;
        foreach (var item in gathered)
        {
            if (next < pictured.Count && pictured[next] == item.Graphic) next++;
            else Renderer.Paint(painter, item.Graphic, item.ToScreen, item.Opacity);
        }
    }

    protected internal override void OnDisable() => Forget();

    protected internal override void OnDestroy() => Forget();

    /// <summary>
    /// The picture holds while its graphics come in the same order and look as they did, and none lies over a live graphic that
    /// is drawn before it: live graphics go on top, which changes nothing only where they do not overlap a later pictured one.
    /// </summary>
    bool PictureHolds()
    {
        // A picture given up for room is made again, as is one that could find none while it holds graphics.
        bool holds = made && madeForScreen == Screen.Size && (picture.Image != null || pictured.Count == 0);
        bool mayGrow = ++drawsSinceMade >= SteadyFrames;
        int next = 0;
        liveAreas.Clear();
        foreach (var item in gathered)
        {
            bool still = item.Graphic.NoteDrawn(item.ToScreen, item.Opacity);
            if (next < pictured.Count && pictured[next] == item.Graphic)
            {
                next++;
                holds &= still && !OverLive(item.Area);
                continue;
            }

            // A live graphic that has settled, or that nothing live lies under any more, joins the picture; not more often than
            // a graphic settles, so that one that a crewman walks past now and then does not have it made over and over.
            if (mayGrow && Settled(item.Graphic) && !OverLive(item.Area)) holds = false;
            liveAreas.Add(item.Area);
        }

        return holds && next == pictured.Count;
    }

    void Remake(Painter painter)
    {
        Remakes++;
        pictured.Clear();
        liveAreas.Clear();
        var covered = new SKRect();
        foreach (var item in gathered)
        {
            var graphic = item.Graphic;
            if (Settled(graphic) && !OverLive(item.Area))
            {
                pictured.Add(graphic);
                var area = new SKRect(item.Area.Min.X, Screen.Size.Y - item.Area.Max.Y, item.Area.Max.X, Screen.Size.Y - item.Area.Min.Y);
                covered = covered.IsEmpty ? area : SKRect.Union(covered, area);
            }
            else
            {
                liveAreas.Add(item.Area);
            }
        }

        (made, madeForScreen, drawsSinceMade) = (true, Screen.Size, 0);
        var wanted = SKRectI.Intersect(SKRectI.Ceiling(covered, outwards: true), new SKRectI(0, 0, (int)Screen.Size.X, (int)Screen.Size.Y));
        if (wanted.IsEmpty)
        {
            picture.Forget();
            return;
        }

        // Without room for the picture, all is drawn live until the next try.
        if (!Paint(painter, wanted)) pictured.Clear();
    }

    /// <summary>Draws the pictured graphics into the picture exactly as they would fall on the window.</summary>
    bool Paint(Painter painter, SKRectI wanted)
    {
        if (Pictures.Open(picture, wanted.Width, wanted.Height, opaque: false) is not { } surface) return false;
        pixels = wanted;
        var window = painter.Target;
        painter.Target = surface.Canvas;
        var offset = Matrix3x2.CreateTranslation(-pixels.Left, pixels.Top);
        int next = 0;
        foreach (var item in gathered)
        {
            if (next == pictured.Count) break;
            if (pictured[next] != item.Graphic) continue;
            next++;
            Renderer.Paint(painter, item.Graphic, item.ToScreen * offset, item.Opacity);
        }

        painter.Target = window;
        Pictures.Keep(picture, surface);
        return true;
    }

    static bool Settled(Graphic graphic) => graphic.StillFrames >= SteadyFrames && graphic.CanBeFlattened;

    bool OverLive(Rect area)
    {
        foreach (var live in liveAreas)
        {
            if (live.Overlaps(area)) return true;
        }

        return false;
    }

    void Forget()
    {
        picture.Forget();
        made = false;
        pictured.Clear();
    }

    /// <summary>The rectangle of a graphic in window pixels, y up, with its rim; the whole window for one that leaves it.</summary>
    internal static Rect AreaOf(Graphic graphic, in Matrix3x2 toScreen) =>
        graphic.StaysInRect
            ? graphic.Owner.Rect.Grown(graphic.Overhang).Transform(toScreen).Grown(Rim)
            : new Rect(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
}

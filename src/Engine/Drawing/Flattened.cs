using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>
/// Draws what holds still under its object as pictures at its size in the window, and the rest live between them, so that a
/// software rasteriser fills each pixel of a busy subtree once instead of once for every layer. The graphics keep their order:
/// each run of still graphics between live ones is one picture, laid down where that run would be drawn. Each frame it compares
/// what every graphic under it would draw, and where, with what it drew before, and makes the pictures again when any of it
/// differs.
/// </summary>
public sealed class Flattened : Component
{
    /// <summary>Window pixels around a graphic's rectangle that its smoothed rim may reach.</summary>
    const float Rim = 2;

    /// <summary>
    /// Pixels that a rasteriser could fill in the time that one more draw takes. A picture fills the whole of its rectangle,
    /// clear parts too; so a run whose graphics cover less of it than that for each of them is cheaper drawn live.
    /// </summary>
    const float PixelsADraw = 4096;

    readonly List<Gathered> gathered = [];
    List<Graphic> pictured = [], picturedBefore = [];

    /// <summary>The runs of pictured graphics in drawing order.</summary>
    readonly List<StillRun> runs = [];

    // While the pictures are made: the runs there were, the runs there will be, and runs to make them with.
    readonly List<StillRun> runsBefore = [], spareRuns = [];
    readonly List<(int First, int Start, int Count)> planned = [];
    Vector2 madeForScreen;
    bool made;
    int drawsSinceMade;

    /// <summary>How often the pictures have been made; for measuring.</summary>
    public int Remakes { get; private set; }

    /// <summary>How many graphics the pictures hold now.</summary>
    public int Pictured
    {
        get
        {
            int count = 0;
            foreach (var run in runs) count += run.Pictured ? run.Count : 0;
            return count;
        }
    }

    /// <summary>How many pictures the graphics under the object are drawn with now.</summary>
    public int Runs => runs.Count;

    /// <summary>A graphic as the walk of the tree found it: where it lands in the window and how faded.</summary>
    internal readonly record struct Gathered(Graphic Graphic, Matrix3x2 ToScreen, float Opacity, Rect Area);

    /// <summary>Graphics that follow one another in drawing order with no live one between, and the picture of them.</summary>
    sealed class StillRun
    {
        public readonly Picture Picture = new();
        public SKRectI Pixels;
        public int First, Count;

        /// <summary>Where the run's first graphic is in the gathered list, while the pictures are made.</summary>
        public int Start;

        /// <summary>All of the run lies outside the window, so there is nothing to draw of it.</summary>
        public bool Unseen;

        /// <summary>One of the run's graphics looks other than when the picture was made.</summary>
        public bool Changed;

        /// <summary>The run's graphics lie too far apart for a picture of them to be cheaper than drawing them live.</summary>
        public bool Sparse;

        /// <summary>The picture stands for the run's graphics: without it, they are drawn live.</summary>
        public bool Pictured => Unseen || Picture.IsMade;

        /// <summary>The run is drawn as planned; one that found no room for its picture is not, and is tried again.</summary>
        public bool Holds => Pictured || Sparse;
    }

    /// <summary>The list that the renderer fills with the graphics under the object, in drawing order, before it draws.</summary>
    internal List<Gathered> StartGathering()
    {
        gathered.Clear();
        return gathered;
    }

    internal void Draw(Painter painter)
    {
        if (!PicturesHold()) Remake(painter);
        int next = 0, run = 0;
        bool laid = false;
        foreach (var item in gathered)
        {
            if (next < pictured.Count && pictured[next] == item.Graphic)
            {
                var current = runs[run];
                if (next == current.First)
                {
                    // A run that a clip cuts is drawn live while it does; its picture is kept for when it is wholly seen again,
                    // and is in use all the while: given up for room, it would be made again at once.
                    laid = current.Unseen || (current.Picture.IsMade && Pictures.Unclipped(painter.Target, current.Pixels));
                    if (current.Picture.IsMade) Pictures.Touch(current.Picture);
                    if (laid && current.Picture.IsMade)
                    {
                        Pictures.DrawAt(painter, current.Picture, current.Pixels.Left, current.Pixels.Top, null, 1);
                    }
                }

                // Drawn live while its picture is kept, a graphic would make a picture of its own besides.
                if (!laid && current.Picture.IsMade) Pictures.PaintInsteadOf(painter, item);
                else if (!laid) Renderer.Paint(painter, item.Graphic, item.ToScreen, item.Opacity);
                if (++next == current.First + current.Count) run++;
            }
            else
            {
                Renderer.Paint(painter, item.Graphic, item.ToScreen, item.Opacity);
            }
        }
    }

    protected internal override void OnDisable() => Forget();

    protected internal override void OnDestroy() => Forget();

    /// <summary>
    /// The pictures hold while their graphics come in the same order and look as they did, and no live graphic has come
    /// between two graphics of one picture, where it would have to be drawn in the middle of it.
    /// </summary>
    bool PicturesHold()
    {
        // A picture given up for room is made again, as is one that could find none.
        bool holds = made && madeForScreen == Screen.Size;
        foreach (var run in runs) holds &= run.Holds;
        bool mayGrow = Pictures.HeldStill(++drawsSinceMade);
        int next = 0, current = 0;
        bool liveBetween = true;
        foreach (var item in gathered)
        {
            bool still = item.Graphic.NoteDrawn(item.ToScreen, item.Opacity);
            if (next < pictured.Count && pictured[next] == item.Graphic)
            {
                var run = runs[current];
                if (!still) (holds, run.Changed) = (false, true);
                // Two pictures with nothing live between them any more become one.
                if (next == run.First && !liveBetween && mayGrow) holds = false;
                liveBetween = false;
                if (++next == run.First + run.Count) current++;
                continue;
            }

            // A live graphic that has settled joins a picture; not more often than a graphic settles, so that one that changes
            // now and then does not have the pictures made over and over.
            if (mayGrow && Settled(item.Graphic)) holds = false;
            liveBetween = true;
            if (current < runs.Count && next > runs[current].First) holds = false;
        }

        return holds && next == pictured.Count;
    }

    /// <summary>
    /// Plans the runs anew from what has settled, keeps the picture of each run that is the same as before and has not
    /// changed, and makes the others: a graphic that goes live remakes only the run that it was in.
    /// </summary>
    void Remake(Painter painter)
    {
        Remakes++;
        bool sameWindow = made && madeForScreen == Screen.Size;
        (pictured, picturedBefore) = (picturedBefore, pictured);
        pictured.Clear();
        runsBefore.Clear();
        runsBefore.AddRange(runs);
        runs.Clear();
        planned.Clear();
        (made, madeForScreen, drawsSinceMade) = (true, Screen.Size, 0);
        bool afterPictured = false;
        for (int i = 0; i < gathered.Count; i++)
        {
            bool settled = Settled(gathered[i].Graphic);
            if (settled && !afterPictured) planned.Add((pictured.Count, i, 0));
            if (settled)
            {
                pictured.Add(gathered[i].Graphic);
                planned[^1] = planned[^1] with { Count = planned[^1].Count + 1 };
            }

            afterPictured = settled;
        }

        foreach (var plan in planned) runs.Add((sameWindow ? Kept(plan) : null) ?? Made(painter, plan));
        foreach (var run in runsBefore) run.Picture.Forget();
        spareRuns.AddRange(runsBefore);
    }

    StillRun Made(Painter painter, (int First, int Start, int Count) plan)
    {
        var run = spareRuns.Count > 0 ? spareRuns[^1] : new StillRun();
        if (spareRuns.Count > 0) spareRuns.RemoveAt(spareRuns.Count - 1);
        (run.First, run.Start, run.Count, run.Unseen, run.Sparse, run.Changed) = (plan.First, plan.Start, plan.Count, false, false, false);
        Paint(painter, run);
        return run;
    }

    /// <summary>The run from before with the same graphics, unchanged, moved to where it falls now; null where there is none.</summary>
    StillRun? Kept((int First, int Start, int Count) plan)
    {
        for (int i = 0; i < runsBefore.Count; i++)
        {
            var run = runsBefore[i];
            if (run.Changed || !run.Holds || run.Count != plan.Count || !SameGraphics(run.First, plan.First, plan.Count)) continue;
            runsBefore.RemoveAt(i);
            (run.First, run.Start) = (plan.First, plan.Start);
            return run;
        }

        return null;
    }

    bool SameGraphics(int before, int now, int count)
    {
        for (int i = 0; i < count; i++)
        {
            if (picturedBefore[before + i] != pictured[now + i]) return false;
        }

        return true;
    }

    /// <summary>Draws a run's graphics into its picture exactly as they would fall on the window.</summary>
    void Paint(Painter painter, StillRun run)
    {
        var covered = new SKRect();
        var window = new SKRect(0, 0, Screen.Size.X, Screen.Size.Y);
        float filled = 0;
        for (int i = run.Start; i < run.Start + run.Count; i++)
        {
            var area = gathered[i].Area;
            var rect = new SKRect(area.Min.X, Screen.Size.Y - area.Max.Y, area.Max.X, Screen.Size.Y - area.Min.Y);
            covered = covered.IsEmpty ? rect : SKRect.Union(covered, rect);
            rect.Intersect(window);
            filled += rect.Width * rect.Height + PixelsADraw;
        }

        var wanted = SKRectI.Intersect(SKRectI.Ceiling(covered, outwards: true), SKRectI.Ceiling(window));
        run.Unseen = wanted.IsEmpty;
        run.Sparse = !run.Unseen && (float)wanted.Width * wanted.Height > filled;
        if (run.Unseen || run.Sparse)
        {
            run.Picture.Forget();
            return;
        }

        // Without room for the picture, the run is drawn live until the next try.
        using var making = Pictures.Open(run.Picture, wanted.Width, wanted.Height, opaque: false);
        if (making.Canvas is not { } canvas) return;
        run.Pixels = wanted;
        var (target, origin, at) = (painter.Target, painter.Origin, making.At);
        (painter.Target, painter.Origin) = (canvas, new SKPointI(wanted.Left - at.X, wanted.Top - at.Y));
        var offset = Matrix3x2.CreateTranslation(at.X - wanted.Left, wanted.Top - at.Y);
        for (int i = run.Start; i < run.Start + run.Count; i++)
        {
            var item = gathered[i];
            Renderer.Paint(painter, item.Graphic, item.ToScreen * offset, item.Opacity);
        }

        (painter.Target, painter.Origin) = (target, origin);
        making.Keep();
    }

    static bool Settled(Graphic graphic) => Pictures.HeldStill(graphic.StillFrames) && graphic.CanBeFlattened;

    void Forget()
    {
        foreach (var run in runs) run.Picture.Forget();
        spareRuns.AddRange(runs);
        runs.Clear();
        made = false;
        pictured.Clear();
    }

    /// <summary>The rectangle of a graphic in window pixels, y up, with its rim; the whole window for one that leaves it.</summary>
    internal static Rect AreaOf(Graphic graphic, in Matrix3x2 toScreen) =>
        graphic.StaysInRect
            ? graphic.Owner.Rect.Grown(graphic.Overhang).Transform(toScreen).Grown(Rim)
            : new Rect(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
}

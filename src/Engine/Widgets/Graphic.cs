namespace Gatewake.Engine;

/// <summary>A component that draws. An object has at most one, under its children.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The pointer stops at this graphic's rectangle, visible or not.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Drawn unturned and unmirrored, whatever its ancestors do.</summary>
    public bool Upright { get; set; }

    /// <summary>False for a graphic that may draw outside its rectangle and so cannot be culled by it.</summary>
    internal virtual bool StaysInRect => true;

    /// <summary>Draws in a row in which the graphic looked as in the draw before; see <see cref="NoteDrawn"/> and <see cref="Pictures.HeldStill"/>.</summary>
    internal int StillFrames { get; private set; }

    /// <summary>It may be drawn into a <see cref="Flattened"/> picture once it holds still.</summary>
    internal virtual bool CanBeFlattened => false;

    /// <summary>How far, in its own units, its drawing may reach beyond its rectangle.</summary>
    internal virtual float Overhang => 0;

    /// <summary>True where drawing it would leave every pixel as it is; false where that is not known.</summary>
    internal virtual bool DrawsNothing => false;

    /// <summary>
    /// True where drawing it, as placed and faded, leaves no pixel of the window seen through, so that nothing under it need be
    /// drawn; false where that is not known.
    /// </summary>
    internal virtual bool CoversWindow(in Matrix3x2 toScreen, float opacity) => false;

    (Matrix3x2 ToScreen, float Opacity) lastDrawn;

    internal abstract void Draw(Painter painter, float opacity);

    /// <summary>Whether it is drawn as in the draw before: the same pixels in the same place. Counts the draws in a row.</summary>
    internal bool NoteDrawn(in Matrix3x2 toScreen, float opacity)
    {
        bool same = LooksAsBefore() & lastDrawn == (toScreen, opacity);
        lastDrawn = (toScreen, opacity);
        StillFrames = same ? StillFrames + 1 : 0;
        return same;
    }

    /// <summary>
    /// Whether everything that its drawing reads, apart from place and opacity, is as when this was asked last. A graphic that
    /// cannot tell says no, and is always drawn live.
    /// </summary>
    protected private virtual bool LooksAsBefore() => false;

    internal virtual void OnResized() { }
}

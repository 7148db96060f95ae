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

    internal abstract void Draw(Painter painter, float opacity);

    internal virtual void OnResized() { }
}

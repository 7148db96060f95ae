namespace Gatewake.Game;

/// <summary>Keeps a pop-up in its place, upright, at screen size and inside the window, wherever its parent is drawn.</summary>
/// <param name="side">The side of the parent that it prefers (see <see cref="Align"/>), or null for the dock.</param>
public sealed class Popup(Vector2? side) : Component
{
    const float Gap = 8;

    /// <summary>As a fraction of the window: between the battle's row of systems and its log.</summary>
    static readonly Vector2 Dock = new(0.64f, 0);

    public static Popup Beside(Vector2 side) => new(side);

    public static Popup Docked() => new(null);

    /// <summary>Moves an object by as little as brings all of it into the window.</summary>
    public static void KeepInWindow(SceneObject popup)
    {
        Layout.Settle();
        var bounds = popup.ScreenBounds.Grown(Gap * Screen.Scale / 2);
        popup.ScreenPosition += Vector2.Max(-bounds.Min, Vector2.Zero) + Vector2.Min(Screen.Size - bounds.Max, Vector2.Zero);
    }

    protected override void OnEnable() => OnFrame();

    protected override void OnFrame()
    {
        Layout.Settle();
        Owner.Rotation = 0;
        Owner.WorldScale = Vector2.Abs(Owner.WorldScale);
        float drawnWidth = Owner.ScreenBounds.Size.X;
        if (drawnWidth > 0) Owner.LocalScale *= Owner.Width * Screen.Scale / drawnWidth;

        var parent = Owner.Parent!.ScreenBounds.Grown(Gap * Screen.Scale);
        Owner.Pivot = Vector2.One - side ?? Align.Bottom;
        Owner.ScreenPosition = parent.Min + parent.Size * side ?? Screen.Size * Dock;
        KeepInWindow(Owner);
    }
}

namespace Gatewake.Game;

/// <summary>Keeps a pop-up next to its parent, upright, at screen size and inside the window, wherever that parent is drawn.</summary>
/// <param name="side">The side of the parent that it prefers; see <see cref="Align"/>.</param>
public sealed class BesideParent(Vector2 side) : Component
{
    const float Gap = 8;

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
        Owner.Pivot = Vector2.One - side;
        Owner.ScreenPosition = parent.Min + parent.Size * side;
        KeepInWindow(Owner);
    }
}

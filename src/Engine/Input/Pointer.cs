namespace Gatewake.Engine;

/// <summary>A component that answers the pointer over any catching graphic on its object or under it.</summary>
public interface IPointerTarget
{
    void OnPointerEnter() { }

    void OnPointerExit() { }

    /// <summary>A button went down and up again on this target.</summary>
    void OnPointerClick(MouseButton button) { }

    /// <summary>Each frame while the left button, pressed on this target, is held.</summary>
    void OnPointerDrag(bool justPressed) { }

    /// <summary>
    /// What a click here would do now, where the target can stand for more than one thing (a button whose caption says
    /// what it does); null where it always does the same.
    /// </summary>
    object? ClickMeaning => null;
}

/// <summary>
/// Delivers the mouse. The topmost graphic that catches the pointer hides all under it; the nearest object at or above
/// that graphic with an <see cref="IPointerTarget"/> is the target.
/// </summary>
public static class Pointer
{
    /// <summary>Things also move under a resting pointer, but that need not be noticed in the very same frame.</summary>
    const int FramesBetweenChecks = 8;

    /// <summary>How soon, in seconds, and how near, in screen units, a press follows a click to be its second half.</summary>
    public const float DoubleClickTime = 0.3f, DoubleClickReach = 6;

    static readonly SceneObject?[] PressedOn = new SceneObject?[Enum.GetValues<MouseButton>().Length];
    static readonly LastClick?[] LastClicks = new LastClick?[PressedOn.Length];
    static readonly object?[] PressMeanings = new object?[PressedOn.Length];
    static Vector2 checkedAt;

    readonly record struct LastClick(SceneObject Target, object? Meaning, Vector2 At, double RealTime);

    /// <summary>The target under the pointer.</summary>
    public static SceneObject? Hovered { get; private set; }

    /// <summary>The target on which the left button is being held.</summary>
    public static SceneObject? Pressed => PressedOn[(int)MouseButton.Left];

    /// <summary>The topmost catching graphic at a point of the window.</summary>
    public static Graphic? GraphicAt(Vector2 screenPoint)
    {
        Layout.Settle();
        var canvases = Canvas.InDrawingOrder();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var root = canvases[i].Owner;
            if (IsShutOff(root) || !Matrix3x2.Invert(Canvas.ViewOf(root), out var toWorld)) continue;
            if (Find(root, Vector2.Transform(screenPoint, toWorld)) is { } graphic) return graphic;
        }

        return null;
    }

    /// <summary>The object that a click at a point of the window would go to.</summary>
    public static SceneObject? TargetAt(Vector2 screenPoint) => TargetOf(GraphicAt(screenPoint));

    internal static void Dispatch()
    {
        if (IsCheckDue())
        {
            checkedAt = Input.MousePosition;
            var graphic = GraphicAt(checkedAt);
            Hover(TargetOf(graphic));
            if (Input.Wheel != 0) graphic?.Owner.GetInParents<ScrollView>()?.OnWheel(Input.Wheel);
            for (var button = MouseButton.Left; button <= MouseButton.Middle; button++) DispatchButton(button);
        }

        Send(Pressed, static (target, justPressed) => target.OnPointerDrag(justPressed), Input.Pressed(MouseButton.Left));
    }

    internal static void Reset()
    {
        Hovered = null;
        Array.Clear(PressedOn);
        Array.Clear(LastClicks);
        Array.Clear(PressMeanings);
    }

    static bool IsCheckDue()
    {
        for (var button = MouseButton.Left; button <= MouseButton.Middle; button++)
        {
            if (Input.Pressed(button) || Input.Released(button)) return true;
        }

        return Input.MousePosition != checkedAt || Input.Wheel != 0 || Clock.Frame % FramesBetweenChecks == 0;
    }

    static void Hover(SceneObject? target)
    {
        if (target == Hovered) return;
        var left = Hovered;
        Hovered = target;
        // Also for a target that has been hidden: it must not come back still highlighted.
        Send(left, static (t, _) => t.OnPointerExit(), 0, evenIfHidden: true);
        Send(target, static (t, _) => t.OnPointerEnter(), 0);
    }

    static void DispatchButton(MouseButton button)
    {
        if (Input.Pressed(button))
        {
            PressedOn[(int)button] = IsSecondHalfElsewhere(button) ? null : Hovered;
            PressMeanings[(int)button] = MeaningOf(Hovered);
            if (InputField.Focused is { } field && field.Owner != Hovered) field.EndEditing();
        }

        if (!Input.Released(button)) return;
        var pressedOn = PressedOn[(int)button];
        PressedOn[(int)button] = null;
        if (pressedOn != Hovered) return;
        Send(pressedOn, static (target, b) => target.OnPointerClick(b), button);
        if (pressedOn != null) LastClicks[(int)button] = new(pressedOn, PressMeanings[(int)button], checkedAt, Clock.RealTime);
        // The click may have opened a panel over the target.
        Hover(TargetAt(checkedAt));
    }

    /// <summary>
    /// Whether this press is the second half of a double click whose first half found something else under the
    /// pointer: another target, or the same one standing for another action. That click may have moved on what lies
    /// there (an answered dialog, a closed panel, a list that marked its next entry and offers the opposite action),
    /// and what came into its place was not what the player aimed at.
    /// </summary>
    static bool IsSecondHalfElsewhere(MouseButton button) =>
        LastClicks[(int)button] is { } last
        && (last.Target != Hovered || !Equals(last.Meaning, MeaningOf(Hovered)))
        && Clock.RealTime - last.RealTime <= DoubleClickTime
        && Vector2.Distance(last.At, checkedAt) <= DoubleClickReach * Screen.Scale;

    static object? MeaningOf(SceneObject? target)
    {
        for (int i = 0; target.IsAlive() && i < target.Components.Count; i++)
        {
            if (target.Components[i] is IPointerTarget { ClickMeaning: { } meaning }) return meaning;
        }

        return null;
    }

    static void Send<T>(SceneObject? target, Action<IPointerTarget, T> message, T argument, bool evenIfHidden = false)
    {
        for (int i = 0; target.IsAlive() && i < target.Components.Count; i++)
        {
            var component = target.Components[i];
            if (component is not IPointerTarget || !(component.IsRunning || evenIfHidden)) continue;
            component.Guard(static (c, call) => call.message((IPointerTarget)c, call.argument), (message, argument));
        }
    }

    static SceneObject? TargetOf(Graphic? graphic)
    {
        for (var o = graphic?.Owner; o != null; o = o.Parent)
        {
            if (o.Get<IPointerTarget>() is Component { Enabled: true }) return o;
        }

        return null;
    }

    static bool IsShutOff(SceneObject? o) => o != null && (o.AlphaGroup is { IgnoresPointer: true } || IsShutOff(o.Parent));

    static Graphic? Find(SceneObject o, Vector2 point)
    {
        if (o.AlphaGroup is { IgnoresPointer: true } || (o.ClipsChildren && !Covers(o, point))) return null;
        var children = o.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.ActiveSelf && child.Canvas is not { Enabled: true } && Find(child, point) is { } found) return found;
        }

        return o.Graphic is { CatchesPointer: true, Enabled: true } graphic && Covers(o, point) ? graphic : null;
    }

    static bool Covers(SceneObject o, Vector2 point) =>
        Matrix3x2.Invert(o.WorldMatrix, out var inverse) && o.Rect.Contains(Vector2.Transform(point, inverse));
}

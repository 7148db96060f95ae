using Gatewake.Engine;

namespace Gatewake.Playtest;

// A control is only ever reached the way a player reaches it: through a point of the window where it is on top.
public partial class HeadlessHost
{
    const int MostWheelNotches = 400;

    static readonly float[] ProbeFractions = [0.5f, 0.3f, 0.7f, 0.12f, 0.88f];

    /// <summary>The clicks of the last double click's time, the latest last.</summary>
    readonly List<(double RealTime, Vector2 At)> recentClicks = [];

    /// <summary>
    /// A point of the window where a click goes to this item, or null when it is hidden, covered or out of view.
    /// </summary>
    public static Vector2? PointOn(SceneItem? item)
    {
        if (!item.IsAlive() || !item.Owner.ActiveInHierarchy) return null;
        Layout.Settle();
        var window = new Rect(Vector2.Zero, Screen.Size);
        var areas = item.Owner.GetAllInChildren<Graphic>().Where(graphic => graphic.CatchesPointer)
            .Select(graphic => graphic.Owner.ScreenBounds);
        var points = from area in areas
                     from y in ProbeFractions
                     from x in ProbeFractions
                     select area.Min + area.Size * new Vector2(x, y);
        return points.Cast<Vector2?>()
            .FirstOrDefault(point => window.Contains(point!.Value) && Pointer.TargetAt(point.Value) == item.Owner);
    }

    public static bool CanReach(SceneItem? item) => PointOn(item) != null;

    public void MoveTo(Vector2 point)
    {
        InputFeed.MoveMouse(point);
        Frame();
    }

    /// <summary>Puts the pointer on an item, first turning the wheel if it is in a list and out of view.</summary>
    public void Hover(SceneItem item)
    {
        ScrollTo(item);
        MoveTo(PointOn(item) ?? throw Failure($"{item.Owner} cannot be reached; {WhyUnreachable(item.Owner)}"));
    }

    public void Click(SceneItem item, MouseButton button = MouseButton.Left)
    {
        Hover(item);
        ClickAt(Input.MousePosition, button);
    }

    public void RightClick(SceneItem item) => Click(item, MouseButton.Right);

    public void ClickAt(Vector2 point, MouseButton button = MouseButton.Left)
    {
        // A player's left clicks on one spot in quicker succession are a double click, whose second half may go nowhere.
        recentClicks.RemoveAll(click => click.RealTime > Clock.RealTime || Clock.RealTime - click.RealTime > Pointer.DoubleClickTime);
        int near = recentClicks.FindLastIndex(click => Vector2.Distance(click.At, point) <= Pointer.DoubleClickReach * Screen.Scale);
        if (near >= 0 && button == MouseButton.Left) Run((float)(Pointer.DoubleClickTime - (Clock.RealTime - recentClicks[near].RealTime)) + 2 * FrameSeconds);

        recentClicks.Add((Clock.RealTime, point));
        InputFeed.MoveMouse(point);
        InputFeed.PressMouse(button);
        InputFeed.ReleaseMouse(button);
        Frame(2);
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        InputFeed.MoveMouse(from);
        InputFeed.PressMouse(MouseButton.Left);
        Frame();
        MoveTo(to);
        InputFeed.ReleaseMouse(MouseButton.Left);
        Frame();
    }

    public void Wheel(float notches)
    {
        InputFeed.TurnWheel(notches);
        Frame();
    }

    public void Press(Key key)
    {
        InputFeed.Press(key);
        Frame();
    }

    public void Press(PadControl control)
    {
        InputFeed.Press(control);
        Frame();
    }

    public void Type(string text)
    {
        InputFeed.Type(text);
        Frame();
    }

    /// <summary>Turns the wheel over the list that holds the item, if any, until the item is in view.</summary>
    public void ScrollTo(SceneItem item)
    {
        if (!item.Owner.ActiveInHierarchy || item.Owner.Parent?.GetInParents<ScrollView>() is not { } view) return;
        Layout.Settle();
        for (int i = 0; i < MostWheelNotches && !view.Owner.ScreenBounds.Contains(item.Owner.ScreenBounds.Center); i++)
        {
            InputFeed.MoveMouse(view.Owner.ScreenBounds.Center);
            Wheel(item.Owner.ScreenBounds.Center.Y > view.Owner.ScreenBounds.Center.Y ? 1 : -1);
        }
    }

    static string WhyUnreachable(SceneObject target) => !target.ActiveInHierarchy
        ? "it is hidden"
        : $"at {target.ScreenBounds.Center} the pointer meets "
            + (Pointer.GraphicAt(target.ScreenBounds.Center)?.Owner.ToString() ?? "nothing");
}

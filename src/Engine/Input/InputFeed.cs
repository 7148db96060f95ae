namespace Gatewake.Engine;

/// <summary>
/// Where a host puts the player's input, real or scripted. It takes effect with the following frames, in order.
/// </summary>
public static class InputFeed
{
    internal enum Kind
    {
        MouseMove,
        MouseDown,
        MouseUp,
        Wheel,
        Key,
        Character,
        Pad,
        GamepadChange,
    }

    internal readonly record struct Event(Kind Kind, int Code = 0, Vector2 Vector = default);

    internal static readonly Queue<Event> Queue = [];

    /// <summary>To window pixels from the bottom left corner.</summary>
    public static void MoveMouse(Vector2 position) => Queue.Enqueue(new(Kind.MouseMove, Vector: position));

    public static void PressMouse(MouseButton button) => Queue.Enqueue(new(Kind.MouseDown, (int)button));

    public static void ReleaseMouse(MouseButton button) => Queue.Enqueue(new(Kind.MouseUp, (int)button));

    public static void TurnWheel(float notches) => Queue.Enqueue(new(Kind.Wheel, Vector: new(0, notches)));

    public static void Press(Key key) => Queue.Enqueue(new(Kind.Key, (int)key));

    public static void Press(PadControl control) => Queue.Enqueue(new(Kind.Pad, (int)control));

    public static void Type(string text)
    {
        foreach (char c in text) Queue.Enqueue(new(Kind.Character, c));
    }

    public static void PlugGamepad(bool connected) => Queue.Enqueue(new(Kind.GamepadChange, connected ? 1 : -1));
}

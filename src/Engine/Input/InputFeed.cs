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

    /// <summary>A key press carries the code of a second key when one press gives both (<see cref="Press(Key, Key)"/>).</summary>
    internal readonly record struct Event(Kind Kind, int Code = 0, Vector2 Vector = default, int Also = NoKey);

    internal const int NoKey = -1;

    internal static readonly Queue<Event> Queue = [];

    /// <summary>To window pixels from the bottom left corner.</summary>
    public static void MoveMouse(Vector2 position) => Queue.Enqueue(new(Kind.MouseMove, Vector: position));

    public static void PressMouse(MouseButton button) => Queue.Enqueue(new(Kind.MouseDown, (int)button));

    public static void ReleaseMouse(MouseButton button) => Queue.Enqueue(new(Kind.MouseUp, (int)button));

    public static void TurnWheel(float notches) => Queue.Enqueue(new(Kind.Wheel, Vector: new(0, notches)));

    public static void Press(Key key) => Queue.Enqueue(new(Kind.Key, (int)key));

    /// <summary>
    /// One press that counts as two keys, as a key of the French number row is a digit and prints a sign: whatever
    /// takes the one (<see cref="Input.Take"/>) takes the other with it.
    /// </summary>
    public static void Press(Key key, Key alsoKey) => Queue.Enqueue(new(Kind.Key, (int)key, Also: (int)alsoKey));

    public static void Press(PadControl control) => Queue.Enqueue(new(Kind.Pad, (int)control));

    public static void Type(string text)
    {
        foreach (char c in text) Queue.Enqueue(new(Kind.Character, c));
    }

    public static void PlugGamepad(bool connected) => Queue.Enqueue(new(Kind.GamepadChange, connected ? 1 : -1));
}

namespace Gatewake.Engine;

/// <summary>What the player did in this frame. The host feeds it through <see cref="InputFeed"/>.</summary>
public static class Input
{
    sealed record Binding(List<Key> Keys, List<PadControl> PadControls);

    static readonly Dictionary<string, Binding> Bindings = [];
    static ulong keysPressed;

    /// <summary>By key, the keys that came with it in one press of this frame, itself among them.</summary>
    static readonly ulong[] SamePress = new ulong[64];
    static uint padPressed;
    static int buttonsPressed, buttonsReleased, buttonsHeld;

    /// <summary>True when a gamepad was plugged in, false when one was pulled.</summary>
    public static event Action<bool>? GamepadChanged;

    public static int GamepadCount { get; private set; }

    /// <summary>Window pixels from the bottom left corner.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Wheel notches of this frame, positive away from the player.</summary>
    public static float Wheel { get; private set; }

    /// <summary>An input field has the keyboard; no key counts as pressed meanwhile.</summary>
    public static bool IsTyping => InputField.Focused != null;

    public static bool Pressed(Key key) => (keysPressed & (1UL << (int)key)) != 0;

    public static bool Pressed(MouseButton button) => (buttonsPressed & (1 << (int)button)) != 0;

    public static bool Released(MouseButton button) => (buttonsReleased & (1 << (int)button)) != 0;

    public static bool Held(MouseButton button) => (buttonsHeld & (1 << (int)button)) != 0;

    /// <summary>Whether a key or pad control bound to the named action went down in this frame.</summary>
    public static bool Pressed(string action)
    {
        if ((keysPressed | padPressed) == 0 || !Bindings.TryGetValue(action, out var binding)) return false;
        foreach (var key in binding.Keys)
        {
            if (Pressed(key)) return true;
        }

        foreach (var control in binding.PadControls)
        {
            if ((padPressed & (1u << (int)control)) != 0) return true;
        }

        return false;
    }

    /// <summary>Whether the press that gave a key in this frame also gave a key bound to the named action.</summary>
    public static bool PressedWith(Key key, string action)
    {
        if (!Pressed(key) || !Bindings.TryGetValue(action, out var binding)) return false;
        foreach (var bound in binding.Keys)
        {
            if ((SamePress[(int)key] & (1UL << (int)bound)) != 0) return true;
        }

        return false;
    }

    /// <summary>
    /// Like <see cref="Pressed(string)"/>, but uses the press up: no screen that it opens or uncovers sees it too.
    /// </summary>
    public static bool Take(string action)
    {
        if (!Pressed(action)) return false;
        foreach (var key in Bindings[action].Keys)
        {
            if (Pressed(key)) keysPressed &= ~SamePress[(int)key];
        }

        foreach (var control in Bindings[action].PadControls) padPressed &= ~(1u << (int)control);
        return true;
    }

    public static void Bind(string action, params ReadOnlySpan<Key> keys) => BindingOf(action).Keys.AddRange(keys);

    public static void Bind(string action, PadControl control) => BindingOf(action).PadControls.Add(control);

    internal static void BeginFrame()
    {
        (keysPressed, padPressed, buttonsPressed, buttonsReleased, Wheel) = (0, 0, 0, 0, 0);
        Array.Clear(SamePress);
        // A frame takes at most one change of a mouse button, so the quickest click is still a press and then a release;
        // and at most one press of each key or pad control, so that two quick presses of one key count twice.
        while ((buttonsPressed | buttonsReleased) == 0 && InputFeed.Queue.TryPeek(out var e) && !IsSecondPress(e))
        {
            InputFeed.Queue.Dequeue();
            try
            {
                Apply(e);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    static bool IsSecondPress(InputFeed.Event e) => e.Kind switch
    {
        InputFeed.Kind.Key => InputField.Focused == null && (keysPressed & KeysOf(e)) != 0,
        InputFeed.Kind.Pad => (padPressed & (1u << e.Code)) != 0,
        _ => false,
    };

    static ulong KeysOf(InputFeed.Event e) => (1UL << e.Code) | (e.Also == InputFeed.NoKey ? 0 : 1UL << e.Also);

    internal static void Reset()
    {
        InputFeed.Queue.Clear();
        Bindings.Clear();
        GamepadChanged = null;
        (keysPressed, padPressed, buttonsPressed, buttonsReleased, buttonsHeld, GamepadCount) = (0, 0, 0, 0, 0, 0);
        MousePosition = -Vector2.One;
    }

    static Binding BindingOf(string action) =>
        Bindings.TryGetValue(action, out var binding) ? binding : Bindings[action] = new([], []);

    static void Apply(InputFeed.Event e)
    {
        switch (e.Kind)
        {
            case InputFeed.Kind.MouseMove:
                MousePosition = e.Vector;
                break;
            case InputFeed.Kind.MouseDown:
                buttonsPressed = 1 << e.Code;
                buttonsHeld |= buttonsPressed;
                break;
            case InputFeed.Kind.MouseUp:
                buttonsReleased = buttonsHeld & (1 << e.Code);
                buttonsHeld &= ~buttonsReleased;
                break;
            case InputFeed.Kind.Wheel:
                Wheel += e.Vector.Y;
                break;
            case InputFeed.Kind.Key when InputField.Focused is { } field:
                field.OnKey((Key)e.Code);
                break;
            case InputFeed.Kind.Key:
                ulong keys = KeysOf(e);
                keysPressed |= keys;
                SamePress[e.Code] |= keys;
                if (e.Also != InputFeed.NoKey) SamePress[e.Also] |= keys;
                break;
            case InputFeed.Kind.Character:
                InputField.Focused?.OnCharacter((char)e.Code);
                break;
            case InputFeed.Kind.Pad:
                padPressed |= 1u << e.Code;
                break;
            case InputFeed.Kind.GamepadChange:
                GamepadCount = Math.Max(0, GamepadCount + e.Code);
                GamepadChanged?.Invoke(e.Code > 0);
                break;
        }
    }
}

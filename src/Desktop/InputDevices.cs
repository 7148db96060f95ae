using System.Numerics;
using static SDL.SDL_EventType;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;
using static SDL.SDL_Scancode;

namespace Gatewake.Desktop;

/// <summary>Passes the events of mouse, keyboard and gamepads to the engine, in the order they happened.</summary>
public sealed unsafe class InputDevices : IDisposable
{
    // A stick must come well back before it counts again, or a trembling thumb would press many times.
    const int PressedAt = 20_000, ReleasedAt = 12_000;

    /// <summary>
    /// Nanoseconds from a release to a press at the same place within which that press is the same click handed over
    /// again, as SDL does with a press and release that come at once (a touchpad's tap, a synthetic click). No hand
    /// presses again that soon: a quick double click takes a tenth of a second.
    /// </summary>
    const ulong SameClickWithin = 8_000_000;

    static readonly Dictionary<SDL_Scancode, Key> Keys = new(
        [.. Run(SDL_SCANCODE_A, Key.A, Key.D0), .. Run(SDL_SCANCODE_KP_1, Key.Keypad1, Key.Keypad9),
            .. Run(SDL_SCANCODE_RIGHT, Key.Right, Key.Up)])
    {
        [SDL_SCANCODE_RETURN] = Key.Enter,
        [SDL_SCANCODE_KP_ENTER] = Key.Enter,
        [SDL_SCANCODE_ESCAPE] = Key.Escape,
        [SDL_SCANCODE_BACKSPACE] = Key.Backspace,
        [SDL_SCANCODE_TAB] = Key.Tab,
        [SDL_SCANCODE_SPACE] = Key.Space,
        [SDL_SCANCODE_KP_MINUS] = Key.KeypadMinus,
        [SDL_SCANCODE_KP_PLUS] = Key.KeypadPlus,
        [SDL_SCANCODE_HOME] = Key.Home,
    };

    // The speed keys are known by their signs, which each layout puts in a place of its own, with or without shift.
    static readonly Dictionary<SDL_Keycode, Key> Signs = new()
    {
        [SDL_Keycode.SDLK_PLUS] = Key.Plus,
        [SDL_Keycode.SDLK_EQUALS] = Key.Equals,
        [SDL_Keycode.SDLK_UNDERSCORE] = Key.Underscore,
        [SDL_Keycode.SDLK_MINUS] = Key.Minus,
    };

    static readonly Dictionary<SDL_GamepadButton, PadControl> Buttons = new()
    {
        [SDL_GAMEPAD_BUTTON_SOUTH] = PadControl.South,
        [SDL_GAMEPAD_BUTTON_EAST] = PadControl.East,
        [SDL_GAMEPAD_BUTTON_WEST] = PadControl.West,
        [SDL_GAMEPAD_BUTTON_NORTH] = PadControl.North,
        [SDL_GAMEPAD_BUTTON_BACK] = PadControl.Back,
        [SDL_GAMEPAD_BUTTON_START] = PadControl.Start,
        [SDL_GAMEPAD_BUTTON_LEFT_STICK] = PadControl.LeftStickClick,
        [SDL_GAMEPAD_BUTTON_RIGHT_STICK] = PadControl.RightStickClick,
        [SDL_GAMEPAD_BUTTON_LEFT_SHOULDER] = PadControl.LeftBumper,
        [SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER] = PadControl.RightBumper,
        [SDL_GAMEPAD_BUTTON_DPAD_UP] = PadControl.DPadUp,
        [SDL_GAMEPAD_BUTTON_DPAD_DOWN] = PadControl.DPadDown,
        [SDL_GAMEPAD_BUTTON_DPAD_LEFT] = PadControl.DPadLeft,
        [SDL_GAMEPAD_BUTTON_DPAD_RIGHT] = PadControl.DPadRight,
    };

    static readonly (SDL_GamepadAxis Axis, int Sign, PadControl Control)[] Axes =
    [
        (SDL_GAMEPAD_AXIS_LEFTX, -1, PadControl.LeftStickLeft), (SDL_GAMEPAD_AXIS_LEFTX, 1, PadControl.LeftStickRight),
        (SDL_GAMEPAD_AXIS_LEFTY, -1, PadControl.LeftStickUp), (SDL_GAMEPAD_AXIS_LEFTY, 1, PadControl.LeftStickDown),
        (SDL_GAMEPAD_AXIS_RIGHTX, -1, PadControl.RightStickLeft), (SDL_GAMEPAD_AXIS_RIGHTX, 1, PadControl.RightStickRight),
        (SDL_GAMEPAD_AXIS_RIGHTY, -1, PadControl.RightStickUp), (SDL_GAMEPAD_AXIS_RIGHTY, 1, PadControl.RightStickDown),
        (SDL_GAMEPAD_AXIS_LEFT_TRIGGER, 1, PadControl.LeftTrigger), (SDL_GAMEPAD_AXIS_RIGHT_TRIGGER, 1, PadControl.RightTrigger),
    ];

    readonly Dictionary<SDL_JoystickID, nint> gamepads = [];
    readonly HashSet<(SDL_JoystickID, PadControl)> pushedAxes = [];
    readonly (ulong At, Vector2 Where)?[] lastReleases = new (ulong, Vector2)?[Enum.GetValues<MouseButton>().Length];
    readonly bool[] pressDropped = new bool[Enum.GetValues<MouseButton>().Length];

    public InputDevices()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD)) Log.Write($"There are no gamepads: {SDL_GetError()}");
    }

    /// <returns>False once the window has been closed.</returns>
    public bool Poll(float pixelDensity)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            if (!Handle(e, pixelDensity)) return false;
        }

        return true;
    }

    /// <summary>Passes on one event as SDL hands it over.</summary>
    /// <returns>False for the window's closing.</returns>
    public bool Handle(in SDL_Event e, float pixelDensity)
    {
        switch (e.Type)
        {
            case SDL_EVENT_QUIT:
                return false;
            case SDL_EVENT_MOUSE_MOTION:
                MoveMouse(new Vector2(e.motion.x, e.motion.y) * pixelDensity);
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP:
                var at = new Vector2(e.button.x, e.button.y) * pixelDensity;
                MoveMouse(at);
                OnMouseButton(e.button, at);
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                InputFeed.TurnWheel(e.wheel.y);
                break;
            case SDL_EVENT_KEY_DOWN:
                OnKey(e.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                InputFeed.Type(e.text.GetText() ?? "");
                break;
            case SDL_EVENT_GAMEPAD_ADDED:
                Plug(e.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_REMOVED:
                Unplug(e.gdevice.which);
                break;
            case SDL_EVENT_GAMEPAD_BUTTON_DOWN when Buttons.TryGetValue(e.gbutton.Button, out var control):
                InputFeed.Press(control);
                break;
            case SDL_EVENT_GAMEPAD_AXIS_MOTION:
                OnAxis(e.gaxis);
                break;
        }

        return true;
    }

    public void Dispose()
    {
        foreach (nint gamepad in gamepads.Values) SDL_CloseGamepad((SDL_Gamepad*)gamepad);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }

    /// <summary>
    /// A key counts by its place, and as a speed sign too when it prints one, so that one press may be both. SDL's own
    /// key codes will not do for the signs: they leave shift out, and they give the French number row as the digits
    /// (which a French player presses to choose) where the same keys print "-" and "_". So the sign is read from the
    /// layout itself, for the modifiers held.
    /// </summary>
    static void OnKey(SDL_KeyboardEvent e)
    {
        bool isKey = Keys.TryGetValue(e.scancode, out Key key) && (!e.repeat || key == Key.Backspace);
        Key sign = default;
        bool isSign = !e.repeat && Signs.TryGetValue(SDL_GetKeyFromScancode(e.scancode, e.mod, false), out sign);
        if (isKey && isSign) InputFeed.Press(key, sign);
        else if (isKey) InputFeed.Press(key);
        else if (isSign) InputFeed.Press(sign);
    }

    /// <summary>Keys that follow each other in the same order on both sides.</summary>
    static IEnumerable<KeyValuePair<SDL_Scancode, Key>> Run(SDL_Scancode firstCode, Key first, Key last) =>
        Enumerable.Range(0, last - first + 1).Select(i => KeyValuePair.Create(firstCode + i, first + i));

    static void MoveMouse(Vector2 fromTopLeft) => InputFeed.MoveMouse(new(fromTopLeft.X, Screen.Size.Y - fromTopLeft.Y));

    /// <summary>A press that is the last click handed over again is dropped, and so is the release that goes with it.</summary>
    void OnMouseButton(SDL_MouseButtonEvent e, Vector2 at)
    {
        if (e.Button is not (SDLButton.SDL_BUTTON_LEFT or SDLButton.SDL_BUTTON_RIGHT or SDLButton.SDL_BUTTON_MIDDLE)) return;
        var button = e.Button == SDLButton.SDL_BUTTON_LEFT ? MouseButton.Left
            : e.Button == SDLButton.SDL_BUTTON_RIGHT ? MouseButton.Right
            : MouseButton.Middle;
        int i = (int)button;
        if (e.down)
        {
            pressDropped[i] = lastReleases[i] is { } release && e.timestamp >= release.At
                && e.timestamp - release.At < SameClickWithin && Vector2.Distance(release.Where, at) < 1;
            if (!pressDropped[i]) InputFeed.PressMouse(button);
        }
        else
        {
            lastReleases[i] = (e.timestamp, at);
            if (!pressDropped[i]) InputFeed.ReleaseMouse(button);
            pressDropped[i] = false;
        }
    }

    void OnAxis(SDL_GamepadAxisEvent e)
    {
        foreach (var (axis, sign, control) in Axes)
        {
            if (axis != e.Axis) continue;
            if (e.value * sign < ReleasedAt) pushedAxes.Remove((e.which, control));
            else if (e.value * sign >= PressedAt && pushedAxes.Add((e.which, control))) InputFeed.Press(control);
        }
    }

    void Plug(SDL_JoystickID id)
    {
        var gamepad = gamepads.ContainsKey(id) ? null : SDL_OpenGamepad(id);
        if (gamepad == null) return;
        gamepads[id] = (nint)gamepad;
        InputFeed.PlugGamepad(connected: true);
    }

    void Unplug(SDL_JoystickID id)
    {
        if (!gamepads.Remove(id, out nint gamepad)) return;
        SDL_CloseGamepad((SDL_Gamepad*)gamepad);
        InputFeed.PlugGamepad(connected: false);
    }
}

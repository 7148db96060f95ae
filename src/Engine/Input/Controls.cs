namespace Gatewake.Engine;

public enum MouseButton
{
    Left,
    Right,
    Middle,
}

/// <summary>
/// Keys by their place on the keyboard, whatever the layout prints on them; but the signs of the speed keys (minus, equals,
/// plus, underscore) by what is printed, wherever it is and with whatever modifiers. A key in the French number row is
/// thus both a digit and a sign.
/// </summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D1, D2, D3, D4, D5, D6, D7, D8, D9, D0,
    Keypad1, Keypad2, Keypad3, Keypad4, Keypad5, Keypad6, Keypad7, Keypad8, Keypad9,
    Enter, Escape, Backspace, Tab, Space,
    Minus, Equals, KeypadMinus, KeypadPlus,
    Right, Left, Down, Up, Home,

    Plus, Underscore,
}

/// <summary>Gamepad buttons. A stick direction or trigger counts as pressed while it is pushed far enough.</summary>
public enum PadControl
{
    South, East, West, North,
    Back, Start,
    LeftStickClick, RightStickClick,
    LeftBumper, RightBumper, LeftTrigger, RightTrigger,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftStickUp, LeftStickDown, LeftStickLeft, LeftStickRight,
    RightStickUp, RightStickDown, RightStickLeft, RightStickRight,
}

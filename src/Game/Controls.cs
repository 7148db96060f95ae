/*
 * Ties action names to gamepad controls and keys in fixed tables, which Bind passes to Input.
 * GameProgram.Start calls it before it registers or loads a scene. Answers serves twice: its order
 * also decides which control gives each of the numbered actions.
 */
namespace Gatewake.Game;

/// <summary>Which keys and gamepad controls give each named action. The README has the same table for players.</summary>
public static class Controls
{
    /// <summary>The gamepad's answers to an event, from the first on. The screen behind the event does not hear them.</summary>
    public static readonly (PadControl Control, eHotKeyType Glyph)[] Answers =
    [
        (PadControl.South, eHotKeyType.BtnA), (PadControl.West, eHotKeyType.BtnX),
        (PadControl.North, eHotKeyType.BtnY), (PadControl.East, eHotKeyType.BtnB),
        (PadControl.DPadUp, eHotKeyType.DPadUp), (PadControl.DPadRight, eHotKeyType.DPadRight),
        (PadControl.DPadDown, eHotKeyType.DPadDown), (PadControl.DPadLeft, eHotKeyType.DPadLeft),
        (PadControl.RightBumper, eHotKeyType.BtnRB),
    ];

    /// <summary>
    /// One control may stand under several names: pushing the right stick up gives both
    /// RightStickYPos and BtnMoveUp. The slanting moves, such as BtnMoveUpLeft, are on the keyboard
    /// only.
    /// </summary>
    static readonly (string Action, PadControl Control)[] Pad =
    [
        ("BtnA", PadControl.South), ("BtnB", PadControl.East), ("BtnX", PadControl.West), ("BtnY", PadControl.North),
        ("BtnStart", PadControl.Start), ("BtnBack", PadControl.Back),
        ("BtnLB", PadControl.LeftBumper), ("BtnRB", PadControl.RightBumper),
        ("BtnLT", PadControl.LeftTrigger), ("BtnRT", PadControl.RightTrigger),
        ("DPadUp", PadControl.DPadUp), ("DPadDown", PadControl.DPadDown),
        ("DPadLeft", PadControl.DPadLeft), ("DPadRight", PadControl.DPadRight),
        ("LeftStickXPos", PadControl.LeftStickRight), ("LeftStickXNeg", PadControl.LeftStickLeft),
        ("LeftStickYPos", PadControl.LeftStickUp), ("LeftStickYNeg", PadControl.LeftStickDown),
        ("RightStickXPos", PadControl.RightStickRight), ("RightStickXNeg", PadControl.RightStickLeft),
        ("RightStickYPos", PadControl.RightStickUp), ("RightStickYNeg", PadControl.RightStickDown),
        ("BtnTacticalPause", PadControl.LeftStickClick), ("BtnMoveCenter", PadControl.RightStickClick),
        ("BtnMoveUp", PadControl.RightStickUp), ("BtnMoveDown", PadControl.RightStickDown),
        ("BtnMoveLeft", PadControl.RightStickLeft), ("BtnMoveRight", PadControl.RightStickRight),
    ];

    // The letters and the keypad lie like the views they call up.
    static readonly (string Action, Key[] Keys)[] Keyboard =
    [
        ("BtnTacticalPause", [Key.Space]),
        ("BtnMoveUpLeft", [Key.Q, Key.Keypad7]), ("BtnMoveUp", [Key.Up, Key.W, Key.Keypad8]), ("BtnMoveUpRight", [Key.E, Key.Keypad9]),
        ("BtnMoveLeft", [Key.Left, Key.A, Key.Keypad4]), ("BtnMoveCenter", [Key.S, Key.Home, Key.Keypad5]),
        ("BtnMoveRight", [Key.Right, Key.D, Key.Keypad6]),
        ("BtnMoveDownLeft", [Key.Z, Key.Keypad1]), ("BtnMoveDown", [Key.Down, Key.X, Key.Keypad2]),
        ("BtnMoveDownRight", [Key.C, Key.Keypad3]),
    ];

    public static void Bind()
    {
        // Names found in both tables, such as BtnTacticalPause, are bound once from each, so they
        // answer to the pad and to the keys.
        foreach (var (action, control) in Pad) Input.Bind(action, control);
        foreach (var (action, keys) in Keyboard) Input.Bind(action, keys);
        // The place in Answers gives the number: index 2 makes Btn3, on key 3 and on the pad's
        // North. Reordering the array therefore moves the pad's answers but not the keys.
        for (int i = 0; i < Answers.Length; i++)
        {
            // Counts up from D1, so the nine answers take the digits 1 to 9; a tenth would run
            // past D9.
            Input.Bind($"Btn{i + 1}", Key.D1 + i);
            // The same control keeps its name from the Pad table, so South gives both BtnA and
            // Btn1.
            Input.Bind($"Btn{i + 1}", Answers[i].Control);
        }
    }
}

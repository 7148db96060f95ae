/*
 * Polls the gamepad's input actions each frame and turns them into focus moves and clicks. OnFrame
 * reads the sticks, then the table of moves, then the click keys; moves go through CheckStick,
 * clicks through TargetOf and CheckBtn. Only the instance that Init put in GV.HotkeyCtl polls.
 */
using static Gatewake.Game.eHotKeyType;

namespace Gatewake.Game;

// Which input action moves the focus of which group, and which clicks with which key.
public sealed partial class cHotkeyCtl
{
    static readonly Stick[] Sticks =
    [
        new("LeftStickXPos", "LeftStickXNeg", "LeftStickYPos", "LeftStickYNeg", LeftStickLeftRigth, LeftStickUpDown, LeftStick),
        new("RightStickXPos", "RightStickXNeg", "RightStickYPos", "RightStickYNeg", RightStickLeftRigth, RightStickUpDown,
            RightStick),
    ];

    /// <summary>
    /// One action may drive two groups: DPadLeft steps x = 1 in its own group and x = -1 in DPad.
    /// </summary>
    static readonly (string Action, int X, int Y, eHotKeyType Group)[] Moves =
    [
        ("DPadLeft", 1, 0, DPadLeft), ("DPadLeft", -1, 0, DPad),
        ("DPadRight", -1, 0, DPadRight), ("DPadRight", 1, 0, DPad),
        ("DPadDown", 0, -1, DPadDown), ("DPadDown", 0, -1, DPad),
        ("DPadUp", 0, 1, DPadUp), ("DPadUp", 0, 1, DPad),
        ("BtnRB", 1, 0, BtnRB), ("BtnLB", -1, 0, BtnRB),
        ("BtnRT", 1, 0, BtnRT), ("BtnLT", -1, 0, BtnRT),
    ];

    static readonly (string Action, eHotKeyType Key)[] Clicks =
        [("BtnA", BtnA), ("BtnY", BtnY), ("BtnB", BtnB), ("BtnX", BtnX), ("BtnStart", BtnMenu), ("BtnBack", BtnBack)];

    protected override void OnFrame()
    {
        if (GV.HotkeyCtl != this)
            return;
        foreach (Stick stick in Sticks)
            Poll(stick);
        foreach ((string action, int x, int y, eHotKeyType group) in Moves)
            Move(action, x, y, group);
        foreach ((string action, eHotKeyType key) in Clicks)
        {
            // Take stands last, so a press whose key has no target here is not taken.
            if (Input.Pressed(action) && TargetOf(key) is not null && Input.Take(action))
                CheckBtn(key);
        }
    }

    /// <summary>
    /// Each pressed direction first moves its own axis group, then the sum moves the free group.
    /// Left and down are read last and win over their opposites; of a diagonal (1, 1), CheckStick
    /// uses only x.
    /// </summary>
    void Poll(Stick stick)
    {
        int dx = 0, dy = 0;
        if (Move(stick.Right, 1, 0, stick.Sideways))
            dx = 1;
        if (Move(stick.Left, -1, 0, stick.Sideways))
            dx = -1;
        if (Move(stick.Up, 0, 1, stick.Upright))
            dy = 1;
        if (Move(stick.Down, 0, -1, stick.Upright))
            dy = -1;
        if (dx != 0 || dy != 0)
            CheckStick(dx, dy, stick.Free);
    }

    /// <summary>
    /// The result tells of the press, not of a move: it is true even if CheckStick found no button
    /// to go to.
    /// </summary>
    bool Move(string action, int x, int y, eHotKeyType group)
    {
        bool pressed = Input.Pressed(action);
        if (pressed)
            CheckStick(x, y, group);
        return pressed;
    }

    /// <summary>A stick's four actions, and its groups: one for each axis and one for both.</summary>
    sealed record Stick(string Right, string Left, string Up, string Down, eHotKeyType Sideways, eHotKeyType Upright,
        eHotKeyType Free);
}

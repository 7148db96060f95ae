/*
 * Checks how buttons answer the mouse and the gamepad. Button makes one on a screen layer of its
 * own and writes its clicks into the shared list, so the order of that list is the result of each
 * test. Gamepad tests must hand their buttons to FillBtnsCtl before pressing, as focus moves among
 * the buttons given there.
 */
namespace Gatewake.Game.Tests;

public class ButtonTests
{
    readonly List<string> clicks = [];

    cGuiBtn Button(string name, float x, float y = 0)
    {
        cGuiBtn button = Ui.Button(null, () => clicks.Add(name), 80).Offset(x, y).InGroup(eHotKeyType.LeftStick);
        button.OnBtnRightClick = () => clicks.Add($"right {name}");
        Ui.ScreenLayer("Test", Layers.Settings, button).SetParent(null);
        button.Init(true);
        return button;
    }

    [Fact]
    public void ADisabledButtonTakesOnlyRightClicksUnlessForcedAndDropsItsTooltip()
    {
        using var game = TestGame.AtMenu();
        cGuiBtn button = Button("a", 0).Tip(Align.Top, "Settings", "Settings");
        game.Hover(button);
        Assert.True(button.goHelper.ActiveSelf);

        button.Disable();
        game.Click(button);
        game.RightClick(button);
        Assert.False(button.goHelper.ActiveSelf);

        (button.bForceSelect, GV.vSaveGlobal.bNeedHelpers) = (true, false);
        button.Select();
        game.Click(button);
        // The left click made while the button was disabled left no trace; the one after
        // bForceSelect was set did. The tooltip stays hidden under the pointer because
        // bNeedHelpers is off.
        Assert.Equal(["right a", "a"], clicks);
        Assert.False(button.goHelper.ActiveSelf);
    }

    [Fact]
    public void TheStickMovesToTheNearestButtonBeyondAndTheLaterOneWinsATie()
    {
        using var game = TestGame.AtMenu();
        cGuiBtn disabled = Button("disabled", 50);
        disabled.Disable();
        GV.HotkeyCtl.FillBtnsCtl([Button("start", 0), disabled, Button("up", 100, 60), Button("down", 100, -60),
            Button("far", 300)], false);

        // From 0, "up" and "down" are equally far, so the later "down" wins, and the disabled
        // button at 50 is passed over. The next move reaches "far", the third finds nothing beyond
        // and stays, and the last goes up to "up".
        foreach (PadControl move in (PadControl[])[PadControl.LeftStickRight, PadControl.LeftStickRight,
            PadControl.LeftStickRight, PadControl.LeftStickUp])
        {
            game.Press(move);
            game.Press(PadControl.South);
        }

        Assert.Equal(["down", "far", "far", "up"], clicks);
    }

    [Fact]
    public void TabsAreClickedByReachingThemAndALoneKeyNeedsNoFocus()
    {
        using var game = TestGame.AtMenu();
        GV.HotkeyCtl.FillBtnsCtl([Button("first", 0).AsTab(), Button("second", 100).AsTab()], false);
        // Added with bReplace set, yet the bumpers still reach the tabs afterwards. East clicks
        // "back" without a move to it.
        GV.HotkeyCtl.FillBtnsCtl([Button("back", 200).OnKey(eHotKeyType.BtnB)], bReplace: true);

        game.Press(PadControl.RightBumper);
        game.Press(PadControl.LeftBumper);
        game.Press(PadControl.East);

        Assert.Equal(["second", "first", "back"], clicks);
    }
}

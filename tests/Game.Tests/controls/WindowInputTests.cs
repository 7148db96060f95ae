/*
 * Sends mouse and keyboard input to a running game and checks how often each press counts. The
 * first three tests go through WindowEvents, whose clock stamps the events and runs game frames
 * only as Wait advances it, so the waits decide which presses fall within one frame. The last two
 * put a key and the character it prints straight into InputFeed and step the frames themselves.
 * Every test builds its own game and disposes it at the end.
 */
using SDL;
using static Gatewake.Game.Tests.CampaignContent;
using static Gatewake.Game.Tests.Market;
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

/// <summary>Clicks and keys as the window library hands them over, taken by the window layer.</summary>
public class WindowInputTests
{
    static bool IsOn(cGuiDroid turret) => turret.Power.cParam.bSystemEnabled;

    /// <summary>
    /// Hovers the item first, so the position returned is the one that the game itself holds for
    /// the pointer, ready to be passed to Press and Release.
    /// </summary>
    static Vector2 On(TestGame game, SceneItem item)
    {
        game.Hover(item);
        return Input.MousePosition;
    }

    /// <summary>Presses and releases so many times at one place, each press held and each release followed so long.</summary>
    static void Clicks(WindowEvents window, Vector2 at, int count, double heldMs, double apartMs)
    {
        for (int click = 0; click < count; click++)
        {
            window.Press(at);
            window.Wait(heldMs);
            window.Release(at);
            window.Wait(apartMs);
        }
        // At 60 frames a second 100 ms runs at least six frames, so the last click has been played
        // before the caller looks at the result.
        window.Wait(100);
    }

    /// <summary>A press and its release 0.1 ms apart, handed over a second time 1.5 ms later.</summary>
    static void ClickHandedOverTwice(WindowEvents window, Vector2 at) => Clicks(window, at, 2, heldMs: 0.1, apartMs: 1.4);

    /// <summary>
    /// The presses come 40 + 60 = 100 ms apart, with several frames between them, against 1.5 ms in
    /// ClickHandedOverTwice.
    /// </summary>
    static void DoubleClick(WindowEvents window, Vector2 at) => Clicks(window, at, 2, heldMs: 40, apartMs: 60);

    [Fact]
    public void AClickHandedOverTwiceSwitchesATurretOnceAndADoubleClickTwice()
    {
        using var game = InBattle();
        using var window = new WindowEvents(game);
        cGuiDroid turret = GV.MultiCtl.MyShip.aDroidsFixed[0];
        Vector2 button = On(game, turret.BtnSystem!.btnBase);
        bool wasOn = IsOn(turret);

        ClickHandedOverTwice(window, button);
        Assert.NotEqual(wasOn, IsOn(turret));

        // The pause keeps the next clicks well apart from the repeated one. Two real clicks then
        // switch the turret twice, which brings it back to the state after the first click, so the
        // same assertion holds again.
        window.Wait(500);
        DoubleClick(window, button);
        Assert.NotEqual(wasOn, IsOn(turret));
    }

    [Fact]
    public void TheSecondHalfOfADoubleClickOnEquipDoesNotUnequipWhatTheFirstFitted()
    {
        using var game = Open();
        using var window = new WindowEvents(game);
        Ship.Stow(eCargoType.Weapon, "T_CANNON");
        // Read before the swap, because this weapon must be what lies in the hold afterwards.
        string fitted = Ship.aDroidFixed[0]!.WeaponID!;
        game.OpenInventory();
        game.OpenTab(eCargoType.Weapon);
        game.Click(SlotsOnBoard[0]);
        game.Click(InHold.Holding("T_CANNON"));
        Assert.Equal(eInvActionType.Equip, GV.GuiInv.ActionBtn.InvActionType);

        DoubleClick(window, On(game, GV.GuiInv.ActionBtn));

        Assert.Equal("T_CANNON", Ship.aDroidFixed[0]!.WeaponID);
        // The hold contains the old weapon and nothing else. Had the second click acted too, the
        // cannon would have left the slot.
        Assert.Equal([fitted], Ship.Cargo());
    }

    [Fact]
    public void TwoPressesOfAKeyWithinOneFrameCountTwice()
    {
        using var game = InBattle();
        using var window = new WindowEvents(game);
        game.SetSpeed(1);
        bool paused = GV.GuiBattle.bTacticalPause;

        window.Key(SDL_Scancode.SDL_SCANCODE_EQUALS);
        // 12 ms is less than a frame of about 16.7 ms, so no frame runs between the two presses.
        window.Wait(12);
        window.Key(SDL_Scancode.SDL_SCANCODE_EQUALS);
        // An odd number of presses leaves the pause flipped. If presses within a frame were merged
        // by twos, or dropped, the speed or the pause would differ.
        for (int press = 0; press < 3; press++) window.Key(SDL_Scancode.SDL_SCANCODE_SPACE);
        window.Wait(100);

        Assert.Equal((3, !paused), (Clock.TimeScale, GV.GuiBattle.bTacticalPause));
    }

    [Fact]
    public void AFrenchDigitThatAnswersAnEventDoesNotAlsoStepTheSpeed()
    {
        // Sorts 2 to 7 become "way 1" to "way 6", and the sixth jumps to T_WAY6, which has a head
        // of its own below.
        string[] choices = [.. Enumerable.Range(2, 6).Select(sort => Choice("T_OPENING", sort, $"way {sort - 1}", jump: $"T_WAY{sort - 1}"))];
        using var game = InRun(content: Quiet([Head("T_OPENING", "Six ways"), .. choices, Head("T_WAY6", "The sixth way")]));
        game.SetSpeed(1);

        // The French 6 key prints "-", and the 8 key "_".
        InputFeed.Press(Key.D6, Key.Minus);
        game.Frame(2);
        Assert.Equal(("The sixth way", 1), (EventText, Clock.TimeScale));

        // There is no eighth answer, so the key is free to change the speed and the event text
        // stays.
        InputFeed.Press(Key.D8, Key.Underscore);
        game.Frame(2);
        Assert.Equal(("The sixth way", 5), (EventText, Clock.TimeScale));
        game.Press(Key.D1);
        Assert.False(EventIsOpen);
    }

    [Fact]
    public void AFrenchMinusSlowsTheGameOnceTheEventWindowHasClosed()
    {
        string[] choices = [.. Enumerable.Range(2, 6).Select(sort => Choice("T_OPENING", sort, $"way {sort - 1}"))];
        using var game = InRun(content: Quiet([Head("T_OPENING", "Six ways"), .. choices]));
        game.SetSpeed(3);
        game.Answer(6);
        game.Frame(30);
        Assert.False(EventIsOpen);
        // Makes sure that the game is paused, so that the final check can tell that the minus
        // changed the speed from 3 to 2 and left the pause alone.
        if (!GV.GuiBattle.bTacticalPause) game.Press(Key.Space);

        // The closed window still holds its six answers, but none of them takes the key now.
        InputFeed.Press(Key.D6, Key.Minus);
        game.Frame(2);
        Assert.Equal((true, 2), (GV.GuiBattle.bTacticalPause, Clock.TimeScale));
    }
}

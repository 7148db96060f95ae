/*
 * Drives the game with a VirtualPad alone or nearly so, through menus, battle, events, inventory
 * and map. The pad's Choose steers the focus to a button and presses A, while Press sends its
 * buttons one after another, so a list of them is a sequence and not a chord. Look is the check
 * made at each stop: no layout problems, and button glyphs on screen. Several tests press a button
 * whose usual command must stay silent on the current screen. The last one does the same with the
 * keyboard while a name is typed.
 */
using SDL;
using static Gatewake.Playtest.TestGame;
using static SDL.SDL_GamepadAxis;
using static SDL.SDL_GamepadButton;

namespace Gatewake.Game.Tests;

public class GamepadTests
{
    const SDL_GamepadButton A = SDL_GAMEPAD_BUTTON_SOUTH, B = SDL_GAMEPAD_BUTTON_EAST;
    const SDL_GamepadButton X = SDL_GAMEPAD_BUTTON_WEST, Y = SDL_GAMEPAD_BUTTON_NORTH;
    const SDL_GamepadButton Start = SDL_GAMEPAD_BUTTON_START, Back = SDL_GAMEPAD_BUTTON_BACK;
    const SDL_GamepadButton RB = SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER;

    /// <summary>
    /// Counts only glyph images that are running, so 0 means the game shows no pad hints at all.
    /// </summary>
    static int GlyphsShown => Scenes.FindAll<Image>().Count(image => image.IsRunning && image.Owner.Name.StartsWith("hotkey_"));

    static void Look(TestGame game, string screen)
    {
        // The half second gives the screen time to settle before it is judged; a picture is saved
        // only when the variable names a folder.
        game.Run(seconds: 0.5f);
        Assert.Empty(ScreenProblems());
        Assert.NotEqual(0, GlyphsShown);
        if (Environment.GetEnvironmentVariable("GATEWAKE_SHOTS") is { } folder)
            game.Screenshot(Path.Combine(folder, $"pad-{screen}.png"));
    }

    [Fact]
    public void ThePadLeadsThroughTheMenusIntoARunAndSurvivesBeingPulled()
    {
        using var game = AtMenu();
        // Declared after the game and so disposed before it, which matters because unplugging
        // still runs frames of the game.
        using var pad = new VirtualPad(game);
        Look(game, "menu");
        pad.Choose(game.Button("Settings"));
        Look(game, "settings");
        float music = GV.vSaveGlobal.VolumeMusic;
        // A slider is worked through the button that points to it, so that button is looked up by
        // its slider.
        pad.Choose(GV.GuiSettings.guiSettings.GetAllInChildren<cGuiBtn>().First(button => button.pSlider == GV.GuiSettings.slMusic));
        Assert.NotEqual(music, GV.vSaveGlobal.VolumeMusic);
        pad.Press(B);
        pad.Choose(game.Button("Statistics"));
        pad.Press(RB);
        Look(game, "statistics");
        pad.Press(B);

        pad.Choose(game.Button("Mods"));
        game.RunUntil(() => GV.GameStatus == eGameStatus.SceneOptions);
        pad.Choose(OptionsScreen.lstModsBtn[^1]);
        Look(game, "mods");
        Assert.All(OptionsScreen.lstModsBtn, mod => Assert.True(mod.bChecked));
        pad.Press(B);
        game.WaitForMenu();

        pad.Unplug();
        // The glyphs must vanish with the pad; the next Look needs them back after it is plugged
        // in again.
        Assert.Equal(0, GlyphsShown);
        pad.Plug();
        pad.Choose(game.Button("NewGame"));
        game.RunUntil(() => GV.GameStatus == eGameStatus.SceneOptions);
        Look(game, "new-game");

        eCampagnType type = GV.vSave.GameCompType;
        pad.Choose(game.Button("OptionType"));
        Assert.NotEqual(type, GV.vSave.GameCompType);
        pad.Choose(game.Button("ChooseCampaign"));
        Look(game, "campaigns");
        pad.Press(B, Back);
        Look(game, "paint");
        pad.Press(B, Y, RB, A);
        Look(game, "ships");
        pad.Press(Start);
        // The first Start confirms the ship picked with the pad, which must differ from the
        // default; the second begins the run.
        Assert.NotEqual(MenuScreen.DefaultShipID, GV.vSaveGlobal.aShipListID[0]);
        pad.Press(Start);
        game.WaitForRun();
    }

    [Fact]
    public void ThePadCommandsABattle()
    {
        using var game = InBattle();
        using var pad = new VirtualPad(game);
        pad.Press(SDL_GAMEPAD_BUTTON_LEFT_STICK);
        Assert.True(BattleScreen.bTacticalPause);

        pad.Press(RB, A);
        // RB brings the focus to a system and A switches it off. The next press starts with A
        // again to switch it back on.
        Assert.False(VirtualPad.Focus!.GuiSystem.Power.cParam.bSystemEnabled);
        pad.Press(A, SDL_GAMEPAD_BUTTON_DPAD_LEFT, SDL_GAMEPAD_BUTTON_DPAD_DOWN, SDL_GAMEPAD_BUTTON_DPAD_DOWN, A);
        cGuiCrewmen crewman = Assert.Single(PlayerShip.aSelectedCrewmens);
        Look(game, "hud");

        cGuiBtn place = PlayerShip.GuiMedBaySystem!.Places[0];
        pad.Choose(place);
        pad.Choose(MenuEntries.Single(entry => entry.cAction!.ActionsType == eActionsType.CrewMove));
        Assert.Same(place.GuiSystem, crewman.TargetGuiBtn!.GuiSystem);
        // The order must close its menu and hand the focus back to the place it was opened from.
        Assert.Same(place, VirtualPad.Focus);

        pad.Flick(SDL_GAMEPAD_AXIS_RIGHTX);
        pad.Choose(ShipInSlot(1).GuiWeaponSystem!.Places[0]);
        Look(game, "bay-menu");
        // B closes the menu without an order and leaves the focus where it was, so the A below
        // opens the same menu again.
        pad.Press(B);
        Assert.Empty(MenuEntries);
        pad.Press(A);
        pad.Choose(MenuEntries.Single(entry => entry.cAction!.ActionsType == eActionsType.AimWeapons));
        // The second press lifts the tactical pause set at the start; the guns could not hit
        // anything while it lasts.
        pad.Press(SDL_GAMEPAD_BUTTON_LEFT_STICK);
        cParamCtl hull = ShipInSlot(1).aParamCtl[eParamType.Hp];
        game.RunUntil(() => !hull.IsFull, seconds: 90);
    }

    [Fact]
    public void OnePressReachesOneScreen()
    {
        using var game = InRun();
        using var pad = new VirtualPad(game);
        Look(game, "event");
        string opening = EventText;

        // The ship's button lies behind the event, and the B that closes the menu is no answer.
        pad.Press(Start, B);
        Assert.True(EventIsOpen && EventText == opening && !GV.GuiSettings.guiSettings.ActiveSelf);
        game.CloseEvents();
        GV.EventsCtl.ShowEvent(EventString.HeadKey("EVENT_LESSON_FIGHT"), "", true);
        pad.Press(Y);
        // Outside an event Y opens the inventory, as the next test does; here the event must keep
        // it shut, and X picks the answer that starts the fight.
        Assert.False(GV.GuiInv.guiInv.ActiveSelf);
        pad.Press(X);
        Assert.True(GV.ShipCtl.bIsBattle && !EventIsOpen);
    }

    [Fact]
    public void ThePadRefitsTheShipAndWorksItsSkills()
    {
        using var game = InRun();
        using var pad = new VirtualPad(game);
        game.CloseEvents();
        pad.Press(Y, RB);
        pad.Choose(SlotsOnBoard[1]);
        Look(game, "inventory");
        pad.Press(X, Start);
        Cargo_c spare = PlayerShip.currShip_c.GetCargo_c(0, eCargoType.Weapon)!;
        // The ID is noted while the gun lies in the hold, to be compared with the first turret's
        // once the skill has put it back.
        string removed = spare.CargoID;
        game.Run(seconds: 15);

        // The hold's skill, the first in the row, offers the spare gun beside the turrets.
        pad.Flick(SDL_GAMEPAD_AXIS_LEFT_TRIGGER);
        pad.Press(A);
        Look(game, "swap");
        pad.Press(A);
        Assert.Equal(removed, PlayerShip.aDroidsFixed[0].cDroid.WeaponID);

        pad.Press(Back, Y);
        // Back opens the map, and the Y after it must not open the inventory on top.
        Assert.True(cCameraCtl.IsMapOpen && !GV.GuiInv.guiInv.ActiveSelf);
        Look(game, "map");
        pad.Press(B, Start);
        Assert.False(cCameraCtl.IsMapOpen);
        Look(game, "pause-menu");
        pad.Press(Y);
        game.WaitForMenu();
    }

    [Fact]
    public void KeysTypedIntoTheShipsNameAreNoCommands()
    {
        using var game = AtMenu();
        game.OpenNewGame();
        game.Click("Rename");
        // Each row pairs a key with the command it normally gives and the letter it types.
        foreach ((Key key, string action, string letter) in
            new[] { (Key.Space, "BtnTacticalPause", " "), (Key.W, "BtnMoveUp", "w"), (Key.D1, "Btn1", "1") })
        {
            // The letter and the key press are fed separately: the first fills the name, the
            // second would set off the command if typing did not hold it back.
            InputFeed.Type(letter);
            game.Press(key);
            Assert.False(Input.Pressed(action));
        }
        game.Press(Key.Enter);
        // The three letters arrive in the order of the rows: a space, w and 1.
        Assert.EndsWith(" w1", GV.ShipCtl.aPlayersShips[0]!.ShipName);
    }
}

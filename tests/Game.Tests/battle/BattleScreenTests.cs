/*
 * Plays headless battles and checks the battle screen as a player uses it: pause, speed, views,
 * tooltips, menus, bay skills, hazards, the log and gamepad control. A test opens a fight with
 * Sparring or InBattle, acts through clicks, keys, drags or pad controls, lets game time pass with
 * Run or RunUntil, and then reads BattleScreen, PlayerShip or Enemy. Those are static views of the
 * game now running, so the game must be opened before they are read. Pausing matters to order:
 * orders and clicks still work then, while charges and timers stand still.
 */
using static Gatewake.Game.Tests.Arena;
using static Gatewake.Playtest.HeadlessHost;
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

public class BattleScreenTests
{
    const string Warden = "SHIP_BOSS_WARDEN";

    /// <summary>
    /// The player's ship and three others fill slots 0 to 3, so the tests of the views can ask for
    /// a ship in any corner.
    /// </summary>
    static readonly Skirmish FourShips = new()
    {
        Ship = Warden,
        Others = [(Warden, 1), ("SHIP_BOSS_BROODMOTHER", 1), ("SHIP_TRADER_BAZAAR", 0)],
    };

    static cCameraCtl Camera => GV.CameraCtl;

    [Fact]
    public void AHullPastWhatTheGaugeCanShowIsAPlainBarWithAShortNumber()
    {
        using var game = Sparring();
        PlayerShip.Hull.Init(true, int.MaxValue, int.MaxValue);
        PlayerShip.Hull.FitGauge();
        // ChangeVal takes its argument away, which leaves the hull below its maximum, so the two
        // shortened numbers differ: 1M of 2M.
        PlayerShip.Hull.ChangeVal(Param_c.Most / 4);

        game.Frame();
        using (Capture())
            Assert.Empty(ScreenProblems());
        Assert.Contains("1M/2M", VisibleTexts());
    }

    [Fact]
    public void PauseSpeedAndCrewAiAnswerButtonsAndKeys()
    {
        using var game = Sparring();
        cParamCtl charge = PlayerShip.GuiEnginesSystem!.Power;
        // The engines' charge and the background's counter are sampled just after the pause. Three
        // seconds later both must read the same, which shows that the ship and the weather are
        // held together.
        game.Click(BattleScreen.btnPause);
        (int held, float weather) = (charge.GetCurrVal(), BattleScreen.iBgCounter);
        game.Run(seconds: 3);
        Assert.Equal((held, weather, true), (charge.GetCurrVal(), BattleScreen.iBgCounter, BattleScreen.btnPause.bChecked));
        game.Press(Key.Space);
        Assert.False(BattleScreen.bTacticalPause || BattleScreen.btnPause.bChecked);

        // Speeds run in a ring from 1 to 5: Minus lands on 5, Plus steps from 5 round to 1, and
        // Underscore acts as Minus. The ring is left at 5, so the button's five clicks below give
        // 1, 2, 3, 4, 5.
        foreach ((Key key, int speed) in ((Key, int)[])[(Key.Minus, 5), (Key.Plus, 1), (Key.Underscore, 5)])
        {
            game.Press(key);
            Assert.Equal(speed, Clock.TimeScale);
        }
        Assert.Equal("x5", BattleScreen.btnX5.btnCaption.Text);
        foreach (int speed in (int[])[1, 2, 3, 4, 5])
        {
            game.Click(BattleScreen.btnX5);
            Assert.Equal(speed, Clock.TimeScale);
        }

        cGuiSystem bay = PlayerShip.GuiMedBaySystem!;
        bay.Damage(10, bay.Places[0], showAmount: false);
        // The bay still has no power after three seconds, so its later recovery comes from the
        // crew AI that btnManAi turns on and not from a repair already under way.
        game.Run(seconds: 3);
        Assert.Equal(0, bay.Power.GetMaxVal());
        game.Click(BattleScreen.btnManAi);
        game.RunUntil(() => bay.Power.GetCoefInit() >= 1);
        game.Press(Key.B);
        Assert.False(BattleScreen.bAi || BattleScreen.btnManAi.bChecked);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("key")]
    public void TheAiButtonAndKeyEachFlipTheSwitchAndPlaceTheCrewAtOnce(string way)
    {
        using var game = Sparring();
        cGuiSystem bay = PlayerShip.GuiMedBaySystem!;
        bay.Damage(10, bay.Places[0], showAmount: false);
        game.Run(seconds: 3);
        // With the battle paused and nobody moving, a crewman in the Move state right after the
        // flip must have got his order from the switch itself, not from a later tick of the game.
        game.Click(BattleScreen.btnPause);
        Assert.DoesNotContain(PlayerShip.aCrewmens, crewman => crewman.CrewState == eCrewState.Move);

        if (way == "button")
            game.Click(BattleScreen.btnManAi);
        else
            game.Press(Key.B);
        Assert.True(BattleScreen.bAi && BattleScreen.btnManAi.bChecked);
        Assert.Contains(PlayerShip.aCrewmens, crewman => crewman.CrewState == eCrewState.Move);
    }

    [Fact]
    public void EveryViewLeavesItsShipsWithinReachAndTheMenuInTheWindow()
    {
        using var game = InBattle(skirmish: FourShips);
        game.Press(Key.Space);
        (string View, int[] Slots)[] views =
        [
            ("UpLeft", [0]), ("UpRigth", [1]), ("DownRight", [2]), ("DownLeft", [3]),
            ("Up", [0, 1]), ("Down", [2, 3]), ("Center", [0, 1, 2, 3]),
        ];
        foreach ((string view, int[] slots) in views)
        {
            // The control's name is put together from the view's name, so the table has to keep
            // the spelling of the controls, "UpRigth" included.
            game.Click("View" + view);
            foreach (cGuiBtn place in slots.SelectMany(slot => ShipInSlot(slot).aBays).SelectMany(bay => bay.Places))
            {
                Assert.True(CanReach(place), $"{place.Owner} in {view}");
                BattleScreen.OnBtnActionSystem(place);
                // The entries' far corners are tested here and their near corners next; with both
                // inside the window, no part of an entry can stick out. HideAction then closes the
                // menu before the next place opens its own.
                Assert.All(MenuEntries, entry => Assert.True(new Rect(default, Screen.Size).Contains(entry.Owner.ScreenBounds.Max)));
                Assert.All(MenuEntries, entry => Assert.True(new Rect(default, Screen.Size).Contains(entry.Owner.ScreenBounds.Min)));
                BattleScreen.HideAction();
            }
        }
    }

    [Theory]
    [InlineData(eLang.EN)]
    [InlineData(eLang.RU)]
    public void ThePauseNoticeAndTheShipsPlatesNeverCoverEachOther(eLang language)
    {
        using var game = InBattle(skirmish: FourShips with { Language = language });
        // The pause brings up the notice, which stays up through all the windows and views below.
        game.Press(Key.Space);
        SceneObject notice = BattleScreen.goPauseNotice;
        Vector2[] windows = [new(1024, 768), new(1280, 720), new(1920, 1080), new(2560, 1080), new(1280, 1024), new(800, 1280)];
        foreach (Vector2 window in windows)
        {
            Screen.Size = window;
            foreach (string view in (string[])["UpRigth", "DownRight", "Up", "Down", "UpLeft", "DownLeft", "Center"])
            {
                game.Click("View" + view);
                // The bounds are read after two frames have run with the new window size and view,
                // not straight after the click.
                game.Frame(2);
                Assert.True(notice.ActiveInHierarchy);
                Assert.True(new Rect(default, Screen.Size).Contains(notice.ScreenBounds.Min), $"{window} {view}");
                foreach (SceneObject plate in Enumerable.Range(0, cGuiBattle.ShipSlots).Select(slot => ShipInSlot(slot).ReversTransforms[0]))
                {
                    // A plate that is inactive or faded to zero alpha may lie under the notice,
                    // because the player sees no overlap; a visible one may not.
                    bool shown = plate.ActiveInHierarchy && plate.Require<AlphaGroup>().Alpha > 0;
                    Assert.False(shown && plate.ScreenBounds.Overlaps(notice.ScreenBounds), $"{plate.Parent} in {view} at {window}");
                }
            }
        }
    }

    [Fact]
    public void KeysAndSwipesStepBetweenViewsAndAShakeKeepsTheNewOne()
    {
        using var game = Sparring();
        (Key Key, eMoveDirection View, int Slot)[] steps =
        [
            (Key.Left, eMoveDirection.UpLeft, 0), (Key.Left, eMoveDirection.DownLeft, 3), (Key.Right, eMoveDirection.DownRight, 3),
            (Key.Right, eMoveDirection.UpRigth, 1), (Key.S, eMoveDirection.UpRigth, 1), (Key.Right, eMoveDirection.DownRight, 2),
        ];
        // The steps build on each other and cannot be reordered. DownRight reached from DownLeft
        // keeps slot 3 as the current ship, while DownRight reached from UpRigth gives slot 2. The
        // S key leaves both view and slot as they were.
        foreach ((Key key, eMoveDirection view, int slot) in steps)
        {
            game.Press(key);
            Assert.Equal((view, slot), (Camera.currMoveDirection, BattleScreen.currGuiShip!.GuiBtnIdx));
        }
        game.Drag(new(600, 600), new(600, 450));
        Assert.Equal(eMoveDirection.Up, Camera.currMoveDirection);

        // The view is changed while the shake is running. Once it ends the camera must rest where
        // Q sent it; a shake that restored its own starting point would undo the move.
        Camera.MyShakeCtl.Shake(50, 0.1f);
        game.Press(Key.Q);
        game.RunUntil(() => !Camera.MyShakeCtl.shaking);
        Assert.Equal(new Vector2(-5.2f, 3.3f), Camera.Owner.LocalPosition);
    }

    [Theory]
    [InlineData(eLang.EN)]
    [InlineData(eLang.RU)]
    public void EveryControlHasATooltipAndEveryTextFits(eLang language)
    {
        using var game = Installed().Prepared(game => game.LaunchToMenu());
        // The language is saved before the restart, so the game comes up again with it. The Warden
        // is then put first in the ship list and the ships are set up again before the run starts.
        GV.vSaveGlobal.LangType = language.Name();
        GV.SL.SaveGlobal();
        game.Restart();
        game.OpenNewGame();
        GV.vSaveGlobal.aShipListID[0] = Warden;
        GV.ShipCtl.InitPlayersShips(false);
        game.StartRun();
        game.CloseEvents();
        game.Run(seconds: 1);

        List<cGuiBtn> controls = BattleScreen.animGui.Owner.GetAllInChildren<cGuiBtn>();
        // Guards the loop below, which would pass without checking anything if the search found no
        // controls.
        Assert.True(controls.Count > 40);
        foreach (cGuiBtn control in controls)
        {
            game.Hover(control);
            Assert.True(control.goHelper.ActiveInHierarchy, $"{control.Owner} has no tooltip");
            Assert.Empty(ScreenProblems());
        }
        // A door with no node on its left leads outside, so the room it belongs to is on its
        // right. That room's button must offer three entries.
        game.Click(PlayerShip.aAllBays.First(bay => bay is { IsDoor: true, node_left: null }).node_right!.GuiBtn);
        Assert.Equal(3, MenuEntries.Count);
        Assert.Empty(ScreenProblems());
    }

    [Fact]
    public void TheMenuWorksDoorsAndAirlocks()
    {
        using var game = Sparring();
        game.RunUntil(() => PlayerShip.GuiWorkshopSystem!.Power.GetCoef() >= 1);
        cGuiSystem airlock = PlayerShip.aAllBays.First(bay => bay is { IsDoor: true, node_left: null });
        cGuiBtn place = airlock.node_right!.GuiBtn;

        game.Order(place, eActionsType.AirlocksOpen);
        // Oxygen falling below half proves that the airlock really opened before the orders to
        // close it and to work the door follow.
        game.RunUntil(() => place.GuiSystem.Oxygen.GetCoef() < 0.5f);
        foreach (eActionsType action in (eActionsType[])[eActionsType.AirlocksClose, eActionsType.DoorOpen, eActionsType.DoorClose])
            game.Order(place, action);
        Assert.All(PlayerShip.aAllBays.Where(bay => bay.IsDoor), door => Assert.Equal(1, door.Power.GetCoef()));
    }

    [Fact]
    public void EachBaySkillWorksFromItsButton()
    {
        using var game = Sparring(new() { Ship = Warden });
        cGuiCrewmen crewman = PlayerShip.aCrewmens[0];
        // Waits until the bay is at full power, fills its reload instead of waiting for it, and
        // clicks its button. The power cannot be skipped, so a bay that fails to charge within 30
        // seconds stops the test here.
        void Use(cGuiSystem? bay)
        {
            game.RunUntil(() => bay!.Power.GetCoef() >= 1, seconds: 30);
            bay!.Reload.SetFullVal();
            game.Click(bay.BtnSystem!.btnAction);
        }

        Use(PlayerShip.GuiMaskingSystem);
        Assert.True(PlayerShip.imgBaseShieldNoise.Owner.ActiveSelf);
        Use(PlayerShip.GuiJammingSystem);
        Assert.Contains(Enemy.aBays, bay => bay.Ion.GetCurrVal() > 0);
        Use(PlayerShip.GuiDominatorSystem);
        // A dominated crewman stays in his own ship's list and only his MyGuiShip changes, which
        // is why the search goes through the enemy's crew.
        Assert.Contains(Enemy.aCrewmens, victim => victim.MyGuiShip == PlayerShip);

        PlayerShip.GuiBridgeSystem!.Fire.ChangeVal(-30);
        Use(PlayerShip.GuiVentilationSystem);
        Assert.Equal(0, PlayerShip.GuiBridgeSystem.Fire.GetCurrVal());
        // Takes 20 from his health and adds 40 to his stress, so the two skills that follow have
        // both to undo.
        crewman.TakeDmg(20, 40, eDamageType.Fire);
        Use(PlayerShip.GuiPsySystem);
        Use(PlayerShip.GuiMedBaySystem);
        Assert.Equal((crewman.cCrewString.StartMaxHp, 0), (crewman.Health(), crewman.cCrewmen.CurrStress));

        crewman.TpTo(Enemy.GuiMedBaySystem!.Places[0].BtnNode);
        game.Run(seconds: 1.3f);
        Use(PlayerShip.GuiTransporterSystem);
        game.RunUntil(() => crewman.IsIn(PlayerShip.GuiTransporterSystem));
        cGuiSystem besideAirlock = PlayerShip.aAllBays.First(bay => bay.IsAirlock).AirlockRoom!;
        cGuiCrewmen boarder = Enemy.aCrewmens[0];
        // TpTo reports whether the jump was accepted, so the condition itself tries again until it
        // is. The boarder must have arrived before the workshop's skill is used, since that skill
        // is expected to kill him there.
        game.RunUntil(() => boarder.TpTo(besideAirlock.Places[^1].BtnNode), seconds: 30);
        game.RunUntil(() => boarder.IsIn(besideAirlock));
        Use(PlayerShip.GuiWorkshopSystem);
        Assert.True(boarder.cCrewmen.bKilled);

        Use(PlayerShip.GuiEnginesSystem);
        Assert.True(GV.SectorMapCtl.guiGates.ActiveSelf);
        // Nine skills were used: masking, jamming, dominator, ventilation, psy, med bay,
        // transporter, workshop and engines. A skill added above changes this count.
        Assert.Equal(9, Count(eCondType.AllSkillsCnt));
    }

    [Fact]
    public void TheCargoBaySwapsAWeaponInBattle()
    {
        using var game = Sparring();
        cGuiSystem hold = PlayerShip.GuiCargoSystem!;
        MyTools.CargoArrAdd(PlayerShip.currShip_c.CargoStaff, "WEAPON_ION", eCargoType.Weapon, "");
        game.RunUntil(() => CanReach(hold.BtnSystem!.btnAction), seconds: 90);
        game.Click(hold.BtnSystem!.btnAction);
        game.Click(BattleScreen.lstGuiWeaponsBtn[0].aWeaponsForChange[0]);
        Assert.Equal("WEAPON_ION", BattleScreen.lstGuiWeaponsBtn[0].btnBase.GuiDroid!.cWeaponString.WeaponID);
    }

    [Theory]
    [InlineData(eBgType.NebulaStorm)]
    [InlineData(eBgType.MeteorStorm)]
    [InlineData(eBgType.Protostar)]
    public void AHazardWarnsOnceAndStrikesTheShipsThatAreThere(eBgType hazard)
    {
        // The whole last second of this countdown begins with a multiple of ten.
        using var game = Sparring(new() { Backdrop = $"bg_type=\"{hazard}\" count_down=\"110\"" });
        // This ship is fully rebuilt and then switched off, so it has bays that could be hit. If
        // it stays untouched, that is because the hazard skips inactive ships.
        cGuiShip departed = ShipInSlot(2);
        GV.ShipCtl.ReBuildShip(departed, GV.ShipCtl.PreBuildShip(Target, bAi: true), bAI: true);
        departed.SetActive(false);
        // The hazards leave different marks, so a shot on its way to the ship counts as well as
        // ion or fire in a bay.
        bool Struck(cGuiShip ship) =>
            ship.aAimBullets.Count > 0 || ship.aBays.Any(bay => bay.Ion.GetCurrVal() + bay.Fire.GetCurrVal() > 0);

        game.RunUntil(() => Struck(PlayerShip) && Struck(Enemy), seconds: 12);
        Assert.False(Struck(departed));
        Assert.Single(LoggedLines, line => line.Contains("LOG_THREAT"));
        // Hull loss is read after the shots have landed, because a meteor still in flight has done
        // no damage yet.
        game.RunUntil(() => ShotsInFlight.Count == 0);
        if (hazard == eBgType.MeteorStorm) Assert.Equal(1, Enemy.HullLost());
    }

    [Fact]
    public void TheLogKeepsSixLinesForFifteenUnpausedSeconds()
    {
        using var game = Sparring();
        foreach (int line in Enumerable.Range(1, 7))
            GV.LogCtl.AddLog(eLogType.System, "", line == 4 ? "[NONE][1]" : "[LOG_CREW_LOW_HP][1]", "_CrewmanName_", $"#{line}");
        Assert.Equal("23567", string.Concat(VisibleTexts().Where(text => text.StartsWith('#')).Select(text => text[1])));

        game.Press(Key.Space);
        // These 20 paused seconds must not age the lines. Afterwards 13.9 seconds leave all six in
        // place, and 1.5 more make 15.4, past the limit of 15.
        game.Run(seconds: 20);
        game.Press(Key.Space);
        game.Run(seconds: 13.9f);
        Assert.Equal(6, GV.LogCtl.aLogString.Count);
        game.Run(seconds: 1.5f);
        Assert.Empty(GV.LogCtl.GuiLog.aLogBtns);
    }

    [Fact]
    public void AGamepadSelectsCrewAimsAndSwitchesSystems()
    {
        using var game = Sparring();
        game.Press(PadControl.RightBumper);
        game.Press(PadControl.South);
        Assert.Contains("[LOG_SYSTEM_DISABLED][1]", LoggedLines);

        // Walks the focus to the first crewman's portrait from wherever it is: down from the two
        // crew buttons, otherwise left. Twenty presses are the limit, so a lost focus ends in a
        // failed assertion below and not in an endless loop.
        for (int presses = 0; presses < 20 && !PlayerShip.aCrewmens[0].BtnSystem!.btnBase.bSelected; presses++)
            game.Press(BattleScreen.btnManAi.bSelected || BattleScreen.btnManSave.bSelected ? PadControl.DPadDown : PadControl.DPadLeft);
        game.Press(PadControl.South);
        Assert.Single(PlayerShip.aSelectedCrewmens);

        foreach (PadControl control in (PadControl[])[PadControl.RightStickRight, PadControl.LeftStickLeft, PadControl.South])
            game.Press(control);
        game.Press(PadControl.LeftStickUp);
        game.Press(PadControl.South);
        Assert.Same(Enemy, PlayerShip.aDroidsFixed[0].TargetGuiBtn!.GuiSystem.GuiShip);
    }

    [Fact]
    public void AFreeForAllRunsItsCourseWithoutAnError()
    {
        using var game = InBattle(seed: 2, FourShips);
        game.Press(Key.B);
        game.SetSpeed(5);
        // Ends after 60 seconds of play, or sooner if the battle or the run is over. Events are
        // closed after each second so that an open one does not hold up the rest.
        for (int second = 0; second < 60 && GV.ShipCtl.bIsBattle && !GV.ShipCtl.RunEnded; second++)
        {
            game.Run(seconds: 1);
            game.CloseEvents();
        }
        // Shows that the ships really fought; an empty error log would prove little about a battle
        // in which nobody fired.
        Assert.True(Count(eCondType.BulletCnt) > 20);
        Assert.Empty(game.LogLines);
    }
}

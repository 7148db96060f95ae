/*
 * Plays out what happens in a ship's bays: fire, air, doors, power, damage, crew and the actions
 * of single systems. A test starts a game with Run, Fight or InRun, sets up a situation by clicks
 * or direct calls, lets game time pass and then reads bars and images. Ours, Foe and GV are static
 * and belong to the game in progress, so they are used only after it has started. Times matter
 * throughout, since many checks fall between two steps of the simulation.
 */
using static Gatewake.Game.Tests.ShipContent;

namespace Gatewake.Game.Tests;

public class BayTests
{
    [Fact]
    public void ARealShipLeftAloneForTenMinutesStaysAsItIs()
    {
        using var game = TestGame.InRun(content: CampaignContent.Quiet());
        game.CloseEvents();
        int[] before = ShipBars();

        // At five times the speed, 12 seconds of running make one minute of game time, and ten
        // rounds make the ten minutes.
        Clock.TimeScale = 5;
        for (int minute = 0; minute < 10; minute++)
        {
            game.Run(seconds: 12);
            Assert.All(Ours.aAllBays,
                bay => Assert.Equal((0, 0, true), (bay.Fire.GetCurrVal(), bay.Breach.GetCurrVal(), bay.Oxygen.IsFull)));
        }
        Assert.Equal(before, ShipBars());

        // A type without a bar counts as 0, so both arrays have one entry per enum value and can
        // be compared position by position.
        static int[] ShipBars() =>
            [.. Enum.GetValues<eParamType>().Select(type => Ours.aParamCtl.Find(type)?.GetCurrVal() ?? 0)];
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFireGrowsCrossesOnlyAPlainDoorAndDiesWithoutAir(bool betterDoors)
    {
        using var game = Run();
        if (betterDoors)
            Ours.UpgradeSystemById("T_WORKSHOP", 1);
        cParamCtl fire = Ours.Room(0).Fire, nextDoor = Ours.Room(1).Fire;
        // A negative amount fills the bar, so this lights a fire of 10.
        fire.ChangeVal(-10);

        game.Run(seconds: 9);
        Assert.Equal(10, fire.GetCurrVal());
        game.Run(seconds: 20);
        Assert.InRange(fire.GetCurrVal(), 44, 54);
        Assert.Equal(0, nextDoor.GetCurrVal());
        // The clock now stands at 33 seconds. Four seconds ago the next room was still free of
        // fire, so this step catches the crossing, which the upgraded workshop's doors prevent.
        game.Run(seconds: 4);
        Assert.Equal(betterDoors ? 0 : 10, nextDoor.GetCurrVal());

        // Switching the ventilation off stops the supply of air; the fire uses up what is left and
        // then goes out.
        game.Click(Ours.GuiVentilationSystem!.BtnSystem!.btnBase);
        game.RunUntil(() => fire.GetCurrVal() == 0, seconds: 45);
        Assert.Equal(0, Ours.Room(0).Oxygen.GetCurrVal());
        Assert.False(Ours.Room(0).Places[0].imgFire.Owner.ActiveSelf);
    }

    [Fact]
    public void AnOpenAirlockEmptiesTheRoomsJoinedToIt()
    {
        using var game = Run();
        cGuiBtn airlock = Ours.Airlock().Places[0];
        game.Click(airlock);
        // With the airlock and room 0's doors open, rooms 0 and 1 lose their air, while room 2
        // stays shut off and full.
        Ours.Room(0).OpenCloseDoors(true);
        game.Run(seconds: 10);

        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(room => Ours.Room(room).Oxygen.GetCurrVal() < 15));
        Assert.True(Ours.Room(2).Oxygen.IsFull);
        // On an airlock imgButton shows while it is open and imgDoorOpen while it is shut, the
        // reverse of what the names suggest.
        Assert.Equal((true, false), (airlock.imgButton.Owner.ActiveSelf, airlock.imgDoorOpen.Owner.ActiveSelf));

        game.Click(airlock);
        game.RunUntil(() => Ours.Room(0).Oxygen.IsFull, seconds: 30);
        Assert.Equal((false, true), (airlock.imgButton.Owner.ActiveSelf, airlock.imgDoorOpen.Owner.ActiveSelf));
    }

    [Fact]
    public void ADoorOpensForACrewmanAndShutsAgainButObeysOnlyAPoweredWorkshop()
    {
        using var game = Run();
        cGuiSystem door = Ours.DoorAfter(11);
        Ours.aCrewmens[0].MoveTo(Ours.Room(10).Places[0].BtnNode);
        Assert.False(door.Places[0].imgDoorOpen.Owner.ActiveSelf);
        game.RunUntil(() => door.Places[0].imgDoorOpen.Owner.ActiveSelf, seconds: 3);

        // With the workshop switched off, OnDoor must leave the door shut and log the reason
        // instead.
        game.Click(Ours.GuiWorkshopSystem!.BtnSystem!.btnBase);
        door.OnDoor();
        Assert.True(door.IsShut);
        Assert.Equal(GV.LangCtl.GetLang("DoorsDisabledWorkshop"), GV.LogCtl.aLogString[^1].LangName);
    }

    [Fact]
    public void PowerGoesToTheWeaponsInTheirOrderAndASwapKeepsIt()
    {
        using var game = Run();
        game.Run(seconds: 2);
        // The guns share 50 in order: two get their full 20 and the third the remaining 10.
        // Switching the first off passes its share on, which fills the third.
        Assert.Equal([20, 20, 10], Shares());

        Ours.aDroidsFixed[0].CheckEnable(false);
        game.Run(seconds: 2);
        Assert.Equal([0, 20, 20], Shares());

        // The spare must lie in the hold before the cargo action is clicked, as the change button
        // picks from there. Afterwards the total is still 50 and the replaced gun lies in the
        // hold.
        MyTools.CargoArrAdd(Ours.currShip_c.CargoStaff, "T_SPARE", eCargoType.Weapon, "");
        game.Click(Ours.GuiCargoSystem!.BtnSystem!.btnAction);
        game.Click(GV.GuiBattle.lstGuiWeaponsBtn[0].aWeaponsForChange[0]);
        game.Run(seconds: 2);
        Assert.Equal([10, 20, 20], Shares());
        Assert.Equal("T_GUN", Ours.currShip_c.CargoStaff[0]!.CargoID);

        static IEnumerable<int> Shares() => Ours.aDroidsFixed.Select(turret => turret.aParamCtl[eParamType.Power].GetCurrVal());
    }

    [Fact]
    public void AHitSpendsItsBudgetOnShieldHullSystemAndCrew()
    {
        using var game = Run();
        cGuiSystem shields = Ours.GuiShieldsSystem!, cargo = Ours.GuiCargoSystem!;
        BulletString shot = Shot(budget: 12);

        // While bIsShieldDmg is set, the shields answer for a shot aimed at the cargo bay: 33
        // damage leaves them 17 and the budget falls from 12 to 10, with no hull damage.
        shot.bIsShieldDmg = true;
        shields.TakeDmg(shot, cargo.Places[0]);
        Assert.Equal((10, 17, false), (shot.BulletHP, shields.Power.GetCurrVal(), Ours.imgBaseShield.Owner.ActiveSelf));

        shot.bIsShieldDmg = false;
        cargo.TakeDmg(shot, cargo.Places[0]);
        // The bay costs 5 of the budget, equal to HullDMG 3 plus SystemDMG 2, and leaves 5. The
        // hull drops from 30 to 27 and the crewman from 100 to 85.
        Assert.Equal((5, 27, 0, 85), (shot.BulletHP, Ours.Hull.GetCurrVal(), cargo.Power.GetMaxVal(), CrewHealth()));

        // The hull is hit only once, yet each further bay costs its price; a spent shot only hurts the crew.
        shields.TakeDmg(shot, shields.Places[0]);
        cargo.TakeDmg(shot, cargo.Places[0]);
        Assert.Equal((0, 27, 30, 70), (shot.BulletHP, Ours.Hull.GetCurrVal(), shields.Power.GetMaxVal(), CrewHealth()));
        Assert.Equal(1, GV.vSave.aStats[eCondType.HullHealCnt]);

        static int CrewHealth() => Ours.aCrewmens[0].aParamCtl[eParamType.Hp].GetCurrVal();
    }

    [Fact]
    public void AFireInABayWhoseSystemIsNotInstalledIsLoggedForTheEmptyRoomItIs()
    {
        using var game = Run();
        cGuiSystem spare = Ours.aAllBays.Single(bay => bay.cSystemStr.SystemID == "T_PSY"), cargo = Ours.GuiCargoSystem!;
        // The chance is raised to 100 on a clone, so that the entry held by AUGsCtl keeps its own
        // value.
        AUGsString flames = GV.AUGsCtl.GetAUGsStrByID("AUG_FIRE_1")!.Clone();
        flames.AugValPercent = 100;
        foreach (cGuiSystem bay in (cGuiSystem[])[spare, cargo])
        {
            // Each bay gets a new shot because TakeDmg spends the budget of the one it is given.
            BulletString shot = Shot(budget: 12);
            shot.aAugs[eAUGsType.Fire] = flames;
            bay.TakeDmg(shot, bay.Places[0]);
        }

        Assert.Equal(["Empty room", cargo.cSystemStr.LangName], GV.LogCtl.aLogString.Select(line => line.LangName));
        Assert.True(spare.Fire.GetCurrVal() > 0);
    }

    [Fact]
    public void ABreachLeaksAirAndIonKeepsASystemDown()
    {
        using var game = Run();
        BulletString shot = Shot(budget: 1);
        shot.BreachChance = 100;
        Ours.Room(1).TakeDmg(shot, Ours.Room(1).Places[0]);
        // The surge lasts 60 tenths, or 6 seconds, so it is over when the 10 seconds below have
        // passed. Until then the engines' 7 is missing from the evasion of 22.
        Ours.GuiEnginesSystem!.Ionise(surge: 20, tenthsOfSeconds: 60);
        Assert.Equal(10 + 5, Ours.Value(eParamType.Evade));

        game.Run(seconds: 10);
        Assert.InRange(Ours.Room(1).Oxygen.GetCurrVal(), 30, 55);
        Assert.Equal((0, 10 + 5 + 7), (Ours.GuiEnginesSystem.Ion.GetCurrVal(), Ours.Value(eParamType.Evade)));
    }

    [Fact]
    public void ANebulaHoldsThreeSystemsOffAndLetsThePlayerChooseWhich()
    {
        using var game = Run(Event("T_FOG", "T_FOE", "Y", bg: """<bg bg_type="Nebula"/>"""));
        game.Meet("T_FOG");
        List<cGuiSystem> held = [.. Ours.Systems().Where(bay => !bay.Power.cParam.IsRunning)];
        Assert.Equal(3, held.Count);

        // With three systems already held off, this click must change nothing. Only after another
        // system is switched off, as done below, may held[0] start.
        game.Click(held[0].BtnSystem!.btnBase);
        Assert.False(held[0].Power.cParam.IsRunning);

        // Systems without a button cannot be clicked, and one of the held ones would not free a
        // place.
        game.Click(Ours.Systems().First(bay => bay.BtnSystem != null && !held.Contains(bay)).BtnSystem!.btnBase);
        game.Click(held[0].BtnSystem!.btnBase);
        Assert.Equal((true, 1 + 3), (held[0].Power.cParam.IsRunning, Ours.CountDisabled()));
    }

    [Fact]
    public void OtherShipsAreSeenIntoOnlyFromAMannedBridge()
    {
        using var game = Fight();
        game.Run(seconds: 2);
        Assert.Equal((false, true), (IsFogged(Ours), IsFogged(Foe)));

        Ours.aCrewmens[0].MoveTo(Ours.GuiBridgeSystem!.Places[0].BtnNode);
        game.RunUntil(() => !IsFogged(Foe));

        // Switching the bridge off fogs our own rooms too, not just the enemy's, even with a
        // crewman standing there.
        game.Click(Ours.GuiBridgeSystem.BtnSystem!.btnBase);
        Assert.Equal((true, true), (IsFogged(Ours), IsFogged(Foe)));

        static bool IsFogged(cGuiShip ship) => ship.Room(0).imgInvisible.Owner.ActiveSelf;
    }

    [Fact]
    public void MaskingRunsForItsDurationAndThenCoolsDown()
    {
        using var game = Fight();
        cGuiSystem mask = Ours.GuiMaskingSystem!;
        game.Run(seconds: 2);
        Ours.DoSystemAction(mask);
        game.Run(seconds: 2);
        // IsInMasking takes the ship that is looking, so we are hidden from the foe but not from
        // ourselves. Reload stays at 0 while the mask is up and starts to fill only after it has
        // dropped.
        Assert.Equal((true, false, 0), (Ours.IsInMasking(Foe), Ours.IsInMasking(Ours), mask.Reload.GetCurrVal()));

        game.Run(seconds: 3);
        Assert.False(Ours.IsInMasking(Foe) || Ours.imgBaseShieldNoise.Owner.ActiveSelf);
        Assert.InRange(mask.Reload.GetCurrVal(), 10, 30);
    }

    [Fact]
    public void VentingPutsFiresOutAndChokesTheCrew()
    {
        using var game = Run();
        Ours.Room(1).Fire.ChangeVal(-50);
        game.Click(Ours.GuiVentilationSystem!.BtnSystem!.btnAction);
        // The fire is out as soon as the click is handled, with no time run in between; the crew
        // pays with 10 to 19 health.
        Assert.Equal(0, Ours.Room(1).Fire.GetCurrVal());
        Assert.All(Ours.aCrewmens, crewman => Assert.InRange(crewman.aParamCtl[eParamType.Hp].GetCurrVal(), 81, 90));
    }

    [Fact]
    public void TheAirlockActionTakesFriendAndFoeWhoStandByIt()
    {
        using var game = Fight();
        cGuiSystem workshop = Ours.GuiWorkshopSystem!;
        cGuiBtnNode spot = Ours.Room(0).Places[0].BtnNode;
        (cGuiCrewmen unlucky, cGuiCrewmen boarder) = (Ours.aCrewmens[0], Foe.aCrewmens[0]);
        unlucky.MoveTo(spot);
        // The action needs a full Reload, so the wait covers both the walk and the charging.
        game.RunUntil(() => unlucky.CurrBtnNode == spot && workshop.Reload.IsFull, seconds: 20);
        boarder.TpTo(spot);
        // The teleport is not complete at once; the airlock takes only those who already stand at
        // the spot.
        game.RunUntil(() => spot.GetCurrentEnemy() == boarder);

        game.Click(workshop.BtnSystem!.btnAction);
        Assert.Equal((false, 0), (Ours.Airlock().IsShut, workshop.Reload.GetCurrVal()));
        // Three seconds are enough for both victims to be gone and for the airlock to shut again
        // by itself.
        game.Run(seconds: 3);
        Assert.NotSame(unlucky, Assert.Single(Ours.aCrewmens));
        Assert.NotSame(boarder, Assert.Single(Foe.aCrewmens));
        Assert.True(Ours.Airlock().IsShut);
    }

    [Fact]
    public void ThePsyBayCalmsTheCrewWhileItIsOnAndItsActionTakesAllStress()
    {
        using var game = Run();
        // The bay has to be installed before its button is fetched, since the next line reads
        // GuiPsySystem.
        Install(eSystemsType.Psy);
        cGuiBtnsHolder entry = Ours.GuiPsySystem!.BtnSystem!;
        cParamCtl stress = Ours.aCrewmens[0].aParamCtl[eParamType.Stress];
        stress.ChangeVal(-30);
        game.Run(seconds: 5);
        // Stress falls from 30 to 24 in five seconds with the bay on, and stays at 24 for the next
        // five with it off.
        Assert.Equal(30 - 2 * 3, stress.GetCurrVal());

        game.Click(entry.btnBase);
        game.Run(seconds: 5);
        Assert.Equal(30 - 2 * 3, stress.GetCurrVal());

        game.Click(entry.btnBase);
        // The action button appears only some time after the bay is switched back on, so it has to
        // be waited for.
        game.RunUntil(() => entry.btnAction.Owner.ActiveSelf);
        game.Click(entry.btnAction);
        Assert.Equal(0, stress.GetCurrVal());
    }

    /// <summary>
    /// On the desktop the left button works doors and opens the menu while the right one sends the
    /// crew. On Android a left tap does both for a place, and neither button opens the airlock
    /// directly.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Desktop, MouseButton.Left, false, true, true)]
    [InlineData(PlatformKind.Desktop, MouseButton.Right, true, false, false)]
    [InlineData(PlatformKind.Android, MouseButton.Left, true, true, false)]
    [InlineData(PlatformKind.Android, MouseButton.Right, false, true, false)]
    public void AClickOrATapSendsTheCrewOpensTheMenuOrWorksADoor(
        PlatformKind platform, MouseButton button, bool sendsCrew, bool opensMenu, bool opensDoor)
    {
        using var game = TestGame.InRun(content: Package(), platform: platform);
        game.CloseEvents();
        game.Run(seconds: 2);
        game.Click(Ours.Airlock().Places[0], button);
        Assert.Equal((opensDoor, false), (!Ours.Airlock().IsShut, GV.GuiBattle.GuiActionsParent.ActiveSelf));

        cGuiBtn place = Ours.Room(2).Places[0];
        // The crewman is selected only after the airlock click, so that click cannot send him
        // anywhere.
        Ours.AddSelectedCrewmens(Ours.aCrewmens[0]);
        game.Click(place, button);
        Assert.Equal((sendsCrew, opensMenu), (place.BtnNode.GetTargetedTeam() is not null, GV.GuiBattle.GuiActionsParent.ActiveSelf));
    }

    [Theory]
    [InlineData(true, true, false, true)]
    [InlineData(false, true, false, false)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, false)]
    public void AShipThatCanEvadeSwaysIfThePlayerWantsItAndTimeRuns(bool wanted, bool evades, bool paused, bool sways)
    {
        using var game = Run();
        GV.vSaveGlobal.bNeedDodging = wanted;
        GV.GuiBattle.isTacticalPause = paused;
        if (!evades)
            Ours.aParamCtl[eParamType.Evade].ChangeVal(100);

        List<Vector2> path = [];
        for (int second = 0; second < 20; second++)
        {
            path.Add(Ours.trShipDodge.LocalPosition);
            game.Run(seconds: 1);
        }
        // Swaying means more than 10 different positions in 20 samples. The limits below hold in
        // all four cases: no sideways movement, at most 9 up or down and at most 7.2 per second.
        Assert.Equal(sways, path.Distinct().Count() > 10);
        Assert.All(path, point => Assert.True(point is { X: 0, Y: >= -9 and <= 9 }));
        Assert.All(path.Zip(path.Skip(1), Vector2.Distance), moved => Assert.InRange(moved, 0, 7.2f));
    }

    [Fact]
    public void AJammerIonisesAnEnemySystemAndTheMedBayHealsOnlyThoseAboard()
    {
        using var game = Fight();
        (cGuiCrewmen boarder, cGuiCrewmen home) = (Ours.aCrewmens[0], Ours.aCrewmens[1]);
        Ours.aCrewmens.ForEach(crewman => crewman.TakeDmg(30, 0, eDamageType.Man));
        boarder.TpTo(Foe.Room(0).Places[0].BtnNode);
        // HealAll goes by who is aboard, so the boarder must have been taken over by the foe
        // before it is called.
        game.RunUntil(() => Foe.Carries(boarder));
        Ours.HealAll();
        Assert.Equal((false, true), (boarder.aParamCtl[eParamType.Hp].IsFull, home.aParamCtl[eParamType.Hp].IsFull));

        Install(eSystemsType.Jamming);
        Ours.Jamm();
        // Single both finds the jammed bay and proves that no other was hit.
        cGuiSystem jammed = Assert.Single(Foe.aBays, bay => bay.Ion.GetCurrVal() > 0);
        Assert.Equal((6, 0), (jammed.Ion.GetCurrVal(), jammed.Power.GetCurrVal()));
    }

    [Fact]
    public void AnEnergeticCrewmanPowersTheBayHeStandsInAndTheMedBayTreatsHim()
    {
        using var game = Run();
        cGuiCrewmen crewman = Ours.aCrewmens[0];
        cParamCtl lastGun = Ours.aDroidsFixed[2].aParamCtl[eParamType.Power];
        crewman.cCrewString.EnergyUpInBay = 1;
        crewman.TakeDmg(20, 0, eDamageType.Man);

        crewman.MoveTo(Ours.GuiWeaponSystem!.Places[0].BtnNode);
        // The last gun starts with only 10 of its 20, so it can fill up only with the crewman's
        // extra energy. It falls back to 10 once he has moved to the medical bay.
        game.RunUntil(() => lastGun.IsFull);
        crewman.MoveTo(Ours.GuiMedBaySystem!.Places[0].BtnNode);
        game.RunUntil(() => crewman.aParamCtl[eParamType.Hp].IsFull);
        Assert.Equal(10, lastGun.GetCurrVal());
    }

    [Fact]
    public void AnAbsorberSwallowsShotsUntilItIsSpent()
    {
        using var game = Run();
        Ours.currShip_c.AugsID[0] = "T_ABSORBER";
        // The augment is only written into the ship's record above; rebuilding makes the ship take
        // it up.
        GV.ShipCtl.ReBuildShip(Ours, Ours.currShip_c, bAI: false);

        // The first check leaves the absorber's image showing and the second uses it up.
        Ours.CheckAbsorber();
        Assert.True(Ours.imgBaseShield2.Owner.ActiveSelf);
        Ours.CheckAbsorber();
        Assert.False(Ours.imgBaseShield2.Owner.ActiveSelf);
    }

    /// <summary>
    /// Builds a missile from an empty row and sets its numbers by hand, so the sums in the tests
    /// depend on these values. The budget is BulletHP, which TakeDmg lowers as the shot passes
    /// through bays.
    /// </summary>
    static BulletString Shot(int budget) => new(new RowCells("", [""]))
    {
        BulletType = eBulletType.Missile,
        BulletHP = budget,
        BulletShieldDMG = 1,
        ShieldDMG = 33,
        HullDMG = 3,
        SystemDMG = 2,
        CrewDMG = 15,
    };
}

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

        Clock.TimeScale = 5;
        for (int minute = 0; minute < 10; minute++)
        {
            game.Run(seconds: 12);
            Assert.All(Player.aAllBays,
                bay => Assert.Equal((0, 0, true), (bay.Fire.GetCurrVal(), bay.Breach.GetCurrVal(), bay.Oxygen.IsFull)));
        }
        Assert.Equal(before, ShipBars());

        static int[] ShipBars() =>
            [.. Enum.GetValues<eParamType>().Select(type => Player.aParamCtl.Find(type)?.GetCurrVal() ?? 0)];
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFireGrowsCrossesOnlyAPlainDoorAndDiesWithoutAir(bool betterDoors)
    {
        using var game = Run();
        if (betterDoors)
            Player.UpgradeSystemById("T_WORKSHOP", 1);
        cParamCtl fire = Player.Room(0).Fire, nextDoor = Player.Room(1).Fire;
        fire.ChangeVal(-10);

        game.Run(seconds: 9);
        Assert.Equal(10, fire.GetCurrVal());
        game.Run(seconds: 20);
        Assert.InRange(fire.GetCurrVal(), 44, 54);
        Assert.Equal(0, nextDoor.GetCurrVal());
        game.Run(seconds: 4);
        Assert.Equal(betterDoors ? 0 : 10, nextDoor.GetCurrVal());

        game.Click(Player.GuiVentilationSystem!.BtnSystem!.btnBase);
        game.RunUntil(() => fire.GetCurrVal() == 0, seconds: 45);
        Assert.Equal(0, Player.Room(0).Oxygen.GetCurrVal());
        Assert.False(Player.Room(0).Places[0].imgFire.Owner.ActiveSelf);
    }

    [Fact]
    public void AnOpenAirlockEmptiesTheRoomsJoinedToIt()
    {
        using var game = Run();
        cGuiBtn airlock = Player.Airlock().Places[0];
        game.Click(airlock);
        Player.Room(0).OpenCloseDoors(true);
        game.Run(seconds: 10);

        Assert.Equal([true, true, false], Enumerable.Range(0, 3).Select(room => Player.Room(room).Oxygen.GetCurrVal() < 15));
        Assert.True(Player.Room(2).Oxygen.IsFull);
        Assert.Equal((true, false), (airlock.imgButton.Owner.ActiveSelf, airlock.imgDoorOpen.Owner.ActiveSelf));

        game.Click(airlock);
        game.RunUntil(() => Player.Room(0).Oxygen.IsFull, seconds: 30);
        Assert.Equal((false, true), (airlock.imgButton.Owner.ActiveSelf, airlock.imgDoorOpen.Owner.ActiveSelf));
    }

    [Fact]
    public void ADoorOpensForACrewmanAndShutsAgainButObeysOnlyAPoweredWorkshop()
    {
        using var game = Run();
        cGuiSystem door = Player.DoorAfter(11);
        Player.aCrewmens[0].MoveTo(Player.Room(10).Places[0].BtnNode);
        Assert.False(door.Places[0].imgDoorOpen.Owner.ActiveSelf);
        game.RunUntil(() => door.Places[0].imgDoorOpen.Owner.ActiveSelf, seconds: 3);

        game.Click(Player.GuiWorkshopSystem!.BtnSystem!.btnBase);
        door.OnDoor();
        Assert.True(door.IsShut);
        Assert.Equal(GV.LangCtl.GetLang("DoorsDisabledWorkshop"), GV.LogCtl.aLogString[^1].LangName);
    }

    [Fact]
    public void PowerGoesToTheWeaponsInTheirOrderAndASwapKeepsIt()
    {
        using var game = Run();
        game.Run(seconds: 2);
        Assert.Equal([20, 20, 10], Shares());

        Player.aDroidsFixed[0].CheckEnable(false);
        game.Run(seconds: 2);
        Assert.Equal([0, 20, 20], Shares());

        MyTools.CargoArrAdd(Player.currShip_c.CargoStaff, "T_SPARE", eCargoType.Weapon, "");
        game.Click(Player.GuiCargoSystem!.BtnSystem!.btnAction);
        game.Click(GV.GuiBattle.lstGuiWeaponsBtn[0].aWeaponsForChange[0]);
        game.Run(seconds: 2);
        Assert.Equal([10, 20, 20], Shares());
        Assert.Equal("T_GUN", Player.currShip_c.CargoStaff[0]!.CargoID);

        static IEnumerable<int> Shares() => Player.aDroidsFixed.Select(turret => turret.aParamCtl[eParamType.Power].GetCurrVal());
    }

    [Fact]
    public void AHitSpendsItsBudgetOnShieldHullSystemAndCrew()
    {
        using var game = Run();
        cGuiSystem shields = Player.GuiShieldsSystem!, cargo = Player.GuiCargoSystem!;
        BulletString shot = Shot(budget: 12);

        shot.bIsShieldDmg = true;
        shields.TakeDmg(shot, cargo.Places[0]);
        Assert.Equal((10, 17, false), (shot.BulletHP, shields.Power.GetCurrVal(), Player.imgBaseShield.Owner.ActiveSelf));

        shot.bIsShieldDmg = false;
        cargo.TakeDmg(shot, cargo.Places[0]);
        Assert.Equal((5, 27, 0, 85), (shot.BulletHP, Player.Hull.GetCurrVal(), cargo.Power.GetMaxVal(), CrewHealth()));

        // The hull is hit only once, yet each further bay costs its price; a spent shot only hurts the crew.
        shields.TakeDmg(shot, shields.Places[0]);
        cargo.TakeDmg(shot, cargo.Places[0]);
        Assert.Equal((0, 27, 30, 70), (shot.BulletHP, Player.Hull.GetCurrVal(), shields.Power.GetMaxVal(), CrewHealth()));
        Assert.Equal(1, GV.vSave.aStats[eCondType.HullHealCnt]);

        static int CrewHealth() => Player.aCrewmens[0].aParamCtl[eParamType.Hp].GetCurrVal();
    }

    [Fact]
    public void ABreachLeaksAirAndIonKeepsASystemDown()
    {
        using var game = Run();
        BulletString shot = Shot(budget: 1);
        shot.BreachChance = 100;
        Player.Room(1).TakeDmg(shot, Player.Room(1).Places[0]);
        Player.GuiEnginesSystem!.Ionise(surge: 20, tenthsOfSeconds: 60);
        Assert.Equal(10 + 5, Player.Value(eParamType.Evade));

        game.Run(seconds: 10);
        Assert.InRange(Player.Room(1).Oxygen.GetCurrVal(), 30, 55);
        Assert.Equal((0, 10 + 5 + 7), (Player.GuiEnginesSystem.Ion.GetCurrVal(), Player.Value(eParamType.Evade)));
    }

    [Fact]
    public void ANebulaHoldsThreeSystemsOffAndLetsThePlayerChooseWhich()
    {
        using var game = Run(Event("T_FOG", "T_FOE", "Y", bg: """<bg bg_type="Nebula"/>"""));
        game.Meet("T_FOG");
        List<cGuiSystem> held = [.. Player.Systems().Where(bay => !bay.Power.cParam.IsRunning)];
        Assert.Equal(3, held.Count);

        game.Click(held[0].BtnSystem!.btnBase);
        Assert.False(held[0].Power.cParam.IsRunning);

        game.Click(Player.Systems().First(bay => bay.BtnSystem != null && !held.Contains(bay)).BtnSystem!.btnBase);
        game.Click(held[0].BtnSystem!.btnBase);
        Assert.Equal((true, 1 + 3), (held[0].Power.cParam.IsRunning, Player.CountDisabled()));
    }

    [Fact]
    public void OtherShipsAreSeenIntoOnlyFromAMannedBridge()
    {
        using var game = Fight();
        game.Run(seconds: 2);
        Assert.Equal((false, true), (IsFogged(Player), IsFogged(Foe)));

        Player.aCrewmens[0].MoveTo(Player.GuiBridgeSystem!.Places[0].BtnNode);
        game.RunUntil(() => !IsFogged(Foe));

        game.Click(Player.GuiBridgeSystem.BtnSystem!.btnBase);
        Assert.Equal((true, true), (IsFogged(Player), IsFogged(Foe)));

        static bool IsFogged(cGuiShip ship) => ship.Room(0).imgInvisible.Owner.ActiveSelf;
    }

    [Fact]
    public void MaskingRunsForItsDurationAndThenCoolsDown()
    {
        using var game = Fight();
        cGuiSystem mask = Player.GuiMaskingSystem!;
        game.Run(seconds: 2);
        Player.DoSystemAction(mask);
        game.Run(seconds: 2);
        Assert.Equal((true, false, 0), (Player.IsInMasking(Foe), Player.IsInMasking(Player), mask.Reload.GetCurrVal()));

        game.Run(seconds: 3);
        Assert.False(Player.IsInMasking(Foe) || Player.imgBaseShieldNoise.Owner.ActiveSelf);
        Assert.InRange(mask.Reload.GetCurrVal(), 10, 30);
    }

    [Fact]
    public void VentingPutsFiresOutAndTheAirlockTakesWhoeverStandsByIt()
    {
        using var game = Run();
        Player.Room(1).Fire.ChangeVal(-50);
        game.Click(Player.GuiVentilationSystem!.BtnSystem!.btnAction);
        Assert.Equal(0, Player.Room(1).Fire.GetCurrVal());
        Assert.All(Player.aCrewmens, crewman => Assert.InRange(crewman.aParamCtl[eParamType.Hp].GetCurrVal(), 81, 90));

        cGuiCrewmen unlucky = Player.aCrewmens[0];
        unlucky.MoveTo(Player.Room(0).Places[0].BtnNode);
        game.RunUntil(() => unlucky.CurrBtnNode == Player.Room(0).Places[0].BtnNode, seconds: 20);
        Player.UseAirlocks();
        game.Run(seconds: 1);
        Assert.NotSame(unlucky, Assert.Single(Player.aCrewmens));
    }

    [Fact]
    public void AJammerIonisesAnEnemySystemAndTheMedBayHealsOnlyThoseAboard()
    {
        using var game = Fight();
        (cGuiCrewmen boarder, cGuiCrewmen home) = (Player.aCrewmens[0], Player.aCrewmens[1]);
        Player.aCrewmens.ForEach(crewman => crewman.TakeDmg(30, 0, eDamageType.Man));
        boarder.TpTo(Foe.Room(0).Places[0].BtnNode);
        game.RunUntil(() => Foe.Carries(boarder));
        Player.HealAll();
        Assert.Equal((false, true), (boarder.aParamCtl[eParamType.Hp].IsFull, home.aParamCtl[eParamType.Hp].IsFull));

        Player.currShip_c.aSystems[eSystemsType.Jamming]!.bInstalled = true;
        GV.ShipCtl.ReBuildShip(Player, Player.currShip_c, bAI: false);
        Player.Jamm();
        cGuiSystem jammed = Assert.Single(Foe.aBays, bay => bay.Ion.GetCurrVal() > 0);
        Assert.Equal((6, 0), (jammed.Ion.GetCurrVal(), jammed.Power.GetCurrVal()));
    }

    [Fact]
    public void AnEnergeticCrewmanPowersTheBayHeStandsInAndTheMedBayTreatsHim()
    {
        using var game = Run();
        cGuiCrewmen crewman = Player.aCrewmens[0];
        cParamCtl lastGun = Player.aDroidsFixed[2].aParamCtl[eParamType.Power];
        crewman.cCrewString.EnergyUpInBay = 1;
        crewman.TakeDmg(20, 0, eDamageType.Man);

        crewman.MoveTo(Player.GuiWeaponSystem!.Places[0].BtnNode);
        game.RunUntil(() => lastGun.IsFull);
        crewman.MoveTo(Player.GuiMedBaySystem!.Places[0].BtnNode);
        game.RunUntil(() => crewman.aParamCtl[eParamType.Hp].IsFull);
        Assert.Equal(10, lastGun.GetCurrVal());
    }

    [Fact]
    public void AnAbsorberSwallowsShotsUntilItIsSpent()
    {
        using var game = Run();
        Player.currShip_c.AugsID[0] = "T_ABSORBER";
        GV.ShipCtl.ReBuildShip(Player, Player.currShip_c, bAI: false);

        Player.CheckAbsorber();
        Assert.True(Player.imgBaseShield2.Owner.ActiveSelf);
        Player.CheckAbsorber();
        Assert.False(Player.imgBaseShield2.Owner.ActiveSelf);
    }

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

/*
 * Checks how ships are made from their tables and made again: faulty layouts, scaling of
 * opponents, saving, repeated rebuilds, upgrades and the ships of the base package. PreBuildShip
 * turns table rows into a Ship_c, and ReBuildShip makes the ship in a slot from that data. Most
 * tests use the small ships of ShipContent; those on rebuild leaks and on base ships load the
 * quiet campaign without them. Objects fetched before a rebuild belong to the old ship, so they
 * are looked up again afterwards.
 */
using static Gatewake.Game.Tests.ShipContent;

namespace Gatewake.Game.Tests;

public class ShipBuildingTests
{
    [Fact]
    public void ALayoutLosesOnlyWhatDoesNotFitAndSaysWhere()
    {
        using var game = TestGame.AtMenu(content: Package()
            .Table("Ships", "ID_MOD;ENABLED;ID_SHIP;SHIP_SCHEMA;START_POWER;MAX_POWER", "base;Y;T_ODD;T_ODD;4;3", "base;Y;T_BARE;NOTHING")
            .Table("ShipsSchema",
                LayoutRow("T_ODD", 1,
                    """<StartPoint pos_x="5"/>""", Bay("T_WEAPONS", eFormType.Horizontal), "W", Bay("T_EMPTY"), Bay("T_UNKNOWN"),
                    """<crewmen order="1" crewmen_id="NOBODY"/>""", """<droid order="5" fixed="Y"/>""",
                    """<crewmen order="2" crewmen_id="T_HAND" intalled="Y"/>"""),
                LayoutRow("T_ODD", 23, Bay("T_MED", eFormType.Vertical))));

        Ship_c ship = GV.ShipCtl.PreBuildShip("T_ODD", bAi: false);

        System_c weapons = Assert.Single(ship.Bays());
        // The weapons are written in column 2 but lie across more than one cell, and the T_EMPTY
        // written in column 4 is not kept beside them.
        Assert.Same(weapons, ship.BaysMap[4, 0]);
        // The droid of order 5 is refused, which leaves no weapon places. A maximum power of 5
        // becomes a bar of 50, ten points to a unit.
        Assert.Equal((5f, 0, 50), (ship.cStartPoint!.PozX, ship.MaxWeapons, weapons.aParam_c[eParamType.Power]!.MaxVal));
        // An unknown crewman leaves his place empty, and the next one keeps the place his order
        // gives him.
        Assert.Equal([null, "T_HAND"], ship.aCrewmens.Take(2).Select(crewman => crewman?.CrewmenID));
        foreach (string cell in (string[])["row 1, column 5", "row 1, column 6", "row 1, column 7", "row 23, column 1"])
            Assert.Contains(game.LogLines, line => line.Contains($"T_ODD, layout {cell}"));

        ShipString row = GV.ShipCtl.GetShipStringByShipId("T_ODD")!;
        // The row starts with 4 and allows 3. The two are exchanged, so the start never exceeds
        // the maximum here.
        Assert.Equal((4, 3), (row.MaxPower, row.StartPower));
        // The first ship has a row but no layout, the second not even a row. Both give the
        // fallback ship.
        Assert.Equal(cShipCtl.FallbackShipID, GV.ShipCtl.PreBuildShip("T_BARE", bAi: false).ShipStrID);
        Assert.Equal(cShipCtl.FallbackShipID, GV.ShipCtl.PreBuildShip("T_NO_ROW", bAi: false).ShipStrID);
    }

    [Fact]
    public void AnOpponentIsScaledToTheRunAndLeavesThePlayersMoraleAlone()
    {
        using var game = Run(Event("T_FIGHT", "T_FOE", "Y"));
        GV.GuiBattle.cCompaignString.GameStage = eGameStage.Hard;
        GV.QuadMapCtl.Quad.CountEndSectors = 2;
        game.Meet("T_FIGHT");

        Assert.InRange(Foe.Value(eParamType.Hp), 14, 16);
        // The table gives 20 junks and a morale of 50: the opponent's junks are scaled up and its
        // morale is as written.
        Assert.Equal((6, 120, 50), (Foe.currShip_c.ShipIdx, Foe.Value(eParamType.Junks), Foe.Value(eParamType.Morale)));
        // The 3 is the shields' rate from the ship's own row, which comes on top of the campaign's
        // weights.
        Assert.Equal(GV.AiCtl.AiMansModel.Where(IsShields).Sum(entry => entry.Weight) + 3, Foe.GuiShieldsSystem!.Places[0].WarningCtl.WarningLvl);

        GV.ShipCtl.ReBuildShip(Ours, Ours.currShip_c, bAI: false);
        // The player's ship, rebuilt under the same difficulty, keeps its 20 junks and has a
        // morale of 45, untouched by the opponent's 50.
        Assert.Equal((20, 45), (Ours.Value(eParamType.Junks), Ours.Value(eParamType.Morale)));

        static bool IsShields(AiModel_c entry) => entry.SystemsType == eSystemsType.Shields;
    }

    [Fact]
    public void ASavedShipComesBackAsItWas()
    {
        using var game = Run();
        Ours.Hull.ChangeVal(7);
        Ours.aParamCtl[eParamType.Junks].AddMaxVal(13, 1, true, true, false);
        Ours.ChangeSystemEnergyById("T_SHIELDS", -2);
        game.Click(Ours.GuiEnginesSystem!.BtnSystem!.btnBase);
        Ours.aCrewmens[0].TakeDmg(30, 0, eDamageType.Man);
        MyTools.CargoArrAdd(Ours.currShip_c.CargoStaff, "T_SPARE", eCargoType.Weapon, "");
        // Described before the restart, since Ours is another ship afterwards.
        string before = Describe(Ours);

        game.Restart();
        game.ContinueRun();
        game.CloseEvents();

        Assert.Equal(before, Describe(Ours));
        // Proves that the click did switch the engines off; otherwise the comparison could pass
        // without testing the switch.
        Assert.Contains("Engines:10 off", before);

        // Takes the maximum of each power bar and not its charge, which goes on changing as the
        // game runs.
        static string Describe(cGuiShip ship) => string.Join(", ", (IEnumerable<object?>)
        [
            ship.Value(eParamType.Hp), ship.Value(eParamType.Junks), ship.Value(eParamType.Substance), ship.Value(eParamType.Morale),
            .. ship.Systems().Select(bay => $"{bay.Kind}:{bay.Power.GetMaxVal()} {(bay.Power.cParam.bSystemEnabled ? "on" : "off")}"),
            .. ship.aCrewmens.Select(crewman => $"{crewman.cCrewmen.CrewmenName}:{crewman.aParamCtl[eParamType.Hp].GetCurrVal()}"),
            .. ship.currShip_c.CargoStaff.OfType<Cargo_c>().Select(item => item.CargoID),
        ]);
    }

    [Fact]
    public void AHundredRebuildsLeaveNoMoreObjectsThanOne()
    {
        using var game = TestGame.InRun(content: CampaignContent.Quiet());
        game.CloseEvents();

        // The single rebuild is counted first and the hundred follow in the same game, so anything
        // a rebuild leaves behind would raise the second count.
        Assert.Equal(LiveObjectsAfter(1), LiveObjectsAfter(100));

        int LiveObjectsAfter(int rebuilds)
        {
            for (int i = 0; i < rebuilds; i++)
                GV.ShipCtl.ReBuildShip(Ours, Ours.currShip_c, bAI: false);
            // Gives objects that are removed with a delay the time to go before the count.
            game.Run(seconds: 20);
            return SceneObject.LiveCount;
        }
    }

    [Fact]
    public void AnUpgradeRebuildsTheShipAndOneWithoutALevelChangesNothing()
    {
        using var game = Run();
        Ours.UpgradeSystemById("T_WORKSHOP", 1);
        cGuiSystem workshop = Ours.GuiWorkshopSystem!, door = Ours.DoorAfter(0);
        // The layout names doors of SYSTEM_DOOR_PWR1, yet with the workshop at level 2 they are
        // SYSTEM_DOOR_PWR3, with a bar of 30.
        Assert.Equal(("T_WORKSHOP2", 20), (workshop.cSystem.SystemID, workshop.Power.GetMaxVal()));
        Assert.Equal(("SYSTEM_DOOR_PWR3", 30, true), (door.cSystem.SystemID, door.Power.GetMaxVal(), door.IsShut));

        Ours.UpgradeSystemById("T_WORKSHOP2", 1);
        Ours.UpgradeSystemById("T_MED", -1);
        // T_WORKSHOP2 names no upgrade and T_MED has no level below it. Finding the same object
        // again shows that the ship was not rebuilt.
        Assert.Same(workshop, Ours.GuiWorkshopSystem);
    }

    [Fact]
    public void EveryBaseShipBuildsWithAllItsRoomsJoinedAndAnAirlock()
    {
        using var game = TestGame.InRun(content: CampaignContent.Quiet());
        game.CloseEvents();
        foreach (ShipString row in GV.ShipCtl.ShipsStaff.Values.Where(row => row.RaceType != eRaceType.Bg))
        {
            GV.ShipCtl.ReBuildShip(Foe, GV.ShipCtl.PreBuildShip(row.ShipID, bAi: true), bAI: true);
            game.Frame(2);

            // Starts from one place and adds the neighbours of all places found until a pass adds
            // none. Equal counts then mean that no room is cut off.
            HashSet<cGuiBtnNode> reached = [Foe.lstGuiBayBtn[0].BtnNode];
            for (int known = 0; known < reached.Count;)
            {
                known = reached.Count;
                // The neighbours are gathered in a list first, because a set may not grow while it
                // is being enumerated.
                reached.UnionWith([.. reached.SelectMany(node => node.nodeLinks).OfType<cGuiBtnNode>()]);
            }
            Assert.Equal((row.ShipID, Foe.aAllBays.Sum(bay => bay.Places.Length)), (Foe.currShip_c.ShipStrID, reached.Count));
            Assert.Contains(Foe.aAllBays, bay => bay.IsAirlock);
            Assert.Equal(Foe.currShip_c.aDroidFixed.Count(turret => turret is { bInstalled: true }),
                Foe.aDroidsFixed.Count(turret => turret.GuiWeapon != null));
            Assert.True(row.Aug01 == "" || Foe.aAugs[0] is not null, $"{row.ShipID} lacks {row.Aug01}");
            Assert.DoesNotContain(TestGame.ScreenProblems(), problem => problem.Contains("Slot1"));
        }
        // Checked after the loop, so a complaint in the log about any of the ships fails the test.
        Assert.Empty(game.LogLines);
    }
}

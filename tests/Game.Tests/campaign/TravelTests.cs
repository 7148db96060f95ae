/*
 * Plays travel between gates and sectors through clicks and keys, then reads the outcome from the
 * state under GV: current gate, fuel, event text and counters. A test opens its own game on the
 * gate map or the quadrant map and may write straight into the save or the map to set up a rare
 * case. Such writes must come after the game is opened and before the jump that depends on them. A
 * jump needs a pick and then a confirmation, so several tests stop after the pick and check that
 * the ship has not moved.
 */
using static Gatewake.Game.Tests.CampaignContent;

namespace Gatewake.Game.Tests;

public class TravelTests
{
    [Fact]
    public void AJumpCostsFuelByDistanceAndASecondClickConfirmsIt()
    {
        using var game = AtOpenMap();
        // The limit is inclusive: a gate at distance 5 can still be picked, one at 5.1 is
        // disabled.
        Assert.All(GV.SectorMapCtl.lstMapBtn, gate => Assert.Equal(gate.fDistance > 5, gate.bDisable));
        // A gate at 4 or more costs two units, which the fuel - 2 below relies on; a nearer one is
        // cheaper.
        cGuiBtn far = TestGame.GatesInReach.First(gate => gate.fDistance >= 4);
        int fuel = Stock(eParamType.Platan);

        game.Click(far);
        game.Click(far);
        // The second click has already confirmed the jump, so this key must not leave the map
        // showing.
        game.Press(Key.J);
        Assert.False(GV.SectorMapCtl.guiGates.ActiveSelf);
        game.Run(seconds: 3);

        Assert.Same(far.BtnGate, GV.SectorMapCtl.GetCurrGate());
        Assert.Equal(
            (fuel - 2, 1, "Quiet"), (Stock(eParamType.Platan), GV.vSave.aStats[eCondType.GatesOpenedCnt], TestGame.EventText));
    }

    [Theory]
    [InlineData("close")]
    [InlineData("key")]
    [InlineData("quit")]
    public void AGateThatWasOnlyPickedDoesNotMoveTheShip(string leftBy)
    {
        using var game = AtOpenMap();
        string position = GV.SectorMapCtl.GetCurrGate().GateName;
        game.Click(TestGame.GatesInReach[^1]);

        // Three ways off the map are tried after a bare pick: its close button, the key, and
        // leaving the run and resuming it.
        if (leftBy == "close") game.Click("MapClose");
        else if (leftBy == "key") game.Press(Key.J);
        else game.Resume();
        game.CloseEvents();
        game.OpenMap();

        Assert.Equal(position, GV.SectorMapCtl.GetCurrGate().GateName);
        // Single also fails when no gate or two gates are marked, so the picked gate must have
        // lost its mark.
        Assert.Equal(position, GV.SectorMapCtl.lstMapBtn.Single(gate => gate.bTargeted[0]).BtnGate.GateName);
        Assert.False(GV.SectorMapCtl.BtnOk.Owner.ActiveSelf);
    }

    [Fact]
    public void AGateThatWasOnlyPickedDoesNotMoveTheShipWhenTheQuadrantButtonLeavesTheMap()
    {
        using var game = AtQuadrantMap(eCampagnType.Free);
        game.Click("MapClose");
        string before = GV.SectorMapCtl.GetCurrGate().GateName;

        // At a sector's last gate the jump button goes straight to the quadrant.
        GV.GuiBattle.ShowGatesMap(true);
        game.Frame(2);
        game.Click(TestGame.GatesInReach[0]);
        game.Click(GV.SectorMapCtl.BtnQuad);
        Assert.True(GV.QuadMapCtl.guiSectors.ActiveSelf && !GV.SectorMapCtl.guiGates.ActiveSelf);

        game.Resume();
        Assert.Equal((before, "Way out"), (GV.SectorMapCtl.GetCurrGate().GateName, TestGame.EventText));
    }

    [Fact]
    public void ThePatrolFrontLeavesTheBossHisGateAndOpensNoEmptyCell()
    {
        using var game = AtOpenMap(eCampagnType.TimeLimit);
        Sector_c_c map = GV.SectorMapCtl.Map;
        Gate_c lair = map.Gates().Last();
        (lair.GatesKind, lair.GateID) = (eGatesKind.Miniboss, "T_BOSS");
        // The pursuit test below puts the front at this counter minus 2, so twice MaxX carries it
        // past the last column and the patrol has a claim on the whole map.
        GV.vSave.TimeLimitLeftCnt = 2 * cSectorMapCtl.MaxX;

        game.JumpTo(TestGame.GatesInReach[0]);

        Assert.Equal(("Patrol", "T_BOSS"), (TestGame.EventText, lair.GateID));
        // A cell the front had opened by mistake would carry an ID without being among the map's
        // gates, and would make the second sequence longer.
        Assert.Equal(map.Gates(), map.GateMap.SelectMany(column => column).Where(cell => cell.GateID != ""));
    }

    [Fact]
    public void ASectorThatWasOnlyPickedDoesNotMoveTheShip()
    {
        using var game = AtQuadrantMap(eCampagnType.Free);
        int position = GV.QuadMapCtl.Quad.targetSectorIdx[0];

        game.Click(TestGame.SectorsInReach[^1]);
        game.Click("MapClose");
        game.OpenMap();
        Assert.Equal(position, GV.QuadMapCtl.lstMapBtn.Single(sector => sector.bTargeted[0]).GuiBtnIdx);

        game.Click(TestGame.SectorsInReach[^1]);
        game.Resume();
        // A sector count of 0 shows that the pick was not counted as an entry either.
        Assert.Equal((position, 0), (GV.QuadMapCtl.Quad.targetSectorIdx[0], GV.QuadMapCtl.GetSectorCnt()));
    }

    [Fact]
    public void APursuitRunGoesColumnByColumnAndResumesWithTheSameMapsAndCounters()
    {
        using var game = AtQuadrantMap(eCampagnType.TimeLimit);
        for (int entered = 1; entered <= 2; entered++)
        {
            // Read before entering, because EnterSector changes the current sector.
            int nextColumn = GV.QuadMapCtl.GetCurrSector().SectorX + 1;
            Assert.All(TestGame.SectorsInReach, sector => Assert.Equal(nextColumn, sector.BtnSector.SectorX));
            // The same figure is expected after entering: moving between sectors costs no fuel.
            int fuel = Stock(eParamType.Platan);
            game.EnterSector(TestGame.SectorsInReach[0]);
            Assert.Equal((entered, fuel, "Way in"), (GV.QuadMapCtl.GetSectorCnt(), Stock(eParamType.Platan), TestGame.EventText));

            game.CrossSector();
            // With the counter at 5 the front is 3: gates in columns up to 3 must be in the chase
            // and hold the patrol, and from column 4 on none may be both.
            int front = GV.vSave.TimeLimitLeftCnt - 2;
            Assert.All(GV.SectorMapCtl.Map.Gates(),
                gate => Assert.Equal(gate.GateX <= front, gate is { bInChase: true, GateID: "T_PATROL" }));

            string before = Snapshot();
            game.Resume();
            Assert.Equal(before, Snapshot());
            Assert.Equal("Way out", TestGame.EventText);
            game.CloseEvents();
            game.OpenMap();
        }
    }

    [Fact]
    public void ACountdownRunIsLostWhenTheMapIsOpenedWithNoJumpLeft()
    {
        using var game = AtOpenMap(eCampagnType.CatchUp);
        Assert.Equal("54", GV.SectorMapCtl.teGateLeftCnt.Text);
        // One jump is left, and the jump below uses it up. The run is lost only when the map is
        // opened again, so the arrival event can still be closed normally.
        GV.vSave.GateLeftCnt = 1;

        game.JumpTo(TestGame.GatesInReach[0]);
        game.CloseEvents();
        game.OpenMap();
        game.Click(GV.GuiBattle.btnGameOverOk);
        game.WaitForMenu();

        Assert.False(MenuScreen.CanContinue);
    }

    [Fact]
    public void WithoutFuelWaitingLeadsOn()
    {
        // The extra row puts an event worth one unit of fuel on the list used when the ship waits
        // with an empty tank.
        using var game = AtOpenMap(content: Quiet(Head("T_TANKER", "Help", prize: Prize("PlatanCnt", 1)))
            .Table("ListsFuel", "ID_MOD;ENABLED;ID_LIST;ID_SUBLIST;RARITY", "base;Y;LIST_NOFUEL_EVENTS;T_TANKER;5000"));
        game.Click("MapClose");
        SetStock(eParamType.Platan, 0);
        // The map is opened again after the stock is emptied, so that it is shown for a ship
        // without fuel.
        game.OpenMap();
        game.Click(TestGame.GatesInReach[0]);
        Assert.False(GV.SectorMapCtl.BtnOk.Owner.ActiveSelf);

        game.Click("MapWait");
        game.CloseEvents();
        game.OpenMap();

        // The tanker gave a single unit, which pays only for a gate nearer than 4.
        game.JumpTo(TestGame.GatesInReach.First(gate => gate.fDistance < 4));
        Assert.Equal("Quiet", TestGame.EventText);
    }

    [Fact]
    public void FleeingToAVisitedGateEndsTheBattle()
    {
        using var game = AtOpenMap(content: Quiet(Head("T_GATE", "Ambush", enemy: "SHIP_TUTORIAL_TARGET")));
        Gate_c start = GV.SectorMapCtl.GetCurrGate();
        game.JumpTo(TestGame.GatesInReach[0]);
        game.CloseEvents();
        Assert.True(GV.ShipCtl.bIsBattle);

        game.OpenMap();
        game.JumpTo(TestGame.GatesInReach.Single(gate => gate.BtnGate == start));

        Assert.False(GV.ShipCtl.bIsBattle);
    }

    [Fact]
    public void ABossWhoWasFledFromWaitsAtHisGate()
    {
        using var game = AtOpenMap();
        Gate_c start = GV.SectorMapCtl.GetCurrGate(), lair = TestGame.GatesInReach[0].BtnGate;
        (lair.GatesKind, lair.GateID) = (eGatesKind.Miniboss, "T_BOSS");

        // The boss must open his event on both visits to the lair, while the start gate between
        // them stays quiet.
        foreach (Gate_c next in (Gate_c[])[lair, start, lair])
        {
            game.JumpTo(TestGame.GatesInReach.Single(gate => gate.BtnGate == next));
            Assert.Equal(next == lair, TestGame.EventIsOpen);
            game.CloseEvents();
            game.OpenMap();
        }

        // Three jumps count as one opened gate, because going back to a visited gate adds nothing.
        Assert.Equal(1, GV.vSave.aStats[eCondType.GatesOpenedCnt]);
    }
}

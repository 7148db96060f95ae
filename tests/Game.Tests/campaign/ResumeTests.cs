/*
 * Interrupts fights, jumps, sector entries and the end of a run with TestGame.Resume, then
 * compares the game that comes back with what was noted before. Expected values are worked out
 * before the interruption, so that a cost paid twice or a step lost shows up as a difference.
 * AssertCanStillBeLost checks that the ship can still be destroyed and that the run then ends.
 */
using static Gatewake.Game.Tests.CampaignContent;

namespace Gatewake.Game.Tests;

/// <summary>The window is closed at an awkward moment, and the game is started again.</summary>
public class ResumeTests
{
    /// <summary>
    /// Looked up on each use, so after a resume it gives the restarted game's ship.
    /// </summary>
    static cGuiShip Ship => GV.MultiCtl.MyShip;

    /// <summary>
    /// Needs a fight to be on, as the enemy is the second entry of the list.
    /// </summary>
    static cGuiShip Enemy => GV.GuiBattle.lstGuiShip[1].GuiShip;

    [Fact]
    public void AFightStartsOverWithTheShipAsItWasLeft()
    {
        using var game = AtOpenMap(content: Quiet(Head("T_GATE", "Ambush", enemy: "SHIP_TUTORIAL_TARGET")));
        game.JumpTo(TestGame.GatesInReach[0]);
        game.CloseEvents();
        Ship.Hull.ChangeVal(5, -1);
        game.Run(seconds: 3);
        string before = Snapshot();

        game.Resume();

        Assert.Equal((before, "Ambush"), (Snapshot(), TestGame.EventText));
        game.CloseEvents();
        Assert.True(GV.ShipCtl.bIsBattle);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    [InlineData(1.7f)]
    public void AJumpEndsAtItsDestinationAndIsPaidOnce(float secondsIntoIt)
    {
        using var game = AtOpenMap(eCampagnType.TimeLimit);
        cGuiBtn gate = TestGame.GatesInReach[^1];
        // Fuel is charged once and the time limit counter goes to 1; a resumed jump that paid
        // again would show less fuel or a 2.
        var expected = (gate.BtnGate.GateName, Stock(eParamType.Platan) - cSectorMapCtl.FuelCost(gate), 1, "Quiet");
        game.Click(gate);
        game.Click(GV.SectorMapCtl.BtnOk);
        game.Run(secondsIntoIt);
        // Proves that the resume really cuts into a jump, even after the longest wait.
        Assert.True(GV.SectorMapCtl.bUnderWay);

        game.Resume();

        Assert.Equal(expected,
            (GV.SectorMapCtl.GetCurrGate().GateName, Stock(eParamType.Platan), GV.vSave.TimeLimitLeftCnt, TestGame.EventText));
        AssertCanStillBeLost(game);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    public void ASectorEntryEndsAtTheNewSectorsFirstGate(float secondsIntoIt)
    {
        using var game = AtQuadrantMap(eCampagnType.TimeLimit);
        cGuiBtn sector = TestGame.SectorsInReach[0];
        var expected = (sector.GuiBtnIdx, sector.BtnSector.SectorX + 1, 1, 1, "Way in");
        game.Click(sector);
        game.Click(GV.QuadMapCtl.BtnOk);
        game.Run(secondsIntoIt);

        game.Resume();

        Assert.Equal(expected, (GV.QuadMapCtl.Quad.targetSectorIdx[0], GV.vSave.CurrQuadLine, GV.QuadMapCtl.GetSectorCnt(),
            GV.vSave.TimeLimitLeftCnt, TestGame.EventText));
    }

    [Fact]
    public void TheBossIsWholeAgainAndTheWinIsFinal()
    {
        using var game = AtOpenMap();
        // An ordinary gate is turned into the boss's lair, so no map has to be crossed.
        cGuiBtn lair = TestGame.GatesInReach[0];
        (lair.BtnGate.GatesKind, lair.BtnGate.GateID) = (eGatesKind.Miniboss, "EVENT_BOSS_WARDEN_HARD");
        game.JumpTo(lair);
        game.CloseEvents();
        var whole = (Enemy.Hull.GetCurrVal(), Enemy.aBossPhase.Count);
        // Enough harm to use up a boss phase, so there is something for the resume to restore.
        Enemy.Hull.ChangeVal(20, -1);
        game.Run(seconds: 0.2f);
        Assert.True(Enemy.aBossPhase.Count < whole.Count);

        game.Resume();
        game.CloseEvents();
        Assert.Equal(whole, (Enemy.Hull.GetCurrVal(), Enemy.aBossPhase.Count));

        Enemy.Hull.ChangeVal(1000, -1);
        game.RunUntil(() => GV.ShipCtl.RunEnded);
        Assert.Equal(GV.LangCtl.GetLang("YouWin"), GV.GuiBattle.teTitleGameOver.Text);
        game.Restart();
        Assert.False(MenuScreen.CanContinue);
        Assert.Contains("ACH_FIRST_WIN", GV.vSaveGlobal.aAchievments);
    }

    [Fact]
    public void AShipThatWasBreakingUpDoesNotComeBackImmortalAndTheLossIsFinal()
    {
        using var game = TestGame.InRun(content: Quiet());
        game.CloseEvents();
        Ship.Hull.ChangeVal(1000, -1);
        game.Run(seconds: 0.2f);
        // The hull is gone but the run has not ended yet, which is the moment the resume must
        // handle.
        Assert.False(GV.ShipCtl.RunEnded);

        game.Resume();

        AssertCanStillBeLost(game);
        game.Restart();
        Assert.False(MenuScreen.CanContinue);
    }

    static void AssertCanStillBeLost(TestGame game)
    {
        game.CloseEvents();

        // A ship is safe from harm until its teleport has faded.
        game.Run(seconds: 2);
        Ship.Hull.ChangeVal(1000, -1);
        game.RunUntil(() => GV.ShipCtl.RunEnded);
    }
}

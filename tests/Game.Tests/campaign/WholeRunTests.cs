/*
 * Plays runs from start to end screen and checks that winning and losing both lead through the
 * statistics to a usable menu. The long test repeats one decision until the run ends: answer an
 * open event, else hit an enemy, else travel. Damage is written straight into the hulls, so the
 * outcome does not hang on the weapons. LeaveTheEndScreen is the common ending and leaves the
 * statistics open over the menu.
 */
namespace Gatewake.Game.Tests;

/// <summary>Whole runs through the base package. The way is made by pointer; the fights are decided by hand, hit by hit.</summary>
public class WholeRunTests
{
    /// <summary>
    /// Bounds the loop, so a run that gets stuck fails at the title check instead of going on
    /// forever.
    /// </summary>
    const int MostMoves = 3000;

    [Theory]
    [InlineData(1, CompaignString.PlayerSelectID, eCampagnType.Free)]
    [InlineData(2, CompaignString.PlayerSelectID, eCampagnType.Stealth)]
    [InlineData(3, "CAMPAIGN_WARRANT", eCampagnType.TimeLimit)]
    [InlineData(4, "CAMPAIGN_BROOD", eCampagnType.CatchUp)]
    public void ARunLeadsFromTheMenuPastTheBossToTheStatistics(int seed, string campaign, eCampagnType type)
    {
        using var game = TestGame.AtMenu(seed);
        CampaignContent.Earn("ACH_FIRST_BLOOD");
        game.OpenNewGame();
        game.ChooseCampaign(campaign);
        while (GV.vSave.GameCompType != type) game.Click("OptionType");
        game.StartRun();

        for (int moves = 0; !GV.ShipCtl.RunEnded && moves < MostMoves; moves++)
        {
            // The hull is refilled before each move, so that damage between moves does not add up
            // to a loss.
            GV.MultiCtl.MyShip.Hull.SetFullVal();
            // Events come first because one can open during a battle and has to be answered before
            // the fight goes on.
            if (TestGame.EventIsOpen) game.Answer();
            else if (GV.ShipCtl.bIsBattle) HitAnEnemy(game);
            else Travel(game);
        }

        Assert.Equal(GV.LangCtl.GetLang("YouWin"), GV.GuiBattle.teTitleGameOver.Text);
        Assert.Contains("ACH_FIRST_WIN", GV.vSaveGlobal.aAchievments);
        LeaveTheEndScreen(game);
    }

    [Fact]
    public void ALostRunLeadsToTheStatisticsToo()
    {
        using var game = TestGame.InRun();
        game.CloseEvents();

        GV.MultiCtl.MyShip.Hull.ChangeVal(1000, -1);
        game.RunUntil(() => GV.ShipCtl.RunEnded);

        Assert.Contains(GV.SectorMapCtl.Map.SectorName, GV.GuiBattle.teGameOver.Text);
        LeaveTheEndScreen(game);
    }

    [Fact]
    public void ARunThatEndsBehindTheInventoryClosesIt()
    {
        using var game = TestGame.InRun();
        game.CloseEvents();
        game.OpenInventory();

        // The hull is emptied with the inventory still open; the end screen's button can be
        // clicked only if the inventory gives way.
        GV.MultiCtl.MyShip.Hull.ChangeVal(1000, -1);
        game.RunUntil(() => GV.ShipCtl.RunEnded);
        LeaveTheEndScreen(game);
        game.Click("StatsClose");

        Assert.True(TestGame.CanReach(game.Button("NewGame")));
    }

    static void LeaveTheEndScreen(TestGame game)
    {
        game.Run(seconds: 1);
        game.Click(GV.GuiBattle.btnGameOverOk);
        game.WaitForMenu();
        Assert.False(MenuScreen.CanContinue);
        Assert.False(TestGame.CanReach(game.Button("NewGame")), "the statistics lie over the menu");
        Assert.Empty(game.LogLines);
    }

    static void HitAnEnemy(TestGame game)
    {
        // Takes 3 points from the last enemy with hull left, so a hull of 8 needs three calls.
        // With none left, only time passes.
        GV.MultiCtl.MyShip.aGuiShipEnemy.LastOrDefault(enemy => enemy.Hull.GetCurrVal() > 0)?.Hull.ChangeVal(3, -1);
        game.Run(seconds: 0.5f);
    }

    /// <summary>A nebula may hold the engines off: another system is switched off in exchange, as the jump button's help says.</summary>
    static void FreeTheEngines(TestGame game)
    {
        cGuiShip ship = GV.MultiCtl.MyShip;
        if (ship.GuiEnginesSystem is not { Power.cParam.IsRunning: false, BtnSystem: { } engines } held)
            return;
        // Without a running system to give up, only the engines are clicked. The engines
        // themselves are excluded, as are systems that take no power or have no button.
        if (ship.Systems().FirstOrDefault(bay => bay != held && bay.Kind.IsPowered() && bay.BtnSystem is not null && bay.Power.cParam.IsRunning) is { } spare)
            game.Click(spare.BtnSystem!.btnBase);
        game.Click(engines.btnBase);
    }

    /// <summary>Heads for the way out, once whatever follows a fight has had its time.</summary>
    static void Travel(TestGame game)
    {
        game.Run(seconds: 1);
        // An event or the end of the run may have come up during that second; the caller's loop
        // then deals with it.
        if (TestGame.EventIsOpen || GV.ShipCtl.RunEnded) return;

        FreeTheEngines(game);
        game.OpenMap();
        if (GV.QuadMapCtl.guiSectors.ActiveSelf)
        {
            // True ranks above false, so a boss sector in column 3 beats a plain one in column 7;
            // among equals the furthest column wins.
            game.EnterSector(
                TestGame.SectorsInReach.MaxBy(cell => (cell.BtnSector.SectorType == eSectorType.Boss, cell.BtnSector.SectorX))!);
            return;
        }

        int fuel = CampaignContent.Stock(eParamType.Platan);
        // Below two units the ship waits, even if one would reach a near gate. From two upwards,
        // gates dearer than the stock are still filtered out.
        if (fuel < 2) game.Click("MapWait");
        else game.JumpTo(CampaignContent.Onward(TestGame.GatesInReach.Where(gate => cSectorMapCtl.FuelCost(gate) <= fuel)));
    }
}

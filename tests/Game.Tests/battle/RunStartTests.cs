/*
 * Checks how a run is continued, how battles end and how the score is worked out, by driving the
 * game through TestGame. Both tests of continuing restart the game first, so that the run has to
 * come from its files, take the text of those files with StoredRun and compare it again at the
 * end. For a run that cannot be loaded, Break first damages one stored record. Game state is
 * reached through statics such as GV and BattleScreen, which serve the game the test has just
 * opened.
 */
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

public class RunStartTests
{
    [Fact]
    public void QuittingWhileTheSceneIsSetUpLeavesTheRunAsItWas()
    {
        using var game = InRun();
        game.Restart();
        var before = StoredRun(game);

        game.Click("Continue");
        game.RunUntil(() => GV.GuiBattle.IsAlive());
        // The scene exists by now but the run is not up yet, and the restart has to fall in that
        // gap for the test to mean anything.
        Assert.False(BattleScreen.IsRunUp);
        game.Restart();

        Assert.Equal(before, StoredRun(game));
        game.ContinueRun();
        Assert.True(BattleScreen.IsRunUp);
    }

    [Theory]
    [InlineData("campaign", "MessRunNotLoaded")]
    [InlineData("quadrant map", "MessRunDamaged")]
    [InlineData("gate map", "MessRunDamaged")]
    [InlineData("ship", "MessRunNotLoaded")]
    public void ARunThatCannotBeLoadedReturnsToTheMenuUntouched(string broken, string message)
    {
        using var game = InRun();
        game.Restart();
        // Break writes to the save itself, so the copy to compare with has to be taken after it.
        Break(broken);
        var before = StoredRun(game);

        game.Click("Continue");
        // The test data doubles as the wording of the log line, so the names given to Break have
        // to match what the game logs.
        game.RunUntil(() => game.LogLines.Any(line => line.Contains($"its {broken}")));
        game.WaitForMenu();

        Assert.Contains(GV.LangCtl.GetLang(message), VisibleTexts());
        Assert.Empty(ScreenProblems());
        game.Quit();
        Assert.Equal(before, StoredRun(game));
    }

    [Fact]
    public void AWonBattleLeadsOnToAJumpAndALostOneToTheMenu()
    {
        using var game = InBattle(seed: 4, new() { Others = [(Arena.Target, 1)] });
        Assert.Equal(eBattleStatus.Battle, StatusAfterACheck(game));
        game.Order(Arena.Enemy.GuiWeaponSystem!.Places[0], eActionsType.AimWeapons);
        game.SetSpeed(5);
        game.RunUntil(() => !GV.ShipCtl.bIsBattle, seconds: 60);
        game.Run(seconds: 1);
        game.CloseEvents();
        Assert.Equal(eBattleStatus.End, StatusAfterACheck(game));

        game.Press(Key.J);
        game.JumpTo(GatesInReach[0]);
        Assert.Equal(1, Arena.Count(eCondType.GatesOpenedCnt));
        game.CloseEvents();
        game.Run(seconds: 0.5f);

        // ChangeVal takes the amount away, so 100 empties the hull and ends the run.
        PlayerShip.Hull.ChangeVal(100);
        game.RunUntil(() => GV.ShipCtl.RunEnded);
        // The pause key still works once the run is over, and the button below has to answer
        // during the pause.
        game.Press(Key.Space);
        Assert.True(BattleScreen.bTacticalPause);
        Assert.Empty(ScreenProblems());
        game.Click(BattleScreen.btnGameOverOk);
        game.WaitForMenu();
    }

    [Fact]
    public void ScoreAndGateBudgetFollowTheCampaign()
    {
        using var game = InRun();
        CompaignString campaign = BattleScreen.cCompaignString;
        (campaign.GameStage, campaign.cntSectorX, campaign.cntSectorY) = (eGameStage.Medium, 5, 4);
        Assert.Equal(112, cGuiBattle.GateBudget(campaign));

        (campaign.GameStage, campaign.CampagnType) = (eGameStage.Hard, eCampagnType.CatchUp);
        GV.vSave.bUseMoral = GV.vSave.bUseStress = true;
        var stats = GV.vSave.aStats;
        (stats[eCondType.JunksCnt], stats[eCondType.GatesOpenedCnt], stats[eCondType.EnemyShipKilledCnt]) = (300, 40, 5);
        PlayerShip.Hull.Init(true, 20, 20);
        // The figure holds only for the campaign, options, statistics and hull set above; a
        // ScoreDiv of 2 then halves 1458 to 729.
        Assert.Equal(1458, BattleScreen.CalcScore());
        GV.vSaveGlobal.ScoreDiv = 2;
        Assert.Equal(729, BattleScreen.CalcScore());
    }

    static eBattleStatus StatusAfterACheck(TestGame game)
    {
        game.Run(seconds: 0.4f);
        return BattleScreen.BattleStatus;
    }

    /// <summary>
    /// Stores one damaged record over a good one; "ship" has no case of its own and falls to the
    /// default.
    /// </summary>
    static void Break(string record)
    {
        switch (record)
        {
            case "campaign":
                GV.vSave.currCompaign = "CAMPAIGN_OF_A_LOST_MOD";
                GV.SL.Save();
                break;
            case "quadrant map":
                GV.SL.SaveQuad(0, new Quad_c());
                break;
            case "gate map":
                GV.SL.SaveSector(0, new Sector_c_c());
                break;
            default:
                GV.SL.LoadShip(0, out Ship_c? ship, GV.SaveName);
                ship!.ShipStrID = "SHIP_OF_A_LOST_MOD";
                GV.SL.SaveShip(ship);
                break;
        }
    }

    static Dictionary<string, string> StoredRun(TestGame game)
    {
        string[] files = Directory.GetFiles(Path.Combine(game.DataFolder, "saves"), GV.SaveName + "*");
        // Two empty dictionaries would compare as equal, so a run without files has to fail here.
        Assert.NotEmpty(files);
        return files.ToDictionary(file => file, File.ReadAllText);
    }
}

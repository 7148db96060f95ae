/*
 * Opens the game's menus, maps and events in English and Russian and fails when a screen reports a
 * problem. Both theories start in AtMenu, which restarts the game in the wanted language, and then
 * drive the interface step by step, calling Look wherever a screen is to be judged. The steps
 * depend on their order, since each click needs the window the step before it opened.
 */
namespace Gatewake.Game.Tests;

/// <summary>Walks the base package's own screens. With GATEWAKE_SHOTS set to a folder, a picture of each is left there.</summary>
public class CampaignScreenTests
{
    [Theory]
    [InlineData("EN")]
    [InlineData("RU")]
    public void TheMenusHaveEveryTextAndPicture(string language)
    {
        using var game = AtMenu(language);
        Look(game, "menu");
        game.OpenOptions("Mods");
        Look(game, "mods");
        game.Click("Cancel");
        game.WaitForMenu();

        game.OpenNewGame();
        game.ChooseCampaign(CompaignString.PlayerSelectID);
        // All four looks use the name new-game, so their pictures share one path in the folder.
        for (int type = 0; type < 4; type++)
        {
            game.Click("OptionType");
            Look(game, "new-game");
        }
        game.Click("Paint");
        Look(game, "paint");
        game.Click("Done");
        game.Click("ChooseCampaign");
        Look(game, "campaigns");
        game.Click("Cancel");
        game.Click("ChooseShip");
        foreach (cGuiBtn tab in TestGame.OptionsScreen.lstTabs.FindAll(TestGame.CanReach))
        {
            game.Click(tab);
            Look(game, "ships-" + tab.pRaceType);
        }
    }

    [Theory]
    [InlineData("EN")]
    [InlineData("RU")]
    public void TheMapsAndEveryEventHaveEveryTextAndPicture(string language)
    {
        using var game = AtMenu(language);
        game.OpenNewGame();
        game.ChooseCampaign(CompaignString.PlayerSelectID);
        game.Click("OptionType");
        game.StartRun();
        Look(game, "opening");
        game.CloseEvents();
        GV.vSave.TimeLimitLeftCnt = 3;
        GV.SectorMapCtl.MoveChase();
        game.OpenMap();
        game.Click(TestGame.GatesInReach[^1]);
        Look(game, "gate-map");
        GV.SectorMapCtl.onBtnQuadClick();
        game.Click(TestGame.SectorsInReach[0]);
        Look(game, "quadrant-map");
        game.Click("MapClose");

        foreach (EventString head in GV.EventsCtl.EventStaff.Values.Where(IsGateEvent))
        {
            // Each event is shown over the same run, so the encounter left by the previous one is
            // ended first.
            cSectorMapCtl.LeaveEncounter();
            GV.EventsCtl.ShowEvent(head.Key, null, true);
            Look(game, head.EventID);
        }
        Assert.Empty(game.LogLines);
    }

    static bool IsGateEvent(EventString row) => row is { EventType: eEventType.EventHead, EventToJumpID: "", BgID: not "" };

    /// <summary>
    /// The language has to be in the global save before Restart, because the restarted game is the
    /// one whose screens are checked.
    /// </summary>
    static TestGame AtMenu(string language) => TestGame.AtMenu(seed: 5).Prepared(game =>
    {
        GV.vSaveGlobal.LangType = language;
        GV.SL.SaveGlobal();
        game.Restart();
    });

    static void Look(TestGame game, string screen)
    {
        game.Run(seconds: 0.5f);
        // The picture is taken before the assertion, so a screen that fails still leaves one.
        if (Environment.GetEnvironmentVariable("GATEWAKE_SHOTS") is { } folder)
            game.Screenshot(Path.Combine(folder, $"{GV.vSaveGlobal.LangType}-{screen}.png"));
        Assert.Equal("", string.Join('\n', TestGame.ScreenProblems().Select(problem => $"{screen}: {problem}")));
    }
}

/*
 * Drives the start menu, the new-game screen, the mod list and the tutorial, and checks that what
 * was picked there is what the run or the saved profile ends up with. Tests click named buttons or
 * press pad controls, wait until the menu or the run is up, and then read GV. Restart is used to
 * tell what was really saved from what was only in memory.
 */
using static Gatewake.Game.Tests.CampaignContent;

namespace Gatewake.Game.Tests;

public class MenuTests
{
    [Fact]
    public void TheRunStartsWithTheChosenOptionsShipNameAndPaint()
    {
        using var game = TestGame.AtMenu(content: Quiet());
        game.OpenNewGame();
        game.ChooseCampaign(CompaignString.PlayerSelectID);
        // One click on type gives the time limit, two on stage give Hard, and one each on size and
        // stress give the medium map and stress. Morale is left alone.
        foreach (string option in (string[])["OptionType", "OptionStage", "OptionStage", "OptionSize", "OptionStress"])
            game.Click(option);
        game.ChooseShip("SHIP_DEVASTATOR_ANVIL");
        Assert.Equal(TestGame.OptionsScreen.inInputField.Text, TestGame.OptionsScreen.MyGuiShip.currShip_c.ShipName);
        game.Click("Rename");
        game.Type(" II");
        game.Press(Key.Enter);
        // Read back after Enter, so it is the accepted name, with the typed text at the end of the
        // old one.
        string name = TestGame.OptionsScreen.inInputField.Text;
        game.Click("Paint");
        game.Click("PaintRandom");
        // The slider's value is scaled by 100 and cut to a whole number, to match a hue stored
        // against a ColorMax of 100.
        int hue = (int)(TestGame.OptionsScreen.SliderColor.Value * 100);
        game.Click("Done");

        game.StartRun();

        (Save_c run, Ship_c ship) = (GV.vSave, GV.MultiCtl.MyShip.currShip_c);
        Assert.Equal(
            (eCampagnType.TimeLimit, eGameStage.Hard, eGameSize.MapMedium, false, true),
            (run.GameCompType, run.GameStage, run.GameSize, run.bUseMoral, run.bUseStress));
        Assert.EndsWith(" II", name);
        Assert.Equal(("SHIP_DEVASTATOR_ANVIL", name, hue, 100), (ship.ShipStrID, ship.ShipName, ship.ColorHue, ship.ColorMax));
    }

    [Fact]
    public void WithoutMoraleItsConditionsFailAndTheScoreHasNoBonusYetAPrizeStillMovesTheBar()
    {
        using var game = TestGame.AtMenu(content: Quiet(Head("T_CHEER", "Cheer", prize: Prize("Morale", -5))));
        game.OpenNewGame();
        game.ChooseCampaign(CompaignString.PlayerSelectID);
        // Morale is clicked only when it is on, so that it ends up off whatever the campaign
        // starts with.
        if (GV.vSave.bUseMoral)
            game.Click("OptionMorale");
        Assert.Equal("No", TestGame.OptionsScreen.teCompMorale.Text);
        game.StartRun();
        game.CloseEvents();
        Assert.False(GV.vSave.bUseMoral || GV.GuiBattle.cCompaignString.bUseMoral);

        // The range is wide enough for ordinary morale, so a failure here comes from morale being
        // switched off.
        Assert.False(GV.CondCtl.CheckCondNew("""<cond_type="Morale" min="0" max="999"/>""", 0));
        GV.vSave.aStats[eCondType.JunksCnt] = 1000;
        int score = GV.GuiBattle.CalcScore();
        // Switched on just for the second score, which must be 5 percent higher, and off again
        // because the rest of the test plays without morale.
        GV.vSave.bUseMoral = true;
        Assert.Equal((int)(score * 1.05f), GV.GuiBattle.CalcScore(), tolerance: 1);
        GV.vSave.bUseMoral = false;

        int morale = Stock(eParamType.Morale);
        GV.EventsCtl.ResolveAndShow(0, "T_CHEER");
        game.CloseEvents();
        Assert.Equal(morale - 5, Stock(eParamType.Morale));
        Assert.Equal($"{morale - 5}", GV.GuiBattle.teMorale.Text);
    }

    [Fact]
    public void LockedShipsAndCampaignsOpenWithTheirAchievementsAndAFixedCampaignKeepsItsOptions()
    {
        using var game = TestGame.AtMenu();
        game.OpenNewGame();
        game.ChooseShip("SHIP_BUGZER_STING");
        Assert.Contains("Win any campaign.", TestGame.VisibleTexts());
        game.Click("Cancel");
        // Trying a locked ship must not change the saved choice.
        Assert.Equal(MenuScreen.DefaultShipID, GV.vSaveGlobal.aShipListID[0]);

        game.Click("ChooseCampaign");
        Assert.Equal([false, true, true], TestGame.OptionsScreen.aCompaignBtn.Select(campaign => campaign.bDisable));
        game.Click("Cancel");

        Earn("ACH_FIRST_WIN", "ACH_FIRST_BLOOD");
        game.ChooseShip("SHIP_BUGZER_STING");
        Assert.Equal("SHIP_BUGZER_STING", GV.vSaveGlobal.aShipListID[0]);

        game.ChooseCampaign("CAMPAIGN_WARRANT");
        Assert.Equal(eCampagnType.TimeLimit, GV.vSave.GameCompType);
        // This campaign fixes its own type, so the screen offers no button for it and looking one
        // up throws.
        Assert.Throws<PlayException>(() => game.Button("OptionType"));
    }

    [Fact]
    public void APickerShowsAnEntryOnceForEachUnitOfItsWeightUpToABoundAndDrawsTakeAnyWeight()
    {
        const string Heavy = "SHIP_VARMAGE_DISCOVERY", Light = "SHIP_DEVASTATOR_ANVIL";
        using var game = TestGame.AtMenu();
        // Each weight of two thousand million fits an int, but two of them together do not, so a
        // plain int sum of weights would overflow. The bound on copies keeps the picker from
        // building that many buttons.
        game.EnableMod("heavy.mod", new TestPackage().Table("Lists", "ID_MOD;ID_LIST;ID_SUBLIST;ENABLED;RARITY;VALUE",
            $"base;LIST_CAMPAIGNS;{CompaignString.PlayerSelectID};Y;3", $"base;LIST_AVAIBLE_SHIPS;{Light};Y;2",
            $"base;LIST_AVAIBLE_SHIPS;{Heavy};Y;2000000000", "base;LIST_MUSIC_START;music_drift;Y;2000000000;music_drift",
            "base;LIST_EVENTS_SIMPLE;EVENT_ROCK_GARDEN;Y;2000000000").ToBytes());
        game.OpenNewGame();

        game.Click("ChooseCampaign");
        Assert.Equal(3, TestGame.OptionsScreen.aCompaignBtn.Count(button =>
            button.currCompaignString!.CompaignID == CompaignString.PlayerSelectID));
        game.Click("Cancel");
        int Shown(string shipId) => TestGame.OptionsScreen.aShipsBtn.Count(button => button.currShipString!.ShipID == shipId);
        game.ChooseShip(Heavy);
        Assert.Equal(cGuiOptions.MostPickerCopies, Shown(Heavy));
        game.ChooseShip(Light);
        Assert.Equal(2, Shown(Light));
        game.ChooseShip(Heavy);
        Assert.Single(game.LogLines, line =>
            line.EndsWith($"table Lists, line 4: the weight 2000000000 of {Heavy} shows it {cGuiOptions.MostPickerCopies} times in the new-game screen"));

        // Nothing is asserted from here on: starting and jumping draw from the weighted lists and
        // must get through without an error.
        game.StartRun();
        game.CloseEvents();
        game.OpenMap();
        game.JumpTo(TestGame.GatesInReach[0]);
    }

    [Fact]
    public void LookingAtTheNewGameScreenLeavesTheRunInProgressAsItWas()
    {
        using var game = TestGame.InRun(content: Quiet(), type: eCampagnType.Stealth);
        game.CloseEvents();
        (int fuel, string gate) = (Stock(eParamType.Platan), GV.SectorMapCtl.GetCurrGate().GateName);
        game.Restart();

        Earn("ACH_FIRST_BLOOD");
        game.OpenNewGame();
        // The choices differ from the run in progress, so a leak into its save would show in the
        // asserts below.
        game.ChooseCampaign("CAMPAIGN_BROOD");
        game.ChooseShip("SHIP_DEVASTATOR_ANVIL");
        game.Click("Back");
        game.WaitForMenu();
        game.OpenOptions("Mods");
        game.Click("Apply");
        game.WaitForMenu();
        game.Restart();
        game.ContinueRun();

        Assert.Equal((CompaignString.PlayerSelectID, eCampagnType.Stealth), (GV.vSave.currCompaign, GV.vSave.GameCompType));
        Assert.Equal((fuel, gate), (Stock(eParamType.Platan), GV.SectorMapCtl.GetCurrGate().GateName));
        Assert.Equal(MenuScreen.DefaultShipID, GV.MultiCtl.MyShip.currShip_c.ShipStrID);
    }

    [Fact]
    public void AQuickFlightIsAnOrdinaryRunWhoseRoomsShowTheirAirFromTheStart()
    {
        using var game = TestGame.AtMenu(content: Quiet());
        game.Click("QuickRun");
        game.WaitForRun();

        Assert.True(GV.TutorialCtl.bDisabled && MenuScreen.CanContinue);
        // Doors are left out; the other rooms must already have the last colour of
        // aOxygenLessColors.
        Assert.All(GV.MultiCtl.MyShip.aAllBays.Where(bay => !bay.IsDoor),
            bay => Assert.Equal(GV.GuiCtl.aOxygenLessColors[^1], bay.Places[0].imgButton.Color));
    }

    [Fact]
    public void AGamepadAloneLeadsFromTheMenuIntoARun()
    {
        using var game = TestGame.AtMenu(content: Quiet());
        game.Press(PadControl.South);
        game.RunUntil(() => GV.GameStatus == eGameStatus.SceneOptions);

        // The second option, then the ship picker's second tab, then Launch.
        PadControl[] presses =
        [
            PadControl.LeftStickDown, PadControl.LeftStickDown, PadControl.South,
            PadControl.North, PadControl.RightBumper, PadControl.Start, PadControl.Start,
        ];
        foreach (PadControl control in presses)
        {
            game.Press(control);
            // Two frames let each press take effect before the next.
            game.Frame(2);
        }
        game.WaitForRun();

        Assert.Equal((eGameStage.Medium, "SHIP_DEVASTATOR_ANVIL"), (GV.vSave.GameStage, GV.MultiCtl.MyShip.currShip_c.ShipStrID));
    }

    [Theory]
    [InlineData("Apply", new[] { "base.mod", "rimu.mod" })]
    [InlineData("Cancel", new[] { "base.mod" })]
    public void ModTogglesAreKeptOnlyWhenAppliedAndTheBasePackageStays(string closeWith, string[] enabled)
    {
        using var game = TestGame.AtMenu();
        game.OpenOptions("Mods");
        game.Click(TestGame.OptionsScreen.lstModsBtn[0]);
        game.Click(TestGame.OptionsScreen.lstModsBtn[1]);
        // Clicking both entries turns rimu.mod on but leaves base.mod checked, as the base package
        // cannot be switched off. The screen lists them in the reverse of the saved order.
        Assert.Equal(
            ["rimu.mod", "base.mod"], TestGame.OptionsScreen.lstModsBtn.Where(mod => mod.bChecked).Select(mod => mod.teNpp.Text));

        game.Click(closeWith);
        game.WaitForMenu();
        game.Click("GUI_ICON_DICE");
        game.Restart();

        Assert.Equal(enabled, GV.vSaveGlobal.aMods.Where(path => !string.IsNullOrEmpty(path)).Select(Path.GetFileName));
    }

    [Fact]
    public void TheTutorialGoesStepByStepAndLetsGoOfTheGameWhenItIsLeft()
    {
        string[] steps =
            [.. new[] { "001", "002", "005", "010", "020" }.Select(id => Head($"{cEventsCtl.TutorialEventID}_{id}", $"Step {id}"))];
        using var game = TestGame.AtMenu(content: Quiet([Head(cEventsCtl.TutorialEventID, "Welcome"), .. steps]));
        game.Click("Tutorial");
        game.WaitForRun();
        game.Answer();

        foreach (string step in (string[])["001", "002", "005"])
        {
            Assert.Equal($"Step {step}", GV.TutorialCtl.teDesc.Text);
            game.Click(GV.TutorialCtl.btnContinue);
        }
        // Three continues lead to step 010, where the arrow points at the cargo system's button.
        Assert.Same(GV.MultiCtl.MyShip.GuiCargoSystem!.BtnSystem!.btnBase.Owner, GV.TutorialCtl.ArrowTarget);
        Assert.True(GV.bWorkTutorial);

        game.Click(GV.GuiBattle.btnEsc);
        game.Click("SettingsMainMenu");
        game.WaitForMenu();
        // Leaving the tutorial must not leave behind a run that the menu offers to continue.
        Assert.False(GV.bWorkTutorial || MenuScreen.CanContinue || GV.TutorialCtl.goTutorial.ActiveSelf);
    }
}

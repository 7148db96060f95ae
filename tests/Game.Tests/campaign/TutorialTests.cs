/*
 * Plays the tutorial with a Cadet, who enrols, plays to a named step and graduates, and checks
 * that the lessons survive whatever the player does in between. Enrolled starts the tutorial, so
 * it has to come before PlayTo or Graduate. The strays in Detours leave the game in an awkward
 * state, and the cadet must then finish from there. Other tests quit or lose midway and look for
 * state that lingers in the menu, a second tutorial or an ordinary run.
 */
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

public class TutorialTests
{
    /// <summary>What a headstrong player does at a step, instead of what it asks.</summary>
    static readonly Dictionary<string, (string Step, Action<TestGame> Stray)> Detours = new()
    {
        ["jumps at once"] = ("001", JumpAtOnce),
        ["refits with the med bay wrecked"] = ("025", RefitAndSendHelp),
        ["closes the map"] = ("050", game => game.Click(GV.SectorMapCtl.BtnCancel)),
        ["jumps without reading"] = ("050", JumpWithoutReading),
        ["aims too early"] = ("065", AimEarly),
        ["wins too early"] = ("080", WinEarly),
        ["turns to another tab"] = ("142", game => game.OpenTab(eCargoType.Crewmen)),
        ["leaves the inventory"] = ("144", game => game.Click(GV.GuiInv.OkBtn)),
        ["undoes the droid's disarming"] = ("154", game => game.Click(GV.GuiInv.CancelBtn)),
        ["undoes the recruit"] = ("164", game => game.Click(GV.GuiInv.CancelBtn)),
        ["has no scrap left"] = ("130", _ => PlayerShip.aParamCtl[eParamType.Junks].AddMaxVal(-1000, 1, true, true, true)),
    };

    /// <summary>
    /// Only the names are handed to the test, which looks up the step and the action itself, so a
    /// new entry in Detours becomes a case without further work.
    /// </summary>
    public static TheoryData<string> DetourNames => [.. Detours.Keys];

    static cTutorialCtl Tutorial => GV.TutorialCtl;

    static Cadet Enrolled(TestGame game, string? shots = null)
    {
        var cadet = new Cadet(game, shots);
        cadet.Enrol();
        return cadet;
    }

    /// <remarks>The cadet also sees that no panel covers what its step is about, in windows of every shape.</remarks>
    [Theory]
    [InlineData(eLang.EN, 11, 1280, 720)]
    [InlineData(eLang.RU, 12, 1024, 768)]
    [InlineData(eLang.RU, 13, 1920, 1080)]
    [InlineData(eLang.EN, 14, 2560, 1080)]
    public void EveryStepIsShownAndDoesWhatItPromises(eLang language, int seed, int width, int height)
    {
        using var game = AtMenu(seed);
        game.Speak(language);
        Screen.Size = new(width, height);
        // Without the variable no folder is passed on. With it, language and width keep the cases
        // apart: the two Russian ones end in RU-1024 and RU-1920.
        string? shots = Environment.GetEnvironmentVariable("GATEWAKE_SHOTS") is { } folder ? $"{folder}/{language}-{width}" : null;
        Cadet cadet = Enrolled(game, shots);
        cadet.Graduate();

        // The steps read must match the table in order. The first row and rows that jump on to
        // another event are left out, and an ID is cut to its last three characters, so one ending
        // in TUTORIAL_052 counts as 052.
        Assert.Equal(
            GV.EventsCtl.EventsTutorial.Values.Skip(1).Where(row => row.EventToJumpID == "").Select(row => row.EventID[^3..]),
            cadet.StepsRead);
        Assert.Equal(4, PlayerShip.aCrewmens.Count);
        Assert.NotEmpty(PlayerShip.currShip_c.aDroid[0]!.WeaponID!);
        Assert.Contains("ACH_GRADUATE", GV.vSaveGlobal.aAchievments);
        Assert.False(GV.bWorkTutorial);
        Assert.Empty(game.LogLines);
    }

    [Fact]
    public void ThePanelOnTheChartMakesWayForAGateThatAppearsUnderIt()
    {
        using var game = AtMenu(seed: 11);
        Cadet cadet = Enrolled(game);
        cadet.PlayTo("052");
        cSectorMapCtl map = GV.SectorMapCtl;
        Rect panel = Tutorial.trTutorialBody.ScreenBounds;
        // An empty cell that lies under the panel at this moment; it is turned into a gate below.
        cGuiBtn cell = map.lstMapBtn.First(cell => cell.BtnGate.GatesKind == eGatesKind.none && panel.Overlaps(cell.Owner.ScreenBounds));
        (cell.BtnGate.GatesKind, cell.BtnGate.GateEvent) = (eGatesKind.Simple, "EVENT_CAMPAIGN_GLOBAL_TUTORIAL_052");
        map.ShowGatesMap(true);
        // The cadet does the checking here: he can finish only if step 052 still works with the
        // new gate in place.
        cadet.Graduate();
    }

    [Theory]
    [MemberData(nameof(DetourNames))]
    public void APlayerWhoStraysStillGraduates(string detour)
    {
        using var game = AtMenu(seed: 5);
        Cadet cadet = Enrolled(game);
        cadet.PlayTo(Detours[detour].Step);
        Detours[detour].Stray(game);
        cadet.Graduate();
        Assert.Equal(4, PlayerShip.aCrewmens.Count);
    }

    [Theory]
    [InlineData("050", false)]
    [InlineData("154", false)]
    [InlineData("090", true)]
    public void ATutorialThatIsLeftOrLostLetsGoAndCanBeTakenAgain(string step, bool lost)
    {
        using var game = AtMenu();
        Enrolled(game).PlayTo(step);
        // A lost run goes through the end screen and the statistics, which must be closed to reach
        // the menu; a run that is left goes there straight from the settings.
        if (lost)
        {
            PlayerShip.aParamCtl[eParamType.Hp].ChangeVal(100);
            game.RunUntil(() => GV.ShipCtl.RunEnded);
            game.Click(BattleScreen.btnGameOverOk);
            game.WaitForMenu();
            game.Click("StatsClose");
        }
        else
        {
            game.Press(Key.Escape);
            game.Click("SettingsMainMenu");
            game.WaitForMenu();
        }
        Assert.False(GV.bWorkTutorial || MenuScreen.CanContinue || Tutorial.goTutorial.ActiveSelf);
        // Taking the tutorial again in the same game would stumble over anything the first attempt
        // left behind.
        Enrolled(game).Graduate();
    }

    [Fact]
    public void AQuickFlightAfterAnUnfinishedTutorialHasNoLessonsAndIsFreeToJump()
    {
        using var game = AtMenu();
        // At the start of the tutorial jumping is still refused, so a restriction that outlived it
        // would stop the jump below.
        Enrolled(game).PlayTo("010");
        game.Press(Key.Escape);
        game.Click("SettingsMainMenu");
        game.WaitForMenu();

        game.Click("QuickRun");
        game.WaitForRun();
        game.CloseEvents();
        game.OpenMap();
        game.JumpTo(GatesInReach[0]);
        Assert.Equal(1, GV.vSave.aStats[eCondType.GatesOpenedCnt]);
        Assert.False(GV.bWorkTutorial || Tutorial.goTutorial.ActiveSelf);
    }

    [Fact]
    public void AGatePickedBeforeContinueLeavesTheFuelLessonForContinueToEnd()
    {
        using var game = AtMenu();
        Enrolled(game).PlayTo("050");
        game.Click(GatesInReach[0]);
        Assert.Equal("050", Tutorial.CurrentStep);

        game.Click(Tutorial.btnContinue);
        Assert.Equal("052", Tutorial.CurrentStep);
        // A different gate is needed here: the first is already picked, and a second click on it
        // would confirm the jump.
        game.Click(GatesInReach[1]);
        Assert.Equal("054", Tutorial.CurrentStep);
    }

    [Fact]
    public void AnOrderToTheTurretsPutsTheStepAwayAndTheNextReportShowsItsSuccessor()
    {
        using var game = AtMenu();
        Enrolled(game).PlayTo("080");
        // A copy, since comparing the live list with itself could not reveal a lost or added step.
        List<string> pending = [.. Tutorial.aSteps];

        game.Order(ShipInSlot(1).GuiWeaponSystem!.Places[0], eActionsType.Droid1);
        Assert.False(Tutorial.goTutorial.ActiveSelf || Tutorial.trArrow.ActiveSelf);
        Assert.Empty(Tutorial.aHighLightBtn);
        Assert.Equal(pending, Tutorial.aSteps);

        // Clicking an armed turret is what moves the tutorial on, and the hidden panel has to
        // return with step 081.
        game.Click(BattleScreen.lstGuiWeaponsBtn.First(entry => entry.btnBase.GuiDroid is { IsArmedTurret: true }).btnBase);
        Assert.Equal("081", Tutorial.CurrentStep);
        Assert.True(Tutorial.goTutorial.ActiveSelf);
    }

    [Fact]
    public void ContinueKeepsItsGamepadKeyWhenAMenuComesAndGoes()
    {
        using var game = AtMenu();
        Enrolled(game);
        game.Press(PadControl.Start);
        // East closes the menu that Start opened. North must then still reach Continue and move
        // the tutorial on to step 002.
        game.Press(PadControl.East);
        game.Frame();
        game.Press(PadControl.North);
        Assert.Equal("002", Tutorial.CurrentStep);
    }

    static void JumpAtOnce(TestGame game)
    {
        game.OpenMap();
        // The attempt has to be refused visibly: the map stays shut and the notice is on screen.
        Assert.False(cCameraCtl.IsMapOpen);
        Assert.Contains(VisibleTexts(), text => text.Contains(GV.LangCtl.GetLang("TutorialNoJump")));
    }

    static void RefitAndSendHelp(TestGame game)
    {
        game.Press(Key.B);
        game.OpenInventory();
        game.Click(GV.GuiInv.OkBtn);
        game.Run(seconds: 1);
        game.Send(PlayerShip.aCrewmens[1], PlayerShip.GuiMedBaySystem!);
    }

    /// <summary>Picking a gate twice, before Continue has asked for one, is a jump of his own.</summary>
    static void JumpWithoutReading(TestGame game)
    {
        game.JumpTo(GatesInReach[^1]);
        // The jump must not use up the lesson. The arrival event is closed afterwards so that the
        // cadet can carry on from step 050.
        Assert.Equal("050", Tutorial.CurrentStep);
        game.CloseEvents();
    }

    static void AimEarly(TestGame game)
    {
        game.Order(ShipInSlot(1).GuiWeaponSystem!.Places[0], eActionsType.AimWeapons);
        Assert.False(Tutorial.goTutorial.ActiveSelf);
    }

    static void WinEarly(TestGame game)
    {
        AimEarly(game);
        // Space switches the tactical pause, so the fight can run on; the event that opens next
        // marks its end and is closed for the cadet.
        game.Press(Key.Space);
        game.RunUntil(() => EventIsOpen, seconds: 180);
        game.CloseEvents();
    }
}

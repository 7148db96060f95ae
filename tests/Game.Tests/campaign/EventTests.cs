/*
 * Plays events through small hand-made content and checks which event is shown, which choices are
 * offered, what is paid and which weather follows. Tests that need a ship begin inside a run,
 * where T_OPENING is the event already open, and others work from the menu. They either use the
 * interface's own buttons and keys or call the controllers in GV directly, and read the outcome
 * from the state that GV shares.
 */
using static Gatewake.Game.Tests.CampaignContent;

namespace Gatewake.Game.Tests;

public class EventTests
{
    /// <summary>
    /// A condition on a mark that these tests do not hand out, used to bar a head or a choice.
    /// </summary>
    const string Never = """<cond_type="QuestMark" val="NOT_HELD"/>""";

    [Fact]
    public void ReferencesResolveToAnEventAndItsMaster()
    {
        using var game = TestGame.AtMenu(content: Quiet(
            Head("A"), Head("TO_A", jump: "A"), Head("CHAIN", jump: "TO_A"), Head("BARRED", condition: Never),
            Head("SEEN", once: true), Head("PICKY", jump: "BARRED , A ,, SEEN"), Head("STUCK", jump: "BARRED"),
            Head("PING", jump: "PONG"), Head("PONG", jump: "PING")));
        // Marks SEEN, a once-only head, as already ended in this run, so PICKY's list can give
        // nothing but A.
        GV.vSave.aEndedPerRunEvents[0] = "SEEN";
        (string Reference, string Shown, string Master)[] cases =
        [
            ("A", "A", ""), ("TO_A", "A", "TO_A"), ("CHAIN", "A", "TO_A"), ("PICKY", "A", "PICKY"), ("STUCK", "STUCK", "STUCK"),
            ("PING", "PONG", "PING"), ("LIST_T_GATES", "T_GATE", ""), ("NO_ROWS", "NO_ROWS", "NO_ROWS"), ("", "", ""),
        ];

        foreach (var expected in cases)
        {
            // A jump is followed until an event that can be shown, and the master is the last
            // event passed on the way: CHAIN goes to TO_A and then A, giving A with master TO_A.
            // When no target passes, as for STUCK, the event stands for itself. PING and PONG
            // point at each other, and the walk ends at PONG instead of circling.
            Gate_c result = GV.EventsCtl.DecodeEventTree(expected.Reference);
            Assert.Equal(expected, (expected.Reference, result.GateID, result.MasterGateID));
        }
    }

    [Fact]
    public void TheWindowOffersWhatPassesAndIsAffordableAndPaysWhatItShows()
    {
        using var game = TestGame.InRun(content: Quiet(
            Head("T_OPENING", "master", jump: "OFFER", prize: Prize("JunksCnt", -9000, PriseStr.UpToStock)),
            Head("OFFER", "the _ShipName_ meets _EnemyShipName2_.", prize: Prize("JunksCnt", 30)),
            Choice("OFFER", 2, "barred", condition: Never),
            Choice("OFFER", 3, "too dear", prize: Prize("JunksCnt", -31)),
            Choice("OFFER", 4, "leave"),
            Choice("OFFER", 5, "buy", jump: "BOUGHT", prize: Prize("JunksCnt", -30) + Prize("RocketsCnt", 5, 50)),
            Head("BOUGHT", "HEADER_NOTHING")));

        Assert.Equal($"The {GV.MultiCtl.MyShip.currShip_c.ShipName} meets .", TestGame.EventText);
        // T_OPENING pays first and takes only what is in stock, leaving 0, and then OFFER adds 30.
        // In the other order nothing would be left.
        Assert.Equal(30, Stock(eParamType.Junks));
        // With 30 in stock the choice costing 31 is hidden along with the barred one, and the
        // remaining two are numbered afresh.
        Assert.Equal(["1. Leave", "2. Buy"], TestGame.Answers.Select(button => $"{button.teNpp.Text} {button.btnCaption.Text}"));
        // The amount of rockets is not fixed by the test, so the promised number is read from the
        // second prize on the button before it is pressed.
        int rockets = Stock(eParamType.Rockets) + int.Parse(TestGame.Answers[1].aGuiPrizeChoice[1].teResources.Text);

        // There is no third answer, so this key must do nothing; the next one buys.
        game.Press(Key.D3);
        game.Press(Key.D2);
        Assert.Equal((0, rockets, ""), (Stock(eParamType.Junks), Stock(eParamType.Rockets), TestGame.EventText));
        Assert.True(GV.GuiBattle.bTacticalPause);

        game.Click(Assert.Single(TestGame.Answers));
        Assert.False(TestGame.EventIsOpen || GV.GuiBattle.bTacticalPause);
    }

    [Fact]
    public void TheNinthChoiceOfACrowdedEventIsReachedByScrolling()
    {
        // Ten choices with sorts 2 to 11, each paying its own sort number, so the gain tells which
        // one was taken. The ninth is sort 10.
        string[] choices =
            [.. Enumerable.Range(2, 10).Select(sort => Choice("T_OPENING", sort, "take", prize: Prize("SubstanceCnt", sort)))];
        using var game = TestGame.InRun(content: Quiet([Head("T_OPENING", "Many"), .. choices]));
        int before = Stock(eParamType.Substance);

        Assert.Equal(9, TestGame.Answers.Count);
        game.Answer(9);

        Assert.Equal(before + 10, Stock(eParamType.Substance));
    }

    [Fact]
    public void ItemsCrewAndMarksArePaidAndPrizesThatNameNothingAreNot()
    {
        string prizes = Prize("WeaponID", 3, value: "WEAPON_LASER") + Prize("WeaponID", 1, value: "WEAPON_UNKNOWN")
            + Prize("CrewRace", 1, value: "RANDOM") + Prize("CrewRace", -1, value: "Ancients") + Prize("SystemLvl", 1, value: "Altar")
            + Prize("NoSuchKind", 1) + Prize("QuestMark", 1, value: "QUEST_MARK_NOT_VICTORY") + Prize("HullLoseCnt", -4);
        using var game = TestGame.InRun(content: Quiet(Head("T_OPENING", "Gifts", prize: prizes)));
        cGuiShip ship = GV.MultiCtl.MyShip;

        // Four of the eight prizes get a slot. The unknown weapon, the unknown kind, the loss of
        // an Ancients crewman and the Altar level are left out, and the random race has turned
        // into a particular crewman.
        Assert.Equal(
            [eCondType.WeaponID, eCondType.CrewmenID, eCondType.QuestMark, eCondType.HullLoseCnt],
            GV.EventsCtl.aGuiPrizeEvent.Where(slot => slot.Owner.ActiveSelf).Select(slot => slot.UnPackedPrize!.PriseType));
        Assert.Equal(
            [eCargoType.Weapon, eCargoType.Crewmen], ship.currShip_c.CargoStaff.OfType<Cargo_c>().Select(item => item.CargoType));
        Assert.Equal(4, ship.aParamCtl[eParamType.Hp].GetNotEnoughVal());
        Assert.Contains(game.LogLines, line => line.Contains("WEAPON_UNKNOWN"));
        Assert.Contains(game.LogLines, line => line.Contains("NoSuchKind"));

        // The mark brings the achievement when the event is answered, not when it is shown.
        Assert.DoesNotContain("ACH_FIRST_WIN", GV.vSaveGlobal.aAchievments);
        game.Answer();
        Assert.Contains("ACH_FIRST_WIN", GV.vSaveGlobal.aAchievments);
    }

    [Fact]
    public void NumbersPastWhatTheRulesHoldAreKeptInRangeWhereTheyAreRead()
    {
        using var game = TestGame.InRun(content: Quiet().Table("AUGs",
            "ID_MOD;ENABLED;ID_AUG;ID_AUG_TYPE;AUG_VALUE_CNT;AUG_COOLDOWN", "base;Y;T_HUGE;fire;2147483647;-2147483648"));
        cParamCtl hull = GV.MultiCtl.MyShip.aParamCtl[eParamType.Hp];
        AUGsString huge = GV.AUGsCtl.GetAUGsStrByID("T_HUGE")!;
        Assert.Equal((ContentLimits.MostNumber, -ContentLimits.MostNumber), (huge.AugValCnt, huge.AugCooldown));

        hull.ChangeVal(5);
        GV.EventsCtl.CheckReward(new EventString { CondPrize = Prize("HullLoseCnt", int.MaxValue) }, null, null);
        Assert.True(hull.IsFull);

        hull.ChangeVal(int.MinValue, bShowMessage: true);
        hull.AddMaxVal(int.MaxValue, 1, false, false, true);
        hull.AddMaxVal(int.MinValue, 1, false, false, true);
        // One extreme raise and one extreme cut leave the maximum at 0, not at a wrapped or
        // negative number, and the recorded change stops at MostChange.
        Assert.Equal((0, cParamCtl.MostChange), (hull.GetMaxVal(), hull.LastDelta));
    }

    [Fact]
    public void ASalvageAugmentationAddsToGainsAndSoftensLosses()
    {
        using var game = TestGame.InRun(content: Quiet().Table("AUGs",
            "ID_MOD;ENABLED;ID_AUG;ID_AUG_TYPE;JUNKS_CNT;JUNKS_PERCENT", "base;Y;T_SALVAGE;ResourcesPerBattle;5;10"));
        GV.MultiCtl.MyShip.aAugs[0] = GV.AUGsCtl.GetAUGsStrByID("T_SALVAGE");

        // The expected numbers fit 10 percent taken with the sign of the amount plus a flat 5: 30
        // + 3 + 5 is 38, and -30 - 3 + 5 is -28.
        foreach (var (prize, paid) in new[] { (30, 38), (-30, -28) })
        {
            SetStock(eParamType.Junks, 100);
            GV.EventsCtl.CheckReward(new EventString { CondPrize = Prize("JunksCnt", prize) }, null, null);
            Assert.Equal(100 + paid, Stock(eParamType.Junks));
        }
    }

    [Fact]
    public void AnEventThatTakesTheLastCrewmanEndsTheRunAndItsAnswerPaysNothing()
    {
        using var game = TestGame.InRun(content: Quiet(
            Head("PLAGUE", prize: Prize("CrewRace", -1, value: "RANDOM")), Choice("PLAGUE", 2, "loot", prize: Prize("JunksCnt", 30))));
        game.CloseEvents();
        cGuiShip ship = GV.MultiCtl.MyShip;
        // ToList copies the crew first, since crewmen leave aCrewmens as they die.
        foreach (cGuiCrewmen crewman in ship.aCrewmens.Skip(1).ToList())
            crewman.aParamCtl[eParamType.Hp].ChangeVal(1000, cParamCtl.Harm);
        game.RunUntil(() => ship.aCrewmens.Count == 1);
        int junks = Stock(eParamType.Junks);

        GV.EventsCtl.ResolveAndShow(0, "PLAGUE");
        game.Frame();
        game.Answer();

        Assert.True(GV.ShipCtl.RunEnded && GV.GuiBattle.bTacticalPause);
        Assert.Equal(junks, Stock(eParamType.Junks));
    }

    [Fact]
    public void TextsNameACrewmanOfTheRaceTheyAskForAndDrawAmongTheLinesThatPass()
    {
        using var game = TestGame.InRun(content: Quiet(Head("GREETING", "barred", condition: Never), Choice("GREETING", 2, "ahoy")));
        cGuiCrewmen first = GV.MultiCtl.MyShip.aCrewmens[0];

        Assert.Equal(
            $"{first.cCrewmen.CrewmenName} meets _crewmenAncients_",
            GV.EventsCtl.ReplaceSpecNames($"_crewmen{first.cCrewString.RaceType}_ meets _crewmenAncients_"));
        // The head is barred, which leaves one line to draw; twenty draws make it very unlikely
        // that a barred line in the pool goes unnoticed.
        Assert.All(Enumerable.Range(0, 20), _ => Assert.Equal("Ahoy", GV.EventsCtl.ReplaceSpecNames("HEADER_GREETING")));
    }

    [Fact]
    public void APlainTintOutlastsItsClosingTagAndPlanetsFillTheImagesInOrder()
    {
        using var game = TestGame.AtMenu();
        const string Ice = """<planet="planet_ice" pos_x="40"/>""";

        GV.EventsCtl.SetBg("""<color1="0x102030"/>""");
        GV.EventsCtl.SetPlanet(Ice + """<planet="no_such"/><planet="LIST_ALL_PLANETS" pos_x="-7"/>""" + Ice + Ice + Ice);

        Assert.Equal(Color.Hex("#102030"), GV.EventsCtl.BgImg.Color);
        // Five of the six elements name something that exists, but there are four images: no_such
        // uses no place, and the last ice planet finds none left.
        Assert.Equal([40f, -7, 40, 40], GV.EventsCtl.GuiEvents.aPlanets.Select(image => image.Owner.Parent!.LocalPosition.X));
    }

    [Fact]
    public void AutomaticRewardsFollowTheirLevelAndTheDropRate()
    {
        using var game = TestGame.InRun(content: Quiet());
        GV.QuadMapCtl.Quad.CountEndSectors = 3;
        (string Attributes, eCondType Kind, int Least, int Most)[] cases =
        [
            ("val=Standart lvl=low", eCondType.JunksCnt, 37, 52), ("val=Standard", eCondType.JunksCnt, 15, 15),
            ("val=Stuff lvl=odd", eCondType.SubstanceCnt, 3, 5), ("val=Platan lvl=HIGH", eCondType.PlatanCnt, 1, 3),
            ("val=MissilesCube", eCondType.RocketsCnt, 1, 3), ("val=SubstanceWeapon", eCondType.WeaponID, 1, 1),
        ];

        foreach (var (attributes, kind, least, most) in cases)
        {
            // Both ends of the range have to turn up exactly, so 300 draws are made. With 16
            // equally likely amounts, as from 37 to 52, missing a given end is then very unlikely.
            List<int> amounts =
            [
                .. Enumerable.Range(0, 300).Select(_ => GV.CondCtl.UnPackPrize(new PriseStr($"reward_type=AutoReward {attributes}")))
                    .Select(bundle => bundle.Single(prize => prize.PriseType == kind).PriseInt),
            ];
            Assert.Equal((attributes, least, most), (attributes, amounts.Min(), amounts.Max()));
        }
    }

    /// <summary>
    /// The type sets its own countdown, which a later count_down replaces in tenths of a second:
    /// 150 after MeteorStorm gives 15 instead of 20, while 150 before Protostar is overwritten by
    /// 60. Values of 0 and 99 leave the type's countdown in place.
    /// </summary>
    [Theory]
    [InlineData("""bg_type="MeteorStorm" """, 20)]
    [InlineData("""bg_type="MeteorStorm" count_down="150" """, 15)]
    [InlineData("""count_down="150" bg_type="Protostar" """, 60)]
    [InlineData("""count_down="soon" bg_type="Nebula" """, 10)]
    [InlineData("""bg_type="NebulaStorm" count_down="0" """, 40)]
    [InlineData("""bg_type="MeteorStorm" count_down="99" """, 20)]
    [InlineData("""bg_type="BlackHole" """, 10)]
    public void AHazardsCountdownComesFromItsTypeUnlessOneFollowsIt(string element, float seconds) =>
        Assert.Equal(seconds, new BG_c(element).Countdown);

    /// <summary>A drawn sky begins with a plain element; on a new profile the sky is a meteor storm alone.</summary>
    [Theory]
    [InlineData(false, eBgType.MeteorStorm)]
    [InlineData(true, eBgType.none)]
    public void TheFirstElementOfTheMenusSkyIsTheWeatherOfANewRunUntilItsFirstJump(bool drawnSky, eBgType weather)
    {
        using var game = TestGame.AtMenu(content: Quiet());
        if (drawnSky)
        {
            game.Press(PadControl.North);
            // Drawn while a sky is already up, its first element waits for the next start.
            Assert.Equal(eBgType.MeteorStorm, GV.EventsCtl.currBG?.BgType);
            game.Restart();
        }
        game.OpenNewGame();
        game.ChooseCampaign(CompaignString.PlayerSelectID);
        game.StartRun();
        // A plain first element gives weather of type none, which is not the same as the null that
        // the first jump leaves.
        Assert.Equal(weather, GV.EventsCtl.currBG?.BgType);
        Assert.Equal(!drawnSky, GV.GuiBattle.GuiShipBg.Owner.ActiveSelf);

        game.CloseEvents();
        game.OpenMap();
        game.JumpTo(TestGame.GatesInReach[0]);
        Assert.Null(GV.EventsCtl.currBG);
    }

    [Fact]
    public void AGatesWeatherDoesNotFollowToAVisitedGate()
    {
        using var game = TestGame.InRun(content: Quiet(Head("T_GATE", "Stones", bg: """<bg_type="MeteorStorm"/>""")));
        Gate_c start = GV.SectorMapCtl.GetCurrGate();

        game.CloseEvents();
        game.OpenMap();
        game.JumpTo(TestGame.GatesInReach[0]);
        Assert.Equal(eBgType.MeteorStorm, GV.EventsCtl.currBG?.BgType);

        game.CloseEvents();
        game.OpenMap();
        game.JumpTo(TestGame.GatesInReach.Single(gate => gate.BtnGate == start));
        // The start gate was already visited, so returning opens no event, and the storm of the
        // gate just left must be gone.
        Assert.Null(GV.EventsCtl.currBG);
        Assert.False(TestGame.EventIsOpen);
    }
}

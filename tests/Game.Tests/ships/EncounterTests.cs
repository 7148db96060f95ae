/*
 * Plays whole encounters: how a ship enters, trades, fights, flees, yields or is wrecked, how a
 * boss changes phase, and how a run is won or lost. Each test starts a game with Run or Fight,
 * whose arguments become rows of the event table, and Meet shows such an event and answers it.
 * Damage is dealt straight to a hull, after which the game needs running time before the outcome
 * and its follow-up event appear. Slot 1 holds the ship met and slot 2 its escort; rebuilding a
 * slot replaces what it held, so some tests keep references from before.
 */
using static Gatewake.Game.Tests.ShipContent;
using static Gatewake.Game.Tests.Arena;

namespace Gatewake.Game.Tests;

public class EncounterTests
{
    /// <summary>
    /// The first phase ends once the hull is below HpMax: of 30 points, a loss of 10 leaves 20 and
    /// the phase stands, one more leaves 19 and the second begins. That one has no hull window and
    /// ends when the escort is lost.
    /// </summary>
    const string Phases =
        """<phaseID="1" BossShipID="T_BOSS" HpMin="1" HpMax="20" dodge="40" UseWeapon="1"/>"""
        + """<phaseID="2" eventID="T_ROUSED"/><phaseID="3"/>""";

    /// <summary>
    /// The columns are mode, team, and then whether there is a battle, whether the ship is still
    /// shown after three seconds and whether it has goods. Y starts a battle only for team 1; with
    /// -1 the ship stays in peace. An empty mode acts as N, and under T or D the ship is gone.
    /// </summary>
    [Theory]
    [InlineData("Y", 1, true, true, false)]
    [InlineData("Y", -1, false, true, false)]
    [InlineData("N", 1, false, true, true)]
    [InlineData("", 1, false, true, true)]
    [InlineData("T", 1, false, false, false)]
    [InlineData("D", 1, false, false, false)]
    public void TheSlotModeDecidesWhatAShipDoes(string mode, int team, bool battle, bool stays, bool trades)
    {
        using var game = Run(Event("T_MEET", "T_FOE", mode, team));
        game.Meet("T_MEET");
        game.Run(seconds: 3);

        Assert.Equal((battle, stays, trades), (GV.ShipCtl.bIsBattle, Foe.IsShown, stays && Foe.currShip_c.CargoStaff[0] != null));
        Assert.Equal((!battle, false), (GV.GuiBattle.btnInv.Owner.ActiveSelf, TestGame.EventIsOpen));
        // Three seconds into a battle the shields are still short of full, while in peace they are
        // full.
        Assert.Equal(battle, !Ours.GuiShieldsSystem!.Power.IsFull);
    }

    [Fact]
    public void ATraderStocksWithinItsLimits()
    {
        using var game = Run(Event("T_MEET", "T_CROWDED", "N"));
        game.Meet("T_MEET");
        Assert.Equal("Systems:2 Crewmen:4 Cube:1", Stock());

        // A second call replaces the stock instead of adding to it: the systems are gone and four
        // crewmen become two. The cube comes along although the rates do not name it.
        GV.ShipCtl.PrepareForTrade(Foe, """TR <trade_type="crewmen" min="2" max="2"/>""");
        Assert.Equal("Crewmen:2 Cube:1", Stock());
        Assert.NotNull(Foe.currShip_c.CargoStaff[0]!.CargoName);

        static string Stock() => string.Join(' ', Foe.currShip_c.CargoStaff.OfType<Cargo_c>()
            .CountBy(item => item.CargoType).Select(kind => $"{kind.Key}:{kind.Value}"));
    }

    /// <summary>
    /// A loss of 99 is more than the 30 points of any test hull, yet a ship able to yield does so
    /// even then. A loss of 2 leaves 28 of 30, about 93 percent, which is inside the 10 to 100
    /// window of T_COWARD and T_MEEK. Zero stands for killing the crew instead.
    /// </summary>
    [Theory]
    [InlineData("T_FOE", 99, "T_DESTROYED", eCondType.EnemyShipKilledCnt, false)]
    [InlineData("T_MEEK", 99, "T_YIELDS", eCondType.EnemyBuyOutCnt, true)]
    [InlineData("T_COWARD", 2, "T_FLED", eCondType.EnemyTpOutCnt, false)]
    [InlineData("T_MEEK", 2, "T_YIELDS", eCondType.EnemyBuyOutCnt, true)]
    [InlineData("T_FOE", 0, "T_DEAD", eCondType.AllEnemyCrewKillCnt, true)]
    public void EachExitWaitsOutThePauseShowsItsEventAndEndsTheBattle(
        string foe, int damage, string followUp, eCondType counter, bool stays)
    {
        using var game = Fight(foe);
        // The pause is set before the damage, so three seconds have to pass without the event
        // showing.
        GV.GuiBattle.isTacticalPause = true;
        if (damage > 0)
            Foe.Hull.ChangeVal(damage);
        else
            Foe.KillCrew();
        game.Run(seconds: 3);
        Assert.False(TestGame.EventIsOpen);

        GV.GuiBattle.isTacticalPause = false;
        game.WaitForEvent(followUp);
        game.Answer();
        game.Run(seconds: 5);
        Assert.Equal((false, stays, 1, 0), (GV.ShipCtl.bIsBattle, Foe.IsShown, GV.vSave.aStats[counter], GV.vSave.CurrIdShip));
    }

    [Fact]
    public void ThePendingEndEventFollowsThatOfTheWreck()
    {
        using var game = Fight(events: Event("T_AFTER"));
        Ours.currShip_c.EventEndID = "T_AFTER";
        Foe.Hull.ChangeVal(99);
        game.WaitForEvent("T_DESTROYED");
        game.Answer();
        game.WaitForEvent("T_AFTER");
    }

    [Fact]
    public void AShipWhoseSurrenderIsRefusedCanSurrenderAgainAndBeDestroyed()
    {
        using var game = Fight("T_MEEK");
        // Answer 2 picks the choice with mode Y, which carries the fight on. The hull goes from 30
        // to 28 to 26, and the fatal third hit still brings the offer first; the wreck follows
        // only after that is refused as well.
        foreach (int damage in (int[])[2, 2, 99])
        {
            Assert.True(GV.ShipCtl.bIsBattle);
            Foe.Hull.ChangeVal(damage);
            game.WaitForEvent("T_YIELDS");
            game.Answer(2);
            game.Run(seconds: 1);
        }
        game.WaitForEvent("T_DESTROYED");
    }

    [Fact]
    public void AShipWreckedAsItJumpsGetsAwayAndStaysMortal()
    {
        using var game = Run();
        GV.ShipCtl.OnlyTpOutShip(Ours);
        Ours.Hull.ChangeVal(99);
        game.Run(seconds: 1);
        GV.ShipCtl.OnlyTpInShip(Ours);
        game.Run(seconds: 4);
        // The hull comes back with 1 point, so the single point of damage below must end the run.
        Assert.Equal((false, 1), (GV.ShipCtl.RunEnded, Ours.Value(eParamType.Hp)));

        Ours.Hull.ChangeVal(1);
        game.RunUntil(() => GV.ShipCtl.RunEnded, seconds: 3);
    }

    [Fact]
    public void ABossGoesThroughItsPhasesAndItsEndWinsTheRunForGood()
    {
        using var game = Run(Event("T_LAIR", "T_BOSS", "Y", escort: "T_FOE", phases: Phases), Event("T_ROUSED"));
        game.Meet("T_LAIR");
        Assert.Equal((1, 30, 40), (Foe.aBossPhase[0].PhaseID, Foe.Value(eParamType.Hp), Foe.Value(eParamType.Evade)));

        game.Run(seconds: 8);
        // Only the first turret is powered, as the phase has UseWeapon 1. The gun's power of 2
        // reads as 20 on its bar.
        Assert.Equal([20, 0, 0], Foe.aDroidsFixed.Select(turret => turret.aParamCtl[eParamType.Power].GetCurrVal()));

        Foe.Hull.ChangeVal(10);
        Assert.Equal(1, Foe.aBossPhase[0].PhaseID);
        Foe.Hull.ChangeVal(1);
        // The dodge of 40 belonged to the first phase; the ship's own evasion of 10 is back at
        // once, before the event has opened.
        Assert.Equal((2, 10, false), (Foe.aBossPhase[0].PhaseID, Foe.Value(eParamType.Evade), GV.GuiBattle.bTacticalPause));
        game.WaitForEvent("T_ROUSED");
        game.Answer();

        Foe.Hull.ChangeVal(5);
        Assert.Equal(2, Foe.aBossPhase[0].PhaseID);
        // The escort's loss moves the boss on without showing the escort's own follow-up event.
        Slot(2).Hull.ChangeVal(99);
        game.Run(seconds: 3);
        Assert.Equal((3, false, false), (Foe.aBossPhase[0].PhaseID, Slot(2).IsShown, TestGame.EventIsOpen));

        Foe.Hull.ChangeVal(99);
        // The player's hull is lost in the same moment, and the run must still count as won.
        Ours.Hull.ChangeVal(99);
        GV.GuiBattle.onPause();
        game.Run(seconds: 5);
        AssertEnded("YouWin", scoreDivisor: 1);
    }

    [Fact]
    public void AShipMetAfterFleeingFromABossIsNoBoss()
    {
        using var game = Run(Event("T_LAIR", "T_BOSS", "Y", phases: Phases), Event("T_FIGHT", "T_FOE", "Y"));
        game.Meet("T_LAIR");
        game.OpenMap();
        game.JumpTo(TestGame.GatesInReach[0]);
        game.CloseEvents();
        // This ship takes the slot the boss had. Its end has to show its ordinary follow-up
        // instead of the boss's victory.
        game.Meet("T_FIGHT");

        Foe.Hull.ChangeVal(99);
        game.WaitForEvent("T_DESTROYED");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LosingTheHullOrTheCrewLosesTheRun(bool hull)
    {
        using var game = Fight();
        if (hull)
            Ours.Hull.ChangeVal(99);
        else
            Ours.KillCrew();
        game.RunUntil(() => GV.ShipCtl.RunEnded, seconds: 3);
        AssertEnded("GameOver", scoreDivisor: 2);
    }

    [Fact]
    public void QuittingWhileTheShipBreaksUpDoesNotSaveIt()
    {
        using var game = Run();
        Ours.Hull.ChangeVal(99);
        game.Run(seconds: 1);
        // The run is left one second into the wreck, before it has ended. Continuing it must lead
        // to the same loss, not to a whole ship.
        game.Restart();
        game.ContinueRun();
        game.RunUntil(() => GV.ShipCtl.RunEnded, seconds: 5);
        AssertEnded("GameOver", scoreDivisor: 2);
    }

    [Fact]
    public void RunningOutOfSubstanceIsLoggedWithItsOwnIcon()
    {
        using var game = Run();
        CampaignContent.SetStock(eParamType.Substance, 0);
        Assert.Equal("base_GUI_KVT-18", GV.LogCtl.aLogString[^1].SpriteID);
    }

    [Theory]
    [InlineData("T_LAIR", "")]
    [InlineData("T_MIRROR", "T_MIRROR")]
    [InlineData("T_VOID", "T_NOWHERE")]
    public void AShotThatEndsAPhaseWhoseEventReplacesTheBossLandsOnNothingThatIsGone(string phaseEvent, string placed)
    {
        string phases = $"""<phaseID="1" BossShipID="T_BOSS" HpMin="1" HpMax="30"/><phaseID="2" eventID="{phaseEvent}"/>""";
        // T_LAIR is already in the table as the boss's own event, so no second row is added for
        // it.
        string[] events = placed == "" ? [] : [Event(phaseEvent, placed, "Y")];
        using var game = Run([Event("T_LAIR", "T_BOSS", "Y", phases: phases), .. events]);
        foreach (Droid_c turret in Ours.currShip_c.aDroidFixed.OfType<Droid_c>().Where(turret => turret.bInstalled))
            turret.WeaponID = "WEAPON_COIL";
        // The new weapon ids are only data on the ship until a rebuild makes turrets from them.
        GV.ShipCtl.ReBuildShip(Ours, Ours.currShip_c, bAI: false);
        game.Meet("T_LAIR");
        cGuiShip boss = Foe;
        // Kept from before the shot, because looking up room 9, the weapons, later would give that
        // of the new ship. Without evasion and shields the shot is sure to reach it.
        cGuiSystem target = boss.Room(9);
        boss.SetEvasion(0);
        boss.GuiShieldsSystem!.Power.cParam.bSystemEnabled = false;

        // Any hit puts the hull in the first phase's window, and its event builds slot 1 anew while the shot is landing.
        game.Order(target.Places[0], eActionsType.Droid1);
        game.RunUntil(() => target.IsDestroyed, seconds: 60);
        game.Run(seconds: 3);
        // The hit counts once, although the ship it struck was replaced while it landed.
        Assert.Equal(1, Count(eCondType.EnemyHullLoseCnt));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShipThatAnEscortsLossBringsIntoItsPlaceStaysInTheFight(bool wrecked)
    {
        string phases = """<phaseID="1" BossShipID="T_BOSS" HpMin="1" HpMax="20"/><phaseID="2" eventID="T_REINFORCED"/>""";
        using var game = Run(Event("T_LAIR", "T_BOSS", "Y", escort: "T_FOE", phases: phases), Event("T_REINFORCED", escort: "T_FOE"));
        game.Meet("T_LAIR");
        // Taken before the loss, so that the ship put into slot 2 by the event can be told from
        // the one that was there.
        Ship_c lost = Slot(2).currShip_c;
        if (wrecked)
            Slot(2).Hull.ChangeVal(99);
        else
            Slot(2).KillCrew();

        // The lost ship's end is its own: no follow-up of it is shown, and its wreck takes nothing with it.
        game.WaitForEvent("T_REINFORCED");
        game.Answer();
        game.Run(seconds: 5);
        Ship_c fresh = Slot(2).currShip_c;
        Assert.NotSame(lost, fresh);
        Assert.Equal((true, true, false, false), (Slot(2).IsShown, fresh.bActive, fresh.bDestroying, TestGame.EventIsOpen));
        Assert.Equal(1, Count(wrecked ? eCondType.EnemyShipKilledCnt : eCondType.AllEnemyCrewKillCnt));
    }

    /// <summary>
    /// A win leaves the score divisor at 1 and a loss sets it to 2. Both must also pause the
    /// battle, show the end panel and mark the run as over.
    /// </summary>
    static void AssertEnded(string title, int scoreDivisor)
    {
        cGuiBattle battle = GV.GuiBattle;
        Assert.Equal((GV.LangCtl.GetLang(title), scoreDivisor), (battle.teTitleGameOver.Text, GV.vSaveGlobal.ScoreDiv));
        Assert.True(battle.bTacticalPause && battle.goGameOver.ActiveSelf && GV.vSaveGlobal.bGameOverSingle);
    }
}

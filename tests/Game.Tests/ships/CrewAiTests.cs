/*
 * Checks how an opponent's crew divides itself among its systems, first the weighted rates behind
 * the choice, then the behaviour in a running fight. The rate tests call cAiCtl directly and need
 * no game. The others open a Fight, change its state by hand (a filled reload, a lost unit of
 * power, a wrecked hull) and run the game until the crew has reacted. Ours and Foe read the game's
 * global state, so they can be used only once a Fight is open.
 */
using static Gatewake.Game.Tests.ShipContent;

namespace Gatewake.Game.Tests;

public class CrewAiTests
{
    [Fact]
    public void AShipsRatesAreCountedOnCopiesOfTheCampaigns()
    {
        // Three tags give two entries, since the last one names no system.
        List<AiModel_c> campaign =
            cAiCtl.WithRates([], """<system_type="Weapons" val="2"/><system_type="shields" val="1"/><val="x"/>""");
        List<AiModel_c> ship = cAiCtl.WithRates(campaign, """<system_type="Weapons" val="1"/>""");

        Assert.Equal([2, 1], campaign.Select(entry => entry.SystemsCount));
        // Entries of one type share its total: 2 + 1 makes both Weapons entries read 3, while the
        // campaign's list, read after the second call, still has 2.
        Assert.Equal([3, 1, 3], ship.Select(entry => entry.SystemsCount));
    }

    [Fact]
    public void AHeavyRateIsOneEntryDrawnAsOftenAsItsWeightSays()
    {
        // The heaviest that a value may be, a hundred times: as many entries as that weighs would take gigabytes.
        string heavy = string.Concat(Enumerable.Repeat("""<system_type="Weapons" val="1000000"/>""", 100));
        List<AiModel_c> rates = cAiCtl.WithRates([], heavy + """<system_type="Shields" val="1"/>""");
        // A tag makes one entry whatever its value, hence 100 + 1 entries. The first carries the
        // total of its type, 100 times 1,000,000.
        Assert.Equal(101, rates.Count);
        Assert.Equal((100_000_000, 1), (rates[0].SystemsCount, rates[^1].SystemsCount));

        // As a list of three entries, two of them shields, would be drawn.
        List<AiModel_c> light = cAiCtl.WithRates([], """<system_type="Weapons" val="1"/><system_type="Shields" val="2"/>""");
        Rng.Seed(3);
        eSystemsType[] drawn = [.. Enumerable.Range(0, 300).Select(_ => cAiCtl.Draw(light))];
        // Seeding again replays the same random numbers, so draw n has to equal pick n. The first
        // 300 draws are already done, because the collection expression runs its query at once.
        Rng.Seed(3);
        eSystemsType[] listed = [eSystemsType.Weapons, eSystemsType.Shields, eSystemsType.Shields];
        Assert.Equal([.. Enumerable.Range(0, 300).Select(_ => Rng.Pick(listed))], drawn);
        Assert.Contains(eSystemsType.Weapons, drawn);
        Assert.Contains(eSystemsType.Shields, drawn);
    }

    [Fact]
    public void ACrewMansWeaponsAndShieldsAndLeavesThemForAnEmergency()
    {
        using var game = Fight();

        // On this difficulty a crew of two sends nobody to the transporter.
        GV.GuiBattle.cCompaignString.GameStage = eGameStage.Easy;
        game.RunUntil(() => Foe.aCrewmens.TrueForAll(crewman => crewman is { CrewState: eCrewState.Work, TargetAi: eTargetAi.Work }));
        Assert.Equal([Foe.GuiWeaponSystem, Foe.GuiShieldsSystem], Foe.aCrewmens.Select(crewman => crewman.CurrBtnNode!.Bay));

        // The one who is worse at it is sent.
        Foe.aCrewmens[1].cCrewmen.CurrRepair = 4;
        cGuiSystem engines = Foe.GuiEnginesSystem!;
        Foe.ChangeSystemEnergyById("T_ENGINES", -1);
        // No time passes between the loss of power and this check, so the order is given within
        // the call. Repair 4 against the other's 5 makes the second crewman the one to go.
        Assert.Equal([null, engines.Places[0]], Foe.aCrewmens.Select(crewman => crewman.AiTargetBtn));

        game.RunUntil(() => engines.Power.GetCoefInit() >= 1);
        Assert.False(engines.Places[0].WarningCtl.bWarning[eWarningType.Repair]);
    }

    [Fact]
    public void AnOpponentUsesAChargedSystem()
    {
        using var game = Fight();
        game.Run(seconds: 3);
        Assert.False(Foe.IsInMasking(Ours));

        // The mask has a cooldown of 9000, far too long for a test to wait out, so its reload is
        // filled by hand.
        Foe.GuiMaskingSystem!.Reload.SetFullVal();
        game.RunUntil(() => Foe.IsInMasking(Ours), seconds: 2.5f);
    }

    [Fact]
    public void ALargeCrewSendsABoarderWhoLeavesWithHisShip()
    {
        using var game = Fight("T_CROWDED");
        game.RunUntil(() => Foe.aCrewmens.Exists(crewman => crewman.TargetAi == eTargetAi.Tp && crewman.CrewState != eCrewState.Move));
        Foe.GuiTransporterSystem!.Reload.SetFullVal();
        game.RunUntil(() => Foe.aCrewmens.Exists(Ours.Carries));

        Foe.Hull.ChangeVal(99);
        game.WaitForEvent("T_DESTROYED");
        Assert.DoesNotContain(Ours.lstGuiBayBtn, place => place.BtnNode.GetCurrentEnemy() is not null);
    }

    [Fact]
    public void BoardersWithoutAFreePadStillComeHomeFromAShipThatIsGone()
    {
        using var game = Fight();
        Ours.aCrewmens[0].TpTo(Foe.Room(0).Places[0].BtnNode);
        Ours.aCrewmens[1].TpTo(Foe.Room(1).Places[0].BtnNode);
        // A crewman still in the Tp state has not finished arriving, so the wreck has to wait for
        // both.
        game.RunUntil(() => Ours.aCrewmens.TrueForAll(crewman => Foe.Carries(crewman) && crewman.CrewState != eCrewState.Tp));

        Foe.Hull.ChangeVal(99);
        game.WaitForEvent("T_DESTROYED");
        game.CloseEvents();
        game.Run(seconds: 1);
        Assert.All(Ours.aCrewmens, crewman => Assert.True(Ours.Carries(crewman) && crewman.Owner.ActiveInHierarchy));
    }
}

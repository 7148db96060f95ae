/*
 * Checks what crewmen do in battle: selection, work, boarding, teleporting, mind control, stress,
 * poison, cloning and special skills. Most tests open a Sparring fight, give an order through the
 * controls or call the crewman directly, run until his CrewState or place changes, and then
 * compare health, power, lists or the log. A teleport takes time, so tests wait for arrival, and
 * often for the Tp state to end, before going on. Where the enemy's own decisions would disturb a
 * scene, bAI is turned off first.
 */
using static Gatewake.Game.Tests.Arena;
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

public class CrewTests
{
    /// <summary>
    /// Reads the ship's list anew at each use. A crewman who leaves it shifts the ones behind him,
    /// so tests that go on after a loss keep their man in a local variable.
    /// </summary>
    static List<cGuiCrewmen> Crew => PlayerShip.aCrewmens;

    [Fact]
    public void CrewAreSelectedByBodyPortraitAndRubberBandAndReturnToTheirPosts()
    {
        using var game = Sparring();
        game.Click(Crew[0].goCrewBtn);
        Assert.Equal([Crew[0]], PlayerShip.aSelectedCrewmens);
        game.Click(Crew[1].BtnSystem!.btnBase);
        Assert.Equal([Crew[1]], PlayerShip.aSelectedCrewmens);
        Assert.Equal([false, true, false], Crew.Select(crewman => crewman.BtnSystem!.btnBase.imgSelected.Owner.ActiveSelf));
        game.Drag(new(155, 200), new(640, 520));
        Assert.Equal(Crew, PlayerShip.aSelectedCrewmens);

        // Copied into an array now, because a bare Select would be evaluated at the comparison
        // below and would compare the crew's later places with themselves.
        cGuiBtnNode?[] posts = [.. Crew.Select(crewman => crewman.CurrBtnNode)];
        game.RightClick(PlayerShip.GuiShieldsSystem!.Places[0]);
        game.RunUntil(() => Crew.All(crewman => crewman.IsIn(PlayerShip.GuiShieldsSystem)));
        // All three stand in the shields room but just one finds work there, so a wait for the
        // whole crew to work can succeed only after V has sent them back to their posts.
        Assert.Single(Crew, crewman => crewman.CrewState == eCrewState.Work);
        game.Press(Key.V);
        game.RunUntil(() => Crew.All(crewman => crewman.CrewState == eCrewState.Work));
        Assert.Equal(posts, Crew.Select(crewman => crewman.CurrBtnNode));

        game.Send(Crew[0], PlayerShip.GuiMedBaySystem!);
        game.RunUntil(() => Crew[0].IsIn(PlayerShip.GuiMedBaySystem));
        // Saved while he is in the med bay. He is then moved away, so his return there must come
        // from the restore button.
        game.Click(BattleScreen.btnManSave);
        game.Send(Crew[0], PlayerShip.GuiShieldsSystem);
        game.RunUntil(() => Crew[0].IsIn(PlayerShip.GuiShieldsSystem));
        game.Click(BattleScreen.btnManRestore);
        game.RunUntil(() => Crew[0].IsIn(PlayerShip.GuiMedBaySystem));
    }

    [Fact]
    public void ACrewmanPutsOutSealsRepairsAndThenMans()
    {
        using var game = Sparring();
        cGuiSystem bay = PlayerShip.GuiShieldsSystem!;
        // ChangeVal takes its argument away, so these negative amounts start a fire of 20 and open
        // a breach of 10.
        bay.Fire.ChangeVal(-20);
        bay.Breach.ChangeVal(-10);
        bay.Damage(10, bay.Places[0], showAmount: false);
        game.Send(Crew[0], bay);

        // Each wait starts where the last one ended, which fixes the order: fire, breach, repair,
        // then work. A task done too early would be missed by its own wait and time out.
        foreach (eCrewState task in (eCrewState[])[eCrewState.FireFight, eCrewState.RepairBreach, eCrewState.Repair, eCrewState.Work])
            game.RunUntil(() => Crew[0].CrewState == task, seconds: 15, task.ToString());
        Assert.Equal((0, 0, 1), (bay.Fire.GetCurrVal(), bay.Breach.GetCurrVal(), bay.Power.GetCoefInit()));
        // He must have lost some health to the work, but no more than half of a full hundred.
        Assert.InRange(Crew[0].Health(), 50, 99);
    }

    [Fact]
    public void OnAPhoneATapSelectsAndSends()
    {
        using var game = Sparring(new() { Platform = PlatformKind.Android });
        game.Click(Crew[0].goCrewBtn);
        game.Click(PlayerShip.GuiMedBaySystem!.Places[0]);
        Assert.Equal(eCrewState.Move, Crew[0].CrewState);
        Assert.NotEmpty(MenuEntries);

        // Closes the menu left by the first tap, so the last check is about the tap on the door
        // alone.
        game.Click(MenuEntries.Single(entry => entry.cAction!.ActionsType == eActionsType.Cancel));
        game.Click(PlayerShip.aAllBays.First(bay => bay.IsDoor).Places[0]);
        Assert.Empty(MenuEntries);
    }

    [Fact]
    public void BoardersLandApartBreakDoorsFightAndComeHome()
    {
        using var game = Sparring(new() { Ship = "SHIP_DEVASTATOR_ANVIL" }, enemy: "SHIP_TRADER_BAZAAR");
        cGuiSystem transporter = PlayerShip.GuiTransporterSystem!, landing = Enemy.GuiCargoSystem!;
        // Its crew stay where they are, so that nobody takes a boarder off his door.
        Enemy.currShip_c.bAI = false;
        foreach (cGuiCrewmen boarder in Crew.Take(2).Where(boarder => !boarder.IsIn(transporter)))
            game.Send(boarder, transporter);
        // The pattern also fails on an empty pad, so once the wait is over each pad surely holds a
        // crewman and the party can be read from the pads.
        game.RunUntil(() => transporter.Places.All(pad => pad.BtnNode.CurrentGuiCrewman is { node: null }));
        cGuiCrewmen[] party = [.. transporter.Places.Select(pad => pad.BtnNode.CurrentGuiCrewman!)];

        // The key is pressed with the pointer over a room, and that room is where the party is
        // expected to land.
        game.Hover(landing.Places[0]);
        game.Press(Key.T);
        game.RunUntil(() => party.All(boarder => boarder.IsIn(landing) && boarder.CrewState == eCrewState.Attack));
        Assert.NotEqual(party[0].CurrBtnNode, party[1].CurrBtnNode);
        game.RunUntil(() => landing.Power.GetCoefInit() < 1);

        game.Send(party[0], Enemy.GuiBridgeSystem!);
        game.RunUntil(() => party[0].CrewState == eCrewState.AttackDoor);
        // Kept now, while he is attacking it, because currEnemySystem follows his present target
        // and he will be fighting someone else by the time the door is checked.
        cGuiSystem door = party[0].currEnemySystem!;
        game.SetSpeed(5);
        game.RunUntil(() => party[0].IsIn(Enemy.GuiBridgeSystem) && party[0].currEnemy?.Health() < 60, seconds: 30);
        // No maximum power left means that the door was broken down and not merely opened for him.
        Assert.Equal(0, door.Power.GetMaxVal());

        game.Hover(Enemy.GuiEnginesSystem!.Places[0]);
        game.Press(Key.R);
        game.RunUntil(() => party.All(boarder => boarder.IsIn(transporter) && boarder.CrewState != eCrewState.Tp));

        // The second landing goes through the menu's action, where the first used the key, so both
        // ways of boarding are covered.
        game.Order(landing.Places[0], eActionsType.Transporter);
        game.RunUntil(() => party.All(boarder => boarder.IsIn(landing)));
    }

    [Fact]
    public void InAFightTheRecallKeyBringsBoardersHomeThoughTheTransporterIsNotCharged()
    {
        using var game = Sparring(new() { Ship = "SHIP_DEVASTATOR_ANVIL" }, enemy: "SHIP_TRADER_BAZAAR");
        Enemy.currShip_c.bAI = false;
        cGuiSystem transporter = PlayerShip.GuiTransporterSystem!;
        cGuiCrewmen boarder = Crew[0];
        boarder.TpTo(Enemy.GuiCargoSystem!.Places[0].BtnNode);
        game.RunUntil(() => boarder.IsIn(Enemy.GuiCargoSystem) && boarder.CrewState != eCrewState.Tp);
        // Empties the transporter's charge. The hidden action button confirms it, so the recall
        // below has to work without a charged transporter.
        transporter.Reload.RestartTimer();
        game.Frame();
        Assert.False(transporter.BtnSystem!.btnAction.Owner.ActiveInHierarchy);

        game.Hover(Enemy.GuiEnginesSystem!.Places[0]);
        game.Press(Key.R);
        game.RunUntil(() => boarder.IsIn(transporter) && boarder.CrewState != eCrewState.Tp, seconds: 5);
    }

    [Fact]
    public void TheRecallKeyBringsBoardersHomeFromAShipWhoseCrewAreDead()
    {
        using var game = Sparring(new() { Ship = "SHIP_DEVASTATOR_ANVIL" }, enemy: "SHIP_TRADER_BAZAAR");
        cGuiSystem transporter = PlayerShip.GuiTransporterSystem!;
        cGuiCrewmen boarder = Crew[0];
        boarder.TpTo(Enemy.GuiCargoSystem!.Places[0].BtnNode);
        game.RunUntil(() => boarder.IsIn(Enemy.GuiCargoSystem) && boarder.CrewState != eCrewState.Tp);

        // Straight at the bar: a blow may miss a crewman with a sixth sense.
        foreach (cGuiCrewmen foe in Enemy.aCrewmens.ToList())
            foe.aParamCtl[eParamType.Hp].ChangeVal(999, cParamCtl.Harm);
        game.RunUntil(() => EventIsOpen);
        game.CloseEvents();
        Assert.False(GV.ShipCtl.bIsBattle);
        // The battle is over by now, so the charge is filled by hand and the action button must
        // show before the recall is tried.
        transporter.Reload.SetFullVal();
        game.RunUntil(() => transporter.BtnSystem!.btnAction.Owner.ActiveInHierarchy);

        game.Press(Key.R);
        game.RunUntil(() => boarder.IsIn(transporter) && boarder.CrewState != eCrewState.Tp);
    }

    [Fact]
    public void ARefreshOfTheEnemiesLetsATeleportAndARegrowthRunToTheirEnd()
    {
        // The cloning augment in the med bay is what makes a dead crewman regrow instead of being
        // lost.
        using var game = Sparring(new() { Refit = ship => ship.aSystems[eSystemsType.MedBay]!.AugIDs[0] = "AUG_CLONATOR_3" });
        (cGuiCrewmen regrowing, cGuiCrewmen hopping) = (Crew[0], Crew[1]);
        regrowing.TakeDmg(999, 0, eDamageType.Fire);
        game.RunUntil(() => regrowing.CrewState == eCrewState.CloneOut);
        Assert.True(hopping.TpTo(PlayerShip.GuiShieldsSystem!.Places[^1].BtnNode));

        // Called while one man is regrowing and the other is in mid-teleport. Both states are
        // checked at once, and then both must run to their proper end.
        GV.ShipCtl.RefreshEnemyArrays();
        Assert.Equal((eCrewState.CloneOut, eCrewState.Tp), (regrowing.CrewState, hopping.CrewState));
        game.Click(regrowing.BtnSystem!.btnBase);
        Assert.Empty(PlayerShip.aSelectedCrewmens);
        game.RunUntil(() => hopping.IsIn(PlayerShip.GuiShieldsSystem) && hopping.CrewState != eCrewState.Tp);
        game.RunUntil(() => regrowing.CrewState is not eCrewState.CloneOut, seconds: 8);
        Assert.True(regrowing.IsIn(PlayerShip.GuiMedBaySystem));
    }

    [Fact]
    public void EnemyBoardersAreAnnouncedAndFoughtOff()
    {
        using var game = Sparring(enemy: "SHIP_BUGZER_HIVE");
        game.SetSpeed(5);
        game.RunUntil(() => LoggedLines.Contains("[LOG_THREAT_INVADERS][1]"), seconds: 60);
        game.Run(seconds: 0.3f);
        // Finds the boarder by the ship he stands on, since he remains in the enemy's crew list
        // while aboard the player's ship. First throws if nobody has landed yet.
        game.Send(Crew[0], Enemy.aCrewmens.First(boarder => boarder.CurrBtnNode!.Ship == PlayerShip).CurrBtnNode!.Bay);
        game.RunUntil(() => Crew.Any(crewman => crewman.currEnemy is { } boarder && boarder.Health() < 60), seconds: 30);
    }

    [Fact]
    public void ABoardersDeathRecallsHisParty()
    {
        using var game = Sparring(enemy: "SHIP_BUGZER_HIVE");
        Enemy.currShip_c.bAI = false;
        cGuiCrewmen fallen = Enemy.aCrewmens[0], survivor = Enemy.aCrewmens[1];
        fallen.TpTo(PlayerShip.GuiMedBaySystem!.Places[0].BtnNode);
        survivor.TpTo(PlayerShip.GuiMedBaySystem.Places[1].BtnNode);
        game.RunUntil(() => fallen.CrewState == eCrewState.Attack && survivor.CrewState == eCrewState.Attack);

        // The transporter is charged and the AI turned back on before the blow. The survivor's
        // state is read with no time run in between, so the recall must start within the death
        // itself.
        Enemy.GuiTransporterSystem!.Reload.SetFullVal();
        Enemy.currShip_c.bAI = true;
        fallen.TakeDmg(999, 0, eDamageType.Crewman);
        Assert.Equal(eCrewState.Tp, survivor.CrewState);
    }

    [Fact]
    public void WhatHeLendsIsWithdrawnWhenHeTeleportsOrDies()
    {
        using var game = Sparring(new() { Ship = "SHIP_DEVASTATOR_ANVIL" });
        cGuiSystem bridge = PlayerShip.GuiBridgeSystem!;
        cGuiCrewmen pilot = bridge.Places[0].BtnNode.CurrentGuiCrewman!;
        List<ParamAdd_c>[] lent = [bridge.Power.aAddParams, bridge.Reload.aAddParams, PlayerShip.aParamCtl[eParamType.Evade].aAddParams];
        // Counts the links that the pilot owns in the three lists above. At the bridge he adds one
        // to each, making 3; anywhere else the sum must be 0.
        int Lent() => lent.Sum(links => links.Count(link => link.ParamCtl.Owner == pilot.Owner));

        // The round ends at the bridge, so he is lending all three when he is killed below and
        // their removal can be seen.
        foreach (cGuiSystem bay in (cGuiSystem[])[Enemy.GuiMedBaySystem!, bridge, Enemy.GuiMedBaySystem!, bridge])
        {
            Assert.True(pilot.TpTo(bay.Places[0].BtnNode));
            game.Run(seconds: 1.3f);
            Assert.Equal(bay == bridge ? 3 : 0, Lent());
        }
        pilot.TakeDmg(999, 0, eDamageType.Fire);
        Assert.Equal(0, Lent());
        Assert.Null(bridge.Places[0].BtnNode.CurrentGuiCrewman);
    }

    [Fact]
    public void MindControlBeginsAndEndsAndItsDeadLeaveTheirOwnCrew()
    {
        using var game = Sparring(new() { Ship = "SHIP_HARMONY_CANOPY" });
        cGuiCrewmen singer = PlayerShip.GuiWeaponSystem!.Places[0].BtnNode.CurrentGuiCrewman!, victim = Enemy.aCrewmens[0];
        game.SetSpeed(5);
        game.RunUntil(() => singer.IsSkillReady);
        // Back to normal speed after the skill has charged, so that the length of the mind control
        // can be timed.
        game.SetSpeed(1);
        victim.TpTo(PlayerShip.GuiWeaponSystem.Places[1].BtnNode);
        game.RunUntil(() => singer.CrewState == eCrewState.Attack);

        game.Order(PlayerShip.GuiWeaponSystem.Places[1], eActionsType.CrewSkill);
        Assert.Same(PlayerShip, victim.MyGuiShip);
        Assert.NotEqual(eCrewState.Attack, singer.CrewState);
        // Control must still hold after 14 seconds and be gone within 3 more, which puts its
        // length between 14 and about 17 seconds.
        game.Run(seconds: 14);
        Assert.Same(PlayerShip, victim.MyGuiShip);
        game.RunUntil(() => victim.MyGuiShip == Enemy && !victim.cDominatorImg.Owner.ActiveSelf, seconds: 3);

        // Now the singer himself is dominated and then killed. He must vanish from the ship's crew
        // on screen and from its stored crew as well, though he was on the other side when he
        // died.
        singer.ToDominate();
        Assert.Contains("[LOG_CREW_HYPNOSIS][1]", LoggedLines);
        singer.TakeDmg(999, 0, eDamageType.Crewman);
        game.RunUntil(() => !singer.IsAlive());
        Assert.DoesNotContain(singer, Crew);
        Assert.DoesNotContain(singer.cCrewmen, PlayerShip.currShip_c.aCrewmens);
    }

    [Fact]
    public void UnderStressHeDefectsOnlyIfTheCampaignSaysSo()
    {
        using var game = Sparring();
        // With the campaign's flag off, even 95 stress turns nobody. With it on, 90 still leaves a
        // man loyal and 91 makes him defect, so the limit lies just above 90.
        BattleScreen.cCompaignString.bUseStress = false;
        Crew[0].TakeDmg(0, 95, eDamageType.Psy);
        BattleScreen.cCompaignString.bUseStress = true;
        Crew[1].TakeDmg(0, 90, eDamageType.Psy);
        Crew[2].TakeDmg(0, 91, eDamageType.Psy);
        Assert.Equal([PlayerShip, PlayerShip, Enemy], Crew.Select(crewman => crewman.MyGuiShip));
        Assert.Equal(2, LoggedLines.Count(line => line == "[LOG_CREW_HIGH_STRESS][1]"));
    }

    [Fact]
    public void AReplicatorBurstsOnHisEnemiesAndTheRoom()
    {
        using var game = Sparring(new() { Refit = ship => ship.aCrewmens[0]!.CrewmenID = "CREW_REPLICATOR" });
        cGuiCrewmen replicator = Crew[0], boarder = Enemy.aCrewmens[0];
        cGuiSystem bay = replicator.CurrBtnNode!.Bay;
        // Sent to the replicator's own spot so that the burst reaches him. Health and power are
        // read after he arrives and before the death, as the later figures are compared with them.
        boarder.TpTo(replicator.CurrBtnNode);
        game.RunUntil(() => boarder.IsIn(bay));
        (int health, int power) = (boarder.Health(), bay.Power.GetMaxVal());

        replicator.TakeDmg(999, 0, eDamageType.Fire);
        // The burst takes the replicator's PerkAmount from the boarder's health and 10 from the
        // room's maximum power.
        Assert.Equal((health - replicator.cCrewString.PerkAmount, power - 10), (boarder.Health(), bay.Power.GetMaxVal()));
    }

    [Fact]
    public void AShapeshifterGivesHisHealthToHisModelAndTakesMoreDamage()
    {
        using var game = Sparring(
            new() { Refit = ship => (ship.aCrewmens[0]!.CrewmenID, ship.aCrewmens[0]!.CurrHp) = ("CREW_SCHAFLER", 40) });
        cGuiCrewmen shifter = Crew[0], model = Enemy.aCrewmens[0];
        model.TpTo(shifter.CurrBtnNode!);
        game.RunUntil(() => model.CurrBtnNode == shifter.CurrBtnNode);

        shifter.DoSkill(shifter.CurrBtnNode!.GuiBtn, eSkill.Shapeshifter);
        shifter.TakeDmg(3, 0, eDamageType.Crewman);
        // The model now has the shifter's 40 health. The shifter drops from 40 to 36, so a blow of
        // 3 cost him 4.
        Assert.Equal((40, 36), (model.Health(), shifter.Health()));
        // The model's death must also end the disguise, which shows as the shifter's skill going
        // back to none.
        model.TakeDmg(999, 0, eDamageType.Crewman);
        game.RunUntil(() => shifter.currSkill == eSkill.none);
    }

    [Fact]
    public void TheDeadRegrowInACloningMedBayFreeOfPoisonEvenWhenKilledAgain()
    {
        using var game = Sparring(new() { Refit = ship => ship.aSystems[eSystemsType.MedBay]!.AugIDs[0] = "AUG_CLONATOR_3" });
        cGuiCrewmen crewman = Crew[0];
        crewman.TakeDmg(99, 0, eDamageType.Fire);
        crewman.aParamCtl[eParamType.Poison].Set(poison => poison.ChangeVal(-20))
            .Set(poison => (poison.AugValCnt, poison.bStatic) = (1, false));
        // He dies during the pause. After a second he still counts as killed, and the regrowth
        // starts once the battle runs again.
        game.Press(Key.Space);
        crewman.TakeDmg(999, 0, eDamageType.Fire);
        game.Run(seconds: 1);
        Assert.True(crewman.cCrewmen.bKilled);

        game.Press(Key.Space);
        game.RunUntil(() => crewman.CrewState == eCrewState.CloneOut);
        game.Run(seconds: 4);
        game.Click(crewman.BtnSystem!.btnBase);
        Assert.Empty(PlayerShip.aSelectedCrewmens);

        // Killed again four seconds into his regrowth. Seven seconds later, eleven after the
        // start, he is still regrowing and needs up to two more, so the second death starts the
        // time afresh.
        crewman.TakeDmg(999, 0, eDamageType.Fire);
        game.Run(seconds: 7);
        Assert.Equal(eCrewState.CloneOut, crewman.CrewState);
        game.RunUntil(() => crewman.CrewState == eCrewState.Work, seconds: 2);
        Assert.Same(crewman, PlayerShip.GuiMedBaySystem!.Places[0].BtnNode.CurrentGuiCrewman);
        // Two deaths and one return must leave neither a gap nor a double in the crew of three.
        Assert.Equal(3, Crew.Count);
    }

    [Fact]
    public void PoisonWearsHimDownAndTheMedBayRenewsIt()
    {
        using var game = Sparring();
        cParamCtl poison = Crew[0].aParamCtl[eParamType.Poison];
        // Cloned before its percentage is changed, so that the setting is made on this test's own
        // copy.
        AUGsString spores = GV.AUGsCtl.GetAUGsStrByID("AUG_BULLET_POISON")!.Clone();
        spores.AugValPercent = 100;
        Crew[0].TakePoison(spores);
        Assert.Equal((20, 4), (poison.GetCurrVal(), Crew[0].cCrewmen.CurrMoveSpd));

        // The test gives no order here: the poisoned man has to reach the med bay by himself. His
        // poison, 20 at first, must read 99 or 100 on arrival, with some health already lost.
        game.RunUntil(() => Crew[0].CurrBtnNode!.Bay == PlayerShip.GuiMedBaySystem);
        Assert.InRange(poison.GetCurrVal(), 99, 100);
        Assert.InRange(Crew[0].Health(), 85, 96);
    }

    [Fact]
    public void WorkBecomesCappedPointsAtEachConversion()
    {
        using var game = Sparring(new() { Ship = "SHIP_DEVASTATOR_ANVIL" });
        cGuiCrewmen crewman = Crew[0];
        (crewman.CrewProgress[eCrewState.Repair], crewman.CrewProgress[eCrewState.Evasion]) = (59, 25);
        // Two conversions in a row turn 59 of repair work into 10 points and 25 of evasion work
        // into 20, so the larger amount of work does not give the larger gain.
        crewman.CalcCrewProgress();
        crewman.CalcCrewProgress();
        Assert.Equal((10, 20), (crewman.cCrewmen.AddedRepair, crewman.cCrewmen.AddedEvasion));

        // Points count in steps of CrewProgressPerLvl: twice that amount raises his repair value
        // by 2 over its start, once RecalcParams has been called.
        crewman.cCrewmen.AddedRepair = 2 * crewman.cCrewmen.CrewProgressPerLvl[eCrewState.Repair];
        crewman.RecalcParams(crewman.aParamCtl, false);
        Assert.Equal(crewman.cCrewString.StartRepair + 2, crewman.cCrewmen.CurrRepair);
    }
}

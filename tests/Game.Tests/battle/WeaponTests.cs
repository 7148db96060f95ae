/*
 * Fires weapons at an enemy ship and checks what they hit, miss, damage and leave behind. Sparring
 * sets up the fight, with Armed naming the player's weapons, and a shot is then started by
 * FireOnce, by an order or by a click. RunUntil lets the game play until the awaited effect
 * appears, and the results are read from the enemy's hull and bays, from the shots in flight and
 * from the run's statistics. Effects that may pass before the check are caught by listeners
 * attached before the shot.
 */
using static Gatewake.Game.Tests.Arena;
using static Gatewake.Playtest.TestGame;

namespace Gatewake.Game.Tests;

public class WeaponTests
{
    const string Shielded = "SHIP_TRADER_HAULER";

    static cGuiBtn EnemyGuns => Enemy.GuiWeaponSystem!.Places[0];

    static cGuiBtn FarSide => Enemy.GuiEnginesSystem!.Places[0];

    /// <summary>
    /// Counts bays whose power is below its initial maximum; those with an initial maximum of 0
    /// have nothing to lose and are left out.
    /// </summary>
    static int DamagedBays => Enemy.aBays.Count(bay => bay.Power.GetCoefInit() < 1 && bay.Power.cParam.InitMaxVal > 0);

    [Fact]
    public void TurretsAreAimedByMenuAndByKeyAndKeepFiring()
    {
        using var game = Sparring(Armed("WEAPON_LASER", "WEAPON_LASER"));
        game.Click(EnemyGuns);
        Assert.Equal(
            [eActionsType.Droid1, eActionsType.Droid2, eActionsType.AimWeapons, eActionsType.Cancel],
            MenuEntries.Select(entry => entry.cAction!.ActionsType));
        game.Click(MenuEntries[0]);

        game.Hover(FarSide);
        // Key 2 aims the second turret at the bay under the pointer. Only two turrets are armed,
        // so keys 3 and 4 must change nothing, which the two nulls below confirm.
        foreach (Key key in (Key[])[Key.D2, Key.D3, Key.D4]) game.Press(key);
        Assert.Equal([EnemyGuns, FarSide, null, null], PlayerShip.aDroidsFixed.Select(turret => turret.TargetGuiBtn));
        Assert.Equal([false, true, false, false], FarSide.GuiSystem.aWeaponAIM.Select(mark => mark.Owner.ActiveSelf));

        game.RunUntil(() => Enemy.HullLost() >= 4, seconds: 35);
        // Clicking one's own turret switches it off, so its power falls to 0 and the log names
        // turret 1.
        game.Click(PlayerShip.aDroidsFixed[0].BtnSystem!.btnBase);
        Assert.Equal(0, PlayerShip.aDroidsFixed[0].Power.GetCurrVal());
        Assert.Contains("[LOG_WEAPON_DISABLED][1]", LoggedLines);
    }

    [Theory]
    [InlineData("WEAPON_LASER", 0, true)]
    [InlineData("WEAPON_RAY", 0, true)]
    [InlineData("WEAPON_COIL", 2, true)]
    [InlineData("WEAPON_MISSILE", 2, false)]
    public void AShieldStopsWhatHasNoBudgetToPassIt(string weapon, int hullLost, bool drainsShield)
    {
        using var game = Sparring(Armed(weapon), Shielded);
        // A droid in the way would take the shot, so the droids' colliders are off and only the
        // shield can stop it.
        Enemy.aDroids.ForEach(droid => droid.cBoxCollider2D.Enabled = false);
        cParamCtl shield = Enemy.GuiShieldsSystem!.Power;
        // The shield has to be full first, or the loss measured below could not be put down to the
        // shot.
        game.RunUntil(() => shield.GetCoef() >= 1, seconds: 20);
        int lowest = shield.GetCurrVal();
        // The lowest value is kept as it happens, because the shield may have recharged by the
        // time FireOnce returns.
        shield.OnChangeVal += bar => lowest = Math.Min(lowest, bar.GetCurrVal());

        game.FireOnce(EnemyGuns);
        Assert.Equal((hullLost, drainsShield), (Enemy.HullLost(), lowest < shield.GetMaxVal()));
    }

    [Theory]
    [InlineData("WEAPON_LASER", 100, true)]
    [InlineData("WEAPON_RAY", 100, true)]
    [InlineData("WEAPON_FLAMERAY", 90, false)]
    public void EvasionMakesShotsMiss(string weapon, int evasion, bool misses)
    {
        using var game = Sparring(Armed(weapon));
        Enemy.SetEvasion(evasion);
        // The crew lends nothing, so that the evasion stays at the figure under test.
        Enemy.aCrewmens.ForEach(crewman => crewman.ParamEvade.Lend(0));
        game.FireOnce(Enemy.GuiBridgeSystem!.Places[^1]);
        Assert.Equal(misses ? 1 : 0, Count(eCondType.MissesCnt));
    }

    [Theory]
    [InlineData(Tags.Shield, Shielded)]
    [InlineData(Tags.Shield2, "SHIP_ANCIENT_SENTINEL")]
    [InlineData(Tags.ShieldNoise, Shielded)]
    public void AShotThatMissedEndsOnAShieldRaisedAroundIt(string layer, string enemy)
    {
        using var game = Sparring(Armed("WEAPON_LASER"), enemy);
        // Inactive shields are included, since the layer raised later may be hidden at this point.
        Collider[] layers = [.. Enemy.Mount.GetAllInChildren<cGuiShield>(includeInactive: true).Select(s => s.Owner.Require<Collider>())];
        foreach (Collider collider in layers.Concat(Enemy.aDroids.Select(droid => droid.cBoxCollider2D)))
            collider.Enabled = false;
        // Evasion this high makes the first shot a miss; with the colliders off, it then flies on
        // until the chosen layer is raised.
        Enemy.SetEvasion(1000);
        game.Order(EnemyGuns, eActionsType.Droid1);
        game.RunUntil(() => Count(eCondType.MissesCnt) == 1, seconds: 30);
        cGuiBullet shot = Assert.Single(ShotsInFlight);

        Collider raised = layers.Single(collider => collider.Tag == layer);
        raised.Enabled = true;
        raised.SetActive(true);
        game.RunUntil(() => !shot.IsRunning, seconds: 1);
        // The shot has stopped but its object still exists, and the enemy no longer lists it as
        // aimed at it.
        Assert.True(shot.IsAlive());
        Assert.Empty(Enemy.aAimBullets);
        Assert.Equal(0, Enemy.HullLost());
    }

    [Fact]
    public void ChanceFavoursTheConsoleOfAnUprightBay()
    {
        using var game = Sparring(new() { Ship = "SHIP_BUGZER_STING" }, Shielded);
        cGuiDroid turret = Enemy.aDroidsFixed.First(mount => mount.GuiWeapon != null);
        (int atConsole, int beside) = (0, 0);
        for (int draw = 0; draw < 3000; draw++)
        {
            turret.SetTargetAI(null);
            // Draws that give no target, or a bay of another form, say nothing about upright bays
            // and are not counted.
            if (turret.TargetGuiBtn is not { GuiSystem.cSystem.FormType: eFormType.Vertical } place)
                continue;
            if (place == place.GuiSystem.Places[0]) atConsole++;
            else beside++;
        }
        // The first place of a bay is its console. If 1200 draws fell there and 600 beside it, the
        // ratio would be 2, inside the range; the many draws keep chance from pushing it out.
        Assert.InRange((float)atConsole / beside, 1.5f, 2.6f);
    }

    [Fact]
    public void AnExplosionFollowsItsHitAfterTheBulletsPause()
    {
        using var game = Sparring(Armed("WEAPON_LASER"));
        // The pause is stretched to 1 second so that there is a moment after the hit in which no
        // explosion may be running yet.
        PlayerShip.aDroidsFixed[0].cBulletString.DestroyPause = 1;
        static bool Exploding() => Scenes.FindAll<cGuiExpl>().Exists(explosion => explosion.IsRunning);
        game.Order(EnemyGuns, eActionsType.Droid1);
        game.RunUntil(() => Enemy.HullLost() > 0, seconds: 40);
        Assert.False(Exploding());
        game.RunUntil(Exploding, seconds: 2);
    }

    [Theory]
    [InlineData("WEAPON_RAY", 3, 4, 0)]
    [InlineData("WEAPON_WAVE", 2, 2, 2)]
    [InlineData("WEAPON_FLAK", 1, 1, 2)]
    public void RaysWavesAndAreaShotsReachSeveralBays(string weapon, int leastHull, int mostHull, int leastBays)
    {
        using var game = Sparring(Armed(weapon));
        int mostDamaged = 0;
        // Bays may be repaired before the test looks, so the highest number damaged at once is
        // recorded at every change.
        Enemy.aBays.ForEach(bay => bay.Power.OnChangeMax += _ => mostDamaged = Math.Max(mostDamaged, DamagedBays));
        game.FireOnce(weapon == "WEAPON_FLAK" ? Enemy.GuiMedBaySystem!.Places[0] : FarSide);
        Assert.InRange(Enemy.HullLost(), leastHull, mostHull);
        Assert.InRange(mostDamaged, leastBays, 9);
        // Doors are bays too, but the shot must leave their power whole.
        Assert.All(Enemy.aAllBays.Where(bay => bay.IsDoor), door => Assert.Equal(1, door.Power.GetCoefInit()));
    }

    [Fact]
    public void AWeaponSwitchesOffWhenItsAmmunitionRunsOut()
    {
        using var game = Sparring(Armed("WEAPON_MISSILE"));
        CampaignContent.SetStock(eParamType.Rockets, 2);
        game.Order(EnemyGuns, eActionsType.Droid1);
        game.SetSpeed(5);
        game.RunUntil(() => !PlayerShip.aDroidsFixed[0].IsSwitchedOn, seconds: 15);
        // Two rockets were in stock and each hit costs 2 hull, hence 0 rockets and 4 hull lost.
        Assert.Equal((0, 4), (CampaignContent.Stock(eParamType.Rockets), Enemy.HullLost()));
        Assert.Contains("[LOG_NOT_ENOUGH_RESOURCE][1]", LoggedLines);
    }

    [Fact]
    public void ADroidInTheWayTakesTheShotsAndIsDestroyedOnce()
    {
        using var game = Sparring(Armed("WEAPON_TWIN"), Shielded);
        cGuiDroid guard = Enemy.aDroids.First(droid => droid.cDroidString.DroidType == eDroidType.Defender);
        // With a single hit point the first hit destroys the droid, so any further one meets a
        // droid already gone.
        guard.Hp.Init(true, 1, 1);
        // Disabled, the droid does not fly off from the midpoint of the line of fire, where the
        // next line puts it.
        guard.Enabled = false;
        guard.Owner.Position = (PlayerShip.aDroidsFixed[0].Owner.Position + EnemyGuns.Owner.Position) / 2;
        int InHold() => Enemy.currShip_c.CargoStaff.Count(item => item != null);
        int before = InHold();

        game.FireOnce(EnemyGuns);
        // The hold gains exactly one item; a second destruction would add another.
        Assert.Equal((0, before + 1, ""), (Enemy.HullLost(), InHold(), guard.cDroid.WeaponID));
        guard.CheckEnable(false);
        Assert.False(guard.IsSwitchedOn || guard.cBoxCollider2D.Enabled);
    }

    [Fact]
    public void AttackDroidsCircleTheEnemyPickTheirTargetsAndComeBack()
    {
        using var game = Sparring(new() { Ship = "SHIP_MECHA_LATTICE" });
        cGuiDroid attacker = PlayerShip.aDroids[0];
        float DistanceTo(cGuiShip ship) => Vector2.Distance(attacker.Owner.Position, ship.Owner.Position);
        game.RunUntil(() => Enemy.HullLost() >= 3, seconds: 30);
        // The droid circles at a distance rather than resting at a point, so a band is checked,
        // and the same band again around its own ship after the battle.
        Assert.InRange(DistanceTo(Enemy), 3.8f, 5.2f);

        // This takes away the enemy's whole hull and so ends the battle.
        Enemy.Hull.ChangeVal(StoutHull);
        game.RunUntil(() => !GV.ShipCtl.bIsBattle);
        game.CloseEvents();
        game.Run(seconds: 10);
        Assert.True(attacker.Owner.ActiveInHierarchy);
        Assert.InRange(DistanceTo(PlayerShip), 3.8f, 5.2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASplitterOfAnyStrengthAddsNoMoreShotsThanTheGameCanHold(bool threeOfThem)
    {
        using var game = Sparring(Armed("WEAPON_CHAIN") with
        {
            Content = new TestPackage().Table("AUGs", "ID_MOD;ID_AUG;ENABLED;ID_AUG_TYPE;AUG_VALUE_CNT", "base;AUG_BULLET_MULTI;Y;Multi;1000"),
        });

        // Besides the one that its bullet carries, a gun can hold a splitter from a cube and one from its layout, which add up.
        if (threeOfThem)
        {
            cGuiDroid gun = PlayerShip.aDroidsFixed[0];
            gun.cDroid.AugIDs[Droid_c.InstalledAug] = gun.cDroid.AugIDs[Droid_c.LayoutAug] = "AUG_BULLET_MULTI";
            // The gun has to be set up again for the augments just written to its record to count.
            gun.Init();
        }
        game.FireOnce(EnemyGuns);

        // The limit is the same for one splitter as for three: the shot itself plus the most extra
        // shots allowed. The log line below shows that the table's 1000 was already cut to 10.
        Assert.Equal(1 + ContentLimits.ExtraShots.Most, Count(eCondType.BulletCnt));
        Assert.Contains(game.LogLines, line => line.EndsWith("table AUGs, line 2: the number 1000 in AUG_VALUE_CNT counts as 10"));
    }

    [Fact]
    public void AReflectorAnswersAndAnAbsorberSwallows()
    {
        using (var game = Sparring(Armed("WEAPON_LASER"), "SHIP_TEPTON_SHARD"))
        {
            // At 100 percent the reflector answers every time, so the count of 2 below is the
            // laser's shot and one reply.
            Enemy.aAugs[0]!.AugValPercent = 100;
            game.FireOnce(EnemyGuns);
            // It answers, and never fires by itself.
            game.Run(seconds: 20);
            Assert.Equal(2, Count(eCondType.BulletCnt));
            Assert.Same(PlayerShip, Enemy.SpecDroid!.TargetGuiBtn!.GuiSystem.GuiShip);
        }
        using (var game = Sparring(Armed("WEAPON_MISSILE"), "SHIP_ANCIENT_SENTINEL"))
        {
            game.FireOnce(EnemyGuns);
            // The hull is untouched, and the missile shows only as 10 points missing from the
            // second shield.
            Assert.Equal((0, 10), (Enemy.HullLost(), Enemy.aParamCtl[eParamType.Shield2].GetNotEnoughVal()));
        }
    }

    [Theory]
    [InlineData("shooter")]
    [InlineData("target")]
    public void AShotOutlivesItsShooterAndItsTarget(string gone)
    {
        using var game = Sparring(Armed("WEAPON_MISSILE"), Shielded);
        game.Order(EnemyGuns, eActionsType.Droid1);
        game.RunUntil(() => ShotsInFlight.Count > 0, seconds: 30);
        cGuiShip rebuilt = gone == "shooter" ? PlayerShip : Enemy;
        // The ship is rebuilt from its own record, which replaces its parts while the shot is
        // still under way.
        GV.ShipCtl.ReBuildShip(rebuilt, rebuilt.currShip_c, rebuilt.currShip_c.bAI);
        // Reading the shot only now also proves that the rebuild did not remove it, as an empty
        // list would fail here.
        cGuiBullet shot = ShotsInFlight[0];

        game.RunUntil(() => !shot.IsRunning);
        Assert.True(shot.IsAlive());
        Assert.DoesNotContain(shot, Enemy.aAimBullets);
    }

    [Theory]
    [InlineData("BULLET_BARE", 42, true)]
    [InlineData("BULLET_SPENT", 42, true)]
    [InlineData("BULLET_MISSING", 42, false)]
    [InlineData("BULLET_LASER", 0, false)]
    public void IncompleteRowsFireWhatTheyCanAndLeaveNothingBehind(string bullet, int barrelX, bool fires)
    {
        // BULLET_MISSING has no row in the Bullets table, and the last case sets the barrel column
        // to 0; neither may fire. BULLET_SPENT starts with 0 hit points and still has to.
        var content = new TestPackage()
            .Table("Weapons",
                "ID_MOD;ENABLED;ID_WEAPON;WEAPON_TYPE;POWER;RELOAD_SPD;REPEAT_CNT;IMG_WEAPON;IMG_ANIM_RELOAD;BULLET_ID;SP_01_X",
                $"base;Y;WEAPON_ODD;Bullet;1;50;1;gun_laser;gun_laser_reload;{bullet};{barrelX}")
            .Table("Bullets",
                "ID_MOD;ENABLED;ID_BULLET;MOVE_SPD;DMG_CHANCE;DESTROY_AFTER;BULLET_HP",
                "base;Y;BULLET_BARE;40;100;3;1",
                "base;Y;BULLET_SPENT;40;100;3;0");
        using var game = Sparring(Armed("WEAPON_ODD", "WEAPON_MISSING") with { Content = content });
        game.FireOnce(EnemyGuns);
        Assert.Equal(fires, Count(eCondType.BulletCnt) > 0);
        Assert.DoesNotContain(Scenes.FindAll<cGuiExpl>(), explosion => explosion.IsRunning);
        // WEAPON_MISSING has no row either, so its turret stands without power.
        Assert.Equal(0, PlayerShip.aDroidsFixed[1].Power.GetMaxVal());
    }

    [Fact]
    public void EveryWeaponOfThePackageFiresAndIsDrawn()
    {
        using var game = Sparring(Armed("WEAPON_LASER"));
        CampaignContent.SetStock(eParamType.Rockets, 50);
        game.SetSpeed(3);
        // Weapons that name no bullet would never put a shot in flight, and the wait below would
        // fail.
        foreach (WeaponString weapon in GV.WeaponCtl.WeaponStaff.Values.Where(weapon => weapon.BulletID != ""))
        {
            cGuiDroid old = PlayerShip.aDroidsFixed[0];
            PlayerShip.DoHotBarrelChange(new Cargo_c(weapon.WeaponID, eCargoType.Weapon, ""), old.cDroid, old);
            // Negative damage heals, so the crew lasts through the whole list of weapons.
            Enemy.aCrewmens.ForEach(crewman => crewman.TakeDmg(-100, -100, eDamageType.Heal));
            // The turret is looked up again, since old stands for the one before the exchange.
            PlayerShip.aDroidsFixed[0].SetTarget(Enemy.GuiVentilationSystem!.Places[0]);
            game.RunUntil(() => ShotsInFlight.Count > 0, seconds: 20, weapon.WeaponID);
            Assert.NotSame(Sprite.Clear, ShotsInFlight[0].cBulletImg.Sprite);
            Assert.Empty(ScreenProblems());
            game.RunUntil(() => ShotsInFlight.Count == 0);
            // Fire, breaches and lost air are undone after each weapon, so that they do not build
            // up over the loop.
            Enemy.aBays.ForEach(bay => bay.Fire.ChangeVal(100));
            Enemy.aBays.ForEach(bay => bay.Breach.ChangeVal(100));
            Enemy.aBays.ForEach(bay => bay.Oxygen.SetFullVal());
        }
    }
}

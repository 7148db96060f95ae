/*
 * Resolves a hit on a bay, whether from a shot, a boarder's blow or an ion shock. A shot flagged
 * as shield damage goes to HitShield alone; any other passes through effects, hull, system and
 * crew in that order, and is then counted in the statistics. The steps communicate through the
 * shot itself: HitShield, HitHull and HitSystem lower BulletHP, and HitHull may zero damage fields
 * that later steps and the counters read, so the order matters. With ChangeVal a positive amount
 * takes away and a negative one adds, which is why effects are raised with a minus sign.
 */
namespace Gatewake.Game;

// Shots and sabotage. A shot's BulletHP is a budget that shields, hull and systems each take their part of.
public sealed partial class cGuiSystem
{
    const int BreachSize = 25;
    const float ShakeDuration = 6, ShakeAmount = 0.1f;

    /// <summary>Applies one hit of a shot, and spends the shot's budget on it.</summary>
    public void TakeDmg(BulletString cBulletString, cGuiBtn DamagedBtn)
    {
        if (cBulletString.bIsShieldDmg)
        {
            HitShield(cBulletString);
            return;
        }
        // Read before the hit, because the hull's loss may replace the ship and the counters must
        // still go to the side that was struck.
        bool players = IsPlayers;
        // Effects come before the hull takes its part, so their BulletHP test sees the budget with
        // which the shot reached this bay.
        ApplyEffects(cBulletString, DamagedBtn);
        HitHull(cBulletString);

        // The hull's loss may end a boss's phase, and the phase's event may put a new ship in this one's place, which ends
        // this bay with its crew: what is left of the hit has nothing to land on.
        if (!IsDestroyed)
        {
            HitSystem(cBulletString, DamagedBtn);
            HitCrew(cBulletString, DamagedBtn);
        }
        if (players)
            CountHitTaken(cBulletString);
        else
            CountHitDealt(cBulletString);
    }

    /// <summary>A boarder's blow, in tenths of an energy bar.</summary>
    public void TakeDmgFromMan(int ManDmg)
    {
        // Reaches Damage even at zero or below; only the statistics further down need a positive
        // blow.
        Damage(ManDmg, Places[0], showAmount: true);
        if (ManDmg <= 0)
            return;
        if (IsPlayers)
            GV.AddStats(IsEmptyRoom ? eCondType.EmptyHp : eCondType.SystemDamage, ManDmg);
        GV.AddStats(IsPlayers ? eCondType.MyManDmg : eCondType.EnemyManDmg, ManDmg);
    }

    /// <summary>Takes power off the system's maximum and calls for a repair.</summary>
    public void Damage(int tenths, cGuiBtn place, bool showAmount)
    {
        // AddMaxVal takes a signed addition, unlike ChangeVal, hence the minus. InitMaxVal is left
        // alone because ShowCondition measures the remaining MaxVal against it.
        Power.AddMaxVal(-tenths, cParamCtl.Harm, isChangeInitMaxVal: false, bNeedChangeVal: true, showAmount);
        GuiShip.SetAiWarning(place, true, eWarningType.Repair);
    }

    /// <summary>Shocks the system: a surge of power first, then none at all until the charge has faded.</summary>
    public void Ionise(int surge, int tenthsOfSeconds)
    {
        Power.ChangeVal(-surge);
        // Whole-number division drops the remainder, so a time shorter than one Tenths adds
        // nothing to the charge.
        Intensify(Ion, tenthsOfSeconds / cParamCtl.Tenths);
    }

    bool IsEmptyRoom => cSystemStr.SystemType == eSystemsType.EmptyBay;

    void HitShield(BulletString shot)
    {
        // Counted before the shot changes the shield's power, and never below one, so a shield
        // with less than a full layer still costs the shot one BulletShieldDMG. With a
        // BulletShieldDMG of 2, three full layers take 6 off BulletHP.
        int layers = Math.Max(1, Power.GetCurrVal() / ShieldLayer);
        shot.BulletHP -= shot.BulletShieldDMG * layers;
        if (shot.ShieldDMG != 0)
            Power.ChangeVal(shot.ShieldDMG);
        if (IsPlayers)
            GV.AddStats(shot.ShieldDMG >= 1 ? eCondType.ShieldDmgCnt : eCondType.ShieldRepairCnt, 1);
    }

    void ApplyEffects(BulletString shot, cGuiBtn place)
    {
        // Frost, breach and fire need some budget left. Ion below stands outside this test, so a
        // shot that the shields have used up can still shock the system.
        if (shot.BulletHP >= 1)
        {
            if (Roll(shot, eAUGsType.Freeze) is { } frost)
            {
                GuiShip.AudioTPCtl.Play(eAudioType.Fourth);
                Intensify(Freeze, frost.AugCooldown / cParamCtl.Tenths);
            }
            if (Rng.Chance(shot.BreachChance))
                OpenBreach(place);
            if (Roll(shot, eAUGsType.Fire) is { } flame)
                Ignite(flame.AugValCnt, place);
        }
        if (Roll(shot, eAUGsType.Ion) is { } ion)
            Ionise(ion.AugValCnt, ion.AugCooldown);
    }

    /// <summary>
    /// Null means either that the shot lacks the augment or that the chance failed; callers treat
    /// both as no effect.
    /// </summary>
    static AUGsString? Roll(BulletString shot, eAUGsType type) =>
        shot.aAugs[type] is { } aug && Rng.Chance(aug.AugValPercent) ? aug : null;

    /// <summary>Raises an effect; its age starts over only when it was not there before.</summary>
    static void Intensify(cParamCtl effect, int amount) => effect.ChangeVal(-amount, bResetTimeEnabling: effect.GetCurrVal() == 0);

    void OpenBreach(cGuiBtn place)
    {
        // Unlike the effects raised by Intensify, a breach starts its age over with each new hit.
        Breach.ChangeVal(-BreachSize, bResetTimeEnabling: true);
        GuiShip.SetAiWarning(place, true, eWarningType.Breach);
        GuiShip.SpawnBreachParticles(place.Owner.Position);
        if (IsPlayers)
            GV.AddStats(eCondType.BreachCnt, 1);
    }

    void Ignite(int amount, cGuiBtn place)
    {
        // Keeping the age of a burning fire matters to SpreadFireBetween, which waits until it
        // exceeds 30 seconds: a second hit on a fire 25 seconds old does not put off its spread.
        Intensify(Fire, amount);
        GuiShip.SetAiWarning(place, true, eWarningType.Fire);
        if (!IsPlayers)
            return;
        GV.AddStats(eCondType.BurnCnt, 1);
        LogAboutSystem("[LOG_BAY_FIRE][1]");
    }

    void HitHull(BulletString shot)
    {
        // A shot spent by the shields does nothing to the hull, and the zero also keeps the later
        // subtraction and the counters from seeing any loss.
        if (shot.BulletHP <= 0)
            shot.HullDMG = 0;
        // The flag lets a shot strike the hull once however many bays it hits; a Ray strikes it at
        // each hit. A negative HullDMG mends the hull, without the shake.
        if (!shot.bHullDamaged || shot.BulletType == eBulletType.Ray)
        {
            if (shot.HullDMG != 0)
                GuiShip.Hull.ChangeVal(shot.HullDMG, bShowMessage: true);
            if (shot.HullDMG > 0)
                GV.CameraCtl.MyShakeCtl.Shake(ShakeDuration, ShakeAmount);
            shot.bHullDamaged = true;
        }

        // The hull's cost is charged even when the flag has spared the hull itself. With BulletHP
        // 3, a HullDMG of 2 leaves 1 and the bay takes its full damage; a HullDMG of 3 leaves 0
        // and the bay is spared.
        shot.BulletHP -= shot.HullDMG;
        if (shot.BulletHP <= 0)
            shot.SystemDMG = shot.EmptyBayDMG = 0;
    }

    void HitSystem(BulletString shot, cGuiBtn place)
    {
        int bars = BayDamageOf(shot);
        if (bars == 0)
            return;
        // The cost is not capped by what is left: BulletHP 1 against 3 bars ends at -2, and Damage
        // still receives all 3, converted to tenths.
        shot.BulletHP -= bars;
        Damage(bars * cParamCtl.Tenths, place, showAmount: true);
    }

    int BayDamageOf(BulletString shot) => IsEmptyRoom ? shot.EmptyBayDMG : shot.SystemDMG;

    /// <summary>Whoever stands on the place is hurt; the others in the room are only shaken.</summary>
    void HitCrew(BulletString shot, cGuiBtn hitPlace)
    {
        // BulletHP is not tested here, so people are hurt even by a shot that the hull has
        // stopped.
        foreach (cGuiBtn place in Places)
        {
            (int damage, int stress) = place == hitPlace ? (shot.CrewDMG, shot.CrewStress) : (0, 1);
            if (place.BtnNode.GetCurrentCrewman() is { } crewman)
            {
                Hurt(crewman, damage, stress);
                crewman.CheckState();
            }
            if (place.BtnNode.GetCurrentEnemy() is { } boarder)
                Hurt(boarder, damage, stress);
        }

        void Hurt(cGuiCrewmen victim, int damage, int stress)
        {
            victim.TakeDmg(damage, stress, shot.GetBulletDmgType());
            // These augments are handed over without Roll, so no chance is drawn here, and an
            // entry may be null when the shot lacks it.
            victim.TakePoison(shot.aAugs[eAUGsType.Freeze]);
            victim.TakePoison(shot.aAugs[eAUGsType.Poison]);
            victim.TakePoison(shot.aAugs[eAUGsType.Ion]);
        }
    }

    void CountHitTaken(BulletString shot)
    {
        if (shot.HullDMG > 0)
        {
            GV.AddStats(eCondType.HullLoseCnt, 1);
            GV.AddStats(eCondType.HullLoseAmount, shot.HullDMG);
        }
        else
        {
            GV.AddStats(eCondType.HullHealCnt, 1);
        }
        // Reads the damage as HitHull left it, so a shot used up by the hull adds nothing here.
        if (BayDamageOf(shot) is > 0 and var bars)
            GV.AddStats(IsEmptyRoom ? eCondType.EmptyHp : eCondType.SystemDamage, bars);
        if (CountersOf(shot.BulletType).Taken is { } counter)
            GV.AddStats(counter, 1);
    }

    static void CountHitDealt(BulletString shot)
    {
        if (shot.HullDMG > 0)
        {
            GV.AddStats(eCondType.EnemyHullLoseCnt, 1);
            GV.AddStats(eCondType.EnemyHullLoseAmount, shot.HullDMG);
        }
        if (CountersOf(shot.BulletType).Dealt is { } counter)
            GV.AddStats(counter, 1);
    }

    /// <summary>
    /// A null counter means that this side of the hit is not counted: HullRepair has one for the
    /// ship that receives it but none for hits on an enemy.
    /// </summary>
    static (eCondType? Taken, eCondType? Dealt) CountersOf(eBulletType type) => type switch
    {
        eBulletType.Missile => (eCondType.MyDmgMissileCnt, eCondType.EnemyDmgMissileCnt),
        eBulletType.Ray or eBulletType.Beam => (eCondType.MyDmgLaserCnt, eCondType.EnemyDmgLaserCnt),
        eBulletType.Junk => (eCondType.MyDmgBursCnt, eCondType.EnemyDmgBursCnt),
        eBulletType.Blaster or eBulletType.Coil => (eCondType.MyDmgCoilCnt, eCondType.EnemyDmgCoilCnt),
        eBulletType.Ion => (eCondType.MyDmgIonCnt, eCondType.EnemyDmgIonCnt),
        eBulletType.HullRepair => (eCondType.HullRepairCnt, null),
        _ => (null, null),
    };
}

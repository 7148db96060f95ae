/*
 * Turns hazards, hits and status effects into changes of a crewman's bars, and those changes into
 * their consequences. Harm goes through TakeDmg, often by way of Suffer, which skips a damage of
 * zero. CheckCrewParam hears the bars and leads on to death, defection, the end of a status or the
 * end of a skill. Death sets bKilled, after which both TakeDmg and CheckCrewParam refuse him. A
 * crewman who was not walking when hurt may also retreat to the med bay or have his party
 * recalled.
 */
namespace Gatewake.Game;

// Hazards, wounds and status hits, and what follows from each change of his bars.
public sealed partial class cGuiCrewmen
{
    const float ThinAir = 0.1f;
    const int HazardStress = 5;
    const int SixthSensePercent = 50;
    const float ShapeshiftDamageFactor = 1.4f;
    const float MostHealthToRetreatAt = 0.4f;
    /// <summary>
    /// In points, while the limits for retreat and stress are shares of a full bar.
    /// </summary>
    const int LowHp = 20;
    const float DefectionStress = 0.9f, HighStress = 0.85f;
    const int BlastStress = 2, BlastSabotage = 10;

    /// <summary>Negative amounts heal and calm.</summary>
    public void TakeDmg(int CrewDMG, int CrewStress, eDamageType DamageType)
    {
        if (cCrewmen.bKilled || IsDroid || (cCrewString.Perk == ePerk.SixthSense && Rng.Chance(SixthSensePercent)))
            return;

        // Read now: death and defection both end a walk.
        bool walks = node != null;
        // The cast drops the fraction, and healing is scaled like harm: 3 becomes 4, and -3
        // becomes -4.
        int damage = currSkill == eSkill.Shapeshifter ? (int)(CrewDMG * ShapeshiftDamageFactor) : CrewDMG;
        Hp.ChangeVal(damage, cParamCtl.Harm, bShowMessage: true);
        // ChangeVal takes its amount away from a bar, so the minus sign makes stress rise. Oxygen
        // and the status countdowns are raised the same way.
        Stress.ChangeVal(-CrewStress);
        if (Hp.GetCurrVal() <= 0)
            NoteCauseOfDeath(DamageType);
        if (!walks)
            ConsiderRetreat();
    }

    /// <summary>A status hit that a projectile's augmentation carries.</summary>
    public void TakePoison(AUGsString? pAUGsString)
    {
        // The hit lands when the roll does not exceed the percentage: at 30, a roll of 30 lands
        // and 31 does not.
        if (pAUGsString == null || Rng.Range(0, 100) > pAUGsString.AugValPercent)
            return;

        switch (pAUGsString.AUGsType)
        {
            case eAUGsType.Ion:
                Suffer(cCrewString.IonDmg, 0, eDamageType.Ion);
                break;
            // Mermaids match no case here, so they get neither the countdown nor the harm. For
            // others the countdown starts even if their row gives no freeze damage.
            case eAUGsType.Freeze when cCrewString.RaceType != eRaceType.Mermaids:
                StartCountdown(aParamCtl[eParamType.Freeze], pAUGsString);
                Suffer(cCrewString.FreezeDmg, 1, eDamageType.Freeze);
                break;
            case eAUGsType.Poison:
                StartCountdown(Poison, pAUGsString);
                Suffer(cCrewString.PoisonDmg, 1, eDamageType.Poison);
                MyGuiShip.LocalizeWarning(eWarningType.CrewHeal, this, CurrBtnNode?.GuiBtn);
                break;
        }
    }

    /// <summary>Hears every change of his bars.</summary>
    public void CheckCrewParam(cParamCtl ParamCtl)
    {
        // Die sets this flag first, so later events of his bars cannot make him die twice.
        if (cCrewmen.bKilled)
            return;
        // Health is handled ahead of the check for an unchanged bar, so an empty one kills even
        // when LastDelta is 0.
        if (ParamCtl.StartParamType == eParamType.Hp)
        {
            OnHpEvent();
            return;
        }
        if (ParamCtl.LastDelta == 0)
            return;

        switch (ParamCtl.StartParamType)
        {
            case eParamType.Stress:
                OnStressChanged();
                break;
            case eParamType.Freeze:
                ShowStatus(ParamCtl, cFreezeImg);
                break;
            case eParamType.Poison:
                // The poison bar is both clock and trigger: a change that leaves it above zero
                // costs him AugValCnt health and one stress.
                if (ShowStatus(Poison, cPoisonImg))
                    TakeDmg(Poison.AugValCnt, 1, eDamageType.Poison);
                RecalcParams(aParamCtl, false);
                break;
            case eParamType.Dominator:
                if (!ShowStatus(Dominator, cDominatorImg))
                    EndMindControl();
                break;
            case eParamType.Duration when Duration.GetCurrVal() <= 0:
                EndSkill();
                break;
        }
    }

    void SufferHazards(cGuiSystem bay)
    {
        if (bay.Oxygen.GetCoef() <= ThinAir && cCrewString.NoOxygenDmg != 0)
        {
            TakeDmg(cCrewString.NoOxygenDmg, HazardStress, eDamageType.NoOxygen);
            Report("[LOG_CREW_LOW_O2][1]");
        }
        // A positive value adds oxygen to the bay and a negative one uses it up, whether or not he
        // suffers from thin air himself.
        if (cCrewString.HealOxygenInBay != 0)
            bay.Oxygen.ChangeVal(-cCrewString.HealOxygenInBay);
        if (bay.Fire.GetCurrVal() > 0)
            Suffer(cCrewString.FireDmg, HazardStress, eDamageType.Fire);
    }

    /// <summary>A kind of crewman whose row gives no damage for a hazard does not even feel its stress.</summary>
    void Suffer(int damage, int stress, eDamageType type)
    {
        if (damage != 0)
            TakeDmg(damage, stress, type);
    }

    static void StartCountdown(cParamCtl status, AUGsString cause)
    {
        // Lengthens the bar and lets it run; ShowStatus sets bStatic again once it is empty.
        status.ChangeVal(-cause.AugCooldown / cParamCtl.Tenths);
        (status.AugValCnt, status.bStatic) = (cause.AugValCnt, false);
    }

    /// <returns>Whether the status still lasts. A bar that has run out comes to rest.</returns>
    static bool ShowStatus(cParamCtl status, Image overlay)
    {
        bool lasts = status.GetCurrVal() > 0;
        overlay.SetActive(lasts);
        // With LastDelta at 0, CheckCrewParam passes over the resting bar, so its ending is not
        // handled again.
        if (!lasts)
            (status.bStatic, status.LastDelta) = (true, 0);
        return lasts;
    }

    static void NoteCauseOfDeath(eDamageType cause)
    {
        // The mark is set by the first death from poison and cleared by a death from another
        // cause. INIT stays set, so a later poisoning cannot bring the mark back.
        if (cause != eDamageType.Poison)
            GV.bQUEST_MARK_PARASITE = false;
        else if (!GV.bQUEST_MARK_PARASITE_INIT)
            GV.bQUEST_MARK_PARASITE = GV.bQUEST_MARK_PARASITE_INIT = true;
    }

    void ConsiderRetreat()
    {
        if (CurrBtnNode is not { } here)
            return;
        if (here.Ship != MyGuiShip)
            ConsiderRecall();
        else if (MyGuiShip.GuiMedBaySystem != null && TakesOrders && CrewState != eCrewState.Tp)
            ConsiderMedBay();
    }

    void ConsiderMedBay()
    {
        // Healing can come through TakeDmg as well, so a patient who reaches full health is
        // released here.
        if (Hp.GetCoef() >= 1)
        {
            (AiTargetBtn, CrewState) = (null, eCrewState.Idle);
        }
        else if (LosesHeart())
        {
            AiTargetBtn = null;
            MyGuiShip.LocalizeWarning(eWarningType.CrewHeal, this, null);
        }
    }

    /// <summary>A boarder who is badly hurt, or has just fallen, has his whole party recalled.</summary>
    void ConsiderRecall()
    {
        if (MyGuiShip is not { currShip_c.bAI: true, GuiTransporterSystem: { } transporter })
            return;
        // An uncharged transporter ends the matter before the dice are rolled. The recall then
        // spends the charge.
        if (transporter.Reload.GetCoef() < 1 || !LosesHeart())
            return;
        transporter.Reload.RestartTimer();
        MyGuiShip.TpOut();
    }

    /// <summary>
    /// Rolls afresh at each call, so the chance grows as health falls: about 25 percent at 0.3 and
    /// 75 percent at 0.1, but none from 0.4 upwards.
    /// </summary>
    bool LosesHeart() => Hp.GetCoef() < Rng.Range(0, MostHealthToRetreatAt);

    void OnHpEvent()
    {
        if (Hp.GetCurrVal() <= 0)
        {
            Die();
            return;
        }
        if (Hp.LastDelta != 0)
            cCrewmen.CurrHp = Hp.GetCurrVal();
        if (Hp.GetCurrVal() <= LowHp)
            Report("[LOG_CREW_LOW_HP][1]");
    }

    void OnStressChanged()
    {
        cCrewmen.CurrStress = Stress.GetCurrVal();
        // The record above keeps his stress in any case; only the consequences depend on a live
        // battle screen and a campaign that uses stress.
        if (!GV.GuiBattle.IsAlive() || GV.GuiBattle.cCompaignString is not { bUseStress: true })
            return;
        if (Stress.GetCoef() > DefectionStress)
            ToDominate();
        if (Stress.GetCoef() > HighStress)
            Report("[LOG_CREW_HIGH_STRESS][1]");
    }

    void Die()
    {
        // Has to come before the blast: a victim who explodes in turn may strike back at him, and
        // TakeDmg then turns it away.
        cCrewmen.bKilled = true;
        // The last change alone was worth a full bar, so it would have killed him unhurt too.
        if (Math.Abs(Hp.LastDelta) >= Hp.GetMaxVal() && !OnPlayerSide)
            GV.AddStats(eCondType.OneShotEnemyKilled, 1);
        if (cCrewString.Perk == ePerk.ExplodesOnDeath && CurrBtnNode is { } here)
            Explode(here);
        GV.CrewCtl.KillBill(this);
    }

    void Explode(cGuiBtnNode here)
    {
        foreach (cGuiBtn place in here.Bay.Places)
        {
            // Looks in the opposing side's slot: a man of team 0 hits those who are not the
            // player's, and others hit the player's.
            if (place.BtnNode.Occupant(playerSide: Team != 0) is { } victim && victim != this)
                victim.TakeDmg(cCrewString.PerkAmount, BlastStress, eDamageType.Crewman);
        }
        // The bay is damaged once per blast, however many victims stood in it.
        here.Bay.TakeDmgFromMan(BlastSabotage);
    }
}

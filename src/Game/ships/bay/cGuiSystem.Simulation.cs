/*
 * Advances the bay by one fixed step, once Init has set up the bars and while a battle screen
 * exists. OnFixedStep calls the step methods, and each waits for a timer of its own before acting.
 * A negative amount passed to ChangeVal raises a bar and a positive one lowers it; TakeDmg
 * likewise heals or calms with negative amounts. What a changed bar leads to is decided in
 * CheckSystemState, not here.
 */
namespace Gatewake.Game;

// The bay's share of each fixed step: ventilation, breaches and fire, automatic treatment, effect frames.
public sealed partial class cGuiSystem
{
    /// <summary>The oxygen that a full breach lets out per tick.</summary>
    const int BreachLeak = 40;

    // Fire, per tick.
    const float FireGrowsAfterSeconds = 10;
    const int FireGrowth = 2;
    const int FireAirUse = 3;
    const int FireChoking = 40;

    float currOxyTime, currAutoUseTime;
    StepTimer currBreachFireTime = new(0.9f, 1.1f), currAnimSpdTime = new(0.2f, 0.3f);

    protected override void OnFixedStep()
    {
        if (!isLive || Battle.Screen is not { } battle)
            return;

        if (!battle.bTacticalPause)
        {
            StepVentilation();
            if (!IsDoor)
                StepBreachAndFire();
            if (cSystemStr.bAutoUse)
                StepAutoUse();
        }
        // Stands outside the pause test, so flames and sparks stay animated during a tactical
        // pause.
        if (!IsDoor)
            StepEffectFrames();
    }

    /// <summary>Without a ventilation bay nothing passes through doors at all, neither air nor fire.</summary>
    void StepVentilation()
    {
        // The ventilation bay's cooldown sets the beat for the whole ship, while each bay counts
        // its own time towards it.
        if (GuiShip.GuiVentilationSystem is not { } ventilation
            || !StepTimer.Tick(ref currOxyTime, Seconds(ventilation.cSystemStr.AutoUseCooldown)))
        {
            return;
        }

        if (IsDoor)
            CheckOxyDoors();
        else if (ventilation.Power.IsFull)
            Oxygen.ChangeVal(-ventilation.cSystemStr.AutoUseValue);
        // The bay's own booster works on the same beat, even when the ventilation lacks full
        // power.
        if (aAugs[eAUGsType.ForceUp] is { } booster)
            Oxygen.ChangeVal(-booster.AugValCnt);
    }

    void StepBreachAndFire()
    {
        if (!currBreachFireTime.Tick())
            return;

        // A breach of 50 out of 100 lets out 20. The cast drops fractions, so a breach of 2 (0.8)
        // leaks nothing yet.
        if (Breach.GetCurrVal() > 0 && !GuiShip.HasOwnAug(eAUGsType.AutoShield))
            Oxygen.ChangeVal((int)(Breach.GetCoef() * BreachLeak));
        if (Fire.GetCurrVal() <= 0)
            return;

        if (Fire.cParam.TimeEnabling >= FireGrowsAfterSeconds && !Fire.IsFull)
            Fire.ChangeVal(-FireGrowth);
        Oxygen.ChangeVal(FireAirUse);
        // Tested after the fire has used its air, so the tick that empties the bay also chokes the
        // fire. Resetting the enabling time makes a surviving fire wait the full ten seconds
        // before it grows again.
        if (Oxygen.GetCoef() <= 0)
            Fire.ChangeVal(FireChoking, bResetTimeEnabling: true);
    }

    /// <summary>The timer runs on while the bay is out of action, so it acts as soon as it is back.</summary>
    void StepAutoUse()
    {
        if (currAutoUseTime >= Seconds(cSystemStr.AutoUseCooldown) && cSystem.bInstalled && IsWorking)
        {
            currAutoUseTime = 0;
            if (Kind == eSystemsType.Psy)
                CalmCrewAboard();
            else if (Kind == eSystemsType.MedBay)
                TreatPatients();
        }
        currAutoUseTime += Clock.FixedStep;
    }

    void CalmCrewAboard()
    {
        foreach (cGuiCrewmen crewman in GuiShip.aCrewmens)
        {
            if (GuiShip.Carries(crewman) && crewman.aParamCtl[eParamType.Stress].GetCurrVal() > 0)
                crewman.TakeDmg(0, -cSystemStr.AutoUseValue, eDamageType.Psy);
        }
    }

    void TreatPatients()
    {
        foreach (cGuiBtn place in Places)
        {
            if (place.BtnNode.GetCurrentCrewman() is not { } patient
                || patient.aParamCtl[eParamType.Hp].IsFull
                || patient.CurrBtnNode?.Bay != this)
            {
                continue;
            }
            patient.TakeDmg(-cSystemStr.AutoUseValue, 0, eDamageType.Heal);
            // Counts treatments, not patients, and goes by the patient's ship rather than the
            // bay's.
            if (GV.MultiCtl.isPlayerShip(patient.MyGuiShip))
                GV.AddStats(eCondType.CrewHealCnt, 1);
        }
    }

    void StepEffectFrames()
    {
        if (!currAnimSpdTime.Tick())
            return;
        AdvanceEffect(cFireAnim, FireImage);
        AdvanceEffect(cIonAnim, IonImage);
        AdvanceEffect(cFreezeAnim, FreezeImage);
    }

    /// <summary>
    /// The cast comes before the division, as whole-number division would lose parts of a second.
    /// </summary>
    static float Seconds(int tenths) => (float)tenths / cParamCtl.Tenths;
}

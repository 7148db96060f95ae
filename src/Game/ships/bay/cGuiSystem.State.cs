/*
 * Turns changes of the bay's bars into their consequences: pictures, warnings, evasion, cooldown
 * and the power of dependants. CheckSystemState receives each change and sends power to OnPower
 * and the other bars through OnMoved, while a changed power maximum arrives at OnChangeMax.
 * Handlers read LastDelta, which is positive when a bar has risen, so they must run before the bar
 * moves again. Some change further bars themselves, as fire and ion do with power.
 */
namespace Gatewake.Game;

// What follows from each change of one of the bay's bars.
public sealed partial class cGuiSystem
{
    /// <summary>The power of one shield layer.</summary>
    const int ShieldLayer = 20;

    /// <summary>The bubble appears at one layer and lingers down to here, so that it does not flicker.</summary>
    const int ShieldGone = 17;
    const float ShieldAlpha = 0.25f;
    const string ShieldTutorialStep = "033";
    const int ShieldTutorialPower = 4;

    // Shares of a full bar.
    const float Charged = 0.98f;
    const float Dead = 0.08f;
    const float BurnOut = 0.95f;

    public bool HoldsShield => Power.GetCurrVal(CrewPower) >= ShieldLayer;

    /// <summary>Bound to the change event of every bar of the bay.</summary>
    public void CheckSystemState(cParamCtl bar)
    {
        if (IsDoor)
        {
            if (bar == Power)
                ShowDoor();
        }
        else if (bar == Power)
        {
            // Called even when LastDelta is 0; OnPower itself decides which consequences need real
            // movement.
            OnPower();
        }
        else if (bar.LastDelta != 0)
        {
            OnMoved(bar);
        }
    }

    /// <summary>Bound to the power bar's maximum: a finished repair releases the crew.</summary>
    public void OnChangeMax(cParamCtl bar)
    {
        if (!IsDoor)
            ShowCondition();
        // Passes only when the maximum has just risen and GetCoefInit has reached 1, so damage and
        // partial repairs leave the crew at work.
        if (bar.GetCoefInit() < 1 || bar.LastAddMax <= 0)
            return;

        foreach (cGuiBtn place in Places)
        {
            if (GetCrewmanFromShip(place, GuiShip, false) is { CrewState: eCrewState.Repair or eCrewState.RepairBreach } crewman)
                crewman.CrewState = eCrewState.Idle;
        }
        ClearWarning(eWarningType.Repair);
    }

    void OnPower()
    {
        bool moved = Power.LastDelta != 0;
        if (Kind == eSystemsType.Shields && moved)
            OnShieldPower();
        if (Kind is eSystemsType.Bridge or eSystemsType.Engines)
            UpdateEvasion();
        if (Kind == eSystemsType.Bridge && moved && IsPlayers)
            GV.ShipCtl.CheckHidden();
        ShowCondition();

        int value = Power.GetCurrVal(CrewPower);
        // Full counts the crew's power, but empty looks at the bay's own power alone, so a manned
        // bay can still run empty.
        bool atAnEnd = (value >= Power.GetMaxVal() && Power.GetCoefInit(CrewPower) >= 1) || Power.GetCurrVal() == 0;
        if (atAnEnd)
            RestartCooldown();
        // Shares power out only at whole energy bars or at either end, because sharing with a
        // reset restarts the timers of dependants that are not fully charged.
        if (moved && (atAnEnd || value % cParamCtl.Tenths == 0))
            CheckDependedEnergy(bInit: false, bNeedReset: true);
    }

    void OnShieldPower()
    {
        int value = Power.GetCurrVal(CrewPower);
        Image bubble = GuiShip.imgBaseShield;
        // At 18 and 19 the bubble stays as it was: hidden on the way up, shown on the way down.
        // HoldsShield already turns false at 19, so a visible bubble does not prove that a layer
        // is held.
        if (value is >= ShieldLayer or <= ShieldGone)
            bubble.SetActive(HoldsShield);
        bubble.Color = bubble.Color.WithAlpha(Power.GetCoef(CrewPower) * ShieldAlpha);

        if (value >= ShieldTutorialPower)
            GV.TutorialCtl.CheckNextStep(ShieldTutorialStep);
        Battle.Screen?.CheckAddCrewProgress(this, eCrewState.EnergyReload);
    }

    /// <summary>The bridge and the engines each add to the ship's evasion while they are at full power.</summary>
    void UpdateEvasion()
    {
        Param_c source = ParamEvade.ParamCtl.cParam;
        int evasion = Power.IsFull ? cSystemStr.EvadeAdd : 0;
        // Spares the ship a recalculation of its evasion on every small change of power.
        if (source.CurrVal == evasion)
            return;
        source.CurrVal = evasion;
        GuiShip.aParamCtl[eParamType.Evade].InitLight(true, bNeedRecalcMaxVal: true);
    }

    /// <summary>In battle the cooldown starts when the power is full and stops when it is gone. In peace there is none.</summary>
    void RestartCooldown()
    {
        float charge = Power.GetCoef(CrewPower);
        // Peace must be tested first, since a bar that has just filled would also meet the last
        // condition and restart the cooldown. In battle, falling to 0 restarts the timer and
        // disables it, because 0 is below Dead; rising to full restarts it enabled. With a
        // LastDelta of 0 the cooldown is left alone.
        if (charge >= Charged && !GV.ShipCtl.bIsBattle)
            InitReload(bNeedRestart: false, iEnabled: true, bInit: false);
        else if (Power.LastDelta < 0)
            InitReload(bNeedRestart: true, iEnabled: charge >= Dead && Power.GetCoefInit() >= Dead, bInit: false);
        else if (Power.LastDelta > 0 && Power.GetCurrVal(CrewPower) >= cParamCtl.Tenths)
            InitReload(bNeedRestart: true, iEnabled: true, bInit: false);
    }

    void OnMoved(cParamCtl bar)
    {
        switch (bar.StartParamType)
        {
            case eParamType.Reload:
                CheckSystemSkill();
                break;
            case eParamType.Oxygen:
                OnOxygen();
                break;
            case eParamType.Breach:
                OnBreach();
                break;
            case eParamType.Fire:
                OnFire();
                break;
            case eParamType.Ion:
                OnIon();
                break;
            case eParamType.Freeze:
                ShowEffect(FreezeImage, Freeze.GetCoef() > 0);
                break;
            // While time is left, a moving duration needs no action.
            case eParamType.Duration when Duration.GetCoef() <= 0:
                OnDurationOver();
                break;
        }
    }

    public void OnOxygen()
    {
        Color[] tints = GV.GuiCtl.aOxygenLessColors;
        // The first tint is kept for ships without ventilation; the offset starts the shading
        // after it.
        TintPlaces(GuiShip.GuiVentilationSystem is null ? tints[0] : tints.Shade(Oxygen.GetCoef(CrewPower), offset: 1));
    }

    void OnBreach()
    {
        bool breached = Breach.GetCoef() > 0;
        ShowEffect(BreachImage, breached);
        if (!breached)
            ClearWarning(eWarningType.Breach);
        else if (cBreachAnim?.aAnimString is [{ aSpr: [_, ..] frames }, ..])
            ShowFrame(BreachImage, frames.Shade(Breach.GetCoef(CrewPower)));
    }

    void OnFire()
    {
        float blaze = Fire.GetCoef();
        ShowEffect(FireImage, blaze > 0, scale: 1 + blaze);
        if (blaze <= 0)
            ClearWarning(eWarningType.Fire);
        else if (blaze >= BurnOut && Fire.LastDelta > 0 && Power.GetCoef() > 0)
            Damage(Power.GetMaxVal(), Places[0], showAmount: false);
    }

    void OnIon()
    {
        float charge = Ion.GetCoef();
        ShowEffect(IonImage, charge > 0, scale: 1 + charge);
        imgBg.Color = charge > 0 ? IonisedFloor : Color.White;
        // Repeated at each change of the ion bar, so power cannot build up until the charge is
        // gone.
        if (charge > 0)
            Power.RestartTimer();
    }

    void OnDurationOver()
    {
        if (Kind is eSystemsType.Masking or eSystemsType.Dominator)
            GuiShip.EndSystemAction(this);
        Duration.bStatic = true;
    }

    /// <summary>
    /// The first place stands for the whole bay in warnings, so a bay needs at least one.
    /// </summary>
    void ClearWarning(eWarningType type) => GuiShip.SetAiWarning(Places[0], false, type);
}

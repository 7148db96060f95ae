namespace Gatewake.Game;

// The power switch, and the sharing of a bay's power among its weapons or droids.
public sealed partial class cGuiSystem
{
    const float SwitchedOffAlpha = 0.3f;

    /// <summary>A weapon takes its share of power within a second.</summary>
    const int DependantStep = 100;

    /// <summary>
    /// Toggles the system, or with <paramref name="bNeedDisable"/> switches it off. A nebula holds a number of systems off: the
    /// player may choose which, so a held system comes back only while more are held than it asks for.
    /// </summary>
    public void CheckEnable(bool bNeedDisable, bool bRestrictedDisable)
    {
        Param_c power = Power.cParam;
        if (bNeedDisable)
            Switch(true);
        if (power.bRestrictedDisable && EnoughAreHeld && !bRestrictedDisable)
            Restrict(false);

        if (!power.bSystemEnabled && EnoughAreHeld && !power.bRestrictedDisable)
        {
            SetEnabled(true);
            return;
        }
        if (GuiShip.EventSystemContsrain != 0)
            Restrict(true);
        SetEnabled(false);
    }

    public void SetEnabled(bool bEnabled, bool quietly = false)
    {
        if (!bEnabled)
            Power.ChangeVal(Power.GetMaxVal());
        Switch(bEnabled);
        ShowCondition();
        if (BtnSystem is null)
            return;

        BtnSystem.btnBase.goEnvironRestrict.SetActive(Power.cParam.bRestrictedDisable);
        BtnSystem._CanvasGroup.Alpha = bEnabled ? 1 : SwitchedOffAlpha;
        if (quietly || !Owner.ActiveInHierarchy)
            return;

        BtnSystem.btnBase.AudioCtl?.Play(bEnabled ? eAudioType.Second : eAudioType.Fourth);
        string held = !bEnabled && Power.cParam.bRestrictedDisable ? $" {GV.LangCtl.GetLang("MessEnvironSystem")} " : "";
        LogAboutSystem(bEnabled ? "[LOG_SYSTEM_ENABLED][1]" : "[LOG_SYSTEM_DISABLED][1]", held);
    }

    /// <summary>Holds the system off for the environment, or releases it. The switch is left as it is.</summary>
    public void Restrict(bool held) => Power.cParam.bRestrictedDisable = Reload.cParam.bRestrictedDisable = held;

    /// <summary>Serves the weapons or droids in order, each up to its maximum; with <paramref name="bInit"/>, none.</summary>
    public void CheckDependedEnergy(bool bInit, bool bNeedReset)
    {
        int left = Power.GetCurrVal(CrewPower);
        int allowed = DependantLimit();
        List<cParamCtl> dependants = Power.aDependedParamCtl;
        for (int i = 0; i < dependants.Count; i++)
        {
            cParamCtl dependant = dependants[i];
            if (left <= 0 || bInit || !dependant.cParam.IsRunning)
            {
                dependant.cParam.CurrParentVal = 0;
                dependant.RestartTimer();
                continue;
            }

            int need = dependant.GetMaxVal();
            if (allowed-- <= 0)
                left = 0;
            int share = Math.Min(left, need);
            left -= share;
            dependant.cParam.CurrParentVal = share;

            bool keepsItsCharge = share > 0 && share == need && dependant.GetCurrVal(CrewPower) >= need;
            if (bNeedReset && !keepsItsCharge)
                dependant.RestartTimer();
            dependant.iChangeVal = dependant.iChangeValInit = DependantStep;
        }
    }

    /// <summary>The power that is left for the dependants after this one; after all of them when none is given.</summary>
    public int GetCalcDependedEnergy(cParamCtl? bar)
    {
        int left = Power.GetMaxVal();
        foreach (cParamCtl dependant in Power.aDependedParamCtl)
        {
            left -= dependant.GetMaxVal();
            if (dependant == bar)
                break;
        }
        return left;
    }

    int DependantLimit()
    {
        if (IsPlayers || GV.ShipCtl.BossShip?.aBossPhase is not [var phase, ..])
            return BossPhase_c.DefaultDependantCnt;
        return Kind switch
        {
            eSystemsType.Weapons when phase.iWeaponCnt >= 0 => phase.iWeaponCnt,
            eSystemsType.Droids when phase.iDroidCnt >= 0 => phase.iDroidCnt,
            _ => BossPhase_c.DefaultDependantCnt,
        };
    }

    bool EnoughAreHeld => GuiShip.EventSystemContsrain < GuiShip.CountDisabled();

    void Switch(bool on) => Power.cParam.bSystemEnabled = Reload.cParam.bSystemEnabled = on;

    /// <summary>
    /// The row that the player knows the bay by. Without its system installed it is an empty room, which has no name when the
    /// tables give none.
    /// </summary>
    SystemString? KnownAs => cSystem.bInstalled ? cSystemStr : GV.SystemCtl.GetSystemStrByEnum(eSystemsType.EmptyBay);

    void LogAboutSystem(string eventKey, string afterName = "")
    {
        if (KnownAs is not { } row)
            return;
        string icon = row.SystemImg == "" ? "" : $"{row.ModID}_{row.SystemImg}";
        GV.LogCtl.AddLog(eLogType.System, icon, eventKey, "_SystemName_", row.LangName + afterName);
    }
}

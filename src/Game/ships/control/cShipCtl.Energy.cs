namespace Gatewake.Game;

// Putting the power of every system into a known state: charging from nothing in battle, full in peace.
public sealed partial class cShipCtl
{
    public void RestartShipsEnergy(bool bInit) => SlotButtons.ForEach(slot => RestartOneShipEnergy(slot, bInit));

    public void FillShipsEnergy() => SlotButtons.ForEach(FillOneShipEnergy);

    /// <summary>
    /// Empties every system and lets it charge, the faster the more systems are off. With <paramref name="bInit"/>, at a new boss
    /// phase, the cooldowns start over too and the places keep their occupants.
    /// </summary>
    public void RestartOneShipEnergy(cGuiShipBtn tmpGuiShip, bool bInit)
    {
        cGuiShip view = tmpGuiShip.GuiShip;
        if (!view.IsShown && !GV.MultiCtl.isPlayerShip(view))
            return;

        List<cGuiSystem> systems = [.. view.Systems().Where(bay => bay.Kind.IsPowered())];
        foreach (cGuiSystem bay in systems.Where(bay => bay.Power.cParam.bRestrictedDisable))
        {
            bay.Restrict(false);
            bay.SetEnabled(true);
        }
        ApplySpaceWeather(view);

        int spareCharge = systems.Count(bay => !bay.Power.cParam.IsRunning) / 2;
        foreach (cGuiSystem bay in view.Systems().Where(bay => !bay.IsDoor))
            RestartBay(bay, spareCharge, bInit);

        view.ClearCrewOrders();
        if (!bInit)
            view.ClearPlaces();
    }

    /// <summary>Tops up what is switched on and empties the rest.</summary>
    public void FillOneShipEnergy(cGuiShipBtn tmpGuiShip)
    {
        if (!tmpGuiShip.GuiShip.IsShown)
            return;

        foreach (cGuiSystem bay in tmpGuiShip.GuiShip.Systems().Where(bay => !bay.IsDoor))
        {
            // Emptied first, so that everything that depends on the power hears of it.
            bay.Power.ChangeVal(bay.Power.GetMaxVal());
            if (bay.Power.cParam.IsRunning && bay.Power.GetMaxVal() >= 1)
                bay.Power.SetFullVal();
            bay.CheckDependedEnergy(bInit: false, bNeedReset: true);
        }
    }

    /// <summary>A nebula takes random systems out of action.</summary>
    static void ApplySpaceWeather(cGuiShip view)
    {
        bool struck = false;
        for (int i = 0; i < view.EventSystemContsrain; i++)
        {
            if (view.GetRandomSystem(bEnabled: true, bInstalled: true) is not { } bay)
                continue;
            bay.Restrict(true);
            bay.CheckEnable(bNeedDisable: true, bRestrictedDisable: true);
            struck = true;
        }
        if (struck && GV.MultiCtl.isPlayerShip(view))
            GV.LogCtl.AddLog(eLogType.Threat, "", "[LOG_THREAT_NEBULA][1]", "", "");
    }

    static void RestartBay(cGuiSystem bay, int spareCharge, bool bInit)
    {
        SystemString row = bay.cSystemStr;
        int step = Math.Max(1, Math.Min(row.ReloadSpdPower + spareCharge, row.ReloadSpdMaxPower));
        bay.Power.iChangeVal = bay.Power.iChangeValInit = step + (bay.aAugs[eAUGsType.Capacitor]?.AugValCnt ?? 0);
        bay.Power.RestartTimer();
        bay.CheckDependedEnergy(bInit, bNeedReset: true);
        if (bInit)
            bay.Reload.RestartTimer();
        if (bay.GuiShip.GuiVentilationSystem is null)
            bay.TintPlaces(GV.GuiCtl.aOxygenLessColors[0]);
    }
}

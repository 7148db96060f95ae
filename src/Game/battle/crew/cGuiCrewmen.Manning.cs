namespace Gatewake.Game;

// What he lends to the bay that he stands in.
public sealed partial class cGuiCrewmen
{
    // Bound by the template.
    public ParamAdd_c ParamAddReloadSkill = null!, ParamAddEnergyReload = null!;
    public ParamAdd_c ParamAddWeaponsReloadSkill = null!, ParamEvade = null!;

    /// <summary>Remembered, because by the time he leaves it he may be on another ship, on another side or dead.</summary>
    cGuiSystem? lentTo;

    void SetContributions()
    {
        ParamAddReloadSkill.Lend(-cCrewmen.CurrSkillReload);
        ParamAddEnergyReload.Lend(-cCrewmen.CurrEnergyReload);
        ParamAddWeaponsReloadSkill.Lend(-cCrewmen.CurrWeaponing);
        ParamEvade.Lend(cCrewmen.CurrEvasion);
    }

    void JoinBay(cGuiSystem bay)
    {
        WithdrawContributions();
        lentTo = bay;
        LinkContributions(bay, lend: true);
        // The med bay does not cure poison: it renews it.
        if (bay.cSystem.SystemType == eSystemsType.MedBay && Poison.GetCurrVal() > 0)
            Poison.ChangeVal(-StatusBarSize);
    }

    void WithdrawContributions()
    {
        cGuiSystem? bay = lentTo;
        lentTo = null;
        if (bay.IsAlive())
            LinkContributions(bay, lend: false);
    }

    void LinkContributions(cGuiSystem bay, bool lend)
    {
        if (!bay.IsDoor)
        {
            Link(bay.Reload, ParamAddReloadSkill, lend);
            Link(bay.Power, ParamAddEnergyReload, lend);
        }
        bay.CheckSystemsMan(this, false);

        if (bay.cSystem.SystemType == eSystemsType.Weapons)
        {
            foreach (cGuiDroid turret in bay.GuiShip.aDroidsFixed)
            {
                Link(turret.Reload, ParamAddWeaponsReloadSkill, lend);
                turret.Reload.RecalcMaxVal();
            }
        }
        else if (bay.cSystem.SystemType is eSystemsType.Bridge or eSystemsType.Engines)
        {
            cParamCtl evade = bay.GuiShip.aParamCtl[eParamType.Evade];
            Link(evade, ParamEvade, lend);
            evade.InitLight(true, true);
        }
    }

    static void Link(cParamCtl bar, ParamAdd_c contribution, bool lend)
    {
        if (lend)
            bar.aAddParams.Add(contribution);
        else
            bar.aAddParams.Remove(contribution);
    }
}

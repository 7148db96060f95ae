namespace Gatewake.Game;

// What he lends to the bay that he stands in.
public sealed partial class cGuiCrewmen
{
    const int ContributionScale = 100;

    readonly ParamAdd_c ParamAddReloadSkill = NewContribution(eAddType.Direct);
    readonly ParamAdd_c ParamAddEnergyReload = NewContribution(eAddType.Direct);
    readonly ParamAdd_c ParamAddWeaponsReloadSkill = NewContribution(eAddType.JustAdd);
    readonly ParamAdd_c ParamEvade = NewContribution(eAddType.JustAdd);

    /// <summary>Remembered, because by the time he leaves it he may be on another ship, on another side or dead.</summary>
    cGuiSystem? lentTo;

    /// <summary>The bar of a contribution only carries a number, so it needs no place in the scene.</summary>
    static ParamAdd_c NewContribution(eAddType type) => new() { AddType = type, ParamCtl = new cParamCtl { bStatic = true } };

    void InitContributions()
    {
        foreach (ParamAdd_c link in (ReadOnlySpan<ParamAdd_c>)[ParamAddReloadSkill, ParamAddEnergyReload, ParamAddWeaponsReloadSkill, ParamEvade])
            link.ParamCtl.Init(true, 1, ContributionScale);
    }

    /// <summary>Written past the bars' own clamping: three of the four are negative.</summary>
    void SetContributions()
    {
        ParamAddReloadSkill.ParamCtl.cParam.CurrVal = -cCrewmen.CurrSkillReload;
        ParamAddEnergyReload.ParamCtl.cParam.CurrVal = -cCrewmen.CurrEnergyReload;
        ParamAddWeaponsReloadSkill.ParamCtl.cParam.CurrVal = -cCrewmen.CurrWeaponing;
        ParamEvade.ParamCtl.cParam.CurrVal = cCrewmen.CurrEvasion;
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

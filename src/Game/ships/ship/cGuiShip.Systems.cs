namespace Gatewake.Game;

// Looking up the ship's systems and weapons, and the changes that prizes make to them.
public sealed partial class cGuiShip
{
    /// <summary>With <paramref name="bEnabled"/>, a system that is both switched off and held off is not drawn.</summary>
    public cGuiSystem? GetRandomSystem(bool bEnabled, bool bInstalled) =>
        Rng.PickOrNull(Systems().Where(bay => bay.cSystemStr.SystemType.IsPowered()
            && (!bEnabled || bay.Power.cParam.bSystemEnabled || !bay.Power.cParam.bRestrictedDisable)
            && (!bInstalled || bay.cSystem.bInstalled)).ToList());

    public cGuiSystem? GetSystemByEnum(eSystemsType type) => aSystems[type];

    public System_c? GetSystemByCsystem(string? SystemId) =>
        currShip_c.aSystems.FirstOrDefault(system => system is not null && system.SystemID == SystemId);

    /// <summary>The armed turret at that position, from 0.</summary>
    public cGuiDroid? GetDroid(int pOrder) =>
        aDroidsFixed.ElementAtOrDefault(pOrder) is { cDroid: { bInstalled: true, WeaponID.Length: > 0 } } turret ? turret : null;

    /// <summary>The ship's own augmentation of that type, or else that of an installed system.</summary>
    public AUGsString? GetAugByType(eAUGsType pAUGsType) =>
        aAugs.Concat(Systems().Where(bay => bay.cSystem.bInstalled).Select(bay => bay.aAugs[pAUGsType]))
            .FirstOrDefault(aug => aug?.AUGsType == pAUGsType);

    /// <summary>One more than the number of systems that the environment holds off.</summary>
    public int CountDisabled() => 1 + Systems().Count(bay => bay.Kind.IsPowered() && bay.Power.cParam.bRestrictedDisable);

    /// <summary>One level up for a positive count, one down for a negative one. Without such a level nothing changes.</summary>
    public void UpgradeSystemById(string? SystemId, int CountInt)
    {
        if (FindBay(SystemId) is not { } bay)
            return;
        string? newId = CountInt switch
        {
            > 0 => bay.cSystemStr.SystemUpgradeID,
            < 0 => GV.SystemCtl.GetPrevSystemID(bay.cSystem),
            _ => SystemId,
        };
        if ((CountInt != 0 && newId == SystemId) || GV.SystemCtl.GetSystemStrByEventID(newId) is not { } level)
            return;

        currShip_c.BaysMap[bay.cSystem.BaseX, bay.cSystem.BaseY]?.SystemID = newId;
        GetSystemByCsystem(SystemId)?.SystemID = newId;
        bay.Power.cParam.Init(bay.Power.cParam.bEnabled, level.MaxPower * cParamCtl.Tenths, eParamType.Power);
        bay.Reload.cParam.Init(bay.Reload.cParam.bEnabled, level.SkillCooldown, eParamType.Reload, level.SkillCooldownMin);
        GV.ShipCtl.ReBuildShip(this, currShip_c, currShip_c.bAI);
    }

    /// <summary>Damages a system by whole energy bars or, with a positive count, repairs it.</summary>
    public void ChangeSystemEnergyById(string? SystemId, int CountInt)
    {
        if (FindBay(SystemId) is { } bay)
            bay.Damage(-CountInt * cParamCtl.Tenths, bay.Places[0], showAmount: false);
    }

    /// <summary>One bay of each type that the ship has.</summary>
    public IEnumerable<cGuiSystem> Systems() => aSystems.OfType<cGuiSystem>();

    cGuiSystem? FindBay(string? systemId) => Systems().FirstOrDefault(bay => bay.cSystem.SystemID == systemId);
}

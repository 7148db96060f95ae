namespace Gatewake.Game;

// Who stands in the bay or is heading for it, what he adds to the system, and the player's clicks on its places.
public sealed partial class cGuiSystem
{
    /// <summary>The crewman of that ship's side who has reserved the place, or who stands on it.</summary>
    public cGuiCrewmen? GetCrewmanFromShip(cGuiBtn place, cGuiShip pGuiShip, bool bTargeted)
    {
        // Allies take the player's slots of a node too.
        bool playerSide = GV.MultiCtl.isPlayerShip(pGuiShip) || GV.MultiCtl.isPlayerTeam(pGuiShip);
        return bTargeted ? place.BtnNode.Reserver(playerSide) : place.BtnNode.Occupant(playerSide);
    }

    public cGuiBtn? GetFreeBtn(cGuiShip pGuiShip, bool bTargeted)
    {
        foreach (cGuiBtn place in Places)
        {
            if (GetCrewmanFromShip(place, pGuiShip, bTargeted) is null)
                return place;
        }
        return null;
    }

    /// <summary>How many places are reserved by crewmen whom the AI has given a duty.</summary>
    public int GetCountTargeted()
    {
        int count = 0;
        foreach (cGuiBtn place in Places)
        {
            if (place.BtnNode.GetTargetedTeam() is { TargetAi: not eTargetAi.none })
                count++;
        }
        return count;
    }

    /// <summary>Everybody who set out for this bay has arrived.</summary>
    public bool AllInSystem()
    {
        foreach (cGuiBtn place in Places)
        {
            if (place.BtnNode.GetTargetedTeam() != place.BtnNode.GetCurrentCrewman())
                return false;
        }
        return true;
    }

    /// <summary>Updates a player's system after somebody has come or gone.</summary>
    public void CheckSystemsMan(cGuiCrewmen? GuiCrewmenLeft, bool bNeedReset)
    {
        if (BtnSystem is null)
            return;

        ShowOperator(BtnSystem.btnBase.aImgSystemsMan);
        if (GuiCrewmenLeft is { cCrewString.EnergyUpInBay: not 0 })
            RecountCrewPower();
        if (bNeedReset && Power.IsFull)
            Reload.RestartTimer();
    }

    /// <summary>Offers the system's action while it is ready. The engines' action is the jump, so they also gate the map.</summary>
    public void CheckSystemSkill()
    {
        if (BtnSystem is null)
            return;

        bool engines = Kind == eSystemsType.Engines;
        bool cooledDown = Reload.GetCoef(CrewPower) >= Charged || (engines && !GV.ShipCtl.bIsBattle);
        bool offered = cooledDown && Power.GetCoef(CrewPower) >= Charged && HasAction;
        BtnSystem.btnAction.SetActive(offered);
        if (!engines || Battle.Screen is not { } battle)
            return;
        if (offered)
            battle.btnMap.UnDisable();
        else
            battle.btnMap.Disable();
    }

    /// <summary>A click works a door, and opens the action menu of any other bay. A tap first sends the selected crew.</summary>
    public void OnBtnActionSystem(cGuiBtn place)
    {
        if (Battle.Screen is not { } battle || (IsDoor && Platform.IsPhone))
            return;
        if (Platform.IsPhone)
            battle.OnBtnRightClick(place);
        if (IsDoor)
            OnDoor();
        else
            battle.OnBtnActionSystem(place);
    }

    /// <summary>A right click sends the selected crew here; on a phone it opens the action menu.</summary>
    public void OnBtnRightClick(cGuiBtn place)
    {
        if (!Platform.IsPhone)
            Battle.Screen?.OnBtnRightClick(place);
        else if (!IsDoor)
            Battle.Screen?.OnBtnActionSystem(place);
    }

    void ShowOperator(Image?[] icons)
    {
        foreach (Image? other in icons)
            other?.SetActive(false);
        if (icons is not [{ } icon, ..] || GetCrewmanFromShip(Places[0], GuiShip, bTargeted: false) is not { } crewman)
            return;

        (string sprite, Color color) = (crewman.cCrewString.EnergyUpInBay, crewman.CrewState) switch
        {
            ( > 0, _) => ("GUI_SYSTEM_ENERGING_ICO", Color.Yellow),
            ( < 0, _) => ("GUI_SYSTEM_ENERGING_ICO", Color.Grey),
            (_, eCrewState.Repair) => ("GUI_SYSTEM_REPAIRING_ICO", Color.Yellow),
            (_, eCrewState.Work) => ("GUI_SYSTEM_WORKING_ICO", Color.Yellow),
            _ => ("GUI_SYSTEM_WORKING_ICO", Color.White),
        };
        icon.SetActive(true);
        icon.Sprite = GV.GuiCtl.GetGuiSprite(sprite);
        icon.Color = color;
    }

    void RecountCrewPower()
    {
        cSystem.currManEnergy = cSystem.currManEnergyReload = 0;
        foreach (cGuiBtn place in Places)
        {
            if (GetCrewmanFromShip(place, GuiShip, bTargeted: false) is not { } crewman)
                continue;
            cSystem.currManEnergy += crewman.cCrewString.EnergyUpInBay * cParamCtl.Tenths;
            cSystem.currManEnergyReload += crewman.cCrewmen.CurrEnergyReload;
        }
        Power.iChangeVal = Power.iChangeValInit + cSystem.currManEnergyReload;
        CheckDependedEnergy(bInit: false, bNeedReset: true);
    }
}

namespace Gatewake.Game;

// Doors and airlocks. A door has no state of its own: it is shut while its power bar is full, stays open while the bar is
// switched off, and shuts again by itself when the bar is only emptied.
public sealed partial class cGuiSystem
{
    const string DoorTutorialStep = "027";
    const int HighestLevelPassingFire = 1;
    const float FireSpreadsAfterSeconds = 30;
    const int SpreadFire = 10;
    const int AirlockLeak = 100;
    const float LeastAirDifference = 0.01f;
    const float AirFlowDamping = 1.5f;

    public bool IsShut => Power.IsFull;

    /// <summary>A door with a room on one side only.</summary>
    public bool IsAirlock => IsDoor && (node_right is null) != (node_left is null);

    /// <summary>The room that an airlock leads out of.</summary>
    public cGuiSystem? AirlockRoom => IsAirlock ? (node_right ?? node_left)!.Bay : null;

    /// <summary>One ventilation cycle of a door: fire and air pass between its two sides.</summary>
    public void CheckOxyDoors()
    {
        if (node_right?.Bay is not { } right || node_left?.Bay is not { } left)
        {
            if (!IsShut)
                AirlockRoom?.Oxygen.ChangeVal(AirlockLeak);
            return;
        }

        if (cSystemStr.SystemLvl <= HighestLevelPassingFire)
        {
            SpreadFireBetween(right, left);
            SpreadFireBetween(left, right);
        }
        if (!IsShut)
            EvenOutAir(right, left);
    }

    /// <summary>Opens or shuts the inner doors of this room.</summary>
    public void OpenCloseDoors(bool bOpen) => WorkDoors(airlocks: false, bOpen);

    public void OpenCloseAirlocks(bool bOpen) => WorkDoors(airlocks: true, bOpen);

    /// <summary>The player's click on a door. Doors are worked from the workshop.</summary>
    public void OnDoor()
    {
        if (!IsPlayers)
            return;

        if (Power.aPausingParamCtl.Count > 0)
            Refuse("DoorsUnderEffect");
        else if (GuiShip.GuiWorkshopSystem is not { } workshop)
            Refuse("DoorsNoWorkshop");
        else if (!workshop.Power.IsFull)
            Refuse("DoorsDisabledWorkshop");
        else
            HoldOpen(Power.cParam.bSystemEnabled);

        static void Refuse(string reason) => Battle.LogThreat(GV.LangCtl.GetLang(reason));
    }

    /// <summary>Opens a shut door for someone to pass.</summary>
    public void OnDoorCrew()
    {
        if (IsShut && Power.aPausingParamCtl.Count == 0)
            Power.RestartTimer();
    }

    void WorkDoors(bool airlocks, bool open)
    {
        if (!IsPlayers || GuiShip.GuiWorkshopSystem is not { Power.IsFull: true })
            return;

        foreach (cGuiBtnNode? neighbour in Places.SelectMany(place => place.BtnNode.nodeLinks))
        {
            if (neighbour?.Bay is { IsDoor: true } door && door.IsAirlock == airlocks)
                door.HoldOpen(open);
        }
    }

    void HoldOpen(bool open)
    {
        Power.cParam.bSystemEnabled = !open;
        if (open)
        {
            Power.RestartTimer();
            GV.TutorialCtl.CheckNextStep(DoorTutorialStep);
        }
        else
        {
            Power.SetFullVal();
        }
    }

    static void SpreadFireBetween(cGuiSystem source, cGuiSystem target)
    {
        if (source.Fire.GetCurrVal() > 0 && source.Fire.cParam.TimeEnabling > FireSpreadsAfterSeconds && target.Fire.GetCoef() == 0)
            target.Fire.ChangeVal(-SpreadFire, bResetTimeEnabling: true);
    }

    static void EvenOutAir(cGuiSystem right, cGuiSystem left)
    {
        float surplus = right.Oxygen.GetCoef() - left.Oxygen.GetCoef();
        if (Math.Abs(surplus) < LeastAirDifference)
            return;
        int flow = (int)(surplus * 100 / AirFlowDamping);
        right.Oxygen.ChangeVal(flow);
        left.Oxygen.ChangeVal(-flow);
    }
}

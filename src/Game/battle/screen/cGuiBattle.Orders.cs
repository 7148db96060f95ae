namespace Gatewake.Game;

// Orders to the player's crew.
public sealed partial class cGuiBattle
{
    /// <summary>Sends the selected crewmen who are aboard that ship to the free places of the bay.</summary>
    public void OnBtnRightClick(cGuiBtn GuiBtn)
    {
        cGuiShip ship = GV.MultiCtl.MyShip;
        cGuiSystem bay = GuiBtn.GuiSystem;
        CloseStaleMenu();
        foreach (cGuiCrewmen crewman in ship.aSelectedCrewmens.ToArray())
        {
            if (crewman.CurrBtnNode?.Ship == bay.GuiShip && bay.GetFreeBtn(ship, true) is { } place)
                crewman.MoveTo(place.BtnNode);
        }
    }

    /// <summary>Sends everyone in the transporter: the first to the place, the others to the free places around it.</summary>
    public void DoTeleport(cGuiBtn? tmpTargetGuiBtn)
    {
        cGuiShip ship = GV.MultiCtl.MyShip;
        if (tmpTargetGuiBtn is not { } target || ship.GuiTransporterSystem is not { } transporter)
            return;
        foreach (cGuiBtn pad in transporter.Places)
        {
            cGuiBtn? landing = target.BtnNode.TargetedGuiCrewman == null ? target : target.GuiSystem.GetFreeBtn(ship, true);
            if (landing != null && pad.BtnNode.GetCurrentCrewman(ship) is { } crewman && crewman.CurrBtnNode == pad.BtnNode)
                crewman.TpTo(landing.BtnNode);
        }
    }

    public void OnBtnSavePosClick()
    {
        foreach (cGuiCrewmen crewman in GV.MultiCtl.MyShip.aCrewmens)
        {
            Crewmen_c record = crewman.cCrewmen;
            (record.StartBaseX, record.StartBaseY) = (record.BaseX, record.BaseY);
            crewman.SavePosNode = crewman.CurrBtnNode;
        }
        GV.TutorialCtl.CheckNextStep("025");
    }

    public void OnBtnRestorePosClick()
    {
        cGuiShip ship = GV.MultiCtl.MyShip;
        List<cGuiCrewmen> away = [];
        foreach (cGuiCrewmen crewman in ship.aCrewmens)
        {
            crewman.SavePosNode ??= FindPost(ship, crewman.cCrewmen);
            bool obeysAboard = crewman.MyGuiShip == ship && crewman.CurrBtnNode?.Ship == crewman.SavePosNode?.Ship;
            if (obeysAboard && crewman.SavePosNode != crewman.CurrBtnNode)
                away.Add(crewman);
        }
        // All give up their places first, or two who stand on each other's posts would wait for each other.
        away.ForEach(crewman => crewman.CurrBtnNode!.ReleaseReservation(crewman));
        away.ForEach(crewman => crewman.MoveTo(crewman.SavePosNode!));
        GV.TutorialCtl.CheckNextStep("025");
    }

    public void OnBtnAIPosClick() => GV.MultiCtl.MyShip.CheckShipAi();

    static cGuiBtnNode? FindPost(cGuiShip ship, Crewmen_c record) => ship.aBays.SelectMany(bay => bay.Places)
        .FirstOrDefault(place => place.SystemBaseX == record.StartBaseX && place.SystemBaseY == record.StartBaseY)?.BtnNode;
}

/*
 * Shows the gate map, works out which gates are in reach and what a jump costs, and lets the
 * player pick one. Map.currGateIdx is the pick and Map.targetGateIdx the place of the ship; they
 * differ until onBtnStartClick confirms the jump. Open sets the distances first, because FuelCost
 * reads them from the buttons, then paints the gates and resets the pick to the ship's gate. Each
 * later pick goes through SelectGate to ShowDestination, which decides whether the jump is
 * offered.
 */
namespace Gatewake.Game;

// The gate map on screen: reach, what the ship can tell about a gate, the price of a jump, and waiting for fuel.
public partial class cSectorMapCtl
{
    const int LowFuel = 2;
    const int FewGatesLeft = 4;
    const int SurveyingBridgeLevel = 3;

    static readonly Color NewGateColor = Color.Hex("F5BC00FF"), VisitedGateColor = Color.Hex("6C6C6CFF");

    public SceneObject guiGates = null!, goGateLeft = null!;
    public MapMarker Marker = null!;
    public Image HelperResImg = null!, SectorImg = null!;
    public Label teFuelNeeded = null!, teFuelStock = null!, teGateName = null!, teSectorType = null!, teGateLeftCnt = null!;
    public Label teSectorCnt = null!, teSectorName = null!, teSectorSubject = null!;
    public cGuiBtn BtnOk = null!, BtnCancel = null!, BtnWait = null!, BtnQuad = null!;

    /// <summary>The gate picked on the map. The ship stays where it is until the pick is confirmed.</summary>
    cGuiBtn Destination => lstMapBtn[Map.currGateIdx[GV.vSave.IdShip]];

    static cParamCtl Fuel => GV.MultiCtl.MyShip.aParamCtl[eParamType.Platan];

    static cGuiSystem? Bridge => GV.MultiCtl.MyShip.GuiBridgeSystem;

    /// <summary>
    /// Half the distance, rounded down, but at least 1: a distance of 5 costs 2, and a distance of
    /// 1 costs 1 instead of 0. Valid once CheckAvailableSectors has set fDistance.
    /// </summary>
    public static int FuelCost(cGuiBtn gate) => Math.Max(1, (int)(gate.fDistance / 2));

    public void ShowGatesMap(bool bShow)
    {
        if (!bShow)
        {
            GV.GuiBattle.SetHotkeys();
            guiGates.SetActive(false);
            return;
        }
        if (!MapGrid.MayOpen)
            return;

        // MoveChase lowers GateLeftCnt with every jump, the free one into a new sector included.
        // At zero, opening the map ends the run instead.
        if (Campaign.CampagnType == eCampagnType.CatchUp && GV.vSave.GateLeftCnt < 1)
            GV.ShipCtl.DoGameOver();
        else
            Open();
    }

    public void onBtnMapClick(cGuiBtn button)
    {
        if (button.BtnGate.GateEvent == "")
            return;

        GV.MultiCtl.SetSelectGate(GV.vSave.IdShip, button.GuiBtnIdx);
        GV.TutorialCtl.CheckNextStep("054");
    }

    /// <summary>Picks a destination; picking it a second time jumps there.</summary>
    public void SelectGate(int IdShip, int GateId)
    {
        // The comparison has to come before the pick is overwritten. BtnOk is active only for
        // another gate that the fuel suffices for, so a second click cannot get round either
        // condition.
        if (GateId == Map.currGateIdx[IdShip] && BtnOk.Owner.ActiveInHierarchy)
        {
            onBtnStartClick(false);
            return;
        }

        Map.currGateIdx[IdShip] = GateId;
        ShowDestination();
    }

    /// <summary>Stays at the gate, without fuel or a chase step, and lets something turn up.</summary>
    public void onBtnWaitClick()
    {
        ShowGatesMap(false);
        GV.ShipCtl.HideShips();
        GV.EventsCtl.ResolveAndShow(GV.vSave.IdShip, "LIST_NOFUEL_EVENTS");
    }

    public void onBtnQuadClick()
    {
        // Hides the panel directly, without the SetHotkeys call of ShowGatesMap(false), since the
        // quadrant map is to take its place; closing that map makes the call.
        guiGates.SetActive(false);
        GV.QuadMapCtl.ShowSectorMap(true);
    }

    public void CheckAvailableSectors()
    {
        // Each bridge level above the first adds one cell: level 3 reaches 5 + 2 = 7. Math.Max
        // keeps a level of 0 from shortening the base reach.
        int reach = BaseReach + (Bridge is { } bridge ? Math.Max(0, bridge.cSystemStr.SystemLvl - 1) : 0);
        var position = MapCell.FromIndex(PositionIdx, MaxY);
        foreach (cGuiBtn button in lstMapBtn)
        {
            button.fDistance = MapCell.FromIndex(button.GuiBtnIdx, MaxY).DistanceTo(position);
            MapGrid.ShowReach(button, button.fDistance <= reach);
        }
    }

    protected override void OnFixedStep()
    {
        // Turns the mark on the ship's gate by one step at a time, and rests while the map is
        // hidden.
        if (guiGates.ActiveSelf)
            lstMapBtn[PositionIdx].trTargetParents.LocalRotation -= 1;
    }

    void Open()
    {
        MapGrid.MarkPosition(lstMapBtn, PositionIdx);
        CheckAvailableSectors();
        lstMapBtn.ForEach(Paint);
        ShowHeader(cSectorString!);
        // Without this, ShowDestination would describe a pick left over from the last time the map
        // was open.
        Map.currGateIdx[GV.vSave.IdShip] = PositionIdx;
        ShowDestination();
        // The way to the quadrant map is open only from the sector's end gate.
        BtnQuad.SetActive(GetCurrGate().GatesKind == eGatesKind.SectorEnd);
        BtnWait.SetActive(Campaign.CampagnType != eCampagnType.Tutorial && Fuel.GetCurrVal() < LowFuel);
        guiGates.SetActive(true);
    }

    static void Paint(cGuiBtn button)
    {
        Gate_c gate = button.BtnGate;
        bool exists = gate.GatesKind != eGatesKind.none;
        // The terminal test comes first, so start and end gates keep their own ring even after a
        // visit.
        string ring = IsTerminal(gate) ? "GUI_MAP_GATE_START_ICO" : gate.bDisabled ? "GUI_MAP_GATE_ICO" : "GUI_MAP_GATE_ACTIVE";
        button.imgButton.Sprite = exists ? GV.GuiCtl.GetGuiSprite(ring) : Sprite.Clear;
        button.imgSectorType.Sprite = exists && IsRevealed(gate)
            ? GV.GuiCtl.GetGuiSprite("GUI_MAP_GATE_" + gate.GatesKind.Name().ToUpperInvariant())
            : Sprite.Clear;
        if (gate.bDisabled)
            button.imgActiveGate.Sprite = Sprite.Clear;
        button.imgThreat.SetActive(gate.bInChase);
    }

    static bool IsRevealed(Gate_c gate)
    {
        bool surveyed = Bridge is { } bridge
            && (bridge.cSystemStr.SystemLvl >= SurveyingBridgeLevel || bridge.aAugs[eAUGsType.MapMaker] is not null);
        // A survey tells nothing about visited gates. Such a gate shows its kind only if it is
        // terminal, a trade or miniboss gate, or the campaign is easy.
        return (surveyed && !gate.bDisabled)
            || IsTerminal(gate)
            || gate.GatesKind is eGatesKind.Trade or eGatesKind.Miniboss
            || Campaign.GameStage == eGameStage.Easy;
    }

    void ShowHeader(SectorString sector)
    {
        SectorImg.Sprite = sector.Picture(sector.ImgSector);
        // Every distress gate counts here, so the same sector can look more dangerous than on the
        // quadrant map: a distress quota of 4 adds 4 instead of 1.
        SectorImg.Color = MapGrid.ThreatColor(sector.ThreatWithin);
        // CountEndSectors rises when the ship moves on to an unvisited sector, so the first sector
        // shows 1 and the next new one 2.
        teSectorCnt.Text = (GV.QuadMapCtl.GetSectorCnt() + 1).ToString();
        teSectorName.Text = sector.LangName;
        teSectorSubject.Text = MapGrid.CampaignGoal();
        teFuelStock.Text = Fuel.GetCurrVal().ToString();
        goGateLeft.SetActive(Campaign.CampagnType == eCampagnType.CatchUp);
        teGateLeftCnt.Text = GV.vSave.GateLeftCnt.ToString();
        teGateLeftCnt.Color = GV.vSave.GateLeftCnt <= FewGatesLeft ? Theme.Red : Color.White;
    }

    void ShowDestination()
    {
        Gate_c gate = Destination.BtnGate;
        bool elsewhere = Destination.GuiBtnIdx != PositionIdx;
        bool affordable = Fuel.GetCurrVal() >= FuelCost(Destination);
        Marker.ShowOn(elsewhere ? Destination : null);
        // The ship's own gate is never offered as a destination, although FuelCost gives it a
        // price of 1.
        BtnOk.SetActive(elsewhere && affordable);
        teFuelNeeded.Text = FuelCost(Destination).ToString();
        HelperResImg.Color = teFuelNeeded.Color = affordable ? Color.White : Theme.Red;
        // For a gate bDisabled means visited, whereas for a sector it means that the cell is blank
        // and bFinished marks the visit.
        teGateName.Text = $"{gate.GateName}\r\n({MapGrid.VisitedText(gate.bDisabled)})";
        teGateName.Color = gate.bDisabled ? VisitedGateColor : NewGateColor;
        teSectorType.Text = GV.LangCtl.GetLang(IsRevealed(gate) ? "GatesKind" + gate.GatesKind : "NoInformation");
    }
}

/*
 * Shows the quadrant map, follows the player's pick on it and takes the ship into the sector
 * picked. Quad holds two indices for each player: currSectorIdx is the pick and targetSectorIdx
 * the place of the ship, and onBtnStartClick copies the first into the second. It then runs
 * ieWaitServer, which polls until the battle status is SelectGate, the value CheckReadySector sets
 * on the server. After that the sequence builds the gate map of the new sector and hands over to
 * its jump.
 */
namespace Gatewake.Game;

// The quadrant map on screen, and the entry into the sector chosen there.
public partial class cQuadMapCtl
{
    public SceneObject guiSectors = null!;
    public MapMarker Marker = null!;
    public Label teSectorName = null!, teSectorType = null!, teSectorHostile = null!, teSectorDesc = null!, teSectorSubject = null!;
    public cGuiBtn BtnOk = null!, BtnCancel = null!;

    /// <summary>The sector picked on the map. The ship stays where it is until the pick is confirmed.</summary>
    cGuiBtn Destination => lstMapBtn[Quad.currSectorIdx[GV.vSave.IdShip]];

    public void ShowSectorMap(bool bShow)
    {
        if (!bShow)
        {
            GV.GuiBattle.SetHotkeys();
            guiSectors.SetActive(false);
            return;
        }
        if (!MapGrid.MayOpen)
            return;

        MapGrid.MarkPosition(lstMapBtn, PositionIdx);
        CheckAvailableSectors();
        // Opening the map puts the pick back on the ship's own sector, so an unconfirmed pick from
        // last time is dropped.
        GV.MultiCtl.SetSelectSector(GV.vSave.IdShip, PositionIdx);
        teSectorSubject.Text = MapGrid.CampaignGoal();
        guiSectors.SetActive(true);
    }

    public void onBtnExitClick() => ShowSectorMap(false);

    public void CheckAvailableSectors()
    {
        var position = MapCell.FromIndex(PositionIdx, MaxY);
        foreach (cGuiBtn button in lstMapBtn)
        {
            var cell = MapCell.FromIndex(button.GuiBtnIdx, MaxY);
            button.fDistance = cell.DistanceTo(position);
            // Going column by column, distance plays no part and the column in CurrQuadLine alone
            // is open; otherwise it is any cell up to Reach from the ship.
            MapGrid.ShowReach(button, Campaign.GoesColumnByColumn ? cell.Column == GV.vSave.CurrQuadLine : button.fDistance <= Reach);
        }
    }

    public void onBtnMapClick(cGuiBtn button)
    {
        if (!button.BtnSector.bDisabled)
            GV.MultiCtl.SetSelectSector(GV.vSave.IdShip, button.GuiBtnIdx);
    }

    public void SelectSector(int IdShip, int SectorId)
    {
        Quad.currSectorIdx[IdShip] = SectorId;
        Sector_c sector = Destination.BtnSector;
        SectorString row = RowOf(sector);
        Marker.ShowOn(SectorId == PositionIdx ? null : Destination);
        teSectorName.Text = $"{row.LangName} ({MapGrid.VisitedText(sector.bFinished)})";
        teSectorType.Text = GV.LangCtl.GetLang("GatesKind" + sector.SectorType);
        // With quotas of 2 hostile, 1 nebula, 0 miniboss and 4 distress gates, the threat graded
        // here is 3 + 4 / 3 = 4.
        teSectorHostile.Text = GV.LangCtl.GetLang(MapGrid.GradeThreat(row.Threat).Name());
        teSectorHostile.Color = MapGrid.ThreatColor(row.Threat);
        teSectorDesc.Text = row.LangText;

        // A visited sector is on offer only as the way out of a dead end.
        bool deadEnd = !lstMapBtn.Exists(button => !button.bDisable && button.BtnSector is { bDisabled: false, bFinished: false });
        BtnOk.SetActive(!sector.bFinished || (deadEnd && SectorId != PositionIdx));
    }

    public void onBtnStartClick()
    {
        int player = GV.vSave.IdShip;
        // Must be read before CheckReadySector marks the sector finished. Going back to a visited
        // sector adds nothing to the progress.
        if (!Destination.BtnSector.bFinished)
            Quad.CountEndSectors++;
        // From here on PositionIdx and GetCurrSector mean the new sector, which CheckReadySector
        // and the gate map's Init rely on.
        Quad.targetSectorIdx[player] = Destination.GuiBtnIdx;
        MapGrid.AdvanceLine(aQuadLines, ref GV.vSave.CurrQuadLine);
        GV.MultiCtl.ReadyForSector(player);
        GV.SL.SaveQuad(player, Quad);

        // On the battle screen, so that leaving the run ends the sequence.
        GV.GuiBattle.Run(ieWaitServer(eBattleStatus.SelectGate));
    }

    public void CheckReadySector(int IdShip)
    {
        Quad.ReadyForSector[IdShip] = true;
        GV.vSave.aCurrShipSector[IdShip] = Quad.targetSectorIdx[IdShip];
        GetCurrSector().bFinished = true;
        // Slots beyond the player count are ignored: with two players, slots 0 and 1 must both be
        // ready.
        if (GV.MultiCtl.ImServer() && Quad.ReadyForSector.Take(GV.vSaveGlobal.cntPlayers).All(ready => ready))
            GV.GuiBattle.BattleStatus = eBattleStatus.SelectGate;
    }

    IEnumerator<Wait> ieWaitServer(eBattleStatus cBattleStatus)
    {
        while (GV.GuiBattle.BattleStatus != cBattleStatus)
            yield return Wait.Seconds(0.1f);

        ShowSectorMap(false);
        // The entered sector is now finished, so its button has to turn grey.
        Paint(lstMapBtn[PositionIdx]);
        cSectorMapCtl gates = GV.SectorMapCtl;
        gates.Init(false);
        // Has to follow Init, which clears the flag.
        gates.bUnderWay = true;
        // An open gate makes the arrival show its event; one marked as visited would, unless it is
        // a miniboss, be treated as empty.
        gates.GetCurrGate().bDisabled = false;
        GV.ShipCtl.HideShips();
        GV.AiCtl.RefreshAiLists();
        yield return Wait.Seconds(0.3f);

        cSectorMapCtl.LeaveEncounter();
        yield return Wait.Seconds(0.1f);

        GV.CameraCtl.MoveCamera(eMoveDirection.TpIn);
        // Passing true spends no fuel and keeps the gate column, yet the chase still takes its
        // step.
        gates.onBtnStartClick(true);
    }
}

namespace Gatewake.Game;

// The jump from gate to gate, and the step that the pursuers take with it.
public partial class cSectorMapCtl
{
    /// <summary>From the confirmation of a jump or a sector entry until the ship has arrived.</summary>
    public bool bUnderWay;

    /// <param name="bInit">A free jump into the gate that the ship already has: on resuming, and on entering a sector.</param>
    public void onBtnStartClick(bool bInit)
    {
        int player = GV.vSave.IdShip;
        bUnderWay = true;
        GV.SystemCtl.iCntWait = 0;
        if (!bInit)
        {
            Map.targetGateIdx[player] = Destination.GuiBtnIdx;
            MapGrid.AdvanceLine(aSectorLines, ref GV.vSave.CurrSectorLine);
            Fuel.AddMaxVal(-FuelCost(Destination), 1, true, true, true);
        }

        MoveChase();
        GV.GuiBattle.SaveRun();
        GV.MultiCtl.ReadyForGate(player);

        // On the battle screen, so that leaving the run ends the sequence.
        GV.GuiBattle.Run(ieWaitServer(eBattleStatus.StartBattle));
    }

    public void CheckReadyBattle(int IdShip)
    {
        Map.ReadyForGate[IdShip] = true;
        if (GV.MultiCtl.ImServer() && Map.ReadyForGate.Take(GV.vSaveGlobal.cntPlayers).All(ready => ready))
            GV.GuiBattle.BattleStatus = eBattleStatus.StartBattle;
    }

    public void MoveChase()
    {
        if (Campaign.CampagnType == eCampagnType.CatchUp)
            GV.vSave.GateLeftCnt--;
        if (Campaign.CampagnType != eCampagnType.TimeLimit)
            return;

        int front = ++GV.vSave.TimeLimitLeftCnt + 1 - Campaign.Chase;
        foreach (Gate_c cell in Map.GateMap.Take(front + 1).SelectMany(column => column))
        {
            cell.bInChase = true;

            // The boss keeps his gate, or the run could no longer be won.
            if (cell.GatesKind is not (eGatesKind.none or eGatesKind.Miniboss))
                cell.SetEvent(Campaign.ChaseEventsListID);
        }
    }

    /// <summary>Clears away the ships, the weather and the effects of the gate that the ship is leaving.</summary>
    public static void LeaveEncounter()
    {
        GV.ShipCtl.HideShips();
        GV.EventsCtl.ClearBackdrop();
        GV.GuiBattle.HideParticles();
        GV.ShipCtl.PreInitEvent();
        GV.bQUEST_MARK_PARASITE = GV.bQUEST_MARK_PARASITE_INIT = false;
    }

    IEnumerator<Wait> ieWaitServer(eBattleStatus cBattleStatus)
    {
        while (GV.GuiBattle.BattleStatus != cBattleStatus)
            yield return Wait.Seconds(0.1f);

        ShowGatesMap(false);
        GV.TutorialCtl.CheckNextStep("400");
        GV.TutorialCtl.CheckNextStep("060");
        Gate_c gate = GetCurrGate();
        GV.ClearAddStats(eCondType.ScoreCnt, GV.GuiBattle.CalcScore());
        yield return Wait.Seconds(0.1f);

        cGuiShip ship = GV.MultiCtl.MyShip;
        GV.CameraCtl.MoveCamera(eMoveDirection.TpOut);
        GV.ShipCtl.OnlyTpOutShip(ship);
        GV.LogCtl.ClearLog();
        yield return Wait.Seconds(1);

        if (GV.ShipCtl.RunEnded)
            yield break;
        ship.currShip_c.EventEndID = "";
        LeaveEncounter();
        // A boss who was fled from is still there, or the run could be neither won nor lost.
        if (gate.bDisabled && gate.GatesKind != eGatesKind.Miniboss)
            ArriveAtVisitedGate();
        else
            ArriveAtNewGate(gate, ship);
        yield return Wait.Seconds(0.1f);

        GV.CameraCtl.MoveCamera(eMoveDirection.TpIn);
        GV.ShipCtl.OnlyTpInShip(ship);
        yield return Wait.Seconds(1);

        GV.EventsCtl.GuiEvents.Withhold(false);
        GV.ShipCtl.CheckCamera();
        GV.bIsLoad = bUnderWay = false;
        gate.bDisabled = true;
    }

    /// <summary>Nothing waits here, so the fight or the trade that the ship has left is over.</summary>
    static void ArriveAtVisitedGate()
    {
        GV.ShipCtl.InitShipsToEvent(new EventString(), true, false);
        GV.GuiBattle.btnShop.SetActive(false);
        GV.ModCtl.CheckMusic();
    }

    static void ArriveAtNewGate(Gate_c gate, cGuiShip ship)
    {
        GV.EventsCtl.ShowEvent(EventString.HeadKey(gate.GateID), EventString.HeadKey(gate.MasterGateID), true);
        GV.EventsCtl.GuiEvents.Withhold(true);
        if (!GV.bIsLoad && !gate.bDisabled)
            CountArrival(gate);
        GV.GuiInv.iBuyCnt = GV.GuiInv.iSellCnt = 0;
        ship.CheckAugRestoreHull();
    }

    static void CountArrival(Gate_c gate)
    {
        GV.AddStats(eCondType.GatesOpenedCnt, 1);
        if (gate.GatesKind == eGatesKind.Distress)
            GV.AddStats(eCondType.HelpCnt, 1);
        CountDeals(GV.GuiInv.iBuyCnt, eCondType.BuyCnt, eCondType.ShopAndBuyCnt);
        CountDeals(GV.GuiInv.iSellCnt, eCondType.SellCnt, eCondType.ShopAndSellCnt);
    }

    static void CountDeals(int deals, eCondType dealCounter, eCondType shopCounter)
    {
        if (deals <= 0)
            return;
        GV.AddStats(dealCounter, deals);
        GV.AddStats(shopCounter, 1);
    }
}

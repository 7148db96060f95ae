namespace Gatewake.Game;

// Starting a new run, or resuming the saved one.
public sealed partial class cGuiBattle
{
    void BringRunUp()
    {
        bool isNew = GV.vSaveGlobal.bGameOverSingle;
        CompaignString? campaign = GV.EventsCtl.GetCampByID(GV.vSave.currCompaign);
        if ((campaign == null ? $"its campaign {GV.vSave.currCompaign}" : FindMissingRecord(isNew)) is { } missing)
        {
            RefuseRun(missing);
            return;
        }

        bInitBattle = true;
        cCompaignString = campaign!;
        GV.BgCtl.FillCampaing(cCompaignString);
        GV.vSaveGlobal.ScoreDiv = 1;
        GV.bQUEST_MARK_PARASITE = GV.bQUEST_MARK_PARASITE_INIT = false;
        // A run that was left in mid-battle must not hand its battle on to this one.
        GV.ShipCtl.bIsBattle = false;
        GV.LogCtl.ClearLog();
        GV.SectorMapCtl.aSectorLines.Clear();
        GV.QuadMapCtl.aQuadLines.Clear();
        if (isNew)
            StartRun();
        else
            ResumeRun();
        IsRunUp = true;
    }

    /// <summary>Looks at what the run needs before anything is changed or saved.</summary>
    static string? FindMissingRecord(bool isNew)
    {
        int slot = GV.vSave.IdShip;
        Ship_c? ship = GV.ShipCtl.aPlayersShips[0];
        if (!isNew)
        {
            GV.SL.LoadQuad(slot, out Quad_c? quadrant);
            if (quadrant is not { SectorMap.Length: > 0 })
                return "its quadrant map";
            GV.SL.LoadSector(slot, out Sector_c_c? gates);
            if (gates is not { GateMap.Length: > 0 })
                return "its gate map";
            GV.SL.LoadShip(slot, out ship, GV.SaveName);
        }
        return ship == null || GV.ShipCtl.GetShipStringByShipId(ship.ShipStrID) == null ? $"its ship {ship?.ShipStrID}" : null;
    }

    static void RefuseRun(string missing)
    {
        Log.Write($"The run {GV.SaveName} cannot be played: {missing.TrimEnd()} could not be loaded.");
        cGuiStart.Notice = "MessRunNotLoaded";
        GV.OptionsStatus = eOptionsStatus.None;
        GV.BgCtl.CheckGameStatus(eGameStatus.SceneStart);
    }

    void StartRun()
    {
        GV.bIsLoad = false;
        Relay(eBattleStatus.SelectSector);
        GV.QuadMapCtl.Init(false);
        GV.SectorMapCtl.Init(false);
        GV.AiCtl.RefreshAiLists();
        PlacePlayerShip();
        GV.TutorialCtl.DisableTutorial(!cCompaignString.CompaighEventID.Contains("TUTORIAL"));
        if (cCompaignString.CampagnType == eCampagnType.CatchUp)
            GV.vSave.GateLeftCnt = GateBudget(cCompaignString);
        ShowFirstEvent();
        GV.vSaveGlobal.bGameOverSingle = false;
        SaveRun();
    }

    void ResumeRun()
    {
        GV.bIsLoad = true;
        GV.QuadMapCtl.Init(true);
        // The jump that is replayed below moves the patrol front once more.
        GV.vSave.TimeLimitLeftCnt = Math.Max(0, GV.vSave.TimeLimitLeftCnt - 1);
        GV.SectorMapCtl.Init(true);
        GV.AiCtl.RefreshAiLists();
        GV.ShipCtl.InitPlayersShips(true);
        Relay(eBattleStatus.SelectSector);
        PlacePlayerShip();
        GV.SectorMapCtl.onBtnStartClick(true);
    }

    /// <summary>
    /// Builds the player's ship, alone on the field. The start menu's sky, and the weather of its first element, stay until
    /// the first jump, or until an event is shown afresh because the campaign's first one could not be resolved.
    /// </summary>
    void PlacePlayerShip()
    {
        cGuiShip view = lstGuiShip[0].GuiShip;
        Ship_c ship = view.currShip_c = GV.ShipCtl.aPlayersShips[0]!;
        GV.ShipCtl.ReBuildShip(view, ship, false);
        ship.bBuilded = true;
        view.Init();
        GV.ShipCtl.HideShips();
        btnShop.SetActive(false);
        SetHotkeys();
        Relay(eBattleStatus.StartBattle);
    }

    /// <summary>The jumps that a catch-up campaign allows. Every division is a whole-number one.</summary>
    public static int GateBudget(CompaignString campaign) =>
        (9 - (int)campaign.GameStage / 2) * (campaign.cntSectorX * campaign.cntSectorY / 3 * 5 / 2 - 1);

    void ShowFirstEvent()
    {
        if (!GV.EventsCtl.ResolveAndShow(GV.vSave.IdShip, cCompaignString.CompaighEventID))
            GV.EventsCtl.ShowEvent(EventString.HeadKey(cCompaignString.CompaighEventID), "", true);
    }
}

namespace Gatewake.Game;

/// <summary>One build of an emptied ship view from a record: pictures, bays, weapons, crew, bars and the player's HUD.</summary>
sealed partial class ShipBuilder(cGuiShip view, Ship_c ship, ShipString row)
{
    const string DoorIdPrefix = "SYSTEM_DOOR_PWR";

    static readonly Vector2 DoorsOffset = new(1.5f, -1);

    bool IsPlayers => GV.MultiCtl.isPlayerShip(view);

    /// <summary>The battle screen, when this ship is the one that its HUD shows.</summary>
    cGuiBattle? Hud => IsPlayers ? Battle.Screen : null;

    /// <summary>The bars hold values from earlier play, or from the save, which this build must not reset.</summary>
    bool KeepsBars => (ship.bBuilded || (GV.bIsLoad && IsPlayers)) && view.Hull.GetMaxVal() > 0;

    public void Build(bool bAI)
    {
        TakeIdentity(bAI);
        view.Init();
        ClearHud();
        DressHull();
        RaiseShields();
        DressParticles();

        BuildBays();
        view.FillWarnings();
        cSystemCtl.LinkNodes(view.GuiBayMap, view);
        BuildWeapons();
        BuildCrew();

        if (KeepsBars)
        {
            RefreshBars();
            RestoreSwitches();
        }
        else
        {
            InitBars();
        }
        view.Hull.FitGauge();
        view.RefreshBaysBtn();
        // The bays that were built before the ventilation took the ship for one without any.
        foreach (cGuiSystem bay in view.aAllBays.Where(bay => !bay.IsDoor))
            bay.OnOxygen();
        view.CalcShipPower();
    }

    void TakeIdentity(bool bAI)
    {
        // Conditions are tested for a slot, and the index of an event ship or of the background ship is none.
        GV.vSave.CurrIdShip = ship.ShipIdx < Ship_c.BackgroundIdx ? ship.ShipIdx : GV.vSave.IdShip;
        ship.bAI = bAI;
        if (bAI)
            ship.ShipIdx = view.MyGuiShipBtn.GuiBtnIdx + Ship_c.EventIdxOffset;
        view.currShip_c = ship;
        view.MyShipString = row;

        if (string.IsNullOrEmpty(ship.ShipName))
            ship.ShipName = row.LangName;
        view.MyGuiShipBtn.btnCaption.Text = IsPlayers ? ship.ShipName : row.LangName;
        if (!IsPlayers)
            (ship.ColorHue, ship.ColorSat, ship.ColorBri, ship.ColorMin, ship.ColorMax) = row.Colors;

        if (string.IsNullOrEmpty(ship.AugsID[0]) && row.Aug01 != "")
            ship.AugsID[0] = row.Aug01;
        view.aAugs[0] = GV.AUGsCtl.GetAUGsStrByID(ship.AugsID[0]);
    }

    void BuildBays()
    {
        var origin = new Vector2(ship.cStartPoint?.PozX ?? 0, ship.cStartPoint?.PozY ?? 0);
        view.BaysParent.LocalPosition = view.CrewmensParent.LocalPosition = view.CrewmensKilledParent.LocalPosition = origin;
        view.DoorsParent.LocalPosition = origin + DoorsOffset;

        view.GuiBayMap = BayGrid.NewMap<cGuiBtnNode>();
        foreach (System_c record in ship.Bays())
            BuildBay(record);

        if (!IsPlayers)
            return;
        List<cGuiSystem> installed = view.aAllBays.FindAll(bay => bay.Kind.IsPowered());
        GV.ClearAddStats(eCondType.InstallSystemCnt, installed.Count);
        GV.ClearAddStats(eCondType.FullUpgradeSystemCnt, installed.Count(bay => bay.cSystem.SystemID == bay.cSystem.SystemMaxID));
    }

    void BuildBay(System_c record)
    {
        bool isDoor = record.SystemType == eSystemsType.Door;
        if (isDoor)
            FitDoorToWorkshop(record);
        if (GV.SystemCtl.GetSystemStrByEventID(record.SystemID) is null)
        {
            // A saved ship may name a system of a mod that has been switched off since.
            ShipAssembler.ReportSkipped(row, record.BaseX, record.BaseY, $"there is no system {record.SystemID}");
            return;
        }

        SceneObject parent = isDoor ? view.DoorsParent : view.BaysParent;
        var bay = GV.PrefabCtl
            .SpawnObj(GV.PrefabCtl.goBays[record.FormType], parent, cPos: BayGrid.PositionOf(record.BaseX, record.BaseY))
            .Require<cGuiSystem>();
        bay.Init(record, view);
        view.aSystems[bay.Kind] = bay;
        view.aAllBays.Add(bay);
        if (!bay.IsDoor && bay.Kind != eSystemsType.Generator)
            view.aBays.Add(bay);
        foreach (cGuiBtn place in bay.Places)
            view.GuiBayMap[place.SystemBaseX, place.SystemBaseY] = place.BtnNode;

        if (bay.Kind == eSystemsType.Shields)
            BindShieldGauge(bay);
        if (bay.Kind.IsPowered())
            BindSystemToHud(bay);
        bay.Init(bay.cSystem, view);
    }

    /// <summary>The workshop's levels 1, 2 and 3 give every door the power 1, 3 and 6.</summary>
    void FitDoorToWorkshop(System_c door)
    {
        if (GV.SystemCtl.GetSystemStrByEventID(ship.aSystems[eSystemsType.Workshop]?.SystemID) is not { SystemLvl: var level })
            return;
        string id = DoorIdPrefix + level * (level + 1) / 2;
        if (id == door.SystemID || GV.SystemCtl.GetSystemStrByEventID(id) is not { } stronger)
            return;
        door.SystemID = id;
        door.aParam_c[eParamType.Power]?.Init(true, stronger.MaxPower * cParamCtl.Tenths, eParamType.Power);
    }

    void BuildWeapons()
    {
        foreach (Droid_c? turret in ship.aDroidFixed)
            GV.DroidCtl.BuildDroid(turret, view, bFixed: true, bFree: false);

        ship.MaxEnergyDroids = view.GuiDroidsSystem?.cSystemStr.MaxPower ?? 0;
        bool bayIsEmpty = ship.aSystems[eSystemsType.Droids] is { bInstalled: false };
        foreach (Droid_c droid in ship.aDroid.OfType<Droid_c>())
        {
            GV.DroidCtl.BuildDroid(droid, view, bFixed: false, bFree: false);
            if (bayIsEmpty)
                droid.DroidID = droid.WeaponID = "";
        }
    }

    /// <summary>An opponent fills up with reserves while it is within its limit, and so ends one over it.</summary>
    void BuildCrew()
    {
        foreach (Crewmen_c? record in ship.aCrewmens)
        {
            if (record is { bKilled: false }
                && (record.bInstalled || (ship.bAI && view.aCrewmens.Count <= view.GetMaxCrew()))
                && GV.CrewCtl.GetCrewStrByID(record.CrewmenID) is { } kind)
            {
                BuildCrewman(record, kind);
            }
        }
        view.CrewBroCnt = view.aCrewmens.Count(crewman => crewman.cCrewString.Perk == ePerk.SpaceBro);
        view.CrewPirateCnt = view.aCrewmens.Count(crewman => crewman.cCrewString.RaceType == eRaceType.Pirates);
    }

    void BuildCrewman(Crewmen_c record, CrewString kind)
    {
        // A reserve who is aboard counts like the others: the crew is not lost while he lives.
        record.bInstalled = true;
        record.bAi = !IsPlayers;
        record.bEnabled = false;
        (record.ColorHue, record.ColorSat, record.ColorBri, record.ColorMin, record.ColorMax) = kind.Colors;

        var crewman = GV.PrefabCtl
            .SpawnObj(
                GV.PrefabCtl.goCrewmens[kind.RaceType],
                view.CrewmensParent,
                cPos: BayGrid.PositionOf(record.BaseX, record.BaseY),
                clocalScale: new Vector2(record.ScaleX, record.ScaleY))
            .Require<cGuiCrewmen>();
        crewman.cCrewString = kind;
        crewman.cCrewmen = record;
        crewman.MyGuiShip = view;
        crewman.Idx = view.aCrewmens.Count;
        crewman.BtnSystem = null;
        crewman.SetRaycast(false);
        view.aCrewmens.Add(crewman);
        BindCrewmanToHud(crewman);
        crewman.Init();
    }
}

namespace Gatewake.Game;

/// <summary>
/// The ship controller: the catalogue of ships and layouts, the player's fleet, and the ships of the current encounter from their
/// arrival to their exit.
/// </summary>
public sealed partial class cShipCtl : Component
{
    public const int SlotCount = 4;

    /// <summary>Stands in for a ship that cannot be built.</summary>
    public const string FallbackShipID = "SHIP_VARMAGE_DISCOVERY";

    public Dictionary<string, ShipString> ShipsStaff = [];
    public Dictionary<string, ShipBaysString> ShipBaysStaff = [];

    /// <summary>The fleet by player slot.</summary>
    public Ship_c?[] aPlayersShips = new Ship_c?[SlotCount];

    public void Init()
    {
        GV.ShipCtl = this;
        LoadShips();
    }

    public void LoadShips()
    {
        ShipBaysStaff = TableReader.Load("ShipsSchema", cells => new ShipBaysString(cells), stripHeaderMarker: true);
        ShipsStaff = TableReader.Load("Ships", cells => new ShipString(cells), stripHeaderMarker: true);
    }

    /// <summary>A list id draws one ship.</summary>
    public ShipString? GetShipStringByShipId(string? cShipId) => ShipsStaff.Draw(cShipId);

    /// <summary>The cells of a layout by column number and row number less one.</summary>
    public string?[,] GetShipBays(string cShipID)
    {
        string?[,] cells = BayGrid.NewMap<string>();
        for (int y = 0; y < GV.BaysMaxY; y++)
        {
            if (!ShipBaysStaff.TryGetValue(TableRow.KeyOf(cShipID, (y + 1).ToString()), out ShipBaysString? row))
                continue;
            for (int x = 1; x <= GV.BaysMaxX; x++)
                cells[x, y] = row.Cols[x];
        }
        return cells;
    }

    /// <summary>A fresh record of a ship; an opponent's systems are raised to fit the progress of the run.</summary>
    public Ship_c PreBuildShip(string? cShipID, bool bAi)
    {
        ShipString row = RowOrFallback(cShipID);
        Ship_c ship = new ShipAssembler(row, bAi).Assemble(GetShipBays(row.ShipSchemaID));
        if (ship.cStartPoint is not null || row.ShipID == FallbackShipID)
            return ship;

        ContentLog.Problem(row.Source, $"layout {row.ShipSchemaID} is missing or has no start point");
        return PreBuildShip(FallbackShipID, bAi);
    }

    /// <summary>Shows the view, ends all its objects and, unless told not to, builds it anew from the record.</summary>
    public void ReBuildShip(cGuiShip GuiShip, Ship_c cShip_c, bool bAI, bool bNeedBuild = true)
    {
        GuiShip.SetActive(true);
        SendVisitorsHome(GuiShip);
        EndAll(ref GuiShip.aAllBays);
        EndAll(ref GuiShip.aWeapons);
        EndAll(ref GuiShip.aDroidsFixed);
        EndAll(ref GuiShip.aDroids);
        EndAll(ref GuiShip.aCrewmens);
        GuiShip.SpecDroid?.GuiWeapon?.Despawn();
        GuiShip.SpecDroid?.Despawn();
        GuiShip.SpecDroid = null;
        GuiShip.aBays = [];
        GuiShip.aAiWarningBtns = [];
        GuiShip.lstGuiBayBtn = [];
        GuiShip.aSystems = new();
        GuiShip.aAugs = new AUGsString?[Ship_c.AugSlots];
        GuiShip.aTeleportedCrew.Clear();

        if (bNeedBuild)
            new ShipBuilder(GuiShip, cShip_c, RowOrFallback(cShip_c.ShipStrID)).Build(bAI);

        static void EndAll<T>(ref List<T> parts) where T : Component
        {
            List<T> ended = parts;
            parts = [];
            ended.ForEach(part => part.Despawn());
        }
    }

    /// <summary>A new fleet of the ship that the profile has chosen, or the fleet of the saved run.</summary>
    public void InitPlayersShips(bool bLoad)
    {
        GV.vSave.CurrIdShip = GV.vSave.IdShip;
        aPlayersShips = new Ship_c?[SlotCount];
        if (!bLoad)
        {
            Ship_c ship = aPlayersShips[0] = PreBuildShip(GV.vSaveGlobal.aShipListID[0], bAi: false);
            ship.bActive = true;
            return;
        }

        for (int slot = 0; slot < SlotCount; slot++)
        {
            GV.SL.LoadShip(slot, out aPlayersShips[slot], GV.SaveName);
            if (aPlayersShips[slot] is not { } saved)
                continue;
            saved.bBuilded = false;

            // Saved while breaking up, it would come back beyond harm. Unmarked, its first hull check finishes the job.
            saved.bDestroyed = saved.bDestroying = false;
        }
    }

    public void SavePlayersShips()
    {
        if (aPlayersShips[0] is not null && GV.MultiCtl.GetMyShip() is { HasShip: true } view)
            aPlayersShips[0] = view.currShip_c;
        foreach (Ship_c ship in aPlayersShips.OfType<Ship_c>())
            GV.SL.SaveShip(ship);
    }

    /// <summary>Boarders whom no transporter has fetched must not be left standing on places that are about to end.</summary>
    static void SendVisitorsHome(cGuiShip host)
    {
        foreach (cGuiCrewmen visitor in host.CrewmensParent.GetAllInChildren<cGuiCrewmen>(includeInactive: true))
        {
            if (visitor.StartGuiShip != host)
                visitor.ReturnHome();
        }
    }

    /// <exception cref="ContentException">The packages lack even the fallback ship.</exception>
    ShipString RowOrFallback(string? shipId)
    {
        if (GetShipStringByShipId(shipId) is { } row)
            return row;
        if (!string.IsNullOrEmpty(shipId))
            ContentLog.Problem($"There is no ship {shipId}; {FallbackShipID} stands in for it.");
        return GetShipStringByShipId(FallbackShipID) ?? throw new ContentException($"there is no ship {FallbackShipID}");
    }
}

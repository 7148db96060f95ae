namespace Gatewake.Game;

/// <summary>One cell of the quadrant map.</summary>
public sealed class Sector_c
{
    public string SectorID = "";
    public int SectorX;
    public int SectorY;
    public eSectorType SectorType;

    /// <summary>The cell holds no sector.</summary>
    public bool bDisabled;

    /// <summary>The sector has been visited.</summary>
    public bool bFinished;
}

/// <summary>The saved quadrant: the grid of sectors that a run crosses.</summary>
public sealed class Quad_c : ICheckedRecord
{
    /// <summary>Indexed [column][row].</summary>
    public Sector_c[][] SectorMap = [];

    /// <summary>Per player, the cell last selected on the map.</summary>
    public int[] currSectorIdx = new int[4];

    /// <summary>Per player, the cell that the ship is in. Only a confirmed entry changes it.</summary>
    public int[] targetSectorIdx = new int[4];

    public bool[] ReadyForSector = new bool[4];

    /// <summary>Negative until the quadrant is generated.</summary>
    public int CountAllSectors = -1;

    /// <summary>Sectors entered for the first time; the start sector does not count.</summary>
    public int CountEndSectors;

    public string? Fault() =>
        RecordCheck.Map(SectorMap, cQuadMapCtl.MaxX, cQuadMapCtl.MaxY,
            sector => (sector.SectorID is null ? "a sector has no id" : null)
                ?? RecordCheck.Cell("sector", sector.SectorX, sector.SectorY, cQuadMapCtl.MaxX, cQuadMapCtl.MaxY)
                ?? RecordCheck.Undefined("sector type", sector.SectorType),
            ("selected sectors", currSectorIdx), ("sectors entered", targetSectorIdx))
        ?? RecordCheck.ShortList(("ready marks", ReadyForSector?.Length, RecordCheck.PlayerPlaces));
}

/// <summary>One cell of a gate map, and the result of resolving an event.</summary>
public sealed class Gate_c
{
    public string GateID = "";

    /// <summary>The event whose jump list led to <see cref="GateID"/>.</summary>
    public string MasterGateID = "";

    public int GateX;
    public int GateY;
    public eGatesKind GatesKind;

    /// <summary>The gate has been visited.</summary>
    public bool bDisabled;

    /// <summary>Not empty exactly when the cell can be chosen as a destination.</summary>
    public string GateEvent = "";

    public string GateName = "";

    /// <summary>A patrol holds the gate.</summary>
    public bool bInChase;

    public int GateOwnerShipId = -1;

    /// <summary>Resolves an event or list id and keeps the result for the ship's arrival.</summary>
    public void SetEvent(string reference)
    {
        Gate_c resolved = GV.EventsCtl.DecodeEventTree(reference);

        // A list with nothing to offer resolves to its own id.
        bool nothing = resolved.GateID == "" || cListsCtl.IsListId(resolved.GateID);
        (GateID, MasterGateID) = nothing ? (cEventsCtl.FallbackEventID, "") : (resolved.GateID, resolved.MasterGateID);
    }
}

/// <summary>The saved gate map of one sector.</summary>
public sealed class Sector_c_c : ICheckedRecord
{
    /// <summary>Indexed [column][row].</summary>
    public Gate_c[][] GateMap = [];

    /// <summary>Per player, the cell last selected on the map.</summary>
    public int[] currGateIdx = new int[4];

    /// <summary>Per player, the cell that the ship stands on. Only a confirmed jump changes it.</summary>
    public int[] targetGateIdx = new int[4];

    public bool[] ReadyForGate = new bool[4];
    public string SectorName = "";
    public string SectorID = "";
    public string SectorImg = "";

    public string? Fault() =>
        RecordCheck.Map(GateMap, cSectorMapCtl.MaxX, cSectorMapCtl.MaxY,
            gate => (gate.GateID is null || gate.MasterGateID is null || gate.GateEvent is null || gate.GateName is null
                    ? "a gate's text is missing" : null)
                ?? RecordCheck.Cell("gate", gate.GateX, gate.GateY, cSectorMapCtl.MaxX, cSectorMapCtl.MaxY)
                ?? RecordCheck.Undefined("gate kind", gate.GatesKind),
            ("selected gates", currGateIdx), ("gates stood on", targetGateIdx))
        ?? RecordCheck.ShortList(("ready marks", ReadyForGate?.Length, RecordCheck.PlayerPlaces))
        ?? (SectorName is null || SectorID is null || SectorImg is null ? "a text is missing" : null);
}

namespace Gatewake.Game;

/// <summary>How many gates of one kind a sector holds at most, and the list that their events are drawn from.</summary>
public readonly record struct GateSupply(int Quota, string Events);

/// <summary>One row of the sector table: a sector's gate quotas, event lists, picture and music.</summary>
public sealed class SectorString : TableRow
{
    static readonly (eGatesKind Kind, string Word)[] KindColumns =
    [
        (eGatesKind.Trade, "TRADE"), (eGatesKind.Simple, "SIMPLE"), (eGatesKind.Empty, "EMPTY"),
        (eGatesKind.Distress, "DISTRESS"), (eGatesKind.Quest, "QUESTS"), (eGatesKind.Neutral, "NEUTRAL"),
        (eGatesKind.Hostile, "HOSTILE"), (eGatesKind.Nebula, "NEBULA"), (eGatesKind.Miniboss, "MINIBOSSES"),
    ];

    public string SectorID;
    public eSectorType SectorType;
    public string ImgSector;

    /// <summary>The list for gates whose own list offers nothing.</summary>
    public string DefaultEventID;
    public string StartEventID, EndEventID;
    public readonly Dictionary<eGatesKind, GateSupply> GateKinds;
    public string ListMusic, ListBattleMusic;
    public string LangName, LangText;

    public SectorString(RowCells cells) : base(cells)
    {
        SectorID = cells.Text("ID_SECTOR");
        SectorType = cells.Enum<eSectorType>("SECTOR_TYPE");
        ImgSector = cells.Text("SECTOR_IMG");
        DefaultEventID = cells.Text("LIST_EVENTS_DEFAULT");
        StartEventID = cells.Text("LIST_START_GATE_EVENTS");
        EndEventID = cells.Text("LIST_FINISH_GATE_EVENTS");
        GateKinds = KindColumns.ToDictionary(
            column => column.Kind,
            column => new GateSupply(cells.Int($"MAX_{column.Word}_EVENTS"), cells.Text($"LIST_{column.Word}_EVENTS")));
        ListMusic = cells.Text("LIST_MUSIC");
        ListBattleMusic = cells.Text("LIST_BATTLE_MUSIC");
        (LangName, LangText) = cells.Language();
        Key = KeyOf(SectorID);
    }

    public string SpriteName => $"{ModID}_{ImgSector}";

    /// <summary>The threat as the quadrant map grades it: from afar, only every third distress call counts.</summary>
    public int Threat => DangerousGates + GateKinds[eGatesKind.Distress].Quota / 3;

    /// <summary>The threat as the gate map grades it.</summary>
    public int ThreatWithin => DangerousGates + GateKinds[eGatesKind.Distress].Quota;

    int DangerousGates =>
        GateKinds[eGatesKind.Hostile].Quota + GateKinds[eGatesKind.Nebula].Quota + GateKinds[eGatesKind.Miniboss].Quota;

    public string ListOf(eGatesKind kind) => GateKinds[kind].Events;
}

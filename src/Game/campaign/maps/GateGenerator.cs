/*
 * Scatters gates over the grid until the start and the end are connected, then visits them in
 * column order to give each a kind, an event and a name. Fill spends the quotas, the open quests
 * and the patrol count from gate to gate. These are set up once with the object, so a second
 * Generate would go on with what the first left over.
 */
namespace Gatewake.Game;

/// <summary>Makes the gate map of one sector: where the gates lie, what kind each is and which event waits there.</summary>
public sealed class GateGenerator(SectorString sector, CompaignString campaign)
{
    const int MaxGates = 25;
    const int GateChance = 25;
    const int EndChance = 30;
    /// <summary>
    /// The third column from the right: if no earlier gate ends the sector, one here may, and one
    /// further right must.
    /// </summary>
    const int FirstEndColumn = cSectorMapCtl.MaxX - 3;
    const int ForcedEndColumn = cSectorMapCtl.MaxX - 2;

    // A gate blocks the cells after it up to the next row that is a multiple of this.
    const int Spacing = 6;

    const int GatesBetweenPatrols = 2;
    const string QuestMarkPrefix = "QUEST_MARK_";
    const string IdleQuestMarkPrefix = "QUEST_MARK_NOT";

    /// <summary>
    /// A quota of 0 has to be left out, since DrawKind would count it down to -1 and never drop the
    /// kind. Fill places the miniboss itself, at the end of a boss sector.
    /// </summary>
    readonly Dictionary<eGatesKind, int> quotas = sector.GateKinds
        .Where(kind => kind.Value.Quota != 0 && kind.Key != eGatesKind.Miniboss)
        .ToDictionary(kind => kind.Key, kind => kind.Value.Quota);

    readonly Queue<string> openQuests = new(GV.vSaveGlobal.aQuestMarks.OfType<string>().Where(OpensQuest));
    int gatesSincePatrol;

    public Sector_c_c Generate()
    {
        var map = new Sector_c_c
        {
            GateMap = MapGrid.Create(cSectorMapCtl.MaxX, cSectorMapCtl.MaxY, (x, y) => new Gate_c { GateX = x, GateY = y }),
            SectorName = sector.LangName,
            SectorID = sector.SectorID,
            SectorImg = sector.SpriteName,
        };

        MapLayout layout = DrawLayout();
        GV.NameGenCtl.Init("StarNames");
        foreach (MapCell cell in layout.Cells)
            Fill(map.GateMap.At(cell), cell == layout.Start, cell == layout.End);

        int player = GV.vSave.IdShip;
        map.currGateIdx[player] = map.targetGateIdx[player] = layout.Start.ToIndex(cSectorMapCtl.MaxY);
        return map;
    }

    /// <summary>Draws until a ship without a bridge can get from the start to the end.</summary>
    public static MapLayout DrawLayout()
    {
        MapLayout layout;
        // Also rejects a layout with fewer than two gates or with its start as its end, so Start
        // can be read afterwards.
        do
            layout = Scatter();
        while (!layout.CanBeCrossed(cSectorMapCtl.BaseReach));
        return layout;
    }

    static MapLayout Scatter()
    {
        List<MapCell> cells = [];
        MapCell? end = null;
        int spacing = 0;
        for (int index = 0; index < cSectorMapCtl.MaxX * cSectorMapCtl.MaxY; index++)
        {
            var cell = MapCell.FromIndex(index, cSectorMapCtl.MaxY);
            if (spacing < Spacing && cells.Count <= MaxGates && Rng.Range(0, 100) < GateChance)
            {
                if (end is null && EndsSector(cell, cells.Count))
                    end = cell;
                cells.Add(cell);
                spacing = Spacing;
            }
            // A gate in row 2 makes this 7, so the cells after it are refused until one whose row
            // is a multiple of 6 sets it to 1. That cell is refused too, because the test comes
            // before the reset.
            spacing = cell.Row % Spacing == 0 ? 1 : spacing + 1;
        }
        // When no gate qualified, the last one ends the sector. An empty list gives a default
        // cell, which CanBeCrossed turns down.
        return new MapLayout(cells, end ?? cells.LastOrDefault());
    }

    /// <summary>
    /// The gate in question is not counted in gatesBefore, so the 25th gate ends the sector if none
    /// did before.
    /// </summary>
    static bool EndsSector(MapCell cell, int gatesBefore) =>
        (cell.Column >= FirstEndColumn && Rng.Range(0, 100) < EndChance)
        || cell.Column >= ForcedEndColumn
        || gatesBefore >= MaxGates - 1;

    void Fill(Gate_c gate, bool isStart, bool isEnd)
    {
        // The start and the end use up a quota like any other gate.
        eGatesKind drawn = DrawKind();
        (gate.GatesKind, string eventId) = (isStart, isEnd) switch
        {
            (true, _) => (eGatesKind.SectorStart, sector.StartEventID),
            (_, true) when sector.SectorType == eSectorType.Boss => (eGatesKind.Miniboss, sector.ListOf(eGatesKind.Miniboss)),
            (_, true) => (eGatesKind.SectorEnd, sector.EndEventID),
            _ => (drawn, DrawEvent(drawn)),
        };

        gate.bInChase = campaign.CampagnType == eCampagnType.Stealth && !isStart && !isEnd
            && gatesSincePatrol == GatesBetweenPatrols;
        // With no end among them, the start makes this 1 and the second gate 2; the third is a
        // patrol and sets it back to 1, so the fifth is the next.
        gatesSincePatrol = gate.bInChase ? 1 : gatesSincePatrol + 1;
        gate.SetEvent(gate.bInChase ? campaign.ChaseEventsListID : eventId);
        // Comes after SetEvent, whose GateID it may replace, and before GateEvent copies that id.
        if (gate.GatesKind == eGatesKind.Quest)
            AssignQuest(gate);

        gate.bDisabled = isStart;
        gate.GateEvent = isStart && GV.vSave.currCompaign.Length > 0 ? GV.vSave.currCompaign : gate.GateID;
        string? starName = GV.EventsCtl.GetHead(gate.GateEvent)?.sStarName;
        gate.GateName = string.IsNullOrEmpty(starName) ? GV.NameGenCtl.GetNextRandomName() : starName;
    }

    /// <summary>A negative quota never runs out.</summary>
    eGatesKind DrawKind()
    {
        if (quotas.Count == 0)
            return eGatesKind.Simple;

        eGatesKind kind = Rng.Pick(quotas.Keys.ToList());
        if (--quotas[kind] == 0)
            quotas.Remove(kind);
        return kind;
    }

    /// <summary>
    /// Falls back from the kind's list to the sector's default list, then to the fixed event.
    /// </summary>
    string DrawEvent(eGatesKind kind)
    {
        Weighted<string> events = GV.ListsCtl.GetListElementsByListID(sector.ListOf(kind));
        if (events.IsEmpty)
            events = GV.ListsCtl.GetListElementsByListID(sector.DefaultEventID);
        return events.IsEmpty ? cEventsCtl.FallbackEventID : events.Pick();
    }

    /// <summary>A quest gate leads to the event that a held quest mark names; without one it is an ordinary neutral gate.</summary>
    void AssignQuest(Gate_c gate)
    {
        // Each mark serves one gate. When none is left, the gate keeps the event already set and
        // only its kind changes.
        if (openQuests.TryDequeue(out string? mark))
            gate.GateID = EventOf(mark);
        else
            gate.GatesKind = eGatesKind.Neutral;
    }

    public static string EventOf(string mark) => mark[QuestMarkPrefix.Length..];

    /// <summary>
    /// The strict length test ensures that EventOf has an id left once the prefix is cut.
    /// </summary>
    public static bool OpensQuest(string mark) =>
        mark.Length > QuestMarkPrefix.Length
        && !mark.StartsWith(IdleQuestMarkPrefix, StringComparison.Ordinal)
        && GV.AchievmentsCtl.GetAchievmentsStrByID(mark) is not null;
}

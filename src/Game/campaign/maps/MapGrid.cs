namespace Gatewake.Game;

/// <summary>A cell of a map. Both maps number their cells column by column.</summary>
public readonly record struct MapCell(int Column, int Row)
{
    public static MapCell FromIndex(int index, int rows) => new(index / rows, index % rows);

    public int ToIndex(int rows) => Column * rows + Row;

    /// <summary>A diagonal step counts as one.</summary>
    public int DistanceTo(MapCell other) => Math.Max(Math.Abs(Column - other.Column), Math.Abs(Row - other.Row));
}

/// <summary>The cells that a map generator has occupied, in column order. The first of them is the start.</summary>
public sealed record MapLayout(List<MapCell> Cells, MapCell End)
{
    public MapCell Start => Cells[0];

    /// <summary>Whether hops no longer than <paramref name="reach"/> lead from the start to a different end cell.</summary>
    public bool CanBeCrossed(int reach)
    {
        if (Cells.Count < 2 || End == Start)
            return false;

        List<MapCell> reached = [Start];
        for (int i = 0; i < reached.Count; i++)
        {
            MapCell from = reached[i];
            reached.AddRange(Cells.FindAll(cell => cell.DistanceTo(from) <= reach && !reached.Contains(cell)));
        }
        return reached.Contains(End);
    }
}

/// <summary>What the quadrant map and the gate map have in common.</summary>
public static class MapGrid
{
    const int MediumThreat = 10;
    const int HighThreat = 20;

    static readonly Color LowThreatColor = Color.Hex("79E363FF");
    static readonly Color HighThreatColor = Color.Hex("FF4400FF");

    /// <summary>No map opens while the ship is between two gates, an event awaits its answer or the run is over.</summary>
    public static bool MayOpen => !GV.SectorMapCtl.bUnderWay && !GV.EventsCtl.GuiEvents.IsOpen && !GV.ShipCtl.RunEnded;

    public static T[][] Create<T>(int columns, int rows, Func<int, int, T> createCell) =>
        [.. Enumerable.Range(0, columns).Select(x => Enumerable.Range(0, rows).Select(y => createCell(x, y)).ToArray())];

    public static T At<T>(this T[][] grid, int index) => grid.At(MapCell.FromIndex(index, grid[0].Length));

    public static T At<T>(this T[][] grid, MapCell cell) => grid[cell.Column][cell.Row];

    public static eGameStage GradeThreat(int threat) => threat switch
    {
        >= HighThreat => eGameStage.Hard,
        >= MediumThreat => eGameStage.Medium,
        _ => eGameStage.Easy,
    };

    public static Color ThreatColor(int threat) => GradeThreat(threat) switch
    {
        eGameStage.Hard => HighThreatColor,
        eGameStage.Medium => Color.Yellow,
        _ => LowThreatColor,
    };

    /// <summary>Moves on to the next of the columns that lie ahead; at the last one the line stays.</summary>
    public static void AdvanceLine(List<int> lines, ref int currentLine)
    {
        if (lines.Count > 1)
            lines.RemoveAt(0);
        currentLine = lines.FirstOrDefault(currentLine);
    }

    /// <summary>Leaves the player's mark on one cell. A disabled button keeps its marks, so every cell ends up enabled.</summary>
    public static void MarkPosition(List<cGuiBtn> cells, int positionIdx)
    {
        foreach (cGuiBtn cell in cells)
        {
            cell.UnDisable();
            cell.UnSelect();
            cell.UnTarget(GV.vSave.IdShip);
        }
        cells[positionIdx].doTarget(GV.vSave.IdShip);
    }

    /// <summary>Enables a cell within reach; one beyond it is veiled, the more thickly the further away it is.</summary>
    public static void ShowReach(cGuiBtn button, bool inReach)
    {
        Image veil = button.imgDisabled;
        veil.Color = veil.Color.WithAlpha(inReach ? 1 : button.fDistance / 10 + 0.1f);
        if (inReach)
            button.UnDisable();
        else
            button.Disable();
    }

    public static string VisitedText(bool visited) => GV.LangCtl.GetLang(visited ? "GatesKindVisited" : "GatesKindNotVisited");

    /// <summary>The running campaign's reminder of what the player is after, which changes in the last sector.</summary>
    public static string CampaignGoal()
    {
        CompaignString campaign = GV.GuiBattle.cCompaignString;
        string type = campaign.HasFixedOptions ? "" : "_" + campaign.CampagnType.ToString().ToUpperInvariant();
        string stage = GV.QuadMapCtl.GetCurrSector().SectorType == eSectorType.Boss ? "_DESC_BOSS" : "_DESC_BEFORE_BOSS";
        return GV.EventsCtl.GetHead(campaign.CompaignID + type + stage)?.LangText ?? "";
    }
}

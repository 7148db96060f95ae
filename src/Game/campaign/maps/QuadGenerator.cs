namespace Gatewake.Game;

/// <summary>Scatters a campaign's sectors over a window in the middle of the quadrant grid.</summary>
public static class QuadGenerator
{
    const int MiddleColumn = cQuadMapCtl.MaxX / 2;
    const int MiddleRow = cQuadMapCtl.MaxY / 2;
    const int SectorChance = 50;

    public static Quad_c Generate(CompaignString campaign)
    {
        MapLayout layout = DrawLayout(campaign);
        Weighted<string> sectorIds = GV.ListsCtl.GetListElementsByListID(campaign.SectorsListID);
        var quad = new Quad_c
        {
            SectorMap = MapGrid.Create(cQuadMapCtl.MaxX, cQuadMapCtl.MaxY,
                (x, y) => new Sector_c { SectorX = x, SectorY = y, bDisabled = true }),
            CountAllSectors = layout.Cells.Count,
        };

        foreach (MapCell cell in layout.Cells)
        {
            Sector_c sector = quad.SectorMap.At(cell);
            sector.bDisabled = false;
            sector.bFinished = cell == layout.Start;
            if (cell == layout.End)
                sector.SectorID = GV.ListsCtl.GetElement(campaign.EndSectorID);
            else if (cell == layout.Start || sectorIds.IsEmpty)
                sector.SectorID = GV.ListsCtl.GetElement(campaign.StartSectorID);
            else
                sector.SectorID = sectorIds.Pick();
        }

        int player = GV.vSave.IdShip;
        quad.currSectorIdx[player] = quad.targetSectorIdx[player] = layout.Start.ToIndex(cQuadMapCtl.MaxY);
        return quad;
    }

    /// <summary>Draws until the end can be reached. Campaigns that go column by column always can reach it.</summary>
    public static MapLayout DrawLayout(CompaignString campaign)
    {
        int reach = campaign.GoesColumnByColumn ? cQuadMapCtl.MaxX : cQuadMapCtl.Reach;
        MapLayout layout;
        do
            layout = Scatter(campaign);
        while (!layout.CanBeCrossed(reach));
        return layout;
    }

    static MapLayout Scatter(CompaignString campaign)
    {
        int wanted = campaign.cntSectorX * campaign.cntSectorY / 3;
        int columnCap = campaign.cntSectorX / 4 + 1;
        int firstColumn = Math.Max(0, MiddleColumn - campaign.cntSectorX / 2 - 1);
        int lastColumn = Math.Min(cQuadMapCtl.MaxX - 1, MiddleColumn + campaign.cntSectorX / 2 + 1);
        int firstRow = MiddleRow - campaign.cntSectorY / 2;
        int lastRow = MiddleRow + campaign.cntSectorY / 2;

        List<MapCell> cells = [];
        MapCell? end = null;
        for (int column = firstColumn; column <= lastColumn; column++)
        {
            int placedBefore = cells.Count;
            for (int row = firstRow; row <= lastRow && cells.Count - placedBefore < columnCap; row++)
            {
                // The last row is always taken, so that no column stays empty; one sector beyond the wanted ones closes the map.
                bool closesMap = cells.Count == wanted;
                if (!closesMap && !(cells.Count < wanted && (Rng.Range(0, 100) < SectorChance || row == lastRow)))
                    continue;

                var cell = new MapCell(column, row);
                if (end is null && (closesMap || column == cQuadMapCtl.MaxX - 1 || EndsEarly(campaign, cell)))
                    end = cell;
                cells.Add(cell);
            }
        }
        return new MapLayout(cells, end ?? cells[^1]);
    }

    /// <summary>A campaign without pursuit may find its goal in the three middle columns, with sectors lying beyond it.</summary>
    static bool EndsEarly(CompaignString campaign, MapCell cell) =>
        campaign.CampagnType is eCampagnType.Free or eCampagnType.Tutorial
        && Math.Abs(cell.Column - MiddleColumn) <= 1
        && (cell.Row >= campaign.cntSectorY || Rng.Range(cell.Row, campaign.cntSectorY) == cell.Row);
}

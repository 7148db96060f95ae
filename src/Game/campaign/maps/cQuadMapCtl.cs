namespace Gatewake.Game;

/// <summary>The quadrant: the sectors of a run, where the ship is among them and how far it has come.</summary>
public sealed partial class cQuadMapCtl : Component
{
    public const int MaxX = 13, MaxY = 7;

    /// <summary>How many cells away a sector may be, unless the campaign goes column by column.</summary>
    public const int Reach = 3;

    const int ProgressScale = 10;

    public Quad_c Quad = new();

    /// <summary>The columns with sectors that still lie ahead, beginning with the one to enter next.</summary>
    public readonly List<int> aQuadLines = [];

    /// <summary>One button for each cell, column by column.</summary>
    public List<cGuiBtn> lstMapBtn = [];

    static CompaignString Campaign => GV.GuiBattle.cCompaignString;

    int PositionIdx => Quad.targetSectorIdx[GV.vSave.IdShip];

    public void Init(bool bLoad)
    {
        GV.QuadMapCtl = this;
        Quad_c? saved = null;
        if (bLoad)
            GV.SL.LoadQuad(GV.vSave.IdShip, out saved);
        if (saved is null)
            InitSectorMap();
        else
            Quad = saved;

        RefreshSectors();
        Marker.Init("LIST_IMG_MAP_QUAD_HELPER");
        guiSectors.SetActive(false);
        BtnOk.Init(true);
        BtnCancel.Init(true);
    }

    /// <summary>The sector that the ship is in; a blank one before any quadrant exists.</summary>
    public Sector_c GetCurrSector() => Quad.SectorMap.Length == 0 ? new Sector_c() : Quad.SectorMap.At(PositionIdx);

    public int GetSectorCnt() => Quad.CountEndSectors;

    /// <summary>The way travelled, from 0 to 10.</summary>
    public int GetSectorCntRelatively() => Quad.CountAllSectors switch
    {
        < 0 => 0,
        <= ProgressScale => Quad.CountEndSectors,
        _ => Quad.CountEndSectors * ProgressScale / Quad.CountAllSectors,
    };

    /// <summary>A sector whose row is gone, with the mod that brought it, is played as the first sector of the table.</summary>
    public static SectorString RowOf(Sector_c sector)
    {
        if (GV.ModCtl.GetSectorByID(sector.SectorID) is { } row)
            return row;

        ContentLog.Problem($"The sector \"{sector.SectorID}\" has no row.");
        row = GV.ModCtl.SectorStaff.Values.First();
        sector.SectorID = row.SectorID;
        return row;
    }

    void InitSectorMap()
    {
        // The conditions of the sector lists must not see the last run's progress.
        Quad = new Quad_c();
        Quad = QuadGenerator.Generate(Campaign);
        int startColumn = GetCurrSector().SectorX;
        GV.vSave.CurrQuadLine = ColumnsFrom(startColumn + 1).FirstOrDefault(startColumn);
        GV.SL.SaveQuad(GV.vSave.IdShip, Quad);
    }

    IEnumerable<int> ColumnsFrom(int first) =>
        Enumerable.Range(0, MaxX).Where(column => column >= first && Quad.SectorMap[column].Any(cell => !cell.bDisabled));

    void RefreshSectors()
    {
        aQuadLines.Clear();
        aQuadLines.AddRange(ColumnsFrom(GV.vSave.CurrQuadLine));
        for (int i = 0; i < lstMapBtn.Count; i++)
        {
            cGuiBtn button = lstMapBtn[i];
            button.BtnSector = Quad.SectorMap.At(i);
            button.GuiBtnIdx = i;
            button.bNeedSelect = !button.BtnSector.bDisabled;
            button.Init(false);
            Paint(button);
        }
    }

    static void Paint(cGuiBtn button)
    {
        Sector_c sector = button.BtnSector;
        button.trBody.SetActive(!sector.bDisabled);
        if (sector.bDisabled)
            return;

        SectorString row = RowOf(sector);
        sector.SectorType = row.SectorType;
        button.imgButton.Sprite = row.Picture(row.ImgSector);
        button.imgThreat.SetActive(row.SectorType == eSectorType.Boss);
        button.imgButton.Color = sector.bFinished ? Color.Grey : MapGrid.ThreatColor(row.Threat);
    }
}

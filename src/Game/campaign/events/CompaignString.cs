namespace Gatewake.Game;

/// <summary>One row of the campaign table. A row without a type is overwritten with the player's choices.</summary>
public sealed class CompaignString : TableRow
{
    public const string PlayerSelectID = "CAMPAIGN_PLAYER_SELECT";
    public const string TutorialID = "CAMPAIGN_GLOBAL_TUTORIAL";

    public string CompaignID;
    public eCampagnType CampagnType;

    /// <summary>The type as the table gives it.</summary>
    public readonly eCampagnType StartCampagnType;

    /// <summary>The ship's head start on the patrol front, in jumps.</summary>
    public int Chase;
    public string ChaseEventsListID;
    public int cntSectorX, cntSectorY;
    public eGameStage GameStage;
    public string SectorsListID, StartSectorID, EndSectorID;
    public bool bUseMoral, bUseStress;

    // The opening, the loss and the win.
    public string CompaighEventID, CompaighEventFailedID, CompaighEventEndID;

    /// <summary>How automatic rewards grow, by tenths of the way through the quadrant.</summary>
    public List<int> DropRates;
    public int MaxShips;
    public string AiMansRates, AiRates;
    public string LangName, LangText;

    public CompaignString(RowCells cells) : base(cells)
    {
        CompaignID = cells.Text("ID_CAMPAIGN");
        StartCampagnType = CampagnType = cells.Enum<eCampagnType>("CAMPAIGH_TYPE");
        Chase = cells.Int(ContentLimits.Chase);
        ChaseEventsListID = cells.Text("ID_CHASES_LIST");
        cntSectorX = cells.Int(ContentLimits.QuadrantColumns);
        cntSectorY = cells.Int(ContentLimits.QuadrantRows);
        GameStage = cells.Enum<eGameStage>("GAME_STAGE");
        SectorsListID = cells.Text("ID_SECTORS_LIST");
        StartSectorID = cells.Text("ID_START_SECTOR_TYPE");
        EndSectorID = cells.Text("ID_END_SECTOR_TYPE");
        bUseMoral = cells.Flag("USE_MORALE");
        bUseStress = cells.Flag("USE_STRESS");
        CompaighEventID = cells.Text("ID_EVENT");
        CompaighEventFailedID = cells.Text("ID_EVENT_FAILED");
        CompaighEventEndID = cells.Text("ID_EVENT_END");
        DropRates = cells.Ints("DROP_RATES", ',');
        MaxShips = cells.Int(ContentLimits.EventShips);
        AiMansRates = cells.Text("AI_MANS_RATES");
        AiRates = cells.Text("AI_RATES");
        (LangName, LangText) = EventString.ReadParagraphs(cells);
        Key = KeyOf(CompaignID);
    }

    public bool HasFixedOptions => StartCampagnType != eCampagnType.None;

    /// <summary>The quadrant is crossed one column at a time, with no way back.</summary>
    public bool GoesColumnByColumn => CampagnType is eCampagnType.TimeLimit or eCampagnType.Stealth;
}

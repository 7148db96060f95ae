namespace Gatewake.Game;

/// <summary>One row of the campaign table. A row without a type takes the player's choices when a run starts.</summary>
public partial class CompaignString
{
    public const string PlayerSelectID = "CAMPAIGN_PLAYER_SELECT";
    public const string TutorialID = "CAMPAIGN_GLOBAL_TUTORIAL";

    public string ModID = "";
    public string CompaignID = "";
    public int Chase;
    public eCampagnType CampagnType;
    public eCampagnType StartCampagnType;
    public string ChaseEventsListID = "";
    public int cntSectorX;
    public int cntSectorY;
    public eGameStage GameStage;
    public string SectorsListID = "";
    public bool bEnabled;
    public string LangName = "";
    public string LangText = "";
    public string Key = "";
    public bool bUseMoral;
    public bool bUseStress;
    public string CompaighEventID = "";
    public string CompaighEventFailedID = "";
    public string CompaighEventEndID = "";
    public List<int> DropRates = [];
    public int MaxShips;
    public string StartSectorID = "";
    public string EndSectorID = "";
    public string AiMansRates = "";
    public string AiRates = "";
}

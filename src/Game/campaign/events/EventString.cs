namespace Gatewake.Game;

/// <summary>One row of an event table: the head, a choice or a random text of an event group.</summary>
public partial class EventString
{
    public string ModID = "";
    public string EventID = "";
    public string EventToJumpID = "";
    public string EventEndID = "";
    public eEventType EventType;
    public int SortID;
    public string ConditionID = "";
    public string CondPrize = "";
    public string CondLose = "";
    public string ListShip1 = "";
    public string bListShip1Active = "";
    public int ListShip1Team;
    public string ListShip2 = "";
    public string bListShip2Active = "";
    public int ListShip2Team;
    public string ListShip3 = "";
    public string bListShip3Active = "";
    public int ListShip3Team;
    public string ImgHeaderID = "";
    public string ImgID = "";
    public string BgID = "";
    public string PlanetID = "";
    public string QuestID = "";
    public string NpcName = "";
    public string NpcImg = "";
    public int ShakeCamSec;
    public string SoundID = "";
    public string ColorID = "";
    public bool bEnabled;
    public bool bNeedRestartWeapon;
    public bool bShowBtnShop;
    public string sStarName = "";
    public string LangName = "";
    public string LangText = "";
    public string Key = "";
    public eFourthWallsType FourthWallsType;
    public string FourthWallsImg = "";
    public bool bOncePerRun;
    public List<BossPhase_c> aBossPhase = [];

    /// <summary>The key under which the head row of an event is stored.</summary>
    public static string HeadKey(string eventId) => $"[{eventId}][1]";
}

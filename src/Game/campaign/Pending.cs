/*
 * Declares the state and entry points of the campaign controllers for events, the quadrant map,
 * the sector map, the tutorial and achievements, together with the small types they share. The
 * classes are partial, so one class may gather its members from several declarations. Collections
 * start empty and can be looped over at once, while scene references start null and have to be
 * assigned before use. Every method body throws NotImplementedException, so a call ends in that
 * exception and yields no value.
 */
namespace Gatewake.Game;

public partial class BG_c
{
    public eBgType BgType;
    /// <summary>
    /// Measured in seconds, whereas the markup writes tenths: a count_down of 200 is divided by 10
    /// and gives 20.
    /// </summary>
    public float Countdown;
}

public partial class PriseStr;

public partial class cGuiPrize : Component;

public partial class cGuiEvents : Component;

public partial class cGuiShipRow : Component;

public partial class cGuiStart : Component;

public partial class cGuiOptions : Component;

public partial class cEventsCtl : Component
{
    public Dictionary<string, EventString> EventStaff = [];
    public Dictionary<string, CompaignString> CompaignStaff = [];
    /// <summary>
    /// The null! only quiets the compiler. The field holds null until something assigns it, and
    /// reading a member before then throws.
    /// </summary>
    public cGuiEvents GuiEvents = null!;
    public SceneObject goStartMeteors = null!;
    public cGuiPrize[] aGuiPrizeEvent = [];
    /// <summary>
    /// Null is a legal value and means no space weather, so readers have to test for it.
    /// </summary>
    public BG_c? currBG;

    public void Init() => throw new NotImplementedException();
    public CompaignString? GetCampByID(string CampID) => throw new NotImplementedException();
    public EventString? GetEventStrByEventID(string cKey) => throw new NotImplementedException();
    /// <summary>
    /// The return type is not nullable, so a miss has to be an empty list: DrawRandomText filters
    /// the result without a null check and treats zero rows as no text.
    /// </summary>
    public IReadOnlyList<EventString> GetElementsByEventID(string cKey) => throw new NotImplementedException();
    public Gate_c DecodeEventTree(string? sEventID) => throw new NotImplementedException();
    public string CheckEventJump(string sEvents) => throw new NotImplementedException();
    public string ReplaceSpecNames(string cText) => throw new NotImplementedException();
    public void ShowEvent(string EventID, string? MasterEventID, bool bFirstInit) => throw new NotImplementedException();
    public void onShowEvent(int IdShip, string EventID, string? MasterEventID, bool bFirstInit) =>
        throw new NotImplementedException();

    /// <summary>Resolves an event or list id and shows the result as a follow-up; false when it resolves to nothing.</summary>
    public bool ResolveAndShow(int IdShip, string? sEventID) => throw new NotImplementedException();
    public void onSelectEvent(int IdShip, int EventIdx) => throw new NotImplementedException();
    public void PreparePrizes(cGuiPrize[] aGuiPrize, string pPriseString) => throw new NotImplementedException();
    public void GivePrizes(cGuiPrize[] aGuiPrize) => throw new NotImplementedException();
    public void HideParticles() => throw new NotImplementedException();
}

public partial class cQuadMapCtl : Component
{
    public Quad_c Quad = new();
    public List<int> aQuadLines = [];
    public SceneObject guiSectors = null!;

    public void Init(bool bLoad) => throw new NotImplementedException();
    public Sector_c GetCurrSector() => throw new NotImplementedException();
    /// <summary>
    /// The achievement list adds 1 to this count for a SectorCnt condition, so 4 here is shown as 5
    /// there. A change of base would shift that progress line.
    /// </summary>
    public int GetSectorCnt() => throw new NotImplementedException();
    public int GetSectorCntRelatively() => throw new NotImplementedException();
    public void ShowSectorMap(bool bShow) => throw new NotImplementedException();
    public void SelectSector(int IdShip, int SectorId) => throw new NotImplementedException();
    public void CheckReadySector(int IdShip) => throw new NotImplementedException();
}

public partial class cSectorMapCtl : Component
{
    public Sector_c_c[] Sector = [];
    public SectorString? cSectorString;
    public List<int> aSectorLines = [];
    public SceneObject guiGates = null!;

    public void Init(bool bLoad) => throw new NotImplementedException();
    /// <summary>
    /// ReplaceSpecNames reads GateName straight from the result, so a null gate would throw for a
    /// text that holds _GateName_ or _StarName_.
    /// </summary>
    public Gate_c GetCurrGate() => throw new NotImplementedException();
    public void ShowGatesMap(bool bShow) => throw new NotImplementedException();
    public void SelectGate(int IdShip, int GateId) => throw new NotImplementedException();
    public void CheckReadyBattle(int IdShip) => throw new NotImplementedException();
    public void onBtnStartClick(bool bInit) => throw new NotImplementedException();
}

public partial class cTutorialCtl : Component
{
    public List<cGuiBtn> aHighLightBtn = [];

    public void Init() => throw new NotImplementedException();
    public void DisableTutorial(bool bDisable) => throw new NotImplementedException();
    public void CheckNextStep(string MaxStepId) => throw new NotImplementedException();
    public void StopStep() => throw new NotImplementedException();
}

public partial class cAchievmentsCtl : Component
{
    /// <summary>
    /// Enumeration follows insertion order, which matters because achievements are granted in table
    /// order and one may complete a later one.
    /// </summary>
    public OrderedDictionary<string, AchievmentsString> AchievmentsStaff = [];
    public OrderedDictionary<string, AchievmentsString> AchievmentsClearStaff = [];

    public void Init() => throw new NotImplementedException();
    /// <summary>
    /// The nullable result lets a caller pass over an unknown id, as the achievement list does with
    /// a quest mark that has no row.
    /// </summary>
    public AchievmentsString? GetAchievmentsStrByID(string cKey) => throw new NotImplementedException();
    public void CheckAchievments(int IdShip) => throw new NotImplementedException();
}

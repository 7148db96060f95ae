/*
 * Builds small content packages and offers helpers that steer and inspect a run. Head, Choice and
 * Prize write the cells of event rows, and Quiet puts them in a campaign whose gates hold nothing
 * unexpected. AtOpenMap and AtQuadrantMap start a run on such content and bring it to the wanted
 * map. Snapshot turns the state into text, so that a test can compare it before and after Resume.
 */
using System.Text.Json;

namespace Gatewake.Game.Tests;

/// <summary>Small campaigns and events that make a run foreseeable.</summary>
static class CampaignContent
{
    /// <summary>
    /// Cells are matched to these columns by position, so a change here has to be made in Head and
    /// Choice too.
    /// </summary>
    const string EventColumns =
        "ID_MOD;ENABLED;ID_EVENT;EVENT_TYPE;ID_SORT;l_EN;LIST_EVENTS_TO_JUMP;COND_PRIZE;ID_CONDITION;ID_BG;ONCE_PER_RUN;"
        + "LIST_SHIP1;LIST_SHIP1_ACTIVE;LIST_SHIP1_TEAM";

    /// <summary>
    /// The serializer leaves fields out unless told otherwise, and a change held in one would then
    /// go unnoticed in a snapshot.
    /// </summary>
    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <summary>
    /// The ship columns are switched on only when an enemy is named; otherwise the active cell
    /// stays empty.
    /// </summary>
    public static string Head(
        string id, string text = "", string jump = "", string prize = "", string condition = "", string bg = "", bool once = false,
        string enemy = "") =>
        $"base;Y;{id};EventHead;1;{text};{jump};{prize};{condition};{bg};{(once ? "Y" : "")};{enemy};{(enemy == "" ? "" : "Y")};1";

    /// <summary>
    /// The row stops after the condition, leaving the last five columns unfilled. Heads have sort
    /// number 1, so choices are numbered from 2 in the tests.
    /// </summary>
    public static string Choice(string id, int sort, string text, string jump = "", string prize = "", string condition = "") =>
        $"base;Y;{id};Choice;{sort};{text};{jump};{prize};{condition}";

    /// <summary>
    /// Without a maximum the reward is fixed: a minimum of 200 gives 200 to 200.
    /// </summary>
    public static string Prize(string kind, int min, int? max = null, string value = "") =>
        $"""<reward_type="{kind}" min="{min}" max="{max ?? min}" val="{value}"/>""";

    /// <summary>The player's-choice campaign with nothing but quiet gates. Rows given here win over its own.</summary>
    public static TestPackage Quiet(params string[] events) => new TestPackage()
        .Table("Events",
        [
            EventColumns, .. events,
            Head("T_OPENING", "Off we go", prize: Prize("PlatanCnt", 200)), Head("T_GATE", "Quiet"), Head("T_START", "Way in"),
            Head("T_END", "Way out"), Head("T_PATROL", "Patrol"), Head("T_BOSS", "Boss"),
        ])
        .Table("ListsTest", "ID_MOD;ENABLED;ID_LIST;ID_SUBLIST;RARITY",
            "base;Y;LIST_T_GATES;T_GATE;1", "base;Y;LIST_T_SECTORS;T_SECTOR;1")
        .Table("Sectors",
            "ID_MOD;ENABLED;ID_SECTOR;SECTOR_TYPE;SECTOR_IMG;LIST_EVENTS_DEFAULT;LIST_START_GATE_EVENTS;LIST_FINISH_GATE_EVENTS;"
            + "LIST_MINIBOSSES_EVENTS;MAX_QUESTS_EVENTS;l_EN",
            "base;Y;T_SECTOR;Peace;sector_peace;LIST_T_GATES;T_START;T_END;;2;[Quiet]Nothing here",
            "base;Y;T_LAIR;Boss;sector_boss;LIST_T_GATES;T_START;T_END;T_BOSS;0;[Lair]The end")
        .Table("Campaign",
            "ID_MOD;ENABLED;ID_CAMPAIGN;CHASE;ID_CHASES_LIST;ID_SECTORS_LIST;ID_START_SECTOR_TYPE;ID_END_SECTOR_TYPE;ID_EVENT;"
            + "ID_EVENT_END;ID_EVENT_FAILED;DROP_RATES;l_EN",
            "base;Y;CAMPAIGN_PLAYER_SELECT;3;T_PATROL;LIST_T_SECTORS;T_SECTOR;T_LAIR;T_OPENING;"
            + "EVENT_WAKE_WIN;EVENT_WAKE_LOSS;10;[Quiet]A test");

    /// <summary>
    /// Filling starts at the first slot, so a second call overwrites the names of the one before.
    /// </summary>
    public static void Earn(params string[] achievements) => achievements.CopyTo(GV.vSaveGlobal.aAchievmentsPrepared, 0);

    public static int Stock(eParamType resource) => GV.MultiCtl.MyShip.aParamCtl[resource].GetCurrVal();

    /// <summary>
    /// Passes on the difference to the current stock, which is negative when the stock has to
    /// shrink.
    /// </summary>
    public static void SetStock(eParamType resource, int amount) =>
        GV.MultiCtl.MyShip.aParamCtl[resource].AddMaxVal(amount - Stock(resource), 1, true, true, false);

    public static IEnumerable<Gate_c> Gates(this Sector_c_c map) =>
        map.GateMap.SelectMany(column => column).Where(gate => gate.GatesKind != eGatesKind.none);

    /// <summary>The sector's last gate if it is among these, else the new gate furthest to the right.</summary>
    public static cGuiBtn Onward(IEnumerable<cGuiBtn> gates) =>
        gates.MaxBy(gate => (IsLast(gate.BtnGate), !gate.BtnGate.bDisabled, gate.BtnGate.GateX))!;

    /// <summary>
    /// Jumps from gate to gate until the sector's last one. Onward prefers that last gate, then an
    /// enabled gate to a disabled one, and only then the larger GateX: an enabled gate at 3 beats a
    /// disabled one at 5.
    /// </summary>
    public static void CrossSector(this TestGame game)
    {
        while (!IsLast(GV.SectorMapCtl.GetCurrGate()))
        {
            // Arriving can open an event, which has to be closed before the map is opened.
            game.CloseEvents();
            game.OpenMap();
            game.JumpTo(Onward(TestGame.GatesInReach));
        }
    }

    public static TestGame AtOpenMap(eCampagnType type = eCampagnType.Free, TestPackage? content = null) =>
        TestGame.InRun(seed: 3, content ?? Quiet(), type).Prepared(game =>
        {
            game.CloseEvents();
            game.OpenMap();
        });

    public static TestGame AtQuadrantMap(eCampagnType type) => TestGame.InRun(seed: 3, Quiet(), type).Prepared(game =>
    {
        game.CrossSector();
        // The loop stops on arrival, so the last gate's event may still be open here.
        game.CloseEvents();
        game.OpenMap();
    });

    public static void Resume(this TestGame game)
    {
        game.Restart();
        game.ContinueRun();
    }

    /// <summary>
    /// Two snapshots are equal only if both maps, the counters, the stocks and the ship's name all
    /// match.
    /// </summary>
    public static string Snapshot() => JsonSerializer.Serialize(
        new object[]
        {
            GV.QuadMapCtl.Quad, GV.SectorMapCtl.Map, GV.vSave.CurrQuadLine, GV.vSave.TimeLimitLeftCnt,
            GV.vSave.aStats[eCondType.GatesOpenedCnt], Stock(eParamType.Platan), Stock(eParamType.Hp),
            GV.MultiCtl.MyShip.currShip_c.ShipName,
        },
        WithFields);

    /// <summary>
    /// A miniboss gate counts as an end too, so CrossSector stops there as well.
    /// </summary>
    static bool IsLast(Gate_c gate) => gate.GatesKind is eGatesKind.SectorEnd or eGatesKind.Miniboss;
}

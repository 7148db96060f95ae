/*
 * Supplies the ships, tables and shortcuts on which the ship tests run. Package lays small tables
 * over the quiet campaign, with rows written by Event, Choice, Ship and Layout. Run starts a game
 * from them, and Fight goes on to meet an opponent through Meet. Ours, Foe and Slot read the
 * game's global state, so they work only while a game is running and return whichever ship is
 * there at that moment. Rows are plain strings whose cells go by position, so a header and the
 * methods that write its rows have to change together.
 */
namespace Gatewake.Game.Tests;

/// <summary>
/// Small ships with systems of their own, so that tuning the base package does not move the rules' numbers. Each is one line of
/// rooms joined by doors: three empty ones, the first with an airlock, and then the systems.
/// </summary>
static class ShipContent
{
    /// <summary>
    /// The ship a new run starts with; Package gives this id a row with the armed test layout.
    /// </summary>
    public const string PlayerID = "SHIP_INSPECTOR_INDEPENDENCE";

    /// <summary>
    /// Event and Choice fill these columns in this order. Choice stops after LIST_SHIP1_TEAM and
    /// leaves the rest out.
    /// </summary>
    const string EventColumns =
        "ID_MOD;ENABLED;ID_EVENT;EVENT_TYPE;ID_SORT;l_EN;LIST_SHIP1;LIST_SHIP1_ACTIVE;LIST_SHIP1_TEAM;"
        + "LIST_SHIP2;LIST_SHIP2_ACTIVE;LIST_SHIP2_TEAM;BOSS_PHASES;ID_BG";

    /// <summary>
    /// Fulfilled from 10 to 100 percent of the hull, so on a hull of 30 from 3 points up.
    /// </summary>
    const string Hurt = """<cond_type="HullPercent" min="10" max="100"/>""";

    /// <summary>
    /// The order is the numbering that Room uses: number n stands in column 2 + 2n of layout row 3,
    /// so number 9, the weapons, is in column 20. Each name needs a system of the same name with T_
    /// before it. Moving an entry changes which room a test's number means.
    /// </summary>
    static readonly string[] Rooms =
    [
        "EMPTY", "EMPTY", "EMPTY", "VENT", "WORKSHOP", "ENGINES", "TRANSPORTER", "BRIDGE", "SHIELDS", "WEAPONS", "MED", "MASK", "CARGO",
    ];

    public static cGuiShip Ours => GV.MultiCtl.MyShip;

    public static cGuiShip Foe => Slot(1);

    /// <summary>
    /// Slot 1 is filled from an event's first ship and slot 2 from its escort.
    /// </summary>
    public static cGuiShip Slot(int slot) => GV.GuiBattle.lstGuiShip[slot].GuiShip;

    /// <summary>The room with that number, from 0 at the stern.</summary>
    public static cGuiSystem Room(this cGuiShip ship, int number) => ship.GuiBayMap[2 + 2 * number, 2]!.GuiBtn.GuiSystem;

    /// <summary>The door ahead of that room.</summary>
    public static cGuiSystem DoorAfter(this cGuiShip ship, int room) => ship.GuiBayMap[3 + 2 * room, 2]!.GuiBtn.GuiSystem;

    /// <summary>
    /// Throws unless the ship has exactly one airlock. In these layouts it is the door in row 2,
    /// beside room 0.
    /// </summary>
    public static cGuiSystem Airlock(this cGuiShip ship) => ship.aAllBays.Single(bay => bay.IsAirlock);

    public static int Value(this cGuiShip ship, eParamType bar) => ship.aParamCtl[bar].GetCurrVal();

    /// <summary>
    /// The id is also the English text, which lets WaitForEvent recognise an event by what it
    /// shows. The escort is made active only if there is one.
    /// </summary>
    public static string Event(
        string id, string ship = "", string mode = "", int team = 1, string escort = "", string phases = "", string bg = "") =>
        $"base;Y;{id};EventHead;1;{id};{ship};{mode};{team};{escort};{(escort == "" ? "" : "Y")};1;{phases};{bg}";

    /// <summary>
    /// Names no ship, only a mode, so it decides what the ship already present does next: N leaves
    /// it in peace, Y fights.
    /// </summary>
    public static string Choice(string id, int sort, string mode) => $"base;Y;{id};Choice;{sort};{mode};;{mode};1";

    /// <summary>A run on the test ship, at peace and with no event open.</summary>
    public static TestGame Run(params string[] events) => TestGame.InRun(content: Package(events)).Prepared(game =>
    {
        // The run's opening event has to go first, so that a test's own event is the only one open
        // later.
        game.CloseEvents();
        game.Run(seconds: 0.2f);
    });

    /// <summary>A fight against a ship that has no weapons, begun a moment ago.</summary>
    public static TestGame Fight(string foe = "T_FOE", params string[] events) =>
        Run([Event("T_FIGHT", foe, "Y"), .. events]).Prepared(game => game.Meet("T_FIGHT"));

    public static void Meet(this TestGame game, string eventId)
    {
        GV.EventsCtl.ShowEvent(EventString.HeadKey(eventId), "", true);
        game.Run(seconds: 0.3f);
        // The ship's mode takes effect with the answer, so a battle has begun by the time this
        // returns.
        game.Answer();
        game.Run(seconds: 0.1f);
    }

    public static void WaitForEvent(this TestGame game, string text)
    {
        // Leaves the event open, and the caller has to answer or close it. The time after the
        // check lets the window settle before that.
        game.RunUntil(() => TestGame.EventIsOpen);
        Assert.Equal(text, TestGame.EventText);
        game.Run(seconds: 0.3f);
    }

    /// <summary>Installs one of the player's two spare systems, the jammer or the psy bay.</summary>
    public static void Install(eSystemsType type)
    {
        // Both spare systems are in the layout as not installed, so the entry exists. The rebuild
        // is what brings the system aboard.
        Ours.currShip_c.aSystems[type]!.bInstalled = true;
        GV.ShipCtl.ReBuildShip(Ours, Ours.currShip_c, bAI: false);
    }

    /// <summary>
    /// Goes through a copy of the list, so that KillBill may take men out of the real one
    /// meanwhile.
    /// </summary>
    public static void KillCrew(this cGuiShip ship) => ship.aCrewmens.ToList().ForEach(GV.CrewCtl.KillBill);

    /// <summary>
    /// The follow-up events named in the ship rows are added here, so tests pass only their own.
    /// Cooldowns of 9000 keep the med bay, transporter and mask from charging during a test, while
    /// those of 100 are short enough to wait for.
    /// </summary>
    public static TestPackage Package(params string[] events) => CampaignContent.Quiet()
        .Table("Events",
        [
            EventColumns, .. events,
            Event("T_DESTROYED"), Event("T_DEAD"), Event("T_FLED"), Event("T_YIELDS", mode: "N"),
            Choice("T_YIELDS", 2, "N"), Choice("T_YIELDS", 3, "Y"),
        ])
        .Table("Systems",
            "ID_MOD;ENABLED;ID_SYSTEM;SYSTEM_TYPE;SYSTEM_LVL;MAX_POWER;POWER_RELOAD_SPD;POWER_RELOAD_SPD_MAX;SYSTEM_ACTION_TYPE;"
            + "SKILL_COOLDOWN;SKILL_DURATION;EVADE_ADD;AUTO_USE_COOLDOWN;AUTO_USE_VALUE;AUTO_USE;ID_SYSTEM_UPGRADE",
            "base;Y;T_EMPTY;EmptyBay;1;0",
            "base;Y;SYSTEM_DOOR_PWR1;Door;1;1;5",
            "base;Y;SYSTEM_DOOR_PWR3;Door;2;3;15",
            "base;Y;T_VENT;Ventilation;1;1;10;10;BlowCO2;100;;;10;4",
            "base;Y;T_WORKSHOP;Workshop;1;1;10;10;Airlock;100;;;;;;T_WORKSHOP2",
            "base;Y;T_WORKSHOP2;Workshop;2;2;10;10;Airlock;100",
            "base;Y;T_ENGINES;Engines;1;1;10;10;Jump;100;;7",
            "base;Y;T_BRIDGE;Bridge;1;1;10;10;;;;5",
            "base;Y;T_SHIELDS;Shields;1;5;5;8",
            "base;Y;T_WEAPONS;Weapons;1;5;10;10",
            "base;Y;T_MED;MedBay;1;1;10;10;HealAll;9000;;;10;5;Y",
            "base;Y;T_TRANSPORTER;Transporter;1;1;10;10;TpOut;9000",
            "base;Y;T_MASK;Masking;1;1;10;10;Mask;9000;30",
            "base;Y;T_CARGO;CargoBay;2;1;10;10;HotBarrelChange;100",
            "base;Y;T_JAMMER;Jamming;1;1;10;10;Jamm;100;60;;;1",
            "base;Y;T_PSY;Psy;1;1;10;10;StressHealAll;100;;;20;3;Y")
        .Table("Crewmens",
            "ID_MOD;ENABLED;CREWMEN_ID;ID_RACE;START_MAX_HP;START_MOVE_SPD;"
            + "START_REPAIR;START_FIREFIGHT;START_ATTACK;ANIM_SPD;CREWMAN_NAMES",
            "base;Y;T_HAND;Inspectors;100;8;5;10;5;2;CrewmenNames",
            "base;Y;T_PIRATE;Pirates;100;8;5;5;5;2;CrewmenNames")
        .Table("Weapons",
            "ID_MOD;ENABLED;ID_WEAPON;WEAPON_TYPE;POWER;RELOAD_SPD", "base;Y;T_GUN;Bullet;2;50", "base;Y;T_SPARE;Bullet;1;50")
        .Table("AUGs", "ID_MOD;ENABLED;ID_AUG;ID_AUG_TYPE;AUG_VALUE_CNT", "base;Y;T_ABSORBER;Absorber;20")
        .Table("Ships",
            "ID_MOD;ENABLED;ID_SHIP;SHIP_SCHEMA;ID_RACE;MAX_HP;OXYGEN;MORALE;JUNKS;SUBSTANCE;EVADE;CREW_MAX;AI_MANS_RATES;MAIN_SHIELD_IMG;"
            + "LIST_EVENT_DESTROYED;LIST_EVENT_DEADCREW;LIST_EVENT_TPOUT;LIST_EVENT_BUYOUT;CONDITION_TPOUT;CONDITION_BUYOUT",
            Ship(PlayerID, "T_ARMED"),
            Ship("T_FOE", "T_UNARMED"),
            Ship("T_BOSS", "T_ARMED"),
            Ship("T_COWARD", "T_UNARMED", flees: Hurt),
            Ship("T_MEEK", "T_UNARMED", yields: Hurt),
            Ship("T_CROWDED", "T_CROWDED"))
        .Table("ShipsSchema",
        [
            "ID_MOD;ENABLED;ID_SHIP;ID_ROW;" + string.Join(';', Enumerable.Range(1, GV.BaysMaxX)),
            .. Layout("T_ARMED", guns: 3, "T_HAND", "T_PIRATE"),
            .. Layout("T_UNARMED", guns: 0, "T_HAND", "T_HAND"),
            .. Layout("T_CROWDED", guns: 0, "T_HAND", "T_HAND", "T_HAND", "T_HAND"),
        ]);

    /// <summary>
    /// With installed false the ship carries the system without having it in use, which is what
    /// Install later changes.
    /// </summary>
    public static string Bay(string id, eFormType form = eFormType.Point, bool installed = true) =>
        $"""<system form_type="{form}" system_id="{id}" intalled="{(installed ? "Y" : "N")}"/>""";

    /// <param name="cells">From column 1 on.</param>
    public static string LayoutRow(string id, int row, params IEnumerable<string> cells) => $"base;Y;{id};{row};{string.Join(';', cells)}";

    /// <summary>
    /// The cells follow the Ships header. All hulls have 30 points, so damage of 99 wrecks any of
    /// them; the two conditions, left empty, mean that a ship neither flees nor yields.
    /// </summary>
    static string Ship(string id, string layout, string flees = "", string yields = "")
    {
        // Shields weigh 3 and every other type 1. The test on scaled opponents counts on that 3.
        string rates = string.Concat(Enum.GetValues<eSystemsType>()
            .Select(type => $"""<system_type="{type}" val="{(type == eSystemsType.Shields ? 3 : 1)}"/>"""));
        return $"base;Y;{id};{layout};Inspectors;30;100;50;20;3;10;6;{rates};shield_bubble;"
            + $"T_DESTROYED;T_DEAD;T_FLED;T_YIELDS;{flees};{yields}";
    }

    /// <summary>The crew stands in the last rooms, from the bow backwards.</summary>
    static string[] Layout(string id, int guns, params string[] crew)
    {
        // Makes a door and a room from each name: 13 names give 26 cells, doors at even indexes
        // and rooms at odd ones.
        List<string> line = [.. Rooms.SelectMany(room => new[] { Bay("SYSTEM_DOOR_PWR1", eFormType.DoorVertical), Bay($"T_{room}") })];
        // Nothing lies behind the first room, so its door is blanked. The cell itself stays, or
        // every room would move one column.
        line[0] = "";
        // Steps back two cells at a time to skip the doors: the first man stands in the cargo bay,
        // the second at the mask, the third in the med bay and the fourth at the weapons. His tag
        // is added to the cell beside the room's own.
        foreach ((int index, string kind) in crew.Index())
            line[^(1 + 2 * index)] += $""" <crewmen order="{index + 1}" crewmen_id="{kind}" intalled="Y"/>""";

        // Row 1 holds the points and guns, none if guns is 0. Row 2 holds the airlock door, row 3
        // the line of rooms and row 9 the two spare systems.
        return
        [
            LayoutRow(id, 1,
            [
                """<start_point pos_x="-470" pos_y="67"/>""", "w", """<shield_point scale_x="2" scale_y="1"/>""",
                .. Enumerable.Range(1, guns).Select(order =>
                    $"""<droid order="{order}" fixed="Y" intalled="Y" droid_id="DROID_INSPECTORS_FIXED" weapon_id="T_GUN"/>"""),
            ]),
            LayoutRow(id, 2, "", Bay("SYSTEM_DOOR_PWR1", eFormType.DoorHorizontal)),
            LayoutRow(id, 3, line),
            LayoutRow(id, 9, "", Bay("T_JAMMER", installed: false), "", Bay("T_PSY", installed: false)),
        ];
    }
}

/*
 * Pairs each content table with a reader for its rows and with checks for the cells that name
 * other things. CheckTable runs every entry against each open package: it picks the tables whose
 * names match, builds each row with the entry's reader, then passes the non-blank cells of the
 * listed columns to their checks. A check gets only the cell text; whatever else it needs of the
 * row it takes from the shared line field, set before the checks run.
 */
namespace Gatewake.Game;

// What the columns of each table refer to.
public sealed partial class ContentCheck
{
    /// <param name="Columns">Column names, separated by spaces, and the check for each of their cells.</param>
    sealed record Table(
        Func<string, bool> HasName, Func<RowCells, TableRow> Read, params (string Names, Action<string> Check)[] Columns)
    {
        /// <summary>
        /// For an entry that covers one table, matched by its exact, case-sensitive name. Entries
        /// that pass a predicate cover several, and CheckTable then looks for duplicate keys across
        /// all that match within a package.
        /// </summary>
        public Table(string name, Func<RowCells, TableRow> read, params (string, Action<string>)[] columns)
            : this(candidate => candidate == name, read, columns)
        {
        }
    }

    /// <summary>
    /// Twelve states give 24 column names, IDLE for one giving IMG_ANIM_IDLE and
    /// IMG_ANIM_IDLE_FACE. They are joined by single spaces because CheckTable splits on each
    /// space.
    /// </summary>
    static readonly string CrewAnimations = string.Join(' ',
        from state in "IDLE MOVE ATTACK REPAIR WORK TP SKILL FIREFIGHT PERK FREEZE POISON DOMINATOR".Split(' ')
        select $"IMG_ANIM_{state} IMG_ANIM_{state}_FACE");

    /// <summary>
    /// TRADE becomes LIST_TRADE_EVENTS. Sector rows are not events, so what these columns name is
    /// filed under the empty id, from which the search for reachable events starts.
    /// </summary>
    static readonly string SectorEvents = string.Join(' ',
        from kind in "TRADE SIMPLE EMPTY DISTRESS QUESTS NEUTRAL HOSTILE NEBULA MINIBOSSES START_GATE FINISH_GATE".Split(' ')
        select $"LIST_{kind}_EVENTS");

    /// <summary>
    /// Built anew on each read, as the checks are bound to this instance. BossPhases and the
    /// CREWMAN_NAMES check cast line.Row, so their entries must read EventString and CrewString:
    /// CheckCell catches only ContentException, and a failed cast would end the whole run. An entry
    /// without columns, such as Lang, still has its keys and translations checked.
    /// </summary>
    Table[] Tables =>
    [
        new("Lang", cells => new LangString(cells)),
        new("Gui", cells => new GuiString(cells), ("VALUE", SpriteOrAnimation)),
        new(name => name.StartsWith("Lists"), cells => new ListString(cells),
            ("ID_CONDITION", Condition), ("VALUE", AnyAsset)),
        new("Achievements", cells => new AchievmentsString(cells), ("IMG_ACHIEVEMENT", Sprite), ("ID_CONDITION", Condition)),
        new("AUGs", cells => new AUGsString(cells), ("IMG_AUG", Sprite), ("ID_CUBE", Cube), ("ID_AUG_UPGRADE", Augmentation)),
        new("Systems", cells => new SystemString(cells),
            ("SYSTEM_IMG", Sprite), ("ID_SYSTEM_START ID_SYSTEM_UPGRADE", System),
            ("SYSTEM_ACTION_TYPE", Texts<eSystemsActionType>("SysSkill{0}", "SysSkillDesc{0}"))),
        new("Bullets", cells => new BulletString(cells),
            ("IMG_ANIM_FLY IMG_ANIM_EXPL", Animation), ("AUG_01", Augmentation),
                ("ID_BULLET_TYPE", Texts<eBulletType>("BulletType{0}"))),
        new("Weapons", cells => new WeaponString(cells),
            ("IMG_WEAPON", Sprite), ("IMG_AOE IMG_ANIM_RELOAD IMG_ANIM_FIRE", Animation), ("BULLET_ID", Bullet),
            ("ID_SOUND_FIRE ID_SOUND_EXPL ID_SOUND_MISS", Sound)),
        new("Droids", cells =>
            new DroidString(cells), ("IMG_DROID IMG_DROID_OFF", Sprite), ("IMG_DROID_FLY IMG_ANIM_FLY", Animation)),
        new("Crewmens", cells => new CrewString(cells),
            (CrewAnimations, Animation), ("IMG_ANIM_DEATH", Sprite),
                ("ID_SOUND_REPAIR ID_SOUND_TP ID_SOUND_ATTACK ID_SOUND_DEATH", Sound),
            ("CREWMAN_NAMES", _ => ((CrewString)line.Row).GetName(null)), ("ID_RACE", Texts<eRaceType>("{0}"))),
        new("Ships", cells => new ShipString(cells),
            ("SHIP_IMG SHIP_MINI_IMG SHIP_EMBLEM MAIN_SHIELD_IMG TURRET_IMG TURRET_OPEN_IMG TURRET_HOLDER_IMG", Sprite),
            ("SHIP_PARTS_IMG DESTROY_PARTICLE_IMG BREACH_PARTICLE_IMG", Sprite), ("BAYS_LIST", AnyList),
            ("ID_SOUND_EXPL ID_SOUND_TPIN ID_SOUND_TPOUT ID_SOUND_BAY_FREEZE", Sound), ("AUG_01", Augmentation),
            ("LIST_TRADE_WEAPONS", Weapon), ("LIST_TRADE_CUBES", Cube), ("LIST_TRADE_MEN LIST_BAR_MAN CREW_LIST", Crewman),
            ("LIST_EVENT_DESTROYED LIST_EVENT_DEADCREW LIST_EVENT_BUYOUT LIST_EVENT_TPOUT", Events),
            ("CONDITION_BUYOUT CONDITION_TPOUT", Condition), ("AI_RATES AI_MANS_RATES", Rates)),
        new("ShipsSchema", cells => new ShipBaysString(cells), (string.Join(' ', Enumerable.Range(1, GV.BaysMaxX)), LayoutCell)),
        new("Sectors", cells => new SectorString(cells),
            ("SECTOR_IMG", Sprite), (SectorEvents + " LIST_EVENTS_DEFAULT", Events), ("LIST_MUSIC LIST_BATTLE_MUSIC", Sound),
            ("SECTOR_TYPE", Texts<eSectorType>("GatesKind{0}"))),
        new("Campaign", cells => new CompaignString(cells),
            ("ID_CHASES_LIST ID_EVENT ID_EVENT_END ID_EVENT_FAILED", Events), ("AI_RATES AI_MANS_RATES", Rates),
            ("ID_SECTORS_LIST ID_START_SECTOR_TYPE ID_END_SECTOR_TYPE", Sector)),
        new(cEventsCtl.EventTables.Contains, cells => new EventString(cells),
            ("LIST_EVENTS_TO_JUMP ID_EVENT_END", Events), ("ID_CONDITION", Condition), ("COND_PRIZE", Prizes),
            ("LIST_SHIP1 LIST_SHIP2 LIST_SHIP3", Ship), ("ID_BG ID_FG", Background), ("ID_PLANET", Planets),
            ("ID_IMG_HEADER", Sprite), ("ID_SOUND", Sound), ("BOSS_PHASES", BossPhases), ("l_EN l_RU", RandomText)),
    ];
}

/*
 * Turns one row of the ship table into typed fields, all read in the constructor, and keys the row
 * by its ship id. The ship controller loads the rows, looks them up by id and passes them on to
 * assemble a ship's record and build its view. Lists and events are kept here as plain ids, which
 * the trade and exit code resolves only when it needs them.
 */
namespace Gatewake.Game;

/// <summary>A row of the "Ships" table: one ship type.</summary>
public sealed class ShipString : ColoredRow
{
    /// <summary>
    /// ShipSchemaID picks the layout rows, so several ships can share one layout. If that layout
    /// yields no start point, PreBuildShip builds the fallback ship instead.
    /// </summary>
    public string ShipID, ShipSchemaID, ShipEmblemaID;
    public eRaceType RaceType;
    public string AiMansRates, AiRates, AiList;
    /// <summary>
    /// With ListTradeWeapons or ListTradeMen empty, PrepareForTrade offers the trader's own fixed
    /// turrets or non-droid crew. An empty ListTradeCubies adds a single entry from LIST_ALL_CUBES,
    /// whatever the trade limit.
    /// </summary>
    public string ListTradeWeapons, ListTradeCubies, ListTradeMen, ListBarMen;
    public int MaxHP, StartRepairCost;
    public string Aug01;

    /// <summary>Whole energy bars.</summary>
    public int MaxPower, StartPower;
    public int StartJunks, StartPlatan, StartMorale, StartRockets, StartSubstance, StartOxygen, StartEvade;
    public string SoundExplID, SoundTpInID, SoundTpOutID, SoundShieldDMGID, SoundBayFreezeID;
    public int StartCrewMax;

    /// <summary>When set, an id or list that replaces the id of every crewman of the layout.</summary>
    public string CrewList;
    public string ShipImg, ShipMiniImg, MainShieldImg, ColorShield;
    public string TurretImg, TurretOpenImg, TurretHolderImg, TurretDamagedImg;
    public string ShipPartsImg, DestroyPartsImg, BreachPartsImg;

    /// <summary>The list that names the pictures of floors, doors and bay effects.</summary>
    public string BaysList;
    public string LangName, LangText;
    /// <summary>
    /// ListEventTpout is shown before the ship is removed, because its outcome may keep the ship in
    /// the fight. ListDestroyed comes after the removal, and only for a ship outside the player's
    /// team while BossShip is null.
    /// </summary>
    public string ListEventBuyout, CondBuyout, ListEventTpout, CondTpout, ListEventHighstress, ListDeadCrew, ListDestroyed;

    public ShipString(RowCells cells) : base(cells, "SHIP_COLOR")
    {
        ShipID = cells.Text("ID_SHIP");
        ShipSchemaID = cells.Text("SHIP_SCHEMA");
        ShipEmblemaID = cells.Text("SHIP_EMBLEM");
        RaceType = cells.Enum<eRaceType>("ID_RACE");
        AiMansRates = cells.Text("AI_MANS_RATES");
        AiRates = cells.Text("AI_RATES");
        AiList = cells.Text("LIST_AI");
        ListTradeWeapons = cells.Text("LIST_TRADE_WEAPONS");
        ListTradeCubies = cells.Text("LIST_TRADE_CUBES");
        ListTradeMen = cells.Text("LIST_TRADE_MEN");
        ListBarMen = cells.Text("LIST_BAR_MAN");
        MaxHP = cells.Int(ContentLimits.ShipHull);
        StartRepairCost = cells.Int("START_REPAIR_COSTS");
        Aug01 = cells.Text("AUG_01");

        // The table format has these two columns the wrong way round.
        MaxPower = cells.Int("START_POWER");
        // A row with 8 under START_POWER and 3 under MAX_POWER gives MaxPower 8 and StartPower 3;
        // pairing the names up would swap ceiling and start.
        StartPower = cells.Int("MAX_POWER");

        StartJunks = cells.Int("PARTS", "JUNKS");
        StartPlatan = cells.Int("PLATAN");
        StartMorale = cells.Int("MORALE");
        StartRockets = cells.Int("ROCKETS");
        StartSubstance = cells.Int("SUBSTANCE");
        StartOxygen = cells.Int("OXYGEN");
        StartEvade = cells.Int("EVADE");
        SoundExplID = cells.Text("ID_SOUND_EXPL");
        SoundTpInID = cells.Text("ID_SOUND_TPIN");
        SoundTpOutID = cells.Text("ID_SOUND_TPOUT");
        SoundShieldDMGID = cells.Text("ID_SOUND_SHIELD_DMG");
        SoundBayFreezeID = cells.Text("ID_SOUND_BAY_FREEZE");
        StartCrewMax = cells.Int(ContentLimits.Berths);
        CrewList = cells.Text("CREW_LIST");
        ShipImg = cells.Text("SHIP_IMG");
        ShipMiniImg = cells.Text("SHIP_MINI_IMG");
        MainShieldImg = cells.Text("MAIN_SHIELD_IMG");
        ColorShield = cells.Text("SHIELD_COLOR");
        TurretImg = cells.Text("TURRET_IMG");
        TurretOpenImg = cells.Text("TURRET_OPEN_IMG");
        TurretHolderImg = cells.Text("TURRET_HOLDER_IMG");
        TurretDamagedImg = cells.Text("TURRET_DAMAGED_IMG");
        ShipPartsImg = cells.Text("SHIP_PARTS_IMG");
        DestroyPartsImg = cells.Text("DESTROY_PARTICLE_IMG");
        BreachPartsImg = cells.Text("BREACH_PARTICLE_IMG");
        BaysList = cells.Text("BAYS_LIST");
        (LangName, LangText) = cells.Language();
        ListEventBuyout = cells.Text("LIST_EVENT_BUYOUT");
        CondBuyout = cells.Text("CONDITION_BUYOUT");
        ListEventTpout = cells.Text("LIST_EVENT_TPOUT");
        CondTpout = cells.Text("CONDITION_TPOUT");
        ListEventHighstress = cells.Text("LIST_EVENT_HIGHSTRESS");
        ListDeadCrew = cells.Text("LIST_EVENT_DEADCREW");
        ListDestroyed = cells.Text("LIST_EVENT_DESTROYED");
        // Needs ShipID to be read first. A layout row adds its row number to the key, but here the
        // id alone must tell rows apart.
        Key = KeyOf(ShipID);
    }
}

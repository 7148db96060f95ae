namespace Gatewake.Game;

/// <summary>At once the kind of a condition, the kind of a prize and the index of a statistics counter.</summary>
public enum eCondType
{
    none = 0,
    CrewRace = 1,
    SystemLvl = 2,
    ShipRace = 3,
    WeaponID = 4,
    Shiels = 5,
    Morale = 6,
    SectorID = 7,
    GameLevel = 8,
    DroidID = 9,
    QuestMark = 10,
    CntShipsInGate = 11,
    Ship = 12,
    Achievment = 13,
    SystemEnergyUsed = 14,
    DestroyShipIdx = 15,
    ShipIDEnemy1 = 16,
    ShipIDEnemy2 = 17,
    ShipIDEnemy3 = 18,
    CampaignID = 19,
    CampagnID = 20,
    ShipID = 21,
    Chance = 22,
    HullCnt = 23,
    SystemReloaded = 24,
    SystemDamage = 25,
    KilledShipID = 26,
    AchievmentID = 27,
    AutoReward = 28,
    SystemEnergy = 29,
    SystemEnergyPercent = 30,
    CubeID = 31,
    CrewmenID = 32,
    CheckedShipIdx = 33,
    EnemySystemHp = 34,
    EmptyHp = 35,
    EnemyEmptyHp = 36,
    SectorCnt = 100,
    JunksCnt = 101,
    MoraleCnt = 102,
    PlatanCnt = 103,
    RocketsCnt = 104,
    SubstanceCnt = 105,
    OxygenPercent = 106,
    EvadePercent = 107,
    HullPercent = 108,
    HullLoseCnt = 109,
    HullLoseAmount = 110,
    HullHealCnt = 111,
    MyDmgLaserCnt = 112,
    MyDmgMissileCnt = 113,
    MyDmgCoilCnt = 114,
    MyDmgBombCnt = 115,
    MyDmgBursCnt = 116,
    MyDmgIonCnt = 117,
    EnemyDmgLaserCnt = 118,
    EnemyDmgMissileCnt = 119,
    EnemyDmgCoilCnt = 120,
    EnemyDmgBombCnt = 121,
    EnemyDmgBursCnt = 122,
    EnemyDmgIonCnt = 123,
    EnemyHullPercent = 124,
    EnemyHullLoseCnt = 125,
    EnemyHullLoseAmount = 126,
    MaxEnergyMax = 127,
    CurrEnergyMax = 128,
    EnemyShipKilledCnt = 129,
    EnemyCrewKilledCnt = 130,
    PowerCnt = 131,
    GatesOpenedCnt = 132,
    CrewHuntedCnt = 133,
    CrewSoldCnt = 134,
    RepairsCnt = 135,
    DodgesCnt = 136,
    AllSkillsCnt = 137,
    Rank = 138,
    HullRepairCnt = 139,
    ShieldRepairCnt = 140,
    BurnCnt = 141,
    CrewHealCnt = 142,
    EnemyTpOutCnt = 143,
    EnemyBuyOutCnt = 144,
    AllCrewKilledCnt = 145,
    MyManDmg = 146,
    EnemyManDmg = 147,
    CrewAnswerCnt = 148,
    SystemAnswerCnt = 149,
    BribeCnt = 150,
    AllEnemyCrewKillCnt = 151,
    BulletCnt = 152,
    MissesCnt = 153,
    OneShotEnemyKilled = 154,
    ShieldDmgCnt = 155,
    BreachCnt = 156,
    MaxShips = 157,
    SectorCntRelatively = 158,
    Platform = 159,
    ToutorialID = 160,
    CampaignType = 161,
    AugShip = 162,
    AugSystem = 163,
    AugWeapon = 164,
    SpendTime = 165,
    HitsCntPercent = 166,
    AugSystemId = 167,
    ScoreCnt = 168,
    ShopAndBuyCnt = 169,
    ShopAndSellCnt = 170,
    BuyCnt = 171,
    SellCnt = 172,
    HelpCnt = 173,
    InstallSystemCnt = 174,
    FullUpgradeSystemCnt = 175,
    Mode = 176,
}

/// <summary>Which set of counters a condition reads.</summary>
public enum eCondSubType
{
    none = 0,
    PerBattle = 1,
    PerRun = 2,
    PerAccount = 3,
}

/// <summary>The role of a row within its event.</summary>
public enum eEventType
{
    none = 0,
    EventHead = 1,
    Choice = 2,
    EventRNDText = 3,
}

/// <summary>Read from event rows; nothing depends on it.</summary>
public enum eFourthWallsType
{
    none = 0,
    GameExit = 1,
    GameRestart = 2,
    GamePause5 = 3,
    GamePause10 = 4,
}

/// <summary>The kind of a row of the achievement table.</summary>
public enum eAchType
{
    None = 0,
    Achievment = 1,
    ShipMark = 2,
    WeaponMark = 3,
    QuestMark = 4,
}

/// <summary>The kind of a sector of the quadrant map.</summary>
public enum eSectorType
{
    none = 0,
    Inspector = 1,
    Peace = 2,
    Devastator = 3,
    Trade = 4,
    Harmony = 5,
    Nebula = 6,
    Bugzer = 7,
    Pirate = 8,
    Teptony = 9,
    DwarfGalaxy = 10,
    Varmage = 11,
    Schafler = 12,
    SecretDarkMatter = 13,
    SecretNebula = 14,
    StarCluster = 15,
    Boss = 16,
}

/// <summary>The kind of a gate on a sector's map.</summary>
public enum eGatesKind
{
    none = 0,
    Trade = 1,
    Simple = 2,
    Empty = 3,
    Distress = 4,
    Quest = 5,
    Neutral = 6,
    Hostile = 7,
    Nebula = 8,
    Miniboss = 9,
    SectorStart = 10,
    SectorEnd = 11,
}

/// <summary>An event's backdrop and the space weather that comes with it.</summary>
public enum eBgType
{
    none = 0,
    StarsMoving = 1,
    StarsInFace = 2,
    Nebula = 3,
    NebulaStorm = 4,
    NebulaRing = 5,
    MeteorStorm = 6,
    Protostar = 7,
    BlackHole = 8,
}

/// <summary>The words of an event's trade limits.</summary>
public enum eTradeType
{
    none = 0,
    Weapon = 1,
    Cube = 2,
    Droid = 3,
    Bar = 4,
    Repair = 5,
    Exchange = 6,
    Random = 7,
    Crewmen = 8,
}

/// <summary>The kind of a battle log line.</summary>
public enum eLogType
{
    none = 0,
    Crew = 1,
    Weapon = 2,
    Droid = 3,
    System = 4,
    Hull = 5,
    Resource = 6,
    Threat = 7,
}

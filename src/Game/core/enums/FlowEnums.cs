namespace Gatewake.Game;

/// <summary>Where the boot, the scene router and the scenes stand. Two pairs of names share a value.</summary>
public enum eGameStatus
{
    None = 0,
    Init = 1,
    Start = 2,
    SelectSector = 3,
    Pause = 4,
    Battle = 5,
    SceneStart = 20,
    SceneGarage = 21,
    SceneGame = 22,
    SceneBattle = 23,
    SceneWin = 23,
    SceneLoose = 24,
    StartBg = 25,
    SceneOptions = 25,
    SceneOptionsInit = 26,
    SceneStartInit = 27,
    SceneLoad = 28,
    SceneLoaded = 29,
    SceneBattleInit = 30,
}

/// <summary>What the new-game and mod scene was opened for.</summary>
public enum eOptionsStatus
{
    None = 0,
    InitSingle = 1,
    StartSingle = 2,
    InitMultiplayer = 3,
    StartMultiplayer = 4,
    InitMods = 5,
    StartMods = 6,
    SceneTutorial = 7,
}

/// <summary>Where the battle screen stands in the loop of maps, jumps and fights.</summary>
public enum eBattleStatus
{
    None = 0,
    InitBattle = 1,
    Pause = 2,
    Run = 3,
    End = 4,
    Say = 5,
    SelectSector = 6,
    SelectGate = 7,
    StartBattle = 8,
    InitPause = 9,
    Battle = 10,
}

/// <summary>The text languages. A table's language column is "l_" and the member name.</summary>
public enum eLang
{
    EN = 0,
    RU = 1,
}

/// <summary>How a campaign lets its maps be crossed.</summary>
public enum eCampagnType
{
    None = 0,
    Free = 1,
    TimeLimit = 2,
    CatchUp = 3,
    Stealth = 4,
    Tutorial = 5,
}

/// <summary>The difficulty. The values take part in arithmetic.</summary>
public enum eGameStage
{
    Easy = 1,
    Medium = 3,
    Hard = 6,
    Nigthmare = 10,
}

/// <summary>The size class of the quadrant map.</summary>
public enum eGameSize
{
    Small = 0,
    MapMedium = 1,
    Big = 2,
    Huge = 3,
}

namespace Gatewake.Game;

/// <summary>The race of a crewman or ship; it also picks the crewman's template.</summary>
public enum eRaceType
{
    none = 0,
    Inspectors = 1,
    Devastators = 2,
    Harmony = 3,
    Bugzers = 4,
    Tepton = 5,
    Varmages = 6,
    Schaflers = 7,
    Pirates = 8,
    Mermaids = 9,
    Traders = 10,
    Mecha = 11,
    Dunes = 12,
    Ancients = 13,
    Replicators = 14,
    Droid = 15,
    Bg = 16,
    Boss = 17,
    Rare = 18,
}

/// <summary>What a crewman is doing; also the index of his progress counters.</summary>
public enum eCrewState
{
    none = 0,
    Idle = 1,
    Move = 2,
    Attack = 3,
    Death = 4,
    Repair = 5,
    RepairBreach = 6,
    Work = 7,
    Tp = 8,
    Skill = 9,
    Perk = 10,
    FireFight = 11,
    AttackDoor = 12,
    EnergyReload = 13,
    SkillReload = 14,
    Evasion = 15,
    Weaponing = 16,
    CloneOut = 17,
}

/// <summary>A crew type's active skill.</summary>
public enum eSkill
{
    none = 0,
    MindControl = 1,
    LockDown = 2,
    Shapeshifter = 3,
    TryToFire = 4,
    Freeze = 5,
    Invisible = 6,
}

/// <summary>A crew type's passive perk.</summary>
public enum ePerk
{
    none = 0,
    ExplodesOnDeath = 1,
    GrabStressOnDeath = 2,
    GrabOxygenOnDeath = 3,
    FireProof = 4,
    SpaceBro = 5,
    InstantRepair = 6,
    InstantDestroy = 7,
    PoisonDmg = 8,
    StarMap = 9,
    StarTrek = 10,
    Stealth = 11,
    IonOnDeath = 12,
    SubVision = 13,
    MindProof = 14,
    TpCrew = 15,
    FreezeProof = 16,
    SixthSense = 17,
    ClonesOnDeath = 18,
    Indestructible = 19,
    Guild = 20,
    StressProof = 21,
}

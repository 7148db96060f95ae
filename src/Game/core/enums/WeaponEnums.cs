namespace Gatewake.Game;

/// <summary>The kind of a weapon; it picks the weapon's template. Cubes share the weapon table.</summary>
public enum eWeaponType
{
    none = 0,
    Bullet = 1,
    Tp = 2,
    Ray = 3,
    Cube = 4,
    Wave = 5,
    OneShot = 6,
    SelfSpeeding = 7,
    SelfCharger = 8,
    SelfImproved = 9,
    Chain = 10,
    AOE = 11,
}

/// <summary>The kind of a projectile; it picks the template. All is the wildcard of augmentations.</summary>
public enum eBulletType
{
    none = 0,
    All = 1,
    Missile = 2,
    Ray = 3,
    Junk = 4,
    Blaster = 5,
    Ion = 6,
    Beam = 7,
    Coil = 8,
    Burn = 9,
    HullRepair = 10,
    ShieldRepair = 11,
    CrewHeal = 12,
    Wave = 13,
    Circle = 14,
}

/// <summary>The shape of a flight path.</summary>
public enum eBulletTrajectoryType
{
    none = 0,
    Line = 1,
    Circle = 2,
    Sine = 3,
    Cosine = 4,
    Parabola = 5,
    Random = 6,
}

/// <summary>The kind of damage that a crewman takes.</summary>
public enum eDamageType
{
    none = 0,
    Laser = 1,
    Missile = 2,
    Ion = 3,
    Man = 4,
    NoOxygen = 5,
    Fire = 6,
    Heal = 7,
    Beam = 8,
    Junk = 9,
    Blaster = 10,
    Coil = 11,
    Wave = 12,
    Burn = 13,
    Ray = 14,
    Rocket = 15,
    Poison = 16,
    Freeze = 17,
    Dominator = 18,
    Crewman = 19,
    Psy = 20,
}

/// <summary>The kind of a droid; it picks the droid's template.</summary>
public enum eDroidType
{
    none = 0,
    Fixed = 1,
    Defender = 2,
    Attaker = 3,
    Helper = 4,
    Repairer = 5,
}

/// <summary>Whether a droid is running.</summary>
public enum eDroidState
{
    none = 0,
    On = 1,
    Off = 2,
    FlyToOrbit = 3,
}

/// <summary>The effect of an augmentation.</summary>
public enum eAUGsType
{
    None = 0,
    Fire = 1,
    EnergyUp = 2,
    EnergyDown = 3,
    Poison = 4,
    PoisonCrewAll = 5,
    Stun = 6,
    Freeze = 7,
    SpeedUp = 8,
    SpeedDown = 9,
    Weak = 10,
    Resist = 11,
    Expl = 12,
    ForceUp = 13,
    ForceDown = 14,
    Heal = 15,
    HealAll = 16,
    Ion = 17,
    Repair = 18,
    RepairAll = 19,
    RepairHullPerBattle = 20,
    Frag = 21,
    ShieldThrough = 22,
    Invulnerable = 23,
    Resources = 24,
    ResourcesPerBattle = 25,
    LockDown = 26,
    LockUp = 27,
    RotateSpeedUp = 28,
    RotateSpeedDown = 29,
    NoEvade = 30,
    AntiIon = 31,
    FreeBullets = 32,
    TeleportHeal = 33,
    HeadHunt = 34,
    Reflect = 35,
    Capacitor = 36,
    MapMaker = 37,
    SubVision = 38,
    PlatanPer3Jumps = 39,
    Clonator = 40,
    SpeedUpAllSystems = 41,
    SystemAction = 42,
    WeaponSpeedUp = 43,
    DodgeUp = 44,
    WeaponsHolder = 45,
    Absorber = 46,
    TeleportPowerUp = 47,
    PsyPowerUp = 48,
    AutoShield = 49,
    AstroShield = 50,
    Reincarnation = 51,
    Wisdom = 52,
    Multi = 53,
    EnemyStressUp = 54,
    Dominator = 55,
}

namespace Gatewake.Game;

/// <summary>The kind of system that a bay holds.</summary>
public enum eSystemsType
{
    none = 0,
    Engines = 1,
    Shields = 2,
    Weapons = 3,
    Droids = 4,
    MedBay = 5,
    Transporter = 6,
    Psy = 7,
    Masking = 8,
    Ventilation = 9,
    Bridge = 10,
    Jamming = 11,
    Dominator = 12,
    CargoBay = 13,
    Workshop = 14,
    Altar = 15,
    ClonBay = 16,
    Sensors = 17,
    EmptyBay = 18,
    Door = 19,
    Generator = 20,
    TheShip = 21,
    All = 22,
}

/// <summary>A system's active skill.</summary>
public enum eSystemsActionType
{
    none = 0,
    Jump = 1,
    TpOut = 2,
    HealAll = 3,
    StressHealAll = 4,
    Mask = 5,
    Jamm = 6,
    Doors = 7,
    Dominator = 8,
    Shop = 9,
    BlowCO2 = 10,
    HotBarrelChange = 11,
    Airlock = 12,
}

/// <summary>The shape of a bay on the grid; it picks the bay's template.</summary>
public enum eFormType
{
    none = 0,
    Point = 1,
    Vertical = 2,
    Horizontal = 3,
    Square = 4,
    DoorVertical = 5,
    DoorHorizontal = 6,
}

/// <summary>The kind of a value bar.</summary>
public enum eParamType
{
    none = 0,
    Hp = 1,
    Power = 2,
    Oxygen = 3,
    Reload = 4,
    Enable = 5,
    Stress = 6,
    Morale = 7,
    Evade = 8,
    Platan = 9,
    Rockets = 10,
    Junks = 11,
    Substance = 12,
    Breach = 13,
    Fire = 14,
    Poison = 15,
    Weak = 16,
    Strength = 17,
    Load = 18,
    Str = 19,
    Int = 20,
    Ag = 21,
    ReloadSkill = 22,
    ReloadPerk = 23,
    Stun = 24,
    Ion = 25,
    Freeze = 26,
    Dominator = 27,
    Shield2 = 28,
    Duration = 29,
}

/// <summary>How one bar changes another's maximum.</summary>
public enum eAddType
{
    none = 0,
    DependedDirect = 1,
    Direct = 2,
    Inverse = 3,
    OnOff = 4,
    PerCooldown = 5,
    JustAdd = 6,
}

/// <summary>A bay's state under the fog of war.</summary>
public enum eBayVisibleType
{
    none = 0,
    Hidden = 1,
    Visible = 2,
    AlwaysVisible = 3,
}

/// <summary>The troubles that the crew AI answers.</summary>
public enum eWarningType
{
    none = 0,
    Attack = 1,
    Repair = 2,
    Fire = 3,
    Breach = 4,
    Oxygen = 5,
    Freeze = 6,
    Ion = 7,
    CrewHeal = 8,
}

/// <summary>What the crew AI sent a crewman to do.</summary>
public enum eTargetAi
{
    none = 0,
    Tp = 1,
    Work = 2,
}

/// <summary>The entries of the bay action menu.</summary>
public enum eActionsType
{
    none = 0,
    Cancel = 1,
    Crewmen = 2,
    Droid1 = 3,
    Droid2 = 4,
    Droid3 = 5,
    Droid4 = 6,
    Droid5 = 7,
    Droid6 = 8,
    Droid7 = 9,
    DoorOpen = 10,
    DoorClose = 11,
    DoorFreez = 12,
    OxygenUp = 13,
    OxygenDown = 14,
    Transporter = 15,
    Repair = 16,
    CrewMove = 17,
    CrewSkill = 18,
    AimWeapons = 19,
    AirlocksOpen = 20,
    AirlocksClose = 21,
}

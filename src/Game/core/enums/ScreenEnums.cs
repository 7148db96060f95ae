namespace Gatewake.Game;

/// <summary>The kind of a hold or shop entry, and of an inventory tab.</summary>
public enum eCargoType
{
    none = 0,
    Systems = 1,
    Weapon = 2,
    Cube = 3,
    Droid = 4,
    SystemsStore = 5,
    WeaponStore = 6,
    CubeStore = 7,
    DroidStore = 8,
    CrewmenStore = 9,
    WeaponWorkshop = 10,
    Crewmen = 11,
    Bar = 12,
    Repair = 13,
    RepairOne = 14,
    RepairAll = 15,
    Platan = 16,
    Rockets = 17,
    Junks = 18,
    Substance = 19,
    Exchange = 20,
}

/// <summary>Which store the inventory screen shows.</summary>
public enum eStoreType
{
    none = 0,
    MainShip = 1,
    Shop = 2,
    BlackShop = 3,
    Cubes = 4,
    Weapons = 5,
    Exchange = 6,
    Droids = 7,
    Repairs = 8,
    Bar = 9,
}

/// <summary>The role of a button on the inventory screen.</summary>
public enum eBtnInvType
{
    none = 0,
    Ok = 1,
    Cancel = 2,
    Upgrade = 3,
    Sell = 4,
    Buy = 5,
    Equip = 6,
    Unequip = 7,
    Tab = 8,
    Slot = 9,
    SlotAction = 10,
    Cargo = 11,
    CargoAction = 12,
    Destroy = 13,
    Exchange = 14,
    Shop = 15,
    ShopAction = 16,
    BtnAction = 17,
}

/// <summary>What the inventory's action button offers.</summary>
public enum eInvActionType
{
    none = 0,
    Switch = 1,
    Upgrade = 2,
    Sell = 3,
    Buy = 4,
    Equip = 5,
    Unequip = 6,
    AugWeapon = 7,
    AugSystem = 8,
    FreezeMan = 9,
    UnFreezeMan = 10,
    Ask = 11,
}

/// <summary>A gamepad key that clicks buttons, and a group in which the focus moves.</summary>
public enum eHotKeyType
{
    None = 0,
    BtnA = 1,
    BtnB = 2,
    BtnX = 3,
    BtnY = 4,
    LeftStick = 5,
    RightStick = 6,
    BtnMenu = 7,
    BtnBack = 8,
    BtnLB = 9,
    BtnRB = 10,
    BtnLT = 11,
    BtnRT = 12,
    DPad = 13,
    DPadDown = 14,
    DPadUp = 15,
    DPadLeft = 16,
    DPadRight = 17,
    Arrow = 18,
    LeftStickLeftRigth = 19,
    LeftStickUpDown = 20,
    RightStickLeftRigth = 21,
    RightStickUpDown = 22,
}

/// <summary>The battle camera's preset views.</summary>
public enum eMoveDirection
{
    none = 0,
    UpRigth = 1,
    Up = 2,
    UpLeft = 3,
    Left = 4,
    DownLeft = 5,
    Down = 6,
    DownRight = 7,
    Right = 8,
    Center = 9,
    TpIn = 10,
    TpOut = 11,
    Inv = 12,
    Shop1 = 13,
    Shop2 = 14,
    Shop3 = 15,
}

/// <summary>Which of a sound player's clip lists to play from.</summary>
public enum eAudioType
{
    none = 0,
    First = 1,
    Second = 2,
    Third = 3,
    Another = 4,
    Fourth = 5,
}

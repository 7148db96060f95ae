namespace Gatewake.Game;

/// <summary>
/// The persistent record of one ship. A view built from it shares its sub-records, so play changes them in place.
/// </summary>
public sealed partial class Ship_c
{
    public const int CargoSlots = 200;
    public const int DroidSlots = 4;
    public const int CrewSlots = 10;
    public const int AugSlots = 3;

    /// <summary>The index of the ship that throws the stones of a meteor storm.</summary>
    public const int BackgroundIdx = 4;

    /// <summary>An event ship's index is its slot plus this.</summary>
    public const int EventIdxOffset = 5;

    public const int BackgroundTeam = -100;

    /// <summary>The ship's own bars as last saved.</summary>
    public EnumArray<eParamType, Param_c?>? ParamStaff;
    public Cargo_c?[] CargoStaff = new Cargo_c?[CargoSlots];
    public Droid_c?[] aDroid = new Droid_c?[DroidSlots];
    public Droid_c?[] aDroidFixed = new Droid_c?[DroidSlots];
    public Crewmen_c?[] aCrewmens = new Crewmen_c?[CrewSlots];

    /// <summary>Every cell that a bay covers refers to that bay's one record.</summary>
    public System_c?[,] BaysMap = new System_c?[51, 24];

    /// <summary>The bay of each type that was added last.</summary>
    public EnumArray<eSystemsType, System_c?> aSystems = new();
    public int ShipIdx;
    public string ShipStrID = "";
    public int currSectorID, currQuadID;
    public int ShipTeam;

    /// <summary>Takes part in fights as an enemy of other teams.</summary>
    public bool bActive;
    public bool bAI;

    /// <summary>The event that the player resolves after an enemy is destroyed.</summary>
    public string EventEndID = "";
    public int ShipListIdx;

    /// <summary>The bars have been initialised by a build; later builds only refresh them.</summary>
    public bool bBuilded;
    public bool bSelected, bDisabled;

    // How the ship left its encounter.
    public bool bDestroyed, bCrewKilled, bTpOut, bBuyOut;

    // The exit that is under way.
    public bool bDestroying, bTpOuting, bBuyOuting;

    public ShieldPoint_c? cShieldPoint;
    public StartPoint_c? cStartPoint;
    public SpritePoint_c cSpritePoint = new();
    public EmblemaPoint_c? cEmblemPoint;

    /// <summary>Entry 0 is the ship's own augmentation.</summary>
    public string?[] AugsID = new string?[AugSlots];
    public string ShipName = "";
    public EnumArray<eSystemsType, bool> SystemPowerEnabled = new(), SystemRestrictedDisable = new();
    public int MaxWeapons = DroidSlots, MaxDroids = DroidSlots;

    /// <summary>What is left of the droid bay's power for the weapons of computer-controlled droids.</summary>
    public int MaxEnergyDroids = DroidSlots;

    /// <summary>The unseen turret with which a reflector shoots back.</summary>
    public Droid_c SpecDroid = null!;
    public int WorkShopLvl = 1;
    public int ColorMin, ColorMax, ColorHue, ColorSat, ColorBri;

    /// <summary>For the save reader.</summary>
    public Ship_c()
    {
    }

    public Ship_c(string cShipID) => ShipStrID = cShipID;
}

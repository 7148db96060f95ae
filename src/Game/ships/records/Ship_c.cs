namespace Gatewake.Game;

/// <summary>
/// The persistent record of one ship. A view built from it shares its sub-records, so play changes them in place.
/// </summary>
public sealed class Ship_c : ICheckedRecord
{
    public const int CargoSlots = 200;
    public const int DroidSlots = 4;
    public const int CrewSlots = 10;
    /// <summary>The most characters that the name field takes.</summary>
    public const int LongestName = 24;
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
    public System_c?[,] BaysMap = BayGrid.NewMap<System_c>();

    /// <summary>The bay of each type that was added last.</summary>
    public EnumArray<eSystemsType, System_c?> aSystems = new();
    public int ShipIdx;
    public string ShipStrID;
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
    public SpritePoint_c cSpritePoint = new("");
    public EmblemaPoint_c? cEmblemPoint;

    /// <summary>Entry 0 is the ship's own augmentation.</summary>
    public string?[] AugsID = new string?[AugSlots];
    public string ShipName = "";
    public EnumArray<eSystemsType, bool> SystemPowerEnabled = new(), SystemRestrictedDisable = new();
    public int MaxWeapons = DroidSlots, MaxDroids = DroidSlots;

    /// <summary>What is left of the droid bay's power for the weapons of computer-controlled droids.</summary>
    public int MaxEnergyDroids = DroidSlots;

    /// <summary>The unseen turret with which a reflector shoots back.</summary>
    public Droid_c SpecDroid = new("");
    public int WorkShopLvl = 1;
    public int ColorMin, ColorMax, ColorHue, ColorSat, ColorBri;

    public Ship_c(string cShipID) => ShipStrID = cShipID;

    /// <summary>A ship rebuilt from a record with a list missing would lack its crew, its turrets or its bays.</summary>
    public string? Fault() =>
        RecordCheck.ShortList(
            ("cargo", CargoStaff?.Length, CargoSlots), ("droids", aDroid?.Length, DroidSlots),
            ("turrets", aDroidFixed?.Length, DroidSlots), ("crew", aCrewmens?.Length, CrewSlots),
            ("augmentations", AugsID?.Length, AugSlots), ("bays", aSystems?.Length, Slots.Systems),
            ("power switches", SystemPowerEnabled?.Length, Slots.Systems),
            ("held-off switches", SystemRestrictedDisable?.Length, Slots.Systems))
        ?? (BaysMap is null || BaysMap.GetLength(0) < GV.BaysMaxX + 1 || BaysMap.GetLength(1) < GV.BaysMaxY + 1
            ? "its bay grid is missing or too small" : null)
        ?? RecordCheck.NoText("ship id", ShipStrID)
        ?? (ShipName is null || EventEndID is null || SpecDroid is null || cSpritePoint is null ? "a field is missing" : null)
        ?? RecordCheck.Outside("slot", ShipIdx, 0, 2 * EventIdxOffset - 1)
        ?? RecordCheck.Outside("weapon count", MaxWeapons, 0, DroidSlots)
        ?? RecordCheck.Outside("droid count", MaxDroids, 0, DroidSlots)
        ?? (aDroid!.Concat(aDroidFixed!).Any(droid => droid is { AugIDs: null }) ? "a droid has no augmentation list" : null);

    /// <summary>Enters the bay in every cell it covers, over whatever was there.</summary>
    /// <exception cref="ContentException">The bay reaches past the grid.</exception>
    public void AddSystem(System_c? system)
    {
        if (system is null || system.FormType == eFormType.none)
            return;

        ReadOnlySpan<int> slots = BayGrid.SlotsOf(system.FormType);
        (int width, int height) = BayGrid.OffsetOf(slots[^1]);
        if (system.BaseX + width > GV.BaysMaxX || system.BaseY + height > GV.BaysMaxY)
            throw new ContentException($"a {system.FormType} bay reaches past the grid");

        aSystems[system.SystemType] = system;
        foreach (int slot in slots)
        {
            (int x, int y) = BayGrid.OffsetOf(slot);
            BaysMap[system.BaseX + x, system.BaseY + y] = system;
        }
    }

    public void AddDroid(Droid_c? droid) => Store(aDroid, droid, droid?.order);

    public void AddDroidFixed(Droid_c? droid) => Store(aDroidFixed, droid, droid?.order);

    public void AddCrewmen(Crewmen_c? crewman) => Store(aCrewmens, crewman, crewman?.order);

    public void RemoveCrewmen(Crewmen_c? crewman)
    {
        if (crewman is { order: >= 1 and <= CrewSlots })
            aCrewmens[crewman.order - 1] = null;
    }

    public Cargo_c? GetCargo_cById(string? sCargoID, eCargoType cCargoType) =>
        CargoStaff.FirstOrDefault(item => item is not null && item.CargoID == sCargoID && item.CargoType == cCargoType);

    /// <summary>The item with that number, from 0, among those of either type.</summary>
    public Cargo_c? GetCargo_c(int CargoNum, eCargoType cCargoType, eCargoType cCargoType2 = eCargoType.none) =>
        CargoStaff
            .Where(item => item?.CargoType == cCargoType || (cCargoType2 != eCargoType.none && item?.CargoType == cCargoType2))
            .ElementAtOrDefault(CargoNum);

    public System_c? GetSystem_c(string? SystemID) =>
        Bays().FirstOrDefault(bay => bay.SystemID == SystemID && bay.SystemType.IsPowered());

    /// <summary>Every bay once, column by column.</summary>
    public IEnumerable<System_c> Bays() => BaysMap.OfType<System_c>().Distinct();

    /// <exception cref="ContentException">There is no slot of that order.</exception>
    static void Store<T>(T?[] slots, T? record, int? order) where T : class
    {
        if (order is not { } number)
            return;
        if (number < 1 || number > slots.Length)
            throw new ContentException($"order {number} lies outside 1 to {slots.Length}");
        slots[number - 1] = record;
    }
}

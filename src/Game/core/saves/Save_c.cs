namespace Gatewake.Game;

/// <summary>The game record: one per run.</summary>
public sealed class Save_c : ICheckedRecord
{
    const int PlayerSlots = 8;

    /// <summary>Which set of camera particles is shown at boot.</summary>
    public int CurrSector = 1;
    /// <summary>Per player slot, the sector of the quadrant map that the ship is bound for.</summary>
    public int[] aCurrShipSector = [.. Enumerable.Repeat(-1, PlayerSlots)];
    /// <summary>The slot of the local player's ship.</summary>
    public int IdShip;
    /// <summary>The slot for which events, lists and conditions are being evaluated.</summary>
    public int CurrIdShip;
    public EnumArray<eCondType, int> aStats = new(Slots.Stats);
    public string?[] aShipKilledID = new string?[300];
    public bool bUseMoral;
    public bool bUseStress;
    public eCampagnType GameCompType = eCampagnType.Free;
    public eGameStage GameStage = eGameStage.Easy;
    public eGameSize GameSize = eGameSize.Small;
    public string currCompaign = "";
    public string?[] aEndedEvents = new string?[1000];
    public string?[] aEndedPerRunEvents = new string?[1000];
    public int CurrQuadLine = 1;
    public int CurrSectorLine = 1;
    /// <summary>Gates left before the chase catches up.</summary>
    public int GateLeftCnt = 1;
    public int TimeLimitLeftCnt;
    /// <summary>Pirates already counted into the ship's morale.</summary>
    public int MyCrewPirateCnt;

    // Part of the stored format; nothing reads them.
    public bool isNewBye = true;
    public int MaxOpenSector = 1;
    public int HeroLevel = 1;
    public int CurrWorld;
    public int OpenedWorld;
    public int SaveVersion = 21;
    public bool[] aShipKilled = new bool[PlayerSlots];
    public int[] aShipHP = new int[PlayerSlots];
    public int[] aCurrShipHP = new int[PlayerSlots];
    public bool bBigBossKilled;
    public bool bBigBossSaw;
    public bool bShowGui = true;
    public bool bWeaponRnd;
    public bool bParticles;
    public int Steps;
    public int LastTutor = -1;

    public string? Fault() =>
        RecordCheck.ShortList(
            ("ships' sectors", aCurrShipSector?.Length, PlayerSlots), ("statistics", aStats?.Length, Slots.Stats),
            ("killed ships", aShipKilledID?.Length, 1), ("ended events", aEndedEvents?.Length, 1),
            ("events ended in this run", aEndedPerRunEvents?.Length, 1))
        ?? RecordCheck.Outside("ship slot", IdShip, 0, PlayerSlots - 1)
        ?? RecordCheck.Outside("slot in hand", CurrIdShip, 0, PlayerSlots - 1)
        ?? RecordCheck.Undefined("campaign type", GameCompType)
        ?? RecordCheck.Undefined("difficulty", GameStage)
        ?? RecordCheck.Undefined("map size", GameSize)
        ?? (currCompaign is null ? "its campaign is missing" : null);
}

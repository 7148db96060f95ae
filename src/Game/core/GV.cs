namespace Gatewake.Game;

/// <summary>
/// The one static registry: controllers, status, save records and open packages. It outlives every scene, so a registration
/// counts only while its component is alive (<c>IsAlive()</c>); nothing ever unregisters.
/// </summary>
public static class GV
{
    public const int BuildVertion = 70;
    public const string UserName = "SINGLE";
    public const string GameVersion = "1.0.0.2";
    public const int BaysMaxX = 50;
    public const int BaysMaxY = 23;

    public const string SceneStart = "scStart";
    public const string SceneBG = "scBG";
    public const string SceneOptions = "scOptions";
    public const string SceneBattle = "scBattle";

    public static readonly string GlobalSaveName = $"KVT2_{BuildVertion}";

    public static eGameStatus GameStatus = eGameStatus.StartBg;
    public static eOptionsStatus OptionsStatus;

    public static Save_c vSave = new();

    // Only Reset makes it: a new profile draws its backdrop, and a draw here would shift the first game of a process.
    public static Save_global_c vSaveGlobal = null!;

    public static Options_c vOpt = new();

    /// <summary>The open content packages in load order: newest mod first, the base package last.</summary>
    public static readonly List<Package> aBundles = [];
    public static AudioClip? LastClip;

    public static cBgCtl BgCtl = null!;
    public static cSL SL = null!;
    public static cModCtl ModCtl = null!;
    public static cLangCtl LangCtl = null!;
    public static cGuiCtl GuiCtl = null!;
    public static cListsCtl ListsCtl = null!;
    public static cAUGsCtl AUGsCtl = null!;
    public static cConditionCtl CondCtl = null!;
    public static cAchievmentsCtl AchievmentsCtl = null!;
    public static cPrefabCtl PrefabCtl = null!;
    public static cQuadMapCtl QuadMapCtl = null!;
    public static cMultiCtl MultiCtl = null!;
    public static cGuiSettings GuiSettings = null!;
    public static cGuiInv GuiInv = null!;
    public static cEventsCtl EventsCtl = null!;
    public static cSectorMapCtl SectorMapCtl = null!;
    public static cShipCtl ShipCtl = null!;
    public static cSystemCtl SystemCtl = null!;
    public static cBulletCtl BulletCtl = null!;
    public static cWeaponCtl WeaponCtl = null!;
    public static cDroidCtl DroidCtl = null!;
    public static cAiCtl AiCtl = null!;
    public static cCrewCtl CrewCtl = null!;
    public static cHotkeyCtl HotkeyCtl = null!;
    public static cLogCtl LogCtl = null!;
    public static cTutorialCtl TutorialCtl = null!;
    public static cNameGenCtl NameGenCtl = null!;

    // These two die with the battle scene: test them with IsAlive() wherever it may be gone.
    public static cGuiBattle GuiBattle = null!;
    public static cCameraCtl CameraCtl = null!;

    /// <summary>Ship views are being rebuilt from saved records.</summary>
    public static bool bIsLoad;
    public static bool bWorkTutorial;
    /// <summary>A run has just ended, so the start menu opens the statistics.</summary>
    public static bool bNeedStats;
    /// <summary>The first crewman to die since the last reset died of poison.</summary>
    public static bool bQUEST_MARK_PARASITE = true;
    public static bool bQUEST_MARK_PARASITE_INIT = true;

    /// <summary>The storage key of the current run.</summary>
    public static string SaveName => SaveNameOf(vSaveGlobal.GameNum);

    public static string SaveNameOf(int gameNum) => $"{RunPrefix}{gameNum}{RunSuffix}";

    /// <summary>Every save name, with * for the run number.</summary>
    public static string SaveNamePattern => $"{RunPrefix}*{RunSuffix}";

    /// <summary>The run number that <see cref="SaveNameOf"/> wrote into the name, or null for any other text.</summary>
    public static int? RunNumberOf(string saveName)
    {
        if (!saveName.StartsWith(RunPrefix, StringComparison.Ordinal) || !saveName.EndsWith(RunSuffix, StringComparison.Ordinal))
            return null;
        string digits = saveName[RunPrefix.Length..^RunSuffix.Length];
        bool written = digits.Length > 0 && digits.All(char.IsAsciiDigit) && (digits[0] != '0' || digits.Length == 1);
        return written && int.TryParse(digits, out int number) ? number : null;
    }

    static string RunPrefix => $"{GlobalSaveName}_GN_";

    const string RunSuffix = $"_U{UserName}";

    /// <summary>The state at program start. A reload of the background scene keeps all of this.</summary>
    public static void Reset()
    {
        (GameStatus, OptionsStatus) = (eGameStatus.StartBg, eOptionsStatus.None);
        (vSave, vSaveGlobal, vOpt) = (new(), new(), new());
        bIsLoad = bWorkTutorial = bNeedStats = false;
        bQUEST_MARK_PARASITE = bQUEST_MARK_PARASITE_INIT = true;
        LastClip = null;
    }

    /// <summary>The ship view in a slot of the battle screen; null without a battle screen or for a slot that has none.</summary>
    public static cGuiShip? ShipInSlot(int slot) =>
        GuiBattle.IsAlive() && (uint)slot < GuiBattle.lstGuiShip.Count ? GuiBattle.lstGuiShip[slot].GuiShip : null;

    /// <summary>Adds to one counter of the run, the profile and the encounter.</summary>
    public static void AddStats(eCondType CondType, int AddVal)
    {
        vSave.aStats[CondType] += AddVal;
        vSaveGlobal.aStats[CondType] += AddVal;
        ShipCtl.aStats[CondType] += AddVal;
    }

    /// <summary>Sets one counter of the run, the profile and the encounter; the value need not be zero.</summary>
    public static void ClearAddStats(eCondType CondType, int AddVal)
    {
        vSave.aStats[CondType] = AddVal;
        vSaveGlobal.aStats[CondType] = AddVal;
        ShipCtl.aStats[CondType] = AddVal;
    }
}

namespace Gatewake.Game;

/// <summary>The profile: settings and everything that outlives a run.</summary>
public sealed class Save_global_c : ICheckedRecord
{
    /// <summary>Decibels.</summary>
    public float VolumeSound = -20;
    /// <summary>Decibels.</summary>
    public float VolumeMusic = -30;
    public EnumArray<eCondType, int> aStats = new(Slots.Stats);
    /// <summary>The date of the last save as the number ddMMyyyy.</summary>
    public int SaveTime = 19970101;
    /// <summary>Full paths of the enabled packages; slot 0 is the base package and later slots override earlier ones.</summary>
    public string?[] aMods = new string?[200];
    public bool bMultiplayer;
    public int cntPlayers = 1;
    /// <summary>The name of an <see cref="eLang"/> member.</summary>
    public string LangType = nameof(eLang.EN);
    /// <summary>No run is in progress.</summary>
    public bool bGameOverSingle = true;
    public bool bGameOverMulti = true;
    public int ScoreDiv = 1;
    public string?[] aQuestMarks = new string?[200];
    public string?[] aAchievments = new string?[1000];
    public string?[] aAchievmentsPrepared = new string?[1000];
    /// <summary>Counts the runs; part of <see cref="GV.SaveName"/>.</summary>
    public int GameNum;
    /// <summary>The start menu's backdrop.</summary>
    public string BgString =
        $"""<bg bg_type="MeteorStorm" speed="100" count="20" count_max="100" rotate_z="{Rng.Range(0, 360)}" """
        + """size_min="1" size_max="10" color1="#ffffff" color2="#ffffff"/>""";
    public string PlanetString = "";
    /// <summary>The chosen ship id per player slot.</summary>
    public string?[] aShipListID = new string?[8];
    public bool bNeedDodging;
    public bool bNeedHelpers = true;

    // Part of the stored format; nothing reads them.
    public string?[] aNames = new string?[100];
    public string LastName = "";
    public bool IsFirstAccount;
    public int TutorialStep = -1;
    public string?[] aEndedCompaigns = new string?[200];
    public bool bNeedRestart;
    public string?[] aCustomOptions = new string?[1000];

    public string? Fault() =>
        RecordCheck.ShortList(
            ("statistics", aStats?.Length, Slots.Stats), ("mods", aMods?.Length, 1), ("quest marks", aQuestMarks?.Length, 1),
            ("achievements", aAchievments?.Length, 1), ("prepared achievements", aAchievmentsPrepared?.Length, 1),
            ("ships", aShipListID?.Length, 1), ("names", aNames?.Length, 1), ("ended campaigns", aEndedCompaigns?.Length, 1),
            ("custom options", aCustomOptions?.Length, 1))
        ?? (Enum.GetNames<eLang>().Contains(LangType, StringComparer.OrdinalIgnoreCase) ? null : $"its language {LangType} is none")
        ?? (BgString is null || PlanetString is null || LastName is null ? "a text is missing" : null)
        ?? RecordCheck.Outside("score divisor", ScoreDiv, 1, int.MaxValue)
        ?? RecordCheck.Outside("run count", GameNum, 0, int.MaxValue);
}

/// <summary>Stored beside the profile; nothing reads it.</summary>
public sealed class Options_c : ICheckedRecord
{
    public int[] aOptions = new int[1000];

    public string? Fault() => RecordCheck.ShortList(("options", aOptions?.Length, 1));
}

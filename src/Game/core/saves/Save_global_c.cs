namespace Gatewake.Game;

/// <summary>The profile: settings and everything that outlives a run.</summary>
public sealed class Save_global_c : IRepairedRecord
{
    const float SoundDecibels = -20, MusicDecibels = -30;
    const int ModSlots = 200, MarkSlots = 200, AchievementSlots = 1000, ShipSlots = 8, NameSlots = 100, OptionSlots = 1000;

    /// <summary>Decibels.</summary>
    public float VolumeSound = SoundDecibels;
    /// <summary>Decibels.</summary>
    public float VolumeMusic = MusicDecibels;
    public EnumArray<eCondType, int> aStats = new(Slots.Stats);
    /// <summary>The date of the last save as the number ddMMyyyy.</summary>
    public int SaveTime = 19970101;
    /// <summary>Full paths of the enabled packages; slot 0 is the base package and later slots override earlier ones.</summary>
    public string?[] aMods = new string?[ModSlots];
    public bool bMultiplayer;
    public int cntPlayers = 1;
    /// <summary>The name of an <see cref="eLang"/> member.</summary>
    public string LangType = nameof(eLang.EN);
    /// <summary>No run is in progress.</summary>
    public bool bGameOverSingle = true;
    public bool bGameOverMulti = true;
    public int ScoreDiv = 1;
    public string?[] aQuestMarks = new string?[MarkSlots];
    public string?[] aAchievments = new string?[AchievementSlots];
    public string?[] aAchievmentsPrepared = new string?[AchievementSlots];
    /// <summary>Counts the runs; part of <see cref="GV.SaveName"/>. The save controller puts right one below 0.</summary>
    public int GameNum;
    /// <summary>The start menu's backdrop.</summary>
    public string BgString = DefaultBgString();
    public string PlanetString = "";
    /// <summary>The chosen ship id per player slot.</summary>
    public string?[] aShipListID = new string?[ShipSlots];
    public bool bNeedDodging;
    public bool bNeedHelpers = true;

    // Part of the stored format; nothing reads them.
    public string?[] aNames = new string?[NameSlots];
    public string LastName = "";
    public bool IsFirstAccount;
    public int TutorialStep = -1;
    public string?[] aEndedCompaigns = new string?[MarkSlots];
    public bool bNeedRestart;
    public string?[] aCustomOptions = new string?[OptionSlots];

    public static string DefaultBgString() =>
        $"""<bg bg_type="MeteorStorm" speed="100" count="20" count_max="100" rotate_z="{Rng.Range(0, 360)}" """
        + """size_min="1" size_max="10" color1="#ffffff" color2="#ffffff"/>""";

    public void Repair(List<string> repairs)
    {
        if (aStats is null || aStats.Length < Slots.Stats)
            aStats = new(RecordCheck.Whole("statistics", aStats?.ToArray(), Slots.Stats, repairs));
        // The mods folder puts the built-in package into slot 0 at every start.
        if (aMods is null)
            repairs.Add("its mods list is missing, so only the built-in package is enabled");
        aMods = aMods is null ? new string?[ModSlots] : RecordCheck.Whole("mods", aMods, ModSlots, repairs);
        aQuestMarks = RecordCheck.Whole("quest marks", aQuestMarks, MarkSlots, repairs);
        aAchievments = RecordCheck.Whole("achievements", aAchievments, AchievementSlots, repairs);
        aAchievmentsPrepared = RecordCheck.Whole("prepared achievements", aAchievmentsPrepared, AchievementSlots, repairs);
        aShipListID = RecordCheck.Whole("ships", aShipListID, ShipSlots, repairs);
        aNames = RecordCheck.Whole("names", aNames, NameSlots, repairs);
        aEndedCompaigns = RecordCheck.Whole("ended campaigns", aEndedCompaigns, MarkSlots, repairs);
        aCustomOptions = RecordCheck.Whole("custom options", aCustomOptions, OptionSlots, repairs);
        if (!Enum.GetNames<eLang>().Contains(LangType, StringComparer.OrdinalIgnoreCase))
        {
            repairs.Add($"its language {LangType} is none that the game has, so it is {nameof(eLang.EN)}");
            LangType = nameof(eLang.EN);
        }
        if (BgString is null)
        {
            BgString = DefaultBgString();
            repairs.Add("its backdrop is missing, so it takes its default");
        }
        if (PlanetString is null || LastName is null)
        {
            (PlanetString, LastName) = (PlanetString ?? "", LastName ?? "");
            repairs.Add("a text is missing, so it is empty");
        }
        if (ScoreDiv < 1)
        {
            repairs.Add($"its score divisor {ScoreDiv} is below 1, so it is 1");
            ScoreDiv = 1;
        }
        if (!float.IsFinite(VolumeSound) || !float.IsFinite(VolumeMusic))
        {
            (VolumeSound, VolumeMusic) = (float.IsFinite(VolumeSound) ? VolumeSound : SoundDecibels,
                float.IsFinite(VolumeMusic) ? VolumeMusic : MusicDecibels);
            repairs.Add("a volume is no number, so it takes its default");
        }
    }

    public string? Fault() =>
        RecordCheck.ShortList(
            ("statistics", aStats?.Length, Slots.Stats), ("mods", aMods?.Length, 1), ("quest marks", aQuestMarks?.Length, 1),
            ("achievements", aAchievments?.Length, 1), ("prepared achievements", aAchievmentsPrepared?.Length, 1),
            ("ships", aShipListID?.Length, 1), ("names", aNames?.Length, 1), ("ended campaigns", aEndedCompaigns?.Length, 1),
            ("custom options", aCustomOptions?.Length, 1))
        ?? (Enum.GetNames<eLang>().Contains(LangType, StringComparer.OrdinalIgnoreCase) ? null : $"its language {LangType} is none")
        ?? (BgString is null || PlanetString is null || LastName is null ? "a text is missing" : null)
        ?? RecordCheck.Outside("score divisor", ScoreDiv, 1, int.MaxValue);
}

/// <summary>Stored beside the profile, and loaded and put right with it; nothing uses its numbers.</summary>
public sealed class Options_c : IRepairedRecord
{
    const int OptionSlots = 1000;

    public int[] aOptions = new int[OptionSlots];

    public void Repair(List<string> repairs) => aOptions = RecordCheck.Whole("options", aOptions, OptionSlots, repairs);

    public string? Fault() => RecordCheck.ShortList(("options", aOptions?.Length, 1));
}

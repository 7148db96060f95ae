using System.Globalization;

namespace Gatewake.Game;

/// <summary>Saves and loads the records. Each save is on the disk when it returns; a damaged record counts as absent.</summary>
public sealed partial class cSL : Component
{
    static string ProfileKey => GV.GlobalSaveName + "O";

    static string OptionsKey => GV.GlobalSaveName + "OPT";

    // What the disk refused. Starting a run saves and loads again, which must work on a full disk too.
    readonly Dictionary<string, string> unsaved = [];

    public void Init()
    {
        GV.SL = this;
        Label splash = GV.BgCtl.teSplashText;
        splash.Text = "Load ...";
        Load();
        splash.Text = "CreateDirectory ...";
        WriteBuiltInPackages();
        splash.Text = "CheckModFiles ...";
        CheckModFiles();
    }

    /// <summary>The profile, the options and the current game record. A missing one is created and stored at once.</summary>
    public void Load()
    {
        LoadGlobal();
        GV.vSave = LoadGame(GV.SaveName) ?? Create<Save_c>(GameKey(GV.SaveName));
    }

    public void LoadGlobal()
    {
        // The options come first, because storing a new profile stores the options in hand.
        LoadOptions();
        Save_global_c? profile = ReadRepairing<Save_global_c>(ProfileKey, out List<string> repairs, out HashSet<string> defaulted,
            out bool newestRepaired);
        GV.vSaveGlobal = profile ?? new();
        if (profile is not null && (defaulted.Contains(nameof(profile.GameNum)) || profile.GameNum < 0))
        {
            // The counter names the run in progress, which is the newest one stored, rather than its default.
            int newest = StoredRunNumbers().DefaultIfEmpty(0).Max();
            repairs.RemoveAll(repair => repair.StartsWith($"its {nameof(profile.GameNum)} ", StringComparison.Ordinal));
            repairs.Add(profile.GameNum < 0 ? $"its run count {profile.GameNum} is below 0, so it is {newest}, the newest run stored"
                : $"its run count cannot be read, so it is {newest}, the newest run stored");
            profile.GameNum = newest;
        }
        LogRepairs(ProfileKey, repairs);
        if (newestRepaired)
        {
            // The options are stored as their own reading left them.
            GV.vSaveGlobal.SaveTime = Today();
            WriteRepaired(ProfileKey, GV.vSaveGlobal);
        }
        else if (profile is null || repairs.Count > 0)
        {
            SaveGlobal();
        }
    }

    public void LoadOptions()
    {
        Options_c? options = ReadRepairing<Options_c>(OptionsKey, out List<string> repairs, out _, out bool newestRepaired);
        GV.vOpt = options ?? Create<Options_c>(OptionsKey);
        LogRepairs(OptionsKey, repairs);
        if (newestRepaired)
            WriteRepaired(OptionsKey, GV.vOpt);
        else if (repairs.Count > 0)
            SaveOptions();
    }

    /// <summary>
    /// The number that a new run takes: the next one, unless an edited profile's counter has fallen behind the stored runs
    /// or reached its end; then the one after the newest stored, or the first free one.
    /// </summary>
    public int NextRunNumber()
    {
        int current = GV.vSaveGlobal.GameNum;
        // The common case asks the store of one key, so that a long career does not list the store at each new run.
        if (current < int.MaxValue && !Platform.Preferences.Has(GameKey(GV.SaveNameOf(current + 1)))
            && !unsaved.ContainsKey(GameKey(GV.SaveNameOf(current + 1))))
            return current + 1;
        // No stored run may be taken over.
        HashSet<int> stored = [.. StoredRunNumbers(), current];
        int after = stored.Where(number => number < int.MaxValue).DefaultIfEmpty(-1).Max() + 1;
        return stored.Contains(after) ? Enumerable.Range(0, int.MaxValue).First(number => !stored.Contains(number)) : after;
    }

    /// <summary>The runs that have a game record in the store, found from its keys.</summary>
    IEnumerable<int> StoredRunNumbers() => StoredRunNumbers(GameKey(""))[0];

    /// <summary>
    /// For each ending, the runs that have a record whose key is the save name followed by it, on the disk or held for it.
    /// The store's keys are listed once for all of them, since a listing costs the same for one kind of record as for all.
    /// </summary>
    HashSet<int>[] StoredRunNumbers(params string[] endings)
    {
        using var walk = new RunWalk(this, endings);
        while (!walk.Step(int.MaxValue)) { }
        return walk.Found;
    }

    /// <summary>
    /// A walk over the store's keys that finds, for each ending, the runs that have a record whose key is the save name
    /// followed by it, on the disk or held for it, so many files at a time.
    /// </summary>
    sealed class RunWalk(cSL sl, string[] endings) : IDisposable
    {
        readonly PreferenceStore.KeyWalk keys = Platform.Preferences.WalkKeys([.. endings.Select(ending => GV.SaveNamePattern + ending)]);

        public HashSet<int>[] Found { get; } = [.. endings.Select(_ => new HashSet<int>())];

        /// <returns>Whether the walk is over.</returns>
        public bool Step(int mostFiles)
        {
            if (keys.Step(mostFiles, Note))
                return false;
            foreach (string key in sl.unsaved.Keys)
                Note(key);
            return true;
        }

        bool Note(string key)
        {
            for (int i = 0; i < endings.Length; i++)
            {
                if (key.EndsWith(endings[i], StringComparison.Ordinal) && GV.RunNumberOf(key[..^endings[i].Length]) is { } number)
                    Found[i].Add(number);
            }
            return true;
        }

        public void Dispose() => keys.Dispose();
    }

    /// <summary>The game record of any run, by its save name.</summary>
    public Save_c? LoadGame(string cSaveName) => Read<Save_c>(GameKey(cSaveName));

    public void Save()
    {
        SaveGlobal();
        SaveLocal();
    }

    public void SaveGlobal()
    {
        GV.vSaveGlobal.SaveTime = Today();
        Write(ProfileKey, GV.vSaveGlobal);
        SaveOptions();
    }

    static int Today() => MyTools.ToInt(DateTime.Now.ToString("ddMMyyyy", CultureInfo.InvariantCulture));

    public void SaveOptions() => Write(OptionsKey, GV.vOpt);

    public void SaveLocal() => Write(GameKey(GV.SaveName), GV.vSave);

    public void SaveSector(int ShipIdx, Sector_c_c cSector) => Write($"{GV.SaveName}SE{ShipIdx}", cSector);

    public void LoadSector(int ShipIdx, out Sector_c_c? cSector) => cSector = Read<Sector_c_c>($"{GV.SaveName}SE{ShipIdx}");

    public void SaveQuad(int ShipIdx, Quad_c cQuad) => Write($"{GV.SaveName}Q{ShipIdx}", cQuad);

    public void LoadQuad(int ShipIdx, out Quad_c? cQuad) => cQuad = Read<Quad_c>($"{GV.SaveName}Q{ShipIdx}");

    static string GameKey(string saveName) => saveName + "O";

    T Create<T>(string key) where T : class, new()
    {
        var record = new T();
        Write(key, record);
        return record;
    }

    T? Read<T>(string key) where T : class
    {
        if (!unsaved.TryGetValue(key, out string? text))
            return Platform.Preferences.Read(key, RecordCodec.Decode<T>);
        try
        {
            return RecordCodec.Decode<T>(text);
        }
        catch (FormatException problem)
        {
            Log.Write($"{key}, held for a full disk, cannot be used: {problem.Message}");
            return null;
        }
    }

    /// <summary>
    /// A long-lived record, put right field by field where it can be: what the newest copy cannot give is taken from the copy
    /// before where that gives it.
    /// </summary>
    /// <param name="repairs">What was put right, to be logged once the caller has done its own part.</param>
    /// <param name="newestRepaired">The newest copy was put right: it is to be kept aside rather than rolled over the one
    /// before, which may be the only whole copy.</param>
    T? ReadRepairing<T>(string key, out List<string> repairs, out HashSet<string> defaulted, out bool newestRepaired)
        where T : class, IRepairedRecord, new()
    {
        List<string> made = [];
        HashSet<string> fields = [];
        bool fromEarlier = true;
        T? record = unsaved.ContainsKey(key) ? Read<T>(key)
            : Platform.Preferences.Read(key,
                text => RecordCodec.DecodeRepairing<T>(text, made, fields, () => Platform.Preferences.ReadEarlier(key)),
                out fromEarlier);
        if (record is null)
            (made, fields) = ([], []);
        (repairs, defaulted) = (made, fields);
        newestRepaired = record is not null && !fromEarlier && made.Count > 0;
        return record;
    }

    static void LogRepairs(string key, List<string> repairs)
    {
        foreach (string repair in repairs)
            Log.Write($"{key}: {repair}");
    }

    void WriteRepaired<T>(string key, T record) where T : class => Write(key, record, repaired: true);

    void Write<T>(string key, T record, bool repaired = false) where T : class
    {
        string text = RecordCodec.Encode(record);
        bool written = repaired ? Platform.Preferences.WriteRepaired(key, text) : Platform.Preferences.Write(key, text);
        NoteWrite(written);
        if (written)
        {
            unsaved.Remove(key);
            Summarise(key, record);
        }
        else
            unsaved[key] = text;
    }
}

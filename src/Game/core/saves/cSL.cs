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
        Save_global_c? profile = ReadRepairing<Save_global_c>(ProfileKey, out HashSet<string> defaulted, out bool repaired);
        GV.vSaveGlobal = profile ?? new();
        if (profile is not null && (defaulted.Contains(nameof(profile.GameNum)) || profile.GameNum < 0))
        {
            // The counter names the run in progress, which is the newest one stored.
            int newest = StoredRunNumbers().DefaultIfEmpty(0).Max();
            Log.Write($"{ProfileKey}: its run count {profile.GameNum} cannot be used, so it is {newest}, the newest run stored");
            (profile.GameNum, repaired) = (newest, true);
        }
        if (profile is null || repaired)
            SaveGlobal();
    }

    public void LoadOptions()
    {
        Options_c? options = ReadRepairing<Options_c>(OptionsKey, out _, out bool repaired);
        GV.vOpt = options ?? Create<Options_c>(OptionsKey);
        if (repaired)
            SaveOptions();
    }

    /// <summary>The number that a new run takes: the next one, or after the counter's end the one after the newest stored.</summary>
    public int NextRunNumber()
    {
        int current = GV.vSaveGlobal.GameNum;
        if (current < int.MaxValue)
            return current + 1;
        // Only an edited profile gets here; no stored run may be taken over.
        HashSet<int> stored = [.. StoredRunNumbers(), current];
        int after = stored.Where(number => number < int.MaxValue).DefaultIfEmpty(-1).Max() + 1;
        return stored.Contains(after) ? Enumerable.Range(0, int.MaxValue).First(number => !stored.Contains(number)) : after;
    }

    /// <summary>The runs that have a game record in the store, found from its keys.</summary>
    IEnumerable<int> StoredRunNumbers() => Platform.Preferences.Keys(GameKey(GV.SaveNamePattern))
        .Select(key => GV.RunNumberOf(key[..^GameKey("").Length])).OfType<int>();

    /// <summary>The game record of any run, by its save name.</summary>
    public Save_c? LoadGame(string cSaveName) => Read<Save_c>(GameKey(cSaveName));

    public void Save()
    {
        SaveGlobal();
        SaveLocal();
    }

    public void SaveGlobal()
    {
        GV.vSaveGlobal.SaveTime = MyTools.ToInt(DateTime.Now.ToString("ddMMyyyy", CultureInfo.InvariantCulture));
        Write(ProfileKey, GV.vSaveGlobal);
        SaveOptions();
    }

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

    /// <summary>A long-lived record, put right field by field where it can be, with a log line for each repair.</summary>
    /// <param name="repaired">Something was put right, so the record is worth storing again.</param>
    T? ReadRepairing<T>(string key, out HashSet<string> defaulted, out bool repaired) where T : class, IRepairedRecord, new()
    {
        List<string> repairs = [];
        HashSet<string> fields = [];
        T? record = unsaved.ContainsKey(key) ? Read<T>(key)
            : Platform.Preferences.Read(key, text => RecordCodec.DecodeRepairing<T>(text, repairs, fields));
        if (record is null)
            repairs.Clear();
        foreach (string repair in repairs)
            Log.Write($"{key}: {repair}");
        (defaulted, repaired) = (fields, repairs.Count > 0);
        return record;
    }

    void Write<T>(string key, T record) where T : class
    {
        string text = RecordCodec.Encode(record);
        bool written = Platform.Preferences.Write(key, text);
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

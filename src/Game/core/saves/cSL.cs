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
        Save_global_c? profile = Read<Save_global_c>(ProfileKey);
        GV.vSaveGlobal = profile ?? new();
        if (profile is null)
            SaveGlobal();
    }

    public void LoadOptions() => GV.vOpt = Read<Options_c>(OptionsKey) ?? Create<Options_c>(OptionsKey);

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

    void Write<T>(string key, T record) where T : class
    {
        string text = RecordCodec.Encode(record);
        if (Platform.Preferences.Write(key, text))
        {
            unsaved.Remove(key);
            Summarise(key, record);
        }
        else
            unsaved[key] = text;
    }
}

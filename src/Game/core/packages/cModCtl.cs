namespace Gatewake.Game;

/// <summary>
/// Opens the enabled packages and registers their sprites, animations, clips and sectors. The first of a name wins.
/// </summary>
public sealed partial class cModCtl : Component
{
    /// <summary>The package id under which every sprite is registered, whichever package it comes from.</summary>
    public const string SpritePackage = "base";

    const string SpritePrefix = SpritePackage + "_";
    const string FirstFrameSuffix = "_0";
    const float LeaveModScreenSeconds = 0.1f;

    public readonly Dictionary<string, Sprite> dSpr = [];
    /// <summary>The frame animations of the last package opened, which is the base package.</summary>
    public Dictionary<string, AnimString> aAnimSprites = [];
    public readonly Dictionary<string, AudioClip> dAudioClips = [];
    public Dictionary<string, SectorString> SectorStaff = [];

    /// <summary>Closes the packages of an earlier boot, and with them their pictures.</summary>
    public void Init()
    {
        GV.ModCtl = this;
        Debug2.Log("MOD1 ...");
        dSpr.Clear();
        GV.LastClip = null;
        Debug2.Log("MOD2 ...");
        GV.aBundles.ForEach(package => package.Dispose());
        GV.aBundles.Clear();
        TableReader.ForgetAskedTables();
    }

    public void InitModFiles()
    {
        Debug2.Log("MOD3 ...");
        IEnumerable<string> enabled = GV.SL.ModFiles.Where(path => MyTools.ArrContains(GV.vSaveGlobal.aMods, path));
        GV.aBundles.AddRange(enabled.Select(GV.SL.OpenPackage).OfType<Package>());
    }

    public void InitModAssets()
    {
        Debug2.Log("MOD4 ...");
        foreach (Package package in GV.aBundles)
        {
            IReadOnlyList<Sprite> sprites = package.LoadSprites();
            aAnimSprites = FindAnimations(sprites);
            foreach (Sprite sprite in sprites)
            {
                sprite.Name = SpritePrefix + sprite.Name;
                dSpr.TryAdd(sprite.Name, sprite);
            }
        }
        SectorStaff = TableReader.Load("Sectors", cells => new SectorString(cells));
    }

    public void InitModAudio()
    {
        Debug2.Log("MOD5 ...");
        foreach (AudioClip clip in GV.aBundles.SelectMany(package => package.LoadClips()))
            dAudioClips.TryAdd(clip.Name, clip);
    }

    /// <summary>A name ending "_0" starts an animation, which runs on while the names that follow begin like it.</summary>
    static Dictionary<string, AnimString> FindAnimations(IEnumerable<Sprite> sprites)
    {
        Dictionary<string, AnimString> animations = [];
        string current = "";
        foreach (Sprite sprite in sprites)
        {
            if (sprite.Name.EndsWith(FirstFrameSuffix, StringComparison.Ordinal))
                current = sprite.Name[..^FirstFrameSuffix.Length];
            else if (!sprite.Name.StartsWith(current, StringComparison.Ordinal))
                current = "";
            if (current == "")
                continue;
            animations.TryAdd(current, new AnimString());
            animations[current].aSpr.Add(sprite);
        }
        return animations;
    }

    public Sprite? GetSprite(string? SpriteName) => dSpr.GetValueOrDefault(SpriteName ?? "");

    public AudioClip? GetAugioClip(string? AudioClipName) => dAudioClips.GetValueOrDefault(AudioClipName ?? "");

    public SectorString? GetSectorByID(string? SectorID) => SectorStaff.Find(SectorID);

    /// <summary>A package's own display name (suffix "") or description (suffix ".desc"); empty when it has none.</summary>
    public string GetModName(string sModPath, string sSuffix)
    {
        using Package? package = GV.SL.OpenPackage(sModPath);
        if (package is null || TableReader.Text(package, "Lang") is not { } table)
            return "";
        string id = cSL.GetFileName(sModPath) + sSuffix;
        return TableReader.Rows(table, cells => new LangString(cells)).FirstOrDefault(row => row.LangID == id)?.LangName ?? "";
    }

    /// <summary>
    /// Stores the new list of enabled packages, which takes effect at the next boot, and returns to the start menu.
    /// </summary>
    public void StartUpdateMods() => Run(ieUpdateMods());

    static IEnumerator<Wait> ieUpdateMods()
    {
        GV.SL.Save();
        GV.LangCtl.Init();
        GV.ListsCtl.Init();
        yield return Wait.Seconds(LeaveModScreenSeconds);
        GV.BgCtl.CheckGameStatus(eGameStatus.SceneStart);
    }
}

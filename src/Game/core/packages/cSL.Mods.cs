namespace Gatewake.Game;

// The mods folder and the order of its packages.
public sealed partial class cSL
{
    const string PackageEnding = ".mod";
    static readonly string[] BuiltInPackages = ["base", "rimu"];

    /// <summary>The folder's packages: the enabled ones in load order (the base package last), then the others.</summary>
    public List<string> ModFiles = [];

    public string ModsPath => Path.Combine(Platform.DataFolder, "MODS");

    public static string GetFileName(string sFullPath) => sFullPath[(sFullPath.AsSpan().LastIndexOfAny('/', '\\') + 1)..];

    public void CheckModFiles()
    {
        if (!Directory.Exists(ModsPath))
            return;
        // Whatever was stored: the data folder may have moved since.
        string?[] enabled = GV.vSaveGlobal.aMods;
        enabled[0] = PathOf(BuiltInPackages[0]);

        List<string> files =
            [.. Directory.EnumerateFiles(ModsPath).Where(path => path.EndsWith(PackageEnding, StringComparison.Ordinal)).Order()];
        ModFiles = [.. enabled.OfType<string>().Intersect(files).Reverse().Union(files)];
    }

    /// <summary>Replaces the player's copies at every start, so that they always match the program.</summary>
    void WriteBuiltInPackages()
    {
        foreach (string name in BuiltInPackages)
        {
            try
            {
                Directory.CreateDirectory(ModsPath);
                string unfinished = PathOf(name) + ".tmp";
                byte[] bytes = Platform.LoadResource(name) ?? throw new FileNotFoundException("it is not built in");
                File.WriteAllBytes(unfinished, bytes);
                File.Move(unfinished, PathOf(name), overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Write($"{name}{PackageEnding} could not be written: {e.Message}");
            }
        }
    }

    string PathOf(string package) => Path.Combine(ModsPath, package + PackageEnding);
}

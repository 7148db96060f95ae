namespace Gatewake.Game;

// The mods folder and the order of its packages.
public sealed partial class cSL
{
    const string PackageEnding = ".mod";
    static readonly string[] BuiltInPackages = ["base", "rimu"];

    /// <summary>The folder's packages: the enabled ones in load order (the base package last), then the others.</summary>
    public List<string> ModFiles = [];

    /// <summary>The built-in packages whose copies could not be written at this start: they are read from the program.</summary>
    readonly HashSet<string> unwrittenBuiltIns = [];

    /// <summary>Whether a package, by its file name, is one of those that the program brings.</summary>
    public static bool IsBuiltIn(string packageName) => BuiltInPackages.Any(name => name + PackageEnding == packageName);

    public string ModsPath => Path.Combine(Platform.DataFolder, "MODS");

    public static string GetFileName(string sFullPath) => sFullPath[(sFullPath.AsSpan().LastIndexOfAny('/', '\\') + 1)..];

    public void CheckModFiles()
    {
        // Whatever was stored: the data folder may have moved since.
        string?[] enabled = GV.vSaveGlobal.aMods;
        enabled[0] = PathOf(BuiltInPackages[0]);

        List<string> files = [.. FolderPackages().Union(unwrittenBuiltIns).Order()];
        for (int i = 1; i < enabled.Length; i++)
        {
            if (enabled[i] is { } stored && !files.Contains(stored) && FindMoved(files, stored) is { } moved)
                enabled[i] = moved;
        }
        ModFiles = [.. enabled.OfType<string>().Intersect(files).Reverse().Union(files)];
    }

    /// <summary>The package of the same file name in this folder, for a path stored when the data folder lay elsewhere.</summary>
    static string? FindMoved(List<string> files, string stored) =>
        files.FirstOrDefault(file => GetFileName(file) == GetFileName(stored));

    /// <summary>The packages of the folder refused at this start, each said once in the log however often it is asked for.</summary>
    readonly HashSet<string> refusedPackages = [];

    /// <summary>Opens a package of the folder, or the program's own copy of a built-in one that could not be written.</summary>
    public Package? OpenPackage(string path)
    {
        if (!unwrittenBuiltIns.Contains(path))
        {
            Package? package = Package.Open(path, out string? refusal);
            if (refusal is not null && refusedPackages.Add(path))
                Log.Write(refusal);
            return package;
        }
        string name = Path.GetFileNameWithoutExtension(path);
        return Platform.LoadResource(name) is { } bytes ? Package.Open(name + PackageEnding, bytes) : null;
    }

    IEnumerable<string> FolderPackages()
    {
        try
        {
            return [.. Directory.EnumerateFiles(ModsPath).Where(path => path.EndsWith(PackageEnding, StringComparison.Ordinal))];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The packages in {ModsPath} cannot be listed: {e.Message}");
            return [];
        }
    }

    /// <summary>
    /// Replaces the player's copies at every start, so that they always match the program. Where a copy cannot be
    /// written (a full disk, a folder that may not be written to), the program's own is read instead.
    /// </summary>
    void WriteBuiltInPackages()
    {
        unwrittenBuiltIns.Clear();
        foreach (string name in BuiltInPackages)
        {
            string unfinished = PathOf(name) + ".tmp";
            try
            {
                Directory.CreateDirectory(ModsPath);
                byte[] bytes = Platform.LoadResource(name) ?? throw new FileNotFoundException("it is not built in");
                using (FileStream file = RegularFile.Create(unfinished))
                    file.Write(bytes);
                File.Move(unfinished, PathOf(name), overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // First, since on a full disk the half-written copy takes the room that the log line needs.
                TryDelete(unfinished);
                Log.Write($"{name}{PackageEnding} could not be written, so the program's own copy is read: {e.Message}");
                unwrittenBuiltIns.Add(PathOf(name));
            }
        }
    }

    static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"{Path.GetFileName(file)} could not be removed: {e.Message}");
        }
    }

    string PathOf(string package) => Path.Combine(ModsPath, package + PackageEnding);
}

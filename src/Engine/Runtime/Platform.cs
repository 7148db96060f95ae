namespace Gatewake.Engine;

public enum PlatformKind
{
    Desktop,
    Android,
    IPhone,
}

/// <summary>What a host (the window, or a test) gives the engine at start.</summary>
/// <param name="LoadResource">The bytes of a resource built into the program, or null.</param>
public sealed record HostSettings(
    string DataFolder, int Seed, Func<string, byte[]?> LoadResource, PlatformKind Platform = default);

/// <summary>What the game may ask of, and tell, the machine it runs on.</summary>
public static class Platform
{
    static HostSettings settings = null!;

    public static PlatformKind Kind => settings.Platform;
    public static bool IsPhone => Kind != PlatformKind.Desktop;
    public static string DataFolder => settings.DataFolder;

    /// <summary>The seed that this start of the program gave <see cref="Rng"/>: the time of day, outside tests.</summary>
    public static int Seed => settings.Seed;

    /// <summary>Counts the starts of the engine; what is to outlive a scene but not the program keys on it.</summary>
    public static int Starts { get; private set; }

    public static PreferenceStore Preferences { get; private set; } = null!;

    /// <summary>
    /// Another copy of the program runs on this data folder: this one is to say so and end without writing anything there.
    /// </summary>
    public static bool FolderInUse { get; private set; }

    static FolderLock? folderLock;
    public static int TargetFrameRate { get; set; }
    public static bool VerticalSync { get; set; }
    public static bool KeepScreenAwake { get; set; }
    public static bool CursorVisible { get; set; }
    public static bool QuitRequested { get; private set; }

    public static byte[]? LoadResource(string name) => settings.LoadResource(name);

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Lets go of the data folder, as the end of the process would.</summary>
    internal static void ReleaseFolder()
    {
        folderLock?.Dispose();
        (folderLock, FolderInUse) = (null, false);
    }

    /// <returns>False where another copy of the program holds the folder.</returns>
    internal static bool HoldFolder(string folder)
    {
        ReleaseFolder();
        folderLock = FolderLock.Take(folder, out bool heldElsewhere);
        FolderInUse = heldElsewhere;
        return !heldElsewhere;
    }

    internal static void Reset(HostSettings host)
    {
        settings = host;
        Starts++;
        Preferences = new PreferenceStore(Path.Combine(host.DataFolder, "saves"));
        (TargetFrameRate, VerticalSync, KeepScreenAwake, CursorVisible, QuitRequested) = (60, false, false, true, false);
    }
}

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
    public static int TargetFrameRate { get; set; }
    public static bool VerticalSync { get; set; }
    public static bool KeepScreenAwake { get; set; }
    public static bool CursorVisible { get; set; }
    public static bool QuitRequested { get; private set; }

    public static byte[]? LoadResource(string name) => settings.LoadResource(name);

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    internal static void Reset(HostSettings host)
    {
        settings = host;
        Starts++;
        Preferences = new PreferenceStore(Path.Combine(host.DataFolder, "saves"));
        (TargetFrameRate, VerticalSync, KeepScreenAwake, CursorVisible, QuitRequested) = (60, false, false, true, false);
    }
}

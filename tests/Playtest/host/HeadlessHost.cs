using System.Diagnostics;
using System.Runtime.CompilerServices;
using Gatewake.Engine;
using SkiaSharp;

namespace Gatewake.Playtest;

/// <summary>Something that a player could not have done, or that did not come about in time.</summary>
public sealed class PlayException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>
/// Runs the engine without a window: a stepped clock, a seed, injected input and a temporary data folder. An exception that
/// the engine would log and play past is thrown from the frame it happened in.
/// </summary>
public partial class HeadlessHost : IDisposable
{
    public const float FrameSeconds = 1f / 60;

    readonly Func<string, byte[]?> loadResource;
    readonly Action startProgram;
    readonly PlatformKind platform;
    Exception? fault;
    int starts;

    /// <summary>Prepares the data folder; nothing runs before <see cref="Launch"/>.</summary>
    public HeadlessHost(
        int seed, Action startProgram, Func<string, byte[]?>? loadResource = null, PlatformKind platform = default)
    {
        (Seed, this.startProgram, this.loadResource, this.platform) = (seed, startProgram, loadResource ?? (_ => null), platform);
        DataFolder = Directory.CreateTempSubdirectory("gatewake-").FullName;
        Log.LineWritten += LogLines.Add;
        Log.ExceptionLogged += OnException;
    }

    public event Action? FrameEnded;

    /// <summary>The game time that has passed, over all launches.</summary>
    public double GameSeconds { get; private set; }

    public int Seed { get; }
    public string DataFolder { get; }

    /// <summary>What has gone to log.txt, over all launches, apart from exceptions.</summary>
    public List<string> LogLines { get; } = [];

    /// <summary>
    /// Starts the program anew on the same data folder. One that is still running ends as if it had been killed.
    /// </summary>
    public void Launch()
    {
        Screen.Size = Screen.ReferenceSize;
        World.Start(new(DataFolder, unchecked(Seed + 7919 * starts++), loadResource, platform));
        startProgram();
    }

    /// <summary>Closes the window: the quit callbacks run.</summary>
    public void Quit()
    {
        World.Quit();
        ThrowIfFaulted();
    }

    /// <summary>The longest that one frame of the engine has taken, in real seconds, since the last <see cref="TimeFramesAnew"/>.</summary>
    public double LongestFrameSeconds { get; private set; }

    public void TimeFramesAnew() => LongestFrameSeconds = 0;

    public void Frame(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            World.Frame(FrameSeconds);
            LongestFrameSeconds = Math.Max(LongestFrameSeconds, Stopwatch.GetElapsedTime(start).TotalSeconds);
            Mixer.Skip(FrameSeconds);
            GameSeconds += Clock.DeltaTime;
            ThrowIfFaulted();
            FrameEnded?.Invoke();
        }
    }

    /// <summary>Lets real seconds pass; the game speed multiplies them.</summary>
    public void Run(float seconds) => Frame((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <returns>Whether the condition came true within so many real seconds.</returns>
    public bool TryRunUntil(Func<bool> condition, float seconds)
    {
        for (int frames = (int)(seconds / FrameSeconds); !condition(); frames--)
        {
            if (frames <= 0) return false;
            Frame();
        }

        return true;
    }

    public void RunUntil(Func<bool> condition, float seconds = 10, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryRunUntil(condition, seconds)) throw Failure($"not within {seconds} s: {what}");
    }

    public static SKBitmap Capture()
    {
        using var renderer = new Renderer();
        return renderer.Capture();
    }

    /// <summary>Writes the current frame as a PNG, drawn by the window's own renderer.</summary>
    public void Screenshot(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var bitmap = Capture();
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        ThrowIfFaulted();
    }

    public PlayException Failure(string what, Exception? cause = null) => new($"seed {Seed}: {what}", cause);

    public void Dispose()
    {
        World.Stop();
        Log.LineWritten -= LogLines.Add;
        Log.ExceptionLogged -= OnException;
        Directory.Delete(DataFolder, recursive: true);
        GC.SuppressFinalize(this);
        ThrowIfFaulted();
    }

    void OnException(Exception e) => fault ??= e;

    void ThrowIfFaulted()
    {
        if (fault is not { } cause) return;
        fault = null;
        throw Failure($"{cause.GetType().Name} in frame {Clock.Frame}: {cause.Message}", cause);
    }
}

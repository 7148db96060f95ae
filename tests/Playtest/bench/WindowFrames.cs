using System.Diagnostics;
using System.Runtime.InteropServices;
using Gatewake.Desktop;

namespace Gatewake.Playtest;

/// <summary>Frames of the staged battle drawn into a window of the game's own, through GL as the game draws them.</summary>
static class WindowFrames
{
    /// <summary>
    /// What a measure found, each the median over the timed seconds: a frame's milliseconds, the milliseconds of CPU that this
    /// thread took for it (null where that cannot be read), and the picture pixels kept at the end; or why there is none.
    /// </summary>
    public readonly record struct Result(double? Milliseconds, double? MainThreadMilliseconds, double KeptMegapixels, string Problem);

    /// <summary>Opens one hidden window and measures it at each size in turn.</summary>
    public static List<Result> Measure(TestGame game, Action keepGoing, IReadOnlyList<Vector2> sizes, int warmUpSeconds, int timedSeconds)
    {
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()
            && Environment.GetEnvironmentVariable("DISPLAY") is null && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            return [.. sizes.Select(_ => new Result(null, null, 0, "there is no display"))];
        }

        using var window = GameWindow.Open("Gatewake bench", hidden: true);
        if (window == null) return [.. sizes.Select(_ => new Result(null, null, 0, $"no window opens: {GameWindow.Error}"))];
        if (!window.DrawsWithGl) return [.. sizes.Select(_ => new Result(null, null, 0, $"there is no GL: {GameWindow.Error}"))];

        var results = new List<Result>();
        foreach (var size in sizes)
        {
            window.Resize((int)size.X, (int)size.Y);
            window.FollowGame();
            if (Screen.Size != size)
            {
                results.Add(new(null, null, 0, $"the window is {Screen.Size.X}×{Screen.Size.Y}, not {size.X}×{size.Y}"));
                continue;
            }

            var (frame, mainThread) = Medians(game, keepGoing, window, warmUpSeconds, timedSeconds);
            results.Add(new(frame, mainThread, Pictures.PixelsKept / 1e6, ""));
        }

        Screen.Size = Screen.ReferenceSize;
        return results;
    }

    static (double Frame, double? MainThread) Medians(
        TestGame game, Action keepGoing, GameWindow window, int warmUpSeconds, int timedSeconds)
    {
        var seconds = new double[timedSeconds];
        var cpu = new double[timedSeconds];
        bool cpuRead = true;
        for (int second = -warmUpSeconds; second < timedSeconds; second++)
        {
            var clock = new Stopwatch();
            double cpuSeconds = 0;
            for (int frame = 0; frame < BenchCommand.FramesPerSecond; frame++)
            {
                keepGoing();
                double? cpuBefore = ThreadCpuSeconds();
                clock.Start();
                game.Frame();
                window.Draw();
                clock.Stop();
                double? cpuAfter = ThreadCpuSeconds();
                if (cpuBefore is { } before && cpuAfter is { } after) cpuSeconds += after - before;
                else cpuRead = false;
            }

            if (second < 0) continue;
            seconds[second] = clock.Elapsed.TotalMilliseconds / BenchCommand.FramesPerSecond;
            cpu[second] = 1000 * cpuSeconds / BenchCommand.FramesPerSecond;
        }

        Array.Sort(seconds);
        Array.Sort(cpu);
        return (seconds[timedSeconds / 2], cpuRead ? cpu[timedSeconds / 2] : null);
    }

    /// <summary>The CPU time that this thread has taken, on its own, with no other thread's: null where it cannot be read.</summary>
    static double? ThreadCpuSeconds()
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(ThreadCpuClock, out var time) != 0) return null;
        return time.Seconds + time.Nanoseconds / 1e9;
    }

    const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [DllImport("libc")]
    static extern int clock_gettime(int clock, out TimeSpec time);
}

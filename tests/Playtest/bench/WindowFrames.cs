using System.Diagnostics;
using Gatewake.Desktop;

namespace Gatewake.Playtest;

/// <summary>Frames of the staged battle drawn into a window of the game's own, through GL as the game draws them.</summary>
static class WindowFrames
{
    /// <summary>Opens one hidden window and measures it at each size in turn.</summary>
    /// <returns>For each size the median over the timed seconds of a frame's milliseconds, or null and why not.</returns>
    public static List<(double? Milliseconds, string Problem)> Measure(
        TestGame game, Action keepGoing, IReadOnlyList<Vector2> sizes, int warmUpSeconds, int timedSeconds)
    {
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()
            && Environment.GetEnvironmentVariable("DISPLAY") is null && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            return [.. sizes.Select(_ => ((double?)null, "there is no display"))];
        }

        using var window = GameWindow.Open("Gatewake bench", hidden: true);
        if (window == null) return [.. sizes.Select(_ => ((double?)null, $"no window opens: {GameWindow.Error}"))];
        if (!window.DrawsWithGl) return [.. sizes.Select(_ => ((double?)null, $"there is no GL: {GameWindow.Error}"))];

        var results = new List<(double?, string)>();
        foreach (var size in sizes)
        {
            window.Resize((int)size.X, (int)size.Y);
            window.FollowGame();
            if (Screen.Size != size)
            {
                results.Add((null, $"the window is {Screen.Size.X}×{Screen.Size.Y}, not {size.X}×{size.Y}"));
                continue;
            }

            results.Add((Median(game, keepGoing, window, warmUpSeconds, timedSeconds), ""));
        }

        Screen.Size = Screen.ReferenceSize;
        return results;
    }

    static double Median(TestGame game, Action keepGoing, GameWindow window, int warmUpSeconds, int timedSeconds)
    {
        var seconds = new double[timedSeconds];
        for (int second = -warmUpSeconds; second < timedSeconds; second++)
        {
            var clock = new Stopwatch();
            for (int frame = 0; frame < BenchCommand.FramesPerSecond; frame++)
            {
                keepGoing();
                clock.Start();
                game.Frame();
                window.Draw();
                clock.Stop();
            }

            if (second >= 0) seconds[second] = clock.Elapsed.TotalMilliseconds / BenchCommand.FramesPerSecond;
        }

        Array.Sort(seconds);
        return seconds[timedSeconds / 2];
    }
}

using System.Diagnostics;
using Gatewake.Desktop;

namespace Gatewake.Playtest;

/// <summary>Frames of the staged battle drawn into a window of the game's own, through GL as the game draws them.</summary>
static class WindowFrames
{
    /// <returns>The median over the timed seconds of a frame's milliseconds, or null and why not.</returns>
    public static (double? Milliseconds, string Problem) Measure(TestGame game, Action keepGoing, int warmUpSeconds, int timedSeconds)
    {
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS()
            && Environment.GetEnvironmentVariable("DISPLAY") is null && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null)
        {
            return (null, "there is no display");
        }

        using var window = GameWindow.Open("Gatewake bench", hidden: true);
        if (window == null) return (null, $"no window opens: {GameWindow.Error}");
        if (!window.DrawsWithGl) return (null, $"there is no GL: {GameWindow.Error}");

        window.FollowGame();
        if (Screen.Size != Screen.ReferenceSize) return (null, $"the window is {Screen.Size.X}×{Screen.Size.Y}, not the reference size");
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
        return (seconds[timedSeconds / 2], "");
    }
}

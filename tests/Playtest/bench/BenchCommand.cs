using System.Diagnostics;
using SkiaSharp;

namespace Gatewake.Playtest;

/// <summary>Measures a four-ship battle and a save. It prints figures and judges nothing.</summary>
public static class BenchCommand
{
    const int FramesPerSecond = 60;
    const int WarmUpSeconds = 240, TimedSeconds = 240, DrawnSeconds = 6;
    const int PastRuns = 200, Saves = 21;

    public static int Run()
    {
        using (var game = TestGame.InBattle(seed: 1, Melee.Sides))
        {
            var melee = new Melee();
            Play(game, melee, WarmUpSeconds, null);
            Print("sim_x_realtime", TimedSeconds / Play(game, melee, TimedSeconds, null).Seconds);
            MeasureDrawing(game, melee);
            Print("droids", Melee.Droids);
            Print("boarders", Melee.Boarders);
            Print("fires", Melee.Fires);
            Print("jump_save_ms", SaveMilliseconds());
            AddPastRuns();
            Print($"jump_save_ms_{PastRuns}_past_runs", SaveMilliseconds());
        }

        return 0;
    }

    static void MeasureDrawing(TestGame game, Melee melee)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.Size.X, (int)Screen.Size.Y));
        using var renderer = new Renderer();
        void Draw() => renderer.Draw(surface.Canvas);
        Play(game, melee, DrawnSeconds / 2, Draw);
        var (seconds, bytes) = Play(game, melee, DrawnSeconds, Draw);
        Print("alloc_bytes_per_frame", bytes / (DrawnSeconds * FramesPerSecond));
        Print("bitmap_frame_ms", 1000 * seconds / (DrawnSeconds * FramesPerSecond));
    }

    /// <returns>The time and the memory that the game's frames took, without the staging between them.</returns>
    static (double Seconds, long Bytes) Play(TestGame game, Melee melee, int gameSeconds, Action? draw)
    {
        var clock = new Stopwatch();
        long bytes = 0;
        for (int frame = 0; frame < gameSeconds * FramesPerSecond; frame++)
        {
            melee.KeepGoing();
            bytes -= GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            game.Frame();
            draw?.Invoke();
            clock.Stop();
            bytes += GC.GetAllocatedBytesForCurrentThread();
            if (Battle.IsPaused || !Battle.IsRunning) throw game.Failure($"the battle has stopped: {TestGame.EventText}");
        }

        return (clock.Elapsed.TotalSeconds, bytes);
    }

    /// <summary>The median time of the save that a jump begins with.</summary>
    static double SaveMilliseconds() => Enumerable.Range(0, Saves).Select(_ =>
    {
        long start = Stopwatch.GetTimestamp();
        GV.GuiBattle.SaveRun();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }).Order().ElementAt(Saves / 2);

    static void AddPastRuns()
    {
        for (int run = 0; run < PastRuns; run++)
        {
            GV.vSaveGlobal.GameNum++;
            GV.GuiBattle.SaveRun();
        }
    }

    static void Print(string name, double value) => Console.WriteLine($"{name}={value:0.#}");
}

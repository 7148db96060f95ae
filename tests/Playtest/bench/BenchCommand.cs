using System.Diagnostics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Gatewake.Playtest;

/// <summary>Measures a four-ship battle and a save. It prints figures and judges nothing.</summary>
public static class BenchCommand
{
    public const int FramesPerSecond = 60;

    const int WarmUpSeconds = 240, TimedSeconds = 240, DrawnSeconds = 6;
    const int WindowWarmUpSeconds = 2, WindowSeconds = 10;
    const int LargeWindowWidth = 3840, LargeWindowHeight = 2160, PicturesSeconds = 2;

    /// <summary>Long enough for what holds still to be pictured.</summary>
    const int SettleFrames = 2 * Pictures.HeldStillAfter;

    /// <summary>The reference window, the most common desktop, and a large one.</summary>
    static readonly Vector2[] Sizes = [Screen.ReferenceSize, new(1920, 1080), new(2560, 1440)];

    /// <summary>Fewer names than a file may have on the common disk formats.</summary>
    const int NamesAFile = 50_000;

    const int PastRuns = 200, ManyPastRuns = 1000, MostPastRuns = 100_000, Saves = 21, StatsOpenings = 5;

    public static int Run(string[] options)
    {
        bool drawingOnly = false;
        for (int i = 0; i < options.Length; i++)
        {
            if (options[i] == "--drawing") drawingOnly = true;
            else if (options[i] == "--budget" && i + 1 < options.Length && double.TryParse(options[++i], out double megapixels) && megapixels > 0)
                Pictures.Budget = (long)(megapixels * 1e6);
            else throw new UsageException($"Cannot make sense of {string.Join(' ', options)}.");
        }

        using (var game = TestGame.InBattle(seed: 1, Melee.Sides))
        {
            var melee = new Melee();
            Play(game, melee, WarmUpSeconds, null);
            Print("sim_x_realtime", TimedSeconds / Play(game, melee, TimedSeconds, null).Seconds);
            MeasureDrawing(game, melee);
            MeasureWindow(game, melee);
            MeasurePicturesMade(game);
            if (drawingOnly) return 0;
            Print("droids", Melee.Droids);
            Print("boarders", Melee.Boarders);
            Print("fires", Melee.Fires);
            Print("jump_save_ms", SaveMilliseconds());
            AddPastRuns(PastRuns);
            Print($"jump_save_ms_{PastRuns}_past_runs", SaveMilliseconds());
            AddPastRuns(ManyPastRuns - PastRuns);
            Print($"stats_open_ms_{ManyPastRuns}_past_runs", StatsOpenMilliseconds(game, ManyPastRuns).Milliseconds);
            Print($"run_start_save_ms_{MostPastRuns}_past_runs", AddStoredRuns(MostPastRuns - ManyPastRuns));
            (double open, double longest) = StatsOpenMilliseconds(game, MostPastRuns);
            Print($"stats_open_ms_{MostPastRuns}_past_runs", open);
            Print($"stats_open_longest_frame_ms_{MostPastRuns}_past_runs", longest);
        }

        return 0;
    }

    static void MeasureDrawing(TestGame game, Melee melee)
    {
        foreach (var size in Sizes)
        {
            Screen.Size = size;
            using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
            using var renderer = new Renderer();
            void Draw() => renderer.Draw(surface.Canvas);
            Play(game, melee, DrawnSeconds / 2, Draw);
            var (seconds, bytes) = Play(game, melee, DrawnSeconds, Draw);
            if (size == Screen.ReferenceSize) Print("alloc_bytes_per_frame", bytes / (DrawnSeconds * FramesPerSecond));
            Print(Named("bitmap_frame_ms", size), 1000 * seconds / (DrawnSeconds * FramesPerSecond));
        }

        Screen.Size = Screen.ReferenceSize;
    }

    /// <summary>Each size through GL: a frame's time, the main thread's own CPU time for it, and the picture pixels kept.</summary>
    static void MeasureWindow(TestGame game, Melee melee)
    {
        var results = WindowFrames.Measure(game, melee.KeepGoing, Sizes, WindowWarmUpSeconds, WindowSeconds);
        for (int i = 0; i < Sizes.Length; i++)
        {
            var (size, result) = (Sizes[i], results[i]);
            if (result.Milliseconds is not { } value)
            {
                Console.WriteLine($"{Named("gl_frame_ms", size)}: not measured, {result.Problem}");
                continue;
            }

            Print(Named("gl_frame_ms", size), value);
            if (result.MainThreadMilliseconds is { } cpu) Print(Named("main_thread_ms", size), cpu);
            else Console.WriteLine($"{Named("main_thread_ms", size)}: not measured, this thread's time cannot be read");
            if (size != Screen.ReferenceSize) Print($"pictures_kept_mpixels_{size.X}x{size.Y}", result.KeptMegapixels);
        }
    }

    /// <summary>How many pictures are made each second at 3840×2160 once the paused battle, and then the gate map, hold still.</summary>
    static void MeasurePicturesMade(TestGame game)
    {
        var size = new Vector2(LargeWindowWidth, LargeWindowHeight);
        Screen.Size = size;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var renderer = new Renderer();
        Battle.Screen!.isTacticalPause = true;
        Print($"pictures_per_s_{size.X}x{size.Y}_battle", PicturesMadePerSecond(game, renderer, surface));
        // The map's button waits for the fight to end; the map itself may be looked at at any time.
        GV.GuiBattle.ShowGatesMap(true);
        Print($"pictures_per_s_{size.X}x{size.Y}_map", PicturesMadePerSecond(game, renderer, surface));
        // How the one budget fared over all that the bench drew, in memory and through GL.
        Print("pictures_evicted", Pictures.Evicted);
        Print("pictures_refused", Pictures.Refused);
        Print("flattened_walked_twice", Renderer.FlattenedWalkedTwice);
        Print("pictures_kept_mpixels", Pictures.PixelsKept / 1e6);
        GV.GuiBattle.ShowGatesMap(false);
        game.Frame();
        Battle.Screen.isTacticalPause = false;
        Screen.Size = Screen.ReferenceSize;
    }

    static double PicturesMadePerSecond(TestGame game, Renderer renderer, SKSurface surface)
    {
        for (int frame = 0; frame < SettleFrames; frame++)
        {
            game.Frame();
            renderer.Draw(surface.Canvas);
        }

        long made = Pictures.Made;
        for (int frame = 0; frame < PicturesSeconds * FramesPerSecond; frame++)
        {
            game.Frame();
            renderer.Draw(surface.Canvas);
        }

        return (Pictures.Made - made) / (double)PicturesSeconds;
    }

    /// <summary>The reference size goes without a suffix, as it always has.</summary>
    static string Named(string figure, Vector2 size) =>
        size == Screen.ReferenceSize ? figure : $"{figure}_{size.X}x{size.Y}";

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

    /// <summary>
    /// The median time from asking for the statistics screen to the first frame that shows its runs, and the median of the
    /// longest frame drawn on the way, in which the window shows nothing new.
    /// </summary>
    static (double Milliseconds, double LongestFrame) StatsOpenMilliseconds(TestGame game, int runs)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)Screen.Size.X, (int)Screen.Size.Y));
        using var renderer = new Renderer();
        cGuiStats stats = GV.BgCtl.GuiStats;
        (double, double)[] openings = [.. Enumerable.Range(0, StatsOpenings).Select(_ =>
        {
            long start = Stopwatch.GetTimestamp(), frameStart = start;
            double longest = 0;
            stats.ShowStats(true, false, null);
            do
            {
                game.Frame();
                renderer.Draw(surface.Canvas);
                longest = Math.Max(longest, Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
                frameStart = Stopwatch.GetTimestamp();
            } while (stats.IsOpening);
            double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (stats.aRuns.Count < runs) throw game.Failure($"the statistics list {stats.aRuns.Count} runs");
            stats.ShowStats(false, false, null);
            game.Frame();
            return (milliseconds, longest);
        })];
        return (openings.Select(o => o.Item1).Order().ElementAt(StatsOpenings / 2),
            openings.Select(o => o.Item2).Order().ElementAt(StatsOpenings / 2));
    }

    static void AddPastRuns(int count)
    {
        for (int run = 0; run < count; run++)
        {
            GV.vSaveGlobal.GameNum++;
            GV.GuiBattle.SaveRun();
        }
    }

    /// <summary>
    /// Past runs by the thousand, as a long career leaves them: each a copy of the newest run's game record and summary
    /// (linked, so that the disk holds them in seconds), and the list of runs with an entry for each, as the game settles
    /// one at the start of the run after it. Then a new run starts, and its first save is timed.
    /// </summary>
    static double AddStoredRuns(int count)
    {
        string folder = Path.Combine(Platform.DataFolder, "saves");
        int newest = GV.vSaveGlobal.GameNum;
        List<(int Number, PastRun_c Run)> runs = GV.SL.ScoredRuns();
        PastRun_c copied = runs[0].Run;
        foreach (string part in (string[])["O", "SUM"])
        {
            string original = Path.Combine(folder, GV.SaveNameOf(newest) + part + ".sav"), batch = original;
            for (int number = newest + 1; number <= newest + count; number++)
            {
                string name = Path.Combine(folder, GV.SaveNameOf(number) + part + ".sav");
                // A file takes only so many names, so each batch of them names a copy of its own.
                if ((number - newest - 1) % NamesAFile == 0)
                    File.Copy(original, batch = name);
                else
                    HardLink(batch, name);
            }
        }
        runs.AddRange(Enumerable.Range(newest + 1, count).Select(number => (number, copied)));
        int next = newest + count + 1;
        if (!Platform.Preferences.Write(GV.GlobalSaveName + "RUNS", RecordCodec.Encode(PastRuns_c.Of(newest + count, runs))))
            throw new InvalidOperationException("the list of runs could not be written");

        GV.vSaveGlobal.GameNum = next;
        long start = Stopwatch.GetTimestamp();
        GV.GuiBattle.SaveRun();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// A second name for a file, which a listing of the folder sees as the plain file that the game writes; a symbolic link
    /// would cost every listing a look at what it points to.
    /// </summary>
    static void HardLink(string original, string name)
    {
        if (link(original, name) != 0)
            throw new IOException($"{name} could not be linked: error {Marshal.GetLastPInvokeError()}");
    }

    [DllImport("libc", SetLastError = true)]
    static extern int link(string oldpath, string newpath);

    static void Print(string name, double value) => Console.WriteLine($"{name}={value:0.#}");
}

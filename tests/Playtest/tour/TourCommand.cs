/*
 * Runs one walk through the game for each pair of language and window size, and merges what the
 * walks report. Run reads the options and Tour hands the walks to workers; WalkApart starts a
 * child process for each, which enters at RunPart, where Walk drives a Guide through the screens
 * and then the tutorial. The child returns its Walked record as a last line of JSON, so nothing
 * may be printed after it. The exit code is 0 only when no walk reported a problem.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text.Json;

namespace Gatewake.Playtest;

/// <summary>
/// Walks through every screen and panel at several window sizes and in every language, leaving a picture of each, and the
/// tutorial after it; reports what is missing or does not fit.
/// </summary>
public static class TourCommand
{
    /// <summary>The command that a process for one walk is started with.</summary>
    public const string Part = "tour-part";

    static readonly Vector2[] WindowSizes = [new(1024, 768), new(1280, 720), new(1920, 1080)];

    static readonly TimeSpan LongestWalk = TimeSpan.FromMinutes(20);

    public static int Run(string[] options) => options switch
    {
        ["--shots", var folder] => Tour(folder, comparePictures: false),
        ["--shots", var folder, "--compare-pictures"] => Tour(folder, comparePictures: true),
        _ => throw new UsageException($"Cannot make sense of {string.Join(' ', options)}."),
    };

    /// <summary>The child's side: one walk, and what it found as the last line.</summary>
    public static int RunPart(string[] options)
    {
        // The order matches the arguments that WalkApart builds. The sizes are floats there but
        // whole numbers, so 1024 is written without decimals and parses as an int.
        if (options is not [var language, var width, var height, var folder, .. var rest]
            || !Enum.TryParse(language, out eLang lang) || !int.TryParse(width, out int w) || !int.TryParse(height, out int h))
        {
            throw new UsageException($"Cannot make sense of {string.Join(' ', options)}.");
        }

        var walked = Walk(folder, lang, new Vector2(w, h), comparePictures: rest is ["--compare-pictures"]);
        Console.WriteLine(JsonSerializer.Serialize(walked));
        return 0;
    }

    /// <summary>
    /// Each walk has a game of its own and takes a minute or two, the largest window the longest; a process has one engine, so
    /// the walks go on side by side in processes of their own, the largest first.
    /// </summary>
    static int Tour(string folder, bool comparePictures)
    {
        // Six walks: both languages at 1920x1080, then at 1280x720, then at 1024x768.
        var walks = new ConcurrentQueue<(eLang, Vector2)>(
            from size in WindowSizes.OrderByDescending(size => size.X * size.Y)
            from language in (eLang[])[eLang.EN, eLang.RU]
            select (language, size));
        var results = new ConcurrentBag<Walked>();
        int workers = Math.Min(walks.Count, Math.Min(PlayOptions.MostWorkers, Environment.ProcessorCount));
        // Each worker takes the next walk as soon as it is done with one, so a slow walk does not
        // hold up those still queued.
        Parallel.For(0, workers, _ =>
        {
            while (walks.TryDequeue(out var walk)) results.Add(WalkApart(folder, walk.Item1, walk.Item2, comparePictures));
        });

        // Walks finish in any order; sorting makes the printed list independent of that, and a
        // problem with the same text is listed once.
        var problems = new SortedSet<string>(results.SelectMany(walked => walked.Problems), StringComparer.Ordinal);
        foreach (string problem in problems) Console.WriteLine(problem);
        if (comparePictures)
            Console.WriteLine($"pictures_compared={results.Sum(walked => walked.Compared)} worst={results.Max(walked => walked.Worst)}");
        return problems.Count == 0 ? 0 : 1;
    }

    static Walked Walk(string folder, eLang language, Vector2 size, bool comparePictures)
    {
        var problems = new SortedSet<string>(StringComparer.Ordinal);
        string place = Path.Combine(folder, $"{language.Name()}-{size.X}x{size.Y}");
        using var game = TestGame.AtMenu();
        // Declared after the game, so it is disposed before the game that it watches.
        using var check = comparePictures ? PictureCheck.Watch(game, FrameTarget.Bitmap) : null;
        // The guide adds to this same set as it goes, so the result is put together only after
        // both parts of the walk.
        var guide = new Guide(game, place, language, size, problems);
        guide.Visit();
        guide.Tutorial();
        return new([.. problems], check?.Compared ?? 0, check?.Worst ?? 0);
    }

    /// <summary>A walk in a process of its own, whose errors go straight to this one's.</summary>
    static Walked WalkApart(string folder, eLang language, Vector2 size, bool comparePictures)
    {
        string walk = $"{language.Name()} {size.X}x{size.Y}";
        string[] arguments = [typeof(TourCommand).Assembly.Location, Part, language.ToString(), $"{size.X}", $"{size.Y}", folder,
            .. comparePictures ? (string[])["--compare-pictures"] : []];
        using var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!;
        // Reading starts before the wait: a child that filled the pipe with nobody reading would
        // block and never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(LongestWalk))
        {
            process.Kill(entireProcessTree: true);
            return new([$"{walk}: the walk hung"], 0, 0);
        }

        // All lines but the last are the child's own messages and are passed on; the last is left
        // for the result.
        string[] lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (string line in lines.SkipLast(1)) Console.WriteLine(line);
        // A child that exits with an error or prints nothing becomes a problem of its own, so a
        // broken walk makes the tour fail instead of passing as one that found nothing.
        return process.ExitCode == 0 && lines is [.., var last] && JsonSerializer.Deserialize<Walked>(last) is { } walked
            ? walked
            : new([$"{walk}: the walk failed"], 0, 0);
    }

    /// <summary>What one walk found.</summary>
    sealed record Walked(string[] Problems, int Compared, int Worst);

    /// <summary>
    /// Drives one game through the screens, collecting problems in the set that Walk passed in.
    /// Visit and Tutorial both begin with Restart, so neither relies on the language or size left
    /// by the other.
    /// </summary>
    sealed class Guide(TestGame game, string folder, eLang language, Vector2 size, SortedSet<string> problems)
    {
        void Restart()
        {
            game.Speak(language);
            Screen.Size = size;
            game.Frame(2);
        }

        void Look(string picture)
        {
            // A pointer left on the button just clicked could put its tooltip into the picture.
            game.MoveTo(Vector2.Zero);
            game.Frame(30);
            game.Screenshot(Path.Combine(folder, picture + ".png"));
            // Language, size and picture go in front, so that the same fault on two screens or in
            // two walks stays two entries once Tour merges the sets.
            foreach (string problem in TestGame.ScreenProblems()) problems.Add($"{language.Name()} {size.X}x{size.Y} {picture}: {problem}");
        }

        void Open(string button, string picture)
        {
            game.Click(button);
            Look(picture);
        }

        /// <summary>
        /// One continuous path: each click counts on the screen that the step before left open, so
        /// a step added or moved must leave the game where the next one expects it. The numbers in
        /// the picture names follow the path.
        /// </summary>
        public void Visit()
        {
            Restart();
            Look("01-menu");
            Open("Statistics", "02-statistics");
            Open("StatsAchievements", "03-statistics-achievements");
            game.Click("StatsClose");
            Open("Settings", "04-settings");
            game.Click("SettingsClose");
            game.OpenNewGame();
            Look("05-new-game");
            Open("ChooseShip", "06-ship-picker");
            game.Click("Choose");
            Open("ChooseCampaign", "07-campaign-picker");
            game.Click("Choose");
            game.StartRun();
            Look("08-first-event");
            game.CloseEvents();
            Look("09-battle");
            GV.EventsCtl.ResolveAndShow(0, "EVENT_TINKER_STALL");
            game.Run(seconds: 2);
            Look("10-trader-event");
            game.CloseEvents();
            game.OpenInventory();
            Look("11-inventory");
            foreach (cGuiBtn tab in TestGame.InventoryButtons(eBtnInvType.Tab))
            {
                game.Click(tab);
                // A tab without slots is still pictured, just with nothing picked.
                if (TestGame.SlotsOnBoard is [var slot, ..]) game.Click(slot);
                Look($"12-inventory-{tab.CargoType}");
            }
            game.Click("Rollback");
            game.OpenShop();
            Look("13-shop");
            if (TestGame.OnSale is [var ware, ..]) game.Click(ware);
            Look("14-shop-ware");
            game.Click("Rollback");
            game.Click(GV.GuiBattle.btnEsc);
            Look("15-pause-menu");
            Open("SettingsMarks", "16-pause-marks");
            Open("SettingsUpcoming", "17-pause-upcoming");
            game.Click("SettingsGeneral");
            game.Click("SettingsClose");
            game.OpenMap();
            Look("18-gate-map");
            // With no gate in reach, picture 19 is left out and the walk goes on.
            if (TestGame.GatesInReach is [var gate, ..])
            {
                game.Click(gate);
                Look("19-gate-picked");
            }
            game.Press(Key.J);
            // Held in tactical pause while the view is moved and pictured, and released before the
            // click that opens the action menu.
            Battle.Screen!.isTacticalPause = true;
            foreach (Key key in (Key[])[Key.D, Key.A])
            {
                game.Press(key);
                game.Frame(5);
                Look($"20-paused-view-{key}");
            }
            game.Press(Key.S);
            Look("21-paused-whole-field");
            Battle.Screen!.isTacticalPause = false;
            game.Click(PlayerPlace());
            Look("22-action-menu");
        }

        static cGuiBtn PlayerPlace() => TestGame.PlayerShip.aAllBays.First(bay => !bay.IsDoor).Places[0];

        public void Tutorial()
        {
            // Visit ends inside a run, while Enrol's first click is on the start menu's Tutorial
            // button, so Restart has to lead back to that menu.
            Restart();
            var cadet = new Cadet(game, Path.Combine(folder, "tutorial"));
            cadet.Enrol();
            cadet.Graduate();
        }
    }
}

/*
 * Plays one whole run with a Player at the controls and turns it into a RunReport. Play installs a
 * game for the seed, and PlayToTheEnd alternates the player's moves with checks for progress until
 * the run is over and the menu is back. Watch hangs on the end of each frame and records the first
 * fight and the outcome, while Look checks the screen for problems. Errors end up as an outcome
 * and a remark in the report, except a UsageException, which goes to the caller.
 */
namespace Gatewake.Playtest;

/// <summary>One run from a first start to the end screen and back to the menu, watched for errors and for a standstill.</summary>
public sealed class Playthrough
{
    const float StuckSeconds = 5 * 60;

    /// <summary>Sectors are made anew at each entry, so a run could wander for ever without repeating itself.</summary>
    const float EndlessSeconds = 10 * 60 * 60;

    const float SecondsBetweenLooks = 20;

    readonly TestGame game;
    readonly PlayOptions options;
    readonly HashSet<int> situations = [];
    readonly HashSet<string> pictured = [];
    readonly List<string> remarks = [];
    RunSetup? setup;
    double lastProgress, lastLook, firstFightSeconds;
    bool firstFightIsOver;
    Outcome? outcome;
    string ending = "";

    Playthrough(TestGame game, PlayOptions options) => (this.game, this.options) = (game, options);

    public static RunReport Play(PlayOptions options, int seed)
    {
        RunReport report;
        using (var game = TestGame.Installed(seed))
            report = PlayWatched(game, options);
        // Measured after the using block has disposed of the game, so that what remains is what
        // the run leaves behind.
        var (resident, managed) = MemoryInUse();
        return report with { ResidentMegabytes = resident, ManagedMegabytes = managed };
    }

    static RunReport PlayWatched(TestGame game, PlayOptions options)
    {
        if (options.ComparePictures is not { } target) return new Playthrough(game, options).Play();

        using var check = PictureCheck.Watch(game, target);
        var report = new Playthrough(game, options).Play();
        report.Remarks.Add($"pictures: {check.Compared} frames compared, the worst pixel {check.Worst} off");
        return report;
    }

    /// <summary>What a run leaves behind shows in the memory of the runs after it in the same process.</summary>
    static (long Resident, long Managed) MemoryInUse()
    {
        const int BytesPerMegabyte = 1 << 20;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Objects with finalizers are freed only by a collection after those have run, hence the
        // second one.
        GC.Collect();
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return (process.WorkingSet64 / BytesPerMegabyte, GC.GetTotalMemory(forceFullCollection: false) / BytesPerMegabyte);
    }

    /// <exception cref="UsageException">The options name something that the game does not offer.</exception>
    public static void Validate(PlayOptions options)
    {
        using var game = TestGame.Installed();
        // Goes as far as drawing and unlocking a setup, without playing. A UsageException passes
        // through to the caller.
        new Playthrough(game, options).Prepare(new Random(0));
    }

    RunReport Play()
    {
        try
        {
            PlayToTheEnd();
        }
        catch (Exception e) when (e is not UsageException)
        {
            // Replaces an outcome that was already recorded, so an error on the way back to the
            // menu still counts.
            outcome = Outcome.Error;
            remarks.Add(e is PlayException ? $"{e.Message} {e.InnerException?.StackTrace}" : e.ToString());
        }
        if (outcome is Outcome.Stuck or Outcome.Error)
            Picture(outcome.ToString()!);
        // The outcome is set by now: PlayToTheEnd returns only with one, and the catch supplies
        // Error. Repeated remarks and log lines are listed once.
        return new RunReport(game.Seed, outcome!.Value)
        {
            Setup = setup,
            Minutes = (int)(game.GameSeconds / 60),
            FirstFightSeconds = firstFightSeconds > 0 ? (int)firstFightSeconds : null,
            Ending = ending == "" ? Describe() : ending,
            Remarks = [.. remarks.Concat(game.LogLines).Distinct()],
            LongestFrameMilliseconds = game.LongestFrameSeconds * 1000,
        };
    }

    RunSetup Prepare(Random dice)
    {
        game.LaunchToMenu();
        if (options.Mod is { } mod)
            game.EnableMod(Path.GetFileName(mod), File.ReadAllBytes(mod));
        // The field is set before Unlock, so the report names the setup even if unlocking fails.
        setup = RunSetup.Draw(options, game.Seed, dice);
        setup.Unlock();
        return setup;
    }

    void PlayToTheEnd()
    {
        // One generator, seeded by the game's seed, serves the setup, then the player's
        // sectorsWanted, then the monkey's seed, then the moves. A draw added anywhere changes all
        // that follow for the same seed.
        var dice = new Random(game.Seed);
        var player = new Player(game, Prepare(dice), dice, Look);
        // The frames of the run, without those of the start, which opens the packages.
        game.TimeFramesAnew();
        // Called at each frame and not at each move, since one move can span many frames.
        game.FrameEnded += Watch;
        Monkey? monkey = options.Monkey ? new Monkey(new Random(dice.Next())) : null;
        if (monkey is not null)
            game.FrameEnded += monkey.Meddle;

        // An outcome alone does not end the loop: the player still has to leave the end screen and
        // reach the start menu.
        while (outcome is null || Battle.Screen is not null || GV.GameStatus != eGameStatus.SceneStart)
        {
            // During a fit only time passes and the player holds still. A request to quit is the
            // exception, because it is Act that answers it with a relaunch.
            if (monkey is { HasAFit: true } && !Platform.QuitRequested)
                game.Frame();
            else
                player.Act();
            if (game.GameSeconds - lastLook > SecondsBetweenLooks)
                Look(GV.ShipCtl.bIsBattle ? "battle" : null);
            // Add returns true only for a situation not met before, so returning to an old one
            // does not reset the clock.
            if (situations.Add(Situation()))
                lastProgress = game.GameSeconds;
            // 300 game seconds without anything new, or 36,000 in all. This also overrides a win
            // or a loss if he cannot get back to the menu.
            if (game.GameSeconds - lastProgress > StuckSeconds || game.GameSeconds > EndlessSeconds)
            {
                (outcome, ending) = (Outcome.Stuck, $"{Describe()}; last hindrance: {player.LastHindrance}");
                return;
            }
        }
        // Taken off first, so that the monkey does not meddle while the game waits for the menu.
        if (monkey is not null)
            game.FrameEnded -= monkey.Meddle;
        game.WaitForMenu();
        Look("statistics");
    }

    void Watch()
    {
        if (Battle.Screen is not { IsRunUp: true } battle || battle.cCompaignString.CampagnType == eCampagnType.Tutorial)
            return;
        // The seconds stay 0 until the first fight, so the quiet before it does not count as its
        // end. Once over, later fights add nothing, and paused frames are left out.
        if (!GV.ShipCtl.bIsBattle)
            firstFightIsOver = firstFightSeconds > 0;
        else if (!firstFightIsOver && Battle.IsRunning)
            firstFightSeconds += Clock.DeltaTime;
        if (outcome is not null || !GV.ShipCtl.RunEnded)
            return;
        // Won is told by the title in the current language; any other title means Lost. The ending
        // is described now, while the run is still up, as later only the game's status could be
        // given.
        outcome = battle.teTitleGameOver.Text == GV.LangCtl.GetLang("YouWin") ? Outcome.Won : Outcome.Lost;
        ending = Describe();
    }

    /// <summary>Looks the screen over, and pictures the first of each kind.</summary>
    void Look(string? kind)
    {
        lastLook = game.GameSeconds;
        foreach (string problem in TestGame.ScreenProblems())
        {
            // Text that does not fit is only remarked on. Any other problem ends the run as an
            // error, even during a move, because Act catches nothing but a Hindrance.
            if (!problem.StartsWith(TestGame.DoesNotFit, StringComparison.Ordinal))
                throw game.Failure(problem);
            remarks.Add(problem);
        }
        if (kind is not null)
            Picture(kind);
    }

    void Picture(string kind)
    {
        // Without a folder nothing is pictured. Seed 42 and the kind Error give 42-error.png.
        if (options.Shots is { } folder && pictured.Add(kind))
            game.Screenshot(Path.Combine(folder, $"{game.Seed}-{kind.ToLowerInvariant()}.png"));
    }

    static IEnumerable<cGuiShip> Ships =>
        GV.GuiBattle.lstGuiShip.Select(slot => slot.GuiShip).Where(ship => ship.IsShown && ship.HasShip);

    /// <summary>A run moves on when it comes to a state that it has not been in: going round in circles does not count.</summary>
    static int Situation()
    {
        var state = new HashCode();
        state.Add(GV.vSaveGlobal.GameNum);
        // Outside a run only the game's number counts, so all menu screens together are one
        // situation and share the 300 seconds.
        if (Battle.Screen is not { IsRunUp: true })
            return state.ToHashCode();
        Gate_c gate = GV.SectorMapCtl.GetCurrGate();
        state.Add((Battle.SectorsEnded, gate.GateX, gate.GateY, TestGame.PlayerShip.Stock(eParamType.Platan), GV.ShipCtl.RunEnded));
        // Hull and crew of every ship shown are included, so a fight counts as progress as long as
        // it brings new values.
        foreach (cGuiShip ship in Ships)
            state.Add((ship.Hull.GetCurrVal(), ship.aCrewmens.Count));
        return state.ToHashCode();
    }

    static string Describe()
    {
        if (Battle.Screen is not { IsRunUp: true })
            return $"at {GV.GameStatus}";
        return $"sector {Battle.SectorsEnded + 1}, gate {GV.vSave.aStats[eCondType.GatesOpenedCnt]}, "
            + $"{GV.SectorMapCtl.GetCurrGate().GateID}, {GV.vSave.aStats[eCondType.JunksCnt]} scrap earned, "
            + $"fuel {TestGame.PlayerShip.Stock(eParamType.Platan)}; {string.Join(" / ", Ships.Select(Describe))}";
    }

    /// <summary>
    /// A ship without shields or weapons shows a blank there, since null is formatted as nothing.
    /// </summary>
    static string Describe(cGuiShip ship) =>
        $"{(ship == TestGame.PlayerShip ? "own" : ship.currShip_c.ShipStrID)} hull {ship.Hull.GetCurrVal()} "
        + $"crew {ship.aCrewmens.Count} shields {ship.GuiShieldsSystem?.cSystemStr.MaxPower} "
        + $"weapons {ship.GuiWeaponSystem?.cSystemStr.MaxPower}";
}

/*
 * Plays runs of the game, one seed each, and prints a line for each run, then the win rates by
 * stage and by ship, then the totals. A single run is played in this process. Several go to worker
 * processes, which draw their seeds from one shared queue and leave their reports in one shared
 * bag, so the reports come back in no set order. The exit code is 1 when a run got stuck or broke
 * down; a lost run still counts as a good one.
 */
using System.Collections.Concurrent;

namespace Gatewake.Playtest;

/// <summary>Plays whole runs with successive seeds and sums them up.</summary>
public static class PlayCommand
{
    public static int Run(string[] arguments)
    {
        PlayOptions options = PlayOptions.Parse(arguments);
        // Called once here, before the first worker process is started.
        if (options.Runs > 1 && options.Ship is not null)
            Playthrough.Validate(options);
        List<RunReport> reports = options.Runs == 1
            ? [Print(Playthrough.Play(options, options.Seed))]
            : PlayApart(options, arguments);

        PrintWinRates(reports, setup => setup.Stage);
        PrintWinRates(reports, setup => setup.Ship);
        int Count(Outcome outcome) => reports.Count(report => report.Outcome == outcome);
        (int stuck, int errors) = (Count(Outcome.Stuck), Count(Outcome.Error));
        Console.WriteLine(
            $"runs={reports.Count} won={Count(Outcome.Won)} lost={Count(Outcome.Lost)} stuck={stuck} errors={errors}"
            + $" longest_frame_ms={reports.Select(report => report.LongestFrameMilliseconds).DefaultIfEmpty(0).Max():0}");
        return stuck + errors == 0 ? 0 : 1;
    }

    /// <summary>A process has one engine, so runs that go on side by side need a process each.</summary>
    static List<RunReport> PlayApart(PlayOptions options, string[] arguments)
    {
        var seeds = new ConcurrentQueue<int>(Enumerable.Range(options.Seed, options.Runs));
        var reports = new ConcurrentBag<RunReport>();
        // Never more workers than runs: 3 runs with 4 workers allowed on 8 processors make 3.
        int workers = Math.Min(options.Runs, Math.Min(options.Workers, Environment.ProcessorCount));
        Parallel.For(0, workers, _ =>
        {
            using var worker = new Worker(arguments);
            // Each seed goes to one worker, which asks for the next when it is done, so a long run
            // holds up no other worker.
            while (seeds.TryDequeue(out int seed))
                reports.Add(Print(worker.Play(seed)));
        });
        return [.. reports];
    }

    static RunReport Print(RunReport report)
    {
        Console.WriteLine(report);
        return report;
    }

    static void PrintWinRates<T>(List<RunReport> reports, Func<RunSetup, T> key)
    {
        // Runs that ended without a setup fall out here, so the groups may add up to less than the
        // total of runs.
        var groups = reports.Where(report => report.Setup is not null).GroupBy(report => key(report.Setup!));
        foreach (var group in groups.OrderBy(group => group.Key))
        {
            // Whole-number division rounds down: 2 won of 3 is 66 %. A group has at least one
            // report, so the count is never zero.
            int won = group.Count(report => report.Outcome == Outcome.Won);
            Console.WriteLine($"{group.Key}: won {won} of {group.Count()} ({100 * won / group.Count()} %), "
                + $"first fight {group.Average(report => report.FirstFightSeconds):0} s");
        }
    }
}

/*
 * Plays runs in a child process, so that a crash or a hang costs one run and not the whole series.
 * Play, in the parent, starts the child when there is none, writes one seed as a line and waits
 * for one line of JSON; Serve is the loop that answers, until its input closes.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Gatewake.Playtest;

/// <summary>A child process that answers each seed it is sent with a report. One that hangs or dies is replaced.</summary>
public sealed class Worker(string[] arguments) : IDisposable
{
    public const string Command = "play-worker";

    static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(10);

    Process? process;

    /// <summary>The child's side.</summary>
    public static int Serve(string[] arguments)
    {
        PlayOptions options = PlayOptions.Parse(arguments);
        while (Console.ReadLine() is { } seed)
            Console.WriteLine(JsonSerializer.Serialize(Playthrough.Play(options, int.Parse(seed))));
        return 0;
    }

    public RunReport Play(int seed)
    {
        process ??= Start();
        process.StandardInput.WriteLine(seed);
        Task<string?> answer = process.StandardOutput.ReadLineAsync();
        bool inTime = answer.Wait(LongestRun);
        if (inTime && answer.Result is { } report)
            return JsonSerializer.Deserialize<RunReport>(report)!;

        // Clears the field as well as killing the child, so the next Play starts a new one. A null
        // answer within the time means that the child's output closed.
        Dispose();
        return inTime
            ? new RunReport(seed, Outcome.Error) { Ending = "the process died" }
            : new RunReport(seed, Outcome.Stuck) { Ending = "the process hung" };
    }

    public void Dispose()
    {
        process?.Kill();
        process?.Dispose();
        process = null;
    }

    Process Start() => Process.Start(new ProcessStartInfo("dotnet", [typeof(Worker).Assembly.Location, Command, .. arguments])
    {
        RedirectStandardInput = true,
        RedirectStandardOutput = true,
    })!;
}

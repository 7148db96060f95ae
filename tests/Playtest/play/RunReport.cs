namespace Gatewake.Playtest;

public enum Outcome
{
    Won,
    Lost,
    Stuck,
    Error,
}

/// <summary>How one run went.</summary>
public sealed record RunReport(int Seed, Outcome Outcome)
{
    public RunSetup? Setup { get; init; }
    public int Minutes { get; init; }

    /// <summary>Null when the run had no fight.</summary>
    public int? FirstFightSeconds { get; init; }

    /// <summary>Where the run ended, and in what state.</summary>
    public string Ending { get; init; } = "";

    /// <summary>The error, if there was one, and blemishes that are none: lines of the log, texts that do not fit.</summary>
    public List<string> Remarks { get; init; } = [];

    /// <summary>The process's resident memory once the run is over and collected, in MB.</summary>
    public long ResidentMegabytes { get; init; }

    /// <summary>The managed heap at the same moment, in MB.</summary>
    public long ManagedMegabytes { get; init; }

    /// <summary>The longest real time that one frame of the run took, starting the run and every screen of it included.</summary>
    public double LongestFrameMilliseconds { get; init; }

    public override string ToString() =>
        $"seed {Seed}: {Outcome.ToString().ToLowerInvariant()} after {Minutes} min, {Setup}; {Ending}"
        + $"; afterwards {ResidentMegabytes} MB resident, {ManagedMegabytes} MB managed; longest frame {LongestFrameMilliseconds:0} ms"
        + string.Concat(Remarks.Select(remark => $"\n    {remark}"));
}

namespace Gatewake.Game;

/// <summary>
/// What the statistics screen shows of a run, kept beside the run's records so that a long list of past runs opens without
/// reading them. Each half notes the stamp of the record it was taken from and counts only while that record stands.
/// </summary>
public sealed class PastRun_c
{
    public int Score;
    public string? GameStamp;
    public string? ShipStrID;
    public string? ShipName;
    public string? ShipStamp;
}

// A summary that is missing, damaged or out of date costs a full read of the records, which then decide as they always have.
public sealed partial class cSL
{
    PastRun_c? summary;
    string? summaryOf;

    /// <summary>The score of an earlier run and, when it has one, the ship it was played with; null without a game record.</summary>
    public PastRun_c? LoadPastRun(string cSaveName)
    {
        string summaryKey = SummaryKey(cSaveName);
        PastRun_c kept = Read<PastRun_c>(summaryKey) ?? new();
        // A summary on the disk that is not younger than a record may share its stamp with a later write of that record
        // which the summary never saw, so it counts only where it was written after the record.
        DateTime summarised = unsaved.ContainsKey(summaryKey) ? DateTime.MaxValue
            : Platform.Preferences.Stamp(summaryKey, out DateTime written) is null ? DateTime.MinValue : written;
        string gameKey = GameKey(cSaveName), shipKey = ShipKey(cSaveName, 0);
        int? score = Stands(gameKey, kept.GameStamp, summarised)
            ? kept.Score
            : LoadGame(cSaveName)?.aStats[eCondType.Rank];
        if (score is not { } value)
            return null;
        var run = new PastRun_c { Score = value };
        // A run without a score is not listed, so its ship is not needed.
        if (value == 0)
            return run;
        (run.ShipStrID, run.ShipName) = Stands(shipKey, kept.ShipStamp, summarised)
            ? (kept.ShipStrID, kept.ShipName)
            : Read<Ship_c>(shipKey) is { } ship ? (ship.ShipStrID, ship.ShipName) : (null, null);
        return run;
    }

    static string SummaryKey(string saveName) => saveName + "SUM";

    // A record with no current copy may still stand in its earlier one, which only a read finds.
    bool Stands(string key, string? stamp, DateTime summarised) =>
        !unsaved.ContainsKey(key) && Platform.Preferences.Stamp(key, out DateTime written) is { } current && current == stamp
        && written < summarised;

    /// <summary>After a record of the current run has reached the disk, brings its half of the run's summary up to date.</summary>
    void Summarise<T>(string key, T record)
    {
        bool isGame = record is Save_c && key == GameKey(GV.SaveName);
        bool isShip = record is Ship_c { ShipIdx: 0 } && key == ShipKey(GV.SaveName, 0);
        if (!isGame && !isShip)
            return;
        if (summaryOf != GV.SaveName)
            (summary, summaryOf) = (Read<PastRun_c>(SummaryKey(GV.SaveName)) ?? new(), GV.SaveName);
        PastRun_c run = summary!;
        if (record is Save_c game)
            (run.Score, run.GameStamp) = (game.aStats[eCondType.Rank], Platform.Preferences.Stamp(key));
        else if (record is Ship_c ship)
            (run.ShipStrID, run.ShipName, run.ShipStamp) = (ship.ShipStrID, ship.ShipName, Platform.Preferences.Stamp(key));
        Write(SummaryKey(GV.SaveName), run);
    }
}

using System.Text;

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

    /// <summary>
    /// A name as the name field would have taken it: no longer than it lets one be typed and without what it refuses, so
    /// that no stored name reaches out of its entry.
    /// </summary>
    public static string? Bounded(string? name)
    {
        if (name is null || (name.Length <= Ship_c.LongestName && name.All(InputField.Accepts)))
            return name;
        var kept = new StringBuilder(Ship_c.LongestName);
        for (int i = 0; i < name.Length && kept.Length < Ship_c.LongestName; i++)
        {
            if (InputField.Accepts(name[i]))
                kept.Append(name[i]);
        }
        return kept.ToString();
    }
}

/// <summary>
/// Every run that has been played, under one key, so that the statistics screen reads one record however many runs there
/// are; those without a score are not shown. Kept in columns, which take a third of the room that named fields would.
/// </summary>
public sealed class PastRuns_c : ICheckedRecord
{
    /// <summary>The run that was being played when the list was written: it changes under the list, which leaves it out.</summary>
    public int Open = -1;
    public int[] aNumbers = [];
    public int[] aScores = [];
    public string?[] aShipStrIDs = [];
    public string?[] aShipNames = [];

    public static PastRuns_c Of(int open, List<(int Number, PastRun_c Run)> runs) => new()
    {
        Open = open,
        aNumbers = [.. runs.Select(run => run.Number)],
        aScores = [.. runs.Select(run => run.Run.Score)],
        aShipStrIDs = [.. runs.Select(run => run.Run.ShipStrID)],
        aShipNames = [.. runs.Select(run => run.Run.ShipName)],
    };

    public IEnumerable<(int Number, PastRun_c Run)> Entries() => aNumbers.Select((number, i) =>
        (number, new PastRun_c { Score = aScores[i], ShipStrID = aShipStrIDs[i], ShipName = PastRun_c.Bounded(aShipNames[i]) }));

    public string? Fault() =>
        aNumbers is null || aScores?.Length != aNumbers.Length || aShipStrIDs?.Length != aNumbers.Length
        || aShipNames?.Length != aNumbers.Length
            ? "its columns are missing or differ in length"
            : null;
}

// A summary that is missing, damaged or out of date costs a full read of the records, which then decide as they always have.
public sealed partial class cSL
{
    PastRun_c? summary;
    string? summaryOf;
    /// <summary>The run that the stored list leaves open, once this program has read or written the list.</summary>
    int? listOpen;

    static string RunListKey => GV.GlobalSaveName + "RUNS";

    /// <summary>
    /// The runs that the store holds with a score, newest first: those of the list, and the run being played and the one the
    /// list left open as their records stand. Without a usable list, the store's own keys find the runs, once.
    /// </summary>
    public List<(int Number, PastRun_c Run)> ScoredRuns()
    {
        using PastRunsOpening opening = OpenPastRuns();
        while (!opening.Step(int.MaxValue)) { }
        return opening.Runs!;
    }

    /// <summary>The runs of <see cref="ScoredRuns"/>, found a few thousand files of the store at a time.</summary>
    public PastRunsOpening OpenPastRuns() => new(this);

    /// <summary>
    /// An opening of the past runs. A long career leaves a hundred thousand runs in the store, whose walk would hold up the
    /// window for most of a second: so many files are looked at in each step, and the rest follows once the walk is over.
    /// </summary>
    public sealed class PastRunsOpening : IDisposable
    {
        readonly cSL sl;
        readonly RunWalk walk;

        internal PastRunsOpening(cSL sl) => (this.sl, walk) = (sl, new RunWalk(sl, [GameKey(""), ShipKey("", 0)]));

        /// <summary>Null until the walk is over.</summary>
        public List<(int Number, PastRun_c Run)>? Runs { get; private set; }

        /// <returns>Whether the runs are found.</returns>
        public bool Step(int mostFiles)
        {
            if (Runs is null && walk.Step(mostFiles))
            {
                Runs = sl.ScoredRuns(walk.Found[0], walk.Found[1]);
                walk.Dispose();
            }
            return Runs is not null;
        }

        public void Dispose() => walk.Dispose();
    }

    List<(int Number, PastRun_c Run)> ScoredRuns(HashSet<int> games, HashSet<int> ships)
    {
        // Reading the list leaves the run being played open, so that is the one run read from its records.
        int current = GV.vSaveGlobal.GameNum;
        // A run's records may be deleted by hand after it got its entry: listing the store's keys, which costs far less
        // than reading the records, finds the runs whose game record is gone and the ships that are.
        List<(int Number, PastRun_c Run)> entries = Reconciled(RunList(), games);
        List<(int Number, PastRun_c Run)> runs =
        [
            .. entries.Where(run => run.Number != current && run.Run.Score != 0 && games.Contains(run.Number))
                .Select(run => ships.Contains(run.Number) ? run : (run.Number, new PastRun_c { Score = run.Run.Score })),
        ];
        if (LoadPastRun(GV.SaveName) is { Score: not 0 } live)
            runs.Add((current, live));
        runs.Sort(static (a, b) => b.Number.CompareTo(a.Number));
        return runs;
    }

    /// <summary>
    /// The list's entries, each number once, with every stored run that the list lacks (as a list copied from elsewhere, an
    /// older copy of it or an edited one does) read from its own records. A run without a score is kept in the list too, so
    /// that it is read only once. The list is stored again when it changed.
    /// </summary>
    List<(int Number, PastRun_c Run)> Reconciled(PastRuns_c list, HashSet<int> games)
    {
        var listed = new HashSet<int>();
        List<(int Number, PastRun_c Run)> entries = [.. list.Entries().Where(run => listed.Add(run.Number))];
        bool changed = entries.Count != list.aNumbers.Length;
        foreach (int number in games)
        {
            if (number != list.Open && !listed.Contains(number) && LoadPastRun(GV.SaveNameOf(number)) is { } run)
            {
                entries.Add((number, run));
                changed = true;
            }
        }
        if (changed)
            Write(RunListKey, PastRuns_c.Of(list.Open, entries));
        return entries;
    }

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
        run.ShipName = PastRun_c.Bounded(run.ShipName);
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
            (run.ShipStrID, run.ShipName, run.ShipStamp) = (ship.ShipStrID, PastRun_c.Bounded(ship.ShipName), Platform.Preferences.Stamp(key));
        Write(SummaryKey(GV.SaveName), run);
        if (listOpen != GV.vSaveGlobal.GameNum)
            RunList();
    }

    /// <summary>The stored list, with the run being played left open.</summary>
    PastRuns_c RunList()
    {
        PastRuns_c list = Read<PastRuns_c>(RunListKey) ?? ListStoredRuns();
        int current = GV.vSaveGlobal.GameNum, settled = list.Open;
        if (settled != current)
        {
            // The one write of the whole list, once a run: the run left open is settled as its records stand now.
            List<(int Number, PastRun_c Run)> runs = [.. list.Entries().Where(run => run.Number != current && run.Number != settled)];
            if (settled >= 0 && LoadPastRun(GV.SaveNameOf(settled)) is { } run)
                runs.Add((settled, run));
            list = PastRuns_c.Of(current, runs);
            Write(RunListKey, list);
        }
        listOpen = current;
        return list;
    }

    /// <summary>
    /// The list made anew from the game records that the store holds, for a store that has none or whose list is damaged.
    /// Every run is read once; the one being played is left open.
    /// </summary>
    PastRuns_c ListStoredRuns()
    {
        int current = GV.vSaveGlobal.GameNum;
        var runs = new List<(int Number, PastRun_c Run)>();
        foreach (int number in StoredRunNumbers())
        {
            if (number != current && LoadPastRun(GV.SaveNameOf(number)) is { } run)
                runs.Add((number, run));
        }
        PastRuns_c list = PastRuns_c.Of(current, runs);
        Write(RunListKey, list);
        return list;
    }
}

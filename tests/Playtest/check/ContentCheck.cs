/*
 * Checks content in three steps, with the game already started and its tables loaded into GV. Run
 * first takes the tables of each open package row by row, then the text constants in the game's
 * own assembly, and last searches for events that nothing leads to. That search walks leadsTo, so
 * it has to follow the steps that fill it. Problems go to ContentLog and do not stop the run.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Gatewake.Playtest;

/// <summary>
/// Follows every reference in the tables of the open packages. What it finds goes to the log, with table and line.
/// </summary>
sealed partial class ContentCheck
{
    /// <summary>A row as the game's loader reads it, with its cells as they are written.</summary>
    sealed class Line(RowCells cells, TableRow row) : TableRow(cells)
    {
        public RowCells Cells { get; } = cells;
        public TableRow Row => row;
        /// <summary>
        /// The answer of the row that the table itself parsed, so that wrapping it in a Line does
        /// not change which rows are kept.
        /// </summary>
        public override bool IsKept => row.IsKept;
    }

    /// <summary>For each event, those it leads to; the empty id stands for all that is not an event.</summary>
    readonly Dictionary<string, HashSet<string>> leadsTo = [];

    /// <summary>
    /// The row being checked, set by CheckTable. Report takes the source from it, so the steps that
    /// run outside the row loop write to ContentLog directly.
    /// </summary>
    Line line = null!;

    public void Run()
    {
        foreach (var package in GV.aBundles)
        {
            foreach (var table in Tables) CheckTable(package, table);
        }

        CheckNamesInCode();
        CheckEventsAreReached();
    }

    void CheckTable(Package package, Table table)
    {
        // Made anew for each package and table: a key repeated in another package is no duplicate,
        // but one repeated in a second text of the same table is.
        var seen = new Dictionary<string, RowSource>();
        var texts = package.TableNames.Where(table.HasName).Select(name => TableReader.Text(package, name)).OfType<TableText>();
        foreach (var row in texts.SelectMany(text =>
            TableReader.Rows(text, cells => new Line(cells, table.Read(cells)), stripHeaderMarker: true)))
        {
            line = row;
            if (!seen.TryAdd(row.Row.Key, row.Source)) Report($"{row.Row.Key} is a duplicate of {seen[row.Row.Key]}");
            CheckTranslation();
            foreach (var (columns, check) in table.Columns)
            {
                // One check may serve several columns, their names parted by spaces.
                foreach (string column in columns.Split(' ')) CheckCell(column, check);
            }
        }
    }

    void CheckCell(string column, Action<string> check)
    {
        try
        {
            if (line.Cells.Text(column).Trim() is { Length: > 0 } cell) check(cell);
        }
        catch (ContentException problem)
        {
            // Caught for each cell, so that one bad cell does not hide the faults in the rest of
            // the row.
            Report($"{column}: {problem.Message}");
        }
    }

    void CheckTranslation()
    {
        string english = line.Cells.Text("l_EN"), russian = line.Cells.Text("l_RU");
        // Only the first fault of a row is reported. Two empty texts pass. An English text with
        // three or more blanks, such as "Jump to the gate", needs a Cyrillic letter in its
        // translation; a shorter one may stay as it is.
        if ((english == "") != (russian == "")) Report($"the {(english == "" ? "English" : "Russian")} text is missing");
        else if (english.Count(char.IsWhiteSpace) > 2 && !Cyrillic().IsMatch(russian))
        {
            Report("the Russian text is not translated");
        }
        else if (!Placeholders(english).SetEquals(Placeholders(russian))) Report("the two languages have different placeholders");

        static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];
    }

    /// <summary>
    /// The code's own text constants: the GUI sprites and log lines that it names must exist, and it leads to events.
    /// </summary>
    void CheckNamesInCode()
    {
        using var assembly = new PEReader(File.OpenRead(typeof(GV).Assembly.Location));
        var metadata = assembly.GetMetadataReader();
        // This heap holds the string literals that the code loads. Offset 0 is its empty entry, so
        // the walk starts at 1.
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            // Strips list brackets from a literal: "[GUI_A][1]" becomes "GUI_A".
            string id = metadata.GetUserString(handle).Replace("][1]", "").TrimStart('[');
            // A bare prefix such as "LOG_" fails the pattern, which wants a letter or digit at the
            // end, so ids that the code puts together are not looked up half made.
            if (!WholeId().IsMatch(id)) continue;
            bool isMissing = (id.StartsWith("GUI_") && !GV.GuiCtl.GuiStaff.ContainsKey(TableRow.KeyOf(id)))
                || (id.StartsWith("LOG_") && GV.EventsCtl.GetHead(id) == null);
            if (isMissing) ContentLog.Problem($"The game names {id}, which no table has.");
            // Filed under the empty id, where the search for reached events starts.
            LeadsTo("").UnionWith(Elements(id));
        }
    }

    void CheckEventsAreReached()
    {
        // The game builds these ids itself: log lines, tutorial steps and the briefings on the maps.
        static bool IsNamedByPrefix(string id) => id.StartsWith("LOG_") || id.Contains(cEventsCtl.TutorialEventID)
            || GV.EventsCtl.CompaignStaff.Values.Any(campaign => id.StartsWith(campaign.CompaignID) && id.EndsWith("_BOSS"));

        // Rows may share an EventID; the first of them stands for the event and gives the source
        // in the report.
        var groups = GV.EventsCtl.EventStaff.Values.DistinctBy(row => row.EventID).ToList();
        var reached = groups.Select(row => row.EventID).Where(IsNamedByPrefix).Append("").ToHashSet();
        for (var frontier = new Queue<string>(reached); frontier.TryDequeue(out string? id);)
        {
            // Add is false for an id already reached, so each is queued once and events that lead
            // back to each other do not loop.
            foreach (string next in LeadsTo(id).Where(reached.Add)) frontier.Enqueue(next);
        }

        foreach (var row in groups.Where(row => !reached.Contains(row.EventID)))
        {
            ContentLog.Problem(row.Source, $"nothing leads to {row.EventID}");
        }
    }

    /// <summary>
    /// The set returned is the stored one, made on first use, so what a caller adds to it is kept.
    /// </summary>
    HashSet<string> LeadsTo(string eventId) => leadsTo.TryGetValue(eventId, out var known) ? known : leadsTo[eventId] = [];

    static IEnumerable<string> Elements(string id) =>
        cListsCtl.IsListId(id) ? GV.ListsCtl.GetDictElementsByListID(id).Values.Select(entry => entry.SubListID.Trim()) : [id];

    void Report(string problem) => ContentLog.Problem(line.Source, problem);

    [GeneratedRegex(@"\p{IsCyrillic}")]
    private static partial Regex Cyrillic();

    /// <summary>
    /// "_Name_" is a placeholder, but not in "LOG_Name_", where a capital stands before the
    /// underscore.
    /// </summary>
    [GeneratedRegex(@"(?<![A-Z])_[A-Za-z][a-z]\w+?_|HEADER_\w+")]
    private static partial Regex Placeholder();

    [GeneratedRegex("^[A-Z]+_[A-Z0-9_]*[A-Z0-9]$")]
    private static partial Regex WholeId();
}

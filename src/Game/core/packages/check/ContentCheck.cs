using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using System.Text.RegularExpressions;

namespace Gatewake.Game;

/// <summary>
/// Follows every reference in the tables of the open packages. What it finds goes to the log, with package, table, line and
/// column. The game runs it at its start when mods are enabled, telling what it finds in them; the check command runs it on
/// every package.
/// </summary>
public sealed partial class ContentCheck
{
    /// <summary>A row as the game's loader reads it, with its cells as they are written.</summary>
    sealed class Line(RowCells cells, TableRow row) : TableRow(cells)
    {
        public RowCells Cells { get; } = cells;
        public TableRow Row => row;
        public override bool IsKept => row.IsKept;
    }

    /// <summary>For each event, those it leads to; the empty id stands for all that is not an event.</summary>
    readonly Dictionary<string, HashSet<string>> leadsTo = [];

    /// <summary>Whether what is found in the package of a name is told.</summary>
    readonly Func<string, bool> tells;

    /// <summary>The lists already walked, with the kind of element looked for.</summary>
    readonly HashSet<(string, string)> checkedLists = [];

    /// <summary>Whether each list named so far has no elements.</summary>
    readonly Dictionary<string, bool> emptyLists = [];

    /// <summary>Stands before a mark or list of marks among what an event leads to; it leads to the marks' quests.</summary>
    const string QuestMarks = "quest marks ";

    /// <summary>The most ships that the check at the start builds: each takes a while, and a mod may bring very many.</summary>
    public const int MostShipsAtStart = 100;

    /// <summary>The elements of lists already told missing, each at the row that names it.</summary>
    readonly HashSet<(RowSource, string)> toldElements = [];

    Line line = null!;

    /// <summary>The column whose cell is being checked; empty for what concerns the whole row.</summary>
    string column = "";

    /// <param name="tells">Whether to tell what is found in the package of a name; all are told without it.</param>
    public ContentCheck(Func<string, bool>? tells = null) => this.tells = tells ?? (_ => true);

    /// <param name="namesInCode">Whether to check the ids that the game's code names, which the built-in packages hold.</param>
    public void Run(bool namesInCode = true)
    {
        foreach (var package in GV.aBundles)
        {
            foreach (var table in Tables) CheckTable(package, table);
        }

        if (namesInCode) CheckNamesInCode();
        CheckEventsAreReached();
    }

    /// <summary>
    /// At the end of a boot: whatever the check finds in the enabled mods goes to the log, as the check command would show
    /// it. A fault of the check itself is logged and the boot goes on, and the game's chance and names go on as before it.
    /// </summary>
    public static void AtStart()
    {
        string[] mods = [.. GV.aBundles.Select(package => package.Name).Where(name => !cSL.IsBuiltIn(name))];
        if (mods.Length == 0) return;
        // The check draws names and chance as it builds ships, which must not change what a seeded game goes on to draw.
        using var chance = Rng.SetAside();
        using var names = GV.NameGenCtl.SetAside();
        try
        {
            new ContentCheck(mods.Contains).Run(namesInCode: false);
            ShipCheck.Run(mods.Contains, MostShipsAtStart);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    void CheckTable(Package package, Table table)
    {
        var seen = new Dictionary<string, RowSource>();
        var texts = package.TableNames.Where(table.HasName).Select(name => TableReader.Text(package, name)).OfType<TableText>();
        foreach (var row in texts.SelectMany(text =>
            TableReader.Rows(text, cells => new Line(cells, table.Read(cells)), stripHeaderMarker: true)))
        {
            line = row;
            column = "";
            if (!seen.TryAdd(row.Row.Key, row.Source)) Report($"{row.Row.Key} is a duplicate of {seen[row.Row.Key]}");
            CheckTranslation();
            foreach (var (columns, check) in table.Columns)
            {
                foreach (string name in columns.Split(' ')) CheckCell(name, check);
            }
        }
    }

    void CheckCell(string name, Action<string> check)
    {
        column = name;
        try
        {
            if (line.Cells.Text(name).Trim() is { Length: > 0 } cell) check(cell);
        }
        catch (ContentException problem)
        {
            Report(problem.Message);
        }
        column = "";
    }

    void CheckTranslation()
    {
        string english = line.Cells.LanguageCell(nameof(eLang.EN)), russian = line.Cells.LanguageCell(nameof(eLang.RU));
        column = english == "" ? "l_EN" : "l_RU";
        if ((english == "") != (russian == "")) Report($"the {(english == "" ? "English" : "Russian")} text is missing");
        else if (english.Count(char.IsWhiteSpace) > 2 && !Cyrillic().IsMatch(russian))
        {
            Report("the Russian text is not translated");
        }
        else if (Placeholders(english) is var inEnglish && Placeholders(russian) is var inRussian
            && !inEnglish.SetEquals(inRussian))
        {
            column = "l_EN l_RU";
            string[] differences = [.. Only(inEnglish, inRussian, "English"), .. Only(inRussian, inEnglish, "Russian")];
            Report($"the two languages have different placeholders: {string.Join("; ", differences)}");
        }
        column = "";

        static HashSet<string> Placeholders(string text) => [.. Placeholder().Matches(text).Select(match => match.Value)];

        static IEnumerable<string> Only(HashSet<string> these, HashSet<string> others, string language) =>
            these.Except(others).Select(placeholder => $"{placeholder} only in {language}");
    }

    /// <summary>
    /// The code's own text constants: the GUI sprites and log lines that it names must exist, and it leads to events.
    /// </summary>
    void CheckNamesInCode()
    {
        using var assembly = new PEReader(File.OpenRead(typeof(GV).Assembly.Location));
        var metadata = assembly.GetMetadataReader();
        for (var handle = MetadataTokens.UserStringHandle(1); !handle.IsNil; handle = metadata.GetNextHandle(handle))
        {
            string id = metadata.GetUserString(handle).Replace("][1]", "").TrimStart('[');
            if (!WholeId().IsMatch(id)) continue;
            bool isMissing = (id.StartsWith("GUI_") && !GV.GuiCtl.GuiStaff.ContainsKey(TableRow.KeyOf(id)))
                || (id.StartsWith("LOG_") && GV.EventsCtl.GetHead(id) == null);
            if (isMissing) ContentLog.Problem($"The game names {id}, which no table has.");
            LeadsTo("").Add(id);
        }
    }

    void CheckEventsAreReached()
    {
        // The game builds these ids itself: log lines, tutorial steps and the briefings on the maps.
        static bool IsNamedByPrefix(string id) => id.StartsWith("LOG_") || id.Contains(cEventsCtl.TutorialEventID)
            || GV.EventsCtl.CompaignStaff.Values.Any(campaign => id.StartsWith(campaign.CompaignID) && id.EndsWith("_BOSS"));

        var groups = GV.EventsCtl.EventStaff.Values.DistinctBy(row => row.EventID).ToList();
        var reached = groups.Select(row => row.EventID).Where(IsNamedByPrefix).Append("").ToHashSet();
        // A list leads to its elements; each is walked once, however many events name it.
        for (var frontier = new Queue<string>(reached); frontier.TryDequeue(out string? id);)
        {
            var next = cListsCtl.IsListId(id) ? Elements(id) : LeadsTo(id);
            foreach (string step in next.Where(reached.Add)) frontier.Enqueue(step);
        }

        foreach (var row in groups.Where(row => !reached.Contains(row.EventID)))
        {
            Tell(row.Source, $"nothing leads to {row.EventID}");
        }
    }

    string CurrentEvent => (line.Row as EventString)?.EventID ?? "";

    HashSet<string> LeadsTo(string eventId) => leadsTo.TryGetValue(eventId, out var known) ? known : leadsTo[eventId] = [];

    static IEnumerable<string> Elements(string id) =>
        cListsCtl.IsListId(id) ? GV.ListsCtl.GetDictElementsByListID(id).Values.Select(entry => entry.SubListID.Trim()) : [id];

    /// <summary>Tells a problem of the row being checked, with the column whose cell it is in.</summary>
    void Report(string problem) => Tell(line.Source, column == "" ? problem : $"{column}: {problem}");

    void Tell(RowSource source, string problem)
    {
        if (tells(source.Package)) ContentLog.Problem(source, problem);
    }

    [GeneratedRegex(@"\p{IsCyrillic}")]
    private static partial Regex Cyrillic();

    [GeneratedRegex(@"(?<![A-Z])_[A-Za-z][a-z]\w+?_|HEADER_\w+")]
    private static partial Regex Placeholder();

    [GeneratedRegex("^[A-Z]+_[A-Z0-9_]*[A-Z0-9]$")]
    private static partial Regex WholeId();
}

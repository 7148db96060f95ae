namespace Gatewake.Game;

/// <summary>The text of one table of one package.</summary>
public sealed record TableText(string Package, string Name, string Text);

/// <summary>The one reader of the semicolon-separated content tables.</summary>
public static class TableReader
{
    /// <summary>Reads a table from every open package. The first row of a key wins, so a mod's row replaces the base row.</summary>
    public static Dictionary<string, T> Load<T>(string table, Func<RowCells, T> readRow, bool stripHeaderMarker = false)
        where T : TableRow
    {
        var staff = new Dictionary<string, T>();
        foreach (TableText text in Texts(table))
            Fill(staff, text, readRow, stripHeaderMarker);
        return staff;
    }

    /// <summary>The names of the tables that the loaders have asked for since the packages were opened.</summary>
    static readonly HashSet<string> AskedTables = [];

    /// <summary>The beginnings of names that the loaders have asked for, each meaning every table whose name begins so.</summary>
    static readonly HashSet<string> AskedPrefixes = [];

    /// <summary>A table's texts in every open package, in load order.</summary>
    public static IEnumerable<TableText> Texts(string table) =>
        GV.aBundles.Select(package => Text(package, table)).OfType<TableText>();

    /// <summary>The texts of all tables whose names begin alike, package by package.</summary>
    public static IEnumerable<TableText> TextsStartingWith(string prefix)
    {
        AskedPrefixes.Add(prefix);
        return GV.aBundles
            .SelectMany(package => package.TableNames
                .Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
                .Select(name => Text(package, name)))
            .OfType<TableText>();
    }

    public static TableText? Text(Package package, string table)
    {
        AskedTables.Add(table);
        return package.ReadTable(table) is { } text ? new TableText(package.Name, table, text) : null;
    }

    /// <summary>Forgets which tables were asked for, as the packages of a new boot are opened.</summary>
    public static void ForgetAskedTables()
    {
        AskedTables.Clear();
        AskedPrefixes.Clear();
    }

    /// <summary>
    /// Tells each file under tables/ that no loader has asked for, with the name nearest to it that one has, so that a
    /// misnamed table does not leave its rows out without a word. Called once every loader has read its tables.
    /// </summary>
    public static void TellUnreadTables()
    {
        string[] known = [.. AskedTables, .. AskedPrefixes];
        foreach (Package package in GV.aBundles)
        {
            foreach (string name in package.TableNames.Where(name => !IsAsked(name)))
            {
                string place = $"{package.Name}, tables/{name}.csv, line 1";
                ContentLog.Problem($"{place}: {name} is no table of the game; {Nearest(name, known)} is");
            }
            foreach (string file in package.StrayTableFiles)
                ContentLog.Problem($"{package.Name}, {file}, line 1: it is no table of the game, since a table ends in .csv");
        }

        static bool IsAsked(string name) =>
            AskedTables.Contains(name) || AskedPrefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal));
    }

    /// <summary>Adds the rows of one text under the keys that are still free.</summary>
    public static void Fill<T>(Dictionary<string, T> staff, TableText text, Func<RowCells, T> readRow,
        bool stripHeaderMarker = false)
        where T : TableRow
    {
        foreach (T row in Rows(text, readRow, stripHeaderMarker, tellColumns: true))
            staff.TryAdd(row.Key, row);
    }

    /// <summary>
    /// The rows of one text that are to be kept, in order. A line that cannot be read is logged and skipped. A line may end in
    /// a carriage return before its line feed, as editors on Windows write it; the return is no part of the last cell.
    /// </summary>
    /// <param name="tellColumns">
    /// Whether to log each column of a header that the row's reader does not know, once, at the header's line. The loader of
    /// a table's rows in the game does; whoever reads the same text again does not.
    /// </param>
    public static IEnumerable<T> Rows<T>(TableText text, Func<RowCells, T> readRow, bool stripHeaderMarker = false,
        bool tellColumns = false)
        where T : TableRow
    {
        string[] columns = [];
        int headerLine = 1, untold = MostToldColumns;
        HashSet<string>? asked = tellColumns ? [] : null;
        string[] lines = text.Text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].EndsWith('\r') ? lines[i][..^1] : lines[i];
            if (i == 0 || line.StartsWith("ID", StringComparison.Ordinal))
            {
                if (asked is not null && i > 0)
                    TellUnknownColumns(new(text.Package, text.Name, headerLine), columns, asked, readRow, ref untold);
                columns = (stripHeaderMarker ? line.Replace(RowCells.LineBreakMarker, "") : line).Split(';');
                headerLine = i + 1;
            }
            else if (!IsBlankOrComment(line)
                && Read(line, columns, new(text.Package, text.Name, i + 1), readRow, asked) is { IsKept: true } row)
                yield return row;
        }
        if (asked is not null)
            TellUnknownColumns(new(text.Package, text.Name, headerLine), columns, asked, readRow, ref untold);
    }

    /// <summary>The unknown columns told of one text; a header of endless made-up names must not cost endless time.</summary>
    const int MostToldColumns = 20;

    /// <summary>The letters of a name that are compared with the known names; those are all far shorter.</summary>
    const int LongestComparedName = 64;

    /// <summary>
    /// Logs the columns of one header that neither its rows nor an empty row made the reader ask for. A column of texts in a
    /// language is known to every reader, which takes the profile's language and passes over the others.
    /// </summary>
    /// <param name="untold">How many more unknown columns of the text may be told; when none, the rest are passed over with a
    /// line that says so.</param>
    static void TellUnknownColumns<T>(RowSource header, string[] columns, HashSet<string> asked, Func<RowCells, T> readRow,
        ref int untold)
        where T : TableRow
    {
        if (untold < 0)
            return;
        try
        {
            readRow(new RowCells("", columns, cAsked: asked));
        }
        catch (ContentException)
        {
            // What an empty row cannot give is of no matter here: the names asked before it are what counts.
        }

        string[] known = [.. asked];
        foreach (string column in columns.Distinct().Where(column => column != "" && !asked.Contains(column)
            && !RowCells.IsLanguageColumn(column)))
        {
            if (untold-- == 0)
            {
                ContentLog.Problem(header, $"more columns are no columns of {header.Table}, and are not told");
                break;
            }
            ContentLog.Problem(header, $"{column} is no column of {header.Table}; {Nearest(column, known)} is");
        }
        asked.Clear();
    }

    /// <summary>The known name that the fewest letters changed, added or taken away make of <paramref name="name"/>.</summary>
    static string Nearest(string name, IEnumerable<string> known) =>
        known.OrderBy(candidate => Distance(name, candidate)).ThenBy(candidate => candidate, StringComparer.Ordinal)
            .FirstOrDefault() ?? "";

    static int Distance(string a, string b)
    {
        (a, b) = (a[..Math.Min(a.Length, LongestComparedName)], b[..Math.Min(b.Length, LongestComparedName)]);
        int[] row = [.. Enumerable.Range(0, b.Length + 1)];
        for (int i = 1; i <= a.Length; i++)
        {
            int diagonal = row[0];
            row[0] = i;
            for (int j = 1; j <= b.Length; j++)
            {
                int above = row[j];
                bool same = char.ToUpperInvariant(a[i - 1]) == char.ToUpperInvariant(b[j - 1]);
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (same ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }

    static bool IsBlankOrComment(string line) => line is "" or [';' or ',', ..];

    static T? Read<T>(string line, string[] columns, RowSource source, Func<RowCells, T> readRow, ISet<string>? asked)
        where T : TableRow
    {
        try
        {
            T row = readRow(new RowCells(line, columns, source, asked));
            row.Source = source;
            return row;
        }
        catch (ContentException problem)
        {
            ContentLog.Problem(source, $"row skipped: {problem.Message}");
            return null;
        }
    }
}

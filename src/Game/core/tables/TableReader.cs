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

    /// <summary>A table's texts in every open package, in load order.</summary>
    public static IEnumerable<TableText> Texts(string table) =>
        GV.aBundles.Select(package => Text(package, table)).OfType<TableText>();

    /// <summary>The texts of all tables whose names begin alike, package by package.</summary>
    public static IEnumerable<TableText> TextsStartingWith(string prefix) => GV.aBundles
        .SelectMany(package => package.TableNames
            .Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
            .Select(name => Text(package, name)))
        .OfType<TableText>();

    public static TableText? Text(Package package, string table) =>
        package.ReadTable(table) is { } text ? new TableText(package.Name, table, text) : null;

    /// <summary>Adds the rows of one text under the keys that are still free.</summary>
    public static void Fill<T>(Dictionary<string, T> staff, TableText text, Func<RowCells, T> readRow,
        bool stripHeaderMarker = false)
        where T : TableRow
    {
        foreach (T row in Rows(text, readRow, stripHeaderMarker))
            staff.TryAdd(row.Key, row);
    }

    /// <summary>
    /// The rows of one text that are to be kept, in order. A line that cannot be read is logged and skipped. A line may end in
    /// a carriage return before its line feed, as editors on Windows write it; the return is no part of the last cell.
    /// </summary>
    public static IEnumerable<T> Rows<T>(TableText text, Func<RowCells, T> readRow, bool stripHeaderMarker = false)
        where T : TableRow
    {
        string[] columns = [];
        string[] lines = text.Text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].EndsWith('\r') ? lines[i][..^1] : lines[i];
            if (i == 0 || line.StartsWith("ID", StringComparison.Ordinal))
                columns = (stripHeaderMarker ? line.Replace(RowCells.LineBreakMarker, "") : line).Split(';');
            else if (!IsBlankOrComment(line)
                && Read(line, columns, new(text.Package, text.Name, i + 1), readRow) is { IsKept: true } row)
                yield return row;
        }
    }

    static bool IsBlankOrComment(string line) => line is "" or [';' or ',', ..];

    static T? Read<T>(string line, string[] columns, RowSource source, Func<RowCells, T> readRow) where T : TableRow
    {
        try
        {
            T row = readRow(new RowCells(line, columns, source));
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

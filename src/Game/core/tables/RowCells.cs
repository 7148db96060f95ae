namespace Gatewake.Game;

/// <summary>
/// The cells of one table line, read by column name. Where several columns carry the name (or one of the names) asked for,
/// the later cell wins; a column that the header or a short line lacks gives the default.
/// </summary>
public sealed class RowCells
{
    /// <summary>Stands for a line break inside a cell, in the tables that use it.</summary>
    public const string LineBreakMarker = "333";

    readonly string[] columns;
    readonly string[] cells;
    readonly RowSource? source;

    /// <summary>Every column name that the row's reader has asked for, when the caller wants to know.</summary>
    readonly ISet<string>? asked;

    /// <summary>The cells whose mark-up numbers have been checked, so that each is told once.</summary>
    bool[]? markupChecked;

    /// <param name="cSource">Where the line stands, for the log line of a number that is kept in range.</param>
    /// <param name="cAsked">Gathers the names of the columns that the reader asks for.</param>
    /// <exception cref="ContentException">The line has more cells than the header has columns.</exception>
    public RowCells(string cLine, string[] cCols, RowSource? cSource = null, ISet<string>? cAsked = null)
    {
        (columns, source, asked) = (cCols, cSource, cAsked);
        cells = cLine.Split(';');
        if (cells.Length > columns.Length)
            throw new ContentException($"{cells.Length} cells under a header of {columns.Length} columns");
    }

    public bool Has(string column) => Find([column]) is not null;

    public string Text(params ReadOnlySpan<string> column)
    {
        int i = IndexOf(column);
        if (i < 0)
            return "";
        CheckMarkup(i);
        return cells[i];
    }

    public bool Flag(string column) => Find([column]) == "Y";

    public int Int(params ReadOnlySpan<string> column)
    {
        string? cell = Find(column);
        int value = ContentLimits.Int(cell);
        Report(column[0], cell, MyTools.ToInt(cell), value);
        return value;
    }

    /// <summary>A number of a column that the game bounds. Whether the row is of the kind that the bound is for, the caller says.</summary>
    public int Int(ColumnBound bound)
    {
        string? cell = Find([bound.Column]);
        int written = MyTools.ToInt(cell), kept = bound.Clamp(written);
        Report(bound.Column, cell, written, kept);
        return kept;
    }

    public float Float(string column)
    {
        string? cell = Find([column]);
        float value = ContentLimits.Float(cell);
        Report(column, cell, MyTools.ToFloat(cell), value);
        return value;
    }

    /// <summary>The integers of a cell with separators between them, each kept in range like any other.</summary>
    public List<int> Ints(string column, char separator) =>
        [.. Text(column).Split(separator).Where(part => part != "" && MyTools.TryParseInt(part, out _)).Select(part => Part(column, part))];

    /// <summary>An empty cell leaves the value as it was, which at first is <paramref name="fallback"/>.</summary>
    /// <exception cref="ContentException">The cell names no member.</exception>
    public T Enum<T>(string column, T fallback = default) where T : struct, Enum
    {
        T value = fallback;
        asked?.Add(column);
        for (int i = 0; i < cells.Length; i++)
        {
            if (columns[i] == column && !string.IsNullOrWhiteSpace(cells[i]))
                value = EnumNames.Parse<T>(cells[i]);
        }
        return value;
    }

    /// <summary>A cell of up to five integers: "hue|saturation|brightness|min|max".</summary>
    public HueShift Color(string column)
    {
        string[] parts = Text(column).Split('|');
        int Nth(int i) => i < parts.Length ? Part(column, parts[i]) : 0;
        return new HueShift(Nth(0), Nth(1), Nth(2), Nth(3), Nth(4));
    }

    /// <summary>Whether a column holds a text in a language: readers take the profile's and pass over the others.</summary>
    public static bool IsLanguageColumn(string column) => column.StartsWith("l_", StringComparison.Ordinal);

    /// <summary>The cell of the profile's language, as written.</summary>
    public string LanguageCell() => LanguageCell(GV.vSaveGlobal.LangType);

    /// <summary>The cell of a language, as written: that of the last column whose name begins with "l_" and the language.</summary>
    public string LanguageCell(string language)
    {
        string prefix = "l_" + language.ToUpperInvariant();
        for (int i = cells.Length - 1; i >= 0; i--)
        {
            if (columns[i].StartsWith(prefix, StringComparison.Ordinal))
            {
                CheckMarkup(i);
                return cells[i];
            }
        }
        return "";
    }

    /// <summary>The language cell read as "[name]text"; any other cell is both name and text.</summary>
    public (string Name, string Text) Language()
    {
        string cell = LanguageCell();
        int close = cell.StartsWith('[') ? cell.IndexOf(']') : -1;
        return close < 0 ? (cell, cell) : (cell[1..close], cell[(close + 1)..]);
    }

    /// <summary>Logs a problem of the row at its place, when the row is read from a table.</summary>
    public void Tell(string problem)
    {
        if (source is { } place)
            ContentLog.Problem(place, problem);
    }

    int Part(string column, string part)
    {
        int value = ContentLimits.Int(part);
        Report(column, part, MyTools.ToInt(part), value);
        return value;
    }

    /// <summary>Logs a number that counts as something other than what the cell says. An empty cell says nothing.</summary>
    void Report<T>(string column, string? cell, T written, T kept) where T : IEquatable<T>
    {
        if (source is { } place && !written.Equals(kept) && !string.IsNullOrWhiteSpace(cell))
            ContentLog.Problem(place, $"the number {cell.Trim()} in {column} counts as {kept}");
    }

    /// <summary>
    /// Numbers inside mark-up are read when a rule asks for them, which may be many times in a run, by readers that do not
    /// know where the text came from. So those that will count as something else are told here, once, as the row is read.
    /// </summary>
    void CheckMarkup(int i)
    {
        if (source is not { } place || !cells[i].Contains('<') || !cells[i].Contains('='))
            return;
        markupChecked ??= new bool[cells.Length];
        if (markupChecked[i])
            return;
        markupChecked[i] = true;

        foreach (string token in cells[i].Split([' ', '/', '<', '>'], StringSplitOptions.RemoveEmptyEntries))
        {
            int equals = token.IndexOf('=');
            if (equals <= 0)
                continue;
            string key = token[..equals], value = token[(equals + 1)..].Replace("\"", "");
            string told = $"the number {value} of {key} in {columns[i]} counts as";
            if (MyTools.TryParseInt(value, out int whole))
            {
                if (whole != ContentLimits.Int(value))
                    ContentLog.Problem(place, $"{told} {ContentLimits.Int(value)}");
            }
            else if (MyTools.TryParse(value, out float fraction) && fraction != ContentLimits.Float(value))
            {
                ContentLog.Problem(place, $"{told} {ContentLimits.Float(value)}, or as 0 where a whole number is read");
            }
        }
    }

    string? Find(ReadOnlySpan<string> names) => IndexOf(names) is >= 0 and var i ? cells[i] : null;

    int IndexOf(ReadOnlySpan<string> names)
    {
        if (asked is not null)
        {
            foreach (string name in names)
                asked.Add(name);
        }
        for (int i = cells.Length - 1; i >= 0; i--)
        {
            if (names.Contains(columns[i]))
                return i;
        }
        return -1;
    }
}

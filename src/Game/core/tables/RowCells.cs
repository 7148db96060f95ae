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

    /// <param name="cSource">Where the line stands, for the log line of a number that is kept in range.</param>
    /// <exception cref="ContentException">The line has more cells than the header has columns.</exception>
    public RowCells(string cLine, string[] cCols, RowSource? cSource = null)
    {
        (columns, source) = (cCols, cSource);
        cells = cLine.Split(';');
        if (cells.Length > columns.Length)
            throw new ContentException($"{cells.Length} cells under a header of {columns.Length} columns");
    }

    public bool Has(string column) => Find([column]) is not null;

    public string Text(params ReadOnlySpan<string> column) => Find(column) ?? "";

    public bool Flag(string column) => Find([column]) == "Y";

    public int Int(params ReadOnlySpan<string> column)
    {
        string? cell = Find(column);
        int value = MyTools.ToContentInt(cell);
        if (source is { } place && value != MyTools.ToInt(cell))
            ContentLog.Problem(place, $"the number {cell!.Trim()} in {column[0]} counts as {value}");
        return value;
    }

    public float Float(string column)
    {
        string? cell = Find([column]);
        float value = MyTools.ToContentFloat(cell);
        if (source is { } place && value != MyTools.ToFloat(cell))
            ContentLog.Problem(place, $"the number {cell!.Trim()} in {column} counts as {value}");
        return value;
    }

    /// <summary>An empty cell leaves the value as it was, which at first is <paramref name="fallback"/>.</summary>
    /// <exception cref="ContentException">The cell names no member.</exception>
    public T Enum<T>(string column, T fallback = default) where T : struct, Enum
    {
        T value = fallback;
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
        int Part(int i) => i < parts.Length ? MyTools.ToContentInt(parts[i]) : 0;
        return new HueShift(Part(0), Part(1), Part(2), Part(3), Part(4));
    }

    /// <summary>The cell of the profile's language, as written.</summary>
    public string LanguageCell()
    {
        string prefix = "l_" + GV.vSaveGlobal.LangType.ToUpperInvariant();
        for (int i = cells.Length - 1; i >= 0; i--)
        {
            if (columns[i].StartsWith(prefix, StringComparison.Ordinal))
                return cells[i];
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

    string? Find(ReadOnlySpan<string> names)
    {
        for (int i = cells.Length - 1; i >= 0; i--)
        {
            if (names.Contains(columns[i]))
                return cells[i];
        }
        return null;
    }
}

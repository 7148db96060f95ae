namespace Gatewake.Game;

/// <summary>
/// A record that can say, once decoded, whether the game can use it. One that cannot is damaged like one that does not
/// decode: it is set aside and the copy before it is tried.
/// </summary>
public interface ICheckedRecord
{
    /// <summary>What makes the record unusable, or null.</summary>
    string? Fault();
}

/// <summary>
/// A record that lives as long as the installation: a field that cannot be used is put right rather than the record lost.
/// </summary>
public interface IRepairedRecord : ICheckedRecord
{
    /// <summary>Puts right every field that the game cannot use, and says each repair.</summary>
    void Repair(List<string> repairs);
}

/// <summary>The tests that records make of their own fields.</summary>
public static class RecordCheck
{
    /// <summary>The first of the named lists that is absent or has fewer entries than the game indexes.</summary>
    public static string? ShortList(params ReadOnlySpan<(string Name, int? Length, int Least)> lists)
    {
        foreach ((string name, int? length, int least) in lists)
        {
            if (length is not { } entries || entries < Math.Max(1, least))
                return $"its {name} list is missing or too short";
        }
        return null;
    }

    /// <summary>A list of the length that the game indexes, with what it held kept.</summary>
    public static T[] Whole<T>(string name, T[]? list, int length, List<string> repairs)
    {
        if (list is { } held && held.Length >= length)
            return held;
        repairs.Add(list is null ? $"its {name} list is missing, so it is made empty" : $"its {name} list is short, so it is filled");
        T[] whole = new T[length];
        list?.CopyTo(whole, 0);
        return whole;
    }

    public static string? NoText(string name, string? text) => string.IsNullOrEmpty(text) ? $"its {name} is empty" : null;

    public static string? Outside(string name, int value, int least, int most) =>
        value < least || value > most ? $"its {name} {value} lies outside {least} to {most}" : null;

    public static string? Undefined<T>(string name, T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? null : $"its {name} {value} is no {typeof(T).Name}";

    /// <summary>
    /// Whether a saved map has the one size that maps are made in, every cell present, and every player's place on it
    /// one of its cells. A map not yet made has no cells and is left to its reader.
    /// </summary>
    public static string? Map<T>(T[][]? grid, int columns, int rows, Func<T, string?> cellFault,
        params ReadOnlySpan<(string Name, int[]? Places)> places) where T : class
    {
        if (grid is { Length: 0 })
            return null;
        if (grid is null || grid.Length != columns || grid.Any(column => column is null || column.Length != rows))
            return $"its grid is missing or not {columns} by {rows}";
        if (grid.SelectMany(column => column).Select(cell => cell is null ? "a cell is missing" : cellFault(cell))
                .FirstOrDefault(fault => fault is not null) is { } found)
            return found;
        foreach ((string name, int[]? indices) in places)
        {
            if (ShortList((name, indices?.Length, PlayerPlaces)) is { } shortList)
                return shortList;
            int bad = Array.FindIndex(indices!, index => index < 0 || index >= columns * rows);
            if (bad >= 0)
                return $"its {name} {indices![bad]} is no cell";
        }
        return null;
    }

    /// <summary>How many players a saved map keeps a place for.</summary>
    public const int PlayerPlaces = 4;

    public static string? Cell(string name, int column, int row, int columns, int rows) =>
        Outside(name + " column", column, 0, columns - 1) ?? Outside(name + " row", row, 0, rows - 1);
}

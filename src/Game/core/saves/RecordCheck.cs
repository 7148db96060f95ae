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

    public static string? NoText(string name, string? text) => string.IsNullOrEmpty(text) ? $"its {name} is empty" : null;

    public static string? Outside(string name, int value, int least, int most) =>
        value < least || value > most ? $"its {name} {value} lies outside {least} to {most}" : null;

    public static string? Undefined<T>(string name, T value) where T : struct, Enum =>
        Enum.IsDefined(value) ? null : $"its {name} {value} is no {typeof(T).Name}";
}

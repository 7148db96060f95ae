namespace Gatewake.Game;

/// <summary>
/// One element of the attribute mark-up used inside cells, such as <c>&lt;system form_type="Square" intalled="Y"/&gt;</c>.
/// The last token of a key wins; an absent key gives the fallback, a number that does not parse gives 0.
/// </summary>
public sealed class Markup
{
    readonly string[] tokens;

    public Markup(string? element) =>
        tokens = (element ?? "").Replace("/>", "").Replace("><", "").Replace(">", "").Replace("<", "").Split(' ');

    /// <summary>The element texts of a string that holds several: conditions, prizes, backgrounds, planets, trade limits.</summary>
    public static string[] Split(string? text, char separator = '/') => (text ?? "").Split(separator);

    public bool Has(string key) => Text(key) is not null;

    /// <summary>The key's value without quotes; null when the key is absent.</summary>
    public string? Text(string key, StringComparison keyCase = StringComparison.Ordinal)
    {
        for (int i = tokens.Length - 1; i >= 0; i--)
        {
            if (ValueOf(tokens[i], key, keyCase) is { } value)
                return value;
        }
        return null;
    }

    public bool Flag(string key) => Text(key) == "Y";

    public int Int(string key, int fallback = 0) => Text(key) is { } value ? ContentLimits.Int(value) : fallback;

    public float Float(string key, float fallback = 0) => Text(key) is { } value ? ContentLimits.Float(value) : fallback;

    /// <summary>An empty value leaves the fallback.</summary>
    /// <exception cref="ContentException">The value names no member.</exception>
    public T Enum<T>(string key, T fallback = default) where T : struct, Enum
    {
        T result = fallback;
        foreach (string token in tokens)
        {
            if (ValueOf(token, key, StringComparison.Ordinal) is { Length: > 0 } value)
                result = EnumNames.Parse<T>(value);
        }
        return result;
    }

    /// <summary>The key's value, drawn from its weighted list when it names one; null when the key is absent.</summary>
    public string? Drawn(string key) => Text(key) is { } value ? GV.ListsCtl.GetElement(value) : null;

    static string? ValueOf(string token, string key, StringComparison keyCase) =>
        token.Length > key.Length && token[key.Length] == '=' && token.StartsWith(key, keyCase)
            ? token.Replace("\"", "").Replace(key + "=", "", keyCase)
            : null;
}

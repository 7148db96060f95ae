namespace Gatewake.Game;

/// <summary>Member names of enumerations, the words that tables and mark-up use.</summary>
public static class EnumNames
{
    /// <summary>The member of that name (in any letter case) or number.</summary>
    /// <exception cref="ContentException">The enumeration has no such member.</exception>
    public static T Parse<T>(string? text) where T : struct, Enum =>
        TryParse(text, out T value) ? value : throw new ContentException($"\"{text}\" is no member of {typeof(T).Name}");

    public static bool TryParse<T>(string? text, out T value) where T : struct, Enum
    {
        // Enum.TryParse would also take "A,B" as a set of flags, and numbers that would overrun the arrays indexed by T.
        value = default;
        return text is not null && !text.Contains(',') && Enum.TryParse(text, ignoreCase: true, out value) && Enum.IsDefined(value);
    }

    /// <summary>Like <c>ToString</c>, without allocating for a defined member.</summary>
    public static string Name<T>(this T value) where T : struct, Enum => Enum.GetName(value) ?? value.ToString();
}

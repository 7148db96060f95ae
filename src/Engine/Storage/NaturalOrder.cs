/*
 * Compare consumes both names from the front, a character or a whole digit run at a time, through
 * helpers that shorten its spans by ref; the first difference decides.
 */
namespace Gatewake.Engine;

/// <summary>Orders names by character, but runs of digits by their number: walk_2 before walk_10.</summary>
public sealed class NaturalOrder : IComparer<string>
{
    public static readonly NaturalOrder Instance = new();

    public int Compare(string? x, string? y)
    {
        ReadOnlySpan<char> a = x, b = y;
        while (!a.IsEmpty && !b.IsEmpty)
        {
            int order = char.IsAsciiDigit(a[0]) && char.IsAsciiDigit(b[0])
                ? CompareNumbers(ref a, ref b)
                : CompareFirst(ref a, ref b);
            if (order != 0) return order;
        }

        // Names such as a01 and a1 run out together, so the ordinal comparison keeps them distinct
        // keys in a sorted dictionary.
        return a.Length != b.Length ? a.Length - b.Length : string.CompareOrdinal(x, y);
    }

    static int CompareFirst(ref ReadOnlySpan<char> a, ref ReadOnlySpan<char> b)
    {
        int order = a[0] - b[0];
        a = a[1..];
        b = b[1..];
        return order;
    }

    static int CompareNumbers(ref ReadOnlySpan<char> a, ref ReadOnlySpan<char> b)
    {
        ReadOnlySpan<char> first = TakeNumber(ref a), second = TakeNumber(ref b);
        // Without leading zeros the longer run is the larger number, so 10 follows 2 with no
        // parsing that could overflow.
        return first.Length != second.Length ? first.Length - second.Length : first.SequenceCompareTo(second);
    }

    static ReadOnlySpan<char> TakeNumber(scoped ref ReadOnlySpan<char> text)
    {
        int end = text.IndexOfAnyExceptInRange('0', '9');
        var digits = end < 0 ? text : text[..end];
        text = text[digits.Length..];
        // Zero becomes an empty run, below every other number.
        return digits.TrimStart('0');
    }
}

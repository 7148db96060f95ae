/*
 * Turns a tagged string into a list of letters, each with its own colour and weight, which
 * TextBlock lays out and Strip joins back into plain text. Read walks the string and offers each
 * bracketed piece to ApplyTag, which either changes the current style or refuses the piece,
 * leaving it as text.
 */
namespace Gatewake.Engine;

/// <summary>Reads the colour and bold tags of a text. Anything else in angle brackets is ordinary text.</summary>
public static class TextMarkup
{
    /// <param name="Color">Null where the label's own colour holds.</param>
    internal readonly record struct Letter(char Character, Color? Color, bool Bold);

    // Lighter than the pure colours, to be read on a dark ground.
    static readonly Dictionary<string, Color>.AlternateLookup<ReadOnlySpan<char>> NamedColors =
        new Dictionary<string, Color>(StringComparer.OrdinalIgnoreCase)
        {
            ["white"] = Color.White,
            ["black"] = Color.Black,
            ["grey"] = Color.Hex("#8C99A8"),
            ["gray"] = Color.Hex("#8C99A8"),
            ["silver"] = Color.Hex("#C0C8D0"),
            ["red"] = Color.Hex("#FF6257"),
            ["orange"] = Color.Hex("#FFA53C"),
            ["yellow"] = Color.Hex("#FFD95A"),
            ["green"] = Color.Hex("#62DB84"),
            ["lime"] = Color.Hex("#9CF25C"),
            ["cyan"] = Color.Hex("#5CDDF2"),
            ["aqua"] = Color.Hex("#5CDDF2"),
            ["lightblue"] = Color.Hex("#ADD8E6"),
            ["blue"] = Color.Hex("#6EA8FF"),
            ["purple"] = Color.Hex("#B98AFF"),
            ["magenta"] = Color.Hex("#F277E0"),
        }.GetAlternateLookup<ReadOnlySpan<char>>();

    /// <summary>
    /// Colours to go back to at each closing tag. It is shared by all calls, so Read empties it
    /// first and two reads must not overlap.
    /// </summary>
    static readonly Stack<Color?> OuterColors = [];

    /// <summary>The text as the player reads it.</summary>
    public static string Strip(string text)
    {
        var letters = new List<Letter>();
        Read(text, bold: false, letters);
        return string.Concat(letters.Select(letter => letter.Character));
    }

    internal static void Read(string text, bool bold, List<Letter> letters)
    {
        letters.Clear();
        OuterColors.Clear();
        Color? color = null;
        // Bold is counted, not switched, so that nested tags close one at a time; a bold label
        // starts at 1, and one closing tag makes its text regular.
        int boldDepth = bold ? 1 : 0;
        for (int i = 0; i < text.Length; i++)
        {
            int close = text[i] == '<' ? text.IndexOf('>', i) : -1;
            // A refused piece loses only its "<" to ordinary text, so in "1 < 2 <b>" the real tag
            // is still found further on. Dropping "\r" makes a Windows line end a single newline.
            if (close > 0 && ApplyTag(text.AsSpan(i + 1, close - i - 1), ref color, ref boldDepth)) i = close;
            else if (text[i] != '\r') letters.Add(new(text[i] == '\t' ? ' ' : text[i], color, boldDepth > 0));
        }
    }

    static bool ApplyTag(ReadOnlySpan<char> tag, ref Color? color, ref int boldDepth)
    {
        const string ColorTag = "color=";
        // With no colour left to go back to, TryPop sets null, which is the label's own colour.
        if (tag is "b") boldDepth++;
        else if (tag is "/b") boldDepth--;
        else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase)) OuterColors.TryPop(out color);
        else if (tag.StartsWith(ColorTag, StringComparison.OrdinalIgnoreCase))
        {
            var value = tag[ColorTag.Length..].Trim('"');
            // Pushed even when the value turns out to be unknown, so that the closing tag still
            // has its partner; the colour then stays as it was.
            OuterColors.Push(color);
            if (NamedColors.TryGetValue(value, out var given) || Color.TryParse(value, out given)) color = given;
        }
        else return false;

        return true;
    }
}

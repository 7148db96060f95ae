/*
 * Turns marked-up text into measured lines, and those into glyph runs that can be painted frame
 * after frame. Set reads the letters and has TakeLine cut them into lines; it only measures. The
 * blobs wait for the first Draw after it, when BuildRuns makes one for each stretch of a line in
 * one colour and weight. Set has to come before Draw, and it drops the blobs of the earlier text.
 */
using SkiaSharp;

namespace Gatewake.Engine;

/// <summary>A text broken into lines and runs of one style, ready to be drawn again and again.</summary>
sealed class TextBlock : IDisposable
{
    const float LineSpacing = 1.3f;
    const float Baseline = 1.01f;

    /// <summary>
    /// End is exclusive and leaves out the space or newline the line broke at: "ab cd" cut at its
    /// space gives 0 to 2, and the next line starts at 3.
    /// </summary>
    readonly record struct Line(int Start, int End, float Width);

    /// <summary>
    /// A null Color takes the one passed to Draw, so a label can change colour without a new Set. X
    /// counts from the left edge of the line.
    /// </summary>
    readonly record struct Run(SKTextBlob Blob, Color? Color, int Line, float X);

    readonly List<TextMarkup.Letter> letters = [];
    readonly List<Line> lines = [];
    readonly List<Run> runs = [];
    float fontSize;

    public Vector2 Size { get; private set; }
    public float LineHeight => fontSize * LineSpacing;

    /// <summary>A word was wider than a line and had to be split.</summary>
    public bool BrokeAWord { get; private set; }

    public bool HasMissingGlyph => letters.Exists(l => l.Character != '\n' && Typeface.Of(l.Bold).Glyph(l.Character).Id == 0);

    public void Set(string text, float size, bool bold, float maxWidth)
    {
        // Draw builds blobs only when runs is empty, so those of the old text must go here or they
        // would be drawn again.
        Dispose();
        (fontSize, BrokeAWord) = (size, false);
        TextMarkup.Read(text, bold, letters);
        lines.Clear();
        float widest = 0;
        for (int next = 0; next < letters.Count;)
        {
            lines.Add(TakeLine(ref next, maxWidth));
            widest = Math.Max(widest, lines[^1].Width);
        }

        Size = new(widest, lines.Count * LineHeight);
    }

    public void Draw(Painter painter, SKRect area, Vector2 alignment, Color color, bool outlined, float opacity)
    {
        if (runs.Count == 0) BuildRuns();
        opacity *= color.A / 255f;
        // An alignment of 1 puts the text at the top of the area, 0 at the bottom.
        float top = area.Top + (area.Height - Size.Y) * (1 - alignment.Y);
        foreach (var run in runs)
        {
            float x = area.Left + (area.Width - lines[run.Line].Width) * alignment.X + run.X;
            float y = top + run.Line * LineHeight + fontSize * Baseline;
            if (outlined)
            {
                painter.Stroke.Color = Color.Black.ToSkia(opacity * 0.8f);
                painter.Stroke.StrokeWidth = fontSize / 5;
                painter.Target.DrawText(run.Blob, x, y, painter.Stroke);
            }

            // The label's alpha is already in opacity, which also fades the runs with a colour of
            // their own; 255 here keeps it from counting twice.
            painter.Fill.Color = (run.Color ?? color with { A = 255 }).ToSkia(opacity);
            painter.Target.DrawText(run.Blob, x, y, painter.Fill);
        }
    }

    public void Dispose()
    {
        foreach (var run in runs) run.Blob.Dispose();
        runs.Clear();
    }

    float Advance(int index) => Typeface.Of(letters[index].Bold).Glyph(letters[index].Character).Advance * fontSize;

    /// <summary>
    /// Takes at least one letter, however narrow the line, or the loop in Set would not end.
    /// </summary>
    Line TakeLine(ref int next, float maxWidth)
    {
        int start = next;
        float width = 0;
        (Line Line, int Next)? lastBreak = null;
        for (int i = start; i < letters.Count; i++)
        {
            char c = letters[i].Character;
            next = i + 1;
            if (c == '\n') return new(start, i, width);
            if (c == ' ') lastBreak = (new(start, i, width), next);
            else if (i > start && width + Advance(i) > maxWidth + 0.5f)
            {
                // With no space or hyphen to go back to, the word is cut before letter i, which
                // then opens the next line.
                BrokeAWord |= lastBreak == null;
                (var line, next) = lastBreak ?? (new(start, i, width), i);
                return line;
            }

            width += Advance(i);
            // A line may end after the hyphen of "well-known", but not after the minus of "-5",
            // which has no letter before it.
            if (c == '-' && i > start + 1 && char.IsLetter(letters[i - 1].Character)) lastBreak = (new(start, next, width), next);
        }

        return new(start, letters.Count, width);
    }

    void BuildRuns()
    {
        for (int line = 0; line < lines.Count; line++)
        {
            float x = 0;
            for (int start = lines[line].Start, end = start; start < lines[line].End; start = end)
            {
                var style = letters[start];
                while (end < lines[line].End && letters[end].Color == style.Color && letters[end].Bold == style.Bold) end++;
                if (BuildBlob(start, end, out float width) is { } blob) runs.Add(new(blob, style.Color, line, x));
                x += width;
            }
        }
    }

    SKTextBlob? BuildBlob(int start, int end, out float width)
    {
        var typeface = Typeface.Of(letters[start].Bold);
        var run = Builder.AllocateRawHorizontalRun(typeface.At(fontSize), end - start, 0);
        width = 0;
        for (int i = start; i < end; i++)
        {
            run.Glyphs[i - start] = typeface.Glyph(letters[i].Character).Id;
            run.Positions[i - start] = width;
            width += Advance(i);
        }

        return Builder.Build();
    }

    /// <summary>
    /// Shared by the blocks, so each run is allocated, filled and built before the next one begins.
    /// </summary>
    static readonly SKTextBlobBuilder Builder = new();
}

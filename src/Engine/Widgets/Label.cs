namespace Gatewake.Engine;

/// <summary>What gives way when a text and its rectangle differ in size.</summary>
public enum TextFit
{
    /// <summary>The text wraps, and gets smaller down to the minimum size until it fits.</summary>
    Shrink,

    /// <summary>The text wraps and the object takes its height.</summary>
    GrowHeight,

    /// <summary>The object takes the size of the text, which wraps only at the maximum width.</summary>
    GrowBoth,
}

/// <summary>
/// A text. It understands line feeds, &lt;b&gt; and &lt;color=#RRGGBB&gt; or &lt;color=name&gt; with their closing tags.
/// In a rectangle of no size it is not wrapped and is aligned around the object's position.
/// </summary>
public sealed class Label : Graphic, ILayout
{
    /// <summary>Of the font size: the most that a text's drawing reaches beyond its rectangle.</summary>
    const float OverhangPerSize = 0.5f;

    readonly TextBlock block = new();
    bool isStale = true;
    int layouts;
    Look lastLook;
    bool queued;

    public Label() => Upright = true;

    public string Text { get; set => Change(ref field, value ?? ""); } = "";
    public float FontSize { get; set => Change(ref field, value); } = 16;
    public float MinFontSize { get; set => Change(ref field, value); } = 13;
    public bool Bold { get; set => Change(ref field, value); }
    public TextFit Fit { get; set => Change(ref field, value); }
    public float MaxWidth { get; set => Change(ref field, value); } = float.PositiveInfinity;

    /// <summary>Where the text sits in the rectangle; see <see cref="Align"/>.</summary>
    public Vector2 Alignment { get; set; } = Align.Center;

    /// <summary>A dark rim, for text over pictures.</summary>
    public bool Outlined { get; set; }

    /// <summary>The room that the text takes as it is laid out now.</summary>
    public Vector2 TextSize => Block.Size;

    /// <summary>Even at the minimum size the text is larger than its rectangle.</summary>
    public bool Overflows => Fit == TextFit.Shrink && !Fits(Block);

    /// <summary>The text has a character that the font lacks.</summary>
    public bool HasMissingGlyph => Block.HasMissingGlyph;

    internal override bool StaysInRect => Owner.Width > 0 && Owner.Height > 0;

    // A text without a rectangle of its own could reach anywhere, and its picture would span the window.
    internal override bool CanBeFlattened => StaysInRect;

    internal override bool DrawsNothing => Text.Length == 0;

    /// <summary>
    /// A line's box is taller than its letters, and the rim reaches further; a text that overflows at its least size reaches
    /// as far again as it is larger than its rectangle.
    /// </summary>
    internal override float Overhang =>
        FontSize * OverhangPerSize + MathF.Max(0, MathF.Max(Block.Size.X - Owner.Width, Block.Size.Y - Owner.Height));

    TextBlock Block
    {
        get
        {
            if (isStale) LayOut();
            return block;
        }
    }

    void ILayout.Arrange()
    {
        queued = false;
        if (!IsRunning || Fit == TextFit.Shrink) return;
        var size = Block.Size;
        Owner.Size = new(Fit == TextFit.GrowBoth ? MathF.Ceiling(size.X) : Owner.Width, MathF.Ceiling(size.Y));
    }

    protected internal override void OnEnable() => RequestResize();

    protected internal override void OnDestroy() => block.Dispose();

    internal override void OnResized()
    {
        if (Fit != TextFit.GrowBoth) Invalidate();
    }

    internal override void Draw(Painter painter, float opacity)
    {
        if (Text.Length > 0) Block.Draw(painter, Painter.ToSkia(Owner.Rect), Alignment, Color, Outlined, opacity);
    }

    protected private override bool LooksAsBefore()
    {
        // Laid out now rather than in the draw that follows, so that a new layout counts in this frame and not the next.
        if (isStale) LayOut();
        var look = new Look(Text, layouts, Color, Alignment, Outlined, Owner.Size, Owner.Pivot);
        bool same = look == lastLook;
        lastLook = look;
        return same;
    }

    void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value)) return;
        stored = value;
        Invalidate();
    }

    void Invalidate()
    {
        isStale = true;
        RequestResize();
    }

    void RequestResize()
    {
        if (queued || Fit == TextFit.Shrink || !IsRunning) return;
        queued = true;
        Layout.Request(this);
    }

    void LayOut()
    {
        isStale = false;
        layouts++;
        float width = Fit == TextFit.GrowBoth || Owner.Width <= 0 ? MaxWidth : Owner.Width;
        for (float size = FontSize; ; size--)
        {
            block.Set(Text, size, Bold, width);
            if (Fit != TextFit.Shrink || size - 1 < MinFontSize || Fits(block)) return;
        }
    }

    // A line's box is taller than its letters, so a little of it may stick out.
    bool Fits(TextBlock text) => !text.BrokeAWord && (Owner.Height <= 0 || text.Size.Y - 0.3f * text.LineHeight <= Owner.Height);

    /// <summary>All that drawing reads besides the place in the window and the opacity; the layout stands for the font and width.</summary>
    readonly record struct Look(string Text, int Layouts, Color Color, Vector2 Alignment, bool Outlined, Vector2 Size, Vector2 Pivot);
}

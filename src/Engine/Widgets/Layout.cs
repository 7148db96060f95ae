namespace Gatewake.Engine;

interface ILayout
{
    void Arrange();
}

/// <summary>
/// Places the active children of its object. Changes take effect at the end of the frame, or on <see cref="Settle"/>.
/// </summary>
public abstract class Layout : Component, ILayout
{
    /// <summary>Two layouts that size each other would never come to rest.</summary>
    const int MostArrangements = 100_000;

    static readonly Queue<ILayout> Stale = [];

    bool queued;

    /// <summary>Free room on each side, horizontally and vertically.</summary>
    public Vector2 Padding { get; set => Change(ref field, value); }

    /// <summary>
    /// The object takes the size of its entries: a list always along its direction, across it unless it stretches them.
    /// </summary>
    public bool FitsContent { get; set => Change(ref field, value); } = true;

    /// <summary>Where entries sit when there is room to spare; see <see cref="Align"/>.</summary>
    public Vector2 Alignment { get; set => Change(ref field, value); } = Align.Center;

    /// <summary>Carries out all pending arranging now, for code that needs positions or sizes at once.</summary>
    public static void Settle()
    {
        for (int i = 0; i < MostArrangements && Stale.TryDequeue(out var layout); i++) layout.Arrange();
    }

    internal static void Request(ILayout layout) => Stale.Enqueue(layout);

    internal void Invalidate()
    {
        if (queued || !IsRunning) return;
        queued = true;
        Request(this);
    }

    void ILayout.Arrange()
    {
        queued = false;
        if (!IsRunning) return;
        var entries = ListPool<SceneObject>.Rent();
        foreach (var child in Owner.ChildList)
        {
            if (child.TakesPartInLayout) entries.Add(child);
        }

        Arrange(entries);
        ListPool<SceneObject>.Return(entries);
    }

    protected internal override void OnEnable() => Invalidate();

    protected abstract void Arrange(List<SceneObject> entries);

    /// <summary>Puts an entry's top left corner at a distance right of and below the object's.</summary>
    protected static void Place(SceneObject entry, Vector2 offset)
    {
        entry.Anchor = Align.TopLeft;
        entry.LocalPosition = new(offset.X + entry.Pivot.X * entry.Width, -offset.Y - (1 - entry.Pivot.Y) * entry.Height);
    }

    /// <summary>How far right and down something of this size starts, by the alignment.</summary>
    protected Vector2 Start(Vector2 size) =>
        Padding + (Owner.Size - 2 * Padding - size) * new Vector2(Alignment.X, 1 - Alignment.Y);

    protected void Change<T>(ref T stored, T value)
    {
        stored = value;
        Invalidate();
    }
}

/// <summary>A column from the top or a row from the left.</summary>
public sealed class ListLayout : Layout
{
    public bool Vertical { get; init; }
    public float Gap { get; set => Change(ref field, value); }

    /// <summary>Entries take the column's width, or the row's height.</summary>
    public bool StretchesEntries { get; set => Change(ref field, value); }

    protected override void Arrange(List<SceneObject> entries)
    {
        int along = Vertical ? 1 : 0, across = 1 - along;
        var content = Vector2.Zero;
        content[along] = Gap * Math.Max(0, entries.Count - 1);
        foreach (var entry in entries)
        {
            if (StretchesEntries) entry.Size = entry.Size.WithElement(across, Owner.Size[across] - 2 * Padding[across]);
            content[along] += entry.Size[along];
            content[across] = Math.Max(content[across], entry.Size[across]);
        }

        if (FitsContent)
        {
            var fitted = content + 2 * Padding;
            Owner.Size = StretchesEntries ? fitted.WithElement(across, Owner.Size[across]) : fitted;
        }

        float next = Start(content)[along];
        foreach (var entry in entries)
        {
            Place(entry, Start(entry.Size).WithElement(along, next));
            next += entry.Size[along] + Gap;
        }
    }
}

/// <summary>Cells of one size, row by row or column by column.</summary>
public sealed class GridLayout : Layout
{
    public Vector2 CellSize { get; set => Change(ref field, value); }
    public Vector2 Gap { get; set => Change(ref field, value); }

    /// <summary>Cells in each row, or in each column when <see cref="ColumnByColumn"/> is set.</summary>
    public int ConstraintCount { get; set => Change(ref field, Math.Max(1, value)); } = 1;

    public bool ColumnByColumn { get; init; }

    protected override void Arrange(List<SceneObject> entries)
    {
        var pitch = CellSize + Gap;
        var cells = Cell(Math.Min(entries.Count, ConstraintCount), (entries.Count + ConstraintCount - 1) / ConstraintCount);
        var content = Vector2.Max(Vector2.Zero, cells * pitch - Gap);
        if (FitsContent) Owner.Size = content + 2 * Padding;
        for (int i = 0; i < entries.Count; i++)
        {
            entries[i].Size = CellSize;
            Place(entries[i], Start(content) + Cell(i % ConstraintCount, i / ConstraintCount) * pitch);
        }
    }

    Vector2 Cell(int inLine, int line) => ColumnByColumn ? new(line, inLine) : new(inLine, line);
}

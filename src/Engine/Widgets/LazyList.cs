namespace Gatewake.Engine;

/// <summary>
/// The content of a scroll view: a column of rows alike in size, for which it makes entries only to fill the view and one row
/// beyond each edge, with a few more for the first row and a held one (<see cref="Holds"/>), so that a long list costs what a
/// short one does to open and to draw, and a focus moving a row at a time always finds the next row made. Scrolling hands the
/// entries of rows that fall out of reach to the rows that come in; an entry keeps its row while that row stays in reach, and
/// the entry that <see cref="Holds"/> names keeps it wherever the list is scrolled.
/// </summary>
public sealed class LazyList(float gap) : Component
{
    /// <summary>A row cut at each edge of the view, and one beyond each.</summary>
    const int RowsBeyondFullOnes = 4;

    /// <summary>The first row, and a held row with the one on each side of it.</summary>
    const int RowsOutOfReach = 4;

    readonly List<SceneObject> entries = [];
    readonly List<int> rowOfEntry = [];
    readonly SortedSet<int> wanted = [];
    Action<int, int> show = static (_, _) => { };
    ScrollView? view;
    float pitch;
    int reach;

    /// <summary>How many rows the list holds.</summary>
    public int Count { get; private set; }

    /// <summary>The entries made for the rows in reach, in the order they were made.</summary>
    public IReadOnlyList<SceneObject> Entries => entries;

    /// <summary>
    /// An entry that keeps its row wherever the list is scrolled, as the one with the focus must, together with the row on each
    /// side of it, so that the focus can still move a row at a time from there. The first row, whose entry is the first one,
    /// always keeps its entry too, so that a focus put on the first entry lands on the first row.
    /// </summary>
    public Func<SceneObject, bool> Holds { get; set; } = static _ => false;

    /// <summary>The row that an entry, by its index in <see cref="Entries"/>, shows.</summary>
    public int RowOf(int entry) => rowOfEntry[entry];

    /// <summary>Replaces the rows, destroying the entries of the earlier ones.</summary>
    /// <param name="make">Makes an entry under this object.</param>
    /// <param name="show">Fills an entry, given by its index in <see cref="Entries"/>, with a row.</param>
    public void Fill(int count, Func<SceneObject> make, Action<int, int> show)
    {
        if (view is null)
        {
            view = Owner.Parent?.Get<ScrollView>() ?? throw new InvalidOperationException($"{Owner} is not in a scroll view");
            view.Scrolled += Arrange;
        }

        foreach (var entry in entries) entry.Destroy();
        entries.Clear();
        rowOfEntry.Clear();
        (Count, this.show) = (count, show);
        if (count == 0)
        {
            Owner.Size = Vector2.Zero;
            return;
        }

        entries.Add(make());
        pitch = entries[0].Height + gap;
        reach = Math.Min(count, (int)(view.Owner.Height / pitch) + RowsBeyondFullOnes);
        int made = Math.Min(count, reach + RowsOutOfReach);
        while (entries.Count < made) entries.Add(make());
        rowOfEntry.AddRange(Enumerable.Repeat(-1, made));
        Owner.Size = new(entries[0].Width, count * pitch - gap);
        view.Offset = Math.Min(view.Offset, view.Range);
        Arrange();
    }

    void Arrange()
    {
        if (Count == 0 || view is null) return;
        int first = Math.Clamp((int)(view.Offset / pitch) - 1, 0, Count - reach);
        wanted.Clear();
        wanted.Add(0);
        for (int row = first; row < first + reach; row++) wanted.Add(row);
        for (int entry = 0; entry < entries.Count; entry++)
        {
            if (rowOfEntry[entry] < 0 || !Holds(entries[entry])) continue;
            for (int row = Math.Max(0, rowOfEntry[entry] - 1); row <= Math.Min(Count - 1, rowOfEntry[entry] + 1); row++)
                wanted.Add(row);
        }

        // The entries left over show the rows that come next, so that none stands empty.
        for (int below = first + reach, above = first - 1; wanted.Count < entries.Count;)
            wanted.Add(below < Count ? below++ : above--);

        int spare = 0;
        foreach (int row in wanted)
        {
            if (rowOfEntry.Contains(row)) continue;
            while (spare < entries.Count && wanted.Contains(rowOfEntry[spare])) spare++;
            if (spare == entries.Count) return;
            rowOfEntry[spare] = row;
            Place(entries[spare], row);
            show(spare, row);
        }
    }

    void Place(SceneObject entry, int row)
    {
        entry.Anchor = Align.TopLeft;
        entry.LocalPosition = new(entry.Pivot.X * entry.Width, -row * pitch - (1 - entry.Pivot.Y) * entry.Height);
    }
}

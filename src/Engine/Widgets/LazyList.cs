namespace Gatewake.Engine;

/// <summary>
/// The content of a scroll view: a column of rows alike in size, for which it makes entries only to fill the view and one row
/// beyond each edge, so that a long list costs what a short one does to open and to draw, and a focus moving a row at a time
/// always finds the next row made. Scrolling hands the entries of rows that fall out of reach to the rows that come in; an
/// entry keeps its row while that row stays in reach, so the row that has the focus keeps it.
/// </summary>
public sealed class LazyList(float gap) : Component
{
    /// <summary>A row cut at each edge of the view, and one beyond each.</summary>
    const int RowsBeyondFullOnes = 4;

    readonly List<SceneObject> entries = [];
    readonly List<int> rowOfEntry = [];
    Action<int, int> show = static (_, _) => { };
    ScrollView? view;
    float pitch;

    /// <summary>How many rows the list holds.</summary>
    public int Count { get; private set; }

    /// <summary>The entries made for the rows in reach, in the order they were made.</summary>
    public IReadOnlyList<SceneObject> Entries => entries;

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
        int inReach = Math.Min(count, (int)(view.Owner.Height / pitch) + RowsBeyondFullOnes);
        while (entries.Count < inReach) entries.Add(make());
        rowOfEntry.AddRange(Enumerable.Repeat(-1, inReach));
        Owner.Size = new(entries[0].Width, count * pitch - gap);
        view.Offset = Math.Min(view.Offset, view.Range);
        Arrange();
    }

    void Arrange()
    {
        if (Count == 0 || view is null) return;
        int first = Math.Clamp((int)(view.Offset / pitch) - 1, 0, Count - entries.Count), end = first + entries.Count;
        int spare = 0;
        for (int row = first; row < end; row++)
        {
            if (rowOfEntry.Contains(row)) continue;
            while (rowOfEntry[spare] >= first && rowOfEntry[spare] < end) spare++;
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

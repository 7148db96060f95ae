namespace Gatewake.Game;

/// <summary>
/// Items with weights, drawn by cumulative weight: a pick costs the same whatever the weights are, and a heavy weight
/// costs no memory. A pick at position <c>p</c> is the item that a list repeating each item by its weight holds at
/// <c>p</c>, so the odds and the random numbers used are those of such a list.
/// </summary>
public sealed class Weighted<T>
{
    readonly List<T> items = [];
    readonly List<long> ends = [];

    /// <summary>The items that can be drawn, each once, in the order they were added.</summary>
    public IReadOnlyList<T> Items => items;

    /// <summary>The sum of the weights: the length of the list that repeats each item by its weight.</summary>
    public long Total { get; private set; }

    public bool IsEmpty => Total == 0;

    /// <summary>An item of no weight, or less, can never be drawn and is left out.</summary>
    public void Add(T item, long weight)
    {
        if (weight <= 0)
            return;
        Total += weight;
        items.Add(item);
        ends.Add(Total);
    }

    public long WeightOf(int index) => ends[index] - (index == 0 ? 0 : ends[index - 1]);

    /// <summary>The item at a position of the repeating list, from 0 up to but excluding <see cref="Total"/>.</summary>
    public T At(long position)
    {
        int index = ends.BinarySearch(position + 1);
        return items[index >= 0 ? index : ~index];
    }

    /// <summary>One uniform pick from the repeating list. There must be something to draw.</summary>
    public T Pick() => At(Rng.Below(Total));

    /// <summary>
    /// The first item of the repeating list after one pass of the generic shuffle: the shuffle's first swap decides
    /// it, and the random numbers of the rest of the pass are passed over, so that what follows sees the same ones.
    /// </summary>
    public T? FirstOfShuffle()
    {
        if (IsEmpty)
            return default;
        T first = Pick();
        Rng.Skip(Total - 1);
        return first;
    }

    /// <summary>Draws one by one without putting back, as taking the front of a shuffled repeating list does.</summary>
    public IEnumerable<T> WithoutReplacement()
    {
        long[] left = [.. Enumerable.Range(0, items.Count).Select(WeightOf)];
        for (long remaining = Total; remaining > 0; remaining--)
        {
            long position = Rng.Below(remaining);
            int index = 0;
            while (position >= left[index])
                position -= left[index++];
            left[index]--;
            yield return items[index];
        }
    }
}

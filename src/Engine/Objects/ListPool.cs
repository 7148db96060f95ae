namespace Gatewake.Engine;

/// <summary>Scratch lists for code that may be re-entered from a callback and must not allocate.</summary>
static class ListPool<T>
{
    static readonly Stack<List<T>> Free = [];

    public static List<T> Rent() => Free.TryPop(out var list) ? list : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        Free.Push(list);
    }
}

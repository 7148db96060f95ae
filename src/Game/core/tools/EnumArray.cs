using System.Collections;
using System.Runtime.CompilerServices;

namespace Gatewake.Game;

/// <summary>A fixed-length array indexed by an enumeration. Saved as a plain array; <c>foreach</c> allocates nothing.</summary>
public sealed class EnumArray<TEnum, T>(T[] items) : IReadOnlyList<T> where TEnum : struct, Enum
{
    /// <summary>An array of the usual length for this enumeration.</summary>
    public EnumArray() : this(Slots.Of<TEnum>()) { }

    public EnumArray(int length) : this(new T[length]) { }

    public int Length => items.Length;

    int IReadOnlyCollection<T>.Count => items.Length;

    public T this[TEnum key]
    {
        get => items[Unsafe.BitCast<TEnum, int>(key)];
        set => items[Unsafe.BitCast<TEnum, int>(key)] = value;
    }

    /// <summary>For loops that walk every slot, whether or not a member names it.</summary>
    public T this[int index]
    {
        get => items[index];
        set => items[index] = value;
    }

    /// <summary>Whether the key has a slot. Tables may name a member by any number.</summary>
    public bool Covers(TEnum key) => (uint)Unsafe.BitCast<TEnum, int>(key) < (uint)items.Length;

    public void Clear() => Array.Clear(items);

    public EnumArray<TEnum, T> Clone() => new((T[])items.Clone());

    public ArraySegment<T>.Enumerator GetEnumerator() => new ArraySegment<T>(items).GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <summary>The lengths of the arrays that enumerations index. Most leave room beyond the last member.</summary>
public static class Slots
{
    public const int Bars = 30;
    public const int SavedBayBars = 50;
    public const int Systems = 30;
    public const int Augs = 100;
    public const int Stats = 200;
    public const int CrewStates = 100;
    public const int HotKeys = 30;

    public static int Of<TEnum>() where TEnum : struct, Enum => default(TEnum) switch
    {
        eParamType => Bars,
        eSystemsType => Systems,
        eAUGsType => Augs,
        eCondType => Stats,
        eCrewState => CrewStates,
        eHotKeyType => HotKeys,
        _ => Unsafe.BitCast<TEnum, int>(Enum.GetValues<TEnum>()[^1]) + 1,
    };
}

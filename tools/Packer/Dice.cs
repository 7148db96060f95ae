namespace Gatewake.Packer;

/// <summary>Chance that a name decides, so that every build paints and plays the same.</summary>
sealed class Dice(string name)
{
    uint state = name.Aggregate(2166136261u, (hash, c) => (hash ^ c) * 16777619);

    /// <summary>From 0 to just under 1.</summary>
    public float Next() => Scramble(state += 0x9E3779B9);

    public float Between(float from, float to) => float.Lerp(from, to, Next());

    public T Pick<T>(params ReadOnlySpan<T> choices) => choices[(int)(Next() * choices.Length)];

    /// <summary>A point of the square that reaches so far from the origin.</summary>
    public Vector2 Within(float reach) => new(Between(-reach, reach), Between(-reach, reach));

    /// <summary>A number from 0 to just under 1 that has nothing to do with that of the next key.</summary>
    public static float Scramble(uint key)
    {
        key = (key ^ (key >> 16)) * 0x7FEB352D;
        key = (key ^ (key >> 15)) * 0x846CA68B;
        return ((key ^ (key >> 16)) >> 8) / (float)(1 << 24);
    }
}

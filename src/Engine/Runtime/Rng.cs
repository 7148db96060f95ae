namespace Gatewake.Engine;

/// <summary>The one source of chance in the rules: the same seed and input give the same game.</summary>
public static class Rng
{
    const int FloatSteps = 1 << 24;
    const ulong Increment = 0x9E3779B97F4A7C15;

    static ulong state;

    public static void Seed(int seed) => state = Mix((ulong)seed);

    /// <summary>Draws made until the result is disposed leave the draws after it as they would have been without them.</summary>
    public static Aside SetAside() => new(state);

    public readonly struct Aside(ulong kept) : IDisposable
    {
        public void Dispose() => state = kept;
    }

    /// <summary>From <paramref name="from"/> towards <paramref name="to"/>, which is excluded unless the two are equal.</summary>
    public static int Range(int from, int to)
    {
        long span = (long)to - from;
        long distance = (long)Math.BigMul(Next(), (ulong)Math.Abs(span), out _);
        return (int)(from + Math.Sign(span) * distance);
    }

    /// <summary>From 0 up to but excluding <paramref name="count"/>; for a count within 32 bits the same as <see cref="Range(int, int)"/>.</summary>
    public static long Below(long count) => (long)Math.BigMul(Next(), (ulong)count, out _);

    /// <summary>Passes over that many numbers at no cost, as if they had been drawn and thrown away.</summary>
    public static void Skip(long count)
    {
        if (count > 0)
            state += unchecked((ulong)count * Increment);
    }

    /// <summary>Between the bounds, both included.</summary>
    public static float Range(float from, float to) =>
        float.Lerp(from, to, (int)(Next() >> 40) / (float)(FloatSteps - 1));

    /// <summary>One of the items, each as likely as the others. There must be at least one.</summary>
    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static T? PickOrNull<T>(IReadOnlyList<T> items) where T : class => items.Count == 0 ? null : Pick(items);

    /// <summary>True in that many cases out of a hundred.</summary>
    public static bool Chance(int percent) => Range(0, 100) < percent;

    /// <summary>A point inside the unit sphere, seen along the view axis.</summary>
    public static Vector2 InsideUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (point.LengthSquared() <= 1) return new(point.X, point.Y);
        }
    }

    /// <summary>Scrambles a number so that neighbours give unrelated results.</summary>
    internal static ulong Mix(ulong x)
    {
        x = (x ^ (x >> 30)) * 0xBF58476D1CE4E5B9;
        x = (x ^ (x >> 27)) * 0x94D049BB133111EB;
        return x ^ (x >> 31);
    }

    static ulong Next() => Mix(state += Increment);
}

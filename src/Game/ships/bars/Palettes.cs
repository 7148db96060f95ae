namespace Gatewake.Game;

/// <summary>Picks from the colour ramps of bars and bays, and from the frames of a breach.</summary>
public static class Palettes
{
    /// <summary>The entry that stands for a share between 0 and 1, moved up by <paramref name="offset"/> entries.</summary>
    public static T Shade<T>(this IReadOnlyList<T> ramp, float share, int offset = 0) =>
        ramp[Math.Clamp((int)(share * ramp.Count) + offset, 0, ramp.Count - 1)];
}

namespace Gatewake.Engine;

/// <summary>
/// Sums the playing sources. The host calls <see cref="Render"/> for a device, or <see cref="Skip"/> without one.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 44100;

    /// <summary>At and below this many decibels a volume is silence.</summary>
    public const float Silence = -80;

    /// <summary>Lifts volumes from the middle of their range to an ordinary loudness; the limiter looks after the top.</summary>
    const float MakeUpDecibels = 14;

    const float Ceiling = 0.95f;
    const float LimiterRecovery = 1f / SampleRate;

    internal static readonly List<AudioSource> Playing = [];
    static readonly Dictionary<string, float> Decibels = [];
    static float limiterGain = 1;

    public static void SetVolume(string bus, float decibels) => Decibels[bus] = decibels;

    public static float GetVolume(string bus) => Decibels.GetValueOrDefault(bus);

    /// <summary>Fills a buffer with the next interleaved stereo samples.</summary>
    public static void Render(Span<float> stereo)
    {
        stereo.Clear();
        for (int i = Playing.Count - 1; i >= 0; i--) Playing[i].MixInto(stereo);
        foreach (ref float sample in stereo)
        {
            limiterGain = Math.Min(limiterGain + LimiterRecovery, Math.Min(1, Ceiling / Math.Max(Math.Abs(sample), 1e-6f)));
            sample *= limiterGain;
        }
    }

    /// <summary>Lets the playing sources run on unheard.</summary>
    public static void Skip(float seconds)
    {
        for (int i = Playing.Count - 1; i >= 0; i--) Playing[i].Skip(seconds);
    }

    internal static float GainOf(string bus) =>
        GetVolume(bus) <= Silence ? 0 : MathF.Pow(10, (GetVolume(bus) + MakeUpDecibels) / 20);

    internal static void Reset()
    {
        Decibels.Clear();
        limiterGain = 1;
    }
}

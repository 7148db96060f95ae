namespace Gatewake.Game;

/// <summary>Counts fixed steps towards a period that is drawn anew at every step, which keeps neighbours out of step.</summary>
public struct StepTimer(float minSeconds, float maxSeconds)
{
    float elapsed;

    /// <summary>Counts one step. True when the period had run out, which starts the next.</summary>
    public bool Tick() => Tick(ref elapsed, elapsed < minSeconds ? minSeconds : Rng.Range(minSeconds, maxSeconds));

    /// <summary>The same for a period that the caller knows.</summary>
    public static bool Tick(ref float elapsed, float period)
    {
        bool due = elapsed >= period;
        elapsed = (due ? 0 : elapsed) + Clock.FixedStep;
        return due;
    }
}

namespace Gatewake.Engine;

/// <summary>Game time, in seconds.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>A longer frame counts as this long, so that a stall is not made up for with ever more steps.</summary>
    const float LongestFrame = 0.1f;

    static double unspent;

    /// <summary>Game speed. A higher one runs more fixed steps, not longer ones.</summary>
    public static float TimeScale { get; set; } = 1;

    /// <summary>The length of this frame in game time.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>The length of this frame whatever the game speed.</summary>
    public static float RealDeltaTime { get; private set; }

    public static double Time { get; private set; }
    public static double RealTime { get; private set; }
    public static long Frame { get; private set; }

    internal static void BeginFrame(float realSeconds)
    {
        Frame++;
        RealDeltaTime = Math.Clamp(realSeconds, 0, LongestFrame);
        DeltaTime = RealDeltaTime * TimeScale;
        RealTime += RealDeltaTime;
        Time += DeltaTime;
        unspent += DeltaTime;
    }

    internal static bool TakeFixedStep()
    {
        if (unspent < FixedStep) return false;
        unspent -= FixedStep;
        return true;
    }

    internal static void Reset() => (TimeScale, DeltaTime, RealDeltaTime, Time, RealTime, Frame, unspent) = (1, 0, 0, 0, 0, 0, 0);
}

namespace Gatewake.Engine;

/// <summary>What a routine yields. Every wait but <see cref="EndOfFrame"/> lasts at least until the next frame.</summary>
public readonly record struct Wait
{
    internal float Duration { get; private init; }
    internal bool AtEndOfFrame { get; private init; }

    public static Wait NextFrame => default;
    public static Wait EndOfFrame => new() { AtEndOfFrame = true };

    /// <summary>Game seconds: shorter at a higher time scale.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };
}

/// <summary>Resumes the routines that components have started, oldest first.</summary>
public static class Routines
{
    struct Entry
    {
        public Component Host;
        public IEnumerator<Wait>? Steps;
        public int Epoch;
        public long WaitFrame;
        public double WakeTime;
        public bool AtEndOfFrame;

        public readonly bool IsOver => Steps == null || Epoch != Host.RoutineEpoch;
    }

    /// <summary>
    /// How many routines may start one inside another's first step. Past this a chain that starts itself again would
    /// only end in a stack overflow, so a further start takes its first step in the next frame.
    /// </summary>
    public const int MostNestedStarts = 32;

    static readonly List<Entry> Waiting = [];
    static int nestedStarts;
    static long deferralLoggedFrame = -1;

    /// <summary>Routines that will run again; for finding leaks.</summary>
    public static int LiveCount => Waiting.Count(entry => !entry.IsOver);

    internal static void Start(Component host, IEnumerator<Wait> steps)
    {
        var entry = new Entry { Host = host, Steps = steps, Epoch = host.RoutineEpoch, WaitFrame = Clock.Frame };
        if (nestedStarts >= MostNestedStarts)
        {
            if (deferralLoggedFrame != Clock.Frame)
                Log.Write($"routines started {MostNestedStarts} deep within one another; {host.GetType().Name}'s waits for the next frame");
            deferralLoggedFrame = Clock.Frame;
            Waiting.Add(entry);
            return;
        }

        nestedStarts++;
        try
        {
            entry = Advance(entry);
        }
        finally
        {
            nestedStarts--;
        }
        if (!entry.IsOver) Waiting.Add(entry);
    }

    internal static void Resume(bool endOfFrame)
    {
        int end = Waiting.Count;
        for (int i = 0; i < end; i++)
        {
            var entry = Waiting[i];
            if (entry.AtEndOfFrame != endOfFrame || entry.IsOver) continue;
            if (endOfFrame || (Clock.Frame > entry.WaitFrame && Clock.Time >= entry.WakeTime)) Waiting[i] = Advance(entry);
        }

        if (endOfFrame) Waiting.RemoveAll(static entry => entry.IsOver);
    }

    internal static void Reset() => Waiting.Clear();

    static Entry Advance(Entry entry)
    {
        try
        {
            if (entry.Steps!.MoveNext())
            {
                var wait = entry.Steps.Current;
                entry.WaitFrame = Clock.Frame;
                entry.WakeTime = Clock.Time + wait.Duration;
                entry.AtEndOfFrame = wait.AtEndOfFrame;
                return entry;
            }
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }

        return entry with { Steps = null };
    }
}

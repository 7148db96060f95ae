/*
 * Spares components the callbacks they do not override: joining looks the overrides up by
 * reflection, once per type, and lists the component accordingly. RunFrame and RunFixedStep first
 * empty the queue of pending starts and then walk their own list, so OnStart comes before a
 * component's first frame or step. Each component holds its own index in the lists, which lets it
 * leave without a search.
 */
using System.Reflection;

namespace Gatewake.Engine;

/// <summary>Who gets the start, frame and fixed-step callbacks. A component is listed only for those it overrides.</summary>
static class Callbacks
{
    readonly record struct Overrides(bool Start, bool Frame, bool FixedStep);

    static readonly Dictionary<Type, Overrides> OverridesByType = [];
    static readonly Queue<Component> AwaitingStart = [];
    static readonly CallbackList Frames = new(fixedStep: false);
    static readonly CallbackList Steps = new(fixedStep: true);

    public static void Join(Component component)
    {
        var overrides = OverridesOf(component.GetType());
        // The walks skip whatever is not started, so a component without OnStart has to count as
        // started at once.
        if (!overrides.Start) component.Started = true;
        if (!component.Started) AwaitingStart.Enqueue(component);
        if (overrides.Frame) Frames.Add(component);
        if (overrides.FixedStep) Steps.Add(component);
    }

    public static void Leave(Component component)
    {
        // The start queue is left alone: RunStarts drops an entry that is not running, and starts
        // one queued twice only once.
        Frames.Remove(component);
        Steps.Remove(component);
    }

    public static void RunFrame()
    {
        RunStarts();
        Frames.Run();
    }

    public static void RunFixedStep()
    {
        RunStarts();
        Steps.Run();
    }

    public static void Reset() => AwaitingStart.Clear();

    static void RunStarts()
    {
        while (AwaitingStart.TryDequeue(out var component))
        {
            if (component.Started || !component.IsRunning) continue;
            // Set before the call, so that a component switched off and on within its own OnStart
            // is not queued again.
            component.Started = true;
            component.Guard(static c => c.OnStart());
        }
    }

    static Overrides OverridesOf(Type type)
    {
        if (OverridesByType.TryGetValue(type, out var known)) return known;
        return OverridesByType[type] = new(
            IsOverridden(type, nameof(Component.OnStart)),
            IsOverridden(type, nameof(Component.OnFrame)),
            IsOverridden(type, nameof(Component.OnFixedStep)));
    }

    static bool IsOverridden(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
            != typeof(Component);
}

/// <summary>Components in order of joining. One that leaves opens a hole, so the list can change while it is walked.</summary>
sealed class CallbackList(bool fixedStep)
{
    public const int NoSlot = -1;

    Component?[] slots = new Component?[256];
    /// <summary>
    /// Slots handed out, holes included.
    /// </summary>
    int count;
    int holes;

    public void Add(Component component)
    {
        if (count == slots.Length) Array.Resize(ref slots, count * 2);
        SlotOf(component) = count;
        slots[count++] = component;
    }

    public void Remove(Component component)
    {
        ref int slot = ref SlotOf(component);
        if (slot == NoSlot) return;
        slots[slot] = null;
        slot = NoSlot;
        holes++;
    }

    public void Run()
    {
        // Closing holes moves components, so it is done only before a walk, and only when more
        // than an eighth are holes: 11 of 80, but not 10.
        if (holes > count / 8) CloseHoles();
        // With the end fixed here, components added during the walk wait for the next one.
        int next = 0, end = count;
        while (next < end)
        {
            // One try block serves the whole walk, which is taken up again behind a component that threw.
            try
            {
                Walk(ref next, end);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    void Walk(ref int next, int end)
    {
        while (next < end)
        {
            if (slots[next++] is not { Started: true } component) continue;
            if (fixedStep) component.OnFixedStep();
            else component.OnFrame();
        }
    }

    void CloseHoles()
    {
        int end = count;
        count = holes = 0;
        for (int i = 0; i < end; i++)
        {
            // Add writes at or before the slot being read, so nothing unread is lost: A, hole, C
            // becomes A, C, and the leftover third slot is cleared below.
            if (slots[i] is { } component) Add(component);
        }

        Array.Clear(slots, count, end - count);
    }

    ref int SlotOf(Component component) => ref fixedStep ? ref component.StepSlot : ref component.FrameSlot;
}

namespace Gatewake.Engine;

/// <summary>
/// Behaviour attached to a scene object. No callback runs before the object is first active in a scene, so a scene or
/// template is always wired completely by then. Callbacks of one kind run in the order the components were enabled.
/// </summary>
public abstract class Component : SceneItem
{
    bool created;

    /// <summary>A disabled component gets no callbacks; its routines go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Owner != null) Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in the hierarchy.</summary>
    public bool IsRunning { get; private set; }

    internal bool Started { get; set; }

    /// <summary>Routines remember this number and end when it has moved on.</summary>
    internal int RoutineEpoch { get; private set; }

    internal int FrameSlot = CallbackList.NoSlot;
    internal int StepSlot = CallbackList.NoSlot;

    /// <summary>Runs a routine up to its first wait, now. On an inactive object nothing starts.</summary>
    public void Run(IEnumerator<Wait> routine)
    {
        if (Owner.ActiveInHierarchy) Routines.Start(this, routine);
    }

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Shows or hides the object that carries this component.</summary>
    public void SetActive(bool active) => Owner.SetActive(active);

    /// <summary>Once, when the object first becomes active.</summary>
    protected internal virtual void OnCreate() { }

    protected internal virtual void OnEnable() { }

    protected internal virtual void OnDisable() { }

    /// <summary>Once, before the first frame or fixed step that the component takes part in.</summary>
    protected internal virtual void OnStart() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnFixedStep() { }

    /// <summary>The <see cref="Sensor"/> of this object has entered a collider.</summary>
    protected internal virtual void OnContact(Collider other) { }

    protected internal virtual void OnQuit() { }

    /// <summary>Only for components that had <see cref="OnCreate"/>.</summary>
    protected internal virtual void OnDestroy() { }

    internal void AttachTo(SceneObject owner)
    {
        if (Owner != null) throw new InvalidOperationException($"{GetType().Name} is already on {Owner.Name}.");
        Owner = owner;
    }

    /// <summary>Brings the component in line with its object's state. Callbacks may change that state again.</summary>
    internal void Refresh()
    {
        if (!created && Owner.ActiveInHierarchy)
        {
            created = true;
            Guard(static c => c.OnCreate());
        }

        bool shouldRun = Enabled && Owner.ActiveInHierarchy;
        if (shouldRun == IsRunning) return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Callbacks.Join(this);
            Guard(static c => c.OnEnable());
        }
        else
        {
            Callbacks.Leave(this);
            Guard(static c => c.OnDisable());
        }
    }

    internal void Finish()
    {
        if (created) Guard(static c => c.OnDestroy());
    }

    /// <summary>A failing callback is logged and the frame goes on.</summary>
    internal void Guard(Action<Component> callback) => Guard(static (c, call) => call(c), callback);

    internal void Guard<T>(Action<Component, T> callback, T argument)
    {
        try
        {
            callback(this, argument);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }
}

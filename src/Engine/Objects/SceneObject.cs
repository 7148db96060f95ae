namespace Gatewake.Engine;

/// <summary>
/// A node of the scene tree: a name, a 2D transform, a rectangle and components. A new object is in no scene and
/// stays dormant until it, or an ancestor, is put under an object that is.
/// </summary>
public sealed partial class SceneObject : SceneItem
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    bool isSceneRoot;
    bool counted;

    public SceneObject(string name = "")
    {
        Owner = this;
        Name = name;
    }

    /// <summary>Objects that have joined a scene and have not been destroyed; for finding leaks.</summary>
    public static int LiveCount { get; private set; }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public bool ActiveSelf { get; private set; } = true;
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The template that this object was made from, if any.</summary>
    public Template? Template { get; internal set; }

    /// <summary>Descendants are drawn, and catch the pointer, only inside this object's rectangle.</summary>
    public bool ClipsChildren { get; set; }

    // The tree walks of drawing and hit-testing meet every object, so they get these without a search.
    internal Graphic? Graphic { get; private set; }
    internal AlphaGroup? AlphaGroup { get; private set; }
    internal Canvas? Canvas { get; private set; }
    internal Layout? Layout { get; private set; }
    internal Flattened? Flattened { get; private set; }
    internal List<SceneObject> ChildList => children;
    internal List<Component> Components => components;

    internal static SceneObject CreateSceneRoot(string name) => new(name) { isSceneRoot = true, ActiveSelf = false };

    public T Add<T>() where T : Component, new() => Add(new T());

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        switch (component)
        {
            case Engine.Graphic when Graphic != null:
                throw new InvalidOperationException($"{Name} already draws something; give the graphic its own object.");
            case Graphic graphic: Graphic = graphic; break;
            case AlphaGroup group: AlphaGroup = group; break;
            case Canvas canvas: Canvas = canvas; break;
            case Layout layout: Layout = layout; break;
            case Flattened flattened: Flattened = flattened; break;
        }

        component.Refresh();
        return component;
    }

    /// <summary>Appends children, keeping their local transforms. Later children are drawn on top.</summary>
    public SceneObject AddChildren(params ReadOnlySpan<SceneItem> items)
    {
        foreach (var item in items) item.Owner.SetParent(this);
        return this;
    }

    /// <summary>Moves the object to the end of another's children; null is the top level of the active scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = false)
    {
        if (IsDestroyed) return;
        parent ??= Scenes.Active?.Root ?? throw new InvalidOperationException("No scene is loaded.");
        ObjectDisposedException.ThrowIf(parent.IsDestroyed, parent);
        if (parent.IsWithin(this)) throw new InvalidOperationException($"{Name} cannot be put under itself.");

        var (position, rotation, scale) = keepWorld ? (Position, Rotation, WorldScale) : default;
        Detach();
        Parent = parent;
        parent.children.Add(this);
        parent.Layout?.Invalidate();
        MarkMoved();
        FitToParent();
        if (keepWorld) (Position, Rotation, WorldScale) = (position, rotation, scale);
        if (parent.counted) CountAsLive();
        RefreshActivity();
    }

    /// <summary>Place among the siblings: 0 is drawn first.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null) return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
            Parent.Layout?.Invalidate();
        }
    }

    /// <summary>True for the object itself and for its descendants.</summary>
    public bool IsWithin(SceneObject ancestor)
    {
        for (var o = this; o != null; o = o.Parent)
        {
            if (o == ancestor) return true;
        }

        return false;
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed) return;
        ActiveSelf = active;
        if (isSceneRoot) CountAsLive();
        Parent?.Layout?.Invalidate();
        RefreshActivity();
    }

    /// <summary>Ends the object and all under it at once. Safe inside any callback, and safe to repeat.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        SetActive(false);
        Detach();
        MarkDestroyed();
    }

    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    void Detach()
    {
        if (Parent == null) return;
        // Pools hand out their newest child first, so the search starts at the end.
        Parent.children.RemoveAt(Parent.children.LastIndexOf(this));
        Parent.Layout?.Invalidate();
        Parent = null;
    }

    void CountAsLive()
    {
        if (counted) return;
        counted = true;
        LiveCount++;
        foreach (var child in children) child.CountAsLive();
    }

    void MarkDestroyed()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        if (counted) LiveCount--;
        foreach (var component in components) component.IsDestroyed = true;
        for (int i = 0; i < components.Count; i++) components[i].Finish();
        for (int i = children.Count - 1; i >= 0; i = Math.Min(i, children.Count) - 1) children[i].MarkDestroyed();
    }

    void RefreshActivity()
    {
        // The whole subtree changes state first, so that a callback already sees its descendants as they will be.
        var changed = ListPool<Component>.Rent();
        SpreadActivity(changed);
        foreach (var component in changed) component.Refresh();
        ListPool<Component>.Return(changed);
    }

    void SpreadActivity(List<Component> changed)
    {
        bool active = ActiveSelf && (isSceneRoot || Parent is { ActiveInHierarchy: true });
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        foreach (var component in components)
        {
            if (!active) component.StopRoutines();
            changed.Add(component);
        }

        foreach (var child in children) child.SpreadActivity(changed);
    }
}

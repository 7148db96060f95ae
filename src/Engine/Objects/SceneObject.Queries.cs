namespace Gatewake.Engine;

public sealed partial class SceneObject
{
    /// <summary>The first component of a type on this object.</summary>
    public T? Get<T>() where T : class
    {
        if (IsDestroyed) return null;
        foreach (var component in components)
        {
            if (component is T found) return found;
        }

        return null;
    }

    /// <summary>A component that the object's scene or template is known to have given it.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>The nearest component on this object or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first component on this object or under it, depth first, active or not.</summary>
    public T? GetInChildren<T>() where T : class
    {
        if (Get<T>() is { } own) return own;
        foreach (var child in children)
        {
            if (child.GetInChildren<T>() is { } found) return found;
        }

        return null;
    }

    /// <summary>All components on this object and under it, depth first. Switched-off descendants only on request.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    internal void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        if (IsDestroyed) return;
        foreach (var component in components)
        {
            if (component is T match) found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeInactive || child.ActiveSelf) child.Collect(found, includeInactive);
        }
    }
}

using System.Diagnostics.CodeAnalysis;

namespace Gatewake.Engine;

/// <summary>A scene object or one of its components: anything that can be placed in a scene and destroyed with it.</summary>
public abstract class SceneItem
{
    /// <summary>The scene object itself, or the one that carries the component.</summary>
    public SceneObject Owner { get; private protected set; } = null!;

    public bool IsDestroyed { get; internal set; }
}

public static class SceneItemExtensions
{
    /// <summary>True for a reference that is set and whose object has not been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this SceneItem? item) => item is { IsDestroyed: false };

    /// <summary>The item, or null once it has been destroyed.</summary>
    public static T? OrNull<T>(this T? item) where T : SceneItem => item.IsAlive() ? item : null;
}

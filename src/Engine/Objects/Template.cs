namespace Gatewake.Engine;

/// <summary>A named recipe for an object tree. Every instance is built anew, with its references and events wired.</summary>
public sealed class Template(string name, Func<SceneItem> build)
{
    public string Name => name;

    /// <summary>An instance that never joins a scene: the place to read the template's own scale or components.</summary>
    public SceneObject Prototype => field ??= Build();

    /// <summary>A new instance under a parent, or at the top level of the active scene.</summary>
    public SceneObject Instantiate(SceneObject? parent, bool active = true)
    {
        var instance = Build();
        instance.SetActive(active);
        instance.SetParent(parent);
        return instance;
    }

    SceneObject Build()
    {
        var instance = build().Owner;
        instance.Name = name;
        instance.Template = this;
        return instance;
    }
}

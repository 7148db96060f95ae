namespace Gatewake.Engine;

public sealed class Scene
{
    internal Scene(string name) => Root = SceneObject.CreateSceneRoot(name);

    public string Name => Root.Name;
    public SceneObject Root { get; }
    public bool IsLoaded { get; internal set; }
}

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>Progress stops here until the scene is activated.</summary>
    public const float ReadyProgress = 0.9f;

    internal SceneLoad(string name, bool additive) => (Scene, Additive) = (new Scene(name), additive);

    public Scene Scene { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    internal bool Additive { get; }
}

/// <summary>The known scenes and the loaded ones.</summary>
public static class Scenes
{
    static readonly Dictionary<string, Action<SceneObject>> Builders = [];
    static readonly List<Scene> LoadedScenes = [];
    static readonly Queue<SceneLoad> Pending = [];

    public static IReadOnlyList<Scene> Loaded => LoadedScenes;

    /// <summary>The scene that receives objects without a parent.</summary>
    public static Scene? Active { get; set; }

    /// <summary>The builder hangs the scene's objects under the root it is given; they wake when it returns.</summary>
    public static void Register(string name, Action<SceneObject> build) => Builders[name] = build;

    /// <summary>Starts loading a scene beside the loaded ones. It is built in one frame and wakes in the next.</summary>
    public static SceneLoad LoadAdditive(string name) => Enqueue(name, additive: true);

    /// <summary>Replaces all loaded scenes by one, from the next frame on.</summary>
    public static SceneLoad LoadAlone(string name)
    {
        DropPending();
        return Enqueue(name, additive: false);
    }

    public static void Unload(Scene scene)
    {
        if (!LoadedScenes.Remove(scene)) return;
        scene.IsLoaded = false;
        if (Active == scene) Active = LoadedScenes.FirstOrDefault();
        scene.Root.Destroy();
    }

    /// <summary>Every component of a type in the loaded scenes, active or not.</summary>
    public static List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var scene in LoadedScenes) scene.Root.Collect(found, includeInactive: true);
        return found;
    }

    internal static void Advance()
    {
        if (!Pending.TryPeek(out var load)) return;
        if (load.Progress == 0) Build(load);
        else Activate(Pending.Dequeue());
    }

    internal static void Reset()
    {
        DropPending();
        UnloadAll();
        Builders.Clear();
    }

    static SceneLoad Enqueue(string name, bool additive)
    {
        if (!Builders.ContainsKey(name)) throw new ArgumentException($"There is no scene {name}.", nameof(name));
        var load = new SceneLoad(name, additive);
        Pending.Enqueue(load);
        return load;
    }

    static void Build(SceneLoad load)
    {
        if (!load.Additive) UnloadAll();
        load.Progress = SceneLoad.ReadyProgress;
        try
        {
            Builders[load.Scene.Name](load.Scene.Root);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    static void Activate(SceneLoad load)
    {
        LoadedScenes.Add(load.Scene);
        Active ??= load.Scene;
        load.Scene.IsLoaded = true;
        load.Progress = 1;
        load.IsDone = true;
        load.Scene.Root.SetActive(true);
    }

    static void DropPending()
    {
        while (Pending.TryDequeue(out var load)) load.Scene.Root.Destroy();
    }

    static void UnloadAll()
    {
        while (LoadedScenes.Count > 0) Unload(LoadedScenes[^1]);
    }
}

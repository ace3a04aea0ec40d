namespace Skyvolley.Engine;

/// <summary>The loaded scenes of the current app, and searches through them.</summary>
public static class World
{
    /// <summary>Raised when a scene's components have been created and enabled, before any has started.</summary>
    public static event Action<Scene>? SceneLoaded
    {
        add => Manager.SceneLoaded += value;
        remove => Manager.SceneLoaded -= value;
    }

    /// <summary>The scene that new objects without a parent join.</summary>
    public static Scene ActiveScene
    {
        get => Manager.Active;
        set => Manager.Active = value;
    }

    private static SceneManager Manager => App.Current.Scenes;

    public static Scene? GetScene(int buildIndex) => Manager.Find(buildIndex);

    public static SceneOperation LoadScene(int buildIndex, LoadMode mode = LoadMode.Single) =>
        Manager.Load(buildIndex, mode);

    /// <returns>Null when that scene is not loaded.</returns>
    public static SceneOperation? UnloadScene(int buildIndex) =>
        GetScene(buildIndex) is { } scene ? Manager.Unload(scene) : null;

    /// <summary>Brings a dormant object to life as a root of the active scene.</summary>
    public static SceneObject Add(SceneObject root)
    {
        root.MoveTo(ActiveScene);
        return root;
    }

    public static T? Find<T>(bool includeInactive = false) where T : class =>
        First(includeInactive, 0, static (candidate, _) => candidate.Get<T>() is not null)?.Get<T>();

    public static List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        foreach (var root in Manager.Loaded.SelectMany(scene => scene.Roots))
        {
            if (includeInactive || root.ActiveSelf)
                root.Collect(includeInactive, found);
        }

        return found;
    }

    public static SceneObject? FindByTag(string tag, bool includeInactive = false) =>
        First(includeInactive, tag, static (candidate, wanted) => candidate.Tag == wanted);

    public static SceneObject? FindByName(string name, bool includeInactive = false) =>
        First(includeInactive, name, static (candidate, wanted) => candidate.Name == wanted);

    /// <summary>For an object that the scene is bound to have.</summary>
    public static SceneObject RequireByTag(string tag) =>
        FindByTag(tag) ?? throw new InvalidOperationException($"No active object is tagged {tag}.");

    /// <summary>For a component that the scene is bound to have.</summary>
    public static T Require<T>(bool includeInactive = false) where T : class =>
        Find<T>(includeInactive) ?? throw new InvalidOperationException($"No {typeof(T).Name} is loaded.");

    private static SceneObject? First<TState>(bool includeInactive, TState state, Func<SceneObject, TState,
        bool> matches)
    {
        foreach (var scene in Manager.Loaded)
        {
            foreach (var root in scene.Roots)
            {
                if ((includeInactive || root.ActiveSelf) && root.First(includeInactive, state, matches) is { } found)
                    return found;
            }
        }

        return null;
    }
}

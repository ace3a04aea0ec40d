namespace Skyvolley.Engine;

/// <summary>
/// A scene that can be loaded. <paramref name="Build"/> makes its dormant root objects afresh each time.
/// </summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Func<IEnumerable<SceneObject>> Build);

public enum LoadMode
{
    /// <summary>Replaces every loaded scene.</summary>
    Single,
    Additive,
}

/// <summary>A loaded scene. Its objects end with it.</summary>
public sealed class Scene
{
    internal Scene(App app, int buildIndex, string name) => (App, BuildIndex, Name) = (app, buildIndex, name);

    public int BuildIndex { get; }

    public string Name { get; }

    internal App App { get; }

    internal List<SceneObject> Roots { get; } = [];
}

/// <summary>A load or unload. It is carried out at the start of the next frame.</summary>
public sealed class SceneOperation
{
    public bool IsDone { get; internal set; }
}

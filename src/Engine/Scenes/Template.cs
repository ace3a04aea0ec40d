namespace Skyvolley.Engine;

/// <summary>A recipe for an object. Each instance is built afresh, and named after the template.</summary>
public sealed class Template(string name, Func<SceneObject> build)
{
    public string Name => name;

    /// <summary>A dormant instance: to look into, to adjust, or to make part of something larger.</summary>
    public SceneObject Build()
    {
        var instance = build();
        instance.Name = name;
        return instance;
    }

    /// <summary>
    /// A live instance that keeps the template's local placement; without a parent, in the active scene.
    /// </summary>
    public SceneObject Instantiate(SceneObject? parent = null) => Place(Build(), parent);

    /// <summary>
    /// A live instance at a place in the world, which it already has when its components are created.
    /// </summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var instance = Build();
        instance.LocalPosition = parent?.ToLocal(position) ?? position;
        instance.LocalRotation = parent is null ? rotation : Quaternion.Inverse(parent.Rotation) * rotation;
        return Place(instance, parent);
    }

    /// <summary>A template whose instances are this one's with a change made to them.</summary>
    public Template Varied(Action<SceneObject> change) => new(name, () =>
    {
        var instance = build();
        change(instance);
        return instance;
    });

    private static SceneObject Place(SceneObject instance, SceneObject? parent) =>
        parent?.Add(instance) ?? World.Add(instance);
}

namespace Skyvolley.Engine;

/// <summary>Reuses instances of a template. They belong to the scene that was active when they were made.</summary>
public static class ObjectPool
{
    /// <summary>An active instance at that place: one that was given back, or else a new one.</summary>
    public static SceneObject Take(Template template, Vector3 position, Quaternion rotation)
    {
        var spare = Shelf.InActiveScene.Spare;
        var index = spare.FindIndex(entry => entry.Origin == template && !entry.IsDestroyed);
        if (index < 0)
            return template.Instantiate(position, rotation).With(new Pooled(template));

        var instance = spare[index].Object;
        spare.RemoveAt(index);
        (instance.Position, instance.Rotation) = (position, rotation);
        instance.SetActive(true);
        return instance;
    }

    /// <summary>Switches a taken instance off after some game time, and keeps it for the next taker.</summary>
    public static void GiveBack(SceneObject instance, float afterSeconds)
    {
        var pooled = instance.Require<Pooled>();
        pooled.After(afterSeconds, () =>
        {
            instance.SetActive(false);
            Shelf.InActiveScene.Spare.Add(pooled);
        });
    }

    private sealed class Pooled(Template origin) : Component
    {
        public Template Origin => origin;
    }

    /// <summary>A component, so that the spare instances are forgotten with their scene.</summary>
    private sealed class Shelf : Component
    {
        private static readonly AppLocal<Shelf?> Last = new();

        public static Shelf InActiveScene =>
            Last.Value = Last.Value.IfAlive() ?? World.Add(new SceneObject("Object Pool")).Add(new Shelf());

        public List<Pooled> Spare { get; } = [];
    }
}

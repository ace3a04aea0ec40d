namespace Skyvolley.Playtest;

/// <summary>Takes a picture of a launch as it is now. With a name, one shot can take several.</summary>
internal delegate void Snap(Launch launch, string? name = null);

/// <summary>A named way to arrange the game and take its picture.</summary>
internal sealed record Shot(string Name, Action<Snap> Take)
{
    /// <summary>Keeps only the square in the middle of the screen.</summary>
    public bool IsSquare { get; init; }

    /// <summary>One picture of the launch that <paramref name="arrange"/> hands over.</summary>
    public static Shot Of(string name, Func<Launch> arrange) => new(name, snap =>
    {
        using var launch = arrange();
        snap(launch);
    });

    /// <summary>One picture of these objects alone: a screen, or a scene with a camera of its own.</summary>
    public static Shot OfObjects(string name, Func<IEnumerable<SceneObject>> build, double seconds = 1) =>
        new(name, snap =>
        {
            using var launch = new Launch();
            launch.Run(() => World.Add(new SceneObject(name).With(build())));
            launch.Advance(seconds);
            snap(launch);
        });

    /// <summary>One square picture of a model, framed to fit.</summary>
    public static Shot OfModel(string name, Func<SceneObject> build, Studio? studio = null) =>
        Of(name, () => (studio ?? new Studio()).Arrange(build)) with { IsSquare = true };

    public static Shot OfMesh(string name, Func<Mesh> build, Studio? studio = null) =>
        OfModel(name, () => new SceneObject(name).With(new MeshRenderer(build())), studio);
}

/// <summary>Shots that share a folder and a contact sheet. Every class derived from it is found and run.</summary>
internal abstract class ShotGroup(string name)
{
    public string Name => name;

    public abstract IEnumerable<Shot> Shots { get; }

    public static IEnumerable<ShotGroup> All => typeof(ShotGroup).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(ShotGroup)) && !type.IsAbstract)
        .Select(type => (ShotGroup)Activator.CreateInstance(type)!)
        .OrderBy(group => group.Name, StringComparer.Ordinal);
}

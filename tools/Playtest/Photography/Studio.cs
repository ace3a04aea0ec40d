namespace Skyvolley.Playtest;

/// <summary>A plain floor, the game's light, and a camera that frames whatever is put before it.</summary>
internal sealed record Studio
{
    private const float FieldOfView = 35f;
    private const float FloorReach = 300f;

    /// <summary>Degrees round the model. At 0 the camera looks along +z; at 180 it looks back.</summary>
    public float Yaw { get; init; } = 25f;

    /// <summary>Degrees that the camera looks down.</summary>
    public float Pitch { get; init; } = 18f;

    /// <summary>Above 1 the camera comes closer.</summary>
    public float Zoom { get; init; } = 1f;

    /// <summary>How long animations and effects run before the picture is taken.</summary>
    public double Seconds { get; init; } = 0.25;

    /// <summary>What to frame, in place of all that is drawn.</summary>
    public Bounds? Frame { get; init; }

    /// <summary>Null for no floor.</summary>
    public Color? Floor { get; init; } = Color.Hex(0xA9BCD0);

    public Atmosphere Atmosphere { get; init; } = new();

    /// <summary>Called once the model is live, before time passes: the place to start an animation.</summary>
    public Action<SceneObject>? Pose { get; init; }

    public Launch Arrange(Func<SceneObject> build)
    {
        var launch = new Launch();
        launch.App.Stage.Atmosphere = Atmosphere;
        var model = launch.Run(() => World.Add(build()));
        var camera = World.Add(new SceneObject("Camera")).Add(new Camera { FieldOfView = FieldOfView });
        launch.Run(() => Pose?.Invoke(model));
        launch.Advance(Seconds);

        var box = Frame ?? BoxAround(launch.App.Stage.Visuals);
        Aim(camera, box);
        if (Floor is { } color)
            launch.Run(() => World.Add(FloorAt(Math.Min(box.Min.Y, 0f) - 0.002f, color)));
        return launch;
    }

    private static Bounds BoxAround(IEnumerable<Visual> visuals) =>
        visuals.SelectMany(BoxesOf).DefaultIfEmpty(Bounds.Around(Vector3.Zero, Vector3.One))
            .Aggregate((all, box) => all.Including(box));

    private static IEnumerable<Bounds> BoxesOf(Visual visual) => visual switch
    {
        MeshRenderer { Mesh: { TriangleCount: > 0 } mesh } => [mesh.Bounds.Transformed(visual.Object.WorldMatrix)],
        WorldText text => [Bounds.Around(text.Object.Position, new Vector3(text.Height))],
        ParticleSystem particles => Enumerable.Range(0, particles.Count)
            .Select(i => particles.Effect.Mesh.Bounds.Transformed(particles.Describe(i, Quaternion.Identity).Matrix)),
        _ => [],
    };

    private static SceneObject FloorAt(float height, Color color)
    {
        Vertex Corner(float x, float z) => new(new(x * FloorReach, height, z * FloorReach), Vector3.UnitY, color);
        var floor = new Mesh([Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1)], [0, 1, 2, 0, 2, 3]);
        return new SceneObject("Floor").With(new MeshRenderer(floor));
    }

    private void Aim(Camera camera, Bounds box)
    {
        var halfSquare = MathF.Tan(float.DegreesToRadians(FieldOfView / 2f)) * Screen.Width / Screen.Height;
        var radius = box.Size.Length() / 2f;
        var distance = Math.Max(radius / halfSquare / Zoom, radius + Camera.Near);
        camera.Object.Rotation = Placement.Euler(Pitch, Yaw, 0f);
        camera.Object.Position = box.Centre - camera.Object.Forward * distance;

        // However large the model, the fog begins behind it.
        var push = Math.Max(0f, distance + radius - Atmosphere.FogStart);
        Stage.Current.Atmosphere =
            Atmosphere with { FogStart = Atmosphere.FogStart + push, FogEnd = Atmosphere.FogEnd + push };
    }
}

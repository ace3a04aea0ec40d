namespace Skyvolley.Engine;

/// <summary>What the host draws in three dimensions.</summary>
public sealed class Stage
{
    public static Stage Current => App.Current.Stage;

    /// <summary>Every live visual, in no particular order.</summary>
    public HashSet<Visual> Visuals { get; } = [];

    /// <summary>The camera enabled last. Without one the world is not drawn.</summary>
    public Camera? MainCamera => Cameras.Count > 0 ? Cameras[^1] : null;

    public Atmosphere Atmosphere { get; set; } = new();

    internal List<Camera> Cameras { get; } = [];

    internal List<VirtualCamera> VirtualCameras { get; } = [];
}

/// <summary>Sky, light and fog. The sky runs from the fog's colour at the horizon up to its own.</summary>
public sealed record Atmosphere
{
    public Color Sky { get; init; } = Color.Hex(0x3FA2F7);

    public Color Fog { get; init; } = Color.Hex(0xCDEBFF);

    public float FogStart { get; init; } = 35f;

    /// <summary>Nothing fogged can be seen beyond this distance.</summary>
    public float FogEnd { get; init; } = 110f;

    /// <summary>The light on a surface that faces up, without the sun.</summary>
    public Color AmbientSky { get; init; } = new(0.72f, 0.73f, 0.78f);

    /// <summary>The light on a surface that faces down.</summary>
    public Color AmbientGround { get; init; } = new(0.62f, 0.58f, 0.62f);

    public Color Sun { get; init; } = new(0.38f, 0.35f, 0.29f);

    /// <summary>A unit vector towards the sun.</summary>
    public Vector3 SunDirection { get; init; } = Vector3.Normalize(new Vector3(-0.38f, 0.72f, -0.58f));

    /// <summary>The light on surfaces seen edge on.</summary>
    public Color Rim { get; init; } = new(0.16f, 0.17f, 0.2f);
}

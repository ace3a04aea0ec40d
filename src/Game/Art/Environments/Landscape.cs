namespace Skyvolley.Game.Art;

/// <summary>The look of one environment: its air, its road, its ground and what stands on it.</summary>
public sealed record Landscape(Atmosphere Atmosphere, RoadPalette Road, Mesh Ground, params Scatter[] Scenery);

/// <summary>One kind of scenery, strewn along both sides of the course.</summary>
/// <param name="Spacing">The mean distance between two of them on one side.</param>
/// <param name="Spread">How far beyond the nearest free spot one may stand.</param>
/// <param name="Altitude">How high above the ground they float, on average.</param>
public sealed record Scatter(Mesh Mesh, float Scale, float Spacing, float Spread, float Altitude = 0f)
{
    /// <summary>What is overhead shows its shaded side, which would be dull without some light of its own.</summary>
    private static readonly Material Glowing = new() { Emission = new Color(0.2f, 0.22f, 0.22f) };

    /// <summary>How far the model reaches from its upright axis at scale 1, however it is turned.</summary>
    public float Radius { get; } = Mesh.Vertices.ToArray().Max(vertex => (vertex.Position with { Y = 0f }).Length());

    /// <summary>Left free between the course's own clearance and this scenery.</summary>
    public float Setback { get; init; }

    public Material Material { get; init; } = Material.Default;

    public static Scatter Small(Mesh mesh, float scale = 1f) => new(mesh, scale, Spacing: 9f, Spread: 5f);

    public static Scatter Medium(Mesh mesh, float scale = 1f) => new(mesh, scale, Spacing: 13f, Spread: 13f);

    public static Scatter Large(Mesh mesh, float scale = 1f) => new(mesh, scale, Spacing: 42f, Spread: 9f);

    public static Scatter Distant(Mesh mesh, float scale) =>
        new(mesh, scale, Spacing: 34f, Spread: 10f) { Setback = 3f };

    public static Scatter Aloft(Mesh mesh, float scale, float altitude) =>
        new(mesh, scale, Spacing: 46f, Spread: 24f, altitude) { Material = Glowing };
}

using Skyvolley.Game.Run;

namespace Skyvolley.Game.Art;

/// <summary>The pieces of a road of width 1: a thick slab with its surface at height 0, between two kerbs.</summary>
public static class RoadModels
{
    /// <summary>From the surface down to the underside.</summary>
    public const float Thickness = 0.9f;

    /// <summary>To the outside of a kerb.</summary>
    public const float OuterHalfWidth = Edge + LevelCourse.KerbWidth;

    /// <summary>From the surface up to the top of a kerb.</summary>
    public const float KerbHeight = 0.16f;

    private const float Edge = LevelCourse.HalfWidthOfRoad;
    private const float DashHalfWidth = 0.06f;
    private const float BandLength = 2f;
    private const float RoundedEndLength = 1.2f;
    private const int RoundedEndSteps = 6;

    private static readonly RoadPalette Colors = RoadPalette.Standard;

    /// <summary>
    /// The right half of the cross-section, from the edge of the surface round to the middle of the underside.
    /// </summary>
    private static readonly Vector2[] Kerb =
    [
        new(Edge, 0f), new(Edge + 0.07f, KerbHeight), new(OuterHalfWidth - 0.07f, KerbHeight), new(OuterHalfWidth, 0f),
    ];

    private static readonly Vector2[] Flank = [Kerb[^1], new(OuterHalfWidth - 0.2f, -Thickness), new(0f, -Thickness)];

    /// <summary>The centre line, with the colour of the band that it is painted on.</summary>
    public static IReadOnlyDictionary<Color, Color> Markings { get; } =
        new Dictionary<Color, Color> { [Colors.Marking] = Colors.SurfaceBand };

    /// <summary>The two bands that take turns along the road.</summary>
    public static IReadOnlyList<Mesh> Bands { get; } =
        [Band(Colors.Surface, Colors.Surface, Colors.KerbBand), Band(Colors.SurfaceBand, Colors.Marking, Colors.Kerb)];

    public static Mesh FlatEnd { get; } = MeshBuilder.Make(mesh => mesh.Mirrored(half => half
        .Face(Colors.Kerb, [.. Enumerable.Reverse(Kerb).Select(point => new Vector3(point, 0f))])
        .Face(Colors.Side, [.. Enumerable.Reverse(Flank).Select(point => new Vector3(point, 0f)), Vector3.Zero])));

    /// <summary>A tongue just below the surface, so that a level end can be laid over it.</summary>
    public static Mesh RoundedEnd { get; } = MeshBuilder.Make(mesh => mesh.Add(FlatEnd).Mirrored(half =>
        half.At(new Vector3(0f, -0.03f, 0f), tongue => tongue.Times(RoundedEndSteps, Wedge))));

    public static Mesh Start { get; } =
        MeshBuilder.Make(mesh => mesh.At(Vector3.Zero, new Vector3(0f, 180f, 0f), turned => turned.Add(FlatEnd)));

    private static Mesh Band(Color surface, Color dash, Color kerb) => MeshBuilder.Make(mesh => mesh
        .Strip(dash, new(-DashHalfWidth, 0f), new(DashHalfWidth, 0f))
        .Mirrored(half => half
            .Strip(surface, new(DashHalfWidth, 0f), new(Edge - LevelCourse.Verge, 0f), Kerb[0])
            .Strip(kerb, Kerb).Strip(Colors.Side, Flank)));

    private static MeshBuilder Strip(this MeshBuilder mesh, Color color, params Vector2[] section) =>
        mesh.Times(section.Length - 1, (strip, i) => strip.Face(
            color,
            new(section[i], 0f), new(section[i], BandLength),
            new(section[i + 1], BandLength), new(section[i + 1], 0f)));

    private static void Wedge(MeshBuilder mesh, int i) => mesh
        .Face(Colors.Surface, Vector3.Zero, Swung(Flank[0], i + 1), Swung(Flank[0], i))
        .Face(Colors.Side, Swung(Flank[0], i), Swung(Flank[0], i + 1), Swung(Flank[1], i + 1), Swung(Flank[1], i));

    /// <summary>A point of the cross-section, swung from the side of the road towards its tip.</summary>
    private static Vector3 Swung(Vector2 point, int step)
    {
        var (sin, cos) = float.SinCosPi(0.5f * step / RoundedEndSteps);
        return new Vector3(point.X * cos, point.Y, point.X / OuterHalfWidth * RoundedEndLength * sin);
    }
}

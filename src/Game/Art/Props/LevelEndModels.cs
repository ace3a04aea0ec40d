using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>What stands at the end of a road. Every surface is at height 0.</summary>
public static class LevelEndModels
{
    public const float PlatformWidth = 5.6f;
    public const float PlatformLength = 8f;
    public const float ArenaRadius = 6.5f;

    /// <summary>The middle of the banner over the finish line, low enough for the cameras to pass above.</summary>
    public const float BannerHeight = 3.15f;

    public const float BannerThickness = 0.3f;
    public const float TargetHeight = 2.5f;
    public const float SignHeight = 4f;

    private const float Thickness = RoadModels.Thickness;
    private const float PlatformGap = 0.16f;
    private const float PostX = RoadModels.OuterHalfWidth + 0.2f;

    /// <summary>
    /// Narrower than the posts are apart, on arms: the nearer the camera comes, the more of the road the picture loses
    /// at its sides, and a banner that reached the posts would leave them behind and hang in the air.
    /// </summary>
    private const float BannerHalfWidth = 1.7f;
    private const int Squares = 10;


    /// <summary>What the platforms are painted in where no environment paints them.</summary>
    public static IReadOnlyList<Color> PlatformHues { get; } = [Sky, Teal, Green, Lime, Gold, Orange, Red, Pink, Purple];

    /// <summary>Three rows of squares across a road of width 1.</summary>
    public static Mesh Chequers { get; } = MeshBuilder.Make(m => m.At(new(0f, 0.02f, 0f), new(90f, 0f, 0f), flat =>
        flat.Chequered(Squares, 3, 2f * Run.LevelCourse.HalfWidthOfRoad / Squares)));

    /// <summary>Centred on its origin. It hangs between the <see cref="FinishPosts"/>.</summary>
    public static Mesh Banner { get; } = MeshBuilder.Make(m => m
        .Box(Red, Vector3.Zero, new(2f * BannerHalfWidth, 0.9f, BannerThickness))
        .At(new(0f, -0.6f, 0f), trim => trim.Chequered(12, 1, 2f * BannerHalfWidth / 12f))
        .Mirrored(side => side.Rod(Snow, new(BannerHalfWidth - 0.1f, 0f, 0f), new(PostX, 0f, 0f), 0.09f, sides: 5)));

    public static Mesh FinishPosts { get; } = MeshBuilder.Make(m => m
        .Mirrored(side => side.At(new(PostX, 0f, 0f), post => post
            .Times(7, (bands, i) => bands.At(new(0f, 0.65f * i - 0.8f, 0f), band =>
                band.Rod(i % 2 == 0 ? Snow : Red, Vector3.Zero, new(0f, 0.65f, 0f), 0.2f, sides: 7)))
            .Ball(Gold, new(0f, 3.95f, 0f), 0.3f)
            .Times(2, (bunch, i) =>
                bunch.Balloon(Rainbow[2 * i], new(0.35f + 0.3f * i, 2.9f - 0.55f * (i % 2), 0.3f * i - 0.4f))))));

    /// <summary>White, for a material to tint, and centred on its origin.</summary>
    public static Mesh Platform { get; } = MeshBuilder.Make(m => m
        .Slab(Snow.Darker(0.22f), PlatformLength - PlatformGap)
        .Box(Snow, new(0f, -0.09f, 0f), new(PlatformWidth - 0.5f, 0.2f, PlatformLength - PlatformGap - 0.5f), 0.3f));

    /// <summary>The two lamps at the near corners of a platform.</summary>
    public static Mesh Lamps { get; } = MeshBuilder.Make(m => m.Mirrored(side =>
        side.At(new(PlatformWidth / 2f - 0.14f, 0f, 0.5f - PlatformLength / 2f), lamp => lamp
            .Rod(Snow, Vector3.Zero, new(0f, 0.7f, 0f), 0.1f, 0.06f, sides: 5)
            .Ball(Lemon, new(0f, 0.84f, 0f), 0.18f, 6))));

    /// <summary>The giant's round floor, with a hoarding behind it.</summary>
    public static Mesh Arena { get; } = MeshBuilder.Make(m => m
        .Rod(Gold, new(0f, -Thickness, 0f), new(0f, -0.03f, 0f), ArenaRadius, sides: 20)
        .Disc(Purple, new(0f, -0.01f, 0f), ArenaRadius - 0.5f, sides: 20)
        .At(Vector3.Zero, new(90f, 0f, 0f), flat => flat.Prism(Lilac, 0.02f, Outline.Star(8, ArenaRadius - 1f, 2.6f))));

    /// <summary>A star on a pole, to carry the giant's multiplier at <see cref="SignHeight"/>.</summary>
    public static Mesh StarSign { get; } = MeshBuilder.Make(m => m
        .Rod(Snow, Vector3.Zero, new(0f, SignHeight, 0f), 0.08f, sides: 5)
        .At(new(0f, SignHeight, 0f), star => star
            .Prism(Gold, 0.2f, Outline.Star(10, 1.25f, 0.95f))
            .Prism(Red, 0.26f, Outline.Polygon(12, 0.85f))));

    /// <summary>An archery butt on an easel, its face at z = 0.</summary>
    public static Mesh Target { get; } = MeshBuilder.Make(m => m
        .Mirrored(side => side.Rod(Wood, new(1.7f, 0f, 0.5f), new(0.3f, 4.9f, 0.7f), 0.14f, sides: 5))
        .Rod(Brown, new(0f, 0f, 2.2f), new(0f, 4.4f, 0.8f), 0.14f, sides: 5)
        .At(new(0f, TargetHeight, 0.3f), butt => butt
            .Prism(Sand, 0.5f, Outline.Polygon(24, 2.1f))
            .Prism(Snow, 0.54f, Outline.Polygon(24, 1.92f))
            .Prism(Sky, 0.56f, Outline.Polygon(24, 1.5f))
            .Prism(Red, 0.58f, Outline.Polygon(24, 1.05f))
            .Prism(Gold, 0.6f, Outline.Polygon(24, 0.58f))));

    /// <summary>A floor with a red carpet down it, centred on its origin.</summary>
    public static Mesh Apron(float length) => MeshBuilder.Make(m => m
        .Slab(Navy, length)
        .Box(Gold, new(0f, -0.05f, 0f), new(3.5f, 0.11f, length))
        .Box(Wine, new(0f, -0.05f, 0f), new(3.1f, 0.13f, length)));

    /// <summary>Through the hues in turn, as the fraction goes from 0 to 1.</summary>
    public static Color PlatformColor(IReadOnlyList<Color> hues, float fraction)
    {
        var place = Math.Clamp(fraction, 0f, 1f) * (hues.Count - 1);
        var index = Math.Min((int)place, hues.Count - 2);
        return Color.Lerp(hues[index], hues[index + 1], place - index).Darker(0.12f);
    }

    private static MeshBuilder Slab(this MeshBuilder mesh, Color color, float length) =>
        mesh.Box(color, new(0f, -Thickness / 2f - 0.01f, 0f), new(PlatformWidth, Thickness, length), 0.35f);

    private static void Balloon(this MeshBuilder mesh, Color color, Vector3 at) => mesh
        .Rod(Snow, new(0.1f, 0.6f, 0f), at, 0.012f, sides: 3)
        .Ball(color, at, new Vector3(0.33f, 0.4f, 0.33f), 8);

    /// <summary>Upright, centred, and seen from -z.</summary>
    private static void Chequered(this MeshBuilder mesh, int columns, int rows, float side)
    {
        for (var i = 0; i < columns * rows; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var (x, y) = (side * (column - columns / 2f), side * (row - rows / 2f));
            var color = (row + column) % 2 == 0 ? Ink : Snow;
            mesh.Face(color, new(x, y, 0f), new(x, y + side, 0f), new(x + side, y + side, 0f), new(x + side, y, 0f));
        }
    }
}

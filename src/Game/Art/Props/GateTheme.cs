/*
 * Chooses the colours and the ornament of a gate by its environment. GateModels builds the posts
 * and beam from the colours, and runs the crest action on a mesh builder of its own, then caches
 * both meshes, so a theme must give the same result each time. Gates are read from -z, so details
 * that belong to the front, such as lamps and eyes, sit at negative z. Rounded crests may dip a
 * little below 0, where the beam hides them.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Game.Art.Paint;
using Place = Skyvolley.Game.Run.GameEnvironmentType;

namespace Skyvolley.Game.Art;

/// <summary>
/// How an environment dresses a gate's frame. The crest stands on the origin and is about half a unit high.
/// </summary>
internal sealed record GateTheme(Color Post, Color? Stripe, Color Trim, Action<MeshBuilder> Crest)
{
    /// <summary>
    /// The centre of a crest half a unit high. A badge of radius 0.34 around it reaches down to
    /// -0.1, which is still inside the beam of 0.2.
    /// </summary>
    private static readonly Vector3 Middle = new(0f, 0.24f, 0f);
    /// <summary>
    /// Rings and their spokes are laid out flat around the y axis; this stands them up to face the
    /// reader.
    /// </summary>
    private static readonly Vector3 Upright = new(90f, 0f, 0f);

    /// <summary>
    /// A null stripe makes GateModels build each post as one plain box instead of six bands. An
    /// environment without a case here, such as Forest, gets the wooden frame and the bush, with no
    /// error.
    /// </summary>
    public static GateTheme Of(GameEnvironmentType environment) => environment switch
    {
        Place.Desert => new(Sand, Orange, Coral, Badge(Outline.Star(10, 0.32f, 0.21f), Orange, Lemon)),
        Place.Sea => new(Snow, Teal, Snow, LifeRing),
        Place.City => new(Steel, null, Slate, TrafficLight),
        Place.Asia => new(Red, null, Ink, Roof),
        Place.Candy => new(Snow, Pink, Mint, Sweet),
        Place.Undersea => new(Coral, Blush, Teal, Badge(Outline.Star(5, 0.34f, 0.15f), Orange, Peach)),
        Place.Unicorns => new(Lilac, Snow, Pink, Arc),
        Place.Sky => new(Snow, null, Gold, Cloud),
        Place.Mountains => new(Brown, null, Snow, Peaks),
        Place.Space => new(Silver, Slate, Purple, Planet),
        Place.Cheese =>
            new(Lemon, Gold, Orange, Badge([new(-0.4f, -0.24f), new(0.4f, -0.24f), new(0.4f, 0.2f)], Lemon)),
        Place.Volcano => new(Ink, Slate, Orange, Flames),
        Place.Halloween => new(Ink, Orange, Purple, Pumpkin),
        Place.Dock => new(Wood, Cream, Navy, Wheel(Wood, Gold)),
        Place.Bowling => new(Snow, Red, Navy, Pins),
        Place.Factory => new(Gold, Ink, Steel, Badge(Outline.Star(8, 0.3f, 0.22f), Silver, Slate)),
        Place.Treasure => new(Gold, null, Wine, Badge(Outline.Polygon(4, 0.3f), Teal, Mint)),
        Place.Chess => new(Snow, Ink, Gold, Crown),
        Place.SciFi => new(Slate, Mint, Ink, Badge([.. Figures.Bolt.Select(point => point * 0.34f)], Mint)),
        Place.Christmas => new(Snow, Red, Pine, Badge(Outline.Star(5, 0.34f, 0.16f), Gold, Lemon)),
        _ => new(Wood, null, Brown, Bush),
    };

    /// <summary>
    /// The heart is thicker than the plate, 0.16 against 0.12, so it stands out by 0.02 on both
    /// faces. Without a heart colour it is only 0.1 thick and stays below the face.
    /// </summary>
    private static Action<MeshBuilder> Badge(Vector2[] outline, Color color, Color? heart = null) => m => m.At(
        Middle,
        badge => badge.Prism(color, 0.12f, outline)
            .Prism(heart ?? color, heart is null ? 0.1f : 0.16f, Outline.Polygon(8, 0.11f)));

    /// <summary>
    /// Each bar runs through the hub, so three make six spokes. They reach 0.31 from the middle,
    /// past the rim's 0.245, and so form the handles.
    /// </summary>
    private static Action<MeshBuilder> Wheel(Color rim, Color hub) => m => m.At(Middle, Upright, wheel => wheel
        .Ring(rim, Vector3.Zero, 0.2f, 0.045f, sides: 8, tubeSides: 4)
        .Around(3, (spokes, _) => spokes.Box(hub, Vector3.Zero, new(0.05f, 0.05f, 0.62f))));

    private static void Bush(MeshBuilder m) => m
        .Ball(Lime, new(0f, 0.12f, 0f), 0.24f, 6, faceted: true)
        .Mirrored(side => side.Ball(Green, new(0.3f, 0.04f, 0f), 0.19f, 5, faceted: true))
        .Ball(Red, new(0.12f, 0.14f, -0.2f), 0.06f, 4);

    private static void Cloud(MeshBuilder m) =>
        m.Ball(Snow, new(0f, 0.14f, 0f), 0.24f, 7).Mirrored(side => side.Ball(Ice, new(0.28f, 0.06f, 0f), 0.17f, 6));

    /// <summary>
    /// The bands are 0.17 thick around a tube of 0.16, just enough to cover it.
    /// </summary>
    private static void LifeRing(MeshBuilder m) => m.At(Middle, Upright, ring => ring
        .Ring(Coral, Vector3.Zero, 0.2f, 0.08f, sides: 8, tubeSides: 4)
        .Around(4, (band, _) => band.Box(Snow, new(0f, 0f, 0.2f), new(0.09f, 0.17f, 0.17f))));

    /// <summary>
    /// The lamps reach z = -0.1, in front of the housing's face at -0.08. Red is on the reader's
    /// left.
    /// </summary>
    private static void TrafficLight(MeshBuilder m) => m
        .Box(Ink, new(0f, 0.13f, 0f), new(0.76f, 0.28f, 0.16f))
        .Times(3, (lamps, i) => lamps.At(new(0.23f * (i - 1), 0.13f, -0.07f), lamp =>
            lamp.Prism(i switch { 0 => Red, 1 => Lemon, _ => Lime }, 0.06f, Outline.Polygon(8, 0.09f))));

    private static void Roof(MeshBuilder m) => m
        .Prism(Red, 0.3f, new(-0.5f, 0f), new(0.5f, 0f), new(0.72f, 0.2f), new(0.3f, 0.14f), new(0f, 0.32f),
            new(-0.3f, 0.14f), new(-0.72f, 0.2f))
        .Ball(Gold, new(0f, 0.38f, 0f), 0.08f, 5);

    private static void Sweet(MeshBuilder m) => m.At(Middle, sweet => sweet
        .Ball(Pink, Vector3.Zero, new Vector3(0.24f, 0.2f, 0.16f), 7)
        .Mirrored(side => side.Cone(Lemon, new(0.44f, 0f, 0f), new(0.15f, 0f, 0f), 0.17f, 5)));

    /// <summary>
    /// Each band is a half disc, 0.07 smaller and 0.02 thicker than the one before, so it covers
    /// all but the rim of that one. There is room for seven colours: the seventh has a radius of
    /// 0.04, and an eighth would fall below zero.
    /// </summary>
    private static void Arc(MeshBuilder m) => m.Times(Rainbow.Count, (bands, i) =>
        bands.Prism(Rainbow[i], 0.1f + 0.02f * i, Outline.Arc(Vector2.Zero, 0.46f - 0.07f * i, 0f, 180f, 6)));

    /// <summary>
    /// At the snow line, 0.28 up, the steel cone has narrowed to a radius of 0.132. The cap starts
    /// at 0.145 and ends 0.02 higher, so no steel pokes through.
    /// </summary>
    private static void Peaks(MeshBuilder m) => m
        .Cone(Steel, Vector3.Zero, new(0f, 0.5f, 0f), 0.3f, 4, faceted: true)
        .Cone(Snow, new(0f, 0.28f, 0f), new(0f, 0.52f, 0f), 0.145f, 4, faceted: true)
        .Mirrored(side => side.Cone(Pine, new(0.36f, 0f, 0f), new(0.36f, 0.32f, 0f), 0.13f, 5));

    private static void Planet(MeshBuilder m) => m.At(Middle, new(-15f, 0f, 20f), planet => planet
        .Ball(Orange, Vector3.Zero, 0.21f, 7)
        .Ring(Lemon, Vector3.Zero, 0.34f, 0.035f, sides: 10, tubeSides: 3));

    private static void Flames(MeshBuilder m) => m
        .Cone(Gold, Vector3.Zero, new(0f, 0.55f, 0f), 0.17f, 5)
        .Mirrored(side => side.Cone(Red, new(0.2f, 0f, 0f), new(0.3f, 0.36f, 0f), 0.13f, 5));

    private static void Pumpkin(MeshBuilder m) => m
        .Ball(Orange, new(0f, 0.2f, 0f), new Vector3(0.29f, 0.22f, 0.2f), 8, faceted: true)
        .Rod(Pine, new(0f, 0.38f, 0f), new(0.04f, 0.52f, 0f), 0.04f, sides: 4)
        .Mirrored(side => side.At(new(0.1f, 0.23f, -0.17f), eye => eye.Prism(Ink, 0.06f, Outline.Polygon(3, 0.07f))));

    private static void Pins(MeshBuilder m) => m.Times(3, (row, i) => row.At(new(0.24f * (i - 1), 0f, 0f), pin => pin
        .Lathe(Snow, 5, false, new(0.06f, 0f), new(0.1f, 0.14f), new(0.04f, 0.33f), new(0.065f, 0.43f), new(0f, 0.5f))
        .Box(Red, new(0f, 0.32f, 0f), new(0.09f, 0.04f, 0.09f))));

    private static void Crown(MeshBuilder m) => m.Prism(
        Gold, 0.14f, new(-0.26f, 0f), new(0.26f, 0f), new(0.36f, 0.38f), new(0.14f, 0.2f), new(0f, 0.46f),
            new(-0.14f, 0.2f), new(-0.36f, 0.38f));
}

/*
 * Builds the scenery for the built-up and indoor settings. Of picks a Landscape by environment
 * type, filling it with ground, backdrop and three lists of props. The props come from the private
 * builders below, from the imported Buildings and Nature helpers and, for one saucer, from
 * Dreamlands. Builders take colours, return a Piece and share no state, so one shape can serve
 * several lists: the bowling skittle stands plain in Near, at 2.4 in Middle and at 6 in Far.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Game.Art.Buildings;
using static Skyvolley.Game.Art.Nature;
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>
/// Builders work in local units with y up and the origin near the foot. Several bodies start below
/// zero, such as Tank and Shed at -0.5, so that they still meet the ground when enlarged.
/// </summary>
internal static class Towns
{
    /// <summary>
    /// Builds a new Landscape on each call, running just the chosen arm. A type that has no arm
    /// here gives null, so callers must be ready for that and look elsewhere.
    /// </summary>
    public static Landscape? Of(GameEnvironmentType type) => type switch
    {
        GameEnvironmentType.City =>
            new(Color.Hex(0x4A9BF5), Color.Hex(0xDCEBFA), RoadPalette.Of(Silver.Lighter(0.35f), Gold, Slate))
            {
                Ground = Grounds.Gridded(Steel.Darker(0.1f), Silver),
                Near = [Lamp(Slate, Lemon), Car(Red), Car(Gold), Tree(Green) * 0.8f, Car(Sky)],
                Middle = [Block(Coral, Cream, 4), Block(Teal, Ice, 6), Block(Gold, Snow, 3), Block(Lilac, Snow, 5)],
                Far =
                [
                    Block(Sky, Snow, 9) * 1.4f, Block(Navy.Lighter(0.25f), Ice, 8) * 1.6f, Block(Peach, Navy, 7) * 1.4f,
                ],
                Distance = s => s.Clouds(Snow).Towers(Blue.Lighter(0.3f), 12f),
            },
        GameEnvironmentType.Factory => new(Color.Hex(0x4F8FB8), Color.Hex(0xF2DDB5), RoadPalette.Of(Silver, Gold, Ink))
        {
            Ground = Grounds.Gridded(Slate.Lighter(0.15f), Gold),
            Near = [Barrel(Teal, Silver), Barrel(Red, Gold), Crates(Sand), Gear(Orange)],
            Middle = [Gear(Steel) * 2.6f, Tank(Silver, Orange), Tank(Teal, Gold), Shed()],
            Far = [Banded(Red, Snow, top =>
                top.At(new(1f, 2.4f, 0f), Vector3.Zero, 1.6f, smoke => smoke.Cloud(Silver))) * 1.3f, Shed() * 2.4f],
            Distance = s => s.Clouds(Silver).Towers(Slate, 7f),
        },
        GameEnvironmentType.Bowling => new(Color.Hex(0x37208A), Color.Hex(0xF08BD0), RoadPalette.Of(Cream, Navy, Sky))
        {
            Ground = Grounds.Planks(Sand, Wood.Lighter(0.2f)),
            Near = [Skittle(), Skittle(), Ball(Blue), Ball(Pink)],
            Middle = [Skittle() * 2.4f, Ball(Purple) * 2.4f, Ball(Teal) * 2f, StarSign(Lemon)],
            Far = [Skittle() * 6f, Ball(Navy) * 6f, StarSign(Mint) * 2.4f],
            Distance = s => s.Stars().Orb(Pink, 10f, 10f, 3f).Towers(Purple, 5f),
        },
        GameEnvironmentType.Chess =>
            new(Color.Hex(0x38A3B8), Color.Hex(0xF6EBD3), RoadPalette.Of(Ice.Lighter(0.4f), Wine, Gold))
            {
                Ground = Grounds.Checked(Cream, Pine.Darker(0.15f)),
                Near = [Pawn(Snow), Pawn(Ink)],
                Middle = [Rook(Snow) * 1.7f, Rook(Ink) * 1.7f, King(Snow) * 1.8f, King(Ink) * 1.8f, Pawn(Snow) * 1.8f],
                Far = [King(Cream) * 4.2f, Rook(Slate) * 4.2f, Castle(Cream, Wine)],
                Distance = s => s.Clouds(Snow).Towers(Teal, 6f),
            },
        GameEnvironmentType.SciFi =>
            new(Color.Hex(0x120F45), Color.Hex(0x5B4FD6), RoadPalette.Of(Ice.Lighter(0.3f), Pink, Mint))
            {
                Ground = Grounds.Gridded(Navy.Darker(0.4f), Mint),
                Near = [Lamp(Slate, Mint), Crystals(Pink), Lamp(Slate, Pink)],
                Middle = [Block(Ink, Mint, 5), Block(Navy, Pink, 7), Dreamlands.Saucer()
                .Floating(6f, 12f), Tank(Slate, Mint)],
                Far = [Banded(Ink, Teal, top => top.Ball(Pink, Vector3.UnitY, 2.4f)
                .Ring(Mint, Vector3.UnitY, 4f, 0.3f)) * 1.4f, Block(Ink, Sky, 9) * 1.5f],
                Distance = s => s.Stars().Orb(Pink, 0f, 7f, 5f).Towers(Ink, 10f),
            },
        _ => null,
    };

    /// <summary>
    /// One rod per axle makes both wheels: it runs from x -0.8 to 0.8 and so shows 0.05 beyond the
    /// 1.5 wide body. The index puts the axles at z -0.9 and 0.9.
    /// </summary>
    private static Piece Car(Color paint) => Piece.Of(m => m
        .Box(paint, new(0f, 0.65f, 0f), new(1.5f, 0.7f, 3f), 0.25f)
        .Box(Ice, new(0f, 1.25f, 0.1f), new(1.3f, 0.55f, 1.6f))
        .Box(paint, new(0f, 1.55f, 0.1f), new(1.35f, 0.12f, 1.5f))
        .Times(2, (axle, i) =>
            axle.Rod(Ink, new(-0.8f, 0.35f, i * 1.8f - 0.9f), new(0.8f, 0.35f, i * 1.8f - 0.9f), 0.36f, sides: 5)));

    /// <summary>
    /// The dark hub is 0.6 deep against the wheel's 0.5, since at equal or lesser depth it would be
    /// lost in the metal. With its centre at y 1 and teeth of 1.5, the wheel reaches below zero and
    /// looks half sunk.
    /// </summary>
    private static Piece Gear(Color metal) => Piece.Of(m => m.At(new(0f, 1f, 0f), wheel => wheel
        .Prism(metal, 0.5f, Outline.Star(9, 1.5f, 1.1f))
        .Prism(Ink, 0.6f, Outline.Polygon(6, 0.45f))));

    /// <summary>
    /// Lathe points are pairs of radius and height. The trim band has radius 2.3 around a 2.2 wall,
    /// so it lies over the metal. The upper pipe runs on to x 1.5, inside the shell, which leaves
    /// no gap where it enters the curved side.
    /// </summary>
    private static Piece Tank(Color metal, Color trim) => Piece.Of(m => m
        .Lathe(metal, 8, faceted: false, new(2.2f, -0.5f), new(2.2f, 5f), new(1.5f, 6.2f), new(0f, 6.7f))
        .Lathe(trim, 8, faceted: false, new(2.3f, 3f), new(2.3f, 3.9f))
        .Rod(trim, new(2.9f, -0.5f, -0.6f), new(2.9f, 5f, -0.6f), 0.35f, sides: 5)
        .Rod(trim, new(3.1f, 4.8f, -0.6f), new(1.5f, 4.8f, -0.6f), 0.35f, sides: 5));

    /// <summary>
    /// Three bays at x -2, 0 and 2 carry roof teeth 2 wide, which meet edge to edge and cover the 6
    /// wide walls. The teeth start at y 3.5, exactly the top of the walls. The lemon boxes are 4.1
    /// deep against walls of 4, so a single box shows as a window at both front and back.
    /// </summary>
    private static Piece Shed() => Piece.Of(m => m
        .Box(Coral.Darker(0.15f), new(0f, 1.5f, 0f), new(6f, 4f, 4f))
        .Times(3, (bay, i) => bay
            .At(new(i * 2f - 2f, 4f, 0f), roof =>
                roof.Prism(Slate, 4.2f, new(-1f, -0.5f), new(1f, -0.5f), new(1f, 1.1f)))
            .Box(Lemon, new(i * 2f - 2f, 2f, 0f), new(1.1f, 1.3f, 4.1f))));

    /// <summary>
    /// The red band follows the neck slightly outside it: at y 1.95 its radius is 0.36 where the
    /// body has about 0.32. Change the body's profile and the band must follow, or it sinks in.
    /// </summary>
    private static Piece Skittle() => Piece.Of(m => m
        .Lathe(Snow, 7, faceted: false, new(0.35f, 0f), new(0.62f, 1f), new(0.24f, 2.2f), new(0.36f, 2.85f),
            new(0f, 3.2f))
        .Lathe(Red, 7, faceted: false, new(0.36f, 1.95f), new(0.29f, 2.3f)));

    /// <summary>
    /// The finger holes are small dark balls half sunk in the -z side. The remainder i % 2 lowers
    /// the middle one, giving heights 1.5, 1.2 and 1.5, and pushes it further out to stay near the
    /// curved surface.
    /// </summary>
    private static Piece Ball(Color paint) => Piece.Of(m => m
        .Ball(paint, Vector3.UnitY, 1f, 9)
        .Times(3, (hole, i) =>
            hole.Ball(Ink, new((i - 1) * 0.26f, 1.5f - i % 2 * 0.3f, -0.76f - i % 2 * 0.13f), 0.13f, 4)));

    /// <summary>
    /// The pole ends at y 6, inside the star, whose inner corners lie 1 from its centre at 6.6.
    /// </summary>
    private static Piece StarSign(Color light) => Piece.Of(m => m
        .Rod(Silver, Vector3.Zero, new(0f, 6f, 0f), 0.16f, sides: 4)
        .At(new(0f, 6.6f, 0f), sign => sign.Prism(light, 0.4f, Outline.Star(5, 2.2f, 1f))));

    /// <summary>
    /// The head reaches 0.1 below the collar (0.45 less 0.55), so the two join without a gap.
    /// </summary>
    private static Piece Pawn(Color side) => ChessMan(side, 1.9f, top => top.Ball(side, new(0f, 0.45f, 0f), 0.55f, 7));

    /// <summary>
    /// One merlon is placed off centre and repeated in four directions. Its foot, at about 0.675,
    /// dips just under the top of the drum at 0.7.
    /// </summary>
    private static Piece Rook(Color side) => ChessMan(side, 2.4f, top => top
        .Rod(side, Vector3.Zero, new(0f, 0.7f, 0f), 0.75f, sides: 7)
        .Around(4, (merlon, _) => merlon.Box(side, new(0f, 0.9f, 0.52f), new(0.5f, 0.45f, 0.26f))));

    /// <summary>
    /// The upright of the cross spans 0.9 to 1.9 above the collar, starting where the flared crown
    /// ends.
    /// </summary>
    private static Piece King(Color side) => ChessMan(side, 3f, top => top
        .Rod(side, Vector3.Zero, new(0f, 0.9f, 0f), 0.35f, 0.7f, 7)
        .Box(Gold, new(0f, 1.4f, 0f), new(0.22f, 1f, 0.22f))
        .Box(Gold, new(0f, 1.5f, 0f), new(0.75f, 0.22f, 0.22f)));

    /// <summary>
    /// Turns the shared foot and stem, then runs the caller's head builder with its origin at the
    /// top of the collar, so heads need not know the height. Only the stem between 0.8 and height -
    /// 0.2 stretches; a height of 1 or less would fold the profile back on itself. The callers pass
    /// 1.9, 2.4 and 3.
    /// </summary>
    private static Piece ChessMan(Color side, float height, Action<MeshBuilder> top) => Piece.Of(m => m
        .Lathe(side, 7, faceted: false, new(1f, 0f), new(0.95f, 0.4f), new(0.5f, 0.8f), new(0.3f, height - 0.2f),
            new(0.65f, height), new(0f, height))
        .At(Vector3.UnitY * height, top));
}

/*
 * Builds the recipes of several fanciful environments and the models they are dressed with.
 * Landscape.Of tries Of last in its chain, and the matching arm draws its models on the spot
 * through Piece.Of, so a repeated call makes fresh meshes. The arm then sets height with Floating
 * and size with *, which touch separate properties and can come in either order. Distance is only
 * stored here; it runs when the landscape's Backdrop is first read.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Game.Art.Nature;
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

internal static class Dreamlands
{
    /// <summary>
    /// Null means "not one of mine". Landscape.Of asks here last, so a type that is missing from
    /// this switch as well ends in its ArgumentOutOfRangeException. An arm that leaves Ground
    /// unset, as Sky and Space do, gets a floating road.
    /// </summary>
    public static Landscape? Of(GameEnvironmentType type) => type switch
    {
        GameEnvironmentType.Sky => new(Color.Hex(0x2C8CF5), Color.Hex(0x9FD8FF), RoadPalette.Of(Cream, Gold, Snow))
        {
            Near = [Cloud(Snow).Floating(-5f, 1f), Cloud(Ice.Lighter(0.5f)).Floating(-9f, -2f) * 1.4f, Balloon(Red)
                .Floating(1f, 5f) * 0.4f],
            Middle = [Cloud(Snow).Floating(-12f, 0f) * 2.4f, Balloon(Orange).Floating(0f, 10f), Balloon(Purple)
                .Floating(0f, 10f), Isle().Floating(-4f, 4f)],
            Far = [Cloud(Snow).Floating(-14f, 4f) * 4.5f, Isle().Floating(0f, 10f) * 2.2f],
            Distance = s => s.Orb(Lemon, 7f, 8.5f, 2.6f).Clouds(Snow),
        },
        GameEnvironmentType.Unicorns => new(Color.Hex(0xA98BFF), Color.Hex(0xFFE0F2), RoadPalette.Of(Snow, Pink, Lemon))
        {
            Ground = Grounds.Rolling(Color.Hex(0xA6F2CF), Color.Hex(0x7FE0D6), 0.8f),
            Near = [Flowers(Lilac), Crystals(Pink), Toadstool(Purple), Cloud(Snow) * 0.6f, Unicorn() * 0.9f],
            Middle = [Tree(Lilac, Snow) * 1.6f, Tree(Pink, Snow) * 1.4f, Unicorn() * 1.7f, Crystals(Sky) * 2.2f],
            Far = [Buildings.Castle(Blush, Purple) * 1.1f, Cloud(Blush).Floating(8f, 16f) * 3f, Tree(Sky, Snow) * 3f],
            Distance = s => s.Rainbow(4f, 15f).Clouds(Snow).Hills(Lilac, 4f),
            Weather = Specks(-0.4f, 0.14f, Lemon, Snow),
        },
        GameEnvironmentType.Candy => new(Color.Hex(0x5FD0F0), Color.Hex(0xFFE6F0), RoadPalette.Of(Cream, Brown, Mint))
        {
            Ground = Grounds.Rolling(Color.Hex(0xFFA9D2), Color.Hex(0xFF8AC0), 0.8f),
            Near = [Lolly(Red, Snow), Lolly(Teal, Lemon), CandyCane(), Gumdrop(Lime), Gumdrop(Orange)],
            Middle = [Lolly(Purple, Blush) * 2f, Cupcake(Mint), Cupcake(Snow), Doughnut(), CandyCane() * 2f],
            Far = [Mountain(Brown, Cream), Cupcake(Lilac) * 3f, Doughnut() * 2.8f],
            Distance = s => s.Clouds(Blush).Hills(Pink, 6f),
        },
        GameEnvironmentType.Cheese => new(Color.Hex(0x3A3FB0), Color.Hex(0xFFE9A8), RoadPalette.Of(Snow, Red, Cream))
        {
            Ground = Grounds.Rolling(Color.Hex(0xFFD84A), Color.Hex(0xFFBE2E), 0.6f),
            Near = [Wedge(), Crater(), Grapes(), Crater() * 1.3f],
            Middle = [Wedge() * 2.8f, Wheels(), Grapes() * 2.2f],
            Far = [Wedge() * 7f, Wheels() * 2.8f],
            Distance = s => s.Stars(8f).Orb(Lemon, -8f, 11f, 3.6f).Mesas(Orange),
        },
        GameEnvironmentType.Space =>
            new(Color.Hex(0x0B0A2E), Color.Hex(0x2E2470), RoadPalette.Of(Silver.Lighter(0.3f), Purple, Mint))
            {
                // With no ground to hide them, things may hang below the road, hence lifts that
                // start under zero. The factor after Floating changes Size alone: the Slate rocks
                // grow 2.4 times and keep their lift of -14 to 8.
                Near = [Rocks(Steel).Floating(-8f, 4f), Rocks(Lilac.Darker(0.3f)).Floating(-12f, 2f), Twinkle()
                .Floating(-6f, 8f)],
                Middle = [Planet(Coral, Cream).Floating(-12f, 12f), Rocket().Floating(-4f, 8f), Saucer()
                .Floating(0f, 12f), Rocks(Slate).Floating(-14f, 8f) * 2.4f],
                Far = [Planet(Teal, Lemon).Floating(-12f, 22f) * 2.8f, Planet(Purple, Pink).Floating(-16f, 18f) * 2.2f],
                Distance = s => s.Stars(-45f).Stars(-45f).Orb(Sky, -9f, 10f, 4f).Orb(Silver, 8f, 9f, 1.2f),
            },
        _ => null,
    };

    /// <summary>
    /// Eight rods in alternating colours run through nine joints, each rod ending where the next
    /// begins, so the stripes meet without gaps.
    /// </summary>
    public static Piece CandyCane() => Piece.Of(m => m.Times(8, (cane, i) =>
    {
        // Joints 0 to 4 climb the straight stick from -0.5 to 3.1. Joints 5 to 8 take points 1 to
        // 4 of the arc; its point 0 is skipped because it lies at (0, 3.1), where joint 4 already
        // is. Move the arc's centre and the stick's top together.
        static Vector3 Joint(int j) =>
            j <= 4 ? new(0f, j * 0.9f - 0.5f, 0f) : new(Outline.Arc(new(0.65f, 3.1f), 0.65f, 180f, 0f, 4)[j - 4], 0f);
        cane.Rod(i % 2 == 0 ? Red : Snow, Joint(i), Joint(i + 1), 0.24f, sides: 4);
    }));

    /// <summary>
    /// The dome is a little wider than the hull's opening (1.1 against 1) and starts just under its
    /// edge, which hides the seam. The lights sit at radius 2.1 and height 0.15, almost exactly on
    /// the slope from (2.6, 0) to (1, 0.5).
    /// </summary>
    public static Piece Saucer() => Piece.Of(m => m
        .Lathe(Silver, 9, faceted: false, new(0f, -0.6f), new(2.6f, 0f), new(1f, 0.5f))
        .Dome(Mint, new(0f, 0.45f, 0f), new(1.1f, 1f, 1.1f), 7)
        .Around(5, (light, _) => light.Ball(Pink, new(0f, 0.15f, 2.1f), 0.25f, 4)));

    /// <summary>
    /// The three bands of silk repeat each other's end points, (2, 3.6) and (2.2, 4.6), so a change
    /// to one must be made in its neighbour. The ropes start inside the basket, whose top is at
    /// 0.7, and end just above the mouth at 1.6.
    /// </summary>
    private static Piece Balloon(Color silk) => Piece.Of(m => m
        .Lathe(silk, 8, faceted: false, new(0.5f, 1.6f), new(2f, 3.6f))
        .Lathe(Snow, 8, faceted: false, new(2f, 3.6f), new(2.2f, 4.6f))
        .Lathe(silk, 8, faceted: false, new(2.2f, 4.6f), new(1.5f, 6f), new(0f, 6.6f))
        .Mirrored(rope => rope.Rod(Brown, new(0.35f, 0.6f, 0f), new(0.5f, 1.7f, 0f), 0.05f, sides: 3))
        .Box(Wood, new(0f, 0.35f, 0f), new(0.9f, 0.7f, 0.9f)));

    /// <summary>
    /// Rock and grass share the rim point (2.8, -0.5). The tree is scaled by 0.8, which puts its
    /// foot at 0.4 - 0.6 * 0.8 = -0.08, below the grass top at 0.3, so the trunk is rooted.
    /// </summary>
    private static Piece Isle() => Piece.Of(m => m
        .Lathe(Wood, 6, faceted: true, new(0f, -4f), new(2.8f, -0.5f))
        .Lathe(Lime, 6, faceted: true, new(2.8f, -0.5f), new(3f, 0f), new(0f, 0.3f))
        .At(new(0f, 0.4f, 0f), Vector3.Zero, 0.8f, tree => tree.Add(Tree(Green).Mesh)));

    /// <summary>
    /// The legs come from one counter: i / 2 is a whole-number division that picks the x end, and i
    /// % 2 picks the z side, so leg 3 stands at (0.7, 0.3). They reach up to 1.4, inside the body,
    /// whose underside is at 1. The head points along -x.
    /// </summary>
    private static Piece Unicorn() => Piece.Of(m => m
        .Capsule(Snow, new(-0.6f, 1.6f, 0f), new(0.6f, 1.6f, 0f), 0.6f, 6)
        .Times(4, (leg, i) => leg.Rod(Snow, new(i / 2 * 1.4f - 0.7f, -0.5f, i % 2 * 0.6f - 0.3f),
            new(i / 2 * 1.4f - 0.7f, 1.4f, i % 2 * 0.6f - 0.3f), 0.18f, sides: 4))
        .Rod(Snow, new(-0.7f, 1.7f, 0f), new(-1.1f, 2.9f, 0f), 0.42f, 0.3f, 5)
        .Rod(Snow, new(-0.9f, 3f, 0f), new(-1.85f, 2.65f, 0f), 0.38f, 0.24f, 5)
        .Cone(Gold, new(-1.25f, 3.2f, 0f), new(-1.7f, 4.2f, 0f), 0.14f, 4)
        .Ball(Pink, new(-0.65f, 2.7f, 0f), new Vector3(0.36f, 0.8f, 0.3f), 5)
        .Cone(Purple, new(1.7f, 0.7f, 0f), new(1.05f, 2f, 0f), 0.36f, 4));

    /// <summary>
    /// Inner rings are smaller but thicker: radii 1.15, 0.77 and 0.39 with depths 0.3, 0.38 and
    /// 0.46. Each therefore stands proud of the one around it and is not buried in it.
    /// </summary>
    private static Piece Lolly(Color one, Color other) => Piece.Of(m => m
        .Rod(Snow, new(0f, -0.6f, 0f), new(0f, 3f, 0f), 0.11f, sides: 4)
        .At(new(0f, 3.3f, 0f), head => head.Times(3, (ring, i) =>
            ring.Prism(i == 1 ? other : one, 0.3f + i * 0.08f, Outline.Polygon(10 - i * 2, 1.15f - i * 0.38f)))));

    private static Piece Gumdrop(Color sugar) => Piece.Of(m => m.Dome(sugar, new(0f, -0.6f, 0f), new(1f, 2f, 1f)));

    /// <summary>
    /// The icing starts at radius 2.2 and height 2, just inside the wrapper, which is about 2.26
    /// wide there and ends at 2.2, so no gap shows between them.
    /// </summary>
    private static Piece Cupcake(Color icing) => Piece.Of(m => m
        .Lathe(Wood, 10, faceted: true, new(1.7f, -0.6f), new(2.3f, 2.2f))
        .Lathe(icing, 8, faceted: false, new(2.2f, 2f), new(2.6f, 2.7f), new(1.6f, 3.4f), new(1.6f, 4f), new(0f, 5f))
        .Ball(Red, new(0f, 5.3f, 0f), 0.6f, 6));

    /// <summary>
    /// The icing is a second, slightly thinner ring pushed 0.35 along the axis, so it breaks
    /// through the dough on one face only. The turn of -80 degrees stands the flat ring almost
    /// upright.
    /// </summary>
    private static Piece Doughnut() => Piece.Of(m => m.At(new(0f, 2.2f, 0f), new(-80f, 0f, 0f), ring => ring
        .Ring(Wood, Vector3.Zero, 1.8f, 0.9f, 9, 5)
        .Ring(Purple.Lighter(0.3f), new(0f, 0.35f, 0f), 1.8f, 0.78f, 9, 5)));

    /// <summary>
    /// The holes are not cut out. They are orange prisms 1.44 deep in a wedge 1.4 deep, so they
    /// show 0.02 beyond either face and do not flicker against it. They step down with the slope,
    /// at heights 0.55, -0.1 and -0.15.
    /// </summary>
    private static Piece Wedge() => Piece.Of(m => m.At(new(0f, 0.5f, 0f), wedge => wedge
        .Prism(Lemon, 1.4f, new(-1.3f, -1f), new(1.7f, -1f), new(1.7f, -0.3f), new(-1.3f, 1.5f))
        .Times(3, (hole, i) => hole.At(new(i * 0.7f - 0.8f, 0.55f - i * 0.35f - i % 2 * 0.3f, 0f), through => through
            .Prism(Orange, 1.44f, Outline.Polygon(6, 0.32f - i * 0.05f))))));

    /// <summary>
    /// Both slopes meet at the rim (1.1, 0.4). The bowl's floor stays at height 0 because
    /// Grounds.Rolling never rises above that and so cannot cover it.
    /// </summary>
    private static Piece Crater() => Piece.Of(m => m
        .Lathe(Lemon, 7, faceted: false, new(1.7f, -0.6f), new(1.1f, 0.4f))
        .Lathe(Orange, 7, faceted: false, new(1.1f, 0.4f), new(0f, 0f)));

    private static Piece Grapes() => Piece.Of(m => m
        .Around(4, (grape, _) => grape.Ball(Purple, new(0f, 0.2f, 0.65f), 0.55f, 5))
        .Ball(Purple.Lighter(0.2f), new(0f, 1f, 0f), 0.55f, 5)
        .Sheet(Green, new(0f, 1.4f, 0f), new(0.4f, 2.2f, 0f), new(1.2f, 2f, 0f), new(0.8f, 1.4f, 0f)));

    /// <summary>
    /// Each wheel's top, i * 1.6 + 1, is the next one's underside, so the stack has no gaps. Radii
    /// shrink from 2.6 to 1.6, and the middle wheel is shifted by 0.4.
    /// </summary>
    private static Piece Wheels() => Piece.Of(m => m.Times(3, (stack, i) => stack.Rod(
        i == 1 ? Cream : Red, new(i % 2 * 0.4f, i * 1.6f - 0.6f, 0f), new(i % 2 * 0.4f, i * 1.6f + 1f, 0f),
            2.6f - i * 0.5f, sides: 9)));

    private static Piece Twinkle() => Piece.Of(m => m.Prism(Lemon, 0.2f, Outline.Star(5, 0.6f, 0.27f)));

    /// <summary>
    /// The ring is squashed to a quarter of its thickness and tilted. It begins at 3.3 - 0.45 =
    /// 2.85, clear of the globe's radius of 2.2.
    /// </summary>
    private static Piece Planet(Color surface, Color ring) => Piece.Of(m => m
        .Ball(surface, Vector3.Zero, 2.2f, 11)
        .At(Vector3.Zero, new(-14f, 0f, 20f), new Vector3(1f, 0.25f, 1f), tilted =>
            tilted.Ring(ring, Vector3.Zero, 3.3f, 0.45f, 14, 3)));

    /// <summary>
    /// Borrows the arrow's mesh, copied into a new one at seven times the size and turned, so a
    /// change to that arrow model shows here too.
    /// </summary>
    private static Piece Rocket() =>
        Piece.Of(m => m.At(Vector3.Zero, new(-60f, 70f, 0f), 7f, hull => hull.Add(ArrowModels.Get("Rocket").Mesh)));
}

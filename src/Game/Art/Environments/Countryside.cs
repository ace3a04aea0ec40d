/*
 * Describes the landscapes of seven environments: sky colours, road palette, ground, and the
 * pieces to scatter in near, middle and far rows. Of picks one by type, mixing pieces from Nature,
 * Buildings and Dreamlands with the private ones below, which are modelled at one size and
 * multiplied to suit a row. Distance is a function that draws the backdrop when called, and
 * Weather is set only where something drifts in the air. Piece fronts face -z, the player's side.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Game.Art.Nature;
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

internal static class Countryside
{
    /// <summary>
    /// Makes a new Landscape on each call, and returns null for a type without a case here, so
    /// callers must handle that. One model can serve two rows through its scale: Mesa is used at
    /// 0.45 in the middle and 1.2 far away.
    /// </summary>
    public static Landscape? Of(GameEnvironmentType type) => type switch
    {
        GameEnvironmentType.Forest => new(Color.Hex(0x3FA2F7), Color.Hex(0xD3F0F5), RoadPalette.Standard)
        {
            Ground = Grounds.Rolling(Color.Hex(0x86D94E), Color.Hex(0x62C445)),
            Near = [Bush(Green, Red), Toadstool(Red), Flowers(Snow), Flowers(Pink), Fir(Pine) * 0.8f,
                Rocks(Steel) * 0.7f],
            Middle = [Fir(Pine) * 1.6f, Fir(Green) * 1.3f, Tree(Lime) * 1.5f, Tree(Green) * 1.6f, Tree(Orange) * 1.3f],
            Far = [Hill(Lime.Darker(0.1f)), Hill(Green), Fir(Pine) * 3f],
            Distance = s => s.Orb(Lemon, 7f, 8.5f, 2f).Clouds(Snow).Hills(Green),
        },
        GameEnvironmentType.Desert => new(Color.Hex(0x37B4EE), Color.Hex(0xFFE9C2), RoadPalette.Of(Cream, Teal, Snow))
        {
            Ground = Grounds.Rolling(Color.Hex(0xF8C667), Color.Hex(0xEDAB4C), 0.9f),
            Near = [Cactus(), Cactus() * 0.7f, Rocks(Coral.Darker(0.15f)) * 0.8f, Bush(Lime.Darker(0.2f), Pink) * 0.7f],
            Middle = [Cactus() * 1.9f, Palm() * 1.5f, Rocks(Wood) * 2f, Mesa() * 0.45f],
            Far = [Mesa() * 1.2f, Pyramid(), Pyramid() * 0.7f],
            Distance = s => s.Orb(Cream, -7f, 8.5f, 3f).Mesas(Coral),
        },
        GameEnvironmentType.Mountains =>
            new(Color.Hex(0x2F86EA), Color.Hex(0xE2F1FF), RoadPalette.Of(Sand.Lighter(0.5f), Blue, Snow))
            {
                Ground = Grounds.Rolling(Color.Hex(0x9FD68A), Color.Hex(0x7DB7A0), 1.1f),
                Near = [Rocks(Steel), Rocks(Silver) * 0.7f, Fir(Pine, Snow) * 0.8f, Flowers(Sky)],
                Middle = [Fir(Pine, Snow) * 1.6f, Mountain(Steel, Snow) * 0.42f, Buildings.Cottage(Wood, Red) * 1.1f,
                Fir(Teal, Snow) * 1.3f],
                Far = [Mountain(Steel, Snow) * 1.3f, Mountain(Slate.Lighter(0.2f), Snow) * 1.6f],
                Distance = s => s.Clouds(Snow).Peaks(Blue.Lighter(0.3f), 13f),
            },
        GameEnvironmentType.Asia => new(Color.Hex(0xFF9DB0), Color.Hex(0xFFEBD6), RoadPalette.Of(Cream, Red, Gold))
        {
            Ground = Grounds.Rolling(Color.Hex(0x9BDB7A), Color.Hex(0x6CC88A)),
            Near = [Bamboo(), Buildings.Lamp(Wine, Red), Rocks(Steel) * 0.7f, Tree(Blush) * 0.8f],
            Middle = [Tree(Blush) * 1.6f, Tree(Pink) * 1.4f, Bamboo() * 1.7f, Buildings.Pagoda(2)],
            Far = [Buildings.Pagoda(4) * 1.5f, Mountain(Teal.Lighter(0.2f), Snow), Tree(Blush) * 3f],
            Distance = s => s.Orb(Coral, 8f, 9f, 4f).Clouds(Cream).Peaks(Lilac),
            Weather = Specks(0.8f, 0.16f, Blush, Pink),
        },
        GameEnvironmentType.Volcano =>
            new(Color.Hex(0x7A2A5C), Color.Hex(0xFF9A5A), RoadPalette.Of(Silver, Slate, Gold))
            {
                Ground = Grounds.Rolling(Color.Hex(0xFFB02E), Color.Hex(0xF5482E), 0.4f),
                Near = [Rocks(Ink.Lighter(0.12f)) * 1.3f, Rocks(Slate), Crystals(Wine)],
                Middle = [Rocks(Slate) * 3f, Volcano() * 0.4f, DeadTree() * 1.5f],
                Far = [Volcano() * 1.3f, Volcano(), Mountain(Slate, Ink)],
                Distance = s => s.Clouds(Wine).Peaks(Ink, 11f),
                Weather = Specks(-1.6f, 0.14f, Lemon, Orange),
            },
        GameEnvironmentType.Halloween =>
            new(Color.Hex(0x2B1B66), Color.Hex(0x9A6BD0), RoadPalette.Of(Lilac.Lighter(0.6f), Orange, Ink))
            {
                // The ghost is the one piece here that is lifted off the ground, and its mesh is
                // closed underneath for that reason.
                Ground = Grounds.Rolling(Color.Hex(0x55689A), Color.Hex(0x3C4C78), 0.8f),
                Near = [Pumpkin(), Pumpkin() * 0.7f, Gravestone(), Toadstool(Lime) * 0.8f],
                Middle = [DeadTree() * 1.7f, Pumpkin() * 2f, Ghost().Floating(3f, 7f), Fir(Navy) * 1.6f],
                Far = [Buildings.Castle(Slate, Purple), DeadTree() * 3.5f, Hill(Navy)],
                Distance = s => s.Stars().Orb(Cream, -8f, 11f, 3.6f).Hills(Ink),
            },
        GameEnvironmentType.Christmas =>
            new(Color.Hex(0x3D6FD9), Color.Hex(0xDCEBFF), RoadPalette.Of(Sand.Lighter(0.45f), Red, Snow))
            {
                // Baubles is handed over as a method, for Fir to run on its own builder; the scale
                // that follows then enlarges tree and trimmings together.
                Ground = Grounds.Rolling(Snow, Color.Hex(0xD3E5FA), 0.8f),
                Near = [Snowman(), Present(Red, Gold), Present(Green, Red), Dreamlands.CandyCane()],
                Middle = [Fir(Pine, trimming: Baubles) * 1.7f, Fir(Pine, Snow) * 1.5f,
                Buildings.Cottage(Wood, Snow) * 1.2f],
                Far = [Mountain(Ice, Snow), Fir(Green, trimming: Baubles) * 3.4f],
                Distance = s => s.Stars(9f).Peaks(Sky, 8f),
                Weather = Specks(1.5f, 0.16f, Snow),
            },
        _ => null,
    };

    /// <summary>
    /// The second arm is turned by 180 degrees and starts 0.6 higher, so the two sides do not
    /// match.
    /// </summary>
    private static Piece Cactus() => Piece.Of(m => m
        .Capsule(Green, new(0f, -0.3f, 0f), new(0f, 3f, 0f), 0.5f, 6)
        .Ball(Pink, new(0f, 3.55f, 0f), 0.22f, 4)
        .Times(2, (side, i) => side.At(new(0f, 1.1f + i * 0.6f, 0f), new(0f, i * 180f, 0f), arm => arm
            .Rod(Green, Vector3.Zero, new(1.1f, 0f, 0f), 0.28f, sides: 4)
            .Capsule(Green, new(1.05f, 0f, 0f), new(1.05f, 1f, 0f), 0.32f, 5))));

    /// <summary>
    /// A change of colour needs a new Lathe, and each starts on the very ring where the last one
    /// stopped, such as radius 5.6 at height 7. Edit both or a gap opens. The final radius of 0
    /// closes the flat top.
    /// </summary>
    private static Piece Mesa() => Piece.Of(m => m
        .Lathe(Coral.Darker(0.12f), 6, faceted: true, new(9f, -1f), new(6f, 3.5f), new(5.6f, 7f))
        .Lathe(Peach, 6, faceted: true, new(5.6f, 7f), new(5.5f, 8.2f))
        .Lathe(Orange.Darker(0.1f), 6, faceted: true, new(5.5f, 8.2f), new(5.2f, 12f), new(0f, 12f)));

    private static Piece Pyramid() => Piece.Of(m => m.At(Vector3.Zero, new(0f, 40f, 0f), turned => turned
        .Lathe(Sand, 4, faceted: true, new(12f, -1f), new(2.5f, 10.5f))
        .Lathe(Gold, 4, faceted: true, new(2.5f, 10.5f), new(0f, 13.5f))));

    /// <summary>
    /// The outer canes tilt 6 degrees either way and the middle one is upright and 1 taller. Leaves
    /// start 0.5 higher on each cane: on the last at 4.3, just under its top at 4.4, so a bigger
    /// step would leave them hanging in the air.
    /// </summary>
    private static Piece Bamboo() => Piece.Of(m => m.Times(3, (clump, i) =>
        clump.At(new(i * 0.55f - 0.55f, -0.5f, i % 2 * 0.4f), new(0f, 0f, (1 - i) * 6f), cane => cane
            .Rod(i == 1 ? Green : Lime, Vector3.Zero, new(0f, 4.4f + i % 2, 0f), 0.16f, sides: 4)
            .Mirrored(leaf => leaf.Sheet(Pine, new(0f, 3.3f + i * 0.5f, 0f), new(0.5f, 4f + i * 0.5f, 0f),
                new(1.3f, 3.7f + i * 0.5f, 0f))))));

    /// <summary>
    /// The lava starts at radius 3.5, just inside the slope, which is about 3.57 wide at that
    /// height, and comes out above the open rim at 11. The orange rod is a stream down the -z side,
    /// where the player sees it.
    /// </summary>
    private static Piece Volcano() => Piece.Of(m => m
        .Lathe(Slate.Darker(0.25f), 7, faceted: true, new(11f, -1f), new(5.5f, 6f), new(3.4f, 11f))
        .Lathe(Orange, 7, faceted: true, new(3.5f, 10.6f), new(2.8f, 12.6f), new(0f, 12.8f))
        .Cone(Lemon, new(0f, 12.5f, 0f), new(0f, 17f, 0f), 1.7f, 5)
        .Rod(Orange, new(0f, 11f, -3f), new(1f, 5.5f, -5.6f), 0.9f, 0.5f, 4)
        .At(new(1f, 19f, 0f), Vector3.Zero, 1.7f, smoke => smoke.Cloud(Steel)));

    /// <summary>
    /// Steps of 170 degrees put successive boughs on nearly opposite sides without lining up: 0,
    /// 170, 340 and 150. The upright twigs start just inside the bough ends to hide the joint.
    /// </summary>
    private static Piece DeadTree() => Piece.Of(m => m
        .Cone(Ink, new(0f, -0.6f, 0f), new(0.3f, 5.4f, 0f), 0.5f, 5)
        .Times(4, (tree, i) => tree.At(new(0.1f, 1.8f + i * 0.6f, 0f), new(0f, i * 170f, 0f), bough => bough
            .Rod(Ink, Vector3.Zero, new(1.2f, 0.5f, 0f), 0.2f, 0.12f, 3)
            .Cone(Ink, new(1.15f, 0.45f, 0f), new(1.5f, 1.7f, 0f), 0.13f, 3))));

    /// <summary>
    /// The ball is added while the painter's argument is being worked out, so it is in the mesh
    /// before the face goes on. Both are built at radius 1 inside the same squashed frame, which
    /// keeps the face on the surface. The half turn brings the face round to -z; the stem stays
    /// outside that frame.
    /// </summary>
    private static Piece Pumpkin() => Piece.Of(m => m
        .Rod(Pine, new(0f, 1.5f, 0f), new(0.2f, 2.2f, 0f), 0.18f, sides: 4)
        .At(new(0f, 0.7f, 0f), new(0f, 180f, 0f), new Vector3(1.25f, 1f, 1.1f), head =>
            Faces.Glowing(Lemon)(new FacePainter(head.Ball(Orange, Vector3.Zero, 1f), HeadShape.Round))));

    /// <summary>
    /// The outline runs anticlockwise: two bottom corners, then the arc from the right shoulder
    /// over to the left. Its points must keep that order. The slab reaches about 0.5 into the
    /// ground, which hides the foot of the tilted stone.
    /// </summary>
    private static Piece Gravestone() => Piece.Of(m => m.At(new(0f, 1f, 0f), new(0f, 0f, 7f), stone => stone
        .Prism(Steel, 0.45f, [new(-0.75f, -1.5f), new(0.75f, -1.5f), .. Outline.Arc(new(0f, 0.3f), 0.75f, 0f, 180f, 4)])
        .Box(Slate, Vector3.Zero, new(0.8f, 0.16f, 0.5f))
        .Box(Slate, new(0f, -0.4f, 0f), new(0.6f, 0.16f, 0.5f))));

    /// <summary>
    /// The profile begins at radius 0 and height 0.5, then drops to the hem at 0, which gives a
    /// hollowed underside instead of an open hole when seen from below.
    /// </summary>
    private static Piece Ghost() => Piece.Of(m => m
        .Lathe(Snow, 7, faceted: false, new(0f, 0.5f), new(1.2f, 0f), new(0.9f, 1.6f), new(0.6f, 2.3f), new(0f, 2.6f))
        .Mirrored(eye => eye.Ball(Ink, new(0.32f, 1.7f, -0.76f), new Vector3(0.17f, 0.28f, 0.15f), 4)));

    /// <summary>
    /// The red band covers the joint of the two balls, which overlap between heights 1.3 and 1.65.
    /// </summary>
    private static Piece Snowman() => Piece.Of(m => m
        .Ball(Snow, new(0f, 0.6f, 0f), 1.05f, 7)
        .Ball(Snow, new(0f, 2f, 0f), 0.7f, 7)
        .Rod(Red, new(0f, 1.35f, 0f), new(0f, 1.6f, 0f), 0.7f, sides: 6)
        .Rod(Ink, new(0f, 2.5f, 0f), new(0f, 3.2f, 0f), 0.45f, sides: 6)
        .Cone(Orange, new(0f, 2f, -0.6f), new(0f, 1.95f, -1.3f), 0.13f, 4)
        .Mirrored(eye => eye.Ball(Ink, new(0.25f, 2.2f, -0.58f), 0.1f, 4)));

    /// <summary>
    /// The ribbons stand 0.05 outside the paper. The bow is two cones whose points meet at the
    /// middle of the lid.
    /// </summary>
    private static Piece Present(Color paper, Color ribbon) => Piece.Of(m => m
        .Box(paper, new(0f, 0.5f, 0f), new(1.7f, 2f, 1.7f))
        .Box(ribbon, new(0f, 0.5f, 0f), new(0.35f, 2.1f, 1.8f))
        .Box(ribbon, new(0f, 0.5f, 0f), new(1.8f, 2.1f, 0.35f))
        .Mirrored(bow => bow.Cone(ribbon, new(0.7f, 2f, 0f), new(0f, 1.5f, 0f), 0.35f, 4)));

    /// <summary>
    /// Placed for a fir at scale 1. The remainder i % 3 picks one of three tiers, higher ones
    /// closer to the trunk to follow the taper: i = 5 gives a gold ball at height 3.5, 0.68 out.
    /// </summary>
    private static void Baubles(MeshBuilder fir) => fir
        .At(new(0f, 5.6f, 0f), star => star.Prism(Gold, 0.15f, Outline.Star(5, 0.55f, 0.25f)))
        .Around(7, (bauble, i) =>
            bauble.Ball(i % 2 == 0 ? Red : Gold, new(0f, 1.1f + i % 3 * 1.2f, 1.4f - i % 3 * 0.36f), 0.22f, 4));
}

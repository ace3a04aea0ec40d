/*
 * Builds the scenery for the sea, seabed, dock and treasure settings. Of chooses a Landscape by
 * environment type and fills its ground, backdrop and prop lists, and for two settings its
 * weather, from the private builders below and from the Nature and Buildings helpers. The builders
 * hold no state; they return a Piece that Of may enlarge, float or, at the dock, hand to OnJetty
 * to be set on a deck.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Game.Art.Nature;
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>
/// Props that stand in water or sand start below y 0, often at -0.6, so that the rolling ground
/// does not show their undersides. Some details, such as the fish's eye, the container bars and the
/// goblet's gem, exist on the -z side alone and vanish if a piece is turned round.
/// </summary>
internal static class Waters
{
    /// <summary>
    /// Returns null for a type with no arm here, which the caller has to handle. Props recur with
    /// multipliers that grow with distance: the island appears at 0.55, 1.3 and 2.6 in Near, Middle
    /// and Far.
    /// </summary>
    public static Landscape? Of(GameEnvironmentType type) => type switch
    {
        GameEnvironmentType.Sea => new(Color.Hex(0x2FA8FF), Color.Hex(0xCFF6FF), RoadPalette.Of(Cream, Coral, Snow))
        {
            Ground = Grounds.Rolling(Color.Hex(0x35D2E8), Color.Hex(0x18A9E0), 0.6f),
            Near = [Buoy(), Rocks(Steel), Piece.Of(m => m.Ring(Coral, new(0f, 0.1f, 0f), 0.8f, 0.3f, 7, 4)),
                Island() * 0.55f],
            Middle = [Island() * 1.3f, Boat(Red, Snow), Boat(Gold, Coral) * 1.2f],
            Far = [Island() * 2.6f, Lighthouse(), Boat(Navy, Cream) * 2.2f],
            Distance = s => s.Orb(Lemon, -7f, 8.5f, 2.2f).Clouds(Snow).Hills(Teal, 2.5f),
        },
        GameEnvironmentType.Undersea =>
            new(Color.Hex(0x0D57B8), Color.Hex(0x3CCBE0), RoadPalette.Of(Cream, Pink, Lemon))
            {
                Ground = Grounds.Rolling(Color.Hex(0x7FDDD0), Color.Hex(0x4DBFC7), 0.9f),
                Near = [Branches(Coral), Branches(Lilac), Kelp(), Starfish(), Fish(Orange).Floating(2f, 6f)],
                Middle = [Kelp() * 2.4f, Branches(Pink) * 2.2f, Fish(Lemon).Floating(4f, 11f) * 1.5f, Jellyfish()
                .Floating(5f, 11f)],
                Far = [Rocks(Navy.Lighter(0.2f)) * 8f, Kelp() * 4.5f, Fish(Blue).Floating(10f, 20f) * 5f],
                Distance = s => s.Peaks(Navy, 8f),
                Weather = Specks(-1.6f, 0.22f, Ice, Snow),
            },
        GameEnvironmentType.Dock =>
            new(Color.Hex(0x5B8DEB), Color.Hex(0xFFE0BD), RoadPalette.Of(Silver.Lighter(0.3f), Gold, Ink))
            {
                // Crates and barrels go through OnJetty below, which gives them a deck and piles
                // in place of the rolling ground.
                Ground = Grounds.Rolling(Color.Hex(0x3F9BDB), Color.Hex(0x2A76C4), 0.4f),
                Near = [OnJetty(Buildings.Crates(Wood)), OnJetty(Buildings.Barrel(Blue, Silver)), Buoy()],
                Middle = [Containers(Red, Teal, Gold), Containers(Blue, Orange, Green), Boat(Slate, Snow)],
                Far = [Crane(), Crane() * 1.2f, Containers(Orange, Navy, Red) * 2.2f, Lighthouse()],
                Distance = s => s.Orb(Gold, 9f, 6f, 3f).Clouds(Cream).Towers(Steel, 5f),
            },
        GameEnvironmentType.Treasure => new(Color.Hex(0x5A2E8F), Color.Hex(0xFFC97A), RoadPalette.Of(Cream, Wine, Gold))
        {
            Ground = Grounds.Rolling(Color.Hex(0x9457C9), Color.Hex(0x7540AD), 1f),
            Near = [Crystals(Red), Crystals(Teal), Chest(), Coins()],
            Middle = [Coins() * 2.6f, Chest() * 2f, Crystals(Mint) * 2.4f, Goblet()],
            Far = [Mountain(Gold, Lemon) * 0.9f, Crystals(Sky) * 5.5f, Goblet() * 2.8f],
            Distance = s => s.Stars(8f).Hills(Orange, 7f),
            Weather = Specks(-0.4f, 0.14f, Lemon, Snow),
        },
        _ => null,
    };

    /// <summary>
    /// The lamp's ball reaches down to y 1.6, into the cone that ends at 1.7, so they join.
    /// </summary>
    private static Piece Buoy() => Piece.Of(m => m
        .Rod(Red, new(0f, -0.6f, 0f), new(0f, 0.4f, 0f), 0.8f, sides: 6)
        .Rod(Snow, new(0f, 0.4f, 0f), new(0f, 1.7f, 0f), 0.5f, 0.2f, 5)
        .Ball(Gold, new(0f, 1.9f, 0f), 0.3f, 5));

    /// <summary>
    /// The dome's centre lies under the surface and its top comes to 0.9. The palm is rooted at
    /// 0.7, a little inside the sand, to hide the foot of its trunk.
    /// </summary>
    private static Piece Island() => Piece.Of(m => m
        .Dome(Sand, new(0f, -0.6f, 0f), new(3.2f, 1.5f, 2.8f), 8, faceted: true)
        .At(new(-0.7f, 0.7f, 0f), palm => palm.Palm())
        .Ball(Green, new(1.3f, 0.7f, -0.5f), 0.75f, 5, faceted: true));

    /// <summary>
    /// The hull is a side view in x and y, given a width of 1.8, with its keel at -0.7 and its deck
    /// at 0.9. The two sails keep 0.15 from the mast's axis, clear of its 0.1 radius, and their
    /// free corners swing to -z so that they are not flat.
    /// </summary>
    private static Piece Boat(Color hull, Color sail) => Piece.Of(m => m
        .Prism(hull, 1.8f, new(-1.9f, -0.7f), new(1.7f, -0.7f), new(2.9f, 0.9f), new(-2.5f, 0.9f))
        .Rod(Brown, Vector3.Zero, new(0f, 6.4f, 0f), 0.1f, sides: 4)
        .Sheet(sail, new(0.15f, 1.4f, 0f), new(0.15f, 6.2f, 0f), new(2.7f, 1.4f, -0.4f))
        .Sheet(Snow, new(-0.15f, 1.4f, 0f), new(-0.15f, 5.2f, 0f), new(-2f, 1.4f, -0.3f)));

    /// <summary>
    /// Banded calls back with the origin at the tower's top, which is why the rocks at the foot are
    /// placed at y -13. That number depends on the height Banded uses, and must change with it.
    /// </summary>
    private static Piece Lighthouse() => Buildings.Banded(Red, Snow, top => top
        .Rod(Lemon, Vector3.Zero, new(0f, 1.6f, 0f), 1.1f, sides: 6)
        .Cone(Navy, new(0f, 1.6f, 0f), new(0f, 3.4f, 0f), 1.8f, 6)
        .Dome(Steel, new(0f, -13f, 0f), new(5f, 2.4f, 5f), 6, faceted: true));

    /// <summary>
    /// Five forks share a root and lean outwards. The second rod starts at 1.1, inside the first,
    /// which ends at 1.2. The remainder i % 3 varies the tips: 2, 2.5, 3, 2 and 2.5 high.
    /// </summary>
    private static Piece Branches(Color color) => Piece.Of(m => m.Around(5, (fork, i) => fork
        .Rod(color, new(0f, -0.6f, 0f), new(0f, 1.2f, 0.7f), 0.25f, 0.2f, 3)
        .Rod(color.Lighter(0.2f), new(0f, 1.1f, 0.7f), new(0.2f, 2f + i % 3 * 0.5f, 0.9f), 0.2f, 0.26f, 4)));

    /// <summary>
    /// Twelve sheets make three blades of four segments: i / 4, a whole-number division, is the
    /// blade and i % 4 the segment.
    /// </summary>
    private static Piece Kelp() => Piece.Of(m => m.Times(12, (leaves, i) =>
    {
        // Gives one side of a blade at a joint from 0 to 4. Odd joints shift by 0.35 for the
        // zigzag, and the half width shrinks from 0.32 at the root to 0 at the tip. For i = 5, the
        // lower joint is 1 of the middle blade: x is 0.35 plus or minus 0.24 and y is 0.6.
        Vector3 Edge(int joint, float side) => new(i / 4 * 0.7f - 0.7f + joint % 2 * 0.35f + side * (4 - joint) * 0.08f,
            joint * 1.2f - 0.6f, i / 4 * 0.2f);
        // Corners go round the segment in order, up one side and down the other; swapping two
        // would twist the sheet. Neighbours ask Edge for the same joint, so they meet exactly.
        leaves.Sheet(i / 4 == 1 ? Green : Pine, Edge(i % 4, -1f), Edge(i % 4 + 1, -1f), Edge(i % 4 + 1, 1f),
            Edge(i % 4, 1f));
    }));

    /// <summary>
    /// Untilted, the flat star would stand upright and face along z; the turn of 50 about x lays it
    /// back.
    /// </summary>
    private static Piece Starfish() =>
        Piece.Of(m =>
            m.At(new(0f, 0.4f, 0f), new(50f, 0f, 10f), star => star.Prism(Orange, 0.35f, Outline.Star(5, 1.2f, 0.5f))));

    /// <summary>
    /// Swims towards -x, with the tail starting at 0.7, inside the body's 0.9.
    /// </summary>
    private static Piece Fish(Color scales) => Piece.Of(m => m
        .Ball(scales, Vector3.Zero, new Vector3(0.9f, 0.55f, 0.3f), 7)
        .Sheet(scales.Darker(0.15f), new(0.7f, 0f, 0f), new(1.5f, 0.55f, 0f), new(1.5f, -0.55f, 0f))
        .Ball(Ink, new(-0.5f, 0.12f, -0.2f), 0.1f, 4));

    /// <summary>
    /// The profile starts at the axis, which closes the bell from below. The arms hang to y -2.2,
    /// so the piece needs to be floated or lifted.
    /// </summary>
    private static Piece Jellyfish() => Piece.Of(m => m
        .Lathe(Blush, 7, faceted: false, new(0f, 0f), new(1.2f, 0f), new(0.9f, 0.8f), new(0f, 1.2f))
        .Around(5, (arm, _) => arm.Cone(Pink, new(0f, 0f, 0.6f), new(0.3f, -2.2f, 0.8f), 0.14f, 3)));

    /// <summary>
    /// Copies the cargo's Mesh into a new piece. The cargo's origin is at 0.8 while the planks end
    /// at 0.55, so cargo has to reach about 0.25 below its own origin to touch them. One corner
    /// pile, repeated four times, supports the deck.
    /// </summary>
    private static Piece OnJetty(Piece cargo) => Piece.Of(m => m
        .Box(Brown, new(0f, 0.4f, 0f), new(3f, 0.3f, 3f))
        .Around(4, (pile, _) =>
            pile.Rod(Brown.Darker(0.2f), new(1.3f, -0.6f, 1.3f), new(1.3f, 0.9f, 1.3f), 0.2f, sides: 4))
        .At(new(0f, 0.8f, 0f), deck => deck.Add(cargo.Mesh)));

    /// <summary>
    /// Laid out for three paints: x is -1.3, 0 and 1.3, and i % 2 lifts the middle one by 2.3, a
    /// full container height, to rest across the other two. Another count would still build, but
    /// off centre.
    /// </summary>
    private static Piece Containers(params Color[] paints) => Piece.Of(m => m
        .Box(Slate, Vector3.Zero, new(6f, 1.4f, 6f))
        .Times(paints.Length, (stack, i) => stack.At(new((i - 1) * 1.3f, 1.85f + i % 2 * 2.3f, 0f), box => box
            .Box(paints[i], Vector3.Zero, new(2.4f, 2.3f, 5f))
            .Mirrored(bar => bar.Box(paints[i].Darker(0.25f), new(0.4f, 0f, -2.5f), new(0.14f, 2f, 0.1f))))));

    /// <summary>
    /// The jib spans x -9 to 5, reaching far out on the side where the load hangs. The rope stops
    /// at 9.5, the load's upper face, and the legs end at 14, just inside the jib, whose underside
    /// is at 13.9.
    /// </summary>
    private static Piece Crane() => Piece.Of(m => m
        .Box(Slate, Vector3.Zero, new(7f, 2f, 6f))
        .Mirrored(leg => leg.Rod(Gold, new(2.4f, 0f, 0f), new(0.6f, 14f, 0f), 0.45f, sides: 4))
        .Box(Gold, new(-2f, 14.4f, 0f), new(14f, 1f, 1.2f))
        .Box(Red, new(2.6f, 13.2f, 0f), new(2.6f, 2f, 2f))
        .Rod(Ink, new(-7f, 14f, 0f), new(-7f, 9.5f, 0f), 0.1f, sides: 3)
        .Box(Teal, new(-7f, 8.6f, 0f), new(3.6f, 1.8f, 1.8f)));

    /// <summary>
    /// The nested placements make a hinge: the outer one turns by 50 about the chest's edge at z
    /// 0.7, and the inner one moves the lid back by its radius. Joined into one, they would turn
    /// the lid about its own middle. The inner quarter turn lays the half round along the chest's
    /// width.
    /// </summary>
    private static Piece Chest() => Piece.Of(m => m
        .Box(Wood, new(0f, 0.2f, 0f), new(2.2f, 1.8f, 1.4f))
        .Dome(Lemon, new(0f, 1.1f, 0f), new(1f, 0.6f, 0.6f), 6, faceted: true)
        .At(new(0f, 1.1f, 0.7f), new(50f, 0f, 0f), hinge => hinge.At(new(0f, 0f, -0.7f), new(0f, 90f, 0f), lid =>
            lid.Prism(Red, 2.2f, Outline.Arc(Vector2.Zero, 0.7f, 0f, 180f, 3))))
        .Mirrored(strap => strap.Box(Gold, new(0.7f, 0.2f, 0f), new(0.25f, 1.85f, 1.5f))));

    /// <summary>
    /// Coins are 0.4 thick and rise in steps of 0.4, so the stack has no gaps from -0.5 to 1.9;
    /// shifts of 0, 0.1 and 0.2 make it uneven.
    /// </summary>
    private static Piece Coins() => Piece.Of(m => m.Times(6, (stack, i) => stack.Rod(
        i % 2 == 0 ? Lemon : Gold, new(i % 3 * 0.1f, i * 0.4f - 0.5f, 0f), new(i % 3 * 0.1f, i * 0.4f - 0.1f, 0f), 0.8f,
            sides: 6)));

    /// <summary>
    /// The disc closes the cup just under its rim: radius 1.75 where the wall has 1.78.
    /// </summary>
    private static Piece Goblet() => Piece.Of(m => m
        .Lathe(Gold, 8, faceted: false, new(1.5f, -0.5f), new(0.35f, 0.6f), new(0.35f, 2.2f), new(1.6f, 3.4f),
            new(1.8f, 5.4f))
        .Disc(Wine, new(0f, 5.2f, 0f), 1.75f, sides: 8)
        .Ball(Red, new(0f, 4.2f, -1.55f), 0.45f, 4));
}

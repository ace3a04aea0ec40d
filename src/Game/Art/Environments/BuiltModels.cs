/*
 * Makes finished meshes, where Buildings makes Pieces, each from a single chain of MeshBuilder
 * calls with no shared state. Up gives a point on the vertical axis, but as the second argument of
 * At it is a turn about that axis in degrees. The pin, globe and chessman stand exactly on y = 0,
 * the balloon is centred on its ball, and the others reach below the ground line.
 */
using static Skyvolley.Engine.MeshBuilder;
using static Skyvolley.Game.Art.NatureModels;
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>Buildings, craft and outsized toys. Their fronts face -z, towards the player.</summary>
internal static class BuiltModels
{
    /// <summary>
    /// Each floor adds 1.6 of height and one strip of glass per side, set 0.04 outside the wall.
    /// The corners of a strip run the opposite way round from those in Buildings.Block, because
    /// these panes look along -z rather than +z.
    /// </summary>
    public static Mesh Block(Color wall, Color glass, int floors) => Make(m => m
        .Box(wall, Up(floors * 0.8f - 0.3f), new(4f, floors * 1.6f + 1f, 4f))
        .Box(wall.Lighter(0.5f), Up(floors * 1.6f + 0.5f), new(2.4f, 0.8f, 2.4f))
        .Around(4, (side, _) => side.Times(floors, (floor, i) => floor.At(new(0f, 0.5f + i * 1.6f, -2.04f), w => w
            .Face(glass, new(-1.5f, 0f, 0f), new(-1.5f, 0.8f, 0f), new(1.5f, 0.8f, 0f), new(1.5f, 0f, 0f))))));

    public static Mesh House(Color wall, Color roof) => Make(m => m.Box(wall, Up(0.8f), new(3.4f, 3f, 3.4f))
        .Cone(roof, Up(2.3f), Up(4.6f), 3f, 4).Box(Lemon, Up(1.2f), new(1f, 1f, 3.5f)));

    /// <summary>
    /// The spike's heights are fixed for four storeys: the top roof ends at 3.4 + 3 * 2.2 = 10, and
    /// the spike starts inside it at 9.5. Change the count and the spike must move too.
    /// </summary>
    public static Mesh Pagoda() => Make(m => m.Times(4, (storey, i) => storey
        .Box(Red, Up(0.7f + i * 2.2f), new(3.6f - i * 0.6f, 2.4f, 3.6f - i * 0.6f))
        .Cone(Teal, Up(1.7f + i * 2.2f), Up(3.4f + i * 2.2f), 4f - i * 0.55f, 4))
        .Cone(Gold, Up(9.5f), Up(12f), 0.3f, 4));

    /// <summary>
    /// Each band starts at the radius and height where the last one ended, so the wall has no
    /// steps. The fourth ends at 3 * 2.2 + 1.2 = 7.8, where the lemon lantern begins.
    /// </summary>
    public static Mesh Tower(Color wall, Color band, Color roof) => Make(m => m
        .Times(4, (t, i) => t.Lathe(
            i % 2 == 0 ? wall : band, 8, false, new(1.6f - i * 0.15f, i * 2.2f - 1f),
            new(1.45f - i * 0.15f, i * 2.2f + 1.2f)))
        .Rod(Lemon, Up(7.8f), Up(8.8f), 0.8f, sides: 6).Cone(roof, Up(8.8f), Up(11.5f), 1.5f));

    /// <summary>
    /// Unit-sized, with a base radius of 1, so the user's scale sets its real size. The gold cap is
    /// slightly wider than the sand at its height and covers the tip.
    /// </summary>
    public static Mesh Pyramid() => Make(m => m.At(Up(0f), Up(35f), p => p
        .Cone(Sand, Up(-0.1f), Up(1.1f), 1f, 4).Cone(Gold, Up(0.85f), Up(1.12f), 0.23f, 4)));

    public static Mesh Boat(Color hull) => Make(m => m
        .At(Up(0.1f), h => h.Prism(hull, 1.4f, new(-1.5f, -0.6f), new(1.5f, -0.6f), new(2.2f, 0.5f), new(-2f, 0.5f)))
        .Sheet(Snow, Up(0.9f), Up(5f), new(2f, 0.9f, 0f))
        .Sheet(Lemon, new(-0.2f, 0.9f, 0f), new(-0.2f, 4f, 0f), new(-1.7f, 0.9f, 0f)));

    public static Mesh Balloon(Color color) => Make(m => m.Ball(color, Up(0f), 1f).Ring(Snow, Up(0f), 0.96f, 0.1f, 8, 3)
        .Rod(color, Up(-1.35f), Up(-0.65f), 0.2f, 0.7f).Box(Wood, Up(-1.65f), new(0.4f)));

    /// <summary>
    /// Smaller rings are thicker, 0.3, 0.4 and then 0.5, so each shows through the faces of the one
    /// around it.
    /// </summary>
    public static Mesh Lollipop(Color color) => Make(m => m.Rod(Snow, Up(-1f), Up(4f), 0.14f, sides: 4)
        .At(Up(4.6f), sweet => sweet.Times(3, (ring, i) =>
            ring.Prism(i == 1 ? Snow : color, 0.3f + i * 0.1f, Outline.Polygon(9, 1.4f - i * 0.45f)))));

    public static Mesh Cake(Color icing) => Make(m => m.Rod(Wood, Up(-0.5f), Up(1.2f), 1f, 1.3f, faceted: true)
        .Dome(icing, Up(1.2f), new(1.45f, 1.2f, 1.45f)).Ball(Red, Up(2.6f), 0.35f, 5));

    /// <summary>
    /// One strap wraps the front, top and back; its copy, turned by 90 degrees, covers the sides.
    /// Both stand 0.05 proud of the crate.
    /// </summary>
    public static Mesh Crate(Color color, Color strap) => Make(m => m.Box(color, Up(0.6f), new(2f))
        .Box(strap, Up(0.6f), new(0.4f, 2.1f, 2.1f))
        .At(Up(0f), Up(90f), band => band.Box(strap, Up(0.6f), new(0.4f, 2.1f, 2.1f))));

    public static Mesh Crane() => Make(m => m.Box(Gold, Up(5f), new(0.8f, 12f, 0.8f))
        .Box(Gold, Up(10f), new(8f, 0.6f, 0.6f)).Box(Slate, new(3f, 9.3f, 0f), new(1.4f))
        .Box(Ink, new(-3.4f, 8.5f, 0f), new(0.1f, 3f, 0.1f)).Box(Blue, new(-3.4f, 6.5f, 0f), new(2.4f, 1.2f, 1.2f)));

    public static Mesh Cog(Color color) => Make(m => m.At(Up(1.3f), cog => cog
        .Prism(color, 0.6f, Outline.Star(9, 2f, 1.4f)).Prism(Slate, 0.8f, Outline.Polygon(6, 0.6f))));

    /// <summary>
    /// The red ring sits on the neck, the profile point of radius 0.33 at height 3.2; move them
    /// together.
    /// </summary>
    public static Mesh Pin() => Make(m => m.Ring(Red, Up(3.2f), 0.33f, 0.12f, 8, 3).Lathe(Snow, 8, false,
        new(0.45f, 0f), new(0.85f, 1.4f), new(0.33f, 3.2f), new(0.5f, 4f), new(0.3f, 4.5f), new(0f, 4.6f)));

    /// <summary>
    /// The dark balls are centred about 0.91 from the middle of the big one, so only their caps
    /// break its surface.
    /// </summary>
    public static Mesh Globe(Color color) => Make(m => m.Ball(color, Up(1f), 1f, 10)
        .Mirrored(hole => hole.Ball(Ink, new(0.2f, 1.45f, -0.76f), 0.15f, 4)));

    /// <summary>
    /// The collar, head and star are placed from height, so a piece of another size needs only a
    /// new value there. The star is added as a ready mesh.
    /// </summary>
    public static Mesh Chessman(Color color, bool crowned) => Make(m =>
    {
        var height = crowned ? 5f : 2.6f;
        m.Lathe(color, 8, false, new(1.2f, 0f), new(1.1f, 0.5f), new(0.6f, 0.9f), new(0.35f, height))
            .Rod(color, Up(height - 0.2f), Up(height), 0.8f).Ball(color, Up(height + 0.6f), 0.7f, 7);
        if (crowned)
            m.At(Up(height + 1.8f), top => top.Add(Star(Gold)));
    });

    /// <summary>
    /// The holes are balls 1.15 deep each way in a slab that is 1 deep each way, so they show on
    /// both sides. Their centres climb with i * i, to 0.3, 0.55 and 1.3, and stay under the sloping
    /// top.
    /// </summary>
    public static Mesh Wedge() => Make(m => m
        .At(Up(0.5f), w => w.Prism(Gold, 2f, new(-2f, -1f), new(2f, -1f), new(2f, 1.8f), new(-2f, 0.1f)))
        .Times(3, (hole, i) =>
            hole.Ball(Orange, new(i * 1.1f - 1f, 0.3f + i * i * 0.25f, 0f), new Vector3(0.4f, 0.4f, 1.15f), 6)));

    public static Mesh Snowman() => Make(m => m.Ball(Snow, Up(0.7f), 1.1f, 7).Ball(Snow, Up(2.2f), 0.75f, 7)
        .Cone(Red, Up(2.7f), Up(3.9f), 0.6f, 6).Cone(Orange, new(0f, 2.2f, -0.6f), new(0f, 2.2f, -1.4f), 0.15f, 4));
}

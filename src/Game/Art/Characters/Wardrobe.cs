/*
 * Adds ready-made pieces to a MeshBuilder and returns the builder, so that skins can chain them.
 * Each piece has fixed coordinates and relies on the caller's builder being in the right space:
 * head and body pieces expect a ball of radius 1 facing +z, and hand pieces the small space Figure
 * sets up for props. Hat and Stocking go through Worn to share its place and tilt, Belt builds on
 * Band, and paired pieces describe one side and leave the other to Mirrored.
 */
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>Pieces that several skins wear or hold.</summary>
internal static class Wardrobe
{
    /// <summary>A crown of a hat on a brim, tipped back so that the face shows from above.</summary>
    public static MeshBuilder Hat(this MeshBuilder head, Color color, float brim, Action<MeshBuilder> crown) =>
        head.Worn(hat => crown(hat.Rod(color, Vector3.Zero, new(0f, 0.1f, 0f), brim, sides: 10)));

    /// <summary>Draws from the hat line up.</summary>
    public static MeshBuilder Worn(this MeshBuilder head, Action<MeshBuilder> draw) =>
        head.At(new(0f, 0.56f, -0.12f), new(-16f, 0f, 0f), draw);

    /// <summary>
    /// Each piece starts inside the one before, which hides the seams: the trim ends at 0.25 and
    /// the cap starts at 0.2, and the bobble covers the tip of the drooping cone.
    /// </summary>
    public static MeshBuilder Stocking(this MeshBuilder head, Color color, Color trim) => head.Worn(hat => hat
        .Rod(trim, new(0f, -0.05f, 0f), new(0f, 0.25f, 0f), 0.95f)
        .Rod(color, new(0f, 0.2f, 0f), new(0.15f, 1f, 0f), 0.82f, 0.4f)
        .Cone(color, new(0.05f, 0.85f, 0f), new(0.95f, 1.15f, 0f), 0.38f, sides: 6)
        .Ball(trim, new(1f, 1.12f, 0f), 0.24f, sides: 6));

    /// <summary>
    /// The inner prism is thicker, 0.34 against 0.3, so it shows through the face of the outer one
    /// instead of being buried. At the default size its radius is 0.38 * 0.55, about 0.21.
    /// </summary>
    public static MeshBuilder RoundEars(this MeshBuilder head, Color outer, Color inner, float size = 0.38f) =>
        head.Mirrored(side => side.At(new(0.72f, 0.78f, 0f), ear => ear
            .Prism(outer, 0.3f, Outline.Polygon(8, size))
            .Prism(inner, 0.34f, Outline.Polygon(6, size * 0.55f))));

    /// <summary>
    /// Foot and tip describe one side. With the foot out at the side and the tip at x = 0, the two
    /// cones meet point to point, which is how the teddy bear gets its bow.
    /// </summary>
    public static MeshBuilder Spikes(this MeshBuilder head, Color color, Vector3 foot, Vector3 tip, float radius) =>
        head.Mirrored(side => side.Cone(color, foot, tip, radius, sides: 5));

    public static MeshBuilder Feelers(this MeshBuilder head, Color stalk, Color tip) => head.Mirrored(side => side
        .Rod(stalk, new(0.3f, 0.8f, 0f), new(0.65f, 1.55f, 0f), 0.06f, sides: 3)
        .Ball(tip, new(0.65f, 1.6f, 0f), 0.2f, sides: 6));

    /// <summary>
    /// The nose is centred almost on the muzzle's surface, so about half of it shows and a larger
    /// noseSize makes it stick out further.
    /// </summary>
    public static MeshBuilder Muzzle(this MeshBuilder head, Color color, Color nose, float noseSize = 0.13f) => head
        .Ball(color, new(0f, -0.38f, 0.78f), new Vector3(0.42f, 0.3f, 0.34f), sides: 7)
        .Ball(nose, new(0f, -0.25f, 1.08f), noseSize, sides: 5);

    public static MeshBuilder Beard(this MeshBuilder head, Color color) =>
        head.Rod(color, new(0f, -0.3f, 0.5f), new(0f, -1.35f, 0.9f), 0.72f, 0.15f, sides: 7);

    /// <summary>A band round the body, at a height from -1 to 1.</summary>
    public static MeshBuilder Band(this MeshBuilder body, Color color, float height, float width = 0.26f)
    {
        // Gives the ball's radius at height y plus 0.05, which keeps the band clear of the body. A
        // band at 0 has its edges at -0.13 and 0.13, where the radius is about 1.04. Both edges
        // must lie within -1 and 1, since the square root is not a number beyond that; at the
        // default width the height can go up to 0.87.
        Vector2 At(float y) => new(MathF.Sqrt(1f - y * y) + 0.05f, y);
        return body.Lathe(color, 8, faceted: false, At(height - width / 2f), At(height + width / 2f));
    }

    /// <summary>
    /// The buckle repeats the band's height of -0.3, so the two have to move together. It is gold
    /// whatever the belt's colour.
    /// </summary>
    public static MeshBuilder Belt(this MeshBuilder body, Color color) =>
        body.Band(color, -0.3f).Box(Gold, new(0f, -0.3f, 0.92f), new(0.42f, 0.36f, 0.16f));

    /// <summary>
    /// Turning by 96 degrees points the dome forward and slightly down. Its top, at 0.8 + 0.26 =
    /// 1.06 from the centre, just clears the body's surface.
    /// </summary>
    public static MeshBuilder Belly(this MeshBuilder body, Color color) =>
        body.At(Vector3.Zero, new(96f, 0f, 0f), belly => belly.Dome(color, new(0f, 0.8f, 0f), new(0.6f, 0.26f, 0.6f)));

    public static MeshBuilder Badge(this MeshBuilder body, Color color, Vector2[] outline) =>
        body.At(new(0f, 0.05f, 0.92f), badge => badge.Prism(color, 0.14f, outline));

    /// <summary>
    /// The points start at x = 0.2, which leaves a gap between the mirrored wings, and z stays at
    /// -0.9 or further back to keep them behind the body.
    /// </summary>
    public static MeshBuilder Wings(this MeshBuilder body, Color color) => body.Mirrored(side => side.Sheet(
        color, new(0.2f, 0.2f, -0.9f), new(1f, 1.5f, -1.1f), new(2.2f, 1.8f, -1.3f), new(2.2f, 0.8f, -1.3f),
            new(1.5f, 0f, -1.1f)));

    /// <summary>A stick, with something at its top.</summary>
    public static MeshBuilder Staff(this MeshBuilder hand, Color color, float length, Action<MeshBuilder> top) =>
        hand.Rod(color, new(0f, -1.6f, 0f), new(0f, length, 0f), 0.32f, sides: 5).At(Vector3.UnitY * length, top);

    /// <summary>
    /// The blade's lower edge is at 3.5 - 2.3 = 1.2, inside the guard, which spans 0.85 to 1.35, so
    /// no gap shows. Its point is at 6.5, or 0.39 of the character's height above the hand.
    /// </summary>
    public static MeshBuilder Blade(this MeshBuilder hand, Color color, Color guard) => hand
        .Box(guard, new(0f, 1.1f, 0f), new(2.4f, 0.5f, 0.8f))
        .At(new(0f, 3.5f, 0f), blade => blade.Prism(
            color, 0.35f, new(-0.6f, -2.3f), new(0.6f, -2.3f), new(0.7f, 1.8f), new(0f, 3f), new(-0.7f, 1.8f)));
}

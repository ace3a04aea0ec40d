/*
 * Models scenery as bare meshes, for Landscapes to wrap in scatter rules. Every method passes a
 * drawing callback to MeshBuilder.Make and caches nothing. Some models have a working size of
 * several units, while Hill, Peak, Planet, Star and Arch have a radius of about 1 and depend on
 * the caller to enlarge them.
 */
using static Skyvolley.Engine.MeshBuilder;
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>Plants, stone and weather. They reach a little below their origin, to stand on uneven ground.</summary>
internal static class NatureModels
{
    /// <summary>
    /// Serves as a point on the vertical axis and also, in Cactus, as a turn in degrees about it.
    /// </summary>
    public static Vector3 Up(float height) => new(0f, height, 0f);

    public static Mesh Tree(Color crown) => Make(m => m
        .Rod(Brown, Up(-1f), Up(3f), 0.4f, 0.25f, 4)
        .Ball(crown, Up(4f), 1.8f, 6, true).Ball(crown.Lighter(0.2f), new(1f, 3.1f, -0.6f), 1.1f, 5, true));

    /// <summary>
    /// Squaring i gives blends of 0, 0.25 and 1, so the top colour belongs mainly to the last tier,
    /// like a cap of snow.
    /// </summary>
    public static Mesh Fir(Color lower, Color top) => Make(m => m.Rod(Brown, Up(-1f), Up(1.5f), 0.3f, sides: 4)
        .Times(3, (t, i) => t.Cone(
            Color.Lerp(lower, top, i * i / 4f), Up(1f + i * 1.4f), Up(3.8f + i * 1.3f), 1.9f - i * 0.45f, 6, true)));

    /// <summary>
    /// The palm brings its own mound of sand, up to 0.7, so it can stand in water. The trunk starts
    /// inside it.
    /// </summary>
    public static Mesh Palm() => Make(m => m.Dome(Sand, Up(-0.6f), new(3f, 1.3f, 3f), 7, true)
        .Rod(Wood, Up(0f), new(0.6f, 5.5f, 0f), 0.35f, 0.2f, 5)
        .At(new(0.6f, 5.5f, 0f), top => top.Around(6, (leaf, i) => leaf.Sheet(
            i % 2 == 0 ? Green : Lime, Up(0f), new(-0.7f, 0.4f, 1.3f), new(0f, -0.9f, 2.8f), new(0.7f, 0.4f, 1.3f)))));

    /// <summary>
    /// The second arm is 0.7 higher and turned by 180 degrees, to the other side.
    /// </summary>
    public static Mesh Cactus(Color color) => Make(m => m.Capsule(color, Up(-1f), Up(4f), 0.5f, 6)
        .Times(2, (arm, i) => arm.At(Up(1.6f + i * 0.7f), Up(180f * i), a => a
            .Rod(color, Up(0f), new(1.2f, 0.2f, 0f), 0.3f, sides: 4)
            .Capsule(color, new(1.2f, 0.2f, 0f), new(1.2f, 1.3f, 0f), 0.33f, 5))));

    public static Mesh Fronds(Color color) => Make(m => m.Around(5, (frond, i) =>
        frond.Cone(color.Lighter(i * 0.07f), new(0f, -0.6f, 0.3f), new(0f, 2f + i * 0.5f, 1.2f), 0.45f, 4)));

    public static Mesh Mushroom(Color cap) => Make(m => m.Rod(Cream, Up(-0.6f), Up(1.1f), 0.35f, sides: 5)
        .Dome(cap, Up(1f), new(1.1f, 0.8f, 1.1f))
        .Around(4, (spot, _) => spot.Ball(Snow, new(0f, 1.5f, 0.6f), 0.22f, 4)));

    public static Mesh Rock(Color color) => Make(m => m.Ball(color, Up(0.1f), new Vector3(1.1f, 0.9f, 0.9f), 5, true)
        .Ball(color.Lighter(0.2f), new(1f, -0.1f, -0.4f), 0.6f, 4));

    /// <summary>
    /// The cap runs from the snow line to a rim and then to a floor at 1.2. With crater 0 the rim
    /// is a point at 1.65. With 0.2 it is a circle at 1.33, leaving a hollow 0.13 deep. Above about
    /// 0.28 the rim would fall below the floor.
    /// </summary>
    public static Mesh Peak(Color foot, Color cap, float crater = 0f) => Make(m => m
        .Lathe(foot, 7, true, new(1f, -0.1f), new(0.65f, 0.5f), new(0.33f, 1.1f))
        .Lathe(cap, 7, true, new(0.33f, 1.1f), new(crater, 1.65f - crater * 1.6f), new(0f, 1.2f)));

    public static Mesh Hill(Color color) => Make(m => m.Dome(color, Up(-0.1f), new(1f, 0.9f, 1f), 9, true));

    public static Mesh Cloud(Color color) => Make(m => m.Ball(color, Up(0.2f), new Vector3(1.2f, 0.85f, 1f), 7)
        .Mirrored(side => side.Ball(color, new(1.2f, 0f, 0f), new Vector3(0.9f, 0.5f, 0.7f), 6)));

    public static Mesh Planet(Color globe, Color ring) => Make(m => m.Ball(globe, Up(0f), 1f, 12)
        .At(Up(0f), new(-20f, 0f, 22f), new Vector3(1f, 0.3f, 1f), r => r.Ring(ring, Up(0f), 1.55f, 0.25f, 14, 3)));

    public static Mesh Star(Color color) => Make(m => m.Prism(color, 0.3f, Outline.Star(5, 1f, 0.45f)));

    /// <summary>
    /// The eye is one ball stretched along z until it pokes out of both sides of the body. The head
    /// points along -x.
    /// </summary>
    public static Mesh Fish(Color color) => Make(m => m.Ball(color, Up(0f), new Vector3(1f, 0.6f, 0.3f), 6)
        .Sheet(color.Lighter(0.4f), new(0.7f, 0f, 0f), new(1.6f, 0.6f, 0f), new(1.6f, -0.6f, 0f))
        .Ball(Ink, new(-0.55f, 0.12f, 0f), new Vector3(0.1f, 0.1f, 0.3f), 4));

    /// <summary>
    /// Each colour is a band 0.07 wide whose inner edge is the next one's outer edge.
    /// </summary>
    public static Mesh Arch() => Make(m => m.Times(Rainbow.Count, (band, i) => band.Times(8, (piece, j) =>
    {
        // Steps 0 to 8 sweep half a turn, so both feet rest at height 0.
        Vector3 At(int ring, int step) => Vector3.Transform(
            new Vector3(1f - ring * 0.07f, 0f, 0f), Matrix4x4.CreateRotationZ(MathF.PI * step / 8f));
        piece.Sheet(Rainbow[i], At(i, j), At(i, j + 1), At(i + 1, j + 1), At(i + 1, j));
    })));

    /// <summary>
    /// The eyes look along -z.
    /// </summary>
    public static Mesh Pumpkin() => Make(m => m.Ball(Orange, Up(0.6f), new Vector3(1.2f, 0.9f, 1.2f), 8, true)
        .Cone(Pine, Up(1.3f), new(0.2f, 2.1f, 0f), 0.2f, 4)
        .Mirrored(eye => eye.Ball(Lemon, new(0.4f, 0.85f, -0.95f), 0.25f, 4)));
}

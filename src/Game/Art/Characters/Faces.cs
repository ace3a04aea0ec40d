/*
 * Paints faces as thin coloured patches on the front of a head mesh. An Expression gets a
 * FacePainter, which follows the head's shape and raises each new patch above the last, so the
 * order of calls decides what covers what. Faces builds its expressions from shared steps: Glare
 * draws angry eyes, Smile a mouth, and the others add to them or replace them. The painter keeps
 * its height between calls, so each head needs a new one.
 */
using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

internal delegate void Expression(FacePainter face);

/// <summary>Lays flat patches of colour on the front of a head, each over the last.</summary>
internal sealed class FacePainter(MeshBuilder mesh, HeadShape shape)
{
    private const float Coat = 0.018f;

    /// <summary>
    /// The first patch raises this before it is laid, so it lies at 0.027 + 0.018 = 0.045 above the
    /// head and the second at 0.063.
    /// </summary>
    private float lift = Coat * 1.5f;

    public FacePainter Patch(Color color, Vector2 centre, params Vector2[] outline)
    {
        lift += Coat;
        return Lay(color, centre, outline);
    }

    /// <summary>A patch and its mirror image.</summary>
    public FacePainter Pair(Color color, Vector2 centre, params Vector2[] outline)
    {
        // Raised once for both halves, so that they lie at the same height.
        lift += Coat;
        mesh.Mirrored(_ => Lay(color, centre, outline));
        return this;
    }

    private FacePainter Lay(Color color, Vector2 centre, Vector2[] outline)
    {
        int Corner(Vector2 point) =>
            mesh.AddVertex(new Vector3(point, shape.Front(point) + lift), new Vector3(point / 2f, 1f), color);

        var middle = Corner(centre);
        int[] rim = [.. outline.Select(point => Corner(centre + point))];
        // A fan round the centre, closed by the remainder: with four corners the last triangle
        // joins corner 3 to corner 0. Reversing an outline turns its triangles over.
        for (var i = 0; i < rim.Length; i++)
            mesh.AddTriangle(middle, rim[i], rim[(i + 1) % rim.Length]);
        return this;
    }
}

internal static class Faces
{
    private static readonly Vector2 Eye = new(0.36f, 0.1f);
    private static readonly Vector2 Mouth = new(0f, -0.4f);

    public static void Scowl(FacePainter face) => Glare(face)
        .Patch(Ink, Mouth, Outline.Rectangle(0.62f, 0.24f, 0.08f))
        .Patch(Snow, Mouth, Outline.Rectangle(0.5f, 0.12f));

    public static void Grin(FacePainter face) => Smile(Glare(face), Ink)
        .Patch(Snow, Mouth + new Vector2(0f, 0.04f), Outline.Rectangle(0.44f, 0.09f));

    /// <summary>For heads that bring a beak, a muzzle or a beard of their own.</summary>
    public static void EyesOnly(FacePainter face) => Glare(face);

    public static void Sweet(FacePainter face) => Smile(
        face.Pair(Pink, new(0.58f, -0.22f), Oval(0.15f, 0.1f))
            .Pair(Ink, Eye, Oval(0.16f, 0.21f))
            .Pair(Snow, Eye + new Vector2(0.04f, 0.08f), Outline.Polygon(5, 0.06f)),
        Wine,
        width: 0.22f);

    public static void Cyclops(FacePainter face) => Smile(
        face.Patch(Snow, new(0f, 0.18f), Oval(0.38f, 0.36f)).Patch(Ink, new(0f, 0.14f), Oval(0.17f, 0.19f)), Ink);

    /// <summary>
    /// The dark ovals come first and reach 0.09 beyond the whites that Grin lays over them, which
    /// leaves a ring round each eye.
    /// </summary>
    public static void Patched(FacePainter face) => Grin(face.Pair(Ink, Eye, Oval(0.33f, 0.36f)));

    /// <summary>Cut out, and lit from within.</summary>
    public static Expression Glowing(Color light) => face => face
        .Pair(light, Eye, new(-0.22f, -0.14f), new(0.24f, -0.12f), new(0.2f, 0.26f))
        .Patch(light, Mouth, new(-0.5f, 0.14f), new(-0.28f, -0.16f), new(0.28f, -0.16f), new(0.5f, 0.14f),
            new(0.25f, 0.03f), new(0f, 0.13f), new(-0.25f, 0.03f));

    /// <summary>
    /// The steel and ink outlines reach 0.34 inwards from a centre at x = 0.34, so each meets its
    /// mirror image at x = 0 and forms one band.
    /// </summary>
    public static Expression Visor(Color light) => face => face
        .Pair(Steel, new(0.34f, 0f), new(-0.34f, -0.5f), new(0.24f, -0.42f), new(0.46f, 0f), new(0.3f, 0.42f),
            new(-0.34f, 0.5f))
        .Pair(Ink, new(0.34f, 0f), new(-0.34f, -0.42f), new(0.2f, -0.36f), new(0.4f, 0f), new(0.26f, 0.36f),
            new(-0.34f, 0.42f))
        .Pair(light, new(0.32f, 0.02f), new(-0.17f, -0.13f), new(0.17f, -0.13f), new(0.17f, 0.18f), new(-0.17f, 0.06f));

    /// <summary>
    /// The brow comes last to cut across the white. Its lower edge falls from y = 0.35 at the
    /// outside to 0.13 near the nose, which makes the frown.
    /// </summary>
    private static FacePainter Glare(FacePainter face) => face
        .Pair(Snow, Eye, Oval(0.24f, 0.27f))
        .Pair(Ink, Eye + new Vector2(-0.05f, -0.04f), Outline.Polygon(6, 0.13f))
        .Pair(Ink, Eye + new Vector2(0f, 0.22f), new(-0.29f, -0.19f), new(0.29f, 0.03f), new(0.26f, 0.18f),
            new(-0.29f, -0.03f));

    private static FacePainter Smile(FacePainter face, Color color, float width = 0.34f) =>
        face.Patch(color, Mouth, Outline.Arc(new Vector2(0f, 0.1f), width, 180f, 360f, 5));

    private static Vector2[] Oval(float x, float y) =>
        [.. Outline.Polygon(8, 1f).Select(point => point * new Vector2(x, y))];
}

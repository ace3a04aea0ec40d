namespace Skyvolley.Engine;

/// <summary>
/// The shapes that models are made of. Round ones are smooth unless they have four sides or fewer, or are asked to be
/// faceted. Triangles decide the frame time, so give a shape no more sides than its size on screen shows.
/// </summary>
public static class Solids
{
    private const int Sides = 8;

    /// <summary>12 triangles, or 28 with its upright edges cut off by <paramref name="bevel"/>.</summary>
    public static MeshBuilder Box(this MeshBuilder mesh, Color color, Vector3 centre, Vector3 size, float bevel = 0f) =>
        mesh.At(centre, new Vector3(90f, 0f, 0f), flat =>
            flat.Prism(color, size.Y, Outline.Rectangle(size.X, size.Z, bevel)));

    public static MeshBuilder Ball(
        this MeshBuilder mesh, Color color, Vector3 centre, float radius, int sides = Sides, bool faceted = false) =>
        mesh.Ball(color, centre, new Vector3(radius), sides, faceted);

    /// <summary>About sides x (sides - 2) triangles.</summary>
    public static MeshBuilder Ball(
        this MeshBuilder mesh, Color color, Vector3 centre, Vector3 radii, int sides = Sides, bool faceted = false) =>
        mesh.At(centre, Vector3.Zero, radii, ball =>
            ball.Lathe(color, sides, faceted, Outline.Arc(Vector2.Zero, 1f, -90f, 90f, (sides + 1) / 2)));

    /// <summary>The upper half of a ball, open below, standing on <paramref name="foot"/>.</summary>
    public static MeshBuilder Dome(
        this MeshBuilder mesh, Color color, Vector3 foot, Vector3 radii, int sides = Sides, bool faceted = false) =>
        mesh.At(foot, Vector3.Zero, radii, dome =>
            dome.Lathe(color, sides, faceted, Outline.Arc(Vector2.Zero, 1f, 0f, 90f, (sides + 3) / 4)));

    /// <summary>
    /// A closed cylinder between two points, which tapers when it is given an <paramref name="endRadius"/>.
    /// </summary>
    public static MeshBuilder Rod(
        this MeshBuilder mesh, Color color, Vector3 from, Vector3 to, float radius, float? endRadius = null,
        int sides = Sides, bool faceted = false)
    {
        var length = Vector3.Distance(from, to);
        return mesh.Along(from, to, rod => rod.Lathe(
            color, sides, faceted, new(0f, 0f), new(radius, 0f), new(endRadius ?? radius, length), new(0f, length)));
    }

    public static MeshBuilder Cone(
        this MeshBuilder mesh, Color color, Vector3 foot, Vector3 tip, float radius, int sides = Sides,
        bool faceted = false) => mesh.Rod(color, foot, tip, radius, 0f, sides, faceted);

    /// <summary>A rod with round ends that reach beyond the two points.</summary>
    public static MeshBuilder Capsule(
        this MeshBuilder mesh, Color color, Vector3 from, Vector3 to, float radius, int sides = Sides)
    {
        var (steps, top) = ((sides + 3) / 4, new Vector2(0f, Vector3.Distance(from, to)));
        return mesh.Along(from, to, capsule => capsule.Lathe(color, sides, faceted: false,
            [.. Outline.Arc(Vector2.Zero, radius, -90f, 0f, steps), .. Outline.Arc(top, radius, 0f, 90f, steps)]));
    }

    /// <summary>A ring that lies flat.</summary>
    public static MeshBuilder Ring(
        this MeshBuilder mesh, Color color, Vector3 centre, float radius, float thickness, int sides = 10,
        int tubeSides = 5) =>
        mesh.At(centre, ring => ring.Lathe(
            color, sides, faceted: false, Outline.Arc(new Vector2(radius, 0f), thickness, -180f, 180f, tubeSides)));

    /// <summary>
    /// A flat circle that faces up, and may fade to another colour at its rim: a shadow, a glow, a pond.
    /// </summary>
    public static MeshBuilder Disc(
        this MeshBuilder mesh, Color color, Vector3 centre, float radius, Color? rim = null, int sides = 12)
    {
        var middle = mesh.AddVertex(centre, Vector3.UnitY, color);
        for (var i = 0; i < sides; i++)
            mesh.AddVertex(centre + Lathing.Outward(i, sides) * radius, Vector3.UnitY, rim ?? color);
        for (var i = 0; i < sides; i++)
            mesh.AddTriangle(middle, middle + 1 + i, middle + 1 + (i + 1) % sides);
        return mesh;
    }

    /// <summary>
    /// An outline in x and y, given a thickness along z. It runs anticlockwise, and all of it can be seen from the
    /// origin; see <see cref="Outline"/>.
    /// </summary>
    public static MeshBuilder Prism(this MeshBuilder mesh, Color color, float thickness, params Vector2[] outline)
    {
        Vector3 Near(int i) => new(outline[i % outline.Length], -thickness / 2f);
        Vector3 Far(int i) => new(outline[i % outline.Length], thickness / 2f);

        var corners = Enumerable.Range(0, outline.Length).ToArray();
        Vector3[] far = [.. corners.Select(Far)];
        Vector3[] near = [.. Enumerable.Reverse(corners).Select(Near)];
        if (!Outline.IsConvex(outline))
        {
            far = [Vector3.UnitZ * thickness / 2f, .. far, far[0]];
            near = [-Vector3.UnitZ * thickness / 2f, .. near, near[0]];
        }

        return mesh.Face(color, far).Face(color, near)
            .Times(outline.Length, (side, i) => side.Face(color, Near(i), Near(i + 1), Far(i + 1), Far(i)));
    }

    /// <summary>Draws in a space whose y runs from one point towards the other.</summary>
    public static MeshBuilder Along(this MeshBuilder mesh, Vector3 from, Vector3 to, Action<MeshBuilder> draw) =>
        mesh.In(
        Placement.Matrix(from, Placement.LookAlong(to - from) * Placement.Euler(90f, 0f, 0f), Vector3.One), draw);
}

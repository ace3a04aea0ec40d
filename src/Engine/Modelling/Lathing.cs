namespace Skyvolley.Engine;

/// <summary>Shapes turned about the y axis.</summary>
public static class Lathing
{
    private const int FewestSmoothSides = 5;

    /// <summary>A profile that bends more sharply than this, as a cosine, keeps a hard edge there.</summary>
    private const float Crease = 0.3f;

    /// <summary>Turns a profile of (radius, height) points, given from the bottom up: a vase, a pawn, a tree.</summary>
    public static MeshBuilder Lathe(this MeshBuilder mesh, Color color, int sides, bool faceted,
        params Vector2[] profile)
    {
        if (faceted || sides < FewestSmoothSides)
            return mesh.Times(profile.Length - 1, (band, i) => band.Facets(color, sides, profile[i], profile[i + 1]));

        var lower = -1;
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            var own = NormalOf(profile, i);
            var (below, above) = (NormalOf(profile, i - 1), NormalOf(profile, i + 1));
            if (Vector2.Dot(own, below) < Crease)
                lower = mesh.Circle(color, sides, profile[i], own);
            var upper = mesh.Circle(color, sides, profile[i + 1], Vector2.Dot(own, above) < Crease ? own : own + above);
            for (var side = 0; side < sides; side++)
            {
                var next = (side + 1) % sides;
                mesh.AddTriangle(lower + side, lower + next, upper + next);
                mesh.AddTriangle(lower + side, upper + next, upper + side);
            }

            lower = upper;
        }

        return mesh;
    }

    /// <summary>
    /// Corner <paramref name="side"/> of a level circle, clockwise from above, with a flat side towards +z.
    /// </summary>
    internal static Vector3 Outward(int side, int sides)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * (side + 0.5f) / sides);
        return new Vector3(sin, 0f, cos);
    }

    private static Vector3 Turned(Vector2 point, int side, int sides) =>
        Outward(side, sides) * point.X + Vector3.UnitY * point.Y;

    private static Vector2 NormalOf(Vector2[] profile, int band)
    {
        if (band < 0 || band + 1 >= profile.Length || profile[band + 1] == profile[band])
            return Vector2.Zero;

        var along = Vector2.Normalize(profile[band + 1] - profile[band]);
        return new Vector2(along.Y, -along.X);
    }

    private static int Circle(this MeshBuilder mesh, Color color, int sides, Vector2 point, Vector2 normal)
    {
        // The pole of a ball is one smooth point; the tip of a cone keeps the slope of each side.
        if (point.X < 1e-5f && MathF.Abs(normal.Y) > MathF.Abs(normal.X) * 1.2f)
            normal.X = 0f;

        var last = 0;
        for (var side = 0; side < sides; side++)
            last = mesh.AddVertex(Turned(point, side, sides), Turned(normal, side, sides), color);
        return last - sides + 1;
    }

    private static void Facets(this MeshBuilder mesh, Color color, int sides, Vector2 lower, Vector2 upper) =>
        mesh.Times(sides, (facet, side) => facet.Face(
            color,
            Turned(lower, side, sides), Turned(lower, side + 1, sides),
            Turned(upper, side + 1, sides), Turned(upper, side, sides)));
}

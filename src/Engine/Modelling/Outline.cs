/*
 * Computes corner lists that Solids extrudes or turns. Curved and regular figures place their
 * corners through Polar, while Rectangle and Heart use fixed layouts. Prism calls IsConvex to
 * choose between fanning a face from its first corner and fanning it from the origin.
 */
namespace Skyvolley.Engine;

/// <summary>Flat figures around the origin, anticlockwise, for prisms and lathes.</summary>
public static class Outline
{
    /// <summary>
    /// The bevel must stay below half the shorter side, or corners cross: 4 by 2 with 0.5 starts
    /// (-1.5, -1), (1.5, -1).
    /// </summary>
    public static Vector2[] Rectangle(float width, float height, float bevel = 0f)
    {
        var (x, y) = (width / 2f, height / 2f);
        return bevel <= 0f
            ? [new(-x, -y), new(x, -y), new(x, y), new(-x, y)]
            :
            [
                new(bevel - x, -y), new(x - bevel, -y), new(x, bevel - y), new(x, y - bevel),
                new(x - bevel, y), new(bevel - x, y), new(-x, y - bevel), new(-x, bevel - y),
            ];
    }

    /// <summary>Angles are degrees anticlockwise from +x. Both ends are included.</summary>
    public static Vector2[] Arc(Vector2 centre, float radius, float from, float to, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => centre + Polar(radius, float.Lerp(from, to, (float)i / steps)))];

    /// <summary>With a corner at the top.</summary>
    public static Vector2[] Polygon(int corners, float radius) => Arc(Vector2.Zero, radius, 90f, 450f, corners)[..^1];

    /// <summary>
    /// Radii alternate every 180 / points degrees, so five points give ten corners 36 degrees
    /// apart.
    /// </summary>
    public static Vector2[] Star(int points, float radius, float innerRadius) =>
        [.. Enumerable.Range(0, points * 2)
            .Select(i => Polar(i % 2 == 0 ? radius : innerRadius, 90f + 180f * i / points))];

    public static Vector2[] Heart(float radius)
    {
        Vector2[] right = [new(0.85f, 0f), new(1f, 0.45f), new(0.75f, 0.85f), new(0.3f, 0.85f)];
        // Reversing the mirrored side keeps the order anticlockwise; the notch at (0, 0.5) makes
        // the figure concave.
        Vector2[] whole =
            [new(0f, -0.95f), .. right, new(0f, 0.5f), .. Enumerable.Reverse(right).Select(p => p with { X = -p.X })];
        return [.. whole.Select(point => point * radius)];
    }

    /// <summary>
    /// Each turn must go left or straight on, with slack for rounding, so a clockwise outline
    /// fails.
    /// </summary>
    internal static bool IsConvex(Vector2[] outline) => Enumerable.Range(0, outline.Length).All(i =>
    {
        var (a, b, c) = (outline[i], outline[(i + 1) % outline.Length], outline[(i + 2) % outline.Length]);
        return Vector2.Cross(b - a, c - b) >= -1e-7f;
    });

    private static Vector2 Polar(float radius, float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180f);
        return new Vector2(cos, sin) * radius;
    }
}

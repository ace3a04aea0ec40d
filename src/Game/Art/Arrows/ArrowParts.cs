namespace Skyvolley.Game.Art;

/// <summary>What arrows are made of, along y. There are 300 of them on screen, so every piece is spare.</summary>
internal static class ArrowParts
{
    public static MeshBuilder Shaft(this MeshBuilder m, Color color, float from = -9f, float to = 6f,
        float radius = 0.62f) =>
        m.Lathe(color, 4, faceted: true, new(radius, from), new(radius, to));

    /// <summary>A round body with a profile of (radius, y) points.</summary>
    public static MeshBuilder Turned(this MeshBuilder m, Color color, params Vector2[] profile) =>
        m.Lathe(color, 5, faceted: false, profile);

    /// <summary>A flat diamond of a head, widest at <paramref name="barbs"/>.</summary>
    public static MeshBuilder Point(this MeshBuilder m, Color color, float width = 2.9f, float barbs = 5.2f) =>
        m.At(Vector3.Zero, Vector3.Zero, new Vector3(1f, 1f, 0.5f), flat =>
            flat.At(Vector3.Zero, new(0f, 45f, 0f), head =>
            head.Lathe(color, 4, faceted: true, new(0f, barbs - 0.6f), new(width, barbs), new(0f, 10f))));

    /// <summary>Two vanes that lie flat and one that stands up.</summary>
    public static MeshBuilder Vanes(this MeshBuilder m, Color color, float width = 2.4f, float length = 5f) =>
        m.Times(3, (_, i) => m.At(Vector3.Zero, new(0f, i * 90f, 0f), vane => vane.Sheet(
            i == 1 ? color.Lighter(0.55f) : color,
            new(0f, -9f, 0f), new(0f, length - 9f, 0f), new(width, length - 11.5f, 0f), new(width, -10.5f, 0f))));

    /// <summary>A flat figure, seen from both sides, centred at that y.</summary>
    public static MeshBuilder Cutout(this MeshBuilder m, Color color, float y, params Vector2[] outline) =>
        m.At(Vector3.UnitY * y, figure => figure.Prism(color, 1f, outline));

    /// <summary>A thin leaf of (x, y) points, and its mirror image.</summary>
    public static MeshBuilder Fins(this MeshBuilder m, Color color, params Vector2[] outline) =>
        m.Mirrored(side => side.Sheet(color, [.. outline.Select(point => new Vector3(point, 0f))]));
}

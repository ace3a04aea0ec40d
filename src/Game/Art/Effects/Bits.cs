/*
 * Builds the meshes and materials once, when the class is first used, and shares them among the
 * sprays that Sprays and Effects describe. The white meshes leave the colour to the spray, while
 * the flat ones come from Flat, which fills an outline in the xy plane.
 */
namespace Skyvolley.Game.Art;

/// <summary>The small meshes that effects throw about, each about 1 across, and the ways of shading them.</summary>
internal static class Bits
{
    public static Material Bright { get; } = new() { Lit = false };

    /// <summary>Shaded, but never dark: smoke stays a cartoon.</summary>
    public static Material Soft { get; } = new() { Emission = new Color(0.16f, 0.16f, 0.17f) };

    /// <summary>
    /// Needed where spray colours carry alpha, as the 0.8 and 0.7 of BrokenGlass do.
    /// </summary>
    public static Material Glassy { get; } = new() { Blend = Blend.Transparent, Lit = false };

    public static Mesh Puff { get; } = MeshBuilder.Make(m => m.Ball(Color.White, Vector3.Zero, 0.5f, sides: 7));

    public static Mesh Drop { get; } = MeshBuilder.Make(m => m.Ball(Color.White, Vector3.Zero, 0.5f, sides: 5));

    public static Mesh Star { get; } = Flat(Outline.Star(5, 0.5f, 0.24f));

    public static Mesh Sparkle { get; } = Flat(Outline.Star(4, 0.5f, 0.13f));

    public static Mesh Bang { get; } = Flat(Outline.Star(9, 0.5f, 0.3f));

    public static Mesh Dot { get; } = Flat(Outline.Polygon(6, 0.5f));

    public static Mesh Shard { get; } = Flat([new(-0.3f, -0.4f), new(0.4f, -0.2f), new(0f, 0.6f)]);

    public static Mesh Paper { get; } = Flat(Outline.Rectangle(1f, 0.55f));

    /// <summary>
    /// The notch stops at y = -0.01 so that the origin, from which Flat fans out, still lies inside
    /// the outline.
    /// </summary>
    public static Mesh Chevron { get; } = Flat(
        [new(0f, 0.4f), new(-0.5f, -0.1f), new(-0.5f, -0.45f), new(0f, -0.01f), new(0.5f, -0.45f), new(0.5f, -0.1f)]);

    public static Mesh Splinter { get; } =
        MeshBuilder.Make(m => m.Box(Color.White, Vector3.Zero, new(0.14f, 0.14f, 1f)));

    /// <summary>
    /// Carries its own colours, so Sprays.Coins tints it white. The inner hexagon is deeper, 0.18
    /// against 0.14, and so shows on both faces.
    /// </summary>
    public static Mesh Coin { get; } = MeshBuilder.Make(m => m
        .Prism(Paint.Gold, 0.14f, Outline.Polygon(8, 0.5f))
        .Prism(Paint.Lemon, 0.18f, Outline.Polygon(6, 0.3f)));

    /// <summary>
    /// Fans triangles from the origin, repeating the first point to close the last one. The outline
    /// must therefore surround the origin, with each edge in plain view of it.
    /// </summary>
    private static Mesh Flat(Vector2[] outline) => MeshBuilder.Make(m =>
        m.Sheet(Color.White, [Vector3.Zero, .. outline.Append(outline[0]).Select(point => new Vector3(point, 0f))]));
}

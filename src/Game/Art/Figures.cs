namespace Skyvolley.Game.Art;

/// <summary>Small motifs that turn up on characters, arrows and in effects alike.</summary>
internal static class Figures
{
    /// <summary>A lightning bolt that points up, 2 long.</summary>
    public static Vector2[] Bolt =>
        [new(-0.25f, -1f), new(0.5f, 0.2f), new(0.08f, 0.2f), new(0.25f, 1f), new(-0.5f, -0.2f), new(-0.08f, -0.2f)];

    /// <summary>A blossom that opens along z.</summary>
    public static MeshBuilder Flower(this MeshBuilder mesh, Color petals, Color heart, float radius) => mesh
        .Prism(petals, radius * 0.2f, Outline.Star(7, radius, radius * 0.62f))
        .Prism(heart, radius * 0.4f, Outline.Polygon(6, radius * 0.38f));
}

using static Skyvolley.Game.Art.Paint;

namespace Skyvolley.Game.Art;

/// <summary>A glowing bead in a tilted ring, centred on its origin.</summary>
public static class OrbModel
{
    public const float Radius = 0.36f;

    public static Mesh Mesh { get; } = MeshBuilder.Make(m => m
        .Ball(Pink, Vector3.Zero, 0.24f, 8, faceted: true)
        .At(Vector3.Zero, new(0f, 0f, 28f), tilted => tilted.Ring(Lemon, Vector3.Zero, Radius, 0.03f, tubeSides: 3)));

    public static Material Material { get; } = new() { Emission = new Color(0.22f, 0.16f, 0.2f) };
}

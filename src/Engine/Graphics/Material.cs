namespace Skyvolley.Engine;

public enum Blend
{
    Opaque,

    /// <summary>See-through by the alpha of material and vertex; drawn after what is opaque, far to near.</summary>
    Transparent,

    /// <summary>Adds its light to what lies behind.</summary>
    Additive,
}

/// <summary>
/// How a mesh is shaded. It never changes: to alter one renderer's look, give it a copy made with <c>with</c>.
/// </summary>
public sealed record Material
{
    /// <summary>Lit and opaque, in the mesh's own colours.</summary>
    public static Material Default { get; } = new();

    /// <summary>Multiplies the mesh's colours.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>Added after lighting.</summary>
    public Color Emission { get; init; } = Color.Black;

    public Blend Blend { get; init; }

    public bool Lit { get; init; } = true;

    public bool Fogged { get; init; } = true;
}

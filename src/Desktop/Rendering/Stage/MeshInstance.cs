namespace Skyvolley.Desktop;

/// <summary>
/// One copy of a mesh, laid out as mesh.vert reads it. The material travels with the copy, so all copies of a mesh are
/// one draw call however they are coloured.
/// </summary>
internal readonly record struct MeshInstance(Matrix4x4 PlacementAndSwitches, Color Tint, Color Emission)
{
    public static MeshInstance Of(in Matrix4x4 placement, Material material, Color tint) => new(
        placement with
        {
            M14 = material.Lit ? 1f : 0f,
            M24 = material.Fogged ? 1f : 0f,
            M34 = material.Blend == Blend.Additive ? 0f : 1f,
            M44 = material.Blend == Blend.Opaque ? 0f : 1f,
        },
        material.Color * tint,
        material.Emission);
}

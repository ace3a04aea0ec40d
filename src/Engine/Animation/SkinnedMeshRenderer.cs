namespace Skyvolley.Engine;

/// <summary>
/// Draws a part of an animated character. One baked mesh can stand in for them all while it stands still.
/// </summary>
public sealed class SkinnedMeshRenderer(Mesh mesh, Material? material = null) : MeshRenderer(mesh, material);

using System.Runtime.CompilerServices;

namespace Skyvolley.Desktop;

/// <summary>What one layer of the stage shows from a viewpoint: solids by mesh, the rest from far to near.</summary>
internal sealed class VisibleSet
{
    /// <summary>A text counts as this much nearer than it is, so that the glass behind it never covers it.</summary>
    private const float TextLead = 1f;

    private const float RanksPerUnit = 1024f;
    private const float LeastLandscapeSize = 10f;

    private Viewpoint view;

    /// <summary>The large solids: few triangles and most of the pixels, so the sooner they start the better.</summary>
    public DrawQueue Landscape { get; } = new(nearestFirst: true);

    public DrawQueue Solid { get; } = new(nearestFirst: true);

    public DrawQueue Blended { get; } = new();

    /// <summary>Texts that nothing may hide, from far to near, drawn once the rest of the layer is.</summary>
    public DrawQueue Over { get; } = new();

    public bool IsEmpty => Landscape.IsEmpty && Solid.IsEmpty && Blended.IsEmpty && Over.IsEmpty;

    /// <param name="layer">The order of a foreground, or null for the world.</param>
    public void Gather(Stage stage, int? layer, in Viewpoint viewpoint)
    {
        view = viewpoint;
        Landscape.Clear();
        Solid.Clear();
        Blended.Clear();
        Over.Clear();
        foreach (var visual in stage.Visuals)
        {
            if (visual.Foreground?.Order == layer)
                Add(visual);
        }

        Landscape.Arrange();
        Solid.Arrange();
        Blended.Arrange();
        Over.Arrange();
    }

    private static int FarToNear(float depth) => (int)(-depth * RanksPerUnit);

    private void Add(Visual visual)
    {
        switch (visual)
        {
            case MeshRenderer { Mesh: { } mesh } renderer:
                Add(mesh, renderer.Material, renderer.Object.WorldMatrix, Color.White, sortedAt: null);
                break;
            case ParticleSystem particles:
                Add(particles);
                break;
            case WorldText { Text.Length: > 0 } text:
                Add(text);
                break;
        }
    }

    // Its particles are sorted as one, or two effects in one place would cut each other into a batch for each particle.
    private void Add(ParticleSystem particles)
    {
        for (var i = 0; i < particles.Count; i++)
        {
            var seenBy = (view.Eye, view.Direction, view.PicturePerUnit);
            var (placement, tint) = particles.Describe(i, view.Rotation, seenBy);
            Add(particles.Effect.Mesh, particles.Effect.Material, placement, tint, particles.Object.Position);
        }
    }

    private void Add(Mesh mesh, Material material, in Matrix4x4 placement, Color tint, Vector3? sortedAt)
    {
        var box = mesh.Bounds.Transformed(placement);
        if (mesh.TriangleCount == 0 || !view.Sees(box, material.Fogged))
            return;

        var mirrored = Vector3.Dot(
            Vector3.Cross(placement.X.AsVector3(), placement.Y.AsVector3()), placement.Z.AsVector3()) < 0f;
        var batch = new Batch(mesh, mirrored, Text: null, Depth: view.NearestDepthOf(box));
        var instance = MeshInstance.Of(placement, material, tint);
        var solids = box.Size.Length() < LeastLandscapeSize ? Solid : Landscape;
        if (material.Blend == Blend.Opaque)
            solids.Add(RuntimeHelpers.GetHashCode(mesh) << 1 | (mirrored ? 1 : 0), batch, instance);
        else if (instance.Tint.A > 0f)
            Blended.Add(FarToNear(view.DepthOf(sortedAt ?? box.Centre)), batch, instance);
    }

    private void Add(WorldText text)
    {
        var position = text.Object.Position;
        var reach = text.Height * text.Text.Length * text.Object.Scale.Length();
        if (!view.Sees(Bounds.Around(position, new Vector3(reach)), fogged: true))
            return;

        var queue = text.IsOverWorld ? Over : Blended;
        queue.Add(FarToNear(view.DepthOf(position) - TextLead), new Batch(Mesh: null, Mirrored: false, text));
    }
}

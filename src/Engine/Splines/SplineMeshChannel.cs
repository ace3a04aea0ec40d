namespace Skyvolley.Engine;

public enum ChannelLayout
{
    /// <summary>The meshes take turns from end to end, bent along the spline and stretched a little to fit.</summary>
    Repeated,

    /// <summary>Unbent, with their origin on the start of the clip range.</summary>
    StartCap,

    /// <summary>Unbent, with their origin on the end of the clip range.</summary>
    EndCap,
}

/// <summary>One layer of a <see cref="SplineMesh"/>. Its meshes are modelled along +z.</summary>
public sealed class SplineMeshChannel(ChannelLayout layout, params IEnumerable<Mesh> meshes)
{
    public ChannelLayout Layout => layout;

    public List<Mesh> Meshes { get; } = [.. meshes];

    /// <summary>The scale of its meshes where the spline has the size 1.</summary>
    public Vector3 MinScale { get; set; } = Vector3.One;
}

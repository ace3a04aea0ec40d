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

    /// <summary>
    /// Colours of its meshes that mark a lane, such as a centre line, each with the colour of the surface it is painted
    /// on. See <see cref="SplineMesh.IsMarkingHiddenAt"/>.
    /// </summary>
    public IReadOnlyDictionary<Color, Color> Markings { get; init; } = new Dictionary<Color, Color>();
}

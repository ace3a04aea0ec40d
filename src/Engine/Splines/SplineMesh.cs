namespace Skyvolley.Engine;

/// <summary>Draws meshes along the <see cref="Spline"/> on its object. Changes show after a rebuild.</summary>
public sealed class SplineMesh(params IEnumerable<SplineMeshChannel> channels) : MeshRenderer
{
    /// <summary>Bounds the work when a channel is scaled to almost nothing.</summary>
    private const int MostRepeats = 2000;

    /// <summary>How far under the surface an opened point is drawn: deep enough not to show through what covers it.</summary>
    private const float OpenedDepth = 0.02f;

    public IReadOnlyList<SplineMeshChannel> Channels { get; } = [.. channels];

    public double ClipFrom { get; set; }

    public double ClipTo { get; set; } = 1;

    public IReadOnlyList<OffsetKey> OffsetKeys { get; set; } = [];

    public IReadOnlyList<RotationKey> RotationKeys { get; set; } = [];

    public IReadOnlyList<ColorKey> ColorKeys { get; set; } = [];

    public IReadOnlyList<SizeKey> SizeKeys { get; set; } = [];

    /// <summary>Colours of the channels' meshes, each with the colour to draw in its place.</summary>
    public IReadOnlyDictionary<Color, Color> ColorSwaps { get; set; } = new Dictionary<Color, Color>();

    /// <summary>
    /// Asked of each point of the meshes on or above the spline's surface, in the world. Where it holds, the
    /// point is drawn just under the surface instead: so a kerb opens where another road runs over it.
    /// </summary>
    public Func<Vector3, bool>? IsCoveredAt { get; set; }

    public void Rebuild()
    {
        var path = Object.Require<Spline>().Path;
        SplineModifierKey[] keys = [.. OffsetKeys, .. RotationKeys, .. ColorKeys, .. SizeKeys];
        var (start, end) = (path.DistanceAt(ClipFrom), path.DistanceAt(ClipTo));
        List<(Mesh Mesh, Func<Vertex, Vertex> Place)> pieces = [];

        foreach (var channel in Channels.Where(channel => end > start && channel.Meshes.Count > 0))
        {
            if (channel.Layout == ChannelLayout.Repeated)
                Repeat(channel.Meshes, channel.MinScale);
            else
                Cap(channel.Meshes, channel.MinScale, At(channel.Layout == ChannelLayout.StartCap ? start : end));
        }

        Mesh = Join(pieces);

        SplineSample At(double distance) =>
            keys.Aggregate(path.Evaluate(path.PercentAt(distance)), (sample, key) => key.Modify(sample));

        void Cap(List<Mesh> meshes, Vector3 scale, SplineSample at) =>
            meshes.ForEach(mesh => Append(mesh, vertex => Bend(vertex, at, scale)));

        void Repeat(List<Mesh> meshes, Vector3 scale)
        {
            var natural = meshes.Average(mesh => mesh.Bounds.Size.Z) * MathF.Abs(scale.Z);
            var count = (int)Math.Clamp(Math.Round((end - start) / natural), 1, MostRepeats);
            for (var i = 0; i < count; i++)
            {
                var (mesh, place) = (meshes[i % meshes.Count], i);
                Append(mesh, vertex =>
                {
                    var share = (vertex.Position.Z - mesh.Bounds.Min.Z) / Math.Max(mesh.Bounds.Size.Z, float.Epsilon);
                    var distance = double.Lerp(start, end, (place + (double)share) / count);
                    return Bend(vertex, At(distance), scale with { Z = 0f });
                });
            }
        }

        void Append(Mesh mesh, Func<Vertex, Vertex> place) => pieces.Add((mesh, place));
    }

    protected override void OnStart()
    {
        if (Mesh is null)
            Rebuild();
    }

    /// <summary>
    /// A road has thousands of points, and is bent anew for every level. Its arrays are made at their final size,
    /// as growing them would leave the larger copies behind in every load.
    /// </summary>
    private static Mesh Join(List<(Mesh Mesh, Func<Vertex, Vertex> Place)> pieces)
    {
        var (vertexCount, indexCount) = (0, 0);
        foreach (var (mesh, _) in pieces)
            (vertexCount, indexCount) = (vertexCount + mesh.Vertices.Length, indexCount + mesh.Indices.Length);

        var (vertices, indices) = (new Vertex[vertexCount], new int[indexCount]);
        var (nextVertex, nextIndex) = (0, 0);
        foreach (var (mesh, place) in pieces)
        {
            foreach (var index in mesh.Indices)
                indices[nextIndex++] = nextVertex + index;
            foreach (var vertex in mesh.Vertices)
                vertices[nextVertex++] = place(vertex);
        }

        return new Mesh(vertices, indices);
    }

    private Vertex Bend(Vertex vertex, in SplineSample at, Vector3 scale)
    {
        var position = at.Position + Vector3.Transform(vertex.Position * scale * at.Size, at.Rotation);
        if (vertex.Position.Y >= 0f && IsCoveredAt is { } isCovered
            && isCovered(Vector3.Transform(position, Object.WorldMatrix)))
        {
            var flush = vertex.Position with { Y = 0f };
            position = at.Position + Vector3.Transform(flush * scale * at.Size - Vector3.UnitY * OpenedDepth, at.Rotation);
        }

        return new(
            position,
            Vector3.Transform(vertex.Normal, at.Rotation),
            ColorSwaps.GetValueOrDefault(vertex.Color, vertex.Color) * at.Color);
    }
}

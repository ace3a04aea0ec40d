namespace Skyvolley.Engine;

/// <summary>Draws meshes along the <see cref="Spline"/> on its object. Changes show after a rebuild.</summary>
public sealed class SplineMesh(params IEnumerable<SplineMeshChannel> channels) : MeshRenderer
{
    /// <summary>Bounds the work when a channel is scaled to almost nothing.</summary>
    private const int MostRepeats = 2000;

    /// <summary>How far under the surface an opened point is drawn: deep enough not to show through what covers it.</summary>
    private const float OpenedDepth = 0.02f;

    /// <summary>The cross-sections of one piece whose places on the spline are kept while it is bent.</summary>
    private const int SectionsRemembered = 8;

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

    /// <summary>
    /// Asked of each point of a repeated piece's markings, in the world. Where it holds for one of them, all of that
    /// piece's markings are drawn in the colour of the surface under them: so a centre line stops whole where it would
    /// run onto another road, never cut on a slant.
    /// </summary>
    public Func<Vector3, bool>? IsMarkingHiddenAt { get; set; }

    public void Rebuild()
    {
        var path = Object.Require<Spline>().Path;
        SplineModifierKey[] keys = [.. OffsetKeys, .. RotationKeys, .. ColorKeys, .. SizeKeys];
        var (start, end) = (path.DistanceAt(ClipFrom), path.DistanceAt(ClipTo));
        var shown = end > start ? Channels.Where(channel => channel.Meshes.Count > 0).ToArray() : [];

        // A road is bent afresh for each level, and has thousands of vertices: the arrays are made to size.
        var (vertexCount, indexCount) = (0, 0);
        foreach (var channel in shown)
        {
            for (var i = 0; i < Copies(channel); i++)
            {
                var mesh = channel.Meshes[i % channel.Meshes.Count];
                (vertexCount, indexCount) = (vertexCount + mesh.Vertices.Length, indexCount + mesh.Indices.Length);
            }
        }

        var (vertices, indices) = (new Vertex[vertexCount], new int[indexCount]);
        var (vertexAt, indexAt) = (0, 0);
        foreach (var channel in shown)
        {
            if (channel.Layout == ChannelLayout.Repeated)
                Repeat(channel, Copies(channel));
            else
                Cap(channel.Meshes, channel.MinScale, At(channel.Layout == ChannelLayout.StartCap ? start : end));
        }

        Mesh = new Mesh(vertices, indices);

        int Copies(SplineMeshChannel channel)
        {
            if (channel.Layout != ChannelLayout.Repeated)
                return channel.Meshes.Count;

            var natural = channel.Meshes.Average(mesh => mesh.Bounds.Size.Z) * MathF.Abs(channel.MinScale.Z);
            return (int)Math.Clamp(Math.Round((end - start) / natural), 1, MostRepeats);
        }

        SplineSample At(double distance)
        {
            var sample = path.Evaluate(path.PercentAt(distance));
            foreach (var key in keys)
                sample = key.Modify(sample);
            return sample;
        }

        void Cap(List<Mesh> meshes, Vector3 scale, SplineSample at)
        {
            foreach (var mesh in meshes)
            {
                Index(mesh);
                foreach (var vertex in mesh.Vertices)
                    vertices[vertexAt++] = Bend(vertex, at, scale);
            }
        }

        void Repeat(SplineMeshChannel channel, int count)
        {
            var (meshes, scale) = (channel.Meshes, channel.MinScale with { Z = 0f });

            // The vertices of a piece lie on a few cross-sections, each of which is one place on the spline.
            Span<(float Z, SplineSample At)> sections = stackalloc (float, SplineSample)[SectionsRemembered];
            for (var i = 0; i < count; i++)
            {
                var (mesh, known) = (meshes[i % meshes.Count], 0);
                var hidesMarkings = AreMarkingsHidden(channel, mesh, i, count);
                Index(mesh);
                foreach (var vertex in mesh.Vertices)
                {
                    var section = known - 1;
                    while (section >= 0 && sections[section].Z != vertex.Position.Z)
                        section--;
                    if (section < 0)
                    {
                        section = known < SectionsRemembered ? known++ : SectionsRemembered - 1;
                        sections[section] = (vertex.Position.Z, At(AlongPiece(mesh, vertex, i, count)));
                    }

                    var bent = Bend(vertex, sections[section].At, scale);
                    if (hidesMarkings && channel.Markings.TryGetValue(vertex.Color, out var surface))
                        bent = bent with { Color = Paint(surface, sections[section].At) };
                    vertices[vertexAt++] = bent;
                }
            }
        }

        double AlongPiece(Mesh mesh, Vertex vertex, int piece, int count)
        {
            var share = (vertex.Position.Z - mesh.Bounds.Min.Z) / Math.Max(mesh.Bounds.Size.Z, float.Epsilon);
            return double.Lerp(start, end, (piece + (double)share) / count);
        }

        bool AreMarkingsHidden(SplineMeshChannel channel, Mesh mesh, int piece, int count)
        {
            if (IsMarkingHiddenAt is not { } isHidden || channel.Markings.Count == 0)
                return false;

            var scale = channel.MinScale with { Z = 0f };
            foreach (var vertex in mesh.Vertices)
            {
                if (channel.Markings.ContainsKey(vertex.Color)
                    && isHidden(Vector3.Transform(
                        Place(vertex.Position, At(AlongPiece(mesh, vertex, piece, count)), scale), Object.WorldMatrix)))
                    return true;
            }

            return false;
        }

        void Index(Mesh mesh)
        {
            foreach (var index in mesh.Indices)
                indices[indexAt++] = vertexAt + index;
        }
    }

    protected override void OnStart()
    {
        if (Mesh is null)
            Rebuild();
    }

    private static Vector3 Place(Vector3 point, in SplineSample at, Vector3 scale) =>
        at.Position + Vector3.Transform(point * scale * at.Size, at.Rotation);

    private Color Paint(Color color, in SplineSample at) => ColorSwaps.GetValueOrDefault(color, color) * at.Color;

    private Vertex Bend(Vertex vertex, in SplineSample at, Vector3 scale)
    {
        var position = Place(vertex.Position, at, scale);
        if (vertex.Position.Y >= 0f && IsCoveredAt is { } isCovered
            && isCovered(Vector3.Transform(position, Object.WorldMatrix)))
        {
            var flush = vertex.Position with { Y = 0f };
            position = at.Position + Vector3.Transform(flush * scale * at.Size - Vector3.UnitY * OpenedDepth, at.Rotation);
        }

        return new(
            position,
            Vector3.Transform(vertex.Normal, at.Rotation),
            Paint(vertex.Color, at));
    }
}

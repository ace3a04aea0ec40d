namespace Skyvolley.Engine;

/// <summary>
/// Puts a <see cref="Mesh"/> together from coloured shapes; see <see cref="Solids"/> for most of them. Every call
/// returns the builder. Angles are degrees, as in <see cref="Placement.Euler(Vector3)"/>.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private Matrix4x4 frame = Matrix4x4.Identity;
    private Matrix4x4 normalFrame = Matrix4x4.Identity;
    private bool isMirrored;

    public static Mesh Make(Action<MeshBuilder> draw) => new MeshBuilder().In(Matrix4x4.Identity, draw).Build();

    public Mesh Build() => new([.. vertices], [.. indices]);

    /// <summary>Draws in a space of its own.</summary>
    public MeshBuilder In(Matrix4x4 space, Action<MeshBuilder> draw)
    {
        var outer = (frame, normalFrame, isMirrored);
        frame = space * frame;
        isMirrored = frame.GetDeterminant() < 0f;
        normalFrame = Matrix4x4.Invert(frame, out var inverse) ? Matrix4x4.Transpose(inverse) : frame;
        draw(this);
        (frame, normalFrame, isMirrored) = outer;
        return this;
    }

    public MeshBuilder At(Vector3 position, Action<MeshBuilder> draw) => At(position, Vector3.Zero, 1f, draw);

    public MeshBuilder At(Vector3 position, Vector3 turn, Action<MeshBuilder> draw) => At(position, turn, 1f, draw);

    public MeshBuilder At(Vector3 position, Vector3 turn, float scale, Action<MeshBuilder> draw) =>
        At(position, turn, new Vector3(scale), draw);

    public MeshBuilder At(Vector3 position, Vector3 turn, Vector3 scale, Action<MeshBuilder> draw) =>
        In(Placement.Matrix(position, Placement.Euler(turn), scale), draw);

    /// <summary>Draws it, and its mirror image across x.</summary>
    public MeshBuilder Mirrored(Action<MeshBuilder> draw) =>
        In(Matrix4x4.Identity, draw).In(Matrix4x4.CreateScale(-1f, 1f, 1f), draw);

    /// <summary>Draws it so many times, evenly turned about y, and tells it which one it is.</summary>
    public MeshBuilder Around(int count, Action<MeshBuilder, int> draw) =>
        Times(count, (_, i) => At(Vector3.Zero, new Vector3(0f, 360f * i / count, 0f), turned => draw(turned, i)));

    public MeshBuilder Times(int count, Action<MeshBuilder, int> draw)
    {
        for (var i = 0; i < count; i++)
            draw(this, i);
        return this;
    }

    /// <summary>Copies a finished mesh in.</summary>
    public MeshBuilder Add(Mesh mesh, Color? tint = null)
    {
        var first = vertices.Count;
        foreach (var vertex in mesh.Vertices)
            AddVertex(vertex.Position, vertex.Normal, vertex.Color * (tint ?? Color.White));
        for (var i = 0; i < mesh.Indices.Length; i += 3)
            AddTriangle(first + mesh.Indices[i], first + mesh.Indices[i + 1], first + mesh.Indices[i + 2]);
        return this;
    }

    /// <summary>A flat convex polygon. Seen from its front, the corners run clockwise.</summary>
    public MeshBuilder Face(Color color, params ReadOnlySpan<Vector3> corners)
    {
        var normal = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
            normal += Vector3.Cross(corners[i - 1] - corners[0], corners[i] - corners[0]);

        var first = vertices.Count;
        foreach (var corner in corners)
            AddVertex(corner, normal, color);
        for (var i = 2; i < corners.Length; i++)
            AddTriangle(first, first + i - 1, first + i);
        return this;
    }

    /// <summary>A <see cref="Face"/> that is seen from both sides: a leaf, a flag, a feather.</summary>
    public MeshBuilder Sheet(Color color, params Vector3[] corners) =>
        Face(color, corners).Face(color, [corners[0], .. corners.Skip(1).Reverse()]);

    /// <returns>Its index, for <see cref="AddTriangle"/>.</returns>
    public int AddVertex(Vector3 position, Vector3 normal, Color color)
    {
        var turned = Vector3.TransformNormal(normal.Normalized(), normalFrame).Normalized();
        vertices.Add(new Vertex(Vector3.Transform(position, frame), turned, color));
        return vertices.Count - 1;
    }

    /// <summary>Clockwise from the front. A triangle with no area is left out.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var corner = vertices[a].Position;
        if (Vector3.Cross(vertices[b].Position - corner, vertices[c].Position - corner).LengthSquared() > 1e-16f)
            indices.AddRange(isMirrored ? [a, c, b] : (ReadOnlySpan<int>)[a, b, c]);
    }
}

using System.Runtime.InteropServices;

namespace Skyvolley.Engine;

/// <summary>
/// A place on the <see cref="Screen"/>, a place on the sprite (v down), and a tint that is not premultiplied.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct InterfaceVertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>A run of triangles from a canvas of one order, with one sprite, cut to one part of the screen.</summary>
public readonly record struct DrawBatch(int Order, Sprite Sprite, Rect Clip, int FirstVertex, int VertexCount);

/// <summary>One frame of the interface, back to front. Its triangles may face either way.</summary>
public sealed class DrawList
{
    private const int QuadVertices = 6;

    private readonly List<InterfaceVertex> vertices = [];
    private readonly List<DrawBatch> batches = [];

    /// <summary>Three to a triangle.</summary>
    public ReadOnlySpan<InterfaceVertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    /// <summary>In drawing order, so their <see cref="DrawBatch.Order"/> never falls.</summary>
    public ReadOnlySpan<DrawBatch> Batches => CollectionsMarshal.AsSpan(batches);

    internal void Clear()
    {
        vertices.Clear();
        batches.Clear();
    }

    /// <summary>
    /// Adds a rectangle of a pane. The least corner of <paramref name="uv"/> is shown at its top left.
    /// </summary>
    internal void Add(in Placing placing, Sprite sprite, Rect area, Rect uv, in Gradient colors)
    {
        var topLeft = Corner(placing, colors, new Vector2(area.Min.X, area.Max.Y), uv.Min);
        var topRight = Corner(placing, colors, area.Max, new Vector2(uv.Max.X, uv.Min.Y));
        var bottomRight = Corner(placing, colors, new Vector2(area.Max.X, area.Min.Y), uv.Max);
        var bottomLeft = Corner(placing, colors, area.Min, new Vector2(uv.Min.X, uv.Max.Y));

        if (batches is [.., var last] && (last.Order, last.Sprite, last.Clip) == (placing.Order, sprite, placing.Clip))
            batches[^1] = last with { VertexCount = last.VertexCount + QuadVertices };
        else
            batches.Add(new DrawBatch(placing.Order, sprite, placing.Clip, vertices.Count, QuadVertices));
        vertices.AddRange(topLeft, topRight, bottomRight, topLeft, bottomRight, bottomLeft);
    }

    private static InterfaceVertex Corner(in Placing placing, in Gradient colors, Vector2 point, Vector2 uv) =>
        new(Vector2.Transform(point, placing.ToScreen), uv, colors.At(placing.Rect, point) * placing.Tint);
}

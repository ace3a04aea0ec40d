using Silk.NET.OpenGL;

namespace Skyvolley.Desktop;

/// <summary>
/// The graphics card's copy of a <see cref="Mesh"/>. A struct, so that a model coming into view in the middle of play
/// takes nothing from the heap but the room in the cache.
/// </summary>
internal readonly unsafe struct GpuMesh : IDisposable
{
    private static readonly VertexLayout Vertices = new(firstLocation: 0, 3, 3, 4);
    private static readonly VertexLayout Instances = new(firstLocation: 3, 4, 4, 4, 4, 4, 4);

    private readonly GL gl;
    private readonly uint array;
    private readonly uint vertices;
    private readonly uint indices;
    private readonly uint indexCount;

    public GpuMesh(GL gl, Mesh mesh)
    {
        this.gl = gl;
        (array, vertices, indices) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        indexCount = (uint)mesh.Indices.Length;

        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, mesh.Indices, BufferUsageARB.StaticDraw);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StaticDraw);
        Vertices.Enable(gl);
        Vertices.Point(gl);
        Instances.Enable(gl, perInstance: true);
    }

    /// <summary>Draws a copy for each <see cref="MeshInstance"/> in that stretch of the buffer.</summary>
    public void Draw(uint instanceBuffer, int first, int count)
    {
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instanceBuffer);
        Instances.Point(gl, first);
        gl.DrawElementsInstanced(PrimitiveType.Triangles, indexCount, DrawElementsType.UnsignedInt, null, (uint)count);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffer(vertices);
        gl.DeleteBuffer(indices);
    }
}

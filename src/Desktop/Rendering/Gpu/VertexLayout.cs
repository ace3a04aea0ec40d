using Silk.NET.OpenGL;

namespace Skyvolley.Desktop;

/// <summary>A record made of floats, as a run of shader inputs: each size is the floats in one input.</summary>
internal sealed unsafe class VertexLayout(uint firstLocation, params int[] sizes)
{
    private readonly uint stride = (uint)sizes.Sum() * sizeof(float);

    /// <summary>Makes the bound vertex array read these inputs, once for each vertex or for each instance.</summary>
    public void Enable(GL gl, bool perInstance = false)
    {
        for (var location = firstLocation; location < firstLocation + sizes.Length; location++)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribDivisor(location, perInstance ? 1u : 0u);
        }
    }

    /// <summary>Points the inputs at the bound buffer, from that record on.</summary>
    public void Point(GL gl, int firstRecord = 0)
    {
        var offset = (byte*)(firstRecord * stride);
        var location = firstLocation;
        foreach (var size in sizes)
        {
            gl.VertexAttribPointer(location++, size, VertexAttribPointerType.Float, false, stride, offset);
            offset += size * sizeof(float);
        }
    }
}

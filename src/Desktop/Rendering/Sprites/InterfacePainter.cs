/*
 * Works through one frame's batches in stretches. BeginFrame stores the list and puts a cursor at
 * its start, each DrawBelow carries on from that cursor, and DrawRest finishes the list.
 */
using Silk.NET.OpenGL;

namespace Skyvolley.Desktop;

/// <summary>Draws the interface a stretch at a time, so that models can stand between its canvases.</summary>
internal sealed class InterfacePainter(GL gl, SpritePainter painter)
{
    private static readonly Matrix4x4 ScreenToClip =
        Matrix4x4.CreateOrthographicOffCenter(0f, Screen.Width, 0f, Screen.Height, -1f, 1f);

    private DrawList list = new();
    private Vector2 pixelsPerUnit;
    private int next;

    public void BeginFrame(DrawList drawList, int width, int height)
    {
        (list, pixelsPerUnit, next) = (drawList, new Vector2(width, height) / Screen.Size, 0);
        painter.BeginScreen(width, height);
    }

    /// <summary>Draws the canvases below that order which have not been drawn yet.</summary>
    public void DrawBelow(long order)
    {
        gl.Disable(EnableCap.DepthTest);
        gl.Enable(EnableCap.ScissorTest);
        // World text drawn since the last stretch may have replaced the painter's vertices and
        // matrix, so the whole list is uploaded again.
        painter.Begin(list.Vertices, ScreenToClip);
        // Stops at the first batch that is not below the order, so the batches must come in rising
        // order.
        for (; next < list.Batches.Length && list.Batches[next].Order < order; next++)
        {
            var batch = list.Batches[next];
            var corner = ToPixel(batch.Clip.Min);
            // A reversed clip would give a negative size, which the cast to uint would turn into a
            // huge one.
            var size = Vector2.Max(ToPixel(batch.Clip.Max) - corner, Vector2.Zero);
            gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);
            painter.Draw(batch.Sprite, batch.FirstVertex, batch.VertexCount);
        }

        gl.Disable(EnableCap.ScissorTest);
    }

    public void DrawRest() => DrawBelow(long.MaxValue);

    private Vector2 ToPixel(Vector2 point) =>
        Vector2.Round(Vector2.Clamp(point, Vector2.Zero, Screen.Size) * pixelsPerUnit);
}

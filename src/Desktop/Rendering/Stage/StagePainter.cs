using Silk.NET.OpenGL;

namespace Skyvolley.Desktop;

/// <summary>Draws one layer of the stage over what is there already.</summary>
internal sealed class StagePainter(GL gl, WorldTextPainter texts)
{
    private const int FramesToKeepMeshes = 180;

    /// <summary>
    /// A software rasteriser prepares triangles on our thread and fills them on its own, but only from a flush on.
    /// Flushing as we go lets the two work at the same time.
    /// </summary>
    private const int TrianglesPerFlush = 12_000;

    private readonly ShaderProgram program = new(gl, "mesh.vert", "sky.glsl", "mesh.frag");
    private readonly GpuCache<Mesh, GpuMesh> meshes = new(mesh => new GpuMesh(gl, mesh), FramesToKeepMeshes);
    private readonly uint instances = gl.GenBuffer();

    public void Draw(VisibleSet visible, in Viewpoint view)
    {
        program.Use();
        Describe(view);
        gl.Enable(EnableCap.DepthTest);
        gl.Clear(ClearBufferMask.DepthBufferBit);

        gl.Disable(EnableCap.Blend);
        Draw(visible.Landscape, view);
        gl.Flush();
        Draw(visible.Solid, view);

        // What is see-through may lie right on a surface, as a shadow or a number does, and must still win.
        gl.Enable(EnableCap.PolygonOffsetFill);
        gl.PolygonOffset(-1f, -2f);
        gl.Enable(EnableCap.Blend);
        gl.DepthMask(false);
        Draw(visible.Blended, view);
        gl.DepthMask(true);
        gl.Disable(EnableCap.PolygonOffsetFill);

        gl.Disable(EnableCap.DepthTest);
        Draw(visible.Over, view);
        gl.Enable(EnableCap.DepthTest);
    }

    public void EndFrame() => meshes.EndFrame();

    private void Describe(in Viewpoint view)
    {
        Backdrops.DescribeSky(program, view);
        program.Set("viewProjection", view.ViewProjection);
        program.Set("viewDirection", view.Direction);
        program.Set("fogRamp", view.FogRamp);
        program.Set("sunDirection", view.Atmosphere.SunDirection);
        program.Set("sunColor", view.Atmosphere.Sun);
        program.Set("ambientSky", view.Atmosphere.AmbientSky);
        program.Set("ambientGround", view.Atmosphere.AmbientGround);
        program.Set("rimColor", view.Atmosphere.Rim);
    }

    private void Draw(DrawQueue queue, in Viewpoint view)
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        gl.BufferData(BufferTargetARB.ArrayBuffer, queue.Instances, BufferUsageARB.StreamDraw);
        var triangles = 0;
        foreach (ref readonly var batch in queue.Batches)
        {
            if (batch.Mesh is null)
            {
                texts.Draw(batch.Text!, view);
                continue;
            }

            // The world is left-handed, so the front of a triangle winds clockwise.
            program.Use();
            gl.Enable(EnableCap.CullFace);
            gl.FrontFace(batch.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
            meshes[batch.Mesh].Draw(instances, batch.First, batch.Count);
            triangles += batch.Mesh.TriangleCount * batch.Count;
            if (triangles >= TrianglesPerFlush)
            {
                gl.Flush();
                triangles = 0;
            }
        }
    }
}

using Silk.NET.OpenGL;

namespace Skyvolley.Desktop;

/// <summary>The two things that are all shader and no shape: the sky, and the bars beside the screen.</summary>
internal sealed class Backdrops(GL gl)
{
    /// <summary>The bars are this with a hint of the sky, so they suit the level and never draw the eye.</summary>
    private static readonly Color Night = Color.Hex(0x10142B);

    private readonly ShaderProgram sky = new(gl, "backdrop.vert", "sky.glsl", "sky.frag");
    private readonly ShaderProgram bars = new(gl, "backdrop.vert", "bars.frag");
    private readonly uint noVertices = gl.GenVertexArray();

    /// <summary>Gives a shader that includes sky.glsl what it needs.</summary>
    public static void DescribeSky(ShaderProgram program, in Viewpoint view)
    {
        program.Set("horizon", view.Horizon);
        program.Set("skyColor", view.Atmosphere.Sky);
        program.Set("fogColor", view.Atmosphere.Fog);
    }

    /// <summary>Clears the picture to the fog's colour and paints the sky on what lies above the horizon.</summary>
    public void DrawSky(in Viewpoint view, int width, int height)
    {
        var (fog, horizon) = (view.Atmosphere.Fog, view.Horizon);
        gl.ClearColor(fog.R, fog.G, fog.B, 1f);
        gl.Clear(ClearBufferMask.ColorBufferBit);

        var lowestRow = horizon.Y > 0f ? -(horizon.Z + Math.Max(horizon.X, 0f) * width) / horizon.Y : 0f;
        var bottom = (int)Math.Clamp(lowestRow, 0f, height);
        sky.Use();
        DescribeSky(sky, view);
        Fill(0, bottom, width, height - bottom);
    }

    public void DrawBars(in Letterbox box, Atmosphere atmosphere)
    {
        var half = new Vector2(box.Width, box.Height) / 2f;
        bars.Use();
        bars.Set("screen", new Vector4(box.Left + half.X, box.Bottom + half.Y, half.X, half.Y));
        bars.Set("top", Color.Lerp(Night, atmosphere.Sky, 0.3f));
        bars.Set("bottom", Night);

        var (right, top) = (box.Left + box.Width, box.Bottom + box.Height);
        Fill(0, 0, box.Left, box.WindowHeight);
        Fill(right, 0, box.WindowWidth - right, box.WindowHeight);
        Fill(0, 0, box.WindowWidth, box.Bottom);
        Fill(0, top, box.WindowWidth, box.WindowHeight - top);
    }

    private void Fill(int left, int bottom, int width, int height)
    {
        if (width <= 0 || height <= 0)
            return;

        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.CullFace);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(left, bottom, (uint)width, (uint)height);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.Disable(EnableCap.ScissorTest);
    }
}

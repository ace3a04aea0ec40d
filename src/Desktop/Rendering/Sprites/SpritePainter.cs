using Silk.NET.OpenGL;

namespace Skyvolley.Desktop;

/// <summary>Draws flat, tinted triangles from sprites: the interface, and text in the world.</summary>
internal sealed class SpritePainter
{
    /// <summary>Sprites are few and slow to upload, and a popup's are wanted again after every level.</summary>
    private const int FramesToKeepSprites = 20_000;

    /// <summary>A picture that fills the screen is shown once, and takes over ten megabytes.</summary>
    private const int FramesToKeepPosters = 30;

    /// <summary>Painting a sprite of this area takes megabytes.</summary>
    private const float LargeArea = 400_000f;

    private static readonly VertexLayout Layout = new(firstLocation: 0, 2, 2, 4);

    private readonly GL gl;
    private readonly ShaderProgram program;
    private readonly GpuCache<Sprite, GpuSprite> sprites, posters;
    private readonly uint array;
    private readonly uint buffer;

    public SpritePainter(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, "sprite.vert", "sprite.frag");
        sprites = new(Upload, FramesToKeepSprites);
        posters = new(Upload, FramesToKeepPosters);
        (array, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        Layout.Enable(gl);
        Layout.Point(gl);
    }

    /// <summary>Takes the triangles that <see cref="Draw"/> picks from.</summary>
    public void Begin(ReadOnlySpan<InterfaceVertex> vertices, in Matrix4x4 toClip)
    {
        program.Use();
        program.Set("toClip", toClip);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, BufferUsageARB.StreamDraw);
    }

    public void Draw(Sprite sprite, int firstVertex, int vertexCount)
    {
        (sprite.Size == Screen.Size ? posters : sprites)[sprite].Bind();
        gl.DrawArrays(PrimitiveType.Triangles, firstVertex, (uint)vertexCount);
    }

    public void EndFrame()
    {
        sprites.EndFrame();
        posters.EndFrame();
    }

    private GpuSprite Upload(Sprite sprite)
    {
        var copy = new GpuSprite(gl, sprite);
        if (sprite.Size.X * sprite.Size.Y > LargeArea)
            NativeHeap.ReturnFreedMemory();
        return copy;
    }
}

using Silk.NET.OpenGL;
using SkiaSharp;

namespace Skyvolley.Desktop;

/// <summary>Draws flat, tinted triangles from sprites: the interface, and text in the world.</summary>
internal sealed class SpritePainter
{
    /// <summary>Sprites are few and slow to upload, and a popup's are wanted again after every level.</summary>
    private const int FramesToKeepSprites = 20_000;

    /// <summary>
    /// A picture that fills the screen is shown once, and takes over ten megabytes; so is a logo, which is gone for good
    /// once the game has started.
    /// </summary>
    private const int FramesToKeepPictures = 30;

    /// <summary>Painting a sprite of this area takes megabytes.</summary>
    private const float LargeArea = 400_000f;

    private static readonly VertexLayout Layout = new(firstLocation: 0, 2, 2, 4);

    private readonly GL gl;
    private readonly ShaderProgram program;
    private readonly GpuCache<Sprite, GpuSprite> sprites, posters, once;
    private readonly uint array;
    private readonly uint buffer;
    private SKSizeI screenPixels;

    public SpritePainter(GL gl)
    {
        this.gl = gl;
        program = new ShaderProgram(gl, "sprite.vert", "sprite.frag");
        sprites = new(Upload, FramesToKeepSprites);
        posters = new(UploadPoster, FramesToKeepPictures);
        once = new(Upload, FramesToKeepPictures);
        (array, buffer) = (gl.GenVertexArray(), gl.GenBuffer());
        gl.BindVertexArray(array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, buffer);
        Layout.Enable(gl);
        Layout.Point(gl);
    }

    /// <summary>The size in pixels of the screen that is being drawn.</summary>
    public void BeginScreen(int width, int height) => screenPixels = new SKSizeI(width, height);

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
        var copy = sprite.Size == Screen.Size ? Poster(sprite) : sprite.IsShownOnce ? once[sprite] : sprites[sprite];
        copy.Bind();
        gl.DrawArrays(PrimitiveType.Triangles, firstVertex, (uint)vertexCount);
    }

    public void EndFrame()
    {
        sprites.EndFrame();

        // A picture shown once leaves megabytes free, and the logo and the title leave what start-up freed besides.
        if (posters.EndFrame() | once.EndFrame())
            NativeHeap.ReturnFreedMemory();
    }

    /// <summary>A picture that fills the screen is kept at the screen's size, and made again when that changes.</summary>
    private GpuSprite Poster(Sprite sprite)
    {
        var copy = posters[sprite];
        if (copy.PixelSize == screenPixels)
            return copy;

        posters.Remove(sprite);
        return posters[sprite];
    }

    private GpuSprite Upload(Sprite sprite) => AfterPainting(sprite, new GpuSprite(gl, sprite));

    private GpuSprite UploadPoster(Sprite sprite) => AfterPainting(sprite, new GpuSprite(gl, sprite, screenPixels));

    private static GpuSprite AfterPainting(Sprite sprite, GpuSprite copy)
    {
        if (sprite.Size.X * sprite.Size.Y > LargeArea)
            NativeHeap.ReturnFreedMemory();
        return copy;
    }
}

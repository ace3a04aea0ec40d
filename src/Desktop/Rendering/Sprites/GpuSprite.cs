using Silk.NET.OpenGL;
using SkiaSharp;

namespace Skyvolley.Desktop;

/// <summary>The graphics card's copy of a <see cref="Sprite"/>.</summary>
internal sealed class GpuSprite : IDisposable
{
    /// <summary>Leans towards the larger of two mipmaps, which keeps lettering crisp.</summary>
    private const float DetailBias = -0.55f;

    private const TextureTarget Target = TextureTarget.Texture2D;
    private const int Red = (int)GLEnum.Red;

    private readonly GL gl;
    private readonly uint texture;

    /// <summary>A copy with smaller ones beside it, for a sprite that may be drawn at any size.</summary>
    public GpuSprite(GL gl, Sprite sprite)
        : this(gl, sprite, TextureMinFilter.LinearMipmapNearest)
    {
        gl.TexParameter(Target, TextureParameterName.TextureLodBias, DetailBias);
        using var pixels = sprite.Rasterise();
        Upload(pixels, FormatOf(sprite), withSmaller: true);
    }

    /// <summary>
    /// A copy of exactly that many pixels, for a picture that is only ever shown at that size. Smaller copies would
    /// never be looked at, and at full size a picture that fills the screen takes over ten megabytes.
    /// </summary>
    public GpuSprite(GL gl, Sprite sprite, SKSizeI pixelSize)
        : this(gl, sprite, TextureMinFilter.Linear)
    {
        PixelSize = pixelSize;
        using var painted = sprite.Rasterise();
        if (painted.Info.Size == pixelSize)
        {
            Upload(painted, FormatOf(sprite), withSmaller: false);
            return;
        }

        using var pixels = painted.Resize(pixelSize, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        Upload(pixels, FormatOf(sprite), withSmaller: false);
    }

    private GpuSprite(GL gl, Sprite sprite, TextureMinFilter smaller)
    {
        (this.gl, texture) = (gl, gl.GenTexture());
        Bind();
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)smaller);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        if (sprite.IsMask)
            gl.TexParameter(Target, TextureParameterName.TextureSwizzleRgba, [Red, Red, Red, Red]);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
    }

    /// <summary>The size it was made for, if it was made for one.</summary>
    public SKSizeI? PixelSize { get; }

    public void Bind() => gl.BindTexture(Target, texture);

    public void Dispose() => gl.DeleteTexture(texture);

    private static PixelFormat FormatOf(Sprite sprite) => sprite.IsMask ? PixelFormat.Red : PixelFormat.Rgba;

    // We halve the picture ourselves: a software rasteriser would compile a shader for it, in the middle of a frame.
    // Each half is made from the one before, which then goes at once: a large picture's whole chain of copies is never
    // held at the same time.
    private void Upload(SKBitmap pixels, PixelFormat format, bool withSmaller)
    {
        Upload(pixels, level: 0, format);
        if (!withSmaller)
            return;

        SKBitmap? previous = null;
        for (var (level, smaller) = (1, pixels); smaller is not { Width: 1, Height: 1 }; level++)
        {
            var halfSize = new SKSizeI(Math.Max(1, smaller.Width / 2), Math.Max(1, smaller.Height / 2));
            smaller = smaller.Resize(halfSize, new SKSamplingOptions(SKFilterMode.Linear));
            previous?.Dispose();
            Upload(smaller, level, format);
            previous = smaller;
        }

        previous?.Dispose();
    }

    private void Upload(SKBitmap pixels, int level, PixelFormat format)
    {
        var stored = format == PixelFormat.Red ? InternalFormat.R8 : InternalFormat.Rgba8;
        gl.TexImage2D<byte>(Target, level, stored, (uint)pixels.Width, (uint)pixels.Height, 0,
            format, PixelType.UnsignedByte, pixels.GetPixelSpan());
    }
}

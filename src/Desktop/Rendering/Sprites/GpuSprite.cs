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

    public GpuSprite(GL gl, Sprite sprite)
    {
        (this.gl, texture) = (gl, gl.GenTexture());
        Bind();
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.LinearMipmapNearest);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureLodBias, DetailBias);
        if (sprite.IsMask)
            gl.TexParameter(Target, TextureParameterName.TextureSwizzleRgba, [Red, Red, Red, Red]);

        using var pixels = sprite.Rasterise();
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        Upload(pixels, level: 0, sprite.IsMask ? PixelFormat.Red : PixelFormat.Rgba);
    }

    public void Bind() => gl.BindTexture(Target, texture);

    public void Dispose() => gl.DeleteTexture(texture);

    // We halve the picture ourselves: a software rasteriser would compile a shader for it, in the middle of a frame.
    private void Upload(SKBitmap pixels, int level, PixelFormat format)
    {
        var stored = format == PixelFormat.Red ? InternalFormat.R8 : InternalFormat.Rgba8;
        gl.TexImage2D<byte>(Target, level, stored, (uint)pixels.Width, (uint)pixels.Height, 0,
            format, PixelType.UnsignedByte, pixels.GetPixelSpan());
        if (pixels is { Width: 1, Height: 1 })
            return;

        var halfSize = new SKSizeI(Math.Max(1, pixels.Width / 2), Math.Max(1, pixels.Height / 2));
        using var half = pixels.Resize(halfSize, new SKSamplingOptions(SKFilterMode.Linear));
        Upload(half, level + 1, format);
    }
}

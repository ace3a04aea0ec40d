using System.Runtime.InteropServices;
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

        // The largest sprite by far is the page of glyphs, and being white it fits in a quarter of the memory.
        using var pixels = sprite.Rasterise();
        var isWhite = IsAllWhite(pixels.GetPixelSpan());
        if (isWhite)
            gl.TexParameter(Target, TextureParameterName.TextureSwizzleRgba, [Red, Red, Red, Red]);
        Upload(pixels, level: 0, isWhite ? InternalFormat.R8 : InternalFormat.Rgba8);
    }

    public void Bind() => gl.BindTexture(Target, texture);

    public void Dispose() => gl.DeleteTexture(texture);

    /// <summary>With the alpha multiplied in, a white pixel has four equal bytes.</summary>
    private static bool IsAllWhite(ReadOnlySpan<byte> rgba)
    {
        foreach (var pixel in MemoryMarshal.Cast<byte, uint>(rgba))
        {
            if (pixel != BitOperations.RotateLeft(pixel, 8))
                return false;
        }

        return true;
    }

    // We halve the picture ourselves: a software rasteriser would compile a shader for it, in the middle of a frame.
    private void Upload(SKBitmap pixels, int level, InternalFormat format)
    {
        gl.TexImage2D<byte>(Target, level, format, (uint)pixels.Width, (uint)pixels.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels.GetPixelSpan());
        if (pixels is { Width: 1, Height: 1 })
            return;

        var halfSize = new SKSizeI(Math.Max(1, pixels.Width / 2), Math.Max(1, pixels.Height / 2));
        using var half = pixels.Resize(halfSize, new SKSamplingOptions(SKFilterMode.Linear));
        Upload(half, level + 1, format);
    }
}

using Silk.NET.OpenGL;

namespace Skyvolley.Desktop;

/// <summary>The graphics card's copy of a <see cref="Sprite"/>.</summary>
internal sealed class GpuSprite : IDisposable
{
    /// <summary>Leans towards the larger of two mipmaps, which keeps lettering crisp.</summary>
    private const float DetailBias = -0.55f;

    private const TextureTarget Target = TextureTarget.Texture2D;

    private readonly GL gl;
    private readonly uint texture;

    public GpuSprite(GL gl, SpritePixels pixels)
    {
        (this.gl, texture) = (gl, gl.GenTexture());
        Bind();
        gl.TexImage2D<byte>(Target, 0, InternalFormat.Rgba8, (uint)pixels.Width, (uint)pixels.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, pixels.Rgba);
        gl.GenerateMipmap(Target);
        gl.TexParameter(Target, TextureParameterName.TextureMinFilter, (int)TextureMinFilter.LinearMipmapNearest);
        gl.TexParameter(Target, TextureParameterName.TextureWrapS, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureWrapT, (int)TextureWrapMode.ClampToEdge);
        gl.TexParameter(Target, TextureParameterName.TextureLodBias, DetailBias);
    }

    public void Bind() => gl.BindTexture(Target, texture);

    public void Dispose() => gl.DeleteTexture(texture);
}

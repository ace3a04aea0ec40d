using Silk.NET.OpenGL;
using SkiaSharp;

namespace Skyvolley.Desktop;

/// <summary>A picture on the graphics card to draw into. With samples it also has depth, and smooths edges.</summary>
internal sealed class RenderTarget(GL gl, uint samples = 0)
{
    private readonly uint framebuffer = gl.GenFramebuffer();
    private readonly uint color = gl.GenRenderbuffer();
    private readonly uint depth = gl.GenRenderbuffer();

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Draws into this from now on. A change of size loses the picture.</summary>
    public void Bind(int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        if ((width, height) == (Width, Height))
            return;

        (Width, Height) = (width, height);
        Attach(color, InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        if (samples > 0)
            Attach(depth, InternalFormat.DepthComponent32f, FramebufferAttachment.DepthAttachment);
    }

    /// <summary>Copies the picture into whatever is being drawn into, with its corner at that pixel.</summary>
    public void CopyTo(int left, int bottom) => CopyTo(left, bottom, Width, Height);

    /// <summary>Copies the picture stretched to that size, smoothly where it is stretched.</summary>
    public void CopyTo(int left, int bottom, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BlitFramebuffer(0, 0, Width, Height, left, bottom, left + width, bottom + height,
            ClearBufferMask.ColorBufferBit,
            (width, height) == (Width, Height) ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
    }

    public SKBitmap Read()
    {
        var bitmap = new SKBitmap(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);

        // OpenGL counts rows from the bottom.
        for (var row = 0; row < Height; row++)
        {
            gl.ReadPixels(0, Height - 1 - row, (uint)Width, 1, PixelFormat.Rgba, PixelType.UnsignedByte,
                bitmap.GetPixelSpan().Slice(row * bitmap.RowBytes, bitmap.RowBytes));
        }

        return bitmap;
    }

    private void Attach(uint buffer, InternalFormat format, FramebufferAttachment place)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, place, RenderbufferTarget.Renderbuffer, buffer);
    }
}

using SkiaSharp;

namespace Skyvolley.Engine;

/// <summary>
/// A picture that is painted only when a host asks for its pixels, so a run without a window never paints one.
/// It never changes, and any number of apps may share it.
/// </summary>
public sealed class Sprite
{
    private Task<SKBitmap>? paintedAhead;

    /// <summary>
    /// A picture of that size in screen units, which are also those of the canvas: y down from the top left.
    /// </summary>
    public Sprite(float width, float height, Action<SKCanvas> paint)
    {
        Size = new Vector2(width, height);
        Paint = paint;
    }

    public static Sprite White { get; } = new(4f, 4f, canvas => canvas.Clear(SKColors.White));

    public Vector2 Size { get; }

    /// <summary>Paints the picture, which lets one sprite be part of another.</summary>
    public Action<SKCanvas> Paint { get; }

    /// <summary>Slices the picture: so much of each edge keeps its size while the middle stretches.</summary>
    public float Border { get; init; }

    /// <summary>
    /// Pixels to a unit. One is sharp in a window 1920 high; raise it for a picture that is shown enlarged.
    /// </summary>
    public float Density { get; init; } = 1f;

    /// <summary>The picture is all white, so only its alpha is kept, in a quarter of the memory.</summary>
    public bool IsMask { get; init; }

    /// <summary>
    /// The picture is shown for a while and never again, as a logo is, so a host need not keep its pixels once it is
    /// gone from the screen.
    /// </summary>
    public bool IsShownOnce { get; init; }

    /// <summary>
    /// Paints a new bitmap, which the caller disposes of: red, green, blue and alpha, premultiplied, or a mask's alpha.
    /// </summary>
    public SKBitmap Rasterise() => Interlocked.Exchange(ref paintedAhead, null)?.Result ?? PaintBitmap();

    /// <summary>Paints on another thread what the next <see cref="Rasterise"/> gives.</summary>
    public void PaintAhead() => paintedAhead ??= Task.Run(PaintBitmap);

    private SKBitmap PaintBitmap()
    {
        var (width, height) = ((int)MathF.Ceiling(Size.X * Density), (int)MathF.Ceiling(Size.Y * Density));
        var channels = IsMask ? SKColorType.Alpha8 : SKColorType.Rgba8888;
        var bitmap = new SKBitmap(width, height, channels, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        Paint(canvas);
        return bitmap;
    }
}

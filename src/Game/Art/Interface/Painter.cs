using SkiaSharp;

namespace Skyvolley.Game.Art;

/// <summary>
/// Paints in the interface's one manner: inked outlines, light from above, a shaded underside, a gleam.
/// </summary>
public sealed class Painter(SKCanvas canvas)
{
    /// <summary>How far an outline reaches beyond its shape.</summary>
    public float InkWidth { get; set; } = 4f;

    /// <summary>How deep the shaded underside of a shape is.</summary>
    public float Underside { get; set; } = 5f;

    public static Sprite Picture(
        float width, float height, Action<Painter> paint, float density = 1f, float border = 0f) =>
        new(width, height, canvas => paint(new Painter(canvas))) { Density = density, Border = border };

    /// <summary>An outlined, shaded shape.</summary>
    public Painter Solid(SKPath shape, Tone tone) => Outline(shape).Shaded(shape, tone);

    public Painter Outline(SKPath shape) => Line(shape, Theme.Ink, 2f * InkWidth);

    public Painter Shaded(SKPath shape, Tone tone) => Flat(shape, tone.Dark)
        .Inside(shape, () => Blend(shape.Moved(0f, -Underside), tone.Light, tone.Main));

    public Painter Flat(SKPath shape, Color color) => Draw(shape, new SKPaint { Color = ToSkia(color) });

    public Painter Ink(SKPath shape) => Flat(shape, Theme.Ink);

    public Painter Gleam(SKPath shape, float alpha = 0.7f) => Flat(shape, Color.White.WithAlpha(alpha));

    public Painter Line(SKPath shape, Color color, float width) => Draw(shape, Pen(color, width));

    /// <summary>Fills a shape with colours that run from its top to its bottom.</summary>
    public Painter Blend(SKPath shape, params Color[] colors)
    {
        var (top, bottom) = (new SKPoint(0f, shape.Bounds.Top), new SKPoint(0f, shape.Bounds.Bottom));
        using var shader =
            SKShader.CreateLinearGradient(top, bottom, Array.ConvertAll(colors, ToSkia), SKShaderTileMode.Clamp);
        return Draw(shape, new SKPaint { Shader = shader, IsDither = true });
    }

    /// <summary>Fills a shape with colours that run from its middle outwards.</summary>
    public Painter Radiate(SKPath shape, params Color[] colors)
    {
        var (box, stops) = (shape.Bounds, Array.ConvertAll(colors, ToSkia));
        using var shader =
            SKShader.CreateRadialGradient(new(box.MidX, box.MidY), box.Width / 2f, stops, SKShaderTileMode.Clamp);
        return Draw(shape, new SKPaint { Shader = shader });
    }

    public Painter Blur(SKPath shape, Color color, float softness)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, softness);
        return Draw(shape, new SKPaint { Color = ToSkia(color), MaskFilter = blur });
    }

    /// <summary>Paints another picture, this wide, about a point and turned clockwise.</summary>
    public Painter Stamp(Sprite picture, float x, float y, float width, float degrees = 0f)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(x, y);
        canvas.RotateDegrees(degrees);
        canvas.Scale(width / picture.Size.X);
        canvas.Translate(-picture.Size.X / 2f, -picture.Size.Y / 2f);
        picture.Paint(canvas);
        return this;
    }

    public Painter Inside(SKPath frame, Action paint)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(frame, antialias: true);
        paint();
        return this;
    }

    internal static SKPaint Pen(Color color, float width) => new()
    {
        Color = ToSkia(color),
        IsStroke = true,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private static SKColor ToSkia(Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);

    private Painter Draw(SKPath shape, SKPaint paint)
    {
        using (paint)
        {
            paint.IsAntialias = true;
            canvas.DrawPath(shape, paint);
        }

        return this;
    }
}

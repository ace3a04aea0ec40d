using SkiaSharp;

namespace Skyvolley.Game.Art;

/// <summary>The shapes that pictures are put together from, y down.</summary>
public static class Shapes
{
    /// <summary>From SVG path data.</summary>
    public static SKPath Figure(string data) => SKPath.ParseSvgPathData(data);

    /// <summary>A line of that width along SVG path data, with round ends.</summary>
    public static SKPath Stroke(string data, float width) => Figure(data).Traced(width);

    public static SKPath Circle(float x, float y, float radius) => Oval(x, y, radius, radius);

    public static SKPath Oval(float x, float y, float radiusX, float radiusY) =>
        Build(path => path.AddOval(new SKRect(x - radiusX, y - radiusY, x + radiusX, y + radiusY)));

    public static SKPath Slab(float left, float top, float right, float bottom, float radius) =>
        Build(path => path.AddRoundRect(new SKRect(left, top, right, bottom), radius, radius));

    public static SKPath Polygon(params SKPoint[] corners) => Build(path => path.AddPoly(corners));

    /// <summary>One of its points is straight up.</summary>
    public static SKPath Burst(float x, float y, int points, float outer, float inner) => Polygon(
    [
        .. Enumerable.Range(0, points * 2).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / points);
            var radius = i % 2 == 0 ? outer : inner;
            return new SKPoint(x + sin * radius, y - cos * radius);
        }),
    ]);

    public static SKPath Lettering(string text, float x, float y, float size) => Typeface.Shape(text, size).Moved(x, y);

    public static SKPath Plus(this SKPath shape, params IEnumerable<SKPath> others) =>
        others.Aggregate(shape, (all, other) => all.Op(other, SKPathOp.Union) ?? all);

    public static SKPath Minus(this SKPath shape, SKPath hole) => shape.Op(hole, SKPathOp.Difference) ?? shape;

    public static SKPath Within(this SKPath shape, SKPath frame) => shape.Op(frame, SKPathOp.Intersect) ?? shape;

    /// <summary>Grown by so much on every side, which rounds its corners.</summary>
    public static SKPath Plump(this SKPath shape, float amount) => shape.Plus(shape.Traced(2f * amount));

    public static SKPath Moved(this SKPath shape, float x, float y) => shape.Through(SKMatrix.CreateTranslation(x, y));

    /// <summary>Clockwise about a point.</summary>
    public static SKPath Turned(this SKPath shape, float degrees, float x, float y) =>
        shape.Through(SKMatrix.CreateRotationDegrees(degrees, x, y));

    /// <summary>With copies of itself, spread evenly about a point.</summary>
    public static SKPath Around(this SKPath shape, int count, float x, float y) =>
        shape.Plus(Enumerable.Range(1, count - 1).Select(i => shape.Turned(i * 360f / count, x, y)));

    /// <summary>With its reflection in the upright line at <paramref name="x"/>.</summary>
    public static SKPath Mirrored(this SKPath shape, float x) =>
        shape.Plus(shape.Through(SKMatrix.CreateScale(-1f, 1f, x, 0f)));

    private static SKPath Traced(this SKPath line, float width)
    {
        using var pen = Painter.Pen(Color.Black, width);
        return pen.GetFillPath(line, resScale: 8f) ?? line;
    }

    private static SKPath Through(this SKPath shape, SKMatrix matrix)
    {
        var copy = new SKPath(shape);
        copy.Transform(matrix);
        return copy;
    }

    private static SKPath Build(Action<SKPathBuilder> add)
    {
        using var builder = new SKPathBuilder();
        add(builder);
        return builder.Detach();
    }
}

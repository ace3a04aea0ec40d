namespace Skyvolley.Engine;

/// <summary>A rectangle along the axes.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Max)
{
    public static Rect Unit => new(Vector2.Zero, Vector2.One);

    public Vector2 Size => Max - Min;

    public float Width => Max.X - Min.X;

    public float Height => Max.Y - Min.Y;

    public Vector2 Centre => (Min + Max) / 2f;

    public bool IsEmpty => Max.X <= Min.X || Max.Y <= Min.Y;

    public static Rect Around(Vector2 centre, Vector2 size) => new(centre - size / 2f, centre + size / 2f);

    /// <summary>The point that lies those fractions of the way from <see cref="Min"/> to <see cref="Max"/>.</summary>
    public Vector2 At(Vector2 fractions) => Min + Size * fractions;

    /// <summary>The inverse of <see cref="At"/>.</summary>
    public Vector2 FractionsOf(Vector2 point) => (point - Min) / Size;

    public bool Contains(Vector2 point) =>
        Vector2.LessThanOrEqualAll(Min, point) && Vector2.LessThanOrEqualAll(point, Max);

    public Rect Intersection(Rect other) => new(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The rectangle around this one after it has been moved.</summary>
    public Rect Transformed(in Matrix3x2 matrix) => Around(
        Vector2.Transform(Centre, matrix), Vector2.Abs(matrix.X) * Width + Vector2.Abs(matrix.Y) * Height);
}

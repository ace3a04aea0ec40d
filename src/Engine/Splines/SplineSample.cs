namespace Skyvolley.Engine;

/// <summary>A place on a spline. Its rotation points +z along the spline and +y along the normal.</summary>
public readonly record struct SplineSample(
    double Percent, Vector3 Position, Quaternion Rotation, float Size, Color Color)
{
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public static SplineSample Lerp(in SplineSample a, in SplineSample b, double t) => new(
        double.Lerp(a.Percent, b.Percent, t),
        Vector3.Lerp(a.Position, b.Position, (float)t),
        Quaternion.Lerp(a.Rotation, b.Rotation, (float)t),
        float.Lerp(a.Size, b.Size, (float)t),
        Color.Lerp(a.Color, b.Color, (float)t));

    /// <summary>The position x to the right of this place and y above it.</summary>
    public Vector3 Beside(Vector2 offset) => Position + Vector3.Transform(new Vector3(offset, 0f), Rotation);
}

namespace Skyvolley.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    /// <summary>Holds nothing and meets nothing; the start of a union.</summary>
    public static Bounds Empty => new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Centre => (Min + Max) / 2f;

    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 centre, Vector3 halfSize) => new(centre - halfSize, centre + halfSize);

    public Bounds Including(Vector3 point) => Including(new Bounds(point, point));

    public Bounds Including(Bounds other) => new(Vector3.MinNative(Min, other.Min), Vector3.MaxNative(Max, other.Max));

    public bool Intersects(in Bounds other) =>
        Vector3.LessThanOrEqualAll(Min, other.Max) && Vector3.LessThanOrEqualAll(other.Min, Max);

    /// <summary>Whether the line between two points passes through the box.</summary>
    public bool IsCrossedBy(Vector3 start, Vector3 end)
    {
        var along = end - start;
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (from, by, low, high) = (start[axis], along[axis], Min[axis], Max[axis]);
            if (Math.Abs(by) < 1e-6f)
            {
                if (from < low || from > high)
                    return false;
                continue;
            }

            var (a, b) = ((low - from) / by, (high - from) / by);
            (enter, leave) = (Math.Max(enter, Math.Min(a, b)), Math.Min(leave, Math.Max(a, b)));
            if (enter > leave)
                return false;
        }

        return true;
    }

    /// <summary>The box around this one after it has been moved.</summary>
    public Bounds Transformed(in Matrix4x4 matrix)
    {
        var half = Size / 2f;
        var reach = Vector4.Abs(matrix.X) * half.X + Vector4.Abs(matrix.Y) * half.Y + Vector4.Abs(matrix.Z) * half.Z;
        return Around(Vector3.Transform(Centre, matrix), reach.AsVector3());
    }
}

/// <summary>A half line with a unit direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 At(float distance) => Origin + Direction * distance;
}

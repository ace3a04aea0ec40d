namespace Skyvolley.Engine;

public enum SplineKind
{
    /// <summary>Smooth, through every point.</summary>
    CatmullRom,

    /// <summary>Smoother still; it passes near the inner points and through the two ends.</summary>
    BSpline,

    /// <summary>Through every point, shaped by the points' handles.</summary>
    Bezier,
    Linear,
}

/// <summary>What a percent, from 0 to 1, means on a spline.</summary>
public enum SplineSampling
{
    /// <summary>Each stretch between two points has the same share, however long it is.</summary>
    Default,

    /// <summary>A percent is that share of the length.</summary>
    Uniform,

    /// <summary>As <see cref="Default"/>, with fewer samples kept where the spline runs straight.</summary>
    Optimized,
}

public enum SplineDirection
{
    Forward = 1,
    Backward = -1,
}

/// <summary>A control point. Its handles are positions, not offsets, and shape only a Bezier spline.</summary>
public readonly record struct SplinePoint(Vector3 Position)
{
    public Vector3 HandleIn { get; init; } = Position;

    public Vector3 HandleOut { get; init; } = Position;

    public Vector3 Normal { get; init; } = Vector3.UnitY;

    public float Size { get; init; } = 1f;

    public Color Color { get; init; } = Color.White;
}

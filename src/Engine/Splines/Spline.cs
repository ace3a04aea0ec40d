namespace Skyvolley.Engine;

/// <summary>A path in the scene. It moves and turns with its object but ignores its scale.</summary>
public sealed class Spline(SplinePath? path = null) : Component
{
    private readonly List<SplineConnection> connections = [];

    /// <summary>Relative to the object. Ask it for lengths and percents, which are the same in the world.</summary>
    public SplinePath Path { get; set; } = path ?? SplinePath.Through();

    /// <summary>The junctions on it.</summary>
    public IReadOnlyList<SplineConnection> Connections => connections;

    /// <summary>Replaces the path by one through points that are given in the world.</summary>
    public void SetPoints(IEnumerable<SplinePoint> points, SplineKind kind, SplineSampling sampling) => Path = new(
        points.Select(point => point with
        {
            Position = ToLocal(point.Position),
            HandleIn = ToLocal(point.HandleIn),
            HandleOut = ToLocal(point.HandleOut),
            Normal = Vector3.Transform(point.Normal, Quaternion.Inverse(Object.Rotation)),
        }),
        kind,
        sampling);

    /// <summary>Where a control point is in the world.</summary>
    public Vector3 PointPosition(int index) => ToWorld(Path.Points[index].Position);

    /// <summary>The place in the world at a percent.</summary>
    public SplineSample Evaluate(double percent) => ToWorld(Path.Evaluate(percent));

    /// <summary>The place nearest to a position, both in the world.</summary>
    public SplineSample Project(Vector3 position) => ToWorld(Path.Project(ToLocal(position)));

    internal void Join(SplineConnection connection) => connections.Add(connection);

    private Vector3 ToLocal(Vector3 position) =>
        Vector3.Transform(position - Object.Position, Quaternion.Inverse(Object.Rotation));

    private Vector3 ToWorld(Vector3 position) => Object.Position + Vector3.Transform(position, Object.Rotation);

    private SplineSample ToWorld(in SplineSample sample) =>
        sample with { Position = ToWorld(sample.Position), Rotation = Object.Rotation * sample.Rotation };
}

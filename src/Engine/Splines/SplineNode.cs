namespace Skyvolley.Engine;

/// <summary>A junction: control points of several splines that count as one place.</summary>
public sealed class SplineNode : Component
{
    private readonly List<SplineConnection> connections = [];

    /// <summary>In the order they were made.</summary>
    public IReadOnlyList<SplineConnection> Connections => connections;

    /// <summary>Joins a control point of a spline to this junction, and returns the junction.</summary>
    public SplineNode Connect(Spline spline, int pointIndex)
    {
        var connection = new SplineConnection(this, spline, pointIndex);
        connections.Add(connection);
        spline.Join(connection);
        return this;
    }
}

/// <summary>Where one spline meets a junction.</summary>
public sealed record SplineConnection(SplineNode Node, Spline Spline, int PointIndex)
{
    public double Percent => Spline.Path.PercentOfPoint(PointIndex);
}

namespace Skyvolley.Game.Run;

/// <summary>
/// Turns the object that the follower camera hangs behind and aims along the way the road runs ahead of the swarm,
/// down the branch that the swarm would take at a fork. Through a bend the camera then already looks where the road
/// goes, and the gate beyond it stands in the picture as it would on a straight road.
/// </summary>
public sealed class FacesDownTheRoad : Component
{
    /// <summary>
    /// The stretch of road whose way the camera takes: longer than a fork's bend, short of the bend that follows.
    /// </summary>
    public const float Ahead = 16f;

    /// <summary>Points along the stretch, each pulling the camera its way alike.</summary>
    private const int Samples = 3;

    /// <summary>A stretch crosses no more junctions than this.</summary>
    private const int MostJunctions = 4;

    public required SplineFollower Follower { get; init; }

    /// <summary>Which connection of a junction the swarm will take; without it, the first after the way in.</summary>
    public JunctionSwitcher? Switcher { get; init; }

    protected override void OnFrame()
    {
        if (!Follower.Spline.IsAlive())
            return;

        var here = Follower.Object.Position;
        var way = Vector3.Zero;
        for (var i = 1; i <= Samples; i++)
            way += (PointAhead(Follower.Spline, Follower.Percent, Ahead * i / Samples) - here).Normalized();
        Object.Rotation = Placement.LookAlong(way);
    }

    /// <summary>Where the swarm will be once it has gone that far, through the junctions on its way.</summary>
    private Vector3 PointAhead(Spline spline, double percent, double distance)
    {
        for (var crossed = 0; ; crossed++)
        {
            var path = spline.Path;
            var from = path.DistanceAt(percent);
            if (crossed == MostJunctions || NextJunction(spline, from, distance) is not { } junction)
            {
                var to = from + distance;
                if (to <= path.Length)
                    return spline.Evaluate(path.PercentAt(to)).Position;

                // Past the end of the road, on over the level end.
                var end = spline.Evaluate(1);
                return end.Position + end.Forward * (float)(to - path.Length);
            }

            distance -= path.DistanceAt(junction.Percent) - from;
            var connections = junction.Node.Connections;
            var choice = Switcher?.LeftOrRight ?? 1;
            var taken = choice < connections.Count ? connections[choice] : junction;
            (spline, percent) = (taken.Spline, taken.Percent);
        }
    }

    /// <summary>The first junction past a distance along a spline, if one is no further past it than that.</summary>
    private static SplineConnection? NextJunction(Spline spline, double from, double within)
    {
        SplineConnection? next = null;
        var connections = spline.Connections;
        for (var i = 0; i < connections.Count; i++)
        {
            var beyond = spline.Path.DistanceAt(connections[i].Percent) - from;
            if (beyond > 0 && beyond <= within)
                (next, within) = (connections[i], beyond);
        }

        return next;
    }
}

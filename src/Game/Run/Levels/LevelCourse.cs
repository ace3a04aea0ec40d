namespace Skyvolley.Game.Run;

/// <summary>Where a built level runs, for whatever must stand beside it and never on it.</summary>
public sealed class LevelCourse
{
    /// <summary>How far a road of width 1 can be run on, to each side of its spline.</summary>
    public const float HalfWidthOfRoad = 2.1f;

    /// <summary>From the edge of a road's surface to the outside of its kerb, at width 1.</summary>
    public const float KerbWidth = 0.34f;

    /// <summary>
    /// The edge of a road's surface, next to its kerb, at width 1. It goes down with a kerb that opens, so that no
    /// foot of the kerb is left standing on what covers it.
    /// </summary>
    public const float Verge = 0.02f;

    /// <summary>Every level end is straight and shorter than this; the rest is the view beyond it.</summary>
    private const float RunOut = 190f;
    private const float Spacing = 4f;

    public LevelCourse(Spline spline, SplineMesh road, IReadOnlyList<CourseFork>? forks = null)
    {
        (Road, Forks) = (road, forks ?? []);
        RoadLength = (float)spline.Path.DistanceAt(road.ClipTo);
        HalfWidth = HalfWidthOfRoad * road.Channels[0].MinScale.X;

        var end = spline.Evaluate(road.ClipTo);
        var steps = Math.Max((int)(RoadLength / Spacing), 1);
        var centres = Enumerable.Range(0, steps + 1)
            .Select(i => spline.Evaluate(spline.Path.PercentAt(RoadLength * i / steps)).Position)
            .Append(end.Position + end.Forward * RunOut)
            .ToList();
        Path = new SplinePath(centres.Select(at => new SplinePoint(at)), SplineKind.Linear);
        Bounds = centres.Aggregate(Bounds.Empty, (bounds, at) => bounds.Including(at));
    }

    public SplineMesh Road { get; }

    /// <summary>In the order the swarm meets them.</summary>
    public IReadOnlyList<CourseFork> Forks { get; }

    /// <summary>The road and every branch.</summary>
    public IEnumerable<SplineMesh> Roads => Forks.Select(fork => fork.Mesh).Prepend(Road);

    /// <summary>
    /// The centre line in the world: the whole road, then straight on over the level end and past it.
    /// </summary>
    public SplinePath Path { get; }

    public float Length => (float)Path.Length;

    /// <summary>The distance at which the road stops and the level end begins.</summary>
    public float RoadLength { get; }

    /// <summary>Of the road's surface, without its kerbs.</summary>
    public float HalfWidth { get; }

    /// <summary>Around the centre line.</summary>
    public Bounds Bounds { get; }

    public SplineSample At(float distance) => Path.Evaluate(Path.PercentAt(distance));

    /// <summary>How far a position is from the centre line, seen from above.</summary>
    public float DistanceTo(Vector3 position)
    {
        // Asked for every piece of scenery that a level lays.
        var least = Across(Path.Project(position).Position);
        foreach (var fork in Forks)
            least = Math.Min(least, Across(fork.Branch.Project(position).Position));
        return least;

        float Across(Vector3 on) => ((on - position) with { Y = 0f }).Length();
    }
}

/// <summary>A branch that leaves the road at one of its points and rejoins it at a later one.</summary>
/// <param name="LeavesAt">The percent of the road at which the branch leaves it.</param>
/// <param name="JoinsAt">The percent of the road at which the branch comes back.</param>
public sealed record CourseFork(Spline Branch, SplineMesh Mesh, double LeavesAt, double JoinsAt)
{
    /// <summary>
    /// Of the junction where it leaves: 1 for a branch to the left of the road, 2 for one to the right.
    /// </summary>
    public int Connection { get; init; }
}

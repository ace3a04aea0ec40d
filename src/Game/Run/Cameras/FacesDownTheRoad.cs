namespace Skyvolley.Game.Run;

/// <summary>
/// Turns the object that the follower camera hangs behind and aims along the swarm's own line down the road, down the
/// branch that the swarm would take at a fork. It looks at the place where the swarm will cross the next row of gates,
/// so that this place stands above the swarm in the picture, through a bend as on a straight road; with no row in
/// sight, it looks along the stretch ahead.
/// </summary>
public sealed class FacesDownTheRoad : Component
{
    /// <summary>
    /// The stretch of road whose way the camera takes: longer than a fork's bend, short of the bend that follows.
    /// </summary>
    public const float Ahead = 16f;

    /// <summary>
    /// A row nearer than this is as good as passed: the swarm is through it before it could change lanes, and the
    /// camera already turns to the row after it.
    /// </summary>
    private const float Nearest = 5f;

    /// <summary>
    /// A row further off than this is not yet the one to aim at. It reaches past the bend after a fork's bend, so that a
    /// row beyond a bend is aimed at before the road's way ahead, which turns from it, can take it out of the picture.
    /// </summary>
    private const float Farthest = 32f;

    /// <summary>Gates this close along the road stand in one row.</summary>
    private const float Row = 2f;

    /// <summary>Points along the stretch, each pulling the camera its way alike.</summary>
    private const int Samples = 3;

    /// <summary>A stretch crosses no more junctions than this.</summary>
    private const int MostJunctions = 4;

    /// <summary>
    /// How finely the way ahead is searched for the next row. Each step looks as far again on either side, so that a
    /// row in a bend, which stands a little askew to the road, is never missed between two steps.
    /// </summary>
    private const float Stride = 0.5f;

    /// <summary>Beyond the kerb, for a gate whose middle stands or swings to the very edge of the road.</summary>
    private const float BeyondKerb = 0.25f;

    private float halfWidth = LevelCourse.HalfWidthOfRoad;

    public required SplineFollower Follower { get; init; }

    /// <summary>
    /// How far ahead the row that the swarm is about to cross stands, nearer than the next row that the camera aims at,
    /// and how far to the right of the road's middle the middle of the row stands; null with none.
    /// </summary>
    public (double Distance, float Middle)? RowAboutToBeCrossed { get; private set; }

    /// <summary>Which connection of a junction the swarm will take; without it, the first after the way in.</summary>
    public JunctionSwitcher? Switcher { get; init; }

    protected override void OnEnable() => SceneLoader.OnLevelBuilt += Measure;

    protected override void OnDisable() => SceneLoader.OnLevelBuilt -= Measure;

    protected override void OnFrame()
    {
        RowAboutToBeCrossed = null;
        if (!Follower.Spline.IsAlive())
            return;

        // Along the swarm's own line on the road, so that the place where it will cross a gate stands above it.
        var here = Object.Position;
        var across = Object.LocalPosition.X;
        RowAboutToBeCrossed = RowBetween(0, Nearest - Stride) is { } close ? RowAt(close) : null;
        if (RowBetween(Nearest, Farthest) is { } row)
        {
            Object.Rotation = Placement.LookAlong(PointAhead(row, across).Position - here);
            return;
        }

        var way = Vector3.Zero;
        for (var i = 1; i <= Samples; i++)
            way += (PointAhead(Ahead * i / Samples, across).Position - here).Normalized();
        Object.Rotation = Placement.LookAlong(way);
    }

    /// <summary>How far ahead on the swarm's way the first row of gates within those distances stands.</summary>
    private double? RowBetween(double nearest, double farthest)
    {
        var gates = Door.InPlay;
        if (gates.Count == 0)
            return null;

        for (var distance = nearest; distance <= farthest; distance += Stride)
        {
            var (middle, forward, right) = PointAhead(distance, 0f);
            for (var i = 0; i < gates.Count; i++)
            {
                var offset = gates[i].Object.Position - middle;
                var (along, aside) = (Vector3.Dot(offset, forward), Vector3.Dot(offset, right));
                if (MathF.Abs(along) <= Stride && MathF.Abs(aside) <= halfWidth + BeyondKerb)
                    return distance;
            }
        }

        return null;
    }

    /// <summary>
    /// How far ahead the row found at that step of the search stands, to the nearest of its gates and not to the step,
    /// which may stand up to a step beyond it; and halfway between the outer posts of its gates, to the right of the
    /// road's middle.
    /// </summary>
    private (double Distance, float Middle) RowAt(double distance)
    {
        var (middle, forward, right) = PointAhead(distance, 0f);
        var (least, most, nearest) = (float.MaxValue, float.MinValue, Stride);
        var gates = Door.InPlay;
        for (var i = 0; i < gates.Count; i++)
        {
            var gate = gates[i];
            var offset = gate.Object.Position - middle;
            var (along, aside) = (Vector3.Dot(offset, forward), Vector3.Dot(offset, right));
            if (MathF.Abs(along) > Row)
                continue;
            if (MathF.Abs(along) <= Stride && MathF.Abs(aside) <= halfWidth + BeyondKerb)
                nearest = MathF.Min(nearest, along);
            var half = gate.Object.Get<BoxCollider>() is { } box ? box.Size.X * gate.Object.Scale.X / 2f : 0f;
            (least, most) = (MathF.Min(least, aside - half), MathF.Max(most, aside + half));
        }

        return (distance + nearest, least <= most ? (least + most) / 2f : 0f);
    }

    private void Measure(LevelCourse course) => halfWidth = course.HalfWidth;

    private (Vector3 Position, Vector3 Forward, Vector3 Right) PointAhead(double distance, float across) =>
        PointAhead(Follower.Spline!, Follower.Percent, distance, across);

    /// <summary>
    /// Where the swarm will be once it has gone that far, through the junctions on its way, that far to the right of
    /// the middle of the road, and the way the road runs there.
    /// </summary>
    private (Vector3 Position, Vector3 Forward, Vector3 Right) PointAhead(
        Spline spline, double percent, double distance, float across)
    {
        for (var crossed = 0; ; crossed++)
        {
            var path = spline.Path;
            var from = path.DistanceAt(percent);
            if (crossed == MostJunctions || NextJunction(spline, from, distance) is not { } junction)
            {
                var to = from + distance;
                if (to <= path.Length)
                {
                    var at = spline.Evaluate(path.PercentAt(to));
                    return (at.Beside(new(across, 0f)), at.Forward, at.Right);
                }

                // Past the end of the road, on over the level end.
                var end = spline.Evaluate(1);
                return (end.Beside(new(across, 0f)) + end.Forward * (float)(to - path.Length), end.Forward, end.Right);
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

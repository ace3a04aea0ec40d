namespace Skyvolley.Game.Run;

/// <summary>Lays the branches of a level's forks beside its road, and the zones that force the left branch.</summary>
internal sealed class ForkPlacer(SceneLoader builder, SceneData level)
{
    /// <summary>
    /// A branch lies a hair below the road where the two overlap, so that neither flickers through, and the road's own
    /// bands are what is seen there: the branch's, laid over them on a slant, would cut the lane into patches.
    /// </summary>
    private const float Lift = -0.005f;

    /// <summary>To the outside of a road's kerbs, at width 1.</summary>
    private const float OutsideOfKerb = LevelCourse.HalfWidthOfRoad + LevelCourse.KerbWidth;

    /// <summary>To the middle of a road's kerbs, at width 1.</summary>
    private const float MiddleOfKerb = LevelCourse.HalfWidthOfRoad + LevelCourse.KerbWidth / 2f;

    /// <summary>
    /// Where a branch leaves, and where it joins, its kerbs lie on the road's. There the road's and the branch's on the
    /// side it turns to both stand, so that one takes over from the other whole, and the branch's other kerb opens.
    /// </summary>
    private const float Tie = 0.05f;

    private readonly Spline road = builder.FirstSplineComputer;

    public List<CourseFork> PlaceAll()
    {
        List<CourseFork> forks = [];
        foreach (var (index, profile) in level.BaseForkProfiles.Index())
        {
            if (Place(profile, $"Fork {index + 1}") is { } fork)
                forks.Add(fork);
            else
                Log.Error($"Fork {index + 1} does not leave and rejoin the road at two of its points");
        }

        foreach (var zone in level.BasePathAnalyzerProfiles)
        {
            var collider = new BoxCollider { Senses = Layers.SwarmBody, Size = zone.Size };
            var place = new SceneObject("Path Analyzer") { Position = zone.WorldPosition, Rotation = zone.Rotation };
            builder.Object.Add(place.With(new PathAnalyzer(), collider));
        }

        // Where a branch runs over the road's kerb, as it leaves and as it joins, the kerb opens to let it through:
        // where it lies inside the branch's kerb, which takes over from it there. Nor does its centre line run on under
        // a branch. The roads are bent once the whole level is placed.
        if (forks.Count > 0)
        {
            var mesh = builder.FirstSplineMesh;
            mesh.IsCoveredAt = point => IsKerbUnder(road, mesh, point, (kerb, _) =>
                forks.Exists(fork => IsOnSurface(fork.Branch, fork.Mesh, kerb, MiddleOfKerb - Tie)));
            mesh.IsMarkingHiddenAt = point =>
                forks.Exists(fork => IsOnSurface(fork.Branch, fork.Mesh, point, OutsideOfKerb));
        }

        return [.. forks.OrderBy(fork => fork.LeavesAt)];
    }

    private CourseFork? Place(BaseForkProfile profile, string name)
    {
        var trunk = level.SplineData.SplinePoints;
        if (profile.SplinePoints.Length < 2
            || BaseForkProfile.PointAt(trunk, profile.SplinePoints[0].Position) is not { } leaves
            || BaseForkProfile.PointAt(trunk, profile.SplinePoints[^1].Position) is not { } joins
            || joins <= leaves)
            return null;

        var spline = new Spline();
        var channel = builder.FirstSplineMesh.Channels[0];
        var mesh = new SplineMesh(
            new SplineMeshChannel(channel.Layout, channel.Meshes)
            {
                MinScale = channel.MinScale,
                Markings = channel.Markings,
            });
        builder.Object.Add(new SceneObject(name).With(spline, mesh));
        var lift = Vector3.UnitY * Lift;
        spline.SetPoints(
            profile.SplinePoints.Select(point => point.ToPoint() with
            {
                Position = point.Position + lift,
                HandleIn = point.Tangent + lift,
                HandleOut = point.Tangent2 + lift,
            }),
            profile.Type,
            profile.SampleMode);

        // The first connection is the way in. The road itself is the other side's branch, and the way back.
        var halfway = spline.Evaluate(0.5).Position;
        var beside = road.Project(halfway);
        var isRight = Vector3.Dot(halfway - beside.Position, beside.Right) > 0f;
        var fork = builder.Object.Add(new SceneObject($"{name} Leaves")).Add(new SplineNode()).Connect(road, leaves);
        if (isRight)
            fork.Connect(road, leaves).Connect(spline, 0);
        else
            fork.Connect(spline, 0).Connect(road, leaves);
        builder.Object.Add(new SceneObject($"{name} Joins")).Add(new SplineNode())
            .Connect(spline, profile.SplinePoints.Length - 1).Connect(road, joins).Connect(road, joins);

        // Where the two meet their kerbs lie on each other. A kerb of the branch that lies inside the road's opens, or
        // it would stand into the road's lane; the one on the side it turns to stands while the two lie together, so
        // that the road's hands over to it whole.
        var outside = isRight ? 1f : -1f;
        mesh.IsCoveredAt = point => IsKerbUnder(spline, mesh, point, (kerb, side) =>
            IsOnSurface(road, builder.FirstSplineMesh, kerb, MiddleOfKerb + (side == outside ? -Tie : Tie)));

        // Its centre line begins where it has left the road, and ends where it meets it again.
        mesh.IsMarkingHiddenAt = point =>
            IsOnSurface(road, builder.FirstSplineMesh, point, OutsideOfKerb);

        return new CourseFork(spline, mesh, road.Path.PercentOfPoint(leaves), road.Path.PercentOfPoint(joins))
        {
            Connection = isRight ? 2 : 1,
        };
    }

    /// <summary>
    /// Whether a point of a road's mesh belongs to one of its kerbs, and that kerb opens there. A road's own surface
    /// never opens: where two overlap, the branch lies whole just under the road, which is one surface with it. A kerb
    /// opens or stands across its whole width at once, as its middle is covered or not, so that it never twists into a
    /// fin.
    /// </summary>
    /// <param name="isCovered">Asked of the middle of the kerb, with the side it is on: 1 for the right.</param>
    private static bool IsKerbUnder(
        Spline spline, SplineMesh mesh, Vector3 point, Func<Vector3, float, bool> isCovered)
    {
        var on = spline.Project(point);
        var scale = mesh.Channels[0].MinScale.X * on.Size;
        var across = Vector3.Dot(point - on.Position, on.Right);
        if (MathF.Abs(across) < (LevelCourse.HalfWidthOfRoad - LevelCourse.Verge / 2f) * scale)
            return false;

        var middle = MathF.CopySign(MiddleOfKerb * scale, across);
        return isCovered(on.Position + on.Right * middle, MathF.Sign(across));
    }

    /// <summary>Over the surface of a road between its ends, and not over its kerbs or beyond them.</summary>
    /// <param name="edge">How far to each side of its spline the road ends, at width 1: its kerbs may be taken in.</param>
    private static bool IsOnSurface(
        Spline spline, SplineMesh mesh, Vector3 point, float edge = LevelCourse.HalfWidthOfRoad)
    {
        var on = spline.Project(point);
        var halfWidth = edge * mesh.Channels[0].MinScale.X * on.Size;
        return on.Percent is > 0 and < 1 && MathF.Abs(Vector3.Dot(point - on.Position, on.Right)) < halfWidth;
    }
}

/*
 * Checks the geometry of SplinePath without a launch: evaluating by percent, travelling by
 * distance and projecting a position back onto the path. Most cases use the Winding points or
 * short straight lines whose results can be worked out by hand, and one compares projections with
 * a dense sweep of the path. AssertNear also serves the other spline tests, which import it
 * statically.
 */
using CsCheck;

namespace Skyvolley.Engine.Tests;

public class SplinePathTests
{
    private static readonly Vector3 Handle = new(0, 0, 8);

    /// <summary>
    /// Both handles lie along Z, so a Bezier path passes through these points heading straight
    /// ahead.
    /// </summary>
    private static readonly SplinePoint[] Winding =
    [
        .. new Vector3[] { new(0, 0, 0), new(0, 0, 20), new(12, 3, 50), new(-6, 0, 70), new(-6, 0, 110) }
            .Select(at => new SplinePoint(at) { HandleIn = at - Handle, HandleOut = at + Handle }),
    ];

    public static TheoryData<SplineKind, SplineSampling> EveryKindAndSampling()
    {
        TheoryData<SplineKind, SplineSampling> all = [];
        foreach (var kind in Enum.GetValues<SplineKind>())
            Array.ForEach(Enum.GetValues<SplineSampling>(), sampling => all.Add(kind, sampling));
        return all;
    }

    [Theory]
    [MemberData(nameof(EveryKindAndSampling))]
    public void Travel_evaluation_and_projection_agree(SplineKind kind, SplineSampling sampling)
    {
        var path = new SplinePath(Winding, kind, sampling);

        // Percents outside 0 to 1 are held to the ends, and a B-spline too must start and end on
        // its outer points.
        AssertNear(Winding[0].Position, path.Evaluate(-1).Position);
        AssertNear(Winding[^1].Position, path.Evaluate(2).Position);
        for (var percent = 0.03; percent < 0.95; percent += 0.1)
        {
            var (here, ahead) = (path.Evaluate(percent), path.Evaluate(path.Travel(percent, 0.5)));
            // The path may bend within the half unit travelled, hence the wider tolerance than the
            // default.
            AssertNear(here.Position + here.Forward * 0.5f, ahead.Position, 0.03f);
            // A point one unit to the side must project back to the percent it was taken from.
            Assert.Equal(percent, path.Project(here.Beside(new Vector2(1, 0))).Percent, 0.001);
            Assert.Equal(percent, path.Travel(ahead.Percent, 0.5, SplineDirection.Backward), 1e-9);
        }
    }

    /// <summary>
    /// A B-spline weighs a point and its two neighbours 1:4:1. For x that gives (0 + 4 * 12 - 6) /
    /// 6 = 7, while the other kinds pass through the point itself.
    /// </summary>
    [Theory]
    [InlineData(SplineKind.CatmullRom, 12, 3, 50)]
    [InlineData(SplineKind.Bezier, 12, 3, 50)]
    [InlineData(SplineKind.Linear, 12, 3, 50)]
    [InlineData(SplineKind.BSpline, 7, 2, 48.333)]
    public void Only_a_B_spline_cuts_its_corners(SplineKind kind, float x, float y, float z)
    {
        foreach (var sampling in Enum.GetValues<SplineSampling>())
        {
            var path = new SplinePath(Winding, kind, sampling);
            AssertNear(new Vector3(x, y, z), path.Evaluate(path.PercentOfPoint(2)).Position);
        }
    }

    /// <summary>
    /// Default and Optimized give both segments an equal share of the percent, so 0.5 is the middle
    /// point at 10. Uniform goes by distance, so 0.5 is 50 of 100.
    /// </summary>
    [Theory]
    [InlineData(SplineSampling.Default, 10)]
    [InlineData(SplineSampling.Optimized, 10)]
    [InlineData(SplineSampling.Uniform, 50)]
    public void The_sampling_decides_where_halfway_is(SplineSampling sampling, float z)
    {
        var path = new SplinePath(
            [new(Vector3.Zero), new(new Vector3(0, 0, 10)), new(new Vector3(0, 0, 100))], SplineKind.Linear, sampling);

        Assert.Equal(100, path.Length, 0.001);
        AssertNear(new Vector3(0, 0, z), path.Evaluate(0.5).Position);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void A_spline_without_length_is_one_place(int points)
    {
        var path = new SplinePath(Enumerable.Repeat(Winding[0], points), sampling: SplineSampling.Uniform);

        // These comparisons are exact, so a NaN from dividing by the zero length would fail them.
        // The direction falls back to +Z.
        Assert.Equal(0, path.Length);
        Assert.Equal(Vector3.Zero, path.Evaluate(path.Travel(0.5, 3)).Position);
        Assert.Equal(Vector3.UnitZ, path.Project(Vector3.One).Forward);
    }

    [Fact]
    public void A_projection_finds_the_nearest_place_on_a_road_that_winds_back_past_itself()
    {
        // The integer division gives neighbouring points the same Z, so the road crosses 30 units
        // sideways for each 6 it advances. Legs lie close together, and a search that settles on
        // the wrong one is easily caught.
        SplinePoint[] zigzag = [.. Enumerable.Range(0, 24).Select(i => new SplinePoint(new Vector3(
            i % 4 < 2 ? 0 : 30, 2 * MathF.Sin(i), i / 2 * 6f)))];
        var path = new SplinePath(zigzag, SplineKind.CatmullRom);
        var sweep = Enumerable.Range(0, 4001).Select(i => path.Evaluate(i / 4000.0).Position).ToArray();

        Gen.Select(Gen.Float[-20f, 50f], Gen.Float[-10f, 10f], Gen.Float[-10f, 80f]).Sample((x, y, z) =>
        {
            var position = new Vector3(x, y, z);
            var nearest = sweep.Min(at => Vector3.Distance(at, position));
            // The check is one-sided: the projection may be nearer than the best of the 4001 swept
            // places, but not farther by more than the tolerance.
            return Vector3.Distance(path.Project(position).Position, position) <= nearest + 1e-3f;
        });
    }

    [Fact]
    public void Of_two_stretches_that_lie_on_each_other_a_projection_takes_the_earlier()
    {
        var path = new SplinePath(
            [new(Vector3.Zero), new(new Vector3(0, 0, 60)), new(Vector3.Zero)], SplineKind.Linear);

        // The road goes out 60 and comes back, so Z 20 is reached at distances 20 and 100 of 120.
        // The tie must go to the first.
        Assert.Equal(20 / 120.0, path.Project(new Vector3(1, 0, 20)).Percent, 1e-6);
    }

    /// <summary>
    /// Measures the distance between the points, not each axis. A NaN distance fails too, because
    /// the comparison is then false.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < within, $"{actual} is not {expected}");
}

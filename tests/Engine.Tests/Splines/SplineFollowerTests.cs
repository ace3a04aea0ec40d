/*
 * Drives spline followers through the frames of a Launch and checks the distance they cover, the
 * way they face and the nodes they report. Add puts a component on an object of its own in the
 * World, and launch.Advance then lets time pass before the asserts. xUnit makes a new instance for
 * each case, so no two cases share a launch.
 */
using static Skyvolley.Engine.Tests.SplinePathTests;

namespace Skyvolley.Engine.Tests;

public sealed class SplineFollowerTests : IDisposable
{
    private readonly Launch launch = new();

    public void Dispose() => launch.Dispose();

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_follower_covers_its_speed_at_any_frame_rate_without_allocating(int framesPerSecond)
    {
        launch.FramesPerSecond = framesPerSecond;
        var road = Add(new Spline(SplinePath.Through(new(0, 0, 0), new(5, 1, 10), new(-5, 0, 60))));
        var follower = Add(new SplineFollower { Spline = road, Speed = 8.5f });
        // This second runs before the measuring starts, so what the first frames allocate is not
        // counted.
        launch.Advance(1);

        var allocated = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3 * framesPerSecond; i++)
            launch.App.Step(1.0 / framesPerSecond);

        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());
        // One second of Advance and three of single steps at 8.5 a second make 34.
        Assert.Equal(34, road.Path.DistanceAt(follower.Percent), 0.001);
    }

    [Fact]
    public void A_backward_follower_faces_its_way_on_a_spline_that_was_turned()
    {
        var road = Add(new Spline(SplinePath.Through(Vector3.Zero, new(0, 0, 20))));
        road.Object.Rotation = Placement.Euler(0, 90, 0);
        var follower = Add(new SplineFollower
        {
            Spline = road,
            StartPercent = 0.5,
            Speed = 4,
            Direction = SplineDirection.Backward,
            Offset = new(1, 2),
        });

        launch.Advance(1);

        // The walk goes from 10 back to 6 along the spline. The quarter turn carries the local
        // place (1, 2, 6) to (6, 2, -1), so the offset keeps to the path's right side even when
        // moving backward.
        AssertNear(new Vector3(6, 2, -1), follower.Object.Position);
        AssertNear(-Vector3.UnitX, follower.Object.Forward);
    }

    [Fact]
    public void A_junction_at_the_very_end_is_reported_once_and_can_be_taken()
    {
        var trunk = Add(new Spline(SplinePath.Through(Vector3.Zero, new(0, 0, 10))));
        var branch = Add(new Spline(SplinePath.Through(new(0, 0, 10), new(10, 0, 10))));
        Add(new SplineNode().Connect(trunk, 1).Connect(branch, 0));
        var follower = Add(new SplineFollower { Spline = trunk, Speed = 10 });
        var reports = 0;
        follower.NodePassed += passed =>
        {
            reports++;
            // The branch was connected second, hence index 1.
            var onward = passed[0].Node.Connections[1];
            (follower.Spline, follower.Percent) = (onward.Spline, onward.Percent);
        };

        launch.Advance(3);

        // The follower lands on the branch at percent 0, where the same node sits, and that must
        // not count as another pass.
        Assert.Equal(1, reports);
        AssertNear(new Vector3(10, 0, 10), follower.Object.Position);
    }

    private T Add<T>(T component) where T : Component =>
        launch.Run(() => World.Add(new SceneObject(typeof(T).Name)).Add(component));
}

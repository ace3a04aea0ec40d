using Skyvolley.Game.Run;

namespace Skyvolley.Game.Tests;

public class JunctionTests
{
    /// <param name="lastly">Where the swarm is steered from 0.2 s on, before it comes to the fork at 1 s.</param>
    /// <param name="zone">Where the zone that forces the left branch stands along the road, 4 long, if anywhere.</param>
    [Theory]
    [InlineData(-1f, -1f, 2, null, -2f)]
    [InlineData(1f, 1f, 2, null, 2f)]
    [InlineData(0f, 0f, 2, null, 2f)]
    [InlineData(-1f, 0f, 2, null, -2f)]
    [InlineData(1f, 1f, 2, 5f, -2f)]
    [InlineData(1f, 1f, 2, 1f, 2f)]
    [InlineData(1f, 1f, 1, null, 0f)]
    public void The_swarm_takes_the_branch_it_is_steered_to_unless_a_zone_forces_the_left(
        float steered, float lastly, int branches, float? zone, float x)
    {
        using var launch = new Launch();
        var follower = new SplineFollower { Spline = Fork(branches), Speed = 5f };
        var mover = new SceneObject("Mover") { Tag = Tags.LeftRightMover, LocalPosition = Vector3.UnitX * steered }
            .With(new SphereCollider { Layer = Layers.SwarmBody });
        World.Add(new SceneObject("Swarm").With(follower, new JunctionSwitcher(), mover));
        World.Add(new SceneObject("Zone") { ActiveSelf = zone is not null, LocalPosition = Vector3.UnitZ * (zone ?? 0f) }
            .With(new PathAnalyzer(), new BoxCollider { Senses = Layers.SwarmBody, Size = new Vector3(4f) }));

        launch.Advance(0.2);
        mover.LocalPosition = Vector3.UnitX * lastly;
        launch.Advance(1.2);

        Assert.Equal(x, follower.Object.Position.X, tolerance: 0.01f);
    }

    [Fact]
    public void Other_followers_take_any_of_the_joined_splines()
    {
        using var launch = new Launch();
        var road = Fork(branches: 2);
        var followers = Enumerable.Range(0, 30).Select(_ => new SplineFollower { Spline = road, Speed = 7f }).ToList();
        followers.ForEach(follower => World.Add(new SceneObject("Walker").With(follower, new JunctionScript())));

        launch.Advance(1);

        Assert.Equal(3, followers.DistinctBy(follower => follower.Spline).Count());
    }

    /// <summary>
    /// A road along +z that, after 5 units, has a branch square to the left and then one to the right.
    /// </summary>
    private static Spline Fork(int branches)
    {
        var junction = Vector3.UnitZ * 5f;
        var road = Lay(Vector3.Zero, junction, 2f * junction);
        var node = World.Add(new SceneObject("Fork")).Add(new SplineNode()).Connect(road, 1);
        for (var i = 0; i < branches; i++)
            node.Connect(Lay(junction, junction + Vector3.UnitX * (i == 0 ? -5f : 5f)), 0);
        return road;

        static Spline Lay(params Vector3[] points) =>
            World.Add(new SceneObject("Road")).Add(new Spline(SplinePath.Through(points)));
    }
}

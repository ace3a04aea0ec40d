/*
 * Checks a NavigationAgent on a straight path by sampling it under way and after arrival.
 */
namespace Skyvolley.Engine.Tests;

public sealed class NavigationTests : IDisposable
{
    private readonly Launch launch = new();

    public void Dispose() => launch.Dispose();

    [Fact]
    public void An_agent_walks_straight_at_its_speed_faces_its_way_and_stops_on_arrival()
    {
        var agent = World.Add(new SceneObject("cube") { LocalPosition = new Vector3(1f, 0f, 0f) })
            .Add(new NavigationAgent { Speed = 2f, Destination = new Vector3(1f, 0f, 5f) });

        launch.Advance(1);
        Assert.Equal(
            (new Vector3(1f, 0f, 2f), Vector3.UnitZ),
            (Vector3.Round(agent.Object.Position * 100f) / 100f, Vector3.Round(agent.Object.Forward)));

        // Five units at speed 2 take 2.5 seconds, so after three in total the agent stands exactly
        // on the goal and its destination is null.
        launch.Advance(2);
        Assert.Equal((new Vector3(1f, 0f, 5f), null), (agent.Object.Position, agent.Destination));
    }
}

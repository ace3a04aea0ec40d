using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>
/// Lowers its object into the road as the swarm goes by. Left standing, a gate would hide the swarm from the camera
/// just when the player has to aim at the next one.
/// </summary>
internal sealed class SinksWhenPassed(float height) : Component
{
    /// <summary>How far beyond it the swarm is when the last of it has gone.</summary>
    private const float SinkingDistance = 1.8f;

    /// <summary>On a winding road, a swarm further off can be beyond a gate that it has yet to meet.</summary>
    private const float Reach = 8f;

    private SceneObject? swarm;
    private List<WorldText> overWorld = [];

    protected override void OnStart()
    {
        swarm = World.FindByTag(Tags.ArrowHolder);
        overWorld = Object.GetAllInChildren<WorldText>().FindAll(text => text.IsOverWorld);
    }

    protected override void OnLateFrame()
    {
        if (swarm is null || Object.Parent is not { } foot)
            return;

        var toSwarm = swarm.Position - foot.Position;
        var progress = toSwarm.Length() < Reach ? Vector3.Dot(toSwarm, foot.Forward) / SinkingDistance : 0f;
        if (progress >= 1f)
            Object.SetActive(false);
        else if (progress > 0f)
            Sink(progress);
    }

    private void Sink(float progress)
    {
        Object.LocalPosition = -Vector3.UnitY * (height * Ease.InQuad.At(progress));

        // Nothing hides a label drawn over the world, not even the road it would go down into.
        foreach (var text in overWorld)
            text.Object.SetActive(false);
    }
}

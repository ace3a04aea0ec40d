namespace Skyvolley.Game.Run;

/// <summary>Sets the level's cannon firing when the swarm comes into range.</summary>
public sealed class CannonTrigger : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsArrows())
            return;

        Object.Require<Collider>().Enabled = false;
        World.Find<CannonBehavior>()?.StartShooting();
    }
}

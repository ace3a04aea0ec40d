namespace Skyvolley.Game.Run;

/// <summary>Wakes the level's bomber when the swarm comes near.</summary>
public sealed class BomberStartDetector : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.IsArrows())
            return;

        Object.Require<Collider>().Enabled = false;
        World.Find<BomberMovement>()?.Move();
    }
}

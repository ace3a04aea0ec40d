namespace Skyvolley.Game.Run;

/// <summary>Sets a waiting horde running when the swarm comes near.</summary>
public sealed class HordeStartDetector : Component
{
    public void StartRunWithCollider()
    {
        Object.Require<Collider>().Enabled = false;
        if (Object.GetInParent<HordeController>() is { RunAtStartGame: false } horde)
        {
            horde.RunAtStartGame = true;
            horde.StartRun();
        }
    }

    protected override void OnTriggerEnter(Collider other) => StartRunWithCollider();
}

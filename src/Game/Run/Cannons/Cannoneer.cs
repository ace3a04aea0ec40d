using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>One member of a cannon's crew.</summary>
public sealed class Cannoneer : Component
{
    public event Action? OnHit;

    /// <summary>Falls with the crew's arrows in it, or simply goes if it has no health to lose.</summary>
    public void Fall()
    {
        if (Object.Get<EnemyHealth>() is { } health)
            health.DieWithArrows(RemoteConfigAPI.ENEMY_HP.Cannon);
        else
            Object.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.IsArrows())
            OnHit.Raise();
    }
}

using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>An enemy's body: it holds still until its <see cref="EnemyHealth"/> gives out, then falls.</summary>
public sealed class Enemy : Component, IEntity
{
    private const float SecondsOnGround = 8f;

    /// <summary>Raised once the enemy has begun to fall.</summary>
    public event Action<Enemy, EnemyHealth>? OnOutOfHitPoints;

    public required Animator Animator { get; init; }

    public EndEnemySize EndEnemySize { get; init; }

    public SplinePositioner? SplinePositioner { get; init; }

    private EnemyHealth Health => Object.Require<EnemyHealth>();

    /// <summary>A bomber moves from the start, and vanishes instead of falling.</summary>
    private bool IsBomber => Health.EnemyType == EnemyType.Bomber;

    public void SetSplinePositioner(Spline spline) => SplinePositioner?.Spline = spline;

    public void SetSpawnDistance(float comingDistance) => SplinePositioner?.Percent = comingDistance;

    protected override void OnStart()
    {
        Animator.Enabled = IsBomber;
        Health.OutOfHitPoints += Die;
    }

    private void Die()
    {
        Animator.Enabled = true;
        Object.GetInChildren<EnemyMeshSwitch>()?.SwitchMeshes(baked: false);
        if (!IsBomber)
            Animator.Play("Death");
        HapticAPI.Instance.TriggerEnemyKill();
        After(SecondsOnGround, () => Object.SetActive(false));
        OnOutOfHitPoints.Raise(this, Health);
    }
}

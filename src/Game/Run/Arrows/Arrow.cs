namespace Skyvolley.Game.Run;

/// <summary>One arrow of the swarm's pool.</summary>
public sealed class Arrow : Component
{
    /// <summary>With the enemy that this arrow touched first, and the arrows which that cost the swarm.</summary>
    public event Action<EnemyHealth, int>? OnHitEnemy;

    /// <summary>The child under which the model sits.</summary>
    public required SceneObject PivotModel { get; init; }

    public Vector3 InitialLocalPosition { get; set; }

    /// <summary>The follower that carries the swarm.</summary>
    public SplineFollower SplineFollower =>
        Object.GetInParent<SplineFollower>() ?? throw new InvalidOperationException($"{Object} is in no swarm.");

    /// <summary>Whether the arrow can touch anything.</summary>
    public bool IsActive
    {
        set => Object.Require<Collider>().Enabled = value;
    }

    public void ResetToInitialPosition(float duration) => Object.TweenLocalPosition(InitialLocalPosition, duration);

    public void NotifyEnemyHit(EnemyHealth enemy, int damage) => OnHitEnemy.Raise(enemy, damage);

    public void ChangeArrowModel(Template model)
    {
        PivotModel.DestroyChildren();
        model.Instantiate(PivotModel);
    }
}

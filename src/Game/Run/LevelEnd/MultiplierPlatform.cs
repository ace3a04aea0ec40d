namespace Skyvolley.Game.Run;

/// <summary>
/// One platform behind the finish line. It reports the swarm's passing and the deaths of those on it.
/// </summary>
public sealed class MultiplierPlatform : Component
{
    private const float IntensityBias = 0.4169f;
    private const float GlowDuration = 0.1f;
    private const float FadeDuration = 0.2f;

    private readonly List<EnemyHealth> enemyHealths = [];
    private bool isHit, isExited;
    private int killedEnemyCount;

    /// <summary>With the number of its enemies that have died so far.</summary>
    public event Action<int>? OnEnemyKilled;

    /// <summary>For the first arrow in.</summary>
    public event Action? OnEntered;

    /// <summary>For the first arrow out.</summary>
    public event Action? OnExit;

    /// <summary>The strength of the flash, in stops: one more is twice as bright.</summary>
    public float GlowIntensity { get; init; } = 5f;

    /// <summary>Flashes white, and from then on shines in its own colour.</summary>
    public void Glow()
    {
        var renderer = Object.Require<MeshRenderer>();
        var dull = renderer.Material;
        var glare = MathF.Pow(2f, GlowIntensity - IntensityBias);
        var flash = dull with { Color = Color.White, Emission = new Color(glare, glare, glare, glare) };
        Tween.Sequence(this)
            .Append(Blend(dull, flash, GlowDuration))
            .Append(Blend(flash, dull with { Emission = dull.Color }, FadeDuration));

        Tween Blend(Material start, Material end, float seconds) => Tween.Between(this, 0f, 1f, seconds, t =>
            renderer.Material = start with
            {
                Color = Color.Lerp(start.Color, end.Color, t),
                Emission = Color.Lerp(start.Emission, end.Emission, t),
            });
    }

    /// <summary>A platform has no celebration of its own; the confetti belongs to the whole phase.</summary>
    public void Celebrate() { }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Get<EnemyHealth>() is { } enemy && !enemyHealths.Contains(enemy))
        {
            enemyHealths.Add(enemy);
            enemy.OutOfHitPoints += CountKill;
        }

        if (!isHit && other.Object.Get<Arrow>() is not null)
        {
            isHit = true;
            OnEntered.Raise();
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!isExited && other.Object.Get<Arrow>() is not null)
        {
            isExited = true;
            OnExit.Raise();
        }
    }

    protected override void OnDisable() => enemyHealths.ForEach(enemy => enemy.OutOfHitPoints -= CountKill);

    private void CountKill()
    {
        killedEnemyCount++;
        OnEnemyKilled.Raise(killedEnemyCount);
    }
}

using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>Pays for the kill of the enemy beside it.</summary>
public sealed class CoinCarrier : Component
{
    private static readonly Vector3 ParticlesPosition = new(0f, 2f, 0f);

    private Enemy enemy = null!;

    // Made once, so that an enemy that falls and is switched off in the middle of a run takes no memory then.
    private Action<Enemy, EnemyHealth> pay = null!;
    private bool alreadySpawnedParticles;

    public required Template ParticlesPrefab { get; init; }

    /// <summary>The extra coins that income upgrades add to the kill.</summary>
    public int IdleIncrementBonus { get; set; }

    protected override void OnCreate() => (enemy, pay) = (Object.Require<Enemy>(), Pay);

    protected override void OnEnable() => enemy.OnOutOfHitPoints += pay;

    protected override void OnDisable() => enemy.OnOutOfHitPoints -= pay;

    private static int CoinsFor(EnemyType type, EnemyCoinConfig coins) => type switch
    {
        EnemyType.Giant => coins.Giant,
        EnemyType.Regular => coins.Regular,
        EnemyType.Minion => coins.Minion,
        EnemyType.Horde => coins.Horde,
        _ => 0,
    };

    private void Pay(Enemy dead, EnemyHealth health)
    {
        if (!alreadySpawnedParticles)
        {
            alreadySpawnedParticles = true;
            Log.Info("Spawning death particle");
            ParticlesPrefab.Varied(effect => effect.LocalPosition = ParticlesPosition).Instantiate(Object);
        }

        var coins = CoinsFor(health.EnemyType, RemoteConfigAPI.ENEMY_COINS) + IdleIncrementBonus;
        WalletAPI.Instance.UpdateCoins(WalletUpdateReason.RoadKill, coins, flush: false);
    }
}

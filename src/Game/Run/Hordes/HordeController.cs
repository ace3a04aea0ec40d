using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>
/// A group of minions that flees along the road with a chest. Once caught, each is shot for one arrow and pays its
/// coins; then the chest opens.
/// </summary>
public sealed class HordeController : Component
{
    private const float TurnSeconds = 0.4f;
    private const float LeadOverSwarm = 1f;
    private const float ArrowFlightSeconds = 0.5f;

    private static readonly Spread TauntPause = (0.5f, 1.5f);
    private static readonly Vector3 CoinsPosition = new(0f, 2f, 0f);
    private static readonly AppLocal<Action?> MinionDeath = new();

    private ArrowSpawner? arrowSpawner;
    private SceneObject? swarmTransform;
    private bool isRunning;

    /// <summary>Once for each minion shot down, in any horde.</summary>
    public static event Action? OnMinionDeath
    {
        add => MinionDeath.Value += value;
        remove => MinionDeath.Value -= value;
    }

    public required SplineFollower SplineFollower { get; init; }

    /// <summary>From the leader to the last straggler.</summary>
    public required IReadOnlyList<EnemyHorde> ListEnemiesInHorde { get; init; }

    public required ChestHorde Chest { get; init; }

    public required HordeStartDetector StartDetector { get; init; }

    /// <summary>Carries an <see cref="ArrowHorde"/>.</summary>
    public required Template ArrowToShoot { get; init; }

    public required SceneObject FxSmoke { get; init; }

    public required Template FxCoins { get; init; }

    public required float SpeedRun { get; init; }

    /// <summary>The minions in the hindmost row; each row before it has one fewer.</summary>
    public required int NumberOfEnemyRows { get; init; }

    public float TimeBetweenShots { get; init; } = 0.15f;

    public float WaitBeforeJumping { get; init; } = 0.05f;

    public float WaitBeforeKilling { get; init; } = 0.6f;

    public Vector3 ColliderLocalPositionOffset { get; init; } = new(0f, 3.5f, 0f);

    /// <summary>How far before the horde its detector stands.</summary>
    public float ColliderDistance { get; set; } = 10f;

    /// <summary>When false the horde stands until the swarm reaches its detector.</summary>
    public bool RunAtStartGame { get; set; } = true;

    /// <summary>The extra coins that income upgrades add to each minion.</summary>
    public int BonusCoins { get; set; }

    public void SetColliderPositionOnSpline() =>
        StartDetector.Object.PlaceBefore(SplineFollower, ColliderDistance, ColliderLocalPositionOffset);

    public void StartRun()
    {
        if (!RunAtStartGame)
            return;

        isRunning = true;
        foreach (var minion in ListEnemiesInHorde)
        {
            minion.Object.TweenLocalRotation(Quaternion.Identity, TurnSeconds);
            minion.PlayAnimRunning();
        }

        SplineFollower.Speed = SpeedRun;
        Chest.PlayChestRun();
    }

    public void StartAttack()
    {
        StartRoutine(Jump());
        StartRoutine(Shoot());
    }

    protected override void OnStart()
    {
        arrowSpawner = World.Find<ArrowSpawner>();
        arrowSpawner?.Object.Get<Gameplay>()?.OnGameStarted += StartRun;

        ListEnemiesInHorde.FirstOrDefault()?.SetRunningType(0f);
        foreach (var minion in ListEnemiesInHorde.Skip(1))
            minion.SetRunningRandom();
        StartRoutine(Taunt());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.GetInParent<SplineFollower>() is not { } swarm)
            return;

        Object.Require<Collider>().Enabled = false;
        swarmTransform = other.Object.Parent;
        SplineFollower.Speed = swarm.Speed + LeadOverSwarm;
        StartAttack();
    }

    private IEnumerator<Wait> Taunt()
    {
        // The leader has the chest to mind.
        while (ListEnemiesInHorde.Count > 1)
        {
            yield return Wait.Seconds(TauntPause.Draw(Chance.Decoration));
            if (isRunning)
                yield break;

            ListEnemiesInHorde[Chance.Decoration.Next(1, ListEnemiesInHorde.Count)].PlayAnimTaunt();
        }
    }

    private IEnumerator<Wait> Jump()
    {
        var (rowSize, left) = (NumberOfEnemyRows, NumberOfEnemyRows);
        foreach (var minion in ListEnemiesInHorde.Reverse())
        {
            minion.Jump();
            if (--left > 0)
                continue;

            left = --rowSize;
            yield return Wait.Seconds(WaitBeforeJumping);
        }

        FxSmoke.SetActive(true);
    }

    private IEnumerator<Wait> Shoot()
    {
        if (swarmTransform is null)
            yield break;

        yield return Wait.Seconds(WaitBeforeKilling);
        foreach (var minion in ListEnemiesInHorde.Reverse())
        {
            // Every minion is shot, even by a swarm that has run out.
            arrowSpawner?.DecrementArrows(1);
            var arrow = ArrowToShoot.Instantiate(swarmTransform.Position, swarmTransform.Rotation);
            arrow.Require<ArrowHorde>().InitConfigArrow(minion.BackBone);
            After(ArrowFlightSeconds, () => Kill(minion));
            yield return Wait.Seconds(TimeBetweenShots);
        }

        FxSmoke.SetActive(false);
        Chest.DoFinalOpenAnimation(RemoteConfigAPI.CHEST_COINS);
    }

    private void Kill(EnemyHorde minion)
    {
        minion.Object.SetParent(null);
        minion.PlayDie();
        var coins = RemoteConfigAPI.ENEMY_COINS.Horde + BonusCoins;
        WalletAPI.Instance.UpdateCoins(WalletUpdateReason.HordeMinion, coins, flush: false);
        FxCoins.Varied(effect => effect.LocalPosition = CoinsPosition).Instantiate(minion.Object);
        MinionDeath.Value.Raise();
        HapticAPI.Instance.TriggerHordeKill();
    }
}

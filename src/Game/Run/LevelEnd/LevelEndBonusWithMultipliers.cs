/*
 * Runs the bonus phase by wiring events together in StartFlow. The platforms report entries, kills
 * and exits; the handlers answer by lighting platforms, raising the multiplier and re-spacing the
 * arrows through ArrowLine, while OnFrame adds the player's drag. Meanwhile the first arrow's
 * follower gathers speed along the platforms' path. Whichever ending comes first goes through
 * FinishBonusLevel, which multiplies the wallet's temporary coins, brakes the follower and calls
 * back whoever started the phase.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Run;

/// <summary>
/// The dash over the multiplier platforms. A kill on each raises the multiplier of the coins earned here, and the giant
/// sets it outright. It ends at the second finish line or with the last arrow.
/// </summary>
public sealed class LevelEndBonusWithMultipliers : Component
{
    /// <summary>What the first kill on each platform after the first adds to the multiplier.</summary>
    public const float MultiplierPerPlatform = 0.2f;

    /// <summary>The name of the object whose effect plays when the phase ends.</summary>
    public const string ConfettiName = "CollectiveConfetti";

    private const int CameraPriority = 30;
    private const float SpreadSeconds = 0.1f;
    private const float SecondsBeforeDragging = 0.6f;
    private const float TopSpeedFactor = 4f;
    private const float SpeedUpSeconds = 10f;
    private const float StopSeconds = 0.2f;

    private ParticleSystem? collectiveConfetti;
    private ArrowSpawner spawner = null!;
    private SplineFollower follower = null!;
    private ArrowLine? line;
    private Tween? speedup;
    private Action? onBonusLevelEnded;
    private bool canSpread, isOver;
    /// <summary>
    /// Counts the platforms entered so far, and so is also the index of the next one to glow.
    /// </summary>
    private int platformIndex;

    /// <summary>The platforms' own path.</summary>
    public required Spline Computer { get; init; }

    public required VirtualCamera Camera { get; init; }

    /// <summary>In the order in which the swarm meets them.</summary>
    public required IReadOnlyList<MultiplierPlatform> Platforms { get; init; }

    public required FinishLine FinishLine { get; init; }

    /// <summary>
    /// Those who stand on the platforms. The level builder replaces each with one in the chosen skin.
    /// </summary>
    public required Enemy?[] Enemies { get; set; }

    public required IReadOnlyList<WorldText> MegaEnemyMultipliers { get; init; }

    public Enemy?[] AllEnemies
    {
        get => Enemies;
        set => Enemies = value;
    }

    public float Multiplier { get; private set; } = 1f;

    /// <summary>
    /// Needs at least one arrow, since the first one's follower carries the swarm. The spawner is
    /// stored before FormLine runs, because the line is built from that field.
    /// </summary>
    public void StartFlow(List<Arrow> arrows, ArrowSpawner spawner, Action onBonusLevelEnded)
    {
        ArrowsEndPlatformColliderHandler.StartEndFlow();
        (this.spawner, this.onBonusLevelEnded) = (spawner, onBonusLevelEnded);
        (Multiplier, isOver) = (1f, false);
        Camera.Priority = CameraPriority;

        // With a remote multiplier of zero or less the giant changes nothing here, and OnEnable
        // hides its labels by the same test.
        if (RemoteConfigAPI.END_GUY_MULTIPLIER > 0)
            World.Find<MegaEnemy>(includeInactive: true)?.OnGiantHit += HandleGiantHit;
        FinishLine.OnFinishLinePassed += FinishBonusLevel;
        spawner.OnRanOutOfArrows += FinishBonusLevel;

        line = FormLine(arrows);
        ListenToPlatforms(line);
        SpeedOntoPlatforms(arrows[0].SplineFollower);
    }

    protected override void OnEnable()
    {
        collectiveConfetti = World.FindByName(ConfettiName)?.Get<ParticleSystem>();
        Camera.Follow = Camera.LookAt = World.FindByTag(Tags.ArrowHolder);

        var giantMultiplier = RemoteConfigAPI.END_GUY_MULTIPLIER;
        foreach (var label in MegaEnemyMultipliers)
        {
            label.Object.SetActive(giantMultiplier > 0);
            label.Text = FormattableString.Invariant($"X{giantMultiplier}");
        }
    }

    protected override void OnFrame()
    {
        if (isOver || !canSpread || !Pointer.IsHeld)
            return;

        line?.Measure();
        line?.SpreadAtOnce();
    }

    private ArrowLine FormLine(List<Arrow> arrows)
    {
        var formed = new ArrowLine(arrows, spawner);
        // The arrows first return to their initial places, and the spread waits just as long, so
        // that the two movements follow one another. Dragging is let in later still, or
        // SpreadAtOnce would cut into the spread.
        arrows.ForEach(arrow => arrow.ResetToInitialPosition(SpreadSeconds));
        AfterRealTime(SpreadSeconds, () => formed.SpreadOver(SpreadSeconds));
        AfterRealTime(SecondsBeforeDragging, () => canSpread = true);
        return formed;
    }

    private void ListenToPlatforms(ArrowLine arrows)
    {
        foreach (var platform in Platforms)
        {
            // The glow goes by the count of entries, not by which platform reports: the first
            // entry lights Platforms[0], the second Platforms[1]. Each platform reports its entry
            // once, which keeps the index within the list.
            platform.OnEntered += () => Platforms[platformIndex++].Glow();
            platform.OnEnemyKilled += _ =>
            {
                arrows.Measure();
                arrows.SpreadAtOnce();
            };
            // Kills on the first platform leave the multiplier alone. First kills on the next
            // three take it from 1 to 1.6.
            if (platform != Platforms[0])
                platform.OnEnemyKilled += HandleEnemyKilledForPlatform;
            platform.OnExit += () =>
            {
                // Widening comes first, because Measure clamps to the current step: the first exit
                // lifts the least half-width from 0.7 to 1.1.
                arrows.Widen();
                arrows.Measure();
                arrows.SpreadOver(SpreadSeconds);
            };
        }
    }

    private void SpeedOntoPlatforms(SplineFollower carrier)
    {
        follower = carrier;
        follower.Spline = Computer;
        follower.Percent = 0;
        follower.Speed = RemoteConfigAPI.GAME_SPEED;
        speedup = ChangeSpeed(follower.Speed * TopSpeedFactor, SpeedUpSeconds).WithEase(Ease.OutCubic);
    }

    private Tween ChangeSpeed(float speed, float seconds) =>
        Tween.To(this, () => follower.Speed, value => follower.Speed = value, speed, seconds);

    private void SetMultiplier(float value)
    {
        Multiplier = value;
        RoundInfoManager.Instance?.SetCurrentMultiplier(value);
    }

    private void HandleEnemyKilledForPlatform(int killsSoFar)
    {
        // The platform passes its running total, so three kills on one platform still add 0.2, not
        // 0.6.
        if (killsSoFar == 1)
            SetMultiplier(Multiplier + MultiplierPerPlatform);
    }

    private void HandleGiantHit()
    {
        // Set before the arrows are taken, since running out of them ends the phase, and the
        // payout reads the multiplier.
        SetMultiplier(RemoteConfigAPI.END_GUY_MULTIPLIER);
        spawner.DecrementArrows(spawner.CurrentArrowCount);
    }

    private void FinishBonusLevel()
    {
        // The finish line and the loss of the last arrow both lead here; without this guard the
        // coins could be multiplied twice.
        if (isOver)
            return;

        isOver = true;
        collectiveConfetti?.Play();
        var wallet = WalletAPI.Instance;
        // Rounds to whole coins, with halves going to the even number: 12 coins at 1.4 make 16.8,
        // paid as 17, while 16.5 would give 16.
        wallet.TemporaryCoins = (int)MathF.Round(Multiplier * wallet.TemporaryCoins, MidpointRounding.ToEven);
        // The speed-up may still be running, and would write the same speed as the braking tween.
        speedup?.Kill();
        ChangeSpeed(0f, StopSeconds).WithEase(Ease.InSine);
        onBonusLevelEnded?.Invoke();
    }
}

/// <summary>Marks the standard level end.</summary>
public sealed class StandardLevelEndPlatform : Component;

/*
 * Holds the current tally and writes to it in two ways: handlers subscribed in OnEnable follow the
 * run and the wallet, and public methods let the shop and other features report. Nothing is
 * credited here; ObjectivesSystem fetches the tally, credits its tasks and clears it. A caller
 * therefore reports first and asks for the update afterwards, as ShopItem does, or its count waits
 * for the next one.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>
/// Fills the <see cref="RoundInfo"/>: from the run's events, from the wallet, and as the menus report.
/// </summary>
public sealed class RoundInfoManager : Singleton<RoundInfoManager>
{
    private RoundInfo roundInfo = new();

    /// <summary>
    /// Hands out the live object, not a copy, so clearing it also resets what the handlers go on
    /// filling.
    /// </summary>
    public RoundInfo GetRoundInfo() => roundInfo;

    /// <summary>
    /// Drops whatever has not been credited. A reference fetched earlier no longer receives counts.
    /// </summary>
    public void Init() => roundInfo = new RoundInfo();

    public void ItemArrowRegularUnlocked() => roundInfo.itemsArrowsRegularUnlocked++;

    public void ItemEnemyRegularUnlocked() => roundInfo.itemsEnemiesRegularUnlocked++;

    public void ItemArrowPremiumUnlocked() => roundInfo.itemsArrowsPremiumUnlocked++;

    public void ItemEnemyPremiumUnlocked() => roundInfo.itemsEnemiesPremiumUnlocked++;

    public void PlayedWithNewArrow() => roundInfo.playedWithNewArrow = true;

    public void PlayedWithNewEnemy() => roundInfo.playedWithNewEnemy = true;

    public void ArrowsUpgraded() => roundInfo.upgradedArrowLevels++;

    public void IncomeUpgraded() => roundInfo.upgradedIncomeLevels++;

    /// <summary>
    /// Overwrites, so after several levels the last reported multiplier is the one credited.
    /// </summary>
    public void SetCurrentMultiplier(float multiplier) => roundInfo.multiplier = multiplier;

    public void RewardCompleted(RewardedVideoSource source) => roundInfo.AddRewardedVideoWatched(source);

    /// <summary>
    /// Each subscription needs its counterpart in OnDisable; one left behind would count its event
    /// twice after the next enable.
    /// </summary>
    protected override void OnEnable()
    {
        WalletAPI.Instance.OnWalletUpdated += HandleWalletUpdated;
        EnemyHealth.OutOfHitPointsStatic += EnemyKilled;
        HordeController.OnMinionDeath += EnemyMinionKilled;
        Door.OnPositiveEffect += DoorPositiveEffect;
        Door.OnNegativeEffect += DoorNegativeEffect;
        ArrowSpawner.OnArrowsUpdated += ArrowsUpdated;
        FinishLine.CrossedTheLine += FinishLineCrossed;
        GiftBoxMediator.OnGiftClaimed += HandleGiftClaimed;
    }

    protected override void OnDisable()
    {
        WalletAPI.Instance.OnWalletUpdated -= HandleWalletUpdated;
        EnemyHealth.OutOfHitPointsStatic -= EnemyKilled;
        HordeController.OnMinionDeath -= EnemyMinionKilled;
        Door.OnPositiveEffect -= DoorPositiveEffect;
        Door.OnNegativeEffect -= DoorNegativeEffect;
        ArrowSpawner.OnArrowsUpdated -= ArrowsUpdated;
        FinishLine.CrossedTheLine -= FinishLineCrossed;
        GiftBoxMediator.OnGiftClaimed -= HandleGiftClaimed;
    }

    /// <summary>
    /// Adding a long makes the sum a long, so it is clamped at int.MaxValue before it is stored and
    /// cannot wrap.
    /// </summary>
    private static void Grow(ref int counter, long amount) => counter = int.CreateSaturating(counter + amount);

    /// <summary>
    /// Only increases count: going from 40 to 100 adds 60, and spending back down to 40 adds 0, so
    /// purchases do not undo earned coins.
    /// </summary>
    private void HandleWalletUpdated(WalletUpdate update) =>
        Grow(ref roundInfo.coinsEarned, Math.Max((long)update.To - update.From, 0));

    /// <summary>
    /// The place is judged at the moment of death, and only road kills advance kill_enemies.
    /// </summary>
    private void EnemyKilled(EnemyHealth enemy)
    {
        if (ArrowsEndPlatformColliderHandler.IsOnLevelEnd)
            roundInfo.enemiesKilledPlatform++;
        else
            roundInfo.enemiesKilledRoad++;
    }

    private void HandleGiftClaimed(ShopItem gift) => roundInfo.giftboxClaimed++;

    private void EnemyMinionKilled() => roundInfo.enemiesKilledHorde++;

    private void DoorPositiveEffect() => roundInfo.gatesThroughPositive++;

    private void DoorNegativeEffect() => roundInfo.gatesThroughNegative++;

    /// <summary>
    /// A delta of -5 adds 5 to the losses, and 0 lands there too but changes nothing. Widening to
    /// long first lets Math.Abs take int.MinValue without throwing.
    /// </summary>
    private void ArrowsUpdated(int delta, int count) =>
        Grow(ref delta > 0 ? ref roundInfo.arrowsWon : ref roundInfo.arrowsLost, Math.Abs((long)delta));

    private void FinishLineCrossed()
    {
        // Asked of the swarm, because the last change that was announced may be another level's. A spent swarm
        // drifting over the line behind the platforms must not undo the crossing that won the level.
        if (World.Find<ArrowSpawner>() is { CurrentArrowCount: > 0 and var arrows })
            roundInfo.arrowsOnCrossFinishLine = arrows;
    }
}

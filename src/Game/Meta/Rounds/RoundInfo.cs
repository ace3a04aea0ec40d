/*
 * A plain tally that RoundInfoManager fills, ObjectiveRules reads and ObjectivesSystem clears once
 * its tasks are credited. Most fields add up over the round, while the multiplier and the arrows
 * at the finish line hold the latest value reported. The same object is reused after Clear, so a
 * new field has to be reset there as well.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>What the player has done since the daily objectives last took stock. That can be several levels.</summary>
public sealed class RoundInfo
{
    public int coinsEarned;
    /// <summary>
    /// The only kills that kill_enemies counts; those on the platforms and in the horde are kept
    /// apart.
    /// </summary>
    public int enemiesKilledRoad;
    public int enemiesKilledPlatform;
    public int enemiesKilledHorde;
    public int gatesThroughPositive;
    public int gatesThroughNegative;
    public int arrowsWon;
    public int arrowsLost;

    /// <summary>0 until a finish line has been crossed.</summary>
    public int arrowsOnCrossFinishLine;

    public int itemsArrowsRegularUnlocked;
    public int itemsEnemiesRegularUnlocked;
    public int itemsArrowsPremiumUnlocked;
    public int itemsEnemiesPremiumUnlocked;
    public bool playedWithNewArrow;
    public bool playedWithNewEnemy;
    public int upgradedArrowLevels;
    public int upgradedIncomeLevels;

    /// <summary>The multiplier reached at the end of the level.</summary>
    public float multiplier = 1f;

    public int giftboxClaimed;

    /// <summary>
    /// A source without an entry has been watched 0 times, so the first video stores 0 + 1 = 1.
    /// </summary>
    private readonly Dictionary<RewardedVideoSource, int> _rewardedVideosWatched = [];

    public int enemiesKilledTotal => enemiesKilledRoad + enemiesKilledPlatform + enemiesKilledHorde;

    public int gatesThroughTotal => gatesThroughPositive + gatesThroughNegative;

    public int itemsRegularTotalUnlocked => itemsArrowsRegularUnlocked + itemsEnemiesRegularUnlocked;

    public int itemsPremiumTotalUnlocked => itemsArrowsPremiumUnlocked + itemsEnemiesPremiumUnlocked;

    /// <summary>
    /// Covers the regular and premium tabs only, as ShopItem counts no unlock from the others.
    /// </summary>
    public int itemsTotalUnlocked => itemsRegularTotalUnlocked + itemsPremiumTotalUnlocked;

    public void AddRewardedVideoWatched(RewardedVideoSource source) =>
        _rewardedVideosWatched[source] = GetRewardedVideosWatched(source) + 1;

    public int GetRewardedVideosWatched(RewardedVideoSource source) => _rewardedVideosWatched.GetValueOrDefault(source);

    /// <summary>
    /// Anything left standing here would be credited again: 12 kills not reset would add another 12
    /// to the task at the next update.
    /// </summary>
    public void Clear()
    {
        coinsEarned = giftboxClaimed = 0;
        enemiesKilledRoad = enemiesKilledPlatform = enemiesKilledHorde = 0;
        gatesThroughPositive = gatesThroughNegative = 0;
        arrowsWon = arrowsLost = arrowsOnCrossFinishLine = 0;
        itemsArrowsRegularUnlocked = itemsEnemiesRegularUnlocked = 0;
        itemsArrowsPremiumUnlocked = itemsEnemiesPremiumUnlocked = 0;
        playedWithNewArrow = playedWithNewEnemy = false;
        upgradedArrowLevels = upgradedIncomeLevels = 0;
        // Back to the starting value of 1, which is below both platform goals and so earns
        // nothing.
        multiplier = 1f;
        _rewardedVideosWatched.Clear();
    }
}

/*
 * Turns what a round recorded into progress on one task. Credit is the way in: for the unlock
 * objectives it first asks the shop whether anything is left to unlock, and otherwise adds what
 * Gain reads from the round. Only the task is written here, so the caller must clear the round
 * once its tasks have been credited, or the same counts are added again.
 */
using Skyvolley.Game.Services;
using static Skyvolley.Game.Meta.ObjectiveType;

namespace Skyvolley.Game.Meta;

/// <summary>What a round is worth to each type of objective.</summary>
internal static class ObjectiveRules
{
    /// <summary>
    /// Far below the 0.2 between two multipliers, so 2.8 is not taken for 3.
    /// </summary>
    private const float MultiplierTolerance = 0.001f;
    private const float MiddlePlatformMultiplier = 3f;
    private const float LastPlatformMultiplier = 5f;
    /// <summary>
    /// The count has to exceed this: 20 minions earn nothing, 21 earn one.
    /// </summary>
    private const int MinionsShortOfChest = 20;

    /// <summary>
    /// The sum is made in long and clamped, so a huge count stops at int.MaxValue instead of
    /// turning negative. With nothing left to unlock, progress is set to the requirement, since no
    /// later round could add to it.
    /// </summary>
    public static void Credit(ObjectiveProgression task, RoundInfo round) =>
        task.Completed = HasNothingLeftToUnlock(task.ObjectiveConfig.ObjectiveType)
            ? task.ObjectiveConfig.RequiredCompletion
            : int.CreateSaturating((long)task.Completed + Gain(task.ObjectiveConfig, round));

    private static bool HasNothingLeftToUnlock(ObjectiveType type) => type switch
    {
        unlock_new_arrows => IsSoldOut(ItemType.ARROW, TabCategory.REGULAR, TabCategory.PREMIUM),
        unlock_new_enemies => IsSoldOut(ItemType.ENEMY, TabCategory.REGULAR, TabCategory.PREMIUM),
        unlock_premium_arrows => IsSoldOut(ItemType.ARROW, TabCategory.PREMIUM),
        unlock_premium_enemies => IsSoldOut(ItemType.ENEMY, TabCategory.PREMIUM),
        _ => false,
    };

    /// <summary>
    /// Hidden items are not drawn, so a tab whose only locked items are hidden counts as sold out.
    /// The shop's mediator must already be set.
    /// </summary>
    private static bool IsSoldOut(ItemType kind, params TabCategory[] tabs) =>
        tabs.All(tab => ShopAPI.Instance.GetRandomLockedItem(kind, tab) is null);

    /// <summary>
    /// Counts are added whole, while OneIf conditions give at most 1 per credit, however many
    /// levels the round spans. Types without a case gain nothing. Target is here the number of
    /// arrows to bring, not of repetitions: with a target of 50, 49 arrows give 0 and 50 give 1.
    /// </summary>
    private static int Gain(ObjectiveConfig objective, RoundInfo round) => objective.ObjectiveType switch
    {
        complete_levels => OneIf(round.arrowsOnCrossFinishLine > 0),
        kill_enemies => round.enemiesKilledRoad,
        unlock_new_arrows => round.itemsArrowsRegularUnlocked + round.itemsArrowsPremiumUnlocked,
        unlock_new_enemies => round.itemsEnemiesRegularUnlocked + round.itemsEnemiesPremiumUnlocked,
        pass_through_blue_gates => round.gatesThroughPositive,
        earn_coins => round.coinsEarned,
        select_different_arrows => OneIf(round.playedWithNewArrow),
        select_different_enemies => OneIf(round.playedWithNewEnemy),
        reach_end_with_X_arrows => OneIf(round.arrowsOnCrossFinishLine >= objective.Target),
        tap_end_claim_x3_coins_multiplier => round.GetRewardedVideosWatched(RewardedVideoSource.claim_x3),
        pass_no_red_gates => OneIf(round.arrowsOnCrossFinishLine > 0 && round.gatesThroughNegative == 0),
        reach_platform_3_many_times => OneIf(Reaches(round.multiplier, MiddlePlatformMultiplier)),
        reach_last_platform => OneIf(Reaches(round.multiplier, LastPlatformMultiplier)),
        obtain_chest => OneIf(round.enemiesKilledHorde > MinionsShortOfChest),
        unlock_premium_arrows => round.itemsArrowsPremiumUnlocked,
        unlock_premium_enemies => round.itemsEnemiesPremiumUnlocked,
        open_gift_box => round.giftboxClaimed,
        upgrade_arrow => round.upgradedArrowLevels,
        upgrade_income => round.upgradedIncomeLevels,
        _ => 0,
    };

    private static int OneIf(bool achieved) => achieved ? 1 : 0;

    /// <summary>The multiplier is a sum of fifths, so it can fall a hair short of a whole number.</summary>
    private static bool Reaches(float multiplier, float goal) =>
        multiplier > goal || multiplier.nearlyEqual(goal, MultiplierTolerance);
}

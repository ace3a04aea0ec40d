/*
 * Immutable values that the daily event hands to its views, so that a view draws what it is given
 * without looking up the day's state itself.
 */
namespace Skyvolley.Game.Meta;

/// <summary>
/// Both numbers go into the counter as they are: 1 watched of 3 reads 1 / 3.
/// </summary>
public sealed record ObjectiveLockedScreenViewModel(int AdAmount, int WatchedAmount);

/// <summary>
/// The title shows RefreshCoinsPrize, while PriceToRefreshWithCoins is what the player's coins are
/// compared with.
/// </summary>
public sealed record ObjectiveRefreshPopupViewModel(
    int RefreshCoinsPrize, int RefreshesLeftWithCoins, int PriceToRefreshWithCoins);

public sealed record ObjectiveUnlockedScreenViewModel(
    ObjectiveRefreshTimerViewModel ObjectiveRefreshTimerViewModel,
    ObjectiveDailyRewardViewModel ObjectiveDailyRewardViewModel,
    ObjectiveHolderViewModel ObjectiveHolderViewModel);

/// <summary>
/// The time left at the moment of rendering. The timer view counts down from it by itself.
/// </summary>
public sealed record ObjectiveRefreshTimerViewModel(TimeSpan RemainingTime);

/// <param name="RewardProgress">The tasks that have been marked as done.</param>
/// <param name="RewardRequired">The tasks of the day.</param>
public sealed record ObjectiveDailyRewardViewModel(
    Sprite RewardSprite, bool IsArrow, int RewardProgress, int RewardRequired);

/// <param name="IndexToRefresh">The row that bumps, or -1.</param>
public sealed record ObjectiveHolderViewModel(ObjectiveProgression[] ObjectiveProgressions, int IndexToRefresh);

public sealed record TaskViewModel(ObjectiveProgression Progression, bool BumpAnimation);

/// <summary>
/// ItemClaimed matters only when every fill is reached; the widget then shows the timer instead of
/// the progress.
/// </summary>
public sealed record ObjectiveProgressMainScreenViewModel(
    int NumberTasksCompleted, bool ItemClaimed, TimeSpan TimeLeft, Sprite SpriteItem);

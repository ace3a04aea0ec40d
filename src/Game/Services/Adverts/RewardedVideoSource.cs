namespace Skyvolley.Game.Services;

/// <summary>Why a rewarded video is shown. The names are spelled into analytics events.</summary>
public enum RewardedVideoSource
{
    arrow_upgrade,
    income_upgrade,
    claim_x3,
    shop_unlock_random,
    @event,
    objective_window_unlock,
    objective_task_refresh,
    challenge_replay,
    challenge_skip_timer,
    giftbox,
    premium_shop_item,
}

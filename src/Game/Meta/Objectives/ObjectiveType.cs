namespace Skyvolley.Game.Meta;

/// <summary>Remote records, the stored progress and analytics all carry these names as they are spelled here.</summary>
public enum ObjectiveType
{
    undefined,
    complete_levels,
    kill_enemies,
    unlock_new_arrows,
    unlock_new_enemies,
    pass_through_blue_gates,
    earn_coins,
    select_different_arrows,
    select_different_enemies,
    reach_end_with_X_arrows,
    tap_end_claim_x3_coins_multiplier,
    pass_no_red_gates,
    reach_platform,
    reach_platform_3_many_times,
    reach_last_platform,
    unlock_valentines_day_item,
    obtain_chest,
    unlock_premium_arrows,
    unlock_premium_enemies,
    open_gift_box,
    upgrade_arrow,
    upgrade_income,
}

public enum ObjectiveDifficulty
{
    easy,
    medium,
    hard,
}

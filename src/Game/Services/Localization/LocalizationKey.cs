/*
 * Names the texts that Localizer looks up. It matches table lines and "objective_" plus an
 * objective's type against these names, so renaming a member breaks its match in the table or its
 * objective.
 */
namespace Skyvolley.Game.Services;

/// <summary>The text table names its entries by these names.</summary>
public enum LocalizationKey
{
    /// <summary>
    /// Localizer refuses this as a table entry and falls back to it for an objective without a key,
    /// which then reads "undefined".
    /// </summary>
    undefined = 0,
    challenges_locked_title = 1,
    challenges_locked_body = 2,

    // "objective_" and the name of each type of objective.
    objective_complete_levels = 100,
    objective_kill_enemies,
    objective_unlock_new_arrows,
    objective_unlock_new_enemies,
    objective_pass_through_blue_gates,
    objective_earn_coins,
    objective_select_different_arrows,
    objective_select_different_enemies,
    objective_reach_end_with_X_arrows,
    objective_tap_end_claim_x3_coins_multiplier,
    objective_pass_no_red_gates,
    objective_reach_platform,
    objective_reach_platform_3_many_times,
    objective_reach_last_platform,
    objective_unlock_valentines_day_item,
    objective_obtain_chest,
    objective_unlock_premium_arrows,
    objective_unlock_premium_enemies,
    objective_open_gift_box,
    objective_upgrade_arrow,
    objective_upgrade_income,
}

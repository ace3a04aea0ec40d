using Skyvolley.Game.Services;
using Skyvolley.Sdk;
using Skyvolley.TestSupport;

namespace Skyvolley.Game.Tests;

/// <summary>
/// The whole game under a remote configuration in which every key holds the same hostile value.
/// </summary>
public sealed class HostileRemoteValueTests
{
    /// <summary>Each number and switch of the game, with its default and the values it may take besides.</summary>
    private static readonly (string Key, Func<double> Read, double Default, double Least, double Most)[] Values =
    [
        Switch("GateEffects", () => RemoteConfigAPI.GATE_EFFECTS, false),
        Switch("AreAllGatesBlue", () => RemoteConfigAPI.ARE_ALL_GATES_BLUE, false),
        Switch("ArrowsWiggle", () => RemoteConfigAPI.ARROWS_WIGGLE, false),
        Switch("TouchNeededToMove", () => RemoteConfigAPI.TOUCH_NEEDED_TO_MOVE, false),
        Switch("LevelEndFadeActive", () => RemoteConfigAPI.LEVEL_END_FADE_ACTIVE, true),
        Switch(
            "ShowInterstitialsBeforeLevelEndPopup", () => RemoteConfigAPI.SHOW_INTERSTITIALS_BEFORE_LEVEL_END_POPUP,
            true),
        Switch("IsIdleIncrementActive", () => RemoteConfigAPI.IS_IDLE_INCREMENT_ACTIVE, true),
        Switch("ShowUpgradeAnimations", () => RemoteConfigAPI.SHOW_UPGRADE_ANIMATIONS, true),
        Switch("ShopEnabled_V2", () => RemoteConfigAPI.SHOP_ENABLED_V2, true),
        Switch("NewMainUI", () => RemoteConfigAPI.NEW_MAIN_UI, false),
        Switch("Cheats", () => RemoteConfigAPI.CHEATS, false),
        Switch("Preloader", () => RemoteConfigAPI.PRELOADER, false),
        ("ArrowSkin", () => RemoteConfigAPI.ARROW_SKIN, 0, int.MinValue, int.MaxValue),
        ("GameSpeed", () => RemoteConfigAPI.GAME_SPEED, 8.5, 1, 100),
        ("GameSpeed", () => new Run.LevelEditorConfig().GameSpeed, 8.5, 1, 100),
        ("TouchSensitivity_V2", () => RemoteConfigAPI.TOUCH_SENSITIVITY_V2, 10, 1, (float)int.MaxValue),
        ("EndGuyMultiplier", () => RemoteConfigAPI.END_GUY_MULTIPLIER, 7, int.MinValue, 100),
        ("LevelEndMultiplier", () => RemoteConfigAPI.LEVEL_END_MULTIPLIER, 3, 1, 100),
        ("DelayNoThanks", () => RemoteConfigAPI.DELAY_NO_THANKS, 3, 0, 60),
        ("LevelEndFadeInTime", () => RemoteConfigAPI.LEVEL_END_FADE_IN_TIME, 1, 0, 60),
        ("LevelEndFadeOutTime", () => RemoteConfigAPI.LEVEL_END_FADE_OUT_TIME, 0.2f, 0, 60),
        ("ChestCoins", () => RemoteConfigAPI.CHEST_COINS, 50, 0, int.MaxValue),
        ("TargetFPS", () => RemoteConfigAPI.TARGET_FPS, 60, 20, int.MaxValue),
        ("OpenShopStartLevel", () => RemoteConfigAPI.SHOP_OPEN_START_LEVEL, 0, int.MinValue, int.MaxValue),
        ("OpenShopFrequency", () => RemoteConfigAPI.SHOP_OPEN_FREQUENCY, 0, int.MinValue, int.MaxValue),
        ("GiftBoxStartLevel", () => RemoteConfigAPI.GIFT_BOX_START_LEVEL, 1, int.MinValue, int.MaxValue),
        ("GiftBoxFrequency", () => RemoteConfigAPI.GIFT_BOX_FREQUENCY, 5, int.MinValue, int.MaxValue),
        ("IconAlertFrequency", () => RemoteConfigAPI.ICON_ALERT_FREQUENCY, 2, int.MinValue, int.MaxValue),
        ("ad_free_days", () => HeronCore.AdFreeDays, 1, int.MinValue, int.MaxValue),
        ("heron_minimum_time_to_load_gamescene",
            () => RemoteConfig.GetInstance().GetWait("heron_minimum_time_to_load_gamescene", 2.5f), 2.5, 0, 60),
    ];

    /// <summary>
    /// Keys whose reader only compares them, picks from a list by them or passes them on as texts, and the records;
    /// the game must play on under them all the same.
    /// </summary>
    private static readonly string[] Others =
    [
        "EnableGateFX", "LevelEndCamera", "RateUsAfterFinishingLevel", "RestartFromLevel", "InterstitialTimer",
        "HapticEnemyKill", "HapticGatePassedIncreasing", "HapticGatePassed", "HapticButtonPressed", "HapticHordeKill",
        "HapticCoinPickup", "ArrowFollowerCamera", "IdleIncrementConfig_v2", "EnemyHP", "EnemyCoin", "Levels",
        "CheatProgressions", "BannerConfig", "SpecialEvent_Christmas", "BomberConfig", "CannonConfig", "Challenges",
        "Objectives", "sound_fix_enabled", "usercentrics_enabled", "heron_logs_enabled",
        "playrig_rate_us_show_on_level_completed", "adjust_adid_timeout", "rev_fw_threshold",
        "rev_fw_frequency_percentage", "max_price_floor_extra_param_key", "playrig_ads_verbose_logging_enabled",
        "max_mediation_debugger_enabled", "consent_mode_v2_enabled", "playrig_banner_enabled",
        "playrig_ads_first_banner_delay", "playrig_ads_interstitial_display_interval",
        "playrig_ads_interstitial_first_level_to_display", "playrig_ads_interstitial_level_frequency",
        "playrig_ads_first_interstitial_delay", "playrig_ads_display_logic",
        "playrig_ads_interstitial_first_int_display_after_start", "playrig_interstitial_enabled",
        "cv_custom_banner_ad_unit_id_android", "cv_custom_interstitial_ad_unit_id_android",
        "cv_custom_rewarded_ad_unit_id_android",
    ];

    [Theory]
    [MemberData(nameof(HostileTexts.All), MemberType = typeof(HostileTexts))]
    public void Every_remote_value_falls_back_or_is_bounded_and_a_won_level_pays_its_video(string hostile)
    {
        var remote = Values.Select(value => value.Key).Concat(Others).Distinct()
            .ToDictionary(key => key, _ => (object?)hostile);
        using var game = TestGame.Launch(setup: new GameSetup { Remote = remote });

        var unbounded = game.Run(() => Values
            .Select(value => (value.Key, Read: value.Read(), value.Default, value.Least, value.Most))
            .Where(value => value.Read != value.Default
                && !(double.IsFinite(value.Read) && value.Read >= value.Least && value.Read <= value.Most))
            .Select(value => $"{value.Key} {value.Read}")
            .ToList());
        Assert.Empty(unbounded);

        var (level, coins) = (game.Level, game.Coins);
        game.PlayToWinPopup();
        var won = game.TemporaryCoins;
        var leaving = game.Gameplay;
        game.WatchVideo("Accept");
        game.WaitForLevel(leaving);

        Assert.Equal(
            (level + 1, coins + (won * game.Run(() => RemoteConfigAPI.LEVEL_END_MULTIPLIER))),
            (game.Level, game.Coins));
    }

    private static (string, Func<double>, double, double, double) Switch(string key, Func<bool> read, bool byDefault) =>
        (key, () => read() ? 1 : 0, byDefault ? 1 : 0, byDefault ? 1 : 0, byDefault ? 1 : 0);
}

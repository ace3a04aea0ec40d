/*
 * Launches the game with hostile remote settings and checks that each number it reads is either
 * the built-in one or within bounds. Two tables drive this: Values holds the settings that are a
 * single number or switch, Fields the numbers inside JSON records, and the small methods at the
 * end build rows for them. One test spoils a number at a time in otherwise sound records; the
 * other gives every key the same text and then also plays and wins a level. Both gather the
 * offenders in a list before asserting, so one failure names them together. A new setting needs a
 * row in the table that fits its form.
 */
using System.Globalization;
using Skyvolley.Game.Meta;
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

    /// <summary>
    /// Each number of a remote record that the game is handed as it stands, in a record that is otherwise sound ("$"
    /// stands for the hostile value), with the built-in value and the least that may be handed on: below it a price
    /// would pay, a kill or a won challenge would cost, an enemy's hit would give arrows, or a challenge would be won
    /// before it starts. The cannons' shots and balls, the bombers' share, the challenges' cool-down, the level list's
    /// loop and the automatic openings are bounded where they are used.
    /// </summary>
    private static readonly (string Key, string Record, Func<double> Read, Func<double> BuiltIn, double Least)[] Fields =
    [
        HitPoints("Giant", hp => hp.Giant),
        HitPoints("Regular", hp => hp.Regular),
        HitPoints("Minion", hp => hp.Minion),
        HitPoints("Horde", hp => hp.Horde),
        HitPoints("Cannon", hp => hp.Cannon),
        Pay("Giant", coins => coins.Giant),
        Pay("Regular", coins => coins.Regular),
        Pay("Minion", coins => coins.Minion),
        Pay("Horde", coins => coins.Horde),
        Upgrade("""{"Costs":[$,500],"Income":{"Giant":2,"Regular":2,"Minion":2,"Horde":2}}""", ui => ui.Costs[0]),
        Upgrade("""{"Costs":[150],"Income":{"Giant":$,"Regular":2,"Minion":2,"Horde":2}}""", ui => ui.Income.Giant),
        Upgrade("""{"Costs":[150],"Income":{"Giant":2,"Regular":$,"Minion":2,"Horde":2}}""", ui => ui.Income.Regular),
        Upgrade("""{"Costs":[150],"Income":{"Giant":2,"Regular":2,"Minion":$,"Horde":2}}""", ui => ui.Income.Minion),
        Upgrade("""{"Costs":[150],"Income":{"Giant":2,"Regular":2,"Minion":2,"Horde":$}}""", ui => ui.Income.Horde),
        ("CannonConfig", """{"FireRate":10,"BallSpeed":5,"DamagePercent":10,"Reward":$}""",
            () => RemoteConfigAPI.CANNON_CONFIG.Reward, () => Run.CannonConfig.BuiltIn().Reward, 0),
        Challenge("""{"Type":"min-arrows","Level":"Challenge_1000 Arrows_C","Target":5,"Fee":$,"Reward":9}""",
            level => level.Fee),
        Challenge("""{"Type":"min-arrows","Level":"Challenge_1000 Arrows_C","Target":5,"Fee":9,"Reward":$}""",
            level => level.Reward),
        Challenge("""{"Type":"min-arrows","Level":"Challenge_1000 Arrows_C","Target":$,"Fee":9,"Reward":9}""",
            level => level.Target),
        ("Objectives", """{"Begins":"1/1/2020","InitialLevel":3,"RefreshCost":$,"RewardedVideos":1}""",
            () => RemoteConfigAPI.ObjectiveRefreshCost, () => AllObjectivesConfig.BuiltIn().RefreshCost, 0),
        ("Objectives",
            """{"Begins":"1/1/2020","RefreshCost":1,"DailyObjectives":[{"Day":1,"Objectives":[{"Type":"kill_enemies","Difficulty":"easy","Target":$}]}]}""",
            () => RemoteConfigAPI.ALL_OBJECTIVES.DailyObjectives[0].Objectives[0].Target,
            () => AllObjectivesConfig.BuiltIn().DailyObjectives[0].Objectives[0].Target, 0),
    ];

    /// <summary>
    /// Runs once for each hostile text. A number passes if it equals the built-in one, or if it is
    /// finite and at least the least value of its row; there is no upper bound here.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileTexts.All), MemberType = typeof(HostileTexts))]
    public void Every_number_of_a_remote_record_falls_back_or_is_bounded(string hostile)
    {
        // Grouping keeps the order of the table, so a turn picks the same field each time. EnemyHP
        // and IdleIncrementConfig_v2 have the most rows, five each, which makes five turns.
        var records = Fields.GroupBy(field => field.Key).ToList();
        // An entry such as "EnemyHP 1 -5" gives the key, the turn and the number read; turn 1 of
        // EnemyHP is its second row, Regular.
        List<string> unbounded = [];

        // One number of each record at a time: a record that falls back whole would hide the others.
        for (var turn = 0; turn < records.Max(record => record.Count()); turn++)
        {
            // Records with fewer rows drop out as the turns go on: CannonConfig is spoilt in turn
            // 0 only, Objectives in turns 0 and 1.
            var spoilt = records.Where(record => record.Count() > turn).Select(record => record.ElementAt(turn)).ToList();
            // One row from each group means that no key occurs twice, which ToDictionary would
            // refuse. Each "$" of the record is replaced, so a record must hold none but the one
            // it spoils. For -5 the result reads "Giant":-5; a word is put in with quotes.
            var remote = spoilt.ToDictionary(
                field => field.Key, field => (object?)field.Record.Replace("$", Token(hostile), StringComparison.Ordinal));
            // Each turn has a game of its own, and the using ends it before the next one is
            // launched with other records.
            using var game = TestGame.Launch(setup: new GameSetup { Remote = remote });
            // With a least value of 0 and a built-in 10, a reading of 10, 0 or 7 passes and -5 is
            // listed. IsFinite is needed because positive infinity would satisfy the lower bound;
            // NaN differs from the built-in value and is listed as well.
            unbounded.AddRange(game.Run(() => spoilt
                .Select(field => (field.Key, Read: field.Read(), BuiltIn: field.BuiltIn(), field.Least))
                .Where(field => field.Read != field.BuiltIn && !(double.IsFinite(field.Read) && field.Read >= field.Least))
                .Select(field => $"{field.Key} {turn} {field.Read}")));
        }

        Assert.Empty(unbounded);
    }

    /// <summary>
    /// Here the text is the whole value of a key, not a number within a record, so the records
    /// themselves are unreadable or of the wrong shape too. Playing on to the next level shows that
    /// the game survives the keys in Others, which have no bounds to check.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileTexts.All), MemberType = typeof(HostileTexts))]
    public void Every_remote_value_falls_back_or_is_bounded_and_a_won_level_pays_its_video(string hostile)
    {
        // GameSpeed has two rows in Values because two readers use it. Without Distinct the
        // repeated key would make ToDictionary throw.
        var remote = Values.Select(value => value.Key).Concat(Others).Distinct()
            .ToDictionary(key => key, _ => (object?)hostile);
        using var game = TestGame.Launch(setup: new GameSetup { Remote = remote });

        // Each reading must be the default or lie between the two limits, both included: for
        // GameSpeed that is 8.5 or anything from 1 to 100. ToList makes the lazy query read the
        // values inside Run and not after it.
        var unbounded = game.Run(() => Values
            .Select(value => (value.Key, Read: value.Read(), value.Default, value.Least, value.Most))
            .Where(value => value.Read != value.Default
                && !(double.IsFinite(value.Read) && value.Read >= value.Least && value.Read <= value.Most))
            .Select(value => $"{value.Key} {value.Read}")
            .ToList());
        // Asserted before the level is played, so that a number out of bounds is reported by its
        // key and not as a run that goes wrong. The multiplier used at the end has been checked by
        // then as well.
        Assert.Empty(unbounded);

        // Taken before the run, as the starting point for the sum and the level expected at the
        // end.
        var (level, coins) = (game.Level, game.Coins);
        game.PlayToWinPopup();
        // The winnings are read while the popup is open, before the video pays them out.
        var won = game.TemporaryCoins;
        // WaitForLevel needs the Gameplay being left to tell when another has taken its place, so
        // it is kept before the video is watched.
        var leaving = game.Gameplay;
        game.WatchVideo("Accept");
        game.WaitForLevel(leaving);

        // The multiplier is read from the game because the hostile text may have moved it within
        // its bounds of 1 to 100. With the default of 3, 40 coins and 12 won must become 76.
        Assert.Equal(
            (level + 1, coins + (won * game.Run(() => RemoteConfigAPI.LEVEL_END_MULTIPLIER))),
            (game.Level, game.Coins));
    }

    /// <summary>A number, NaN or an infinity as the reader meets it in a record; anything else as a text.</summary>
    private static string Token(string hostile) =>
        double.TryParse(hostile, NumberStyles.Float, CultureInfo.InvariantCulture, out _) || hostile is "{}" or "[1]"
            ? hostile
            : Newtonsoft.Json.JsonConvert.ToString(hostile);

    /// <summary>
    /// Builds a Fields row for one number of EnemyHP; for "Regular" the record is
    /// {"Giant":10,"Regular":$,"Minion":3,"Horde":1,"Cannon":2}. The name and the reader must mean
    /// the same field: with different ones the test would read a number that was not spoilt and
    /// pass without testing anything. Both readings are delegates, so they are made when the test
    /// asks and not when the table is built.
    /// </summary>
    private static (string, string, Func<double>, Func<double>, double) HitPoints(
        string field, Func<EnemyHPConfig, int> read) => (
        "EnemyHP", Record(field, ("Giant", 10), ("Regular", 5), ("Minion", 3), ("Horde", 1), ("Cannon", 2)),
        () => read(RemoteConfigAPI.ENEMY_HP), () => read(EnemyHPConfig.BuiltIn()), 0);

    /// <summary>
    /// The same for the coins of a kill, with 0 as the least, since a lower number would take coins
    /// away. There is no number for the cannon in this record; its reward is part of CannonConfig
    /// and has its own row.
    /// </summary>
    private static (string, string, Func<double>, Func<double>, double) Pay(
        string field, Func<EnemyCoinConfig, int> read) => (
        "EnemyCoin", Record(field, ("Giant", 3), ("Regular", 2), ("Minion", 1), ("Horde", 1)),
        () => read(RemoteConfigAPI.ENEMY_COINS), () => read(EnemyCoinConfig.BuiltIn()), 0);

    /// <summary>A flat record of those numbers, with "$" in place of the spoilt one.</summary>
    private static string Record(string spoilt, params (string Name, int Value)[] fields) =>
        $"{{{string.Join(',', fields.Select(field => $"\"{field.Name}\":{(field.Name == spoilt ? "$" : field.Value)}"))}}}";

    /// <summary>
    /// Takes the whole record, because Costs is a list and Income a record within it, which the
    /// flat Record cannot write. The caller places the "$" and passes a reader for that same place.
    /// </summary>
    private static (string, string, Func<double>, Func<double>, double) Upgrade(
        string record, Func<IdleIncrementConfig, int> read) => (
        "IdleIncrementConfig_v2", record, () => read(RemoteConfigAPI.IDLE_INCREMENT),
        () => read(IdleIncrementConfig.BuiltIn()), 0);

    /// <summary>
    /// Puts the given level into a list of one, so Levels[0] is the spoilt one. The doubled dollar
    /// sign makes {{level}} the hole and leaves single braces as JSON; a "$" inside the level is
    /// kept for the test to replace. If the game ended up with no levels, the index would throw and
    /// the test would fail.
    /// </summary>
    private static (string, string, Func<double>, Func<double>, double) Challenge(
        string level, Func<ChallengeLevelConfig, int> read) => (
        "Challenges", $$"""{"Unlock":5,"CooldownMinutes":30,"Levels":[{{level}}]}""",
        () => read(RemoteConfigAPI.CHALLENGES_CONFIG.Levels[0]), () => read(ChallengesConfig.BuiltIn().Levels[0]), 0);

    /// <summary>
    /// Writes a switch as 1 or 0 so that it fits the table of numbers. Default, least and most are
    /// the same, so a hostile text passes only if it leaves the switch at its default: for one that
    /// is on by default, a reading of 0 is listed.
    /// </summary>
    private static (string, Func<double>, double, double, double) Switch(string key, Func<bool> read, bool byDefault) =>
        (key, () => read() ? 1 : 0, byDefault ? 1 : 0, byDefault ? 1 : 0, byDefault ? 1 : 0);
}

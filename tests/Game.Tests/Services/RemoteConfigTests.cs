/*
 * Checks how remote texts become the values the game reads, and what it gets when a text is
 * missing, malformed or out of bounds. A test opens a launch, merges a text under a key with
 * RemoteValues.Set, and then reads the matching member of RemoteConfigAPI. The launch has to come
 * first, because the values belong to the current one. Two tables, Simple and Records, tie a key
 * to its reader so that one theory can cover many keys. Simple values follow a later change, but
 * the level progression and the camera's step back are settled by their first read.
 */
using System.Globalization;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public sealed class RemoteConfigTests
{
    [Fact]
    public void A_record_takes_only_the_keys_that_are_there_and_spelled_exactly()
    {
        using var launch = new Launch();
        // The lower-case "reward" is not the field's spelling and is passed over, and a null
        // number counts as absent, so both fields read 0.
        RemoteValues.Set("CannonConfig", """{"FireRate": 4, "reward": 9, "BallSpeed": null, "Other": [1]}""");
        RemoteValues.Set("ArrowFollowerCamera", """{"ShoulderOffset": {"x": 1, "y": 2.5, "Z": 3}}""");
        // Entries that are no records, here null and an empty string, are dropped from the list,
        // which leaves one challenge. Its null Level is read as an empty string.
        RemoteValues.Set("Challenges", """{"Levels": [null, "", {"Type": "Math", "Level": null}]}""");

        var cannon = RemoteConfigAPI.CANNON_CONFIG;
        var challenge = Assert.Single(RemoteConfigAPI.CHALLENGES_CONFIG.Levels);

        Assert.Equal((4f, 0f, 0, 0), (cannon.FireRate, cannon.BallSpeed, cannon.DamagePercent, cannon.Reward));
        // The upper-case "Z" is ignored just as in the outer record, so that part of the vector
        // stays 0.
        Assert.Equal(new Vector3(1f, 2.5f, 0f), RemoteConfigAPI.ArrowFollowerCameraSettings(1).ShoulderOffset);
        Assert.Equal((ChallengeType.Math, ""), (challenge.ChallengeType, challenge.Level));
    }

    /// <summary>
    /// Holds functions and not values, so that each read happens inside the launch of the test that
    /// asks. The keys must match those of the theory below, which uses them both to look up the
    /// reader and to set the remote value.
    /// </summary>
    private static readonly Dictionary<string, Func<object>> Simple = new()
    {
        ["GateEffects"] = () => RemoteConfigAPI.GATE_EFFECTS,
        ["AreAllGatesBlue"] = () => RemoteConfigAPI.ARE_ALL_GATES_BLUE,
        ["ArrowsWiggle"] = () => RemoteConfigAPI.ARROWS_WIGGLE,
        ["ArrowSkin"] = () => RemoteConfigAPI.ARROW_SKIN,
        ["TouchNeededToMove"] = () => RemoteConfigAPI.TOUCH_NEEDED_TO_MOVE,
        ["EndGuyMultiplier"] = () => RemoteConfigAPI.END_GUY_MULTIPLIER,
        ["LevelEndMultiplier"] = () => RemoteConfigAPI.LEVEL_END_MULTIPLIER,
        ["ChestCoins"] = () => RemoteConfigAPI.CHEST_COINS,
        ["LevelEndFadeActive"] = () => RemoteConfigAPI.LEVEL_END_FADE_ACTIVE,
        ["LevelEndFadeInTime"] = () => RemoteConfigAPI.LEVEL_END_FADE_IN_TIME,
        ["LevelEndFadeOutTime"] = () => RemoteConfigAPI.LEVEL_END_FADE_OUT_TIME,
        ["TargetFPS"] = () => RemoteConfigAPI.TARGET_FPS,
        ["ShowInterstitialsBeforeLevelEndPopup"] = () => RemoteConfigAPI.SHOW_INTERSTITIALS_BEFORE_LEVEL_END_POPUP,
        ["IsIdleIncrementActive"] = () => RemoteConfigAPI.IS_IDLE_INCREMENT_ACTIVE,
        ["ShowUpgradeAnimations"] = () => RemoteConfigAPI.SHOW_UPGRADE_ANIMATIONS,
        ["ShopEnabled_V2"] = () => RemoteConfigAPI.SHOP_ENABLED_V2,
        ["OpenShopStartLevel"] = () => RemoteConfigAPI.SHOP_OPEN_START_LEVEL,
        ["OpenShopFrequency"] = () => RemoteConfigAPI.SHOP_OPEN_FREQUENCY,
        ["GiftBoxStartLevel"] = () => RemoteConfigAPI.GIFT_BOX_START_LEVEL,
        ["GiftBoxFrequency"] = () => RemoteConfigAPI.GIFT_BOX_FREQUENCY,
        ["NewMainUI"] = () => RemoteConfigAPI.NEW_MAIN_UI,
        ["IconAlertFrequency"] = () => RemoteConfigAPI.ICON_ALERT_FREQUENCY,
        ["Cheats"] = () => RemoteConfigAPI.CHEATS,
    };

    /// <summary>Each switch and number, without its key and then with it.</summary>
    [Theory]
    [InlineData("GateEffects", "False", "true", "True")]
    [InlineData("AreAllGatesBlue", "False", "true", "True")]
    [InlineData("ArrowsWiggle", "False", "true", "True")]
    [InlineData("ArrowSkin", "0", "2", "2")]
    [InlineData("TouchNeededToMove", "False", "true", "True")]
    [InlineData("EndGuyMultiplier", "7", "4", "4")]
    [InlineData("LevelEndMultiplier", "3", "5", "5")]
    [InlineData("ChestCoins", "50", "70", "70")]
    [InlineData("LevelEndFadeActive", "True", "false", "False")]
    [InlineData("LevelEndFadeInTime", "1", "0.5", "0.5")]
    [InlineData("LevelEndFadeOutTime", "0.2", "0.5", "0.5")]
    [InlineData("TargetFPS", "60", "30", "30")]
    [InlineData("ShowInterstitialsBeforeLevelEndPopup", "True", "false", "False")]
    [InlineData("IsIdleIncrementActive", "True", "false", "False")]
    [InlineData("ShowUpgradeAnimations", "True", "false", "False")]
    [InlineData("ShopEnabled_V2", "True", "false", "False")]
    [InlineData("OpenShopStartLevel", "0", "4", "4")]
    [InlineData("OpenShopFrequency", "0", "3", "3")]
    [InlineData("GiftBoxStartLevel", "1", "4", "4")]
    [InlineData("GiftBoxFrequency", "5", "3", "3")]
    [InlineData("NewMainUI", "False", "true", "True")]
    [InlineData("IconAlertFrequency", "2", "3", "3")]
    [InlineData("Cheats", "False", "true", "True")]
    public void A_simple_value_is_read_from_its_own_key_and_has_its_default_without_it(
        string key, string missing, string text, string read)
    {
        using var launch = new Launch();
        var value = Simple[key];
        // Formatted without regard to the machine's culture, so 0.5 has a point everywhere. This
        // first read also shows that a default is not kept: the same function must give the new
        // value once the key is set.
        Assert.Equal(missing, Convert.ToString(value(), CultureInfo.InvariantCulture));

        RemoteValues.Set(key, text);

        Assert.Equal(read, Convert.ToString(value(), CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Turns each record into one line of text, so that records of different shapes fit the same
    /// theories. The "is var c" always matches and only names the record, so one read supplies all
    /// the fields and the empty string is never reached. Long progressions are shown by their last
    /// entry alone.
    /// </summary>
    private static readonly Dictionary<string, Func<string>> Records = new()
    {
        ["EnemyHP"] = () =>
            RemoteConfigAPI.ENEMY_HP is var c ? Join(c.Giant, c.Regular, c.Minion, c.Horde, c.Cannon) : "",
        ["EnemyCoin"] = () => RemoteConfigAPI.ENEMY_COINS is var c ? Join(c.Giant, c.Regular, c.Minion, c.Horde) : "",
        ["BannerConfig"] = () =>
            RemoteConfigAPI.BANNER_CONFIG is var c ? Join(c.IsBackgroundEnabled, c.LoadBannerAtLevel) : "",
        ["BomberConfig"] = () =>
            RemoteConfigAPI.BOMBER_CONFIG is var c ? Join(c.ArrowPenalty, c.LoseGameOnHit, c.BomberSpeed) : "",
        ["CannonConfig"] = () =>
            RemoteConfigAPI.CANNON_CONFIG is var c ? Join(c.FireRate, c.BallSpeed, c.DamagePercent, c.Reward) : "",
        ["SpecialEvent_Christmas"] = () => RemoteConfigAPI.SPECIAL_EVENT is var c
            ? Join(c.IsEnabled, c.ValidUntil, c.RewardedVideosToUnlock, c.ForceOpenMode, c.ForcedEnvironment)
            : "",
        ["ArrowFollowerCamera"] = () => RemoteConfigAPI.ArrowFollowerCameraSettings(1) is var c
            ? Join(c.ShoulderOffset.Y, c.ShoulderOffset.Z, c.TrackerOffset.Z, c.CameraDistance)
            : "",
        ["Levels"] = () =>
            RemoteConfigAPI.LEVEL_PROGRESSION is var c ? Join(c.Progression.Split(',')[^1], c.LoopFrom) : "",
        ["CheatProgressions"] = () => RemoteConfigAPI.CHEAT_PROGRESSIONS.CheatProgressions is var c
            ? Join(c.Length, c[0].Name, c[0].Progression.Split(',')[^1], c[0].LoopFrom)
            : "",
        ["Challenges"] = () => RemoteConfigAPI.CHALLENGES_CONFIG is var c
            ? Join(c.Unlock, c.CooldownMinutes, c.Levels.Length, c.Levels[0].Fee)
            : "",
        ["IdleIncrementConfig_v2"] = () => RemoteConfigAPI.IDLE_INCREMENT is var c
            ? Join(c.Costs.Length, c.Costs[0], c.Income.Giant, c.Income.Horde)
            : "",
    };

    /// <summary>
    /// Each record without its key, with a text that is no record, and with one field of its own key set: the built-in
    /// record stands for the first two, and the last takes nothing from it.
    /// </summary>
    [Theory]
    [InlineData("EnemyHP", "10 5 3 1 2", """{"Minion": 4}""", "0 0 4 0 0")]
    [InlineData("EnemyCoin", "3 2 1 1", """{"Horde": 6}""", "0 0 0 6")]
    [InlineData("BannerConfig", "False 0", """{"LoadBannerAtLevel": 5}""", "False 5")]
    [InlineData("BomberConfig", "50 False 10", """{"LoseGameOnHit": true}""", "0 True 0")]
    [InlineData("CannonConfig", "10 5 10 50", """{"Reward": 9}""", "0 0 0 9")]
    [InlineData("SpecialEvent_Christmas", "True 01/01/2022 0 1 20", """{"ForceOpenMode": 2}""", "False  0 2 0")]
    [InlineData("ArrowFollowerCamera", "4.08 -0.14 7 5", """{"CameraDistance": 4}""", "0 0 0 4")]
    [InlineData("Levels", "20 4", """{"LoopFrom": 2}""", " 2")]
    [InlineData("CheatProgressions", "1 Default 30_H 4", """{"CheatProgressions": [{"LoopFrom": 2}]}""", "1   2")]
    [InlineData("Challenges", "0 120 5 1000", """{"Levels": [{"Target": 1}]}""", "0 0 1 0")]
    [InlineData("IdleIncrementConfig_v2", "10 150 2 2", """{"Costs": [7]}""", "1 7 0 0")]
    public void A_record_is_read_from_its_own_key_and_the_built_in_one_stands_for_a_missing_or_unreadable_text(
        string key, string builtIn, string text, string read)
    {
        // Three rounds: no key at all, a text that breaks off in the middle, and the case's own
        // text. The first two must give the same built-in record.
        foreach (var (remote, expected) in new[] { ((string?)null, builtIn), ("{\"Minion\": ", builtIn), (text, read) })
        {
            // A new launch for each round keeps the remote values of one round out of the next.
            using var launch = new Launch();
            if (remote is not null)
                RemoteValues.Set(key, remote);

            Assert.Equal(expected, Records[key]());
        }
    }

    /// <summary>The reader takes NaN and the infinities, and a float field turns a larger number into one.</summary>
    [Theory]
    [InlineData("ArrowFollowerCamera", """{"CameraDistance": NaN}""", "4.08 -0.14 7 5")]
    [InlineData("ArrowFollowerCamera", """{"ShoulderOffset": {"x": 0, "y": Infinity}}""", "4.08 -0.14 7 5")]
    [InlineData("ArrowFollowerCamera", """{"TrackerOffset": {"z": 1e39}}""", "4.08 -0.14 7 5")]
    [InlineData("BomberConfig", """{"BomberSpeed": -Infinity}""", "50 False 10")]
    [InlineData("CannonConfig", """{"FireRate": 4, "BallSpeed": -1e39}""", "10 5 10 50")]
    [InlineData("CannonConfig", """{"FireRate": 1e38}""", "1E+38 0 0 0")]
    public void A_record_with_a_number_that_is_not_finite_gives_the_built_in_one(string key, string text, string read)
    {
        using var launch = new Launch();
        RemoteValues.Set(key, text);

        // One bad number costs the whole record: the valid FireRate of 4 beside a BallSpeed of
        // -1e39 is dropped too, which gives 10 5 10 50. 1e38 is kept because a float reaches about
        // 3.4e38.
        Assert.Equal(read, Records[key]());
    }

    /// <summary>
    /// The sign is checked at every depth these cases touch: a plain field, the second of two
    /// costs, the nested income and a later challenge. A single negative rejects the whole record.
    /// Zero is allowed, so a challenge with no fee and no reward is kept and reads 0 0 1 0.
    /// </summary>
    [Theory]
    [InlineData("EnemyCoin", """{"Giant": 3, "Minion": -1}""", "3 2 1 1")]
    [InlineData("IdleIncrementConfig_v2", """{"Costs": [100, -200]}""", "10 150 2 2")]
    [InlineData("IdleIncrementConfig_v2", """{"Costs": [100], "Income": {"Horde": -2}}""", "10 150 2 2")]
    [InlineData("CannonConfig", """{"FireRate": 4, "Reward": -50}""", "10 5 10 50")]
    [InlineData("Challenges", """{"Levels": [{"Fee": 10, "Reward": 20}, {"Fee": -1000}]}""", "0 120 5 1000")]
    [InlineData("Challenges", """{"Levels": [{"Fee": 10, "Reward": -20}]}""", "0 120 5 1000")]
    [InlineData("Challenges", """{"Levels": [{"Fee": 0, "Reward": 0}]}""", "0 0 1 0")]
    public void A_record_whose_price_or_pay_is_negative_gives_the_built_in_one(string key, string text, string read)
    {
        using var launch = new Launch();
        RemoteValues.Set(key, text);

        Assert.Equal(read, Records[key]());
    }

    /// <summary>
    /// An empty or null value still takes its place between the spaces. That is why an expected
    /// text can hold several in a row: "1   2" is a length of 1, an empty name, an empty
    /// progression and a loop start of 2.
    /// </summary>
    private static string Join(params object[] values) =>
        string.Join(' ', values.Select(value => Convert.ToString(value, CultureInfo.InvariantCulture)));

    /// <summary>
    /// The same text is tried for both values, whose defaults are 8.5 and 3. They part at -1: the
    /// speed falls back to its default, while the wait becomes 0. NaN and 1e99, which is too large
    /// for a float, give both defaults.
    /// </summary>
    [Theory]
    [InlineData("12", 12f, 12f)]
    [InlineData("-1", 8.5f, 0f)]
    [InlineData("NaN", 8.5f, 3f)]
    [InlineData("1e99", 8.5f, 3f)]
    public void A_speed_or_a_wait_that_would_hang_the_game_gives_the_default(string text, float speed, float wait)
    {
        using var launch = new Launch();
        RemoteValues.Set("GameSpeed", text);
        RemoteValues.Set("DelayNoThanks", text);

        Assert.Equal((speed, wait), (RemoteConfigAPI.GAME_SPEED, RemoteConfigAPI.DELAY_NO_THANKS));
    }

    /// <summary>
    /// The default is 10. 2.5 is refused because it is not whole, and 0 because no movement would
    /// come of it.
    /// </summary>
    [Theory]
    [InlineData("14", 14f)]
    [InlineData("2.5", 10f)]
    [InlineData("0", 10f)]
    public void The_sensitivity_is_a_whole_number_that_steers(string text, float sensitivity)
    {
        using var launch = new Launch();
        RemoteValues.Set("TouchSensitivity_V2", text);

        Assert.Equal(sensitivity, RemoteConfigAPI.TOUCH_SENSITIVITY_V2);
    }

    /// <summary>
    /// Covers texts that are empty, cut short or of the wrong kind, and costs that are missing or
    /// of the wrong type. The last two numbers are too large, the first for an int and the second
    /// even for a long.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Costs\": [1,")]
    [InlineData("[1]")]
    [InlineData("{\"Costs\": []}")]
    [InlineData("{\"Costs\": \"cheap\"}")]
    [InlineData("{\"Costs\": [true]}")]
    [InlineData("{\"Costs\": [1], \"Income\": 3}")]
    [InlineData("{\"Costs\": [99999999999]}")]
    [InlineData("{\"Costs\": [99999999999999999999999999]}")]
    public void An_unusable_record_gives_the_built_in_one(string text)
    {
        using var launch = new Launch();
        RemoteValues.Set("IdleIncrementConfig_v2", text);

        // 150 is the first built-in cost and appears in none of the texts, so it shows that
        // nothing was taken from them.
        Assert.Equal(150, RemoteConfigAPI.IDLE_INCREMENT.Costs[0]);
    }

    /// <summary>
    /// The configured distance is 2, so a 3 means that the camera has stepped back. The loop start
    /// matters as well as the level: level 21 gives 2 with a loop from 4, but 3 with a loop from
    /// 12.
    /// </summary>
    [Theory]
    [InlineData(6, "4", 3f)]
    [InlineData(8, "4", 2f)]
    [InlineData(21, "4", 2f)]
    [InlineData(40, "4", 3f)]
    [InlineData(21, "12", 3f)]
    [InlineData(40, "21", 3f)]
    public void The_first_level_asked_for_decides_whether_the_camera_steps_back(int level, string loop, float distance)
    {
        using var launch = new Launch();
        RemoteValues.Set("ArrowFollowerCamera", """{"CameraDistance": 2}""");
        RemoteValues.Set("RestartFromLevel", loop);

        Assert.Equal(distance, RemoteConfigAPI.ArrowFollowerCameraSettings(level).CameraDistance);
        // Asks again for another level and must get the first answer, so the order of the calls
        // decides the result for the rest of the launch.
        Assert.Equal(distance, RemoteConfigAPI.ArrowFollowerCameraSettings(7).CameraDistance);
    }

    /// <summary>
    /// The remote debug list has one entry, so only pick 0 finds it; -1 and 1 fall through to the
    /// next source. That is the development list, ending in 29_G,30_H, if the application id is the
    /// development one, and otherwise the remote 3,2,1.
    /// </summary>
    [Theory]
    [InlineData(false, -1, "3,2,1")]
    [InlineData(false, 1, "3,2,1")]
    [InlineData(true, 1, "29_G,30_H")]
    [InlineData(true, 0, "7,8")]
    public void The_debug_list_beats_the_development_and_remote_ones(bool development, int pick, string end)
    {
        var id = development ? RemoteConfigAPI.DevelopmentApplicationId : "";
        // The id is set on the host while the app is being built, so it is in place before
        // anything reads the progression.
        using var launch = new Launch(new HeadlessHost(), host => new App(host with { ApplicationId = id }, []));
        RemoteValues.Set("Levels", """{"Progression": "3,2,1"}""");
        RemoteValues.Set("CheatProgressions", """{"CheatProgressions": [{"Progression": "7,8"}]}""");
        // The switch and the pick must be stored before the first read below, which settles the
        // progression.
        Settings.SetInt("CheatProgressionsEnabled", 1);
        Settings.SetInt("CheatProgressionIndex", pick);

        Assert.EndsWith(end, RemoteConfigAPI.LEVEL_PROGRESSION.Progression);
        // A value that arrives after the first read is ignored, so the levels cannot change under
        // a running game.
        RemoteValues.Set("Levels", """{"Progression": "too late"}""");
        Assert.EndsWith(end, RemoteConfigAPI.LEVEL_PROGRESSION.Progression);
    }

    // The headless clock starts on the 2nd of March 2026 at nine.
    [Theory]
    [InlineData("2/3/2026", 1)]
    [InlineData("02/03/2026 09:00", 0)]
    [InlineData("28.02.2026", 3)]
    [InlineData("05/03/2026", -2)]
    [InlineData("soon", 0)]
    public void The_event_day_counts_from_a_date_written_day_first(string begins, int day)
    {
        using var launch = new Launch();
        RemoteValues.Set("Objectives", $$"""{"Begins": "{{begins}}"}""");

        // Part days round up. From midnight on the 2nd to nine o'clock is 0.375 days and gives 1,
        // and from the 28th of February it is 2.375 and gives 3. The 5th is 2.625 days ahead, and
        // -2.625 rounds up to -2. An unreadable date gives 0.
        Assert.Equal(day, RemoteConfigAPI.CurrentObjectiveDay);
    }

    /// <summary>
    /// A single number is a range of one. A range without numbers, or a type in the wrong case,
    /// gives five to nine.
    /// </summary>
    [Theory]
    [InlineData("earn_coins", "8-10", 8, 10)]
    [InlineData("earn_coins", "7", 7, 7)]
    [InlineData("earn_coins", "few-many", 5, 9)]
    [InlineData("Earn_Coins", "8-10", 5, 9)]
    public void Targets_cover_their_range_or_five_to_nine(string type, string range, int min, int max)
    {
        using var launch = new Launch();
        RemoteValues.Set("Objectives",
            $$"""{"Difficulties": [{"Type": "{{type}}", "Ranges": [{"Difficulty": "hard", "Range": "{{range}}"}]}]}""");

        // A hundred draws are meant to hit every target at least once. With five equally likely
        // ones, a miss has a chance of about one in a billion.
        var drawn = Enumerable.Range(0, 100).Select(_ =>
            RemoteConfigAPI.GetRandomTargetForObjectiveDifficulty(ObjectiveType.earn_coins, ObjectiveDifficulty.hard));

        // Both ends belong to the range: 8-10 has 10 - 8 + 1 = 3 targets. The sorted draws must
        // equal it exactly, so a value outside fails as surely as a missing one.
        Assert.Equal(Enumerable.Range(min, max - min + 1), drawn.Distinct().Order());
    }

    /// <summary>
    /// An empty text brings the built-in record, which is switched on but ended in 2022. 01/04/2026
    /// counts as ahead only when read day first, as the 1st of April; the 4th of January would lie
    /// behind the headless clock. A date in the ISO form is taken too.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("""{"IsEnabled": true, "ValidUntil": "01/04/2026"}""", true)]
    [InlineData("""{"ValidUntil": "01/04/2026"}""", false)]
    [InlineData("""{"IsEnabled": true, "ValidUntil": "Easter"}""", false)]
    [InlineData("""{"IsEnabled": true, "ValidUntil": "2026-04-01T00:00:00"}""", true)]
    public void The_seasonal_event_needs_its_switch_and_a_date_ahead(string text, bool active)
    {
        using var launch = new Launch();
        RemoteValues.Set("SpecialEvent_Christmas", text);

        Assert.Equal(active, RemoteConfigAPI.SPECIAL_EVENT.IsActive);
    }
}

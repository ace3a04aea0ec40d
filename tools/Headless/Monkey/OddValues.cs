/*
 * Makes single odd values, with which Mischief damages a save, and whole sets of remote values for
 * a launch. RemoteValues begins with a few switches, may add an event and shop settings, and then
 * lays up to three odd entries over them, so a later step overwrites an earlier one. Such an entry
 * is either a sound record with one piece spoiled or a key given a plain odd value.
 */
using Newtonsoft.Json.Linq;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Headless;

/// <summary>Values that are missing, malformed or extreme, and remote configurations that hold a few.</summary>
internal sealed class OddValues(Random random)
{
    /// <summary>
    /// Null means something different to each user: a save loses the key, while a spoiled record
    /// keeps it with a JSON null. The texts 1e99 and -1e39 fit a double but lie outside the range
    /// of a float.
    /// </summary>
    private static readonly object?[] Values =
        [null, "", "x", "{", "[]", "{}", "NaN", "Infinity", "-Infinity", "1e99", "-1e39", "2,5", true, -1, 0, 1, 2, 7,
            99, 0.001, int.MaxValue, int.MinValue];

    private static readonly string[] Switches =
    [
        "NewMainUI", "Cheats", "GateEffects", "AreAllGatesBlue", "ArrowsWiggle", "TouchNeededToMove", "Preloader",
        "LevelEndFadeActive", "ShowInterstitialsBeforeLevelEndPopup", "IsIdleIncrementActive", "ShopEnabled_V2",
        "ShowUpgradeAnimations", "EnableGateFX", "playrig_banner_enabled", "playrig_interstitial_enabled",
    ];

    private static readonly string[] Numbers =
    [
        "ArrowSkin", "GameSpeed", "TouchSensitivity_V2", "EndGuyMultiplier", "LevelEndMultiplier", "DelayNoThanks",
        "ChestCoins", "LevelEndFadeInTime", "LevelEndFadeOutTime", "TargetFPS", "OpenShopStartLevel", "LevelEndCamera",
        "OpenShopFrequency", "GiftBoxStartLevel", "GiftBoxFrequency", "IconAlertFrequency", "InterstitialTimer",
        "RateUsAfterFinishingLevel", "RestartFromLevel", "ShowInterstitialsAfterLevel", "ad_free_days",
        "heron_minimum_time_to_load_gamescene", "playrig_ads_first_banner_delay",
        "playrig_ads_first_interstitial_delay", "adjust_adid_timeout", "rev_fw_threshold", "rev_fw_frequency_percentage",
    ];

    /// <summary>
    /// Functions, so that a record is built or parsed only when it is drawn.
    /// </summary>
    private static readonly (string Key, Func<object> Sound)[] Records =
    [
        ("Levels", LevelProgressionConfig.Development),
        ("IdleIncrementConfig_v2", IdleIncrementConfig.BuiltIn),
        ("EnemyHP", EnemyHPConfig.BuiltIn),
        ("EnemyCoin", EnemyCoinConfig.BuiltIn),
        ("BomberConfig", BomberConfig.BuiltIn),
        ("CannonConfig", CannonConfig.BuiltIn),
        ("ArrowFollowerCamera", FollowerCameraSettings.BuiltIn),
        ("CheatProgressions", CheatProgressionsConfig.BuiltIn),
        ("BannerConfig", () => new BannerConfig()),
        ("Challenges", () => Shipped("Shipped", "Challenges")),
        ("Objectives", () => Shipped("Shipped", "Objectives")),
        ("SpecialEvent_Christmas", () => Shipped("Sample", "SpecialEvent_Christmas")),
    ];

    public object? Value() => random.Pick(Values);

    public Dictionary<string, object?> RemoteValues()
    {
        // Each switch is left out 3 times in 4; those present are on or off with equal chance.
        var remote = Switches.Where(_ => random.Next(4) == 0)
            .ToDictionary(key => key, _ => (object?)(random.Next(2) == 0));
        if (random.Next(3) == 0)
            remote["SpecialEvent_Christmas"] = Shipped("Sample", "SpecialEvent_Christmas");
        // Set together, since the single draws below would seldom give three such small numbers at
        // once.
        if (random.Next(3) == 0)
            (remote["OpenShopStartLevel"], remote["OpenShopFrequency"], remote["GiftBoxFrequency"]) = (1, 1, 2);

        // Between 0 and 3 rounds. Two may hit the same key, and then the later one stands.
        for (var left = random.Next(4); left > 0; left--)
        {
            var (key, sound) = random.Pick(Records);
            if (random.Next(2) == 0)
                remote[key] = Spoil(JToken.FromObject(sound()));
            else
                remote[random.Pick([random.Pick(Numbers), random.Pick(Numbers), random.Pick(Switches), key])] = Value();
        }

        return remote;
    }

    private static JToken Shipped(string file, string key) =>
        JObject.Parse(ResourceLibrary.Shipped().Load<string>($"RemoteConfig/{file}")!)[key]!;

    /// <summary>Replaces one piece of a record, more often one near its top.</summary>
    private JToken Spoil(JToken record)
    {
        var piece = record;
        do
        {
            // A property gives way to its value, so that the replacement keeps the name. Going
            // down at least once matters, as the root has no parent to be replaced in. A piece
            // with children is kept 1 time in 4 and otherwise entered, so the first level is hit
            // at least a quarter of the time and the second less often.
            piece = random.Pick([.. piece.Children().Select(child => (child as JProperty)?.Value ?? child)]);
        }
        while (piece.HasValues && random.Next(4) > 0);

        piece.Replace(Value() is { } value ? JToken.FromObject(value) : JValue.CreateNull());
        return record;
    }
}

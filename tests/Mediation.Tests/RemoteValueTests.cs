using static Skyvolley.Mediation.Tests.AdsLaunch;

namespace Skyvolley.Mediation.Tests;

/// <summary>The advert manager under a remote configuration in which every key it reads holds the same value.</summary>
public sealed class RemoteValueTests
{
    private static readonly string[] Keys =
    [
        "adjust_adid_timeout", "rev_fw_threshold", "rev_fw_frequency_percentage", "max_price_floor_extra_param_key",
        "playrig_ads_verbose_logging_enabled", "max_mediation_debugger_enabled", "consent_mode_v2_enabled",
        "ad_free_days", "playrig_banner_enabled", "playrig_ads_first_banner_delay",
        "playrig_ads_interstitial_display_interval", "playrig_ads_interstitial_first_level_to_display",
        "playrig_ads_interstitial_level_frequency", "playrig_ads_first_interstitial_delay",
        "playrig_ads_display_logic", "playrig_ads_interstitial_first_int_display_after_start",
        "playrig_interstitial_enabled", "cv_custom_banner_ad_unit_id_android",
        "cv_custom_interstitial_ad_unit_id_android", "cv_custom_rewarded_ad_unit_id_android",
    ];

    /// <summary>
    /// The attribution id never comes, so the start waits for as long as the remote limit says; the pending revenue
    /// of a small impression stays below the threshold unless that is zero; each unit after the first is floored under a key.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileTexts.All), MemberType = typeof(HostileTexts))]
    public void Under_any_remote_value_the_manager_starts_and_a_video_pays_once(string hostile)
    {
        using var ads = new AdsLaunch(UnitMode.PostBid);
        foreach (var key in Keys)
            ads.Remote[key] = hostile;
        ads.Script.Revenue = _ => 0.004;
        ads.StartCore();
        ads.Game.Core.AdjustHeronAdapter = OutsideSdk.Of<IAdjustHeronAdapter>([]);
        ads.Manager.init(false);
        List<CVRewardedAdResult> results = [];
        ads.Manager.rewardedAdResultCallback += results.Add;
        var started = 0;
        ads.Game.Run(() => CVAdvertisementManager.OnRedirevEroSdkInitializedEvent += () => started++);

        // A wait of more than a minute counts as unreadable.
        ads.Game.AdvanceUntil(() => started > 0, withinSeconds: 61);
        ads.Game.Advance(2.5);
        ads.Show(Rewarded);
        ads.Close(afterWatching: true);

        Assert.Equal(1, started);
        Assert.Equal([CVRewardedAdResult.Finished], results);
        // A threshold of zero asks for every paid impression to be forwarded.
        Assert.Equal(hostile == "0" ? 1 : 0, ads.Events("fb_revenue_forwarding").Count);
        Assert.All(
            ads.Calls(Rewarded, "SetExtraParameter").Where(arguments => arguments[1] is not "disable_auto_retries"),
            arguments => Assert.NotEqual("", arguments[1]));
    }

    /// <summary>
    /// A game that switches the rate-us rules on and asks for them at intervals: whatever the remote values say, they
    /// ask no more often than once a second, and never in every frame.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileTexts.All), MemberType = typeof(HostileTexts))]
    public void Under_any_remote_value_the_rate_us_rules_ask_at_most_once_a_second(string hostile)
    {
        var host = new HeadlessHost();
        using var ads = new AdsLaunch(host: host);
        foreach (var key in RateUsKeys)
            ads.Remote[key] = hostile;
        (ads.Remote["playrig_rate_us_display_logic"], ads.Remote["heron_logs_enabled"]) = ("incremental", "true");
        ads.Start().Manager.RateUs.IsRateUsEnabled = true;
        ads.Game.Run(ads.Manager.RateUs.InitRateUs);

        ads.Game.Advance(5);

        // Each time they ask, they tell whether they may.
        var asked = host.Console.Count(line => line.Text.Contains("ShowRateUs", StringComparison.Ordinal));
        Assert.InRange(asked, 0, 6);
    }

    private static readonly string[] RateUsKeys =
    [
        "playrig_rate_us_display_interval", "playrig_rate_us_first_level_to_display", "playrig_rate_us_level_frequency",
        "playrig_rate_us_first_delay", "playrig_rate_us_first_display_after_start",
    ];
}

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
    /// of a small impression stays below the threshold; each unit after the first is floored under a key.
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
        Assert.Empty(ads.Events("fb_revenue_forwarding"));
        Assert.All(
            ads.Calls(Rewarded, "SetExtraParameter").Where(arguments => arguments[1] is not "disable_auto_retries"),
            arguments => Assert.NotEqual("", arguments[1]));
    }
}

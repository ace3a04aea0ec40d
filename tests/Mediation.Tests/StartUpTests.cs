/*
 * Checks what the advert manager does while it starts: which units it loads and when, what it
 * hands to the SDK and to analytics, and how it copes with disabled, missing or incomplete
 * settings. Tests that need to act between the core's start and the manager's call StartCore and
 * then init themselves; the others prepare the configuration and call Start. Results are read from
 * the recorded SDK calls, the events sent and the manager's own answers.
 */
using static Skyvolley.Mediation.Tests.AdsLaunch;

namespace Skyvolley.Mediation.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void The_formats_load_a_second_apart_once_the_sdk_has_started()
    {
        // The core alone is started, so the listener is attached before init can raise the event.
        using var ads = new AdsLaunch().StartCore();
        var started = 0;
        CVAdvertisementManager.OnRedirevEroSdkInitializedEvent += () => started++;

        // The second call must not start the SDK again: one Initialize and one initialised event
        // are expected, though ads_init is reported for both calls.
        ads.Manager.init(true);
        ads.Manager.init(true);
        Assert.False(ads.Manager.isRewardedVideoAvailable());
        ads.Game.AdvanceUntil(() => started > 0);

        // AdvanceUntil returns the seconds that passed, so the second measurement starts where the
        // first ended: the interstitial loads 1 s after the SDK's start and the video 1 s after
        // that.
        Assert.Equal(1, ads.Game.AdvanceUntil(() => ads.TakeSteps(Interstitial) == "i"), tolerance: 0.05);
        Assert.Equal(1, ads.Game.AdvanceUntil(() => ads.TakeSteps(Rewarded) == "r"), tolerance: 0.05);
        Assert.Equal((1, 1), (started, ads.Calls("Mediation", "Initialize").Count));
        Assert.Empty(ads.Calls("BANNER", "Create"));
        Assert.Equal(["player|offline-attribution"], ads.Calls("Mediation", "SetUserId").Single());
        Assert.Single(ads.Events("OnSdkInitializedEvent"));
        Assert.Equal(
            ["1 1 0", "1 1 0"],
            ads.Events("ads_init").Select(sent => string.Join(
                ' ', new[] { "load_interstitial", "load_rewarded", "load_banner" }.Select(sent.Parameter))));
    }

    [Fact]
    public void Adverts_that_the_server_has_disabled_never_start()
    {
        using var ads = new AdsLaunch();
        // The flag is set before Start, because it has to stop the SDK from being initialised at
        // all. The manager still answers questions, with no video available and a banner height of
        // -1.
        ads.Open.internal_config.ads_disabled = true;

        ads.Start();

        Assert.Empty(ads.Calls("Mediation", "Initialize"));
        Assert.False(ads.Manager.isRewardedVideoAvailable());
        Assert.Equal(-1f, ads.Manager.GetBannerHeight());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_missing_core_or_section_reads_as_defaults(bool hasCore)
    {
        // Both rows clear the two sections; the second also destroys the core object, so the
        // manager finds nothing to read from.
        using var ads = new AdsLaunch().StartCore();
        (ads.Game.Core.openResponse.ad_config, ads.Game.Core.openResponse.internal_config) = (null!, null!);
        if (!hasCore)
            ads.Game.Core.Object.Destroy();

        ads.Manager.init(false);
        // Nothing has loaded yet at this point. The early request must not throw or keep the later
        // loads from completing; 2.5 s cover both formats, which load a second apart.
        ads.Show(Interstitial);
        ads.Game.Advance(2.5);

        Assert.True(ads.Manager.isRewardedVideoAvailable());
        Assert.True(ads.Manager.isInterstitialReady());
    }

    [Fact]
    public void A_second_manager_removes_itself()
    {
        using var ads = new AdsLaunch().Start();
        var first = ads.Manager;

        var copy = ads.Game.Run(() => World.Add(new SceneObject("Copy").With(new CVAdvertisementManager())));
        // A few frames let the copy notice the first manager and remove itself. It must do so
        // without initialising the SDK a second time or taking over as the manager.
        ads.Game.Step(5);

        Assert.True(copy.IsDestroyed);
        Assert.Same(first, ads.Manager);
        Assert.Single(ads.Calls("Mediation", "Initialize"));
    }

    /// <summary>
    /// An empty remote id counts as not set and leaves the configured unit "i" in use.
    /// </summary>
    [Theory]
    [InlineData("", "i")]
    [InlineData("remote", "remote")]
    public void The_server_may_name_another_main_unit(string remoteId, string loaded)
    {
        using var ads = new AdsLaunch();
        ads.Remote["cv_custom_interstitial_ad_unit_id_android"] = remoteId;

        Assert.Equal(loaded, ads.Start().TakeSteps(Interstitial));
    }

    /// <summary>
    /// The six are a high, a mid and a normal unit for each of the two formats. Leaving out the mid
    /// ones makes both formats fall back to their regular units, even though four test units are
    /// named.
    /// </summary>
    [Theory]
    [InlineData(true, "t t-mid t-normal")]
    [InlineData(false, "r-high r-mid r-normal")]
    public void The_test_flow_needs_all_six_of_its_units(bool isComplete, string loaded)
    {
        using var ads = new AdsLaunch(UnitMode.BidFloor);
        ads.Config.bidfloor_test_flow_enabled = true;
        foreach (var format in new[] { Interstitial, Rewarded })
        {
            ads.Name($"TEST_{format}_HIGH_AD_UNIT_ANDROID", "t");
            ads.Name($"TEST_{format}_MID_AD_UNIT_ANDROID", isComplete ? "t-mid" : null);
            ads.Name($"TEST_{format}_NORMAL_AD_UNIT_ANDROID", "t-normal");
        }

        Assert.Equal(loaded, ads.Start().TakeSteps(Rewarded));
        Assert.Equal(isComplete ? 1 : 0, ads.Events("bidfloor_test_flow_enabled").Count);
        // The missing units of both formats are listed in one event. When the set is complete that
        // event is not sent, and the expression yields null.
        Assert.Equal(
            isComplete ? null : "TestInterstitialMidAdUnitAndroid,TestRewardedMidAdUnitAndroid",
            (string?)ads.Events("bidfloor_test_flow_disabled").SingleOrDefault()?.Parameter("missing_ids"));
    }

    [Fact]
    public void Only_the_segment_groups_that_match_are_handed_over()
    {
        using var ads = new AdsLaunch();
        // Segment 1 goes entirely, as its one category does not match. In segment 2 the broken
        // condition "level >" counts as no match without spoiling its neighbours, 21 holds, and 22
        // matches because it has no condition.
        ads.Open.segment_config.segments =
        [
            new() { segment_id = 1, categories = [new() { category_id = 10, condition = "isBuyer" }] },
            new()
            {
                segment_id = 2,
                categories =
                [
                    new() { category_id = 20, condition = "level >" },
                    new() { category_id = 21, condition = "timespend == 1 && totalRewardedCount < 1" },
                    new() { category_id = 22 },
                ],
            },
        ];
        // The stored value has to read as a timespend of 1 for category 21 to match, and it must
        // be on disk before Start. No video has been shown, so the count of 0 satisfies the other
        // half of that condition.
        File.WriteAllText(Path.Combine(ads.Game.Host.DataFolder, HeronFiles.TimeSpent), "119999");

        ads.Start();

        var segment = Assert.Single((IReadOnlyList<UserSegment>)ads.Calls("Mediation", "SetSegmentCollection")[0][0]!);
        Assert.Equal(2, segment.Id);
        Assert.Equal([21, 22], segment.Categories);
    }

    [Fact]
    public void The_players_consent_reaches_the_sdk_and_outlives_the_launch()
    {
        using var first = new AdsLaunch().Start();
        // Both answers arrive after the first launch has initialised the SDK, so that call had
        // null for each. The second launch must read them from storage; one of the two refusals is
        // handed over inverted, as true.
        HeronComplianceManager.GetInstance(null).SendCcpaStatus(accepted: false);
        HeronComplianceManager.GetInstance(null).SendGdprAdConsentStatus(accepted: false);
        first.Game.Quit();

        using var second = new AdsLaunch(host: first.Game.LeaveHost()).Start();

        Assert.Equal([null, null], first.Calls("Mediation", "Initialize").Single());
        Assert.Equal([true, false], second.Calls("Mediation", "Initialize").Single());
    }

    [Fact]
    public void Analytics_learn_the_player_and_the_networks_and_nobody_learns_the_key()
    {
        using var ads = new AdsLaunch();
        ads.Name("APP_KEY", "very-secret");
        // Logging is switched on so that the search for the key at the end covers the detailed log
        // as well.
        ads.Remote["heron_logs_enabled"] = "true";
        ads.Game.Host.Resources.Add(
            "MaxNetworkVersions", () => """{"networks":{"SampleNet":{"android":"1.2.0.0","ios":"3.4.0.0"}}}""");

        ads.Start();

        Assert.Equal(["player"], ads.Calls("Analytics", "SetCrashlyticsUserId").Single());
        // The network's name is lowercased in the key, and the Android version is picked from the
        // two in the resource.
        Assert.Contains(["max_network_samplenet_android_adapter", "1.2.0.0"], ads.Calls("Analytics", "SetCustomKey"));
        Assert.Equal(
            "offline-analytics", (string?)ads.Events("heron_firebase_user_id").Single().Parameter("firebaseId"));
        Assert.Equal("very-secret", AdPlatform.Current.Ids.AppKey);
        Assert.DoesNotContain(ads.Game.Host.Console, line => line.Text.Contains("very-secret"));
    }
}

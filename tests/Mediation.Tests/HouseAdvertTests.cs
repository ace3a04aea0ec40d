/*
 * Checks the house network's own behaviour: the countdown and buttons of its adverts, the frame on
 * which failures are told, and the figures a loaded advert carries. The first two tests go through
 * the manager and tap what is on screen. The last two start just the core and call AdPlatform's
 * units directly, so the loads and shows they count are their own.
 */
using static Skyvolley.Mediation.Tests.AdsLaunch;

namespace Skyvolley.Mediation.Tests;

public sealed class HouseAdvertTests
{
    [Fact]
    public void A_video_stops_the_game_and_counts_down_to_its_reward()
    {
        using var ads = new AdsLaunch().Start();
        List<CVRewardedAdResult> results = [];
        ads.Manager.rewardedAdResultCallback += results.Add;
        ads.Manager.loadBanner(true);
        var isDue = false;
        // Falls due after one second of play. It is still pending after almost three seconds of
        // video, which shows that the advert holds the manager's timers.
        ads.Manager.AfterRealTime(1f, () => isDue = true);

        ads.Show(Rewarded);
        Assert.Equal("REWARD IN 3", ads.Game.TextOf("SecondsLeft"));
        Assert.False(ads.Game.CanTap("Banner"));
        // Show has already played 0.2 of the 3 seconds.
        Assert.Equal(2.8, ads.Game.AdvanceUntil(() => ads.Game.CanTap("CollectReward")), tolerance: 0.15);
        Assert.False(isDue);

        Assert.Null(ads.Game.TextOf("SecondsLeft"));
        ads.Game.Tap("CollectReward");
        ads.Game.Advance(1);
        Assert.True(isDue && ads.Game.CanTap("Banner"));

        ads.Show(Rewarded);
        // With the 0.2 seconds from Show this makes 2.7, just short of the reward, so closing
        // counts as skipped.
        ads.Game.Advance(2.5);
        ads.Close();
        Assert.Equal([CVRewardedAdResult.Finished, CVRewardedAdResult.Skipped], results);
    }

    [Fact]
    public void An_interstitial_counts_down_to_nothing_and_can_be_left_at_once()
    {
        using var ads = new AdsLaunch().Start();

        ads.Show(Interstitial);

        Assert.Equal((true, null), (ads.Game.CanTap("LeaveAdvert"), ads.Game.TextOf("SecondsLeft")));
        ads.Game.Tap("LeaveAdvert");
        ads.Game.Advance(0.2);
        Assert.False(ads.IsAdvertOnScreen);
    }

    [Fact]
    public void An_empty_id_an_unloaded_unit_and_a_second_advert_all_fail_on_a_later_frame()
    {
        using var ads = new AdsLaunch().StartCore();
        var units = AdPlatform.Current.Mediation.Interstitial;
        List<AdErrorCode> errors = [];
        units.LoadFailed += (_, error) => errors.Add(error.Code);
        units.DisplayFailed += (_, error, _) => errors.Add(error.Code);
        units.Load("one");
        units.Load("two");
        ads.Game.Step();

        units.Load("");
        units.Show("unloaded");
        units.Show("one");
        units.Show("two");
        // None of the four calls reports its failure before returning; handlers hear of it during
        // the next step, in the order of the calls.
        Assert.Empty(errors);
        ads.Game.Step();

        // "two" was loaded, so it fails only because "one" is already showing.
        Assert.Equal([AdErrorCode.InvalidAdUnit, AdErrorCode.AdNotReady, AdErrorCode.AdAlreadyShowing], errors);
        Assert.True(ads.IsAdvertOnScreen);
    }

    [Fact]
    public void A_loaded_adverts_figures_are_what_the_script_and_its_unit_say_when_the_load_is_answered()
    {
        using var ads = new AdsLaunch().StartCore();
        var mediation = AdPlatform.Current.Mediation;
        List<(string, double, string, long)> loaded = [];
        Action<string, AdInfo> note = (_, info) =>
            loaded.Add((info.AdUnitId, info.Revenue, info.Placement, info.LatencyMillis));
        mediation.Interstitial.Loaded += note;
        // One handler serves both formats, so the list keeps the order of answers across them.
        mediation.Banner.Loaded += note;

        mediation.Interstitial.Load("as asked");
        mediation.Interstitial.Load("asked with it");
        ads.Game.Step();
        mediation.Interstitial.Load("paid more since");
        mediation.Banner.Create("placed since");
        mediation.Banner.SetPlacement("placed since", "bottom");
        // Set after the loads were asked for but before the step that answers them, so both carry
        // 0.5. The later 0.25 appears nowhere, because 0.125 replaces it before the answer.
        ads.Script.Revenue = _ => 0.5;
        ads.Game.Step();
        ads.Script.Revenue = _ => 0.25;
        mediation.Interstitial.Load("paid less since");
        ads.Script.Revenue = _ => 0.125;
        ads.Game.Step();
        mediation.Interstitial.Load("slower since");
        // The delay also applies to a load already asked for: its latency reads 1000 although the
        // next step answers it.
        ads.Script.Delay = TimeSpan.FromSeconds(1);
        ads.Game.Step();

        Assert.Equal(
            [("as asked", 0, "", 0), ("asked with it", 0, "", 0), ("paid more since", 0.5, "", 0),
                ("placed since", 0.5, "bottom", 0), ("paid less since", 0.125, "", 0),
                ("slower since", 0.125, "", 1000)],
            loaded);
    }
}

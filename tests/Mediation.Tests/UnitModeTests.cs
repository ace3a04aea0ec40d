/*
 * Scripts which units fill, pay and display, then checks which ones are loaded and shown under the
 * Single, BidFloor and PostBid modes. The course of a test is compared as one string, in which a
 * bare name such as i-high is a load and show:i-high a showing. TakeSteps hands over the steps
 * since its last call, so a call whose result is ignored drops the earlier ones. RetryDelays and
 * SecondsToNextLoad build on this to measure the time between loads.
 */
using static Skyvolley.Mediation.Tests.AdsLaunch;

namespace Skyvolley.Mediation.Tests;

public sealed class UnitModeTests
{
    /// <summary>
    /// With a bid floor the highest unit is shown and the refill goes down the whole list again.
    /// With post-bid the last unit of the chain wins, and it alone is loaded again, since the
    /// others were not spent. The cycleId is that of the latest request, so it belongs to the
    /// refill.
    /// </summary>
    [Theory]
    [InlineData(UnitMode.Single, Interstitial, "i", "show:i i", 0)]
    [InlineData(UnitMode.Single, Rewarded, "r", "show:r r", 0)]
    [InlineData(UnitMode.BidFloor, Interstitial, "i-high i-mid i-normal", "show:i-high i-high i-mid i-normal", 2)]
    [InlineData(UnitMode.BidFloor, Rewarded, "r-high r-mid r-normal", "show:r-high r-high r-mid r-normal", 2)]
    [InlineData(UnitMode.PostBid, Interstitial, "i-a i-b i-c", "show:i-c i-c", 1)]
    [InlineData(UnitMode.PostBid, Rewarded, "r-a r-b r-c", "show:r-c r-c", 1)]
    public void The_best_paying_unit_is_shown_and_refilled(
        UnitMode mode, string format, string firstLoads, string showing, int cycleId)
    {
        using var ads = new AdsLaunch(mode).Start();
        Assert.Equal(firstLoads, ads.TakeSteps(format));

        ads.Show(format);
        ads.Close();

        Assert.Equal(showing, ads.TakeSteps(format));
        var requests = ads.Records(format == Rewarded ? "OnRewardedRequested" : "OnInterstitialRequested");
        Assert.Equal(cycleId, (int)requests[^1]["cycleId"]!);
    }

    /// <summary>
    /// Post-bid has other loaded units to fall back on, so one broken unit leads straight to the
    /// next and the player is told nothing. When all three fail, r-a is loaded and tried once more
    /// before the failure is reported.
    /// </summary>
    [Theory]
    [InlineData(UnitMode.Single, "r", "show:r r", true)]
    [InlineData(UnitMode.BidFloor, "r-high", "show:r-high r-mid r-normal", true)]
    [InlineData(UnitMode.PostBid, "r-c", "show:r-c show:r-b", false)]
    [InlineData(UnitMode.PostBid, "r-c r-b r-a", "show:r-c show:r-b show:r-a r-a show:r-a", true)]
    public void A_video_that_fails_to_display_is_replaced_or_reported(
        UnitMode mode, string broken, string steps, bool isReported)
    {
        using var ads = new AdsLaunch(mode).Start();
        List<CVRewardedAdResult> results = [];
        ads.Manager.rewardedAdResultCallback += results.Add;
        // The names are split before the search, so a unit counts as broken on an exact match and
        // not as part of a longer name.
        ads.Script.CanDisplay = unit => !broken.Split(' ').Contains(unit);
        ads.TakeSteps(Rewarded);

        ads.Show(Rewarded);

        Assert.Equal(steps, ads.TakeSteps(Rewarded));
        Assert.Equal(isReported ? [CVRewardedAdResult.Failed] : [], results);
        Assert.Equal(!isReported, ads.IsAdvertOnScreen);
    }

    [Theory]
    [InlineData(Interstitial, false, true)]
    [InlineData(Interstitial, true, true)]
    [InlineData(Rewarded, false, true)]
    [InlineData(Rewarded, true, false)]
    public void A_pending_show_plays_when_its_unit_loads_unless_the_player_was_told_no(
        string format, bool loadFailsFirst, bool plays)
    {
        using var ads = new AdsLaunch(UnitMode.PostBid).Start();
        var shows = 0;
        // The three loaded units fail, and the fourth attempt, with a freshly loaded unit,
        // succeeds.
        ads.Script.CanDisplay = _ => ++shows > 3;
        ads.Script.HasFill = _ => !loadFailsFirst;

        ads.Show(format);
        // Fill returns after the failed reload. A pending interstitial still plays once a retry
        // loads, but a video whose failure was already reported must not start by surprise.
        ads.Script.HasFill = _ => true;
        ads.Game.Advance(5);

        Assert.Equal(plays, ads.IsAdvertOnScreen);
        Assert.Equal(format == Interstitial ? 1 : 0, ads.Records("OnInterstitialFailedToShowEvent").Count);
    }

    [Fact]
    public void An_interstitial_that_always_loads_and_never_displays_is_given_up()
    {
        using var ads = new AdsLaunch(UnitMode.PostBid).Start();
        ads.Script.CanDisplay = _ => false;
        ads.TakeSteps(Interstitial);

        ads.Show(Interstitial);
        // All three units fail, and one reload of i-a gets one more attempt. Without that limit, a
        // unit that loads but never displays would be shown and reloaded endlessly.
        Assert.Equal("show:i-c show:i-b show:i-a i-a show:i-a", ads.TakeSteps(Interstitial));

        ads.Game.Advance(5);
        // The chain is loaded afresh for a later request, and no show step among the loads proves
        // that the old request is gone.
        Assert.Equal("i-a i-b i-c", ads.TakeSteps(Interstitial));
    }

    /// <summary>
    /// The delays after the last entry start again from the first, as 16 is followed by 2 without a
    /// table of its own. An entry that is not a number counts as 0, and so does an empty table.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 2, 4, 8, 16, 2 })]
    [InlineData("3,x,10", new[] { 3, 0, 10, 3 })]
    [InlineData("", new[] { 0, 0 })]
    public void Failed_loads_are_retried_after_delays_that_wrap_and_that_a_load_resets(string? table, int[] delays)
    {
        using var ads = new AdsLaunch();
        if (table is not null)
            ads.Config.parameters.Add(new() { key = "retry_periods", value = table });
        ads.Start();

        Assert.Equal(delays, RetryDelays(ads, delays.Length));
        ads.Script.HasFill = _ => true;
        ads.Game.AdvanceUntil(ads.Manager.isRewardedVideoAvailable);
        // After a successful load the next failure must wait the first delay again, wherever the
        // table had got to.
        Assert.Equal(delays[..1], RetryDelays(ads, 1));
    }

    [Fact]
    public void A_shorter_delay_table_is_read_from_its_start()
    {
        using var ads = new AdsLaunch().Start();
        // The answer to a load comes 0.1 s after the request, so the last load is still open when
        // the new table arrives, and its failure is the first to use it. Rounding hides the extra
        // 0.1 s.
        ads.Script.Delay = TimeSpan.FromSeconds(0.1);
        RetryDelays(ads, 2);

        // Two delays have been used, so the position lies beyond a table of one entry. It has to
        // return to the start and give 5, not read past the end.
        ads.Game.Core.openResponse.ad_config.parameters.Add(new() { key = "retry_periods", value = "5" });
        ads.Manager.init(false);

        Assert.Equal(5, SecondsToNextLoad(ads));
    }

    [Fact]
    public void The_bid_floor_steps_down_after_each_failure_and_shows_what_is_left()
    {
        using var ads = new AdsLaunch(UnitMode.BidFloor);
        ads.Script.HasFill = unit => unit == "i-normal";
        Assert.False(ads.Start().Manager.isInterstitialReady());

        // Six seconds are enough for the high and mid units to fail and for the normal one to
        // load.
        ads.Game.Advance(6);
        Assert.True(ads.Manager.isInterstitialReady());
        ads.Show(Interstitial);

        Assert.Equal("i-high i-mid i-normal show:i-normal", ads.TakeSteps(Interstitial));
        ads.Close();
        // One request leaves two records: the first has no unit id, and the second names the unit
        // that is shown.
        Assert.Equal(
            ["", "i-normal"], ads.Records("OnInterstitialUserShowCall").Select(call => (string?)call["adUnitId"]));
        Assert.Contains(["i-mid", "disable_auto_retries", "true"], ads.Calls(Interstitial, "SetExtraParameter"));
        Assert.Equal(
            ["i-high,i-mid,i-normal", "r-high,r-mid,r-normal"],
            ads.Calls("Mediation", "SetExtraParameter").Select(arguments => arguments[1]));
    }

    /// <summary>A multiplier that is not a finite number above 0 counts as 1.</summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void Each_unit_of_a_chain_must_outbid_the_one_before(double lastMultiplier)
    {
        using var ads = new AdsLaunch(UnitMode.PostBid);
        // Units a and c share an order, and the tie keeps a before c, while b goes ahead of both.
        ads.Config.postbid_rewarded!.adunit_a!.order = ads.Config.postbid_rewarded.adunit_c!.order = 2;
        ads.Config.postbid_rewarded.adunit_c.multiplier = lastMultiplier;
        ads.Script.Revenue = unit => unit == "r-b" ? 0.004 : 0.012346;

        ads.Start();

        Assert.Equal("r-b r-a r-c", ads.TakeSteps(Rewarded));
        // The first unit has nothing to outbid and gets no floor. For r-c the floor comes from
        // what r-a paid: 0.012346 * 1000 = 12.346, times 1, written with two decimals as 12.35. A
        // multiplier of 0 or NaN taken literally would ruin that figure.
        Assert.Equal(
            [["r-a", "jC7Fp", "5.00"], ["r-c", "jC7Fp", "12.35"]],
            ads.Calls(Rewarded, "SetExtraParameter").Where(arguments => arguments[1] is not "disable_auto_retries"));
        Assert.Equal("postbid_rewarded_adunit_b", (string?)ads.Records("OnRewardedVideoLoadedEvent")[0]["adUnitName"]);
    }

    /// <summary>
    /// With max_retry 2, r-b is loaded once and retried twice, in both cycles, as a limit of -1
    /// drops nothing. With a limit of 1 it is gone after one failed cycle, and with 0 it is not
    /// loaded at all. Nothing is asked of r-c, because the chain stops at the unit that did not
    /// fill.
    /// </summary>
    [Theory]
    [InlineData(2, -1, "r-a r-b r-b r-b", "show:r-a r-a r-b r-b r-b")]
    [InlineData(0, 1, "r-a r-b r-b", "show:r-a r-a")]
    [InlineData(0, 0, "r-a", "show:r-a r-a")]
    public void A_unit_that_will_not_fill_uses_its_retries_and_may_be_dropped(
        int maxRetry, int maxFailCycles, string firstCycle, string secondCycle)
    {
        using var ads = new AdsLaunch(UnitMode.PostBid);
        var chain = ads.Config.postbid_rewarded!;
        // Dropping a unit depends on this flag of the chain as well as on the unit's own limit.
        chain.disable_unit_after_consecutive_fail_cycles = true;
        (chain.adunit_b!.max_retry, chain.adunit_b.max_consecutive_fail_cycles) = (maxRetry, maxFailCycles);
        ads.Script.HasFill = unit => unit != "r-b";

        ads.Start().Game.Advance(20);
        Assert.Equal(firstCycle, ads.TakeSteps(Rewarded));

        ads.Show(Rewarded);
        ads.Close();
        ads.Game.Advance(20);
        Assert.Equal(secondCycle, ads.TakeSteps(Rewarded));
        Assert.All(ads.Records("OnRewardedVideoFailedEvent"), failure => Assert.Equal(
            (1, maxFailCycles),
            ((int)failure["consecutiveFailCycles"]!, (int)failure["maxConsecutiveFailCycles"]!)));
    }

    [Fact]
    public void A_chain_without_unit_ids_leaves_the_main_unit_in_use()
    {
        using var ads = new AdsLaunch(UnitMode.PostBid);
        // The rewarded chain loses its ids while the interstitial one keeps them, so the modes
        // must be decided per format.
        foreach (var slot in "ABC")
            ads.Name($"POSTBID_REWARDED_ANDROID_ADUNIT_{slot}", null);

        Assert.Equal("r", ads.Start().TakeSteps(Rewarded));
        Assert.Equal((true, false), (ads.Manager.IsInterstitialPostBidActive, ads.Manager.IsRewardedPostBidActive));
    }

    /// <summary>Spends the loaded video, lets every load fail, and measures the seconds between the loads.</summary>
    private static int[] RetryDelays(AdsLaunch ads, int count)
    {
        ads.Script.HasFill = _ => false;
        ads.Show(Rewarded);
        ads.Game.Tap("CloseAdvert");
        ads.TakeSteps(Rewarded);
        // This first wait runs up to the refill's own load, which follows no failure, so it is
        // thrown away. The waits after it are the retry delays.
        SecondsToNextLoad(ads);
        return [.. Enumerable.Range(0, count).Select(_ => SecondsToNextLoad(ads))];
    }

    /// <summary>
    /// Steps are taken on each check, so the load that ends this wait is not seen by the next one.
    /// Rounding to whole seconds absorbs the length of a frame.
    /// </summary>
    private static int SecondsToNextLoad(AdsLaunch ads) =>
        (int)Math.Round(ads.Game.AdvanceUntil(() => ads.TakeSteps(Rewarded) != ""));
}

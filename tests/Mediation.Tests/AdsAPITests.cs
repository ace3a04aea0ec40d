/*
 * Checks what a game sees of adverts through AdsAPI: one answer per rewarded request, notices when
 * interstitials end, and a banner that follows its remote configuration. Each test starts an
 * AdsLaunch with AdsAPI.Init, steps simulated time, and closes adverts early or after watching
 * them. Request supplies a list that fills as answers arrive, so a missing or repeated answer
 * shows in its length.
 */
using CsCheck;
using Skyvolley.Game.Services;
using static Skyvolley.Mediation.Tests.AdsLaunch;

namespace Skyvolley.Mediation.Tests;

/// <summary>The game's facade over the real manager.</summary>
public sealed class AdsAPITests
{
    [Theory]
    [InlineData(UnitMode.Single)]
    [InlineData(UnitMode.BidFloor)]
    [InlineData(UnitMode.PostBid)]
    public void Whatever_the_network_does_each_request_is_answered_once_and_true_only_if_watched(UnitMode mode)
    {
        var odds = Gen.OneOfConst(0.0, 0.3, 0.7, 1.0);
        // One round is a chance of fill, a chance of display, a load delay in milliseconds and
        // whether the player watches to the end. Six rounds share one launch, so trouble left by
        // one round can surface in the next.
        var round = Gen.Select(odds, odds, Gen.Int[0, 300], Gen.Bool);
        Gen.Select(Gen.Int, round.Array[6]).Sample(
            (seed, rounds) =>
            {
                using var ads = new AdsLaunch(mode);
                ads.Config.ad_callback_logs = false;
                ads.Start(AdsAPI.Init).Game.FramesPerSecond = 10;
                var random = new Random(seed);
                List<List<bool>> requests = [];
                foreach (var (fill, display, delay, watches) in rounds)
                {
                    ads.Script.HasFill = _ => random.NextDouble() < fill;
                    ads.Script.CanDisplay = _ => random.NextDouble() < display;
                    ads.Script.Delay = TimeSpan.FromMilliseconds(delay);

                    var answers = Request();
                    requests.Add(answers);
                    // Either event ends the wait, because a request that cannot be served is
                    // answered without an advert appearing.
                    ads.Game.AdvanceUntil(() => answers.Count > 0 || ads.IsAdvertOnScreen);
                    ads.Game.Advance(0.5);
                    // Read before closing, since the expected answer depends on whether a video
                    // really came up: a watched round with no video must still answer false.
                    var wasShown = ads.IsAdvertOnScreen;
                    if (wasShown)
                        ads.Close(afterWatching: watches);
                    ads.Game.Advance(5);

                    Assert.Equal([wasShown && watches], answers);
                    Assert.False(ads.IsAdvertOnScreen);
                }

                // The check inside the loop sees a request only five seconds after its round.
                // Looking at all of them again catches a second answer that arrives during a later
                // round.
                Assert.All(requests, answers => Assert.Single(answers));
            },
            iter: 25,
            threads: 1);
    }

    [Fact]
    public void Another_units_load_failure_behind_the_video_does_not_take_the_reward()
    {
        using var ads = new AdsLaunch(UnitMode.BidFloor).Start(AdsAPI.Init);
        var answers = Request();
        ads.Game.Step(2);

        ads.Script.HasFill = _ => false;
        // This load fails while the video is still on screen, as the 3.1 seconds of watching pass
        // before the close. The failure belongs to another unit, so the pending request must still
        // be paid.
        AdPlatform.Current.Mediation.Rewarded.Load("r-mid");
        ads.Close(afterWatching: true);

        Assert.Equal([true], answers);
    }

    [Theory]
    [InlineData(UnitMode.Single, false)]
    [InlineData(UnitMode.Single, true)]
    [InlineData(UnitMode.BidFloor, false)]
    [InlineData(UnitMode.BidFloor, true)]
    [InlineData(UnitMode.PostBid, false)]
    [InlineData(UnitMode.PostBid, true)]
    public void A_request_while_a_video_is_on_screen_is_refused_at_once_and_the_watched_one_pays(
        UnitMode mode, bool fromTheAnswer)
    {
        using var ads = new AdsLaunch(mode).Start(AdsAPI.Init);
        // Discards the loads made at the start, so that the later count of show steps covers just
        // the two requests below.
        ads.TakeSteps(Rewarded);
        List<bool> first = [], second = [];
        AdsAPI.ShowRewarded(RewardedVideoSource.giftbox, rewarded =>
        {
            first.Add(rewarded);
            if (fromTheAnswer)
                AdsAPI.ShowRewarded(RewardedVideoSource.@event, second.Add);
        });
        if (!fromTheAnswer)
            AdsAPI.ShowRewarded(RewardedVideoSource.@event, second.Add);
        // Asked from outside, the second request has its refusal before any frame has run. Asked
        // from the answer, it has not been made yet.
        Assert.Equal(fromTheAnswer ? [] : [false], second);

        ads.Game.Advance(0.5);
        ads.Close(afterWatching: true);
        ads.Game.Advance(5);

        // Joining the lists checks the values and the counts together: a repeated answer would
        // read "True True".
        Assert.Equal(("True", "False"), (string.Join(' ', first), string.Join(' ', second)));
        Assert.Single(ads.TakeSteps(Rewarded).Split(' '), step => step.StartsWith("show:", StringComparison.Ordinal));
        // The refusal must not pass for a playback failure of the video that is on screen.
        Assert.Empty(ads.Records("OnRewardedVideoFailedToPlayEvent"));
        Assert.True(AdsAPI.IsRewardedAvailable);
    }

    [Fact]
    public void A_request_made_from_inside_an_answer_is_answered_too()
    {
        using var ads = new AdsLaunch(UnitMode.BidFloor).Start(AdsAPI.Init);
        List<bool> again = [];
        List<bool> first = [];
        AdsAPI.ShowRewarded(RewardedVideoSource.giftbox, watched =>
        {
            first.Add(watched);
            // Runs inside the answer to a video closed unwatched. Unlike the request made from a
            // paid answer in the test above, this one brings up a video of its own.
            again = Request();
        });
        ads.Game.Advance(0.5);

        ads.Close();
        ads.Game.Advance(0.5);
        Assert.True(ads.IsAdvertOnScreen);
        ads.Close(afterWatching: true);

        Assert.Equal([false], first);
        Assert.Equal([true], again);
    }

    [Fact]
    public void Videos_are_reported_by_their_source_and_the_fifth_is_a_milestone()
    {
        using var ads = new AdsLaunch();
        ads.Variables["SKYVOLLEY_ATTRIBUTION_TOKEN_REWARDED5"] = "five05";
        ads.Start(AdsAPI.Init);
        // Four earlier videos are on record, so the count passes five during the loop, and the
        // milestone token must be sent once although three more videos are shown.
        Settings.SetInt("TotalRewardedVideos", 4);

        foreach (var watches in new[] { false, true, true })
        {
            AdsAPI.ShowRewarded(RewardedVideoSource.@event, _ => { });
            ads.Game.Step(2);
            ads.Close(watches);
        }

        // Splitting on the prefix gives two parts for a rewarded event and one for any other, so
        // the length filter drops the unrelated records and name[1] is what follows the prefix.
        Assert.Equal(
            ["impression", "skipped", "impression", "completed", "impression", "completed"],
            ads.Server.RecordsAt(Endpoints.Event)
                .Select(sent => sent.Type!.Split("rw_event_"))
                .Where(name => name.Length > 1)
                .Select(name => name[1]));
        Assert.Equal([["five05"]], ads.Outbox.CallsOf("TrackAdjustEvent"));
    }

    [Fact]
    public void Interstitials_start_at_level_four_and_keep_their_distance_from_any_advert()
    {
        using var ads = new AdsLaunch().Start(AdsAPI.Init);
        var notices = 0;
        AdsAPI.OnInsterstitialClose += () => notices++;
        StoredLevel.Value = 4;
        ads.Game.AdvanceUntil(() => AdsAPI.CanShowInterstitials);
        // Time.Real includes the 2.5 seconds that Start has already played, so this is the time
        // since launch and not the length of the wait.
        Assert.Equal(31, Time.Real, tolerance: 0.05);
        Assert.Single(ads.Records("OnInterstitialUserShowCall"));

        // At level three the call shows nothing but still gives the close notice, so a game
        // waiting for it can go on. With the advert closed at level four, that makes two notices
        // for one int_level_complete event.
        StoredLevel.Value = 3;
        AdsAPI.ShowInterstitial();
        StoredLevel.Value = 4;
        AdsAPI.ShowInterstitial();
        ads.Game.Step(2);
        ads.Close();
        Assert.Equal((2, 1), (notices, ads.Events("int_level_complete").Count));

        ads.Game.Advance(20);
        Assert.False(AdsAPI.CanShowInterstitials);
        Request();
        ads.Game.Step(2);
        ads.Close(afterWatching: true);
        // The rewarded video starts the wait afresh: about 30 seconds count from its close,
        // although more than 20 had passed since the interstitial. Close itself plays 0.2 seconds
        // after the tap, hence the lower bound.
        Assert.InRange(ads.Game.AdvanceUntil(() => AdsAPI.CanShowInterstitials), 29.5, 31);
    }

    [Fact]
    public void An_interstitial_that_fails_to_load_is_told_as_one_that_closed()
    {
        using var ads = new AdsLaunch();
        ads.Script.HasFill = _ => false;
        ads.Start(AdsAPI.Init);
        var notices = 0;
        AdsAPI.OnInsterstitialClose += () => notices++;

        ads.Game.Advance(2);

        // No interstitial was asked for here; the failed load alone gives the notice. How many
        // come is left open.
        Assert.NotEqual(0, notices);
        Assert.False(ads.IsAdvertOnScreen);
    }

    [Theory]
    [InlineData("{}", true)]
    [InlineData("""{"LoadBannerAtLevel":5}""", false)]
    [InlineData("""{"IsBackgroundEnabled":true}""", false)]
    public void The_banner_loads_even_if_the_manager_was_ready_first(string config, bool loads)
    {
        using var ads = new AdsLaunch();
        ads.Remote["BannerConfig"] = config;
        ads.Start(AdsAPI.Init);

        // Built after Start has brought the manager up, so the loader has missed the moment of
        // initialization and must notice that the manager is ready.
        World.Add(Game.Scenes.BannerStrip.Build());
        ads.Game.Advance(0.5);

        Assert.Equal(loads, ads.Game.CanTap("Banner"));

        // The shade behind it shows with it, 62 density-independent pixels high: 162.75 at 420 dots to the inch.
        var shade = World.Require<BannerLoader>().RectTransform;
        // The height is the same in all the rows, so the shade is sized even where it stays
        // inactive.
        Assert.Equal((loads, 163f), (shade.Object.ActiveSelf, shade.Size.Y));
    }

    /// <summary>
    /// Returns the live list, which is usually still empty at this point; the caller reads it again
    /// after advancing time.
    /// </summary>
    private static List<bool> Request()
    {
        List<bool> answers = [];
        AdsAPI.ShowRewarded(RewardedVideoSource.giftbox, answers.Add);
        return answers;
    }
}

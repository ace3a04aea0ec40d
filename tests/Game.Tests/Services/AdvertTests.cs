/*
 * Plays short games in a test harness and checks what rewarded videos, interstitials and the
 * banner do to coins, screens, sound and reports. A test launches a game from a small level sketch
 * or a level number, moves its clock with Advance or AdvanceUntil, taps controls by name, and then
 * reads coins, texts or the calls kept in the Outbox. An AdvertScript in the launch options
 * decides whether a video is in stock or can be displayed. The last test also puts a signed server
 * behind the game and compares the records that arrive there. Values that a tap changes, such as
 * the coins or the current Gameplay, have to be read before that tap.
 */
using System.Globalization;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;
using Skyvolley.Sdk;
using Skyvolley.StandIns;
using Skyvolley.TestSupport;

namespace Skyvolley.Game.Tests;

public sealed class AdvertTests
{
    /// <summary>
    /// Both gates of the row carry +30, so the swarm gains thirty whichever side it passes. Each
    /// read builds a new sketch, so tests share none.
    /// </summary>
    private static LevelSketch Winnable => new LevelSketch(20).Row(5, "+30", "+30");

    /// <summary>
    /// The way out is the button that ends the video: "CollectReward" earns three times the
    /// winnings, "CloseAdvert" leaves them single. With null no video can be displayed at all, and
    /// the level must still be left with its single pay.
    /// </summary>
    [Theory]
    [InlineData("CollectReward", 3)]
    [InlineData("CloseAdvert", 1)]
    [InlineData(null, 1)]
    public void The_win_popups_offer_pays_threefold_only_for_a_video_that_was_watched(string? wayOut, int times)
    {
        // A null way out makes CanDisplay refuse, so the offer is accepted but no video comes up
        // to be closed.
        var script = new AdvertScript { CanDisplay = _ => wayOut is not null };
        using var game = TestGame.Launch(Winnable, new() { Options = options => options with { Adverts = script } });
        game.PlayToWinPopup();
        // Taken while the popup is still open: the pay-out changes the coins, and WaitForLevel
        // below needs the Gameplay that is about to be left.
        var (banked, winnings, level) = (game.Coins, game.TemporaryCoins, game.Gameplay);

        game.TapWhenReady("Accept");
        if (wayOut is not null)
        {
            // As some networks do while their video plays, and then forget to undo.
            Audio.Output.Paused = true;
            game.TapWhenReady(wayOut);
        }

        game.WaitForLevel(level);

        // With no winnings, single and threefold pay would be the same sum and the next check
        // would prove nothing.
        Assert.True(winnings > 0);
        // Say 40 coins are banked and 12 won: a watched video must lead to 76, a closed or refused
        // one to 52. The level must be 2 in each case.
        Assert.Equal((2, banked + winnings * times), (game.Level, game.Coins));
        Assert.True(game.CanTap("Banner"));
        // The test itself paused the output above, so it can only be running again if the game
        // resumed it after the video.
        Assert.False(Audio.Output.Paused);
    }

    [Fact]
    public void A_banner_held_back_to_a_later_level_comes_with_that_levels_scene()
    {
        // The game starts at level 1, one short of the level that the remote record asks for.
        using var game = TestGame.Launch(Winnable, new() { Remote = { ["BannerConfig"] = """{"LoadBannerAtLevel":2}""" } });
        game.Advance(1);
        // A second is given before looking, so that a banner that comes too early has time to
        // show.
        Assert.False(game.CanTap("Banner"));

        game.WinLevel();
        game.Advance(0.5);
        Assert.Equal((2, true), (game.Level, game.CanTap("Banner")));
    }

    /// <summary>
    /// When "opened" is null, the tap must open neither screen and turn the tip instead: during a
    /// run, under the settings, or for a tip that speaks of no screen.
    /// </summary>
    [Theory]
    [InlineData("New arrows are waiting in the shop.", "", "ShopScreen/Close")]
    [InlineData("Daily tasks unlock rare skins.", "", "UnlockDaily")]
    [InlineData("New arrows are waiting in the shop.", "Run", null)]
    [InlineData("Daily tasks unlock rare skins.", "Settings", null)]
    [InlineData("A big swarm gains most by multiplying.", "", null)]
    public void A_tap_on_the_banner_opens_what_its_tip_speaks_of_when_the_menu_can(
        string tip, string before, string? opened)
    {
        // At level 5 the daily tasks are already open, so their tip is among those shown and their
        // screen can be reached.
        using var game = TestGame.Launch(level: 5);
        if (before == "Run")
        {
            game.StartRun();
            game.Release();
        }
        else if (before == "Settings")
        {
            game.Tap("Settings");
        }

        // Level 5 has six tips of twenty seconds each, so a full round takes about 120 seconds and
        // 200 are enough to meet the wanted one.
        game.AdvanceUntil(() => game.TextOf("Banner/Tip") == tip, withinSeconds: 200);
        game.Tap("Banner");
        game.Advance(1);

        Assert.Equal(opened is null ? [] : [opened], OpenedBy(game));
        // Opening and turning exclude each other: the tip stays when a screen has opened and
        // changes when none has.
        Assert.Equal(opened is null, game.TextOf("Banner/Tip") != tip);
        // The tap is reported once whether or not it opened anything.
        Assert.Equal(1, game.Reported().Count(name => name == "banner_ad_tapped"));
    }

    /// <summary>Upgrades are offered from level 2, daily tasks open at 3 and challenges at 6.</summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(2, "upgrades")]
    [InlineData(3, "upgrades daily")]
    [InlineData(5, "upgrades daily")]
    [InlineData(6, "upgrades daily challenges")]
    public void The_banner_speaks_of_a_feature_only_from_the_level_that_opens_it(int level, string opened)
    {
        // These four need no feature to be open, so they are expected at level 1 too.
        string[] always =
        [
            "A big swarm gains most by multiplying.", "New arrows are waiting in the shop.",
            "Every platform raises your multiplier.", "Win levels to fill the gift box.",
        ];
        // The keys are the words used in the cases above; a word without an entry here would make
        // the lookup throw.
        var later = new Dictionary<string, string>
        {
            ["upgrades"] = "Upgrade income: every hit pays more.",
            ["daily"] = "Daily tasks unlock rare skins.",
            ["challenges"] = "Beat every challenge to earn the crown.",
        };
        using var game = TestGame.Launch(level: level);
        game.AdvanceUntil(() => game.TextOf("Banner/Tip") is not null, withinSeconds: 60);
        HashSet<string> tips = [];
        // The tip is read before each step of twenty seconds, so eight readings cover a round of
        // seven, the most that level 6 can show. The set drops the one that comes round again.
        for (var turn = 0; turn < 8; turn++, game.Advance(20))
            tips.Add(game.TextOf("Banner/Tip")!);

        // Without RemoveEmptyEntries a case that opens nothing would yield one empty key, and the
        // lookup would throw.
        var expected = always.Concat(opened.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(key => later[key]));
        // Both sides are sorted because only membership counts here. Equality also catches a tip
        // that appears before its level.
        Assert.Equal(expected.Order(), tips.Order());
    }

    [Fact]
    public void The_banners_tip_turns_every_twenty_seconds_and_a_tap_that_turns_it_starts_the_wait_again()
    {
        using var game = TestGame.Launch(level: 5);
        game.AdvanceUntil(() => game.TextOf("Banner/Tip") is not null, withinSeconds: 60);
        var shown = game.TextOf("Banner/Tip");
        // The first tip may have been up for some time already, so one turn is awaited to start
        // the measuring exactly at a change.
        game.AdvanceUntil(() => game.TextOf("Banner/Tip") != shown, withinSeconds: 21);

        var turns = new List<double>();
        for (var turn = 0; turn < 2; turn++)
        {
            shown = game.TextOf("Banner/Tip");
            // AdvanceUntil returns the seconds it took. The limit of 40 lets a turn that is late
            // be measured and reported, not just time out.
            turns.Add(game.AdvanceUntil(() => game.TextOf("Banner/Tip") != shown, withinSeconds: 40));
        }

        // Seven seconds of the wait are used up here. Were the tap not to start it again, the next
        // turn would come after about 13 seconds, not 20.
        game.Advance(7);
        // Under the open settings a tap on the banner opens no screen, so it turns the tip
        // whatever that tip speaks of.
        game.Tap("Settings");
        shown = game.TextOf("Banner/Tip");
        game.Tap("Banner");
        var tapped = game.TextOf("Banner/Tip");
        var afterTap = game.AdvanceUntil(() => game.TextOf("Banner/Tip") != tapped, withinSeconds: 40);

        Assert.All(turns, seconds => Assert.Equal(20.0, seconds, 0.05));
        Assert.NotEqual(shown, tapped);
        Assert.Equal(20.0, afterTap, 0.05);
    }

    /// <summary>
    /// Tells an open screen by a button on it that can be tapped. Both are looked at, so a tap that
    /// opened the wrong screen or both fails the comparison.
    /// </summary>
    private static List<string> OpenedBy(TestGame game) =>
        [.. new[] { "ShopScreen/Close", "UnlockDaily" }.Where(game.CanTap)];

    /// <param name="after">"ShowInterstitialsAfterLevel", when it is set: the last level without interstitials.</param>
    /// <param name="coolDown">"InterstitialTimer", when it is set: the seconds from the start before the first.</param>
    /// <param name="waited">The seconds from the start to the run, which is over within a few more.</param>
    [Theory]
    [InlineData(3, false, true, null, null, 31, false)]
    [InlineData(4, false, true, null, null, 31, true)]
    [InlineData(4, false, false, null, null, 31, true)]
    [InlineData(4, true, true, null, null, 31, true)]
    [InlineData(4, true, false, null, null, 31, true)]
    [InlineData(4, false, true, 4, null, 31, false)]
    [InlineData(5, false, false, 4, null, 31, true)]
    [InlineData(4, false, true, null, 10, 11, true)]
    [InlineData(4, false, false, null, 40, 31, false)]
    public void From_level_four_an_interstitial_follows_a_run_after_the_cool_down(
        int level, bool won, bool beforePopup, int? after, int? coolDown, double waited, bool follows)
    {
        // A won run passes +30; a lost one meets a gate of -9, which leaves no swarm to go on
        // with.
        var setup = new GameSetup
        {
            Sketch = won ? Winnable : new LevelSketch(20).Gate(5, "-9"),
            Interstitials = true,
            Remote = { ["ShowInterstitialsBeforeLevelEndPopup"] = beforePopup },
        };
        // The key is left out when the case gives none, so that the game's own default is tested:
        // none at level 3, one at level 4. With 4 set, level 4 goes without and level 5 has one.
        if (after is not null)
            setup.Remote["ShowInterstitialsAfterLevel"] = after;
        // With 10 set, a wait of 11 seconds is enough. With 40 set, 31 and the few seconds of the
        // run still fall short.
        if (coolDown is not null)
            setup.Remote["InterstitialTimer"] = coolDown;
        using var game = TestGame.Launch(level, setup);
        game.Advance(waited);

        if (won)
        {
            game.PlayToWinPopup();
        }
        else
        {
            game.StartRun();
            game.Release();
            game.AdvanceUntil(() => game.CanTap("Retry"));
        }

        game.Advance(1.2);
        // When the interstitial belongs after the popup, it must not be up yet, even in the cases
        // where one follows.
        Assert.Equal(follows && beforePopup, game.CanTap("LeaveAdvert"));
        // A declined win first sends its coins to the counter, and only then asks for the next level.
        if (!beforePopup)
            game.TapWhenReady(won ? "Reject" : "Retry");
        game.Advance(2);

        // An interstitial shown before the popup is still up, since nothing has tapped it away.
        // One due after the popup must have come with the tap on "Reject" or "Retry".
        Assert.Equal(follows, game.CanTap("LeaveAdvert"));
    }

    [Fact]
    public void A_banner_on_screen_is_paid_for_once_and_its_impression_reaches_every_counter_of_revenue()
    {
        using var game = TestGame.Launch(level: 5);
        game.Advance(5);

        // The analytics call goes by the general name LogEvent, so it is picked out by its first
        // argument; the other two are known by their operation.
        var booked = game.Outbox.Calls.Where(call =>
            call.Operation is "TrackAdRevenue" or "LogAdImpressionEvent" || call.Arguments is ["ad_impression", ..]);
        // Comparing the whole sequence checks the order as well, and a second booking with any of
        // the three would make it too long.
        Assert.Equal(
            ["Attribution TrackAdRevenue", "Analytics LogEvent", "Publishing LogAdImpressionEvent"],
            booked.Select(call => $"{call.Module} {call.Operation}"));
        // Single fails on a second call, and the seventh argument must name the kind of advert.
        Assert.Equal("BANNER", game.Outbox.CallsOf("TrackAdRevenue").Single()[6]);
    }

    [Fact]
    public void Videos_are_looked_for_every_three_seconds_but_not_during_a_run_and_again_from_its_win()
    {
        // Three times the length of the usual sketch, so that the run outlasts at least one gap
        // between looks.
        using var game = TestGame.Launch(new LevelSketch(60).Row(5, "+30", "+30"));
        List<(double At, bool Available)> checks = [];
        // Subscribed after the launch, so only looks from here on are listed, each with its time
        // on the game's clock.
        game.Find<CheckRVAvailable>().OnRVAvailable += available => checks.Add((Time.Game, available));
        double? started = null, won = null;
        game.Gameplay.OnGameStarted += () => started = Time.Game;
        game.Gameplay.OnLevelFinished += () => won = Time.Game;

        // Seven seconds hold two looks three seconds apart but not a third, which gives the exact
        // count checked below.
        game.Advance(7);
        game.PlayToWinPopup();
        game.Advance(7);

        Assert.All(checks, check => Assert.True(check.Available));
        // In a shorter run the absence of looks would prove nothing. If either event never fired,
        // the comparison with null is false and the test stops here.
        Assert.True(won - started > 3.5, "The run must outlast the time between two looks.");
        Assert.DoesNotContain(checks, check => check.At > started && check.At < won);
        var (before, after) = (checks.FindAll(check => check.At < started), checks.FindAll(check => check.At > won));
        Assert.Equal(2, before.Count);
        // The popup comes some time after the win, and that time adds to the seven seconds, so a
        // third look may fit in.
        Assert.InRange(after.Count, 2, 3);
        // Each look is paired with the next on the same side of the run; a pair across the run
        // would have the longer gap.
        foreach (var side in new[] { before, after })
            Assert.All(side.Zip(side.Skip(1)), pair => Assert.Equal(3.0, pair.Second.At - pair.First.At, 0.05));
    }

    [Fact]
    public void A_video_button_spins_until_a_video_is_ready()
    {
        // No video is in stock from the start, so the popup opens with its button already waiting.
        var script = new AdvertScript { HasFill = _ => false };
        using var game = TestGame.Launch(Winnable, new() { Options = options => options with { Adverts = script } });
        game.PlayToWinPopup();
        var icon = game.Find<WinPopupRenderer>().AcceptButton.Object.GetAllInChildren<ChangerLoadingIcon>().Single();
        Assert.Equal((false, true), (icon.originalIcon.ActiveSelf, icon.loadingIcon.ActiveSelf));
        var spinner = icon.transformLoadingIcon;
        // The angle comes from the W and Z parts of the rotation, which suffices for a turn about
        // Z alone: with both at 0.7071 it is atan2(1, 0), or 90 degrees.
        var before = Turned(spinner);
        game.Advance(0.5);
        // Half a second must turn it by 90 degrees. Adding 360 before the remainder handles a turn
        // past upright: from 350 to 80 gives -270, then 90.
        Assert.Equal(90.0, (Turned(spinner) - before + 360.0) % 360.0, 3.0);

        // The game already holds this script, so the change takes effect at its next look for a
        // video.
        script.HasFill = _ => true;
        game.AdvanceUntil(() => icon.originalIcon.ActiveSelf, withinSeconds: 20);

        Assert.False(icon.loadingIcon.ActiveSelf);
        // The spinner must be put back upright when it stops, not left at the angle it had
        // reached.
        Assert.Equal(0.0, Turned(spinner), 0.01);

        // About its own axis, in degrees, counter-clockwise from upright.
        static double Turned(SceneObject spinner) =>
            (Math.Atan2(2.0 * spinner.LocalRotation.W * spinner.LocalRotation.Z,
                1.0 - 2.0 * spinner.LocalRotation.Z * spinner.LocalRotation.Z) * 180.0 / Math.PI + 360.0) % 360.0;
    }

    [Fact]
    public void The_editor_rewards_at_once_and_leaves_the_win_popup_to_count_its_own_video()
    {
        // In the editor no video plays, so neither call below is followed by a tap on
        // "CollectReward".
        using var game = TestGame.Launch(Winnable, new() { Machine = host => host.IsEditor = true });
        game.PlayToWinPopup();

        game.TapWhenReady("Accept");
        // Assert.True serves as the callback and fails if it is handed false. No popup stands
        // behind this call, so the count for giftbox can only come from ShowRewarded itself.
        AdsAPI.ShowRewarded(RewardedVideoSource.giftbox, Assert.True);

        var round = RoundInfoManager.Instance!.GetRoundInfo();
        // Exactly one: if ShowRewarded counted this source as well as the popup, it would be two.
        Assert.Equal(1, round.GetRewardedVideosWatched(RewardedVideoSource.claim_x3));
        Assert.Equal(1, round.GetRewardedVideosWatched(RewardedVideoSource.giftbox));
    }

    [Fact]
    public void A_server_sees_a_played_level_in_order()
    {
        using var server = new SignedServer();
        // The answer switches the logging of advert callbacks on, which the check for AdEvent
        // records below relies on.
        server.Answer(Endpoints.Open, Reply.Json(new { user_id = "ann", ad_config = new { ad_callback_logs = true } }));
        // Level 10 is a milestone with an attribution token, and 5000 stored coins pay for the
        // upgrade of 150. The variables point the game at this server with a matching identity;
        // other names stay unset.
        using var game = TestGame.Launch(10, new GameSetup
        {
            Sketch = Winnable,
            Stored = { ["Coins"] = 5000 },
            Machine = host => SdkLaunch.Connect(host),
            Options = options => options with
            {
                Backend = new Uri(server.Url),
                Variables = name => name switch
                {
                    "SKYVOLLEY_GAME_ID" => SignedServer.GameId,
                    "SKYVOLLEY_GAME_SECRET" => server.Secret,
                    _ => null,
                },
            },
        });

        game.TapWhenReady("ArrowUpgrade");
        game.PlayToWinPopup();
        game.TapWhenReady("Accept");
        game.LeaveBy("CollectReward");

        // The comparison starts at the upgrade, so what is sent during the launch does not matter.
        // The two names left out may fall in between without disturbing the order.
        Assert.Equal(
            [
                "cash_arrow", "level_started", "passed_finish_line", "rw_claimx3", "ad_placement_rewarded_ad_tapped",
                "rw_claim_x3_impression", "rw_claim_x3_completed", "level_completed",
            ],
            server.RecordsAt(Endpoints.Event).Select(sent => sent.Type).SkipWhile(name => name != "cash_arrow")
                .Where(name => name is not ("OnSdkInitializedEvent" or "rate_us_popped")));
        // Distinct keeps the first of each pair of type and source, so repeated records are
        // tolerated while their first appearances must keep this order.
        Assert.Equal(
            [
                "arrow_upgrade initial", "income_upgrade initial", "coin ArrowUpgrade",
                "arrow_upgrade arrow_upgrade_button", "coin LevelEnd",
            ],
            server.RecordsAt(Endpoints.Transaction).Select(sent => $"{sent.Type} {sent.Record["source"]}").Distinct());
        // Thirty arrows come from the gate and one is there before it; the tolerance of one also
        // admits 30 and 32.
        Assert.Equal(31, (int)server.Events("passed_finish_line").Single().Parameter("arrows")!, tolerance: 1.0);
        Assert.Contains(server.RecordsAt(Endpoints.AdEvent), sent => sent.Type == "AdEvent_OnRewardedVideoClosedEvent");
        // The first set has to be contained in the second, so further analytics events are
        // allowed.
        Assert.Superset(
            new HashSet<object?> { "spend_virtual_currency", "level_started_10", "level_complete_10" },
            game.Outbox.CallsOf("LogEvent").Select(call => call[0]).ToHashSet());
        // One call with one argument: reaching the end of level 10 sends its token and nothing
        // else does.
        Assert.Equal([["lvl010"]], game.Outbox.CallsOf("TrackAdjustEvent"));

        // Only the upgrade spent coins, and a spending is told as a positive amount.
        Assert.Equal(
            [150L],
            game.Outbox.CallsOf("LogEvent").Where(call => (string?)call[0] == "spend_virtual_currency")
                .Select(call => Convert.ToInt64(((IReadOnlyDictionary<string, object?>)call[1]!)["value"],
                    CultureInfo.InvariantCulture)));
    }
}

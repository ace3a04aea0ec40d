/*
 * Looks at what lies behind a popup: how far the game shows through, whether figures of the run
 * are still readable, and whether the dim covers the whole screen. Reach brings a game to a
 * settled popup for the one measurement of brightness. The other tests start at the first frame in
 * which a popup is up and go on frame by frame, because a flaw in a transition may last a single
 * frame. Each test disposes of the game that it launched or was handed.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;
using Skyvolley.Mediation;
using static Skyvolley.Game.Tests.Challenging;

namespace Skyvolley.Game.Tests;

/// <summary>Whatever a popup covers stays in sight behind it, dimmed, before an advert and after one.</summary>
public sealed class PopupBackdropTests
{
    [Theory]
    [InlineData("win", false)]
    [InlineData("win", true)]
    [InlineData("gift", false)]
    [InlineData("gift", true)]
    [InlineData("lose", false)]
    [InlineData("challenge won", false)]
    public void A_popup_dims_the_game_and_leaves_it_in_sight(string popup, bool afterAnAdvert)
    {
        using var game = Reach(popup);
        if (afterAnAdvert)
        {
            // The advert is laid over a popup that is already up, then closed, so the measurement
            // also covers what the advert leaves behind it. The second after closing lets the
            // popup settle again.
            game.Run(() =>
                CVAdvertisementManager.Instance.showInterstitial(CorvaneInterstitialAd.InterstitialAdSource.Other));
            game.TapWhenReady("CloseAdvert");
            game.Advance(1);
        }

        // Below 0.1 the game would be as good as blacked out, and above 0.4 hardly dimmed.
        Assert.InRange(game.GameShowsThrough(), 0.1f, 0.4f);
    }

    /// <summary>The count over the swarm, the platforms' signs, the guards' and the gates' numbers.</summary>
    [Fact]
    public void No_number_of_the_run_shows_through_the_win_popup_from_its_first_frame()
    {
        using var game = TestGame.Launch(new LevelSketch(12f));
        // Found before the run begins, while the popup is still inactive, so that the wait below
        // can end on the very frame that activates it and not later, when its buttons take taps.
        var ending = game.Find<WinPopupRenderer>();
        game.StartRun();
        game.AdvanceUntil(() => game.Run(() => ending.Object.ActiveSelf), withinSeconds: 120);

        NoNumberOfTheRunShowsForASecondAndAHalf(game);
    }

    [Fact]
    public void No_number_of_the_run_shows_through_the_page_of_a_won_challenge_from_its_first_frame()
    {
        using var game = Challenging.Before(1);
        game.OpenChallenges();
        game.PayAndEnter();
        var page = game.Find<ChallengeRewardView>();
        new Autopilot(game).PlayUntil(() => game.Run(() => page.IsUp));

        NoNumberOfTheRunShowsForASecondAndAHalf(game);
    }

    /// <summary>
    /// Neither the count over the swarm, but for the number it is to keep, nor any world text with a figure in it, frame
    /// by frame.
    /// </summary>
    private static void NoNumberOfTheRunShowsForASecondAndAHalf(TestGame game, string? count = null)
    {
        // The check comes before the step, so frame 0 is the one in which the popup appeared.
        // Ninety frames at 60 a second make the second and a half.
        for (var frame = 0; frame < 90; frame++, game.Step())
        {
            // Only labels that a player could read count: live, not wholly transparent, and with a
            // digit in them. A sign without figures may stay.
            var shown = game.Run(() => World.FindAll<WorldText>()
                .Where(label => label is { IsLive: true, Color.A: > 0f } && label.Text.Any(char.IsDigit))
                .Select(label => label.Text)
                .ToList());
            // The frame number stands on both sides so that a failure tells when the figure
            // showed. A null count demands that the counter be gone, and a text demands that it
            // stay unchanged.
            Assert.Equal((frame, count, ""), (frame, game.TextOf("ArrowCount"), string.Join(" ", shown)));
        }
    }

    /// <summary>
    /// The gates ahead and the enemy beyond stay in view as the run is lost, yet none of their numbers shows through the
    /// popup's dim; the count, out of arrows, keeps its "0" without its plate.
    /// </summary>
    [Theory]
    [InlineData("lose")]
    [InlineData("challenge lost")]
    public void No_number_of_the_run_shows_through_a_lose_popup_from_its_first_frame(string popup)
    {
        using var game = popup == "lose"
            ? TestGame.Launch(new LevelSketch(40f).Gate(10f, "-5").Row(22f, "x3", "+20").Enemy(30f, EndEnemySize.Small))
            : Before(challenge: 1);
        if (popup == "lose")
        {
            var ending = game.Find<LosePopupRenderer>();
            game.StartRun();
            game.AdvanceUntil(() => game.Run(() => ending.Object.ActiveSelf), withinSeconds: 60);
        }
        else
        {
            game.OpenChallenges();
            game.PayAndEnter();
            var ending = game.Find<LoseChallengePopupRenderer>();
            new Autopilot(game, PlayStyle.Badly).PlayUntil(() => game.Run(() => ending.Object.ActiveSelf));
        }

        // The count may stay only without its plate. With the plate still visible this gives null,
        // which fails the next line for a plain loss, and for a challenge makes the frame check
        // demand that no count shows at all.
        var count = game.Run(() => game.Find<ArrowCountView>().Background.Pane.IsVisible) ? null : game.TextOf("ArrowCount");
        // Only the plain loss has a known figure: one arrow through the "-5" gate leaves 0. A lost
        // challenge may end on another text, which then has to hold for all ninety frames.
        Assert.Equal(popup == "lose" ? "0" : count, count);
        NoNumberOfTheRunShowsForASecondAndAHalf(game, count);
    }

    /// <summary>A page may slide in and out, but its dim lies over the whole screen in every frame, and fades.</summary>
    [Theory]
    [InlineData("challenge won")]
    [InlineData("gift")]
    [InlineData("crown")]
    [InlineData("crown shown again")]
    [InlineData("Challenges", "ChallengePanel/Close")]
    [InlineData("Shop", "ShopScreen/Close")]
    [InlineData("Settings", "SettingsPanel/Close")]
    public void A_popup_dims_the_whole_screen_in_every_frame_of_its_coming_and_going(string popup, string? close = null)
    {
        // Gathers what PartialDims reports over all watched frames. It has to end up empty, and
        // Distinct keeps a fault that lasts many frames to one line of the failure message.
        var cut = new List<string>();
        using var game = popup switch
        {
            "gift" => TestGame.Launch(new LevelSketch(12f), new GameSetup { Stored = { ["GiftBoxLastPercent"] = 80 } }),
            "crown" => Before(challenge: 5),
            "crown shown again" => Before(challenge: 6, new GameSetup
            {
                Stored = { [PlayerPrefsConstants.ChallengeClaimedReward] = 1 },
            }),
            _ => Before(challenge: 1),
        };

        switch (popup)
        {
            case "gift":
                game.PlayToWinPopup();
                Watch(until: () => game.CanTap("GiftPopup/Decline"));
                game.Tap("GiftPopup/Decline");
                Watch(seconds: 1.5);
                break;
            case "crown shown again":
                game.TapWhenReady("Challenges");
                Watch(until: () => game.CanTap("CrownInfo/Page/Close"));
                game.Tap("CrownInfo/Page/Close");
                Watch(seconds: 1.5);
                break;
            // Takes the three rows that name a close button, whose popup opens by a tap on a
            // control of the same name. "challenge won" and "crown" have none and fall through to
            // the default.
            case not null when close is not null:
                game.TapWhenReady(popup);
                Watch(until: () => game.CanTap(close));
                game.Tap(close);
                Watch(seconds: 1.5);
                break;
            default:
                game.OpenChallenges();
                game.PayAndEnter();
                // Declares the challenge won by a direct call, so that no run has to be played to
                // its end.
                game.Run(ChallengeAPI.SucceedChallenge);
                Watch(until: () => game.CanTap("ClaimReward"));
                game.Tap("ClaimReward");
                Watch(seconds: popup == "crown" ? 6 : 5);
                break;
        }

        Assert.Equal("", string.Join("\n", cut.Distinct()));

        // Steps one frame at a time and inspects each, until the condition holds or the time is
        // up. Without a condition it runs the full time, so 1.5 seconds is about 90 frames.
        // Running out of time raises nothing here; the tap that follows depends on the button
        // being there.
        void Watch(Func<bool>? until = null, double seconds = 20)
        {
            for (var waited = 0.0; waited < seconds && until?.Invoke() != true; waited += 1 / 60.0)
            {
                game.Step();
                cut.AddRange(game.PartialDims());
            }
        }
    }

    /// <summary>
    /// Launches a game and takes it to the named popup, with "challenge won" as the default case.
    /// The caller owns the game and must dispose of it.
    /// </summary>
    private static TestGame Reach(string popup)
    {
        TestGame game;
        switch (popup)
        {
            case "win":
                game = TestGame.Launch(new LevelSketch(12f));
                game.PlayToWinPopup();
                game.AdvanceUntil(() => game.CanTap("Accept"));
                break;
            case "gift":
                game = TestGame.Launch(new LevelSketch(12f), new GameSetup { Stored = { ["GiftBoxLastPercent"] = 80 } });
                game.PlayToWinPopup();
                game.AdvanceUntil(() => game.CanTap("GiftPopup/Claim"));
                break;
            case "lose":
                game = TestGame.Launch(new LevelSketch().Gate(10f, "-5"));
                game.StartRun();
                game.AdvanceUntil(() => game.CanTap("Retry"));
                break;
            default:
                game = Before(challenge: 1);
                game.OpenChallenges();
                game.PayAndEnter();
                game.Run(ChallengeAPI.SucceedChallenge);
                game.AdvanceUntil(() => game.CanTap("ClaimReward"));
                break;
        }

        // A button may take taps before the popup has come to rest, so a little more time passes
        // before the dim is measured.
        game.Advance(1.5);
        return game;
    }
}

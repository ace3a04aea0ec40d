/*
 * Brings a run to each of its endings and pictures the popup there. Every shot launches its own
 * game, so no state passes between them. The waits mostly poll CanTap instead of counting seconds,
 * so they follow the popup's own timing.
 */
using Skyvolley.Game.Run;
using Skyvolley.Mediation;

namespace Skyvolley.Playtest;

/// <summary>The ways in which a run ends.</summary>
internal sealed class PopupShots() : ShotGroup("popups")
{
    public override IEnumerable<Shot> Shots =>
    [
        new("win", snap =>
        {
            using var game = TestGame.Launch();
            game.PlayToWinPopup();
            game.AdvanceUntil(() => game.CanTap("Accept"));
            snap(game, "confetti");
            // Accept and Reject are waited for separately, which gives one picture from when the
            // first can be tapped and another from when the second can.
            game.AdvanceUntil(() => game.CanTap("Reject"));
            snap(game, "choice");
            game.Tap("Reject");
            game.Advance(0.6);
            snap(game, "coins");
        }),
        new("win-after-advert", snap =>
        {
            using var game = TestGame.Launch();
            game.PlayToWinPopup();
            game.AdvanceUntil(() => game.CanTap("Accept"));
            snap(game, "before");
            CVAdvertisementManager.Instance.showInterstitial(CorvaneInterstitialAd.InterstitialAdSource.Other);
            game.AdvanceUntil(() => game.CanTap("CloseAdvert"));
            game.Tap("CloseAdvert");
            game.Advance(0.5);
            snap(game, "after");
        }),
        new("lose", snap =>
        {
            // The only gate takes five arrows away, which is how this run is lost.
            using var game = TestGame.Launch(new LevelSketch().Gate(10f, "-5"));
            game.StartRun();
            game.AdvanceUntil(() => game.CanTap("Retry"));
            snap(game);
        }),
        new("lose-challenge", snap =>
        {
            using var game = TestGame.Launch(new LevelSketch(60f));
            game.StartRun();
            game.Find<DeathCounter>().Initialize(20);
            game.Advance(1);
            snap(game, "before");
            // The popup is rendered directly, with empty callbacks, so the picture doesn't depend
            // on playing a challenge until it is lost.
            game.Find<LoseChallengePopupRenderer>().Render(() => { }, () => { });
            game.AdvanceUntil(() => game.CanTap("NoThanks"));
            snap(game);
        }),
    ];
}

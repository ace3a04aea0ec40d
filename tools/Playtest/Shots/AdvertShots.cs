/*
 * Shows a banner, an interstitial and then rewarded videos in one running game, closing each full
 * advert before it asks for the next.
 */
using Skyvolley.Game.Services;
using Skyvolley.Mediation;

namespace Skyvolley.Playtest;

internal sealed class AdvertShots() : ShotGroup("adverts")
{
    private const int Videos = 9;

    public override IEnumerable<Shot> Shots =>
    [
        new("house", snap =>
        {
            using var game = TestGame.Launch();
            game.AdvanceUntil(() => game.CanTap("Banner"));
            snap(game, "banner");

            CVAdvertisementManager.Instance.showInterstitial(CorvaneInterstitialAd.InterstitialAdSource.Other);
            game.Advance(1);
            snap(game, "interstitial");
            game.Tap("CloseAdvert");

            for (var video = 1; video <= Videos; video++)
            {
                game.Advance(0.2);
                AdsAPI.ShowRewarded(RewardedVideoSource.giftbox, _ => { });
                // Waits 0.7 seconds for the first video and 3.9 for the ninth, so each picture
                // catches its advert at a later moment.
                game.Advance(0.3 + 0.4 * video);
                snap(game, $"video-{video}");
                game.Tap("CloseAdvert");
            }
        }),
    ];
}

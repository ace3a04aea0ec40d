using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;
using Skyvolley.Mediation;
using static Skyvolley.Game.Tests.Challenging;

namespace Skyvolley.Game.Tests;

/// <summary>
/// A player often still holds the finger that steered when the run ends and its popups and adverts come. Lifting it
/// taps nothing; the first tap after that takes the button it lands on.
/// </summary>
public sealed class HeldFingerTests
{
    [Theory]
    [InlineData("win", "Reject")]
    [InlineData("win", "Accept")]
    [InlineData("advert after a win", "LeaveAdvert")]
    [InlineData("advert after a win", "CloseAdvert")]
    [InlineData("lose", "Retry")]
    [InlineData("lost challenge", "NoThanks")]
    [InlineData("lost challenge", "LoseChallengePopup/Replay")]
    public void Once_the_steering_finger_is_lifted_the_first_tap_takes_the_button(string screen, string button)
    {
        using var game = screen switch
        {
            "lose" => TestGame.Launch(new LevelSketch().Gate(10f, "-5")),
            "lost challenge" => Before(challenge: 1),
            _ => TestGame.Launch(new LevelSketch(12f)),
        };
        if (screen == "lost challenge")
        {
            game.OpenChallenges();
            game.PayAndEnter();
        }

        game.StartRun();
        if (screen == "advert after a win")
        {
            game.AdvanceUntil(() => game.CanTap("Reject"), withinSeconds: 120);
            game.Run(() =>
                CVAdvertisementManager.Instance.showInterstitial(CorvaneInterstitialAd.InterstitialAdSource.Other));
        }

        game.AdvanceUntil(() => game.CanTap(button) && AdsAPI.IsRewardedAvailable, withinSeconds: 120);
        Assert.True(game.Run(() => Pointer.IsHeld));
        game.Release();
        game.Advance(0.5);

        game.Tap(button);
        game.AdvanceUntil(() => !game.CanTap(button), withinSeconds: 3, $"{button} took the tap");
    }
}

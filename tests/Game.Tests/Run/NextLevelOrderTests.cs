namespace Skyvolley.Game.Tests;

public sealed class NextLevelOrderTests
{
    /// <summary>
    /// The listeners of a next-level request still see the level that was won: the loader moves the stored level on
    /// only once the frame is over, even with no fade to wait for. An interstitial that follows a declined win at
    /// level 3 would otherwise take it for level 4, the first with interstitials.
    /// </summary>
    [Theory]
    [InlineData(3, false, false)]
    [InlineData(3, true, false)]
    [InlineData(4, false, true)]
    [InlineData(4, true, true)]
    public void A_declined_win_is_heard_at_the_level_that_was_won(int level, bool fades, bool interstitial)
    {
        using var game = TestGame.Launch(level, new GameSetup
        {
            Sketch = new LevelSketch(20).Row(5, "+30", "+30"),
            Interstitials = true,
            Remote = { ["ShowInterstitialsBeforeLevelEndPopup"] = false, ["LevelEndFadeActive"] = fades },
        });
        game.Advance(31);
        game.PlayToWinPopup();

        game.TapWhenReady("Reject");
        game.Advance(2);

        Assert.Equal(interstitial, game.CanTap("LeaveAdvert"));
    }
}

/*
 * Follows the main screen's challenge button through launched games and checks which of its three
 * sprites is on at which level and moment. The first test samples the button across an
 * interstitial; the theory varies the level and the stored animation flag and counts the unlock
 * reports. Both read the sprites through Look, which turns them into one word.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Tests.Challenging;

namespace Skyvolley.Game.Tests;

public sealed class ChallengeButtonTests
{
    [Fact]
    public void At_the_unlock_level_the_button_unlocks_again_after_each_interstitial_and_is_then_simply_open()
    {
        using var game = TestGame.Launch(UnlockLevel, new GameSetup
        {
            Sketch = new LevelSketch(20).Gate(5, "-9"),
            Interstitials = true,
            Remote = { ["Objectives"] = null, ["ShowInterstitialsBeforeLevelEndPopup"] = true },
        });
        game.TapWhenReady("Close");
        game.Advance(1);
        Assert.Equal("open", Look(game));

        game.AdvanceUntil(() => game.Run(() => AdsAPI.CanShowInterstitials));
        game.StartRun();
        game.Release();
        game.AdvanceUntil(() => game.CanTap("LeaveAdvert"));
        game.Tap("LeaveAdvert");
        game.Advance(0.1);

        // Back to locked for 0.6 s, then 1.1 s of unlocking.
        List<string> looks = [Look(game)];
        // Counted from the closed advert, the samples fall at 0.55, 0.75, 1.65 and 1.85 s, just
        // either side of the changes at 0.6 and 1.7 s.
        foreach (var seconds in new[] { 0.45, 0.2, 0.9, 0.2 })
        {
            game.Advance(seconds);
            looks.Add(Look(game));
        }

        Assert.Equal(["locked", "locked", "unlocking", "unlocking", "open"], looks);
        Assert.True(game.Run(() => ChallengeProgress.AnimationDone));

        var lost = game.Gameplay;
        game.TapWhenReady("Retry");
        game.WaitForLevel(lost);
        Assert.Equal("open", Look(game));
    }

    /// <summary>
    /// At the unlock level a stored flag of 0 gives one report and a flag of 1 none. One level
    /// higher the button is open without a report, although the flag is 0.
    /// </summary>
    [Theory]
    [InlineData(UnlockLevel - 1, false, "locked", 0)]
    [InlineData(UnlockLevel, false, "open", 1)]
    [InlineData(UnlockLevel, true, "open", 0)]
    [InlineData(UnlockLevel + 1, false, "open", 0)]
    public void The_button_is_locked_below_the_unlock_level_and_unlocks_once_at_it(
        int level, bool unlockedBefore, string look, int unlockings)
    {
        using var game = TestGame.Launch(level, new GameSetup
        {
            Remote = { ["Objectives"] = null },
            Stored = { ["ChallengeAnimationDone"] = unlockedBefore ? 1 : 0 },
        });
        game.Advance(2);

        Assert.Equal((look, unlockings), (Look(game), game.TimesReported("challenge_unlocked")));
    }

    /// <summary>
    /// A mix in which not exactly one sprite is on comes back as its raw tuple, so a failed
    /// assertion shows what was on.
    /// </summary>
    private static string Look(TestGame game)
    {
        var button = game.Find<ChallengeButtonMainScreen>();
        return (button.SpriteDisabled.ActiveSelf, button.SpriteAnimation.ActiveSelf, button.SpriteEnabled.ActiveSelf)
            switch
        {
            (true, false, false) => "locked",
            (false, true, false) => "unlocking",
            (false, false, true) => "open",
            var other => $"{other}",
        };
    }
}

using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

/// <summary>
/// The game is killed, not quit, at a moment around a won level that writes to the disk or to the outside: the next
/// launch has lost nothing of it, and counts and pays nothing twice.
/// </summary>
public sealed class WinKillTests
{
    private const int VideosBefore = 4;
    private const string GiftBoxPercent = "GiftBoxLastPercent";

    public enum Moment
    {
        /// <summary>On the platforms, past the finish line: the level is not won yet.</summary>
        OnThePlatforms,

        /// <summary>The frame in which the level is won.</summary>
        AtTheWin,

        /// <summary>The popup offers its choice.</summary>
        OnThePopup,

        /// <summary>The video for the multiplied coins is on screen and has not paid.</summary>
        InTheVideo,

        /// <summary>The video has paid, and the coins it multiplied are flying to the counter.</summary>
        AsThePaidCoinsFly,

        /// <summary>The multiplied coins are in the bank, just before the next level is asked for.</summary>
        WithThePaidCoinsBanked,

        /// <summary>The fade to the next level, after a video that paid.</summary>
        InTheFadeAfterTheVideo,

        /// <summary>The fade to the next level, after the offer was declined.</summary>
        InTheFadeAfterDeclining,

        /// <summary>The next level is on screen.</summary>
        InTheNextLevel,

        /// <summary>The win has filled the gift box, and the video for its gift has just paid and closed.</summary>
        AsTheGiftIsPaid,
    }

    private static LevelSketch Winnable => new LevelSketch().Gate(10f, "+20").Enemy(20f, EndEnemySize.Small);

    [Theory]
    [InlineData(Moment.OnThePlatforms, false)]
    [InlineData(Moment.AtTheWin, false)]
    [InlineData(Moment.OnThePopup, false)]
    [InlineData(Moment.OnThePopup, true)]
    [InlineData(Moment.InTheVideo, false)]
    [InlineData(Moment.InTheVideo, true)]
    [InlineData(Moment.AsThePaidCoinsFly, false)]
    [InlineData(Moment.AsThePaidCoinsFly, true)]
    [InlineData(Moment.WithThePaidCoinsBanked, false)]
    [InlineData(Moment.InTheFadeAfterTheVideo, false)]
    [InlineData(Moment.InTheFadeAfterDeclining, false)]
    [InlineData(Moment.InTheFadeAfterDeclining, true)]
    [InlineData(Moment.InTheNextLevel, false)]
    [InlineData(Moment.AsTheGiftIsPaid, false)]
    [InlineData(Moment.AsTheGiftIsPaid, true)]
    public void A_won_level_its_coins_and_its_video_survive_a_kill_and_count_once(Moment moment, bool losesFocusFirst)
    {
        using var game = TestGame.Launch(7, new GameSetup
        {
            Sketch = Winnable,
            Stored =
            {
                [PlayerPrefsConstants.TotalRewardedVideos] = VideosBefore,
                [GiftBoxPercent] = moment == Moment.AsTheGiftIsPaid ? 80 : 0,
            },
        });
        string? gift = null;
        GiftBoxMediator.OnGiftClaimed += item => gift = item.keyName;
        var kept = Reach(game, moment, () => gift);

        // Out of focus the process may end at any moment, here before another frame.
        if (losesFocusFirst)
            game.SetFocus(false);
        using var next = game.KillAndRelaunch();
        Assert.Equal(kept, Standing(next, gift));

        using var after = next.KillAndRelaunch();
        Assert.Equal(kept, Standing(after, gift));

        // Reported as completed once: by the launch that saw the level won, or by the one that took the win up.
        after.Advance(1);
        var reports = new[] { game, next, after }.SelectMany(launch => launch.RecordsOf("level_completed"));
        Assert.Equal(moment == Moment.OnThePlatforms ? 0 : 1, reports.Distinct().Count());
    }

    [Fact]
    public void Quitting_as_the_paid_coins_fly_banks_them_multiplied()
    {
        using var game = TestGame.Launch(7, new GameSetup { Sketch = Winnable });
        var kept = Reach(game, Moment.AsThePaidCoinsFly, () => null);

        using var next = game.QuitAndRelaunch();

        Assert.Equal(kept.Coins, next.Coins);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_win_left_on_its_popup_is_reported_with_the_coins_it_gained(bool quits)
    {
        using var game = TestGame.Launch(7, new GameSetup { Sketch = Winnable });
        var before = game.Coins;
        game.PlayToWinPopup();
        var gained = game.Coins + game.TemporaryCoins - before;

        using var next = quits ? game.QuitAndRelaunch() : game.KillAndRelaunch();
        next.Advance(1);

        Assert.Equal(
            [$"level_completed coins={gained}"],
            game.Reported().Concat(next.Reported()).Where(sent => sent.StartsWith("level_completed", StringComparison.Ordinal)));
    }

    /// <summary>Plays to the moment, and tells what a launch after it must find.</summary>
    private static (int Level, int Coins, int Videos, bool HasGift) Reach(
        TestGame game, Moment moment, Func<string?> gift)
    {
        if (moment == Moment.OnThePlatforms)
        {
            var pilot = new Autopilot(game);
            pilot.PlayUntil(() => pilot.HasPassedFinishLine);
            game.Advance(0.5);
            Assert.Null(pilot.Report);
            return (7, game.Coins, VideosBefore, false);
        }

        game.PlayToWinPopup();
        var (banked, won) = (game.Coins, game.TemporaryCoins);
        Assert.True(won > 0);
        var declined = (8, banked + won, VideosBefore, false);
        var paid = (8, banked + won * RemoteConfigAPI.LEVEL_END_MULTIPLIER, VideosBefore + 1, false);
        switch (moment)
        {
            case Moment.AsTheGiftIsPaid:
                game.AdvanceUntil(() => AdsAPI.IsRewardedAvailable);
                game.TapWhenReady("GiftPopup/Claim");
                game.TapWhenReady("CollectReward");

                // The gift box tells of its completion on the reward, the advert on closing.
                game.AdvanceUntil(() => game.TimesReported("rw_giftbox_completed") == 2);
                Assert.NotNull(gift());
                return (8, banked + won, VideosBefore + 1, true);
            case Moment.AtTheWin:
                return declined;
            case Moment.OnThePopup:
                game.AdvanceUntil(() => game.CanTap("Reject"));
                return declined;
            case Moment.InTheFadeAfterDeclining:
                game.TapWhenReady("Reject");
                game.AdvanceUntil(() => LevelScene.IsLoading);
                Assert.Equal(7, game.Level);
                return declined;
            case Moment.InTheNextLevel:
                game.LeaveBy("Reject");
                return declined;
        }

        game.AdvanceUntil(() => AdsAPI.IsRewardedAvailable);
        game.TapWhenReady("Accept");
        game.AdvanceUntil(() => game.CanTap("CollectReward"));
        if (moment == Moment.InTheVideo)
            return declined;

        game.Tap("CollectReward");
        game.AdvanceUntil(() => game.TimesReported("rw_claim_x3_completed") == 1);
        Assert.Equal(won, game.TemporaryCoins);
        if (moment == Moment.AsThePaidCoinsFly)
            return paid;

        game.AdvanceUntil(() => game.TemporaryCoins == 0);
        Assert.False(LevelScene.IsLoading);
        if (moment == Moment.WithThePaidCoinsBanked)
            return paid;

        game.AdvanceUntil(() => LevelScene.IsLoading);
        Assert.Equal(7, game.Level);
        return paid;
    }

    private static (int Level, int Coins, int Videos, bool HasGift) Standing(TestGame game, string? gift) => game.Run(
        () => (game.Level, game.Coins, Settings.GetInt(PlayerPrefsConstants.TotalRewardedVideos),
            gift is not null && Settings.GetInt(gift) == 1));
}

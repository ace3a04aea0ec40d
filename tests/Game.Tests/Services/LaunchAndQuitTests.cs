/*
 * Plays short made-up levels through a whole launch, to check the start-up screen, the coins, the
 * level number and the sounds across wins, restarts and quits. A test sketches a level, drives the
 * game until a popup button can be tapped, and then compares the running game with what was
 * stored. Where a quit matters, the game is relaunched and the new one is read, so only what
 * outlived the first can satisfy the check.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public sealed class LaunchAndQuitTests
{
    /// <summary>
    /// Builds a new sketch on each read, so no test can pass a changed one on to the next.
    /// </summary>
    private static LevelSketch Winnable => new LevelSketch().Gate(10f, "+20").Enemy(20f, EndEnemySize.Small);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_start_up_screen_shows_its_picture_only_when_asked_and_leaves_with_the_first_level(bool picture)
    {
        using var game = TestGame.Boot(setup: new() { Remote = { ["Preloader"] = picture, ["TargetFPS"] = 90 } });
        game.AdvanceUntil(() => World.Find<LevelLoader>() is not null);
        // The screen has to be fetched before the wait for the level, because it is destroyed by
        // the time that wait ends.
        var screen = game.Find<Preloader>();
        Assert.Equal((picture, picture), (screen.Image.Sprite is not null, screen.Background.Color != Color.Black));

        game.WaitForLevel();

        Assert.True(screen.IsDestroyed);
        Assert.Equal(90, Screen.TargetFrameRate);
    }

    [Fact]
    public void Coins_are_banked_on_the_road_and_held_back_from_the_finish_line_on()
    {
        using var game = TestGame.Launch(Winnable);

        game.StartRun();
        game.AdvanceUntil(() => game.CanTap("Reject"));

        // The one coin from the road is already in the settings here, while the finish's coins are
        // only in the temporary count.
        Assert.Equal((1, 1), (game.Coins, Settings.GetInt("Coins")));
        Assert.True(game.TemporaryCoins > 0);
    }

    [Theory]
    [InlineData("on the popup")]
    [InlineData("in the fade")]
    [InlineData("in the next level")]
    public void A_win_and_its_coins_count_once_wherever_the_player_quits(string moment)
    {
        using var game = TestGame.Launch(Winnable);
        game.Tap(TestGame.Grip);
        game.AdvanceUntil(() => game.CanTap("Reject"));
        // Taken before any button is tapped: banked and held-back coins together are what the
        // relaunched game must show, once.
        var owed = game.Coins + game.TemporaryCoins;

        if (moment == "in the next level")
            game.LeaveBy("Reject");
        if (moment == "in the fade")
        {
            game.Tap("Reject");
            game.AdvanceUntil(() => LevelScene.IsLoading);
            // The level still reads 1 in the fade, so the 2 after the relaunch shows that a win
            // not yet stepped past is counted too.
            Assert.Equal(1, game.Level);
        }

        using var next = game.QuitAndRelaunch();

        Assert.Equal((2, owed), (next.Level, next.Coins));
    }

    [Fact]
    public void A_win_that_was_replaced_by_a_restart_and_then_a_loss_skips_no_level()
    {
        using var game = TestGame.Launch(new LevelSketch().Row(10f, "+20", "-5"));
        game.StartRun(LevelSketch.Left);
        game.AdvanceUntil(() => game.CanTap("Reject"));
        game.Release();
        // Keeps the won level so that the wait after the restart can tell it from its replacement.
        var won = game.Gameplay;
        game.Run(game.Find<LevelLoader>().RestartLevel);
        game.WaitForLevel(won).StartRun(LevelSketch.Right);
        game.AdvanceUntil(() => game.CanTap("Retry"));
        // Zeroed just before the quit, so the 1 read afterwards can only have been written by
        // quitting.
        Settings.SetInt("EventSessionStart_xmas", 0);

        game.Quit();

        Assert.Equal((1, 1), (game.Level, Settings.GetInt("EventSessionStart_xmas")));
        Assert.Equal(["Debuff", "Lose"], game.Host.Sounds.Select(sound => sound.Clip).TakeLast(2));
    }

    [Fact]
    public void A_won_level_is_heard_from_its_gates_to_its_fanfare()
    {
        using var game = TestGame.Launch(new LevelSketch(90f).Gate(10f, "+40").Gate(15f, "-1").Horde(30f));

        game.StartRun();
        game.AdvanceUntil(() => game.CanTap("Reject"));

        // Except works on sets: it drops the two clips and also repeats, leaving each clip once in
        // the order it was first heard.
        Assert.Equal(
            ["Buff", "Debuff", "HordeMinion", "HordeChest", "Win"],
            game.Host.Sounds.Select(sound => sound.Clip).Except(["EnemyHit", "CoinCollect"]));
    }
}

using Skyvolley.Game.Run;

namespace Skyvolley.Game.Tests;

public sealed class RunHudTests
{
    [Fact]
    public void The_hint_leaves_at_the_first_touch_and_the_count_stays_with_the_swarm_until_the_finish()
    {
        using var game = TestGame.Launch(new LevelSketch().Gate(10f, "+9", LevelSketch.Right));
        Assert.NotNull(game.TextOf("SwipeHint"));
        Assert.Equal("1", game.TextOf("ArrowCount"));

        game.StartRun(LevelSketch.Right);
        game.RunTo(15f);
        Assert.Equal((null, "10"), (game.TextOf("SwipeHint"), game.TextOf("ArrowCount")));
        var count = game.Find<ArrowCountView>().Background.Pane;
        Assert.Equal(Camera.Main!.ToScreen(game.SwarmPosition).X, count.ScreenPosition.X, tolerance: 40f);

        game.RunTo(34f);
        Assert.Null(game.TextOf("ArrowCount"));
    }

    [Fact]
    public void The_count_leaves_with_the_last_arrow()
    {
        using var game = TestGame.Launch(new LevelSketch().Gate(10f, "-5"));

        game.StartRun();
        game.AdvanceUntil(() => game.CanTap("Retry"));

        Assert.Null(game.TextOf("ArrowCount"));
    }

    [Fact]
    public void The_kill_counter_counts_enemies_of_any_size_from_when_it_is_shown()
    {
        using var game = TestGame.Launch(new LevelSketch(50f).Gate(5f, "+99")
            .Enemy(12f, EndEnemySize.Small).Enemy(24f, EndEnemySize.Small).Enemy(32f, EndEnemySize.Large));
        game.StartRun();
        game.RunTo(18f);

        game.Find<DeathCounter>().Initialize(10);
        game.RunTo(40f);

        Assert.Equal("2/10", game.TextOf("DeathCounter"));
    }
}

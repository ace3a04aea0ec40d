/*
 * Plays short sketched levels and reads the run's displays as the player would see them: the swipe
 * hint, the arrow count with its plate, the coin counter and the kill counter. The sketches fix
 * the gates and enemies, so the expected figures follow from simple sums. The coin test instead
 * samples the counter over time, because it is about how the figure climbs and not only where it
 * ends.
 */
using System.Globalization;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Tests;

public sealed class RunHudTests
{
    [Fact]
    public void The_hint_leaves_at_the_first_touch_and_the_count_stays_with_the_swarm_losing_its_plate_at_the_finish()
    {
        using var game = TestGame.Launch(new LevelSketch().Gate(10f, "+9", LevelSketch.Right));
        Assert.NotNull(game.TextOf("SwipeHint"));
        Assert.Equal("1", game.TextOf("ArrowCount"));

        // Steering right takes the swarm through the "+9" gate, so the one arrow becomes 10.
        game.StartRun(LevelSketch.Right);
        game.RunTo(15f);
        Assert.Equal((null, "10"), (game.TextOf("SwipeHint"), game.TextOf("ArrowCount")));
        var count = game.Find<ArrowCountView>().Background.Pane;
        // The count is a screen element, so the swarm's world position goes through the camera
        // before the two are compared.
        Assert.Equal(Camera.Main!.ToScreen(game.SwarmPosition).X, count.ScreenPosition.X, tolerance: 40f);

        game.RunTo(34f);
        Assert.Equal((false, "10"), (count.IsVisible, game.TextOf("ArrowCount")));
    }

    /// <summary>The counter holds still until the first coin lands, and rises with every coin after it.</summary>
    [Theory]
    [InlineData("declined win")]
    [InlineData("won challenge")]
    public void The_coin_counter_counts_up_as_the_flying_coins_land(string flight)
    {
        using var game = flight == "declined win"
            ? TestGame.Launch()
            : Challenging.Before(challenge: 1);
        if (flight == "declined win")
        {
            game.PlayToWinPopup();
            game.AdvanceUntil(() => game.CanTap("Reject"));
        }
        else
        {
            game.OpenChallenges();
            game.PayAndEnter();
            game.WinChallenge();
            game.AdvanceUntil(() => game.CanTap("ClaimReward"));
        }

        var before = game.Coins;
        // Read before the tap, since declining pays these coins out. The first challenge's reward
        // is 1500.
        var owed = flight == "declined win" ? game.TemporaryCoins : 1500;
        game.Tap(flight == "declined win" ? "Reject" : "ClaimReward");
        List<(double Seconds, int Shown)> seen = [];
        // Samples every 0.05 seconds, beginning at the tap itself, and stops just short of 2.4
        // seconds, when the last coins may still be on their way.
        for (var seconds = 0.0; seconds < 2.4; seconds += 0.05, game.Advance(0.05))
            seen.Add((seconds, int.Parse(game.TextOf("CoinCounter")!, CultureInfo.InvariantCulture)));
        game.Advance(0.2);

        Assert.True(owed > 0);
        Assert.All(seen.Where(look => look.Seconds < 0.75), look => Assert.Equal(before, look.Shown));
        // A sorted copy that equals the list proves that the counter never falls.
        Assert.Equal(seen.Select(look => look.Shown).Order(), seen.Select(look => look.Shown));
        // Counts the different figures seen, the starting one included, so a counter that jumps to
        // its end in one go fails.
        Assert.InRange(seen.Select(look => look.Shown).Distinct().Count(), 8, 12);
        // With 0 coins before and 1500 owed, the last sample must lie between 1050 and 1500. The
        // wallet itself must hold the exact sum by the end.
        Assert.InRange(seen[^1].Shown, before + owed * 0.7, before + owed);
        Assert.Equal(before + owed, game.Coins);
    }

    [Fact]
    public void The_count_loses_its_plate_with_the_last_arrow()
    {
        using var game = TestGame.Launch(new LevelSketch().Gate(10f, "-5"));

        game.StartRun();
        game.AdvanceUntil(() => game.CanTap("Retry"));

        Assert.Equal((false, "0"), (game.Find<ArrowCountView>().Background.Pane.IsVisible, game.TextOf("ArrowCount")));
    }

    [Fact]
    public void The_kill_counter_counts_enemies_of_any_size_from_when_it_is_shown()
    {
        // The gate makes 1 + 99 = 100 arrows, so that the swarm can get through all three enemies.
        using var game = TestGame.Launch(new LevelSketch(50f).Gate(5f, "+99")
            .Enemy(12f, EndEnemySize.Small).Enemy(24f, EndEnemySize.Small).Enemy(32f, EndEnemySize.Large));
        game.StartRun();
        game.RunTo(18f);

        // Shown only at 18, past the enemy at 12, so just the ones at 24 and 32 count: 2 of 10.
        game.Find<DeathCounter>().Initialize(10);
        game.RunTo(40f);

        Assert.Equal("2/10", game.TextOf("DeathCounter"));
    }
}

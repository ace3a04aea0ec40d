/*
 * Plays sketched levels and checks what RoundInfo has counted: gates, kills, arrows at the finish
 * line and coins. The last test follows those counts into the daily tasks, which are credited as
 * the next level loads. Round is looked up on each use, so it gives the current round's counts.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Tests;

public sealed class RoundCounterTests
{
    private static RoundInfo Round => RoundInfoManager.Instance.GetRoundInfo();

    [Fact]
    public void A_run_is_counted_by_kind()
    {
        using var game = TestGame.Launch(
            new LevelSketch(90f).Gate(5f, "+40").Gate(10f, "-2").Enemy(15f, EndEnemySize.Small).Horde(30f));

        game.StartRun();
        game.AdvanceUntil(() => game.CanTap("Reject"));

        Assert.Equal((1, 1, 40), (Round.gatesThroughPositive, Round.gatesThroughNegative, Round.arrowsWon));
        Assert.Equal((1, 15), (Round.enemiesKilledRoad, Round.enemiesKilledHorde));
        Assert.True(Round.enemiesKilledPlatform > 0);
        // One arrow and 40 won make 41. The gate takes 2, the road enemy 3 and the horde 15, which
        // leaves 21.
        Assert.Equal((41 - 2 - 3 - 15, game.Coins), (Round.arrowsOnCrossFinishLine, Round.coinsEarned));
        Assert.Equal(1, SessionInfo.Instance.FinishedLevels);
    }

    [Fact]
    public void The_count_at_the_finish_line_is_this_levels_and_a_spent_swarm_does_not_undo_it()
    {
        using var game = TestGame.Launch(new LevelSketch().Gate(10f, "+30", LevelSketch.Left));
        game.StartRun(LevelSketch.Left);
        game.RunTo(30f);
        game.Release();

        // As if its last arrow were spent just as it reached the line behind the platforms.
        game.Find<ArrowSpawner>().CurrentArrowCount = 0;
        game.Find<LevelEndBonusWithMultipliers>().FinishLine.Object.Position = game.SwarmPosition;
        game.LeaveBy("Reject");
        // The first arrow and the gate's 30, although the swarm was emptied before the finish.
        Assert.Equal(31, Round.arrowsOnCrossFinishLine);

        // This side misses the gate, so the new level must count 1 and not the last one's 31.
        game.StartRun(LevelSketch.Right);
        game.RunTo(32f);

        Assert.Equal(1, Round.arrowsOnCrossFinishLine);
    }

    [Fact]
    public void The_objectives_are_credited_when_the_next_level_loads_and_at_once_for_an_upgrade()
    {
        object[] days = [new { Day = 1, Objectives = new[] { Task("complete_levels"), Task("upgrade_arrow") } }];
        using var game = TestGame.Launch(new LevelSketch().Gate(10f, "+5"), new()
        {
            Remote = { ["Objectives"] = new { Begins = "2/3/2026", DailyObjectives = days } },
            Stored = { ["Coins"] = 150 },
        });

        game.WinLevel();
        game.Tap("ArrowUpgrade");

        // Winning credits the first task through the level load. The upgrade comes after that
        // load, so its credit shows that it did not wait for another one.
        Assert.Equal(
            "complete_levels,1,3,False|upgrade_arrow,1,3,False", Settings.GetString("ObjectiveProgressions_v2"));

        static object Task(string type) => new { Type = type, Difficulty = "easy", Target = 3 };
    }
}

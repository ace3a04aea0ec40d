/*
 * Checks the daily tasks: how a round is credited to them, how they are stored and read back, how
 * one is swapped for another, and what a bad configuration or bad stored progress does. Start sets
 * up a bare launch with an unlocked event and an ObjectivesSystem but no played level, so the
 * tests fill in RoundInfo by hand and call the update themselves. Day and Task write the JSON it
 * reads. Relaunch goes on with the last launch's host, which carries settings, seed and clock
 * over. Most results are compared with the stored progress text.
 */
using System.Text.Json;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Scenes;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Meta.ObjectiveType;

namespace Skyvolley.Game.Tests;

public sealed class ObjectivesTests
{
    /// <summary>
    /// Tasks are parted by "|", each as type, completed, target and done. The last field reads
    /// "false" in a freshly made list and "False" once progress has been saved, so the expected
    /// strings also tell whether a save took place.
    /// </summary>
    private const string StoredKey = "ObjectiveProgressions_v2";

    /// <summary>
    /// Looked up on each use, because every Start adds a new system.
    /// </summary>
    private static ObjectivesSystem Objectives => ObjectivesSystem.Instance;

    private static RoundInfo Round => RoundInfoManager.Instance.GetRoundInfo();

    /// <summary>
    /// Pairs of rows mark the borders: 39 arrows miss a target of 40, a multiplier of 2.9995 passes
    /// for 3 while 2.998 does not, and a horde needs 21 kills, not 20. Kills on the platforms do
    /// not count for kill_enemies, so 3 and 9 give 3.
    /// </summary>
    public static TheoryData<ObjectiveType, Action<RoundInfo>, int> Rounds => new()
    {
        { complete_levels, round => round.arrowsOnCrossFinishLine = 1, 1 },
        { complete_levels, round => round.gatesThroughPositive = 4, 0 },
        { kill_enemies, round => (round.enemiesKilledRoad, round.enemiesKilledPlatform) = (3, 9), 3 },
        { reach_end_with_X_arrows, round => round.arrowsOnCrossFinishLine = 39, 0 },
        { reach_end_with_X_arrows, round => round.arrowsOnCrossFinishLine = 40, 1 },
        { pass_no_red_gates, round => round.arrowsOnCrossFinishLine = 5, 1 },
        { pass_no_red_gates, round => (round.arrowsOnCrossFinishLine, round.gatesThroughNegative) = (5, 1), 0 },
        { reach_platform_3_many_times, round => round.multiplier = 2.9995f, 1 },
        { reach_platform_3_many_times, round => round.multiplier = 2.998f, 0 },
        { reach_last_platform, round => round.multiplier = 7f, 1 },
        { obtain_chest, round => round.enemiesKilledHorde = 20, 0 },
        { obtain_chest, round => round.enemiesKilledHorde = 21, 1 },
        { tap_end_claim_x3_coins_multiplier, round => round.AddRewardedVideoWatched(RewardedVideoSource.claim_x3), 1 },
        { tap_end_claim_x3_coins_multiplier, round => round.AddRewardedVideoWatched(RewardedVideoSource.giftbox), 0 },
        { select_different_arrows, round => round.playedWithNewArrow = true, 1 },
        { select_different_enemies, round => round.playedWithNewEnemy = true, 1 },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void A_round_is_credited_once(ObjectiveType type, Action<RoundInfo> play, int credit)
    {
        using var launch = Start(Day(1, Task(type, 40)));

        play(Round);
        Objectives.UpdateObjectivesProgression();
        // The second call finds the same round again and must add nothing.
        Objectives.UpdateObjectivesProgression();

        Assert.Equal($"{type},{credit},40,False", Settings.GetString(StoredKey));
    }

    [Fact]
    public void What_was_done_while_the_event_was_locked_counts_once_it_is_unlocked()
    {
        using var launch = Start(Day(1, Task(kill_enemies, 12)));
        // Start stores one watched video, which meets RewardedVideos = 1, so removing the key
        // locks the event again.
        Settings.DeleteKey("ObjectiveUnlockAdsWatched");

        Round.enemiesKilledRoad += 10;
        Objectives.UpdateObjectivesProgression();
        // The lower-case "false" shows that nothing was saved while locked. The round keeps its
        // kills.
        Assert.Equal("kill_enemies,0,12,false", Settings.GetString(StoredKey));

        Round.enemiesKilledRoad += 10;
        Settings.SetInt("ObjectiveUnlockAdsWatched", 1);
        Objectives.UpdateObjectivesProgression();
        // Both lots of 10 are credited together, and the sum goes past the target of 12 without
        // being cut.
        Assert.Equal(20, Objectives.Progressions![0].Completed);
    }

    [Fact]
    public void Progress_and_drawn_targets_last_the_day_and_no_longer()
    {
        // A target of 0 leaves the number for earn_coins to be drawn, while kill_enemies keeps its
        // 3.
        var days = Day(1, Task(earn_coins, 0), Task(kill_enemies, 3)) + Day(2, Task(upgrade_arrow, 2));
        using var first = Start(days);
        Round.enemiesKilledRoad = 4;
        Objectives.UpdateObjectivesProgression();
        Objectives.MarkObjectiveAsDone(kill_enemies);
        var before = Tasks();

        // Another seed would draw another target, so an equal list must come from storage.
        first.Host.Seed++;
        using var second = Relaunch(first, days);
        Assert.Equal(before, Tasks());
        // Only the end is compared, since the drawn target before it is not known here.
        Assert.EndsWith("|kill_enemies,4,3,True", Settings.GetString(StoredKey));

        second.Host.Clock.Advance(TimeSpan.FromDays(1));
        using var third = Relaunch(second, days);
        // On the second day the first day's progress and done marks are gone.
        Assert.Equal("upgrade_arrow,0,2,false", Settings.GetString(StoredKey));
    }

    [Fact]
    public void A_relaunch_changes_no_required_count()
    {
        var days = Day(1, Task(reach_end_with_X_arrows, 40), Task(kill_enemies, 9, true), Task(earn_coins, 9, true))
            + Day(2, Task(upgrade_arrow, 2));
        using var first = Start(days);
        // upgrade_arrow is the only type in the days that is not on today's list, so the swap has
        // to bring it.
        Objectives.SwapObjectiveWithNewOne(earn_coins, ObjectiveDifficulty.easy);
        var before = Tasks();

        using var second = Relaunch(first, days);

        Assert.Equal(before, Tasks());
        // For reach_end_with_X_arrows the 40 is a number of arrows to arrive with, so one
        // completion is enough. A one-time task also needs one, whatever its target of 9. The task
        // swapped in is not bound by this.
        Assert.Equal([true, true, false], before.Select(task => task.Required == 1));
    }

    /// <summary>
    /// In order: nothing stored, a task too few, a task too many, a count that is no number, an
    /// unknown type and a missing field.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("kill_enemies,2,5,False")]
    [InlineData("kill_enemies,2,5,False|earn_coins,2,9,False|earn_coins,2,9,False")]
    [InlineData("kill_enemies,2,5,False|earn_coins,two,9,False")]
    [InlineData("kill_enemies,2,5,False|pet_dogs,2,9,False")]
    [InlineData("kill_enemies,2,5,False|earn_coins,2,9")]
    public void Stored_progress_that_does_not_fit_starts_the_day_afresh(string stored)
    {
        using var launch = Start(Day(1, Task(kill_enemies, 5), Task(earn_coins, 9)));
        Settings.SetString(StoredKey, stored);

        Objectives.LoadTodaysProgression();

        // One bad entry drops the whole list, so the readable 2 of kill_enemies is lost as well.
        Assert.Equal("kill_enemies,0,5,false|earn_coins,0,9,false", Settings.GetString(StoredKey));
    }

    /// <summary>
    /// An unknown type and a difficulty in the wrong case are logged as errors. A day that simply
    /// has no tasks is not.
    /// </summary>
    [Theory]
    [InlineData("""{"Day": 1, "Objectives": [{"Type": "pet_dogs", "Difficulty": "easy"}]}""", true)]
    [InlineData("""{"Day": 1, "Objectives": [{"Type": "earn_coins", "Difficulty": "Easy"}]}""", true)]
    [InlineData("""{"Day": 2, "Objectives": [{"Type": "earn_coins", "Difficulty": "easy"}]}""", false)]
    public void A_day_that_is_missing_or_unreadable_leaves_the_event_off(string day, bool logged)
    {
        using var launch = Start(day);
        Round.coinsEarned = 5;

        Objectives.UpdateObjectivesProgression();

        Assert.Null(Objectives.Progressions);
        // With the event off the update leaves the round's counts where they are.
        Assert.Equal(5, Round.coinsEarned);
        Assert.Equal(logged, launch.Host.Console.Any(line => line.Level == LogLevel.Error));
    }

    [Fact]
    public void A_swap_brings_a_type_that_is_not_on_the_list_even_across_a_gap_in_the_days()
    {
        using var launch = Start(
            Day(1, Task(kill_enemies, 5), Task(earn_coins, 9)) + Day(4, Task(kill_enemies, 1), Task(obtain_chest, 1)));
        // Some progress on the outgoing task, to show that its successor starts from 0.
        Objectives.Progressions![1].Completed = 3;
        Assert.True(Objectives.CanSwapObjective(ObjectiveDifficulty.hard));

        Objectives.SwapObjectiveWithNewOne(earn_coins, ObjectiveDifficulty.hard);

        // The target is drawn for the asked difficulty, here 5 to 9, and not taken from the 1 that
        // day 4 configures.
        Assert.Matches(@"^kill_enemies,0,5,False\|obtain_chest,0,[5-9],False$", Settings.GetString(StoredKey));
        Assert.Equal("hard", Objectives.Progressions[1].ObjectiveConfig.Difficulty);
    }

    [Fact]
    public void With_nothing_else_to_offer_the_task_stays()
    {
        using var launch = Start(Day(1, Task(kill_enemies, 5)));

        Objectives.SwapObjectiveWithNewOne(kill_enemies, ObjectiveDifficulty.easy);

        Assert.False(Objectives.CanSwapObjective(ObjectiveDifficulty.easy));
        // The lower-case "false" shows that the refused swap saved nothing.
        Assert.Equal("kill_enemies,0,5,false", Settings.GetString(StoredKey));
    }

    [Fact]
    public void A_task_to_unlock_skins_is_done_once_none_of_its_tabs_has_one_left()
    {
        var setup = new GameSetup
        {
            Remote = { ["Objectives"] = $$"""{"Begins": "2/3/2026", "RewardedVideos": 1, "DailyObjectives": [{{
                Day(1, Task(unlock_new_arrows, 3), Task(unlock_premium_arrows, 3), Task(unlock_premium_enemies, 3))}}]}""" },
            Stored = { ["ObjectiveUnlockAdsWatched"] = 1 },
        };
        foreach (var item in ShopCatalogue.Config.tabs.Single(tab => tab.tabCategory == TabCategory.PREMIUM).arrowsData.items)
            setup.Stored[item.keyName] = 1;

        using var game = TestGame.Launch(setup: setup);

        // With the premium arrows all owned, their task counts as complete at 3 of 3. The other
        // two still have skins to unlock and stay at 0.
        Assert.Equal([0, 3, 0], Objectives.Progressions!.Select(task => task.Completed));
    }

    private static string Task(ObjectiveType type, int target, bool oneTime = false) =>
        JsonSerializer.Serialize(new { Type = $"{type}", Difficulty = "easy", Target = target, IsOneTime = oneTime });

    /// <summary>
    /// The trailing comma lets days be joined with +, and it stays in the configuration, so the
    /// reader has to accept one before a closing bracket.
    /// </summary>
    private static string Day(int day, params string[] tasks) =>
        $$"""{"Day": {{day}}, "Objectives": [{{string.Join(", ", tasks)}}]},""";

    /// <summary>
    /// Tuples compare by value, so lists from two launches can be held against each other.
    /// </summary>
    private static (string Type, int Completed, int Required, bool Done)[] Tasks() =>
    [
        .. Objectives.Progressions!.Select(task =>
            (task.ObjectiveConfig.Type, task.Completed, task.ObjectiveConfig.RequiredCompletion, task.IsMarkedAsDone)),
    ];

    /// <summary>An unlocked event on its first day, as the headless clock has it.</summary>
    private static Launch Start(string days, HeadlessHost? host = null)
    {
        var launch = new Launch(host ?? new HeadlessHost(), machine => new App(machine, []));
        RemoteValues.Set(
            "Objectives", $$"""{"Begins": "2/3/2026", "RewardedVideos": 1, "DailyObjectives": [{{days}}]}""");
        Settings.SetInt("ObjectiveUnlockAdsWatched", 1);
        // Added after the configuration is set, because the tests read the day's tasks straight
        // after Start without loading them.
        World.Add(new SceneObject("Objectives").With(new ObjectivesSystem()));
        return launch;
    }

    private static Launch Relaunch(Launch last, string days)
    {
        // The last launch quits before its host is handed over, so two launches never share it
        // while running.
        last.Quit();
        return Start(days, last.LeaveHost());
    }
}

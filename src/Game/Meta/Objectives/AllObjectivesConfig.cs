using static Skyvolley.Game.Meta.ObjectiveDifficulty;
using static Skyvolley.Game.Meta.ObjectiveType;

namespace Skyvolley.Game.Meta;

/// <summary>The daily event.</summary>
public sealed class AllObjectivesConfig
{
    private static readonly (int Min, int Max) UnlistedRange = (5, 9);

    /// <summary>A date, day first. Day 1 is the 24 hours from then.</summary>
    public string Begins = "";

    /// <summary>The level from which the event is offered.</summary>
    public int InitialLevel;

    /// <summary>The coins it takes to replace an objective.</summary>
    public int RefreshCost;

    /// <summary>The videos that unlock the event.</summary>
    public int RewardedVideos;

    /// <summary>The levels between two automatic openings of the panel; 0 or less never opens it.</summary>
    public int LevelsForOpenAuto;

    /// <summary>0 hides the decoration, 1 shows it, 2 shows it once the event is unlocked.</summary>
    public int MainScreenDecoration;

    public DailyObjectivesConfig[] DailyObjectives = [];
    public DifficultyConfig[] Difficulties = [];

    /// <summary>An event that began at midnight today.</summary>
    public static AllObjectivesConfig BuiltIn() => new()
    {
        Begins = FormattableString.Invariant($"{Time.LocalNow:d/M/yyyy}"),
        InitialLevel = 3,
        RefreshCost = 1,
        RewardedVideos = 1,
        LevelsForOpenAuto = 1,
        MainScreenDecoration = 1,
        DailyObjectives =
        [
            Day(1, (kill_enemies, easy), (pass_through_blue_gates, medium), (earn_coins, medium),
                (complete_levels, hard)),
            Day(2, (upgrade_arrow, easy), (tap_end_claim_x3_coins_multiplier, medium), (unlock_new_enemies, medium),
                (pass_no_red_gates, hard)),
        ],
        Difficulties =
        [
            Ranges(complete_levels, "2-4", "5-7", "8-12"),
            Ranges(kill_enemies, "8-15", "15-20", "20-30"),
            Ranges(pass_through_blue_gates, "20-30", "30-50", "50-70"),
            Ranges(earn_coins, "200-500", "800-1500", "2500-5000"),
        ],
    };

    /// <summary>Both ends are included. A range that is missing or unreadable is 5 to 9.</summary>
    public (int Min, int Max) TargetRange(ObjectiveType type, ObjectiveDifficulty difficulty)
    {
        var range = Difficulties.FirstOrDefault(entry => entry.ObjectiveType == type)
            ?.Ranges.FirstOrDefault(entry => entry.ObjectiveDifficulty == difficulty);
        return range is { Min: { } min, Max: { } max } && min <= max ? (min, max) : UnlistedRange;
    }

    private static DailyObjectivesConfig Day(int day, params (ObjectiveType, ObjectiveDifficulty)[] tasks) =>
        new() { Day = day, Objectives = [.. tasks.Select(Objective)] };

    private static ObjectiveConfig Objective((ObjectiveType Type, ObjectiveDifficulty Difficulty) task) =>
        new() { Type = task.Type.ToString(), Difficulty = task.Difficulty.ToString() };

    private static DifficultyConfig Ranges(ObjectiveType type, string ifEasy, string ifMedium, string ifHard) => new()
    {
        Type = type.ToString(),
        Ranges =
        [
            new() { Difficulty = nameof(easy), Range = ifEasy },
            new() { Difficulty = nameof(medium), Range = ifMedium },
            new() { Difficulty = nameof(hard), Range = ifHard },
        ],
    };
}

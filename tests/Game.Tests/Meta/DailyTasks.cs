using Skyvolley.Game.Meta;

namespace Skyvolley.Game.Tests;

/// <summary>A daily event whose first day holds tasks of the given types, unlocked by one video.</summary>
internal static class DailyTasks
{
    public static object OfTypes(int target, params string[] types) => new
    {
        Begins = "2/3/2026",
        RewardedVideos = 1,
        DailyObjectives = new[]
        {
            new { Day = 1, Objectives = types.Select(type => new { Type = type, Difficulty = "easy", Target = target }) },
        },
    };

    /// <summary>How far each of the day's tasks has come, in their order.</summary>
    public static int[] Completed() => [.. ObjectivesSystem.Instance.Progressions!.Select(task => task.Completed)];
}

/*
 * Updates the stored counts through MetaDataUtils when a level starts, is won or is lost, and
 * passes the level on to the crash reporter. Lifetime and session counts are raised side by side,
 * and FlushSession later clears only the session ones. Both endings go through Finish, which
 * records the level as the last one played and returns its duration.
 */
namespace Skyvolley.Sdk;

/// <summary>What the start and the end of a level do to the stored counts.</summary>
internal static class LevelCounters
{
    private static MetaDataUtils Counters => MetaDataUtils.GetInstance();

    public static void CountStart(int level, string? id)
    {
        TellCrashReporter(level, id);
        MonitoringUtils.GetInstance().SetCurrentLevel(level, id);
        Counters.SetToPrefs(MetaDataKeys.CurrentLevel, level);
        Counters.IncrementByOne(MetaDataKeys.LevelStartCount);
        Counters.IncrementByOne(MetaDataKeys.SessionLevelStartCount);
        Counters.SetToPrefs(MetaDataKeys.CurrentLevelId, id);
    }

    /// <returns>The milliseconds that the level took.</returns>
    public static long CountCompletion(int level, string? id)
    {
        TellCrashReporter(level, id);
        Counters.IncrementByOne(MetaDataKeys.LevelCompleteCount);
        Counters.IncrementByOne(MetaDataKeys.SessionLevelCompleteCount);
        return Finish(level, id, "SUCCESS", 'W');
    }

    /// <inheritdoc cref="CountCompletion"/>
    public static long CountFailure(int level, string? id)
    {
        TellCrashReporter(level, id);
        Counters.IncrementByOne(MetaDataKeys.SessionLevelFailCount);
        // Must come before Finish, which overwrites the last level with this one. Failing level 7
        // twice in a new session gives 2; failing level 8 next leaves it at 2, because the count
        // is no longer 0 and the last level is 7.
        if (Counters.GetSessionLevelRecurringFailCount() == 0 || level == Counters.GetLastLevel())
            Counters.IncrementByOne(MetaDataKeys.SessionRecurringFailCount);
        return Finish(level, id, "FAILED", 'F');
    }

    private static long Finish(int level, string? id, string state, char result)
    {
        Counters.SetToPrefs(MetaDataKeys.LastLevel, level);
        Counters.SetToPrefs(MetaDataKeys.LastLevelState, state);
        Counters.SetToPrefs(MetaDataKeys.LastLevelId, id);
        Counters.UpdateLastXLevelsFailCount(result);
        // Measured from the level_time of whichever level MonitoringUtils holds now, not looked up
        // by the level passed in.
        return Utils.Timestamp() - MonitoringUtils.GetInstance().currentLevel.level_time;
    }

    private static void TellCrashReporter(int level, string? id)
    {
        HeronLog.LogCustomKey("last_completed_level", Utils.Decimal(level));
        HeronLog.LogCustomKey("last_completed_level_id", id);
        HeronLog.LogCustomKey("total_level_completes", Utils.Decimal(Counters.GetLevelCompleteCount()));
    }
}

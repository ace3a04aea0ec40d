/*
 * Names the settings in which the counts are stored between launches. The first group outlasts a
 * session, while the second is listed again in OfSession, which MetaDataUtils.FlushSession walks
 * to delete them. A changed value would leave the stored count behind and start again from the
 * default.
 */
namespace Skyvolley.Sdk;

/// <summary>The stored settings behind <see cref="MetaDataUtils"/>.</summary>
public static class MetaDataKeys
{
    /// <summary>
    /// Written when a level starts, whereas LastLevel is written when one ends, won or lost.
    /// </summary>
    public const string CurrentLevel = "heron_current_level";
    public const string CurrentLevelId = "heron_current_level_id";
    public const string LastLevel = "heron_last_level";
    public const string LastLevelState = "heron_last_level_state";
    public const string LastLevelId = "heron_last_level_id";
    /// <summary>
    /// Holds letters rather than a number, such as "WWF" for two wins and then a failure.
    /// </summary>
    public const string LastResults = "heron_last_X_levels_fail_count";
    public const string LevelStartCount = "heron_level_start_count";
    public const string LevelCompleteCount = "heron_level_complete_count";
    public const string TotalSessionCount = "heron_total_session_count";
    public const string InterstitialCount = "heron_CV_Interstitial_watch_Counter";
    public const string RewardedCount = "heron_CV_rewarded_watch_Counter";
    /// <summary>
    /// Not among the session keys: it goes back to 1 by comparing LastRecordedDate with today.
    /// </summary>
    public const string DailySessionCount = "heron_daily_session_count";
    public const string LastRecordedDate = "heron_last_recorded_date";

    /// <summary>
    /// A new key for one session must also be added to OfSession, or its count would run on into
    /// the next.
    /// </summary>
    public const string SessionLevelStartCount = "heron_session_level_start_count";
    public const string SessionLevelCompleteCount = "heron_session_level_complete_count";
    public const string SessionLevelFailCount = "heron_session_level_fail_count";
    public const string SessionRecurringFailCount = "heron_session_level_recurring_fail_count";
    public const string SessionInterstitialCount = "heron_session_CV_Interstitial_watch_Counter";
    public const string SessionRewardedCount = "heron_session_CV_rewarded_watch_Counter";
    public const string SessionStartLtv = "heron_session_start_ltv_storage_key";

    /// <summary>Those that a new counted session removes.</summary>
    internal static IReadOnlyList<string> OfSession { get; } =
    [
        SessionLevelStartCount, SessionLevelCompleteCount, SessionLevelFailCount, SessionRecurringFailCount,
        SessionInterstitialCount, SessionRewardedCount, SessionStartLtv,
    ];
}

/*
 * Reads and writes the counts in Settings under the names from MetaDataKeys, keeping no copy of
 * its own. LevelCounters raises the level counts here, and SessionKeeper raises the total and
 * daily session counts before it calls FlushSession to clear those of the session. The getters at
 * the end give 0 or an empty text for a key that is not stored.
 */
using System.Globalization;

namespace Skyvolley.Sdk;

/// <summary>The stored counts of levels, sessions and adverts watched.</summary>
public sealed class MetaDataUtils
{
    /// <summary>
    /// The length of the win and failure history. One more result pushes out the oldest:
    /// "WFWWFWWWFW" followed by 'F' becomes "FWWFWWWFWF".
    /// </summary>
    private const int ResultsKept = 10;

    // It holds nothing itself, so every app can share it.
    private static readonly MetaDataUtils Shared = new();

    private MetaDataUtils() { }

    public static MetaDataUtils GetInstance() => Shared;

    /// <summary>
    /// The type of the default picks the overload, so 0 reads an int and 0f a float. Read a key
    /// with the type it was written with.
    /// </summary>
    public int GetFromPrefs(string key, int def) => Settings.GetInt(key, def);

    public float GetFromPrefs(string key, float def) => Settings.GetFloat(key, def);

    public string GetFromPrefs(string key, string def) => Settings.GetString(key, def);

    public void SetToPrefs(string key, int value) => Settings.SetInt(key, value);

    public void SetToPrefs(string key, float value) => Settings.SetFloat(key, value);

    public void SetToPrefs(string key, string? value) => Settings.SetString(key, value);

    /// <summary>
    /// For int keys only. A key not stored yet counts from 0 and becomes 1.
    /// </summary>
    public void IncrementByOne(string key) => SetToPrefs(key, GetFromPrefs(key, 0) + 1);

    public void IncrementDailySessionCount()
    {
        // The player's local day. The invariant culture keeps the text the same when the device's
        // language or calendar changes, since it is compared as text.
        var today = Time.LocalNow.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        // The old date has to be compared before the next line replaces it. A third session on the
        // same day takes 2 to 3; the first on another day, or the first ever, gives 1.
        SetToPrefs(MetaDataKeys.DailySessionCount, GetLastRecordedDate() == today ? GetDailySessionCount() + 1 : 1);
        SetToPrefs(MetaDataKeys.LastRecordedDate, today);
    }

    /// <summary>
    /// Deletes the keys instead of writing zeros, so the session getters fall back to their default
    /// of 0. Lifetime and daily counts stay.
    /// </summary>
    public void FlushSession()
    {
        HeronLog.Log("OFFER", "Flush Session");
        foreach (var key in MetaDataKeys.OfSession)
            Settings.DeleteKey(key);
        Settings.Save();
    }

    /// <param name="result">'W' for a win, 'F' for a failure.</param>
    public void UpdateLastXLevelsFailCount(char result) =>
        SetToPrefs(
            MetaDataKeys.LastResults, string.Concat(GetLastXLevelsFailCount().Append(result).TakeLast(ResultsKept)));

    public int GetCurrentLevel() => GetFromPrefs(MetaDataKeys.CurrentLevel, 0);

    public string GetCurrentLevelId() => GetFromPrefs(MetaDataKeys.CurrentLevelId, "");

    public int GetLastLevel() => GetFromPrefs(MetaDataKeys.LastLevel, 0);

    public string GetLastLevelState() => GetFromPrefs(MetaDataKeys.LastLevelState, "");

    public string GetLastLevelId() => GetFromPrefs(MetaDataKeys.LastLevelId, "");

    /// <summary>
    /// Returns the letters themselves, oldest first, despite the name; a caller that wants the
    /// number of failures has to count each 'F'.
    /// </summary>
    public string GetLastXLevelsFailCount() => GetFromPrefs(MetaDataKeys.LastResults, "");

    public int GetLevelStartCount() => GetFromPrefs(MetaDataKeys.LevelStartCount, 0);

    public int GetLevelCompleteCount() => GetFromPrefs(MetaDataKeys.LevelCompleteCount, 0);

    public int GetTotalSessionCount() => GetFromPrefs(MetaDataKeys.TotalSessionCount, 0);

    public int GetTotalInterstitialCount() => GetFromPrefs(MetaDataKeys.InterstitialCount, 0);

    public int GetTotalRewardedCount() => GetFromPrefs(MetaDataKeys.RewardedCount, 0);

    /// <summary>
    /// Belongs to the last recorded date, so after midnight it still shows the earlier day's count
    /// until another session is counted.
    /// </summary>
    public int GetDailySessionCount() => GetFromPrefs(MetaDataKeys.DailySessionCount, 0);

    /// <summary>
    /// Empty before the first counted session, which never equals a date and so starts the daily
    /// count at 1.
    /// </summary>
    public string GetLastRecordedDate() => GetFromPrefs(MetaDataKeys.LastRecordedDate, "");

    public int GetSessionLevelStartCount() => GetFromPrefs(MetaDataKeys.SessionLevelStartCount, 0);

    public int GetSessionLevelCompleteCount() => GetFromPrefs(MetaDataKeys.SessionLevelCompleteCount, 0);

    public int GetSessionLevelFailCount() => GetFromPrefs(MetaDataKeys.SessionLevelFailCount, 0);

    /// <summary>
    /// Grows by the rule in LevelCounters.CountFailure, so it can be lower than the session's fail
    /// count.
    /// </summary>
    public int GetSessionLevelRecurringFailCount() => GetFromPrefs(MetaDataKeys.SessionRecurringFailCount, 0);

    public int GetSessionInterstitialCount() => GetFromPrefs(MetaDataKeys.SessionInterstitialCount, 0);

    public int GetSessionRewardedCount() => GetFromPrefs(MetaDataKeys.SessionRewardedCount, 0);
}

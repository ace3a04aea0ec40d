/*
 * Builds the records for level, advert, placement and money events and hands them to the core's
 * queue. Level and placement events pass through CustomEvent, which logs them, and then
 * QueueEvent, which fills in revenue and level id; AdEvent enters QueueEvent directly with its own
 * endpoint, and Transaction fills a record of its own. The core is looked up anew on each call, so
 * events that come before it exists are dropped and not kept for later. Level counters are updated
 * before that lookup, so they count even when the record is dropped.
 */
namespace Skyvolley.Sdk;

/// <summary>
/// Turns what happens in the game into queued records. Without a core they are dropped with a warning.
/// </summary>
public static class Heron
{
    public const string LEVEL_STARTED = "level_started";
    public const string LEVEL_COMPLETED = "level_completed";
    public const string LEVEL_FAILED = "level_failed";

    /// <summary>The level of an event that belongs to none.</summary>
    public const int NoLevel = -1;

    private const float SoundResetDelay = 3f;

    /// <summary>
    /// Holds null until the first handler is added and again after the last one is removed;
    /// LevelCompleted relies on that to tell whether anyone listens.
    /// </summary>
    private static readonly AppLocal<Action?> LevelWasCompleted = new();
    private static readonly AppLocal<Action?> FocusReturned = new();

    // Coins change hands while a run is on screen, so their records are made off the frame.
    private static readonly MadeAhead<TransactionData> BlankTransactions = new(static () => new TransactionData());

    public static event Action? OnLevelCompleted
    {
        add => LevelWasCompleted.Value += value;
        remove => LevelWasCompleted.Value -= value;
    }

    public static event Action? OnApplicationFocusTrue
    {
        add => FocusReturned.Value += value;
        remove => FocusReturned.Value -= value;
    }

    /// <param name="originalLevelId">Left empty, it is that of the level started last.</param>
    public static void Event(string type, int level, Params? parameters = null, string? originalLevelId = "") =>
        CustomEvent(type, level, originalLevelId, 0, parameters);

    public static void CustomEvent(string type, int level, string? originalLevelId, long levelTime, Params? param)
    {
        HeronLog.Log("EVENT", $"Event: {type}, Level: {level}, Parameters: {param}");
        QueueEvent(Endpoints.Event, type, level, originalLevelId, levelTime, param);
    }

    public static void LevelStarted(int level, string? originalLevelId, Params? parameters = null)
    {
        // Counted before the record is queued, and whether or not a core exists. A start has no
        // duration yet, so its level time is zero.
        LevelCounters.CountStart(level, originalLevelId);
        QueueLevelRecord(LEVEL_STARTED, "level_start", level, originalLevelId, 0, parameters);
    }

    public static void LevelCompleted(int level, string? originalLevelId, Params? parameters = null)
    {
        // Must come first: the count returns the level time that the record carries.
        var levelTime = LevelCounters.CountCompletion(level, originalLevelId);
        QueueLevelRecord(LEVEL_COMPLETED, "level_complete", level, originalLevelId, levelTime, parameters);
        // With no listener the method ends here, so the rate-us setting below is not looked up
        // either. Listeners run after the record has been queued.
        if (LevelWasCompleted.Value is not { } listeners)
            return;

        listeners.Raise();
        // NoLevel is the default and means that no level is configured. Comparing with it first
        // keeps a completion reported with level -1 from matching an absent setting.
        var rateUsLevel = RemoteConfig.GetInstance().GetInt("playrig_rate_us_show_on_level_completed", NoLevel);
        if (rateUsLevel != NoLevel && rateUsLevel == level)
            HeronLog.Log("RateUs", "RateUs only works on IOS");
    }

    public static void LevelFailed(int level, string? originalLevelId, Params? parameters = null)
    {
        var levelTime = LevelCounters.CountFailure(level, originalLevelId);
        QueueLevelRecord(LEVEL_FAILED, "level_failed", level, originalLevelId, levelTime, parameters);
    }

    public static void Transaction(string type, int level, long amount, long finalAmount, string source)
    {
        if (CoreOrWarning() is not { } core)
            return;

        // All five fields are assigned here, so none of them keeps the value of the blank.
        var record = BlankTransactions.Take();
        (record.type, record.level, record.amount, record.final_amount, record.source) =
            (type, level, amount, finalAmount, source);
        core.Queue(Endpoints.Transaction, BaseData.ForCurrentSession(record));
        // The third number is the balance before the change: an amount of 50 that leads to a final
        // amount of 150 is passed on as 100.
        core.QuillonPublishingHeronAdapter?.LogGameEconomyEvent(
            source, type, amount, finalAmount - amount, finalAmount);
    }

    /// <summary>
    /// Whether an advert event would be logged or queued now. While it is not, its text need not even be written.
    /// </summary>
    public static bool IsAdEventHeard => HeronLog.IsRead || AsksForAdCallbacks;

    /// <summary>
    /// False as well while the core, its open response or the advert configuration is still null,
    /// so advert events before that answer are not queued.
    /// </summary>
    private static bool AsksForAdCallbacks => HeronCore.Instance?.openResponse?.ad_config is { ad_callback_logs: true };

    /// <summary>Queued only when the server has asked for advert callback logs.</summary>
    public static void AdEventV2(string type, string json)
    {
        HeronLog.Log("AD", $"Event: {type} JSON: {json}");
        // The level is sent as -1, but the empty level id makes QueueEvent fill in the id of the
        // current level. A type "shown" is queued as "AdEvent_shown".
        if (AsksForAdCallbacks)
            AdEvent("AdEvent_" + type, NoLevel, "", 0, Params.New().CustomString(json));
    }

    public static void AdEvent(string type, int level, string? originalLevelId, long levelTime, Params? param) =>
        QueueEvent(Endpoints.AdEvent, type, level, originalLevelId, levelTime, param);

    /// <summary>
    /// Goes out through Event, so the record is posted to the endpoint of ordinary events, not the
    /// one AdEvent uses, and with a level time of zero.
    /// </summary>
    public static void InterstitialEvent(
        string eventType, HeronLevel level, string? source, string? adUuid, int result, string? mediationInfo) =>
        PlacementEvent(
            eventType, level, Params.New().Set("ad_placement_source", source), adUuid, result, mediationInfo);

    public static void RewardedEvent(
        string eventType,
        HeronLevel level,
        string? category,
        string? source,
        string? item,
        string? adUuid,
        int result,
        string? mediationInfo)
    {
        var placement = Params.New()
            .Set("ad_placement_category", category)
            .Set("ad_placement_source", source)
            .Set("ad_placement_item", item);
        PlacementEvent(eventType, level, placement, adUuid, result, mediationInfo);
    }

    /// <summary>Whether the remote sound fix is on. While it is off, the sound reset routine ends at once.</summary>
    public static bool IsSoundFixEnabled => HeronCore.Instance is { isSoundFixEnabled: true };

    /// <summary>A routine that restarts the audio after an advert, where the remote sound fix is on.</summary>
    public static IEnumerator<Wait> ResetSoundWithDelay()
    {
        // As this is an iterator, the switch is read when the routine first runs, not when the
        // method is called. It is not read again after the wait, so a reset under way is carried
        // out even if the switch goes off meanwhile.
        if (!IsSoundFixEnabled)
            yield break;

        yield return Wait.Seconds(SoundResetDelay);
        Audio.Output.Reset();
    }

    public static void MapParams(Params param, EventData ev) => ev.Take(param);

    internal static void RaiseFocusReturned() => FocusReturned.Value.Raise();

    private static void PlacementEvent(
        string type, HeronLevel level, Params placement, string? adUuid, int result, string? mediationInfo)
    {
        // The bar is written even when a part is null: no mediation info and the id "a1" give
        // "|a1". Whoever splits this text can count on the separator.
        placement.Set("mediation_info", $"{mediationInfo}|{adUuid}").Set("result", result);
        Event(type, level.level, placement, level.original_level);
    }

    private static void QueueLevelRecord(
        string type, string advertEvent, int level, string? originalLevelId, long levelTime, Params? parameters)
    {
        CustomEvent(type, level, originalLevelId, levelTime, parameters);
        // The advert adapter is told after the record is queued, and only of the level number; the
        // caller's parameters and the level time are not passed to it.
        HeronCore.Instance?.HeronAdsAdapter?.TrackEvent(
            advertEvent, new Dictionary<string, string> { ["value"] = Utils.Decimal(level) });
    }

    private static void QueueEvent(string path, string type, int level, string? levelId, long levelTime, Params? param)
    {
        if (CoreOrWarning() is not { } core)
            return;

        var record = EventData.CreateEventData();
        record.type = type;
        record.level = level;
        record.ltv = LtvManager.GetInstance().LifeTimeRevenue;
        // Null and empty are treated alike, and both take the id from MonitoringUtils. The level
        // number is not replaced with it, so the record can pair the caller's number with the id
        // of the current level.
        record.level_id = string.IsNullOrEmpty(levelId)
            ? MonitoringUtils.GetInstance().currentLevel.original_level
            : levelId;
        record.level_time = levelTime;
        if (param is not null)
            MapParams(param, record);
        // Queued last, once every field is set: a queued record's text may be written later on
        // another thread, so the record must not change from here on.
        core.Queue(path, record);
    }

    /// <summary>
    /// Callers must stop on null. The warning is logged at each call without a core, so there is
    /// one for each dropped record.
    /// </summary>
    private static HeronCore? CoreOrWarning()
    {
        if (HeronCore.Instance is null)
            Log.Warning("The Heron SDK is not working: its core object must be placed in the first scene.");
        return HeronCore.Instance;
    }
}

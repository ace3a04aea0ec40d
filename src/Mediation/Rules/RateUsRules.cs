/*
 * Decides when a rating request is due and sends the outcome as an event. InitRateUs, which only
 * logs unless IsRateUsEnabled is set before it, loads the settings and thereby picks the path:
 * with the incremental logic a loop asks at intervals, with the level-based one OnLevelCompleted
 * asks. Both paths meet in RequestOrReport, which needs the level and the timer to agree and
 * otherwise reports the refusal.
 */
using Skyvolley.Sdk;
using static Skyvolley.Mediation.DisplayRules;

namespace Skyvolley.Mediation;

/// <summary>
/// When to ask for a rating, for games that leave that to the advert manager. The rules only report: they have no
/// prompt to show, so they never have a last showing to count from.
/// </summary>
public sealed class RateUsRules
{
    private const string RateUsEventPrefix = "RateUsEvent";
    private const int DefaultDisplayInterval = 100000;
    private const float LastTimeRateUsDisplayed = 0f;

    private readonly DelayLock firstRateUsDelay = new();
    private string? rateUsShowLogic;
    private int rateUsDisplayInterval;
    private int firstRateUsLevelToDisplay;
    private int rateUsLevelFrequency;
    private float timeSinceLastRateUsDisplayed;

    /// <summary>Off in this game, which asks for its own reviews.</summary>
    public bool IsRateUsEnabled { get; set; }

    public void InitRateUs()
    {
        Log("Initializing RateUs functionality");
        if (!IsRateUsEnabled)
        {
            Log("Rate Us disabled via remote config");
            return;
        }

        var remote = RemoteConfig.GetInstance();
        rateUsDisplayInterval = remote.GetInt("playrig_rate_us_display_interval", DefaultDisplayInterval);
        firstRateUsLevelToDisplay = remote.GetInt("playrig_rate_us_first_level_to_display", 10);
        rateUsLevelFrequency = remote.GetInt("playrig_rate_us_level_frequency", 100000);
        rateUsShowLogic = remote.Get("playrig_rate_us_display_logic", ShowLogicLevelBased);
        firstRateUsDelay.Start(remote.GetInt("playrig_rate_us_first_delay", 600));
        // Comes after the settings because the loop copies rateUsDisplayInterval as soon as it is
        // called. Nothing awaits the loop, and a second InitRateUs would start another beside it.
        if (rateUsShowLogic == ShowLogicIncremental)
            RepeatIncremental(remote.GetInt("playrig_rate_us_first_display_after_start", 600)).Forget();
    }

    public bool IsRateUsTimerReady(float realTimeSinceStartup)
    {
        if (firstRateUsDelay.IsLocked)
            return false;
        if (rateUsDisplayInterval == 0 || realTimeSinceStartup < rateUsDisplayInterval)
            return true;

        timeSinceLastRateUsDisplayed = realTimeSinceStartup - LastTimeRateUsDisplayed;
        return (int)(rateUsDisplayInterval - timeSinceLastRateUsDisplayed) <= 0;
    }

    /// <summary>
    /// A first level other than -1 decides alone: at 10, level 11 is the first to pass. The
    /// frequency counts only when the first level is -1.
    /// </summary>
    public bool IsRateUsLevelReady() =>
        !firstRateUsDelay.IsLocked && (firstRateUsLevelToDisplay, rateUsLevelFrequency) switch
        {
            (NoLevelRule, NoLevelRule) => true,
            (NoLevelRule, >= 0) => Core.Level.level >= rateUsLevelFrequency,
            _ => firstRateUsLevelToDisplay < Core.Level.level,
        };

    public void ShowRateUsLevelBased()
    {
        var isLevelReady = IsRateUsLevelReady();
        RequestOrReport(isLevelReady, Params.New().Set("is_level_ready", isLevelReady.ToString()));
    }

    public void ShowRateUsIncremental() => RequestOrReport(isLevelReady: true, Params.New());

    /// <summary>
    /// Called directly, this skips the level and timer checks.
    /// </summary>
    public void RequestRateUs()
    {
        Log("ShowRateUs called");
        Report("ShowCalled", Params.New());
        Log("Rate Us popup couldn't be shown");
    }

    internal void OnLevelCompleted()
    {
        // Until InitRateUs has run with the rules enabled the logic is null, so a finished level
        // asks for nothing.
        if (IsRateUsEnabled && rateUsShowLogic == ShowLogicLevelBased)
            ShowRateUsLevelBased();
    }

    private static void Log(string message) => HeronLog.Log("RATE-US", message);

    private async Task RepeatIncremental(int firstAfterSeconds)
    {
        // An interval of no time would ask in every frame.
        var interval = rateUsDisplayInterval;
        if (interval < 1)
        {
            // Only the local copy is replaced, so IsRateUsTimerReady still sees a configured 0 as
            // no wait.
            Log($"Display interval {interval} is no interval; asking every {DefaultDisplayInterval} s");
            interval = DefaultDisplayInterval;
        }

        // By default the first request comes after 600 seconds and the later ones 100000 seconds
        // apart.
        for (var seconds = firstAfterSeconds; ; seconds = interval)
        {
            await Loop.Delay(seconds, App.Current.Lifetime);
            ShowRateUsIncremental();
        }
    }

    private void RequestOrReport(bool isLevelReady, Params refusal)
    {
        // Tested even when the level refuses, as a level-based refusal reports both answers and
        // the test can refresh the elapsed time that Report sends.
        var isTimerReady = IsRateUsTimerReady((float)Time.Real);
        if (isLevelReady && isTimerReady)
        {
            RequestRateUs();
            return;
        }

        Log("LOCKED on ShowRateUs");
        Report("NotShowCalled", refusal.Set("is_timer_ready", isTimerReady.ToString()));
    }

    private void Report(string outcome, Params parameters) => Core.EventAtLevel(
        $"{RateUsEventPrefix}_{outcome}",
        parameters
            .Set("time_since_last_time_rate_us_displayed", timeSinceLastRateUsDisplayed)
            .Set("last_displayed_rate_us_time", LastTimeRateUsDisplayed));
}

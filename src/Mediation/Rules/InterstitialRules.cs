/*
 * Decides whether an interstitial may be shown now and reports each decision with the figures that
 * led to it. InitInterstitialRules loads the remote settings once; before that,
 * ShouldShowInterstitial answers InterstitialDisabled. The checks run from the enabling switch
 * through the ad-free days, the first delay and the timer to the level rules, and the first
 * refusal is the answer. OnInterstitialDisplayed has to follow each showing, because the timer and
 * the level spacing count from what it notes.
 */
using Skyvolley.Sdk;
using static Skyvolley.Mediation.DisplayRules;

namespace Skyvolley.Mediation;

/// <summary>When an interstitial would be in order, by play time, cool-down and level.</summary>
internal sealed class InterstitialRules(AdContext context)
{
    private const string LogFilter = "INTERSTITIAL-RULES";

    private readonly DelayLock firstInterstitialDelay = new();
    private bool rulesInitialized;
    private bool isInterstitialEnabled;
    private string? interShowLogic;
    private int interstitialDisplayInterval;
    private int firstLevelToDisplay;
    private int levelFrequency;
    private int firstInterDisplayTimeAfterStart;
    /// <summary>
    /// Null until this object has been told of a showing; until then IsTimerReady has no cool-down
    /// to measure.
    /// </summary>
    private float? lastTimeAdDisplayed;
    private int lastLevelAdDisplayed;

    private static int Level => Core.Level.level;

    public void InitInterstitialRules()
    {
        if (rulesInitialized)
            return;

        rulesInitialized = true;
        HeronLog.Log(LogFilter, "Initializing Interstitial Rules");
        var remote = RemoteConfig.GetInstance();
        interstitialDisplayInterval = remote.GetInt("playrig_ads_interstitial_display_interval", 60);
        firstLevelToDisplay = remote.GetInt("playrig_ads_interstitial_first_level_to_display", 15);
        levelFrequency = remote.GetInt("playrig_ads_interstitial_level_frequency", 2);
        interShowLogic = remote.Get("playrig_ads_display_logic", ShowLogicLevelBased);
        firstInterDisplayTimeAfterStart = remote.GetInt("playrig_ads_interstitial_first_int_display_after_start", 90);
        isInterstitialEnabled = remote.GetBool("playrig_interstitial_enabled", true);
        firstInterstitialDelay.Start(remote.GetInt("playrig_ads_first_interstitial_delay", 0));
    }

    public void OnInterstitialDisplayed() => (lastTimeAdDisplayed, lastLevelAdDisplayed) = ((float)Time.Real, Level);

    public AdShowResult ShouldShowInterstitial()
    {
        // Read once, so that the check and the event's figures rest on the same moment.
        var now = (float)Time.Real;
        var result = !isInterstitialEnabled ? AdShowResult.InterstitialDisabled
            : context.IsAdFreeDay ? AdShowResult.AdFreePeriod
            : firstInterstitialDelay.IsLocked ? AdShowResult.FirstDelayLock
            : !IsTimerReady(now) ? AdShowResult.TimerCooldown
            : CheckLevelRules();

        var parameters = Params.New()
            .Set("result", result.ToString())
            .Set("display_logic", interShowLogic ?? "unknown")
            .Set("level", Level)
            .Set("time_since_start", (int)now);
        Core.EventAtLevel("ads_interstitial_rule_check", WithReason(parameters, result, now));
        return result;
    }

    private bool IsTimerReady(float now)
    {
        if (interstitialDisplayInterval == 0)
            return true;
        // Before the first showing only the incremental logic waits, by default until the clock
        // reaches 90 seconds.
        if (lastTimeAdDisplayed is not { } last)
            return interShowLogic != ShowLogicIncremental || now >= firstInterDisplayTimeAfterStart;

        // The cast drops the fraction: at an interval of 60, 59.5 seconds since the last advert
        // leave 0.5, which becomes 0 and counts as ready.
        var secondsLeft = (int)(interstitialDisplayInterval - (now - last));
        if (secondsLeft > 0)
            HeronLog.Log(LogFilter, $"TimerLock: Still in interval: {secondsLeft}");
        return secondsLeft <= 0;
    }

    /// <summary>
    /// A negative setting turns its rule off. With the defaults 15 and 2, level 15 is refused and
    /// 16 passes; after a showing at 16, level 17 is only one level on and refused, and 18 passes.
    /// </summary>
    private AdShowResult CheckLevelRules() =>
        interShowLogic != ShowLogicLevelBased ? AdShowResult.Allowed
        : firstLevelToDisplay >= 0 && firstLevelToDisplay >= Level ? AdShowResult.LevelNotReached
        : levelFrequency >= 0 && Level - lastLevelAdDisplayed < levelFrequency ? AdShowResult.LevelFrequency
        : AdShowResult.Allowed;

    /// <summary>
    /// The time since the last advert is -1 when the incremental start wait refused, as there is no
    /// showing yet to count from.
    /// </summary>
    private Params WithReason(Params parameters, AdShowResult result, float now) => result switch
    {
        AdShowResult.AdFreePeriod => parameters.WithAdFreePeriod(),
        AdShowResult.TimerCooldown => parameters
            .Set("time_since_last_ad", (int?)(now - lastTimeAdDisplayed) ?? -1)
            .Set("display_interval", interstitialDisplayInterval),
        AdShowResult.LevelNotReached => parameters.Set("first_level_to_display", firstLevelToDisplay),
        AdShowResult.LevelFrequency => parameters
            .Set("level_frequency", levelFrequency)
            .Set("levels_since_last_ad", Level - lastLevelAdDisplayed),
        AdShowResult.FirstDelayLock => parameters.Set("first_delay_remaining", firstInterstitialDelay.RemainingSeconds),
        AdShowResult.InterstitialDisabled => parameters.Set("playrig_interstitial_enabled", 0),
        _ => parameters,
    };
}

using Skyvolley.Sdk;
using static Skyvolley.Mediation.DisplayRules;

namespace Skyvolley.Mediation;

/// <summary>When an interstitial would be in order, by play time, cool-down and level.</summary>
internal sealed class InterstitialRules(AdContext context)
{
    private const string LogFilter = "INTERSTITIAL-RULES";

    private readonly DelayLock firstDelay = new();
    private bool isInitialized;
    private bool isEnabled;
    private string? showLogic;
    private int displayInterval;
    private int firstLevel;
    private int levelFrequency;
    private int firstDisplayAfterStart;
    private float? lastDisplayTime;
    private int lastDisplayLevel;

    private static int Level => Core.Level.level;

    public void InitInterstitialRules()
    {
        if (isInitialized)
            return;

        isInitialized = true;
        HeronLog.Log(LogFilter, "Initializing Interstitial Rules");
        var remote = RemoteConfig.GetInstance();
        displayInterval = remote.GetInt("playrig_ads_interstitial_display_interval", 60);
        firstLevel = remote.GetInt("playrig_ads_interstitial_first_level_to_display", 15);
        levelFrequency = remote.GetInt("playrig_ads_interstitial_level_frequency", 2);
        showLogic = remote.Get("playrig_ads_display_logic", ShowLogicLevelBased);
        firstDisplayAfterStart = remote.GetInt("playrig_ads_interstitial_first_int_display_after_start", 90);
        isEnabled = remote.GetBool("playrig_interstitial_enabled", true);
        firstDelay.Start(remote.GetInt("playrig_ads_first_interstitial_delay", 0));
    }

    public void OnInterstitialDisplayed() => (lastDisplayTime, lastDisplayLevel) = ((float)Time.Real, Level);

    public AdShowResult ShouldShowInterstitial()
    {
        var now = (float)Time.Real;
        var result = !isEnabled ? AdShowResult.InterstitialDisabled
            : context.IsAdFreeDay ? AdShowResult.AdFreePeriod
            : firstDelay.IsLocked ? AdShowResult.FirstDelayLock
            : !IsTimerReady(now) ? AdShowResult.TimerCooldown
            : CheckLevelRules();

        var parameters = Params.New()
            .Set("result", result.ToString())
            .Set("display_logic", showLogic ?? "unknown")
            .Set("level", Level)
            .Set("time_since_start", (int)now);
        Core.EventAtLevel("ads_interstitial_rule_check", WithReason(parameters, result, now));
        return result;
    }

    private bool IsTimerReady(float now)
    {
        if (displayInterval == 0)
            return true;
        if (lastDisplayTime is not { } last)
            return showLogic != ShowLogicIncremental || now >= firstDisplayAfterStart;

        var secondsLeft = (int)(displayInterval - (now - last));
        if (secondsLeft > 0)
            HeronLog.Log(LogFilter, $"TimerLock: Still in interval: {secondsLeft}");
        return secondsLeft <= 0;
    }

    private AdShowResult CheckLevelRules() =>
        showLogic != ShowLogicLevelBased ? AdShowResult.Allowed
        : firstLevel >= 0 && firstLevel >= Level ? AdShowResult.LevelNotReached
        : levelFrequency >= 0 && Level - lastDisplayLevel < levelFrequency ? AdShowResult.LevelFrequency
        : AdShowResult.Allowed;

    private Params WithReason(Params parameters, AdShowResult result, float now) => result switch
    {
        AdShowResult.AdFreePeriod => parameters.WithAdFreePeriod(),
        AdShowResult.TimerCooldown => parameters
            .Set("time_since_last_ad", (int?)(now - lastDisplayTime) ?? -1)
            .Set("display_interval", displayInterval),
        AdShowResult.LevelNotReached => parameters.Set("first_level_to_display", firstLevel),
        AdShowResult.LevelFrequency => parameters
            .Set("level_frequency", levelFrequency)
            .Set("levels_since_last_ad", Level - lastDisplayLevel),
        AdShowResult.FirstDelayLock => parameters.Set("first_delay_remaining", firstDelay.RemainingSeconds),
        AdShowResult.InterstitialDisabled => parameters.Set("playrig_interstitial_enabled", 0),
        _ => parameters,
    };
}

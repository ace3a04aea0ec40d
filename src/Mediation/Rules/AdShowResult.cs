using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>The answer of a rule check. Servers read the names.</summary>
public enum AdShowResult
{
    Allowed,
    AdFreePeriod,
    TimerCooldown,
    LevelNotReached,
    LevelFrequency,
    FirstDelayLock,
    BannerDelayLock,
    InterstitialDisabled,
    BannerDisabled,
}

/// <summary>What the interstitial, banner and rate-us rules share.</summary>
internal static class DisplayRules
{
    public const string ShowLogicLevelBased = "level_based";
    public const string ShowLogicIncremental = "incremental";

    /// <summary>A level setting with this value is no rule.</summary>
    public const int NoLevelRule = -1;

    public static Params WithAdFreePeriod(this Params parameters) => parameters
        .Set("days_since_install", HeronCore.Instance?.DaysSinceInstall ?? 0)
        .Set("ad_free_days", HeronCore.AdFreeDays);
}

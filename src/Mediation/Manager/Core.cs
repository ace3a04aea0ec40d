using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>The SDK core as adverts see it: a missing core, or section of its open answer, reads as defaults.</summary>
internal static class Core
{
    public static OpenResponse? OpenResponse => HeronCore.Instance?.openResponse;

    public static AdConfig AdConfig => OpenResponse?.ad_config ?? new AdConfig();

    public static bool AreAdsDisabled => OpenResponse?.internal_config?.ads_disabled ?? false;

    public static HeronLevel Level => MonitoringUtils.GetInstance().currentLevel;

    public static long SecondsPlayed => (HeronCore.Instance?.timeSpend ?? 0) / TimeSpan.MillisecondsPerSecond;

    public static void Event(string name, Params? parameters = null) => Heron.Event(name, Heron.NoLevel, parameters);

    public static void EventAtLevel(string name, Params parameters) => Heron.Event(name, Level.level, parameters);
}

namespace Skyvolley.Sdk;

public static class RuleVariables
{
    /// <summary>What every rule from the server may ask about the player. The caller adds its own variables.</summary>
    public static Dictionary<string, object?> OfPlayer()
    {
        var counters = MetaDataUtils.GetInstance();
        return new()
        {
            ["level"] = counters.GetCurrentLevel(),
            ["totalInterstitialCount"] = counters.GetTotalInterstitialCount(),
            ["totalRewardedCount"] = counters.GetTotalRewardedCount(),
            ["timespend"] = Utils.ReadLongFromFile(HeronFiles.TimeSpent, 0) / TimeSpan.MillisecondsPerMinute,
            ["ltv"] = LtvManager.GetInstance().LifeTimeRevenue,
        };
    }
}

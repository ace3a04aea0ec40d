using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>The SDK core's way to the lifetime-value store.</summary>
public sealed class CorvaneHeronManager : IRedirevEroHeronAdapter
{
    public void LogLtv(float usdPrice, bool isCvServiceEnabled) => LtvManager.GetInstance().UpdateRevenue(usdPrice);

    public void LogIapLtv(float usdPrice) => LtvManager.GetInstance().UpdateIapRevenue(usdPrice);
}

/// <summary>The SDK core's way to the advert manager and the mediation SDK.</summary>
public sealed class HeronAdsManager : IHeronAdsAdapter
{
    public void StartAdManager() => CVAdvertisementManager.Instance.InitInternal();

    public void TrackEvent(string eventName, IReadOnlyDictionary<string, string>? parameters) =>
        AdPlatform.Current.Mediation.TrackEvent(eventName, parameters);
}

/// <summary>Runs once, after the first scene has loaded.</summary>
public static class RedirevEroLoad
{
    public static void FirstSceneLoading() => HeronModule.Load("RedirevEro", new CorvaneHeronManager());
}

/// <inheritdoc cref="RedirevEroLoad"/>
public static class HeronAdsLoad
{
    public static void FirstSceneLoading() => HeronModule.Load("Heron-Ads", new HeronAdsManager());
}

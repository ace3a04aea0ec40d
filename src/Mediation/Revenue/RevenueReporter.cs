using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>Tells everyone who counts revenue about each paid impression.</summary>
internal sealed class RevenueReporter(AdAdapters adapters)
{
    public const string Currency = "USD";

    private RevenueForwardingUtils? forwarder;
    private LtvManager? lifetimeValue;

    public void Init()
    {
        var remote = RemoteConfig.GetInstance();
        forwarder = RevenueForwardingUtils.GetInstance(
            remote.GetDouble("rev_fw_threshold", 1000.0), remote.GetInt("rev_fw_frequency_percentage", 10));
        lifetimeValue = LtvManager.GetInstance();
    }

    /// <param name="currentRecord">Gives the format's placement record; the banner has none.</param>
    public void Listen(IAdUnits units, AdFormat format, Func<PlacementRecord>? currentRecord = null)
    {
        // The SDK pays on a thread of its own, which knows nothing of this app.
        var app = App.Current;
        units.RevenuePaid += (_, info) => OnImpressionTrackedEvent(app, info, format, currentRecord);
    }

    private static Dictionary<string, string> AttributionParameters(
        AdInfo info, AdFormat format, PlacementRecord? record)
    {
        Dictionary<string, string> parameters = new()
        {
            ["ad_format"] = format.Text,
            ["network_placement"] = info.NetworkPlacement,
            ["creative_id"] = info.CreativeId,
        };
        foreach (var (key, value) in record?.AttributionParameters ?? [])
            parameters[key] = value ?? "";
        return parameters;
    }

    /// <summary>Runs on whichever thread the SDK pays on.</summary>
    private void OnImpressionTrackedEvent(
        App app, AdInfo info, AdFormat format, Func<PlacementRecord>? currentRecord) =>
        CVAdvertisementManager.ExecuteOnMainThread(app, () => LogRevenue(info, format, currentRecord?.Invoke()));

    private void LogRevenue(AdInfo info, AdFormat format, PlacementRecord? record)
    {
        if (adapters.Attribution is not { } attribution)
            return;

        record?.Impression();
        attribution.TrackAdRevenue(
            attribution.AppLovinMAXRevenueSource, info.Revenue, Currency, info.NetworkName, info.AdUnitId,
            info.Placement, info.AdFormat, info.AdUnitId, AttributionParameters(info, format, record));
        forwarder?.UpdateRevenue(info);
        lifetimeValue?.UpdateRevenue((float)info.Revenue);
        LogToAnalytics(info, format);
        adapters.SocialNetwork?.LogAppEvent(
            "AdImpression", (float)info.Revenue, new Dictionary<string, object?> { ["fb_currency"] = Currency });
        adapters.Publishing?.LogAdImpressionEvent(
            info.AdUnitId, record?.adUuid, format.Code, info.NetworkName, info.NetworkPlacement, info.Revenue,
            info.RevenuePrecision);
    }

    private void LogToAnalytics(AdInfo info, AdFormat format)
    {
        Dictionary<string, object?> parameters = new()
        {
            ["ad_platform"] = "applovin_max",
            ["ad_source"] = info.NetworkName,
            ["ad_unit_name"] = info.AdUnitId,
            ["ad_format"] = format.Text,
            ["value"] = info.Revenue,
            ["currency"] = Currency,
        };
        adapters.Analytics?.LogEvent("ad_impression", parameters);
        adapters.Analytics?.LogEvent("custom_ad_impression", parameters);
    }
}

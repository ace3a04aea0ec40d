using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>Tells everyone who counts revenue about each paid impression.</summary>
internal sealed class RevenueReporter(AdAdapters adapters)
{
    public const string Currency = "USD";

    private const double DefaultThreshold = 1000.0;
    private const int DefaultShare = 10;

    private RevenueForwardingUtils? forwarder;
    private LtvManager? lifetimeValue;

    public void Init()
    {
        // A negative threshold or share would forward every impression, as if each were a purchase.
        var remote = RemoteConfig.GetInstance();
        forwarder = RevenueForwardingUtils.GetInstance(
            remote.GetDouble("rev_fw_threshold", DefaultThreshold) is >= 0 and var threshold ? threshold : DefaultThreshold,
            remote.GetInt("rev_fw_frequency_percentage", DefaultShare) is >= 0 and var share ? share : DefaultShare);
        lifetimeValue = LtvManager.GetInstance();
    }

    /// <param name="currentRecord">Gives the format's placement record; the banner has none.</param>
    public void Listen(IAdUnits units, AdFormat format, Func<PlacementRecord>? currentRecord = null)
    {
        // The SDK pays on a thread of its own, which knows nothing of this app.
        var app = App.Current;
        units.RevenuePaid += (_, info) => OnImpressionTrackedEvent(app, info, format, currentRecord);
    }

    /// <summary>Runs on whichever thread the SDK pays on.</summary>
    private void OnImpressionTrackedEvent(
        App app, AdInfo info, AdFormat format, Func<PlacementRecord>? currentRecord) =>
        CVAdvertisementManager.ExecuteOnMainThread(app, new Impression(this, info, format, currentRecord).Report);

    private void LogRevenue(Impression impression, PlacementRecord? record)
    {
        if (adapters.Attribution is not { } attribution)
            return;

        var info = impression.Info;
        record?.Impression();
        if (!LtvManager.IsCountable(info.Revenue))
        {
            // Every sink adds the revenue up, and one such value would spoil its sum for good.
            Log.Warning($"A {impression.Format.Text} impression paid {info.Revenue}, which is reported to nobody.");
            return;
        }

        record?.AddAttributionParameters(impression.Attribution);
        attribution.TrackAdRevenue(
            attribution.AppLovinMAXRevenueSource, info.Revenue, Currency, info.NetworkName, info.AdUnitId,
            info.Placement, info.AdFormat, info.AdUnitId, impression.Attribution);
        forwarder?.UpdateRevenue(info);
        lifetimeValue?.UpdateRevenue((float)info.Revenue);
        adapters.Analytics?.LogEvent("ad_impression", impression.Analytics);
        adapters.Analytics?.LogEvent("custom_ad_impression", impression.Analytics);
        adapters.SocialNetwork?.LogAppEvent("AdImpression", (float)info.Revenue, impression.SocialNetwork);
        adapters.Publishing?.LogAdImpressionEvent(
            info.AdUnitId, record?.adUuid, impression.Format.Code, info.NetworkName, info.NetworkPlacement,
            info.Revenue, info.RevenuePrecision);
    }

    /// <summary>
    /// One paid impression on its way to the main thread. Its maps are made where the SDK pays, so that the frame
    /// that reports it only adds the placement's part; the sinks are still called on the main thread alone.
    /// </summary>
    private sealed class Impression(
        RevenueReporter reporter, AdInfo info, AdFormat format, Func<PlacementRecord>? currentRecord)
    {
        public AdInfo Info => info;

        public AdFormat Format => format;

        /// <summary>Has room for the placement record's keys, so that adding them takes no memory.</summary>
        public Dictionary<string, string> Attribution { get; } =
            new(3 + PlacementRecord.MostAttributionParameters)
            {
                ["ad_format"] = format.Text,
                ["network_placement"] = info.NetworkPlacement,
                ["creative_id"] = info.CreativeId,
            };

        public Dictionary<string, object?> Analytics { get; } = new(6)
        {
            ["ad_platform"] = "applovin_max",
            ["ad_source"] = info.NetworkName,
            ["ad_unit_name"] = info.AdUnitId,
            ["ad_format"] = format.Text,
            ["value"] = info.Revenue,
            ["currency"] = Currency,
        };

        public Dictionary<string, object?> SocialNetwork { get; } = new(1) { ["fb_currency"] = Currency };

        public void Report() => reporter.LogRevenue(this, currentRecord?.Invoke());
    }
}

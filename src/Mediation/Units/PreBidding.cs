using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

internal static class PreBidding
{
    public static void Start(this IPreBidSdk preBid, string appId) =>
        preBid.Initialize(appId, new PreBidOptions("mediation", UsesCustomMraidPolicy: true, ["1.0", "2.0", "3.0"]));
}

/// <summary>
/// Asks for a bid, hands the answer to the unit, good or bad, and then loads it. One is kept for each format, with
/// its handlers, so that a bid makes no closures.
/// </summary>
internal sealed class BidThenLoad
{
    private readonly string logName;
    private readonly IAdUnits units;
    private readonly Action<string> load;
    private readonly Action<BidResponse> onBid;
    private readonly Action<BidError> onNoBid;

    // The units whose bids are not yet answered, in the order asked. The banner always bids for its one unit, and a
    // full-screen format bids only for its first request, so the order in which the answers come does not matter.
    private readonly Queue<string> waiting = new(2);

    /// <param name="load">Loads the unit whose bid has been answered.</param>
    public BidThenLoad(string logName, IAdUnits units, Action<string> load)
    {
        (this.logName, this.units, this.load) = (logName, units, load);
        (onBid, onNoBid) = (OnBid, OnNoBid);
    }

    public void Request(IPreBidSdk preBid, BidRequest request, string adUnitId)
    {
        waiting.Enqueue(adUnitId);
        preBid.RequestBid(request, onBid, onNoBid);
    }

    private void OnBid(BidResponse response)
    {
        HeronLog.Log(LogFilters.PreBid, $"{logName} success: {response}");
        Finish("amazon_ad_response", response.Payload);
    }

    private void OnNoBid(BidError error)
    {
        HeronLog.Log(LogFilters.PreBid, $"{logName} failed: {error.Message}");
        Finish("amazon_ad_error", error);
    }

    private void Finish(string parameter, object value)
    {
        var adUnitId = waiting.Dequeue();
        units.SetLocalExtraParameter(adUnitId, parameter, value);
        load(adUnitId);
    }
}

using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

internal static class PreBidding
{
    public static void Start(this IPreBidSdk preBid, string appId) =>
        preBid.Initialize(appId, new PreBidOptions("mediation", UsesCustomMraidPolicy: true, ["1.0", "2.0", "3.0"]));

    /// <summary>Asks for a bid, hands the answer to the unit, good or bad, and then loads it.</summary>
    public static void BidThenLoad(
        this IPreBidSdk preBid, BidRequest request, string logName, IAdUnits units, string adUnitId, Action load)
    {
        preBid.RequestBid(
            request,
            response =>
            {
                HeronLog.Log(LogFilters.PreBid, $"{logName} success: {response}");
                Finish("amazon_ad_response", response.Payload);
            },
            error =>
            {
                HeronLog.Log(LogFilters.PreBid, $"{logName} failed: {error.Message}");
                Finish("amazon_ad_error", error);
            });

        void Finish(string parameter, object value)
        {
            units.SetLocalExtraParameter(adUnitId, parameter, value);
            load();
        }
    }
}

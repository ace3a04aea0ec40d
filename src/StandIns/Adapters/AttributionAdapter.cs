/*
 * Fills the core's attribution slot by noting calls under one module name, and answers the request
 * for an id with a fixed string. The deep link callback taken at the start is neither noted nor
 * called, so no deep link reaches the game by this way.
 */
using Skyvolley.Sdk;

namespace Skyvolley.StandIns;

internal sealed class AttributionAdapter(Outbox? outbox) : SilentAdapter("Attribution", outbox), IAdjustHeronAdapter
{
    public string IronSourceAdRevenueSource => "compatibility_mediation";

    public string AppLovinMAXRevenueSource => "mediation";

    // The app key is a secret, and is not noted.
    public void InitAdjust(
        string appKey, bool isCvUpdateServiceEnabled, Action<string>? deepLinkCallback, bool isLowerThanIos145) =>
        Note([isCvUpdateServiceEnabled, isLowerThanIos145]);

    public void TrackAdjustEvent(string token) => Note([token]);

    public void SetTrackThirdPartySharing(bool isEea, bool adPersonalizationStatus, bool adUserDataStatus) =>
        Note([isEea, adPersonalizationStatus, adUserDataStatus]);

    /// <summary>
    /// Notes one value where the longer overload notes three, so the length of the note tells the
    /// two apart.
    /// </summary>
    public void SetTrackThirdPartySharing(bool isEea) => Note([isEea]);

    public void SetTrackThirdPartySharingForCcpa(bool enabled) => Note([enabled]);

    public void TrackAdRevenue(
        string source,
        double revenue,
        string currency,
        string? network,
        string? unit,
        string? placement,
        string? format,
        string? adUnitId,
        IReadOnlyDictionary<string, string>? extraParams)
    {
        // Without the guard, the nine-item list would be built and the revenue boxed even when
        // nothing is noted.
        if (IsNoting)
            Note([source, revenue, currency, network, unit, placement, format, adUnitId, extraParams]);
    }

    public void GetAdid(Action<string> callback) => Answer(() => callback("offline-attribution"));

    public void AddSessionCallbackParameter(string key, string value) => Note([key, value]);
}

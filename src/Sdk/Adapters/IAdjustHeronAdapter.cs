/*
 * Links the SDK to the attribution service, carrying event tokens, advert revenue and the player's
 * sharing choices. CorvaneEventUtils sends milestone tokens through it, and HeronComplianceManager
 * passes on the CCPA answer. Both call it through a core slot that may be null, in which case
 * nothing is sent.
 */
namespace Skyvolley.Sdk;

/// <summary>Attribution.</summary>
public interface IAdjustHeronAdapter : IHeronAdapter
{
    string IronSourceAdRevenueSource { get; }

    string AppLovinMAXRevenueSource { get; }

    void InitAdjust(
        string appKey, bool isCvUpdateServiceEnabled, Action<string>? deepLinkCallback, bool isLowerThanIos145);

    /// <summary>
    /// CorvaneEventUtils.SendToAdjust stops null and empty tokens before they get here.
    /// </summary>
    void TrackAdjustEvent(string token);

    void SetTrackThirdPartySharing(bool isEea, bool adPersonalizationStatus, bool adUserDataStatus);

    void SetTrackThirdPartySharing(bool isEea);

    void SetTrackThirdPartySharingForCcpa(bool enabled);

    void TrackAdRevenue(
        string source,
        double revenue,
        string currency,
        string? network,
        string? unit,
        string? placement,
        string? format,
        string? adUnitId,
        IReadOnlyDictionary<string, string>? extraParams);

    /// <summary>The attribution id may come at once, later, or never.</summary>
    void GetAdid(Action<string> callback);

    void AddSessionCallbackParameter(string key, string value);
}

/*
 * Reports the steps of an advert from load to impression, click or failure, together with the
 * terms dialog and changes in the game's economy. The advert methods take an impression id, by
 * which the events of one advert can be matched. HeronComplianceManager.AcceptTerms calls
 * LogAcceptTosEvent once the acceptance is stored and queued for the server.
 */
namespace Skyvolley.Sdk;

/// <summary>
/// Unknown is zero, so a format that was left unset does not pass for a banner.
/// </summary>
public enum QPAdFormat
{
    Unknown = 0,
    Banner = 1,
    Interstitial = 2,
    Rewarded = 3,
}

/// <summary>The parent company's publishing analytics.</summary>
public interface IQuillonPublishingHeronAdapter : IHeronAdapter
{
    string QuillonGameId { get; set; }

    string CorvaneUserId { get; set; }

    void Init();

    void LogAdjustInitializedEvent();

    void LogShowTosEvent();

    void LogAcceptTosEvent();

    void LogAdLoadEvent(string? impressionId);

    void LogAdLoadedEvent(string? impressionId, string? creativeId, long loadMs);

    void LogAdLoadedDetailsEvent(
        string? adUnitId, string? impressionId, string? networkName, QPAdFormat adFormat, double revenue);

    void LogAdLoadFailedEvent(string? impressionId, long loadMs, string? errorCode, string? errorMessage);

    void LogAdClickEvent(string? impressionId, string? creativeId, long loadMs);

    void LogAdFailedEvent(
        string? impressionId, string? creativeId, long loadMs, string? errorCode, string? errorMessage);

    void LogAdImpressionEvent(
        string? adUnitId,
        string? impressionId,
        QPAdFormat adFormat,
        string? networkAdaptor,
        string? networkPlacementId,
        double revenue,
        string? revenueAccuracy);

    /// <summary>
    /// The caller supplies the balances from before and after the change as well as the amount.
    /// </summary>
    void LogGameEconomyEvent(
        string action,
        string currency,
        long amount,
        long aggregateTotalStartingBalance,
        long aggregateTotalEndingBalance);
}

/*
 * Fills the core's publishing slot with notes alone: no method here answers or calls back. Methods
 * that carry numbers or an enum first ask IsNoting, while those with strings or nothing to pass
 * call Note directly. The two ids are plain storage, kept for whoever reads them.
 */
using Skyvolley.Sdk;

namespace Skyvolley.StandIns;

internal sealed class PublishingAdapter(Outbox? outbox)
    : SilentAdapter("Publishing", outbox), IQuillonPublishingHeronAdapter
{
    /// <summary>
    /// Starts as an empty string rather than null, and setting it is not noted.
    /// </summary>
    public string QuillonGameId { get; set; } = "";

    public string CorvaneUserId { get; set; } = "";

    public void Init() => Note([]);

    public void LogAdjustInitializedEvent() => Note([]);

    public void LogShowTosEvent() => Note([]);

    public void LogAcceptTosEvent() => Note([]);

    public void LogAdLoadEvent(string? impressionId) => Note([impressionId]);

    public void LogAdLoadedEvent(string? impressionId, string? creativeId, long loadMs)
    {
        // The list is built before Note is entered, so the guard has to stand here to spare the
        // array and the boxed loadMs.
        if (IsNoting)
            Note([impressionId, creativeId, loadMs]);
    }

    public void LogAdLoadedDetailsEvent(
        string? adUnitId, string? impressionId, string? networkName, QPAdFormat adFormat, double revenue)
    {
        // Both the format and the revenue would be boxed for the list.
        if (IsNoting)
            Note([adUnitId, impressionId, networkName, adFormat, revenue]);
    }

    public void LogAdLoadFailedEvent(string? impressionId, long loadMs, string? errorCode, string? errorMessage)
    {
        if (IsNoting)
            Note([impressionId, loadMs, errorCode, errorMessage]);
    }

    public void LogAdClickEvent(string? impressionId, string? creativeId, long loadMs)
    {
        if (IsNoting)
            Note([impressionId, creativeId, loadMs]);
    }

    public void LogAdFailedEvent(
        string? impressionId, string? creativeId, long loadMs, string? errorCode, string? errorMessage)
    {
        // The order of the values is the only thing that names them in the note, so keep it in
        // step with the parameters.
        if (IsNoting)
            Note([impressionId, creativeId, loadMs, errorCode, errorMessage]);
    }

    public void LogAdImpressionEvent(
        string? adUnitId,
        string? impressionId,
        QPAdFormat adFormat,
        string? networkAdaptor,
        string? networkPlacementId,
        double revenue,
        string? revenueAccuracy)
    {
        if (IsNoting)
            Note([adUnitId, impressionId, adFormat, networkAdaptor, networkPlacementId, revenue, revenueAccuracy]);
    }

    public void LogGameEconomyEvent(
        string action,
        string currency,
        long amount,
        long aggregateTotalStartingBalance,
        long aggregateTotalEndingBalance)
    {
        // Three balances and amounts of type long would be boxed here for each event.
        if (IsNoting)
            Note([action, currency, amount, aggregateTotalStartingBalance, aggregateTotalEndingBalance]);
    }
}

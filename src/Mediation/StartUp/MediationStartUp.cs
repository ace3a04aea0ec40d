/*
 * Configures the mediation SDK once, starts it, and announces readiness after the SDK reports
 * back. InitMediation sets keys, parameters and segments before calling Initialize, then attaches
 * the callbacks and consent handlers. The Initialized event leads to OnSdkInitializedEvent, which
 * starts loading and launches the routine that raises the game's own event. Two routines deal with
 * the attribution id: one waits for it to set the user id, the other fetches it.
 */
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>Starts the mediation and pre-bid SDKs, and tells the game when they are ready.</summary>
internal sealed class MediationStartUp(AdContext context, AdFormats formats)
{
    /// <summary>
    /// Set before the first SDK call and not cleared here, so a repeated InitMediation cannot
    /// subscribe the handlers twice.
    /// </summary>
    private bool hasInitMediationStarted;

    private static RemoteConfig Remote => RemoteConfig.GetInstance();

    private IMediationSdk Sdk => context.Sdk;

    public void InitMediation(string consent)
    {
        // The disabled case returns without setting the flag, so a later call can still start the
        // SDK if adverts are enabled by then.
        if (Core.AreAdsDisabled || hasInitMediationStarted)
        {
            HeronLog.Log(
                LogFilters.Mediation,
                Core.AreAdsDisabled ? "Ads are disabled via config" : "Mediation initialization already started");
            return;
        }

        HeronLog.Log(LogFilters.Mediation, $"Starting mediation initialization with consent: {consent}");
        hasInitMediationStarted = true;
        DisableBackToBackLoads(context.Ids.Interstitial.BidFloor);
        DisableBackToBackLoads(context.Ids.Rewarded.BidFloor);
        if (context.Ids.AmazonAppId.Length > 0)
            context.PreBid.Start(context.Ids.AmazonAppId);

        Sdk.SetSdkKey(context.BuiltInIds.AppKey);
        Sdk.SetVerboseLogging(Remote.GetBool("playrig_ads_verbose_logging_enabled", false));
        context.StartRoutine(AdjustIdWhenReady());
        SegmentTargeting.SetSegmentTargeting(Sdk);
        Sdk.Initialize();

        Sdk.Initialized += OnSdkInitializedEvent;
        formats.RegisterCallbacks();
        ForwardConsentChanges();
    }

    private void DisableBackToBackLoads(BidFloorIds ids)
    {
        // The parameter takes one comma-separated string in the order high, mid, normal, such as
        // "h,m,n".
        if (context.Ids.IsBidFloorEnabled && ids.HasAny)
            Sdk.SetExtraParameter("disable_b2b_ad_unit_ids", string.Join(',', ids.All));
    }

    private void ForwardConsentChanges()
    {
        var compliance = HeronComplianceManager.GetInstance(Core.OpenResponse);
        compliance.OnCCPAStateChangeEvent += OnOnCCPAStateChangeEvent;
        compliance.OnGDPRStateChangeEvent += OnOnGDPRStateChangeEvent;
    }

    /// <summary>
    /// The SDK's flag has the opposite sense: accepted = true becomes do-not-sell = false.
    /// </summary>
    private void OnOnCCPAStateChangeEvent(bool accepted) => Sdk.SetDoNotSell(!accepted);

    private void OnOnGDPRStateChangeEvent(bool accepted) => Sdk.SetHasUserConsent(accepted);

    private IEnumerator<Wait> AdjustIdWhenReady()
    {
        if (context.Adapters.Attribution is null || HeronCore.Instance is not { } core)
            yield break;

        yield return Wait.Frame;
        // This wait has no time limit. FetchAttributionId can end it, since its callback fills the
        // same adjustId.
        yield return Wait.Until(() => !string.IsNullOrEmpty(core.adjustId));
        Sdk.SetUserId($"{core.userId}|{core.adjustId}");
    }

    private void OnSdkInitializedEvent()
    {
        formats.StartLoading();
        context.InitializedAt = Utils.Timestamp();
        context.StartRoutine(SendSdkInitEvents());
        if (Remote.GetBool("max_mediation_debugger_enabled", false))
            Sdk.ShowMediationDebugger();
    }

    private IEnumerator<Wait> SendSdkInitEvents()
    {
        // Loading has already begun by now, so a slow attribution answer delays only the events
        // below.
        if (context.Adapters.Attribution is { } attribution && HeronCore.Instance is { } core)
            yield return Wait.For(FetchAttributionId(attribution, core));

        Core.Event("OnSdkInitializedEvent");
        AdEvents.Current.SdkInitialized.All.Raise();
    }

    private static IEnumerator<Wait> FetchAttributionId(IAdjustHeronAdapter attribution, HeronCore core)
    {
        var limit = Remote.GetWait("adjust_adid_timeout", 1f);
        string? answer = null;
        // Nothing cancels this callback. An answer after the time limit still stores adjustId,
        // which AdjustIdWhenReady may be waiting for.
        attribution.GetAdid(id => answer = core.adjustId = id);

        // Polls once a frame and adds real elapsed time: with a limit of 1 second and frames of
        // 0.25, it gives up after four frames.
        var waited = 0f;
        for (; answer is null && waited < limit; waited += Time.RealDelta)
            yield return Wait.Frame;
        if (waited >= limit)
            HeronLog.LogError("ADJUST-HERON", $"ADID fetch timed out after {limit} seconds", false);
    }
}

/*
 * Fills the core's consent slot with a platform that reports itself initialised yet answers false
 * to every question about consent. The start notes its switches, sets the flag, then asks for the
 * callbacks to be answered.
 */
using Skyvolley.Sdk;

namespace Skyvolley.StandIns;

/// <summary>A consent platform that asks nothing, and so never holds a consent.</summary>
internal sealed class ConsentAdapter(Outbox? outbox) : SilentAdapter("Consent", outbox), IUsercentricsHeronAdapter
{
    private bool isInitialized;

    public void InitializeUc(
        bool isUcEnabled,
        bool isEea,
        bool isUcForced,
        bool isAutoDeny,
        bool shouldInitWithDelay,
        Action<bool, bool>? onInitialize,
        Action? onAdjustTrackingSet,
        Action? onLoadGame)
    {
        Note([isUcEnabled, isEea, isUcForced, isAutoDeny, shouldInitWithDelay]);
        isInitialized = true;
        // Reported first, and apart from the two callbacks below.
        Answer(() => onInitialize?.Invoke(false, false));
        // Adding delegates skips a null one: with no onAdjustTrackingSet, the sum is just
        // onLoadGame. With both, tracking is reported before the game loads.
        Answer(onAdjustTrackingSet + onLoadGame);
    }

    public void ShowSecondLayer() => Note([]);

    public bool DidCrashlyticsConsentSet() => false;

    public bool DidAnalyticsConsentSet() => false;

    public bool DidAdjustConsentSet() => false;

    public bool GetCrashlyticsConsentStatus() => false;

    public bool GetAnalyticsConsentStatus() => false;

    public bool GetAdjustConsentStatus() => false;

    public bool GetIsUcInitialized() => isInitialized;
}

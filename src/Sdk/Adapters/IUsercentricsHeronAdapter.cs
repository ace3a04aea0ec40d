/*
 * Pairs a "did set" question with a status for crash reporting, analytics and attribution, because
 * a bare false status cannot tell a refusal from a missing answer. The callbacks of InitializeUc
 * may be null, so an implementation checks them before use.
 */
namespace Skyvolley.Sdk;

/// <summary>The consent platform.</summary>
public interface IUsercentricsHeronAdapter : IHeronAdapter
{
    void InitializeUc(
        bool isUcEnabled,
        bool isEea,
        bool isUcForced,
        bool isAutoDeny,
        bool shouldInitWithDelay,
        Action<bool, bool>? onInitialize,
        Action? onAdjustTrackingSet,
        Action? onLoadGame);

    void ShowSecondLayer();

    bool DidCrashlyticsConsentSet();

    bool DidAnalyticsConsentSet();

    bool DidAdjustConsentSet();

    bool GetCrashlyticsConsentStatus();

    bool GetAnalyticsConsentStatus();

    bool GetAdjustConsentStatus();

    bool GetIsUcInitialized();
}

/*
 * Brings up the analytics adapter and hands it the player's id, tag and consents. InitFirebase
 * only passes a callback; the rest happens in OnInitialized once the adapter calls back, and
 * without an adapter nothing happens. Enabling collection and asking for the instance id need no
 * HeronCore, while the user id, versions, tag and consents are left out when there is none.
 */
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>Starts the analytics and crash-reporting SDK, tells it who plays, and applies their consents.</summary>
internal static class AnalyticsStartUp
{
    private const string LogFilter = "FIREBASE-HERON";

    public static void InitFirebase(IFirebaseHeronAdapter? analytics) =>
        analytics?.InitializeFirebase(() => OnInitialized(analytics));

    private static void OnInitialized(IFirebaseHeronAdapter analytics)
    {
        HeronLog.Log(LogFilter, "Analytics initialized through the adapter");
        AdEvents.Current.AnalyticsInitialized.All.Raise();
        analytics.SetAnalyticsCollectionEnabled(true);
        // The id arrives through a callback, so nothing below may count on having it.
        analytics.GetAnalyticsInstanceId(ReportInstanceId);
        if (HeronCore.Instance is not { } core)
            return;

        if (!string.IsNullOrEmpty(core.userId))
            analytics.SetCrashlyticsUserId(core.userId);
        MaxVersionReporter.ReportVersionsToCrashlytics();
        if (RemoteConfig.GetInstance().userTag is { Length: > 0 } tag)
            HeronLog.LogCustomKey("user_tag", tag);

        if (core.UsercentricsHeronAdapter is { } consent)
            ApplyConsents(analytics, consent);
        else
            HeronLog.LogError("UC-HERON", "The consent adapter is missing", false);
    }

    private static void ApplyConsents(IFirebaseHeronAdapter analytics, IUsercentricsHeronAdapter consent)
    {
        // A consent that has not been set is not passed on, so no call is made for it. The
        // analytics one also needs consent_mode_v2_enabled, which is off by default.
        if (consent.DidAnalyticsConsentSet() && RemoteConfig.GetInstance().GetBool("consent_mode_v2_enabled", false))
            analytics.SetAnalyticsConsent(consent.GetAnalyticsConsentStatus());
        if (consent.DidCrashlyticsConsentSet())
            analytics.SetCrashlyticsCollectionEnabled(consent.GetCrashlyticsConsentStatus());
    }

    private static void ReportInstanceId(string? id)
    {
        if (string.IsNullOrEmpty(id))
            return;

        Core.Event("heron_firebase_user_id", Params.New().Set("firebaseId", id));
        HeronLog.Log(LogFilter, $"Analytics instance id: {id}");
    }
}

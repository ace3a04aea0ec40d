/*
 * Lets the SDK log events, record crashes and switch collection on or off without naming the
 * analytics library's own types. AdapterSlots puts the implementation in the core's slot, and
 * HeronComplianceManager skips its call when that slot is null.
 */
namespace Skyvolley.Sdk;

/// <summary>Analytics and crash reporting.</summary>
public interface IFirebaseHeronAdapter : IHeronAdapter
{
    bool IsAvailable { get; }

    void InitializeFirebase(Action? onInitialized);

    void SetAnalyticsCollectionEnabled(bool enabled);

    void GetAnalyticsInstanceId(Action<string> callback);

    void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters);

    void SetAnalyticsConsent(bool granted);

    /// <summary>
    /// SendCcpaStatus passes the player's answer here before it queues the same answer for the
    /// server.
    /// </summary>
    void SetConsentForCcpa(bool accepted);

    void SetCrashlyticsUserId(string userId);

    void SetCrashlyticsCollectionEnabled(bool enabled);

    void SetCustomKey(string key, string? value);

    void LogMessage(string message);

    void LogException(Exception exception);
}

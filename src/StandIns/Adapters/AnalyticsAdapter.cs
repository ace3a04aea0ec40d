/*
 * Fills the core's analytics slot by noting calls and their arguments through the base class. Two
 * calls also answer their caller: initialisation, and the request for an instance id, which gets a
 * fixed string.
 */
using Skyvolley.Sdk;

namespace Skyvolley.StandIns;

internal sealed class AnalyticsAdapter(Outbox? outbox) : SilentAdapter("Analytics", outbox), IFirebaseHeronAdapter
{
    /// <summary>
    /// False until InitializeFirebase has run; nothing here sets it back.
    /// </summary>
    public bool IsAvailable { get; private set; }

    public void InitializeFirebase(Action? onInitialized)
    {
        Note([]);
        // Set before the answer is asked for, so a callback that reads IsAvailable finds it true.
        IsAvailable = true;
        Answer(onInitialized);
    }

    public void GetAnalyticsInstanceId(Action<string> callback) => Answer(() => callback("offline-analytics"));

    public void SetAnalyticsCollectionEnabled(bool enabled) => Note([enabled]);

    public void LogEvent(string name, IReadOnlyDictionary<string, object?>? parameters) => Note([name, parameters]);

    public void SetAnalyticsConsent(bool granted) => Note([granted]);

    public void SetConsentForCcpa(bool accepted) => Note([accepted]);

    public void SetCrashlyticsUserId(string userId) => Note([userId]);

    public void SetCrashlyticsCollectionEnabled(bool enabled) => Note([enabled]);

    public void SetCustomKey(string key, string? value) => Note([key, value]);

    public void LogMessage(string message) => Note([message]);

    public void LogException(Exception exception) => Note([exception]);
}

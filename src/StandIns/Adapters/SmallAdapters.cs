/*
 * Holds the social network, support and push adapters, which turn calls from the core into notes
 * under their own module names. None of them answers a caller or keeps state.
 */
using Skyvolley.Sdk;

namespace Skyvolley.StandIns;

internal sealed class SocialNetworkAdapter(Outbox? outbox)
    : SilentAdapter("SocialNetwork", outbox), IFacebookHeronAdapter
{
    public void ActivateFacebook(string appId, string clientId) => Note([appId, clientId]);

    public void AllowDataTracking() => Note([]);

    public void LogAppEvent(string eventName, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters)
    {
        // A given valueToSum would be boxed for the list, which the guard spares when nothing is
        // noted. A missing one is noted as null, not as zero.
        if (IsNoting)
            Note([eventName, valueToSum, parameters]);
    }

    public void LogPurchase(float amount, string currency)
    {
        // Spares the list and the boxed amount when nothing is noted.
        if (IsNoting)
            Note([amount, currency]);
    }
}

internal sealed class SupportAdapter(Outbox? outbox) : SilentAdapter("Support", outbox), IHelpShiftHeronAdapter
{
    public void Init(string domainName, string appId) => Note([domainName, appId]);

    public void ShowConversation() => Note([]);

    public void ShowFAQs() => Note([]);
}

internal sealed class PushAdapter(Outbox? outbox) : SilentAdapter("Push", outbox), IPushHeronAdapter
{
    public void SetDeviceToken(string token) => Note([token]);

    public void SendPushNotificationOpenEvent(string combinedIds) => Note([combinedIds]);

    public void ReceiveNotificationPermission(string response) => Note([response]);

    public void AskPushPermission() => Note([]);
}

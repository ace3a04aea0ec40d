/*
 * Declares the empty interface that the SDK's adapters share, and the contracts for adverts,
 * social analytics, support and push. The shared type lets HeronModule.Load take any adapter,
 * while AdapterSlots looks at the derived interface to choose a slot. An adapter that has only
 * IHeronAdapter gets no slot and is logged as unknown.
 */
namespace Skyvolley.Sdk;

/// <summary>A way to one outside SDK. It registers through <see cref="HeronCore.AddAdapters"/>.</summary>
public interface IHeronAdapter;

/// <summary>The advert manager.</summary>
public interface IHeronAdsAdapter : IHeronAdapter
{
    void StartAdManager();

    void TrackEvent(string eventName, IReadOnlyDictionary<string, string>? parameters);
}

/// <summary>The advert kit.</summary>
public interface IRedirevEroHeronAdapter : IHeronAdapter
{
    void LogLtv(float usdPrice, bool isCvServiceEnabled);

    void LogIapLtv(float usdPrice);
}

/// <summary>Social-network analytics.</summary>
public interface IFacebookHeronAdapter : IHeronAdapter
{
    void ActivateFacebook(string appId, string clientId);

    void AllowDataTracking();

    /// <summary>
    /// A null valueToSum means that the event carries no sum, which a zero could not tell apart
    /// from a sum of zero.
    /// </summary>
    void LogAppEvent(string eventName, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters);

    void LogPurchase(float amount, string currency);
}

/// <summary>The support chat.</summary>
public interface IHelpShiftHeronAdapter : IHeronAdapter
{
    void Init(string domainName, string appId);

    void ShowConversation();

    void ShowFAQs();
}

/// <summary>Push notifications.</summary>
public interface IPushHeronAdapter : IHeronAdapter
{
    void SetDeviceToken(string token);

    void SendPushNotificationOpenEvent(string combinedIds);

    void ReceiveNotificationPermission(string response);

    void AskPushPermission();
}

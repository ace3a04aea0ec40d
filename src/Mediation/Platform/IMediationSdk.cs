namespace Skyvolley.Mediation;

/// <summary>
/// The advert mediation SDK. It answers through events, never from inside the call that asked, and on the frame loop
/// unless an event says otherwise.
/// </summary>
public interface IMediationSdk
{
    event Action? Initialized;

    IFullscreenUnits Interstitial { get; }

    IRewardedUnits Rewarded { get; }

    IBannerUnits Banner { get; }

    void SetSdkKey(string key);

    void SetVerboseLogging(bool verbose);

    void SetUserId(string userId);

    void SetExtraParameter(string key, string value);

    void SetSegmentCollection(IReadOnlyList<UserSegment> segments);

    void SetDoNotSell(bool doNotSell);

    void SetHasUserConsent(bool hasConsent);

    void Initialize();

    void ShowMediationDebugger();

    void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters);
}

/// <summary>The categories of one segment group that the player belongs to.</summary>
public sealed record UserSegment(int Id, IReadOnlyList<int> Categories);

using Skyvolley.Mediation;

namespace Skyvolley.StandIns;

/// <summary>Stands in for the mediation SDK, with the house network as its only one. It needs no key.</summary>
internal sealed class HouseMediationSdk(HouseNetwork network, Outbox? outbox)
    : OutsideSdk("Mediation", outbox), IMediationSdk
{
    private const string DoNotSellKey = "house_ads_do_not_sell";
    private const string HasUserConsentKey = "house_ads_has_user_consent";

    public event Action? Initialized;

    public IFullscreenUnits Interstitial { get; } = new HouseFullscreenUnits(network, outbox, isRewarded: false);

    public IRewardedUnits Rewarded { get; } = new HouseFullscreenUnits(network, outbox, isRewarded: true);

    public IBannerUnits Banner { get; } = new HouseBannerUnits(network, outbox);

    // The key is a secret, and is not noted.
    public void SetSdkKey(string key) => Note([]);

    public void SetVerboseLogging(bool verbose) => Note([verbose]);

    public void SetUserId(string userId) => Note([userId]);

    public void SetExtraParameter(string key, string value) => Note([key, value]);

    public void SetSegmentCollection(IReadOnlyList<UserSegment> segments) => Note([segments]);

    public void SetDoNotSell(bool doNotSell) => Keep(DoNotSellKey, doNotSell);

    public void SetHasUserConsent(bool hasConsent) => Keep(HasUserConsentKey, hasConsent);

    public void Initialize()
    {
        Note([Kept(DoNotSellKey), Kept(HasUserConsentKey)]);
        network.Later(() => Initialized?.Invoke());
    }

    public void ShowMediationDebugger() => Note([]);

    public void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters) => Note([name, parameters]);

    /// <summary>The player is asked once, so their answer has to outlive the launch.</summary>
    private static void Keep(string key, bool flag) => Settings.SetInt(key, flag ? 1 : 0);

    private static bool? Kept(string key) => Settings.HasKey(key) ? Settings.GetInt(key) != 0 : null;
}

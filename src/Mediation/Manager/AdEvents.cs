/*
 * Holds one set of listener lists per app for the manager's static events. CVAdvertisementManager
 * adds and removes listeners here, and the formats raise them through All. Both sides go through
 * Current, which looks up the app of the calling thread, so the listeners of different apps stay
 * apart.
 */
namespace Skyvolley.Mediation;

/// <summary>Who listens to the class-wide events of <see cref="CVAdvertisementManager"/>.</summary>
internal sealed class AdEvents
{
    /// <summary>
    /// The list object stays the same while the delegate inside it is swapped. A raise that has
    /// already read All can therefore still call a listener that has just been removed.
    /// </summary>
    public readonly Listeners<Action> SdkInitialized = new();
    public readonly Listeners<Action> BannerLoaded = new();
    public readonly Listeners<Action<string>> BannerFailed = new();
    public readonly Listeners<Action> BannerClicked = new();
    public readonly Listeners<Action<string>> BannerExpanded = new();
    public readonly Listeners<Action<string>> BannerCollapsed = new();
    public readonly Listeners<Action<string>> InterstitialLoaded = new();
    public readonly Listeners<Action<IronSourceError>> InterstitialFailed = new();
    public readonly Listeners<Action> InterstitialDismissed = new();
    public readonly Listeners<Action<string>> InterstitialExpired = new();
    public readonly Listeners<Action> InterstitialShown = new();
    public readonly Listeners<Action> InterstitialShowFailed = new();
    public readonly Listeners<Action> InterstitialClicked = new();
    public readonly Listeners<Action<string>> RewardedLoaded = new();
    /// <summary>
    /// The unit's id, then the error message.
    /// </summary>
    public readonly Listeners<Action<string, string>> RewardedFailed = new();
    public readonly Listeners<Action> RewardedShown = new();
    public readonly Listeners<Action> RewardedClicked = new();
    public readonly Listeners<Action> RewardedFailedToPlay = new();
    public readonly Listeners<Action<string>> RewardedReceivedReward = new();
    public readonly Listeners<Action> RewardedClosed = new();
    public readonly Listeners<Action<string>> RewardedLeavingApplication = new();
    public readonly Listeners<Action> AnalyticsInitialized = new();

    /// <summary>
    /// The factory makes an app's set when needed, so listeners can be added before a manager
    /// exists.
    /// </summary>
    private static readonly AppLocal<AdEvents> OfApp = new(() => new());

    /// <summary>Those of the caller's app; see <see cref="ManagerApps"/>.</summary>
    public static AdEvents Current => OfApp.In(ManagerApps.OfCaller());
}

/*
 * Offers the game static events whose listeners live in the AdEvents of the caller's app, not in
 * the manager, so subscribing needs no instance. The accessors pass the delegate to a Listeners
 * object, which swaps it in atomically. Remove a listener from the same app that added it, or
 * another app's list is searched. A thread that belongs to no app gets the newest app with a
 * manager, and an InvalidOperationException if there is none.
 */
namespace Skyvolley.Mediation;

// The class-wide events. Any thread may add and remove listeners.
public sealed partial class CVAdvertisementManager
{
    /// <summary>The mediation SDK has started. Raised once.</summary>
    public static event Action? OnRedirevEroSdkInitializedEvent
    {
        // Nothing is replayed: a listener added after the SDK has started is not called.
        add => AdEvents.Current.SdkInitialized.Add(value);
        // Follows Delegate.Remove: an unknown or null listener changes nothing, and one that was
        // added twice loses only its last entry.
        remove => AdEvents.Current.SdkInitialized.Remove(value);
    }

    /// <summary>The banner has loaded.</summary>
    public static event Action? OnRedirevEroAdLoadedEvent
    {
        // Adding null changes nothing; adding the same listener twice gets it called twice for
        // each event.
        add => AdEvents.Current.BannerLoaded.Add(value);
        remove => AdEvents.Current.BannerLoaded.Remove(value);
    }

    /// <summary>The banner failed to load, with that message.</summary>
    public static event Action<string>? OnRedirevEroAdFailedEvent
    {
        add => AdEvents.Current.BannerFailed.Add(value);
        remove => AdEvents.Current.BannerFailed.Remove(value);
    }

    /// <summary>The banner was tapped.</summary>
    public static event Action? OnRedirevEroAdClickedEvent
    {
        add => AdEvents.Current.BannerClicked.Add(value);
        remove => AdEvents.Current.BannerClicked.Remove(value);
    }

    /// <summary>That network's banner has expanded.</summary>
    public static event Action<string>? OnRedirevEroAdExpandedEvent
    {
        add => AdEvents.Current.BannerExpanded.Add(value);
        remove => AdEvents.Current.BannerExpanded.Remove(value);
    }

    /// <summary>That network's banner has collapsed.</summary>
    public static event Action<string>? OnRedirevEroAdCollapsedEvent
    {
        add => AdEvents.Current.BannerCollapsed.Add(value);
        remove => AdEvents.Current.BannerCollapsed.Remove(value);
    }

    /// <summary>With the network's name.</summary>
    public static event Action<string>? OnRedirevEroInterstitialLoadedEvent
    {
        add => AdEvents.Current.InterstitialLoaded.Add(value);
        remove => AdEvents.Current.InterstitialLoaded.Remove(value);
    }

    /// <summary>A unit failed to load; its retry is already scheduled.</summary>
    public static event Action<IronSourceError>? OnRedirevEroInterstitialFailedEvent
    {
        add => AdEvents.Current.InterstitialFailed.Add(value);
        remove => AdEvents.Current.InterstitialFailed.Remove(value);
    }

    public static event Action? OnRedirevEroInterstitialDismissedEvent
    {
        add => AdEvents.Current.InterstitialDismissed.Add(value);
        remove => AdEvents.Current.InterstitialDismissed.Remove(value);
    }

    /// <summary>Never raised.</summary>
    public static event Action<string>? OnRedirevEroInterstitialExpiredEvent
    {
        add => AdEvents.Current.InterstitialExpired.Add(value);
        remove => AdEvents.Current.InterstitialExpired.Remove(value);
    }

    public static event Action? OnRedirevEroInterstitialShownEvent
    {
        add => AdEvents.Current.InterstitialShown.Add(value);
        remove => AdEvents.Current.InterstitialShown.Remove(value);
    }

    public static event Action? OnRedirevEroInterstitialAdShowFailedEvent
    {
        add => AdEvents.Current.InterstitialShowFailed.Add(value);
        remove => AdEvents.Current.InterstitialShowFailed.Remove(value);
    }

    public static event Action? OnRedirevEroInterstitialClickedEvent
    {
        add => AdEvents.Current.InterstitialClicked.Add(value);
        remove => AdEvents.Current.InterstitialClicked.Remove(value);
    }

    /// <summary>With the network's name.</summary>
    public static event Action<string>? OnRedirevEroRewardedVideoLoadedEvent
    {
        // Raised for each unit that loads, so a chain or a bid floor can raise it several times
        // before one showing.
        add => AdEvents.Current.RewardedLoaded.Add(value);
        remove => AdEvents.Current.RewardedLoaded.Remove(value);
    }

    /// <summary>That unit failed to load, with that message. It can come at any time.</summary>
    public static event Action<string, string>? OnRedirevEroRewardedVideoFailedEvent
    {
        // Raised after the failure has been reported and the record refreshed.
        add => AdEvents.Current.RewardedFailed.Add(value);
        remove => AdEvents.Current.RewardedFailed.Remove(value);
    }

    /// <summary>
    /// Raised once the reward flag is cleared and the display reported; whether the player will
    /// earn the reward is not yet known.
    /// </summary>
    public static event Action? OnRedirevEroRewardedVideoShownEvent
    {
        add => AdEvents.Current.RewardedShown.Add(value);
        remove => AdEvents.Current.RewardedShown.Remove(value);
    }

    /// <summary>
    /// Raised for every click the SDK reports, so one showing may raise it more than once.
    /// </summary>
    public static event Action? OnRedirevEroRewardedVideoClickedEvent
    {
        add => AdEvents.Current.RewardedClicked.Add(value);
        remove => AdEvents.Current.RewardedClicked.Remove(value);
    }

    /// <summary>
    /// The advert was to be shown but could not be; failed loads have their own event. The result
    /// callback has already been given Failed by then.
    /// </summary>
    public static event Action? OnRedirevEroRewardedVideoFailedToPlayEvent
    {
        add => AdEvents.Current.RewardedFailedToPlay.Add(value);
        remove => AdEvents.Current.RewardedFailedToPlay.Remove(value);
    }

    /// <summary>With the network's name. Comes before the advert is closed.</summary>
    public static event Action<string>? OnRedirevEroRewardedVideoReceivedRewardEvent
    {
        // The reward's label and amount are not passed on. The result callback follows at close
        // with Finished, so a game that grants the reward in both places grants it twice.
        add => AdEvents.Current.RewardedReceivedReward.Add(value);
        remove => AdEvents.Current.RewardedReceivedReward.Remove(value);
    }

    /// <summary>Watched or not. Comes after <see cref="rewardedAdResultCallback"/>.</summary>
    public static event Action? OnRedirevEroRewardedVideoClosedEvent
    {
        // Does not say whether the reward was earned; take that from the result callback. A
        // showing that failed to display raises the failed-to-play event instead.
        add => AdEvents.Current.RewardedClosed.Add(value);
        remove => AdEvents.Current.RewardedClosed.Remove(value);
    }

    /// <summary>Never raised.</summary>
    public static event Action<string>? OnRedirevEroRewardedVideoLeavingApplicationEvent
    {
        add => AdEvents.Current.RewardedLeavingApplication.Add(value);
        remove => AdEvents.Current.RewardedLeavingApplication.Remove(value);
    }

    /// <summary>The analytics SDK has started.</summary>
    public static event Action? OnFirebaseInitialized
    {
        // The manager calls InitFirebase as it is created, and late listeners are not told, so
        // subscribe before the manager is made.
        add => AdEvents.Current.AnalyticsInitialized.Add(value);
        remove => AdEvents.Current.AnalyticsInitialized.Remove(value);
    }
}

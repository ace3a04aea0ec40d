/*
 * Accepts subscriptions to a wide set of advert events and keeps the handlers in one dictionary,
 * keyed by event name. Each event's add and remove accessors call Of, which the compiler supplies
 * with the name of the event it is called from, so both accessors reach the same list without
 * spelling the name out. The lists hold plain delegates, which lets events of different signatures
 * share the dictionary. The adverts' real callbacks are handled in classes such as BannerAds and
 * InterstitialAds, which raise AdEvents instead.
 */
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;

namespace Skyvolley.Mediation;

/// <summary>Keeps game code written for an earlier mediation SDK compiling. None of these is ever raised.</summary>
public static class IronSourceEvents
{
    /// <summary>
    /// An entry appears at the first use of an event, even if that use is a removal. The element
    /// type is Delegate because the handlers range from no argument to two.
    /// </summary>
    private static readonly AppLocal<ConcurrentDictionary<string, Listeners<Delegate>>> ByName = new(() => new());

    /// <summary>
    /// This event and the next take the same payload but have different names and so different
    /// lists. A handler added to both is held twice, and has to be removed from both.
    /// </summary>
    public static event Action<IronSourceImpressionData>? onImpressionDataReadyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<IronSourceImpressionData>? onImpressionSuccessEvent
    { add => Of().Add(value); remove => Of().Remove(value); }

    /// <summary>
    /// With accessors of its own an event has no delegate field behind it, so it cannot be invoked
    /// by name, even inside this class.
    /// </summary>
    public static event Action? onSdkInitializationCompletedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }

    /// <summary>
    /// IronSourceError is not just for these events: InterstitialAds builds one for each failed
    /// load. A change to that type reaches live code too.
    /// </summary>
    public static event Action<IronSourceError>? onRewardedVideoAdShowFailedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action? onRewardedVideoAdOpenedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action? onRewardedVideoAdClosedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action? onRewardedVideoAdStartedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action? onRewardedVideoAdEndedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    /// <summary>
    /// A handler for this event compiles against IronSourcePlacement, whose names are empty and
    /// whose amount is -1 whatever its constructor is given.
    /// </summary>
    public static event Action<IronSourcePlacement>? onRewardedVideoAdRewardedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<IronSourcePlacement>? onRewardedVideoAdClickedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<bool>? onRewardedVideoAvailabilityChangedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<IronSourceError>? onRewardedVideoAdLoadFailedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action? onRewardedVideoAdReadyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }

    /// <summary>
    /// These names differ from those above by their DemandOnly ending. As the name is the key, the
    /// two groups never share a list, even where the rest of the name matches.
    /// </summary>
    public static event Action<string>? onRewardedVideoAdOpenedDemandOnlyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<string>? onRewardedVideoAdClosedDemandOnlyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<string>? onRewardedVideoAdLoadedDemandOnlyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<string>? onRewardedVideoAdRewardedDemandOnlyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    /// <summary>
    /// The string comes first and the error second, as in the other two-argument events here.
    /// Handlers depend on that order to compile.
    /// </summary>
    public static event Action<string, IronSourceError>? onRewardedVideoAdShowFailedDemandOnlyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<string>? onRewardedVideoAdClickedDemandOnlyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<string, IronSourceError>? onRewardedVideoAdLoadFailedDemandOnlyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }

    public static event Action? onInterstitialAdReadyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    /// <summary>
    /// InterstitialAds reports a failed load through AdEvents.InterstitialFailed, so a handler
    /// added here does not hear of it.
    /// </summary>
    public static event Action<IronSourceError>? onInterstitialAdLoadFailedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action? onInterstitialAdOpenedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action? onInterstitialAdClosedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action? onInterstitialAdShowSucceededEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<IronSourceError>? onInterstitialAdShowFailedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action? onInterstitialAdClickedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }

    public static event Action<string>? onInterstitialAdReadyDemandOnlyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<string>? onInterstitialAdOpenedDemandOnlyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<string>? onInterstitialAdClosedDemandOnlyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<string, IronSourceError>? onInterstitialAdLoadFailedDemandOnlyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<string>? onInterstitialAdClickedDemandOnlyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<string, IronSourceError>? onInterstitialAdShowFailedDemandOnlyEvent
    { add => Of().Add(value); remove => Of().Remove(value); }

    public static event Action<bool>? onOfferwallAvailableEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action? onOfferwallOpenedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<Dictionary<string, object>>? onOfferwallAdCreditedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<IronSourceError>? onGetOfferwallCreditsFailedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action? onOfferwallClosedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<IronSourceError>? onOfferwallShowFailedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }

    /// <summary>
    /// BannerAds announces its loads, failures and clicks through AdEvents, not through this group.
    /// </summary>
    public static event Action? onBannerAdLoadedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action? onBannerAdLeftApplicationEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action? onBannerAdScreenDismissedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action? onBannerAdScreenPresentedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action? onBannerAdClickedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }
    public static event Action<IronSourceError>? onBannerAdLoadFailedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }

    public static event Action<string>? onSegmentReceivedEvent
    { add => Of().Add(value); remove => Of().Remove(value); }

    /// <summary>
    /// Finds or makes the list for the calling event. The argument is left out on purpose: in
    /// "onBannerAdClickedEvent += handler" the compiler passes "onBannerAdClickedEvent", and the
    /// matching removal passes the same. Call it straight from an accessor, because a helper method
    /// in between would supply its own name and put the handlers of all events that used it into
    /// one list. If two threads ask for a new name at once, the factory may run twice, but both get
    /// the one list that was stored.
    /// </summary>
    private static Listeners<Delegate> Of([CallerMemberName] string eventName = "") =>
        ByName.Value.GetOrAdd(eventName, _ => new());
}

using Skyvolley.Game.Meta;
using Skyvolley.Mediation;
using Skyvolley.Sdk;

namespace Skyvolley.Game.Services;

/// <summary>The game's way to adverts, and its own rules for when an interstitial may interrupt.</summary>
public static class AdsAPI
{
    private static readonly AppLocal<State> OfApp = new(() => new State());

    /// <summary>The advert manager has started.</summary>
    public static event Action? OnInitialized
    {
        add => Current.Initialized += value;
        remove => Current.Initialized -= value;
    }

    /// <summary>An interstitial was dismissed; also raised when one is shown, or fails to load.</summary>
    public static event Action? OnInsterstitialClose
    {
        add => Current.InterstitialClosed += value;
        remove => Current.InterstitialClosed -= value;
    }

    public static bool IsInitialized => Current.IsInitialized;

    /// <summary>False before <see cref="Init"/>: asking must not create a manager that nobody has configured.</summary>
    public static bool IsRewardedAvailable =>
        App.Current.Host.IsEditor || (Current.IsStarted && Manager.isRewardedVideoAvailable());

    /// <summary>The manager is asked last, because each question to it is reported as an advert event.</summary>
    public static bool CanShowInterstitials =>
        StoredLevel.Value > RemoteConfig.GetInstance().GetInt("ShowInterstitialsAfterLevel", 3)
        && IsInitialized
        && WholeSeconds > Current.NextInterstitialTime
        && Manager.isInterstitialReady();

    private static State Current => OfApp.Value;

    private static CVAdvertisementManager Manager => CVAdvertisementManager.Instance;

    private static long WholeSeconds => (long)Time.Real;

    public static void Init()
    {
        Current.IsStarted = true;
        RestartCoolDown();
        Current.Rewarded.Listen(onWatched: RestartCoolDown);
        CVAdvertisementManager.OnRedirevEroSdkInitializedEvent += HandleManagerStarted;
        CVAdvertisementManager.OnRedirevEroAdClickedEvent += Tracker.TrackBannerTapped;
        Manager.init(false);

        CVAdvertisementManager.OnRedirevEroInterstitialDismissedEvent += HandleInterstitialDismissed;
        CVAdvertisementManager.OnRedirevEroInterstitialFailedEvent += _ => RaiseInterstitialClose();
        CVAdvertisementManager.OnRedirevEroInterstitialShownEvent += RaiseInterstitialClose;
        ListenToCompatibilityEvents();
    }

    /// <summary>Does nothing unless <see cref="CanShowInterstitials"/>.</summary>
    public static void ShowInterstitial()
    {
        if (!CanShowInterstitials)
            return;

        Tracker.TrackInterstitialImpression();
        Manager.showInterstitial(CorvaneInterstitialAd.InterstitialAdSource.Other);
    }

    /// <inheritdoc cref="ShowRewarded(RewardedVideoSource, int, Action{bool})"/>
    public static void ShowRewarded(RewardedVideoSource source, Action<bool> onCompleted) =>
        ShowRewarded(source, StoredLevel.Value, onCompleted);

    /// <summary>
    /// Answers exactly once: true if the video was watched, false if it was closed early, failed, or gave way to a
    /// newer request. With no video ready, or one already on screen, the answer comes before this call returns.
    /// </summary>
    public static void ShowRewarded(RewardedVideoSource source, int level, Action<bool> onRewardedVideoResultReceived)
    {
        if (App.Current.Host.IsEditor)
            RewardAtOnce(source, onRewardedVideoResultReceived);
        else if (IsRewardedAvailable)
            Current.Rewarded.Show(source, onRewardedVideoResultReceived);
        else
            onRewardedVideoResultReceived.Raise(false);
    }

    /// <summary>The banner appears as soon as it has loaded.</summary>
    public static void LoadBanner() => Manager.loadBanner(true);

    public static void ShowBanner() => Manager.showBanner();

    public static void DestroyBanner() => Manager.destroyBanner();

    private static void RewardAtOnce(RewardedVideoSource source, Action<bool> answer)
    {
        // The win popup counts its own video.
        if (source != RewardedVideoSource.claim_x3)
            RoundInfoManager.Instance?.RewardCompleted(source);
        answer.Raise(true);
    }

    private static void HandleManagerStarted()
    {
        Current.IsInitialized = true;
        Current.Initialized.Raise();
    }

    private static void HandleInterstitialDismissed()
    {
        RestartCoolDown();
        RaiseInterstitialClose();
    }

    private static void RaiseInterstitialClose() => Current.InterstitialClosed.Raise();

    private static void RestartCoolDown() =>
        Current.NextInterstitialTime = WholeSeconds + RemoteConfig.GetInstance().GetInt("InterstitialTimer", 30);

    /// <summary>The present manager raises none of these; one that did would show up in the log.</summary>
    private static void ListenToCompatibilityEvents()
    {
        IronSourceEvents.onRewardedVideoAdOpenedEvent += () => AdsLog.Write("Rewarded video opened");
        IronSourceEvents.onRewardedVideoAdClosedEvent += () => AdsLog.Write("Rewarded video closed");
        IronSourceEvents.onRewardedVideoAdClickedEvent += _ => AdsLog.Write("Rewarded video clicked");
        IronSourceEvents.onInterstitialAdOpenedEvent += () => AdsLog.Write("Interstitial opened");
        IronSourceEvents.onInterstitialAdClosedEvent += () => AdsLog.Write("Interstitial closed");
    }

    private sealed class State
    {
        public readonly RewardedRequests Rewarded = new();
        public bool IsStarted;
        public bool IsInitialized;
        public long NextInterstitialTime;
        public Action? Initialized;
        public Action? InterstitialClosed;
    }
}

internal static class AdsLog
{
    public static void Write(string message) => Log.Info($">>> ADS: {message}");
}

using System.Collections.Concurrent;
using Skyvolley.Sdk;
using static Skyvolley.Mediation.CorvaneInterstitialAd;
using static Skyvolley.Mediation.CorvaneRewardedAd;

namespace Skyvolley.Mediation;

/// <summary>
/// The one advert manager of the app. It starts the mediation SDK on its first frame, keeps an advert of each format
/// loaded from then on, and reports every step. The work is done by the classes behind <see cref="AdFormats"/>.
/// </summary>
public sealed partial class CVAdvertisementManager : Component
{
    private static readonly AppLocal<CVAdvertisementManager?> Recorded = new();
    private static readonly AppLocal<ConcurrentQueue<Action>> Actions = new(() => new());

    private AdContext context = null!;
    private AdFormats formats = null!;

    /// <summary>Makes the manager if there is none yet.</summary>
    public static CVAdvertisementManager Instance => Recorded.Value
        ?? World.Find<CVAdvertisementManager>()
        ?? World.Add(new SceneObject(nameof(CVAdvertisementManager))).Add(new CVAdvertisementManager());

    /// <summary>Told how each rewarded showing ended. A load failure is not a showing.</summary>
    public Action<CVRewardedAdResult>? rewardedAdResultCallback
    {
        get => formats.Rewarded.ResultCallback;
        set => formats.Rewarded.ResultCallback = value;
    }

    public bool IsInterstitialPostBidActive => formats.Interstitial.Units.PostBid is not null;

    public bool IsRewardedPostBidActive => formats.Rewarded.Units.PostBid is not null;

    /// <summary>A video is on screen or on its way there, so a result is sure to follow.</summary>
    public bool IsShowingRewardedVideo => formats.Rewarded.Units.IsShowing;

    public RateUsRules RateUs { get; } = new();

    /// <summary>
    /// Runs the action in the manager's next frame. Any thread may call it, also one that belongs to no app.
    /// </summary>
    public static void ExecuteOnMainThread(Action? action)
    {
        if (action is not null)
            ExecuteOnMainThread(ManagerApps.OfCaller(), action);
    }

    public static void StartAdManager() => _ = Instance;

    /// <summary>Starts with the default formats. The flag is ignored.</summary>
    public void init(bool isDebugEnabled) => Init(null);

    /// <summary>May be called again, to read the configuration anew; the SDK still starts only once.</summary>
    public void Init(AdInitConfig? config)
    {
        formats.InitConfig = config ??= new AdInitConfig();
        Core.Event("ads_init", Params.New()
            .Set("load_interstitial", config.loadInterstitial ? 1 : 0)
            .Set("load_rewarded", config.loadRewarded ? 1 : 0)
            .Set("load_banner", config.loadBanner ? 1 : 0));
        InitInternal();
    }

    /// <summary>Every call is reported as an advert event.</summary>
    public bool isInterstitialReady() => formats.Interstitial.IsReady();

    public void showInterstitial(InterstitialAdSource source) => formats.Interstitial.Show(source);

    public bool isRewardedVideoAvailable() => formats.Rewarded.IsAvailable();

    /// <summary>With no advert ready nothing follows, so ask <see cref="isRewardedVideoAvailable"/> first.</summary>
    public void showRewardedVideo(RewardedAdCategory category, RewardedAdSource source, string item) =>
        formats.Rewarded.Show(category, source, item);

    public void loadBanner(bool autoShow) => formats.Banner.Load(autoShow);

    public void showBanner() => formats.Banner.Show();

    public void hideBanner() => formats.Banner.Hide();

    public void destroyBanner() => formats.Banner.Destroy();

    public void SetBannerBackground(string backgroundColor) => formats.Banner.BannerBackgroundColor = backgroundColor;

    public void SetAdaptiveBannerEnabled(bool enabled) => formats.Banner.IsAdaptiveBannerEnabled = enabled;

    /// <returns>Screen pixels, or -1 before the SDK has started.</returns>
    public float GetBannerHeight() => formats.Banner.Height;

    /// <summary>The manager's own rules, for games that have none. Every check is reported.</summary>
    public AdShowResult ShouldShowInterstitial() => formats.InterstitialRules.ShouldShowInterstitial();

    /// <inheritdoc cref="ShouldShowInterstitial"/>
    public AdShowResult ShouldShowBanner() => formats.BannerRules.ShouldShowBanner();

    internal void InitInternal() => formats.Configure(Core.AdConfig);

    /// <summary>Runs the action in the next frame of the manager of that app, whichever thread calls.</summary>
    internal static void ExecuteOnMainThread(App app, Action action) => Actions.In(app).Enqueue(action);

    protected override void OnCreate()
    {
        Heron.OnLevelCompleted += RateUs.OnLevelCompleted;
        if ((Recorded.Value ??= this) == this)
        {
            Object.KeepAcrossLoads();
            ManagerApps.Add(App.Current);
        }
        else
            Object.Destroy();

        context = new AdContext(this, AdPlatform.Current);
        formats = new AdFormats(context);
        AnalyticsStartUp.InitFirebase(context.Adapters.Analytics);
        RedirevEroAndroid.Init();
    }

    protected override void OnStart()
    {
        context.IsAdFreeDay = HeronCore.Instance?.CheckAdFreePeriod() ?? false;
        new MediationStartUp(context, formats).InitMediation("consent_disabled");
    }

    protected override void OnFrame()
    {
        // One action that throws is reported, and those queued after it still run in this frame.
        while (Actions.Value.TryDequeue(out var action))
            action.Raise();
    }
}

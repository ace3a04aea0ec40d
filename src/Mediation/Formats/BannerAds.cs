/*
 * Loads, shows and reports a single banner, and tries again when a load fails. Load starts a
 * routine that lets a freshly initialised SDK settle, and then requests the banner, either
 * directly or after a pre-bid when a slot id is configured. The SDK's answer arrives in the
 * callbacks: a load resets the retry timer and may show the banner, while a failure schedules
 * another Load. RegisterCallbacks has to run before the first Load, or those answers go unheard.
 */
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>The one banner, at the bottom centre of the screen.</summary>
internal sealed class BannerAds
{
    private const string Loaded = "OnAdLoadedEvent";
    private const string LoadFailed = "OnAdFailedEvent";
    /// <summary>
    /// Compared with the milliseconds since initialisation, and divided by 1000 for the wait, which
    /// takes seconds.
    /// </summary>
    private const int SettlingMillis = 2000;
    private const float FullWidth = -1f;
    private const float UnknownHeight = -1f;

    private readonly AdContext context;
    private readonly AdReporter reporter;
    private readonly RetryTimer retryTimer;
    private readonly BidThenLoad preBid;
    /// <summary>
    /// Read when an advert has loaded, not when it is requested, so the latest Load decides even
    /// for a request already under way.
    /// </summary>
    private bool isBannerAutoShowEnabled = true;

    public BannerAds(AdContext context)
    {
        this.context = context;
        reporter = new AdReporter(AdFormat.Banner, context.Adapters.Publishing);
        retryTimer = new RetryTimer(context);
        // The callback ignores its argument because there is one banner unit, whose id
        // CreateMaxBannerAd reads from the context.
        preBid = new BidThenLoad("Banner", context.Sdk.Banner, _ => CreateMaxBannerAd());
    }

    /// <summary>An HTML colour for the next load. One that does not parse leaves the background as it is.</summary>
    public string BannerBackgroundColor { get; set; } = "";

    public bool IsAdaptiveBannerEnabled { get; set; }

    /// <summary>
    /// In pixels, converted from the SDK's density-independent height. Before initialisation it is
    /// -1, which callers must not use as a size.
    /// </summary>
    public float Height => context.CheckInitialized()
        ? RedirevEroAndroid.ConvertDpToPixel(Sdk.GetAdaptiveHeight(FullWidth))
        : UnknownHeight;

    private static AdEvents Events => AdEvents.Current;

    private IBannerUnits Sdk => context.Sdk.Banner;

    private string BannerAdUnit => context.Ids.Banner;

    /// <summary>
    /// Call it once: a second call would subscribe each handler again and double the reports.
    /// </summary>
    public void RegisterCallbacks()
    {
        Sdk.Loaded += OnAdLoadedEvent;
        Sdk.Clicked += OnAdClickedEvent;
        Sdk.LoadFailed += OnAdFailedEvent;
        Sdk.Collapsed += OnAdCollapsedEvent;
        Sdk.Expanded += OnAdExpandedEvent;
    }

    public void Load(bool autoShow)
    {
        if (!context.CheckInitialized())
            return;

        context.StartRoutine(LoadBannerAsync());
        isBannerAutoShowEnabled = autoShow;
    }

    public void Show() => Sdk.Show(BannerAdUnit);

    public void Hide() => Sdk.Hide(BannerAdUnit);

    public void Destroy() => Sdk.Destroy(BannerAdUnit);

    private IEnumerator<Wait> LoadBannerAsync()
    {
        // Waits the full two seconds, not just the rest of them: 500 ms after initialisation the
        // request goes out at about 2500 ms, while from 2001 ms on there is no wait.
        if (Utils.Timestamp() - context.InitializedAt <= SettlingMillis)
            yield return Wait.RealSeconds(SettlingMillis / 1000f);

        RequestBanner();
        if (HtmlColor.TryParse(BannerBackgroundColor, out var color))
            Sdk.SetBackgroundColor(BannerAdUnit, color);
    }

    private void RequestBanner()
    {
        HeronLog.Log(LogFilters.Events, "RequestBanner");
        reporter.StartCycle();
        reporter.Requested("OnBannerRequested", BannerAdUnit);
        // A null or empty slot id skips the pre-bid. With a slot, the creation is left to the
        // callback given to preBid in the constructor.
        if (context.Ids.AmazonBannerSlotId is { Length: > 0 } slot)
            preBid.Request(context.PreBid, BidRequest.Banner(slot), BannerAdUnit);
        else
            CreateMaxBannerAd();
    }

    /// <summary>
    /// Going through Load repeats the initialisation check and starts a new reporting cycle.
    /// </summary>
    private void RequestBannerAgain() => retryTimer.Schedule(() => Load(autoShow: true));

    private void CreateMaxBannerAd()
    {
        Sdk.Create(BannerAdUnit);
        Sdk.SetPlacement(BannerAdUnit, "MY_BANNER_PLACEMENT");
        // The setting is read here, so a change to it counts from the next creation.
        Sdk.SetExtraParameter(BannerAdUnit, "adaptive_banner", IsAdaptiveBannerEnabled.ToString());
    }

    private void OnAdLoadedEvent(string adUnitId, AdInfo info)
    {
        AdReporter.LogCallback(Loaded, info);
        retryTimer.Reset();
        // Banners keep no placement record, unlike the full-screen formats, and so have no advert
        // id to report.
        reporter.Loaded(Loaded, info, advertId: null);
        Events.BannerLoaded.All.Raise();
        if (isBannerAutoShowEnabled)
            Show();
        context.ResetSoundWithDelay();
    }

    private void OnAdFailedEvent(string adUnitId, AdError error)
    {
        AdReporter.LogCallback(LoadFailed, error);
        RequestBannerAgain();
        AdReporter.SendEncodedTwice(LoadFailed, reporter.ErrorRecord(error, adUnitId));
        reporter.PublishLoadFailure(error, advertId: null);
        Events.BannerFailed.All.Raise(error.Message);
    }

    private void OnAdClickedEvent(string adUnitId, AdInfo info)
    {
        reporter.Clicked("OnAdClickedEvent", info, advertId: null);
        Events.BannerClicked.All.Raise();
    }

    private void OnAdCollapsedEvent(string adUnitId, AdInfo info)
    {
        reporter.SendRevenue("OnAdCollapsedEvent", info);
        Events.BannerCollapsed.All.Raise(info.NetworkName);
    }

    private void OnAdExpandedEvent(string adUnitId, AdInfo info)
    {
        reporter.SendRevenue("OnAdExpandedEvent", info);
        Events.BannerExpanded.All.Raise(info.NetworkName);
    }
}

using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>The one banner, at the bottom centre of the screen.</summary>
internal sealed class BannerAds(AdContext context)
{
    private const string Loaded = "OnAdLoadedEvent";
    private const string LoadFailed = "OnAdFailedEvent";
    private const int SettlingMillis = 2000;
    private const float FullWidth = -1f;
    private const float UnknownHeight = -1f;

    private readonly AdReporter reporter = new(AdFormat.Banner, context.Adapters.Publishing);
    private readonly RetryTimer retryTimer = new(context);
    private bool showsWhenLoaded = true;

    /// <summary>An HTML colour for the next load. One that does not parse leaves the background as it is.</summary>
    public string BackgroundColor { get; set; } = "";

    public bool IsAdaptive { get; set; }

    public float Height => context.CheckInitialized()
        ? RedirevEroAndroid.ConvertDpToPixel(Sdk.GetAdaptiveHeight(FullWidth))
        : UnknownHeight;

    private static AdEvents Events => AdEvents.Current;

    private IBannerUnits Sdk => context.Sdk.Banner;

    private string Unit => context.Ids.Banner;

    public void RegisterCallbacks()
    {
        Sdk.Loaded += OnLoaded;
        Sdk.Clicked += OnClicked;
        Sdk.LoadFailed += OnLoadFailed;
        Sdk.Collapsed += OnCollapsed;
        Sdk.Expanded += OnExpanded;
    }

    public void Load(bool autoShow)
    {
        if (!context.CheckInitialized())
            return;

        context.StartRoutine(LoadWhenSettled());
        showsWhenLoaded = autoShow;
    }

    public void Show() => Sdk.Show(Unit);

    public void Hide() => Sdk.Hide(Unit);

    public void Destroy() => Sdk.Destroy(Unit);

    private IEnumerator<Wait> LoadWhenSettled()
    {
        if (Utils.Timestamp() - context.InitializedAt <= SettlingMillis)
            yield return Wait.RealSeconds(SettlingMillis / 1000f);

        Request();
        if (HtmlColor.TryParse(BackgroundColor, out var color))
            Sdk.SetBackgroundColor(Unit, color);
    }

    private void Request()
    {
        HeronLog.Log(LogFilters.Events, "RequestBanner");
        reporter.StartCycle();
        reporter.Requested("OnBannerRequested", Unit);
        if (context.Ids.BannerPreBidSlot is { Length: > 0 } slot)
            context.PreBid.BidThenLoad(BidRequest.Banner(slot), "Banner", Sdk, Unit, Create);
        else
            Create();
    }

    private void Create()
    {
        Sdk.Create(Unit);
        Sdk.SetPlacement(Unit, "MY_BANNER_PLACEMENT");
        Sdk.SetExtraParameter(Unit, "adaptive_banner", IsAdaptive.ToString());
    }

    private void OnLoaded(string adUnitId, AdInfo info)
    {
        AdReporter.LogCallback(Loaded, info);
        retryTimer.Reset();
        reporter.Loaded(Loaded, reporter.RevenueRecord(info), info, advertId: null);
        Events.BannerLoaded.All?.Invoke();
        if (showsWhenLoaded)
            Show();
        context.ResetSoundWithDelay();
    }

    private void OnLoadFailed(string adUnitId, AdError error)
    {
        AdReporter.LogCallback(LoadFailed, error);
        retryTimer.Schedule(() => Load(autoShow: true));
        AdReporter.SendEncodedTwice(LoadFailed, reporter.ErrorRecord(error, adUnitId));
        reporter.PublishLoadFailure(error, advertId: null);
        Events.BannerFailed.All?.Invoke(error.Message);
    }

    private void OnClicked(string adUnitId, AdInfo info)
    {
        reporter.Clicked("OnAdClickedEvent", info, advertId: null);
        Events.BannerClicked.All?.Invoke();
    }

    private void OnCollapsed(string adUnitId, AdInfo info)
    {
        reporter.SendRevenue("OnAdCollapsedEvent", info);
        Events.BannerCollapsed.All?.Invoke(info.NetworkName);
    }

    private void OnExpanded(string adUnitId, AdInfo info)
    {
        reporter.SendRevenue("OnAdExpandedEvent", info);
        Events.BannerExpanded.All?.Invoke(info.NetworkName);
    }
}

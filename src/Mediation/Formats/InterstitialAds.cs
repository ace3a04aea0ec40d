/*
 * Answers whether an interstitial is ready, shows it, and turns the SDK's callbacks into reports
 * and game events. FullscreenAds does the shared part of most callbacks: its Begin methods log,
 * let the unit's mode react and hand back what is still to be reported. This class then updates
 * the placement record, sends the report and raises the event on AdEvents. RegisterCallbacks must
 * come before the first request, or its outcome is missed.
 */
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>The interstitial format. Unlike the others it may be asked before the SDK is initialised.</summary>
internal sealed class InterstitialAds(AdContext context, InterstitialRules rules)
    : FullscreenAds<CorvaneInterstitialAd>(
        context, context.Sdk.Interstitial, FormatTexts.Interstitial, AdFormat.Interstitial)
{
    private static AdEvents Events => AdEvents.Current;

    /// <summary>
    /// Each call also sends a report of a show call, ready or not, so ask once per intended show
    /// and do not poll.
    /// </summary>
    public bool IsReady()
    {
        // Each mode has its own test. Post-bid needs a ready unit, bid floor asks the SDK again
        // about its first loaded unit, and a single unit goes by its flag. A post-bid or bid-floor
        // mode with no such unit falls through to an empty id and false.
        var (unit, isReady) = Units.Active switch
        {
            PostBidMode { ReadyUnit: { } ready } => (ready.Id, true),
            BidFloorMode { FirstLoaded: { } loaded } => (loaded, Units.Sdk.IsReady(loaded)),
            SingleUnitMode single => (Units.Ids.Main, single.IsLoaded),
            _ => ("", false),
        };
        ReportInterstitialShowCall(unit, isReady);
        return isReady;
    }

    /// <summary>
    /// Does not check readiness itself. The source is recorded before any unit is tried, so a show
    /// that fails has it too.
    /// </summary>
    public void Show(CorvaneInterstitialAd.InterstitialAdSource source)
    {
        Record.ShowCalled(source);
        // Post-bid comes first, even when the ids also allow a bid floor.
        if (Units.PostBid is { } postBid)
            postBid.Show();
        else if (Units.Ids.UsesBidFloor)
            Units.BidFloor.ShowFirst(Units.IsLoaded);
        else
            Units.Show(Units.Ids.Main);
    }

    public void RegisterCallbacks()
    {
        Units.Sdk.Loaded += OnInterstitialLoadedEvent;
        Units.Sdk.LoadFailed += OnInterstitialFailedEvent;
        Units.Sdk.Displayed += OnInterstitialShownEvent;
        Units.Sdk.Clicked += OnInterstitialClickedEvent;
        Units.Sdk.Hidden += OnInterstitialDismissedEvent;
        Units.Sdk.DisplayFailed += OnInterstitialFailedToShowEvent;
    }

    public override void RequestFirst()
    {
        if (Units.PostBid is null && Context.Ids.IsBidFloorEnabled)
            HeronLog.Log(LogFilters.BidFloor, "First Request - high");
        base.RequestFirst();
    }

    protected override CorvaneInterstitialAd NewRecord() => CorvaneInterstitialAd.RefreshAd();

    protected override PostBidMode NewPostBidMode(PostBidAdUnitManager chain) =>
        new InterstitialPostBidMode(Units, chain);

    private void ReportInterstitialShowCall(string adUnitId, bool isReady) => AdReporter.Send(
        "OnInterstitialUserShowCall",
        new Ilrd { adUnitId = adUnitId, isReadyToShow = isReady, cycleId = Reporter.CycleId });

    private void OnInterstitialLoadedEvent(string adUnitId, AdInfo info)
    {
        BeginLoaded(adUnitId, info);
        Record.VideoAdReady(info);
        Events.InterstitialLoaded.All.Raise(info.NetworkName);
        Context.ResetSoundWithDelay();
    }

    private void OnInterstitialFailedEvent(string adUnitId, AdError error)
    {
        var report = BeginLoadFailed(adUnitId, error);
        Record.VideoFailedToLoad();
        AdReporter.Send(Texts.LoadFailed, report);
        Reporter.PublishLoadFailure(error, Record.adUuid);
        // Passes on the mediated network's code, which IronSourceError promises.
        Events.InterstitialFailed.All.Raise(new IronSourceError(error.MediatedNetworkErrorCode, error.Message));
    }

    private void OnInterstitialShownEvent(string adUnitId, AdInfo info)
    {
        var report = BeginDisplayed(adUnitId, info);
        Record.VideoShown();
        AdReporter.Send(Texts.Displayed, report);
        // Told here and not in Show, so a show that never reaches the screen does not count for
        // the rules.
        rules.OnInterstitialDisplayed();
        Events.InterstitialShown.All.Raise();
    }

    private void OnInterstitialClickedEvent(string adUnitId, AdInfo info)
    {
        Reporter.Clicked(Texts.Clicked, info, Record.adUuid);
        Events.InterstitialClicked.All.Raise();
    }

    private void OnInterstitialDismissedEvent(string adUnitId, AdInfo info)
    {
        var ended = BeginHidden(adUnitId, info);
        // Uses the returned record because Record may already belong to the refill.
        ended.VideoClosed();
        Reporter.SendRevenue(Texts.Hidden, info);
        Events.InterstitialDismissed.All.Raise();
        CorvaneEventUtils.GetInstance().SendInterstitialEvents();
        Context.ResetSoundWithDelay();
    }

    private void OnInterstitialFailedToShowEvent(string adUnitId, AdError error, AdInfo info)
    {
        // Null means that another unit has taken over the show. Then the failure is neither
        // reported nor raised to the game, which would otherwise act on a failure while an advert
        // is still coming.
        if (BeginDisplayFailed(adUnitId, error) is not { } ended)
            return;

        ended.VideoFailedToPlay();
        Reporter.DisplayFailed(Texts.DisplayFailed, adUnitId, error, info, ended.adUuid);
        Events.InterstitialShowFailed.All.Raise();
    }
}

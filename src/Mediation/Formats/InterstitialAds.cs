using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>The interstitial format. Unlike the others it may be asked before the SDK is initialised.</summary>
internal sealed class InterstitialAds(AdContext context, InterstitialRules rules)
    : FullscreenAds<CorvaneInterstitialAd>(
        context, context.Sdk.Interstitial, FormatTexts.Interstitial, AdFormat.Interstitial)
{
    private static AdEvents Events => AdEvents.Current;

    public bool IsReady()
    {
        var (unit, isReady) = Units.Active switch
        {
            PostBidMode { ReadyUnit: { } ready } => (ready.Id, true),
            BidFloorMode { FirstLoaded: { } loaded } => (loaded, Units.Sdk.IsReady(loaded)),
            SingleUnitMode single => (Units.Ids.Main, single.IsLoaded),
            _ => ("", false),
        };
        var report = new Ilrd { adUnitId = unit, isReadyToShow = isReady, cycleId = Reporter.CycleId };
        AdReporter.Send("OnInterstitialUserShowCall", report);
        return isReady;
    }

    public void Show(CorvaneInterstitialAd.InterstitialAdSource source)
    {
        Record.ShowCalled(source);
        if (Units.PostBid is { } postBid)
            postBid.Show();
        else if (Units.Ids.UsesBidFloor)
            Units.BidFloor.ShowFirst(Units.IsLoaded);
        else
            Units.Show(Units.Ids.Main);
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

    protected override void AfterLoaded(Ilrd report, AdInfo info)
    {
        Record.VideoAdReady(report);
        Events.InterstitialLoaded.All?.Invoke(info.NetworkName);
    }

    protected override void AfterLoadFailed(string adUnitId, AdError error, Ilrd report)
    {
        Record.VideoFailedToLoad();
        AdReporter.Send(Texts.LoadFailed, report);
        Reporter.PublishLoadFailure(error, Record.adUuid);
        Events.InterstitialFailed.All?.Invoke(new IronSourceError(error.MediatedNetworkErrorCode, error.Message));
    }

    protected override void AfterDisplayed(Ilrd report)
    {
        Record.VideoShown();
        AdReporter.Send(Texts.Displayed, report);
        rules.OnInterstitialDisplayed();
        Events.InterstitialShown.All?.Invoke();
    }

    protected override void AfterClicked() => Events.InterstitialClicked.All?.Invoke();

    protected override void AfterHidden(CorvaneInterstitialAd ended, AdInfo info)
    {
        ended.VideoClosed();
        Reporter.SendRevenue(Texts.Hidden, info);
        Events.InterstitialDismissed.All?.Invoke();
        CorvaneEventUtils.GetInstance().SendInterstitialEvents();
    }

    protected override void AfterDisplayFailed(CorvaneInterstitialAd ended, string adUnitId, AdError error, AdInfo info)
    {
        ended.VideoFailedToPlay();
        Reporter.DisplayFailed(Texts.DisplayFailed, adUnitId, error, info, ended.adUuid);
        Events.InterstitialShowFailed.All?.Invoke();
    }
}

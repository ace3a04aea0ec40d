using Skyvolley.Sdk;
using static Skyvolley.Mediation.CorvaneRewardedAd;

namespace Skyvolley.Mediation;

public enum CVRewardedAdResult
{
    Failed,
    Skipped,
    Finished,
}

/// <summary>The rewarded format.</summary>
internal sealed class RewardedAds(AdContext context)
    : FullscreenAds<CorvaneRewardedAd>(context, context.Sdk.Rewarded, FormatTexts.Rewarded, AdFormat.Rewarded)
{
    private const string RewardReceived = "OnRewardedVideoReceivedRewardEvent";

    private bool isRewardGranted;

    public Action<CVRewardedAdResult>? ResultCallback { get; set; }

    private static AdEvents Events => AdEvents.Current;

    public bool IsAvailable() => Context.CheckInitialized() && Units.Active switch
    {
        PostBidMode postBid => postBid.ReadyUnit is not null,
        BidFloorMode bidFloor => Units.Sdk.IsReady(bidFloor.FirstLoaded ?? Units.Ids.BidFloor.Normal),
        _ => Units.Sdk.IsReady(Units.Ids.Main),
    };

    public void Show(RewardedAdCategory category, RewardedAdSource source, string item)
    {
        if (!Context.CheckInitialized())
            return;

        Record.ShowTapped(category, source, item);
        if (Units.PostBid is { } postBid)
            postBid.Show();
        else if (Units.Ids.UsesBidFloor)
            Units.BidFloor.ShowFirst(Units.Sdk.IsReady);
        else if (Units.Sdk.IsReady(Units.Ids.Main))
            Units.Show(Units.Ids.Main);
    }

    public override void RegisterCallbacks()
    {
        base.RegisterCallbacks();
        Context.Sdk.Rewarded.RewardReceived += OnRewardReceived;
    }

    protected override CorvaneRewardedAd NewRecord() => RefreshAd();

    protected override PostBidMode NewPostBidMode(PostBidAdUnitManager chain) => new RewardedPostBidMode(Units, chain);

    protected override void AfterLoaded(Ilrd report, AdInfo info) =>
        Events.RewardedLoaded.All?.Invoke(info.NetworkName);

    protected override void AfterLoadFailed(string adUnitId, AdError error, Ilrd report)
    {
        AdReporter.SendEncodedTwice(Texts.LoadFailed, report);
        Reporter.PublishLoadFailure(error, Record.adUuid);
        Record.VideoFailedToPlay();
        RefreshRecord();
        Events.RewardedFailed.All?.Invoke(adUnitId, error.Message);
    }

    protected override void AfterDisplayed(Ilrd report)
    {
        isRewardGranted = false;
        AdReporter.Send(Texts.Displayed, report);
        Record.VideoShown(report);
        Events.RewardedShown.All?.Invoke();
    }

    protected override void AfterClicked() => Events.RewardedClicked.All?.Invoke();

    protected override void AfterHidden(CorvaneRewardedAd ended, AdInfo info)
    {
        if (!isRewardGranted)
        {
            ended.VideoSkipped();
            RefreshRecord();
        }

        ResultCallback?.Invoke(isRewardGranted ? CVRewardedAdResult.Finished : CVRewardedAdResult.Skipped);
        Reporter.SendRevenue(Texts.Hidden, info);
        Events.RewardedClosed.All?.Invoke();
    }

    protected override void AfterDisplayFailed(CorvaneRewardedAd ended, string adUnitId, AdError error, AdInfo info)
    {
        ResultCallback?.Invoke(CVRewardedAdResult.Failed);
        Reporter.DisplayFailed(Texts.DisplayFailed, adUnitId, error, info, ended.adUuid);
        Events.RewardedFailedToPlay.All?.Invoke();
    }

    private void OnRewardReceived(string adUnitId, AdReward reward, AdInfo info)
    {
        AdReporter.LogCallback(RewardReceived, info);
        isRewardGranted = true;
        Chain?.SetCycleStartUnit(adUnitId);
        Reporter.SendRevenue(RewardReceived, info);
        Events.RewardedReceivedReward.All?.Invoke(info.NetworkName);
        CorvaneEventUtils.GetInstance().SendRewardedEvents();
    }
}

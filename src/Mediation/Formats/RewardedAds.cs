/*
 * Runs a rewarded advert from the player's tap to the result the game is given. Show picks a unit
 * by the mode in use; from then on the mediation SDK drives the code through the handlers that
 * RegisterCallbacks subscribes. Display clears isRewardAvailable, the reward event sets it, and
 * closing reads it to choose between Finished and Skipped. The load, display and close handlers go
 * through the base class's Begin methods before they report or raise anything.
 */
using Skyvolley.Sdk;
using static Skyvolley.Mediation.CorvaneRewardedAd;

namespace Skyvolley.Mediation;

public enum CVRewardedAdResult
{
    /// <summary>
    /// Comes from a display failure only; a closed advert gives one of the other two.
    /// </summary>
    Failed,
    Skipped,
    Finished,
}

/// <summary>The rewarded format.</summary>
internal sealed class RewardedAds(AdContext context)
    : FullscreenAds<CorvaneRewardedAd>(context, context.Sdk.Rewarded, FormatTexts.Rewarded, AdFormat.Rewarded)
{
    private const string RewardReceived = "OnRewardedVideoReceivedRewardEvent";

    /// <summary>
    /// Meaningful from display until close. Closing leaves it as it is, so the next display has to
    /// clear it.
    /// </summary>
    private bool isRewardAvailable;

    /// <summary>
    /// A plain property, not an event: assigning a callback replaces the one before.
    /// </summary>
    public Action<CVRewardedAdResult>? ResultCallback { get; set; }

    private static AdEvents Events => AdEvents.Current;

    /// <summary>
    /// False while a video is on screen: the other units of a chain or a bid floor may hold adverts, but a second
    /// showing would be refused by the network, spend them, and take the reward from the one being watched.
    /// </summary>
    public bool IsAvailable() => Context.CheckInitialized() && !Units.IsShowing && Units.Active switch
    {
        PostBidMode postBid => postBid.ReadyUnit is not null,
        BidFloorMode bidFloor => Units.Sdk.IsReady(bidFloor.FirstLoaded ?? Units.Ids.BidFloor.Normal),
        _ => Units.Sdk.IsReady(Units.Ids.Main),
    };

    /// <summary>
    /// Returns without a result if the SDK has not started or a showing is under way. A post-bid
    /// chain takes precedence over a bid floor, and the main unit is used only when neither
    /// applies.
    /// </summary>
    public void Show(RewardedAdCategory category, RewardedAdSource source, string item)
    {
        if (!Context.CheckInitialized() || Units.IsShowing)
            return;

        // Recorded before readiness is looked at, so a tap that finds no advert counts too.
        Record.ShowTapped(category, source, item);
        if (Units.PostBid is { } postBid)
            postBid.Show();
        else if (Units.Ids.UsesBidFloor)
            Units.BidFloor.ShowFirst(Units.Sdk.IsReady);
        else if (Units.Sdk.IsReady(Units.Ids.Main))
            Units.Show(Units.Ids.Main);
    }

    /// <summary>
    /// Call once: with ordinary events a second call subscribes every handler again, and one closed
    /// advert would then give two results.
    /// </summary>
    public void RegisterCallbacks()
    {
        Units.Sdk.Loaded += OnRewardedVideoLoadedEvent;
        Units.Sdk.LoadFailed += OnRewardedVideoFailedEvent;
        Units.Sdk.Displayed += OnRewardedVideoShownEvent;
        Units.Sdk.Clicked += OnRewardedVideoClickedEvent;
        Units.Sdk.Hidden += OnRewardedVideoClosedEvent;
        Units.Sdk.DisplayFailed += OnRewardedVideoFailedToPlayEvent;
        // RewardReceived is declared on IRewardedUnits, not on the fullscreen interface, hence the
        // different path to it.
        Context.Sdk.Rewarded.RewardReceived += OnRewardedVideoReceivedRewardEvent;
    }

    protected override CorvaneRewardedAd NewRecord() => RefreshAd();

    protected override PostBidMode NewPostBidMode(PostBidAdUnitManager chain) => new RewardedPostBidMode(Units, chain);

    private void OnRewardedVideoLoadedEvent(string adUnitId, AdInfo info)
    {
        BeginLoaded(adUnitId, info);
        Events.RewardedLoaded.All.Raise(info.NetworkName);
        Context.ResetSoundWithDelay();
    }

    private void OnRewardedVideoFailedEvent(string adUnitId, AdError error)
    {
        var report = BeginLoadFailed(adUnitId, error);
        AdReporter.SendEncodedTwice(Texts.LoadFailed, report);
        // The uuid and the failure mark belong to the record of the failed load, so both are used
        // before RefreshRecord.
        Reporter.PublishLoadFailure(error, Record.adUuid);
        Record.VideoFailedToPlay();
        RefreshRecord();
        Events.RewardedFailed.All.Raise(adUnitId, error.Message);
    }

    private void OnRewardedVideoShownEvent(string adUnitId, AdInfo info)
    {
        // Cleared first, or a reward left from the last showing would make this one count as
        // watched.
        isRewardAvailable = false;
        var report = BeginDisplayed(adUnitId, info);
        AdReporter.Send(Texts.Displayed, report);
        Record.VideoShown(report);
        Events.RewardedShown.All.Raise();
    }

    private void OnRewardedVideoClickedEvent(string adUnitId, AdInfo info)
    {
        Reporter.Clicked(Texts.Clicked, info, Record.adUuid);
        Events.RewardedClicked.All.Raise();
    }

    private void OnRewardedVideoClosedEvent(string adUnitId, AdInfo info)
    {
        var ended = BeginHidden(adUnitId, info);
        if (!isRewardAvailable)
        {
            ended.VideoSkipped();
            RefreshRecord();
        }

        // Displayed, RewardReceived, Hidden gives Finished; Displayed, Hidden gives Skipped. This
        // relies on the SDK raising the reward before Hidden.
        ResultCallback.Raise(isRewardAvailable ? CVRewardedAdResult.Finished : CVRewardedAdResult.Skipped);
        Reporter.SendRevenue(Texts.Hidden, info);
        Events.RewardedClosed.All.Raise();
        Context.ResetSoundWithDelay();
    }

    private void OnRewardedVideoFailedToPlayEvent(string adUnitId, AdError error, AdInfo info)
    {
        // With no ended record there is no result, no report and no event.
        if (BeginDisplayFailed(adUnitId, error) is not { } ended)
            return;

        ResultCallback.Raise(CVRewardedAdResult.Failed);
        Reporter.DisplayFailed(Texts.DisplayFailed, adUnitId, error, info, ended.adUuid);
        Events.RewardedFailedToPlay.All.Raise();
    }

    private void OnRewardedVideoReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo info)
    {
        AdReporter.LogCallback(RewardReceived, info);
        // Only notes the reward; the game gets its result when the advert closes.
        isRewardAvailable = true;
        Chain?.SetCycleStartUnit(adUnitId);
        Reporter.SendRevenue(RewardReceived, info);
        Events.RewardedReceivedReward.All.Raise(info.NetworkName);
        CorvaneEventUtils.GetInstance().SendRewardedEvents();
    }
}

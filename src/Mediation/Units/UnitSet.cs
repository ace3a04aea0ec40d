using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>The units of one full-screen format: it requests them, and knows which mode decides what.</summary>
internal sealed class UnitSet
{
    private readonly AdContext context;
    private readonly AdReporter reporter;
    private readonly Action onRequested;
    private readonly Dictionary<string, bool> loaded = [];
    private readonly BidThenLoad preBid;
    private bool isFirstRequest = true;
    private int showsUnderWay;

    /// <param name="onRequested">Runs when a request has been reported, just before the unit loads.</param>
    public UnitSet(AdContext context, IFullscreenUnits sdk, FormatTexts texts, AdReporter reporter, Action onRequested)
    {
        (this.context, this.reporter, this.onRequested) = (context, reporter, onRequested);
        (Sdk, Texts) = (sdk, texts);
        RetryTimer = new RetryTimer(context);
        Single = new SingleUnitMode(this);
        BidFloor = new BidFloorMode(this);
        preBid = new BidThenLoad(texts.PreBid, sdk, Load);
    }

    public IFullscreenUnits Sdk { get; }

    public FormatTexts Texts { get; }

    public RetryTimer RetryTimer { get; }

    public FullscreenIds Ids { get; set; } = FullscreenIds.None;

    public SingleUnitMode Single { get; }

    public BidFloorMode BidFloor { get; }

    /// <summary>Null without a chain. With one, it wins over the other two modes.</summary>
    public PostBidMode? PostBid { get; set; }

    /// <summary>The mode of the first request, of readiness and of showing, which follows the switches.</summary>
    public IUnitMode Active => PostBid ?? (Ids.UsesBidFloor ? BidFloor : (IUnitMode)Single);

    /// <summary>The SDK has been asked to show an advert, and has neither hidden it nor failed to display it.</summary>
    public bool IsShowing => showsUnderWay > 0;

    /// <summary>The mode that takes a callback, which follows the unit's id and not the switches.</summary>
    public IUnitMode ModeOf(string adUnitId) => PostBid ?? UnchainedModeOf(adUnitId);

    public IUnitMode UnchainedModeOf(string adUnitId) => adUnitId == Ids.Main ? Single : BidFloor;

    /// <summary>Whether the unit holds an advert, as far as the callbacks have told.</summary>
    public bool IsLoaded(string adUnitId) => loaded.GetValueOrDefault(adUnitId);

    public void SetLoaded(string adUnitId, bool isLoaded) => loaded[adUnitId] = isLoaded;

    /// <summary>Takes the retrying of the chain's and the bid floor's units out of the SDK's hands.</summary>
    public void RegisterUnits()
    {
        foreach (var unit in PostBid?.Chain.Config.Units ?? [])
            Register([unit.Id], PostBidAdUnitManager.Tag);
        if (context.Ids.IsBidFloorEnabled && Ids.BidFloor.HasAny)
            Register(Ids.BidFloor.All, LogFilters.Events);
    }

    public void Request(string adUnitId)
    {
        HeronLog.Log(LogFilters.Events, $"{Texts.Request}: {adUnitId}");
        if (PostBid?.StartsCycle(adUnitId) ?? adUnitId == Ids.BidFloor.High)
            reporter.StartCycle();

        var unit = PostBid?.UnitToRequest(adUnitId) ?? adUnitId;
        reporter.Requested(Texts.Requested, unit);
        onRequested();
        if (isFirstRequest && Ids.PreBidSlot.Length > 0)
        {
            isFirstRequest = false;
            preBid.Request(context.PreBid, BidRequest.Video(Ids.PreBidSlot), unit);
        }
        else
        {
            Load(unit);
        }
    }

    public void Show(string adUnitId)
    {
        showsUnderWay++;
        Sdk.Show(adUnitId);
    }

    public void EndShow() => showsUnderWay--;

    /// <summary>After the next retry delay, requests whatever the failed unit's mode says.</summary>
    public void RetryLater(string failedUnitId) =>
        RetryTimer.Schedule(() => ModeOf(failedUnitId).Retry(failedUnitId));

    private void Load(string adUnitId)
    {
        if (PostBid is null)
            Sdk.Load(adUnitId);
        else
            PostBid.Chain.LoadWithEcpmFloor(adUnitId, Sdk.Load);
    }

    private void Register(string[] adUnitIds, string logFilter)
    {
        foreach (var id in adUnitIds)
            Sdk.SetExtraParameter(id, "disable_auto_retries", "true");

        foreach (var id in adUnitIds)
        {
            if (loaded.TryAdd(id, false))
                continue;

            HeronLog.LogError(logFilter, $"Error adding {Texts.Name} ad unit IDs: '{id}' is listed twice", false);
            return;
        }
    }
}

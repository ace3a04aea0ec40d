using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>
/// What the interstitial and the rewarded format share. Each callback first lets the unit's mode refill, and then
/// reports; since a refill starts a new placement record, a callback that ends an advert holds on to the old one.
/// </summary>
internal abstract class FullscreenAds<TRecord> where TRecord : PlacementRecord
{
    private TRecord? record;

    protected FullscreenAds(AdContext context, IFullscreenUnits sdk, FormatTexts texts, AdFormat format)
    {
        (Context, Texts) = (context, texts);
        Reporter = new AdReporter(format, context.Adapters.Publishing);
        Units = new UnitSet(context, sdk, texts, Reporter, RefreshRecord);
    }

    public UnitSet Units { get; }

    /// <summary>The placement record of the advert requested last; a show before any request makes one.</summary>
    public TRecord Record => record ??= NewRecord();

    protected AdContext Context { get; }

    protected FormatTexts Texts { get; }

    protected AdReporter Reporter { get; }

    protected PostBidAdUnitManager? Chain => Units.PostBid?.Chain;

    /// <summary>Switches to the post-bid mode if the section and the three unit ids make a chain.</summary>
    public void InitializePostBidFlow(PostbidAdunitsConfig? section, (string A, string B, string C) ids)
    {
        var chainKey = $"postbid_{Texts.Name}";
        if (!PostbidResolvedChain.TryFromAdChain(section, ids.A, ids.B, ids.C, chainKey, out var resolved)
            || resolved.CreatePostBidManager().Manager is not { } chain)
            return;

        chain.OnApplyFloorPrice = (adUnitId, key, floor) =>
        {
            Units.Sdk.SetExtraParameter(adUnitId, key, floor);
            PostBidAdUnitManager.Log($"Applied {Texts.Name} eCPM floor: unit {adUnitId} : {floor}$");
        };
        Units.PostBid = NewPostBidMode(chain);
    }

    public virtual void RegisterCallbacks()
    {
        Units.Sdk.Loaded += OnLoaded;
        Units.Sdk.LoadFailed += OnLoadFailed;
        Units.Sdk.Displayed += OnDisplayed;
        Units.Sdk.Clicked += OnClicked;
        Units.Sdk.Hidden += OnHidden;
        Units.Sdk.DisplayFailed += OnDisplayFailed;
    }

    public virtual void RequestFirst() => Units.Request(Units.Active.FirstUnit);

    protected abstract TRecord NewRecord();

    protected abstract PostBidMode NewPostBidMode(PostBidAdUnitManager chain);

    protected void RefreshRecord() => record = NewRecord();

    protected abstract void AfterLoaded(Ilrd report, AdInfo info);

    protected abstract void AfterLoadFailed(string adUnitId, AdError error, Ilrd report);

    protected abstract void AfterDisplayed(Ilrd report);

    protected abstract void AfterClicked();

    protected abstract void AfterHidden(TRecord ended, AdInfo info);

    protected abstract void AfterDisplayFailed(TRecord ended, string adUnitId, AdError error, AdInfo info);

    private void OnLoaded(string adUnitId, AdInfo info)
    {
        AdReporter.LogCallback(Texts.Loaded, info);
        Units.ModeOf(adUnitId).OnLoaded(adUnitId, info);
        Units.RetryTimer.Reset();
        var report = Reporter.EcpmRecord(info).ApplyPostbidIlrdAdUnitName(Chain, adUnitId);
        Reporter.Loaded(Texts.Loaded, report, info, Record.adUuid);
        AfterLoaded(report, info);
        Context.ResetSoundWithDelay();
    }

    private void OnLoadFailed(string adUnitId, AdError error)
    {
        AdReporter.LogCallback(Texts.LoadFailed, error);
        Units.ModeOf(adUnitId).OnLoadFailed(adUnitId);
        var report = Reporter.ErrorRecord(error, adUnitId).ApplyPostbidIlrdLoadFailed(Chain, adUnitId);
        AfterLoadFailed(adUnitId, error, report);
    }

    private void OnDisplayed(string adUnitId, AdInfo info)
    {
        AdReporter.LogCallback(Texts.Displayed, info);
        Units.ModeOf(adUnitId).OnDisplayed(adUnitId);
        AfterDisplayed(Reporter.EcpmRecord(info).ApplyPostbidIlrdAdUnitName(Chain, adUnitId));
    }

    private void OnClicked(string adUnitId, AdInfo info)
    {
        Reporter.Clicked(Texts.Clicked, info, Record.adUuid);
        AfterClicked();
    }

    private void OnHidden(string adUnitId, AdInfo info)
    {
        AdReporter.LogCallback(Texts.Hidden, info);
        var ended = Record;
        Units.EndShow();
        Units.ModeOf(adUnitId).OnHidden(adUnitId);
        AfterHidden(ended, info);
        Context.ResetSoundWithDelay();
    }

    private void OnDisplayFailed(string adUnitId, AdError error, AdInfo info)
    {
        AdReporter.LogCallback(Texts.DisplayFailed, error);
        var ended = Record;
        Units.EndShow();
        if (!Units.ModeOf(adUnitId).OnDisplayFailed(adUnitId))
            AfterDisplayFailed(ended, adUnitId, error, info);
    }
}

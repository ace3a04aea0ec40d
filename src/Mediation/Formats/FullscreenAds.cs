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

    public virtual void RequestFirst() => Units.Request(Units.Active.FirstUnit);

    protected abstract TRecord NewRecord();

    protected abstract PostBidMode NewPostBidMode(PostBidAdUnitManager chain);

    protected void RefreshRecord() => record = NewRecord();

    protected void BeginLoaded(string adUnitId, AdInfo info)
    {
        AdReporter.LogCallback(Texts.Loaded, info);
        Units.ModeOf(adUnitId).OnLoaded(adUnitId, info);
        Units.RetryTimer.Reset();
        Reporter.LoadedAtEcpm(Texts.Loaded, info, Chain, adUnitId, Record.adUuid);
    }

    /// <returns>The record to report.</returns>
    protected Ilrd BeginLoadFailed(string adUnitId, AdError error)
    {
        AdReporter.LogCallback(Texts.LoadFailed, error);
        Units.ModeOf(adUnitId).OnLoadFailed(adUnitId);
        return Reporter.ErrorRecord(error, adUnitId).ApplyPostbidIlrdLoadFailed(Chain, adUnitId);
    }

    /// <returns>The record to report.</returns>
    protected Ilrd BeginDisplayed(string adUnitId, AdInfo info)
    {
        AdReporter.LogCallback(Texts.Displayed, info);
        Units.ModeOf(adUnitId).OnDisplayed(adUnitId);
        return Reporter.EcpmRecord(info).ApplyPostbidIlrdAdUnitName(Chain, adUnitId);
    }

    /// <returns>The placement record of the advert that has ended.</returns>
    protected TRecord BeginHidden(string adUnitId, AdInfo info)
    {
        AdReporter.LogCallback(Texts.Hidden, info);
        var ended = Record;
        Units.EndShow();
        Units.ModeOf(adUnitId).OnHidden(adUnitId);
        return ended;
    }

    /// <returns>The placement record of the advert that failed, or null when another unit has taken over.</returns>
    protected TRecord? BeginDisplayFailed(string adUnitId, AdError error)
    {
        AdReporter.LogCallback(Texts.DisplayFailed, error);
        var ended = Record;
        Units.EndShow();
        return Units.ModeOf(adUnitId).OnDisplayFailed(adUnitId) ? null : ended;
    }
}

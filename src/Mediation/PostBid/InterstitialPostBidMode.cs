/*
 * Decides what follows a failed interstitial: load failures go to the unit's unchained mode, while
 * a failed showing tries a ready unit lower in the chain, then one pending request, then a delayed
 * retry.
 */
namespace Skyvolley.Mediation;

/// <summary>Nobody waits for an interstitial, so a pending show outlasts any load failure.</summary>
internal sealed class InterstitialPostBidMode(UnitSet units, PostBidAdUnitManager chain) : PostBidMode(units, chain)
{
    public override string UnitToRequest(string adUnitId) => Chain.GetUnit(adUnitId)?.Id ?? FirstUnit;

    public override void OnLoadFailed(string adUnitId) => Units.UnchainedModeOf(adUnitId).OnLoadFailed(adUnitId);

    public override void OnDisplayed(string adUnitId)
    {
        Units.UnchainedModeOf(adUnitId).OnDisplayed(adUnitId);
        Chain.SetCycleStartUnit(adUnitId);
    }

    public override bool OnDisplayFailed(string adUnitId)
    {
        Units.SetLoaded(adUnitId, false);
        var unit = Chain.GetUnit(adUnitId);
        if (unit is not null && TryShowLowerUnit(unit))
            return true;

        // An id outside the chain can still start the pending show, but it gets no retry.
        if (!TryRequestPendingShow() && unit is not null)
            Units.RetryLater(adUnitId);
        return false;
    }

    protected override void RetryOutsideChain() => Units.Request(FirstUnit);
}

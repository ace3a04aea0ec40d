namespace Skyvolley.Mediation;

/// <summary>
/// The player waits for a rewarded advert, so its showing must come to an end: a pending show is dropped at the first
/// load failure.
/// </summary>
internal sealed class RewardedPostBidMode(UnitSet units, PostBidAdUnitManager chain) : PostBidMode(units, chain)
{
    public override void Show()
    {
        PendingShow = null;
        base.Show();
    }

    public override void OnLoadFailed(string adUnitId)
    {
        // The failure tells the game that no video is coming. One shown later would be unasked for, and unpaid.
        PendingShow = null;
        Units.SetLoaded(adUnitId, false);
        if (Chain.GetUnit(adUnitId) is not null)
            Units.RetryLater(adUnitId);
    }

    public override void OnDisplayed(string adUnitId)
    {
        Chain.SetCycleStartUnit(adUnitId);
        Units.SetLoaded(adUnitId, false);
    }

    public override bool OnDisplayFailed(string adUnitId)
    {
        Units.SetLoaded(adUnitId, false);
        if (Chain.GetUnit(adUnitId) is not { } unit)
            return false;
        if (TryShowLowerUnit(unit) || TryRequestPendingShow())
            return true;

        Units.RetryLater(adUnitId);
        return false;
    }

    protected override void RetryOutsideChain()
    {
        if (!Units.Sdk.IsReady(FirstUnit))
            Units.Request(FirstUnit);
    }

    protected override void GiveUp(PostBidAdUnitState unit)
    {
        base.GiveUp(unit);
        Chain.ResetCycle();
    }
}

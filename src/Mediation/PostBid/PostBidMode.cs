using static Skyvolley.Mediation.PostBidAdUnitManager;

namespace Skyvolley.Mediation;

/// <summary>
/// Climbs a post-bid chain: each load is followed by a try for a better-paying advert, and a unit that will not load or
/// display hands over to the one below it.
/// </summary>
internal abstract class PostBidMode(UnitSet units, PostBidAdUnitManager chain) : IUnitMode
{
    private bool hasUsedPendingShow;

    public PostBidAdUnitManager Chain => chain;

    public string FirstUnit => CycleStart.Id;

    /// <summary>The unit that a show would use, if any is ready.</summary>
    public PostBidAdUnitState? ReadyUnit =>
        chain.GetHighestPriorityReadyUnit(units.Sdk.IsReady) ?? chain.GetAnyReadyUnit(units.Sdk.IsReady);

    /// <summary>The unit to show as soon as it loads, in place of one that failed to display.</summary>
    protected string? PendingShow { get; set; }

    protected UnitSet Units => units;

    // A chain without units never becomes a mode.
    private PostBidAdUnitState CycleStart => chain.GetFirstUnit()!;

    private PostBidTexts Texts => units.Texts.PostBid;

    public bool StartsCycle(string adUnitId) => chain.IsFirstUnit(adUnitId);

    public virtual string UnitToRequest(string adUnitId) => adUnitId;

    public virtual void Show()
    {
        hasUsedPendingShow = false;
        if (ReadyUnit is not { } unit)
            return;

        Log($"{units.Texts.Show}, unit[{unit.Index}]");
        units.Show(unit.Id);
    }

    public void OnLoaded(string adUnitId, AdInfo info)
    {
        units.SetLoaded(adUnitId, true);
        var isAwaited = PendingShow == adUnitId;
        if (isAwaited)
            ShowPending(adUnitId, $"{Texts.Title} pending show: unit {adUnitId} loaded. Showing now");
        if (chain.GetUnit(adUnitId) is not { } unit)
            return;

        if (!chain.IsEcpmValid(unit, info.Ecpm) && chain.GetPreviousUnit(unit) is { } previous)
            Log(Texts.EcpmDropped, unit.Index, info.Ecpm, previous.LastECPM);
        chain.UpdateLastEcpm(unit, info.Ecpm);
        if (!isAwaited)
            Climb(unit);
    }

    public abstract void OnLoadFailed(string adUnitId);

    public void Retry(string adUnitId)
    {
        if (chain.GetUnit(adUnitId) is not { } unit)
        {
            RetryOutsideChain();
        }
        else if (chain.HasRetryAttemptsLeft(unit))
        {
            Log($"Retrying {Texts.Unit} [{unit.Index}] {unit.Id} (retry={unit.RetryAttempts})");
            units.Request(unit.Id);
        }
        else
        {
            GiveUp(unit);
        }
    }

    public abstract void OnDisplayed(string adUnitId);

    public abstract bool OnDisplayFailed(string adUnitId);

    public void OnHidden(string adUnitId)
    {
        chain.SetCycleStartUnit(adUnitId);
        units.SetLoaded(adUnitId, false);
        if (FirstNotReady(CycleStart.Index) is not { } spent)
            return;

        Log(Texts.Refilling, spent.Index);
        units.Request(spent.Id);
    }

    protected abstract void RetryOutsideChain();

    /// <summary>The unit's retries are used up: the one below it takes its place.</summary>
    protected virtual void GiveUp(PostBidAdUnitState unit)
    {
        chain.ResetEcpm(unit);
        units.SetLoaded(unit.Id, false);
        chain.AddConsecutiveFailCycle(unit);

        // The first unit never runs out of retries, so there is always one below.
        var previous = chain.GetPreviousUnit(unit)!;
        var failure = $"Retry failed for {Texts.Unit}[{unit.Index}].";
        if (!units.Sdk.IsReady(previous.Id))
        {
            Log($"{failure} Requesting previous unit[{previous.Index}] (not ready)");
            if (PendingShow is not null)
                PendingShow = previous.Id;
            units.Request(previous.Id);
        }
        else if (PendingShow is not null)
        {
            ShowPending(previous.Id, $"{failure} Previous unit[{previous.Index}] ready. {Texts.ShowingNow}");
        }
        else
        {
            Log($"{failure} Previous unit already ready; no request");
        }
    }

    /// <summary>Shows the nearest ready unit below the one that failed to display.</summary>
    protected bool TryShowLowerUnit(PostBidAdUnitState failed)
    {
        if (chain.Config.Units.Take(failed.Index).LastOrDefault(unit => units.Sdk.IsReady(unit.Id)) is not { } lower)
            return false;

        Log($"{Texts.Title} show fail for unit[{failed.Index}]. Fallback to unit[{lower.Index}]");
        units.Show(lower.Id);
        return true;
    }

    /// <summary>
    /// Requests the lowest unit that is not ready, to be shown when it loads. A showing gets one such try: an advert
    /// that always loads and never displays would otherwise go round for ever, with no delay.
    /// </summary>
    protected bool TryRequestPendingShow()
    {
        if (hasUsedPendingShow || FirstNotReady(0) is not { } unit)
            return false;

        (PendingShow, hasUsedPendingShow) = (unit.Id, true);
        Log($"{Texts.Title} show fail, no fallback. Requesting unit[{unit.Index}]");
        units.Request(unit.Id);
        return true;
    }

    private void Climb(PostBidAdUnitState loaded)
    {
        if (chain.GetNextUnit(loaded) is not { } next)
        {
            chain.ResetCycle();
        }
        else if (chain.IsUnitDisabledDueToConsecutiveFails(next))
        {
            Log(Texts.NextDisabled, loaded.Index, loaded.Id, next.Index, next.Id);
            chain.ResetCycle();
        }
        else
        {
            Log(Texts.RequestingNext, loaded.Index, loaded.Id, next.Index, next.Id);
            units.Request(next.Id);
        }
    }

    private void ShowPending(string adUnitId, string logLine)
    {
        PendingShow = null;
        Log(logLine);
        units.Show(adUnitId);
    }

    private PostBidAdUnitState? FirstNotReady(int fromIndex) =>
        chain.Config.Units.Skip(fromIndex).FirstOrDefault(unit => !units.Sdk.IsReady(unit.Id));
}

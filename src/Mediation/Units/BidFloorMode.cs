using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>Three units with a high, a middle and no price floor, loaded from the top down.</summary>
internal sealed class BidFloorMode(UnitSet units) : IUnitMode
{
    public string FirstUnit => Ids.High;

    /// <summary>The best-paying unit that has reported a load, if any.</summary>
    public string? FirstLoaded => Array.Find(Ids.All, units.IsLoaded);

    private BidFloorIds Ids => units.Ids.BidFloor;

    /// <summary>Shows the high or else the middle unit if it passes the test, and otherwise the normal one.</summary>
    public void ShowFirst(Func<string, bool> passes)
    {
        var (tier, id) = passes(Ids.High) ? ("high", Ids.High)
            : passes(Ids.Mid) ? ("mid", Ids.Mid)
            : ("normal", Ids.Normal);
        Log($"{units.Texts.Show}, {tier}");
        units.Show(id);
    }

    public void OnLoaded(string adUnitId, AdInfo info)
    {
        Record(units.Texts.Loaded, adUnitId, isLoaded: true);
        if (adUnitId == Ids.High)
        {
            Log($"{units.Texts.Loaded} high.. request mid");
            units.Request(Ids.Mid);
        }
        else if (adUnitId == Ids.Mid)
        {
            Log($"{units.Texts.Loaded} mid.. request norm");
            units.Request(Ids.Normal);
        }
    }

    public void OnLoadFailed(string adUnitId)
    {
        Record(units.Texts.LoadFailed, adUnitId, isLoaded: false);
        units.RetryLater(adUnitId);
    }

    public void Retry(string adUnitId) =>
        units.Request(adUnitId == Ids.High ? Ids.Mid : adUnitId == Ids.Mid ? Ids.Normal : Ids.High);

    public void OnDisplayed(string adUnitId) => Record(units.Texts.Displayed, adUnitId, isLoaded: false);

    public bool OnDisplayFailed(string adUnitId)
    {
        Record(units.Texts.DisplayFailed, adUnitId, isLoaded: false);
        units.Request(adUnitId == Ids.High ? Ids.Mid : Ids.High);
        return false;
    }

    public void OnHidden(string adUnitId)
    {
        Record(units.Texts.Hidden, adUnitId, isLoaded: false);
        units.Request(Ids.High);
    }

    private static void Log(string message) => HeronLog.Log(LogFilters.BidFloor, message);

    private void Record(string callback, string adUnitId, bool isLoaded)
    {
        Log($"{callback} ad unit id : {adUnitId}");
        units.SetLoaded(adUnitId, isLoaded);
    }
}

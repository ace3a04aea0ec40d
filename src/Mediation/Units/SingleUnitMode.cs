/*
 * Tracks whether one main unit is ready and asks UnitSet for the next advert. Hiding or a failed
 * display requests at once, while a failed load first waits for UnitSet's retry delay.
 */
namespace Skyvolley.Mediation;

/// <summary>One main unit, requested again whenever it is spent.</summary>
internal sealed class SingleUnitMode(UnitSet units) : IUnitMode
{
    public string FirstUnit => units.Ids.Main;

    public bool IsLoaded { get; private set; }

    public void OnLoaded(string adUnitId, AdInfo info) => IsLoaded = true;

    public void OnLoadFailed(string adUnitId)
    {
        IsLoaded = false;
        units.RetryLater(adUnitId);
    }

    public void Retry(string adUnitId) => units.Request(units.Ids.Main);

    public void OnDisplayed(string adUnitId) => IsLoaded = false;

    /// <summary>
    /// A failed display spends the advert just as hiding does.
    /// </summary>
    public bool OnDisplayFailed(string adUnitId)
    {
        OnHidden(adUnitId);
        return false;
    }

    public void OnHidden(string adUnitId)
    {
        IsLoaded = false;
        units.Request(units.Ids.Main);
    }
}

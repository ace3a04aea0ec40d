namespace Skyvolley.Mediation;

/// <summary>How a full-screen format keeps its units loaded: what it requests after each SDK callback.</summary>
internal interface IUnitMode
{
    string FirstUnit { get; }

    void OnLoaded(string adUnitId, AdInfo info);

    void OnLoadFailed(string adUnitId);

    /// <summary>The delay after that unit's failure is over.</summary>
    void Retry(string adUnitId);

    void OnDisplayed(string adUnitId);

    /// <returns>True when another unit has taken the showing over, so that there is no failure to report.</returns>
    bool OnDisplayFailed(string adUnitId);

    void OnHidden(string adUnitId);
}

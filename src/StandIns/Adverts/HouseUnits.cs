using Skyvolley.Mediation;

namespace Skyvolley.StandIns;

/// <summary>What the house units of every format do alike.</summary>
/// <param name="format">The mediation SDK's name for the format, under which their calls are noted.</param>
internal abstract class HouseUnits(HouseNetwork network, Outbox? outbox, string format)
    : OutsideSdk(format, outbox), IAdUnits
{
    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    protected HouseNetwork Network => network;

    public void SetExtraParameter(string adUnitId, string key, string value) => Note([adUnitId, key, value]);

    public void SetLocalExtraParameter(string adUnitId, string key, object value) => Note([adUnitId, key, value]);

    /// <param name="keep">Takes the advert before its load is reported.</param>
    protected void Fetch(string adUnitId, Action<HouseAd> keep) => network.Load(
        adUnitId,
        Module,
        ad =>
        {
            keep(ad);
            Loaded?.Invoke(adUnitId, ad.Info);
        },
        error => LoadFailed?.Invoke(adUnitId, error));

    protected void ReportClick(AdInfo info) => Answer(() => Clicked?.Invoke(info.AdUnitId, info));

    /// <summary>From another thread, as a real SDK does. Waiting for it keeps a launch repeatable.</summary>
    protected void Pay(AdInfo info)
    {
        var payer = new Thread(() => RevenuePaid?.Invoke(info.AdUnitId, info));
        payer.Start();
        payer.Join();
    }
}

using System.Runtime.ExceptionServices;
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

    /// <param name="keep">Takes the advert before its load is reported, and gives what the unit knows of it.</param>
    protected void Fetch(string adUnitId, Func<HouseAd, AdInfo> keep) => network.Load(
        adUnitId,
        Module,
        ad =>
        {
            var info = keep(ad);
            Loaded?.Invoke(adUnitId, info);
        },
        error => LoadFailed?.Invoke(adUnitId, error));

    protected void ReportClick(AdInfo info) => Answer(() => Clicked?.Invoke(info.AdUnitId, info));

    /// <summary>
    /// From a thread of its own that carries nothing of the app, as a real SDK does. Waiting for it keeps a launch
    /// repeatable. What the listener throws is reported on the frame loop.
    /// </summary>
    protected void Pay(AdInfo info)
    {
        var app = App.Current;
        var payer = new Thread(() =>
        {
            try
            {
                RevenuePaid?.Invoke(info.AdUnitId, info);
            }
            catch (Exception exception)
            {
                app.Post(() => ExceptionDispatchInfo.Throw(exception));
            }
        });
        payer.UnsafeStart();
        payer.Join();
    }
}

using System.Runtime.ExceptionServices;
using Skyvolley.Mediation;

namespace Skyvolley.StandIns;

/// <summary>What the house units of every format do alike.</summary>
internal abstract class HouseUnits : OutsideSdk, IAdUnits
{
    private readonly HouseNetwork network;

    // Every load is answered after the same delay, so the answers come in the order that the loads were asked for.
    private readonly Queue<string> pending = new(4);
    private readonly Action answerLoad;
    private readonly Payer payer;

    /// <param name="format">The mediation SDK's name for the format, under which their calls are noted.</param>
    protected HouseUnits(HouseNetwork network, Outbox? outbox, string format)
        : base(format, outbox) => (this.network, answerLoad, payer) = (network, AnswerLoad, new Payer(this));

    public event Action<string, AdInfo>? Loaded;

    public event Action<string, AdError>? LoadFailed;

    public event Action<string, AdInfo>? Clicked;

    public event Action<string, AdInfo>? RevenuePaid;

    protected HouseNetwork Network => network;

    public void SetExtraParameter(string adUnitId, string key, string value) => Note([adUnitId, key, value]);

    public void SetLocalExtraParameter(string adUnitId, string key, object value) => Note([adUnitId, key, value]);

    /// <summary>Answers the load on a later frame, as the network says, taking nothing on the frame that asks.</summary>
    protected void Fetch(string adUnitId)
    {
        pending.Enqueue(adUnitId);
        network.Later(answerLoad);
    }

    /// <summary>The placement that the unit's adverts are served for.</summary>
    protected virtual string Placement => "";

    /// <summary>Takes the advert before its load is reported.</summary>
    protected abstract void Keep(string adUnitId, HouseAd ad);

    protected void ReportClick(AdInfo info) => Answer(() => Clicked?.Invoke(info.AdUnitId, info));

    private void AnswerLoad()
    {
        var adUnitId = pending.Dequeue();
        if (network.Answer(adUnitId, Module, Placement, out var error) is { } ad)
        {
            Keep(adUnitId, ad);
            Loaded?.Invoke(adUnitId, ad.Info);
        }
        else
        {
            LoadFailed?.Invoke(adUnitId, error!);
        }
    }

    /// <summary>
    /// Off the frame loop, on a pooled thread that carries nothing of the app, as a real SDK does. Waiting for it keeps
    /// a launch repeatable. What the listener throws is reported on the frame loop.
    /// </summary>
    protected void Pay(AdInfo info) => payer.Pay(App.Current, info);

    /// <summary>Kept with the units, so that a payment makes no thread, closure or event of its own.</summary>
    private sealed class Payer(HouseUnits units) : IThreadPoolWorkItem
    {
        // Waited on with the monitor's own wait, which takes no memory, where an event would make its lock at the
        // first wait that blocks.
        private readonly object gate = new();
        private bool isPaid;
        private App? app;
        private AdInfo? info;

        public void Pay(App app, AdInfo info)
        {
            (this.app, this.info, isPaid) = (app, info, false);
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
            lock (gate)
            {
                while (!isPaid)
                    Monitor.Wait(gate);
            }

            (this.app, this.info) = (null, null);
        }

        public void Execute()
        {
            try
            {
                units.RevenuePaid?.Invoke(info!.AdUnitId, info);
            }
            catch (Exception exception)
            {
                app!.Post(() => ExceptionDispatchInfo.Throw(exception));
            }
            finally
            {
                lock (gate)
                {
                    isPaid = true;
                    Monitor.PulseAll(gate);
                }
            }
        }
    }
}

using System.Runtime.ExceptionServices;
using Skyvolley.Mediation;

namespace Skyvolley.StandIns;

/// <summary>What the house units of every format do alike.</summary>
internal abstract class HouseUnits : OutsideSdk, IAdUnits
{
    private readonly HouseNetwork network;

    // Every load is answered after the same delay, so the answers come in the order that the loads were asked for.
    private readonly List<Offer> pending = new(4);
    private readonly Action answerLoad;

    // The offers' figures, by number, written off the frame and rewritten when an offer changes. Guarded by itself.
    private readonly Dictionary<long, AdInfo> written = new(4);
    private readonly SerialWorker<Offer> writer;

    // Kept with the units, so that a payment makes no thread, closure or event of its own.
    private readonly SerialWorker<Payment> payer;

    /// <param name="format">The mediation SDK's name for the format, under which their calls are noted.</param>
    protected HouseUnits(HouseNetwork network, Outbox? outbox, string format)
        : base(format, outbox)
    {
        (this.network, answerLoad, payer) = (network, AnswerLoad, new(Paid, Unpaid));
        writer = new(Write, static (_, _) => { });
    }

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
        var offer = network.Offer(adUnitId, Module, Placement);
        pending.Add(offer);
        writer.Hand(offer);
        network.Later(answerLoad);
    }

    /// <summary>The placement that the unit's adverts are served for.</summary>
    protected virtual string Placement => "";

    /// <summary>Offers the loads still on their way for the placement that the unit has now.</summary>
    protected void PlacementChanged()
    {
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].Placement != Placement)
                writer.Hand(pending[i] = pending[i] with { Placement = Placement });
        }
    }

    /// <summary>Takes the advert before its load is reported.</summary>
    protected abstract void Keep(string adUnitId, HouseAd ad);

    protected void ReportClick(AdInfo info) => Answer(() => Clicked?.Invoke(info.AdUnitId, info));

    private void Write(Offer offer)
    {
        var figures = HouseNetwork.FiguresOf(offer);
        lock (written)
            written[offer.Number] = figures;
    }

    private void AnswerLoad()
    {
        var offer = pending[0];
        pending.RemoveAt(0);
        var adUnitId = offer.AdUnitId;

        // The writer keeps to the order of the offers, so what it wrote last under this number is this offer's.
        writer.WaitUntilDone();
        AdInfo? figures;
        lock (written)
            written.Remove(offer.Number, out figures);
        if (network.Answer(offer, Placement, figures, out var error) is { } ad)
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
    protected void Pay(AdInfo info)
    {
        payer.Hand(new Payment(App.Current, info));
        payer.WaitUntilDone();
    }

    private void Paid(Payment payment) => RevenuePaid?.Invoke(payment.Info.AdUnitId, payment.Info);

    private static void Unpaid(Payment payment, Exception exception) =>
        payment.App.Post(() => ExceptionDispatchInfo.Throw(exception));

    private readonly record struct Payment(App App, AdInfo Info);
}

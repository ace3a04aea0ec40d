using Skyvolley.Mediation;

namespace Skyvolley.StandIns;

/// <summary>Stands in for the pre-bid SDK. It bids for every slot that the script fills.</summary>
internal sealed class HousePreBidSdk : OutsideSdk, IPreBidSdk
{
    private readonly HouseNetwork network;

    // Every bid is answered after the same delay, so the answers come in the order that the bids were asked for.
    private readonly Queue<Asked> asked = new(2);
    private readonly Action answerBid;

    // The bids are written off the frame, in the order asked, and wait here for their answers. Guarded by itself.
    private readonly Queue<BidResponse?> written = new(2);
    private readonly SerialWorker<string> writer;

    public HousePreBidSdk(HouseNetwork network, Outbox? outbox)
        : base("PreBid", outbox)
    {
        (this.network, answerBid) = (network, AnswerBid);
        writer = new SerialWorker<string>(Write, (_, _) => Keep(null), room: 2);
    }

    public void Initialize(string appId, PreBidOptions options) => Note([appId, options]);

    public void RequestBid(BidRequest request, Action<BidResponse> onSuccess, Action<BidError> onFailure)
    {
        if (IsNoting)
            Note([request]);

        asked.Enqueue(new Asked(request.SlotId, onSuccess, onFailure));
        writer.Hand(request.SlotId);
        network.Later(answerBid);
    }

    private static BidResponse BidFor(string slotId) => new($"house bid for {slotId}");

    private void Write(string slotId) => Keep(BidFor(slotId));

    // A bid that could not be written is kept as null, so that those after it still meet their own requests.
    private void Keep(BidResponse? bid)
    {
        lock (written)
            written.Enqueue(bid);
    }

    private void AnswerBid()
    {
        var (slotId, onSuccess, onFailure) = asked.Dequeue();

        // The writer keeps to the order of the requests, so the oldest bid written is this one's.
        writer.WaitUntilDone();
        BidResponse? bid;
        lock (written)
            written.TryDequeue(out bid);
        if (network.Script.HasFill(slotId))
            onSuccess(bid ?? BidFor(slotId));
        else
            onFailure(new BidError("Nobody has bid"));
    }

    private readonly record struct Asked(string SlotId, Action<BidResponse> OnSuccess, Action<BidError> OnFailure);
}

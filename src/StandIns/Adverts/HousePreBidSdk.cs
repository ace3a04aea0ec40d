using Skyvolley.Mediation;

namespace Skyvolley.StandIns;

/// <summary>Stands in for the pre-bid SDK. It bids for every slot that the script fills.</summary>
internal sealed class HousePreBidSdk : OutsideSdk, IPreBidSdk
{
    private readonly HouseNetwork network;

    // Every bid is answered after the same delay, so the answers come in the order that the bids were asked for.
    private readonly Queue<Asked> asked = new(2);
    private readonly Action answerBid;

    public HousePreBidSdk(HouseNetwork network, Outbox? outbox)
        : base("PreBid", outbox) => (this.network, answerBid) = (network, AnswerBid);

    public void Initialize(string appId, PreBidOptions options) => Note([appId, options]);

    public void RequestBid(BidRequest request, Action<BidResponse> onSuccess, Action<BidError> onFailure)
    {
        if (IsNoting)
            Note([request]);

        // The bid is written with the request, so that the frame of the answer takes no memory.
        asked.Enqueue(new Asked(request.SlotId, new BidResponse($"house bid for {request.SlotId}"), onSuccess, onFailure));
        network.Later(answerBid);
    }

    private void AnswerBid()
    {
        var (slotId, bid, onSuccess, onFailure) = asked.Dequeue();
        if (network.Script.HasFill(slotId))
            onSuccess(bid);
        else
            onFailure(new BidError("Nobody has bid"));
    }

    private readonly record struct Asked(
        string SlotId, BidResponse Bid, Action<BidResponse> OnSuccess, Action<BidError> OnFailure);
}

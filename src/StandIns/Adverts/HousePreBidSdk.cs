using Skyvolley.Mediation;

namespace Skyvolley.StandIns;

/// <summary>Stands in for the pre-bid SDK. It bids for every slot that the script fills.</summary>
internal sealed class HousePreBidSdk(HouseNetwork network, Outbox? outbox) : OutsideSdk("PreBid", outbox), IPreBidSdk
{
    public void Initialize(string appId, PreBidOptions options) => Note([appId, options]);

    public void RequestBid(BidRequest request, Action<BidResponse> onSuccess, Action<BidError> onFailure)
    {
        Note([request]);

        // The bid is written with the request, so that the frame of the answer takes no memory.
        var bid = new BidResponse($"house bid for {request.SlotId}");
        network.Later(() =>
        {
            if (network.Script.HasFill(request.SlotId))
                onSuccess(bid);
            else
                onFailure(new BidError("Nobody has bid"));
        });
    }
}

namespace Skyvolley.Mediation;

/// <summary>The pre-bid advert SDK: its bid is handed to a mediation unit before that unit loads.</summary>
public interface IPreBidSdk
{
    void Initialize(string appId, PreBidOptions options);

    /// <summary>Calls exactly one of the two handlers, later, on the frame loop.</summary>
    void RequestBid(BidRequest request, Action<BidResponse> onSuccess, Action<BidError> onFailure);
}

/// <param name="Network">The SDK that the bids are for.</param>
public sealed record PreBidOptions(string Network, bool UsesCustomMraidPolicy, IReadOnlyList<string> MraidVersions);

public readonly record struct BidRequest(string SlotId, bool IsVideo, int Width, int Height)
{
    public static BidRequest Video(string slotId) => new(slotId, IsVideo: true, 320, 480);

    public static BidRequest Banner(string slotId) => new(slotId, IsVideo: false, 320, 50);
}

public sealed record BidResponse(object Payload);

public sealed record BidError(string Message);

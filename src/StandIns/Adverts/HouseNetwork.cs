using Skyvolley.Mediation;

namespace Skyvolley.StandIns;

/// <summary>The advert network that serves the game's own adverts, as its script says.</summary>
internal sealed class HouseNetwork(AdvertScript script)
{
    private const string Name = "House";

    private readonly App app = App.Current;
    private int nextCreative = Chance.Decoration.Next(HouseCreatives.All.Count);

    public AdvertScript Script => script;

    /// <summary>From a show until that advert has been hidden or has failed. There is room for one.</summary>
    public bool IsShowing { get; set; }

    /// <summary>Calls back on a later frame, after the script's delay, even while the game is suspended.</summary>
    public void Later(Action answer)
    {
        if (script.Delay > TimeSpan.Zero)
            PostAfter(script.Delay, answer);
        else
            app.Post(answer);
    }

    /// <summary>What a unit's load gets now: an advert, or else the error.</summary>
    public HouseAd? Answer(string adUnitId, string format, string placement, out AdError? error)
    {
        error = adUnitId.Length == 0 ? Error(AdErrorCode.InvalidAdUnit, "The unit id is empty")
            : !script.HasFill(adUnitId) ? Error(AdErrorCode.NoFill, "No advert is available")
            : null;
        return error is null ? Serve(adUnitId, format, placement) : null;
    }

    /// <summary>What is known of a unit that holds no advert.</summary>
    public AdInfo Describe(string adUnitId, string format) => new()
    {
        AdUnitId = adUnitId,
        AdFormat = format,
        NetworkName = Name,
        LatencyMillis = (long)script.Delay.TotalMilliseconds,
    };

    public AdError Error(AdErrorCode code, string message) => new(code, message)
    {
        MediatedNetworkErrorCode = (int)code + 1,
        AdLoadFailureInfo = $"{Name}: {code}",
        LatencyMillis = (long)script.Delay.TotalMilliseconds,
    };

    private HouseAd Serve(string adUnitId, string format, string placement)
    {
        var creative = HouseCreatives.All[nextCreative++ % HouseCreatives.All.Count];
        return new HouseAd(creative, new AdInfo
        {
            AdUnitId = adUnitId,
            AdFormat = format,
            NetworkName = Name,
            LatencyMillis = (long)script.Delay.TotalMilliseconds,
            Placement = placement,
            NetworkPlacement = "house",
            CreativeId = creative.Id,
            Revenue = script.Revenue(adUnitId),
            RevenuePrecision = "exact",
        });
    }

    private void PostAfter(TimeSpan delay, Action answer)
    {
        var timer = app.Host.Clock.CreateTimer(_ => app.Post(answer), null, delay, Timeout.InfiniteTimeSpan);
        app.Lifetime.Register(timer.Dispose);
    }
}

/// <summary>
/// An advert that a unit has loaded. Kept by value, so that serving one makes nothing but the advert's figures.
/// </summary>
internal readonly record struct HouseAd(HouseCreative Creative, AdInfo Info);

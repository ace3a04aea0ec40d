using Skyvolley.Mediation;

namespace Skyvolley.StandIns;

/// <summary>The advert network that serves the game's own adverts, as its script says.</summary>
internal sealed class HouseNetwork(AdvertScript script)
{
    private const string Name = "House";

    private readonly App app = App.Current;
    private int nextCreative = Chance.Decoration.Next(HouseCreatives.All.Count);

    // Numbers the offers, so that a unit can tell its loads apart.
    private long offers;

    // What the advert served last paid, and so the likeliest pay of the next.
    private double lastRevenue;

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

    /// <summary>
    /// What a load asked now is likely to be answered with: the next creative, with the pay that the script gave last
    /// and its delay now. Neither fill nor pay is asked of the script.
    /// </summary>
    public Offer Offer(string adUnitId, string format, string placement)
    {
        var creative = HouseCreatives.All[nextCreative++ % HouseCreatives.All.Count];
        return new(offers++, adUnitId, format, placement, creative, lastRevenue, LatencyMillis);
    }

    /// <summary>
    /// What a unit's load gets now: the offer's advert, or else the error. The script is asked now, and the figures
    /// written for the offer are served only if they still hold.
    /// </summary>
    public HouseAd? Answer(in Offer offer, string placement, AdInfo? written, out AdError? error)
    {
        var adUnitId = offer.AdUnitId;
        error = adUnitId.Length == 0 ? Error(AdErrorCode.InvalidAdUnit, "The unit id is empty")
            : !script.HasFill(adUnitId) ? Error(AdErrorCode.NoFill, "No advert is available")
            : null;
        if (error is not null)
            return null;

        var served = offer with
        {
            Placement = placement,
            Revenue = lastRevenue = script.Revenue(adUnitId),
            LatencyMillis = LatencyMillis,
        };
        return new HouseAd(served.Creative, written is not null && served == offer ? written : FiguresOf(served));
    }

    /// <summary>The figures of an advert served as offered. Any thread may write them.</summary>
    public static AdInfo FiguresOf(in Offer offer) => new()
    {
        AdUnitId = offer.AdUnitId,
        AdFormat = offer.Format,
        NetworkName = Name,
        LatencyMillis = offer.LatencyMillis,
        Placement = offer.Placement,
        NetworkPlacement = "house",
        CreativeId = offer.Creative.Id,
        Revenue = offer.Revenue,
        RevenuePrecision = "exact",
    };

    /// <summary>What is known of a unit that holds no advert.</summary>
    public AdInfo Describe(string adUnitId, string format) => new()
    {
        AdUnitId = adUnitId,
        AdFormat = format,
        NetworkName = Name,
        LatencyMillis = LatencyMillis,
    };

    public AdError Error(AdErrorCode code, string message) => new(code, message)
    {
        MediatedNetworkErrorCode = (int)code + 1,
        AdLoadFailureInfo = $"{Name}: {code}",
        LatencyMillis = LatencyMillis,
    };

    private long LatencyMillis => (long)script.Delay.TotalMilliseconds;

    private void PostAfter(TimeSpan delay, Action answer)
    {
        var timer = app.Host.Clock.CreateTimer(_ => app.Post(answer), null, delay, Timeout.InfiniteTimeSpan);
        app.Lifetime.Register(timer.Dispose);
    }
}

/// <summary>An advert that a load was offered: its creative, and its figures as they were likely to be then.</summary>
internal readonly record struct Offer(
    long Number, string AdUnitId, string Format, string Placement, HouseCreative Creative, double Revenue,
    long LatencyMillis);

/// <summary>
/// An advert that a unit has loaded. Kept by value, so that serving one makes nothing but the advert's figures.
/// </summary>
internal readonly record struct HouseAd(HouseCreative Creative, AdInfo Info);

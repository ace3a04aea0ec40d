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

    /// <summary>Calls one of the two handlers on a later frame.</summary>
    public void Load(string adUnitId, string format, Action<HouseAd> onLoaded, Action<AdError> onFailed) => Later(() =>
    {
        if (adUnitId.Length == 0)
            onFailed(Error(AdErrorCode.InvalidAdUnit, "The unit id is empty"));
        else if (!script.HasFill(adUnitId))
            onFailed(Error(AdErrorCode.NoFill, "No advert is available"));
        else
            onLoaded(Serve(adUnitId, format));
    });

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

    private HouseAd Serve(string adUnitId, string format)
    {
        var creative = HouseCreatives.All[nextCreative++ % HouseCreatives.All.Count];
        return new HouseAd(creative, new AdInfo
        {
            AdUnitId = adUnitId,
            AdFormat = format,
            NetworkName = Name,
            LatencyMillis = (long)script.Delay.TotalMilliseconds,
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

/// <summary>An advert that a unit has loaded.</summary>
internal sealed record HouseAd(HouseCreative Creative, AdInfo Info);

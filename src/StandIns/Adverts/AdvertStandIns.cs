using Skyvolley.Game.Services;
using Skyvolley.Mediation;

namespace Skyvolley.StandIns;

public static class AdvertStandIns
{
    /// <summary>Gives the current app house adverts, and the ids and tokens that the options name.</summary>
    public static void Install(LaunchOptions options)
    {
        var network = new HouseNetwork(options.Adverts);
        AdPlatform.Current = new AdPlatform(
            new HouseMediationSdk(network, options.Outbox),
            new HousePreBidSdk(network, options.Outbox),
            new DesktopJavaBridge(),
            new CorvaneApplovinIDs(name => options.Setting("ADS", name)));
        AttributionTokens.Current = new AttributionTokens(name => options.Setting("ATTRIBUTION", name));
    }
}

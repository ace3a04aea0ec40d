namespace Skyvolley.Mediation;

/// <summary>Everything outside the game that the advert manager talks to, and the ids it is known by there.</summary>
public sealed record AdPlatform(IMediationSdk Mediation, IPreBidSdk PreBid, IJavaBridge Java, CorvaneApplovinIDs Ids)
{
    private static readonly AppLocal<AdPlatform?> Installed = new();

    /// <summary>Set when the app is composed, before the manager is created.</summary>
    public static AdPlatform Current
    {
        get => Installed.Value ?? throw new InvalidOperationException("This app has no advert platform.");
        set => Installed.Value = value;
    }
}

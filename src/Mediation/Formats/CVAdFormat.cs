using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>The formats as advert records and revenue reports spell them.</summary>
public static class CVAdFormat
{
    public const string Interstitial = "Fullscreen";
    public const string RewardedAd = "Rewarded Video";
    public const string Banner = "Banner";
}

/// <summary>A format's name in our own records, and its code in publishing analytics.</summary>
internal sealed record AdFormat(string Text, QPAdFormat Code)
{
    public static readonly AdFormat Interstitial = new(CVAdFormat.Interstitial, QPAdFormat.Interstitial);
    public static readonly AdFormat Rewarded = new(CVAdFormat.RewardedAd, QPAdFormat.Rewarded);
    public static readonly AdFormat Banner = new(CVAdFormat.Banner, QPAdFormat.Banner);
}

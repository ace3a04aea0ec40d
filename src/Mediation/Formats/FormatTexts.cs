/*
 * Lets the interstitial and the rewarded format run through the same code while each keeps its own
 * wording. FullscreenAds receives one of the two instances and passes its texts to the log and the
 * reports. The event names follow no common pattern, so they are written out, not built from Name.
 */
namespace Skyvolley.Mediation;

/// <summary>
/// What one full-screen format is called in advert events and in the log. Servers and dashboards read these spellings.
/// </summary>
internal sealed record FormatTexts
{
    public static readonly FormatTexts Interstitial = new()
    {
        Name = "interstitial",
        PreBid = "Inter",
        Request = "RequestInterstitial",
        Show = "showInterstitial",
        Requested = "OnInterstitialRequested",
        Loaded = "OnInterstitialLoadedEvent",
        LoadFailed = "OnInterstitialFailedEvent",
        Displayed = "OnInterstitialShownEvent",
        DisplayFailed = "OnInterstitialFailedToShowEvent",
        Clicked = "OnInterstitialClickedEvent",
        Hidden = "OnInterstitialDismissedEvent",
        PostBid = new PostBidTexts(
            Title: "Interstitial",
            Unit: "unit",
            ShowingNow: "Showing now.",
            EcpmDropped: "eCPM dropped. unit[{0}] {1:F2} <= prev {2:F2}",
            NextDisabled: "Loaded unit[{0}] {1}. Next unit[{2}] {3} disabled (consecutive fails). Not requesting",
            RequestingNext: "Loaded unit[{0}] {1}. Requesting next unit[{2}] {3}",
            Refilling: "Interstitial dismissed. Requesting unit[{0}]"),
    };

    /// <summary>
    /// Where the interstitial says Dismissed and FailedToShow, this format says Closed and
    /// FailedToPlay. Keep the difference.
    /// </summary>
    public static readonly FormatTexts Rewarded = new()
    {
        Name = "rewarded",
        PreBid = "Rewarded",
        Request = "RequestRewardedAd",
        Show = "showRewardedVideo",
        Requested = "OnRewardedRequested",
        Loaded = "OnRewardedVideoLoadedEvent",
        LoadFailed = "OnRewardedVideoFailedEvent",
        Displayed = "OnRewardedVideoShownEvent",
        DisplayFailed = "OnRewardedVideoFailedToPlayEvent",
        Clicked = "OnRewardedVideoClickedEvent",
        Hidden = "OnRewardedVideoClosedEvent",
        PostBid = new PostBidTexts(
            Title: "Rewarded",
            Unit: "rewarded unit",
            ShowingNow: "Showing now",
            EcpmDropped: "Rewarded eCPM dropped. unit[{0}] {1:F2} <= prev {2:F2}",
            NextDisabled:
                "Rewarded loaded unit[{0}] {1}. Next unit[{2}] {3} disabled (consecutive fails). Not requesting",
            RequestingNext: "Requesting next rewarded unit: [{2}] {3}",
            Refilling: "Rewarded closed. Requesting unit[{0}] to refill (from cycle start)"),
    };

    /// <summary>
    /// Also part of a key: FullscreenAds puts "postbid_" before it to name the post-bid chain, as
    /// in "postbid_rewarded".
    /// </summary>
    public required string Name { get; init; }

    public required string PreBid { get; init; }

    public required string Request { get; init; }

    public required string Show { get; init; }

    public required string Requested { get; init; }

    /// <summary>
    /// Like the other callback names, it serves twice, in the callback's log line and as the name
    /// of the report.
    /// </summary>
    public required string Loaded { get; init; }

    public required string LoadFailed { get; init; }

    public required string Displayed { get; init; }

    public required string DisplayFailed { get; init; }

    public required string Clicked { get; init; }

    public required string Hidden { get; init; }

    public required PostBidTexts PostBid { get; init; }
}

/// <summary>
/// Texts with numbered places are templates, and the numbers must keep their meaning in both
/// formats. The rewarded RequestingNext uses just {2} and {3}: given 0, A, 1 and B it reads
/// "Requesting next rewarded unit: [1] B". F2 prints two decimals, so 1.5 becomes 1.50.
/// </summary>
internal sealed record PostBidTexts(
    string Title,
    string Unit,
    string ShowingNow,
    string EcpmDropped,
    string NextDisabled,
    string RequestingNext,
    string Refilling);

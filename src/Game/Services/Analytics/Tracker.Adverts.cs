/*
 * Names the advert moments and sends them through Track, which adds the stored level. The names
 * for rewarded videos contain the text of their source, so a renamed source changes its events. An
 * impression also goes to the social SDK, and a completion also raises a stored total that may
 * trigger an attribution token.
 */
namespace Skyvolley.Game.Services;

// Adverts, as the advert facade reports them. Features send "rw_" events of their own beside these.
public sealed partial class Tracker
{
    public static void TrackRewardedAdImpression(RewardedVideoSource source)
    {
        var name = $"rw_{source}_impression";
        Track(name);
        OutsideAnalytics.SocialEvent(name);
    }

    public static void TrackRewardedAdCompleted(RewardedVideoSource source)
    {
        Track($"rw_{source}_completed");
        // With 4 stored, the total becomes 5, is written back, and 5 is what the token lookup
        // sees. A second call for the same video would count it twice.
        var total = Settings.GetInt(PlayerPrefsConstants.TotalRewardedVideos) + 1;
        Settings.SetInt(PlayerPrefsConstants.TotalRewardedVideos, total);
        Log.Info($">>> Rewarded ad completed. Total {total}");
        OutsideAnalytics.RewardedTotalReached(total);
    }

    public static void TrackRewardedAdSkipped(RewardedVideoSource source) => Track($"rw_{source}_skipped");

    public static void TrackInterstitialImpression() => Track("int_level_complete");

    public static void TrackBannerTapped() => Track("banner_ad_tapped");

    /// <summary>For an impression that did not come through the advert manager, which reports its own.</summary>
    public static void TrackAdImpression(IReadOnlyDictionary<string, object?> parameters)
    {
        // The same parameters go out under both names, past Track, so no level is added here.
        OutsideAnalytics.Event("ad_impression", parameters);
        OutsideAnalytics.Event("custom_ad_impression", parameters);
    }

    public static void TrackRewardedFever() => Track("rw_fever");

    public static void TrackRewardedTryAndBuy() => Track("rw_tryandbuy");

    public static void TrackTryAndBuyLevelEndRejected() => Track("tryandbuy_level_end_rejected");

    public static void TrackTryAndBuyAccepted() => Track("tryandbuy_accepted");

    public static void TrackTryAndBuyRejected() => Track("tryandbuy_rejected");
}

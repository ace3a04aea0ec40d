/*
 * Combines the build's ids with the advert configuration into one read-only set that start-up and
 * the full-screen units work from. Resolve is the way in: it picks the test or the ordinary bid
 * floor units, lets remote values replace the main units, and joins the general and per-format
 * switches. Pre-bid ids and bid floor units come from the build's settings without a remote lookup
 * here. The test units are used only after ValidateBidFloorTestIds has accepted them all.
 */
using Skyvolley.Sdk;

namespace Skyvolley.Mediation;

/// <summary>The ids of one full-screen format.</summary>
/// <param name="UsesBidFloor">The bid floor is switched on, both as a whole and for this format.</param>
internal sealed record FullscreenIds(string Main, BidFloorIds BidFloor, bool UsesBidFloor, string PreBidSlot)
{
    public static readonly FullscreenIds None = new("", new BidFloorIds("", "", ""), false, "");
}

/// <summary>
/// A format's three price tiers, which BidFloorMode requests and shows by name.
/// </summary>
internal sealed record BidFloorIds(string High, string Mid, string Normal)
{
    /// <summary>
    /// The order matters: BidFloorMode.FirstLoaded returns the first loaded entry, so the high tier
    /// must lead and the normal one come last.
    /// </summary>
    public string[] All => [High, Mid, Normal];

    /// <summary>
    /// One non-empty id is enough, so this does not promise that all three tiers are usable.
    /// </summary>
    public bool HasAny => All.Any(id => id.Length > 0);
}

/// <summary>The ids in use: the build's own, as the remote configuration overrides and switches them.</summary>
internal sealed record AdUnitIds
{
    public FullscreenIds Interstitial { get; private init; } = FullscreenIds.None;

    public FullscreenIds Rewarded { get; private init; } = FullscreenIds.None;

    public string Banner { get; private init; } = "";

    public string AmazonBannerSlotId { get; private init; } = "";

    public string AmazonAppId { get; private init; } = "";

    /// <summary>
    /// The general switch only. UnitSet and MediationStartUp check it to set up bid floor units,
    /// even for a format whose own switch leaves UsesBidFloor false.
    /// </summary>
    public bool IsBidFloorEnabled { get; private init; }

    public static AdUnitIds Resolve(CorvaneApplovinIDs ids, AdConfig config)
    {
        // The validation sends analytics events, so it must stay behind the flag: with the flag
        // off, && skips it and no test flow event is sent.
        var isBidFloorTestFlowEnabled = config.bidfloor_test_flow_enabled && ValidateBidFloorTestIds(ids);
        // Both formats change together. A single missing rewarded test id also puts the
        // interstitial format back on its ordinary units.
        var (interstitialFloors, rewardedFloors) = isBidFloorTestFlowEnabled ? TestFloors(ids) : Floors(ids);
        // Each format needs both switches: bidfloor_enabled = true with bidfloor_int_enabled =
        // false leaves interstitials on their main unit while rewarded adverts may still use the
        // floors.
        return new AdUnitIds
        {
            IsBidFloorEnabled = config.bidfloor_enabled,
            Banner = MainUnit("cv_custom_banner_ad_unit_id_android", ids.BannerAdUnitAndroid),
            Interstitial = new FullscreenIds(
                MainUnit("cv_custom_interstitial_ad_unit_id_android", ids.InterstitialAdUnitAndroid),
                interstitialFloors,
                config.bidfloor_enabled && config.bidfloor_int_enabled,
                ids.AmazonInterstitialVideoSlotIdAndroid),
            Rewarded = new FullscreenIds(
                MainUnit("cv_custom_rewarded_ad_unit_id_android", ids.RewardedAdUnitAndroid),
                rewardedFloors,
                config.bidfloor_enabled && config.bidfloor_rw_enabled,
                ids.AmazonRewardedVideoSlotIdAndroid),
            AmazonAppId = ids.AmazonAppIdAndroid,
            AmazonBannerSlotId = ids.AmazonBannerSlotIdAndroid,
        };
    }

    /// <summary>
    /// The length test covers a remote value that is present but empty: "" falls back to the
    /// built-in id, while "abc" replaces it.
    /// </summary>
    private static string MainUnit(string remoteKey, string builtIn) =>
        RemoteConfig.GetInstance().Get(remoteKey, builtIn) is { Length: > 0 } id ? id : builtIn;

    private static (BidFloorIds Interstitial, BidFloorIds Rewarded) Floors(CorvaneApplovinIDs ids) => (
        new(ids.InterstitialHighAdUnitAndroid, ids.InterstitialMidAdUnitAndroid, ids.InterstitialNormalAdUnitAndroid),
        new(ids.RewardedHighAdUnitAndroid, ids.RewardedMidAdUnitAndroid, ids.RewardedNormalAdUnitAndroid));

    private static (BidFloorIds Interstitial, BidFloorIds Rewarded) TestFloors(CorvaneApplovinIDs ids) => (
        new(ids.TestInterstitialHighAdUnitAndroid,
            ids.TestInterstitialMidAdUnitAndroid,
            ids.TestInterstitialNormalAdUnitAndroid),
        new(ids.TestRewardedHighAdUnitAndroid, ids.TestRewardedMidAdUnitAndroid, ids.TestRewardedNormalAdUnitAndroid));

    /// <summary>
    /// Reports its verdict as an event as well as returning it, so each call counts as one test
    /// flow decision in the analytics.
    /// </summary>
    private static bool ValidateBidFloorTestIds(CorvaneApplovinIDs ids)
    {
        (string Name, string Id)[] required =
        [
            (nameof(ids.TestInterstitialHighAdUnitAndroid), ids.TestInterstitialHighAdUnitAndroid),
            (nameof(ids.TestInterstitialMidAdUnitAndroid), ids.TestInterstitialMidAdUnitAndroid),
            (nameof(ids.TestInterstitialNormalAdUnitAndroid), ids.TestInterstitialNormalAdUnitAndroid),
            (nameof(ids.TestRewardedHighAdUnitAndroid), ids.TestRewardedHighAdUnitAndroid),
            (nameof(ids.TestRewardedMidAdUnitAndroid), ids.TestRewardedMidAdUnitAndroid),
            (nameof(ids.TestRewardedNormalAdUnitAndroid), ids.TestRewardedNormalAdUnitAndroid),
        ];
        // Collects property names, not the ids themselves. If only TestRewardedMidAdUnitAndroid is
        // empty, missing is exactly that name and the method returns false.
        var missing = string.Join(',', required.Where(unit => unit.Id.Length == 0).Select(unit => unit.Name));
        if (missing.Length == 0)
        {
            Core.Event("bidfloor_test_flow_enabled");
            return true;
        }

        HeronLog.Log("BIDFLOOR", $"Bid floor test flow disabled due to missing IDs: {missing}");
        Core.Event("bidfloor_test_flow_disabled", Params.New().Set("missing_ids", missing));
        return false;
    }
}

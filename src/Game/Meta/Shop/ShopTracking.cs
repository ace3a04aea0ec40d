/*
 * Maps an item type to the analytics calls that report on it. Callers ask Of for a set and invoke
 * its delegates without checking the type themselves, so a new event needs a delegate in the
 * record and a target in both sets.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>The shop's analytics come in pairs, one for arrows and one for enemies.</summary>
internal sealed record ShopTracking(
    string RandomId,
    Action KindTapped,
    Action RegularTabTapped,
    Action PremiumTabTapped,
    Action<string> RegularVideoAsked,
    Action<string> RegularVideoCompleted,
    Action<string, int> PremiumVideoAsked,
    Action<string, int> PremiumVideoCompleted)
{
    /// <summary>
    /// The two asked delegates are combined with +, so one call sends the video event and then its
    /// impression. The cast is needed because + cannot join bare method names.
    /// </summary>
    private static readonly ShopTracking Arrows = new(
        "Random Arrow",
        Tracker.TrackShopArrowTabsTapped,
        Tracker.TrackShopArrowRegularTabTapped,
        Tracker.TrackShopArrowPremiumTabTapped,
        (Action<string>)Tracker.TrackShopUnlockArrowRegularVideo + Tracker.TrackShopUnlockArrowRegularVideoImpression,
        Tracker.TrackShopUnlockArrowRegularVideoCompleted,
        (Action<string, int>)Tracker.TrackShopUnlockArrowPremiumVideo
        + Tracker.TrackShopUnlockArrowPremiumVideoImpression,
        Tracker.TrackShopUnlockArrowPremiumVideoCompleted);

    /// <summary>
    /// Arguments go by position and several share a type, so two swapped lines would still compile.
    /// </summary>
    private static readonly ShopTracking Enemies = new(
        "Random Enemy",
        Tracker.TrackShopEnemyTabsTapped,
        Tracker.TrackShopEnemyRegularTabTapped,
        Tracker.TrackShopEnemyPremiumTabTapped,
        (Action<string>)Tracker.TrackShopUnlockEnemyRegularVideo + Tracker.TrackShopUnlockEnemyRegularVideoImpression,
        Tracker.TrackShopUnlockEnemyRegularVideoCompleted,
        (Action<string, int>)Tracker.TrackShopUnlockEnemyPremiumVideo
        + Tracker.TrackShopUnlockEnemyPremiumVideoImpression,
        Tracker.TrackShopUnlockEnemyPremiumVideoCompleted);

    /// <summary>
    /// Every type other than ENEMY gets the arrow set.
    /// </summary>
    public static ShopTracking Of(ItemType type) => type == ItemType.ENEMY ? Enemies : Arrows;
}

/*
 * Reports what the player does in the skin shop and with the gift box, through Track at the stored
 * level. Tabs send only the kind of item, single items send their id and kind, and premium items
 * add the number of videos watched. The small helpers at the end build these parameter sets on top
 * of one another, so a key is spelled in few places. Methods for a video come in sets of three,
 * for the request, the impression and the completion, told apart by the suffix of the event name.
 */
using Skyvolley.Sdk;

namespace Skyvolley.Game.Services;

// The skin shop and the gift box.
public sealed partial class Tracker
{
    /// <summary>
    /// These two texts are sent as the value of item_type, so changing one splits the data of that
    /// kind in two.
    /// </summary>
    private const string Arrow = "ARROW";
    private const string Enemy = "ENEMY";

    public static void TrackShopOpen() => Track("shop_click");

    /// <summary>
    /// The tab is told by the event name alone; the parameter says only arrow or enemy. A new tab
    /// therefore needs a name of its own.
    /// </summary>
    public static void TrackShopArrowTabsTapped() => Track("shop_arrow_tapped", OfKind(Arrow));

    public static void TrackShopArrowRegularTabTapped() => Track("shop_arrow_regular_tapped", OfKind(Arrow));

    public static void TrackShopArrowPremiumTabTapped() => Track("shop_arrow_premium_tapped", OfKind(Arrow));

    public static void TrackShopArrowChristmasTabTapped() => Track("shop_arrow_christmas_tapped", OfKind(Arrow));

    public static void TrackShopEnemyTabsTapped() => Track("shop_enemy_tapped", OfKind(Enemy));

    public static void TrackShopEnemyRegularTabTapped() => Track("shop_enemy_regular_tapped", OfKind(Enemy));

    public static void TrackShopEnemyPremiumTabTapped() => Track("shop_enemy_premium_tapped", OfKind(Enemy));

    public static void TrackShopEnemyChristmasTabTapped() => Track("shop_enemy_christmas_tapped", OfKind(Enemy));

    public static void TrackShopUnlockArrowRegularVideo(string id) => Track("rw_unlock_arrow_regular", Item(id, Arrow));

    public static void TrackShopUnlockArrowRegularVideoImpression(string id) =>
        Track("rw_unlock_arrow_regular_impression", Item(id, Arrow));

    public static void TrackShopUnlockArrowRegularVideoCompleted(string id) =>
        Track("rw_unlock_arrow_regular_completed", Item(id, Arrow));

    /// <summary>
    /// A premium item carries a video count because it can take several videos, so the same id may
    /// be reported repeatedly with different counts. The regular events above carry none.
    /// </summary>
    public static void TrackShopUnlockArrowPremiumVideo(string id, int videosWatched) =>
        Track("rw_unlock_arrow_premium", PremiumItem(id, Arrow, videosWatched));

    public static void TrackShopUnlockArrowPremiumVideoImpression(string id, int videosWatched) =>
        Track("rw_unlock_arrow_premium_impression", PremiumItem(id, Arrow, videosWatched));

    public static void TrackShopUnlockArrowPremiumVideoCompleted(string id, int videosWatched) =>
        Track("rw_unlock_arrow_premium_completed", PremiumItem(id, Arrow, videosWatched));

    public static void TrackShopUnlockEnemyRegularVideo(string id) => Track("rw_unlock_enemy_regular", Item(id, Enemy));

    public static void TrackShopUnlockEnemyRegularVideoImpression(string id) =>
        Track("rw_unlock_enemy_regular_impression", Item(id, Enemy));

    public static void TrackShopUnlockEnemyRegularVideoCompleted(string id) =>
        Track("rw_unlock_enemy_regular_completed", Item(id, Enemy));

    public static void TrackShopUnlockEnemyPremiumVideo(string id, int videosWatched) =>
        Track("rw_unlock_enemy_premium", PremiumItem(id, Enemy, videosWatched));

    public static void TrackShopUnlockEnemyPremiumVideoImpression(string id, int videosWatched) =>
        Track("rw_unlock_enemy_premium_impression", PremiumItem(id, Enemy, videosWatched));

    public static void TrackShopUnlockEnemyPremiumVideoCompleted(string id, int videosWatched) =>
        Track("rw_unlock_enemy_premium_completed", PremiumItem(id, Enemy, videosWatched));

    /// <summary>
    /// The kind comes from the caller here and in the three methods below, and is sent as given. It
    /// has to be spelled like the constants above to be counted with the tab events.
    /// </summary>
    public static void TrackShopUnlockRandom(string itemType) => Track("rw_unlock", OfKind(itemType));

    public static void TrackShopGetEventCurrency(string itemType) =>
        Track("rw_shop_get_event_currency", OfKind(itemType));

    public static void TrackShopItemUnlock(string id, string itemType) => Track("item_unlocked", Item(id, itemType));

    public static void TrackShopItemEquipped(string id, string itemType) => Track("item_equipped", Item(id, itemType));

    /// <summary>
    /// The four gift box events use the overload without a kind, so they hold item_id and no
    /// item_type.
    /// </summary>
    public static void TrackGiftBoxClaimTapped(string id) => Track("rw_giftbox", Item(id));

    public static void TrackGiftBoxImpression(string id) => Track("rw_giftbox_impression", Item(id));

    public static void TrackGiftBoxCompleted(string id) => Track("rw_giftbox_completed", Item(id));

    public static void TrackGiftBoxRejected(string id) => Track("rw_giftbox_rejected", Item(id));

    /// <summary>
    /// Writes the same key as the two-argument Item below; a renamed item_type must change in both.
    /// </summary>
    private static Params OfKind(string itemType) => Params.New().Set("item_type", itemType);

    private static Params Item(string id) => Params.New().Set("item_id", id);

    /// <summary>
    /// Extends the id-only overload, so the id is set in one place for shop and gift box alike.
    /// </summary>
    private static Params Item(string id, string itemType) => Item(id).Set("item_type", itemType);

    /// <summary>
    /// The third layer: id, then kind, then count. Item "a" of kind ARROW after 2 videos gives
    /// item_id a, item_type ARROW and videos_watched 2.
    /// </summary>
    private static Params PremiumItem(string id, string itemType, int videosWatched) =>
        Item(id, itemType).Set("videos_watched", videosWatched);
}

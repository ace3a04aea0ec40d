/*
 * Implements the item that is paid for with rewarded videos. A tap while locked asks the mediator
 * for a video, and CountVideo runs when it is rewarded, raising a count kept in Settings under the
 * skin's key name. The count therefore outlives the button and is still there when the grid is
 * rebuilt.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>Every tap plays a video, and the third that is watched unlocks it.</summary>
public sealed class ShopButtonItem_UnlockAccumulative : ShopButtonItem
{
    private const int VideosToUnlock = 3;

    public required Image ImageBgUnlocked { get; init; }

    public required Image ImageBgLocked { get; init; }

    public required Image ImagePadlock { get; init; }

    public required Image BandGreen { get; init; }

    public required Label TextCounter { get; init; }

    protected override Component[] LockedLook => [ImageBgLocked, ImagePadlock, BandGreen, TextCounter];

    protected override Component[] UnlockedLook => [ImageBgUnlocked];

    private int numberOfUnlocks
    {
        get => Settings.GetInt(KeyName + "_Unlocks");
        set => Settings.SetInt(KeyName + "_Unlocks", value);
    }

    public override void Render(ShopItem shopItem, Action<ShopButtonItem> onTapped)
    {
        // Has to come first, because it sets ItemData, from which the key of the count is made.
        base.Render(shopItem, onTapped);
        SetNewUnlockNumberText();
    }

    public override bool TappedLockedAction()
    {
        if (Unlocked)
            return false;

        ShopTracking.Of(ItemData.itemType).PremiumVideoAsked(KeyName, numberOfUnlocks);
        ShopAPI.Instance.shopMediator.WatchRewardVideo(RewardedVideoSource.premium_shop_item, CountVideo);
        // Selection is left to CountVideo, as the video has yet to be rewarded.
        return false;
    }

    public void SetNewUnlockNumberText() =>
        TextCounter.Text = FormattableString.Invariant($"{numberOfUnlocks}/{VideosToUnlock}");

    private void CountVideo()
    {
        // The increment stores the new count through the setter. From 1 it gives 2 and the label
        // 2/3; from 2 it gives 3 and unlocks the skin.
        var isEnough = ++numberOfUnlocks >= VideosToUnlock;
        SetNewUnlockNumberText();
        if (isEnough)
        {
            var shop = ShopAPI.Instance;
            shop.shopMediator.MarkItemAsSelected(this, save: true);
            shop.shopMediator.Show3DItem(this);
            UnlockItem();
            shop.TriggerBoughtSomething(ItemData);
        }

        // Reports the count with this video included, while PremiumVideoAsked got it without: 2
        // and then 3 for the last one.
        ShopTracking.Of(ItemData.itemType).PremiumVideoCompleted(KeyName, numberOfUnlocks);
        if (isEnough)
            Tracker.TrackShopItemEquipped(KeyName, ItemData.itemType.ToString());
    }
}

using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>One skin in the grid. The kinds differ in their locked look, and in what a tap on that does.</summary>
public abstract class ShopButtonItem : Component
{
    public required Button Button { get; init; }

    public required Image ImageIcon { get; init; }

    public required Image ImageActiveOutline { get; init; }

    /// <summary>All that is shown only while it is locked: background, padlock, band and text.</summary>
    public required IReadOnlyList<SceneObject> LockedLook { get; init; }

    public IReadOnlyList<SceneObject> UnlockedLook { get; init; } = [];

    public ShopItem ItemData { get; private set; } = null!;

    public bool Unlocked { get; private set; }

    public string KeyName => ItemData.keyName;

    public virtual void Render(ShopItem shopItem, Action<ShopButtonItem> onTapped)
    {
        (ItemData, Object.Name, ImageIcon.Sprite) = (shopItem, shopItem.keyName, shopItem.spriteIcon);
        MarkAsDeselected();
        Show(shopItem.IsUnlocked);
        Button.SetListener(() => onTapped(this));
    }

    public virtual void UnlockItem()
    {
        Show(unlocked: true);
        ItemData.SetUnlocked();
    }

    /// <returns>Whether the tap should select it all the same.</returns>
    public virtual bool TappedLockedAction() => false;

    public virtual void MarkAsSelected() => ImageActiveOutline.Color = Color.White;

    public virtual void MarkAsDeselected() => ImageActiveOutline.Color = Color.White.WithAlpha(0f);

    private void Show(bool unlocked)
    {
        Unlocked = unlocked;
        foreach (var part in LockedLook)
            part.SetActive(!unlocked);
        foreach (var part in UnlockedLook)
            part.SetActive(unlocked);
    }
}

/// <summary>Unlocked at random by the button below the grid.</summary>
public sealed class ShopButtonItem_UnlockAD : ShopButtonItem;

/// <summary>Unlocked by the daily event.</summary>
public sealed class ShopButtonItem_Special : ShopButtonItem;

public sealed class ShopButtonItem_EventValentine : ShopButtonItem;

/// <summary>Every tap plays a video, and the third that is watched unlocks it.</summary>
public sealed class ShopButtonItem_UnlockAccumulative : ShopButtonItem
{
    private const int VideosToUnlock = 3;

    public required Label TextCounter { get; init; }

    private int numberOfUnlocks
    {
        get => Settings.GetInt(KeyName + "_Unlocks");
        set => Settings.SetInt(KeyName + "_Unlocks", value);
    }

    public override void Render(ShopItem shopItem, Action<ShopButtonItem> onTapped)
    {
        base.Render(shopItem, onTapped);
        SetNewUnlockNumberText();
    }

    public override bool TappedLockedAction()
    {
        if (Unlocked)
            return false;

        ShopTracking.Of(ItemData.itemType).PremiumVideoAsked(KeyName, numberOfUnlocks);
        ShopMediator.WatchRewardVideo(RewardedVideoSource.premium_shop_item, CountVideo);
        return false;
    }

    public void SetNewUnlockNumberText() =>
        TextCounter.Text = FormattableString.Invariant($"{numberOfUnlocks}/{VideosToUnlock}");

    private void CountVideo()
    {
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

        ShopTracking.Of(ItemData.itemType).PremiumVideoCompleted(KeyName, numberOfUnlocks);
        if (isEnough)
            Tracker.TrackShopItemEquipped(KeyName, ItemData.itemType.ToString());
    }
}

using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>How other features reach the shop. It outlives the levels, and points at the latest one's screen.</summary>
public sealed class ShopAPI : Singleton<ShopAPI>
{
    public const string ChallengeItem = "Crown";

    /// <summary>Only for what is unlocked inside the shop.</summary>
    public event Action<ShopItem>? OnBoughtSomething;

    public event Action? OnShopLoaded;

    /// <summary>Also raised at every change of kind or tab.</summary>
    public event Action? OnShopOpened;

    public event Action? OnShopClosed;

    /// <summary>There from the creation of the first level scene on.</summary>
    public ShopMediator shopMediator { get; set; } = null!;

    /// <inheritdoc cref="shopMediator"/>
    public ShopDataManager dataManager { get; set; } = null!;

    public ShopItem? GetItemByName(string keyName) => dataManager.GetShopItemByName(keyName);

    /// <summary>Hidden ones included.</summary>
    public List<ShopItem> GetLockedItems(ItemType type, TabCategory tab) =>
        [.. shopMediator.GetItemsDataFromDict(type, tab).items.Where(item => !item.IsUnlocked)];

    /// <returns>Null when no item of that list is both locked and shown.</returns>
    public ShopItem? GetRandomLockedItem(ItemType type, TabCategory tab) => Draw(GetLockedItems(type, tab));

    public ShopItem? GetRandomLockedItem(TabCategory tab) =>
        Draw([.. GetLockedItems(ItemType.ARROW, tab), .. GetLockedItems(ItemType.ENEMY, tab)]);

    public void UnlockItem(string keyName) => dataManager.SetItemAsUnlocked(keyName);

    public void SetAsSelectedItem(string keyName) => dataManager.SetItemAsSelected(keyName);

    public void UnlockChallengeItems()
    {
        UnlockItem(ChallengeItem);
        SetAsSelectedItem(ChallengeItem);

        // The dashboards count the crown by these second events.
        Tracker.TrackShopItemUnlock(ChallengeItem, nameof(ItemType.ARROW));
        Tracker.TrackShopItemEquipped(ChallengeItem, nameof(ItemType.ARROW));
    }

    /// <summary>The caller hides the main menu.</summary>
    public void OpenShop(ItemType type, TabCategory tab) => shopMediator.OpenWithConfiguration(type, tab);

    public void TriggerBoughtSomething(ShopItem item) => OnBoughtSomething.Raise(item);

    public void TriggerShopLoaded() => OnShopLoaded.Raise();

    public void TriggerShopOpened() => OnShopOpened.Raise();

    public void TriggerShopClosed() => OnShopClosed.Raise();

    private static ShopItem? Draw(List<ShopItem> locked) =>
        locked.FindAll(item => !item.startHide) is [_, ..] shown ? Chance.Game.Pick(shown) : null;
}

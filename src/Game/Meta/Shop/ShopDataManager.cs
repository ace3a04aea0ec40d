using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>The skins by key, and the player's two choices. A key that is used twice fails its construction.</summary>
public sealed class ShopDataManager(ShopConfigData config)
{
    private const string ArrowKey = "ArrowSelected";
    private const string CharKey = "CharSelected";

    private readonly Dictionary<string, ShopItem> itemsDatas = ByKey(config.Lists);
    private readonly Dictionary<string, ShopItem> arrowsDatas = ByKey(config.tabs.Select(tab => tab.arrowsData));
    private readonly Dictionary<string, ShopItem> enemiesDatas = ByKey(config.tabs.Select(tab => tab.enemiesData));

    public static string ArrowSelectedKeyname
    {
        get => Settings.GetString(ArrowKey, "Arrow");
        set => Settings.SetString(ArrowKey, value);
    }

    public static string CharSelectedKeyname
    {
        get => Settings.GetString(CharKey, "Original");
        set => Settings.SetString(CharKey, value);
    }

    public ShopItem? ArrowSelectedData => arrowsDatas.GetValueOrDefault(ArrowSelectedKeyname);

    public ShopItem? CharSelectedData => enemiesDatas.GetValueOrDefault(CharSelectedKeyname);

    public static string GetSelectedKeynameByItemType(ItemType type) =>
        type == ItemType.ENEMY ? CharSelectedKeyname : ArrowSelectedKeyname;

    /// <summary>
    /// An enemy skin is stored twice, for the shop and for the level builder; a quit must not part them.
    /// </summary>
    public static void StoreChoice(ShopItem item)
    {
        if (item.itemType != ItemType.ENEMY)
        {
            ArrowSelectedKeyname = item.keyName;
            return;
        }

        CharSelectedKeyname = item.keyName;
        AccessEnemies.Instance?.SetTheSelectedByShopType((int)item.enemyType);
    }

    public ShopItem? GetShopItemByName(string keyName) => itemsDatas.GetValueOrDefault(keyName);

    public void SetItemAsUnlocked(string keyName) => FindOrLog(keyName)?.SetUnlocked();

    /// <summary>Stores the choice. Showing it in the level that is loaded is up to the caller.</summary>
    public void SetItemAsSelected(string keyName)
    {
        if (FindOrLog(keyName) is not { } item)
            return;

        var previous = GetSelectedKeynameByItemType(item.itemType);
        StoreChoice(item);
        if (previous == keyName)
            return;

        Tracker.TrackShopItemEquipped(keyName, item.itemType.ToString());
        if (item.itemType == ItemType.ENEMY)
            RoundInfoManager.Instance.PlayedWithNewEnemy();
        else
            RoundInfoManager.Instance.PlayedWithNewArrow();
        ObjectivesSystem.Instance.UpdateObjectivesProgression();
    }

    private static Dictionary<string, ShopItem> ByKey(IEnumerable<ShopItemsData> lists) =>
        lists.SelectMany(list => list.items).ToDictionary(item => item.keyName);

    private ShopItem? FindOrLog(string keyName)
    {
        if (!itemsDatas.TryGetValue(keyName, out var item))
            Log.Error($"The shop has no item \"{keyName}\".");
        return item;
    }
}

namespace Skyvolley.Game.Meta;

public enum ItemUnlockType
{
    /// <summary>One video unlocks an item at random.</summary>
    UNLOCK_WITH_AD = 0,

    /// <summary>Three videos unlock the item that was tapped.</summary>
    UNLOCK_ACCUMULATING_AD = 1,

    /// <summary>Nothing inside the shop unlocks it.</summary>
    UNLOCK_EVENT = 2,
}

public enum ShopVersion
{
    DEFAULT = 0,
    DEFAULT_AFTER_VALENTINE = 1,
}

public readonly record struct ItemsConfigTuple(ItemType itemType, TabCategory tabCategory)
{
    public override int GetHashCode() => (int)itemType ^ (int)tabCategory;
}

/// <summary>The skins of one kind in one tab. The template carries a <see cref="ShopButtonItem"/>.</summary>
public sealed record ShopItemsData(
    ItemType itemType,
    TabCategory tabCategory,
    ItemUnlockType unlockType,
    Template itemButtonPrefab,
    IReadOnlyList<ShopItem> items)
{
    public ShopVersion shopVersion { get; init; }
}

public sealed record TabConfig(TabCategory tabCategory, ShopItemsData arrowsData, ShopItemsData enemiesData)
{
    /// <summary>The tab's button takes the next four colours instead of its template's.</summary>
    public bool editDefaultColors { get; init; }

    public Color colorTabEnabled { get; init; }

    public Color colorTabDisabled { get; init; }

    public Color colorTabTextEnabled { get; init; }

    public Color colorTabTextDisabled { get; init; }

    /// <summary>The top of the gradient behind the items while this tab is selected.</summary>
    public Color colorBackgroundLinear1 { get; init; }

    public Color colorBackgroundLinear2 { get; init; }
}

/// <summary>The whole shop: what its button opens it on, and its tabs in order.</summary>
public sealed record ShopConfigData(
    ItemType itemTypeSelectedOpen, TabCategory tabSelectedOpen, IReadOnlyList<TabConfig> tabs)
{
    public ShopVersion shopVersion { get; init; }

    public IEnumerable<ShopItemsData> Lists => tabs.SelectMany(tab => new[] { tab.arrowsData, tab.enemiesData });
}

/*
 * Holds what the shop's views were last given to render. The manager refills the same instances
 * and hands them out again, so a reference kept from an earlier call shows the newest values, and
 * the mediator reads the current type and tab back from them.
 */
namespace Skyvolley.Game.Meta;

public sealed class ShopTypeButtonsViewModel
{
    public ItemType buttonActive;
}

public sealed class ShopTabsViewModel
{
    public TabConfig[] tabs = [];
    public TabCategory tabSelected;
}

public sealed class ShopItemsViewModel
{
    /// <summary>
    /// Null until CreateItemsViewModel has run for the first time.
    /// </summary>
    public ShopItemsData itemsData = null!;
}

/// <summary>Keeps one of each view model, and updates it in place.</summary>
public sealed class ShopViewModelsManager
{
    public ShopTypeButtonsViewModel typeButtonsViewModel { get; } = new();

    public ShopTabsViewModel tabsViewModel { get; } = new();

    public ShopItemsViewModel itemsViewModel { get; } = new();

    public ShopTypeButtonsViewModel CreateTypeButtonsViewModel(ItemType type)
    {
        typeButtonsViewModel.buttonActive = type;
        return typeButtonsViewModel;
    }

    public ShopTabsViewModel CreateTabsViewModel(TabConfig[] tabs, TabCategory selected)
    {
        (tabsViewModel.tabs, tabsViewModel.tabSelected) = (tabs, selected);
        return tabsViewModel;
    }

    public ShopItemsViewModel CreateItemsViewModel(ShopItemsData items)
    {
        itemsViewModel.itemsData = items;
        return itemsViewModel;
    }
}

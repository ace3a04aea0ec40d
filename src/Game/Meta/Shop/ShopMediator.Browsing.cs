/*
 * Turns taps and swipes in the open shop into changes of grid, selected skin and previewed skin. A
 * change of kind or tab goes through ChangeConfiguration, which renders the type buttons, the tabs
 * and the items, then marks the selected skin and turns to its page. ShownType and ShownTab read
 * the view models filled there, so they tell what was rendered last. Selection and preview are
 * tracked apart, since a locked skin can stand on the stage without being selected.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

// What the taps and swipes inside the open shop do.
public sealed partial class ShopMediator
{
    private const float ShortestSwipe = 150f;
    private const float SecondsBetweenSwipes = 0.4f;

    private ShopButtonItem? buttonItemSelected;
    private ShopButtonItem? buttonItemPreviewed;

    private ItemType ShownType => vmManager.typeButtonsViewModel.buttonActive;

    private TabCategory ShownTab => vmManager.tabsViewModel.tabSelected;

    /// <summary>A video that fails or is skipped does nothing.</summary>
    public void WatchRewardVideo(RewardedVideoSource source, Action onSuccess)
    {
        // A video can be slow to appear, and its reward belongs to the grid that is shown now.
        MainView.CanvasGroupArrows.Interactable = false;
        AdsAPI.ShowRewarded(source, rewarded =>
        {
            // Comes before the check of the reward, so a skipped video gives the arrows back as
            // well.
            MainView.CanvasGroupArrows.Interactable = true;
            if (rewarded)
                onSuccess();
        });
    }

    public void ChangeConfiguration(ItemType type, TabCategory tab)
    {
        // With an ObjectiveInitialLevel of 10, level 9 leaves the Valentine tab out and level 10
        // offers it.
        var isBeforeEvent = StoredLevel.Value < RemoteConfigAPI.ObjectiveInitialLevel;
        var tabs = ConfigShop.tabs.Where(offered => !isBeforeEvent || offered.tabCategory != TabCategory.VALENTINE);
        TypeButtonsView.Render(vmManager.CreateTypeButtonsViewModel(type));
        TabsView.Render(vmManager.CreateTabsViewModel([.. tabs], tab));
        ItemsView.Render(vmManager.CreateItemsViewModel(GetItemsDataFromDict(type, tab)));
        MainView.ChangeBackgroundColor(tab);

        // Searches only the buttons just rendered, so null means that the selected skin is not in
        // this grid. The first item is then previewed but not selected.
        var chosen = ItemsView.GetIfItemIsSelected(ShopDataManager.GetSelectedKeynameByItemType(type));
        if (chosen is not null)
            MarkItemAsSelected(chosen, save: false);
        if ((chosen ?? ItemsView.GetFirstItem()) is { } shown)
        {
            Show3DItem(shown);
            ItemsView.ChangeToPageHolder(shown);
        }
        else
        {
            Model3DView.ExitModel3DAndDestroy();
        }

        ShopAPI.Instance.TriggerShopOpened();
    }

    public void ButonArrowsTapped() => ChangeKind(ItemType.ARROW);

    public void ButonCharacterTapped() => ChangeKind(ItemType.ENEMY);

    public void ButtonTabTapped(TabCategory tab)
    {
        ChangeConfiguration(ShownType, tab);
        // The other tabs report nothing.
        if (tab == TabCategory.PREMIUM)
            ShopTracking.Of(ShownType).PremiumTabTapped();
        else if (tab == TabCategory.REGULAR)
            ShopTracking.Of(ShownType).RegularTabTapped();
    }

    public void ButtonItemTapped(ShopButtonItem button)
    {
        // The preview comes first and is not tied to unlocking. TappedLockedAction runs only for a
        // locked skin, and its answer decides whether the tap selects it.
        Show3DItem(button);
        if (button.Unlocked || button.TappedLockedAction())
            MarkItemAsSelected(button, save: true);
    }

    public void MarkItemAsSelected(ShopButtonItem button, bool save)
    {
        // The remembered button may belong to a grid that a later render has destroyed, hence
        // IfAlive.
        buttonItemSelected.IfAlive()?.MarkAsDeselected();
        buttonItemSelected = button;
        button.MarkAsSelected();
        if (save)
            dataManager.SetItemAsSelected(button.KeyName);
    }

    public void Show3DItem(ShopButtonItem button)
    {
        // Clearing before marking keeps the outline lit when the same button is shown twice.
        buttonItemPreviewed.IfAlive()?.MarkAsPreviewed(false);
        buttonItemPreviewed = button;
        button.MarkAsPreviewed(true);
        Model3DView.ShowNew3DItemInShop(button);
    }

    public void ButtonUnlockWithAd()
    {
        var tracking = ShopTracking.Of(ShownType);
        tracking.RegularVideoAsked(tracking.RandomId);
        WatchRewardVideo(RewardedVideoSource.shop_unlock_random, () =>
        {
            // Picked after the video, from the grid then on show. With nothing locked there,
            // nothing is unlocked or reported.
            if (ItemsView.GetRandomLocked() is not { } button)
                return;

            Tracker.TrackShopUnlockRandom(button.ItemData.itemType.ToString());
            ShopAPI.Instance.TriggerBoughtSomething(button.ItemData);
            button.UnlockItem();
            MarkItemAsSelected(button, save: true);
            Show3DItem(button);

            // The skin may lie on another page of the grid, where nobody would see it lit.
            ItemsView.SlideToPageOf(button);
            tracking.RegularVideoCompleted(button.KeyName);
        });
    }

    public void OnDragEnd(Drag drag)
    {
        if (!canClick)
            return;

        // Starts the wait before the distance is known, so a drag too short to turn a page uses it
        // up too.
        DelayClick(SecondsBetweenSwipes);
        // A drag to the right is positive and brings back the page on the left: 160 goes back,
        // -160 goes on, and exactly 150 does nothing.
        var distance = drag.Position.X - drag.PressPosition.X;
        if (distance > ShortestSwipe)
            ItemsView.SwipeLeftPage();
        else if (distance < -ShortestSwipe)
            ItemsView.SwipeRightPage();
    }

    private void ChangeKind(ItemType type)
    {
        ChangeConfiguration(type, ShownTab);
        ShopTracking.Of(type).KindTapped();
    }
}

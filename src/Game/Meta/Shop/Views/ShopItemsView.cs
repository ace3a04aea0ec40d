/*
 * Builds the grid of item buttons in pages and moves between them. Render destroys the old buttons
 * and makes new ones, so references kept from before go stale. A page and its dot are created
 * together, which makes dots.Count the number of pages, and a button's index divided by the page
 * size gives its page. Jumps and slides both go through TurnTo first, then set or animate the
 * scroll position.
 */
namespace Skyvolley.Game.Meta;

/// <summary>The pages of item buttons, their dots, and what stands below them.</summary>
public sealed class ShopItemsView : Component
{
    public const int NUMBER_ITEMS_GRID = 6;

    private const float SecondsPerSwipe = 0.3f;
    private const float SecondsToShowExtras = 0.8f;
    private const float SecondsToHideExtras = 0.4f;

    private readonly List<ShopButtonItem> buttonsItemInHolderList = [];
    private readonly List<ShopDot> dots = [];
    private Tween? tweenEventExtras;
    private int page;
    /// <summary>
    /// The index from which Pass steps, not the skin that is worn. LookAt stores it even when
    /// nothing is found, so a failed search leaves -1 until the next lookup.
    /// </summary>
    private int buttonItemSelected;

    public event Action<ShopButtonItem>? OnButtonItemTapped;

    public required Pane RectScrollView { get; init; }

    /// <summary>The parent of the pages. Its position is the scroll position.</summary>
    public required PageLayout RectContentHolders { get; init; }

    public required Template ItemsHolderPrefab { get; init; }

    public required Template DotPrefab { get; init; }

    public required SceneObject DotsHolder { get; init; }

    public required Button ButtonUnlockWithAd { get; init; }

    public required Label TextInfoUnlockAccumulative { get; init; }

    public required Label TextInfoEvent { get; init; }

    public required CanvasGroup CanvasGroupEventExtras { get; init; }

    /// <summary>
    /// Runs from 0 to 1: three pages lie at 0, 0.5 and 1. A single page lies at 0, which avoids a
    /// division by zero.
    /// </summary>
    private float PositionOfPage => dots.Count > 1 ? page / (dots.Count - 1f) : 0f;

    public void Render(ShopItemsViewModel viewModel)
    {
        var list = viewModel.itemsData;
        RectContentHolders.Object.DestroyChildren();
        DotsHolder.DestroyChildren();
        buttonsItemInHolderList.Clear();
        dots.Clear();
        buttonItemSelected = 0;

        // Made before the loop, so an empty list still has one page and the clamp in Swipe a valid
        // range.
        var holder = AddPage();
        // Numbered after the filter, so hidden skins leave no gaps in the grid.
        foreach (var (index, item) in list.items.Where(item => item.IsUnlocked || !item.startHide).Index())
        {
            // Items 6 and 12 open new pages; item 0 already has one.
            if (index > 0 && index % NUMBER_ITEMS_GRID == 0)
                holder = AddPage();
            var button = list.itemButtonPrefab.Instantiate(holder).Require<ShopButtonItem>();
            // The event is read at the moment of the tap, so handlers added after the render are
            // called too.
            button.Render(item, tapped => OnButtonItemTapped?.Invoke(tapped));
            buttonsItemInHolderList.Add(button);
        }

        ChangeToPageHolder(0);

        // One page needs no dots, and a tab of owned skins no way of getting more.
        DotsHolder.SetActive(dots.Count > 1);
        // Null once every skin shown is unlocked. It then equals none of the types below, and all
        // three hints are hidden.
        var unlock = buttonsItemInHolderList.Exists(button => !button.Unlocked) ? list.unlockType : (ItemUnlockType?)null;
        ButtonUnlockWithAd.Object.SetActive(unlock == ItemUnlockType.UNLOCK_WITH_AD);
        TextInfoUnlockAccumulative.Object.SetActive(unlock == ItemUnlockType.UNLOCK_ACCUMULATING_AD);
        TextInfoEvent.Object.SetActive(unlock == ItemUnlockType.UNLOCK_EVENT);
        ExtraActionsByType(list);
    }

    public ShopButtonItem? GetIfItemIsSelected(string keyName) =>
        LookAt(buttonsItemInHolderList.FindIndex(button => button.KeyName == keyName));

    public ShopButtonItem? GetFirstItem() => LookAt(0);

    /// <summary>
    /// The pattern matches only a list with at least one entry, so Pick is not handed an empty one.
    /// </summary>
    public ShopButtonItem? GetRandomLocked() =>
        buttonsItemInHolderList.FindAll(button => !button.Unlocked) is [_, ..] locked ? Chance.Game.Pick(locked) : null;

    public void ChangeToPageHolder(ShopButtonItem button)
    {
        // A button from an earlier grid is not found and changes nothing. Index 7 lies on page 1,
        // the second.
        if (buttonsItemInHolderList.IndexOf(button) is >= 0 and var index)
            ChangeToPageHolder(index / NUMBER_ITEMS_GRID);
    }

    public void ChangeToPageHolder(int newPage)
    {
        if (newPage >= dots.Count)
            return;

        TurnTo(newPage);
        RectContentHolders.Position = PositionOfPage;
    }

    /// <summary>Slides the grid to the page that holds the button, as a swipe does.</summary>
    public void SlideToPageOf(ShopButtonItem button)
    {
        if (buttonsItemInHolderList.IndexOf(button) is >= 0 and var index)
            SlideTo(index / NUMBER_ITEMS_GRID);
    }

    public void SwipeLeftPage() => Swipe(-1);

    public void SwipeRightPage() => Swipe(1);

    public void PassToNextItem() => Pass(1);

    public void PassToPreviousItem() => Pass(-1);

    public void ExtraActionsByType(ShopItemsData list)
    {
        if (list.tabCategory == TabCategory.VALENTINE)
            ShowExtrasEvent();
        else
            HideExtrasEvent();
    }

    public void ShowExtrasEvent()
    {
        CanvasGroupEventExtras.Object.SetActive(true);
        FadeExtras(1f, SecondsToShowExtras);
    }

    /// <summary>
    /// The object is switched off only when the fade is complete, or the extras would vanish at
    /// once.
    /// </summary>
    public void HideExtrasEvent() =>
        FadeExtras(0f, SecondsToHideExtras).OnComplete(() => CanvasGroupEventExtras.Object.SetActive(false));

    private SceneObject AddPage()
    {
        var holder = ItemsHolderPrefab.Instantiate(RectContentHolders.Object).Require<Pane>();
        // As wide as the scroll view, so that one page fills it.
        holder.Size = holder.Size with { X = RectScrollView.Rect.Size.X };
        dots.Add(DotPrefab.Instantiate(DotsHolder).Require<ShopDot>());
        return holder.Object;
    }

    private ShopButtonItem? LookAt(int index) => buttonsItemInHolderList.ElementAtOrDefault(buttonItemSelected = index);

    private void Pass(int step)
    {
        var count = buttonsItemInHolderList.Count;
        // Adding count keeps the remainder from turning negative: with 8 items, a step back from 0
        // gives 7 and a step on from 7 gives 0. An empty grid is skipped, as the remainder would
        // divide by zero.
        if (count > 0)
            ShopAPI.Instance.shopMediator.Show3DItem(LookAt((buttonItemSelected + step + count) % count)!);
    }

    /// <summary>
    /// At either end the target is the current page, so the grid stays there.
    /// </summary>
    private void Swipe(int step) => SlideTo(Math.Clamp(page + step, 0, dots.Count - 1));

    private void SlideTo(int newPage)
    {
        TurnTo(newPage);
        var pages = RectContentHolders;
        Tween.To(pages, () => pages.Position, position => pages.Position = position, PositionOfPage, SecondsPerSwipe);
    }

    private void TurnTo(int newPage)
    {
        // Must be set before the caller reads PositionOfPage, which is worked out from it.
        page = newPage;
        // A slide still running would go on moving the grid away from the new target.
        RectContentHolders.KillTweens();
        foreach (var (index, dot) in dots.Index())
            dot.ScaleDot(index == page ? 1f : 0f);
    }

    private Tween FadeExtras(float alpha, float seconds)
    {
        // Stops a hide under way, whose completion would switch off extras that have just been
        // shown again.
        tweenEventExtras?.Kill();
        return tweenEventExtras = CanvasGroupEventExtras.TweenAlpha(alpha, seconds);
    }
}

public sealed class ShopDot : Component
{
    /// <summary>The filled part.</summary>
    public required SceneObject DotWhite { get; init; }

    public void ScaleDot(float value) => DotWhite.LocalScale = new Vector3(value);
}

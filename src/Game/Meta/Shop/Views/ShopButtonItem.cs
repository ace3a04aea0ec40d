namespace Skyvolley.Game.Meta;

/// <summary>One skin in the grid. The kinds differ in their locked look, and in what a tap on that does.</summary>
public abstract class ShopButtonItem : Component
{
    /// <summary>How strongly the tile of a skin that is on show, but not worn, is outlined.</summary>
    private const float PreviewedOutline = 0.45f;

    private bool isSelected;
    private bool isPreviewed;

    public required Button Button { get; init; }

    public required Image ImageIcon { get; init; }

    public required Image ImageActiveOutline { get; init; }

    public ShopItem ItemData { get; private set; } = null!;

    public bool Unlocked { get; private set; }

    public string KeyName => ItemData.keyName;

    /// <summary>The parts that are shown only while it is locked.</summary>
    protected abstract Component[] LockedLook { get; }

    protected virtual Component[] UnlockedLook => [];

    public virtual void Render(ShopItem shopItem, Action<ShopButtonItem> onTapped)
    {
        (ItemData, Object.Name, ImageIcon.Sprite) = (shopItem, shopItem.keyName, shopItem.spriteIcon);
        isPreviewed = false;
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

    public void MarkAsSelected()
    {
        isSelected = true;
        ShowOutline();
    }

    public void MarkAsDeselected()
    {
        isSelected = false;
        ShowOutline();
    }

    /// <summary>Outlines the tile faintly while its skin is on the stage without being worn.</summary>
    public void MarkAsPreviewed(bool previewed)
    {
        isPreviewed = previewed;
        ShowOutline();
    }

    private void ShowOutline() =>
        ImageActiveOutline.Color = Color.White.WithAlpha(isSelected ? 1f : isPreviewed ? PreviewedOutline : 0f);

    private void Show(bool unlocked)
    {
        Unlocked = unlocked;
        foreach (var part in LockedLook)
            part.Object.SetActive(!unlocked);
        foreach (var part in UnlockedLook)
            part.Object.SetActive(unlocked);
    }
}

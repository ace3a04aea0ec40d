/*
 * Defines the item buttons that differ only in the parts they show while locked or unlocked. The
 * base class switches the two sets, and its TappedLockedAction, which stays as it is here, returns
 * false, so a tap on a locked one previews the skin without selecting it.
 */
namespace Skyvolley.Game.Meta;

/// <summary>Unlocked at random by the button below the grid.</summary>
public sealed class ShopButtonItem_UnlockAD : ShopButtonItem
{
    public required Image ImageBgUnlocked { get; init; }

    public required Image ImageBgLocked { get; init; }

    public required Image ImagePadlock { get; init; }

    /// <summary>
    /// Switched opposite to UnlockedLook; a part listed in neither set keeps its state.
    /// </summary>
    protected override Component[] LockedLook => [ImageBgLocked, ImagePadlock];

    protected override Component[] UnlockedLook => [ImageBgUnlocked];
}

/// <summary>Unlocked by the daily event.</summary>
public sealed class ShopButtonItem_Special : ShopButtonItem
{
    public required Image BackgroundUnlocked { get; init; }

    public required Image BackgroundLocked { get; init; }

    public required Image Band { get; init; }

    public required Label TextLocked { get; init; }

    protected override Component[] LockedLook => [BackgroundLocked, Band, TextLocked];

    protected override Component[] UnlockedLook => [BackgroundUnlocked];
}

/// <summary>Nothing inside the shop unlocks it.</summary>
public sealed class ShopButtonItem_EventValentine : ShopButtonItem
{
    public required Image Band { get; init; }

    public required Label TextLocked { get; init; }

    /// <summary>
    /// UnlockedLook stays empty, so unlocking only takes these parts away.
    /// </summary>
    protected override Component[] LockedLook => [Band, TextLocked];
}

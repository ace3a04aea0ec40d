/*
 * Shows the reward in the holder for arrows or the one for enemies, and switches between a
 * progress bar and a shop button according to how many tasks are marked as done. A tap on the
 * button only raises OnGoShopTapped, and opening the shop is up to the subscribers.
 */
namespace Skyvolley.Game.Meta;

/// <summary>The day's skin: how far off it is or, once it is won, the way to it in the shop.</summary>
public sealed class ObjectiveDailyRewardView : Component
{
    private static readonly AppLocal<Action?> GoShop = new();

    public static event Action? OnGoShopTapped
    {
        add => GoShop.Value += value;
        remove => GoShop.Value -= value;
    }

    public required ObjectiveProgressBar ProgressBar { get; init; }

    public required Image RewardImageArrow { get; init; }

    public required Image RewardImageEnemy { get; init; }

    public required SceneObject RewardLocked { get; init; }

    public required SceneObject RewardUnlocked { get; init; }

    public required SceneObject HolderItemArrow { get; init; }

    public required SceneObject HolderItemEnemy { get; init; }

    public required Button ButtonGoShop { get; init; }

    public void Render(ObjectiveDailyRewardViewModel vm)
    {
        HolderItemArrow.SetActive(vm.IsArrow);
        HolderItemEnemy.SetActive(!vm.IsArrow);
        (vm.IsArrow ? RewardImageArrow : RewardImageEnemy).Sprite = vm.RewardSprite;

        // With 4 tasks, 3 marked as done keep the reward locked and 4 unlock it.
        var isLocked = vm.RewardProgress < vm.RewardRequired;
        RewardLocked.SetActive(isLocked);
        RewardUnlocked.SetActive(!isLocked);
        // The bar is updated only while the reward is locked, and the button gets its listener
        // only once it is not.
        if (isLocked)
            ProgressBar.Render(vm.RewardProgress, vm.RewardRequired);
        else
            ButtonGoShop.SetListener(() => GoShop.Value.Raise());
    }
}

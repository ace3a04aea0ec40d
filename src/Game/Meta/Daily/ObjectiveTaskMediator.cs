/*
 * Decides what follows a tap in the task list or on the daily reward. Go opens the shop at the
 * shelf ShelfFor finds, or closes the panel if there is none. Done marks the objective, reports it
 * and redraws the page. The reward's shop button opens the shelf of the selected item instead. The
 * handlers are attached only while the component is enabled.
 */
using Skyvolley.Game.Services;
using static Skyvolley.Game.Meta.ObjectiveType;

namespace Skyvolley.Game.Meta;

/// <summary>Where the task list's buttons lead: on to the next page, to the shop, or back to the road.</summary>
public sealed class ObjectiveTaskMediator : Component
{
    public required ObjectiveUIMediator Panel { get; init; }

    private static ObjectiveUIAPI UiAPI => ObjectiveUIAPI.Instance;

    protected override void OnEnable()
    {
        TaskView.OnGoTapped += TaskButtonGoTapped;
        TaskView.OnDoneTapped += TaskButtonDoneTapped;
        ObjectiveDailyRewardView.OnGoShopTapped += GoShopTapped;
    }

    protected override void OnDisable()
    {
        TaskView.OnGoTapped -= TaskButtonGoTapped;
        TaskView.OnDoneTapped -= TaskButtonDoneTapped;
        ObjectiveDailyRewardView.OnGoShopTapped -= GoShopTapped;
    }

    /// <summary>
    /// Null stands for a task with no shelf in the shop. For example, unlock_premium_arrows gives
    /// ARROW and PREMIUM, while selecting or unlocking ordinary arrows gives ARROW and REGULAR.
    /// </summary>
    private static (ItemType Type, TabCategory Tab)? ShelfFor(ObjectiveType type) => type switch
    {
        unlock_new_arrows or select_different_arrows => (ItemType.ARROW, TabCategory.REGULAR),
        unlock_new_enemies or select_different_enemies => (ItemType.ENEMY, TabCategory.REGULAR),
        unlock_premium_arrows => (ItemType.ARROW, TabCategory.PREMIUM),
        unlock_premium_enemies => (ItemType.ENEMY, TabCategory.PREMIUM),
        _ => null,
    };

    private void TaskButtonDoneTapped(ObjectiveConfig config)
    {
        // Comes first, so that the count reported and the page drawn below are read after the
        // change.
        ObjectivesSystem.Instance.MarkObjectiveAsDone(config.ObjectiveType);
        Tracker.TrackEventTaskCompletedDoneTapped(
            ObjectiveUIAPI.EVENT_THEME, config.Type, UiAPI.TasksCompleted, UiAPI.DayEventNumber);
        Panel.ShowObjectivesPage(EventPanelOpenType.Refresh);
    }

    private void TaskButtonGoTapped(ObjectiveConfig config)
    {
        HapticAPI.Instance.TriggerButtonPressed();
        // Matches only when there is a shelf, and takes it apart into type and tab.
        if (ShelfFor(config.ObjectiveType) is var (type, tab))
            OpenShopFromGoButton(type, tab);
        else
            Panel.HideObjectivesPage(isFromCloseButton: false);
    }

    private void OpenShopFromGoButton(ItemType itemType, TabCategory tabCategory)
    {
        // Clears the shop button, the task list and the main-screen progress away before the shop
        // opens.
        MainMenuHider.Instance?.HideShopButton();
        Panel.UnlockedMediator.HideUnlockedScreenView();
        Panel.ProgressMainScreenMediator.HideProgressMainScreen();
        ShopAPI.Instance.OpenShop(itemType, tabCategory);
    }

    private void GoShopTapped()
    {
        // With no reward selected the tap does nothing, not even a haptic.
        if (UiAPI.ItemSelected is not { } reward)
            return;

        Panel.UnlockedMediator.HideUnlockedScreenView();
        // The shelf comes from the item itself, not from ShelfFor, which knows only task types.
        ShopAPI.Instance.OpenShop(reward.itemType, reward.tabCategory);
        HapticAPI.Instance.TriggerButtonPressed();
    }
}

/*
 * Runs the refresh popup from the tap on a task to its replacement. The tap stores the task in
 * currentObjectiveConfig, which both ways of paying read later. Coins are taken at once and the
 * swap follows after a short wait; with a video the swap happens only when the reward is granted.
 * Both ways count the refresh first and then swap, which redraws the page and hides the popup.
 */
using Skyvolley.Game.Services;
using static Skyvolley.Game.Meta.ObjectiveUIAPI;

namespace Skyvolley.Game.Meta;

/// <summary>Replaces a task with another, for coins or for a video.</summary>
public sealed class ObjectiveRefreshMediator : Component
{
    private const float SecondsBetweenBumps = 0.3f;
    private const float SecondsToPay = 0.6f;

    /// <summary>
    /// An empty config rather than null until the first tap on a task.
    /// </summary>
    private ObjectiveConfig currentObjectiveConfig = new();
    /// <summary>
    /// False from the taking of the coins until the task is replaced; it blocks both a second
    /// payment and CloseRefreshPopup.
    /// </summary>
    private bool canClickRefreshWithCoins = true;

    public required ObjectiveUIMediator Panel { get; init; }

    public required ObjectiveRefreshPopupView RefreshPopupView { get; init; }

    public required Image ImageButtonRefreshCoins { get; init; }

    private static ObjectiveUIAPI UiAPI => ObjectiveUIAPI.Instance;

    /// <summary>Once coins have been taken, the popup stays until the task has been replaced.</summary>
    public void CloseRefreshPopup()
    {
        if (canClickRefreshWithCoins)
            HideRefreshPopup();
    }

    protected override void OnEnable()
    {
        TaskView.OnRefreshTapped += TaskButtonRefreshTapped;
        ObjectiveRefreshPopupView.OnRefreshWithCoinsTapped += RefreshWithCoinsTapped;
        ObjectiveRefreshPopupView.OnRefreshWithAdTapped += RefreshWithAdTapped;
    }

    protected override void OnDisable()
    {
        // These events belong to the types, not to an instance, so a handler left on would still
        // be called while this component is disabled.
        TaskView.OnRefreshTapped -= TaskButtonRefreshTapped;
        ObjectiveRefreshPopupView.OnRefreshWithCoinsTapped -= RefreshWithCoinsTapped;
        ObjectiveRefreshPopupView.OnRefreshWithAdTapped -= RefreshWithAdTapped;
    }

    private void TaskButtonRefreshTapped(ObjectiveConfig config)
    {
        currentObjectiveConfig = config;
        ShowRefreshPopup();
        HapticAPI.Instance.TriggerButtonPressed();
    }

    /// <summary>It offers to spend coins, so the balance is in sight while it is open, over the panel that hid it.</summary>
    private void ShowRefreshPopup()
    {
        RefreshPopupView.Render(
            new(UiAPI.PriceToRefreshWithCoins, UiAPI.TimesLeftToRefreshWithCoins, UiAPI.PriceToRefreshWithCoins));
        MainMenuHider.Instance?.ShowCoinCounter();
    }

    private void HideRefreshPopup()
    {
        RefreshPopupView.Hide();
        MainMenuHider.Instance?.HideCoinCounter();
    }

    private void RefreshWithCoinsTapped()
    {
        if (!canClickRefreshWithCoins)
            return;

        // Locked before the coins are taken, so a second tap during the wait does not pay again.
        canClickRefreshWithCoins = false;
        WalletAPI.Instance.UpdateCoins(WalletUpdateReason.EventTaskRefresh, -UiAPI.PriceToRefreshWithCoins, false);
        WalletAPI.Instance.Flush();
        CoinsRefreshSoundAndAnimation();
        // Runs on real time. The price is already paid by now; only the counting and the swap are
        // left.
        AfterRealTime(SecondsToPay, () =>
        {
            CountRefresh();
            SwapTask();
            UiAPI.TimesLeftToRefreshWithCoins--;
            // Unlocked last. The swap hides the popup through HideRefreshPopup, which does not
            // look at this flag, so the lock does not stop it from closing.
            canClickRefreshWithCoins = true;
        });
    }

    private void CoinsRefreshSoundAndAnimation()
    {
        ImageButtonRefreshCoins.Bump();
        HapticAPI.Instance.TriggerCoinPickup();
        SoundAPI.Instance?.PlaySFX(SoundAPI.SoundType.CoinCollect);
        // The second bump comes 0.3 seconds after the first, within the 0.6 seconds before the
        // swap.
        AfterRealTime(SecondsBetweenBumps, ImageButtonRefreshCoins.Bump);
    }

    private void RefreshWithAdTapped()
    {
        var task = currentObjectiveConfig.Type;
        // Read before the video, while the task is still listed. With 2 refreshes so far, the tap
        // and the impression report 2 and the completion reports 3.
        var totalRefresh = UiAPI.GetCountRefresh(Panel.UnlockedMediator.GetIndexTask(currentObjectiveConfig));
        Tracker.TrackRWEventTaskRefreshed(EVENT_THEME, task, totalRefresh);
        Tracker.TrackRWEventTaskRefreshedImpression(EVENT_THEME, task, totalRefresh);
        AdsAPI.ShowRewarded(RewardedVideoSource.objective_task_refresh, UiAPI.ActualLevel, rewarded =>
        {
            // Without the reward nothing is counted or swapped, and the popup stays open.
            if (!rewarded)
                return;

            CountRefresh();
            Tracker.TrackRWEventTaskRefreshedCompleted(EVENT_THEME, task, totalRefresh + 1);
            SwapTask();
        });
    }

    /// <summary>Comes before the swap, while the task is still on the list.</summary>
    private void CountRefresh()
    {
        Panel.UnlockedMediator.SetIndexObjectiveToRefresh(currentObjectiveConfig);
        Panel.UnlockedMediator.CountAndTrackTaskRefreshed(currentObjectiveConfig);
    }

    private void SwapTask()
    {
        // The task to replace is named by type and difficulty, not by the config object.
        ObjectivesSystem.Instance.SwapObjectiveWithNewOne(
            currentObjectiveConfig.ObjectiveType, currentObjectiveConfig.ObjectiveDifficulty);
        // Drawn after the swap, so that the list shows the new task.
        Panel.ShowObjectivesPage(EventPanelOpenType.Refresh);
        HideRefreshPopup();
    }
}

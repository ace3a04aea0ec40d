using System.Globalization;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>Offers the videos that unlock the event.</summary>
public sealed class ObjectiveLockedScreenView : Component
{
    /// <summary>It is laid out with {0} where the number of videos goes.</summary>
    public required Label WatchAdsToEnter { get; init; }

    public required Label AdsCounter { get; init; }

    public void Render(ObjectiveLockedScreenViewModel vm)
    {
        Object.SetActive(true);
        WatchAdsToEnter.Text = string.Format(CultureInfo.InvariantCulture, WatchAdsToEnter.Text, vm.AdAmount);
        AdsCounter.Text = FormattableString.Invariant($"{vm.WatchedAmount} / {vm.AdAmount}");
    }

    public void Hide() => Object.SetActive(false);
}

/// <summary>Says that the event has no skin left to give.</summary>
public sealed class ObjectiveNoNewUnlocksView : Component
{
    public required Button Button { get; init; }

    public required SceneObject Background { get; init; }

    public void Render()
    {
        SetShown(true);
        MainMenuHider.Instance?.HideAll();
        Button.SetListener(Hide);
        Button.Interactable = true;
    }

    public void Hide()
    {
        SetShown(false);
        MainMenuHider.Instance?.ShowAll();
        Tracker.TrackEventsPanelClosed(ObjectiveUIAPI.ClosingTheme);
    }

    private void SetShown(bool shown)
    {
        Object.SetActive(shown);
        Background.SetActive(shown);
    }
}

/// <summary>The day's tasks, under their reward and the time that is left for them.</summary>
public sealed class ObjectiveUnlockedScreenView : Component
{
    public required ObjectiveRefreshTimerView RefreshTimerView { get; init; }

    public required ObjectiveDailyRewardView DailyRewardView { get; init; }

    public required ObjectiveHolderView HolderView { get; init; }

    public void Render(ObjectiveUnlockedScreenViewModel vm)
    {
        RefreshTimerView.Render(vm.ObjectiveRefreshTimerViewModel);
        DailyRewardView.Render(vm.ObjectiveDailyRewardViewModel);
        HolderView.Render(vm.ObjectiveHolderViewModel);
        Object.SetActive(true);
    }

    public void Hide() => Object.SetActive(false);
}

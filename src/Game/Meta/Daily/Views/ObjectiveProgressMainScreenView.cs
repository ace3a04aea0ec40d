namespace Skyvolley.Game.Meta;

/// <summary>The main screen's widget: the tasks done so far or, once the reward is claimed, the wait.</summary>
public sealed class ObjectiveProgressMainScreenView : Component
{
    /// <summary>One image for each number of tasks done, from one up.</summary>
    public required IReadOnlyList<Image> Fills { get; init; }

    public required Label TextColorPurple { get; init; }

    /// <summary>Shown while the reward is waiting to be claimed.</summary>
    public required Label TextColorBlue { get; init; }

    public required Image ImageItem { get; init; }

    public required SceneObject HolderProgress { get; init; }

    public required SceneObject HolderTimer { get; init; }

    public required ObjectiveRefreshTimerView TextTimeLeft { get; init; }

    public void Render(ObjectiveProgressMainScreenViewModel vm)
    {
        var isFull = vm.NumberTasksCompleted == Fills.Count;
        var isWaiting = isFull && vm.ItemClaimed;
        Object.SetActive(true);
        ImageItem.Sprite = vm.SpriteItem;
        foreach (var (index, fill) in Fills.Index())
            fill.Object.SetActive(index + 1 == vm.NumberTasksCompleted);
        TextColorPurple.Object.SetActive(!isFull);
        TextColorBlue.Object.SetActive(isFull);
        HolderProgress.SetActive(!isWaiting);
        HolderTimer.SetActive(isWaiting);
        TextTimeLeft.Render(new(vm.TimeLeft));
    }

    public void RenderRemainingTime() => TextTimeLeft.RenderRemainingTime();

    public void Hide() => Object.SetActive(false);
}

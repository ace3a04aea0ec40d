namespace Skyvolley.Game.Meta;

/// <summary>Shows the day's progress on the main screen, once the event is unlocked.</summary>
public sealed class ObjectiveProgressMainScreenMediator : Component
{
    public required ObjectiveProgressMainScreenView ProgressMainScreenView { get; init; }

    /// <param name="timeToWait">In seconds of game time.</param>
    public void ShowProgressMainScreen(float timeToWait) => After(timeToWait, Render);

    public void HideProgressMainScreen() => ProgressMainScreenView.Hide();

    private void Render()
    {
        var uiAPI = ObjectiveUIAPI.Instance;
        var timeLeft = ObjectivesSystem.Instance.RemainingTimeUntilNewObjectives;
        if (!uiAPI.IsUnlocked)
            HideProgressMainScreen();
        else if (uiAPI.ItemSelected is { } reward)
            ProgressMainScreenView.Render(
                new(uiAPI.TasksMarkedAsDone, uiAPI.EventItemClaimed, timeLeft, reward.spriteIcon));
    }
}

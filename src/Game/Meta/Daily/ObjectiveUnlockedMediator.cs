/*
 * Gathers the day's timer, reward and tasks into one view model for the task list's page, and
 * keeps the refresh count of each row in ObjectiveUIAPI. A row chosen through
 * SetIndexObjectiveToRefresh is remembered until the page is next shown, and bumps then.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>Fills the task list's page, and counts the refreshes of each of its rows.</summary>
public sealed class ObjectiveUnlockedMediator : Component
{
    private const int NoTask = -1;

    /// <summary>
    /// Set by SetIndexObjectiveToRefresh and used up by the next showing of the page.
    /// </summary>
    private int indexObjectiveToRefresh = NoTask;

    public required ObjectiveUnlockedScreenView UnlockedScreenView { get; init; }

    private static ObjectiveUIAPI UiAPI => ObjectiveUIAPI.Instance;

    public void ShowUnlockedScreenView(ShopItem reward)
    {
        UnlockedScreenView.Render(new(
            new(ObjectivesSystem.Instance.RemainingTimeUntilNewObjectives),
            new(reward.spriteIcon, reward.itemType == ItemType.ARROW, UiAPI.TasksMarkedAsDone, UiAPI.Tasks.Length),
            new(UiAPI.Tasks, indexObjectiveToRefresh)));
        // Cleared after rendering, so that a later showing does not bump the same row again.
        indexObjectiveToRefresh = NoTask;
    }

    public void HideUnlockedScreenView() => UnlockedScreenView.Hide();

    /// <returns>The position of this very record, or -1.</returns>
    public int GetIndexTask(ObjectiveConfig objectiveConfig) =>
        Array.FindIndex(UiAPI.Tasks, task => task.ObjectiveConfig == objectiveConfig);

    /// <summary>Its row bumps the next time the page is shown.</summary>
    public void SetIndexObjectiveToRefresh(ObjectiveConfig currentObjectiveConfig) =>
        indexObjectiveToRefresh = GetIndexTask(currentObjectiveConfig);

    /// <summary>
    /// The count belongs to the row's position and not to its task, so a replacement task carries
    /// on from it. If 2 is stored for the row, 3 is stored and tracked. A config that is not among
    /// today's tasks is ignored.
    /// </summary>
    public void CountAndTrackTaskRefreshed(ObjectiveConfig configRefreshed)
    {
        var position = GetIndexTask(configRefreshed);
        if (position == NoTask)
            return;

        var count = UiAPI.GetCountRefresh(position) + 1;
        UiAPI.SetCountRefresh(position, count);
        Tracker.TrackEventTaskRefreshed(ObjectiveUIAPI.EVENT_THEME, configRefreshed.Type, count);
    }
}

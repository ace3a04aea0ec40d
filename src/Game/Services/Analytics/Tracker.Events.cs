/*
 * Reports the daily and seasonal events: the panel, the tasks, and the rewarded videos tied to
 * them. Parameters are built in layers: Themed sets the theme, and CompletedTask and RefreshedTask
 * add the task's details to it. Methods that describe the same task at different steps share one
 * helper, so their events carry the same keys and can be compared. Nothing is kept between calls;
 * counts and days come from the caller.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Sdk;

namespace Skyvolley.Game.Services;

// The daily event with its tasks, and the seasonal event.
public sealed partial class Tracker
{
    /// <summary>A panel that only redraws itself has not been opened.</summary>
    public static void TrackEventsPanelOpened(string theme, EventPanelOpenType openType)
    {
        // A refresh ends here with nothing sent. Any other open type goes out as its text, so
        // renaming an enumerator changes the value that dashboards receive.
        if (openType != EventPanelOpenType.Refresh)
            Track("event_panel_opened", Themed(theme).Set("type", openType.ToString()));
    }

    public static void TrackEventsPanelClosed(string theme) => Track("event_panel_closed", Themed(theme));

    public static void TrackEventAllTasksCompleted(string theme, int day) =>
        Track("all_tasks_completed", Themed(theme).Set("event_day", day));

    public static void TrackRWEventTapped(string theme) => Track("rw_event_tapped", Themed(theme));

    public static void TrackRWEventImpression(string theme, int videosWatched) =>
        Track("rw_event_impression", Themed(theme).Set("rw_count", videosWatched));

    public static void TrackRWEventCompleted(string theme, int videosWatched) =>
        Track("rw_event_completed", Themed(theme).Set("rw_count", videosWatched));

    public static void TrackEventUnlocked(string theme) => Track("event_unlocked", Themed(theme));

    public static void TrackEventTaskCompleted(string theme, string task, int completedTasks, int day) =>
        Track("task_completed", CompletedTask(theme, task, completedTasks, day));

    public static void TrackEventTaskCompletedDoneTapped(string theme, string task, int completedTasks, int day) =>
        Track("task_completed_done_tapped", CompletedTask(theme, task, completedTasks, day));

    /// <summary>
    /// This refresh and the three video ones below share their parameters and differ only in name,
    /// which tells the plain refresh from the video's tap, impression and completion.
    /// </summary>
    public static void TrackEventTaskRefreshed(string theme, string task, int changes) =>
        Track("task_refreshed", RefreshedTask(theme, task, changes));

    public static void TrackRWEventTaskRefreshed(string theme, string task, int changes) =>
        Track("rw_task_refreshed", RefreshedTask(theme, task, changes));

    public static void TrackRWEventTaskRefreshedImpression(string theme, string task, int changes) =>
        Track("rw_task_refreshed_impression", RefreshedTask(theme, task, changes));

    public static void TrackRWEventTaskRefreshedCompleted(string theme, string task, int changes) =>
        Track("rw_task_refreshed_completed", RefreshedTask(theme, task, changes));

    /// <summary>
    /// Carries no theme, and its count goes under videos_watched, while the themed video events
    /// above use rw_count.
    /// </summary>
    public static void TrackEventClaimTapped(int videosWatched) =>
        Track("rw_event", Params.New().Set("videos_watched", videosWatched));

    private static Params Themed(string theme) => Params.New().Set("event_theme", theme);

    /// <summary>
    /// Used for both the completion and the tap on its done button, so the two events match key for
    /// key.
    /// </summary>
    private static Params CompletedTask(string theme, string task, int completedTasks, int day) =>
        Themed(theme).Set("task_name", task).Set("number_of_completed_task", completedTasks).Set("event_day", day);

    /// <summary>
    /// The number of changes is sent as the caller counts it; nothing is added here.
    /// </summary>
    private static Params RefreshedTask(string theme, string task, int changes) =>
        Themed(theme).Set("task_name", task).Set("number_of_change", changes);
}

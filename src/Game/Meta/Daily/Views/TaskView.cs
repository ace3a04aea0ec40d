/*
 * Draws one task and passes its button taps on through static events. Because the events are
 * shared by the rows, a subscriber listens once and learns from the ObjectiveConfig it receives
 * which task was tapped. The row changes no task itself, so it shows a new state only when it is
 * rendered again.
 */
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Meta;

/// <summary>The row of one task.</summary>
public sealed class TaskView : Component
{
    /// <summary>
    /// Gives the player time to see the page before the row moves.
    /// </summary>
    private const float SecondsBeforeBump = 0.3f;
    private const float BumpScale = 1.1f;
    private const float SecondsToGrow = 0.2f;
    private const float SecondsToShrink = 0.18f;

    private static readonly AppLocal<Action<ObjectiveConfig>?> Go = new();
    private static readonly AppLocal<Action<ObjectiveConfig>?> Done = new();
    private static readonly AppLocal<Action<ObjectiveConfig>?> Refresh = new();

    public static event Action<ObjectiveConfig>? OnGoTapped
    {
        add => Go.Value += value;
        remove => Go.Value -= value;
    }

    public static event Action<ObjectiveConfig>? OnDoneTapped
    {
        add => Done.Value += value;
        remove => Done.Value -= value;
    }

    public static event Action<ObjectiveConfig>? OnRefreshTapped
    {
        add => Refresh.Value += value;
        remove => Refresh.Value -= value;
    }

    public required ObjectiveProgressBar ProgressBar { get; init; }

    public required Label Title { get; init; }

    public required Image Picture { get; init; }

    /// <summary>
    /// Supplies the picture for a task's type, which keeps the choice of sprites out of this class.
    /// </summary>
    public required Func<ObjectiveType, Sprite> PictureOf { get; init; }

    public required Button ButtonGO { get; init; }

    public required Button ButtonDone { get; init; }

    public required Button ButtonRefresh { get; init; }

    public required SceneObject TickComplete { get; init; }

    public void Render(TaskViewModel vm)
    {
        var (task, config) = (vm.Progression, vm.Progression.ObjectiveConfig);
        Title.Text = Localizer.Instance.Get(config.ObjectiveType, config.Target);
        Picture.Sprite = PictureOf(config.ObjectiveType);
        // The bar caps the number, so progress beyond the requirement still reads as full.
        ProgressBar.Render(task.Completed, config.RequiredCompletion);

        // A task is in one of three states. Incomplete, it offers Go and Refresh; complete but not
        // marked, it offers Done alone; complete and marked, it shows the tick.
        ButtonGO.Object.SetActive(!task.IsComplete);
        ButtonRefresh.Object.SetActive(!task.IsComplete);
        ButtonDone.Object.SetActive(task is { IsComplete: true, IsMarkedAsDone: false });
        TickComplete.SetActive(task is { IsComplete: true, IsMarkedAsDone: true });

        // Nobody pays for a refresh when the event has no other task to give.
        ButtonRefresh.Interactable = ObjectivesSystem.Instance.CanSwapObjective(config.ObjectiveDifficulty);
        // The listeners capture this render's config. A row that is reused for another task must
        // be rendered again, or its buttons would report the old one.
        ButtonGO.SetListener(() => ButtonGoTapped(config));
        ButtonDone.SetListener(() => ButtonDoneTapped(config));
        ButtonRefresh.SetListener(() => ButtonRefreshTapped(config));
        if (vm.BumpAnimation)
            BumpAnimation(SecondsBeforeBump);
    }

    /// <summary>
    /// Grows to 1.1 and returns to 1, ending about 0.68 seconds after the render: 0.3 of waiting,
    /// 0.2 of growing and 0.18 of shrinking. The wait is in real time.
    /// </summary>
    public void BumpAnimation(float delay) => AfterRealTime(delay, () => Tween.Sequence(Object)
        .Append(Object.TweenScale(BumpScale, SecondsToGrow))
        .Append(Object.TweenScale(1f, SecondsToShrink)));

    public void ButtonGoTapped(ObjectiveConfig config) => Go.Value.Raise(config);

    public void ButtonDoneTapped(ObjectiveConfig config) => Done.Value.Raise(config);

    public void ButtonRefreshTapped(ObjectiveConfig config) => Refresh.Value.Raise(config);
}

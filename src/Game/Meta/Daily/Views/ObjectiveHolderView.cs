/*
 * Draws the tasks in rows that are created on demand and kept for later renders; a row beyond the
 * number of tasks is hidden.
 */
namespace Skyvolley.Game.Meta;

/// <summary>A row for each of the day's tasks. When there are more than fit, the list shrinks.</summary>
public sealed class ObjectiveHolderView : Component
{
    private readonly List<TaskView> taskViews = [];

    public required Template RowTemplate { get; init; }

    public required int RowsThatFit { get; init; }

    public void Render(ObjectiveHolderViewModel vm)
    {
        var tasks = vm.ObjectiveProgressions;
        while (taskViews.Count < tasks.Length)
            taskViews.Add(RowTemplate.Instantiate(Object).Require<TaskView>());

        foreach (var (position, row) in taskViews.Index())
        {
            row.Object.SetActive(position < tasks.Length);
            // An IndexToRefresh of -1 matches no position, so no row bumps.
            if (position < tasks.Length)
                row.Render(new(tasks[position], BumpAnimation: position == vm.IndexToRefresh));
        }

        // With room for 4 rows, 5 tasks scale the list to 0.8, while 3 tasks leave it at 1.
        // RowsThatFit has to be positive.
        Object.LocalScale = new Vector3((float)RowsThatFit / Math.Max(tasks.Length, RowsThatFit));
    }
}

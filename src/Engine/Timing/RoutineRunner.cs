/*
 * Keeps routines in starting order and steps them in two passes. Start runs one to its first wait
 * at once, and the passes go on from there. Only ResumeAtEndOfFrame removes entries, after its
 * pass.
 */
namespace Skyvolley.Engine;

internal sealed class RoutineRunner(App app)
{
    private readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        routines.Add(routine);
        Run(routine, static (r, clocks) => r.Resume(clocks));
        return routine;
    }

    public void Resume() => RunAll(static (routine, clocks) => routine.Tick(clocks));

    public void ResumeAtEndOfFrame()
    {
        app.Components.RunStarts();
        RunAll(static (routine, clocks) => routine.TickEndOfFrame(clocks));

        var kept = 0;
        // The count is read anew each time, so a routine started by a finally block here is kept
        // too.
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].IsDone)
                app.Guard(routines[i], static routine => routine.Unwind());
            else
                routines[kept++] = routines[i];
        }

        routines.RemoveRange(kept, routines.Count - kept);
    }

    private void RunAll(Action<Routine, Clocks> step)
    {
        // The count is fixed first, as a routine started during the pass has already run to its
        // first wait.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (!routines[i].IsDone && app.IsRunning(routines[i].Owner))
                Run(routines[i], step);
        }
    }

    private void Run(Routine routine, Action<Routine, Clocks> step)
    {
        try
        {
            step(routine, app.Clocks);
        }
        catch (Exception exception)
        {
            // Marks it done, so that the end of the frame unwinds and drops it.
            routine.Stop();
            app.ReportFault(exception);
        }
    }
}

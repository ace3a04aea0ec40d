/*
 * Runs nested step sequences as one routine, with the innermost on top of a stack. Resume advances
 * the top until a wait holds, and the ticks call it again once that wait is over. Being done only
 * marks the routine; Unwind later disposes whatever is left on the stack.
 */
namespace Skyvolley.Engine;

/// <summary>A running routine; see <see cref="Component.StartRoutine"/>.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> steps = new(1);
    private readonly int generation;
    private Wait wait;
    private double secondsLeft;
    private long waitingSinceFrame;
    private bool isStopped;

    internal Routine(Component owner, IEnumerator<Wait> first)
    {
        Owner = owner;
        generation = owner.RoutineGeneration;
        isStopped = owner.IsDestroyed || !owner.Object.ActiveInHierarchy;
        steps.Push(first);
    }

    /// <summary>
    /// A change of the owner's generation ends the routines begun before it.
    /// </summary>
    public bool IsDone => isStopped || generation != Owner.RoutineGeneration;

    internal Component Owner { get; }

    public void Stop() => isStopped = true;

    /// <summary>Counts this frame against the wait, and goes on if that ends it.</summary>
    internal void Tick(Clocks clocks)
    {
        // A wait begun in this frame does not count this frame's time. Wait.Frame lasts 0 seconds,
        // so without the check it could end in the frame that began it.
        if (wait.Kind == WaitKind.EndOfFrame || waitingSinceFrame == clocks.Frame)
            return;

        secondsLeft -= wait.Kind == WaitKind.RealTime ? clocks.RealDelta : clocks.Delta;
        if (wait.Subject is Func<bool> condition ? condition() : secondsLeft <= Clocks.Tolerance)
            Resume(clocks);
    }

    internal void TickEndOfFrame(Clocks clocks)
    {
        if (wait.Kind == WaitKind.EndOfFrame)
            Resume(clocks);
    }

    internal void Resume(Clocks clocks)
    {
        while (!IsDone)
        {
            if (!steps.Peek().MoveNext())
            {
                // The sequence that yielded this one goes on within the same call, so nesting
                // costs no frame.
                steps.Pop().Dispose();
                isStopped |= steps.Count == 0;
                continue;
            }

            wait = steps.Peek().Current;
            if (wait.Subject is IEnumerator<Wait> inner)
            {
                steps.Push(inner);
            }
            else if (wait.Subject is not Func<bool> condition || !condition())
            {
                (secondsLeft, waitingSinceFrame) = (wait.Duration, clocks.Frame);
                return;
            }
        }
    }

    /// <summary>Runs the finally blocks of a routine that was cut short.</summary>
    internal void Unwind()
    {
        while (steps.TryPop(out var unfinished))
            unfinished.Dispose();
    }
}

namespace Skyvolley.Engine;

// The frame loop, and the ways in which it pauses and ends.
public sealed partial class App
{
    /// <summary>
    /// A longer frame counts as this long in game time, so that a hitch does not throw the game forward. Real time is
    /// never cut short: what waits a number of real seconds, such as the logo screen, waits that long and no longer.
    /// </summary>
    private const double LongestFrame = 0.1;

    private static readonly TimeSpan QuitPatience = TimeSpan.FromSeconds(2);

    private readonly MainThreadQueue mainThread;
    private readonly CancellationTokenSource lifetime = new();
    private SceneObject? overlay;
    private bool hasQuit;

    public bool IsFocused { get; private set; } = true;

    /// <summary>The game has asked to be closed; the host answers with <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Cancelled when the launch ends. Timers and sockets tie themselves to it.</summary>
    public CancellationToken Lifetime => lifetime.Token;

    /// <summary>
    /// True for code that runs on this app's frame loop: inside <see cref="Step"/>, <see cref="Run"/> or
    /// <see cref="Quit"/>, or resumed there by an await. False on other threads and after an await that left the loop.
    /// </summary>
    public bool IsOnFrameLoop => SynchronizationContext.Current == mainThread;

    /// <summary>True while an overlay has stopped the game; see <see cref="SuspendFor"/>.</summary>
    public bool IsSuspended => overlay.IsAlive();

    /// <summary>
    /// Runs one frame, <paramref name="seconds"/> after the last. Without focus it only delivers posted work.
    /// </summary>
    public void Step(double seconds)
    {
        using var scope = Enter();
        mainThread.Drain();
        if (IsFocused)
            RunFrame(seconds);
        else
            Settings.Save(); // Out of focus the process may end at any moment: what changed goes at once.
        Settings.EndFrame(seconds);
    }

    /// <summary>Queues work for the start of the next frame. Any thread may call it.</summary>
    public void Post(Action work) => mainThread.Post(static state => ((Action)state!)(), work);

    /// <summary>Runs code between frames as if the loop had called it: what it awaits resumes on the loop.</summary>
    public void Run(Action work)
    {
        using var scope = Enter();
        work();
    }

    /// <summary>
    /// Losing focus lifts the finger, tells the game and stops it until focus returns. What the game changed on being
    /// told is on the disk before this returns, since the process may then end without another frame.
    /// </summary>
    public void SetFocus(bool focused)
    {
        if (focused == IsFocused)
            return;

        using var scope = Enter();
        IsFocused = focused;
        if (!focused)
            Pointer.Cancel();
        foreach (var component in Components.Snapshot(Callbacks.Focus))
            Guard((component, focused), static call => call.component.RaiseFocusChanged(call.focused));
        if (focused)
            Settings.Save();
        else
            Settings.Flush();
    }

    /// <summary>
    /// Stops both clocks and every callback, routine and tween, except those of <paramref name="root"/> and the objects
    /// below it, which alone get the pointer. The game goes on when that object is destroyed.
    /// </summary>
    public void SuspendFor(SceneObject root) => overlay = root;

    public void RequestQuit() => QuitRequested = true;

    /// <summary>
    /// Raised first in <see cref="Quit"/>, on the frame loop, for what must end in order and belongs to no scene, such
    /// as a connection that owes its server a goodbye. A handler that throws is reported, and the others still run.
    /// </summary>
    public event Action? Quitting;

    /// <summary>
    /// Runs the <see cref="Quitting"/> handlers and those of the components, then the loss of focus, waits briefly for
    /// requests in flight, and saves.
    /// </summary>
    public void Quit()
    {
        if (hasQuit)
            return;

        hasQuit = true;
        using var scope = Enter();
        foreach (var handler in Delegate.EnumerateInvocationList(Quitting))
            Guard(handler, static quitting => quitting());
        foreach (var component in Components.Snapshot(Callbacks.Quit))
            Guard(component, static c => c.RaiseQuit());
        SetFocus(false);

        // Progress is safe before the wait, in case whoever asked us to quit loses patience.
        Settings.Flush();
        Web.WaitUntilIdle(QuitPatience);
        Web.AbortAll();
        mainThread.Drain();
        Settings.Flush();
    }

    /// <summary>
    /// False for whatever an overlay has suspended. Null stands for something that belongs to no object.
    /// </summary>
    internal bool IsRunning(SceneItem? item) => !overlay.IsAlive() || (item?.Holder.IsAtOrBelow(overlay) ?? false);

    private void RunFrame(double seconds)
    {
        Clocks.BeginFrame(seconds, Math.Min(seconds, LongestFrame), IsSuspended);
        Pointer.BeginFrame();
        if (!IsSuspended)
            Scenes.CompleteOperations();
        Components.RunStarts();
        Interface.Router.Dispatch(Pointer);

        if (!IsSuspended)
            Simulate();
        Components.Run(Callbacks.Frame);
        Routines.Resume();
        Tweens.Advance();
        Components.Run(Callbacks.LateFrame);
        Routines.ResumeAtEndOfFrame();
    }

    /// <summary>
    /// Cuts the frame at every physics step, so that whatever moves is tested in the same places at any frame rate,
    /// and is still drawn exactly where it is at the frame's own time.
    /// </summary>
    private void Simulate()
    {
        while (Clocks.TakeSlice(out var endsStep))
        {
            Components.Run(Callbacks.Advance);
            if (!endsStep)
                continue;

            Components.Run(Callbacks.PhysicsStep);
            Triggers.Step();
        }
    }

    private ContextScope Enter()
    {
        MakeCurrent();
        var outer = new ContextScope(SynchronizationContext.Current);
        SynchronizationContext.SetSynchronizationContext(mainThread);
        return outer;
    }

    private readonly struct ContextScope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SynchronizationContext.SetSynchronizationContext(outer);
    }
}

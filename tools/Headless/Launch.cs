using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Skyvolley.Headless;

/// <summary>
/// Drives one <see cref="Engine.App"/> frame by frame on a <see cref="HeadlessHost"/>. An exception in any callback is
/// thrown again from the call that stepped the frame. The static facades refer to the launch stepped last.
/// </summary>
public class Launch : IDisposable
{
    private static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(20);

    private ExceptionDispatchInfo? fault;
    private bool ownsHost;
    private int beat;

    /// <summary>An app with those scenes, none of them loaded, on a machine of its own.</summary>
    public Launch(params SceneDefinition[] scenes) : this(new HeadlessHost(), host => new App(host, scenes)) { }

    /// <summary>
    /// Takes the machine over: it is disposed of with this launch, unless <see cref="LeaveHost"/> hands it on.
    /// </summary>
    public Launch(HeadlessHost host, Func<Host, App> compose)
    {
        (Host, ownsHost) = (host, true);
        App = compose(host.ToHost());
        App.Faulted += exception => fault ??= ExceptionDispatchInfo.Capture(exception);
    }

    public HeadlessHost Host { get; }

    public App App { get; }

    public int FramesPerSecond { get; set; } = 60;

    /// <summary>
    /// The lengths of the frames in seconds, over and over, for a machine whose frame rate is uneven; without them
    /// every frame lasts one over <see cref="FramesPerSecond"/>.
    /// </summary>
    public IReadOnlyList<double>? Rhythm { get; set; }

    /// <summary>How long the coming frame lasts.</summary>
    public double NextFrameSeconds =>
        Rhythm is { Count: > 0 } rhythm ? rhythm[beat % rhythm.Count] : 1.0 / FramesPerSecond;

    /// <summary>
    /// Each frame first waits for the requests in flight, so that a real server answers in no game time at all. Switch
    /// it off for a server that hangs.
    /// </summary>
    public bool WaitsForNetwork { get; set; } = true;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            SettleNetwork();

            var seconds = NextFrameSeconds;
            beat++;
            Host.Clock.Advance(TimeSpan.FromSeconds(seconds));
            App.Step(seconds);
            ThrowFault();
        }
    }

    /// <summary>Waits for the requests in flight to have their answers, unless a server is meant to hang.</summary>
    protected void SettleNetwork()
    {
        if (WaitsForNetwork && !App.Web.WaitUntilIdle(NetworkPatience))
            throw new TimeoutException("A web request got no answer.");
    }

    public void Advance(double seconds) => Step((int)Math.Ceiling(seconds * FramesPerSecond - 1e-4));

    /// <summary>Steps until the condition holds, and returns the seconds that took.</summary>
    public double AdvanceUntil(
        Func<bool> condition, double withinSeconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        App.MakeCurrent();
        var (frames, seconds) = (0, 0.0);
        for (; !condition(); frames++)
        {
            if (Rhythm is null ? frames >= withinSeconds * FramesPerSecond : seconds >= withinSeconds)
                throw new TimeoutException($"Not within {withinSeconds} s: {what}");
            seconds += NextFrameSeconds;
            Step();
        }

        return Rhythm is null ? (double)frames / FramesPerSecond : seconds;
    }

    /// <summary>
    /// Runs frames of no length until the condition holds: for what sockets and other threads must do first.
    /// </summary>
    public void SettleUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        App.MakeCurrent();
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            if (waited.Elapsed > NetworkPatience)
                throw new TimeoutException($"Never came true: {what}");

            Thread.Sleep(1);
            App.Step(0);
            ThrowFault();
        }
    }

    /// <summary>Calls into the app as the frame loop would, so that tasks started there resume on the loop.</summary>
    public void Run(Action work)
    {
        App.Run(work);
        ThrowFault();
    }

    public T Run<T>(Func<T> work)
    {
        T result = default!;
        Run(() => { result = work(); });
        return result;
    }

    /// <summary>Starts a task on the loop and steps until it has ended.</summary>
    public T Await<T>(Func<Task<T>> start)
    {
        var task = Run(start);
        Await(() => (Task)task);
        return task.Result;
    }

    public void Await(Func<Task> start)
    {
        var task = Run(start);
        AdvanceUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public void SetFocus(bool focused) => Run(() => App.SetFocus(focused));

    /// <summary>Quits in order, as closing the window does.</summary>
    public void Quit() => Run(App.Quit);

    /// <summary>
    /// Ends this launch and keeps the machine for the next. Without a <see cref="Quit"/> first, that is a kill.
    /// </summary>
    public HeadlessHost LeaveHost()
    {
        ownsHost = false;
        App.Dispose();
        return Host;
    }

    public void Dispose()
    {
        App.Dispose();
        if (ownsHost)
            Host.Dispose();
        ownsHost = false;
        GC.SuppressFinalize(this);
    }

    private void ThrowFault() => Interlocked.Exchange(ref fault, null)?.Throw();
}

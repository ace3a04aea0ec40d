using System.Collections.Concurrent;

namespace Skyvolley.Engine;

/// <summary>Carries work from any thread to the frame loop. Awaited tasks resume through it.</summary>
internal sealed class MainThreadQueue(App app) : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has been posted so far; work that posts more work cannot hold up the frame.</summary>
    public void Drain()
    {
        for (var left = posted.Count; left > 0 && posted.TryDequeue(out var work); left--)
            app.Guard(work, static w => w.Callback(w.State));
    }
}

namespace Skyvolley.Engine;

/// <summary>
/// Runs the work handed to it on the thread pool, one piece at a time and in the order it was handed over, and keeps
/// the same pool thread while anything waits. It is made once and keeps its queue, so that a hand-over takes no memory
/// once the queue has room for what waits at a time. Nothing of the caller flows to the pool thread: the work knows no
/// app unless it is handed one.
/// </summary>
/// <typeparam name="T">What one piece of work is handed, kept in the queue by value.</typeparam>
public sealed class SerialWorker<T> : IThreadPoolWorkItem
{
    private readonly Action<T> work;
    private readonly Action<T, Exception> failed;

    // A monitor rather than a lock or an event, because waiting on it takes no memory, not even the first time.
    private readonly object gate = new();
    private readonly Queue<T> waiting;

    // Guarded by the gate: a pool thread runs the work from the first hand-over until it finds nothing waiting.
    private bool running;

    /// <param name="work">Runs on the pool thread, for each piece in turn.</param>
    /// <param name="failed">
    /// Is told what <paramref name="work"/> threw, on the pool thread and before the next piece runs, so that the owner
    /// can surface it in its own way. It must not throw.
    /// </param>
    /// <param name="room">How many pieces may wait at a time before the queue grows.</param>
    public SerialWorker(Action<T> work, Action<T, Exception> failed, int room = 4)
    {
        ArgumentNullException.ThrowIfNull(work);
        ArgumentNullException.ThrowIfNull(failed);
        (this.work, this.failed, waiting) = (work, failed, new Queue<T>(room));
    }

    /// <summary>Whether anything handed over has still to run, or is running.</summary>
    public bool IsBusy
    {
        get
        {
            lock (gate)
                return running;
        }
    }

    /// <summary>Queues a piece of work behind those handed over before it, from any thread.</summary>
    public void Hand(T piece)
    {
        lock (gate)
        {
            waiting.Enqueue(piece);
            if (running)
                return;

            running = true;
        }

        ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
    }

    /// <summary>
    /// Blocks until nothing is left to run: all that was handed over has run and its failures have been told. False if
    /// patience ran out first.
    /// </summary>
    public bool WaitUntilDone(TimeSpan patience)
    {
        if (patience == Timeout.InfiniteTimeSpan)
        {
            WaitUntilDone();
            return true;
        }

        ArgumentOutOfRangeException.ThrowIfLessThan(patience, TimeSpan.Zero);
        var giveUpAt = Environment.TickCount64 + (long)Math.Min(patience.TotalMilliseconds, int.MaxValue);
        lock (gate)
        {
            while (running)
            {
                var left = giveUpAt - Environment.TickCount64;
                if (left <= 0)
                    return false;

                Monitor.Wait(gate, (int)Math.Min(left, int.MaxValue));
            }

            return true;
        }
    }

    /// <summary>Blocks until all that was handed over has run and its failures have been told.</summary>
    public void WaitUntilDone()
    {
        lock (gate)
        {
            while (running)
                Monitor.Wait(gate);
        }
    }

    void IThreadPoolWorkItem.Execute()
    {
        while (true)
        {
            T piece;
            lock (gate)
            {
                if (!waiting.TryDequeue(out piece!))
                {
                    running = false;
                    Monitor.PulseAll(gate);
                    return;
                }
            }

            try
            {
                work(piece);
            }
            catch (Exception exception)
            {
                failed(piece, exception);
            }
        }
    }
}

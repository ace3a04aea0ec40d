/*
 * Checks a worker that runs handed-over pieces one by one on the thread pool. Each test builds a
 * worker from a piece handler and a fault handler, hands over pieces, and waits with WaitUntilDone
 * before it reads the results. The results sit in concurrent collections because the pieces run on
 * other threads. Faults that no test expects are gathered and checked on disposal.
 */
using System.Collections.Concurrent;

namespace Skyvolley.Engine.Tests;

public sealed class SerialWorkerTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Flows with the execution context, so a piece that sees its value has inherited the caller's
    /// context.
    /// </summary>
    private static readonly AsyncLocal<string> Caller = new();

    // Told on the worker's thread, where an assertion would end the process rather than fail the test.
    private readonly ConcurrentQueue<string> faults = new();

    /// <summary>
    /// Runs after each test on the test's side, where a failed assertion is reported as a failure.
    /// </summary>
    public void Dispose() => Assert.Empty(faults);

    [Fact]
    public void Pieces_handed_over_from_several_threads_run_one_at_a_time_in_each_threads_order()
    {
        const int threads = 4, each = 2_000;
        var ran = new ConcurrentQueue<(int Thread, int Number)>();
        var (inside, overlaps) = (0, 0);
        var worker = new SerialWorker<(int Thread, int Number)>(
            piece =>
            {
                // The count goes above 1 only if another piece is still inside. The short spin
                // below lengthens the stay, which makes an overlap easier to catch.
                if (Interlocked.Increment(ref inside) > 1)
                    Interlocked.Increment(ref overlaps);
                ran.Enqueue(piece);
                Thread.SpinWait(20);
                Interlocked.Decrement(ref inside);
            },
            Unexpected);
        // Lets the four threads start handing over together, so that their calls really compete.
        using var start = new Barrier(threads);
        var handing = Enumerable.Range(0, threads).Select(thread => new Thread(() =>
        {
            start.SignalAndWait();
            for (var number = 0; number < each; number++)
                worker.Hand((thread, number));
        })).ToList();

        handing.ForEach(thread => thread.Start());
        handing.ForEach(thread => thread.Join());

        Assert.True(worker.WaitUntilDone(Patience));
        Assert.Equal((0, threads * each), (overlaps, ran.Count));
        // Only the order within each thread is promised; pieces of different threads may mix
        // freely.
        Assert.All(Enumerable.Range(0, threads), thread =>
            Assert.Equal(Enumerable.Range(0, each), ran.Where(p => p.Thread == thread).Select(p => p.Number)));
    }

    [Fact]
    public void Waiting_ends_when_the_last_piece_handed_over_has_run_and_a_later_hand_over_starts_it_again()
    {
        using var mayRun = new ManualResetEventSlim();
        var ran = new ConcurrentQueue<int>();
        var worker = new SerialWorker<int>(number =>
        {
            // Keeps the first piece running until the test opens the gate, so the worker is surely
            // busy during the short wait.
            mayRun.Wait();
            ran.Enqueue(number);
        }, Unexpected);
        worker.Hand(1);
        worker.Hand(2);

        // This wait has to run out and return false, since neither piece can finish yet.
        var (endedWhileHeld, busyWhileHeld) = (worker.WaitUntilDone(TimeSpan.FromMilliseconds(200)), worker.IsBusy);
        mayRun.Set();
        var (ended, busyAfter) = (worker.WaitUntilDone(Patience), worker.IsBusy);
        // The worker has gone idle by now, so this piece must set it going again.
        worker.Hand(3);

        Assert.Equal((false, true, true, false), (endedWhileHeld, busyWhileHeld, ended, busyAfter));
        Assert.True(worker.WaitUntilDone(Patience));
        Assert.Equal([1, 2, 3], ran);
    }

    [Fact]
    public void What_a_piece_throws_is_told_with_that_piece_before_the_wait_ends_and_the_next_pieces_still_run()
    {
        var told = new ConcurrentQueue<string>();
        var worker = new SerialWorker<int>(
            number =>
            {
                if (number == 2)
                    throw new InvalidOperationException("two went wrong");
                told.Enqueue($"ran {number}");
            },
            (number, exception) => told.Enqueue($"{number}: {exception.Message}"));

        // Piece 2 throws between two good ones. Its fault must be told before piece 3 runs, and
        // must not stop the worker.
        for (var number = 1; number <= 3; number++)
            worker.Hand(number);

        Assert.True(worker.WaitUntilDone(Patience));
        Assert.Equal(["ran 1", "2: two went wrong", "ran 3"], told);
    }

    [Fact]
    public void A_hand_over_takes_no_memory_once_warm_and_the_work_runs_on_the_pool_without_the_callers_context()
    {
        Caller.Value = "the caller";
        var seen = new ConcurrentBag<(bool Pooled, string? Context)>();
        var worker = new SerialWorker<int>(
            _ => seen.Add((Thread.CurrentThread.IsThreadPoolThread, Caller.Value)), Unexpected);
        // Warms up the hand-over before anything is measured.
        worker.Hand(0);
        // Polls IsBusy instead of calling WaitUntilDone, so that the first real wait falls inside
        // the measured stretch.
        Assert.True(SpinWait.SpinUntil(() => !worker.IsBusy, Patience));

        // The first wait counts too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var number = 1; number <= 100; number++)
        {
            worker.Hand(number);
            Assert.True(worker.WaitUntilDone(Patience));
        }

        var taken = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, taken);
        // All 101 pieces must agree: on a pool thread, and with no value for Caller although this
        // thread has set one.
        Assert.Equal([(true, null)], seen.Distinct());
    }

    /// <summary>
    /// Generic, so that it fits workers of any piece type.
    /// </summary>
    private void Unexpected<T>(T piece, Exception exception) => faults.Enqueue($"{piece} threw {exception}");
}

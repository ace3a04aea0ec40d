/*
 * Checks a supplier that makes its next item on another thread before it is asked for. Each test
 * passes in a factory that notes or controls where it runs, then alternates Take with
 * WaitUntilMade to decide whether an item is ready.
 */
using System.Collections.Concurrent;

namespace Skyvolley.Engine.Tests;

public sealed class MadeAheadTests
{
    [Fact]
    public void Each_take_is_a_new_one_made_on_another_thread_and_costs_the_taker_no_memory()
    {
        var madeOn = new ConcurrentQueue<int>();
        var ahead = new MadeAhead<object>(() =>
        {
            madeOn.Enqueue(Environment.CurrentManagedThreadId);
            return new object();
        });
        ahead.WaitUntilMade();
        var taken = new object[100];

        // The first take counts too.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The wait is inside the measured stretch, so it too must allocate nothing on this thread.
        // What the making thread allocates is not in this thread's count.
        for (var i = 0; i < taken.Length; i++)
        {
            taken[i] = ahead.Take();
            ahead.WaitUntilMade();
        }

        var spent = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, spent);
        Assert.Equal(taken.Length, taken.Distinct(ReferenceEqualityComparer.Instance).Count());
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, madeOn);
    }

    [Fact]
    public void A_take_that_finds_none_ready_makes_one_itself_and_a_fault_in_making_reaches_the_taker()
    {
        var taker = Environment.CurrentManagedThreadId;
        using var mayMake = new ManualResetEventSlim();
        var failing = false;
        var ahead = new MadeAhead<string>(() =>
        {
            var here = Environment.CurrentManagedThreadId == taker;
            // Holds back only the other threads. The taker opens the gate after its first take
            // returns, so it would wait forever here.
            if (!here)
                mayMake.Wait();
            return Volatile.Read(ref failing) ? throw new InvalidOperationException("cannot make one")
                : here ? "made by the taker" : "made ahead";
        });

        var early = ahead.Take();
        mayMake.Set();
        ahead.WaitUntilMade();
        var ready = ahead.Take();
        ahead.WaitUntilMade();
        // One good item is already made, so the next take still succeeds. The making after it
        // fails, and the take after that must throw.
        Volatile.Write(ref failing, true);
        var lastMadeAhead = ahead.Take();
        ahead.WaitUntilMade();
        var fault = Assert.Throws<InvalidOperationException>(ahead.Take);

        Assert.Equal(("made by the taker", "made ahead", "made ahead"), (early, ready, lastMadeAhead));
        Assert.Equal("cannot make one", fault.Message);
    }
}

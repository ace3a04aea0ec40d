/*
 * Plays one level repeatedly without drawing and turns the frames into figures for the bench's
 * table. Measure discards the warm-up runs, then passes one Tally through the measured runs, so
 * its medians and percentiles span them together. Play steers outside the timer and times only the
 * game's step.
 */
namespace Skyvolley.Playtest;

/// <summary>What a running frame costs without a window: time, garbage and collections.</summary>
internal static class LogicBench
{
    private const int RunsToWarmUp = 3, Runs = 5;

    /// <summary>A contact's work ends this long after it: the save, the flying coin, the fall.</summary>
    private const int FramesOfAContact = 30;

    public static IEnumerable<Figure> Measure(string level)
    {
        for (var i = 0; i < RunsToWarmUp; i++)
            Play(level, new Tally());

        var tally = new Tally();
        for (var i = 0; i < Runs; i++)
            Play(level, tally);

        // Sorted ascending, so the middle index gives the median (the upper of two for an even
        // count) and the last the most.
        var quiet = tally.QuietBytes.Order().ToList();
        return
        [
            new("game logic per frame, median", tally.Frames.Median, "ms", 0.25),
            new("game logic per frame, 99th percentile", tally.Frames.Percentile(99), "ms", 1),
            new("allocation in a frame with no contact, median", quiet[quiet.Count / 2], "B", 0),
            new("    the most", quiet[^1], "B", 0,
                $"{quiet.Count(bytes => bytes > 0)} of {quiet.Count} such frames allocate"),
            new("full collections, first touch to popup", tally.FullCollections, "", 0, $"in {Runs} runs"),
        ];
    }

    private static void Play(string level, Tally tally)
    {
        using var run = new BenchRun(level);

        // The launches that came before in this process are not the run's garbage.
        GC.Collect();
        // Read after the forced collection, which would otherwise count as the run's own.
        var (collections, sinceContact) = (GC.CollectionCount(GC.MaxGeneration), 0);
        long allocated = 0;
        while (run.Steer())
        {
            // Read after Steer, whose refill of the swarm changes the arrow count and would pass
            // for a contact.
            var contacts = run.Contacts;
            tally.Frames.Time(() =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                run.Step();
                allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            });

            sinceContact = run.Contacts == contacts ? sinceContact + 1 : 0;
            // A contact resets the count to 0, so the next 30 frames are skipped and the 31st is
            // kept; a run's first 30 are skipped likewise.
            if (sinceContact > FramesOfAContact)
                tally.QuietBytes.Add(allocated);
        }

        tally.FullCollections += GC.CollectionCount(GC.MaxGeneration) - collections;
    }

    private sealed class Tally
    {
        public Timings Frames { get; } = new();

        public List<long> QuietBytes { get; } = [];

        public int FullCollections { get; set; }
    }
}

/*
 * Launches the published game as separate processes on one shared Desk and yields its figures
 * lazily, so each launch happens only as the caller enumerates. The short launches give median
 * start times; one last launch is played, then left unfocused, for peak memory and processor
 * share.
 */
namespace Skyvolley.Playtest;

/// <summary>The published game from outside: how soon it starts, how large it grows, how still it sleeps.</summary>
internal static class ProcessBench
{
    private const int Starts = 5;

    private static readonly TimeSpan LengthOfRun = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan LengthOfSleep = TimeSpan.FromSeconds(5);

    public static IEnumerable<Figure> Measure(string level)
    {
        if (!OperatingSystem.IsLinux())
            yield break;

        using var desk = new Desk();
        var (firstFrame, playable) = (new Timings(), new Timings());
        for (var i = 0; i < Starts; i++)
        {
            using var start = new WatchedGame(desk, level);
            // Both waits read one clock, started just before the process, so the second time
            // includes the first.
            firstFrame.Add(start.WaitForFirstFrame());
            playable.Add(start.WaitForLevel());
        }

        yield return new("process start to first frame", firstFrame.Median / 1000, "s", 0.7, $"median of {Starts}");
        yield return new("process start to playable", playable.Median / 1000, "s", 4, "until the title fades");

        using var game = new WatchedGame(desk, level);
        game.WaitForLevel();
        game.HoldFinger(LengthOfRun);
        yield return new("peak memory, start to popup", game.PeakMegabytes, "MB", 250, "with shared libraries");
        yield return new("share of a core while unfocused", 100 * game.ShareOfCoreUnfocused(LengthOfSleep), "%", 2);
    }
}

/*
 * Splits the requested game time into lives of at most 20 minutes, each with its own seed and its
 * own Monkey, and runs them in parallel. Live reports a failure as a result instead of throwing,
 * so one bad seed does not stop the others. Run adds up the tallies and returns 1 if any seed
 * failed.
 */
using System.CommandLine;

namespace Skyvolley.Playtest;

internal static class MonkeyCommand
{
    /// <summary>Each stretch is a life of its own, with the next seed, so a failure is quick to repeat.</summary>
    private const int MinutesPerSeed = 20;

    public static Command Create()
    {
        Option<int> seed =
            new("--seed") { Description = "The first seed.", HelpName = "N", DefaultValueFactory = _ => 1 };
        Option<int> minutes = new("--minutes")
        {
            Description = $"Minutes of game time in all; every {MinutesPerSeed} take the next seed.",
            HelpName = "M",
            DefaultValueFactory = _ => MinutesPerSeed,
        };
        Command monkey =
            new("monkey", "Plays at random while everything around the game misbehaves.") { seed, minutes };
        monkey.SetAction(line => Run(line.GetValue(seed), line.GetValue(minutes)));
        return monkey;
    }

    private static int Run(int firstSeed, int minutes)
    {
        // The division rounds up and the last life takes what is left: 50 minutes from seed 7 give
        // seeds 7, 8 and 9 with 20, 20 and 10 minutes.
        var lives = Enumerable.Range(0, (minutes + MinutesPerSeed - 1) / MinutesPerSeed).AsParallel()
            .Select(i => Live(firstSeed + i, Math.Min(MinutesPerSeed, minutes - i * MinutesPerSeed)))
            .ToList();
        var failures = lives.Count(life => !life.Survived);
        Console.WriteLine(
            $"{lives.Sum(life => life.Played.TotalHours):0.0} hours, {lives.Sum(life => life.Launches)} launches, " +
            $"{lives.Sum(life => life.Runs)} runs; {failures} of {lives.Count} seeds failed.");
        return failures == 0 ? 0 : 1;
    }

    private static (bool Survived, TimeSpan Played, int Launches, int Runs) Live(int seed, int minutes)
    {
        // Declared outside the try, so the story and the tallies can still be read after a
        // failure.
        using var monkey = new Monkey(seed);
        var survived = false;
        try
        {
            monkey.Play(TimeSpan.FromMinutes(minutes));
            survived = true;
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"--seed {seed} fails: {failure}\n{monkey.Story}\n");
        }

        return (survived, monkey.Played, monkey.Launches, monkey.RunsStarted);
    }
}

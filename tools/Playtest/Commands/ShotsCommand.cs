/*
 * Selects shots by matching patterns against group/name, then takes them one after another through
 * a single Darkroom. Each group with a match gets an Album, which saves the pictures as they are
 * taken and the contact sheets once the group is done. A shot that throws is reported and counted,
 * and the rest go on; any failure makes the exit code 1.
 */
using System.CommandLine;
using System.IO.Enumeration;

namespace Skyvolley.Playtest;

internal static class ShotsCommand
{
    public static Command Create()
    {
        Argument<DirectoryInfo> directory = new("DIR") { Description = "Where the pictures go." };
        Option<string[]> only = new("--only")
        {
            Description = "Takes only the shots whose group/name contains this; * is a wildcard. May be repeated.",
            HelpName = "PATTERN",
            DefaultValueFactory = _ => ["*"],
        };
        Option<int> width = new("--width")
        {
            Description = "The width of a picture in pixels.",
            DefaultValueFactory = _ => Screen.Width / 2,
        };

        Command shots = new("shots", "Takes pictures with the real renderer, and makes contact sheets of them.")
        {
            directory, only, width,
        };
        shots.SetAction(line =>
            Run(line.GetRequiredValue(directory).FullName, line.GetRequiredValue(only), line.GetValue(width)));
        return shots;
    }

    private static int Run(string directory, string[] patterns, int width)
    {
        // The lookup holds only groups with at least one match, so a count of zero means that no
        // shot matched.
        var wanted = ShotGroup.All
            .SelectMany(group => group.Shots, (group, shot) => (Group: group.Name, Shot: shot))
            .Where(entry => patterns.Any(pattern => Matches(pattern, $"{entry.Group}/{entry.Shot.Name}")))
            .ToLookup(entry => entry.Group, entry => entry.Shot);
        if (wanted.Count == 0)
        {
            var groups = string.Join(", ", ShotGroup.All.Select(group => group.Name));
            Console.Error.WriteLine($"No shot matches. The groups are: {groups}.");
            return 1;
        }

        // Created after the check above, so a mistyped pattern opens no window.
        using var darkroom = new Darkroom();
        var failures = 0;
        foreach (var group in wanted)
        {
            using var album = new Album(darkroom, directory, group.Key, width);
            // Count does the work here: its predicate takes each shot in turn and counts those
            // that failed.
            failures += group.Count(shot => !TryTake(album, shot));
            album.WriteContactSheets();
        }

        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// The added wildcards let a pattern match anywhere in the name, and case is ignored.
    /// </summary>
    private static bool Matches(string pattern, string name) =>
        FileSystemName.MatchesSimpleExpression($"*{pattern}*", name);

    private static bool TryTake(Album album, Shot shot)
    {
        try
        {
            album.Take(shot);
            return true;
        }
        catch (Exception exception)
        {
            Console.Error.WriteLine($"The shot \"{shot.Name}\" failed: {exception}");
            return false;
        }
    }
}

/*
 * Picks shipped levels by name pattern and tries them in parallel. Each level gets a good run and
 * a bad one, and if those pass, another run for each fork the good one met. Try turns the runs
 * into a table line and a complaint, which is null when the level passes. Run prints the lines and
 * makes the exit code from the number of complaints.
 */
using System.CommandLine;
using System.IO.Enumeration;

namespace Skyvolley.Playtest;

/// <summary>Plays every shipped level from one arrow, without upgrades, and holds it to what a level must be.</summary>
internal static class LevelsCommand
{
    private const double ShortestSeconds = 15, LongestSeconds = 35;

    /// <summary>These teach, so that even the worst line gets through them.</summary>
    private static readonly string[] Lessons = ["Level_001", "Level_002"];

    public static Command Create()
    {
        Option<string[]> only = new("--only")
        {
            Description = "Plays only the levels whose name contains this; * is a wildcard. May be repeated.",
            HelpName = "PATTERN",
            DefaultValueFactory = _ => ["*"],
        };
        Command levels = new("levels", "Plays every level well and badly, and fails if one cannot be won.") { only };
        levels.SetAction(line => Run(line.GetRequiredValue(only)));
        return levels;
    }

    private static int Run(string[] patterns)
    {
        var names = ShippedLevels.Names
            .Where(name => patterns.Any(pattern => FileSystemName.MatchesSimpleExpression($"*{pattern}*", name)))
            .ToList();
        Console.WriteLine($"{"",-28}{Heading("well")}   {Heading("badly")}");

        var failures = 0;
        // AsOrdered keeps the table in the order of the names, though the levels finish in any
        // order.
        foreach (var (line, complaint) in names.AsParallel().AsOrdered().Select(Try))
        {
            Console.WriteLine(complaint is null ? line : $"{line}   FAILED: {complaint}");
            failures += complaint is null ? 0 : 1;
        }

        Console.WriteLine($"{names.Count - failures} of {names.Count} levels play as they should.");
        // A pattern that matches no level counts as a failure, so a mistyped name cannot pass as
        // success.
        return failures == 0 && names.Count > 0 ? 0 : 1;
    }

    private static (string Line, string? Complaint) Try(string name)
    {
        // An exception becomes this level's complaint, so the other levels are still played and
        // reported.
        try
        {
            var ((well, taken), (badly, _)) = (Play(name, PlayStyle.Well), Play(name, PlayStyle.Badly));
            // The forks are replayed only when Complaint returns null, so ForkComplaint can rely
            // on the good run having won.
            return ($"{name,-28}{Columns(well)}   {Columns(badly)}",
                Complaint(name, well, badly) ?? ForkComplaint(name, well, taken));
        }
        catch (Exception exception)
        {
            return (name, exception.ToString());
        }
    }

    /// <summary>
    /// The first broken rule wins. Times of exactly 15 and 35 seconds pass. The bad run must win on
    /// a lesson and lose on any other level, so a mismatch either way is a complaint.
    /// </summary>
    private static string? Complaint(string name, RunReport well, RunReport badly) =>
        !well.Won ? "it cannot be won"
        : well.Seconds is < ShortestSeconds or > LongestSeconds ? $"not {ShortestSeconds} to {LongestSeconds} seconds"
        : badly.Won != Lessons.Contains(name) ? badly.Won ? "bad choices do not lose" : "a lesson can be lost"
        : null;

    /// <summary>
    /// At every fork the side that the player steers to must matter: the other branch leaves fewer arrows.
    /// </summary>
    private static string? ForkComplaint(string name, RunReport well, IReadOnlyList<bool> taken)
    {
        for (var fork = 0; fork < taken.Count; fork++)
        {
            // Only the fork under test is set, to the opposite of what the good run took; the rest
            // stay null. With three forks taken as true, false, true, the second replay passes
            // null, true, null.
            var branches = new bool?[taken.Count];
            branches[fork] = !taken[fork];
            var (other, _) = Play(name, PlayStyle.Well, branches);
            // A tie is a complaint too, while a replay that loses shows that the fork matters.
            if (other.Won && other.Arrows >= well.Arrows)
                return $"fork {fork + 1} is as good on either side ({other.Arrows} arrows against {well.Arrows})";
        }

        return null;
    }

    private static (RunReport Run, IReadOnlyList<bool> Taken) Play(
        string name, PlayStyle style, IReadOnlyList<bool?>? branches = null)
    {
        using var game = ShippedLevels.Launch(name);
        var autopilot = ShippedLevels.Pilot(game, name, style, branches);
        // Play has to come first in the tuple, since Taken is read after the run and the game is
        // disposed on return.
        return (autopilot.Play(), autopilot.Taken);
    }

    private static string Heading(string style) => Columns(style, "arrows", "coins", "multiplier", "seconds");

    private static string Columns(RunReport run) => Columns(
        run.Won ? "won" : "lost", $"{run.Arrows}", $"{run.Coins}",
        FormattableString.Invariant($"x{run.Multiplier:0.0}"), FormattableString.Invariant($"{run.Seconds:0.0}"));

    /// <summary>
    /// The widths add up to 37 characters, and headings and results both pass through here, so the
    /// columns stay aligned.
    /// </summary>
    private static string Columns(string outcome, string arrows, string coins, string multiplier, string seconds) =>
        $"{outcome,-5}{arrows,7}{coins,6}{multiplier,11}{seconds,8}";
}

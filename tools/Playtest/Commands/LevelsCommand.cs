using System.CommandLine;

namespace Skyvolley.Playtest;

/// <summary>Plays every shipped level from one arrow, without upgrades, and holds it to what a level must be.</summary>
internal static class LevelsCommand
{
    private const double ShortestSeconds = 15, LongestSeconds = 35;

    /// <summary>These teach, so that even the worst line gets through them.</summary>
    private static readonly string[] Lessons = ["Level_001", "Level_002"];

    public static Command Create()
    {
        Command levels = new("levels", "Plays every level well and badly, and fails if one cannot be won.");
        levels.SetAction(_ => Run());
        return levels;
    }

    private static int Run()
    {
        var names = ShippedLevels.Names;
        Console.WriteLine($"{"",-28}{Heading("well")}   {Heading("badly")}");

        var failures = 0;
        foreach (var (line, complaint) in names.AsParallel().AsOrdered().Select(Try))
        {
            Console.WriteLine(complaint is null ? line : $"{line}   FAILED: {complaint}");
            failures += complaint is null ? 0 : 1;
        }

        Console.WriteLine($"{names.Count - failures} of {names.Count} levels play as they should.");
        return failures == 0 && names.Count > 0 ? 0 : 1;
    }

    private static (string Line, string? Complaint) Try(string name)
    {
        try
        {
            var (well, badly) = (Play(name, PlayStyle.Well), Play(name, PlayStyle.Badly));
            return ($"{name,-28}{Columns(well)}   {Columns(badly)}", Complaint(name, well, badly));
        }
        catch (Exception exception)
        {
            return (name, exception.ToString());
        }
    }

    private static string? Complaint(string name, RunReport well, RunReport badly) =>
        !well.Won ? "it cannot be won"
        : well.Seconds is < ShortestSeconds or > LongestSeconds ? $"not {ShortestSeconds} to {LongestSeconds} seconds"
        : badly.Won != Lessons.Contains(name) ? badly.Won ? "bad choices do not lose" : "a lesson can be lost"
        : null;

    private static RunReport Play(string name, PlayStyle style)
    {
        using var game = ShippedLevels.Launch(name);
        return ShippedLevels.Pilot(game, name, style).Play();
    }

    private static string Heading(string style) => Columns(style, "arrows", "coins", "multiplier", "seconds");

    private static string Columns(RunReport run) => Columns(
        run.Won ? "won" : "lost", $"{run.Arrows}", $"{run.Coins}",
        FormattableString.Invariant($"x{run.Multiplier:0.0}"), FormattableString.Invariant($"{run.Seconds:0.0}"));

    private static string Columns(string outcome, string arrows, string coins, string multiplier, string seconds) =>
        $"{outcome,-5}{arrows,7}{coins,6}{multiplier,11}{seconds,8}";
}

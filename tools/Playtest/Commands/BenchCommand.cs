/*
 * Builds the bench command and runs the chosen groups in a fixed order, whatever order the options
 * came in. The process and logic groups run first, without a window opened here. The frames and
 * loads groups share one Darkroom, which is why it is created only after the early return.
 */
using System.CommandLine;

namespace Skyvolley.Playtest;

/// <summary>Prints how fast and how lean the game is. A missed target is marked, and is no failure.</summary>
internal static class BenchCommand
{
    public static Command Create()
    {
        Option<string[]> only = new("--only")
        {
            Description = "Runs only this group of measures. May be repeated.",
            DefaultValueFactory = _ => ["process", "logic", "frames", "loads"],
        };
        only.AcceptOnlyFromAmong("process", "logic", "frames", "loads");

        Command bench = new("bench", "Measures frames, level loads, start-up and memory against their targets.")
        {
            only,
        };
        bench.SetAction(line => Run(line.GetRequiredValue(only)));
        return bench;
    }

    private static void Run(string[] groups)
    {
        var level = BenchRun.HeaviestLevel();
        Console.WriteLine($"{level} with {BenchRun.Arrows} arrows, on {Environment.ProcessorCount} cores.");
        Figure.PrintHeading();
        if (groups.Contains("process"))
            Print(ProcessBench.Measure(level));
        if (groups.Contains("logic"))
            Print(LogicBench.Measure(level));
        if (!groups.Contains("frames") && !groups.Contains("loads"))
            return;

        using var darkroom = new Darkroom();
        darkroom.Window.Show();
        if (groups.Contains("frames"))
            Print(FrameBench.Measure(darkroom, level));
        if (groups.Contains("loads"))
            Print(LoadBench.Measure(darkroom));
    }

    private static void Print(IEnumerable<Figure> figures)
    {
        // ProcessBench yields lazily, so its launches run inside this loop and each figure is
        // printed as soon as it is measured.
        foreach (var figure in figures)
            figure.Print();
    }
}

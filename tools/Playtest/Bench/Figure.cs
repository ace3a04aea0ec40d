namespace Skyvolley.Playtest;

/// <summary>One line of the bench's table. Without a target it only helps to read the others.</summary>
internal sealed record Figure(string Name, double Value, string Unit, double? Target = null, string Note = "")
{
    private const string LoadAverageFile = "/proc/loadavg";

    /// <summary>
    /// The median of the bare reference scene in the same run, for a time that is judged against it: the target is
    /// then a multiple of the reference, which other work on the machine slows as much as the game.
    /// </summary>
    public double? Reference { get; init; }

    /// <summary>Other work on the machine slows every figure, so each is printed with the load of its moment.</summary>
    public string Load { get; init; } = LoadNow();

    private double Judged => Reference is { } reference ? Value / reference : Value;

    public static void PrintHeading() => PrintColumns("", "measured", "x ref", "target", "", "load", "");

    public void Print() => PrintColumns(
        Name, Amount(Value, Unit), Reference is { } ? Amount(Judged, "x") : "",
        Target is { } most ? Amount(most, Reference is null ? Unit : "x") : "", Judged > Target ? "MISSED" : "",
        Load, Note);

    /// <summary>The number of processes that were running or waiting, on average, over the last minute.</summary>
    public static string LoadNow() =>
        File.Exists(LoadAverageFile) ? File.ReadAllText(LoadAverageFile).Split(' ')[0] : "";

    private static void PrintColumns(
        string name, string value, string ratio, string target, string mark, string load, string note) =>
        Console.WriteLine($"{name,-44}{value,11}{ratio,8}{target,10} {mark,-6}{load,7}  {note}".TrimEnd());

    private static string Amount(double value, string unit) => FormattableString.Invariant($"{value:0.##} {unit,-2}");
}

namespace Skyvolley.Playtest;

/// <summary>One line of the bench's table. Without a target it only helps to read the others.</summary>
internal sealed record Figure(string Name, double Value, string Unit, double? Target = null, string Note = "")
{
    private const string LoadAverageFile = "/proc/loadavg";

    /// <summary>Other work on the machine slows every figure, so each is printed with the load of its moment.</summary>
    private static string Load => File.Exists(LoadAverageFile) ? File.ReadAllText(LoadAverageFile).Split(' ')[0] : "";

    public static void PrintHeading() => PrintColumns("", "measured", "target", "", "load", "");

    public void Print() => PrintColumns(
        Name, Amount(Value), Target is { } most ? Amount(most) : "", Value > Target ? "MISSED" : "", Load, Note);

    private static void PrintColumns(string name, string value, string target, string mark, string load, string note) =>
        Console.WriteLine($"{name,-46}{value,11}{target,11} {mark,-6}{load,7}  {note}".TrimEnd());

    private string Amount(double value) => FormattableString.Invariant($"{value:0.##} {Unit,-2}");
}

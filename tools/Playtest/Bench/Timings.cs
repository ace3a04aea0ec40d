using System.Diagnostics;

namespace Skyvolley.Playtest;

/// <summary>How long one thing took, each of the times it was done. All in milliseconds.</summary>
internal sealed class Timings
{
    private readonly List<double> samples = [];

    public double Median => Percentile(50);

    public double Worst => samples.Max();

    public int Count => samples.Count;

    public void Add(TimeSpan taken) => samples.Add(taken.TotalMilliseconds);

    public void Time(Action work)
    {
        var start = Stopwatch.GetTimestamp();
        work();
        Add(Stopwatch.GetElapsedTime(start));
    }

    public double Percentile(int percent) => samples.Order().ElementAt((samples.Count * percent - 1) / 100);
}

namespace Skyvolley.Playtest;

/// <summary>
/// A quantity sampled as something is repeated, and the straight line through it. Memory goes up and down from one
/// sample to the next; only a slope beyond what those ups and downs allow is a trend.
/// </summary>
internal sealed class Trend
{
    /// <summary>About 95 % of lines fitted to samples with no trend in them are less steep than this many errors.</summary>
    private const double ErrorsOfNoise = 2;

    private readonly List<(double At, double Value)> samples = [];

    public double First => samples[0].Value;

    public void Add(double at, double value) => samples.Add((at, value));

    /// <summary>What the line rises by over that many repetitions.</summary>
    public double Growth(double repetitions) => Fit().Slope * repetitions;

    /// <summary>How far the line could rise or fall over that many repetitions with no trend behind it.</summary>
    public double Noise(double repetitions) => ErrorsOfNoise * Fit().Error * repetitions;

    public string Verdict(double repetitions) =>
        Math.Abs(Growth(repetitions)) <= Noise(repetitions) ? "noise" : Growth(repetitions) > 0 ? "a rise" : "a fall";

    /// <summary>Least squares, with the standard error of the slope.</summary>
    private (double Slope, double Error) Fit()
    {
        var (meanAt, meanValue) = (samples.Average(s => s.At), samples.Average(s => s.Value));
        var spread = samples.Sum(s => (s.At - meanAt) * (s.At - meanAt));
        var slope = samples.Sum(s => (s.At - meanAt) * (s.Value - meanValue)) / spread;
        var residuals = samples.Sum(s => Math.Pow(s.Value - meanValue - slope * (s.At - meanAt), 2));
        return (slope, Math.Sqrt(residuals / (samples.Count - 2) / spread));
    }
}

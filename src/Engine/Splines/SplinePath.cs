namespace Skyvolley.Engine;

/// <summary>
/// The geometry of a spline; it never changes. Places on it are percents from 0 to 1, and any percent or distance
/// beyond an end means that end. No query allocates.
/// </summary>
public sealed class SplinePath
{
    private readonly SplineSample[] samples;
    private readonly double[] percents;
    private readonly double[] distances;
    private readonly double[] pointPercents;

    public SplinePath(
        IEnumerable<SplinePoint> points,
        SplineKind kind = SplineKind.CatmullRom,
        SplineSampling sampling = SplineSampling.Default)
    {
        (Points, Kind, Sampling) = ([.. points], kind, sampling);
        var dense = SplineSampler.Sample(Points, kind);
        samples = [.. sampling == SplineSampling.Optimized ? SplineSampler.Thin(dense) : dense];
        percents = [.. samples.Select(sample => sample.Percent)];
        distances = new double[samples.Length];
        for (var i = 1; i < samples.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(samples[i - 1].Position, samples[i].Position);

        pointPercents = [.. Points.Select((_, i) => i / Math.Max(Points.Count - 1.0, 1.0))];
        if (sampling != SplineSampling.Uniform || Length == 0)
            return;

        pointPercents = [.. pointPercents.Select(percent => DistanceAt(percent) / Length)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = samples[i] with { Percent = percents[i] = distances[i] / Length };
    }

    public IReadOnlyList<SplinePoint> Points { get; }

    public SplineKind Kind { get; }

    public SplineSampling Sampling { get; }

    public double Length => distances[^1];

    public static SplinePath Through(params IEnumerable<Vector3> positions) =>
        new(positions.Select(position => new SplinePoint(position)));

    public SplineSample Evaluate(double percent)
    {
        var (i, t) = Locate(percents, percent);
        return SplineSample.Lerp(samples[i], samples[i + 1], t);
    }

    /// <summary>The place nearest to a position.</summary>
    public SplineSample Project(Vector3 position)
    {
        var (nearest, share, least) = (0, 0f, double.PositiveInfinity);
        for (var i = 0; i < samples.Length - 1; i++)
        {
            var (start, piece) = (samples[i].Position, samples[i + 1].Position - samples[i].Position);
            var reach = piece.LengthSquared();
            var t = reach > 0f ? Math.Clamp(Vector3.Dot(position - start, piece) / reach, 0f, 1f) : 0f;
            var gap = (position - start - piece * t).LengthSquared();
            if (gap < least)
                (nearest, share, least) = (i, t, gap);
        }

        return SplineSample.Lerp(samples[nearest], samples[nearest + 1], share);
    }

    public double PercentOfPoint(int index) => pointPercents[index];

    /// <summary>The length from the start to a percent.</summary>
    public double DistanceAt(double percent) => Translate(percent, percents, distances);

    /// <summary>The percent at a length from the start.</summary>
    public double PercentAt(double distance) => Translate(distance, distances, percents);

    /// <summary>The length between two percents, in either order.</summary>
    public double LengthBetween(double from, double to) => Math.Abs(DistanceAt(to) - DistanceAt(from));

    /// <summary>The percent reached after a distance along the spline.</summary>
    public double Travel(double from, double distance, SplineDirection direction = SplineDirection.Forward) =>
        PercentAt(DistanceAt(from) + distance * (int)direction);

    private static double Translate(double value, double[] from, double[] to)
    {
        var (i, t) = Locate(from, value);
        return double.Lerp(to[i], to[i + 1], t);
    }

    /// <summary>The piece of a rising table that holds a value, and how far into it the value lies.</summary>
    private static (int Index, double Share) Locate(double[] table, double value)
    {
        var found = table.AsSpan().BinarySearch(value);
        var i = Math.Clamp(found >= 0 ? found : ~found - 1, 0, table.Length - 2);
        var span = table[i + 1] - table[i];
        return (i, span > 0 ? Math.Clamp((value - table[i]) / span, 0, 1) : 0);
    }
}

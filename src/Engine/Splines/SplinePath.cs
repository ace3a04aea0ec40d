namespace Skyvolley.Engine;

/// <summary>
/// The geometry of a spline; it never changes. Places on it are percents from 0 to 1, and any percent or distance
/// beyond an end means that end. No query allocates.
/// </summary>
public sealed class SplinePath
{
    /// <summary>
    /// A projection looks at the pieces between samples in runs of this many, each within a box, and passes over every
    /// run whose box lies further away than the nearest piece found so far.
    /// </summary>
    private const int PiecesPerRun = 16;

    /// <summary>How much bigger than its pieces a run's box is drawn, for the rounding of a distance to one of them.</summary>
    private const float BoxSlack = 1e-3f, BoxSlackPerUnit = 1e-5f;

    private readonly SplineSample[] samples;
    private readonly Bounds[] runs;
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
        samples = sampling == SplineSampling.Optimized ? [.. SplineSampler.Thin(dense)] : dense;
        percents = new double[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            percents[i] = samples[i].Percent;
        distances = new double[samples.Length];
        for (var i = 1; i < samples.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(samples[i - 1].Position, samples[i].Position);

        runs = new Bounds[(samples.Length - 2) / PiecesPerRun + 1];
        for (var run = 0; run < runs.Length; run++)
        {
            var box = Bounds.Empty;
            for (var i = run * PiecesPerRun; i <= Math.Min((run + 1) * PiecesPerRun, samples.Length - 1); i++)
                box = box.Including(samples[i].Position);
            var slack = BoxSlack + BoxSlackPerUnit * Vector3.Max(Vector3.Abs(box.Min), Vector3.Abs(box.Max)).Length();
            runs[run] = Bounds.Around(box.Centre, box.Size / 2f + new Vector3(slack));
        }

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

    /// <summary>The place nearest to a position; of two pieces at the same distance, the earlier.</summary>
    public SplineSample Project(Vector3 position)
    {
        // The run with the nearest box most likely holds the nearest piece, which lets the search skip most others.
        var first = 0;
        for (var run = 1; run < runs.Length; run++)
        {
            if (GapSquared(runs[run], position) < GapSquared(runs[first], position))
                first = run;
        }

        var nearest = (Piece: 0, Share: 0f, Gap: float.PositiveInfinity);
        Search(first, position, ref nearest);
        for (var run = 0; run < runs.Length; run++)
        {
            if (run != first && GapSquared(runs[run], position) <= nearest.Gap)
                Search(run, position, ref nearest);
        }

        return SplineSample.Lerp(samples[nearest.Piece], samples[nearest.Piece + 1], nearest.Share);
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

    private static float GapSquared(in Bounds box, Vector3 position) =>
        Vector3.Max(Vector3.Max(box.Min - position, position - box.Max), Vector3.Zero).LengthSquared();

    private void Search(int run, Vector3 position, ref (int Piece, float Share, float Gap) nearest)
    {
        var end = Math.Min((run + 1) * PiecesPerRun, samples.Length - 1);
        for (var i = run * PiecesPerRun; i < end; i++)
        {
            var (start, piece) = (samples[i].Position, samples[i + 1].Position - samples[i].Position);
            var reach = piece.LengthSquared();
            var t = reach > 0f ? Math.Clamp(Vector3.Dot(position - start, piece) / reach, 0f, 1f) : 0f;
            var gap = (position - start - piece * t).LengthSquared();
            if (gap < nearest.Gap || (gap == nearest.Gap && i < nearest.Piece))
                nearest = (i, t, gap);
        }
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

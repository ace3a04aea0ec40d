namespace Skyvolley.Engine;

/// <summary>Turns control points into a line of samples, close enough to be joined by straight pieces.</summary>
internal static class SplineSampler
{
    private const float Spacing = 0.5f;
    private const int FewestPerStretch = 8;
    private const int MostPerStretch = 512;
    private const float TangentReach = 0.01f;
    private const float Tolerance = 0.002f;

    /// <summary>At least two samples, in which point i of n lies at the percent i / (n - 1).</summary>
    public static SplineSample[] Sample(IReadOnlyList<SplinePoint> points, SplineKind kind)
    {
        if (points.Count < 2)
        {
            var only = points.Count == 1 ? points[0] : new SplinePoint(Vector3.Zero);
            return Sample([only, only], SplineKind.Linear);
        }

        // A level's road and course have hundreds of samples each, so they are counted before they are made.
        var count = 1;
        for (var stretch = 0; stretch < points.Count - 1; stretch++)
            count += StepsIn(points, stretch);

        var (samples, made) = (new SplineSample[count], 0);
        for (var stretch = 0; stretch < points.Count - 1; stretch++)
        {
            var steps = StepsIn(points, stretch);
            for (var step = stretch == 0 ? 0 : 1; step <= steps; step++)
                samples[made++] = SampleAt(points, kind, stretch, (double)step / steps);
        }

        return samples;
    }

    /// <summary>Leaves out the samples that their neighbours already imply.</summary>
    public static List<SplineSample> Thin(ReadOnlySpan<SplineSample> samples)
    {
        List<SplineSample> kept = [samples[0]];
        for (int anchor = 0, end = 2; end < samples.Length; end++)
        {
            if (!ImpliesAllBetween(samples, anchor, end))
                kept.Add(samples[anchor = end - 1]);
        }

        kept.Add(samples[^1]);
        return kept;
    }

    private static int StepsIn(IReadOnlyList<SplinePoint> points, int stretch) => Math.Clamp(
        (int)(Vector3.Distance(points[stretch].Position, points[stretch + 1].Position) / Spacing),
        FewestPerStretch,
        MostPerStretch);

    private static bool ImpliesAllBetween(ReadOnlySpan<SplineSample> samples, int first, int last)
    {
        var (a, b) = (samples[first], samples[last]);
        foreach (ref readonly var real in samples[(first + 1)..last])
        {
            var implied = SplineSample.Lerp(a, b, (real.Percent - a.Percent) / (b.Percent - a.Percent));
            if (!(Vector3.Distance(implied.Position, real.Position) < Tolerance
                && (implied.Rotation - real.Rotation).Length() < Tolerance
                && MathF.Abs(implied.Size - real.Size) < Tolerance
                && real.Color == a.Color && real.Color == b.Color))
                return false;
        }

        return true;
    }

    private static SplineSample SampleAt(IReadOnlyList<SplinePoint> points, SplineKind kind, int stretch, double share)
    {
        var (from, to, t) = (points[stretch], points[stretch + 1], (float)share);
        var ahead = PositionAt(points, kind, stretch + t + TangentReach);
        var behind = PositionAt(points, kind, stretch + t - TangentReach);
        var normal = Vector3.Lerp(from.Normal, to.Normal, t).Normalized();
        return new SplineSample(
            (stretch + share) / (points.Count - 1),
            PositionAt(points, kind, stretch + t),
            Placement.LookAlong(ahead - behind, normal == Vector3.Zero ? Vector3.UnitY : normal),
            float.Lerp(from.Size, to.Size, t),
            Color.Lerp(from.Color, to.Color, t));
    }

    /// <param name="place">In points: 1.5 is halfway from the second to the third.</param>
    private static Vector3 PositionAt(IReadOnlyList<SplinePoint> points, SplineKind kind, float place)
    {
        var i = Math.Clamp((int)place, 0, points.Count - 2);
        var t = Math.Clamp(place - i, 0f, 1f);
        var (from, to) = (points[i].Position, points[i + 1].Position);

        // Mirroring the neighbour beyond each end makes the spline start and finish on its end points.
        var before = i > 0 ? points[i - 1].Position : 2f * from - to;
        var after = i + 2 < points.Count ? points[i + 2].Position : 2f * to - from;
        return kind switch
        {
            SplineKind.Linear => Vector3.Lerp(from, to, t),
            SplineKind.Bezier => Bezier(from, points[i].HandleOut, points[i + 1].HandleIn, to, t),
            SplineKind.BSpline => Bezier(
                (before + 4f * from + to) / 6f, (2f * from + to) / 3f,
                (from + 2f * to) / 3f, (from + 4f * to + after) / 6f, t),
            _ => Bezier(from, from + (to - before) / 6f, to - (after - from) / 6f, to, t),
        };
    }

    private static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        // Relative to the first point, so that a road far from the origin keeps its precision.
        var u = 1f - t;
        return a + 3f * u * u * t * (b - a) + 3f * u * t * t * (c - a) + t * t * t * (d - a);
    }
}

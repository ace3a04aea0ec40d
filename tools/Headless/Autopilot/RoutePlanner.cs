using Skyvolley.Game.Run;

namespace Skyvolley.Headless;

/// <summary>
/// Finds the best, or the worst, line through what lies ahead. Wherever a touch is too close to call it expects the
/// outcome that it does not want, so the lines it picks leave a human margin.
/// </summary>
/// <param name="style">Which of the two it looks for.</param>
/// <param name="slope">How far the swarm can be steered sideways for each unit that it flies.</param>
internal sealed class RoutePlanner(PlayStyle style, float slope)
{
    /// <summary>The swarm holds its line from this far before a thing until its tail is that far past it.</summary>
    public const float HoldBefore = 0.8f, HoldAfter = 1.6f;

    private const int LanesToEachSide = 12;
    private const float Margin = 0.22f;
    private const float Fastidiousness = 3f;
    private const float Abreast = 0.5f;

    /// <summary>The count at which the swarm stops growing, about a unit wide to each side.</summary>
    private const int FullPool = 300;

    private static readonly float[] Lanes =
    [
        .. Enumerable.Range(-LanesToEachSide, 2 * LanesToEachSide + 1)
            .Select(lane => GatesNavigator.MOVE_MAX * lane / LanesToEachSide),
    ];

    /// <returns>The x to steer for.</returns>
    public float Plan(IEnumerable<Encounter> ahead, double here, float x, int arrows) =>
        Weigh(ahead, here, x, arrows)?.Lane ?? x;

    /// <returns>The x to steer for and how good the line is, or null when no lane gets through.</returns>
    public (float Lane, (long Score, float Ease) Merit)? Weigh(
        IEnumerable<Encounter> ahead, double here, float x, int arrows)
    {
        List<Route> routes = [new(x, null, arrows, 0, 0f)];
        var free = here;
        foreach (var row in Rows(ahead))
        {
            // Half a lane more, so that a swarm between two lanes always has one to take.
            var reach = (float)Math.Max(row[0].Distance - HoldBefore - free, 0) * slope + (Lanes[1] - Lanes[0]) * 0.51f;
            routes = [.. Lanes.Select(lane => BestInto(lane, routes, reach, row)).OfType<Route>()];
            free = row[0].Distance + HoldAfter;
        }

        if (routes.Count == 0)
            return null;

        var best = routes.MaxBy(Merit);
        return (best.FirstLane ?? x, Merit(best));
    }

    private static IEnumerable<Encounter[]> Rows(IEnumerable<Encounter> things)
    {
        var left = things.OrderBy(thing => thing.Distance).ToArray();
        while (left.Length > 0)
        {
            var row = Array.FindAll(left, thing => thing.Distance - left[0].Distance < Abreast);
            left = left[row.Length..];
            yield return row;
        }
    }

    private static bool IsSurelyMet(Encounter thing, float lane) =>
        MathF.Abs(thing.X - lane) < thing.HalfWidth - Margin;

    private static bool MayBeMet(Encounter thing, Route route)
    {
        var squeeze = Math.Max(1f - MathF.Abs(route.Lane) / 2f, 0.5f);
        var swarm = MathF.Sqrt(Math.Min((float)route.Arrows / FullPool, 1f)) * squeeze;
        var swept = thing.HalfWidth + MathF.Abs(thing.Drift) / 2f;
        return MathF.Abs(thing.X + thing.Drift / 2f - route.Lane) < swept + swarm + Margin;
    }

    private static Route Meet(Encounter thing, Route route) => route.Arrows <= 0
        ? route
        : route with { Arrows = Math.Max(thing.Effect(route.Arrows), 0), Prizes = route.Prizes + thing.Prize };

    private Route? BestInto(float lane, List<Route> routes, float reach, Encounter[] row)
    {
        if (row.Any(thing => thing.Admits is { } admits && !admits(lane)))
            return null;

        row = Array.FindAll(row, thing => thing.Admits is null);
        var arrivals = routes.Where(route => MathF.Abs(route.Lane - lane) <= reach).Select(route => route with
        {
            Lane = lane,
            FirstLane = route.FirstLane ?? lane,
            Effort = route.Effort + MathF.Abs(route.Lane - lane) + Awkwardness(lane, row),
        }).ToList();
        return arrivals.Count > 0 ? Cross(row, arrivals.MaxBy(Merit)) : null;
    }

    /// <summary>
    /// When it costs nothing, it takes a gate through the middle and gives anything else a wide berth.
    /// </summary>
    private static float Awkwardness(float lane, Encounter[] row) => row.Length == 0
        ? 0f
        : Fastidiousness * (Array.Find(row, thing => IsSurelyMet(thing, lane)) is { } met
            ? MathF.Abs(met.X - lane)
            : -row.Min(thing => MathF.Abs(thing.X - lane)));

    private Route Cross(Encounter[] row, Route route)
    {
        route = Choose([.. row.Where(thing => thing.IsGate)], route);
        return row.Where(thing => !thing.IsGate).Aggregate(route, (before, thing) => Choose([thing], before));
    }

    /// <summary>
    /// Of things that exclude each other, the swarm meets the one before its nose, or perhaps one beside it.
    /// </summary>
    private Route Choose(Encounter[] things, Route route) =>
        things.FirstOrDefault(thing => IsSurelyMet(thing, route.Lane)) is { } sure
            ? Meet(sure, route)
            : things.Where(thing => MayBeMet(thing, route)).Select(thing => Meet(thing, route))
                .Append(route).MinBy(Merit);

    private (long Score, float Ease) Merit(Route route)
    {
        var score = route.Arrows > 0 ? (long)route.Arrows + route.Prizes : 0;
        return (style == PlayStyle.Well ? score : -score, -route.Effort);
    }

    private readonly record struct Route(float Lane, float? FirstLane, int Arrows, int Prizes, float Effort);
}

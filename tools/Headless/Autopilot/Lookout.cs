using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Headless;

/// <summary>
/// The autopilot's eyes on the level that is loaded. It judges what moves by watching it, as a player does. A horde
/// cannot be avoided, so it goes unremarked.
/// </summary>
internal sealed class Lookout(Spline road, IReadOnlyList<CourseFork> forks, int minionPrize)
{
    /// <summary>About the arrows that would earn a cannon's reward on the platforms.</summary>
    private const int CrewPrize = 25;

    private readonly float speed = RemoteConfigAPI.GAME_SPEED;
    private readonly float halfWidthOfRoad = LevelScene.Builder.Course!.HalfWidth;
    private readonly List<Door> gates = World.FindAll<Door>();
    private readonly List<EnemyHealth> enemies =
        LevelScene.Builder.Object.Find("Enemy Parent")!.GetAllInChildren<EnemyHealth>();

    private readonly BomberMovement? bomber = World.Find<BomberMovement>();
    private readonly CannoneerEnemies? crew = World.Find<CannoneerEnemies>();
    private readonly Dictionary<Door, float> lastSeenAt = [];
    private readonly Dictionary<Component, Encounter> standing = [];
    private readonly List<Collider> zones =
        [.. World.FindAll<PathAnalyzer>().Select(zone => zone.Object.Require<Collider>())];

    public IReadOnlyList<CourseFork> Forks => forks;

    /// <summary>
    /// How far along the road a place on it or on a branch is; a branch counts as long as the road beside it.
    /// </summary>
    public double DistanceOf(Spline spline, double percent)
    {
        if (forks.FirstOrDefault(fork => fork.Branch == spline) is not { } fork)
            return road.Path.DistanceAt(percent);

        var (from, to) = (road.Path.DistanceAt(fork.LeavesAt), road.Path.DistanceAt(fork.JoinsAt));
        return from + (to - from) * spline.Path.DistanceAt(percent) / spline.Path.Length;
    }

    /// <summary>
    /// Where the branch leaves the road and where it is back, and the connection that the swarm takes from each lane.
    /// </summary>
    public (double Leaves, double Joins, Func<float, int?> Takes) Junction(CourseFork fork)
    {
        var node = road.Evaluate(fork.LeavesAt);
        var (leaves, joins) = (road.Path.DistanceAt(fork.LeavesAt), road.Path.DistanceAt(fork.JoinsAt));
        return (leaves, joins, lane => zones.Any(zone => IsIn(zone, node.Beside(new(lane, 0f))))
            ? 1
            : lane == 0f ? null : lane > 0f ? 2 : 1);

        static bool IsIn(Collider zone, Vector3 place)
        {
            var local = Vector3.Transform(place - zone.Object.Position, Quaternion.Inverse(zone.Object.Rotation));
            var half = ((BoxCollider)zone).Size * zone.Object.Scale / 2f;
            return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
        }
    }

    /// <param name="here">How far along the road the swarm is.</param>
    public IEnumerable<Encounter> Survey(double here)
    {
        foreach (var gate in gates.Where(gate => gate.Object.Require<Collider>().Enabled))
        {
            var seen = Standing(gate, count => gate.Bonus.Apply(count, gate.Amount)) with { IsGate = true };
            yield return gate is { IsMoving: true, Duration: > 0f } ? Swinging(gate, seen, here) : seen;
        }

        foreach (var enemy in enemies)
        {
            var prize = enemy.EnemyType == EnemyType.Minion ? minionPrize : 0;
            yield return Standing(enemy, count => count - enemy.CurrentHP) with { Prize = prize };
        }

        if (crew is not null)
        {
            var (cost, ballSpeed) = (RemoteConfigAPI.ENEMY_HP.Cannon, RemoteConfigAPI.CANNON_CONFIG.BallSpeed);
            var members = crew.Cannoneers.Select(member => Standing(member, count => count - cost));
            yield return members.MinBy(member => MathF.Abs(member.X))! with { Prize = CrewPrize };
            foreach (var ball in World.FindAll<CannonBall>())
                yield return Oncoming(See(ball, count => count - ball.CalculateDamage()), ballSpeed, here);
        }

        if (bomber is { Follower.Following: true })
        {
            var config = RemoteConfigAPI.BOMBER_CONFIG;
            var seen = See(bomber, count => count - EnemyHealth.BomberDamage(count, config));
            var chargesFrom = seen.Distance - bomber.ColliderDistance + bomber.JumpAnimDuration * speed;
            yield return Oncoming(seen, config.BomberSpeed, Math.Max(here, chargesFrom));
        }
    }

    private static float HalfWidthOf(SceneObject thing) => thing.Scale.X * thing.GetInChildren<Collider>() switch
    {
        BoxCollider box => box.Size.X / 2f,
        CapsuleCollider capsule => capsule.Radius,
        SphereCollider sphere => sphere.Radius,
        _ => 0f,
    };

    private Encounter Standing(Component thing, Func<int, int> effect) =>
        standing.TryGetValue(thing, out var known) ? known : standing[thing] = See(thing, effect);

    /// <summary>
    /// Where a position is: on the road (0) or on the branch of a fork (its number), how far along, and how far to
    /// the right of that road's middle.
    /// </summary>
    public (int Road, double Distance, float X) Place(Vector3 position)
    {
        var nearest = forks.Select((fork, index) => (Road: index + 1, Spline: fork.Branch))
            .Prepend((Road: 0, Spline: road))
            .Select(one => (one.Road, one.Spline, Middle: one.Spline.Project(position)))
            .MinBy(one => ((one.Middle.Position - position) with { Y = 0f }).Length());
        var x = Vector3.Dot(position - nearest.Middle.Position, nearest.Middle.Right);
        return (nearest.Road, DistanceOf(nearest.Spline, nearest.Middle.Percent), x);
    }

    private Encounter See(Component thing, Func<int, int> effect)
    {
        var (onRoad, distance, x) = Place(thing.Object.Position);
        return new Encounter(distance, x, HalfWidthOf(thing.Object), effect) { Road = onRoad };
    }

    private Encounter Oncoming(Encounter thing, float itsSpeed, double swarmAt) =>
        thing with { Distance = double.Lerp(swarmAt, thing.Distance, speed / (speed + itsSpeed)) };

    /// <summary>
    /// Where a gate will be: a swing is very nearly a cosine, whose phase shows in its place and heading.
    /// </summary>
    private Encounter Swinging(Door gate, Encounter seen, double here)
    {
        var (x, reach) = (gate.Object.LocalPosition.X, halfWidthOfRoad - seen.HalfWidth);
        var headsRight = x > lastSeenAt.GetValueOrDefault(gate, x);
        lastSeenAt[gate] = x;
        var phase = Math.Acos(Math.Clamp(x / reach, -1f, 1f)) * (headsRight ? -1 : 1);
        var atNose = After(seen.Distance - here);
        return seen with { X = atNose, Drift = After(seen.Distance - here + RoutePlanner.HoldAfter) - atNose };

        float After(double flight) => reach * (float)Math.Cos(phase + Math.PI * flight / speed / gate.Duration);
    }
}

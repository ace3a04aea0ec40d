using Skyvolley.Game.Art;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>Lays a landscape out along a course. The same course always gets the same scenery.</summary>
public sealed class SceneryLayout(Landscape landscape, LevelCourse course)
{
    /// <summary>The object below which all the pieces stand.</summary>
    public const string Pieces = "Pieces";

    private const float GroundDepth = 2.5f;
    private const float GroundReach = 70f;
    private const float PierSpacing = 12f;
    private const float RoadThickness = 0.8f;

    /// <summary>
    /// The platforms and the finish line's balloons are wider than the road; the giant's arena is wider still.
    /// </summary>
    private const float ClearOfRoad = 1.3f, ClearOfPlatforms = 4.4f, ClearOfArena = 7.5f;
    private const float ArenaStart = 92f, ArenaEnd = 120f;

    private static readonly Material Distant = new() { Lit = false, Fogged = false };
    private static readonly Vector3 WeatherAhead = new(0f, 0f, 24f);
    private static readonly Mesh Pier =
        MeshBuilder.Make(m => m.Box(Color.White, new(0f, 0.5f, 0f), new(2.2f, 1f, 1.2f), 0.3f));

    private readonly Random random = new((int)course.RoadLength);
    private readonly float groundHeight = course.Bounds.Min.Y - GroundDepth;

    public SceneObject Build()
    {
        var pieces = new SceneObject(Pieces)
            .With(Scatter(landscape.Near, spacing: 4.6f, gap: (0f, 3f)))
            .With(Scatter(landscape.Middle, spacing: 8f, gap: (3.5f, 11f)))
            .With(Scatter(landscape.Far, spacing: 24f, gap: (12f, 22f)));
        var sky = new SceneObject("Distance").With(new MeshRenderer(landscape.Backdrop, Distant), new BesideCamera());
        if (landscape.Weather is { } weather)
            sky.With(new SceneObject("Weather") { LocalPosition = WeatherAhead }.With(new ParticleSystem(weather)));

        var scenery = new SceneObject("Scenery").With(pieces, sky);
        return landscape.Ground is { } ground ? scenery.With(Tiles(ground)).With(Piers()) : scenery;
    }

    private IEnumerable<SceneObject> Tiles(Mesh ground)
    {
        var (min, max) = (course.Bounds.Min - new Vector3(GroundReach), course.Bounds.Max + new Vector3(GroundReach));
        for (var z = min.Z; z < max.Z; z += Grounds.Side)
        {
            for (var x = min.X; x < max.X + Grounds.Side / 2f; x += Grounds.Side)
                yield return Props.Model("Ground", ground).Placed(x, groundHeight, z);
        }
    }

    private IEnumerable<SceneObject> Piers()
    {
        var paint = new Material { Color = landscape.Road.Side };
        for (var distance = 0f; distance < course.RoadLength + ArenaEnd - PierSpacing; distance += PierSpacing)
            yield return PierUnder(course.At(distance), paint);

        // Where a branch runs beside the road it stands on piers of its own.
        foreach (var branch in course.Forks.Select(fork => fork.Branch))
        {
            for (var distance = PierSpacing; distance < branch.Path.Length - PierSpacing / 2f; distance += PierSpacing)
                yield return PierUnder(branch.Evaluate(branch.Path.PercentAt(distance)), paint);
        }
    }

    private SceneObject PierUnder(SplineSample top, Material paint)
    {
        var foot = groundHeight - 1f;
        return new SceneObject("Pier")
        {
            LocalPosition = top.Position with { Y = foot },
            LocalRotation = Placement.LookAlong(top.Forward with { Y = 0f }),
            LocalScale = new Vector3(1f, top.Position.Y - RoadThickness - foot, 1f),
        }.With(new MeshRenderer(Pier, paint));
    }

    private IEnumerable<SceneObject> Scatter(IReadOnlyList<Piece> kinds, float spacing, Spread gap)
    {
        var along = Row(kinds, spacing, gap, course.Length, course.At, ClearanceAt);

        // A branch has scenery of its own, or the camera that follows it looks out over an empty plain.
        foreach (var branch in course.Forks.Select(fork => fork.Branch))
        {
            along = along.Concat(Row(kinds, spacing, gap, (float)branch.Path.Length,
                distance => branch.Evaluate(branch.Path.PercentAt(distance)), _ => course.HalfWidth + ClearOfRoad));
        }

        return along;
    }

    /// <summary>Pieces on both sides of one road, at the given distance from its centre line and more.</summary>
    private IEnumerable<SceneObject> Row(
        IReadOnlyList<Piece> kinds,
        float spacing,
        Spread gap,
        float length,
        Func<float, SplineSample> at,
        Func<float, float> clearanceAt)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var first = random.Range(0f, spacing);
            for (var distance = first; distance < length; distance += spacing * random.Range(0.7f, 1.3f))
            {
                var piece = random.Pick(kinds);
                var size = piece.Size * random.Range(0.85f, 1.15f);
                var reach = Vector3.Max(piece.Mesh.Bounds.Max, -piece.Mesh.Bounds.Min) * size;
                var clearance = clearanceAt(distance - course.RoadLength) + Math.Max(reach.X, reach.Z);
                var place = at(distance).Beside(new Vector2(side * (clearance + gap.Draw(random)), 0f));

                // On the inside of a bend, or where a branch runs beside the road, beside one stretch can be on top
                // of another or close by it. Each row keeps its least gap from every road, or the camera that turns
                // with a branch's bend runs into its tall pieces.
                if (course.DistanceTo(place) > clearance + gap.Min - 0.1f)
                    yield return Stand(piece, place with { Y = groundHeight + piece.Lift.Draw(random) }, size);
            }
        }
    }

    private float ClearanceAt(float pastRoad) => pastRoad switch
    {
        < -8f => course.HalfWidth + ClearOfRoad,
        > ArenaStart and < ArenaEnd => ClearOfArena,
        _ => Math.Max(ClearOfPlatforms, course.HalfWidth + ClearOfRoad),
    };

    private SceneObject Stand(Piece piece, Vector3 place, float size) =>
        Props.Model("Piece", piece.Mesh).Placed(place.X, place.Y, place.Z).Rotated(0f, random.Range(-30f, 30f), 0f)
            .Scaled(size);

    /// <summary>Goes wherever the camera goes, without turning with it.</summary>
    private sealed class BesideCamera : Component
    {
        protected override void OnEnable() => OnLateFrame();

        protected override void OnLateFrame() => Object.Position = Camera.Main?.Object.Position ?? Vector3.Zero;
    }
}

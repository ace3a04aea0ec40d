/*
 * Measures the scenery generated beside the road and its branches. The tests put a shipped level's
 * text in place of level 001, which a first launch loads, and force an environment through the
 * stored settings. Inside game.Run they take the built course from SceneLoader, have Surroundings
 * build scenery for it and compare the pieces with the centre lines. Distances are taken flat,
 * with Y set to 0, so the height of a piece or a slope does not count.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Scenes;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public sealed class SceneryTests
{
    /// <summary>
    /// Counts the environments from the last enum value, so Christmas has to stay last and the
    /// values have to run from 0 without gaps.
    /// </summary>
    private const int Environments = (int)GameEnvironmentType.Christmas + 1;
    /// <summary>
    /// Has to be a level with forks: NearerBranches asserts it, and GapOf takes a minimum over them
    /// that would throw on none.
    /// </summary>
    private const string ForkedLevel = "Level_010";

    /// <summary>The gaps are drawn at random, so the nearest by the road may stand a little beyond the least.</summary>
    private const float Leeway = 2f;

    [Fact]
    public void No_scenery_stands_on_any_shipped_road()
    {
        foreach (var (index, name) in LevelText.Names(ResourceLibrary.Shipped().Names).Index())
        {
            // The levels take the environments in turn by their index, rather than playing each
            // level in each environment.
            using var game = TestGame.Launch(setup: new GameSetup
            {
                Stored = { [PlayerPrefsConstants.ForcedGameEnvironment] = index % Environments },
                Machine = host =>
                {
                    // Read before the entry is replaced, so that level 001 too gets its own
                    // shipped text.
                    var text = host.Resources.Load<string>(LevelText.Folder + name)!;
                    host.Resources.Add($"{LevelText.Folder}{LevelText.RegularPrefix}001", () => text);
                },
            });
            game.Run(() => AssertClear(name, World.Require<SceneLoader>().Course!));
        }
    }

    /// <summary>
    /// Each kind of piece keeps as far from a branch as it does from the road: the camera that turns into a branch's
    /// bend looks straight at whatever stands beside it.
    /// </summary>
    [Fact]
    public void Nothing_stands_nearer_a_branch_than_its_kind_stands_to_the_road()
    {
        List<string> faults = [];
        for (var environment = 0; environment < Environments; environment++)
        {
            using var game = TestGame.Launch(setup: new GameSetup
            {
                Stored = { [PlayerPrefsConstants.ForcedGameEnvironment] = environment },
                Machine = host =>
                {
                    var text = host.Resources.Load<string>(LevelText.Folder + ForkedLevel)!;
                    host.Resources.Add($"{LevelText.Folder}{LevelText.RegularPrefix}001", () => text);
                },
            });
            var type = (GameEnvironmentType)environment;
            // NearerBranches is an iterator, and AddRange is what runs it. It has to be used up
            // here, inside game.Run, while this game is still alive.
            game.Run(() => faults.AddRange(NearerBranches(type, World.Require<SceneLoader>().Course!)));
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Where a branch has left the road, the camera that follows it still looks out over scenery.</summary>
    [Theory]
    [InlineData(GameEnvironmentType.Forest)]
    [InlineData(GameEnvironmentType.Christmas)]
    public void A_branch_apart_from_the_road_has_scenery_beyond_it(GameEnvironmentType environment)
    {
        using var game = TestGame.Launch(setup: new GameSetup
        {
            Stored = { [PlayerPrefsConstants.ForcedGameEnvironment] = (int)environment },
            Machine = host =>
            {
                var text = host.Resources.Load<string>(LevelText.Folder + ForkedLevel)!;
                host.Resources.Add($"{LevelText.Folder}{LevelText.RegularPrefix}001", () => text);
            },
        });
        List<string> bare = [];
        game.Run(() =>
        {
            var course = World.Require<SceneLoader>().Course!;
            var pieces = World.Require<Surroundings>().BuildScenery(course).Find(SceneryLayout.Pieces)!.Children
                .Select(piece => piece.Position with { Y = 0f }).ToArray();
            float FromRoad(Vector3 at) => (at - course.Path.Project(at).Position with { Y = 0f }).Length();
            foreach (var branch in course.Forks.Select(fork => fork.Branch))
            {
                // Walks the branch in steps of 5 units from its start.
                for (var distance = 0f; distance < branch.Path.Length; distance += 5f)
                {
                    var at = branch.Evaluate(branch.Path.PercentAt(distance)).Position with { Y = 0f };
                    var apart = FromRoad(at);
                    // Only points more than a full road width from the road's centre line are
                    // judged. Such a point needs a piece within 10 units that lies beyond the
                    // branch as seen from the road: with a half width of 2 and a point 9 away, a
                    // piece more than 11 from the road.
                    if (apart > 2f * course.HalfWidth
                        && !pieces.Any(piece => (piece - at).Length() < 10f && FromRoad(piece) > apart + course.HalfWidth))
                        bare.Add($"{distance:0} along, {apart:0.0} from the road");
                }
            }
        });

        Assert.True(bare.Count == 0, string.Join("\n", bare));
    }

    private static IEnumerable<string> NearerBranches(GameEnvironmentType environment, LevelCourse course)
    {
        Assert.NotEmpty(course.Forks);
        var scenery = World.Require<Surroundings>().BuildScenery(course);
        var props = scenery.Find(SceneryLayout.Pieces)!.Children;
        // Pieces along the last 10 units of the road are left out. The rest are grouped by mesh,
        // so that a wide kind is not held to the distance of a narrow one.
        var byKind = props.Select(prop => (Prop: prop, Gap: GapOf(prop, course)))
            .Where(piece => piece.Gap.AlongRoad < course.RoadLength - 10f)
            .GroupBy(piece => piece.Prop.Require<MeshRenderer>().Mesh!);
        foreach (var kind in byKind)
        {
            // The least gap this kind keeps from the road. With no piece by the road it is 0, and
            // a piece by a branch then fails only below -2.
            var road = kind.Where(piece => !piece.Gap.ByBranch).Select(piece => piece.Gap.Beyond)
                .DefaultIfEmpty().Min();
            // With a least gap of 3 by the road, 1.5 by a branch passes and 0.9 is reported.
            var nearer = kind.Where(piece => piece.Gap.ByBranch && piece.Gap.Beyond < road - Leeway);
            foreach (var (prop, gap) in nearer)
                yield return $"{environment}: at {prop.Position}, {gap.Beyond:0.0} by a branch, {road:0.0} by the road";
        }
    }

    /// <summary>How far short of the nearest road's centre line a piece's reach stops, and whose line.</summary>
    private static (float Beyond, bool ByBranch, float AlongRoad) GapOf(SceneObject prop, LevelCourse course)
    {
        var mesh = prop.Require<MeshRenderer>().Mesh!;
        // The furthest the mesh extends from its origin on either side of each axis, scaled by X
        // alone as for a uniform scale. Bounds from -1 to 3 at scale 2 give 6. The larger of X and
        // Z is subtracted below, so the piece's turn does not matter.
        var reach = Vector3.Max(mesh.Bounds.Max, -mesh.Bounds.Min) * prop.LocalScale.X;
        var at = prop.Position with { Y = 0f };
        var onRoad = course.Path.Project(prop.Position);
        var toRoad = (at - onRoad.Position with { Y = 0f }).Length();
        var toBranch = course.Forks
            .Min(fork => (at - fork.Branch.Project(prop.Position).Position with { Y = 0f }).Length());
        var along = (float)course.Path.DistanceAt(onRoad.Percent);
        // Negative when the reach passes the centre line. On a tie the piece counts as the road's.
        return (Math.Min(toRoad, toBranch) - Math.Max(reach.X, reach.Z), toBranch < toRoad, along);
    }

    private static void AssertClear(string level, LevelCourse course)
    {
        var scenery = World.Require<Surroundings>().BuildScenery(course);
        var props = scenery.Find(SceneryLayout.Pieces)!.Children;
        // Centre points one unit apart along the course.
        var road = Enumerable.Range(0, (int)course.Length).Select(i => course.At(i).Position).ToArray();

        // Without this a level with no scenery would pass, as the loop would have nothing to
        // check.
        Assert.NotEmpty(props);
        foreach (var prop in props)
        {
            var mesh = prop.Require<MeshRenderer>().Mesh!;
            var box = mesh.Bounds.Transformed(prop.WorldMatrix);
            // The great height makes the box test ignore how high a piece stands. It only picks
            // the centres worth the slower check of the vertices.
            var lane = new Vector3(course.HalfWidth, 1000f, course.HalfWidth);
            foreach (var centre in road.Where(at => box.Intersects(Bounds.Around(at, lane))))
            {
                // The box may overlap the lane where the mesh does not, so the verdict rests on
                // the nearest vertex, measured flat from the centre.
                var nearest = mesh.Vertices.ToArray()
                    .Min(vertex => ((prop.ToWorld(vertex.Position) - centre) with { Y = 0f }).Length());
                Assert.True(nearest > course.HalfWidth, $"{level}: scenery at {prop.Position} reaches the road");
            }
        }
    }
}

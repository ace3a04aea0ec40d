using System.Text.Json.Nodes;
using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public class LevelBuilderTests
{
    /// <summary>On a straight road of 100 units. Each test lays its own keys over it.</summary>
    private const string Plain = """
        { "SerializationVersion": 3,
          "splineData": { "type": 3, "splinePoints": [{}, { "position": { "z": 100 } }] } }
        """;

    [Theory]
    [InlineData(0, 2, 1f, 0f)]
    [InlineData(1, 3, 1f, 0f)]
    [InlineData(2, 3, 1f, 0f)]
    [InlineData(2.5, 3, 2f, 5f)]
    public void The_version_decides_about_far_enemies_scales_and_modifiers(
        double version, int enemies, float gateScale, float roadLift)
    {
        using var game = Launch($$"""
            { "SerializationVersion": {{JsonValue.Create(version)}},
              "splineData": { "splineClipRange": 0.8, "OffsetModifiers": { "keys": [
                { "_centerEnd": 1, "_featherEnd": 1, "blend": 1, "offset": { "y": 5 } }] } },
              "baseDoorProfiles": [{ "worldPosition": { "z": 20 }, "scale": { "x": 2, "y": 2, "z": 2 } }],
              "baseEnemyProfile": [
                { "worldPosition": { "z": 70 } }, { "worldPosition": { "z": 79 } }, { "worldPosition": { "z": 81 } }] }
            """);
        var builder = game.Find<SceneLoader>();

        Assert.Equal(enemies, builder.Object.Find("Enemy Parent")!.Children.Count);
        Assert.Equal(gateScale, game.Find<Door>().Object.Scale.X);
        Assert.Equal(roadLift, builder.FirstSplineMesh.Mesh!.Bounds.Max.Y, 0.2f);
        Assert.Equal(78f, builder.FinishLine.Position.Z, 0.01f);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 1)]
    public void A_winding_sloping_road_of_any_kind_is_run_to_the_win(int kind, int sampling)
    {
        using var game = Launch($$"""
            { "splineData": { "type": {{kind}}, "sampleMode": {{sampling}}, "followerStartPosition": 0.1,
              "splinePoints": [
                { "tangent2": { "z": 8 } },
                { "position": { "x": 8, "y": 4, "z": 25 },
                  "tangent": { "x": 8, "y": 4, "z": 17 }, "tangent2": { "x": 8, "y": 4, "z": 33 } },
                { "position": { "x": -4, "y": 1, "z": 50 }, "tangent": { "y": 2, "z": 42 } }] } }
            """);

        Assert.True(new Autopilot(game).Play().Won);

        // Scenery keeps clear of the course, so the course must run where the platforms do.
        var course = game.Find<SceneLoader>().Course!;
        Assert.InRange(course.DistanceTo(game.Find<MegaEnemy>().Object.Position), 0f, 0.1f);
    }

    [Theory]
    [InlineData("29.96", 1)]
    [InlineData("30.06", 0)]
    public void Still_gates_at_the_same_thousandth_of_the_road_make_a_row(string z, int neighbours)
    {
        using var game = Launch($$"""
            { "baseDoorProfiles": [
              { "worldPosition": { "x": -1.4, "z": 30.04 } }, { "worldPosition": { "x": 1.4, "z": {{z}} } }] }
            """);

        Assert.All(game.FindAll<Door>(), door => Assert.Equal(neighbours, door.AdjacentDoors.Count));
    }

    [Theory]
    [InlineData("1", "1", false, 1.336f)]
    [InlineData("2", "1", false, 3.436f)]
    [InlineData("1", "1.5", false, 1f)]
    [InlineData("1", "1", true, 1f)]
    public void A_moving_gate_swings_across_the_road_unless_it_was_rescaled(
        string width, string scale, bool adapts, float reach)
    {
        using var game = Launch($$"""
            { "splineData": { "splineMeshWidth": { "x": {{width}} } },
              "baseDoorProfiles": [{ "worldPosition": { "x": 0.5, "z": 30 }, "isMovingDoor": true, "duration": 1,
                "autoAdaptScale": {{JsonValue.Create(adapts)}}, "scale": { "x": {{scale}}, "y": 1, "z": 1 } }] }
            """);
        var gate = game.Find<Door>().Object;

        var places = Enumerable.Range(0, 150).Select(_ =>
        {
            game.Step();
            return gate.LocalPosition.X;
        }).ToList();

        Assert.Equal(new Vector3(0, 0, 30), gate.Parent!.Position, (a, b) => Vector3.Distance(a, b) < 0.001f);
        Assert.Equal(-reach, places.Min(), 0.01f);
        Assert.Equal(reach, places.Max(), 0.01f);
    }

    [Fact]
    public void The_enemies_of_the_platforms_come_first_and_are_made_again_in_the_chosen_skin()
    {
        using var game = Launch("""{ "baseEnemyProfile": [{ "worldPosition": { "z": 20 } }] }""");
        var (all, guards) = (game.Find<SceneLoader>().AllEnemies, game.Find<LevelEndBonusWithMultipliers>().Enemies);

        Assert.Equal(guards, all[..^1]);
        Assert.Same(RoadModels.RoundedEnd, game.Find<SceneLoader>().FirstSplineMesh.Channels[1].Meshes[0]);
        Assert.All(guards, guard => Assert.StartsWith("NewlySpawned ", guard!.Object.Name));
        Assert.Equal(all.Count, game.FindAll<Enemy>().Count);
    }

    [Fact]
    public void A_level_that_ends_in_a_target_pays_nothing_and_has_a_flat_end()
    {
        using var game = Launch("""
            { "baseChallengePathEndProfile": { "existInScene": true },
              "baseEnemyProfile": [{ "worldPosition": { "z": 20 } }] }
            """);
        var builder = game.Find<SceneLoader>();

        Assert.Single(builder.AllEnemies);
        Assert.Empty(game.FindAll<CoinCarrier>());
        Assert.Same(RoadModels.FlatEnd, builder.FirstSplineMesh.Channels[1].Meshes[0]);
        Assert.Null(game.TextOf("CoinCounter"));
    }

    [Fact]
    public void What_cannot_be_built_is_left_out_and_an_unknown_skin_is_the_original()
    {
        using var game = Launch(
            """
            { "baseDoorProfiles": [{ "worldPosition": { "z": 20 }, "doorBonus": 9 }],
              "baseEnemyProfile": [{ "worldPosition": { "z": 30 }, "enemySize": 9 }, { "worldPosition": { "z": 40 } }],
              "baseCollectablesProfile": { "existInScene": true, "types": [0, 1, 1],
                "worldPosition": [{ "z": 50 }, { "z": 60 }, { "z": 70 }, { "z": 80 }], "eulerAngles": [{}, {}] } }
            """,
            new GameSetup { Stored = { ["selectedByShop"] = 99 } });

        Assert.Empty(game.FindAll<Door>());
        Assert.Equal(40f, Assert.Single(game.Find<SceneLoader>().Object.Find("Enemy Parent")!.Children).Position.Z);
        Assert.Equal(60f, Assert.Single(game.FindAll<Collectable>()).Object.Position.Z);
    }

    [Fact]
    public void A_broken_text_is_logged_and_its_level_is_skipped()
    {
        using var game = TestGame.Launch(setup: new GameSetup
        {
            Machine = host => host.Resources.Add("Levels/Level_001", () => "{ \"splineData\": "),
        });

        Assert.Contains(game.Host.Console, line => line.Level == LogLevel.Error && line.Text.Contains("Level_001"));
        Assert.Contains(game.Host.Console, line => line.Text == "The data name we're loading is Level_002");
        Assert.False(game.Run(() => SceneLoader.ContainsLevel("001/../Level_002")));
    }

    /// <summary>
    /// The road forks at 30 into a branch that bends out to the right (or to the left) and is back at 70. Its gates add
    /// 20 and 10 arrows, and those of the road beside it 2 and 1. A left-hand fork is also laid on a road 20 to the
    /// right of the world's middle, so that the side of its branch is judged from the road and not from the world.
    /// </summary>
    [Theory]
    [InlineData(1, 1f, false, 11)]
    [InlineData(1, -1f, false, 3)]
    [InlineData(1, 1f, true, 2)]
    [InlineData(-1, -1f, false, 11)]
    [InlineData(-1, 1f, false, 3)]
    [InlineData(-1, 1f, true, 21)]
    [InlineData(-1, -1f, true, 11)]
    public void The_swarm_takes_the_branch_it_is_steered_to_unless_a_zone_forces_it_left(
        int fork, float side, bool forced, int arrows)
    {
        var across = fork < 0 ? 20f : 0f;
        using var game = Launch(Forked(forced, fork, across));
        game.StartRun(side);

        game.AdvanceUntil(() => game.SwarmPosition.Z > 80f);

        Assert.Equal(arrows, game.Arrows);
        Assert.InRange(game.SwarmPosition.X, across + side - 0.2f, across + side + 0.2f);
        var course = game.Find<SceneLoader>().Course!;
        Assert.Equal(0f, course.DistanceTo(new Vector3(across + 6f * fork, 0f, 50f)), 0.01f);
    }

    [Theory]
    [InlineData(1, PlayStyle.Well, false, 21)]
    [InlineData(1, PlayStyle.Badly, false, 2)]
    [InlineData(1, PlayStyle.Well, true, 3)]
    [InlineData(-1, PlayStyle.Well, false, 21)]
    [InlineData(-1, PlayStyle.Badly, false, 2)]
    [InlineData(-1, PlayStyle.Badly, true, 11)]
    public void The_autopilot_takes_the_better_branch_or_the_worse_where_it_has_the_choice(
        int fork, PlayStyle style, bool forced, int arrows)
    {
        using var game = Launch(Forked(forced, fork));

        Assert.Equal(arrows, new Autopilot(game, style).Play().Arrows);
    }

    [Fact]
    public void The_kerbs_open_where_the_branch_leaves_and_joins_the_road_and_stand_everywhere_else()
    {
        using var game = Launch(Forked(forced: false));
        var course = game.Find<SceneLoader>().Course!;
        var (road, branch) = (course.Road, course.Forks[0].Mesh);
        var (roadKerbs, branchKerbs) = game.Run(() => (Raised(road), Raised(branch)));

        Assert.Empty(game.Run(() => MouthFaults(course).Concat(HandOverFaults(course)).ToList()));

        // Beside the branch, and on the far side of the road, the road keeps both of its kerbs.
        Assert.Contains(roadKerbs, point => point is { X: > 2f, Z: > 45f and < 55f });
        Assert.Contains(roadKerbs, point => point is { X: < -2f, Z: > 28f and < 32f });
        Assert.Contains(branchKerbs, point => point is { X: > 8f, Z: > 45f and < 55f });
    }

    [Theory]
    [InlineData("Level_008")]
    [InlineData("Level_010")]
    [InlineData("Level_017_G")]
    public void Every_shipped_fork_opens_in_one_clean_surface(string name)
    {
        using var game = ShippedLevel.Launch(name);
        var course = game.Find<SceneLoader>().Course!;

        Assert.NotEmpty(course.Forks);
        var faults = game.Run(() => MouthFaults(course).Concat(HandOverFaults(course)).ToList());
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    [Fact]
    public void The_road_and_its_branch_are_drawn_in_the_colours_of_the_environment_shown()
    {
        using var game = Launch(
            Forked(forced: false),
            new GameSetup { Stored = { [PlayerPrefsConstants.ForcedGameEnvironment] = (int)GameEnvironmentType.Space } });
        var swaps = game.Find<Surroundings>().RoadColors;
        Assert.Contains(swaps, swap => swap.Key != swap.Value);
        var course = game.Find<SceneLoader>().Course!;

        foreach (var road in course.Roads)
        {
            var colors = road.Mesh!.Vertices.ToArray().Select(vertex => vertex.Color).ToHashSet();
            Assert.DoesNotContain(colors, color => swaps.TryGetValue(color, out var painted) && painted != color);
            Assert.Contains(colors, color => swaps.Values.Contains(color));
        }
    }

    /// <summary>
    /// Where the surface of a road sinks under the other's, which leaves the two in jagged patches; where any face
    /// of a kerb stands over the other's surface, across its lane; and where a road's centre line lies on the other's
    /// lane, slanted across it.
    /// </summary>
    private static List<string> MouthFaults(LevelCourse course)
    {
        List<string> faults = [];
        foreach (var mesh in course.Roads)
        {
            var (spline, others) = (mesh.Object.Require<Spline>(), course.Roads.Where(other => other != mesh).ToList());
            var indices = mesh.Mesh!.Indices.ToArray();
            var vertices = mesh.Mesh.Vertices.ToArray();
            var world = vertices.Select(vertex => Vector3.Transform(vertex.Position, mesh.Object.WorldMatrix))
                .ToArray();
            var markings = RoadModels.Markings.Keys.Select(color => mesh.ColorSwaps.GetValueOrDefault(color, color))
                .ToHashSet();
            var offsets = world.Select(point =>
            {
                var on = spline.Project(point);
                return (Across: Vector3.Dot(point - on.Position, on.Right), Up: Vector3.Dot(point - on.Position, on.Up));
            }).ToArray();
            for (var i = 0; i < indices.Length; i += 3)
            {
                int[] corners = [indices[i], indices[i + 1], indices[i + 2]];
                var middle = corners.Aggregate(Vector3.Zero, (sum, corner) => sum + world[corner]) / 3f;
                var isLane = corners.All(corner =>
                    MathF.Abs(offsets[corner].Across) < LevelCourse.HalfWidthOfRoad - LevelCourse.Verge / 2f);
                if (isLane && corners.Any(corner => offsets[corner].Up is < -0.001f and > -LevelCourse.KerbWidth)
                    && others.Exists(other => IsOnSurface(other, middle)))
                    faults.Add($"{mesh.Object.Name}: the surface sinks under another's at {middle}");

                // Sampled inside the face, where a kerb that twists stands up between its corners. Where a branch
                // meets the road their kerbs cross, and one hands over to the other where the two lie on each other:
                // a kerb reaching into the lane is a jag.
                var raised = corners.Where(corner => offsets[corner].Up > 0.01f).Select(corner => world[corner]);
                if (!isLane && raised.Select(corner => (corner + middle) / 2f).Any(point =>
                    others.Exists(other => IsOnSurface(other, point, LevelCourse.KerbWidth / 2f))))
                    faults.Add($"{mesh.Object.Name}: a kerb stands over another road at {middle}");

                if (isLane && corners.All(corner => markings.Contains(vertices[corner].Color))
                    && corners.Select(corner => world[corner]).Append(middle)
                        .Any(point => others.Exists(other => IsOnSurface(other, point))))
                    faults.Add($"{mesh.Object.Name}: a marking lies on another road's lane at {middle}");
            }
        }

        return faults;
    }

    /// <summary>
    /// Where a kerb dips or breaks as the road's hands over to the branch's, or back: along the middle of every kerb
    /// near a fork's mouths, wherever it does not lie inside the other road's kerb, one of the two stands whole.
    /// </summary>
    private static List<string> HandOverFaults(LevelCourse course)
    {
        const float Near = 4f;
        const float Middle = LevelCourse.HalfWidthOfRoad + LevelCourse.KerbWidth / 2f;
        List<string> faults = [];
        var road = course.Road.Object.Require<Spline>();
        foreach (var fork in course.Forks)
        {
            var (leaves, joins) = (road.Path.DistanceAt(fork.LeavesAt), road.Path.DistanceAt(fork.JoinsAt));
            var length = fork.Branch.Path.Length;
            (SplineMesh Mesh, SplineMesh Other, double From, double To)[] stretches =
            [
                (course.Road, fork.Mesh, leaves - Near, leaves + Near),
                (course.Road, fork.Mesh, joins - Near, joins + Near),
                (fork.Mesh, course.Road, 0, Near), (fork.Mesh, course.Road, length - Near, length),
            ];
            Vector3[][] surfaces = [Triangles(course.Road), Triangles(fork.Mesh)];
            foreach (var (mesh, other, from, to) in stretches)
            {
                var (path, width) = (mesh.Object.Require<Spline>().Path, mesh.Channels[0].MinScale.X);
                for (var distance = from; distance <= to; distance += 0.1)
                {
                    var on = path.Evaluate(path.PercentAt(distance));
                    foreach (var side in (float[])[-1f, 1f])
                    {
                        var point = on.Position + on.Right * side * Middle * width * on.Size;
                        var beside = other.Object.Require<Spline>().Project(point);
                        var isInside = beside.Percent is > 0 and < 1 && MathF.Abs(Vector3.Dot(point - beside.Position,
                            beside.Right)) < (Middle - 0.01f) * other.Channels[0].MinScale.X * beside.Size;
                        var top = surfaces.Max(triangles => HeightAt(triangles, point)) - point.Y;
                        if (!isInside && top < RoadModels.KerbHeight * 0.9f)
                            faults.Add($"{mesh.Object.Name}: the kerb stands {top:0.000} high at {point}");
                    }
                }
            }
        }

        return faults;
    }

    private static Vector3[] Triangles(SplineMesh mesh)
    {
        var vertices = mesh.Mesh!.Vertices.ToArray();
        return [.. mesh.Mesh.Indices.ToArray()
            .Select(index => Vector3.Transform(vertices[index].Position, mesh.Object.WorldMatrix))];
    }

    /// <summary>The highest of the triangles that lie over or under a point, seen from above.</summary>
    private static float HeightAt(Vector3[] triangles, Vector3 point)
    {
        var highest = float.NegativeInfinity;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (triangles[i], triangles[i + 1], triangles[i + 2]);
            var area = ((b.X - a.X) * (c.Z - a.Z)) - ((c.X - a.X) * (b.Z - a.Z));
            if (MathF.Abs(area) < 1e-9f)
                continue;
            var u = (((point.X - a.X) * (c.Z - a.Z)) - ((c.X - a.X) * (point.Z - a.Z))) / area;
            var v = (((b.X - a.X) * (point.Z - a.Z)) - ((point.X - a.X) * (b.Z - a.Z))) / area;
            if (u >= 0 && v >= 0 && u + v <= 1)
                highest = MathF.Max(highest, a.Y + (u * (b.Y - a.Y)) + (v * (c.Y - a.Y)));
        }

        return highest;
    }

    private static Vector3[] Raised(SplineMesh mesh) =>
    [
        .. mesh.Mesh!.Vertices.ToArray().Select(vertex => Vector3.Transform(vertex.Position, mesh.Object.WorldMatrix))
            .Where(point => point.Y > 0.01f),
    ];

    /// <param name="margin">How far inside its edge.</param>
    /// <param name="edge">Where the road ends to each side: the edge of its surface, or the outside of its kerbs.</param>
    private static bool IsOnSurface(
        SplineMesh road, Vector3 point, float margin = 0.01f, float edge = LevelCourse.HalfWidthOfRoad)
    {
        var on = road.Object.Require<Spline>().Project(point);
        return on.Percent is > 0.001 and < 0.999
            && MathF.Abs(Vector3.Dot(point - on.Position, on.Right)) < edge - margin;
    }

    /// <param name="fork">1 for a branch to the right of the road, -1 for one to the left.</param>
    /// <param name="across">How far to the right of the world's middle the whole level lies.</param>
    private static string Forked(bool forced, int fork = 1, float across = 0f)
    {
        string X(float x) => JsonValue.Create(across + fork * x).ToJsonString();
        var zone = forced
            ? $$"""{ "worldPosition": { "x": {{X(0f)}}, "z": 29 }, "size": { "x": 5, "y": 4, "z": 4 } }"""
            : "";
        return $$"""
            { "splineData": { "followerStartPosition": 0.05, "splinePoints": [
                { "position": { "x": {{X(0f)}} } }, { "position": { "x": {{X(0f)}}, "z": 30 } },
                { "position": { "x": {{X(0f)}}, "z": 70 } }, { "position": { "x": {{X(0f)}}, "z": 100 } }] },
              "baseForkProfiles": [{ "type": 2, "splinePoints": [
                { "position": { "x": {{X(0f)}}, "z": 30 }, "tangent2": { "x": {{X(0f)}}, "z": 36 } },
                { "position": { "x": {{X(6f)}}, "z": 42 }, "tangent": { "x": {{X(6f)}}, "z": 36 },
                  "tangent2": { "x": {{X(6f)}}, "z": 48 } },
                { "position": { "x": {{X(6f)}}, "z": 58 }, "tangent": { "x": {{X(6f)}}, "z": 52 },
                  "tangent2": { "x": {{X(6f)}}, "z": 64 } },
                { "position": { "x": {{X(0f)}}, "z": 70 }, "tangent": { "x": {{X(0f)}}, "z": 64 } }] }],
              "basePathAnalyzerProfiles": [{{zone}}],
              "baseDoorProfiles": [
                { "worldPosition": { "x": {{X(4.95f)}}, "z": 50 }, "bonusAmount": 20 },
                { "worldPosition": { "x": {{X(7.05f)}}, "z": 50 }, "bonusAmount": 10 },
                { "worldPosition": { "x": {{X(-1.05f)}}, "z": 50 }, "bonusAmount": 2 },
                { "worldPosition": { "x": {{X(1.05f)}}, "z": 50 }, "bonusAmount": 1 }] }
            """;
    }

    private static TestGame Launch(string keys, GameSetup? setup = null)
    {
        var level = JsonNode.Parse(Plain)!;
        LayOver(level, JsonNode.Parse(keys)!);
        return TestGame.Launch(setup: (setup ?? new GameSetup()) with
        {
            Machine = host => host.Resources.Add("Levels/Level_001", () => level.ToJsonString()),
        });
    }

    private static void LayOver(JsonNode under, JsonNode over)
    {
        foreach (var (key, value) in over.AsObject())
        {
            if (under[key] is JsonObject record)
                LayOver(record, value!);
            else
                under[key] = value!.DeepClone();
        }
    }
}

using Skyvolley.Game.Run;
using Skyvolley.Game.Scenes;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public sealed class SceneryTests
{
    private const int Environments = (int)GameEnvironmentType.Christmas + 1;

    [Fact]
    public void No_scenery_stands_on_any_shipped_road()
    {
        foreach (var (index, name) in LevelText.Names(ResourceLibrary.Shipped().Names).Index())
        {
            using var game = TestGame.Launch(setup: new GameSetup
            {
                Stored = { [PlayerPrefsConstants.ForcedGameEnvironment] = index % Environments },
                Machine = host =>
                {
                    var text = host.Resources.Load<string>(LevelText.Folder + name)!;
                    host.Resources.Add($"{LevelText.Folder}{LevelText.RegularPrefix}001", () => text);
                },
            });
            game.Run(() => AssertClear(name, World.Require<SceneLoader>().Course!));
        }
    }

    private static void AssertClear(string level, LevelCourse course)
    {
        var scenery = World.Require<Surroundings>().BuildScenery(course);
        var props = scenery.Find(SceneryLayout.Pieces)!.Children;
        var road = Enumerable.Range(0, (int)course.Length).Select(i => course.At(i).Position).ToArray();

        Assert.NotEmpty(props);
        foreach (var prop in props)
        {
            var mesh = prop.Require<MeshRenderer>().Mesh!;
            var box = mesh.Bounds.Transformed(prop.WorldMatrix);
            var lane = new Vector3(course.HalfWidth, 1000f, course.HalfWidth);
            foreach (var centre in road.Where(at => box.Intersects(Bounds.Around(at, lane))))
            {
                var nearest = mesh.Vertices.ToArray()
                    .Min(vertex => ((prop.ToWorld(vertex.Position) - centre) with { Y = 0f }).Length());
                Assert.True(nearest > course.HalfWidth, $"{level}: scenery at {prop.Position} reaches the road");
            }
        }
    }
}

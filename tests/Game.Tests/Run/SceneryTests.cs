using Skyvolley.Game.Run;

namespace Skyvolley.Game.Tests;

public sealed class SceneryTests
{
    [Fact]
    public void No_scenery_stands_on_any_shipped_road()
    {
        foreach (var name in LevelText.Names(ResourceLibrary.Shipped().Names))
        {
            using var game = TestGame.Launch(setup: new GameSetup
            {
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
        var props = scenery.Children.Where(child => child.Name == "Prop").ToList();

        Assert.NotEmpty(props);
        foreach (var prop in props)
        {
            var nearest = prop.Require<MeshRenderer>().Mesh!.Vertices.ToArray()
                .Select(vertex => prop.ToWorld(vertex.Position)).Distinct().Min(course.DistanceTo);
            Assert.True(nearest > course.HalfWidth, $"{level}: scenery at {prop.Position} reaches the road");
        }
    }
}

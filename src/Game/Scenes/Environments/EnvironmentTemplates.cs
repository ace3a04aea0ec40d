using Skyvolley.Game.Art;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>The environments, in the order of <see cref="GameEnvironmentType"/>.</summary>
public static class EnvironmentTemplates
{
    public static GameEnvironmentsData All { get; } =
        new([.. Enum.GetValues<GameEnvironmentType>().Where(type => type != GameEnvironmentType.Undefined).Select(Of)]);

    private static Template Of(GameEnvironmentType type)
    {
        // Modelled when it is first shown, so that a launch pays for one environment only.
        var landscape = new Lazy<Landscape>(() => Landscapes.Draw(type));
        return new($"{type}", () => new SceneObject("") { Tag = Tags.Environment }.With(
            new GameEnvironment { GameEnvironmentType = type },
            new Surroundings
            {
                Atmosphere = landscape.Value.Atmosphere,
                RoadColors = landscape.Value.Road.Swaps(),
                BuildScenery = course => new SceneryBuilder(landscape.Value, course).Build(),
            }));
    }
}

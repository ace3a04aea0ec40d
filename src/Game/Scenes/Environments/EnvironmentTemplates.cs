/*
 * Turns each environment type except Undefined into a template whose object carries the type and
 * its Surroundings: atmosphere, colours and a function that lays scenery along a given course.
 */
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
        // The landscape is made when the template is first built, not when the list is, and later
        // builds and scenery calls reuse it.
        var landscape = new Lazy<Landscape>(() => Landscape.Of(type));
        return new($"{type}", () => new SceneObject("") { Tag = Tags.Environment }.With(
            new GameEnvironment { GameEnvironmentType = type },
            new Surroundings
            {
                Atmosphere = landscape.Value.Atmosphere,
                RoadColors = landscape.Value.Road.Swaps(),
                PlatformColor = fraction => LevelEndModels.PlatformColor(PlatformPalettes.Of(type), fraction),
                BuildScenery = course => new SceneryLayout(landscape.Value, course).Build(),
            }));
    }
}

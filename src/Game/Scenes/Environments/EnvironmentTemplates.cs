using Skyvolley.Game.Art;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Scenes;

/// <summary>The environments, in the order of <see cref="GameEnvironmentType"/>.</summary>
public static class EnvironmentTemplates
{
    private const float GroundDepth = 2.5f;
    private const float GroundMargin = 150f;

    public static GameEnvironmentsData All { get; } = new(
    [
        .. Enum.GetValues<GameEnvironmentType>().Where(type => type != GameEnvironmentType.Undefined)
            .Select(type => Of(type, new Atmosphere(), RoadPalette.Standard, Lawn)),
    ]);

    private static Template Of(
        GameEnvironmentType type, Atmosphere atmosphere, RoadPalette road, Func<LevelCourse, SceneObject> scenery) =>
        new($"{type}", () => new SceneObject("") { Tag = Tags.Environment }.With(
            new GameEnvironment { GameEnvironmentType = type },
            new Surroundings { Atmosphere = atmosphere, RoadColors = road.Swaps(), BuildScenery = scenery }));

    private static SceneObject Lawn(LevelCourse course)
    {
        var centre = course.Bounds.Centre with { Y = course.Bounds.Min.Y - GroundDepth };
        var radius = course.Bounds.Size.Length() / 2f + GroundMargin;
        return new SceneObject("Lawn").With(
            new MeshRenderer(MeshBuilder.Make(mesh => mesh.Disc(Color.Hex(0x6FCB5A), centre, radius))));
    }
}

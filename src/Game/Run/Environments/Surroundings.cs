namespace Skyvolley.Game.Run;

/// <summary>
/// Fits its environment to each level that is built while the environment is shown: the sky, the colours of the road,
/// and scenery along the course.
/// </summary>
public sealed class Surroundings : Component
{
    private SceneObject? scenery;

    public required Atmosphere Atmosphere { get; init; }

    /// <summary>See <see cref="SplineMesh.ColorSwaps"/>.</summary>
    public required IReadOnlyDictionary<Color, Color> RoadColors { get; init; }

    /// <summary>Makes the dormant ground and scenery for a course, placed in the world.</summary>
    public required Func<LevelCourse, SceneObject> BuildScenery { get; init; }

    protected override void OnEnable()
    {
        App.Stage.Atmosphere = Atmosphere;
        SceneLoader.OnLevelBuilt += FitTo;
        if (World.Find<SceneLoader>()?.Course is { } standing)
            FitTo(standing);
    }

    protected override void OnDisable() => SceneLoader.OnLevelBuilt -= FitTo;

    private void FitTo(LevelCourse course)
    {
        // The debug menu may have tried another sky on the last level.
        App.Stage.Atmosphere = Atmosphere;
        foreach (var road in course.Roads)
        {
            road.ColorSwaps = RoadColors;
            road.Rebuild();
        }

        scenery?.Destroy();
        scenery = Object.Add(BuildScenery(course));
    }
}

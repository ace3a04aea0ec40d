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

    /// <summary>The paint of each multiplier platform, by its place in the row from 0 to 1.</summary>
    public Func<float, Color>? PlatformColor { get; init; }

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
            // A level built while this environment is shown was bent in its colours.
            if (road.ColorSwaps == RoadColors)
                continue;

            road.ColorSwaps = RoadColors;
            road.Rebuild();
        }

        PaintPlatforms();
        scenery?.Destroy();
        scenery = Object.Add(BuildScenery(course));
    }

    private void PaintPlatforms()
    {
        var platforms = World.Find<LevelEndBonusWithMultipliers>()?.Platforms ?? [];
        if (PlatformColor is null || platforms.Count == 0)
            return;

        foreach (var (i, platform) in platforms.Index())
        {
            var renderer = platform.Object.Require<MeshRenderer>();
            renderer.Material = renderer.Material with { Color = PlatformColor(i / Math.Max(1f, platforms.Count - 1f)) };
        }
    }
}

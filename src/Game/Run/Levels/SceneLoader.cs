using Skyvolley.Game.Meta;

namespace Skyvolley.Game.Run;

/// <summary>
/// Builds one level into the level scene, which already holds the road, the swarm and the finish line. An element that
/// the catalogue has no template for is left out.
/// </summary>
public sealed class SceneLoader : Component
{
    private const int EndCapChannel = 1;

    private static readonly AppLocal<Action<LevelCourse>?> Built = new();

    /// <summary>Raised as the last step of building any level, regular or challenge.</summary>
    public static event Action<LevelCourse>? OnLevelBuilt
    {
        add => Built.Value += value;
        remove => Built.Value -= value;
    }

    public required Spline FirstSplineComputer { get; init; }

    public required SplineMesh FirstSplineMesh { get; init; }

    /// <summary>The follower that carries the swarm.</summary>
    public required SplineFollower SplineFollower { get; init; }

    public required SceneObject FinishLine { get; init; }

    public required LevelEditorConfig Config { get; init; }

    /// <summary>The enemies of the level end, then those of the road.</summary>
    public List<Enemy> AllEnemies { get; } = [];

    /// <summary>Null until a level is built.</summary>
    public SceneData? SceneData { get; private set; }

    /// <summary>Null until a level is built.</summary>
    public LevelCourse? Course { get; private set; }

    private bool IsChallenge => SceneData?.IsEndLevelOfType(EndLevelType.Challenge) ?? false;

    /// <summary>Whether a regular level, such as 005_H, is shipped and can be read.</summary>
    public static bool ContainsLevel(string level) => LevelText.Load(LevelText.RegularPrefix + level) is not null;

    /// <returns>False, with nothing built, when that level is not shipped or cannot be read.</returns>
    public bool LoadLevel(string levelName)
    {
        var level = LevelText.Load(levelName);
        if (level is null)
            Log.Error($"There is no level {levelName} to load");
        else
            Log.Info($"The data name we're loading is {levelName}");
        return Populate(level);
    }

    /// <summary>Builds a level from its text, for the level editor's play test.</summary>
    public bool LoadLevelEditorTest(string levelJson) => Populate(LevelText.ParseOrLog(levelJson, "under test"));

    /// <summary>
    /// A skin without a template of that size falls back on the original. In a challenge it pays nothing.
    /// </summary>
    public Enemy? InstantiateSkinnedEnemy(
        EnemyCategory category, EndEnemySize size, Vector3 position, Quaternion rotation, SceneObject? parent)
    {
        var template = AccessEnemies.Instance?.GetEnemyByCategory(category, size)
            ?? AccessEnemies.Instance?.GetEnemyByCategory(EnemyCategory.Original, size);
        var enemy = template?.Instantiate(position, rotation, parent);
        if (IsChallenge)
            enemy?.Get<CoinCarrier>()?.Destroy();
        return enemy?.Get<Enemy>();
    }

    /// <summary>Shows at the road's next rebuild.</summary>
    public void SetPathEnd(SplineMesh? mesh, EndCapType type)
    {
        if (mesh is not { Channels.Count: > EndCapChannel } || Config.GetPathEndBytType(type) is not { } cap)
            return;

        mesh.Channels[EndCapChannel].Meshes[0] = cap;
    }

    public void SetFollowerStartPosition(double percent)
    {
        (SplineFollower.Spline, SplineFollower.StartPercent) = (FirstSplineComputer, percent);
        (SplineFollower.Mode, SplineFollower.Speed, SplineFollower.Following) = (FollowMode.Uniform, 0f, true);
    }

    public static void SnapFinishLine(Spline spline, SplineMesh mesh, SceneObject finishLine, float offset)
    {
        var end = spline.Evaluate(mesh.ClipTo);
        (finishLine.Position, finishLine.Rotation) = (end.Position + end.Forward * offset, end.Rotation);
    }

    public static void SnapEndPlatform(
        Spline spline, SplineMesh mesh, SceneObject container, SceneObject platform, Vector3 offset, Vector3 degrees)
    {
        var end = spline.Evaluate(mesh.ClipTo);
        (container.Position, container.Rotation) = (end.Position, end.Rotation);
        (platform.LocalPosition, platform.LocalRotation) = (offset, Placement.Euler(degrees));
    }

    private bool Populate(SceneData? level)
    {
        SceneData = level;
        if (level is null)
            return false;

        RoadShaper.Shape(FirstSplineComputer, FirstSplineMesh, level);
        SetPathEnd(FirstSplineMesh, IsChallenge ? EndCapType.Flat : EndCapType.Rounded);

        var inhabitants = new InhabitantPlacer(this, level);
        if (PlaceLevelEnd()?.Get<LevelEndBonusWithMultipliers>() is { } phase)
            inhabitants.Reskin(phase.AllEnemies);
        new GatePlacer(this, level).PlaceAll();
        inhabitants.PlaceAll();
        var forks = new ForkPlacer(this, level).PlaceAll();

        Bend(forks);

        SetFollowerStartPosition(level.SplineData.FollowerStartPosition);
        SnapFinishLine(FirstSplineComputer, FirstSplineMesh, FinishLine, Config.FinishLineOffset);
        Course = new LevelCourse(FirstSplineComputer, FirstSplineMesh, forks);
        Built.Value.Raise(Course);
        return true;
    }

    /// <summary>
    /// Bends each road once, with its course, its end, the openings for the others and the colours of the environment
    /// that is shown.
    /// </summary>
    private void Bend(List<CourseFork> forks)
    {
        var colors = World.Find<Surroundings>()?.RoadColors;
        foreach (var road in forks.Select(fork => fork.Mesh).Prepend(FirstSplineMesh))
        {
            road.ColorSwaps = colors ?? road.ColorSwaps;
            road.Rebuild();
        }
    }

    private SceneObject? PlaceLevelEnd()
    {
        if (IsChallenge && MainMenuHider.Instance is { } menu)
        {
            menu.HideCoinCounter();
            menu.HideChallengesButton();
            menu.HideShopButton();
        }

        var container = Object.Add(new SceneObject("EndOfLevel"));
        if (Config.GetLevelEndByType(IsChallenge ? EndLevelType.Challenge : EndLevelType.Platforms) is not { } entry)
            return null;

        // Placed while dormant, so that its components first see the world from where they will stand.
        var end = entry.Prefab.Build();
        SnapEndPlatform(
            FirstSplineComputer, FirstSplineMesh, container, end, entry.PlacementOffset, entry.RotationOffset);
        return container.Add(end);
    }
}

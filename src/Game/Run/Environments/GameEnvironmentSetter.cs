using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Run.GameEnvironmentType;

namespace Skyvolley.Game.Run;

/// <summary>
/// Shows the environment for each level before it is built. Each is created once, then switched on and off.
/// </summary>
public sealed class GameEnvironmentSetter : Component
{
    private readonly Dictionary<GameEnvironmentType, SceneObject> existing = [];
    private GameEnvironmentsConfig config = null!;
    private int currentLevel;

    public event Action<GameEnvironmentType>? OnUpdated;

    public required LevelLoader LevelLoader { get; init; }

    public required ChallengeLevelLoader ChallengeLevelLoader { get; init; }

    public required GameEnvironmentsData Data { get; init; }

    public GameEnvironmentType Current { get; private set; } = Undefined;

    /// <summary>Shows the regular level's environment: the forced one, or else the cycle's.</summary>
    public void RefreshEnvironment()
    {
        // What is stored overrides the seasonal event both ways.
        var season = RemoteConfigAPI.SPECIAL_EVENT;
        var seasonal = season.IsActive ? season.ForcedEnvironment : (int)Undefined;
        var forced = (GameEnvironmentType)Settings.GetInt(PlayerPrefsConstants.ForcedGameEnvironment, seasonal);
        if (Data.Get(forced) is not null)
        {
            ShowEnvironment(forced);
            return;
        }

        var turn = Math.Max(currentLevel - 1, 0) / config.ChangeEvery;
        var cycled = config.GameEnvironments[turn % config.GameEnvironments.Length];
        if (cycled != Current || !existing.GetValueOrDefault(cycled).IsAlive())
            ShowEnvironment(cycled);
    }

    /// <summary>A type without a template changes nothing.</summary>
    public void ShowEnvironment(GameEnvironmentType type)
    {
        if (Data.Get(type) is not { } template)
            return;

        existing.GetValueOrDefault(Current).IfAlive()?.SetActive(false);
        if (existing.GetValueOrDefault(type).IfAlive() is { } instance)
            instance.SetActive(true);
        else
            existing[type] = template.Instantiate(Object);

        Current = type;
        OnUpdated.Raise(type);
    }

    /// <summary>Shows the environment of a challenge, whatever is forced.</summary>
    public void ShowChallengeEnvironment(ChallengeLevelConfig level) => ShowEnvironment(level.ChallengeType switch
    {
        ChallengeType.MinArrow => Dock,
        ChallengeType.KillEnemies => Bowling,
        ChallengeType.MovingDoors => Factory,
        ChallengeType.OneArrow => Treasure,
        ChallengeType.Math => Chess,
        _ => Forest,
    });

    protected override void OnStart()
    {
        config = RemoteConfigAPI.GameEnvironments;
        ChallengeLevelLoader.OnLevelLoading += ShowChallengeEnvironment;
        LevelLoader.OnLevelLoading += level =>
        {
            currentLevel = level;
            RefreshEnvironment();
        };
    }
}

/*
 * Supplies tuning records to the game. The usual path is that RemoteRecord.Read gives a record or
 * null, NoneNegative may turn down one with a negative amount, and a built-in record steps in. The
 * level progression asks the debug choice and the kind of build first. The camera settings are
 * built from the first level asked for, with LoopedLevel mapping levels past 20 back into the
 * loop.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;

namespace Skyvolley.Game.Services;

// The values that are JSON records. Those kept in a field are read once for the launch, the others at every call.
public static partial class RemoteConfigAPI
{
    private const int LastLevelBeforeLoop = 20;
    private const int DefaultRestartLevel = 4;
    private const float LeastDistanceOnWideLevels = 3f;

    /// <summary>
    /// Has no factory because the settings depend on a level; ArrowFollowerCameraSettings fills it
    /// on its first call.
    /// </summary>
    private static readonly AppLocal<FollowerCameraSettings?> _followerCameraSettings = new();

    /// <summary>
    /// The pattern also rejects a record whose cost list is null or empty, and it runs before
    /// NoneNegative spreads that list.
    /// </summary>
    private static readonly AppLocal<IdleIncrementConfig> _idleIncrementConfig = new(() =>
        RemoteRecord.Read<IdleIncrementConfig>("IdleIncrementConfig_v2") is { Costs.Length: > 0 } remote
        && NoneNegative("IdleIncrementConfig_v2", [.. remote.Costs, remote.Income.Giant, remote.Income.Regular,
            remote.Income.Minion, remote.Income.Horde])
            ? remote
            : IdleIncrementConfig.BuiltIn());

    private static readonly AppLocal<EnemyHPConfig> _enemyHpConfig =
        new(() => RemoteRecord.Read<EnemyHPConfig>("EnemyHP") is { } remote
            && NoneNegative("EnemyHP", [remote.Giant, remote.Regular, remote.Minion, remote.Horde, remote.Cannon])
                ? remote
                : EnemyHPConfig.BuiltIn());

    private static readonly AppLocal<EnemyCoinConfig> _enemyCoinConfig =
        new(() => RemoteRecord.Read<EnemyCoinConfig>("EnemyCoin") is { } remote
            && NoneNegative("EnemyCoin", [remote.Giant, remote.Regular, remote.Minion, remote.Horde])
                ? remote
                : EnemyCoinConfig.BuiltIn());

    private static readonly AppLocal<LevelProgressionConfig> _levelProgressionConfig =
        new(() => RemoteRecord.Read<LevelProgressionConfig>("Levels") ?? LevelProgressionConfig.BuiltIn());

    /// <summary>
    /// Fallbacks for properties that read their remote record at every call, which saves building
    /// the built-in one each time.
    /// </summary>
    private static readonly AppLocal<SpecialEventConfig> _defaultSpecialEventConfig = new(SpecialEventConfig.BuiltIn);
    private static readonly AppLocal<BomberConfig> _defaultBomberConfig = new(BomberConfig.BuiltIn);
    private static readonly AppLocal<CannonConfig> _defaultCannonConfig = new(CannonConfig.BuiltIn);

    public static IdleIncrementConfig IDLE_INCREMENT => _idleIncrementConfig.Value;

    public static EnemyHPConfig ENEMY_HP => _enemyHpConfig.Value;

    public static EnemyCoinConfig ENEMY_COINS => _enemyCoinConfig.Value;

    /// <summary>The list chosen in the debug menu, else the development build's, else the remote one.</summary>
    public static LevelProgressionConfig LEVEL_PROGRESSION =>
        ChosenDebugProgression()
        ?? (IsDevelopmentBuild ? LevelProgressionConfig.Development() : _levelProgressionConfig.Value);

    public static CheatProgressionsConfig CHEAT_PROGRESSIONS =>
        RemoteRecord.Read<CheatProgressionsConfig>("CheatProgressions") ?? CheatProgressionsConfig.BuiltIn();

    /// <summary>
    /// Without a remote record the fields keep their defaults: the banner is not switched off and
    /// its level is 0.
    /// </summary>
    public static BannerConfig BANNER_CONFIG => RemoteRecord.Read<BannerConfig>("BannerConfig") ?? new BannerConfig();

    public static SpecialEventConfig SPECIAL_EVENT =>
        RemoteRecord.Read<SpecialEventConfig>("SpecialEvent_Christmas") ?? _defaultSpecialEventConfig.Value;

    public static BomberConfig BOMBER_CONFIG =>
        RemoteRecord.Read<BomberConfig>("BomberConfig") ?? _defaultBomberConfig.Value;

    /// <summary>
    /// The reward is checked at every read, so a negative one logs its warning each time this is
    /// called.
    /// </summary>
    public static CannonConfig CANNON_CONFIG =>
        RemoteRecord.Read<CannonConfig>("CannonConfig") is { } remote && NoneNegative("CannonConfig", [remote.Reward])
            ? remote
            : _defaultCannonConfig.Value;

    /// <summary>
    /// While developing, the null fails the pattern, so the remote record is not even read and the
    /// built-in challenges are used.
    /// </summary>
    public static ChallengesConfig CHALLENGES_CONFIG =>
        (IsDeveloping ? null : RemoteRecord.Read<ChallengesConfig>("Challenges")) is { } remote
        && NoneNegative("Challenges", [.. remote.Levels.SelectMany(level => new[] { level.Fee, level.Reward, level.Target })])
            ? remote
            : ChallengesConfig.BuiltIn();

    public static GameEnvironmentsConfig GameEnvironments => GameEnvironmentsConfig.BuiltIn();

    /// <summary>The level of the first call decides the framing for the whole launch.</summary>
    public static FollowerCameraSettings ArrowFollowerCameraSettings(int rawLevel) =>
        _followerCameraSettings.Value ??= ReadCameraSettings(rawLevel);

    private static FollowerCameraSettings ReadCameraSettings(int rawLevel)
    {
        // The built-in framing is returned as it is; the least distance below applies only to a
        // remote record.
        if (RemoteRecord.Read<FollowerCameraSettings>("ArrowFollowerCamera") is not { } remote)
            return FollowerCameraSettings.BuiltIn();

        // Compares the level after looping: with a restart at 4, level 23 counts as 6. A remote
        // distance of 2.5 is then raised to 3, while 4 stays.
        if (LoopedLevel(rawLevel) is 6 or 7 or 12)
            remote.CameraDistance = Math.Max(remote.CameraDistance, LeastDistanceOnWideLevels);
        return remote;
    }

    private static long LoopedLevel(int rawLevel)
    {
        if (rawLevel <= LastLevelBeforeLoop)
            return rawLevel;

        // A restart level above 20 is replaced by the default, since 21 would make the divisor
        // below zero.
        var remote = Store.GetInt("RestartFromLevel", DefaultRestartLevel);
        // Held as long so that the subtraction below cannot overflow when the remote number is far
        // below zero.
        long first = remote <= LastLevelBeforeLoop ? remote : DefaultRestartLevel;
        // The loop has 21 - first levels. With first at 4 that is 17: level 21 gives 4 + 17 % 17 =
        // 4, level 37 gives 20, and level 38 starts again at 4.
        return first + (rawLevel - first) % (LastLevelBeforeLoop + 1 - first);
    }

    /// <summary>
    /// A record whose price, pay, hit points or target is negative counts as unreadable: a purchase would pay coins, a
    /// kill, a crew or a won challenge would take them, an enemy's hit would give arrows, or a challenge or an objective
    /// would be met before it starts.
    /// </summary>
    private static bool NoneNegative(string key, int[] amounts)
    {
        // Zero is allowed, and an empty list passes because All holds for it.
        if (amounts.All(amount => amount >= 0))
            return true;

        Log.Warning($"The remote value {key} is ignored: it holds a negative number.");
        return false;
    }

    /// <summary>
    /// Null means no debug choice, and LEVEL_PROGRESSION then goes on to the development or remote
    /// list.
    /// </summary>
    private static LevelProgressionConfig? ChosenDebugProgression()
    {
        if (Settings.GetInt(DebugOverrideKeys.ProgressionsEnabled) == 0)
            return null;

        var index = Settings.GetInt(DebugOverrideKeys.ProgressionIndex);
        // ElementAtOrDefault does not throw for a stored index outside the list, as when the list
        // has become shorter since the choice. When nothing is found, the normal progression
        // applies.
        return CHEAT_PROGRESSIONS.CheatProgressions.ElementAtOrDefault(index) is { } chosen
            ? new LevelProgressionConfig { Progression = chosen.Progression, LoopFrom = chosen.LoopFrom }
            : null;
    }
}

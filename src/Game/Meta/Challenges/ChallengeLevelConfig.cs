/*
 * Describes one challenge level as configured, with its type kept as text and turned into the enum
 * on each read.
 */
namespace Skyvolley.Game.Meta;

public enum ChallengeType
{
    MinArrow = 0,
    Math = 1,
    KillEnemies = 2,
    OneArrow = 3,
    MovingDoors = 4,
}

public sealed class ChallengeLevelConfig
{
    public string Type = "";

    /// <summary>The name of the level's description.</summary>
    public string Level = "";

    public int Target;

    /// <summary>The coins it takes to unlock the challenge.</summary>
    public int Fee;

    public int Reward;

    /// <summary>
    /// Case does not matter. Unknown or empty text gives MinArrow, which is how the built-in
    /// "min-arrows" gets its type.
    /// </summary>
    public ChallengeType ChallengeType => Type.ToLowerInvariant() switch
    {
        "math" => ChallengeType.Math,
        "kill-enemies" => ChallengeType.KillEnemies,
        "one-arrow" => ChallengeType.OneArrow,
        "moving-doors" => ChallengeType.MovingDoors,
        _ => ChallengeType.MinArrow,
    };
}

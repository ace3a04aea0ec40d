/*
 * Holds the settings for the whole set of challenges and can build a default set.
 */
namespace Skyvolley.Game.Meta;

public sealed class ChallengesConfig
{
    /// <summary>The level from which challenges are open; 0 or less hides them.</summary>
    public int Unlock;

    public int CooldownMinutes;

    /// <summary>In the order they are played.</summary>
    public ChallengeLevelConfig[] Levels = [];

    /// <summary>
    /// Unlock is left at 0, so this set as built keeps the challenges hidden. Its five levels match
    /// NUMBER_OF_CHALLENGES, and a level's place in the list is its number.
    /// </summary>
    public static ChallengesConfig BuiltIn() => new()
    {
        CooldownMinutes = 120,
        Levels =
        [
            Challenge("min-arrows", "Challenge_1000 Arrows_C", fee: 1000, reward: 1500, target: 1000),
            Challenge("kill-enemies", "Challenge_20 enemies V2_C", fee: 3000, reward: 4000, target: 20),
            Challenge("moving-doors", "Challenge_Moving gates V2_C", fee: 5000, reward: 7500),
            Challenge("one-arrow", "Challenge_1 Arrow_C", fee: 10000, reward: 15000),
            Challenge("math", "Challenge_Math Gate", fee: 20000, reward: 30000),
        ],
    };

    /// <summary>
    /// The target stays 0 for the types that pass none.
    /// </summary>
    private static ChallengeLevelConfig Challenge(string type, string level, int fee, int reward, int target = 0) =>
        new() { Type = type, Level = level, Target = target, Fee = fee, Reward = reward };
}

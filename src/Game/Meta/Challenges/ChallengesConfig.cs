namespace Skyvolley.Game.Meta;

public sealed class ChallengesConfig
{
    /// <summary>The level from which challenges are open; 0 or less hides them.</summary>
    public int Unlock;

    public int CooldownMinutes;

    /// <summary>In the order they are played.</summary>
    public ChallengeLevelConfig[] Levels = [];

    public static ChallengesConfig BuiltIn() => new()
    {
        CooldownMinutes = 120,
        Levels =
        [
            new() { Type = "min-arrows", Level = "Challenge_1000 Arrows_C", Target = 1000, Fee = 1000, Reward = 1500 },
            new() { Type = "kill-enemies", Level = "Challenge_20 enemies V2_C", Target = 20, Fee = 3000, Reward = 4000 },
            new() { Type = "moving-doors", Level = "Challenge_Moving gates V2_C", Fee = 5000, Reward = 7500 },
            new() { Type = "one-arrow", Level = "Challenge_1 Arrow_C", Fee = 10000, Reward = 15000 },
            new() { Type = "math", Level = "Challenge_Math Gate", Fee = 20000, Reward = 30000 },
        ],
    };
}

using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Scenes;

namespace Skyvolley.Playtest;

/// <summary>Starts any shipped level by its name, with one arrow and no upgrades.</summary>
internal static class ShippedLevels
{
    /// <summary>The regular levels, then the challenges.</summary>
    public static IReadOnlyList<string> Names { get; } =
        [.. LevelText.Names(ResourceLibrary.Shipped().Names).OrderBy(name => ChallengeOf(name) is not null)];

    /// <summary>The game with that level on screen, ready for the first touch.</summary>
    /// <param name="name">The level.</param>
    /// <param name="setup">Anything but the machine, which is set up here.</param>
    public static TestGame Launch(string name, GameSetup? setup = null)
    {
        // In the place of the first level, so that no menu of a later one opens over it.
        var challenge = ChallengeOf(name);
        var game = TestGame.Launch(setup: (setup ?? new GameSetup()) with
        {
            Machine = host =>
            {
                var text = host.Resources.Load<string>(LevelText.Folder + name)!;

                // The game would skip a broken text, and another level would be played in its name.
                LevelText.Parse(text);
                if (challenge is null)
                    host.Resources.Add($"{LevelText.Folder}{LevelText.RegularPrefix}001", () => text);
            },
        });
        return challenge is null ? game : Start(challenge, game);
    }

    public static Autopilot Pilot(TestGame game, string name, PlayStyle style, IReadOnlyList<bool?>? branches = null) =>
        new(game, style, huntsMinions: ChallengeOf(name)?.ChallengeType == ChallengeType.KillEnemies)
        {
            Branches = branches,
        };

    private static ChallengeLevelConfig? ChallengeOf(string name) =>
        Array.Find(ChallengesConfig.BuiltIn().Levels, challenge => challenge.Level == name);

    /// <summary>The run alone, without the fee, the cool-down and the screens around it.</summary>
    private static TestGame Start(ChallengeLevelConfig challenge, TestGame game)
    {
        var leaving = game.Gameplay;
        var card = ChallengeCard.All.Single(data => data.Type == challenge.ChallengeType);
        game.Run(() => World.Require<ChallengeLevelLoader>().LoadChallenge(challenge, card, Ignore, Ignore, Ignore));
        return game.WaitForLevel(leaving);

        static void Ignore() { }
    }
}

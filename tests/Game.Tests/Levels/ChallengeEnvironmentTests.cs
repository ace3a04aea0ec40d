using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Scenes;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Run.GameEnvironmentType;

namespace Skyvolley.Game.Tests;

public sealed class ChallengeEnvironmentTests
{
    [Theory]
    [InlineData("min-arrows", Dock)]
    [InlineData("kill-enemies", Bowling)]
    [InlineData("moving-doors", Factory)]
    [InlineData("one-arrow", Treasure)]
    [InlineData("Math", Chess)]
    [InlineData("sprint", Dock)]
    public void A_challenge_shows_the_environment_of_its_kind_whatever_is_forced(
        string type, GameEnvironmentType expected)
    {
        GameSetup setup = new() { Stored = { [PlayerPrefsConstants.ForcedGameEnvironment] = (int)Christmas } };
        using var game = TestGame.Launch(7, setup);
        var leaving = game.Gameplay;
        var level = ChallengesConfig.BuiltIn().Levels[0];
        var config = new ChallengeLevelConfig { Type = type, Level = level.Level, Target = level.Target };

        game.Run(() => World.Require<ChallengeLevelLoader>()
            .LoadChallenge(config, ChallengeCard.All[0], () => { }, () => { }, () => { }));
        game.WaitForLevel(leaving);

        Assert.Equal(expected, Assert.Single(game.Run(() => World.FindAll<GameEnvironment>())).GameEnvironmentType);
    }
}

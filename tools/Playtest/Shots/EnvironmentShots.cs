using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Playtest;

/// <summary>Each environment in mid-run, on a level of its own, and some over the platforms.</summary>
internal sealed class EnvironmentShots() : ShotGroup("environments")
{
    private const int FirstLevel = 3;
    private const float Distance = 52f;

    public override IEnumerable<Shot> Shots => Enum.GetValues<GameEnvironmentType>()
        .Where(environment => environment != GameEnvironmentType.Undefined)
        .Select(environment => new Shot($"{environment}", snap =>
        {
            using var game = TestGame.Launch(FirstLevel + (int)environment, new GameSetup
            {
                Remote = { ["Challenges"] = null, ["Objectives"] = new { } },
                Stored = { [PlayerPrefsConstants.ForcedGameEnvironment] = (int)environment, ["ArrowLevel"] = 12 },
            });
            var pilot = new Autopilot(game);
            pilot.PlayUntil(() => pilot.Distance > Distance);
            snap(game);
            pilot.PlayUntil(() => pilot.HasPassedFinishLine);
            game.Advance(1.2);
            if ((int)environment % 7 == 0)
                snap(game, "platforms");
        }));
}

using Skyvolley.Game.Run;

namespace Skyvolley.Playtest;

/// <summary>Every environment in mid-run, each along another of the shipped roads.</summary>
internal sealed class EnvironmentShots() : ShotGroup("environments")
{
    private const float Distance = 45f;

    public override IEnumerable<Shot> Shots => Enum.GetValues<GameEnvironmentType>()
        .Where(type => type != GameEnvironmentType.Undefined)
        .Zip(ShippedLevels.Names, (type, level) => new Shot($"{type}", snap =>
        {
            using var game = ShippedLevels.Launch(level);
            game.Run(() => World.Require<GameEnvironmentSetter>().ShowEnvironment(type));
            var autopilot = ShippedLevels.Pilot(game, level, PlayStyle.Well);
            autopilot.PlayUntil(() => autopilot.Distance >= Distance);
            snap(game, "run");
        }));
}

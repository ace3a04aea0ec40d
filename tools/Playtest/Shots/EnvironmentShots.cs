using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Playtest;

/// <summary>Each environment in mid-run, on a level of its own, and over the platforms.</summary>
internal sealed class EnvironmentShots() : ShotGroup("environments")
{
    private const int FirstLevel = 3;
    private const float Distance = 52f;

    /// <summary>Apart, from the finish line on: the first platforms, the middle ones and the last ones.</summary>
    private static readonly double[] SecondsOverPlatforms = [1.2, 1.3, 1.3];

    public static IEnumerable<GameEnvironmentType> Environments =>
        Enum.GetValues<GameEnvironmentType>().Where(environment => environment != GameEnvironmentType.Undefined);

    public override IEnumerable<Shot> Shots => Environments.Select(environment => new Shot($"{environment}", snap =>
    {
        using var game = Launch(FirstLevel + (int)environment, environment);
        var pilot = new Autopilot(game);
        pilot.PlayUntil(() => pilot.Distance > Distance);
        snap(game);
        pilot.PlayUntil(() => pilot.HasPassedFinishLine);
        foreach (var (i, seconds) in SecondsOverPlatforms.Index())
        {
            game.Advance(seconds);
            snap(game, i == 0 ? "platforms" : $"platforms-{i + 1}");
        }
    }));

    public static TestGame Launch(int level, GameEnvironmentType environment) => TestGame.Launch(level, new GameSetup
    {
        Remote = { ["Challenges"] = null, ["Objectives"] = new { } },
        Stored = { [PlayerPrefsConstants.ForcedGameEnvironment] = (int)environment, ["ArrowLevel"] = 12 },
    });
}

/// <summary>Each environment where scenery is likeliest to get in the way: from a height, and in a bend.</summary>
internal sealed class ViewpointShots() : ShotGroup("viewpoints")
{
    private static readonly (string Name, int Level, float Distance)[] Places = [("high", 25, 44f), ("bend", 19, 42f)];

    public override IEnumerable<Shot> Shots =>
        from place in Places
        from environment in EnvironmentShots.Environments
        select new Shot($"{place.Name}-{environment}", snap =>
        {
            using var game = EnvironmentShots.Launch(place.Level, environment);
            var pilot = new Autopilot(game);
            pilot.PlayUntil(() => pilot.Distance > place.Distance);
            snap(game);
        });
}

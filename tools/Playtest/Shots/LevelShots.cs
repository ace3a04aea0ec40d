using Skyvolley.Game.Run;

namespace Skyvolley.Playtest;

/// <summary>Every shipped level, early and late in a good run, and where it forks.</summary>
internal sealed class LevelShots() : ShotGroup("levels")
{
    private static readonly int[] Distances = [45, 105];

    /// <summary>Short of the middle of a fork, from where the camera sees both ways.</summary>
    private const double IntoAFork = 0.3;

    /// <summary>Short of where a branch leaves and where it joins, to see the road open for it.</summary>
    private const double BeforeTheMouth = 3;

    public override IEnumerable<Shot> Shots => ShippedLevels.Names.Select(name => new Shot(name, snap =>
    {
        using var game = ShippedLevels.Launch(name);
        var autopilot = ShippedLevels.Pilot(game, name, PlayStyle.Well);
        var road = game.Find<SceneLoader>().FirstSplineComputer.Path;
        var forks = game.Find<SceneLoader>().Course!.Forks
            .SelectMany(fork => (double[])[
                road.DistanceAt(fork.LeavesAt) - BeforeTheMouth,
                double.Lerp(road.DistanceAt(fork.LeavesAt), road.DistanceAt(fork.JoinsAt), IntoAFork),
                road.DistanceAt(fork.JoinsAt) - BeforeTheMouth,
            ]);
        foreach (var distance in Distances.Select(distance => (double)distance).Concat(forks).Order())
        {
            autopilot.PlayUntil(() => autopilot.Distance >= distance);
            snap(game, $"{distance:000}");
        }
    }));
}

using Skyvolley.Game.Run;

namespace Skyvolley.Playtest;

/// <summary>
/// Frame by frame through every fork, down its branch and past it, and through a few bends of the road: where the camera
/// must turn with the road and the road must open for its branch.
/// </summary>
internal sealed class ForkShots() : ShotGroup("forks")
{
    /// <summary>About a third of a second apart.</summary>
    private const double Step = 3;

    /// <summary>From a little before the swarm comes to a bend until a little after it is through.</summary>
    private const double Around = 9;

    /// <summary>Levels whose roads bend hardest, with the stretch of road to see.</summary>
    private static readonly (string Level, double From, double To)[] Bends =
        [("Level_004", 40, 110), ("Level_011", 20, 100)];

    public override IEnumerable<Shot> Shots =>
    [
        .. ShippedLevels.Names.Where(IsForked).SelectMany(name => new[] { true, false }.Select(branch =>
            Through($"{name}-{(branch ? "branch" : "road")}", name, branch, Forks))),
        .. Bends.Select(bend => Through(bend.Level, bend.Level, branch: null, _ => [(bend.From, bend.To)])),
    ];

    private static bool IsForked(string name)
    {
        using var game = ShippedLevels.Launch(name);
        return game.Find<SceneLoader>().Course!.Forks.Count > 0;
    }

    private static IEnumerable<(double From, double To)> Forks(SceneLoader builder)
    {
        var road = builder.FirstSplineComputer.Path;
        return builder.Course!.Forks.Select(fork =>
            (road.DistanceAt(fork.LeavesAt) - Around, road.DistanceAt(fork.JoinsAt) + Around));
    }

    private static Shot Through(
        string shot, string name, bool? branch, Func<SceneLoader, IEnumerable<(double From, double To)>> stretches) =>
        new(shot, snap =>
        {
            using var game = ShippedLevels.Launch(name);
            var builder = game.Find<SceneLoader>();
            var branches = branch is { } taken ? Enumerable.Repeat((bool?)taken, builder.Course!.Forks.Count).ToList() : null;
            var autopilot = ShippedLevels.Pilot(game, name, PlayStyle.Well, branches);
            foreach (var (from, to) in stretches(builder))
            {
                for (var distance = from; distance <= to; distance += Step)
                {
                    autopilot.PlayUntil(() => autopilot.Distance >= distance || autopilot.HasPassedFinishLine);
                    snap(game, $"{distance:000}");
                }
            }
        });
}

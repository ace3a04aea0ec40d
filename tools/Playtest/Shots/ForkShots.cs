using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Playtest;

/// <summary>
/// Frame by frame through every fork, down its branch and past it, and through a few bends of the road: where the camera
/// must turn with the road and the road must open for its branch. Then through each fork's mouths, where it leaves and
/// where it rejoins, in every other look that a forked level is played in.
/// </summary>
internal sealed class ForkShots() : ShotGroup("forks")
{
    /// <summary>About a third of a second apart.</summary>
    private const double Step = 3;

    /// <summary>From a little before the swarm comes to a bend until a little after it is through.</summary>
    private const double Around = 9;

    /// <summary>How far past where a branch leaves or joins the swarm is through its mouth.</summary>
    private const double PastAMouth = 3;

    /// <summary>
    /// Levels whose roads bend hardest, with the stretch of road to see: the tightest bends of all are in Level_023_G
    /// and Level_027, and Level_004 and Level_011 bend one way and the other in turn.
    /// </summary>
    private static readonly (string Level, double From, double To)[] Bends =
        [("Level_004", 40, 110), ("Level_011", 20, 100), ("Level_023_G", 5, 60), ("Level_027", 50, 115)];

    private static readonly bool[] Sides = [true, false];

    /// <summary>
    /// The seasonal event's, and each of the cycle's but its first, in which the whole of every fork is seen: as the
    /// level list repeats, each forked level comes round in every environment of the cycle.
    /// </summary>
    private static IEnumerable<GameEnvironmentType> OtherLooks =>
        GameEnvironmentsConfig.BuiltIn().GameEnvironments.Skip(1).Prepend(GameEnvironmentType.Christmas);

    private static IReadOnlyList<string> Forked => field ??= [.. ShippedLevels.Names.Where(IsForked)];

    public override IEnumerable<Shot> Shots =>
    [
        .. Forked.SelectMany(name => Sides.Select(branch =>
            Through($"{name}-{Side(branch)}", name, null, branch, Forks))),
        .. Bends.Select(bend => Through(bend.Level, bend.Level, null, branch: null, _ => [(bend.From, bend.To)])),
        .. OtherLooks.SelectMany(look => Forked.SelectMany(name => Sides.Select(branch =>
            Through($"{name}-{look}-{Side(branch)}", name, look, branch, Mouths)))),
    ];

    private static string Side(bool branch) => branch ? "branch" : "road";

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

    private static IEnumerable<(double From, double To)> Mouths(SceneLoader builder)
    {
        var road = builder.FirstSplineComputer.Path;
        return builder.Course!.Forks
            .SelectMany(fork => (double[])[road.DistanceAt(fork.LeavesAt), road.DistanceAt(fork.JoinsAt)])
            .Select(mouth => (mouth - Around, mouth + PastAMouth));
    }

    private static Shot Through(
        string shot,
        string name,
        GameEnvironmentType? look,
        bool? branch,
        Func<SceneLoader, IEnumerable<(double From, double To)>> stretches) =>
        new(shot, snap =>
        {
            var setup = new GameSetup();
            if (look is { } environment)
                setup.Stored[PlayerPrefsConstants.ForcedGameEnvironment] = (int)environment;
            using var game = ShippedLevels.Launch(name, setup);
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

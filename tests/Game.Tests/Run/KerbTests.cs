using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

/// <summary>
/// However wide the swarm and however hard it is steered to a side, it flies over the road and never over its kerbs.
/// </summary>
public sealed class KerbTests
{
    /// <summary>Every arrow of the swarm, as wide as it can spread.</summary>
    private const int FullPool = 300;

    /// <summary>Every level along each kerb, and a forked one down its branch and along the road.</summary>
    public static TheoryData<string, int, bool?> Rides
    {
        get
        {
            TheoryData<string, int, bool?> rides = [];
            foreach (var name in ShippedLevel.Names)
            {
                bool?[] ways = new ShippedLevel(name).Branches.Length == 0 ? [null] : [true, false];
                foreach (var branch in ways)
                {
                    rides.Add(name, -1, branch);
                    rides.Add(name, 1, branch);
                }
            }

            return rides;
        }
    }

    [Theory]
    [MemberData(nameof(Rides))]
    public void Every_arrow_of_a_full_swarm_that_hugs_a_kerb_flies_over_the_road(string name, int side, bool? branch)
    {
        var level = new ShippedLevel(name);
        // Upgrades are bought from the second level on.
        var setup = new GameSetup
        {
            Stored = { [PlayerPrefsConstants.Level] = 2, [PlayerPrefsConstants.ArrowLevel] = FullPool },
        };
        using var game = ShippedLevel.Launch(name, setup);
        var autopilot = new Autopilot(game)
        {
            Branches = branch is { } taken ? [.. Enumerable.Repeat(taken, level.Branches.Length)] : null,
            Hugs = side,
            Flicks = true,
        };
        var arrows = game.FindAll<Arrow>();
        List<(double Along, int Road, float By, int Count)> off = [];

        autopilot.PlayUntil(() =>
        {
            if (autopilot.HasPassedFinishLine || game.Arrows == 0)
                return true;

            var (worst, count) = (0f, 0);
            foreach (var arrow in arrows)
            {
                if (!arrow.Object.ActiveInHierarchy)
                    continue;
                var by = level.BeyondTheSurface(arrow.Object.Position);
                if (by > 0f)
                    (worst, count) = (Math.Max(worst, by), count + 1);
            }

            if (count > 0)
                off.Add((autopilot.Distance, autopilot.Road, worst, count));
            return false;
        });

        var kerb = side < 0 ? "left" : "right";
        Assert.True(off.Count == 0, $"{name} along the {kerb} kerb, {off.Count} frames:\n"
            + string.Join("\n", off.Take(40).Select(one =>
                $"{one.Along:0.0} along road {one.Road}: {one.Count} arrows, up to {one.By:0.000} beyond the surface")));
    }
}

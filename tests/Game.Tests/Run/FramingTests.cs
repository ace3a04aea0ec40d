using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Scenes;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

/// <summary>
/// What the camera that follows the swarm keeps in the picture, on every road and branch, whatever line the player
/// rides and however unevenly the frames come.
/// </summary>
public sealed class FramingTests
{
    /// <summary>From a little over half a second before the swarm reaches a gate, to some two seconds before.</summary>
    private const double Nearest = 5, Farthest = 20;

    /// <summary>
    /// From this far ahead, some three seconds before the swarm reaches it, the next row stands whole in the picture,
    /// also where the road bends away beyond it.
    /// </summary>
    private const double WholeFrom = 30;

    /// <summary>
    /// Until the swarm is this close to a row, half a second before it, every gate of the row stands whole in the
    /// picture. A swipe over a third of the screen's width takes the swarm from one kerb to the other in a tenth of a
    /// second, but a player needs some four tenths to see which gate to take and start it: nearer, the swarm could not
    /// reach the far gate anyway.
    /// </summary>
    private const double WholeUntil = 4.25;

    /// <summary>Gates this close along the road stand in one row.</summary>
    private const double Row = 2;

    /// <summary>The swarm stays in the middle half of the picture.</summary>
    private const float MostOffCentre = 0.25f;

    /// <summary>
    /// How far, as a share of the width, the place where the swarm will cross the next row may stand to the side of
    /// the swarm in the picture: less than the width of a gate's post.
    /// </summary>
    private const float MostAskew = 0.04f;

    /// <summary>
    /// Further off, before the swarm is near enough to pick its lane, the place where it will cross the row may stand a
    /// little more to the side; but the camera already looks at that row and not past it, also where the road bends
    /// away behind the row while the swarm rides the outer kerb.
    /// </summary>
    private const float MostAskewFar = 0.08f;

    /// <summary>The camera may take this long to turn to a row that has just become the next.</summary>
    private const double SettleSeconds = 0.25;

    /// <summary>Where the label sits on a gate's glass.</summary>
    private const float LabelHeight = 1.3f;

    /// <summary>
    /// A machine that keeps up, one that is slow, and a busy one whose frames come from 20 to 240 a second.
    /// </summary>
    public enum Pace
    {
        Steady,
        Slow,
        Uneven,
    }

    /// <summary>Who steers: the autopilot, well or badly, or a player who keeps to the left or right kerb.</summary>
    public enum Player
    {
        Well,
        Badly,
        HugsLeft,
        HugsRight,
    }

    private static readonly double[] UnevenRhythm =
        [1 / 20.0, 1 / 240.0, 1 / 45.0, 1 / 240.0, 1 / 30.0, 1 / 90.0, 1 / 24.0];

    /// <summary>Every level played well and badly, and a forked one both ways through each fork.</summary>
    public static TheoryData<string, PlayStyle, bool?> Runs
    {
        get
        {
            TheoryData<string, PlayStyle, bool?> runs = [];
            foreach (var (name, branch) in Ways())
            {
                foreach (var style in Enum.GetValues<PlayStyle>())
                    runs.Add(name, style, branch);
            }

            return runs;
        }
    }

    /// <summary>
    /// Those runs, the good one on uneven frames too, and along each kerb on slow and uneven frames, each fork both
    /// ways.
    /// </summary>
    public static TheoryData<string, Player, Pace, bool?> Rides
    {
        get
        {
            TheoryData<string, Player, Pace, bool?> rides = [];
            foreach (var (name, branch) in Ways())
            {
                rides.Add(name, Player.Well, Pace.Steady, branch);
                rides.Add(name, Player.Badly, Pace.Steady, branch);
                rides.Add(name, Player.Well, Pace.Uneven, branch);
                rides.Add(name, Player.HugsLeft, Pace.Slow, branch);
                rides.Add(name, Player.HugsRight, Pace.Uneven, branch);
                rides.Add(name, Player.HugsLeft, Pace.Uneven, branch);
                rides.Add(name, Player.HugsRight, Pace.Slow, branch);
            }

            return rides;
        }
    }

    [Theory]
    [MemberData(nameof(Rides))]
    public void The_next_gate_stands_whole_in_the_picture_above_the_swarm_and_the_swarm_near_its_middle(
        string name, Player player, Pace pace, bool? branch)
    {
        // One who rides a kerb through every gate and enemy on it needs a well upgraded swarm to reach the end, and one
        // who plays well on a busy machine has upgraded too: both carry a swarm as wide as a player's grows. Upgrades
        // are bought from the second level on.
        var upgraded = player is Player.HugsLeft or Player.HugsRight || pace == Pace.Uneven;
        var setup = new GameSetup
        {
            Stored = { [PlayerPrefsConstants.Level] = 2, [PlayerPrefsConstants.ArrowLevel] = 300 },
        };
        using var game = ShippedLevel.Launch(name, upgraded ? setup : null);
        game.FramesPerSecond = pace == Pace.Slow ? 20 : 60;
        game.Rhythm = pace == Pace.Uneven ? UnevenRhythm : null;
        var forks = game.Find<SceneLoader>().Course!.Forks.Count;
        var autopilot = new Autopilot(game, player == Player.Badly ? PlayStyle.Badly : PlayStyle.Well)
        {
            Branches = branch is { } taken ? [.. Enumerable.Repeat(taken, forks)] : null,
            Hugs = player switch { Player.HugsLeft => -1, Player.HugsRight => 1, _ => null },
        };
        var (gates, mover) = game.Run(() => (
            World.FindAll<Door>().Select(gate => (Gate: gate, Place: autopilot.Place(gate.Object.Position))).ToList(),
            World.RequireByTag(Tags.LeftRightMover)));
        List<Frame> frames = [];
        var swarmOffCentre = (Worst: 0f, At: 0.0);

        autopilot.PlayUntil(() =>
        {
            if (!Pointer.IsHeld || autopilot.HasPassedFinishLine || game.Arrows == 0)
                return autopilot.HasPassedFinishLine || game.Arrows == 0;

            var camera = Camera.Main!;
            var here = autopilot.Distance;
            var swarm = camera.ToScreen(game.SwarmPosition).X;
            var off = MathF.Abs(swarm / Screen.Width - 0.5f);
            if (off > swarmOffCentre.Worst)
                swarmOffCentre = (off, here);
            var across = mover.LocalPosition.X;
            List<Sight> sights = [];
            foreach (var (index, (gate, place)) in gates.Index())
            {
                if (place.Distance - here is < WholeUntil or > WholeFrom + Row)
                    continue;
                var (at, half) = (gate.Object.Position + Vector3.UnitY * LabelHeight, HalfWidthOf(gate));
                var (left, right) = (camera.ToScreen(at - gate.Object.Right * half), camera.ToScreen(at + gate.Object.Right * half));
                var now = autopilot.Place(gate.Object.Position);
                if (!autopilot.IsOnTheWay(now))
                    continue;
                var crossing = camera.ToScreen(gate.Object.Position + gate.Object.Right * (across - now.X)).X;
                sights.Add(new(index, Math.Min(left.X, right.X), Math.Max(left.X, right.X), crossing));
            }

            frames.Add(new(here, Time.Game, swarm, sights));
            return false;
        });

        List<string> cut = [];
        List<(float By, string What)> askew = [];
        var (lastNext, nextSince) = (-1, 0.0);
        var (lastSeen, seenSince) = (-1, 0.0);
        foreach (var (here, seconds, swarm, sighted) in frames)
        {
            if (sighted.Count == 0)
                continue;
            var nearest = sighted.Min(sight => gates[sight.Gate].Place.Distance);
            if (nearest - here < Nearest)
            {
                // The row about to be crossed, whole to its far gate while the swarm could still reach it.
                var close = sighted.Where(sight => gates[sight.Gate].Place.Distance < nearest + Row).ToList();
                var (from, to) = (close.Min(sight => sight.Left), close.Max(sight => sight.Right));
                if (from < 0f || to > Screen.Width)
                    cut.Add($"{here:0.0} along: the row {nearest - here:0.0} ahead spans {from:0} to {to:0} of {Screen.Width}");
            }

            var ahead = sighted.Where(sight => gates[sight.Gate].Place.Distance - here >= Nearest).ToList();
            if (ahead.Count == 0)
                continue;
            var next = ahead.Min(sight => gates[sight.Gate].Place.Distance);
            if (next - here > WholeFrom)
                continue;
            var row = ahead.Where(sight => gates[sight.Gate].Place.Distance < next + Row).ToList();
            var (left, right) = (row.Min(sight => sight.Left), row.Max(sight => sight.Right));
            var first = row.MinBy(sight => gates[sight.Gate].Place.Distance)!;
            if (first.Gate != lastSeen)
                (lastSeen, seenSince) = (first.Gate, seconds);

            // Far off, a row just become the next, as the one before it passes, has the time to turn to it.
            var judged = next - here <= Farthest || seconds - seenSince >= SettleSeconds;
            if (judged && (left < 0f || right > Screen.Width))
                cut.Add($"{here:0.0} along: the row {next - here:0.0} ahead spans {left:0} to {right:0} of {Screen.Width}");
            var by = MathF.Abs(first.Crossing - swarm);
            if (next - here > Farthest)
            {
                if (judged && by > MostAskewFar * Screen.Width)
                    askew.Add((by, $"{here:0.0} along: the swarm at {swarm:0} will cross the row {next - here:0.0} "
                        + $"ahead at {first.Crossing:0}"));
                continue;
            }

            if (first.Gate != lastNext)
                (lastNext, nextSince) = (first.Gate, seconds);
            if (seconds - nextSince >= SettleSeconds && by > MostAskew * Screen.Width)
                askew.Add((by, $"{here:0.0} along: the swarm at {swarm:0} will cross the row {next - here:0.0} ahead "
                    + $"at {first.Crossing:0}"));
        }

        var run = $"{name}, {player} at a {pace} pace";
        Assert.True(cut.Count == 0, $"{run}, {cut.Count} of {frames.Count} frames:\n" + string.Join("\n", cut.Take(12)));
        Assert.True(askew.Count == 0, $"{run}, {askew.Count} of {frames.Count} frames, the worst first:\n"
            + string.Join("\n", askew.OrderByDescending(one => one.By).Take(12).Select(one => one.What)));
        Assert.True(swarmOffCentre.Worst <= MostOffCentre,
            $"{run}: the swarm strays {swarmOffCentre.Worst:0.00} of the width from the middle, {swarmOffCentre.At:0.0} along");
    }

    /// <summary>Every challenge, entered through its screen as a player does.</summary>
    public static TheoryData<int> Challenges =>
        [.. Enumerable.Range(1, ChallengesConfig.BuiltIn().Levels.Length)];

    // At the target the camera swings from the swarm to the target. Through the swing, and as the arrows fly, the
    // arrows stay in the middle band of the picture, between the advert along the bottom and the pills along the top.
    [Theory]
    [MemberData(nameof(Challenges))]
    public void At_a_challenges_target_the_arrows_stay_in_the_middle_of_the_picture_as_the_camera_swings(int challenge)
    {
        using var game = Challenging.Before(challenge);
        game.OpenChallenges();
        game.PayAndEnter();
        var hasArrived = false;
        game.Gameplay.OnPassedFinishLine += (_, _) => hasArrived = true;
        var autopilot = new Autopilot(game);
        autopilot.PlayUntil(() => hasArrived || game.Arrows == 0);
        Assert.True(hasArrived, $"challenge {challenge} ends short of its target");
        var swarm = game.Run(() => World.RequireByTag(Tags.Swarm));
        var (since, worst) = (game.Run(() => Time.Game), (By: 0f, What: ""));
        var (bottom, top) = (MainScreen.BannerHeight, Screen.Height - MainScreen.TopRowHeight);

        game.AdvanceUntil(() =>
        {
            var camera = Camera.Main!;
            var arrows = swarm.GetAllInChildren<Arrow>().Where(arrow => arrow.Object.ActiveInHierarchy)
                .Select(arrow => camera.ToScreen(arrow.Object.Position)).ToList();
            if (arrows.Count == 0)
                return true;
            var (x, low, high) = (arrows.Average(at => at.X), arrows.Min(at => at.Y), arrows.Max(at => at.Y));
            var after = Time.Game - since;
            foreach (var (by, what) in new[]
            {
                (MathF.Abs(x / Screen.Width - 0.5f) - MostOffCentre, $"{x:0} across"),
                ((bottom - low) / Screen.Height, $"down to {low:0}, the banner's top at {bottom:0}"),
                ((high - top) / Screen.Height, $"up to {high:0}, the top row's bottom at {top:0}"),
            })
            {
                if (by > worst.By)
                    worst = (by, $"{after:0.00} s after arriving, the arrows stand {what}");
            }

            return after > 2;
        });

        Assert.True(worst.By <= 0f, $"challenge {challenge}: {worst.What}");
    }

    /// <summary>Every level, and a forked one down its branches (true) and along the road (false).</summary>
    private static IEnumerable<(string Name, bool? Branch)> Ways() => ShippedLevel.Names.SelectMany(name =>
        (new ShippedLevel(name).Branches.Length == 0 ? [null] : new bool?[] { true, false })
            .Select(branch => (name, branch)));

    private static float HalfWidthOf(Door gate) =>
        gate.Object.Require<BoxCollider>().Size.X * gate.Object.Scale.X / 2f;

    private sealed record Sight(int Gate, float Left, float Right, float Crossing);

    private sealed record Frame(double Distance, double Seconds, float Swarm, List<Sight> Ahead);
}

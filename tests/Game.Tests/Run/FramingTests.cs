using Skyvolley.Game.Run;

namespace Skyvolley.Game.Tests;

/// <summary>What the camera that follows the swarm keeps in the picture, on every road and branch.</summary>
public sealed class FramingTests
{
    /// <summary>From a little over half a second before the swarm reaches a gate, to some two seconds before.</summary>
    private const double Nearest = 5, Farthest = 20;

    /// <summary>Gates this close along the road stand in one row.</summary>
    private const double Row = 2;

    /// <summary>The swarm stays in the middle half of the picture.</summary>
    private const float MostOffCentre = 0.25f;

    /// <summary>Where the label sits on a gate's glass.</summary>
    private const float LabelHeight = 1.3f;

    /// <summary>Every level played well and badly, and a forked one both ways through each fork.</summary>
    public static TheoryData<string, PlayStyle, bool?> Runs
    {
        get
        {
            TheoryData<string, PlayStyle, bool?> runs = [];
            foreach (var name in ShippedLevel.Names)
            {
                bool?[] branches = new ShippedLevel(name).Branches.Length == 0 ? [null] : [true, false];
                foreach (var style in Enum.GetValues<PlayStyle>())
                {
                    foreach (var branch in branches)
                        runs.Add(name, style, branch);
                }
            }

            return runs;
        }
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_next_gate_stands_whole_in_the_picture_and_the_swarm_near_its_middle(
        string name, PlayStyle style, bool? branch)
    {
        using var game = ShippedLevel.Launch(name);
        var forks = game.Find<SceneLoader>().Course!.Forks.Count;
        var autopilot = new Autopilot(game, style)
        {
            Branches = branch is { } taken ? [.. Enumerable.Repeat(taken, forks)] : null,
        };
        var gates = game.Run(() => World.FindAll<Door>().Select(gate => (Gate: gate, Place: autopilot.Place(gate.Object.Position)))
            .ToList());
        List<(double Distance, int Road, List<(int Gate, float Left, float Right)> Sides)> frames = [];
        var swarmOffCentre = (Worst: 0f, At: 0.0);

        autopilot.PlayUntil(() =>
        {
            if (!Pointer.IsHeld || autopilot.HasPassedFinishLine || game.Arrows == 0)
                return autopilot.HasPassedFinishLine || game.Arrows == 0;

            var camera = Camera.Main!;
            var here = autopilot.Distance;
            var off = MathF.Abs(camera.ToScreen(game.SwarmPosition).X / Screen.Width - 0.5f);
            if (off > swarmOffCentre.Worst)
                swarmOffCentre = (off, here);
            List<(int, float, float)> sides = [];
            foreach (var (index, (gate, place)) in gates.Index())
            {
                if (place.Distance - here is < Nearest or > Farthest + Row)
                    continue;
                var (at, half) = (gate.Object.Position + Vector3.UnitY * LabelHeight, HalfWidthOf(gate));
                var (left, right) = (camera.ToScreen(at - gate.Object.Right * half), camera.ToScreen(at + gate.Object.Right * half));
                sides.Add((index, Math.Min(left.X, right.X), Math.Max(left.X, right.X)));
            }

            frames.Add((here, autopilot.Road, sides));
            return false;
        });

        // A gate is on the way that the swarm went when the swarm was on its road as it came to it.
        var route = frames.Select(frame => (frame.Distance, frame.Road)).ToList();
        bool IsPassed(int gate) => route.Find(frame => frame.Distance >= gates[gate].Place.Distance) is var came
            && came != default && came.Road == gates[gate].Place.Road;

        List<string> faults = [];
        foreach (var (here, _, sides) in frames)
        {
            var ahead = sides.Where(side => IsPassed(side.Gate)).ToList();
            if (ahead.Count == 0)
                continue;
            var next = ahead.Min(side => gates[side.Gate].Place.Distance);
            if (next - here > Farthest)
                continue;
            var row = ahead.Where(side => gates[side.Gate].Place.Distance < next + Row).ToList();
            var (left, right) = (row.Min(side => side.Left), row.Max(side => side.Right));
            if (left < 0f || right > Screen.Width)
                faults.Add($"{here:0.0} along: the gate {next - here:0.0} ahead spans {left:0} to {right:0} of {Screen.Width}");
        }

        Assert.True(faults.Count == 0, $"{name}, {faults.Count} of {frames.Count} frames:\n" + string.Join("\n", faults.Take(12)));
        Assert.True(swarmOffCentre.Worst <= MostOffCentre,
            $"{name}: the swarm strays {swarmOffCentre.Worst:0.00} of the width from the middle, {swarmOffCentre.At:0.0} along");
    }

    private static float HalfWidthOf(Door gate) =>
        gate.Object.Require<BoxCollider>().Size.X * gate.Object.Scale.X / 2f;
}

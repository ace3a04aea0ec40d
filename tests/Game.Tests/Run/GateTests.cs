/*
 * Checks what gates do to the arrow count and how they look, move, sink and announce themselves.
 * The arithmetic is tested on its own; the other tests build a small world or launch a game, drive
 * it, and read the scene objects afterwards. RunTo drives by distance along the road, so a gate
 * laid at 10 is untaken at 6 and behind at 12, while Advance drives by seconds. Listeners and
 * first measurements have to be in place before the swarm reaches the gate, or the change goes
 * unseen.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using static Skyvolley.Game.Run.PassThroughBonus;
using static Skyvolley.Headless.LevelSketch;

namespace Skyvolley.Game.Tests;

public class GateTests
{
    /// <summary>
    /// Division drops the remainder (10 by 3 gives 3) and dividing by zero leaves the count as it
    /// was. The last three cases overflow an int: 1 &lt;&lt; 30 times 4 is 2^32, which would wrap
    /// to 0, and the other two would wrap to a negative number and end as 0, so the result has to
    /// stop at the largest int instead.
    /// </summary>
    [Theory]
    [InlineData(10, Divide, 3, 3)]
    [InlineData(10, Divide, 20, 0)]
    [InlineData(10, Divide, 0, 10)]
    [InlineData(10, Divide, -2, 0)]
    [InlineData(10, Multiply, -2, 0)]
    [InlineData(10, Add, -11, 0)]
    [InlineData(10, Subtract, int.MinValue, int.MaxValue)]
    [InlineData(int.MaxValue, Add, 1, int.MaxValue)]
    [InlineData(1 << 30, Multiply, 4, int.MaxValue)]
    public void A_count_stays_between_zero_and_the_largest_int(int before, PassThroughBonus bonus, int amount,
        int after) =>
        Assert.Equal(after, bonus.Apply(before, amount));

    /// <summary>
    /// The expected text is the events in the order they are heard. The good or bad effect comes
    /// while the count is still 4, then the notice of an empty swarm if there is one, then the
    /// change and the new count. For ÷3, 4 becomes 1, a change of -3. A gate that changes nothing,
    /// x1 or ÷0, is silent.
    /// </summary>
    [Theory]
    [InlineData("x3", "good at 4, 8 makes 12, shows 12")]
    [InlineData("÷3", "bad at 4, -3 makes 1, shows 1")]
    [InlineData("-10", "bad at 4, empty, -10 makes 0, shows 0")]
    // On purpose, x0 empties the swarm like any other gate that leaves no arrows, so the run is lost: a swarm left
    // with no arrows and not out of arrows would leave the run without an end.
    [InlineData("x0", "good at 4, empty, -4 makes 0, shows 0")]
    [InlineData("x1", "")]
    [InlineData("÷0", "")]
    public void A_gate_announces_its_effect_and_then_the_change(string gate, string expected)
    {
        using var game = Running.With(4).Gate(10f, gate).Start();
        game.RunTo(6f);
        var spawner = game.Find<ArrowSpawner>();
        List<string> heard = [];
        Door.OnPositiveEffect += () => heard.Add($"good at {spawner.CurrentArrowCount}");
        Door.OnNegativeEffect += () => heard.Add($"bad at {spawner.CurrentArrowCount}");
        spawner.OnRanOutOfArrows += () => heard.Add("empty");
        ArrowSpawner.OnArrowsUpdated += (delta, count) => heard.Add($"{delta} makes {count}");
        spawner.OnArrowCountChanged += count => heard.Add($"shows {count}");
        // Forgets what was felt before the gate, so that the comparison below sees the gate's own
        // vibration alone.
        game.Host.Vibrations.Clear();

        game.Advance(1);

        Assert.Equal(expected, string.Join(", ", heard));
        // The pattern follows the kind of effect and not the outcome: x0 empties the swarm but
        // still counts as good, and gives the heavy impact.
        HapticPattern[] felt = expected switch
        {
            "" => [],
            _ when expected.StartsWith("good", StringComparison.Ordinal) => [HapticPattern.HeavyImpact],
            _ => [HapticPattern.Failure],
        };
        Assert.Equal(felt, game.Host.Vibrations);
        // A gate without effect keeps its glass, and debris appears only for a bad one.
        Assert.Equal(expected == "", game.FindAll<Door>()[^1].Glass.Object.ActiveSelf);
        Assert.Equal(expected.StartsWith("bad", StringComparison.Ordinal), World.FindByName("Debris") is not null);
    }

    [Theory]
    [InlineData("+10", true, false)]
    [InlineData("-5", false, false)]
    [InlineData("x3", true, true)]
    [InlineData("÷2", false, true)]
    public void A_gate_shows_its_sum_in_blue_when_it_helps_and_in_red_when_it_hurts(string label, bool helps,
        bool effects)
    {
        using var game =
            Running.With(20).Gate(10f, label).Start(0f, ("GateEffects", effects), ("EnableGateFX", effects));
        var door = game.FindAll<Door>()[^1];
        var chevrons = door.GateFX;

        Assert.Equal(label, door.Label.Text);
        Assert.Same(helps ? door.Blue : door.Red, door.Glass.Material);
        Assert.Same(helps ? door.BrightArrow : door.DarkArrow, chevrons.Material);
        // The chevrons are one model: a negative height scale turns it upside down for a harmful
        // gate. The two heights, 0.403 and 1.547, mirror each other about 0.975.
        Assert.Equal(
            (effects, helps ? 0.6f : -0.6f, helps ? 0.403f : 1.547f),
            (chevrons.Object.ActiveSelf, chevrons.Object.LocalScale.Y, chevrons.Object.LocalPosition.Y));

        game.RunTo(12f);

        Assert.Equal(
            (effects && helps, effects && !helps),
            (door.PositivePassFx.ActiveSelf, door.NegativePassFx.ActiveSelf));
    }

    [Fact]
    public void A_gate_stands_until_the_swarm_is_past_and_is_then_out_of_the_cameras_way()
    {
        // The gate stands on the left and the run starts on the right, so the gate is passed by
        // and not flown through.
        using var game = TestGame.Launch(new LevelSketch(40f).Gate(10f, "-5", Left));
        var glass = game.Find<Door>().Glass;
        var standing = glass.Object.Position;
        game.StartRun(Right);

        game.RunTo(9.5f);
        Assert.Equal((true, standing), (glass.IsLive, glass.Object.Position));

        // Once passed it sinks into the road over the next 1.8 of it, slowly at first.
        var body = glass.Object.Parent!;
        // NaN means that the halfway height is not measured yet.
        var (heights, halfway) = (new List<float>(), float.NaN);
        game.AdvanceUntil(() =>
        {
            // A body switched off is no longer seen, so its height is left out.
            if (body.ActiveSelf)
                heights.Add(body.LocalPosition.Y);
            // Measured once, on the first frame at or past 10.9, half of the 1.8 after the gate. A
            // body already gone by then gives negative infinity, which fails the range check
            // below.
            if (float.IsNaN(halfway) && game.SwarmPosition.Z >= 10.9f)
                halfway = body.ActiveSelf ? body.LocalPosition.Y : float.NegativeInfinity;
            return game.SwarmPosition.Z >= 12.5f;
        });

        Assert.False(glass.IsLive);
        // Equal neighbours pass, so the body may stand still but may not rise.
        Assert.Equal(heights.OrderDescending(), heights);
        // When last seen it is at least half sunk, whereas halfway along it is at most half sunk:
        // together these hold the slow start.
        Assert.InRange(heights[^1], -GateModels.Height - 0.6f, -GateModels.Height / 2f);
        Assert.InRange(halfway, -GateModels.Height / 2f, -0.1f);
    }

    /// <summary>
    /// Were both gates taken, 300 would become 640 or 620, depending on the order.
    /// </summary>
    [Theory]
    [InlineData(-0.15f, 320)]
    [InlineData(0.15f, 600)]
    public void A_swarm_that_spans_a_row_gets_only_the_gate_it_is_aimed_at(float x, int arrows)
    {
        using var game = Running.With(300).Row(10f, "+20", "x2").Start(x);

        game.RunTo(14f);

        Assert.Equal(arrows, game.Arrows);
    }

    /// <summary>The contact volume spans the arrows on show, and the widest they have been.</summary>
    [Theory]
    [InlineData(1000, 300, "÷200", 5)]
    [InlineData(5, 5, "-2", 3)]
    public void The_pool_shows_what_it_can_and_the_contact_volume_fits_its_widest(
        int arrows, int shown, string gate, int left)
    {
        using var game = Running.With(arrows).Gate(10f, gate).Start();
        game.RunTo(6f);
        var capsule = game.Find<ArrowSpawner>().ColliderArrow;
        var places = World.FindAll<Arrow>().ConvertAll(arrow => arrow.Object.Position.X);
        Assert.Equal(shown, places.Count);
        Assert.Equal(places.Max() - places.Min(), 2f * capsule.Radius * capsule.Object.Scale.X, tolerance: 0.001f);

        game.RunTo(12f);

        Assert.Equal(left, World.FindAll<Arrow>().Count);
        // Still compared with the spread measured before the gate: the volume does not shrink when
        // fewer arrows are left.
        Assert.Equal(places.Max() - places.Min(), 2f * capsule.Radius * capsule.Object.Scale.X, tolerance: 0.001f);
    }

    [Fact]
    public void A_moving_gate_starts_part_way_into_its_swing_and_goes_from_end_to_end()
    {
        using var game =
            TestGame.Boot(setup: new GameSetup { Sketch = new LevelSketch().Gate(20f, "+1", swingSeconds: 2f) });
        game.AdvanceUntil(() => World.Find<Door>() is not null);
        var gate = game.Find<Door>().Object;

        // Half the range counts as half a second, so the first swing has 1.5 s to go.
        game.Advance(1.5);
        Assert.Equal(1.336f, gate.Position.X, tolerance: 0.002f);

        // It eases in and out: a quarter of the way into a swing it has gone 5/32 of its range.
        game.Advance(0.5);
        // The easing is 3t² - 2t³, which at t = 1/4 gives 3/16 - 1/32 = 5/32, so the gate stands
        // near 0.92.
        Assert.Equal(1.336f - 2.672f * 5 / 32, gate.Position.X, tolerance: 0.02f);
        game.Advance(0.5);
        // Mid-swing the gate is fastest, about 0.033 in a frame of 1/60 s, hence the wider
        // tolerance.
        Assert.Equal(0f, gate.Position.X, tolerance: 0.05f);
        game.Advance(1);
        Assert.Equal(-1.336f, gate.Position.X, tolerance: 0.002f);
    }

    /// <summary>
    /// Where a gate put at <paramref name="x"/> stands after its first frame of 1/60 s and a second later, on a road
    /// whose gates swing between -1.336 and 1.336. The part of the range from the end it sets off from to its place
    /// counts as that part of a second already spent on the first swing, which eases in and out.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 2f, -0.893f, 0.943f)]
    [InlineData(0f, 0, 2f, 0.893f, -0.943f)]
    [InlineData(0.5f, 1, 2f, -0.576f, 1.178f)]
    [InlineData(0.5f, -1, 2f, 1.142f, -0.636f)]
    [InlineData(0.5f, 1, 0f, 0.5f, 0.5f)]
    public void A_moving_gate_sets_off_from_the_end_of_its_first_swing_by_its_place_and_one_of_no_time_stands(
        float x, int firstSwing, float seconds, float first, float later)
    {
        using var game = TestGame.Boot(setup: new GameSetup
        {
            Sketch = new LevelSketch().MovingGate(20f, "+1", x, firstSwing, seconds),
        });
        game.AdvanceUntil(() => World.Find<Door>() is not null);
        var gate = game.Find<Door>().Object;
        // One frame counts in the expected place. From -1.336 to 0 is half the range, so 0.5 s is
        // spent; with 1/60 s more, t is 0.258 of the 2 s swing, eased to 0.166, which gives
        // -0.893.
        game.Step();
        var seen = gate.LocalPosition.X;

        game.Advance(1);

        Assert.Equal(first, seen, tolerance: 0.005f);
        Assert.Equal(later, gate.LocalPosition.X, tolerance: 0.005f);
    }

    /// <summary>
    /// Multiplication goes before addition, and a fraction is dropped. A negative result becomes a
    /// subtraction of its size, -6 as Subtract 6, and zero counts as Subtract too.
    /// </summary>
    [Theory]
    [InlineData("2+3x4", Add, 14)]
    [InlineData("7÷2", Add, 3)]
    [InlineData("(1-4)*2", Subtract, 6)]
    [InlineData("3-3", Subtract, 0)]
    public void The_editor_works_out_the_sum_on_a_gate(string sum, PassThroughBonus bonus, int amount)
    {
        using var game = TestGame.Launch(new LevelSketch().Gate(10f, "+1", Left, sum: sum));
        var door = game.Find<Door>();

        game.Find<MathDoor>().UpdateDoorAmount();

        // The label shows the sum as written, not its result.
        Assert.Equal((sum, bonus, amount), (door.Label.Text, door.Bonus, door.Amount));
    }

    [Fact]
    public void A_sliding_object_crosses_the_road_and_comes_back()
    {
        using var game = TestGame.Launch(new LevelSketch());
        var slider = game.Run(() => World.Add(new SceneObject("Slider").With(new NewMovingDoor { Duration = 1f })));

        game.Advance(1);
        // One Duration takes it across, and a second one brings it back.
        Assert.Equal(2.15f, slider.Position.X, tolerance: 0.01f);
        game.Advance(1);
        Assert.Equal(0f, slider.Position.X, tolerance: 0.01f);
    }

    [Fact]
    public void The_editors_gate_stretches_both_panels_over_the_road_and_shows_the_chosen_one()
    {
        using var launch = new Launch();
        var (blue, red) = (new Material { Color = Color.White }, new Material { Color = Color.Black });
        var gate = new DynamicGateSystem
        {
            Left = Side(Divide, 2),
            Right = Side(Add, 7),
            MiddlePillar = new SceneObject("Middle") { LocalPosition = new(0f, 2f, 0f) },
            BlueMat = blue,
            RedMat = red,
        };

        gate.SetInitialLeftGateValues();
        gate.SetInitialRightGateValues();
        gate.ExtendRoad(1.5f);
        gate.ShuffleLeftRightGates(leftGate: false);

        // Extending by 1.5 puts each number 1.5 from the middle and makes each glass 3 wide. With
        // leftGate false, the right glass alone stays active.
        Assert.Equal(("÷2", red, -1.5f, 3f, false), Look(gate.Left));
        Assert.Equal(("+7", blue, 1.5f, 3f, true), Look(gate.Right));

        static GateSide Side(PassThroughBonus bonus, int amount)
        {
            var glass = new SceneObject("Glass").Add(new MeshRenderer());
            // The glass is also the one object in the side's closing list, so Look can read from
            // it whether the side is shown.
            var side = new GateSide(new WorldText(), glass, new("Pillar"), new("Point"), new("Number"), [glass.Object]);
            return side with { Bonus = bonus, Amount = amount };
        }

        static (string, Material, float, float, bool) Look(GateSide side) => (
            side.Label.Text,
            side.Glass.Material,
            side.NumberHolder.Position.X,
            side.Glass.Object.LocalScale.X,
            side.Glass.Object.ActiveSelf);
    }

    [Fact]
    public void A_gate_wears_the_frame_of_its_environment()
    {
        using var game = TestGame.Launch(level: 4);

        var frames = game.Find<ThematicDoorSystem>().AllFrames;

        // Fails when no frame is active as well as when several are.
        Assert.Equal("Desert", Assert.Single(frames, frame => frame.ActiveSelf).Name);
    }
}

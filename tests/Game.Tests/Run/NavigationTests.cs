/*
 * Drives the swarm with a simulated finger and checks where it goes: when a run starts, how drag
 * turns into sideways position and squeeze, and what happens past the finish line. The tests build
 * short levels with Running.With or LevelSketch, launch them, then step game time by frames,
 * seconds or distance. The last two tests are about the loop itself: the same outcome at several
 * frame rates, and no allocation in quiet frames.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Headless.LevelSketch;

namespace Skyvolley.Game.Tests;

public class NavigationTests
{
    [Fact]
    public void A_press_on_a_button_does_not_start_the_run_and_one_on_the_road_does()
    {
        using var game = TestGame.Launch(new LevelSketch());
        var button = game.Tappable()[0].Pane.ScreenRect.At(Anchor.Centre);

        game.Press(button);
        game.Advance(0.5);
        // Cancelled rather than released, so the press ends without counting as a tap on the
        // button.
        game.App.Pointer.Cancel();
        game.Step();
        Assert.Equal(0f, game.SwarmPosition.Z);

        game.Tap(TestGame.Grip);
        game.Advance(1);
        // The swarm covers about 8.5 units in a second, a pace that helps to judge the distances
        // in the other tests.
        Assert.Equal(8.5f, game.SwarmPosition.Z, tolerance: 0.3f);
    }

    [Fact]
    public void A_finger_held_through_the_load_starts_the_run_a_fifth_of_a_second_after_the_navigator_wakes()
    {
        using var game = TestGame.Launch(Running.With(20));
        game.PlayToWinPopup();
        var leaving = game.Gameplay;
        game.TapWhenReady("Reject");
        game.Press(TestGame.Grip);
        double? woke = null, started = null;
        game.AdvanceUntil(() =>
        {
            // The old level's Gameplay may still be found during the load, hence the comparison
            // with leaving. Once woke is set this branch is not entered again, so the start is
            // listened for only once.
            if (woke is null && World.Find<Gameplay>() is { } next && next != leaving
                && next.GatesNavigator.Object.ActiveSelf)
            {
                woke = Time.Game;
                next.OnGameStarted += () => started = Time.Game;
            }

            return started is not null;
        });

        // The allowance is a frame and a half at 60 frames a second, since waking is noticed only
        // between frames.
        Assert.Equal(0.2, started!.Value - woke!.Value, tolerance: 1.5 / 60);
    }

    /// <summary>
    /// Half a window moves the swarm 2.9 units, from one limit of 1.45 to the other: 0.25 gives
    /// 0.725, and 2 would give 5.8 but stops at 1.45. The squeeze fits 1 - |x| / 2 with a floor of
    /// 0.5, so 0.725 gives 0.6375 and 1.45 gives 0.5. A lone arrow is not squeezed.
    /// </summary>
    [Theory]
    [InlineData(1, 0.25f, 0.725f, 1f)]
    [InlineData(2, 0.25f, 0.725f, 0.6375f)]
    [InlineData(50, 0.25f, 0.725f, 0.6375f)]
    [InlineData(50, -0.5f, -1.45f, 0.5f)]
    [InlineData(50, 2f, 1.45f, 0.5f)]
    public void Half_a_window_of_drag_crosses_the_road_and_the_sides_squeeze_the_swarm(
        int arrows, float halfWindows, float x, float squeeze)
    {
        using var game = Running.With(arrows, length: 60f).Start();
        game.RunTo(5f);

        // The finger goes there in 120 small moves, the last of which lands exactly on the target.
        for (var frame = 1; frame <= 120; frame++)
            game.MoveTo(TestGame.Grip + Vector2.UnitX * (halfWindows * Screen.Width / 2f * frame / 120f));
        game.Step(3);

        Assert.Equal(x, game.SwarmPosition.X, tolerance: 0.001f);
        var scale = game.Find<Swarm>().Object.LocalScale.X;
        Assert.Equal(squeeze, scale, tolerance: 0.04f);

        // The contact volume narrows with the swarm: its radius is the squeeze times five times the widest spread.
        var spread = World.FindAll<Arrow>().ConvertAll(arrow => arrow.Object.LocalPosition.X).Append(0f).ToList();
        // The 0 added to the positions counts the swarm's middle in the spread, so one arrow
        // standing at 0 expects a radius of 0.
        Assert.Equal(scale * 5f * (spread.Max() - spread.Min()), game.Find<ArrowSpawner>().ColliderArrow.Radius,
            tolerance: 0.001f);
    }

    [Fact]
    public void At_the_finish_line_the_swarm_is_no_longer_squeezed_or_steered_and_goes_back_to_the_middle()
    {
        using var game = Running.With(50).Start(0.5f);
        game.RunTo(10f);
        // At x 0.5 the squeeze is 1 - 0.25 = 0.75, which proves that there is something to undo at
        // the finish.
        Assert.Equal(0.75f, game.Find<Swarm>().Object.LocalScale.X, tolerance: 0.01f);
        var mover = game.Find<DragSteering>().Object;

        game.AdvanceUntil(() => !game.Find<GatesNavigator>().Object.ActiveSelf);
        Assert.Equal(1f, game.Find<Swarm>().Object.LocalScale.X);
        game.Advance(0.5);
        // The finger is still down from the start, so this is a real drag that would move the
        // swarm if steering were still on.
        game.MoveTo(TestGame.Grip + Vector2.UnitX * 200f);
        game.Step(2);

        Assert.Equal(0f, mover.LocalPosition.X, tolerance: 0.001f);
    }

    // On purpose, a held finger moves nothing before the run has started or after it is lost: before, it would move
    // the swarm down the road behind an open menu with no run started; after, it would carry the lost swarm on under
    // the lose popup.
    [Fact]
    public void In_touch_only_mode_the_swarm_moves_only_while_held_and_only_during_the_run_not_before_or_after()
    {
        var setup = new GameSetup { Remote = { ["TouchNeededToMove"] = true } };
        using var game = TestGame.Launch(new LevelSketch().Gate(12f, "-1"), setup);
        // The menu flag keeps the held finger from starting the run; clearing it below lets the
        // same press start it.
        game.Find<GatesNavigator>().IsInUIMenu = true;
        game.Press(TestGame.Grip);
        Assert.Equal(0f, Travel());

        game.Find<GatesNavigator>().IsInUIMenu = false;
        Assert.True(Travel() > 4f);
        game.Release();
        game.Step();
        Assert.Equal(0f, Travel());

        game.Press(TestGame.Grip);
        // The gate at 12 takes the only arrow while the finger is held, so the last measurement is
        // made with the touch still down.
        game.AdvanceUntil(() => game.Arrows == 0);
        Assert.Equal(0f, Travel());

        // Measuring plays 0.6 s of the game, so the order of the calls is part of the test. At
        // full pace that is about 5 units, and the 4 asked for leaves room for the start.
        float Travel()
        {
            var from = game.SwarmPosition.Z;
            game.Advance(0.6);
            return game.SwarmPosition.Z - from;
        }
    }

    [Fact]
    public void Wiggling_arrows_fall_into_line_after_the_finish()
    {
        using var game = Running.With(100).Start(0f, ("ArrowsWiggle", true));
        game.RunTo(25f);
        Assert.Contains(World.FindAll<Arrow>(), arrow => arrow.Object.LocalPosition != arrow.InitialLocalPosition);

        game.RunTo(36f);

        Assert.All(World.FindAll<Arrow>(), arrow => Assert.Equal(0f, arrow.Object.LocalPosition.Z, tolerance: 0.01f));
    }

    [Fact]
    public void Wiggling_arrows_set_off_within_two_and_a_half_seconds_and_sway_as_far_as_three_tenths()
    {
        using var game =
            TestGame.Boot(setup: new GameSetup { Sketch = Running.With(100), Remote = { ["ArrowsWiggle"] = true } });
        // The clock starts at the first frame that has arrows, as their delays are measured from
        // there.
        game.AdvanceUntil(() => World.Find<Arrow>() is not null);
        var arrows = game.FindAll<Arrow>();
        var setOff = new double?[arrows.Count];
        var (start, nearest, furthest) = (Time.Game, float.MaxValue, float.MinValue);

        game.AdvanceUntil(() =>
        {
            foreach (var (index, arrow) in arrows.Index())
            {
                var z = arrow.Object.LocalPosition.Z;
                (nearest, furthest) = (Math.Min(nearest, z), Math.Max(furthest, z));
                // Only the first move away from the initial z is kept; until then the entry stays
                // null.
                setOff[index] ??= MathF.Abs(z - arrow.InitialLocalPosition.Z) > 1e-4f ? Time.Game - start : null;
            }

            return Time.Game - start > 4;
        });

        // Each sets off after a delay of its own, drawn from 0 to 2.5 s, towards a z of its own from 0.1 to 0.3.
        Assert.InRange(setOff.Max()!.Value, 2.4, 2.5 + 1.0 / 60);
        // Half of the 2.5 s range is 1.25 s, so delays spread evenly put about half of the arrows
        // below it; a third to two thirds allows for chance.
        Assert.InRange(setOff.Count(moment => moment < 1.25), arrows.Count / 3, arrows.Count * 2 / 3);
        Assert.InRange(furthest, 0.29f, 0.3f);
    }

    [Fact]
    public void A_run_has_the_same_outcome_at_any_frame_rate()
    {
        var level = Running.With(40, length: 90f).Row(10f, "-5", "x2").Enemy(16f, EndEnemySize.Large, Right)
            .Gate(24f, "+30", swingSeconds: 1.1f).Cannon(45f, Right).Bomber(75f, Right);

        int[] frameRates = [30, 60, 144];

        // The results are compared exactly, the multiplier included, so one differing frame rate
        // leaves two distinct values and fails.
        Assert.Single(frameRates.Select(Play).Distinct());

        (bool, int, float) Play(int framesPerSecond)
        {
            using var game = TestGame.Launch(level, new GameSetup { FramesPerSecond = framesPerSecond });
            game.StartRun(Right);
            var phase = game.Find<LevelEndBonusWithMultipliers>();
            // The tuple is evaluated from left to right: RunToOutcome plays the level first, and
            // the coins and multiplier are read after it.
            return (game.RunToOutcome(), game.Coins + game.TemporaryCoins, phase.Multiplier);
        }
    }

    [Fact]
    public void A_frame_in_which_nothing_is_touched_allocates_nothing()
    {
        // Gate and horde stand far beyond the stretch measured: 80 frames from 60 on cover only
        // about 11 units. They are there so that a swinging gate, a waiting horde and 300 arrows
        // are updated meanwhile.
        using var game = Running.With(300, length: 200f).Gate(150f, "+1", swingSeconds: 1f).Horde(160f).Start();
        game.RunTo(60f);

        // The least of several stretches, as the services do a little of their own now and then.
        var allocated = Enumerable.Range(0, 4).Min(_ =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 20; frame++)
                game.App.Step(1.0 / 60);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });

        Assert.Equal(0, allocated);
    }
}

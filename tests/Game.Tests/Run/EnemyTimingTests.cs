/*
 * Plays short sketched levels and measures when a horde, its chest, a cannon and a dead road enemy
 * act. The tests poll the game in an AdvanceUntil callback, note Time.Game when a watched value
 * first changes, and compare the gaps between those moments with the expected pauses. Events are
 * subscribed to before the wait that depends on them, because one that had already fired would go
 * unnoticed. The look of the chest and its reward is instead sampled at chosen times after the
 * opening.
 */
using Skyvolley.Game.Run;
using static Skyvolley.Headless.LevelSketch;

namespace Skyvolley.Game.Tests;

/// <summary>When the enemies that move act, and in what order.</summary>
public sealed class EnemyTimingTests
{
    /// <summary>
    /// One frame at 60 a second, in seconds. Changes are noticed only between frames, so a measured
    /// gap may be off by about this much, and it serves as the tolerance.
    /// </summary>
    private const double Frame = 1.0 / 60;

    [Fact]
    public void A_horde_runs_from_its_detector_jumps_in_shrinking_rows_and_pays_its_upgraded_coins()
    {
        // From level 2 on, income level 3 adds 2 x 2 coins to each minion's 1.
        using var game = TestGame.Launch(
            level: 2, new GameSetup { Sketch = Running.With(20, length: 90f).Horde(25f), Stored = { ["IncomeLevel"] = 3 } });
        var horde = game.Find<HordeController>();
        var minions = horde.ListEnemiesInHorde;
        var placed = horde.Object.Position.Z;
        game.StartRun();
        // The two stops bracket the detector's reach: 11 short of the horde it must still stand
        // where it was placed, 9 short it must have set off.
        game.RunTo(placed - 11f);
        Assert.Equal(placed, horde.Object.Position.Z);
        game.RunTo(placed - 9f);
        game.Advance(0.2);
        Assert.True(horde.Object.Position.Z > placed + 0.5f);

        var ground = minions.Select(minion => minion.Object.LocalPosition.Y).ToArray();
        var rose = new double?[minions.Count];
        game.AdvanceUntil(() =>
        {
            // The ??= keeps the first moment a minion is seen above its own starting height; the
            // small margin ignores float noise.
            foreach (var (index, minion) in minions.Index())
                rose[index] ??= minion.Object.LocalPosition.Y > ground[index] + 1e-4f ? Time.Game : null;
            return rose.All(moment => moment is not null);
        });

        // The last of the list jumps first; the rows hold 5, 4, 3, 2 and 1 minions, a twentieth of a second apart.
        var rows = rose.Select((moment, index) => (Moment: moment!.Value, Index: index))
            .GroupBy(jump => Math.Round(jump.Moment / Frame)).OrderBy(row => row.Key).ToList();
        // Sorting inside a row makes the order of jumps within one frame irrelevant; only which
        // minions share a frame counts.
        Assert.Equal(
            [[14, 13, 12, 11, 10], [9, 8, 7, 6], [5, 4, 3], [2, 1], [0]],
            rows.Select(row => row.Select(jump => jump.Index).OrderDescending().ToArray()));
        Assert.All(
            rows.Zip(rows.Skip(1)),
            pair => Assert.Equal(0.05, pair.Second.First().Moment - pair.First.First().Moment, tolerance: Frame));

        var isOpen = false;
        game.Gameplay.ChestHorde!.OnChestOpened += () => isOpen = true;
        game.AdvanceUntil(() => isOpen);
        // 15 minions at 5 coins make 75, and 50 more bring the total to 125.
        Assert.Equal(15 * (1 + 4) + 50, game.Coins);
    }

    [Fact]
    public void A_caught_horde_is_shot_after_six_tenths_then_every_fifteen_hundredths_and_its_chest_flies_for_1_7_s()
    {
        using var game = Running.With(20, length: 90f).Horde(25f).Start();
        var horde = game.Find<HordeController>();
        var minions = horde.ListEnemiesInHorde;
        var chest = game.Gameplay.ChestHorde!.Object;
        game.RunTo(5f);
        // Baselines for the polling below: a shot shows as a drop in arrows, a payment as a change
        // in coins.
        var (arrows, coins) = (game.Arrows, game.Coins);
        double? caught = null, left = null;
        List<double> shots = [], paid = [];
        (Vector3 From, Vector3 Forward, Vector3 Up) flight = default;
        game.AdvanceUntil(() =>
        {
            // A catch sets the horde's pace to one faster than the swarm's.
            var pace = horde.SplineFollower.Speed;
            caught ??= pace != 0f && pace != horde.SpeedRun ? Time.Game : null;
            // The chest is let go from its parent when it takes off. Its pose is copied once here,
            // as the landing point is worked out from it after the chest has moved.
            if (left is null && chest.Parent is null)
                (left, flight) = (Time.Game, (chest.Position, chest.Forward, chest.Up));
            // Adds one entry for each arrow gone, so two lost in the same frame would give a gap
            // of zero and fail the check on the pauses.
            for (; arrows > game.Arrows; arrows--)
                shots.Add(Time.Game);
            if (game.Coins != coins)
            {
                coins = game.Coins;
                paid.Add(Time.Game);
            }

            // One payment per minion and a last one for the chest.
            return paid.Count == minions.Count + 1;
        });

        // Each shot pays its minion half a second later; the chest leaves a shot's pause after the last.
        Assert.Equal(minions.Count, shots.Count);
        Assert.Equal(0.6, shots[0] - caught!.Value, tolerance: Frame);
        Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.Equal(0.15, pair.Second - pair.First, tolerance: Frame));
        // Zip stops at the shorter list, so the chest's payment, which has no shot, is left out
        // here and checked against its take-off below.
        Assert.All(shots.Zip(paid), pair => Assert.Equal(0.5, pair.Second - pair.First, tolerance: Frame));
        Assert.Equal(0.15, left!.Value - shots[^1], tolerance: Frame);
        Assert.Equal(1.7, paid[^1] - left.Value, tolerance: Frame);
        var expected = flight.From + flight.Forward * 12.5f + flight.Up * 0.5f;
        Assert.Equal(0f, Vector3.Distance(expected, chest.Position), tolerance: 0.01f);
    }

    [Fact]
    public void The_opened_chest_stays_half_a_second_and_then_shrinks_away()
    {
        using var game = Running.With(20, length: 90f).Horde(25f).Start();
        var chest = game.Gameplay.ChestHorde!;
        var isOpen = false;
        chest.OnChestOpened += () => isOpen = true;
        game.AdvanceUntil(() => isOpen);

        var sizes = new List<float>();
        // The steps add up: the chest is measured 0.45, 0.65 and 0.9 s after opening, so before,
        // during and after the shrinking.
        foreach (var seconds in new[] { 0.45, 0.2, 0.25 })
        {
            game.Advance(seconds);
            sizes.Add(MathF.Round(chest.ChestAnim.Object.LocalScale.X, 2));
        }

        Assert.Equal(1f, sizes[0]);
        Assert.InRange(sizes[1], 0.01f, 0.99f);
        Assert.Equal(0f, sizes[2]);
    }

    [Fact]
    public void The_chests_reward_grows_past_its_size_rises_and_then_shrinks_away()
    {
        using var game = Running.With(20, length: 90f).Horde(25f).Start();
        var chest = game.Gameplay.ChestHorde!;
        var isOpen = false;
        chest.OnChestOpened += () => isOpen = true;
        game.AdvanceUntil(() => isOpen);
        var label = chest.TxtCoinsWin.Object;
        // Read before time moves on, so that the rises below count from the label's resting
        // height.
        var startY = label.LocalPosition.Y;

        var seen = new List<(float Size, float Rise)>();
        // Added up, the samples fall at 0.1, 0.2, 0.5, 0.85, 0.95 and 1.15 s: growing,
        // overshooting, settled and rising, risen, shrinking, gone.
        foreach (var seconds in new[] { 0.1, 0.1, 0.3, 0.35, 0.1, 0.2 })
        {
            game.Advance(seconds);
            seen.Add((MathF.Round(label.LocalScale.X, 2), MathF.Round(label.LocalPosition.Y - startY, 2)));
        }

        Assert.InRange(seen[0].Size, 0.3f, 1.2f);
        Assert.True(seen[1].Size > 1f, $"overshoots: {seen[1].Size}");
        Assert.Equal(1f, seen[2].Size);
        Assert.InRange(seen[2].Rise, 0.2f, 0.49f);
        Assert.Equal((1f, 0.5f), (seen[3].Size, MathF.Round(seen[3].Rise, 1)));
        Assert.InRange(seen[4].Size, 0.01f, 0.99f);
        Assert.Equal((0f, 0.5f), seen[5]);
    }

    [Theory]
    [InlineData(0.4)]
    [InlineData(0.7)]
    public void A_cannon_fires_at_once_and_then_at_its_rhythm(double fireRate)
    {
        // With two dollar signs, single braces stay literal JSON and only the doubled ones insert
        // the rate.
        var config = $$"""{"FireRate":{{fireRate}},"BallSpeed":5,"DamagePercent":10,"Reward":50}""";
        using var game = Running.With(100, length: 80f).Cannon(60f, Right).Start(Left, ("CannonConfig", config));
        List<double> shots = [];
        game.AdvanceUntil(() =>
        {
            // A new shot is seen as more balls than shots noted so far, which relies on the
            // earlier balls still being found until the third is fired.
            if (game.FindAll<CannonBall>().Count > shots.Count)
                shots.Add(Time.Game);
            return shots.Count == 3;
        });

        Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.Equal(fireRate, pair.Second - pair.First, Frame));
    }

    [Fact]
    public void A_dead_road_enemy_lies_on_the_road_for_8_seconds()
    {
        using var game = Running.With(20, length: 40f).Enemy(10f, EndEnemySize.Small).Start();
        SceneObject? dead = null;
        // The event is static and tells of any enemy, so ??= holds on to the first to die.
        game.Run(() => EnemyHealth.OutOfHitPointsStatic += enemy => dead ??= enemy.Object);
        game.AdvanceUntil(() => dead is not null);

        // Stops two frames short of 8 s, then goes three on to one frame past it, so the body must
        // vanish within that narrow window.
        game.Advance(8 - 2 * Frame);
        Assert.True(dead!.ActiveSelf);
        game.Advance(3 * Frame);

        Assert.False(dead.ActiveSelf);
    }
}

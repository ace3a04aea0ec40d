/*
 * Plays whole levels in a simulated game and checks what happens from the finish line on: coin
 * multipliers, the arrows' line width, the end camera, the win popup's payout and the judging of
 * challenges. The tests build a level with a starting arrow count, launch it, and then advance
 * game time until a position or outcome is reached. Handlers and scene reads that must happen
 * inside the game go through game.Run, and handlers are attached before the time that triggers
 * them is played. Results are then read from live objects or from locals which those handlers
 * filled.
 */
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public class LevelEndTests
{
    // The first platforms hold 1, 2 and 3 minions at 3 arrows and 1 coin each, and then two enemies at 5 and 2.
    // All of them together cost 258 arrows and pay 88 coins.
    [Theory]
    [InlineData(2, 0, 1f, 0)]
    [InlineData(3, 0, 1f, 1)]
    [InlineData(9, 0, 1.2f, 4)]
    [InlineData(28, 0, 1.6f, 16)]
    [InlineData(258, 0, 4f, 352)]
    [InlineData(259, 0, 7f, 616)]
    [InlineData(1000, 2, 2f, 176)]
    [InlineData(1000, -1, 4f, 352)]
    public void The_platforms_multiply_the_coins_won_on_them(int arrows, int giantMultiplier, float multiplier,
        int coins)
    {
        // A giantMultiplier of 0 leaves x7 for the giant, 2 replaces it with x2, and -1 leaves the
        // run at the last platform's x4 with the giant untouched, even with 1000 arrows.
        using var game = Running.With(arrows).Start(0f, ("EndGuyMultiplier", giantMultiplier));
        var wins = 0;
        game.Gameplay.OnLevelFinished += () => wins++;

        game.RunToOutcome();
        game.Advance(1);

        Assert.Equal(multiplier, game.Find<LevelEndBonusWithMultipliers>().Multiplier, tolerance: 0.001f);
        // With 28 arrows, six minions take 18 and pay 6, then two enemies take 10 and pay 4, so 10
        // coins at x1.6 give 16. With 9 arrows, 3 coins at x1.2 make 3.6 and count as 4. The
        // winnings stay in TemporaryCoins while Coins is still 0, and even a run without a kill
        // counts as one win.
        Assert.Equal((coins, 0, 1), (game.TemporaryCoins, game.Coins, wins));
        var (giant, hitsGiant) = (game.Find<MegaEnemy>(), arrows > 258 && giantMultiplier >= 0);
        Assert.Equal((hitsGiant, hitsGiant), (giant.FixArrows.ActiveSelf, giant.Animator.State.Name == "Death"));
    }

    // What a platform's label promises is what the first kill on it makes of the coins: 0.2 more for each platform.
    [Fact]
    public void Each_platform_reads_the_multiplier_that_its_first_kill_gives()
    {
        // 300 arrows exceed the 258 that all platforms cost, so the last platform gets its kill
        // too and the wait below can end.
        using var game = Running.With(300).Start();
        var phase = game.Find<LevelEndBonusWithMultipliers>();
        var labels = game.Run(() => phase.Platforms.Select(platform => platform.Object.GetAllInChildren<WorldText>()
            .Single(text => text.Object.Parent == platform.Object).Text).ToArray());
        var (killedOn, reached) = (new bool[labels.Length], new string?[labels.Length]);
        game.Run(() =>
        {
            // The handler only raises a flag. The multiplier is read at the next poll, so the
            // result does not hang on whether this handler runs before the phase updates its own
            // value.
            foreach (var (i, platform) in phase.Platforms.Index())
                platform.OnEnemyKilled += _ => killedOn[i] = true;
        });

        game.AdvanceUntil(() =>
        {
            // The null check keeps the first reading for each platform; later kills there must not
            // overwrite it.
            foreach (var i in Enumerable.Range(0, labels.Length).Where(i => killedOn[i] && reached[i] is null))
                reached[i] = FormattableString.Invariant($"x{phase.Multiplier:0.0}");
            return reached[^1] is not null;
        });

        var promised = Enumerable.Range(0, 16).Select(i => FormattableString.Invariant($"x{1f + 0.2f * i:0.0}"));
        Assert.Equal([.. promised], labels);
        Assert.Equal(labels, reached);
    }

    [Theory]
    [InlineData(0f, 1.1f)]
    [InlineData(150f, 1.8f)]
    [InlineData(-400f, 2.4f)]
    public void Leaving_a_platform_or_dragging_widens_the_line(float drag, float halfWidth)
    {
        using var game = Running.With(100).Start();
        var platforms = game.Find<LevelEndBonusWithMultipliers>().Platforms;
        game.RunTo(platforms[0].Object.Position.Z + LevelEndModels.PlatformLength * 2f / 3f);

        // The drag comes between the two stops, so its effect is measured on the second platform.
        // Even -400 is expected to give a positive 2.4 on the right-hand edge: dragging to the
        // left widens the line instead of shifting it.
        game.MoveTo(TestGame.Grip + Vector2.UnitX * drag);
        game.RunTo(platforms[1].Object.Position.Z + LevelEndModels.PlatformLength / 6f);

        Assert.Equal(halfWidth, World.FindAll<Arrow>().Max(arrow => arrow.Object.Position.X), tolerance: 0.05f);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(5, 0)]
    [InlineData(-1, 0)]
    public void The_finish_line_cuts_to_the_chosen_end_camera(int remote, int index)
    {
        using var game = Running.With(100).Start(0f, ("LevelEndCamera", remote));

        game.RunTo(32f);

        // Values with no matching camera, here 5 and -1, fall back to the first one.
        Assert.Same(game.Find<EndLevelCameraRemoteManager>().EndCameras[index], game.Find<CameraDirector>().Leading);
    }

    [Theory]
    [InlineData("Reject", 16)]
    [InlineData("Accept", 48)]
    public void The_win_popup_banks_the_runs_coins_and_asks_for_the_next_level_a_quarter_second_later(string button, int coins)
    {
        // The run counts its coins from the touch that starts it, so the balance it began with is not among them.
        var setup = new GameSetup { Machine = host => host.IsEditor = true, Stored = { ["Coins"] = 500 } };
        using var game = TestGame.Launch(Running.With(28), setup);
        var (gained, banked, requested) = (0, 0.0, 0.0);
        game.Gameplay.OnNextLevelRequested += amount => (gained, requested) = (amount, Time.Real);
        game.Run(() => WalletAPI.Instance.OnWalletUpdated += update =>
        {
            // Only a level-end update that raises the balance sets the time, so other wallet
            // traffic cannot shift the quarter second measured from it.
            if (update is { Reason: WalletUpdateReason.LevelEnd } && update.To > update.From)
                banked = Time.Real;
        });
        game.PlayToWinPopup();

        game.LeaveBy(button);

        // 28 arrows win 16 coins, which Reject banks as they are and Accept triples to 48. The
        // balance becomes 516 or 548, while the next-level request carries only the 16 or 48.
        Assert.Equal((2, 500 + coins, coins), (game.Level, game.Coins, gained));
        Assert.Equal(0.25, requested - banked, tolerance: 1.0 / 60);
        Assert.False(ArrowsEndPlatformColliderHandler.IsOnLevelEnd);
    }

    [Fact]
    public void A_regular_level_that_ends_in_a_target_is_still_won()
    {
        using var game = new LevelSketch().EndingInTarget().Start();

        Assert.True(game.RunToOutcome());
    }

    [Theory]
    [InlineData("min-arrows", 12, true, "success")]
    [InlineData("min-arrows", 13, true, "fail, challenge_failed")]
    [InlineData("kill-enemies", 1, true, "success")]
    [InlineData("kill-enemies", 2, true, "fail, challenge_failed")]
    [InlineData("math", 999, true, "success")]
    [InlineData("min-arrows", 12, false, "success")]
    public void A_challenge_is_judged_at_the_finish_line(string type, int target, bool hasTarget, string expected)
    {
        // Of the 20 arrows 12 survive the two enemies, so a minimum of 12 passes and 13 fails. The
        // same two enemies meet a kill target of 1 but not 2, and a math challenge succeeds
        // whatever its target.
        var level = Running.With(20).Enemy(10f, EndEnemySize.Small).Enemy(14f, EndEnemySize.Medium);
        using var game = TestGame.Launch(hasTarget ? level.EndingInTarget() : level);
        var (leaving, config) = (game.Gameplay, new ChallengeLevelConfig { Type = type, Target = target });
        List<string> heard = [];
        Dictionary<Arrow, Vector3> places = [];
        double finishedAt = 0, judgedAt = 0;
        game.Run(() => World.Require<LevelLoader>().ReloadDynamicLoader(() =>
        {
            LevelScene.Builder.LoadLevel("Level_001");
            // The handlers must go on the gameplay of the level just loaded, so it is fetched
            // after LoadLevel; the one held in leaving belongs to the level before.
            var gameplay = LevelScene.Gameplay;
            gameplay.OnLevelFailed += (reason, _) => heard.Add($"{reason}");
            gameplay.OnPassedFinishLine += (_, _) =>
            {
                finishedAt = Time.Real;
                // Local places are taken at the moment of crossing, because the landing pattern is
                // a scaled copy of them. The keys also fix which arrows Places follows.
                foreach (var arrow in World.FindAll<Arrow>())
                    places[arrow] = arrow.Object.LocalPosition;
            };
            gameplay.StartChallenge(config, () => Judged("success"), () => Judged("fail"), () => { }, () => { });
        }));

        game.WaitForLevel(leaving).StartRun();
        game.AdvanceUntil(() => finishedAt > 0);
        var (seen, landedAt) = (Places(), finishedAt);
        game.AdvanceUntil(() =>
        {
            // Each change of position moves landedAt forward, so it ends as the time of the last
            // movement.
            if (!Places().SequenceEqual(seen))
                (seen, landedAt) = (Places(), Time.Real);
            return judgedAt > 0;
        });
        // The extra time lets a late or repeated callback show up in heard, which must match
        // exactly: on a failure the fail callback comes first, then the level's own failure.
        game.Advance(2);

        Assert.Equal(expected, string.Join(", ", heard));
        if (hasTarget)
        {
            // The arrows land at a share of their places in the swarm: tightly on a success, loosely and a little
            // astray otherwise, in a flight of a second and a half. The run hears the outcome half a second after it.
            var bullseye = game.Find<ChallengePathEnd>().ArrowTarget.Position;
            var (spread, stray) = expected == "success" ? (0.6f, 0f) : (1.2f, 0.3f);
            // Assert.All passes on an empty collection, so this makes sure there are arrows to
            // check.
            Assert.True(places.Count > 1);
            Assert.All(places, pair =>
            {
                // An arrow 0.5 to the side in the swarm lands 0.3 from the bullseye on a success.
                // Otherwise it lands 0.6 away, give or take 0.3 in X and Y, but never in Z.
                var astray = pair.Key.Object.Position - (bullseye + spread * pair.Value);
                Assert.True(
                    Math.Abs(astray.X) <= stray + 1e-3f && Math.Abs(astray.Y) <= stray + 1e-3f
                    && Math.Abs(astray.Z) < 1e-3f,
                    $"{astray}");
            });
            Assert.Equal(1.5, landedAt - finishedAt, tolerance: 1.0 / game.FramesPerSecond);
            Assert.InRange(judgedAt - finishedAt, 2.0, 2.0 + 1.5 / game.FramesPerSecond);
        }

        List<Vector3> Places() => places.Keys.Select(arrow => arrow.Object.Position).ToList();

        void Judged(string outcome)
        {
            heard.Add(outcome);
            judgedAt = Time.Real;
        }
    }
}

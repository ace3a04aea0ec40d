/*
 * Plays challenges from the fee to the reward and checks what winning, losing, replaying, quitting
 * and being killed do to coins, standing, reports and the loaded level. A test usually starts from
 * Before, opens the panel, pays and enters, then ends the run through a helper or on a road of its
 * own. The standing pairs the challenge number with its state, and a state stored before launch
 * can stand in for a run. Where a test leaves the game, it goes on in a second one relaunched from
 * the first.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Meta.ChallengeMediator;
using static Skyvolley.Game.Tests.Challenging;

namespace Skyvolley.Game.Tests;

public sealed class ChallengeRoadTests
{
    [Fact]
    public void Five_wins_lead_to_the_crown()
    {
        using var game = Before(challenge: 1);
        game.OpenChallenges();
        var coins = Purse;
        foreach (var (index, level) in ChallengesConfig.BuiltIn().Levels.Index())
        {
            // A win puts the next challenge into its cool-down, which the video skips; the first
            // challenge is ready from the start.
            if (index > 0)
                game.WatchVideo("SkipTime");
            game.PayAndEnter();
            Assert.Equal(level.ChallengeType == ChallengeType.KillEnemies, game.TextOf("DeathCounter") is not null);
            Assert.Contains($"{index + 1}", game.TextOf("LevelBar"));
            Assert.NotNull(game.TextOf("ChallengeGoal"));

            game.WinChallenge();
            game.DoubleTap("ClaimReward");
            game.Advance(5);
            // The expected balance is carried forward inside the assertion: the first win adds
            // 1500 - 1000 = 500, the second 4000 - 3000 = 1000. A double tap that paid twice would
            // break the sum.
            Assert.Equal(coins += level.Reward - level.Fee, game.Coins);
        }

        game.LeaveBy("ClaimCrown");
        Assert.True(game.OwnsCrown);
        Assert.Equal((UnlockLevel + 1, (6, ChallengeState.CompletedAll)), (game.Level, game.Standing));

        game.OpenChallenges();
        Assert.True(game.Shows("You have won every challenge"));
        game.DoubleTap("CrownInfo/Page/Close");
        game.Advance(30);
        Assert.True(game.CanTap("Challenges"));
        Assert.All(
            ["challenge_level_unlocked", "challenge_started", "challenge_completed", "challenge_coin_claimed"],
            name => Assert.Equal(5, game.TimesReported(name)));
        // The gift box belongs to the whole road and is reported once, unlike the four events
        // above that come with each challenge.
        Assert.Equal(1, game.TimesReported("challenge_giftbox_claimed"));
    }

    [Theory]
    [InlineData(EndEnemySize.Small, true)]
    [InlineData(EndEnemySize.Medium, false)]
    [InlineData(EndEnemySize.Large, false)]
    public void A_kill_challenge_counts_only_the_small_enemies(EndEnemySize size, bool isWon)
    {
        // One enemy stands on the road and the target is lowered to 1, so its size alone decides
        // the result. The swarm kills it in all three cases, as the death count of 1 confirms, yet
        // the medium and large ones leave the challenge lost.
        var road = new LevelSketch(60f).Gate(3f, "+99").Enemy(20f, size).EndingInTarget().ToString();
        var config = ChallengesConfig.BuiltIn();
        (config.Unlock, config.Levels[1].Target) = (UnlockLevel, 1);
        using var game = Before(challenge: 2, new GameSetup
        {
            Remote = { ["Challenges"] = config },
            Machine = host => host.Resources.Add("Levels/" + config.Levels[1].Level, () => road),
        });
        game.OpenChallenges();
        game.PayAndEnter();
        var deaths = game.WatchDeaths();
        // The number of finished levels is taken before the run, so that a rise means a win. The
        // wait below ends on a win or a loss, whichever comes first.
        var (wins, isLost) = (game.Run(() => SessionInfo.Instance.FinishedLevels), false);
        game.Gameplay.OnLevelFailed += (_, _) => isLost = true;

        game.StartRun();
        game.AdvanceUntil(() => isLost || SessionInfo.Instance.FinishedLevels > wins);

        Assert.Equal((isWon, 1), (!isLost, deaths.Count));
    }

    [Fact]
    public void A_lost_challenge_is_replayed_for_a_video_from_the_popup_or_the_panel_without_a_second_fee()
    {
        using var game = Before(challenge: 1);
        game.OpenChallenges();
        game.PayAndEnter();

        game.LoseChallenge();
        Replay();
        game.LoseChallenge();
        game.TapWhenReady("NoThanks");
        game.Advance(1.5);
        Assert.Equal(("02:00:00", (1, ChallengeState.Failed)), (game.TimeLeft, game.Standing));
        Replay();
        Assert.Equal((1, ChallengeState.Timer), game.Standing);

        game.WinChallenge();
        game.Tap("ClaimReward");
        game.Advance(30);
        // Purse - 1000 + 1500 is 500 above the start; a second fee would have left it 500 below.
        Assert.Equal((Purse + 500, (2, ChallengeState.Timer)), (game.Coins, game.Standing));
        // The three starts are the paid entry and the two replays.
        Assert.Equal((3, 2), (game.TimesReported("challenge_started"), game.TimesReported("challenge_failed")));
        Assert.Equal((1, 1), (game.TimesReported("challenge_tapped"), game.TimesReported("rw_challenge_replay")));

        void Replay()
        {
            // The lost gameplay is taken before the video, so that the wait can tell the reloaded
            // level from it.
            var lost = game.Gameplay;
            game.WatchVideo("Replay");
            game.WaitForLevel(lost);
        }
    }

    [Fact]
    public void Declining_the_replay_shows_an_interstitial_and_a_second_later_the_failed_panel()
    {
        using var game = Before(challenge: 1, new GameSetup { Interstitials = true });
        game.OpenChallenges();
        game.PayAndEnter();
        game.LoseChallenge();
        // An interstitial has to be allowed by now, or declining would bring up no advert to test.
        game.AdvanceUntil(() => game.Run(() => AdsAPI.CanShowInterstitials));

        game.TapWhenReady("NoThanks");
        game.Advance(0.5);
        Assert.True(game.CanTap("LeaveAdvert"));
        Assert.False(game.Run(() => IsPanelOpen));

        // The advert holds the game's clocks, so the second runs once it has gone.
        game.Tap("LeaveAdvert");
        // Had the clock run on under the advert, it would stand at about 1.3 s here and the panel
        // would be open. Held, it stands at 0.8 s and then at 1.1 s.
        game.Advance(0.8);
        Assert.False(game.Run(() => IsPanelOpen));
        game.Advance(0.3);

        Assert.True(game.Run(() => IsPanelOpen));
        Assert.Equal(("02:00:00", (1, ChallengeState.Failed)), (game.TimeLeft, game.Standing));
    }

    [Fact]
    public void Closing_the_replay_video_early_gives_the_challenge_up()
    {
        using var game = Before(challenge: 1);
        game.OpenChallenges();
        game.PayAndEnter();
        game.LoseChallenge();
        var lost = game.Gameplay;

        game.WatchVideo("Replay", toTheEnd: false);
        game.Advance(1.5);

        Assert.Same(lost, game.Gameplay);
        Assert.False(lost.LoseChallengePopupRenderer.Object.ActiveSelf);
        Assert.Equal(("02:00:00", (1, ChallengeState.Failed)), (game.TimeLeft, game.Standing));
    }

    [Fact]
    public void Double_taps_load_once_and_report_once()
    {
        using var game = Before(challenge: 1);
        // Both loaders feed one count. One load into the challenge and one back to the regular
        // level make 2, so a double tap that loaded again would show.
        var loads = 0;
        game.Find<ChallengeLevelLoader>().OnLevelLoading += _ => loads++;
        game.Find<LevelLoader>().OnLevelLoading += _ => loads++;
        game.OpenChallenges();
        game.Tap("Unlock");

        var leaving = game.Gameplay;
        game.DoubleTap("Play");
        game.WaitForLevel(leaving);
        game.LoseChallenge();
        game.TapWhenReady("NoThanks");
        game.Advance(1.5);
        game.DoubleTap("Close");
        game.Advance(30);

        Assert.Equal((2, GameMode.regular), (loads, game.Gameplay.GameMode));
        Assert.Equal((1, 1), (game.TimesReported("challenge_started"), game.TimesReported("challenge_closed")));
        Assert.Equal((1, ChallengeState.Timer), game.Standing);
    }

    /// <summary>
    /// For challenge 1 the coins come 0.3 s after the claim and the panel 2.5 s after it. So 0.1 s
    /// falls before the payment, 1.0 s between the two and 3.2 s after both, while 0.0 leaves the
    /// pouch unclaimed.
    /// </summary>
    [Theory]
    [InlineData(1, 0.0, true)]
    [InlineData(1, 0.1, true)]
    [InlineData(1, 1.0, true)]
    [InlineData(1, 1.0, false)]
    [InlineData(1, 3.2, true)]
    [InlineData(1, 3.2, false)]
    [InlineData(1, 5.0, false)]
    [InlineData(5, 0.0, true)]
    [InlineData(5, 1.0, false)]
    [InlineData(5, 3.2, true)]
    [InlineData(5, 4.2, false)]
    [InlineData(5, 5.0, true)]
    public void Leaving_during_a_success_loses_nothing_and_pays_once(int challenge, double afterClaim, bool inOrder)
    {
        using var game = Before(challenge);
        game.OpenChallenges();
        game.PayAndEnter();
        game.WinChallenge();
        if (afterClaim > 0)
            game.Tap("ClaimReward");
        game.Advance(afterClaim);

        using var next = inOrder ? game.QuitAndRelaunch() : game.KillAndRelaunch();
        // Opening the panel again gives a second payment the chance to happen, which the coins
        // below would reveal.
        next.OpenChallenges();
        next.Advance(3);

        var level = ChallengesConfig.BuiltIn().Levels[challenge - 1];
        var isLast = challenge == NUMBER_OF_CHALLENGES;
        // Challenge 1 ends at Purse + 500 with (2, Timer), challenge 5 at Purse + 10000 with (6,
        // CompletedAll) and the crown.
        Assert.Equal((Purse - level.Fee + level.Reward, isLast), (next.Coins, next.OwnsCrown));
        Assert.Equal((challenge + 1, isLast ? ChallengeState.CompletedAll : ChallengeState.Timer), next.Standing);
    }

    [Fact]
    public void Closing_on_the_success_card_skips_no_challenge()
    {
        using var game = Before(challenge: 2, new() { Stored = { ["ChallengeState"] = (int)ChallengeState.Success } });
        // The first round moves the standing from 2 to 3. The second finds challenge 3 in its
        // cool-down and must not move it on to 4.
        for (var i = 0; i < 2; i++)
        {
            game.OpenChallenges();
            game.Tap("Close");
        }

        Assert.Equal((3, ChallengeState.Timer), game.Standing);
    }

    [Fact]
    public void Quitting_a_first_attempt_counts_as_losing_it()
    {
        using var game = Before(challenge: 1);
        game.OpenChallenges();
        game.PayAndEnter();

        // The run was never started here, but the fee is paid and the level entered, which is
        // enough for the quit to count as a loss.
        using var next = game.QuitAndRelaunch();
        next.OpenChallenges();

        Assert.True(next.Shows("FAILED") && next.CanTap("Replay"));

        // Closed from the main screen, the panel leaves the level loaded and the challenge in its cool-down.
        var level = next.Gameplay;
        next.Tap("Close");
        next.Advance(1);
        Assert.Equal(((1, ChallengeState.Timer), level), (next.Standing, next.Gameplay));
    }
}

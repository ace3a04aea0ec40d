using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Meta.ChallengeMediator;
using static Skyvolley.Game.Tests.Challenging;

namespace Skyvolley.Game.Tests;

/// <summary>The game is killed, not quit, after the swarm has met a challenge's goal.</summary>
public sealed class ChallengeKillTests
{
    public enum Moment
    {
        /// <summary>The frame in which the swarm crosses the finish line.</summary>
        AtTheFinishLine,

        /// <summary>While the arrows fly to the target.</summary>
        OnTheWayToTheTarget,

        /// <summary>The pouch is up and has not been claimed.</summary>
        BeforeTheClaim,

        /// <summary>The claim has put an interstitial up, which stops the game.</summary>
        DuringTheAdvert,

        /// <summary>The interstitial has been closed, and the coins are on their way.</summary>
        AfterTheAdvert,
    }

    [Theory]
    [InlineData(1, Moment.AtTheFinishLine)]
    [InlineData(1, Moment.OnTheWayToTheTarget)]
    [InlineData(1, Moment.BeforeTheClaim)]
    [InlineData(1, Moment.DuringTheAdvert)]
    [InlineData(1, Moment.AfterTheAdvert)]
    [InlineData(3, Moment.BeforeTheClaim)]
    [InlineData(5, Moment.AtTheFinishLine)]
    [InlineData(5, Moment.BeforeTheClaim)]
    [InlineData(5, Moment.DuringTheAdvert)]
    public void A_won_challenge_survives_a_kill_and_is_paid_once(int challenge, Moment moment)
    {
        using var game = Before(challenge, new GameSetup { Interstitials = true });
        game.OpenChallenges();
        game.PayAndEnter();
        KillAt(game, moment);

        using var next = game.KillAndRelaunch();
        var level = ChallengesConfig.BuiltIn().Levels[challenge - 1];
        var owed = Purse - level.Fee + level.Reward;
        Assert.Equal(owed, next.Coins);
        next.OpenChallenges();
        next.Advance(3);
        using var after = next.KillAndRelaunch();

        var isLast = challenge == NUMBER_OF_CHALLENGES;
        Assert.Equal((owed, isLast), (after.Coins, after.OwnsCrown));
        Assert.Equal((challenge + 1, isLast ? ChallengeState.CompletedAll : ChallengeState.Timer), after.Standing);
    }

    private static void KillAt(TestGame game, Moment moment)
    {
        var hunts = game.Run(() => ChallengeProgress.Config.ChallengeType == ChallengeType.KillEnemies);
        var pilot = new Autopilot(game, huntsMinions: hunts);
        pilot.PlayUntil(() => pilot.HasPassedFinishLine);
        if (moment == Moment.AtTheFinishLine)
            return;

        game.Advance(1);
        if (moment == Moment.OnTheWayToTheTarget)
            return;

        pilot.Play();
        game.AdvanceUntil(() => game.CanTap("ClaimReward"));
        if (moment == Moment.BeforeTheClaim)
            return;

        // The first interstitial of a launch waits out a cool-down.
        game.AdvanceUntil(() => game.Run(() => AdsAPI.CanShowInterstitials));
        game.Tap("ClaimReward");
        game.Advance(1);
        Assert.True(game.CanTap("LeaveAdvert"));
        if (moment == Moment.DuringTheAdvert)
            return;

        game.Tap("LeaveAdvert");
        game.Advance(0.2);
    }
}

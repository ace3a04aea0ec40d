using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

/// <summary>The steps that the stories about challenges share.</summary>
internal static class Challenging
{
    public const int UnlockLevel = 6;
    public const int Purse = 50_000;

    /// <summary>The main screen of a player who has yet to pay for that challenge.</summary>
    public static TestGame Before(int challenge, GameSetup? setup = null, int coins = Purse)
    {
        setup ??= new GameSetup();
        setup.Remote["Objectives"] = null;
        setup.Stored["Coins"] = coins;
        setup.Stored[PlayerPrefsConstants.ChallengeCurrent] = challenge;
        setup.Stored.TryAdd(PlayerPrefsConstants.ChallengeState, (int)ChallengeMediator.ChallengeState.Ready);
        return TestGame.Launch(UnlockLevel + 1, setup);
    }

    extension(TestGame game)
    {
        public (int Challenge, ChallengeMediator.ChallengeState State) Standing =>
            game.Run(() => (ChallengeProgress.Current, ChallengeProgress.State));

        public string? TimeLeft => game.TextOf("Cards/ChallengeCard/Timer");

        public bool OwnsCrown => game.Run(() => ShopAPI.Instance.GetItemByName(ShopAPI.ChallengeItem)!.IsUnlocked);

        public void OpenChallenges()
        {
            game.TapWhenReady("Challenges");
            game.Advance(0.5);
        }

        public void PayAndEnter()
        {
            game.TapWhenReady("Unlock");
            game.LeaveBy("Play");
        }

        /// <summary>Up to the moment when the pouch can be claimed.</summary>
        public void WinChallenge()
        {
            var hunts = game.Run(() => ChallengeProgress.Config.ChallengeType == ChallengeType.KillEnemies);
            var report = new Autopilot(game, huntsMinions: hunts).Play();
            Assert.True(report.Won, $"Challenge {game.Standing.Challenge}: {report}");
            game.Advance(0.6);
        }

        public void LoseChallenge() => Assert.False(new Autopilot(game, PlayStyle.Badly).Play().Won);

        /// <summary>The second tap lands wherever the first did, whatever is there by then.</summary>
        public void DoubleTap(string control)
        {
            game.AdvanceUntil(() => game.CanTap(control));
            game.Tap(control);
            game.Tap(game.Run(() => Pointer.Position));
        }
    }
}

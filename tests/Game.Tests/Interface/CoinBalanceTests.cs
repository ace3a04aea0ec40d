using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Tests.Challenging;

namespace Skyvolley.Game.Tests;

/// <summary>A popup that asks for coins keeps the balance in sight, however the player came to it.</summary>
public sealed class CoinBalanceTests
{
    /// <summary>
    /// In the winter, while the season's popup is still to open by itself today: it waits for the first level at which
    /// a video is ready, which may be the very one where the challenge panel opens by itself.
    /// </summary>
    [Theory]
    [InlineData("fee", "from the menu")]
    [InlineData("fee", "at launch")]
    [InlineData("fee", "after a win")]
    [InlineData("fee", "after an advert over the win")]
    [InlineData("fee", "after a loss")]
    [InlineData("task refresh", "from the menu")]
    [InlineData("task refresh", "after a win")]
    public void A_popup_that_asks_for_coins_shows_the_balance(string popup, string path)
    {
        using var game = popup == "fee" ? ToFee(path) : ToTaskRefresh(path);
        game.Advance(1);

        Assert.Equal(
            (true, $"{game.Coins}"),
            (game.CanTap(popup == "fee" ? "Unlock" : "RefreshWithCoins"), game.TextOf("CoinCounter")));
    }

    private static TestGame ToFee(string path)
    {
        TestGame game;
        switch (path)
        {
            case "from the menu":
                game = Before(challenge: 1, Winter(), coins: 100);
                game.AdvanceUntil(() => AdsAPI.IsRewardedAvailable);
                var leaving = game.Gameplay;
                game.Run(game.Find<LevelLoader>().RestartLevel);
                game.WaitForLevel(leaving);
                game.TapWhenReady("CloseSeason");
                game.Advance(0.6);
                game.OpenChallenges();
                break;
            case "at launch":
                game = TestGame.Launch(UnlockLevel, Winter());
                break;
            case "after a win":
                game = TestGame.Launch(UnlockLevel - 1, Winter());
                game.WinLevel();
                break;
            case "after an advert over the win":
                game = TestGame.Launch(UnlockLevel - 1, Winter() with { Interstitials = true });
                game.PlayToWinPopup();
                game.TapWhenReady("CloseAdvert");
                game.LeaveBy("Reject");
                break;
            default:
                // The retry's level is the first with a video, so the season's popup takes its turn there.
                game = TestGame.Launch(UnlockLevel - 1, Winter());
                Assert.False(new Autopilot(game, PlayStyle.Badly).Play().Won);
                game.LeaveBy("Retry");
                game.TapWhenReady("CloseSeason");
                game.Advance(0.6);
                game.WinLevel();
                break;
        }

        game.AdvanceUntil(() => game.CanTap("Unlock"));
        return game;
    }

    private static TestGame ToTaskRefresh(string path)
    {
        var setup = Winter();
        setup.Remote["Objectives"] = new
        {
            Begins = "30/12/2026",
            InitialLevel = 3,
            RefreshCost = 200,
            RewardedVideos = 1,
            DailyObjectives = new[] { Tasks(1, "earn_coins", 100_000), Tasks(2, "complete_levels", 1) },
        };
        setup.Stored[PlayerPrefsConstants.ObjectiveUnlockAdsWatched] = 1;
        setup.Stored["Coins"] = 1000;
        var game = TestGame.Launch(3, setup);
        if (path == "after a win")
        {
            game.WinLevel();
            game.TapWhenReady("CloseSeason");
        }

        game.Advance(0.6);
        game.TapWhenReady("Daily");
        game.Advance(0.7);
        game.TapWhenReady("Refresh");
        return game;
    }

    private static object Tasks(int day, string type, int target) =>
        new { Day = day, Objectives = new[] { new { Type = type, Difficulty = "easy", Target = target } } };

    /// <summary>No video is ready as the first level starts, so the season's popup is still due after it.</summary>
    private static GameSetup Winter() => new()
    {
        Remote = { ["Objectives"] = null, ["InterstitialTimer"] = 0 },
        Stored = { ["Coins"] = 100 },
        Machine = host => host.Clock.SetUtcNow(new DateTimeOffset(2026, 12, 30, 8, 0, 0, TimeSpan.Zero)),
    };
}

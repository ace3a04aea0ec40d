/*
 * Plays each pair of buttons on a screen twice in fresh games: once with the first button alone,
 * once with both tapped in a single frame. Screens tells how to reach each screen and which
 * buttons it offers, and Pairs turns that into test cases. PlayOut lets each game run on for the
 * same time and sums up its outcome as a text. If the two texts are equal, the second tap changed
 * nothing that the text records.
 */
using System.Text;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Meta.ChallengeMediator;

namespace Skyvolley.Game.Tests;

/// <summary>
/// A quick finger can tap two buttons of one screen before the next frame. Whichever it tapped first, the game must
/// go the way of that button alone: the second finds the choice made.
/// </summary>
public sealed partial class TwoTapTests
{
    private const double SecondsToPlayOut = 8;

    /// <summary>
    /// Yields every ordered pair, as either button may come first: the main menu's six buttons make
    /// 6 × 5 = 30 cases. Only names go into the data; no game is launched here.
    /// </summary>
    public static TheoryData<string, string, string> Pairs()
    {
        TheoryData<string, string, string> pairs = [];
        foreach (var (screen, (_, buttons)) in Screens)
        {
            foreach (var first in buttons)
            {
                foreach (var second in buttons.Where(button => button != first))
                    pairs.Add(screen, first, second);
            }
        }

        return pairs;
    }

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Two_buttons_tapped_in_one_frame_go_the_way_of_the_first_alone(string screen, string first,
        string second)
    {
        var (open, buttons) = Screens[screen];
        // Launches a new game each time and waits until all the listed buttons can be tapped, so
        // that the second tap is refused because of the first and not because its button was not
        // ready.
        TestGame Offered()
        {
            var game = open();
            game.AdvanceUntil(() => buttons.All(game.CanTap), withinSeconds: 10);
            return game;
        }

        using var alone = Offered();
        alone.TapInOneFrame(first);
        var expected = PlayOut(alone);

        using var both = Offered();
        both.TapInOneFrame(first, second);

        Assert.Equal(expected, PlayOut(both));
    }

    /// <summary>
    /// Each entry holds a function rather than a game, so a screen is launched only when a case
    /// opens it, and each call gives a game of its own. A button listed here must be tappable
    /// together with all the others of its screen, or the wait in the test runs out.
    /// </summary>
    private static Dictionary<string, (Func<TestGame> Open, string[] Buttons)> Screens => new()
    {
        ["main menu"] = (() => Opened(Menu(coins: 5000)), ["Shop", "Challenges", "Settings", "Daily", "ArrowUpgrade",
            "IncomeUpgrade"]),
        ["win popup"] = (() => Won(new GameSetup()), ["Accept", "Reject"]),
        ["gift box"] = (() => Won(new GameSetup { Stored = { ["GiftBoxLastPercent"] = 80 } }),
            ["GiftPopup/Claim", "GiftPopup/Decline"]),
        ["lost challenge"] = (LostChallenge, ["LoseChallengePopup/Replay", "NoThanks"]),
        ["locked challenge"] = (() => Opened(Challenging.Before(challenge: 1), "Challenges"),
            ["Unlock", "ChallengePanel/Close"]),
        ["paid challenge"] = (PaidChallenge, ["Play", "ChallengePanel/Close"]),
        ["challenge to wait for"] = (() => Opened(Challenging.Before(challenge: 2, Standing(ChallengeState.Timer)),
            "Challenges"), ["SkipTime", "ChallengePanel/Close"]),
        ["failed challenge"] = (() => Opened(Challenging.Before(challenge: 2, Standing(ChallengeState.Failed)),
            "Challenges"), ["Replay", "ChallengePanel/Close"]),
        ["locked daily tasks"] = (() => Opened(Menu(unlocked: false), "Daily"),
            ["UnlockDaily", "DailyLocked/Close"]),
        ["daily tasks"] = (() => Opened(Menu(), "Daily"), ["DailyTasks/Close", "Go", "Refresh"]),
        ["refresh for coins"] = (() => Opened(Menu(coins: 5000), "Daily", "Refresh"),
            ["RefreshWithCoins", "CloseRefresh"]),
        ["refresh for a video"] = (() => Opened(Menu(), "Daily", "Refresh"), ["RefreshWithVideo", "CloseRefresh"]),
        ["shop"] = (() => Opened(Menu(), "Shop"), ["UnlockRandom", "ShopScreen/Close", "PREMIUM/Open", "Enemies"]),
        ["daily prize"] = (DailyPrize, ["DailyPrize/Claim", "DailyPrize/Decline"]),
        ["settings"] = (() => Opened(Menu(), "Settings"), ["SettingsPanel/Close", "Vibration"]),
        ["seasonal event"] = (() => Opened(Menu(season: 2), "Seasonal"), ["WatchForSeason", "CloseSeason"]),
        ["unlocked seasonal event"] = (() => Opened(Menu(season: 0), "Seasonal"),
            ["SeasonSwitch", "ArrowShop", "EnemyShop", "CloseSeason"]),
        ["debug menu"] = (() => Opened(Menu(cheats: true), "Debug"),
            ["PreviousLevel", "NextLevel", "RemoteValues", "AllLevels", "WinChallenge", "CloseDebug"]),
    };

    /// <param name="season">The videos that the seasonal event asks for, if there is one.</param>
    private static TestGame Menu(int coins = 0, bool unlocked = true, int? season = null, bool cheats = false)
    {
        var setup = new GameSetup
        {
            Sketch = new LevelSketch(30),
            Remote = { ["Objectives"] = JObject.FromObject(DailyTasks.OfTypes(1, "complete_levels")) },
            Stored = { ["Coins"] = coins, [PlayerPrefsConstants.ObjectiveUnlockAdsWatched] = unlocked ? 1 : 0 },
        };
        var objectives = (JObject)setup.Remote["Objectives"]!;
        // The same level that the game is launched at below, so the daily tasks are already open
        // to it.
        objectives["InitialLevel"] = 3;

        // A task can be refreshed only while the event holds another of its difficulty.
        var laterDay = JObject.FromObject(DailyTasks.OfTypes(1, "pass_through_blue_gates"))["DailyObjectives"]![0]!;
        // Dated to another day, so this task is in the event but not among the first day's.
        laterDay["Day"] = 2;
        ((JArray)objectives["DailyObjectives"]!).Add(laterDay);
        // Null leaves the event out altogether, while 0 sets one up that asks for no videos and so
        // is unlocked from the start.
        if (season is { } videos)
        {
            setup.Remote["SpecialEvent_Christmas"] = new
            {
                IsEnabled = true,
                ValidUntil = "4/3/2026 14:30",
                RewardedVideosToUnlock = videos,
                ForcedEnvironment = 20,
            };
        }

        if (cheats)
            setup.Remote["Cheats"] = true;

        return TestGame.Launch(level: 3, setup);
    }

    /// <summary>Taps its way, slowly, to the screen, and waits for its buttons.</summary>
    private static TestGame Opened(TestGame game, params string[] way)
    {
        foreach (var control in way)
        {
            game.TapWhenReady(control);
            game.Advance(0.7);
        }

        // With no buttons named, this waits only for a video to be ready and for the last tap to
        // re-arm.
        Ready(game);
        return game;
    }

    private static TestGame LostChallenge()
    {
        var game = Challenging.Before(challenge: 1);
        game.OpenChallenges();
        game.PayAndEnter();
        game.LoseChallenge();
        Ready(game, "LoseChallengePopup/Replay", "NoThanks");
        return game;
    }

    /// <summary>
    /// Starts the game in the middle of a challenge's course, by storing the state as the number
    /// that the preferences keep.
    /// </summary>
    private static GameSetup Standing(ChallengeState state) =>
        new() { Stored = { [PlayerPrefsConstants.ChallengeState] = (int)state } };

    /// <summary>The day's task done by a won level, and marked.</summary>
    private static TestGame DailyPrize()
    {
        var game = Menu();
        game.WinLevel();
        return Opened(game, "Daily", "Done");
    }

    private static TestGame PaidChallenge()
    {
        var game = Challenging.Before(challenge: 1);
        game.OpenChallenges();
        // Pays but does not enter, so that Play and the close button are both still to be chosen.
        game.TapWhenReady("Unlock");
        Ready(game, "Play");
        return game;
    }

    private static TestGame Won(GameSetup setup)
    {
        var game = TestGame.Launch(new LevelSketch(12f), setup);
        game.PlayToWinPopup();
        // A gift popup comes instead of the plain offers when the stored percentage is high
        // enough, so either button ends the wait.
        game.AdvanceUntil(() => game.CanTap("Reject") || game.CanTap("GiftPopup/Decline"));
        Ready(game);
        return game;
    }

    /// <summary>Waits for a video to be ready, for the buttons that it shows, and past any tap's re-arming.</summary>
    private static void Ready(TestGame game, params string[] offered)
    {
        // All over an empty list is true, so without names this waits for the video alone. A
        // missing video would make a button such as Accept refuse the tap for the wrong reason.
        game.AdvanceUntil(() => AdsAPI.IsRewardedAvailable && offered.All(game.CanTap));
        game.Advance(0.6);
    }

    /// <summary>
    /// Watches to the end whatever video the taps brought up, and tells what came of them: the analytics events in
    /// their order, the coins, the level and the controls that the screen then offers.
    /// </summary>
    private static string PlayOut(TestGame game)
    {
        // Runs for a fixed 8 seconds, in 32 steps of a quarter, and not until something happens.
        // Both games are thus summed up at the same age, and a late effect of the second tap has
        // time to show.
        for (var waited = 0.0; waited < SecondsToPlayOut; waited += 0.25)
        {
            if (game.CanTap("CollectReward"))
                game.Tap("CollectReward");
            game.Advance(0.25);
        }

        // Reads the event names out of the raw request bodies, in the order sent. A request
        // without a body counts as empty and adds none.
        var events = game.Outbox.Requests.SelectMany(request =>
            EventType().Matches(Encoding.UTF8.GetString(request.Body ?? [])).Select(match => match.Groups[1].Value));
        // Sorted, so that the order in which the controls are found cannot make two equal screens
        // differ.
        var offered = game.Tappable().Select(target => target.Object.Name).Order(StringComparer.Ordinal);
        return $"{string.Join(' ', events)}\ncoins {game.Coins}, level {game.Level}\n{string.Join(' ', offered)}";
    }

    /// <summary>
    /// The events travel as JSON inside a JSON string, so their quotes are escaped: the pattern
    /// looks for \"type\":\"x\" with the backslashes in place and captures x, up to the next
    /// backslash.
    /// </summary>
    [GeneratedRegex(@"\\""type\\"":\\""([^\\]+)\\""")]
    private static partial Regex EventType();
}

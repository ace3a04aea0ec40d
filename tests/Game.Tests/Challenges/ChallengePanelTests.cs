/*
 * Checks when the challenge panel can be reached, how the remote set changes it, how the fee is
 * taken and how the cool-down runs. A test puts remote and stored values into a GameSetup,
 * launches a game from it, opens the panel and reads coins, texts and buttons back. With prepares
 * a changed set of challenges, and Waiting builds on it to hand over a game that already stands in
 * a cool-down with its panel open.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Meta.ChallengeMediator;
using static Skyvolley.Game.Tests.Challenging;

namespace Skyvolley.Game.Tests;

public sealed class ChallengePanelTests
{
    [Fact]
    public void The_button_says_when_challenges_open_and_the_panel_opens_itself_once_at_that_level()
    {
        using var game = TestGame.Launch(UnlockLevel - 1, new() { Remote = { ["Objectives"] = null } });
        game.OpenChallenges();
        // The length check keeps a bare number, such as a level counter, from passing for the
        // message.
        Assert.Contains(game.VisibleTexts(), text => text.Length > 10 && text.Contains($"{UnlockLevel}"));
        game.Tap("Close");
        game.Advance(0.5);

        game.WinLevel();
        // No tap on the button comes between the win and this check, so the panel must have opened
        // by itself.
        Assert.True(game.Shows("CHALLENGE 1") && game.CanTap("Unlock"));

        // The player is still at the unlock level after the relaunch, but the panel has had its
        // one showing and waits for a tap.
        using var next = game.QuitAndRelaunch();
        Assert.False(next.Run(() => IsPanelOpen));
        Assert.True(next.CanTap("Challenges"));
    }

    [Theory]
    [InlineData(UnlockLevel - 1, false)]
    [InlineData(UnlockLevel, true)]
    public void The_button_opens_the_panel_from_the_unlock_level_on(int level, bool opens)
    {
        using var game = TestGame.Launch(level, new()
        {
            Remote = { ["Objectives"] = null },
            Stored = { [PlayerPrefsConstants.ChallengeAnimationDone] = 1 },
        });
        game.OpenChallenges();

        Assert.Equal((opens, opens), (game.Run(() => IsPanelOpen), game.Shows("CHALLENGE 1")));
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(UnlockLevel + 1, 4)]
    public void A_set_that_is_switched_off_or_short_is_hidden(int unlock, int challenges)
    {
        // An unlock level of 0 switches the set off, and a slice of four levels is one short of a
        // full set of five.
        var setup = With(set => (set.Unlock, set.Levels) = (unlock, set.Levels[..challenges]));
        using var game = Before(challenge: 1, setup);

        Assert.False(game.CanTap("Challenges") || game.Run(() => IsPanelOpen));
    }

    /// <summary>
    /// The last row has a space where the known name has a hyphen, so it matches no type and falls
    /// back to counting arrows.
    /// </summary>
    [Theory]
    [InlineData("min-arrows", "1000 Arrows")]
    [InlineData("math", "Quick Sums")]
    [InlineData("Kill-Enemies", "Minion Hunt")]
    [InlineData("ONE-ARROW", "Lone Arrow")]
    [InlineData("moving-doors", "Moving Gates")]
    [InlineData("moving doors", "1000 Arrows")]
    public void A_challenges_type_is_read_without_regard_to_case_and_an_unknown_one_counts_arrows(
        string type, string name)
    {
        using var game = Before(challenge: 1, With(set => set.Levels[0].Type = type));
        game.OpenChallenges();

        Assert.Equal(name, game.Find<ChallengeMainView>().ChallengeName.Text);
    }

    /// <summary>
    /// The fee is 1000: with 999 coins the tap takes nothing and Unlock stays, with 1000 it leaves
    /// 0 and Play is offered.
    /// </summary>
    [Theory]
    [InlineData(999, 999, "Unlock")]
    [InlineData(1000, 0, "Play")]
    public void Unlocking_takes_the_whole_fee_in_sight_of_the_balance(int coins, int left, string offered)
    {
        using var game = Before(challenge: 1, coins: coins);
        game.OpenChallenges();
        var balance = game.TextOf("CoinCounter");

        game.Tap("Unlock");

        Assert.Equal((left, true), (game.Coins, game.CanTap(offered)));
        Assert.Equal(($"{coins}", $"{left}"), (balance, game.TextOf("CoinCounter")));
    }

    [Fact]
    public void A_missing_level_leads_back_to_the_regular_one_with_the_fee_still_paid()
    {
        using var game = Before(challenge: 1, With(set => set.Levels[0].Level = "Challenge_Nowhere"));
        game.OpenChallenges();
        game.PayAndEnter();
        game.Advance(2);
        Assert.Equal(GameMode.regular, game.Gameplay.GameMode);

        game.OpenChallenges();

        // Play in place of Unlock shows that the challenge still counts as paid for after the
        // failed load.
        Assert.Equal((Purse - 1000, true), (game.Coins, game.CanTap("Play")));
    }

    /// <summary>
    /// 1500 minutes are 25 hours, of which the text shows what goes beyond the full day, 01:00:00.
    /// </summary>
    [Theory]
    [InlineData(120, null, "02:00:00", "01:59:59")]
    [InlineData(120, "the day after never", "02:00:00", "01:59:59")]
    [InlineData(1500, null, "01:00:00", "00:59:59")]
    public void Without_a_readable_end_a_whole_cool_down_starts(int minutes, string? end, string shown, string then)
    {
        using var game = Waiting(minutes, end);
        Assert.Equal(shown, game.TimeLeft);

        game.Advance(1);

        Assert.Equal(then, game.TimeLeft);
    }

    [Fact]
    public void Without_a_remote_set_the_built_in_one_is_switched_off_and_holds_the_five_challenges()
    {
        using var game = TestGame.Launch(
            UnlockLevel + 1, new() { Remote = { ["Objectives"] = null, ["Challenges"] = null } });
        var set = game.Run(() => RemoteConfigAPI.CHALLENGES_CONFIG);

        Assert.Equal((0, 120), (set.Unlock, set.CooldownMinutes));
        Assert.Equal(
            [
                ("min-arrows", "Challenge_1000 Arrows_C", 1000, 1000, 1500),
                ("kill-enemies", "Challenge_20 enemies V2_C", 20, 3000, 4000),
                ("moving-doors", "Challenge_Moving gates V2_C", 0, 5000, 7500),
                ("one-arrow", "Challenge_1 Arrow_C", 0, 10000, 15000),
                ("math", "Challenge_Math Gate", 0, 20000, 30000),
            ],
            set.Levels.Select(level => (level.Type, level.Level, level.Target, level.Fee, level.Reward)));
        Assert.False(game.CanTap("Challenges"));
    }

    [Fact]
    public void The_cool_down_goes_on_while_the_game_is_closed_and_ends_on_the_open_card()
    {
        using var game = Waiting(minutes: 2);

        using var later = game.QuitAndRelaunch(after: TimeSpan.FromSeconds(100));
        later.OpenChallenges();
        // Of the 120 s about 20 are left after 100 s away. The prefix leaves the seconds open,
        // since the time spent with the panel open counts too.
        Assert.StartsWith("00:00:", later.TimeLeft);
        later.Advance(20);

        Assert.Equal((null, true), (later.TimeLeft, later.CanTap("Unlock")));
    }

    [Fact]
    public void A_cool_down_that_has_passed_ends_as_the_panel_opens()
    {
        using var game = Waiting(minutes: 120);

        using var later = game.QuitAndRelaunch(after: TimeSpan.FromHours(3));
        later.OpenChallenges();

        Assert.Equal((null, true), (later.TimeLeft, later.CanTap("Unlock")));
    }

    /// <summary>
    /// Stores challenge 2 as waiting and opens the panel, which starts a whole cool-down if it
    /// finds no readable end. Without an end from the caller the key is left out altogether. The
    /// caller owns the returned game and has to dispose it.
    /// </summary>
    private static TestGame Waiting(int minutes, string? end = null)
    {
        var setup = With(set => set.CooldownMinutes = minutes);
        setup.Stored["ChallengeState"] = (int)ChallengeState.Timer;
        if (end is not null)
            setup.Stored["ChallengeTimerEnd"] = end;
        var game = Before(challenge: 2, setup);
        game.OpenChallenges();
        return game;
    }

    private static GameSetup With(Action<ChallengesConfig> change)
    {
        var set = ChallengesConfig.BuiltIn();
        set.Unlock = UnlockLevel;
        // The change runs last so that it can override the unlock level set above, as the
        // switched-off case does with 0.
        change(set);
        return new GameSetup { Remote = { ["Challenges"] = set } };
    }
}

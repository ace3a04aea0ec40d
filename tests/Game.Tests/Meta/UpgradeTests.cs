/*
 * Plays the shop side of a level: buys arrow and income upgrades by tapping their buttons, then
 * checks coins, swarm size, button texts and reported events. Tests that start from a given purse
 * go through Launch, which stores the coins and opens level 2 on the shared Sketch; the one about
 * missing upgrades picks its own level. Stored values have to be in the setup before launch,
 * because they take effect as the level loads. Expected prices climb with the upgrade's level: 150
 * at level 1, 500 at level 2, 1250 at level 3.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public sealed class UpgradeTests
{
    /// <summary>
    /// The x10 gate makes 20 arrows out of the 2 that one purchase gives. Without it the swarm
    /// could not pay the 5 arrows a Medium enemy costs, and no kill coins would come in.
    /// </summary>
    private static LevelSketch Sketch =>
        new LevelSketch(90f).Gate(10f, "x10").Enemy(20f, EndEnemySize.Medium).Horde(35f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_upgrades_act_in_the_run_they_are_bought_for(bool newLayout)
    {
        using var game = Launch(coins: 300, new() { Remote = { ["NewMainUI"] = newLayout } });
        var icon = newLayout ? "" : " <sprite=0>";
        Assert.Equal(($"150{icon}", 2), (game.TextOf("ArrowUpgrade"), game.VisibleTexts().Count(text => text == "Level 1")));

        game.Tap("ArrowUpgrade");
        game.Tap("IncomeUpgrade");
        Assert.Equal((0, 2, $"500{icon}"), (game.Coins, game.Arrows, game.TextOf("ArrowUpgrade")));
        Assert.False(game.CanTap("ArrowUpgrade"));
        Assert.DoesNotContain("Level 1", game.VisibleTexts());
        Assert.Contains("Arrow", game.VisibleTexts());
        Assert.Contains("Income", game.VisibleTexts());
        Assert.Equal((1, 1), (game.TimesReported("cash_arrow"), game.TimesReported("cash_income")));
        Assert.Contains(game.Host.Sounds, sound => sound.Clip == "Upgrade");

        game.StartRun();
        game.RunTo(22f);
        // The Medium enemy pays 2, and income level 2 adds (2 - 1) x 2. The horde's bonus stays at
        // the 0 it had for level 1 when the level loaded.
        Assert.Equal((2 + 2, 0), (game.Coins, game.Find<HordeController>().BonusCoins));
        Assert.Null(game.TextOf("ArrowUpgrade"));
    }

    [Fact]
    public void Stored_levels_apply_as_the_level_loads_and_cost_the_last_price_past_the_list()
    {
        using var game = Launch(coins: 0, new() { Stored = { ["ArrowLevel"] = 14, ["IncomeLevel"] = 3 } });

        // Arrows equal the stored level; the income bonus is (3 - 1) x 2 = 4, the same on the
        // horde and on the coin carriers.
        Assert.Equal((14, 4), (game.Arrows, game.Find<HordeController>().BonusCoins));
        Assert.Equal([4], game.FindAll<CoinCarrier>().Select(carrier => carrier.IdleIncrementBonus).Distinct());
        Assert.Equal("12500 <sprite=0>", game.TextOf("ArrowUpgrade"));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_first_level_and_the_remote_switch_have_no_upgrades(int level, bool active)
    {
        using var game = TestGame.Launch(
            level, new() { Remote = { ["IsIdleIncrementActive"] = active }, Stored = { ["ArrowLevel"] = 5 } });

        // A stored level of 5 would give 5 arrows if upgrades were active, so 1 shows that it is
        // ignored.
        Assert.Equal((1, null), (game.Arrows, game.TextOf("ArrowUpgrade")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_that_empties_the_purse_earns_one_level_for_a_video(bool newLayout)
    {
        using var game = Launch(
            coins: 150, new() { Remote = { ["NewMainUI"] = newLayout }, Machine = host => host.IsEditor = true });
        var icon = newLayout ? "" : " <sprite=0>";

        game.Tap("ArrowUpgrade");
        Assert.Equal(($"FREE{icon}", false), (game.TextOf("ArrowUpgrade"), game.CanTap("IncomeUpgrade")));
        game.Tap("ArrowUpgrade");

        // The free level moves the price on from 500 to 1250 just as a paid one does, while the
        // purse stays at 0.
        Assert.Equal((0, 3, $"1250{icon}"), (game.Coins, game.Arrows, game.TextOf("ArrowUpgrade")));
        game.Advance(1);
        Assert.Equal((1, 1), (game.TimesReported("rw_arrow"), game.TimesReported("rw_incremental")));
    }

    [Fact]
    public void Each_upgrade_counts_for_the_daily_tasks_at_once()
    {
        using var game = Launch(coins: 650, new()
        {
            Remote =
            {
                ["Objectives"] = DailyTasks.OfTypes(2, "upgrade_arrow", "upgrade_income"),
            },
            Stored = { [PlayerPrefsConstants.ObjectiveUnlockAdsWatched] = 1 },
        });

        game.Tap("IncomeUpgrade");
        // The results follow the order of the types given above, arrow first, so only the second
        // task is done here.
        Assert.Equal([0, 1], DailyTasks.Completed());
        game.Tap("ArrowUpgrade");

        Assert.Equal([1, 1], DailyTasks.Completed());
        Assert.Equal("arrow", Settings.GetString("LastUpgradeType"));
    }

    /// <summary>
    /// The 150 coins in the second row still buy the arrow upgrade at level 1, which is enough to
    /// withhold the offer.
    /// </summary>
    [Theory]
    [InlineData("income", 1, 0, true)]
    [InlineData("income", 1, 150, false)]
    [InlineData("income", 0, 0, false)]
    [InlineData("arrow", 1, 0, false)]
    [InlineData("speed", 1, 0, false)]
    public void The_free_offer_follows_the_last_purchase(string last, int paidAt, int coins, bool offered)
    {
        using var game = Launch(coins, new()
        {
            Machine = host => host.IsEditor = true,
            Stored = { ["IncomeLevel"] = 2, ["LastUpgradeType"] = last, ["LastIncomeUpgradeWithCashLevel"] = paidAt },
        });

        Assert.Equal(offered ? 1 : 0, game.VisibleTexts().Count(text => text == "FREE <sprite=0>"));
    }

    [Fact]
    public void Coins_spent_since_the_button_was_drawn_buy_nothing()
    {
        using var game = Launch(coins: 200);
        // Leaves 100 coins, less than the price of 150, while the button still looks as it did
        // with 200. The tap therefore has to check the purse again.
        WalletAPI.Instance.UpdateCoins(WalletUpdateReason.ChallengeUnlock, -100, flush: true);

        game.Tap("ArrowUpgrade");

        Assert.Equal((100, 1, false), (game.Coins, game.Arrows, game.CanTap("ArrowUpgrade")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_button_that_can_be_used_pulses(bool animated)
    {
        // 150 coins cover the arrow upgrade but not income at level 2, which costs 500, so income
        // keeps scale 1 in both cases.
        using var game = Launch(
            coins: 150, new() { Remote = { ["ShowUpgradeAnimations"] = animated }, Stored = { ["IncomeLevel"] = 2 } });
        var view = game.Find<IdleIncrementView>();

        game.Advance(0.8);

        Assert.Equal((animated, 1f), (view.Arrow.Object.LocalScale.X > 1f, view.Income.Object.LocalScale.X));
    }

    private static TestGame Launch(int coins, GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        // Writes into the caller's own Stored dictionary, so a "Coins" entry already there is
        // replaced, as is the setup's Sketch below.
        setup.Stored["Coins"] = coins;
        return TestGame.Launch(level: 2, setup with { Sketch = Sketch });
    }
}

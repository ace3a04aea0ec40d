using System.Text;
using Newtonsoft.Json.Linq;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;
using Skyvolley.Sdk;
using Skyvolley.TestSupport;

namespace Skyvolley.Game.Tests;

public sealed class DailyPanelTests
{
    private static ObjectiveUIAPI Day => ObjectiveUIAPI.Instance;

    [Fact]
    public void A_day_is_unlocked_played_and_claimed_and_the_next_brings_new_tasks()
    {
        using var game = Start(Event(videos: 2, "complete_levels", "pass_through_blue_gates"), unlocked: false);
        Press(game, "Daily");
        game.WatchVideo("UnlockDaily", toTheEnd: false);
        Assert.Equal("0 / 2", game.TextOf("VideoCount"));
        game.WatchVideo("UnlockDaily");
        game.Advance(0.5);
        Assert.Equal("1 / 2", game.TextOf("VideoCount"));
        game.WatchVideo("UnlockDaily");

        Press(game, "Go");
        game.WinLevel();
        Assert.Equal("!", game.TextOf("DailyAlert"));
        Press(game, "DailyProgress", "Done", "Done");
        var prize = Day.ItemSelected!;
        game.LeaveBy("DailyPrize/Claim");

        Assert.True(prize.IsUnlocked);
        Assert.Equal(prize.keyName, ShopDataManager.GetSelectedKeynameByItemType(prize.itemType));
        Assert.True(UI.blackScreenFade.IsClear);
        game.Advance(60);
        string[] reports = ["event_unlocked", "task_completed", "task_completed_done_tapped", "all_tasks_completed"];
        Assert.Equal([1, 2, 2, 1], reports.Select(game.TimesReported));

        using var tomorrow = game.QuitAndRelaunch(TimeSpan.FromDays(1));
        Press(tomorrow, "Daily");
        Assert.True(tomorrow.Shows("Earn 1 coins"));
        Assert.False(Day.EventItemClaimed || Day.ItemSelected!.IsUnlocked);
    }

    [Theory]
    [InlineData(200, 0)]
    [InlineData(201, 1)]
    [InlineData(5000, 2)]
    public void Coins_buy_two_refreshes_a_day_while_more_than_the_price_is_left_and_videos_the_rest(int coins,
        int bought)
    {
        var setup = Event(videos: 1, "complete_levels");
        setup.Stored["Coins"] = coins;
        using var game = Start(setup);
        Press(game, "Daily");
        Assert.Null(game.TextOf("CoinCounter"));

        for (var i = 0; i < bought; i++)
        {
            Press(game, "Refresh");
            Assert.Equal(
                (true, true),
                (game.Shows("REFRESH THE TASK\nWITH 200 COINS"), game.Shows($"REFRESHES LEFT WITH COINS: {2 - i}")));
            Assert.Equal($"{coins - 200 * i}", game.TextOf("CoinCounter"));
            game.Tap("RefreshWithCoins");
            game.Tap("RefreshWithCoins");
            game.Advance(0.7);
        }

        Assert.Null(game.TextOf("CoinCounter"));

        Press(game, "Refresh", "CloseRefresh", "Refresh");
        Assert.False(game.CanTap("RefreshWithCoins"));
        Assert.Equal(bought < 2, game.Shows("YOU NEED MORE THAN 200 COINS"));
        var before = Day.Tasks[0].ObjectiveConfig.Type;
        game.WatchVideo("RefreshWithVideo");

        Assert.NotEqual(before, Day.Tasks[0].ObjectiveConfig.Type);
        Assert.Equal((coins - 200 * bought, 2 - bought), (game.Coins, Day.TimesLeftToRefreshWithCoins));
        Assert.Equal(bought + 1, Day.GetCountRefresh(0));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_locked_panel_opens_by_itself_but_never_over_a_run(bool runStarts)
    {
        var setup = Event(videos: 1, "complete_levels") with { DailyInvitation = true };
        (setup.Stored["UpdatedApp"], setup.Stored["LastShowObjectiveAuto"]) = (1, 2);
        using var game = TestGame.Launch(level: 3, setup);
        Assert.False(game.CanTap("UnlockDaily"));
        game.PlayToWinPopup();
        game.TapWhenReady("Reject");
        game.AdvanceUntil(() => game.Level == 4);
        game.Advance(0.8);
        if (runStarts)
            game.StartRun();
        game.Advance(1);

        Assert.Equal(!runStarts, game.CanTap("UnlockDaily"));
        Assert.Equal((runStarts ? 2 : 4, !runStarts), (Day.LastShowObjectiveAuto, Day.OpenObjectiveForced));
    }

    [Fact]
    public void A_day_of_six_tasks_has_a_row_for_each()
    {
        using var game = Start(Event(
            videos: 1, "kill_enemies", "obtain_chest", "open_gift_box", "upgrade_arrow", "upgrade_income",
                "complete_levels"));
        game.WinLevel();
        Press(game, "Daily");

        Assert.Equal(6, game.Tappable().Count(control => control.Object.Name is "Go" or "Done"));
        Assert.Equal("000001", Day.TasksCompletedToday);
    }

    [Fact]
    public void A_prize_kept_for_later_is_not_worn_and_leaves_one_countdown()
    {
        using var game = Start(Event(videos: 1, "kill_enemies", "obtain_chest", "open_gift_box", "upgrade_arrow"));
        Array.ForEach(Day.Tasks, task => task.Completed = 1);
        Press(game, "Daily", "Done", "Done", "Done", "Done", "Decline", "Daily", "Close", "Daily", "Close");

        var prize = Day.ItemSelected!;
        Assert.True(prize.IsUnlocked);
        Assert.NotEqual(prize.keyName, ShopDataManager.GetSelectedKeynameByItemType(prize.itemType));
        var before = TimeSpan.Parse(game.TextOf("DailyProgress")!);
        game.Advance(10);
        Assert.Equal(TimeSpan.FromSeconds(10), before - TimeSpan.Parse(game.TextOf("DailyProgress")!));
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_shop_brings_back_only_what_was_on_offer(int level, bool offered)
    {
        using var game = TestGame.Launch(level, Event(videos: 1, "complete_levels"));
        Press(game, "Shop");
        game.Run(ShopAPI.Instance.shopMediator.CloseShop);
        game.Advance(1);

        Assert.Equal((offered, false), (game.CanTap("Daily"), game.CanTap("DailyProgress")));
    }

    [Fact]
    public void A_task_about_skins_leads_to_the_shop()
    {
        using var game = Start(Event(videos: 1, "unlock_premium_enemies"));
        Press(game, "Daily", "Go");

        Assert.True(game.Find<ShopMainView>().Object.ActiveInHierarchy);
        game.Run(ShopAPI.Instance.shopMediator.CloseShop);
        game.Advance(1);
        Assert.True(game.CanTap("DailyProgress"));
    }

    [Fact]
    public void The_panel_reports_its_theme_and_counts_with_every_event()
    {
        var setup = Event(videos: 2, "complete_levels", "pass_through_blue_gates", "upgrade_arrow");
        setup.Stored["Coins"] = 201;
        using var game = Start(setup, unlocked: false);
        Press(game, "Daily");
        game.WatchVideo("UnlockDaily");
        game.Advance(0.5);
        game.WatchVideo("UnlockDaily");
        Press(game, "Close", "DailyProgress", "Go");
        game.WinLevel();
        Press(game, "Daily", "Done");
        var coinRefreshed = Day.Tasks[2].ObjectiveConfig.Type;
        Press(game, "Refresh", "RefreshWithCoins");
        var videoRefreshed = Day.Tasks[2].ObjectiveConfig.Type;
        Press(game, "Refresh");
        game.WatchVideo("RefreshWithVideo");

        const string theme = "event_theme=spring_event";
        Assert.Equal(
            [
                $"event_panel_opened {theme} type=Tapped",
                $"rw_event_tapped {theme}", $"rw_event_impression {theme} rw_count=0",
                $"rw_event_completed {theme} rw_count=1",
                $"rw_event_tapped {theme}", $"rw_event_impression {theme} rw_count=1",
                $"rw_event_completed {theme} rw_count=2", $"event_unlocked {theme}",
                "event_panel_closed event_theme=valentines_day",
                $"event_panel_opened {theme} type=Progression",
                $"task_completed {theme} task_name=complete_levels number_of_completed_task=2 event_day=1",
                $"task_completed {theme} task_name=pass_through_blue_gates number_of_completed_task=2 event_day=1",
                $"event_panel_opened {theme} type=Tapped",
                $"task_completed_done_tapped {theme} task_name=pass_through_blue_gates number_of_completed_task=2 event_day=1",
                $"task_refreshed {theme} task_name={coinRefreshed} number_of_change=1",
                $"rw_task_refreshed {theme} task_name={videoRefreshed} number_of_change=1",
                $"rw_task_refreshed_impression {theme} task_name={videoRefreshed} number_of_change=1",
                $"task_refreshed {theme} task_name={videoRefreshed} number_of_change=2",
                $"rw_task_refreshed_completed {theme} task_name={videoRefreshed} number_of_change=2",
            ],
            game.Reported().Where(line => line.Contains("event_theme=", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(4, true)]
    public void The_main_screen_fills_one_step_for_each_task_done(int done, bool claimed)
    {
        using var today = Start(Event(videos: 1, "kill_enemies", "obtain_chest", "open_gift_box", "upgrade_arrow"));
        Array.ForEach(Day.Tasks, task => task.Completed = 1);
        Press(today, "Daily");
        for (var i = 0; i < done; i++)
            Press(today, "Done");
        // The prize page has no way back but taking the prize, so an unclaimed prize waits for the next launch.
        using var game = done == 4 && !claimed ? today.QuitAndRelaunch() : today;
        string[] leave = done < 4 ? ["Close"] : claimed ? ["Decline"] : [];
        Press(game, leave);

        var widget = game.Find<ObjectiveProgressMainScreenView>();
        var shown = game.Run(
            () => widget.Fills.Select(fill => (fill.Object.ActiveInHierarchy, fill.FillAmount)).ToList());
        Assert.Equal(Enumerable.Range(1, 4).Select(step => (step == done && !claimed, step / 4f)), shown);
        Assert.Equal(
            (done < 4, done == 4 && !claimed, claimed),
            (game.Shows("DAILY TASKS"), game.Shows("CLAIM YOUR PRIZE!"), game.Shows("NEW TASKS IN")));
    }

    [Fact]
    public void A_task_row_counts_up_to_its_target_and_no_further_and_offers_what_is_left_to_do()
    {
        var setup = Event(videos: 1, "complete_levels:12", "kill_enemies:4", "pass_through_blue_gates:2");
        using var game = Start(setup);
        (Day.Tasks[0].Completed, Day.Tasks[1].Completed, Day.Tasks[2].Completed) = (14, 1, 2);
        Day.Tasks[2].IsMarkedAsDone = true;
        Press(game, "Daily");

        var bars = game.Run(() => game.FindAll<ObjectiveProgressBar>().Where(bar => bar.Object.ActiveInHierarchy)
            .Select(bar => (bar.TextProgress.Text, bar.Fill.FillAmount)).ToList());
        Assert.Superset(new HashSet<(string, float)> { ("12 / 12", 1f), ("1 / 4", 0.25f) }, bars.ToHashSet());
        var rows = game.Run(() => game.FindAll<TaskView>().Where(row => row.Object.ActiveInHierarchy)
            .Select(row => (row.ButtonGO.Object.ActiveSelf, row.ButtonRefresh.Object.ActiveSelf,
                row.ButtonDone.Object.ActiveSelf, row.TickComplete.ActiveSelf)).ToList());
        Assert.Equal([(false, false, true, false), (true, true, false, false), (false, false, false, true)], rows);
    }

    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    [InlineData(1, 1, true)]
    public void A_prize_that_was_unlocked_some_other_way_gives_way_to_another(int unlocked, int claimed, bool kept)
    {
        var setup = Event(videos: 1, "complete_levels");
        (setup.Stored["EventItemLastDayGet"], setup.Stored["EventDayItem"]) = (1, "Key");
        (setup.Stored["Key"], setup.Stored["EventItemClaimed"]) = (unlocked, claimed);

        using var game = Start(setup);
        game.Advance(0.5);

        var prize = Settings.GetString("EventDayItem");
        Assert.Equal(kept, prize == "Key");
        Assert.Equal(TabCategory.SPECIAL, ShopAPI.Instance.GetItemByName(prize)!.tabCategory);
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    public void The_remote_decoration_mode_decides_when_the_blossoms_show(int mode, bool unlocked, bool shown)
    {
        var setup = Event(videos: 1, "complete_levels");
        setup.Remote["Objectives"] = JObject.FromObject(setup.Remote["Objectives"]!);
        ((JObject)setup.Remote["Objectives"]!)["MainScreenDecoration"] = mode;
        using var game = Start(setup, unlocked);
        game.Advance(2);

        var vines = game.Find<ValentineMainDecorationView>().SlidingUIElements;
        Assert.All(game.Run(() => vines.Select(vine => vine.Object.ActiveInHierarchy).ToList()),
            active => Assert.Equal(shown, active));
    }

    private static GameSetup Event(int videos, params string[] tasks) => new()
    {
        Sketch = new LevelSketch(30).Row(5, "+9", "+9"),
        Remote =
        {
            ["Objectives"] = new
            {
                Begins = "2/3/2026",
                InitialLevel = 3,
                RefreshCost = 200,
                RewardedVideos = videos,
                LevelsForOpenAuto = 2,
                DailyObjectives = new[] { Tasks(1, tasks), Tasks(2, "earn_coins") },
            },
        },
    };

    private static object Tasks(int day, params string[] types) =>
        new { Day = day, Objectives = types.Select(type => type.Split(':')).Select(Objective) };

    /// <param name="task">The type, and after a colon a target other than 1.</param>
    private static object Objective(string[] task) =>
        new { Type = task[0], Difficulty = "easy", Target = task.Length > 1 ? int.Parse(task[1]) : 1 };

    private static TestGame Start(GameSetup setup, bool unlocked = true)
    {
        setup.Stored[PlayerPrefsConstants.ObjectiveUnlockAdsWatched] = unlocked ? 1 : 0;
        return TestGame.Launch(level: 3, setup);
    }

    /// <summary>Slowly enough for none of the taps to count as a double tap.</summary>
    private static void Press(TestGame game, params string[] controls)
    {
        game.Advance(0.6);
        foreach (var control in controls)
        {
            game.TapWhenReady(control);
            game.Advance(0.7);
        }
    }
}

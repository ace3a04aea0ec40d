using System.Globalization;
using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public sealed class SeasonalEventTests
{
    [Fact]
    public void Videos_unlock_the_switch_and_closing_builds_the_level_in_the_chosen_environment()
    {
        using var game = TestGame.Launch(setup: Season("4/3/2026 14:30"));
        Assert.Equal("2D / 5H", game.TextOf("SeasonLeft"));
        game.Tap("Seasonal");
        game.Advance(0.6);
        Assert.Null(game.TextOf("CoinCounter"));
        game.Tap("CloseSeason");
        game.Advance(0.6);
        Assert.Equal("0", game.TextOf("CoinCounter"));

        game.Tap("Seasonal");
        game.Advance(0.6);
        game.WatchVideo("WatchForSeason");
        Assert.Equal("1 / 2", game.TextOf("VideoCount"));
        game.WatchVideo("WatchForSeason");
        game.Advance(1);
        Assert.True(game.Shows("UNLOCKED!"));

        game.TapWhenReady("SeasonSwitch");
        game.LeaveBy("CloseSeason");
        Assert.Equal((false, "0"), (IsWinter(game), game.TextOf("CoinCounter")));

        game.Tap("Seasonal");
        game.Advance(0.6);
        game.TapWhenReady("SeasonSwitch");
        game.LeaveBy("CloseSeason");
        Assert.True(IsWinter(game));

        game.Tap("Seasonal");
        game.Advance(0.6);
        game.TapWhenReady("EnemyShop");
        game.Advance(1);
        Assert.True(game.Find<ShopMainView>().Object.ActiveInHierarchy);
        game.Run(ShopAPI.Instance.shopMediator.CloseShop);
        game.Advance(1);
        Assert.Equal((true, false, "0"), (game.CanTap("Seasonal"), game.CanTap("CloseSeason"), game.TextOf("CoinCounter")));
        Assert.Equal(
        [
            "event_button_tapped", "event_screen_closed", "event_button_tapped", "rw_event videos_watched=1",
            "rw_event videos_watched=2", "event_toggle_off", "event_screen_closed", "event_button_tapped",
            "event_toggle_on", "event_screen_closed", "event_button_tapped", "event_enemy_shop_button_tapped",
        ],
        game.Reported().Where(line =>
            line.StartsWith("event_", StringComparison.Ordinal) || line.StartsWith("rw_event ", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, true, false, true)]
    [InlineData(2, true, true, true)]
    public void It_opens_by_itself_once_a_day_or_once_a_launch(int mode, bool first, bool relaunched, bool nextDay)
    {
        // In the editor a video is ready from the first level on.
        using var game =
            TestGame.Launch(setup: Season("9/3/2026", mode) with { Machine = host => host.IsEditor = true });
        Assert.Equal(first, game.CanTap("CloseSeason"));
        Restart(game);
        Assert.False(game.CanTap("CloseSeason"));

        using var again = game.QuitAndRelaunch();
        Assert.Equal(relaunched, again.CanTap("CloseSeason"));
        using var tomorrow = again.QuitAndRelaunch(TimeSpan.FromDays(1));
        Assert.Equal(nextDay, tomorrow.CanTap("CloseSeason"));
    }

    [Fact]
    public void It_never_opens_by_itself_once_its_videos_are_watched()
    {
        using var game = TestGame.Launch(
            setup: Season("9/3/2026", openMode: 2, videos: 0) with { Machine = host => host.IsEditor = true });

        Assert.False(game.CanTap("CloseSeason"));
    }

    [Theory]
    [InlineData("1/3/2026")]
    [InlineData("some day")]
    public void After_its_end_it_stays_hidden_and_lets_its_environment_go(string validUntil)
    {
        var setup = Season(validUntil);
        setup.Stored[PlayerPrefsConstants.ForcedGameEnvironment] = (int)GameEnvironmentType.Christmas;
        using var game = TestGame.Launch(setup: setup);
        game.Tap("Shop");
        game.Run(ShopAPI.Instance.shopMediator.CloseShop);
        game.Advance(1);

        Assert.Equal((false, true), (game.CanTap("Seasonal"), IsWinter(game)));
        Restart(game);
        Assert.False(IsWinter(game));
    }

    [Fact]
    public void It_stays_out_of_a_challenge_and_keeps_its_invitation_for_the_next_regular_level()
    {
        // No video is ready as the first level starts, so the invitation is still due.
        using var game = Challenging.Before(challenge: 1, Season("9/3/2026", openMode: 1));
        game.AdvanceUntil(() => AdsAPI.IsRewardedAvailable);
        game.OpenChallenges();
        game.PayAndEnter();
        game.Advance(1);
        Assert.Equal((false, false), (game.CanTap("Seasonal"), game.CanTap("CloseSeason")));

        Restart(game);
        game.Advance(1);
        Assert.True(game.CanTap("CloseSeason"));
    }

    [Fact]
    public void It_gives_way_to_the_challenge_panel_that_opens_by_itself_and_comes_at_the_next_level()
    {
        var setup = Season("9/3/2026", openMode: 1);
        setup.Remote["Objectives"] = null;
        using var game = TestGame.Launch(Challenging.UnlockLevel - 1, setup);
        game.WinLevel();
        game.AdvanceUntil(() => game.CanTap("Unlock"));
        game.Advance(1);
        Assert.False(game.CanTap("CloseSeason") || game.Shows("WINTER FEST"));

        game.Tap("Close");
        game.Advance(0.6);
        Restart(game);
        Assert.True(game.CanTap("CloseSeason"));
    }

    [Theory]
    [InlineData("2026-11-30T23:00", null)]
    [InlineData("2026-12-01T00:00", "45D / 23H")]
    [InlineData("2026-12-29T09:30", "17D / 14H")]
    [InlineData("2027-01-15T20:30", "0D / 3H")]
    [InlineData("2027-01-16T00:00", null)]
    public void A_fresh_install_meets_the_shipped_winter_event_in_the_winter_only(string now, string? left)
    {
        var moment = DateTimeOffset.Parse(now, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal);
        using var game = TestGame.Launch(setup: new() { Machine = host => host.Clock.SetUtcNow(moment) });

        Assert.Equal((left is not null, left is not null), (game.CanTap("Seasonal"), IsWinter(game)));
        if (left is not null)
            Assert.Equal(left, game.TextOf("SeasonLeft"));
    }

    [Fact]
    public void Without_the_shipped_record_the_built_in_one_has_long_ended()
    {
        using var game = TestGame.Launch(setup: new()
        {
            Remote = { ["SpecialEvent_Christmas"] = null },
            Machine = host => host.Clock.SetUtcNow(new DateTimeOffset(2026, 12, 29, 9, 0, 0, TimeSpan.Zero)),
        });

        Assert.Equal((false, false), (game.CanTap("Seasonal"), IsWinter(game)));
    }

    private static bool IsWinter(TestGame game) =>
        game.Find<GameEnvironmentSetter>().Current == GameEnvironmentType.Christmas;

    private static void Restart(TestGame game)
    {
        var leaving = game.Gameplay;
        game.Run(game.Find<LevelLoader>().RestartLevel);
        game.WaitForLevel(leaving);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_daily_panel_dresses_for_winter_whole_while_the_season_runs(bool winter)
    {
        var setup = winter ? Season("4/3/2026 14:30") : new GameSetup();
        setup.Stored[PlayerPrefsConstants.ObjectiveUnlockAdsWatched] = 1;
        using var game = TestGame.Launch(level: 4, setup);
        game.TapWhenReady("Daily");
        game.Advance(1);

        var worn = game.Run(() => App.Current.Interface.Visible<Image>().Select(image => image.Sprite).ToHashSet());
        Assert.True(game.CanTap("DailyTasks/Close"));
        Assert.Equal((!winter, winter), (worn.Contains(EventPictures.Flower), worn.Contains(EventPictures.Holly)));
        Assert.DoesNotContain(winter ? EventPictures.Vine : EventPictures.FrostedVine, worn);
    }

    private static GameSetup Season(string validUntil, int openMode = 0, int videos = 2) => new()
    {
        Remote =
        {
            ["SpecialEvent_Christmas"] = new
            {
                IsEnabled = true,
                ValidUntil = validUntil,
                RewardedVideosToUnlock = videos,
                ForceOpenMode = openMode,
                ForcedEnvironment = 20,
            },
        },
    };
}

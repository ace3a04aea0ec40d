using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public sealed class DebugMenuTests
{
    [Fact]
    public void A_player_has_no_debug_button()
    {
        using var game = TestGame.Launch();

        Assert.False(game.CanTap("Debug"));
    }

    [Fact]
    public void It_pauses_the_game_and_changes_the_level_by_number_or_by_name()
    {
        using var game = Open(level: 1);
        Assert.Equal(0f, Time.Scale);
        game.Tap("PreviousLevel");
        Assert.Equal("LEVEL 99", game.TextOf("LevelNumber"));
        Tap(game, "NextLevel", "NextLevel");
        game.LeaveBy("CloseDebug");
        Assert.Equal((2, 1f), (game.Level, Time.Scale));

        Tap(game, "Debug", "RemoteValues", "BackToDebug", "AllLevels", "BackToDebug", "AllLevels");
        game.Advance(0.5);
        Assert.Single(game.VisibleTexts(), "Level_030_H");
        Assert.DoesNotContain(game.VisibleTexts(), text => text.Contains("Challenge_"));
        game.LeaveBy("Level_030_H");
        Assert.Equal((30, 1f), (game.Level, Time.Scale));
    }

    [Fact]
    public void It_adds_coins_resets_upgrades_and_erases_everything()
    {
        using var game = Open(level: 7, new() { Stored = { ["ArrowLevel"] = 5, ["IncomeLevel"] = 5 } });
        Tap(game, "AddCoins", "ResetArrows", "ResetIncome");
        Assert.Equal(1000, Settings.GetInt("Coins"));
        Assert.False(Settings.HasKey("ArrowLevel") || Settings.HasKey("IncomeLevel"));

        game.LeaveBy("ClearAll");
        Assert.Equal((1, 0), (game.Level, game.Coins));
    }

    [Fact]
    public void A_day_that_the_event_does_not_have_takes_its_tasks_away()
    {
        using var game = Open(level: 4, new() { Remote = { ["Objectives"] = null } });
        var tick = game.Find<CheatMenuEventDay>().Tick;
        Assert.False(IsSeen(game, tick));
        Tap(game, "OverrideDay", "NextDay");
        Assert.True(IsSeen(game, tick));
        Assert.Equal("upgrade_arrow", ObjectivesSystem.Instance.Progressions![0].ObjectiveConfig.Type);

        Tap(game, "PreviousDay", "PreviousDay");
        Assert.True(game.Shows("DAY 14"));
        game.LeaveBy("CloseDebug");
        Assert.Null(ObjectivesSystem.Instance.Progressions);
        Assert.False(game.CanTap("Daily"));
    }

    [Fact]
    public void A_stored_list_that_is_gone_shows_the_first_and_another_can_be_played()
    {
        object[] lists = [new { Name = "One", Progression = "1" }, new { Name = "Two", Progression = "2" }];
        using var game = Open(level: 1, new()
        {
            Remote = { ["CheatProgressions"] = new { CheatProgressions = lists } },
            Stored = { [DebugOverrideKeys.ProgressionIndex] = 9 },
        });
        Assert.Equal("One", game.TextOf("List"));

        Tap(game, "OverrideList", "PreviousList");
        game.LeaveBy("CloseDebug");
        Assert.Equal("2", RemoteConfigAPI.LEVEL_PROGRESSION.Progression);
    }

    [Fact]
    public void Looks_are_tried_on_the_level_and_the_next_has_its_own_again()
    {
        using var game = Open(level: 1);
        Tap(game, "NextArrow", "NextEnvironment", "NextEnvironment", "RoadColor", "Tint1", "BackToDebug");
        Assert.Equal(1, game.Find<ArrowSkinContainer>().GetIndex());
        Assert.Equal(GameEnvironmentType.Desert, World.FindAll<GameEnvironment>().Single().GameEnvironmentType);
        Assert.NotEqual(Color.White, game.Find<SceneLoader>().FirstSplineMesh.Material.Color);

        Tap(game, "NextLevel");
        game.LeaveBy("CloseDebug");
        Assert.Equal(GameEnvironmentType.Forest, World.FindAll<GameEnvironment>().Single().GameEnvironmentType);
    }

    [Theory]
    [InlineData("WinChallenge", 1, "ClaimReward", ChallengeMediator.ChallengeState.Success)]
    [InlineData("SkipWait", 1, "ChallengesLocked/Close", ChallengeMediator.ChallengeState.Timer)]
    [InlineData("FailChallenge", 7, "Replay", ChallengeMediator.ChallengeState.Failed)]
    [InlineData("SkipWait", 7, "Unlock", ChallengeMediator.ChallengeState.Ready)]
    public void A_challenge_cheat_takes_effect_and_closes_the_menu_whether_or_not_there_is_a_card(
        string cheat, int level, string then, ChallengeMediator.ChallengeState state)
    {
        using var game = Open(level, new() { Stored = { [PlayerPrefsConstants.ChallengeState] = (int)ChallengeMediator.ChallengeState.Timer } });
        game.Tap(cheat);
        game.Advance(3);

        Assert.Equal((1f, false), (Time.Scale, game.CanTap("CloseDebug")));
        Assert.Equal((true, state), (game.CanTap(then), game.Run(() => ChallengeProgress.State)));
    }

    private static TestGame Open(int level, GameSetup? setup = null)
    {
        setup ??= new GameSetup();
        setup.Remote["Cheats"] = true;
        var game = TestGame.Launch(level, setup);
        game.Tap("Debug");
        game.Advance(0.5);
        return game;
    }

    private static bool IsSeen(TestGame game, SceneObject mark) =>
        game.Run(() => game.App.Interface.Visible<Image>().Exists(image => image.Object == mark));

    private static void Tap(TestGame game, params string[] controls) =>
        Array.ForEach(controls, control => game.TapWhenReady(control));
}

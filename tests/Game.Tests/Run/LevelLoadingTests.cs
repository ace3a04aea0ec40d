/*
 * Checks which level gets loaded, and when, by launching a headless game and asking its loaders
 * for a next level, a retry, a debug jump or a challenge. The two tests of LevelList need no game,
 * as they pass it a predicate for which scenes exist. Tests that wait for a load keep the Gameplay
 * of the level being left and hand it to WaitForLevel, so it has to be read before the request is
 * made. Calls into the game's code go through game.Run.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Scenes;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public class LevelLoadingTests
{
    /// <summary>
    /// Ten entries, so valid positions run from 1 to 10; the expected positions of the loop test
    /// are worked out from that count.
    /// </summary>
    private const string TenLevels = "1,2,3,4,5,6,7,8,9,10";

    /// <summary>
    /// Past 10 the position is loopFrom plus (stored - 11) modulo the loop's length. From 4 the
    /// loop holds 7 levels, so 17 gives 4 + 6 = 10 and 18 starts again at 4. A loopFrom outside the
    /// list is brought to its nearest end: 0 acts as 1, 99 as 10. From 1, int.MaxValue leaves 6
    /// modulo 10, hence 7.
    /// </summary>
    [Theory]
    [InlineData(4, -3, 1)]
    [InlineData(4, 10, 10)]
    [InlineData(4, 11, 4)]
    [InlineData(4, 17, 10)]
    [InlineData(4, 18, 4)]
    [InlineData(0, 11, 1)]
    [InlineData(99, 12, 10)]
    [InlineData(1, int.MaxValue, 7)]
    public void Past_the_end_of_the_list_play_loops(int loopFrom, int stored, int position)
    {
        var list =
            new LevelList(new LevelProgressionConfig { Progression = TenLevels, LoopFrom = loopFrom }, _ => true);

        Assert.Equal(position, list.PositionOf(stored));
    }

    [Fact]
    public void Entries_are_padded_and_those_without_a_number_or_a_text_are_dropped()
    {
        // There is no "002" here, so the list's "2" goes for want of a scene text, while "boss"
        // and the empty entries go for want of a number.
        string[] shipped = ["001", "003_H", "005", "099", "100", "120_B"];
        var progression = new LevelProgressionConfig { Progression = "1,2,3_H,005,boss,,99,100,120_B," };

        Assert.Equal(["001", "003_H", "099", "100", "120_B"], new LevelList(progression, shipped.Contains).Names);
    }

    [Fact]
    public void A_first_launch_leads_from_level_one_to_level_two_and_remembers_it()
    {
        using var game = TestGame.Launch();
        Assert.Equal(("Level 1", "1"), (game.TextOf("LevelBar"), game.TextOf("ArrowCount")));

        game.WinLevel();
        var coins = game.Coins;
        using var next = game.KillAndRelaunch();

        Assert.Equal(("Level 2", coins), (next.TextOf("LevelBar"), next.Coins));
        Assert.True(coins > 0);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""{"Progression":"777,x","LoopFrom":1}""")]
    public void Without_a_usable_remote_list_level_21_is_the_fourth_again(string? levels)
    {
        // Neither 777 nor x yields a level, so the second case ends up like the first, with no
        // remote list at all. The label keeps the stored number 21 although the scene loaded is
        // the fourth.
        using var game = TestGame.Launch(level: 21, new GameSetup { Remote = { ["Levels"] = levels } });

        Assert.Equal("Level 21", game.TextOf("LevelBar"));
        Assert.Contains((LogLevel.Info, ">>> Loading Level_004"), game.Host.Console);
    }

    [Fact]
    public void A_lost_level_is_reported_as_out_of_arrows_and_played_again()
    {
        // The run starts with a single arrow, so a gate of -1 is enough to lose it.
        using var game = new LevelSketch().Gate(5f, "-1").Start();
        Assert.False(game.RunToOutcome());

        game.LeaveBy("Retry");

        Assert.Equal((1, 1, 0f), (game.Level, game.Arrows, game.SwarmPosition.Z));
        Assert.Equal(
            ["level_started", "level_failed", "fail_out_of_arrows", "fail_screen_restart_tapped"],
            game.Reported().SkipWhile(name => name != "level_started"));
    }

    [Fact]
    public void Requests_made_during_a_load_are_ignored()
    {
        using var game = TestGame.Launch();
        var (loader, leaving, loads) = (game.Find<LevelLoader>(), game.Gameplay, 0);
        loader.OnLevelLoaded += (_, _, _) => loads++;

        // The first request starts the load; the two after the step arrive while it is running.
        // Had the second one counted, the level would be 3 or the loads 2.
        game.Run(loader.HandleNextTapped);
        game.Step();
        game.Run(loader.HandleNextTapped);
        game.Run(loader.RestartLevelWithoutFadeIn);
        game.WaitForLevel(leaving);

        Assert.Equal((2, 1), (game.Level, loads));
        Assert.Single(game.FindAll<Gameplay>());
    }

    [Fact]
    public void A_challenge_asked_for_during_the_load_of_another_changes_nothing()
    {
        using var game = TestGame.Launch();
        var leaving = game.Gameplay;

        game.Run(() => LoadChallenge(ChallengeType.KillEnemies));
        game.Run(() => LoadChallenge(ChallengeType.Math));
        game.WaitForLevel(leaving);

        Assert.Equal("0/20", game.TextOf("DeathCounter"));
        Assert.Empty(game.FindAll<MathDoor>());
    }

    [Theory]
    [InlineData(GameMode.regular)]
    [InlineData(GameMode.challenge)]
    public void A_screen_darkened_by_the_caller_clears_even_with_fades_off(GameMode mode)
    {
        // With fades off the loaders darken nothing themselves, yet they must still lift a black
        // screen that was up before they were called. The 0.2 s wait lets the 0.1 s darkening
        // finish first.
        using var game = TestGame.Launch(setup: new GameSetup { Remote = { ["LevelEndFadeActive"] = false } });
        game.Run(() => UI.blackScreenFade.ShowBlackScreen(0.1f));
        game.Advance(0.2);
        var leaving = game.Gameplay;

        if (mode == GameMode.regular)
            game.Run(game.Find<LevelLoader>().RestartLevelWithoutFadeIn);
        else
            game.Run(() => LoadChallenge(ChallengeType.Math));
        game.WaitForLevel(leaving).Advance(0.2);

        Assert.True(UI.blackScreenFade.IsClear);
    }

    [Fact]
    public void The_debug_jump_stores_the_level_and_starts_it_once_the_fade_has_cleared()
    {
        using var game = TestGame.Launch();
        var (loader, leaving, loaded) = (game.Find<LevelLoader>(), game.Gameplay, 0);
        // Zero means that nothing has been loaded yet, which is what the check half a second into
        // the fade relies on.
        loader.OnLevelLoaded += (level, _, _) => loaded = level;

        game.Run(() => loader.ChangeLevelFromCheatMenu("Level_005_H"));
        game.Advance(0.5);
        Assert.Equal(0, loaded);
        game.WaitForLevel(leaving);

        Assert.Equal((5, "Level 5"), (loaded, game.TextOf("LevelBar")));
        Assert.NotNull(game.Gameplay.HordeController);
    }

    [Fact]
    public void A_debug_jump_to_a_level_that_does_not_exist_loads_the_current_one()
    {
        using var game = TestGame.Launch(level: 3);
        var (loader, leaving) = (game.Find<LevelLoader>(), game.Gameplay);

        game.Run(() => loader.ChangeLevelFromCheatMenu("Level_777"));
        game.WaitForLevel(leaving);

        Assert.Equal(3, game.Level);
        Assert.NotNull(game.Find<SceneLoader>().SceneData);
    }

    [Fact]
    public void A_level_scene_opened_by_itself_boots_the_game()
    {
        // The level scene holds only an object with LevelMetaInfo, and the loader scene is empty,
        // so a change of active scene within two frames comes from the level scene itself.
        using var launch = new Launch(
            new SceneDefinition(SceneIndex.SdkLoader, "Loader", () => []),
            new SceneDefinition(SceneIndex.Level, "Gameplay", () =>
                [new SceneObject("Info").With(new LevelMetaInfo())]));

        World.LoadScene(SceneIndex.Level);
        launch.Step(2);

        Assert.Equal("Loader", World.ActiveScene.Name);
    }

    /// <summary>
    /// Single throws unless exactly one built-in level and one card have the type, so a duplicate
    /// or missing challenge fails the test here.
    /// </summary>
    private static void LoadChallenge(ChallengeType type) => World.Require<ChallengeLevelLoader>().LoadChallenge(
        ChallengesConfig.BuiltIn().Levels.Single(level => level.ChallengeType == type),
        ChallengeCard.All.Single(data => data.Type == type),
        onSuccess: () => { },
        onFail: () => { },
        onNoThanks: () => { });
}

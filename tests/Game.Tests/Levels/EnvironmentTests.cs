using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;
using static Skyvolley.Game.Run.GameEnvironmentType;

namespace Skyvolley.Game.Tests;

public class EnvironmentTests
{
    [Theory]
    [InlineData(3, false, null, Forest)]
    [InlineData(4, false, null, Desert)]
    [InlineData(30, false, null, Space)]
    [InlineData(31, false, null, Desert)]
    [InlineData(7, true, null, Christmas)]
    [InlineData(7, true, -1, Sea)]
    [InlineData(7, false, 20, Christmas)]
    [InlineData(7, false, 99, Sea)]
    public void A_level_shows_the_stored_environment_or_the_seasons_or_the_cycles(
        int level, bool isInSeason, int? stored, GameEnvironmentType expected)
    {
        var season = new { IsEnabled = isInSeason, ValidUntil = "01/01/2099", ForcedEnvironment = Christmas };
        GameSetup setup = new()
        {
            Remote = { ["SpecialEvent_Christmas"] = season },
            Stored = stored is { } forced ? new() { [PlayerPrefsConstants.ForcedGameEnvironment] = forced } : [],
        };
        using var game = TestGame.Boot(level, setup);

        game.AdvanceUntil(() => World.Find<GameEnvironment>() is not null);

        Assert.Equal(expected, Assert.Single(Shown(game)).GameEnvironmentType);
    }

    [Fact]
    public void An_environment_is_made_once_announced_when_it_changes_and_made_again_if_destroyed()
    {
        using var game = TestGame.Launch();
        var (setter, forest) = (game.Find<GameEnvironmentSetter>(), Assert.Single(Shown(game)));
        List<GameEnvironmentType> announced = [];
        setter.OnUpdated += announced.Add;

        Restart(game);
        game.Run(() => setter.ShowChallengeEnvironment(new ChallengeLevelConfig { Type = "kill-enemies" }));
        Restart(game);
        Assert.Same(forest, Assert.Single(Shown(game)));

        game.Run(forest.Object.Destroy);
        Restart(game);

        Assert.Equal([Bowling, Forest, Forest], announced);
        Assert.NotSame(forest, Assert.Single(Shown(game)));
    }

    [Fact]
    public void Every_level_has_new_scenery_in_place_of_the_last()
    {
        using var game = TestGame.Launch();
        var surroundings = game.Find<Surroundings>().Object;
        var (before, last) = (surroundings.Children.Count, surroundings.Children[^1]);

        Restart(game);

        Assert.True(last.IsDestroyed);
        Assert.Equal(before, surroundings.Children.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_follow_camera_takes_its_remote_framing_or_the_built_in_one(bool isSet)
    {
        var framing = new { ShoulderOffset = new { y = 6 }, TrackerOffset = new { z = 9 }, CameraDistance = 8 };
        using var game = TestGame.Launch(setup: new GameSetup { Remote = { ["ArrowFollowerCamera"] = isSet ? framing : null } });
        var camera = game.Run(() => World.RequireByTag(Tags.ArrowFollowerCamera).Require<VirtualCamera>());

        var (shoulder, distance, tracked) = isSet
            ? (new Vector3(0, 6, 0), 8f, new Vector3(0, 0, 9))
            : (new Vector3(0, 4.08f, -0.14f), 5f, new Vector3(0, 1, 7));
        Assert.Equal((shoulder, distance), (camera.Body!.ShoulderOffset, camera.Body.CameraDistance));
        Assert.Equal(tracked, camera.Composer!.TrackedObjectOffset);
    }

    private static List<GameEnvironment> Shown(TestGame game) => game.Run(() => World.FindAll<GameEnvironment>());

    private static void Restart(TestGame game)
    {
        var leaving = game.Gameplay;
        game.Run(game.Find<LevelLoader>().RestartLevel);
        game.WaitForLevel(leaving);
    }
}

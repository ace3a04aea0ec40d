using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

/// <summary>How the multiplier platforms look while the swarm runs over them.</summary>
public sealed class FinaleLookTests
{
    [Fact]
    public void Each_platform_flashes_white_hot_as_the_swarm_lands_on_it()
    {
        using var game = Running.With(100).Start();
        var platforms = game.Find<LevelEndBonusWithMultipliers>().Platforms;
        var renderers = game.Run(() => platforms.Take(3).Select(platform => platform.Object.Require<MeshRenderer>())
            .ToArray());
        var brightest = new float[renderers.Length];

        game.AdvanceUntil(() =>
        {
            foreach (var (i, renderer) in renderers.Index())
                brightest[i] = Math.Max(brightest[i], renderer.Material.Emission.R);
            return game.SwarmPosition.Z > platforms[3].Object.Position.Z;
        });

        // Five stops: 2 to the power of 5 less the bias.
        Assert.All(brightest, glare => Assert.InRange(glare, 20f, 24f));
    }

    [Fact]
    public void The_platforms_are_painted_in_the_colours_of_their_environment()
    {
        var paints = new[] { GameEnvironmentType.Forest, GameEnvironmentType.Space, GameEnvironmentType.Forest }
            .Select(PlatformColors).ToArray();

        Assert.Equal(paints[0], paints[2]);
        Assert.NotEqual(paints[0], paints[1]);
        Assert.All(paints, row => Assert.Equal(row.Length, row.Distinct().Count()));
    }

    private static Color[] PlatformColors(GameEnvironmentType environment)
    {
        using var game = TestGame.Launch(Running.With(10), new GameSetup
        {
            Stored = { [PlayerPrefsConstants.ForcedGameEnvironment] = (int)environment },
        });
        return game.Run(() => game.Find<LevelEndBonusWithMultipliers>().Platforms
            .Select(platform => platform.Object.Require<MeshRenderer>().Material.Color).ToArray());
    }
}

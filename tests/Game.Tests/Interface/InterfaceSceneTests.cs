/*
 * Runs the interface scene without a played level. The constructor loads it into a launch that
 * holds one other scene, an empty level, so the tests can drive the shared Hud, wallet and black
 * screen directly and read the labels back. The test runner builds a new instance for each case,
 * so every case starts from its own launch and Dispose ends it.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Scenes;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public sealed class InterfaceSceneTests : IDisposable
{
    private readonly Launch launch = new(
        new SceneDefinition(SceneIndex.Interface, "Interface", InterfaceScene.Build),
        new SceneDefinition(SceneIndex.Level, "Empty", () => []));

    public InterfaceSceneTests()
    {
        World.LoadScene(SceneIndex.Interface);
        launch.Step();
    }

    private static float Darkness => UI.blackScreenFade.CanvasGroupBlackScreen.Alpha;

    public void Dispose() => launch.Dispose();

    [Theory]
    [InlineData(2147483645, "2147483645")]
    [InlineData(2147483646, "MAX")]
    [InlineData(int.MaxValue, "MAX")]
    public void The_coin_counter_follows_the_wallet(int coins, string shown)
    {
        // The largest figure shown in digits is int.MaxValue - 2; the two values above it read
        // MAX.
        WalletAPI.Instance.UpdateCoins(default, coins, flush: false);

        Assert.Equal(shown, launch.TextOf("CoinCounter"));
    }

    [Fact]
    public void A_new_level_undoes_what_the_last_one_showed_and_hid()
    {
        Hud.Current.Level.SetChallengeLevel(2);
        Hud.Current.Level.Object.SetActive(false);
        Hud.Current.Coins.Object.SetActive(false);
        World.Require<DeathCounter>(includeInactive: true).Initialize(10);
        WalletAPI.Instance.UpdateCoins(default, 7, flush: false);
        Assert.Equal(["0/10"], launch.VisibleTexts());

        // The additive load keeps the interface and its altered Hud alive, so the labels come
        // back, and the death counter goes, only if the new level resets them.
        World.LoadScene(SceneIndex.Level, LoadMode.Additive);
        launch.Step();

        Assert.Equal(["Challenge 2", "7"], launch.VisibleTexts());
    }

    [Fact]
    public void The_screen_darkens_quickly_then_waits_before_it_clears()
    {
        var isBlack = false;
        UI.blackScreenFade.ShowBlackScreen(() => isBlack = true);
        Assert.False(UI.blackScreenFade.IsClear);
        Assert.Equal(0.2, launch.AdvanceUntil(() => isBlack), 0.02);

        UI.blackScreenFade.HideBlackScreen();

        // Clearing takes two stretches of half a second: Darkness first stays at 1, then falls
        // until IsClear.
        Assert.Equal(0.5, launch.AdvanceUntil(() => Darkness < 1f), 0.04);
        Assert.Equal(0.5, launch.AdvanceUntil(() => UI.blackScreenFade.IsClear), 0.04);
    }
}

/*
 * Tests the popups that end a run, built directly into a world that holds just the interface, with
 * no level played. Start makes that world and decides whether a video is at hand; Add or ShowWin
 * then puts a popup up. The popups report through callbacks made by Say, which write a word into
 * heard, so a test can tell which way the popup went and when. Most checks are of timing, taken
 * from the seconds that AdvanceUntil returns.
 */
using Skyvolley.Game.Run;
using Skyvolley.Game.Scenes;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public sealed class RunPopupTests
{
    /// <summary>
    /// The words reported by the popup's callbacks, in order. The test runner makes a new instance
    /// for each case, so the list starts empty.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>
    /// With 40 coins the offer is 3 × 40 = 120 and needs a video to be accepted. With nothing to
    /// multiply, the button can be tapped even without one, and the plain offer reads NEXT.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, "0", "NEXT")]
    [InlineData(40, false, false, "120", "40<sprite=0>")]
    [InlineData(40, true, true, "120", "40<sprite=0>")]
    public void The_win_popup_offers_the_multiplied_coins_at_once_and_the_plain_ones_later(
        int coins, bool hasVideo, bool canAccept, string multiplied, string plain)
    {
        using var launch = Start(hasVideo);
        ShowWin(coins);
        launch.Advance(0.9);
        Assert.Empty(launch.Tappable());

        launch.Advance(0.2);
        Assert.Equal((canAccept, false), (launch.CanTap("Accept"), launch.CanTap("Reject")));
        Assert.False(launch.Shows(plain));

        // With game time stopped, the plain offer must still arrive, so the popup has to run on
        // unscaled time. It comes 1.1 + 1.9 = 3 seconds after the popup.
        Time.Scale = 0f;
        Assert.Equal(1.9, launch.AdvanceUntil(() => launch.CanTap("Reject")), 0.04);
        Assert.Equal((multiplied, plain), (launch.TextOf("Accept/Caption"), launch.TextOf("Reject")));
        Assert.True(launch.Shows("X3") && launch.Shows(plain));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Declining_flies_eight_coins_to_the_counter_of_the_layout_in_use(bool newLayout)
    {
        using var launch = Start(hasVideo: true);
        // Set before the popup is shown, so that the coins' target follows the layout under test.
        RemoteValues.Set("NewMainUI", newLayout.ToString());
        ShowWin(coins: 40);

        launch.TapWhenReady("Reject");
        // All buttons go dead with the tap, though the outcome is reported only 1.1 seconds later,
        // while the coins fly.
        Assert.Empty(launch.Tappable());
        Assert.Equal(1.1, launch.AdvanceUntil(() => heard.Contains("rejected")), 0.05);
        launch.Advance(1);

        var counter = newLayout ? Hud.Current.Alternative.CoinIcon : Hud.Current.Coins.Coin.Pane;
        var coins = World.FindAll<Pane>().FindAll(pane => pane.Object.Name == "FlyingCoin");
        // A second later all eight coins lie exactly on the counter's icon.
        Assert.Equal(Enumerable.Repeat(counter.ScreenPosition, 8), coins.Select(coin => coin.ScreenPosition));
        Assert.Equal(4, launch.Host.Vibrations.Count);
    }

    [Fact]
    public void Declining_nothing_goes_on_without_a_flight()
    {
        using var launch = Start(hasVideo: false);
        ShowWin(coins: 0);

        launch.TapWhenReady("Reject");

        Assert.Equal(["rejected"], heard);
    }

    [Theory]
    [InlineData(1f, 1.0)]
    [InlineData(0f, 0.0)]
    public void The_lose_popup_takes_taps_once_it_has_faded_in_and_reports_once_it_has_faded_out(
        float fadeIn, double ready)
    {
        using var launch = Start(hasVideo: false);
        launch.Step();
        var popup = Add(LosePopups.Regular());
        // Must be set before Render, which starts the fade. A duration of 0 has to make the button
        // ready at once.
        popup.FADE_IN_DURATION = fadeIn;
        popup.Render(Say("closed"));

        Assert.Equal(ready, launch.AdvanceUntil(() => launch.CanTap("Retry")), 0.04);
        launch.Advance(0.5);
        // Clears whatever came earlier, so that the single vibration checked below belongs to the
        // tap.
        launch.Host.Vibrations.Clear();
        launch.Tap("Retry");

        Assert.False(launch.CanTap("Retry"));
        Assert.Equal(0.5, launch.AdvanceUntil(() => heard.Contains("closed")), 0.04);
        Assert.False(popup.Object.ActiveSelf);
        Assert.Single(launch.Host.Vibrations);
    }

    [Fact]
    public void A_popup_hidden_while_it_fades_in_stays_hidden()
    {
        using var launch = Start(hasVideo: false);
        var popup = Add(LosePopups.Regular());

        popup.Render(Say("closed"));
        // Hides the popup a tenth of a second into its fade. The two seconds after that outlast
        // the fade, so one that was left running would have raised the alpha again.
        launch.Advance(0.1);
        popup.Hide();
        launch.Advance(2);

        Assert.Equal((0f, false), (popup.CanvasGroup.Alpha, popup.CanvasGroup.Interactable));
    }

    [Theory]
    [InlineData("Replay", true, "replay", 0)]
    [InlineData("Replay", false, null, 2)]
    [InlineData("NoThanks", true, "give up", 0)]
    public void A_lost_challenge_is_replayed_only_for_a_video(string button, bool hasVideo, string? outcome, int left)
    {
        using var launch = Start(hasVideo);
        Add(LosePopups.Challenge()).Render(Say("replay"), Say("give up"));

        launch.TapWhenReady(button);
        launch.Advance(1);

        // SingleOrDefault throws on a second report, so this also checks that the popup answers
        // once. Without a video, Replay reports nothing and both buttons stay open to taps.
        Assert.Equal((outcome, left), (heard.SingleOrDefault(), launch.Tappable().Count));
    }

    /// <summary>In the editor a video is always ready, and pays at once.</summary>
    private static Launch Start(bool hasVideo)
    {
        var launch = new Launch(new HeadlessHost { IsEditor = hasVideo }, host => new App(host, []));
        // Must come before any win popup, since ShowWin hands the current Hud to the popup it
        // builds.
        World.Add(new SceneObject("Interface").With(InterfaceScene.Build()));
        return launch;
    }

    private static T Add<T>(T popup) where T : SimplePopupRenderer => World.Add(popup.Object).Require<T>();

    private void ShowWin(int coins)
    {
        // Set before the popup is built and rendered, since its two offers are figured from this
        // amount.
        WalletAPI.Instance.TemporaryCoins = coins;
        Add(WinPopup.Build(Hud.Current)).Render(Say("accepted"), Say("rejected"), Say("closed"));
    }

    private Action Say(string what) => () => heard.Add(what);
}

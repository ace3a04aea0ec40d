using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Scenes;
using static Skyvolley.Game.Scenes.Kit;

namespace Skyvolley.Game.Tests;

public sealed class WidgetTests : IDisposable
{
    private readonly Launch launch = new();

    public void Dispose() => launch.Dispose();

    [Theory]
    [InlineData(SlideDirection.UP, 0f, 0f, 200f)]
    [InlineData(SlideDirection.UP, -200f, 0f, 1920f + 200f)]
    [InlineData(SlideDirection.DOWN, 200f, 0f, -200f)]
    [InlineData(SlideDirection.LEFT, 30f, -100f, 30f)]
    [InlineData(SlideDirection.RIGHT, 30f, 100f, 30f)]
    public void An_element_slides_out_by_its_size_and_comes_back(
        SlideDirection direction, float y, float outX, float outY)
    {
        var element = Sliding(direction, y);

        element.AlternatingSlide();
        launch.Advance(0.6);
        Assert.Equal(
            (new Vector2(outX, outY), false), (element.RectTransform.AnchoredPosition, element.Object.ActiveSelf));

        element.AlternatingSlide();
        launch.Advance(0.6);
        Assert.Equal((new Vector2(0f, y), true), (element.RectTransform.AnchoredPosition, element.Object.ActiveSelf));
    }

    [Fact]
    public void A_slide_in_cancels_the_slide_out_that_would_have_switched_it_off()
    {
        var element = Sliding(SlideDirection.LEFT, 0f);

        element.SlideOut(tryDisable: true);
        launch.Advance(0.2);
        element.SlideIn(tryEnable: true);
        launch.Advance(1);

        Assert.Equal((0f, true), (element.RectTransform.X, element.Object.ActiveSelf));
    }

    [Fact]
    public void One_that_is_kept_on_stays_on_when_out_and_one_that_is_in_comes_in_again_from_outside()
    {
        var element = Sliding(SlideDirection.LEFT, 0f, switchesOff: false);

        element.SlideOut(tryDisable: true);
        launch.Advance(0.6);
        Assert.Equal((-100f, true), (element.RectTransform.X, element.Object.ActiveSelf));
        element.SlideIn(tryEnable: true);
        launch.Advance(0.6);

        element.SlideIn(tryEnable: false);
        launch.Step();
        Assert.InRange(element.RectTransform.X, -100f, -50f);
        launch.Advance(0.6);
        element.AlternatingSlide();
        launch.Advance(0.6);
        Assert.Equal(-100f, element.RectTransform.X);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void A_toggle_starts_as_stored_and_a_tap_stores_the_opposite(int? stored, bool startsOn)
    {
        if (stored is { } value)
            Settings.SetInt("Snow", value);
        var (picture, extra) = (Icon(null, 100f), Text("On"));
        var toggle = new ToggleableButtonWithExtras
        {
            Image = picture,
            OnSprite = Surfaces.SwitchOn,
            OffSprite = Surfaces.SwitchOff,
            PlayerPrefsKey = "Snow",
            IsOn = true,
            ActivateOnToggleOn = [extra.Object],
        };
        Show(Tappable("Toggle", 100f, 100f, picture, extra).Having(toggle).OnTapped(toggle.Toggle));
        Assert.Equal(startsOn, launch.Shows("On"));

        launch.Tap("Toggle");

        Assert.Equal((!startsOn, startsOn ? 0 : 1), (launch.Shows("On"), Settings.GetInt("Snow")));
        Assert.Same(startsOn ? Surfaces.SwitchOff : Surfaces.SwitchOn, picture.Sprite);
    }

    [Fact]
    public void An_icon_bumped_twice_in_a_row_grows_once_and_returns_to_its_size()
    {
        var icon = Show(Icon(Icons.Coin, 100f));

        icon.Bump();
        launch.Advance(0.1);
        icon.Bump();
        Assert.Equal(125f, icon.Pane.Size.X, 0.1f);
        launch.Advance(0.5);

        Assert.Equal(100f, icon.Pane.Size.X);
    }

    [Fact]
    public void A_bump_swells_an_icon_frame_for_frame_as_one_swell_of_it_does()
    {
        var (bumped, swollen) = (Show(Icon(Icons.Coin, 100f)), Show(Icon(Icons.Coin, 100f)));

        bumped.Bump();
        swollen.Pane.Swell(times: 1);
        var sizes = new List<(float Bumped, float Swollen)>();
        for (var frame = 0; frame < 15; frame++)
        {
            launch.Step();
            sizes.Add((bumped.Pane.Size.X, swollen.Pane.Size.X));
        }

        Assert.All(sizes, pair => Assert.Equal(pair.Swollen, pair.Bumped, 0.001f));
        Assert.Equal((118.75f, 100f), (sizes[2].Bumped, sizes[^1].Bumped));
    }

    [Fact]
    public void A_bouncing_button_settles_at_its_first_tap_and_drops_its_listeners()
    {
        var (button, taps) = (Show(Tappable("Unlock", 100f, 100f)), 0);
        button.Clicked += () => taps++;
        button.Bounce();
        launch.Advance(0.25);
        Assert.Equal(1.1f, button.Object.LocalScale.X, 0.01f);

        launch.Tap("Unlock");
        launch.Tap("Unlock");

        Assert.Equal((1, Vector3.One), (taps, button.Object.LocalScale));
    }

    [Fact]
    public void Flying_coins_report_when_they_reach_their_target()
    {
        var (target, reached) = (new Vector2(900f, 1800f), false);
        Show(Box("Purse", 0f, 0f, Icon(Icons.Coin, 50f).Grouped(out var coin)).At(-100f, 40f));

        coin.Object.Add(new FlyingCoins { Coins = [coin] }).FlyTo(target, () => reached = true);

        Assert.Equal(1.25, launch.AdvanceUntil(() => reached), 0.02);
        Assert.Equal(target, Vector2.Round(coin.Pane.ScreenPosition));
    }

    [Fact]
    public void A_text_flashes_after_each_pause()
    {
        var text = Text("NEW");
        Show(text.Having(new FlashingText { Text = text, LoopInterval = 1f, FlashInterval = 0.2f, FlashCount = 1 }));

        Assert.Equal(1.0, launch.AdvanceUntil(() => text.Color.A < 1f), 0.04);
        Assert.Equal(0.2, launch.AdvanceUntil(() => text.Color.A == 1f), 0.04);
        Assert.Equal(1.2, launch.AdvanceUntil(() => text.Color.A < 1f), 0.04);
    }

    private static T Show<T>(T widget) where T : Component
    {
        World.Add(Layer("Screen", CanvasOrder.Menu, widget).Object);
        return widget;
    }

    private static SlidingUIElement Sliding(SlideDirection direction, float y, bool switchesOff = true)
    {
        var pane = Show(Box("Element", 100f, 200f).At(0f, y));
        return pane.Object.Add(
            new SlidingUIElement { RectTransform = pane, Direction = direction, DisableAfterSlide = switchesOff });
    }
}

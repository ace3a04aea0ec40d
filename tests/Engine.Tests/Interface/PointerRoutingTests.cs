/*
 * Checks which control a press reaches and what counts as a tap, a drag or a touch of the world.
 * The constructor shows a canvas of order 1 with a CanvasGroup and a 200 by 100 button, Play, at
 * Middle; some tests add further canvases above or below it, or more controls on it. Handlers
 * write to the shared list heard, so one comparison covers both which of them ran and in what
 * order.
 */
using static Skyvolley.Engine.Tests.Panes;

namespace Skyvolley.Engine.Tests;

public sealed class PointerRoutingTests : IDisposable
{
    private readonly Launch launch = new();
    private readonly List<string> heard = [];
    private readonly CanvasGroup group = new();
    private readonly Button button;
    private readonly SceneObject canvas;

    public PointerRoutingTests()
    {
        button = new Button { OnTap = () => heard.Add("wired") };
        canvas = Show(1, group, Small("Play", button));
    }

    public void Dispose() => launch.Dispose();

    [Fact]
    public void The_wired_handler_runs_first_and_outlives_the_listeners()
    {
        button.Clicked += () => heard.Add("listener");
        launch.Tap("Canvas/Play");
        button.RemoveAllListeners();
        launch.Tap("Play");

        Assert.Equal(["wired", "listener", "wired"], heard);
    }

    /// <summary>
    /// The second value says whether the press still counts as over the interface: a blocker or a
    /// disabled button keeps stopping it, while in the other cases it passes on.
    /// </summary>
    [Theory]
    [InlineData("covered", true)]
    [InlineData("disabled", true)]
    [InlineData("group disabled", true)]
    [InlineData("suspended", false)]
    [InlineData("faded", false)]
    [InlineData("passed through", false)]
    [InlineData("shrunk", false)]
    [InlineData("clipped", false)]
    [InlineData("hidden", false)]
    public void A_button_out_of_reach_cannot_be_tapped(string why, bool stopsPointer)
    {
        // In the clipped case the canvas moves 700 right and the button 700 left within it, so the
        // button still lies under the press at Middle but outside the canvas's rectangle, which
        // now clips it.
        Action spoil = why switch
        {
            "covered" => () => Show(2, new Blocker()),
            "disabled" => () => button.Interactable = false,
            "group disabled" => () => group.Interactable = false,
            "suspended" => () => launch.App.SuspendFor(Show(0)),
            "faded" => () => group.Alpha = 0f,
            "passed through" => () => group.BlocksPointer = false,
            "shrunk" => () => button.Object.LocalScale = Vector3.Zero,
            "clipped" =>
                () => (canvas.Require<Pane>().Clips, button.Pane.X, canvas.Require<Pane>().X) = (true, -700f, 700f),
            _ => () => button.Object.SetActive(false),
        };
        spoil();

        launch.Press(Middle);
        Assert.Equal(stopsPointer, Pointer.IsOverInterface);
        Assert.Equal(why is not ("faded" or "shrunk" or "clipped" or "hidden"), button.Pane.IsVisible);
        launch.Release();

        Assert.False(launch.CanTap("Play"));
        Assert.Empty(heard);
    }

    [Fact]
    public void In_the_frame_of_a_tap_only_the_control_tapped_hears_the_taps_that_follow()
    {
        var other = Small("Other", new Button { OnTap = () => heard.Add("other") });
        other.Require<Pane>().Y = 300f;
        canvas.Add(other);
        launch.Step();
        var otherSpot = launch.PlaceOf("Other");

        // No step runs inside the loop, so the three taps fall into one frame. The first claims
        // it, and the tap on Other is dropped; after the step Other can be tapped again.
        foreach (var spot in new[] { Middle, otherSpot, Middle })
        {
            launch.App.Pointer.Press(spot);
            launch.App.Pointer.Release(spot);
        }

        launch.Step();
        launch.Tap(otherSpot);

        Assert.Equal(["wired", "wired", "other"], heard);
    }

    [Fact]
    public void Of_two_canvases_of_one_order_the_one_shown_last_is_touched_first()
    {
        // Over shares Play's order and wins by coming later; Under comes later still, but its
        // order is lower.
        Show(1, Small("Over", new Button { OnTap = () => heard.Add("over") }));
        Show(0, Small("Under", new Button { OnTap = () => heard.Add("under") }));

        launch.Tap(Middle);

        Assert.Equal(["over"], heard);
    }

    [Fact]
    public void With_the_button_up_the_mouse_is_no_finger()
    {
        launch.Tap(Middle);
        launch.MoveTo(Middle + new Vector2(200f, 0f));

        Assert.Equal(
            (Middle, Vector2.Zero, false), launch.Run(() => (Pointer.Position, Pointer.Delta, Pointer.IsHeld)));
    }

    [Fact]
    public void A_press_is_no_tap_when_it_ends_elsewhere_or_focus_is_lost()
    {
        // The button's half width is 100, so 300 lies off it: one drag leaves the button, one
        // enters it, and the third press loses focus before any release.
        launch.Drag(Middle, Middle + new Vector2(300f, 0f));
        launch.Drag(Middle + new Vector2(300f, 0f), Middle);
        launch.Press(Middle);
        launch.SetFocus(false);
        launch.SetFocus(true);
        launch.Step();

        Assert.Empty(heard);
    }

    [Fact]
    public void A_long_press_on_the_very_edge_counts_although_the_button_shrinks()
    {
        // One unit inside the edge: once the held button shrinks about its centre below 99
        // percent, the release falls outside its scaled rectangle and must still count.
        launch.Press(Middle + new Vector2(99f, 0f));
        launch.Advance(0.5);
        launch.Release();

        Assert.Single(heard);
    }

    [Fact]
    public void A_tap_within_one_frame_that_closes_its_panel_is_not_a_touch_of_the_world()
    {
        button.Clicked += canvas.Destroy;
        launch.App.Pointer.Press(Middle);
        launch.App.Pointer.Release(Middle);
        launch.Step();

        // The frame still reports a held finger over the interface, although the release has come
        // and the panel is gone, so world input can tell that the touch was not its own.
        Assert.Equal((1, true, true), (heard.Count, Pointer.IsHeld, Pointer.IsOverInterface));
    }

    [Fact]
    public void A_drag_takes_the_finger_from_a_button_inside_it_but_a_wobble_does_not()
    {
        canvas.Add(new DragArea { OnDragEnd = drag => heard.Add($"dragged {(drag.Position - drag.PressPosition).X}") });

        // Both releases are within the button, so distance decides: 80 makes a drag and cancels
        // the tap, 30 does not.
        launch.Drag(Middle, Middle + new Vector2(80f, 0f));
        launch.Drag(Middle, Middle + new Vector2(30f, 0f));

        Assert.Equal(["dragged 80", "wired"], heard);
    }

    [Fact]
    public void Only_a_drag_that_began_off_the_interface_steers()
    {
        var steered = World.Add(new SceneObject("Steered").With(new SidewaysTranslator(), new DragSteering()));

        launch.Drag(Middle, Middle with { X = Screen.Width });
        Assert.Equal(0f, steered.LocalPosition.X);

        // The left edge holds no control, and the bare canvas there does not count as interface,
        // so this drag steers even though it ends on the button.
        launch.Drag(Middle with { X = 0f }, Middle);
        Assert.Equal(0.5f, steered.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void A_slider_keeps_the_finger_beyond_its_ends()
    {
        var (fill, handle) = (new Image(), Small("Handle"));
        var slider = new Slider { Fill = fill, Handle = handle.Require<Pane>(), Value = 0.3f };
        slider.Pressed += () => heard.Add($"from {slider.Value * 10}");
        slider.ValueChanged += value => heard.Add($"{value * 100}");
        slider.Released += () => heard.Add("done");
        Show(2, Small("Volume", slider, fill, handle));

        // On a track from -100 to 100 the press at 50 is three quarters along. Pressed fires
        // before the value changes and so reports 0.3.
        launch.Press(Middle + new Vector2(50f, 0f));
        launch.MoveTo(new Vector2(Screen.Width, 0f));
        Assert.True(Pointer.IsOverInterface);
        launch.Release();

        Assert.Equal(["from 3", "75", "100", "done"], heard);
        Assert.Equal(Middle + new Vector2(100f, 0f), slider.Handle.ScreenPosition);

        slider.Interactable = false;
        launch.Drag(Middle, Middle - new Vector2(50f, 0f));
        Assert.Equal((4, 1f), (heard.Count, slider.Value));
    }
}

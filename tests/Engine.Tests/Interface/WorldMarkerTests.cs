/*
 * Checks where a WorldMarker puts its pane for a target in front of a default camera. The app
 * steps two frames, then the pane's anchored position is compared: held inside the margin if there
 * is one, otherwise free to leave the screen.
 */
using static Skyvolley.Engine.Tests.Panes;

namespace Skyvolley.Engine.Tests;

public sealed class WorldMarkerTests : IDisposable
{
    private static readonly Vector2 Margin = new(100f, 60f);

    private readonly Launch launch = new();

    public void Dispose() => launch.Dispose();

    [Theory]
    [InlineData(0f, 0f, false, 540f, 960f)]
    [InlineData(0f, 0f, true, 540f, 960f)]
    [InlineData(40f, -40f, true, 980f, 60f)]
    [InlineData(-40f, 40f, true, 100f, 1860f)]
    public void A_marker_stands_over_its_target_and_with_a_margin_keeps_that_far_inside_the_screen(
        float x, float y, bool hasMargin, float screenX, float screenY)
    {
        World.Add(new SceneObject("Camera").With(new Camera()));
        var target = World.Add(new SceneObject("Target") { LocalPosition = new Vector3(x, y, 10f) });
        var pane = new Pane { AnchorMin = Anchor.BottomLeft, AnchorMax = Anchor.BottomLeft };
        Show(0, new SceneObject("Marker").With(
            pane, new WorldMarker { Target = target, Margin = hasMargin ? Margin : Vector2.Zero }));

        launch.Step(2);

        // Anchored at the bottom left, the pane's position counts from that corner. On a screen of
        // 1080 by 1920 the margin of (100, 60) allows 100 to 980 across and 60 to 1860 up, the
        // limits that the far targets hit.
        Assert.Equal(new Vector2(screenX, screenY), Vector2.Round(pane.AnchoredPosition));
    }

    [Fact]
    public void Without_a_margin_a_marker_follows_its_target_out_of_the_screen()
    {
        World.Add(new SceneObject("Camera").With(new Camera()));
        var target = World.Add(new SceneObject("Target") { LocalPosition = new Vector3(40f, 0f, 10f) });
        var pane = new Pane { AnchorMin = Anchor.BottomLeft, AnchorMax = Anchor.BottomLeft };
        Show(0, new SceneObject("Marker").With(pane, new WorldMarker { Target = target }));

        launch.Step(2);

        Assert.True(pane.AnchoredPosition.X > Screen.Width);
    }
}

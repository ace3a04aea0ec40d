/*
 * Checks that dragging moves an object sideways through DragSteering, SidewaysTranslator and
 * SidewaysConstraint, which Steered puts on one object. Drags are given as fractions of the screen
 * width, so the expected moves do not depend on its size.
 */
namespace Skyvolley.Engine.Tests;

public sealed class SteeringTests : IDisposable
{
    private readonly Launch launch = new();

    public void Dispose() => launch.Dispose();

    [Theory]
    [InlineData(1f, 1f, 0.5f, 0.5f)]
    [InlineData(2f, 1f, 0.5f, 1f)]
    [InlineData(1f, 3f, 0.25f, 0.75f)]
    [InlineData(2f, 1f, 1f, 1.45f)]
    [InlineData(2f, 1f, -1f, -1.45f)]
    public void A_drag_across_the_screen_moves_by_sensitivity_and_scale_within_the_bounds(
        float sensitivity, float scale, float screens, float moved)
    {
        var steered = Steered(sensitivity, scale);
        // A leftward drag starts at the right edge, so that it stays on the screen.
        var from = new Vector2(Screen.Width * (screens < 0 ? 1f : 0f), Screen.Height / 2f);

        launch.Drag(from, from + new Vector2(Screen.Width * screens, 0f));

        // The move is the product of the three inputs, such as 1 × 3 × 0.25 = 0.75, while 2 × 1 ×
        // 1 = 2 is held at 1.45.
        Assert.Equal(moved, steered.LocalPosition.X, 0.001f);
    }

    [Fact]
    public void The_bounds_hold_whoever_moves_the_object_but_only_while_they_are_switched_on()
    {
        var steered = Steered(1f, 1f);
        steered.LocalPosition = new Vector3(5f, 0f, 0f);
        launch.Step();
        Assert.Equal(1.45f, steered.LocalPosition.X);

        steered.Require<SidewaysConstraint>().Enabled = false;
        steered.LocalPosition = new Vector3(-5f, 0f, 0f);
        launch.Drag(Vector2.Zero, new Vector2(Screen.Width / 2f, 0f));
        // With the constraint off, -5 plus half a screen is -4.5, well outside the bounds.
        Assert.Equal(-4.5f, steered.LocalPosition.X, 0.001f);
    }

    private static SceneObject Steered(float sensitivity, float scale) => World.Add(new SceneObject("Steered").With(
        new SidewaysTranslator { Scale = scale },
        new SidewaysConstraint { Min = -1.45f, Max = 1.45f },
        new DragSteering { Multiplier = sensitivity }));
}

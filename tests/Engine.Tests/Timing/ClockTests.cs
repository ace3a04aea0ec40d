/*
 * Compares the game clock, the real clock and the frame count while playing, out of focus and
 * under an overlay.
 */
namespace Skyvolley.Engine.Tests;

public sealed class ClockTests : IDisposable
{
    private readonly Launch launch = new();

    [Fact]
    public void Game_time_follows_the_scale_real_time_does_not_and_both_stand_still_out_of_focus_or_under_an_overlay()
    {
        Time.Scale = 0.5f;
        launch.Advance(2);
        var played = Now();
        launch.SetFocus(false);
        launch.Advance(3);
        var unfocused = Now();
        launch.SetFocus(true);
        launch.App.SuspendFor(World.Add(new SceneObject("overlay")));
        launch.Advance(1);

        // Two seconds at half speed give one of game time. Out of focus even the frames stop,
        // while under the overlay 60 more frames pass with both clocks still.
        Assert.Equal([(1, 2, 120), (1, 2, 120), (1, 2, 180)], [played, unfocused, Now()]);
    }

    public void Dispose() => launch.Dispose();

    /// <summary>
    /// Rounding removes the error that adding up many small frame times leaves.
    /// </summary>
    private static (double Game, double Real, long Frame) Now() =>
        (Math.Round(Time.Game, 6), Math.Round(Time.Real, 6), Time.Frame);
}

/*
 * Checks what happens around a scene's life: singletons made on demand, the resolution chosen at
 * the start, and moments written to and read from the settings. Each test opens its own launch,
 * sets the state first and then steps or advances it, since the hooks act only then.
 */
using Skyvolley.Game.Meta;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Tests;

public sealed class LifecycleTests
{
    [Fact]
    public void A_singleton_is_made_on_demand_outlives_its_scene_and_turns_later_copies_away()
    {
        var copy = new SceneObject("Copy").With(new SessionInfo());
        using var launch = new Launch(new(0, "Empty", () => []), new SceneDefinition(1, "Next", () => [copy]));
        World.LoadScene(0);
        launch.Step();
        // Scene 0 is empty, so this first read is what makes the singleton.
        var first = SessionInfo.Instance;

        World.LoadScene(1);
        launch.Step();

        Assert.Same(first, SessionInfo.Instance);
        Assert.Equal("Singleton - SessionInfo", first.Object.Name);
        Assert.True(copy.IsDestroyed);
    }

    /// <summary>
    /// 2340 by 1080 is about 2.17 to 1 and is halved on both sides; 1920 by 1080, about 1.78,
    /// stays.
    /// </summary>
    [Theory]
    [InlineData(2340, 540, 1170)]
    [InlineData(1920, 1080, 1920)]
    public void Only_a_very_tall_screen_is_halved(int height, int newWidth, int newHeight)
    {
        using var launch = new Launch();
        launch.Host.Resolution = (1080, height);

        World.Add(new SceneObject("Hooks").With(new Optimizations()));
        launch.Step();

        Assert.Equal((newWidth, newHeight), launch.Host.Resolution);
    }

    [Fact]
    public void Moments_are_stored_month_first_and_an_unreadable_one_counts_as_unset()
    {
        using var launch = new Launch();
        // Taken before the clock moves on, so the parsed quit must be the logged moment and not
        // the present one.
        var then = Time.LocalNow;
        DateLogger.LogLastQuit();
        Settings.SetString("EventLastShown_xmas", "yesterday");
        launch.Advance(2);

        Assert.Equal("03/02/2026 09:00:00", Settings.GetString("AppLastQuit"));
        Assert.Equal((then, DateTime.MinValue), (DateLogger.ParseLastQuit(), DateLogger.ParseEventLastShown()));
    }
}

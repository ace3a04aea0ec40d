/*
 * Checks what an app keeps to itself and how it runs its scenes: separate state, the order of
 * component callbacks, faults inside a frame, and suspension behind an overlay. Each test launches
 * its own app and steps it by hand, and most read the order of events from the log that the probes
 * write to.
 */
namespace Skyvolley.Engine.Tests;

public sealed class AppTests
{
    /// <summary>
    /// Static, yet each app sees its own value, which is what the first test relies on.
    /// </summary>
    private static readonly AppLocal<int> Counter = new();

    private readonly List<string> log = [];

    [Fact]
    public void Two_apps_in_one_process_share_nothing()
    {
        using var first = new Launch();
        using var second = new Launch();
        first.Run(() =>
        {
            World.Add(new SceneObject("only here").With(new Probe(log) { EachFrame = () => Counter.Value++ }));
            Settings.SetInt("Coins", 5);
            Time.Scale = 0.5f;
        });

        // Different step counts keep the apps apart: the probe counts 3 frames in the first, while
        // 10 frames of the second leave its counter at 0.
        first.Step(3);
        second.Step(10);

        Assert.Equal((3, 5, 0.5f, true), first.Run(State));
        Assert.Equal((0, 0, 1f, false), second.Run(State));

        static (int, int, float, bool) State() =>
            (Counter.Value, Settings.GetInt("Coins"), Time.Scale, World.FindByName("only here") is not null);
    }

    [Fact]
    public void A_scene_is_created_whole_then_enabled_then_started_and_ends_with_the_next_single_load()
    {
        using var launch = new Launch(
            new SceneDefinition(0, "First", () =>
            [
                new SceneObject("a").With(new Probe(log, "a")),
                new SceneObject("off") { ActiveSelf = false }.With(new Probe(log, "off")),
                new SceneObject("kept").With(new Probe(log, "kept")),
            ]),
            new SceneDefinition(1, "Second", () => []));
        World.LoadScene(0);
        launch.Step();
        // All three objects are created before any is enabled. The inactive one gets neither
        // enable nor start.
        Assert.Equal(
            ["a create", "off create", "kept create", "a enable", "kept enable", "a start", "kept start"], log);

        log.Clear();
        World.FindByName("kept")!.KeepAcrossLoads();
        World.LoadScene(1);
        launch.Step();
        launch.Quit();

        // Sorted, so this line checks only which events happen. The kept object outlives the load
        // and hears the quit, and the one that was never enabled is destroyed without a disable.
        Assert.Equal(["a destroy", "a disable", "kept focus False", "kept quit", "off destroy"], log.Order());
        Assert.Equal(["kept quit", "kept focus False"], log[^2..]);
    }

    [Fact]
    public void An_exception_in_one_callback_is_reported_and_the_frame_goes_on()
    {
        using var launch = new Launch();
        var reached = false;
        World.Add(new SceneObject("both").With(
            new Probe(log) { EachFrame = () => throw new FormatException() },
            new Probe(log) { EachFrame = () => reached = true }));

        // The step throws only after the frame is through, so the second probe has run by then.
        Assert.Throws<FormatException>(() => launch.Step());
        Assert.True(reached);
    }

    [Fact]
    public void An_overlay_stops_everything_but_itself_until_it_is_destroyed()
    {
        using var launch = new Launch();
        // These probes write to lists of their own, so that only the timer below can fill the log.
        var game = World.Add(new SceneObject("game")).Add(new Probe([]));
        var overlay = World.Add(new SceneObject("overlay")).Add(new Probe([]));
        game.AfterRealTime(0.5f, () => log.Add("game"));
        overlay.AfterRealTime(2f, overlay.Object.Destroy);

        launch.App.SuspendFor(overlay.Object);

        // The game's timer stands still for the overlay's 2 s and then runs its own 0.5 s, even
        // though it counts real time.
        Assert.Equal(2.5, launch.AdvanceUntil(() => log.Count > 0), tolerance: 0.04);
    }
}

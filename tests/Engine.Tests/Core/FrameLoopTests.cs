/*
 * Pins down the order of work within a frame and what crosses from one frame to the next:
 * routines, posted and awaited work, focus and quitting. It also covers per-app initial values and
 * the random helpers. The tests share one launch per test, stepped on the test's own thread, which
 * therefore stands for the loop's thread.
 */
namespace Skyvolley.Engine.Tests;

public sealed class FrameLoopTests : IDisposable
{
    private static readonly AppLocal<int> Seven = new(() => 7);

    private readonly Launch launch = new();
    private readonly List<string> log = [];

    public void Dispose() => launch.Dispose();

    // The updates come before the late updates, which is where the analytics queue is drained, so that a record
    // queued in an update goes out in the same frame; the end of the frame comes after both.
    [Fact]
    public void A_frame_runs_the_updates_then_the_late_updates_then_the_routines_that_wait_for_its_end()
    {
        var owner = World.Add(new SceneObject("owner")).Add(new LateProbe(log));
        launch.Step();
        // Drops what the first step logged, so that the log holds just the two frames under test.
        log.Clear();
        owner.StartRoutine(AtEndOfFrame());

        launch.Step(2);

        Assert.Equal(["frame", "late", "end of frame", "frame", "late", "end of frame"], log);

        IEnumerator<Wait> AtEndOfFrame()
        {
            for (var i = 0; i < 2; i++)
            {
                // The second wait begins at the end of a frame and must last until the end of the
                // next one, which gives one line per frame.
                yield return Wait.EndOfFrame;
                log.Add("end of frame");
            }
        }
    }

    [Fact]
    public void Awaited_work_resumes_on_the_frame_loop_and_work_that_posts_more_waits_for_the_next_frame()
    {
        var loop = Environment.CurrentManagedThreadId;
        var resumedOn = 0;
        launch.Run(async () =>
        {
            // Leaves the loop's thread. Without the app's own way of resuming, the next line could
            // run on a pool thread.
            await Task.Run(() => Thread.Sleep(1));
            resumedOn = Environment.CurrentManagedThreadId;
        });
        launch.SettleUntil(() => resumedOn != 0);
        var runs = 0;
        launch.App.Post(Again);
        // Each run posts the next. Were new work taken up in the same frame, the first step would
        // never end; instead three steps give three runs.
        launch.Step(3);

        Assert.Equal((loop, 3), (resumedOn, runs));

        void Again()
        {
            runs++;
            launch.App.Post(Again);
        }
    }

    [Fact]
    public void Losing_focus_lifts_the_finger_and_quitting_twice_quits_once_with_what_belongs_to_no_scene_first()
    {
        World.Add(new SceneObject("listener")).Add(new Probe(log));
        launch.App.Quitting += () => log.Add("quitting");
        launch.App.Pointer.Press(Screen.Size / 2f);
        launch.Step();
        Assert.True(launch.Run(() => Pointer.IsHeld));

        // No step comes between loss and return, so the finger must stay lifted even when the
        // focus is back before the next frame.
        launch.SetFocus(false);
        launch.SetFocus(true);
        launch.Step();
        Assert.False(launch.Run(() => Pointer.IsHeld));

        launch.Quit();
        launch.Quit();
        // The second quit adds no lines. The app's own event precedes the component's quit, and
        // the focus is lost last.
        Assert.Equal(
            ["focus False", "focus True", "quitting", "quit", "focus False"],
            log.Where(line => line is not ("create" or "enable" or "start")));
    }

    [Fact]
    public void A_value_kept_per_app_starts_from_its_initial_value_in_every_app()
    {
        // Raises the value to 8 before the other app exists, to show that a later app still starts
        // from 7.
        launch.Run(() => Seven.Value++);
        using var other = new Launch();

        Assert.Equal((8, 7), (launch.Run(() => Seven.Value), other.Run(() => Seven.Value)));
    }

    [Fact]
    public void Random_ranges_and_directions_stay_within_their_bounds_and_reach_across_them()
    {
        // The fixed seed gives the same numbers on every run.
        var random = new Random(3);
        var values = Enumerable.Range(0, 2000).Select(_ => random.Range(-2f, 6f)).ToList();
        var directions = Enumerable.Range(0, 2000).Select(_ => random.Direction()).ToList();

        Assert.All(values, value => Assert.InRange(value, -2f, 6f));
        // Rounding asks only that the extremes come within about half a unit of each bound, which
        // 2000 draws across 8 units easily do.
        Assert.Equal((-2f, 6f), (MathF.Round(values.Min()), MathF.Round(values.Max())));
        Assert.All(directions, direction => Assert.Equal(1f, direction.Length(), 0.001f));
        // On each axis some direction must reach beyond 0.5 both ways, so no side of the sphere is
        // left out.
        Assert.Equal(
            (-1f, 1f, -1f, 1f, -1f, 1f),
            (MathF.Round(directions.Min(d => d.X)), MathF.Round(directions.Max(d => d.X)),
                MathF.Round(directions.Min(d => d.Y)), MathF.Round(directions.Max(d => d.Y)),
                MathF.Round(directions.Min(d => d.Z)), MathF.Round(directions.Max(d => d.Z))));
    }

    private sealed class LateProbe(List<string> log) : Component
    {
        protected override void OnFrame() => log.Add("frame");

        protected override void OnLateFrame() => log.Add("late");
    }
}

/*
 * Checks how long waits, delayed calls, tasks and tweens last, and what ends them early. Begin
 * starts one of six kinds of one-second wait by name, each of which sets isDone when it is over,
 * and the tests then advance the launch and look at that flag or at the time it took. Tweens are
 * started directly on the owner's object.
 */
namespace Skyvolley.Engine.Tests;

public sealed class TimingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run from top to bottom, so the launch exists before the owner is added to
    /// the World.
    /// </summary>
    private readonly Launch launch = new();
    private readonly Probe owner = World.Add(new SceneObject("owner")).Add(new Probe([]));
    private bool isDone;

    [Theory]
    [InlineData("routine", 2)]
    [InlineData("real routine", 1)]
    [InlineData("call", 2)]
    [InlineData("real call", 1)]
    [InlineData("task", 2)]
    [InlineData("real task", 1)]
    public void At_half_speed_a_second_lasts_as_long_as_its_own_clock_says(string kind, double seconds)
    {
        Time.Scale = 0.5f;
        launch.Run(() => Begin(kind));

        // Game time runs at half speed, so its second takes two. The tolerance leaves room for
        // about two frames at 60 a second.
        Assert.Equal(seconds, launch.AdvanceUntil(() => isDone), tolerance: 0.04);
    }

    [Theory]
    [InlineData("routine", 5)]
    [InlineData("real routine", 1)]
    [InlineData("call", 5)]
    [InlineData("real call", 1)]
    [InlineData("task", 5)]
    [InlineData("real task", 1)]
    public void Through_half_second_hitches_game_time_creeps_and_real_time_keeps_up(string kind, double seconds)
    {
        // Each frame lasts half a second. Five seconds are ten frames, so a frame adds only about
        // 0.1 to game time, while real time gets the full half and is through after two frames.
        launch.FramesPerSecond = 2;
        launch.Run(() => Begin(kind));

        Assert.Equal(seconds, launch.AdvanceUntil(() => isDone), tolerance: 0.01);
    }

    /// <summary>
    /// Switching the object off ends a routine for good, even though it is switched on again at
    /// once. A call outlasts the switch but not the destruction of its object, whichever clock it
    /// uses.
    /// </summary>
    [Theory]
    [InlineData("routine", false, false)]
    [InlineData("call", false, true)]
    [InlineData("routine", true, false)]
    [InlineData("real call", true, false)]
    public void Routines_end_when_their_object_is_switched_off_and_calls_when_it_is_destroyed(
        string kind, bool destroy, bool happens)
    {
        Begin(kind);
        owner.Object.SetActive(false);
        if (destroy)
            owner.Object.Destroy();
        else
            owner.Object.SetActive(true);

        // Twice the length of the wait, so a false flag means it was ended and not merely late.
        launch.Advance(2);

        Assert.Equal(happens, isDone);
    }

    [Fact]
    public void A_sequence_plays_each_tween_from_where_the_last_one_ended()
    {
        var item = owner.Object;
        Tween.Sequence(item)
            .Append(item.TweenLocalX(4f, 1f).WithEase(Ease.Linear))
            .Append(item.TweenLocalX(2f, 1f).WithEase(Ease.Linear))
            .OnComplete(() => isDone = true);

        launch.Advance(1.5);
        // Halfway from 4 to 2 is 3. Had the second tween taken its start when it was made, at 0,
        // this would be 1.
        Assert.Equal(3f, item.LocalPosition.X, tolerance: 0.05f);
        launch.Advance(0.6);
        // The comparison is exact, so the tween has to finish on its target and not merely near
        // it.
        Assert.Equal((2f, true), (item.LocalPosition.X, isDone));
    }

    [Fact]
    public void A_killed_tween_stays_where_it_is_and_never_completes()
    {
        owner.Object.TweenLocalX(4f, 1f).WithEase(Ease.Linear).OnComplete(() => isDone = true);
        launch.Advance(0.5);

        owner.Object.KillTweens();
        launch.Advance(1);

        // Half of the way to 4 was done when the tween was killed. Killing neither jumps to the
        // end nor returns to the start.
        Assert.Equal(2f, owner.Object.LocalPosition.X, tolerance: 0.1f);
        Assert.False(isDone);
    }

    public void Dispose() => launch.Dispose();

    /// <summary>
    /// The cast in the last arm gives the switch a common type, object, since the arms return
    /// different ones. That arm also takes any unknown name, so a misspelled kind would run as a
    /// real task.
    /// </summary>
    private void Begin(string kind) => _ = kind switch
    {
        "routine" => owner.StartRoutine(Steps(Wait.Seconds(1f))),
        "real routine" => owner.StartRoutine(Steps(Wait.RealSeconds(1f))),
        "call" => owner.After(1f, () => isDone = true),
        "real call" => owner.AfterRealTime(1f, () => isDone = true),
        "task" => Await(Loop.Delay(1f)),
        _ => (object)Await(Loop.DelayRealTime(1f)),
    };

    /// <summary>
    /// The flag is set when the routine is resumed after its wait, so a routine that is ended early
    /// leaves it false.
    /// </summary>
    private IEnumerator<Wait> Steps(Wait wait)
    {
        yield return wait;
        isDone = true;
    }

    private async Task Await(Task delay)
    {
        await delay;
        isDone = true;
    }
}

/*
 * Checks what happens to a session as the application loses and regains focus, goes offline,
 * passes midnight or is launched again. Time is simulated: Advance runs frames of the launch,
 * while LeaveFor drops focus, delivers what is pending, moves the host clock and restores focus.
 * Results are read from the records the server received and from the counters of MetaDataUtils.
 */
namespace Skyvolley.Sdk.Tests;

public sealed class SessionTests : SdkTest
{
    [Fact]
    public void Losing_focus_reports_the_session_and_how_the_device_fared()
    {
        Host.BatteryLevel = 0.75f;
        Launch();
        Heron.LevelStarted(4, "4");
        Sdk.Advance(3.5);
        Host.BatteryLevel = 0.5f;

        // Even an absence of no length drops focus and delivers, which is what sends the session
        // and monitoring records.
        LeaveFor(TimeSpan.Zero);

        var session = Assert.Single(Server.RecordsAt(Endpoints.Session)).Record;
        var monitoring = Assert.Single(Server.RecordsAt(Endpoints.Monitoring)).Record;
        Assert.InRange((long)session["end_time"]! - (long)session["start_time"]!, 3500, 3700);
        // One sample is taken per second, so 3.5 seconds of play give three.
        Assert.Equal([60.0, 60.0, 60.0], monitoring["fpsLogs"]!.Values<double>());
        Assert.Equal([4, 4, 4], monitoring["currentLevelLog"]!.Values<int>());
        Assert.Equal(
            (0.75f, 0.5f),
            ((float)monitoring["sessionStartBatteryLevel"]!, (float)monitoring["sessionEndBatteryLevel"]!));
    }

    [Theory]
    [InlineData(299, false)]
    [InlineData(301, true)]
    public void Only_a_long_absence_begins_a_counted_session(int seconds, bool isCounted)
    {
        Launch();
        Heron.LevelStarted(1, "1");
        Sdk.Advance(1);

        // The two rows lie on either side of 300 seconds, the focus interval that holds when the
        // server sets none.
        LeaveFor(TimeSpan.FromSeconds(seconds));
        Heron.Event("back", 1);
        Sdk.Deliver();

        var (record, counters) = (Server.Events("back")[0].Record, MetaDataUtils.GetInstance());
        Assert.Equal(isCounted, (int)record["order"]! == 0);
        Assert.Equal(isCounted, (long)record["real_session_id"]! == (long)record["session_id"]!);
        // The launch itself adds nothing to the total, so a long absence makes it 1 and clears the
        // level starts. A short one leaves the total at 0 and keeps the level started before it.
        Assert.Equal(
            isCounted ? (1, 0) : (0, 1), (counters.GetTotalSessionCount(), counters.GetSessionLevelStartCount()));
    }

    [Fact]
    public void Each_monitoring_record_holds_only_the_samples_taken_since_the_last()
    {
        Launch();
        Sdk.Advance(3.5);
        LeaveFor(TimeSpan.Zero);
        Sdk.Advance(2.5);

        LeaveFor(TimeSpan.Zero);

        Assert.Equal(
            [3, 2], Server.RecordsAt(Endpoints.Monitoring).Select(post => post.Record["fpsLogs"]!.Count()));
    }

    [Fact]
    public void Offline_a_post_looks_for_the_network_after_waits_that_double_up_to_five_seconds()
    {
        Answer.internal_config.reachability_check_enabled = true;
        Launch();
        Host.IsOnline = false;
        Heron.Event("probe", 1);

        // It looks after 0.5, 1.5, 3.5, 7.5 and 12.5 seconds.
        Sdk.Advance(8);
        // The waits are 0.5, 1, 2, 4 and then 5 seconds. The look at 7.5 has just failed, so
        // coming online at 8 goes unnoticed until 12.5.
        Host.IsOnline = true;
        var waited = Sdk.AdvanceUntil(() => Server.Events("probe").Count == 1);

        Assert.InRange(8 + waited, 12.5, 12.7);
    }

    [Fact]
    public void The_daily_count_begins_again_on_a_new_day()
    {
        Launch();

        // The query is lazy: the absences happen one after another when ToList runs below. The
        // first two stay within one day and count 1 and 2; 24 hours more reach the next day and
        // count 1 again.
        var counts = new[] { 1, 1, 24 }.Select(hours =>
        {
            LeaveFor(TimeSpan.FromHours(hours));
            return MetaDataUtils.GetInstance().GetDailySessionCount();
        });

        Assert.Equal([1, 2, 1], counts.ToList());
    }

    [Fact]
    public void Play_time_adds_up_across_launches_without_the_time_away()
    {
        Launch();
        Sdk.Advance(2);
        LeaveFor(TimeSpan.FromHours(1));
        Sdk.Advance(3);

        // Launching again quits the first launch, whose play time must carry over: 2 and 3 seconds
        // make 5000 milliseconds, and the hour away is left out.
        Launch();

        Assert.InRange(Sdk.Core.timeSpend, 5000, 5200);
    }

    [Fact]
    public void An_idle_frame_allocates_nothing()
    {
        Launch();
        // Start-up work has to settle first, or its allocations would be counted.
        Sdk.Advance(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // 180 frames make three seconds, long enough to include work done once a second. The
        // counter is that of this thread alone, so the frames must be stepped here.
        for (var frame = 0; frame < 180; frame++)
            Sdk.App.Step(1.0 / 60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}

using CsCheck;
using Newtonsoft.Json;

namespace Skyvolley.Sdk.Tests;

public sealed class DeliveryTests : SdkTest
{
    private int sent;

    public enum Mishap
    {
        Event,
        ServerDown,
        ServerUp,
        NetworkDown,
        NetworkUp,
        LoseFocus,
        RegainFocus,
        Wait,
        Relaunch,

        /// <summary>
        /// Out of focus, once what was on its way has had its answer, as a phone ends a game that is in the background.
        /// </summary>
        Kill,
    }

    /// <summary>How the post of a record of the file ends, once the game has lost focus.</summary>
    public enum PostEnd
    {
        Arrives,
        Fails,
        NeverAnswered,
    }

    private IEnumerable<int> Arrived => Server.Events("probe").Select(post => (int)post.Record["level"]!).Order();

    private IReadOnlyList<Post> Tries => [.. Server.Attempts.Where(post => post.Type == "probe")];

    [Fact]
    public void An_event_waits_for_start_up_and_travels_signed_in_its_envelope()
    {
        Create().Advance(0.1);
        Send();
        Sdk.Deliver();
        Assert.Empty(Server.Attempts);

        Sdk.Start().Deliver();

        var (post, session) = (Assert.Single(Tries), Sdk.Core.GetCurrentSession().start_time);
        Assert.Equal(("application/json", "gzip"), (post.Headers["Content-Type"], post.Headers["Content-Encoding"]));
        Assert.StartsWith("""{"data":"{\"type\":\"probe\",\"level\":0,""", post.Body);
        Assert.EndsWith(
            $$"""}","current_session_id":{{session}},"is_offline":false,"is_fail":false}""",
            post.Body);
    }

    [Fact]
    public void A_posted_record_and_its_envelope_are_written_off_the_frame_loop()
    {
        Launch();
        var note = Params.New().Set("note", new string('n', 8000));
        Sdk.Run(() => Heron.Event("probe", 1, note));
        Sdk.Deliver();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Sdk.Run(() => Heron.Event("probe", 2, note));
        Sdk.Deliver();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The record's text alone would take two bytes a character, and its envelope's bytes one more.
        var body = Tries[^1].Body.Length;
        Assert.Equal(2, Arrived.Count());
        Assert.InRange(allocated, 0, body / 2);
    }

    [Fact]
    public void A_post_answered_500_comes_again_on_a_doubling_schedule_that_wraps()
    {
        Answer.internal_config.request_logic_enabled = false;
        Launch();
        Server.Outage = new Reply(500);
        Sdk.FramesPerSecond = 10;
        Send();

        var waits = Enumerable.Range(1, 8).Select(tries => (int)Sdk.AdvanceUntil(() => Tries.Count == tries)).ToList();

        Assert.Equal([0, 2, 4, 8, 16, 32, 1, 2], waits);
        Assert.Equal([false, .. Enumerable.Repeat(true, 7)], Tries.Select(post => (bool)post.Json["is_fail"]!));
        Assert.Single(Tries.Select(post => (string?)post.Json["data"]).Distinct());
    }

    [Fact]
    public void Failures_are_retried_ten_at_a_time_every_three_seconds()
    {
        Launch();
        Server.Outage = new Reply(503);
        Send(25);
        Sdk.Deliver();
        Server.Outage = null;

        List<int> counts = [];
        for (var round = 0; round < 4; round++)
        {
            Sdk.Advance(round == 0 ? 2.5 : 3);
            counts.Add(Arrived.Count());
        }

        Assert.Equal([0, 10, 20, 25], counts);
    }

    [Fact]
    public void A_failure_after_the_retries_have_run_dry_is_retried_too()
    {
        Launch();
        for (var round = 1; round <= 2; round++)
        {
            Server.Outage = new Reply(503);
            Send();
            Sdk.Deliver();
            Server.Outage = null;
            Sdk.Advance(10);

            Assert.Equal(Enumerable.Range(0, round), Arrived);
        }
    }

    [Fact]
    public void No_more_than_250_failures_are_kept()
    {
        Answer.remote_config_json = Config(("heron_logs_enabled", "True"));
        Launch();
        Server.Outage = new Reply(503);
        Send(260);
        Sdk.Deliver();
        Server.Outage = null;

        Sdk.Advance(90);

        Assert.Equal(250, Arrived.Count());
        Assert.Equal(250, Arrived.Distinct().Count());
        Assert.Equal(10, ConsoleLines.Count(line => line == "<POST WITH F&F> Failed Queue size -> 250"));
    }

    [Theory]
    [InlineData(Mishap.ServerDown, Mishap.Event, Mishap.LoseFocus, Mishap.Wait, Mishap.RegainFocus)]
    [InlineData(Mishap.ServerDown, Mishap.Event, Mishap.Relaunch, Mishap.Event, Mishap.Relaunch)]
    [InlineData(Mishap.ServerDown, Mishap.Event, Mishap.Relaunch, Mishap.ServerUp, Mishap.Wait, Mishap.Relaunch)]
    [InlineData(Mishap.NetworkDown, Mishap.Event, Mishap.Wait, Mishap.Relaunch)]
    [InlineData(Mishap.NetworkDown, Mishap.Event, Mishap.Wait, Mishap.LoseFocus, Mishap.RegainFocus)]
    [InlineData(Mishap.LoseFocus, Mishap.Event, Mishap.Event, Mishap.Relaunch)]
    [InlineData(Mishap.ServerDown, Mishap.Event, Mishap.LoseFocus, Mishap.ServerUp, Mishap.RegainFocus, Mishap.Wait,
        Mishap.Kill)]
    [InlineData(Mishap.ServerDown, Mishap.Event, Mishap.Kill, Mishap.Event, Mishap.Kill, Mishap.ServerUp, Mishap.Wait,
        Mishap.Kill)]
    [InlineData(Mishap.NetworkDown, Mishap.Event, Mishap.Wait, Mishap.Kill, Mishap.Event, Mishap.Kill)]
    public void Every_record_arrives_once(params Mishap[] story) => Live(story);

    [Theory]
    [InlineData(PostEnd.Arrives)]
    [InlineData(PostEnd.Fails)]
    [InlineData(PostEnd.NeverAnswered)]
    public void A_record_of_the_file_on_its_way_as_focus_is_lost_arrives_once_though_the_game_is_killed(PostEnd end)
    {
        // A record made meanwhile waits for the network, so the file is written with it beside those on their way.
        Answer.internal_config.reachability_check_enabled = true;
        Launch();
        Server.Outage = Reply.Reset;
        Send(3);
        Sdk.Deliver();
        Sdk.SetFocus(false);
        Sdk.Deliver();
        Server.Outage = null;

        var answered = new TaskCompletionSource();
        var reply = end switch
        {
            PostEnd.Arrives => Reply.Ok with { NotBefore = answered.Task },
            PostEnd.Fails => new Reply(500) { NotBefore = answered.Task },
            _ => Reply.Hang,
        };
        Server.Answer(Endpoints.Event, post => post.Type == "probe" && (int)post.Record["level"]! < 3 ? reply : Reply.Ok);
        var before = Tries.Count;
        Create().Start().WaitsForNetwork = false;
        Sdk.AdvanceUntil(() => Tries.Count == before + 3);
        Host.IsOnline = false;
        Send();
        Sdk.SetFocus(false);
        if (end != PostEnd.NeverAnswered)
        {
            answered.SetResult();
            Sdk.App.Web.WaitUntilIdle(TimeSpan.FromSeconds(20));
            Sdk.Step();
        }

        Kill();
        (Host.IsOnline, Server.Outage) = (true, Reply.Ok);
        Launch();
        Sdk.Advance(40);

        Assert.Equal([0, 1, 2, 3], Arrived);
    }

    [Theory]
    [InlineData(PostEnd.Arrives)]
    [InlineData(PostEnd.Fails)]
    [InlineData(PostEnd.NeverAnswered)]
    public void A_record_handed_on_as_focus_is_lost_arrives_once_though_the_game_is_killed(PostEnd end)
    {
        Launch();
        var answered = new TaskCompletionSource();
        var reply = end switch
        {
            PostEnd.Arrives => Reply.Ok with { NotBefore = answered.Task },
            PostEnd.Fails => new Reply(500) { NotBefore = answered.Task },
            _ => Reply.Hang,
        };
        Server.Answer(Endpoints.Event, post => post.Type == "probe" ? reply : Reply.Ok);
        Sdk.WaitsForNetwork = false;
        Send(2);
        Sdk.SetFocus(false);
        Sdk.AdvanceUntil(() => Tries.Count == 2);
        if (end != PostEnd.NeverAnswered)
        {
            answered.SetResult();
            Sdk.App.Web.WaitUntilIdle(TimeSpan.FromSeconds(20));
            Sdk.Step();
        }

        Kill();
        Server.Outage = Reply.Ok;
        Launch();
        Sdk.Advance(40);

        Assert.Equal([0, 1], Arrived);
    }

    [Fact]
    public void A_failure_waits_strictly_longer_than_its_back_off()
    {
        Answer.internal_config.request_logic_enabled = false;
        Launch();
        Server.Outage = Reply.Reset;
        Send();

        // Frames of no length: the post and the report of its failure come at the same moment.
        Instant();
        Instant();
        Server.Outage = null;
        Host.Clock.Advance(TimeSpan.FromMilliseconds(2000));
        Instant();
        Assert.Single(Tries);

        Host.Clock.Advance(TimeSpan.FromMilliseconds(1));
        Instant();
        Assert.Equal([0], Arrived);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_retry_says_whether_its_failure_came_while_offline(bool online)
    {
        Launch();
        (Server.Outage, Host.IsOnline) = (Reply.Reset, online);
        Send();
        Sdk.Deliver();

        (Server.Outage, Host.IsOnline) = (null, true);
        Sdk.Advance(3);

        Assert.Equal([false, !online], Tries.Select(post => (bool)post.Json["is_offline"]!));
    }

    [Fact]
    public void Every_record_arrives_once_whatever_happens() => Gen.Enum<Mishap>().Array[5, 25].Sample(
        story =>
        {
            using var fresh = new DeliveryTests();
            fresh.Live(story);
        },
        iter: 20,
        threads: 1);

    [Fact]
    public void A_failure_heard_out_of_focus_is_on_the_disk_at_once()
    {
        Launch();
        Server.Outage = Reply.Reset;
        Send();

        Sdk.SetFocus(false);
        Sdk.Deliver();

        var text = File.ReadAllText(PathOf(HeronFiles.QUEUE_DATA_FILE));
        var saved = JsonConvert.DeserializeObject<QueueData>(text)!.queue!;
        Assert.Equal(
            [Endpoints.Event, Endpoints.Monitoring, Endpoints.Session],
            saved.Select(request => new Uri(request!.url).AbsolutePath).Order());
    }

    [Fact]
    public void A_post_that_hangs_at_quit_comes_again_after_the_relaunch()
    {
        Launch();
        Server.Outage = Reply.Hang;
        Send();
        Sdk.Step();

        Create();
        Server.Outage = null;
        Sdk.Start().Deliver();

        Assert.Equal([0], Arrived);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void However_many_records_wait_for_the_network_all_arrive_once_it_returns(bool isRelaunched)
    {
        Answer.internal_config.reachability_check_enabled = true;
        Launch();
        Host.IsOnline = false;
        Send(300);
        Sdk.Deliver();
        Sdk.SetFocus(false);
        Sdk.Deliver();

        Host.IsOnline = true;
        if (isRelaunched)
            Launch();
        else
            Sdk.SetFocus(true);
        Sdk.Advance(100);

        Assert.Equal(Enumerable.Range(0, sent), Arrived);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Records_read_back_from_the_file_outlive_a_kill_until_they_arrive(bool failAgainFirst)
    {
        Launch();
        Server.Outage = Reply.Reset;
        Send(3);
        Sdk.Deliver();
        Sdk.SetFocus(false);
        Sdk.Deliver();

        if (failAgainFirst)
            Create().Start().Advance(2);
        else
            Create().Advance(0.1);
        Kill();
        Server.Outage = null;
        Launch();
        Sdk.Advance(40);

        // Nor do they come again once they have arrived.
        Kill();
        Launch();
        Sdk.Advance(40);

        Assert.Equal([0, 1, 2], Arrived);
    }

    [Fact]
    public void Records_read_back_and_still_on_their_way_when_focus_returns_arrive_once()
    {
        Launch();
        Server.Outage = Reply.Reset;
        Send(3);
        Sdk.Deliver();
        Sdk.SetFocus(false);
        Sdk.Deliver();
        Server.Outage = null;
        var slow = new TaskCompletionSource();
        var held = Reply.Ok with { NotBefore = slow.Task };
        Server.Answer(Endpoints.Event, post => post.Type == "probe" ? held : Reply.Ok);

        // Tries of the first launch count too: wait for the three of this one.
        var before = Tries.Count;
        Create().Start().WaitsForNetwork = false;
        Sdk.AdvanceUntil(() => Tries.Count == before + 3);
        Sdk.SetFocus(false);
        Sdk.SetFocus(true);
        slow.SetResult();
        Sdk.WaitsForNetwork = true;
        Sdk.Advance(40);

        Assert.Equal([0, 1, 2], Arrived);
    }

    [Theory]
    [InlineData("{\"queue\":[{\"url\":")]
    [InlineData("{\"queue\":[null]}")]
    [InlineData("{\"queue\":null}")]
    public void A_damaged_queue_file_costs_only_what_was_in_it(string text)
    {
        File.WriteAllText(PathOf(HeronFiles.QUEUE_DATA_FILE), text);
        Live([Mishap.ServerDown, Mishap.Event, Mishap.Relaunch]);
    }

    private void Instant()
    {
        Sdk.App.Step(0);
        Sdk.App.Web.WaitUntilIdle(TimeSpan.FromSeconds(20));
    }

    private void Send(int count = 1)
    {
        for (var i = 0; i < count; i++)
            Sdk.Run(() => Heron.Event("probe", sent++));
    }

    private void Live(Mishap[] story)
    {
        Answer.internal_config.reachability_check_enabled = true;
        Launch();
        foreach (var mishap in story)
            Suffer(mishap);

        (Server.Outage, Host.IsOnline) = (null, true);
        Sdk.SetFocus(true);
        Sdk.Advance(90);
        Assert.Equal(Enumerable.Range(0, sent), Arrived);
    }

    private void Suffer(Mishap mishap)
    {
        // What is on the wire is answered first, so that a story always has the same outcome.
        Sdk.App.Web.WaitUntilIdle(TimeSpan.FromSeconds(20));
        switch (mishap)
        {
            case Mishap.Event:
                Send();
                break;
            case Mishap.ServerDown or Mishap.ServerUp:
                Server.Outage = mishap == Mishap.ServerDown ? Reply.Reset : null;
                break;
            case Mishap.NetworkDown or Mishap.NetworkUp:
                Host.IsOnline = mishap == Mishap.NetworkUp;
                break;
            case Mishap.LoseFocus or Mishap.RegainFocus:
                Sdk.SetFocus(mishap == Mishap.RegainFocus);
                break;
            case Mishap.Wait:
                Sdk.Advance(4);
                break;
            case Mishap.Relaunch:
                Launch();
                break;
            case Mishap.Kill:
                Sdk.SetFocus(false);
                Sdk.Deliver();
                Kill();
                Launch();
                break;
        }
    }
}

namespace Skyvolley.Engine.Tests;

public sealed class WebRequestTests
{
    [Theory]
    [InlineData(200, "Success", null)]
    [InlineData(399, "Success", null)]
    [InlineData(400, "ProtocolError", "HTTP 400")]
    [InlineData(503, "ProtocolError", "HTTP 503")]
    public void An_answer_is_an_error_from_status_400_on_and_keeps_its_status_and_text(
        int status, string result, string? error)
    {
        using var launch = Answering(_ => Task.FromResult(new WebResponse(status, "body")));

        var request = Send(launch, new WebRequest("GET", "https://example.invalid/"));

        // An error status still counts as an answer, so its code and body stay readable beside the
        // error.
        Assert.Equal(
            (result, error, status, "body"),
            (request.Result.ToString(), request.Error, request.StatusCode, request.ResponseText));
    }

    /// <summary>
    /// The kind of exception decides the result: InvalidDataException means data that could not be
    /// processed, HttpRequestException a failed connection. The message becomes the error, and with
    /// no answer the status stays 0 and the text empty.
    /// </summary>
    [Theory]
    [InlineData("unreadable", "DataProcessingError", "bad bytes")]
    [InlineData("refused", "ConnectionError", "refused")]
    public void A_request_that_gets_no_answer_ends_with_its_reason(string why, string result, string error)
    {
        using var launch = Answering(_ => Task.FromException<WebResponse>(
            why == "unreadable" ? new InvalidDataException("bad bytes") : new HttpRequestException("refused")));

        var request = Send(launch, new WebRequest("GET", "https://example.invalid/"));

        Assert.Equal(
            (result, error, 0, ""),
            (request.Result.ToString(), request.Error, request.StatusCode, request.ResponseText));
    }

    /// <summary>
    /// Zero, negative limits and limits above the longest all fall back to the longest one, so no
    /// request can wait for ever.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, WebRequest.LongestTimeoutSeconds)]
    [InlineData(-1, WebRequest.LongestTimeoutSeconds)]
    [InlineData(int.MinValue, WebRequest.LongestTimeoutSeconds)]
    [InlineData(WebRequest.LongestTimeoutSeconds + 1, WebRequest.LongestTimeoutSeconds)]
    [InlineData(86_400_000, WebRequest.LongestTimeoutSeconds)]
    [InlineData(int.MaxValue, WebRequest.LongestTimeoutSeconds)]
    public void A_silent_server_is_given_up_on_after_the_limit_or_else_the_longest_one(int limit, int seconds)
    {
        // The delay ends only by cancellation, and the continuation then turns it into a normal
        // 200 answer. The request must still end as timed out, although the transport seems to
        // succeed.
        using var launch = Answering(cancellation => Task.Delay(Timeout.Infinite, cancellation)
            .ContinueWith(_ => new WebResponse(200, ""), TaskScheduler.Default));
        // No answer comes before the limit, so the launch must not hold its clock back to wait for
        // one.
        launch.WaitsForNetwork = false;
        var request =
            launch.Run(() => new WebRequest("GET", "https://example.invalid/") { TimeoutSeconds = limit }.Send());

        // Half a second before the limit the request must still be open. The next second carries
        // the clock half a second past it.
        launch.Advance(seconds - 0.5);
        Assert.False(request.IsDone);
        launch.Advance(1);
        launch.SettleUntil(() => request.IsDone);

        Assert.Equal(("ConnectionError", "Request timeout"), (request.Result.ToString(), request.Error));
        // The count comes down on the transport's thread just after the outcome is queued, so it may lag a moment.
        Assert.True(launch.App.Web.WaitUntilIdle(TimeSpan.FromSeconds(10)), "The request is still counted as under way.");
    }

    [Fact]
    public void Requests_reach_the_transport_in_the_order_sent_whether_made_on_the_loop_or_off_it()
    {
        var transport = new Recorder(static (_, _) => Task.FromResult(new WebResponse(200, "")));
        using var launch = new Launch(new HeadlessHost { Web = transport }, host => new App(host, []));
        var done = new List<string>();
        // Making this one takes 50 milliseconds off the loop, so the quick requests sent after it
        // would overtake it if they did not wait their turn.
        var slow = new Order("https://example.invalid/b", () => Thread.Sleep(50), done);
        var sent = new List<WebRequest>();

        launch.Run(() =>
        {
            sent.Add(new WebRequest("GET", "https://example.invalid/a").Send());
            launch.App.Web.Send(slow);
            sent.Add(new WebRequest("GET", "https://example.invalid/c").Send());
            // This request has its body made by a delegate, and it must keep its place among those
            // without one.
            sent.Add(new WebRequest("POST", "https://example.invalid/d") { MakeBody = static _ => [1] }.Send());
            sent.Add(new WebRequest("GET", "https://example.invalid/e").Send());
        });
        launch.SettleUntil(() => done.Count == 1 && sent.All(request => request.IsDone));

        Assert.Equal("a b c d e", string.Join(' ', transport.Seen.Select(url => url[^1])));
        Assert.Equal(["https://example.invalid/b Success"], done);
    }

    [Fact]
    public void An_order_made_late_keeps_the_time_limit_that_began_with_its_sending()
    {
        // As with the silent server, this answers only once it has been cancelled.
        var transport = new Recorder(static (_, cancellation) => Task.Delay(Timeout.Infinite, cancellation)
            .ContinueWith(_ => new WebResponse(200, ""), TaskScheduler.Default));
        using var launch = new Launch(new HeadlessHost { Web = transport }, host => new App(host, []));
        launch.WaitsForNetwork = false;
        using var mayMake = new ManualResetEventSlim();
        var done = new List<string>();
        // Make blocks until the test allows it. This works only because it runs off the loop,
        // which would otherwise stand still in Run.
        var order = new Order("https://example.invalid/", () => mayMake.Wait(), done) { TimeoutSeconds = 3 };

        launch.Run(() => launch.App.Web.Send(order));
        launch.Advance(2.5);
        mayMake.Set();
        // The request must have reached the transport before time goes on, so that the timeout
        // strikes a request under way and not one still being made.
        launch.SettleUntil(() => !transport.Seen.IsEmpty);
        Assert.Empty(done);
        // This makes 3.5 seconds since the sending but only one since the making. A limit counted
        // from the making would still have two seconds left.
        launch.Advance(1);
        launch.SettleUntil(() => done.Count > 0);

        Assert.Equal(["https://example.invalid/ ConnectionError Request timeout"], done);
    }

    [Fact]
    public void An_order_that_cannot_be_made_is_reported_and_the_one_after_it_still_goes()
    {
        using var launch = Answering(_ => Task.FromResult(new WebResponse(200, "")));
        var done = new List<string>();
        launch.Run(() =>
        {
            launch.App.Web.Send(new Order("https://example.invalid/1", Unmade, done));
            launch.App.Web.Send(new Order("https://example.invalid/2", static () => { }, done));
        });

        // The exception from Make comes out of a step on the loop and is not lost on the thread
        // that made the request. The next step then delivers the second order.
        var reported = Assert.Throws<InvalidOperationException>(() => launch.Step());
        launch.Step();

        Assert.Equal("The order has no body.", reported.Message);
        // The order that could not be made gets no call to Done, so the list holds the second one
        // alone.
        Assert.Equal(["https://example.invalid/2 Success"], done);

        static void Unmade() => throw new InvalidOperationException("The order has no body.");
    }

    [Fact]
    public void Sending_an_order_takes_no_memory_on_the_frame_loop()
    {
        using var launch = Answering(_ => Task.FromResult(new WebResponse(200, "")));
        var done = new List<string>();
        // One order is sent three times, so that creating it stays out of the measurement.
        var order = new Order("https://example.invalid/", static () => { }, done);
        for (var round = 1; round <= 3; round++)
        {
            // Starting at -1 makes the check fail if the measured code never ran.
            long taken = -1;
            launch.Run(() =>
            {
                // The counter covers this thread alone, so the request that Make allocates
                // elsewhere does not count.
                var before = GC.GetAllocatedBytesForCurrentThread();
                launch.App.Web.Send(order);
                taken = GC.GetAllocatedBytesForCurrentThread() - before;
            });
            launch.SettleUntil(() => done.Count == round);

            // The first sending makes the client's own queue once.
            if (round > 1)
                Assert.Equal(0, taken);
        }
    }

    private static WebRequest Send(Launch launch, WebRequest request)
    {
        launch.Run(() => request.Send());
        // Returns only when the outcome is in, so callers can read the result at once.
        launch.SettleUntil(() => request.IsDone);
        return request;
    }

    private static Launch Answering(Func<CancellationToken, Task<WebResponse>> answer) =>
        new(new HeadlessHost { Web = new Transport(answer) }, host => new App(host, []));

    /// <summary>Makes its request off the loop, once it has waited as it is told, and notes each outcome.</summary>
    private sealed class Order(string url, Action beforeMaking, List<string> done) : IWebOrder
    {
        public int TimeoutSeconds { get; init; }

        public WebRequest Make()
        {
            beforeMaking();
            return new WebRequest("GET", url) { TimeoutSeconds = TimeoutSeconds };
        }

        /// <summary>
        /// OfType drops a null error, so a success reads as the address and the result with nothing
        /// after them.
        /// </summary>
        public void Done(WebRequest request) =>
            done.Add(string.Join(' ', new[] { request.Url, request.Result.ToString(), request.Error }.OfType<string>()));
    }

    /// <summary>The far end of the wire: it notes each request's address as it gets it.</summary>
    private sealed class Recorder(Func<WebRequest, CancellationToken, Task<WebResponse>> answer) : IWebTransport
    {
        /// <summary>
        /// A concurrent queue, because the transport may be called on another thread while the test
        /// reads it.
        /// </summary>
        public System.Collections.Concurrent.ConcurrentQueue<string> Seen { get; } = [];

        public Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellation)
        {
            // Noted before the answer is asked for, so a request that never gets one is seen as
            // well.
            Seen.Enqueue(request.Url);
            return answer(request, cancellation);
        }
    }

    /// <summary>The far end of the wire, answering as it is told.</summary>
    private sealed class Transport(Func<CancellationToken, Task<WebResponse>> answer) : IWebTransport
    {
        public Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellation) => answer(cancellation);
    }
}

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

        Assert.Equal(
            (result, error, status, "body"),
            (request.Result.ToString(), request.Error, request.StatusCode, request.ResponseText));
    }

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

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, WebRequest.LongestTimeoutSeconds)]
    public void A_silent_server_is_given_up_on_after_the_limit_or_else_the_longest_one(int limit, int seconds)
    {
        using var launch = Answering(cancellation => Task.Delay(Timeout.Infinite, cancellation)
            .ContinueWith(_ => new WebResponse(200, ""), TaskScheduler.Default));
        launch.WaitsForNetwork = false;
        var request =
            launch.Run(() => new WebRequest("GET", "https://example.invalid/") { TimeoutSeconds = limit }.Send());

        launch.Advance(seconds - 0.5);
        Assert.False(request.IsDone);
        launch.Advance(1);
        launch.SettleUntil(() => request.IsDone);

        Assert.Equal(("ConnectionError", "Request timeout"), (request.Result.ToString(), request.Error));
    }

    private static WebRequest Send(Launch launch, WebRequest request)
    {
        launch.Run(() => request.Send());
        launch.SettleUntil(() => request.IsDone);
        return request;
    }

    private static Launch Answering(Func<CancellationToken, Task<WebResponse>> answer) =>
        new(new HeadlessHost { Web = new Transport(answer) }, host => new App(host, []));

    /// <summary>The far end of the wire, answering as it is told.</summary>
    private sealed class Transport(Func<CancellationToken, Task<WebResponse>> answer) : IWebTransport
    {
        public Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellation) => answer(cancellation);
    }
}

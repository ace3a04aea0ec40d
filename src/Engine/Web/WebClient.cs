namespace Skyvolley.Engine;

/// <summary>Hands an app's requests to the host's transport and brings their outcomes back to the frame loop.</summary>
public sealed class WebClient
{
    private const int FirstErrorStatus = 400;

    private readonly App app;
    private readonly List<(WebRequest Request, Task Exchange)> inFlight = [];

    // The last request to be handed to the transport, or on its way there.
    private Task starting = Task.CompletedTask;

    internal WebClient(App app) => this.app = app;

    /// <summary>Blocks until every request has its outcome queued for the next frame, or patience runs out.</summary>
    public bool WaitUntilIdle(TimeSpan patience)
    {
        ForgetFinished();
        return inFlight.Count == 0 || Task.WaitAll([.. inFlight.Select(entry => entry.Exchange)], patience);
    }

    internal void Send(WebRequest request)
    {
        ForgetFinished();
        inFlight.Add((request, Start(request)));
    }

    /// <summary>Fails what is still under way, so that its senders can keep it for the next launch.</summary>
    internal void AbortAll()
    {
        foreach (var (request, _) in inFlight)
            request.Dispose();
        WaitUntilIdle(TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// Hands the request to the transport in the order of sending. One whose body is still to be made goes from another
    /// thread, so that the frame makes none of it, and those sent after it wait for their turn.
    /// </summary>
    private Task Start(WebRequest request)
    {
        // The time limit runs from the sending, whichever thread then hands the request on.
        var limit = TimeSpan.FromSeconds(
            request.TimeoutSeconds > 0 ? request.TimeoutSeconds : WebRequest.LongestTimeoutSeconds);
        var timeout = new CancellationTokenSource(limit, app.Host.Clock);
        if (request.MakeBody is null && starting.IsCompleted)
            return Exchange(request, timeout);

        // Done once the exchange has handed the request on, and waits for the answer.
        var started = starting.ContinueWith(
            _ => Exchange(request, timeout), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
        starting = started;
        return started.Unwrap();
    }

    private void ForgetFinished() => inFlight.RemoveAll(static entry => entry.Exchange.IsCompleted);

    private async Task Exchange(WebRequest request, CancellationTokenSource timeout)
    {
        using var owned = timeout;
        using var cancel =
            CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, request.Aborted, app.Lifetime);
        try
        {
            request.MakeItsBody();
            var response = await app.Host.Web.SendAsync(request, cancel.Token).WaitAsync(cancel.Token)
                .ConfigureAwait(false);
            var failed = response.StatusCode >= FirstErrorStatus;
            var error = failed ? $"HTTP {response.StatusCode}" : null;
            app.Post(() => request.Finish(failed ? WebResult.ProtocolError : WebResult.Success, error, response));
        }
        catch (Exception exception)
        {
            var result = exception is InvalidDataException ? WebResult.DataProcessingError : WebResult.ConnectionError;
            var error = timeout.IsCancellationRequested ? "Request timeout" : exception.Message;
            app.Post(() => request.Finish(result, error));
        }
    }
}

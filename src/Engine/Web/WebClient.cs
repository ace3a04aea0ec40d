namespace Skyvolley.Engine;

/// <summary>
/// A request that is put together off the frame loop, so that the frame that sends it makes nothing but the order.
/// </summary>
public interface IWebOrder
{
    /// <summary>Runs on the web client's thread, in the order of sending. It must not throw.</summary>
    WebRequest Make();

    /// <summary>Called once on the frame loop with the request that was made, when it has its outcome.</summary>
    void Done(WebRequest done);
}

/// <summary>Hands an app's requests to the host's transport and brings their outcomes back to the frame loop.</summary>
public sealed class WebClient
{
    private const int FirstErrorStatus = 400;

    private readonly App app;
    private readonly Lock gate = new();

    // The web client's thread: it hands on what waits, in the order of sending, and is busy while anything does.
    private readonly SerialWorker<Outgoing> courier;

    // Handed to the transport and not yet answered.
    private readonly List<WebRequest> underWay = [];

    // Sent and without an outcome queued for the frame loop.
    private int open;
    private readonly ManualResetEventSlim idle = new(initialState: true);
    private bool isAborting;

    internal WebClient(App app)
    {
        this.app = app;
        courier = new SerialWorker<Outgoing>(HandOn, NotHandedOn);
    }

    /// <summary>Blocks until every request has its outcome queued for the next frame, or patience runs out.</summary>
    public bool WaitUntilIdle(TimeSpan patience) => idle.Wait(patience);

    /// <summary>
    /// Sends a request that is made, and then handed to the transport, on the web client's thread. The frame that
    /// sends it makes nothing, and the time limit runs from now.
    /// </summary>
    public void Send(IWebOrder order)
    {
        ArgumentNullException.ThrowIfNull(order);
        var sentAt = app.Host.Clock.GetTimestamp();
        lock (gate)
        {
            Open();
            courier.Hand(new Outgoing(null, order, sentAt));
        }
    }

    /// <summary>
    /// Hands the request to the transport in the order of sending. One whose body is still to be made goes from another
    /// thread, so that the frame makes none of it, and those sent after it wait for their turn.
    /// </summary>
    internal void Send(WebRequest request)
    {
        var sentAt = app.Host.Clock.GetTimestamp();
        lock (gate)
        {
            Open();
            if (request.MakeBody is not null || courier.IsBusy)
            {
                courier.Hand(new Outgoing(request, null, sentAt));
                return;
            }

            underWay.Add(request);
        }

        // Nothing waits before it, and only the frame loop sends, so it goes from here.
        _ = Exchange(request, sentAt);
    }

    /// <summary>Fails what is still under way, so that its senders can keep it for the next launch.</summary>
    internal void AbortAll()
    {
        lock (gate)
        {
            isAborting = true;
            foreach (var request in underWay)
                request.Dispose();
        }

        WaitUntilIdle(TimeSpan.FromSeconds(1));
    }

    private void Open()
    {
        if (open++ == 0)
            idle.Reset();
    }

    /// <summary>On the web client's thread: makes the request if it is still to be made, and hands it on.</summary>
    private void HandOn(Outgoing next)
    {
        var request = next.Request;
        if (request is null)
        {
            request = next.Order!.Make();
            request.Expect(next.Order.Done);
        }

        lock (gate)
        {
            underWay.Add(request);
            if (isAborting)
                request.Dispose();
        }

        // It runs up to the transport's hands before it returns, so the next one cannot overtake it.
        _ = Exchange(request, next.SentAt);
    }

    /// <summary>Reports what was thrown before the transport had the request, such as by an order's making.</summary>
    private void NotHandedOn(Outgoing next, Exception exception)
    {
        app.Post(() => app.ReportFault(exception));
        lock (gate)
            Close();
    }

    private void Close()
    {
        if (--open == 0)
            idle.Set();
    }

    private async Task Exchange(WebRequest request, long sentAt)
    {
        CancellationTokenSource? timeout = null;
        try
        {
            // The time limit runs from the sending, whichever thread then hands the request on.
            var left = TimeSpan.FromSeconds(request.Limit) - app.Host.Clock.GetElapsedTime(sentAt);
            timeout = new CancellationTokenSource(left > TimeSpan.Zero ? left : TimeSpan.Zero, app.Host.Clock);
            using var cancel =
                CancellationTokenSource.CreateLinkedTokenSource(timeout.Token, request.Aborted, app.Lifetime);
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
            var error = timeout?.IsCancellationRequested == true ? "Request timeout" : exception.WithCauses();
            app.Post(() => request.Finish(result, error));
        }
        finally
        {
            timeout?.Dispose();
            lock (gate)
            {
                underWay.Remove(request);
                Close();
            }
        }
    }

    private readonly record struct Outgoing(WebRequest? Request, IWebOrder? Order, long SentAt);
}

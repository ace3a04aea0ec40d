namespace Skyvolley.Engine;

public enum WebResult
{
    InProgress,
    Success,
    ConnectionError,

    /// <summary>The server answered with an error status.</summary>
    ProtocolError,

    /// <summary>The answer could not be read.</summary>
    DataProcessingError,
}

/// <summary>
/// One HTTP exchange. It runs off the frame loop, and its outcome appears at the start of a later frame.
/// </summary>
public sealed class WebRequest(string method, string url) : IDisposable
{
    private readonly CancellationTokenSource abort = new();
    private Action<WebRequest>? onDone;
    private byte[]? body;

    public string Method => method;

    public string Url => url;

    /// <summary>Sent as they are, in this order.</summary>
    public OrderedDictionary<string, string> Headers { get; } = [];

    public byte[]? Body { get => body; init => body = value; }

    /// <summary>
    /// Makes the body off the frame loop, just before the request goes, for one that costs much to make. It may also
    /// give values to headers that are already there, such as a signature of the body. A failure ends the request as
    /// a connection error.
    /// </summary>
    public Func<WebRequest, byte[]>? MakeBody { get; init; }

    /// <summary>
    /// The limit of a request that sets none, and the most that any request waits: longer than any real answer takes,
    /// and short enough that a server which accepts and then stays silent cannot keep the caller waiting for ever.
    /// </summary>
    public const int LongestTimeoutSeconds = 120;

    /// <summary>
    /// After this many seconds of the host's clock it ends as a connection error. Zero, or less, or more than
    /// <see cref="LongestTimeoutSeconds"/>, stands for <see cref="LongestTimeoutSeconds"/>, so that a limit from
    /// outside, however large, still gives the request its one outcome.
    /// </summary>
    public int TimeoutSeconds { get; set; }

    public WebResult Result { get; private set; }

    public bool IsDone => Result != WebResult.InProgress;

    /// <summary>Zero when no answer arrived.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Null unless it failed.</summary>
    public string? Error { get; private set; }

    public string ResponseText { get; private set; } = "";

    internal CancellationToken Aborted => abort.Token;

    /// <summary>The seconds that it is given.</summary>
    internal int Limit => TimeoutSeconds is > 0 and <= LongestTimeoutSeconds ? TimeoutSeconds : LongestTimeoutSeconds;

    /// <param name="onDone">Called once on the frame loop, also while the app is unfocused or quitting.</param>
    public WebRequest Send(Action<WebRequest>? onDone = null)
    {
        this.onDone = onDone;
        App.Current.Web.Send(this);
        return this;
    }

    /// <summary>Abandons the request. One still under way ends as a connection error.</summary>
    public void Dispose() => abort.Cancel();

    /// <summary>For a request that the web client sends for an order.</summary>
    internal void Expect(Action<WebRequest> onDone) => this.onDone = onDone;

    /// <summary>Runs off the frame loop, before the transport sees the request.</summary>
    internal void MakeItsBody()
    {
        if (MakeBody is { } make)
            body = make(this);
    }

    internal void Finish(WebResult result, string? error, WebResponse? response = null)
    {
        (Result, Error, StatusCode, ResponseText) = (result, error, response?.StatusCode ?? 0, response?.Text ?? "");
        onDone?.Invoke(this);
    }
}

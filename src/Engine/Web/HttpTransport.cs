/*
 * Sends requests over HTTP and opens web sockets, both through one shared handler. SendAsync turns
 * a WebRequest into a message and reads the whole answer as text; ConnectAsync puts a
 * CloseFrameTap before the handler and registers it once the socket is open. Both run on the
 * thread pool, so that the caller's thread is not held.
 */
using System.Net.WebSockets;
using System.Text;

namespace Skyvolley.Engine;

public sealed record WebResponse(int StatusCode, string Text);

/// <summary>Carries a request to whoever answers it. It never blocks, and throws when no answer can be had.</summary>
public interface IWebTransport
{
    Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellation);

    /// <summary>Opens a web socket. Unless the transport says how, that fails.</summary>
    Task ConnectAsync(ClientWebSocket socket, Uri url, CancellationToken cancellation) =>
        Task.FromException(new WebSocketException("Unable to connect to the remote server"));
}

/// <summary>Real HTTP.</summary>
public sealed class HttpTransport : IWebTransport, IDisposable
{
    /// <summary>
    /// 16 MiB, or 16,777,216 bytes; HttpClient throws on a longer body.
    /// </summary>
    private const int LargestAnswer = 16 << 20;

    private readonly HttpMessageHandler handler;
    private readonly HttpClient client;

    public HttpTransport(HttpMessageHandler? handler = null)
    {
        this.handler = handler ?? new SocketsHttpHandler();
        // HttpClient sets no time limit, so the caller's token has to end a request that hangs.
        client = new HttpClient(this.handler)
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = LargestAnswer,
        };
    }

    public Task<WebResponse> SendAsync(WebRequest request, CancellationToken cancellation) => Task.Run(
        async () =>
        {
            using var message = ToMessage(request);
            // An error status does not throw; it comes back in the WebResponse like any other.
            using var response = await client.SendAsync(message, cancellation);
            var body = await response.Content.ReadAsByteArrayAsync(cancellation);
            return new WebResponse((int)response.StatusCode, Encoding.UTF8.GetString(body));
        },
        cancellation);

    /// <summary>
    /// Also watches the socket's close frames (<see cref="WebSocketCloseFrames"/>). A failure says why, not only that
    /// the server could not be reached.
    /// </summary>
    public Task ConnectAsync(ClientWebSocket socket, Uri url, CancellationToken cancellation) => Task.Run(
        async () =>
        {
            // One for each connection, as it holds the place in that connection's frames.
            var tap = new CloseFrameTap(handler);
            try
            {
                // The handler is shared with the client, so the invoker must not dispose it.
                await socket.ConnectAsync(url, new HttpMessageInvoker(tap, disposeHandler: false), cancellation);
            }
            catch (WebSocketException exception) when (exception.InnerException is not null)
            {
                throw new WebSocketException(exception.WebSocketErrorCode, exception.WithCauses(), exception);
            }

            WebSocketCloseFrames.Watch(socket, tap);
        },
        cancellation);

    /// <summary>
    /// Disposes the handler too, even one that the caller passed in.
    /// </summary>
    public void Dispose() => client.Dispose();

    private static HttpRequestMessage ToMessage(WebRequest request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        if (request.Body is not null)
            message.Content = new ByteArrayContent(request.Body);

        foreach (var (name, value) in request.Headers)
        {
            // Headers such as Content-Type are refused here and belong to the content, which is
            // why the body is set first; without a body they are dropped.
            if (!message.Headers.TryAddWithoutValidation(name, value))
                message.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }
}

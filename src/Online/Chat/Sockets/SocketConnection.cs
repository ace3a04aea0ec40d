/*
 * Wraps a ClientWebSocket, which can connect only once, so each connection needs a new instance.
 * ConnectAsync comes first, then ReceiveAsync is called repeatedly, one call at a time because the
 * calls share chunk and message. Dispose cancels the token that connecting and receiving wait on,
 * and that token also serves as the disposed flag.
 */
using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using LibraryState = System.Net.WebSockets.WebSocketState;

namespace Skyvolley.Online.Chat;

/// <summary>One library socket, which serves one connection. It ends with the launch at the latest.</summary>
internal sealed class SocketConnection(TaggedLog log) : IDisposable
{
    private const int SocketBufferSize = 65536;
    /// <summary>
    /// The most taken in one read, not a limit on messages: 20,000 bytes need at least three reads,
    /// such as 8,192, 8,192 and 3,616.
    /// </summary>
    private const int ReceiveBufferSize = 8192;
    private const byte PingCode = 0x89;

    private readonly ClientWebSocket socket = new();
    private readonly CancellationTokenSource cancellation = new();
    private readonly byte[] chunk = new byte[ReceiveBufferSize];
    private readonly ArrayBufferWriter<byte> message = new();
    private CancellationTokenRegistration endOfLaunch;

    public LibraryState State => socket.State;

    public bool IsOpen => socket.State == LibraryState.Open;

    /// <summary>
    /// Not the opposite of IsOpen: after the peer's close frame alone the library says
    /// CloseReceived, and both are false.
    /// </summary>
    public bool IsClosed => socket.State == LibraryState.Closed;

    public bool IsDisposed => cancellation.IsCancellationRequested;

    /// <summary>The status of the peer's close frame; null when it gave none, which the library calls 1000.</summary>
    public WebSocketCloseStatus? CloseStatus =>
        socket.CloseStatus is WebSocketCloseStatus.Empty || WebSocketCloseFrames.CarriedStatus(socket) is false
            ? null
            : socket.CloseStatus;

    public Task ConnectAsync(string url, IReadOnlyDictionary<string, string>? headers)
    {
        endOfLaunch = App.Current.Lifetime.Register(Dispose);
        // Options must be set before connecting starts; the library refuses changes afterwards.
        socket.Options.SetBuffer(SocketBufferSize, SocketBufferSize);
        foreach (var (name, value) in headers ?? new Dictionary<string, string>())
            socket.Options.SetRequestHeader(name, value);
        return App.Current.Host.Web.ConnectAsync(socket, new Uri(url), cancellation.Token);
    }

    /// <summary>
    /// Takes no token of this connection, since cancelling a send aborts the library's whole
    /// socket.
    /// </summary>
    public Task SendAsync(string text) => socket.SendAsync(
        Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);

    /// <summary>Does not wait for the peer's reply, which may never come.</summary>
    public Task SendCloseFrameAsync() =>
        socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "Client closed connection", CancellationToken.None);

    /// <summary>The next whole message, or null when the peer has sent its close frame.</summary>
    public async Task<byte[]?> ReceiveAsync()
    {
        while (true)
        {
            message.ResetWrittenCount();
            WebSocketReceiveResult result;
            do
            {
                result = await socket.ReceiveAsync(chunk, cancellation.Token);
                // A close frame in the middle of a message discards the fragments gathered so far.
                if (result.MessageType == WebSocketMessageType.Close)
                    return null;
                message.Write(chunk.AsSpan(0, result.Count));
            }
            while (!result.EndOfMessage);

            // Only a binary message that starts with PingCode is skipped, and the outer loop reads
            // on. The rest are copied out, because the next call reuses the buffer.
            if (result.MessageType != WebSocketMessageType.Binary || message.WrittenSpan is not [PingCode, ..])
                return message.WrittenSpan.ToArray();
            log.Info("Received ping frame (unexpected)");
        }
    }

    /// <summary>
    /// Cancels before disposing of the socket, so code that fails because of it already finds
    /// IsDisposed true. Calling it again has no further effect.
    /// </summary>
    public void Dispose()
    {
        endOfLaunch.Dispose();
        cancellation.Cancel();
        socket.Dispose();
    }
}

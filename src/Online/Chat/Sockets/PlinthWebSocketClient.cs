/*
 * Connects, sends, receives and closes over one SocketConnection at a time. ConnectAsync replaces
 * current, raises OnOpen and starts ReceiveLoopAsync, which raises OnMessage until the connection
 * ends and then leaves OnClose to HandleCloseAsync. The methods share two fields: current says
 * which connection counts, and state is what callers see, kept apart from the library's own.
 * Either may change during an await, so code compares its connection with current, or checks
 * state, before acting on them.
 */
using System.Net.WebSockets;

namespace Skyvolley.Online.Chat;

/// <summary>
/// The web socket over the base library's. A failed connect is reported through <see cref="OnError"/> alone. Work that
/// is still running for an earlier connection touches neither the state nor the current socket.
/// </summary>
public sealed class PlinthWebSocketClient : IWebSocketClient, IDisposable
{
    private const string LoopEnded = "Receive loop ended";

    private static readonly TaggedLog Logger = new("PlinthWebSocketClient");

    /// <summary>
    /// Null after a close or a dispose. A connection that failed or was lost stays here until the
    /// next connect or dispose releases it.
    /// </summary>
    private SocketConnection? current = new(Logger);
    private volatile WebSocketState state = WebSocketState.Closed;

    public event Action? OnOpen;

    public event Action<string>? OnClose;

    public event Action<string>? OnError;

    public event Action<byte[]>? OnMessage;

    public WebSocketState State => state;

    public async Task ConnectAsync(string url, IReadOnlyDictionary<string, string>? headers)
    {
        Logger.Info("ConnectAsync called with URL: " + ChatUrl.WithoutToken(url));
        if (state is WebSocketState.Open or WebSocketState.Connecting)
            return;

        // Set before the first await, so that a second call returns above and starts no rival
        // connection.
        state = WebSocketState.Connecting;
        Release(failure => Logger.Info("Non-critical error disposing old WebSocket: " + failure));
        var connection = current = new SocketConnection(Logger);
        try
        {
            await connection.ConnectAsync(url, headers);
            // Closed, disposed of or replaced while connecting: no OnOpen is raised and the state
            // is left to whoever changed it.
            if (connection != current)
                return;

            // Open comes before the event because MessageSender checks State before it sends. The
            // receive loop starts after the handlers, so no message precedes OnOpen.
            state = WebSocketState.Open;
            OnOpen.Notify(Logger, "Error in OnOpen handler: ");
            ReceiveLoopAsync(connection).Forget();
        }
        catch (Exception exception)
        {
            connection.Dispose();

            // A close gives the attempt up on purpose; a dispose leaves it to end as a failure.
            if (connection != current && !(current is null && state == WebSocketState.Connecting))
                return;

            // Reached by the current attempt, or after Dispose, which clears current but leaves
            // the state at Connecting. After CloseAsync the state is Closed, so the return above
            // was taken.
            Logger.Error("Connection failed: " + exception.Message);
            state = WebSocketState.Closed;
            RaiseError("Connection Failed: " + exception.Message);
        }
    }

    public async Task SendTextAsync(string data)
    {
        if (current is not { IsOpen: true } connection)
            throw new InvalidOperationException($"WebSocket is not open. State: {current?.State.ToString() ?? "null"}");

        try
        {
            await connection.SendAsync(data);
        }
        catch (Exception exception)
        {
            Logger.Error("Send error: " + exception.Message);
            // A send cut short because its connection was closed or replaced raises no OnError,
            // yet its caller still gets the exception.
            if (connection == current)
                RaiseError("Send Error: " + exception.Message);
            throw;
        }
    }

    public async Task CloseAsync()
    {
        if (current is not { IsClosed: false } connection)
        {
            state = WebSocketState.Closed;
            return;
        }

        // A second call during a close returns at once, without waiting for the first to finish.
        if (state is WebSocketState.Closing or WebSocketState.Closed)
            return;

        // From here HandleCloseAsync finds a state other than Open, so the peer's reply to the
        // close frame raises no OnClose.
        state = WebSocketState.Closing;
        Logger.Info("Closing WebSocket...");
        try
        {
            // The frame goes first: cancelling the receive aborts the library's socket.
            if (connection.IsOpen)
                await connection.SendCloseFrameAsync();
        }
        catch (Exception exception)
        {
            Logger.Error("Close error: " + exception.Message);
            RaiseError("Close Error: " + exception.Message);
        }

        // A connect begun while the frame was being sent has put its own connection in current,
        // and that one must stay.
        if (connection == current || current is null)
            (state, current) = (WebSocketState.Closed, null);
        // Comes after the state is settled, since cancelling may resume waiting code at once, such
        // as a pending connect that then reads both fields.
        connection.Dispose();
        Logger.Info("CloseAsync finished");
    }

    /// <summary>
    /// Sends the close frame and lets the connection go, waiting for the frame to leave but not for the frame loop,
    /// which is ending. Nothing is raised.
    /// </summary>
    internal void CloseAtQuit(TimeSpan patience)
    {
        if (current is not { IsOpen: true } connection)
            return;

        state = WebSocketState.Closing;
        Logger.Info("Closing WebSocket at quit");
        try
        {
            // Blocks for no longer than patience. If the time runs out, Wait returns false and the
            // connection is disposed of all the same.
            connection.SendCloseFrameAsync().Wait(patience);
        }
        catch (Exception exception)
        {
            Logger.Info("Non-critical error closing WebSocket: " + exception.Message);
        }

        (state, current) = (WebSocketState.Closed, null);
        connection.Dispose();
    }

    /// <summary>
    /// Leaves the state alone: a connect still pending needs to find Connecting there to report its
    /// failure. A running receive loop ends without OnClose.
    /// </summary>
    public void Dispose()
    {
        Logger.Info("Dispose called");
        Release(failure => Logger.Error("Error in Dispose: " + failure));
    }

    private async Task ReceiveLoopAsync(SocketConnection connection)
    {
        string? reason = null;
        try
        {
            while (reason is null && connection.IsOpen)
            {
                (var message, reason) = await ReceiveAsync(connection);
                // An empty message is an array of length zero, not null, so it is raised too.
                if (message is not null)
                    OnMessage.Notify(message, Logger, "Error in OnMessage handler: ");
            }
        }
        catch (OperationCanceledException)
        {
            Logger.Info("Receive operation cancelled");
        }
        catch (Exception exception)
        {
            Logger.Error("Error in receive loop: " + exception.Message);
            RaiseError("Receive Error: " + exception.Message);
        }

        // A disposed connection was ended from this side, so it has no loss to report.
        if (!connection.IsDisposed)
            await HandleCloseAsync(connection, reason ?? LoopEnded);
    }

    /// <summary>The next message, or else why the connection has ended.</summary>
    private static async Task<(byte[]? Message, string? CloseReason)> ReceiveAsync(SocketConnection connection)
    {
        try
        {
            if (await connection.ReceiveAsync() is { } message)
                return (message, null);

            Logger.Info($"Received close frame: {connection.CloseStatus}");
            return (null, connection.CloseStatus?.ToString() ?? "Connection closed by server");
        }
        catch (Exception) when (connection.IsDisposed)
        {
            // Disposing makes the pending receive throw. This filter stands first so that such an
            // exception is not logged as a socket error.
            return (null, LoopEnded);
        }
        catch (WebSocketException exception)
        {
            var reason = "WebSocket error: " + exception.Message;
            Logger.Info(reason);
            return (null, reason);
        }
        catch (Exception exception)
        {
            Logger.Error("Error during receive: " + exception.Message);
            return (null, "Error: " + exception.Message);
        }
    }

    private async Task HandleCloseAsync(SocketConnection connection, string reason)
    {
        // Keeps OnClose to one for each connection, and to none once CloseAsync has set Closing or
        // a newer connection has taken over.
        if (connection != current || state != WebSocketState.Open)
            return;

        // Set before the event, because ConnectAsync does nothing while the state is Open and a
        // handler may reconnect at once.
        state = WebSocketState.Closed;
        Logger.Info("Handling connection close: " + reason);
        OnClose.Notify(reason, Logger, "Error in OnClose handler: ");
        try
        {
            // Sends the close frame that is still owed to the peer. A handler that reconnected has
            // already disposed of this connection, and a failure here is only logged.
            if (!connection.IsClosed)
                await connection.SendCloseFrameAsync();
        }
        catch (Exception exception)
        {
            Logger.Info("Non-critical error closing WebSocket: " + exception.Message);
        }
    }

    /// <summary>
    /// Clears current before disposing, so that code resumed by the cancellation already sees its
    /// connection as replaced.
    /// </summary>
    private void Release(Action<string> onFailure)
    {
        var connection = current;
        current = null;
        try
        {
            connection?.Dispose();
        }
        catch (Exception exception)
        {
            onFailure(exception.Message);
        }
    }

    private void RaiseError(string error) => OnError.Notify(error, Logger, "Error in OnError handler: ");
}

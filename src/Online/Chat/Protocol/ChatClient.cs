namespace Skyvolley.Online.Chat;

/// <summary>
/// Speaks the chat protocol over one socket, for any number of connections: every message goes out in an envelope, and
/// every frame that comes in becomes at most one event. It knows nothing of teams and never reconnects by itself.
/// </summary>
public sealed class ChatClient : IDisposable
{
    /// <summary>The reason given when <see cref="DisconnectAsync"/> has closed an open connection.</summary>
    public const string ClosedByClient = "Client closed connection";

    private static readonly TaggedLog Logger = new("ChatClient");

    private readonly IWebSocketClient socket;
    private readonly MessageSender sender;
    private readonly FrameReader reader;
    private bool disposed;

    public ChatClient(IWebSocketClient webSocketClient)
    {
        ArgumentNullException.ThrowIfNull(webSocketClient);
        socket = webSocketClient;
        sender = new MessageSender(this, socket, Logger);
        reader = new FrameReader(Logger, NotifyError);
        socket.OnOpen += HandleWebSocketOpen;
        socket.OnClose += HandleWebSocketClose;
        socket.OnError += HandleWebSocketError;
        socket.OnMessage += HandleWebSocketMessage;
    }

    /// <summary>
    /// The connection opened or was lost. What a listener sends on opening goes ahead of the queued messages.
    /// </summary>
    public event EventHandler<ConnectionStatusEventArgs>? ConnectionStatusChanged;

    public event EventHandler<ErrorEventArgs>? ErrorOccurred;

    public event EventHandler<MessageCreatedEventArgs>? MessageCreated;

    public event EventHandler<MessageUpdatedEventArgs>? MessageUpdated;

    public event EventHandler<MessageDeletedEventArgs>? MessageDeleted;

    public event EventHandler<HistoryReceivedEventArgs>? HistoryReceived;

    /// <summary>Any acknowledgement but a history.</summary>
    public event EventHandler<MessageAcknowledgedEventArgs>? MessageAcknowledged;

    /// <summary>The server refused a message. A send that is waiting for its acknowledgement goes on waiting.</summary>
    public event EventHandler<RequestDeniedEventArgs>? RequestDenied;

    public WebSocketState ConnectionState => socket.State;

    private bool IsDown => ConnectionState is WebSocketState.Closed or WebSocketState.Closing;

    /// <summary>Connects with a bearer value. Whether that worked is told by the events, not by the task.</summary>
    public async Task ConnectAsync(string url, string authToken)
    {
        FrameLoop.Require();
        Require(url, nameof(url));
        Require(authToken, nameof(authToken));
        Logger.Info("ConnectAsync called with URL: " + ChatUrl.WithoutToken(url));
        if (ConnectionState == WebSocketState.Open)
        {
            Logger.Info("Already connected.");
            return;
        }

        try
        {
            var headers = new Dictionary<string, string> { ["Authorization"] = "Bearer " + authToken };
            await socket.ConnectAsync(url, headers);
        }
        catch (Exception exception)
        {
            Logger.Error("Connection failed: " + exception.Message);
            NotifyError("Connection Failed", exception.Message);
            NotifyConnectionStatusChanged(false, "Connection Exception");
            throw;
        }
    }

    /// <summary>
    /// Closes the connection, or gives up the attempt at one. It never fails. The end of an open connection is reported
    /// like any other, so that the layers above know that the channel must be joined again.
    /// </summary>
    public async Task DisconnectAsync()
    {
        FrameLoop.Require();
        if (IsDown)
            return;

        var wasOpen = ConnectionState == WebSocketState.Open;
        try
        {
            await socket.CloseAsync();
        }
        catch (Exception exception)
        {
            Logger.Error("Disconnection error - " + exception.Message);
            NotifyError("Disconnection Error", exception.Message);
            NotifyConnectionStatusChanged(false, "Disconnection Exception");
            return;
        }

        if (wasOpen)
            NotifyConnectionStatusChanged(false, ClosedByClient);
    }

    /// <summary>
    /// Sends a message, or queues it for the next connection while the socket is not open. A message whose send fails
    /// is reported and never sent. A queued one leaves the queue once it is sent and, if it is of a type that the server
    /// acknowledges, acknowledged; until then it goes again, under the same id, on the next connection.
    /// </summary>
    /// <returns>The acknowledgement; null when none was asked for or the message was queued.</returns>
    /// <exception cref="TimeoutException">No acknowledgement came within 10 s of game time.</exception>
    public async Task<AckPayloadWrapper?> SendMessageAsync(
        string channelId,
        string messageType,
        object payload,
        bool waitForAck = false,
        CancellationToken cancellationToken = default)
    {
        FrameLoop.Require();
        Require(channelId, nameof(channelId));
        Require(messageType, nameof(messageType));
        ArgumentNullException.ThrowIfNull(payload);
        return await sender.SendAsync(new(channelId, messageType, payload), waitForAck, cancellationToken);
    }

    /// <summary>Closes and disposes of the socket, and drops the queued messages.</summary>
    public void Dispose()
    {
        if (disposed)
            return;

        disposed = true;
        socket.OnOpen -= HandleWebSocketOpen;
        socket.OnClose -= HandleWebSocketClose;
        socket.OnError -= HandleWebSocketError;
        socket.OnMessage -= HandleWebSocketMessage;
        if (!IsDown)
            _ = socket.CloseAsync();
        (socket as IDisposable)?.Dispose();
        sender.ClearPendingMessages();
    }

    internal void NotifyError(string title, string message) =>
        ErrorOccurred.Notify(this, new(title, message), Logger, "Error in ErrorOccurred handler: ");

    private static void Require(string? text, string name)
    {
        if (string.IsNullOrEmpty(text))
            throw new ArgumentNullException(name);
    }

    private void NotifyConnectionStatusChanged(bool isConnected, string reason = "")
    {
        if (!isConnected)
            sender.HandleConnectionLost();
        ConnectionStatusChanged.Notify(
            this, new(isConnected, reason), Logger, "Error in ConnectionStatusChanged handler: ");
    }

    private void HandleWebSocketOpen()
    {
        NotifyConnectionStatusChanged(true);
        sender.ProcessPendingMessages();
    }

    private void HandleWebSocketClose(string reason) => NotifyConnectionStatusChanged(false, reason);

    private void HandleWebSocketError(string errorMessage)
    {
        NotifyError("WebSocket Error", errorMessage);
        if (!IsDown)
            NotifyConnectionStatusChanged(false, "WebSocket Error Occurred");
    }

    private void HandleWebSocketMessage(byte[] messageBytes)
    {
        if (reader.Read(messageBytes) is not { Type: { } type, Channel: { } channel } envelope)
            return;

        Logger.Guard($"Error processing message of type {type}: ", () => ProcessMessageByType(type, channel, envelope));
    }

    private void ProcessMessageByType(string type, string channel, IncomingMessageWrapper envelope)
    {
        switch (type.ToLowerInvariant())
        {
            case "message_created":
                WithPayload<MessageContentPayload>(record => Raise(MessageCreated, new(channel, record), type));
                break;
            case "message_updated":
                WithPayload<MessageContentPayload>(record => Raise(MessageUpdated, new(channel, record), type));
                break;
            case "message_deleted":
                WithPayload<DeletedMessagePayload>(deletion => Raise(MessageDeleted, new(channel, deletion), type));
                break;
            case "acked":
                WithPayload<AckPayloadWrapper>(ack => HandleAckMessage(type, channel, ack));
                break;
            case "denied":
                WithPayload<DeniedPayload>(denial => Raise(RequestDenied, new(channel, denial), type));
                break;
            default:
                Logger.Info("Received unhandled message type: " + type);
                break;
        }

        void WithPayload<T>(Action<T> handle)
            where T : class
        {
            if (ChatJson.Read<T>(envelope.Payload) is { } payload)
                handle(payload);
        }
    }

    private void HandleAckMessage(string type, string channel, AckPayloadWrapper ack)
    {
        if (ack.PayloadType?.ToLowerInvariant() != "history_delivered")
            MessageAcknowledged.Notify(this, new(channel, ack), Logger, "Error invoking MessageAcknowledged: ");
        else if (ChatJson.Read<HistoryDeliveredPayload>(ack.Payload) is { } history)
            Raise(HistoryReceived, new(channel, history), type);
    }

    /// <summary>Each listener hears the record, whatever another one does with it.</summary>
    private void Raise<T>(EventHandler<T>? listeners, T args, string type) =>
        listeners.Notify(this, args, Logger, $"Error processing message of type {type}: ");
}

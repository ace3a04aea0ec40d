namespace Skyvolley.Online.Chat;

/// <summary>The state behind <see cref="HeronChat"/>: it owns the client, and decides when to dial.</summary>
internal sealed class ChatConnection
{
    internal static readonly TaggedLog Logger = new("HeronChat");

    private readonly ReconnectionLoop reconnection;

    public ChatConnection() => reconnection = new ReconnectionLoop(this);

    public event Action<bool>? StatusChanged;

    public ChatClient? Client { get; private set; }

    public WebSocketState State => Client?.ConnectionState ?? WebSocketState.Closed;

    public bool IsConnecting { get; private set; }

    public bool IsReconnecting => reconnection.IsRunning;

    public async Task<bool> ConnectAsync()
    {
        Logger.Info("ConnectAsync called");
        if (Client is null)
        {
            Logger.Info("ConnectAsync: Not initialized, initializing now");
            Client = InitializeWebSocket();
        }

        if (IsConnecting)
        {
            Logger.Info("ConnectAsync: Connection already in progress.");
            return false;
        }

        if (State == WebSocketState.Open)
        {
            Logger.Info("ConnectAsync: Already connected.");
            return true;
        }

        IsConnecting = true;
        try
        {
            return await ConnectionAttempt.RunAsync(Client);
        }
        finally
        {
            IsConnecting = false;
        }
    }

    private ChatClient InitializeWebSocket()
    {
        Logger.Info("Initialize called");
        Logger.Info("Creating WebSocket client instance...");
        var socket = new PlinthWebSocketClient();
        socket.OnError += error => Logger.Error("Native WebSocket error: " + error);

        Logger.Info("Creating ChatClient instance...");
        var client = new ChatClient(socket);
        client.ConnectionStatusChanged += HandleChatClientConnectionStatusChanged;
        client.ErrorOccurred += HandleChatClientError;
        Logger.Info("Initialized successfully");
        return client;
    }

    private void HandleChatClientError(object? sender, ErrorEventArgs args) =>
        Logger.Error($"ChatClient Error: {args.Title} - {args.Message}. Current State: {State}");

    // An explicit disconnection reports no status, so in the lines here and in the loop's that flag is always false.
    private void HandleChatClientConnectionStatusChanged(object? sender, ConnectionStatusEventArgs args)
    {
        Logger.Info(
            $"HandleChatClientConnectionStatusChanged: IsConnected={args.IsConnected}, Reason='{args.Reason}'. "
            + $"Current State: {State}, ExplicitDisconnect: False");
        StatusChanged.Notify(args.IsConnected, Logger.Tag);

        if (args.IsConnected)
        {
            reconnection.Reset();
            Logger.Info("Connection established. Reconnection process reset.");
        }
        else if (IsConnecting || IsReconnecting)
        {
            Logger.Info(
                $"Skipping reconnection. Initialized=True, Connecting={IsConnecting}, "
                + $"AttemptingRec={IsReconnecting}, ExplicitDisc=False");
        }
        else
        {
            Logger.Info("Connection lost. Initiating reconnection process due to ChatClient status change.");
            reconnection.StartReconnectionLoopAsync().Forget();
        }
    }
}

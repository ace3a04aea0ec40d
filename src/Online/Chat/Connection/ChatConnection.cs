namespace Skyvolley.Online.Chat;

/// <summary>The state behind <see cref="HeronChat"/>: it owns the client, and decides when to dial.</summary>
internal sealed class ChatConnection
{
    internal static readonly TaggedLog Logger = new("HeronChat");

    private readonly ReconnectionLoop reconnection;
    private CancellationTokenSource? connectionCts;

    public ChatConnection() => reconnection = new ReconnectionLoop(this);

    public event Action<bool>? StatusChanged;

    public ChatClient? Client { get; private set; }

    public WebSocketState State => Client?.ConnectionState ?? WebSocketState.Closed;

    public bool IsInitialized { get; private set; }

    public bool IsConnecting { get; private set; }

    public bool IsReconnecting => reconnection.IsRunning;

    /// <summary>Would keep a lost connection from being dialled again. Nothing asks for that at present.</summary>
    public bool ExplicitDisconnect { get; private set; }

    public async Task<bool> ConnectAsync()
    {
        Logger.Info("ConnectAsync called");
        if (!IsInitialized)
        {
            Logger.Info("ConnectAsync: Not initialized, initializing now");
            InitializeWebSocket();
        }

        if (Client is not { } client)
        {
            Logger.Error("ConnectAsync: Initialization failed");
            return false;
        }

        ExplicitDisconnect = false;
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
        connectionCts?.Cancel();
        connectionCts = new CancellationTokenSource();
        try
        {
            return await ConnectionAttempt.RunAsync(client, connectionCts.Token);
        }
        finally
        {
            IsConnecting = false;
        }
    }

    private void InitializeWebSocket()
    {
        Logger.Info("Initialize called");
        if (IsInitialized || IsConnecting || IsReconnecting)
        {
            Logger.Info(IsInitialized
                ? "Already initialized"
                : "Initialization, connection, or reconnection already in progress");
            return;
        }

        Logger.Guard("Initialization failed: ", CreateClient);
        if (!IsInitialized)
            CleanupResources();
    }

    private void CreateClient()
    {
        Logger.Info("Creating WebSocket client instance...");
        var socket = new PlinthWebSocketClient();
        socket.OnError += error => Logger.Error("Native WebSocket error: " + error);

        Logger.Info("Creating ChatClient instance...");
        Client = new ChatClient(socket);
        Client.ConnectionStatusChanged += HandleChatClientConnectionStatusChanged;
        Client.ErrorOccurred += HandleChatClientError;
        IsInitialized = true;
        Logger.Info("Initialized successfully");
    }

    /// <summary>Leaves nothing half made, so that the next connect starts afresh.</summary>
    private void CleanupResources()
    {
        Logger.Info("Cleaning up resources");
        if (Client is not null)
        {
            Client.ConnectionStatusChanged -= HandleChatClientConnectionStatusChanged;
            Client.ErrorOccurred -= HandleChatClientError;
            Client.Dispose();
        }

        (Client, IsInitialized) = (null, false);
    }

    private void HandleChatClientError(object? sender, ErrorEventArgs args) =>
        Logger.Error($"ChatClient Error: {args.Title} - {args.Message}. Current State: {State}");

    private void HandleChatClientConnectionStatusChanged(object? sender, ConnectionStatusEventArgs args)
    {
        Logger.Info(
            $"HandleChatClientConnectionStatusChanged: IsConnected={args.IsConnected}, Reason='{args.Reason}'. "
            + $"Current State: {State}, ExplicitDisconnect: {ExplicitDisconnect}");
        StatusChanged.Notify(args.IsConnected, Logger.Tag);

        if (args.IsConnected)
        {
            reconnection.Reset();
            Logger.Info("Connection established. Reconnection process reset.");
        }
        else if (!IsInitialized || IsConnecting || IsReconnecting || ExplicitDisconnect)
        {
            Logger.Info(
                $"Skipping reconnection. Initialized={IsInitialized}, Connecting={IsConnecting}, "
                + $"AttemptingRec={IsReconnecting}, ExplicitDisc={ExplicitDisconnect}");
        }
        else
        {
            Logger.Info("Connection lost. Initiating reconnection process due to ChatClient status change.");
            reconnection.StartReconnectionLoopAsync().Forget();
        }
    }
}

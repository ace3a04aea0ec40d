namespace Skyvolley.Online.Chat;

/// <summary>The state behind <see cref="HeronChat"/>: it owns the client, and decides when to dial.</summary>
internal sealed class ChatConnection
{
    internal static readonly TaggedLog Logger = new("HeronChat");

    /// <summary>How long, in game time, a connection stays open before it counts as restored.</summary>
    private const float ProvenAfterSeconds = 10f;

    /// <summary>How long a quit waits for the close frame to leave.</summary>
    private static readonly TimeSpan GoodbyePatience = TimeSpan.FromSeconds(1);

    private readonly ReconnectionLoop reconnection;
    private CancellationTokenSource? connectionCts;
    private CancellationTokenSource? proving;
    private PlinthWebSocketClient? socket;
    private bool wasLostWhileConnecting;

    public ChatConnection() => reconnection = new ReconnectionLoop(this);

    public event Action<bool>? StatusChanged;

    public ChatClient? Client { get; private set; }

    public WebSocketState State => Client?.ConnectionState ?? WebSocketState.Closed;

    public bool IsInitialized { get; private set; }

    public bool IsConnecting { get; private set; }

    public bool IsReconnecting => reconnection.IsRunning;

    /// <summary>
    /// Keeps a connection that the client closed on purpose from being dialled again, until the next connect.
    /// </summary>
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
        if (!IsReconnecting)
            reconnection.ForgetAttempts();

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
            ReconnectIfLostWhileConnecting();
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
        socket = new PlinthWebSocketClient();
        socket.OnError += error => Logger.Error("Native WebSocket error: " + error);
        App.Current.Quitting += CloseAtQuit;

        Logger.Info("Creating ChatClient instance...");
        Client = new ChatClient(socket);
        Client.ConnectionStatusChanged += HandleChatClientConnectionStatusChanged;
        Client.ErrorOccurred += HandleChatClientError;
        IsInitialized = true;
        Logger.Info("Initialized successfully");
    }

    /// <summary>The server hears a goodbye rather than a dropped connection, and nothing dials again.</summary>
    private void CloseAtQuit()
    {
        ExplicitDisconnect = true;
        reconnection.Stop();
        connectionCts?.Cancel();
        socket?.CloseAtQuit(GoodbyePatience);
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
        if (args is { IsConnected: false, Reason: ChatClient.ClosedByClient })
            ExplicitDisconnect = true;

        Logger.Info(
            $"HandleChatClientConnectionStatusChanged: IsConnected={args.IsConnected}, Reason='{args.Reason}'. "
            + $"Current State: {State}, ExplicitDisconnect: {ExplicitDisconnect}");
        StatusChanged.Notify(args.IsConnected, Logger.Tag);

        proving?.Cancel();
        proving = null;
        if (args.IsConnected)
        {
            reconnection.Stop();
            Logger.Info("Connection established.");
            proving = new CancellationTokenSource();
            ProveAsync(proving.Token).Forget();
        }
        else if (!IsInitialized || IsConnecting || IsReconnecting || ExplicitDisconnect)
        {
            // The attempt that is under way may end having connected for a moment only; it is followed up then.
            wasLostWhileConnecting |= IsConnecting;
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

    /// <summary>A connection that stays open long enough has been restored, and its loss starts a full count.</summary>
    private async Task ProveAsync(CancellationToken lost)
    {
        await Loop.Delay(ProvenAfterSeconds, lost);
        if (State == WebSocketState.Open)
        {
            reconnection.ForgetAttempts();
            Logger.Info("Connection has lasted. Reconnection process reset.");
        }
    }

    /// <summary>A connection lost during an attempt is dialled again like any other, once that has ended.</summary>
    private void ReconnectIfLostWhileConnecting()
    {
        var wasLost = wasLostWhileConnecting;
        wasLostWhileConnecting = false;
        if (!wasLost || State == WebSocketState.Open || !IsInitialized || IsReconnecting || ExplicitDisconnect)
            return;

        Logger.Info("Connection lost during a connection attempt. Initiating reconnection process.");
        reconnection.StartReconnectionLoopAsync().Forget();
    }
}

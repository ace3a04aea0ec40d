namespace Skyvolley.Online.Chat;

/// <summary>
/// The launch's one chat connection. When a connection is lost, also during the attempt that opened it, it dials again
/// by itself with growing delays: five times in all until one has stayed open for 10 s. Every delay and time limit
/// counts game time.
/// </summary>
public static class HeronChat
{
    private static readonly AppLocal<ChatConnection> Single = new(() => new ChatConnection());

    /// <summary>Whether the chat is connected, at every report of the client.</summary>
    public static event Action<bool>? OnConnectionStatusChanged
    {
        add => Connection.StatusChanged += value;
        remove => Connection.StatusChanged -= value;
    }

    /// <summary>Null before the first <see cref="ConnectAsync"/>, and the same object ever after.</summary>
    public static ChatClient? Client => Connection.Client;

    public static WebSocketState ConnectionState => Connection.State;

    public static bool IsInitialized => Connection.IsInitialized;

    public static bool IsAttemptingReconnection => Connection.IsReconnecting;

    internal static bool IsOpen => ConnectionState == WebSocketState.Open;

    private static ChatConnection Connection => Single.Value;

    /// <summary>Connects as the current player, with a fresh token. It never fails, and gives up after 15 s.</summary>
    /// <returns>Whether the connection is open; false at once while another attempt is under way.</returns>
    /// <exception cref="InvalidOperationException">Called off the frame loop.</exception>
    public static Task<bool> ConnectAsync()
    {
        FrameLoop.Require();
        return Connection.ConnectAsync();
    }
}

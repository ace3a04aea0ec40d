namespace Skyvolley.Online.Chat;

public enum WebSocketState
{
    Connecting = 0,
    Open = 1,
    Closing = 2,
    Closed = 3,
}

/// <summary>A web socket that can be connected any number of times. Its events are raised on the frame loop.</summary>
public interface IWebSocketClient
{
    event Action? OnOpen;

    /// <summary>
    /// An open connection was lost, and why. Raised at most once for each, and not by <see cref="CloseAsync"/>.
    /// </summary>
    event Action<string>? OnClose;

    event Action<string>? OnError;

    /// <summary>A whole message, however many fragments it came in.</summary>
    event Action<byte[]>? OnMessage;

    /// <summary>Any thread may read it.</summary>
    WebSocketState State { get; }

    /// <summary>
    /// Does nothing while open or connecting. It has no time limit, and <see cref="CloseAsync"/> aborts it.
    /// </summary>
    Task ConnectAsync(string url, IReadOnlyDictionary<string, string>? headers);

    Task CloseAsync();

    /// <summary>Sends one text frame. Fails when the socket is not open.</summary>
    Task SendTextAsync(string data);
}

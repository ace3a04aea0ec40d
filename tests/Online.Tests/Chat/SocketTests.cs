/*
 * Checks PlinthWebSocketClient against the test chat server: how it puts messages together, how it
 * reports an end, and how connect, close and dispose affect each other. The constructor records
 * what the client raises, Connect opens the connection, and Peer is the server's side of it.
 * Traffic arrives in its own time, so the tests wait for a visible result before they assert.
 */
using CloseStatus = System.Net.WebSockets.WebSocketCloseStatus;
using FrameType = System.Net.WebSockets.WebSocketMessageType;

namespace Skyvolley.OnlineTests;

public sealed class SocketTests : ChatTest
{
    private readonly PlinthWebSocketClient socket = new();
    private readonly List<string> events = [];
    private readonly List<byte[]> messages = [];

    public SocketTests()
    {
        // Closes and errors share one list, so a check for a single entry also proves that the
        // other kind was not raised.
        socket.OnClose += reason => events.Add("close " + reason);
        socket.OnError += error => events.Add("error " + error);
        socket.OnMessage += messages.Add;
    }

    // A ping is a control frame that the socket answers itself, so only a message that begins with the ping's code is
    // taken for a stray one and dropped whole. A chunk inside a message that happens to begin with that byte is data:
    // dropping it, and keeping the bytes around it, would hand on a corrupt message.
    [Fact]
    public void Fragments_arrive_as_one_message_and_only_one_that_begins_like_a_ping_is_dropped()
    {
        // This handler runs after the one that records, and throws for each message. The later
        // messages must arrive all the same.
        socket.OnMessage += _ => throw new InvalidOperationException();
        Connect();
        // Only the first byte differs from the ping's code, so wherever the remaining 16384 bytes
        // are cut, each later chunk begins like a ping.
        var large = Enumerable.Repeat((byte)0x89, 16484).ToArray();
        large[0] = 1;

        Peer.PushFrame([0x89, 1], FrameType.Binary, isLast: false);
        Peer.PushFrame([2, 3], FrameType.Binary);
        Peer.PushFrame(large[..100], FrameType.Binary, isLast: false);
        Peer.PushFrame(large[100..], FrameType.Binary);
        // Messages arrive in order, so once this one is here the earlier ones have been handled or
        // dropped.
        Peer.PushFrame("!");
        Ann.SettleUntil(() => messages.LastOrDefault() is [(byte)'!']);

        Assert.Equal([large, "!"u8.ToArray()], messages);
    }

    [Theory]
    [InlineData(CloseStatus.EndpointUnavailable, "EndpointUnavailable")]
    [InlineData(CloseStatus.NormalClosure, "NormalClosure")]
    [InlineData(CloseStatus.Empty, "Connection closed by server")]
    [InlineData(null, "WebSocket error: ")]
    public void An_end_by_the_server_is_reported_once_with_its_reason(CloseStatus? status, string reason)
    {
        Connect();

        if (status is CloseStatus.Empty)
            Peer.CloseWithoutStatus();
        else if (status is { } closing)
            Peer.Close(closing);
        else
            Peer.Drop();
        Ann.SettleUntil(() => Peer.HasEnded && socket.State == WebSocketState.Closed);

        Assert.StartsWith("close " + reason, Assert.Single(events));
        // The client answers a close that has a status with NormalClosure, whichever status the
        // server gave.
        if (status is not (null or CloseStatus.Empty))
            Assert.Equal(CloseStatus.NormalClosure, Peer.Socket.CloseStatus);
    }

    [Fact]
    public void A_connect_while_open_leaves_the_connection_alone()
    {
        var early = Assert.Throws<InvalidOperationException>(() => Ann.Settle(() => socket.SendTextAsync("x")));
        Assert.Equal("WebSocket is not open. State: None", early.Message);
        Connect();

        // If the client dialled this other host, a second peer or an error would show it.
        Ann.Settle(() => socket.ConnectAsync($"wss://{PlayerLaunch.DeadHost}", null));
        Peer.PushFrame("still open");
        Ann.SettleUntil(() => messages.Count == 1);

        Assert.Single(Chat.Peers);
        Assert.Equal(WebSocketState.Open, socket.State);
        Assert.Empty(events);
    }

    [Fact]
    public void An_explicit_close_sends_its_frame_and_leaves_the_next_connection_alone()
    {
        Connect();
        var first = Peer;

        // The close is not awaited, so the next connect starts while it may still be under way.
        // Its end must not touch the new connection.
        Ann.Run(() => socket.CloseAsync().Forget());
        Connect();
        Ann.SettleUntil(() => first.HasEnded);
        Peer.PushFrame("still open");
        Ann.SettleUntil(() => messages.Count == 1);

        Assert.Equal("Client closed connection", first.Socket.CloseStatusDescription);
        Assert.Equal(WebSocketState.Open, socket.State);

        Ann.Settle(socket.CloseAsync);
        Assert.Equal(WebSocketState.Closed, socket.State);
        Assert.Empty(events);
    }

    [Fact]
    public void A_dispose_during_a_connect_ends_it_as_a_failure_and_a_later_connect_dials()
    {
        // This task never completes, so the connect hangs until the dispose ends it. The token
        // seen by the server shows that the dial has got that far.
        Chat.Stall = new TaskCompletionSource().Task;
        var connecting = Ann.Run(() => StartOwn(socket));
        Ann.SettleUntil(() => Chat.Tokens.Count == 1);

        Ann.Run(socket.Dispose);
        Ann.SettleUntil(() => connecting.IsCompleted);
        Assert.Equal(WebSocketState.Closed, socket.State);
        Assert.StartsWith("error Connection Failed: ", Assert.Single(events));

        Chat.Stall = null;
        Connect();
        Assert.Equal(WebSocketState.Open, socket.State);
    }

    private void Connect() => ConnectOwn(socket);
}

/*
 * Checks what ChatClient does with its messages when the connection opens, is lost or fails in the
 * middle of a send. Each test drives a ScriptedSocket by hand: Open and Lose change its state and
 * raise the event, NextSend decides how one send ends, and Sent lists what got through. Titles of
 * the client's errors go to Screen, and the tests move time forward themselves to let the queue
 * drain.
 */
namespace Skyvolley.OnlineTests;

/// <summary>A real socket cannot be made to break at a chosen moment of a send, so these use a scripted one.</summary>
public sealed class LossInMidSendTests : ChatTest
{
    private readonly ScriptedSocket socket = new();
    private readonly ChatClient client;

    public LossInMidSendTests()
    {
        client = new ChatClient(socket);
        client.ErrorOccurred += (_, error) => Screen.Add(error.Title);
    }

    // The drain stops when the connection goes, rather than cycling the queue every 50 ms and putting each message
    // back at its end under a new id: that would send the messages out of order, with an error for each pass, once
    // the connection is back.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_drain_stops_with_the_connection_and_goes_on_in_order_at_the_next(bool duringASend)
    {
        // The socket is still connecting, so all three messages are queued. Opening it sends "a"
        // at once, and the others follow one at a time, 0.05 s apart.
        foreach (var type in "abc")
            Ann.Settle(() => client.SendMessageAsync("room", type.ToString(), new { }));
        Ann.Run(socket.Open);
        Assert.Equal(["a"], socket.Sent);

        if (duringASend)
        {
            // The send of "b" fails 0.05 s later, while the socket still says it is open. The
            // message must keep its place ahead of "c".
            socket.NextSend = Task.FromException(new OperationCanceledException("Aborted"));
            Ann.Advance(0.1);
        }

        Ann.Run(socket.Lose);
        Ann.Advance(5);
        Assert.Empty(Screen);

        Ann.Run(socket.Open);
        // On opening, "b" goes out at once and "c" one interval later, hence 0.05. Had the drain
        // gone on after the loss, the time or the order would differ.
        Assert.Equal(0.05, Ann.AdvanceUntil(() => socket.Sent.Count == 3), precision: 2);
        Assert.Equal(["a", "b", "c"], socket.Sent);
    }

    [Fact]
    public void A_send_lost_after_the_socket_has_opened_again_is_retried_on_the_new_connection()
    {
        var sending = new TaskCompletionSource();
        foreach (var type in "ab")
            Ann.Settle(() => client.SendMessageAsync("room", type.ToString(), new { }));
        socket.NextSend = sending.Task;
        Ann.Run(socket.Open);

        Ann.Run(socket.Lose);
        Ann.Run(socket.Open);
        // The send of "a" fails only now, when the socket is open again, so the state alone
        // doesn't tell that its connection is gone. It must still go out, and before "b".
        Ann.Run(() => sending.SetException(new OperationCanceledException("Aborted")));
        Ann.Advance(1);

        Assert.Equal(["a", "b"], socket.Sent);
    }

    [Fact]
    public void A_message_queued_on_a_closed_socket_tells_the_player_and_one_queued_while_connecting_does_not()
    {
        List<string> told = [];
        client.ErrorOccurred += (_, error) => told.Add($"{error.Title}: {error.Message}");
        Ann.Settle(() => client.SendMessageAsync("room", "early", new { }));
        Assert.Empty(told);
        Ann.Run(socket.Open);
        Ann.Run(socket.Lose);

        // The null result and the error don't mean that the message is lost: it stays queued and
        // is sent at the next opening.
        Assert.Null(Ann.Settle(() => client.SendMessageAsync("room", "late", new { })));
        Assert.Equal(["Send Error: Not connected to the server. Message queued for delivery after reconnection."], told);
        Ann.Run(socket.Open);
        Ann.Advance(1);
        Assert.Equal(["early", "late"], socket.Sent);
    }

    [Fact]
    public void A_message_whose_send_fails_or_that_cannot_be_written_is_reported_and_never_sent()
    {
        // A list that contains itself cannot be written as JSON, so the first send fails before it
        // reaches the socket.
        var loop = new List<object>();
        loop.Add(loop);
        Ann.Run(socket.Open);

        Assert.ThrowsAny<Exception>(() => Ann.Settle(() => client.SendMessageAsync("room", "unwritable", loop)));
        // Unlike the cancelled sends of the queue above, this failure goes to the caller and the
        // message isn't kept: the next opening sends nothing.
        socket.NextSend = Task.FromException(new IOException());
        Assert.Throws<IOException>(() => Ann.Settle(() => client.SendMessageAsync("room", "lost", new { })));
        Ann.Run(socket.Open);
        Ann.Advance(1);

        Assert.Equal(["Serialization Error", "Send Error"], Screen);
        Assert.Empty(socket.Sent);
    }

    [Fact]
    public void A_channel_is_not_joined_by_a_connect_during_which_the_connection_was_lost()
    {
        var events = Join();
        var sending = new TaskCompletionSource();
        socket.NextSend = sending.Task;
        Ann.Run(socket.Open);
        var channel = Ann.Run(() => new TeamChannel("t1", client, events));

        var join = Ann.Run(channel.InitializeChannelAsync);
        Ann.Run(socket.Lose);
        // The send of "connect" succeeds, but only after the loss, so its success must not count
        // as having joined.
        Ann.Run(sending.SetResult);
        Ann.Settle(() => join);

        Assert.Equal(["connect"], socket.Sent);
        Assert.False(channel.IsJoined || IsAvailable);
    }

    private sealed class ScriptedSocket : IWebSocketClient
    {
        public event Action? OnOpen;

        public event Action<string>? OnClose;

        /// <summary>
        /// The interface asks for this event and the next, but the socket raises neither, so
        /// subscriptions are dropped.
        /// </summary>
        public event Action<string>? OnError { add { } remove { } }

        public event Action<byte[]>? OnMessage { add { } remove { } }

        public WebSocketState State { get; private set; } = WebSocketState.Connecting;

        /// <summary>How the next send ends; later ones succeed at once.</summary>
        public Task? NextSend { get; set; }

        /// <summary>The types of the messages that got through.</summary>
        public List<string> Sent { get; } = [];

        public void Open()
        {
            // The state changes before the event is raised, because a handler may send at once and
            // must find the socket open.
            State = WebSocketState.Open;
            OnOpen?.Invoke();
        }

        public void Lose()
        {
            State = WebSocketState.Closed;
            OnClose?.Invoke("lost");
        }

        public async Task SendTextAsync(string data)
        {
            // The scripted end is taken and cleared before the wait, so it applies to one send,
            // and another that starts meanwhile succeeds at once. A message is listed only after
            // the wait, so a failed send leaves no trace in Sent.
            var send = NextSend ?? Task.CompletedTask;
            NextSend = null;
            await send;
            Sent.Add((string)JObject.Parse(data)["type"]!);
        }

        public Task ConnectAsync(string url, IReadOnlyDictionary<string, string>? headers) =>
            throw new NotSupportedException();

        public Task CloseAsync() => throw new NotSupportedException();
    }
}

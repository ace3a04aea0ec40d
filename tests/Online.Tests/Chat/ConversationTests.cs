/*
 * Tests what a joined team chat does with the messages it sends and the records that the server
 * pushes to it. The constructor joins before each test, so the server already holds one connect
 * envelope, and a received count of 2 means that the test's first request has arrived. Most tests
 * push records or send, wait with Flush or Settle, then compare the lines on Screen and the item
 * list. Setting Chat.IsSilent keeps the server from answering, so a test can push an answer of its
 * own or let the wait run out.
 */
using static Skyvolley.OnlineTests.ChatServer;

namespace Skyvolley.OnlineTests;

public sealed class ConversationTests : ChatTest
{
    private readonly TeamChatManager chat;

    public ConversationTests() => chat = Join();

    /// <summary>
    /// Ann's help updates her screen twice: the server's record brings 1/3, then the
    /// acknowledgement of her send adds "by me". Bob sees the same count without that mark.
    /// </summary>
    [Fact]
    public void Two_players_exchange_text_and_help_and_see_the_same_list()
    {
        // A text that looks like a date must not be read as one.
        const string when = "2026-03-02T09:00:00+02:00";
        Ann.Settle(() => chat.SendTextMessageAsync(when));
        using var bob = new PlayerLaunch(Backend, "bob", Chat.Host);
        bob.SignIn();
        var bobsChat = bob.Settle(TeamChatManager.GetCurrentTeamChatAsync)!;
        bob.Settle(() => bobsChat.RequestHelpAsync(3));
        Assert.Equal([when, "help 0/3"], bob.Settle(() => bobsChat.GetHistoryAsync()).Select(Describe));

        Ann.Settle(() => chat.SendHelpAsync("m02"));
        bob.Settle(() => bobsChat.SendTextMessageAsync("Thanks! 🏹"));
        Flush();

        Assert.Equal([when, "help 1/3", "Thanks! 🏹"], bobsChat.Items.All.Select(Describe));
        Assert.Equal([when, "help 1/3 by me", "Thanks! 🏹"], chat.Items.All.Select(Describe));
        Assert.Equal(
            ["new " + when, "new help 0/3", "update help 1/3", "update help 1/3 by me", "new Thanks! 🏹"], Screen);
    }

    /// <summary>
    /// The fault must neither fail the send nor keep the update from the other listeners. It is
    /// logged twice because one help causes two updates, the server's record and the
    /// acknowledgement.
    /// </summary>
    [Fact]
    public void A_listener_that_throws_is_logged_and_the_acknowledged_help_stands()
    {
        Ann.Settle(() => chat.RequestHelpAsync(2));
        List<string> helped = [];
        chat.OnMessageUpdate += _ => throw new InvalidOperationException("screen fault");
        chat.OnHelpMessageReceived += item => helped.Add(Describe(item));

        Ann.Settle(() => chat.SendHelpAsync("m01"));
        Flush();

        Assert.Equal(["new help 0/2", "update help 1/2", "update help 1/2 by me"], Screen);
        Assert.Equal(["help 1/2", "help 1/2 by me"], helped);
        Assert.Equal(2, Ann.Log.Count(line => line.Contains("screen fault")));
    }

    /// <summary>
    /// A repeated id, another channel, an unknown kind and a second delete change nothing. An
    /// update for an unseen id adds the item but is told as an update. As text, m10 sorts before
    /// m9, so the list ends up as M4, m1, m10, m9.
    /// </summary>
    [Fact]
    public void Records_are_listed_once_in_the_order_of_their_ids()
    {
        Peer.Push("MESSAGE_CREATED", Record("m9", "TEXT", "nine"));
        Peer.Push("message_created", Record("m10", "text", "ten"));
        Peer.Push("message_created", Record("m10", "text", "again"));
        Peer.Push("message_created", Record("m2", "text", "elsewhere"), channel: "team_t2");
        Peer.Push("message_created", Record("m3", "poll", "unknown kind"));
        Peer.Push("message_updated", Record("m9", "text", "edited"));
        Peer.Push("message_updated", Record("m1", "text", "unseen"));
        Peer.Push("message_created", Record("m5", "text", "five"));
        Peer.Push("message_deleted", new { id = "m5" });
        Peer.Push("message_deleted", new { id = "m5" });

        // Ids compare code unit by code unit, whatever the culture: capitals come first.
        Peer.Push("message_created", Record("M4", "text", "capital"));
        Flush();

        Assert.Equal(["capital", "unseen", "ten", "edited"], chat.Items.All.Select(Describe));
        Assert.Equal(
            ["new nine", "new ten", "update edited", "update unseen", "new five", "delete five", "new capital"], Screen);
    }

    [Fact]
    public void Each_kind_of_record_reaches_its_own_event()
    {
        List<ChatMessage> heard = [];
        chat.OnTextMessageReceived += heard.Add;
        chat.OnRewardMessageReceived += heard.Add;
        chat.OnJoinAcceptMessageReceived += heard.Add;
        chat.OnJoinRejectMessageReceived += heard.Add;
        var action = new { social_id = "bob", target_player_name = "Cat" };

        // The sender id system-admin is shown in place of the name Someone, and the empty name in
        // the next record becomes Unknown.
        Peer.Push("message_created", Record("1", "text", "hi", "system-admin", "Someone"));
        Peer.Push("message_created", Record("2", "reward", new { reward_id = "gems", max_receiver = 5 }, name: ""));
        Peer.Push("message_updated", Record("3", "join_accept", action));
        Peer.Push("message_created", Record("4", "join_reject", action));
        Flush();

        Assert.Equal(["system-admin", "Unknown", "BOB", "BOB"], heard.Select(item => item.Sender?.name));
        Assert.True(heard[1] is RewardMessage { RewardId: "gems", MaxReceiver: 5, Receivers: [] });
        Assert.True(heard[2] is JoinAcceptMessage { SocialId: "bob", Type: ChatMessageType.JOIN_ACCEPT });
        Assert.True(heard[3] is JoinRejectMessage { TargetPlayerName: "Cat", Type: ChatMessageType.JOIN_REJECT });
    }

    /// <summary>
    /// A missing target counts as Ann herself, while another player's id is ignored. A kick reaches
    /// the chat's listener before the team's, hence the order "kicked left".
    /// </summary>
    [Theory]
    [InlineData("kick", "ann", "kicked left")]
    [InlineData("kick", null, "kicked left")]
    [InlineData("kick", "cat", "")]
    [InlineData("join_accept", "ann", "joined")]
    [InlineData("join_accept", null, "joined")]
    [InlineData("join_accept", "cat", "")]
    public void A_change_of_membership_is_an_event_and_no_item(string kind, string? target, string told)
    {
        TeamManager.OnTeamLeft += () => Screen.Add("left");
        TeamManager.OnTeamJoined += () => Screen.Add("joined");

        Peer.Push("message_created", Record("m1", kind, new { target_social_id = target }));
        Flush();

        Assert.Equal(told, string.Join(' ', Screen));
        Assert.Empty(chat.Items.All);
    }

    /// <summary>
    /// Nine broken frames must cost neither the connection nor the text that follows. One of them
    /// reaches the player as an error; the others leave nothing on screen.
    /// </summary>
    [Fact]
    public void Malformed_frames_are_dropped_and_the_connection_stays_open()
    {
        string[] frames =
        [
            "", new('x', 60), " {}", "{}", "{'type':'acked'}", "{'type':'acked','channel':'team_t1'}", "{nonsense}",
            "{'type':'message_created','channel':'team_t1','payload':{'created_at':'never'}}",
            "{'type':'message_created','channel':'team_t1','payload':{'payload_type':'text'}}",
        ];
        foreach (var frame in frames)
            Peer.PushFrame(frame.Replace('\'', '"'));

        Ann.Settle(() => chat.SendTextMessageAsync("still here"));

        Assert.Equal(["Message Parse Error", "new still here"], Screen.Select(line => line.Split(':')[0]));
        // The log cuts the 60 characters to 47 and adds three dots, 50 in total.
        Assert.Contains($"<ChatClient> Received non-JSON message: {new string('x', 47)}...", Ann.Log);
        Assert.Contains("<ChatClient> Received message with missing channel", Ann.Log);
    }

    /// <summary>
    /// The valid text is also a barrier: anything sent before it would stand ahead of it in Heard.
    /// </summary>
    [Fact]
    public void Bad_input_is_not_sent()
    {
        Ann.Settle(
            () => Task.WhenAll(chat.SendTextMessageAsync("  "), chat.RequestHelpAsync(0), chat.SendHelpAsync("")));
        Ann.Settle(() => chat.SendTextMessageAsync("fine"));

        Assert.Equal(["connect", "new_message fine"], Peer.Heard);
        Assert.Equal(3, Screen.Count(line => line.StartsWith("Input Error: ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The first answer names another event and the next two come on another channel, so they are
    /// ignored. The denial on the right channel is shown but leaves the wait running. The send then
    /// times out at 10 seconds and ends with a message, not an exception.
    /// </summary>
    [Fact]
    public void Only_its_own_acknowledgement_ends_a_send_before_ten_seconds()
    {
        Chat.IsSilent = true;
        var send = Ann.Run(() => chat.SendHelpAsync("m1"));
        Ann.SettleUntil(() => Peer.Received.Count == 2);
        var id = Peer.Received.Last()["id"];

        Peer.Push("acked", new { source_event_id = "another" });
        Peer.Push("acked", new { source_event_id = id }, channel: "team_t2");
        Peer.Push("denied", new { source_event_id = id, reason = "elsewhere" }, channel: "team_t2");
        Peer.Push("denied", new { source_event_id = id, reason = "muted" });
        Flush();

        Assert.Equal(10, Ann.AdvanceUntil(() => send.IsCompletedSuccessfully), precision: 1);
        Assert.Equal(
            ["Request Denied: muted", "Send Error: Failed to send help. Reason: Server acknowledgment timed out"],
            Screen);
    }

    /// <summary>
    /// The bad input must be refused before it is sent, which the two received envelopes show. The
    /// good one goes out, and the silent server leaves it to time out.
    /// </summary>
    [Theory]
    [InlineData("new_message", "Message cannot be empty", "Failed to send message. Reason: ")]
    [InlineData("request_help", "Help request amount must be positive", "Failed to send help request. Reason: ")]
    [InlineData("send_help", "Target message ID is required", "Failed to send help. Reason: ")]
    public void Each_send_tells_the_player_in_its_own_words(string type, string badInput, string failure)
    {
        Chat.IsSilent = true;
        // Blank input is judged differently: a text of white space is refused, but a help id of
        // one space passes and null does not.
        Func<bool, Task> send = type switch
        {
            "new_message" => isValid => chat.SendTextMessageAsync(isValid ? "hi" : " \t"),
            "request_help" => isValid => chat.RequestHelpAsync(isValid ? 1 : -1),
            _ => isValid => chat.SendHelpAsync(isValid ? " " : null),
        };

        Ann.Settle(() => send(false));
        var sending = Ann.Run(() => send(true));
        Ann.SettleUntil(() => Peer.Received.Count == 2);
        Ann.AdvanceUntil(() => sending.IsCompleted);

        Assert.Equal(["connect", type], Peer.Received.Select(envelope => (string?)envelope["type"]));
        Assert.Equal(["Input Error: " + badInput, "Send Error: " + failure + "Server acknowledgment timed out"], Screen);
    }

    /// <summary>
    /// The acknowledgement comes before the list holds h1, so there is nothing to mark yet. The
    /// help must be remembered by id until the record arrives, which is then new and marked at
    /// once, with no separate update.
    /// </summary>
    [Fact]
    public void A_help_for_a_request_not_yet_listed_marks_it_when_it_arrives()
    {
        Chat.IsSilent = true;
        var send = Ann.Run(() => chat.SendHelpAsync("h1"));
        Ann.SettleUntil(() => Peer.Received.Count == 2);
        Peer.Push("acked", new { source_event_id = Peer.Received.Last()["id"] });
        Ann.Settle(() => send);

        Peer.Push("message_created", Record("h1", "help_request", new { requested = 2 }));
        Flush();

        Assert.Equal(["new help 0/2 by me"], Screen);
    }

    /// <summary>
    /// A cancellation by the caller comes out as an exception, unlike a timeout. The send failures
    /// contain "Reason", so its absence shows that the player was told of none.
    /// </summary>
    [Fact]
    public void A_cancelled_send_ends_in_the_cancellation()
    {
        Chat.IsSilent = true;
        using var cancellation = new CancellationTokenSource();
        var send = Ann.Run(() => chat.SendTextMessageAsync("hello", cancellation.Token));

        Ann.Run(cancellation.Cancel);

        Assert.ThrowsAny<OperationCanceledException>(() => Ann.Settle(() => send));
        Assert.DoesNotContain(Screen, line => line.Contains("Reason"));
    }

    /// <summary>
    /// The caller gets nine, ten, two, as the reply listed them. The item list sorts the same
    /// records by id as text, m10, m2, m9, which gives ten, two, nine.
    /// </summary>
    [Fact]
    public void A_history_comes_in_the_order_of_its_reply_and_joins_the_list_in_the_order_of_the_ids()
    {
        Chat.IsSilent = true;
        var sent = Peer.Received.Count;
        var load = Ann.Run(() => chat.GetHistoryAsync());
        Ann.SettleUntil(() => Peer.Received.Count > sent);

        object[] newestFirst = [Record("m9", "text", "nine"), Record("m10", "text", "ten"), Record("m2", "text", "two")];
        Peer.Push("acked", new { payload_type = "history_delivered", payload = new { messages = newestFirst } });

        Assert.Equal(["nine", "ten", "two"], Ann.Settle(() => load).Select(Describe));
        Assert.Equal(["ten", "two", "nine"], chat.Items.All.Select(Describe));
    }

    /// <summary>
    /// A second load during the first returns an empty list and shows no error, so the one History
    /// Error comes from the load that timed out. A reply on another channel does not end the wait,
    /// and after the timeout a new load can start.
    /// </summary>
    [Fact]
    public void History_loads_one_at_a_time_and_is_cancelled_after_ten_seconds()
    {
        Chat.IsSilent = true;
        var load = Ann.Run(() => chat.GetHistoryAsync(20, fromMessageId: null));
        Assert.Empty(Ann.Settle(() => chat.GetHistoryAsync()));
        Peer.Push("acked", new { payload_type = "history_delivered", payload = new { } }, channel: "team_t2");
        Ann.SettleUntil(() => Peer.Received.Count == 2);
        Flush();

        Assert.Equal(10, Ann.AdvanceUntil(() => load.IsCanceled), precision: 1);
        // An explicit null leaves from_message_id out of the request, whereas the default sends it
        // as an empty string, with a limit of 100.
        Assert.Matches(
            """^{"limit":20,"request_id":"[0-9a-f-]{36}"}$""",
            Peer.Received.Last()["payload"]!.ToString(Formatting.None));

        load = Ann.Run(() => chat.GetHistoryAsync());
        // The reply is accepted although its type differs in case, and its null message is
        // skipped, which gives an empty history.
        Peer.Push(
            "acked", new { payload_type = "History_Delivered", payload = new { messages = new object?[] { null } } });
        Assert.Empty(Ann.Settle(() => load));

        // The answer was pushed unasked, so the load can end before the server has read the request.
        Ann.SettleUntil(() => Peer.Received.Count == 3);
        Assert.Matches(
            """^{"from_message_id":"","limit":100,"request_id":"[0-9a-f]{8}(-[0-9a-f]{4}){3}-[0-9a-f]{12}"}$""",
            Peer.Received.Last()["payload"]!.ToString(Formatting.None));
        Assert.StartsWith("History Error: Failed to get message history: ", Assert.Single(Screen));
    }
}

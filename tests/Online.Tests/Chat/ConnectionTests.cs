/*
 * Tests how the chat client opens, loses and regains its connection while the test controls both
 * the server and the game clock. A typical test joins the channel, breaks or stalls the
 * connection, then advances game time until the log shows the next dial and compares the seconds
 * that took with the expected delay. Dials are counted from the start of Ann's log, so the
 * connection made by Join is number 1 and the first redial is number 2.
 */
namespace Skyvolley.OnlineTests;

public sealed class ConnectionTests : ChatTest
{
    private int Dials => Ann.Log.Count(line => line.Contains("Connecting to WebSocket: "));

    private int Refusals => Ann.Log.Count(line => line.Contains("Reconnection Loop: ConnectAsync attempt "));

    /// <summary>Lets the server close that connection, and Ann hear of it, in no game time.</summary>
    private void SettleClosed(int connection) => Ann.SettleUntil(() =>
        Chat.Peers.Count == connection && Peer.HasEnded && HeronChat.ConnectionState == WebSocketState.Closed);

    /// <summary>
    /// Bob signs in and asks for no chat himself, so the join that the server sees must come from
    /// the sign-in.
    /// </summary>
    [Fact]
    public void Signing_in_starts_the_chat_when_the_flag_is_on_and_logs_no_secret()
    {
        // The ampersand would split the query string if the id were not escaped, so the logged
        // address must show b%26b.
        using var bob = new PlayerLaunch(Backend, "b&b", Chat.Host);
        bob.Configure("heron_chat_enabled", "true");

        bob.SignIn();
        bob.SettleUntil(() => Chat.Peers.Any(peer => peer.HasJoined("team_t1")));

        Assert.Matches(
            """^{"id":"[0-9a-f-]{36}","type":"connect","channel":"team_t1","payload":{}}$""",
            Assert.Single(Chat.Peers.Single(peer => peer.SocialId == "b&b").Received).ToString(Formatting.None));
        Assert.Contains(bob.Log, line => line.EndsWith("/ws/es?social_id=b%26b&token=", StringComparison.Ordinal));
        Assert.DoesNotContain(
            bob.Log, line => line.Contains(Chat.Tokens.Single()) || line.Contains(Backend.Server.Secret));
    }

    [Fact]
    public void A_player_without_a_social_id_does_not_dial()
    {
        using var bob = new PlayerLaunch(Backend, "bob", Chat.Host);

        Assert.False(bob.Settle(HeronChat.ConnectAsync));

        Assert.Contains("<HeronChat> ConnectAsync: Player social ID is empty.", bob.Log);
        Assert.Empty(Chat.Tokens);
        Assert.False(bob.Run(() => HeronChat.IsAttemptingReconnection));
    }

    /// <summary>
    /// Without a host there is no address to dial; with the impostor the TLS handshake fails on its
    /// certificate. Either way the log must give the reason itself, not a pointer to an inner
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(false, "The production chat has no host: set SocialHosts.Current.Chat before the first request.")]
    [InlineData(true, "The SSL connection could not be established: The remote certificate is invalid")]
    public void A_dial_that_cannot_be_made_says_why(bool untrusted, string why)
    {
        using var impostor = new LoopbackServer(_ => Task.CompletedTask, TestCertificate.Create());
        using var bob = new PlayerLaunch(Backend, "bob", untrusted ? new Uri(impostor.Url).Authority : null);
        bob.SignIn();

        bob.Run(() => HeronChat.ConnectAsync());

        bob.SettleUntil(() => bob.Log.Exists(line => line.Contains(why, StringComparison.Ordinal)));
        Assert.DoesNotContain(bob.Log, line => line.Contains("inner exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_call_while_connected_answers_true_at_once_and_makes_no_token()
    {
        Join();

        Assert.True(Ann.Settle(HeronChat.ConnectAsync));

        Assert.Single(Chat.Tokens);
    }

    /// <summary>
    /// Messages sent while the connection is down wait in the client's queue. The new peer must
    /// hear one connect first, then a, b and c.
    /// </summary>
    [Fact]
    public void After_a_drop_the_client_dials_on_schedule_joins_once_and_sends_what_was_queued_in_order()
    {
        var chat = Join();
        // A listener that throws must not stop the reconnection.
        HeronChat.OnConnectionStatusChanged += _ => throw new InvalidOperationException();
        DropConnection();
        foreach (var body in "abc")
            Ann.Settle(() => HeronChat.Client!.SendMessageAsync("team_t1", "new_message", new { body }));
        Assert.False(IsAvailable);
        Assert.Same(chat, Ann.Settle(TeamChatManager.GetCurrentTeamChatAsync));

        Assert.Equal(2, Ann.AdvanceUntil(() => Dials == 2), precision: 1);
        SettleRejoined();
        SettleQueueUntilAcknowledged(3);

        Assert.Equal(["new a", "new b", "new c"], Screen.Where(line => line.StartsWith("new", StringComparison.Ordinal)));
        Assert.Equal(["connect", "new_message a", "new_message b", "new_message c"], Peer.Heard);
        Assert.False(HeronChat.IsAttemptingReconnection);
    }

    /// <summary>
    /// A deliberate disconnect must not start the reconnection loop: 60 seconds is twice its
    /// longest delay, and the dial count stays at 1. The same manager then rejoins its channel on a
    /// plain ConnectAsync.
    /// </summary>
    [Fact]
    public void A_disconnect_on_purpose_is_reported_and_the_next_connection_joins_the_channel_again()
    {
        var chat = Join();

        Ann.Settle(HeronChat.Client!.DisconnectAsync);
        Assert.False(IsAvailable);
        Ann.Advance(60);
        Assert.Equal(1, Dials);

        Assert.True(Ann.Settle(HeronChat.ConnectAsync));
        SettleRejoined();
        Ann.Settle(() => chat.SendTextMessageAsync("back"));
        Assert.Equal(["new back"], Screen);
    }

    // The server reads the first queued message and closes without acknowledging it: sent is not delivered.
    [Fact]
    public void A_queued_message_that_the_server_never_acknowledged_goes_again_under_its_id_and_arrives_once()
    {
        Join();
        DropConnection();
        foreach (var body in "ab")
            Ann.Settle(() => HeronChat.Client!.SendMessageAsync("team_t1", "new_message", new { body }));
        // The connect envelope counts as the first, so the server closes on the second, which is
        // a.
        Chat.ClosesUnansweredAfter = 2;

        Ann.AdvanceUntil(() => Dials == 2);
        SettleClosed(2);
        Ann.AdvanceUntil(() => Dials == 3);
        SettleQueueUntilAcknowledged(2);

        Assert.Equal(["new a", "new b"], Screen.Where(line => line.StartsWith("new", StringComparison.Ordinal)));
        Assert.Equal(["connect", "new_message a", "new_message b"], Peer.Heard);
        // A connect envelope has no body in its payload and drops out here. Text a is found on the
        // second and third connections, under one id.
        var sendsOfA = Chat.Peers.SelectMany(peer => peer.Received)
            .Where(envelope => (string?)envelope["payload"]!["body"] == "a");
        Assert.Single(sendsOfA.Select(envelope => (string?)envelope["id"]).Distinct());
        Assert.Equal(2, sendsOfA.Count());
    }

    /// <summary>
    /// The delay doubles from 2 seconds and is capped at 30, where doubling would give 32. Dials 2
    /// to 6 are the five attempts. Back online, asking for the team chat makes dial 7, so the
    /// redial after the next drop is number 8.
    /// </summary>
    [Fact]
    public void Five_failed_attempts_end_the_reconnection_and_the_next_call_connects_again()
    {
        var chat = Join();
        Ann.SetOnline(false);
        DropConnection();

        // A refused dial fails at once, in no game time, and the next waits only for its delay.
        var gaps = Enumerable.Range(2, 5).Select(dial =>
        {
            // The query is lazy and runs inside the assertion below. Enumerate it once: a second
            // pass would wait for dial counts that have already gone by.
            var gap = Math.Round(Ann.AdvanceUntil(() => Dials == dial));
            // The refusal must be handled before the clock moves again, or the next gap would
            // include time from before its delay began.
            Ann.SettleUntil(() => Refusals == dial - 1);
            return gap;
        });
        Assert.Equal([2, 4, 8, 16, 30], [.. gaps]);
        Assert.False(HeronChat.IsAttemptingReconnection);
        Assert.DoesNotContain(Ann.Log, line => line.Contains("timed out"));
        Ann.Advance(120);
        Assert.Equal(6, Dials);
        Assert.Contains("<HeronChat> Max reconnection attempts reached. Stopping reconnection process.", Ann.Log);

        Ann.SetOnline(true);
        Assert.Same(chat, Ann.Settle(TeamChatManager.GetCurrentTeamChatAsync));
        SettleRejoined();

        // A caller's connect starts the count afresh, though the connection it made has not yet lasted.
        DropConnection();
        Assert.Equal(2, Ann.AdvanceUntil(() => Dials == 8), precision: 1);
    }

    /// <summary>
    /// Dial 2 is the caller's own, made while the loop waits out its first delay. The loop must not
    /// add another.
    /// </summary>
    [Fact]
    public void A_connection_that_a_caller_opens_during_a_reconnection_delay_ends_the_loop()
    {
        Join();
        DropConnection();

        Assert.True(Ann.Settle(HeronChat.ConnectAsync));
        Assert.False(HeronChat.IsAttemptingReconnection);

        Ann.Advance(60);
        Assert.Equal(2, Dials);
    }

    /// <summary>
    /// The stall keeps the caller's attempt pending when the two-second delay ends, so the loop
    /// wakes to find a dial under way and gives up. The caller's later timeout must not start it
    /// again.
    /// </summary>
    [Fact]
    public void A_reconnection_delay_that_ends_during_a_callers_attempt_ends_the_loop()
    {
        Join();
        DropConnection();
        Chat.Stall = new TaskCompletionSource().Task;
        var attempt = Ann.Run(HeronChat.ConnectAsync);

        Ann.Advance(3);
        Assert.False(HeronChat.IsAttemptingReconnection);

        Ann.AdvanceUntil(() => attempt.IsCompleted);
        Ann.Advance(120);
        Assert.Equal(2, Dials);
    }

    /// <summary>
    /// A connection that closes early still uses up an attempt, so the delays grow as they do for
    /// refused dials. The server accepts each dial here, so the peer count equals the dial number.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_server_that_closes_each_connection_soon_after_accepting_it_is_dialled_five_times_more(int closesAfter)
    {
        Chat.ClosesAfter = closesAfter;
        // Join would wait for the channel to be joined, which an early close can prevent.
        Ann.Run(TeamChatManager.GetCurrentTeamChatAsync);
        SettleClosed(1);

        var gaps = Enumerable.Range(2, 5).Select(dial =>
        {
            var gap = Ann.AdvanceUntil(() => Dials == dial);
            SettleClosed(dial);
            return Math.Round(gap);
        });
        Assert.Equal([2, 4, 8, 16, 30], [.. gaps]);
        Ann.Advance(300);
        Assert.Equal(6, Dials);
        Assert.Contains("<HeronChat> Max reconnection attempts reached. Stopping reconnection process.", Ann.Log);
        Assert.False(HeronChat.IsAttemptingReconnection);
    }

    /// <summary>
    /// The first drop is followed by a delay of 2 seconds. The next connection lasts 9, too short
    /// to reset the count, so the delay is 4. The one after lasts 10 and brings it back to 2, and
    /// the last, at 0, gives 4 again.
    /// </summary>
    [Fact]
    public void Only_a_connection_that_lasts_ten_seconds_starts_the_count_of_attempts_afresh()
    {
        Join();
        var gaps = new List<double>();
        foreach (var lasts in new[] { 0, 9, 10, 0 })
        {
            Ann.Advance(lasts);
            DropConnection();
            var dials = Dials;
            gaps.Add(Math.Round(Ann.AdvanceUntil(() => Dials > dials)));
            SettleRejoined();
        }

        Assert.Equal([2, 4, 2, 4], gaps);
    }

    /// <summary>
    /// With the time scale at 0, advancing by 20 must use up none of the 15 seconds, which are then
    /// measured in full. A second call during the attempt answers false without waiting for it.
    /// </summary>
    [Fact]
    public void An_upgrade_that_is_never_answered_times_out_in_game_time_and_is_aborted_by_the_next_attempt()
    {
        Chat.Stall = new TaskCompletionSource().Task;
        var attempt = Ann.Run(HeronChat.ConnectAsync);
        Ann.SettleUntil(() => Chat.Tokens.Count == 1);
        Assert.False(Ann.Settle(HeronChat.ConnectAsync));

        Time.Scale = 0;
        Ann.Advance(20);
        Time.Scale = 1;
        Assert.Equal(15, Ann.AdvanceUntil(() => attempt.IsCompleted), precision: 1);
        Assert.False(Ann.Settle(() => attempt));

        Chat.Stall = null;
        Assert.True(Ann.Settle(HeronChat.ConnectAsync));
        // The abandoned attempt must not report late: the one success belongs to the new
        // connection, and no failure is logged.
        Assert.Single(Ann.Log, line => line.Contains("Connection reported as successful"));
        Assert.DoesNotContain(Ann.Log, line => line.Contains("Connection Failed"));
    }

    /// <summary>
    /// While the upgrade is held back, a text and a history request each end in an error on screen,
    /// not an exception. The join follows by itself once the upgrade goes through.
    /// </summary>
    [Fact]
    public void A_manager_made_without_a_connection_joins_when_the_slow_one_opens()
    {
        var upgrade = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Chat.Stall = upgrade.Task;
        var chat = Ann.Await(TeamChatManager.GetCurrentTeamChatAsync)!;
        chat.OnError += (title, message) => Screen.Add($"{title}: {message}");

        Ann.Settle(() => chat.SendTextMessageAsync("early"));
        Assert.Empty(Ann.Settle(() => chat.GetHistoryAsync()));
        upgrade.SetResult();

        Ann.SettleUntil(() => Chat.Peers.Any(peer => peer.HasJoined("team_t1")));
        Assert.Equal(Enumerable.Repeat("Connection Error: Not connected to chat", 2), Screen);
    }

    /// <summary>
    /// Losing the team id yields no manager but leaves the old one working. Joining t2 replaces it:
    /// its list is emptied, and after a drop the new connection hears one connect, not two.
    /// </summary>
    [Fact]
    public void Another_teams_manager_silences_the_old_one_but_an_unknown_team_does_not()
    {
        var calls = Ann.Settle(() =>
            Task.WhenAll(TeamChatManager.GetCurrentTeamChatAsync(), TeamChatManager.GetCurrentTeamChatAsync()));
        var old = Join();
        Assert.Equal([old, old], calls);
        Backend.TeamId = null;
        Assert.Null(Ann.Settle(TeamChatManager.GetCurrentTeamChatAsync));
        Ann.Settle(() => old.SendTextMessageAsync("heard"));

        Backend.TeamId = "t2";
        // Join ties both managers to the same Screen, so a line from the silenced one would show
        // in the final list.
        var next = Join();
        Peer.Push("message_created", ChatServer.Record("m9", "text", "unheard"));
        Flush();
        DropConnection();
        Ann.AdvanceUntil(() => Dials == 2);
        SettleRejoined();
        Ann.Settle(() => next.SendTextMessageAsync("hello"));

        Assert.Equal(["new heard", "new hello"], Screen);
        Assert.Empty(old.Items.All);
        Assert.Equal(["connect", "new_message hello"], Peer.Heard);
    }
}

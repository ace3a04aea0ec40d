/*
 * Attaches two listeners to one public event, the first of which throws, and checks that the
 * operation behind the event still ends as it should. The theory takes a name and looks it up in
 * Rows, whose entry tells how to prepare, how to listen, what to run and what to expect.
 * Preparation comes before listening, so events raised while connecting or joining are not
 * counted. The two listeners count into thrown and heard, which the test compares with each other
 * and with the log.
 */
using static Skyvolley.OnlineTests.ChatServer;
using CloseStatus = System.Net.WebSockets.WebSocketCloseStatus;

namespace Skyvolley.OnlineTests;

/// <summary>
/// A game listener that throws, on each public event and handler of the library: the operation that raised it has
/// the outcome it would have had, the listener after it still hears it, and each throw is one line of the log.
/// </summary>
public sealed class ThrowingListenerTests : ChatTest
{
    private const string Fault = "listener fault";

    /// <summary>Every row of <see cref="Rows"/>.</summary>
    private static readonly string[] Names =
    [
        "PlinthWebSocketClient.OnOpen",
        "PlinthWebSocketClient.OnMessage",
        "PlinthWebSocketClient.OnClose",
        "PlinthWebSocketClient.OnError",
        "ChatClient.ConnectionStatusChanged",
        "ChatClient.ErrorOccurred",
        "ChatClient.MessageCreated",
        "ChatClient.MessageUpdated",
        "ChatClient.MessageDeleted",
        "ChatClient.HistoryReceived",
        "ChatClient.MessageAcknowledged",
        "ChatClient.RequestDenied",
        "HeronChat.OnConnectionStatusChanged",
        "TeamChatManager.OnNewMessage",
        "TeamChatManager.OnTextMessageReceived",
        "TeamChatManager.OnHelpMessageReceived",
        "TeamChatManager.OnRewardMessageReceived",
        "TeamChatManager.OnJoinRequestMessageReceived",
        "TeamChatManager.OnJoinAcceptMessageReceived",
        "TeamChatManager.OnJoinRejectMessageReceived",
        "TeamChatManager.OnMessageUpdate",
        "TeamChatManager.OnMessageDelete",
        "TeamChatManager.OnChatAvailableStatusChanged",
        "TeamChatManager.OnError",
        "TeamChatManager.OnPlayerKicked",
        "TeamService.OnTeamCreated",
        "TeamService.OnTeamJoined",
        "TeamService.OnTeamLeft",
        "TeamManager.OnTeamCreated",
        "TeamManager.OnTeamJoined",
        "TeamManager.OnTeamLeft",
        "Social.OnInitializeCallback",
        "Social.OnInitializeFailedCallback",
        "TournamentManager.OnTournamentsUpdated",
        "Tournament.OnTournamentJoined",
        "TournamentResult.OnTournamentClaimed",
    ];

    private readonly PlinthWebSocketClient socket = new();
    /// <summary>
    /// Null until JoinChat runs. The rows read this field when their delegates are called, not when
    /// the table is built, so a row that uses it needs JoinChat in its preparation.
    /// </summary>
    private TeamChatManager? chat;
    /// <summary>
    /// The launch on which the listeners are added and whose log is counted. It is Ann except in
    /// the row for Social.OnInitializeCallback, which puts a second launch here.
    /// </summary>
    private PlayerLaunch player;
    private int thrown;
    private int heard;

    public ThrowingListenerTests() => player = Ann;

    /// <summary>
    /// Theory data has to be static while the rows capture a test instance, so only the names are
    /// handed over. A row whose name is missing from Names is not run, and a name without a row
    /// fails at the lookup.
    /// </summary>
    public static TheoryData<string> Events => [.. Names];

    /// <summary>
    /// Built anew on each read, and nothing in a row runs until the test calls it. Events with
    /// arguments get a lambda that drops them, so the same two parameterless listeners fit them
    /// all.
    /// </summary>
    private Dictionary<string, Row> Rows => new()
    {
        ["PlinthWebSocketClient.OnOpen"] = new(
            listener => socket.OnOpen += listener,
            () => { ConnectOwn(socket); return socket.State; },
            WebSocketState.Open),
        ["PlinthWebSocketClient.OnMessage"] = new(
            listener => socket.OnMessage += _ => listener(),
            () => { Peer.PushFrame("a"); Peer.PushFrame("b"); Ann.SettleUntil(() => heard == 2); return heard; },
            2,
            () => ConnectOwn(socket)),
        ["PlinthWebSocketClient.OnClose"] = new(
            listener => socket.OnClose += _ => listener(),
            () => { Peer.Close(CloseStatus.NormalClosure); Ann.SettleUntil(() => heard > 0); return socket.State; },
            WebSocketState.Closed,
            () => ConnectOwn(socket)),
        ["PlinthWebSocketClient.OnError"] = new(
            listener => socket.OnError += _ => listener(),
            () =>
            {
                // Nothing listens on DeadHost, so the attempt fails and raises OnError. The
                // connect task must still end without an exception, because Settle would rethrow
                // it here.
                Ann.Settle(() => socket.ConnectAsync($"wss://{PlayerLaunch.DeadHost}/", null));
                return socket.State;
            },
            WebSocketState.Closed),
        ["ChatClient.ConnectionStatusChanged"] = new(
            listener => HeronChat.Client!.ConnectionStatusChanged += (_, _) => listener(),
            () => { DropConnection(); return Ann.Settle(HeronChat.ConnectAsync); },
            true,
            JoinChat),
        ["ChatClient.ErrorOccurred"] = new(
            listener => HeronChat.Client!.ErrorOccurred += (_, _) => listener(),
            () => { Peer.PushFrame("{nonsense}"); Flush(); return Screen.Single().Split(':')[0]; },
            "Message Parse Error",
            JoinChat),
        ["ChatClient.MessageCreated"] = new(
            listener => HeronChat.Client!.MessageCreated += (_, _) => listener(),
            () => Pushed(("message_created", Record("m1", "text", "hi"))),
            "new hi",
            JoinChat),
        ["ChatClient.MessageUpdated"] = new(
            listener => HeronChat.Client!.MessageUpdated += (_, _) => listener(),
            () => Pushed(("message_updated", Record("m1", "text", "hi"))),
            "update hi",
            JoinChat),
        ["ChatClient.MessageDeleted"] = new(
            listener => HeronChat.Client!.MessageDeleted += (_, _) => listener(),
            () => Pushed(("message_created", Record("m1", "text", "hi")), ("message_deleted", new { id = "m1" })),
            "new hi, delete hi",
            JoinChat),
        ["ChatClient.HistoryReceived"] = new(
            listener => HeronChat.Client!.HistoryReceived += (_, _) => listener(),
            () => Describe(Assert.Single(Ann.Settle(() => chat!.GetHistoryAsync()))),
            "hi",
            () => { JoinChat(); Ann.Settle(() => chat!.SendTextMessageAsync("hi")); }),
        ["ChatClient.MessageAcknowledged"] = new(
            listener => HeronChat.Client!.MessageAcknowledged += (_, _) => listener(),
            () => { Ann.Settle(() => chat!.SendTextMessageAsync("hi")); return Pushed(); },
            "new hi",
            JoinChat),
        ["ChatClient.RequestDenied"] = new(
            listener => HeronChat.Client!.RequestDenied += (_, _) => listener(),
            () => Pushed(("denied", new { reason = "muted", source_event_id = "x" })),
            "Request Denied: muted",
            JoinChat),
        ["HeronChat.OnConnectionStatusChanged"] = new(
            listener => HeronChat.OnConnectionStatusChanged += _ => listener(),
            Rejoined,
            "connect",
            JoinChat),
        ["TeamChatManager.OnNewMessage"] = OnChat(
            listener => chat!.OnNewMessage += _ => listener(), Record("m1", "text", "hi"), "hi"),
        ["TeamChatManager.OnTextMessageReceived"] = OnChat(
            listener => chat!.OnTextMessageReceived += _ => listener(), Record("m1", "text", "hi"), "hi"),
        ["TeamChatManager.OnHelpMessageReceived"] = OnChat(
            listener => chat!.OnHelpMessageReceived += _ => listener(),
            Record("m1", "help_request", new { requested = 3 }),
            "help 0/3"),
        ["TeamChatManager.OnRewardMessageReceived"] = OnChat(
            listener => chat!.OnRewardMessageReceived += _ => listener(),
            Record("m1", "reward", new { reward_id = "gems" }),
            "REWARD m1"),
        ["TeamChatManager.OnJoinRequestMessageReceived"] = OnChat(
            listener => chat!.OnJoinRequestMessageReceived += _ => listener(),
            Record("m1", "join_request", new { social_id = "dan" }),
            "request dan",
            "message_updated"),
        ["TeamChatManager.OnJoinAcceptMessageReceived"] = OnChat(
            listener => chat!.OnJoinAcceptMessageReceived += _ => listener(),
            Record("m1", "join_accept", new { social_id = "ann" }),
            "JOIN_ACCEPT m1",
            "message_updated"),
        ["TeamChatManager.OnJoinRejectMessageReceived"] = OnChat(
            listener => chat!.OnJoinRejectMessageReceived += _ => listener(),
            Record("m1", "join_reject", new { social_id = "ann" }),
            "JOIN_REJECT m1"),
        ["TeamChatManager.OnMessageUpdate"] = OnChat(
            listener => chat!.OnMessageUpdate += _ => listener(), Record("m1", "text", "hi"), "hi", "message_updated"),
        ["TeamChatManager.OnMessageDelete"] = new(
            listener => chat!.OnMessageDelete += _ => listener(),
            () =>
            {
                // The message has to exist before it can be deleted. The text from Pushed is not
                // used: this row checks the item list, where one message added and then removed
                // leaves 0.
                Pushed(("message_created", Record("m1", "text", "hi")), ("message_deleted", new { id = "m1" }));
                return chat!.Items.All.Count;
            },
            0,
            JoinChat),
        ["TeamChatManager.OnChatAvailableStatusChanged"] = new(
            listener => chat!.OnChatAvailableStatusChanged += _ => listener(),
            Rejoined,
            "connect",
            JoinChat),
        ["TeamChatManager.OnError"] = new(
            listener => chat!.OnError += (_, _) => listener(),
            () => Pushed(("denied", new { reason = "muted" })),
            "Request Denied: muted",
            JoinChat),
        ["TeamChatManager.OnPlayerKicked"] = new(
            listener => chat!.OnPlayerKicked += listener,
            () =>
            {
                var left = 0;
                // Listens to a different event from the one under test. The expected 1 shows that
                // the kick still raises OnTeamLeft, exactly once, although a listener of
                // OnPlayerKicked threw.
                Ann.Run(() => TeamManager.OnTeamLeft += () => left++);
                Pushed(("message_created", Record("m1", "kick", new { social_id = "bob" })));
                return left;
            },
            1,
            JoinChat),
        ["TeamService.OnTeamCreated"] = OnTeams(listener => TeamService.OnTeamCreated += listener),
        ["TeamService.OnTeamJoined"] = OnTeams(listener => TeamService.OnTeamJoined += listener),
        ["TeamService.OnTeamLeft"] = OnTeams(listener => TeamService.OnTeamLeft += listener),
        ["TeamManager.OnTeamCreated"] = OnTeams(listener => TeamManager.OnTeamCreated += listener),
        ["TeamManager.OnTeamJoined"] = OnTeams(listener => TeamManager.OnTeamJoined += listener),
        ["TeamManager.OnTeamLeft"] = OnTeams(listener => TeamManager.OnTeamLeft += listener),
        ["Social.OnInitializeCallback"] = new(
            listener => Social.Instance.OnInitializeCallback += listener,
            () => player.Call(o =>
            {
                // Added with += because an assignment, as in PlayerLaunch.SignIn, would drop the
                // two listeners already in the callback. It comes after both, so "ok" also shows
                // that the throw did not stop the chain.
                Social.Instance.OnInitializeCallback += o.Ok;
                // Needs a launch that has not been through Init, hence the second player from the
                // preparation. With Ann it would be refused, as the next row expects.
                Social.Instance.Init(new SocialConfig(HeronEnvironment.Production));
            }),
            "ok",
            () => player = new PlayerLaunch(Backend, "bob")),
        ["Social.OnInitializeFailedCallback"] = new(
            listener => Social.Instance.OnInitializeFailedCallback += _ => listener(),
            () => player.Call(o =>
            {
                Social.Instance.OnInitializeFailedCallback += o.Error;
                Social.Instance.Init(new SocialConfig(HeronEnvironment.Production));
            }),
            "error: Multiple init requested"),
        ["TournamentManager.OnTournamentsUpdated"] = new(
            listener => TournamentManager.OnTournamentsUpdated += listener,
            () =>
            {
                // Tournament 6 is missing from the listing used in the preparation, so finding it
                // by id shows that the update was applied and not merely announced.
                ListTournaments(5, 6);
                Ann.Advance(30);
                return TournamentManager.GetTournamentById(6) is not null;
            },
            true,
            () =>
            {
                ListTournaments(5);
                Ann.Call(o => TournamentManager.Init(o.Ok));
                Ann.Step(5);
            }),
        ["Tournament.OnTournamentJoined"] = new(
            listener => Tournament.OnTournamentJoined += listener,
            () =>
            {
                var running = new Tournament(new() { tournamentID = 5, tournamentState = TournamentState.Running });
                // Operands are evaluated from left to right, so HasJoined is read after the join
                // has ended, and "ok True" covers both the callback and the state.
                return Ann.Call(o => running.Join(o.Ok, o.Error)) + " " + running.HasJoined;
            },
            "ok True"),
        ["TournamentResult.OnTournamentClaimed"] = new(
            listener => TournamentResult.OnTournamentClaimed += (_, _) => listener(),
            () =>
            {
                var result = new TournamentResult(new() { tournamentID = 5, tournamentState = TournamentState.Completed });
                return Ann.Call(o => result.Claim(o.Ok, o.Error));
            },
            "ok"),
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void A_listener_that_throws_changes_no_outcome_and_silences_no_other(string name)
    {
        var row = Rows[name];
        // May replace player, so the launch must not be read before this.
        row.Prepare?.Invoke();
        player.Run(() =>
        {
            // The order matters: a plain call of a multicast delegate stops at the first
            // exception, so a thrower placed second would prove nothing about the listener after
            // it.
            row.Listen(Throw);
            row.Listen(() => heard++);
        });

        var outcome = row.Act();

        // Both sides are boxed and compared by value, so Act has to return the very type of
        // Expected, such as an int for 2 or a pair of bools for (true, true).
        Assert.Equal(row.Expected, outcome);
        // Without this an event that was never raised would pass, since the counts below would all
        // be 0.
        Assert.True(thrown > 0, "The event was not raised.");
        // Compared with thrown and not with 1, as an operation may raise its event more than once:
        // the two frames of the OnMessage row ask for 2 throws, 2 calls heard and 2 log lines.
        Assert.Equal(thrown, heard);
        Assert.Equal(thrown, player.Log.Count(line => line.Contains(Fault)));
    }

    public override void Dispose()
    {
        // Ann is left to the base class, so only a second launch is disposed here, while the
        // backend is still up.
        if (player != Ann)
            player.Dispose();
        socket.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Reads the number of dials from Ann's log. Joining the chat has dialled already, so only the
    /// difference between two readings tells anything.
    /// </summary>
    private int Dials => Ann.Log.Count(line => line.Contains("Connecting to WebSocket: "));

    private void Throw()
    {
        thrown++;
        throw new InvalidOperationException(Fault);
    }

    private void JoinChat() => chat = Join();

    /// <summary>Pushes those envelopes, waits until Ann has handled them, and gives what the screen was told.</summary>
    private string Pushed(params (string Type, object Payload)[] envelopes)
    {
        foreach (var (type, payload) in envelopes)
            Peer.Push(type, payload);
        // The screen is read only after the flush, or the envelopes might still be on their way.
        // Without envelopes this just flushes and reads, as the MessageAcknowledged row does after
        // sending.
        Flush();
        return string.Join(", ", Screen);
    }

    /// <summary>Gives what the channel's new connection has carried once the channel is usable again.</summary>
    private string Rejoined()
    {
        // Read before the drop, so that even an immediate redial counts as a new one.
        var dials = Dials;
        DropConnection();
        Ann.AdvanceUntil(() => Dials > dials);
        SettleRejoined();
        return string.Join(", ", Peer.Heard);
    }

    /// <summary>
    /// Makes a row that pushes one record and compares the descriptions of all items in the list,
    /// so an extra item fails as well. An update needs no earlier creation: the OnMessageUpdate row
    /// pushes only "message_updated" and still expects "hi" to be listed.
    /// </summary>
    private Row OnChat(Action<Action> listen, JObject record, string item, string type = "message_created") => new(
        listen,
        () =>
        {
            Pushed((type, record));
            return string.Join(", ", chat!.Items.All.Select(Describe));
        },
        item,
        JoinChat);

    /// <summary>
    /// One operation serves six rows, since creating, leaving and rejoining a team raises the
    /// created, left and joined events between them. The tuple is evaluated from left to right, so
    /// Ann has left before JoinAsync runs.
    /// </summary>
    private Row OnTeams(Action<Action> listen) => new(
        listen,
        () =>
        {
            Backend.Answer("/team/create", "");
            var team = Ann.Settle(() => TeamManager.CreateTeam("Owls", 1, "", TeamType.OPEN, 0));
            return (Ann.Settle(team.LeaveAsync), Ann.Settle(team.JoinAsync));
        },
        (true, true));

    /// <summary>
    /// Gives all tournaments the same times and state, so two listings differ in their ids alone.
    /// </summary>
    private void ListTournaments(params int[] ids) => Backend.Answer("/tournament/all", Reply.Json(new
    {
        server_time = 1000,
        tournaments = ids.Select(id =>
            new { id, schedule_id = 1, start_date = 1050, end_date = 1600, state = TournamentState.Running }),
    }));

    /// <summary>How to listen to one event, and an operation that raises it with the outcome that it should have.</summary>
    private sealed record Row(Action<Action> Listen, Func<object> Act, object Expected, Action? Prepare = null);
}

namespace Skyvolley.OnlineTests;

/// <summary>Ann, signed in and a member of team t1, and a chat server.</summary>
public abstract class ChatTest : OnlineTest
{
    private int markers;

    private protected ChatTest()
    {
        Chat = new ChatServer(Backend.Server.Secret);
        SocialHosts.Current = SocialHosts.Current with { Chat = Chat.Host };
        Backend.TeamId = "t1";
        Ann.SignIn();
    }

    private protected ChatServer Chat { get; }

    /// <summary>The server's end of Ann's latest connection.</summary>
    private protected ChatPeer Peer => Chat.Peers.Last(peer => peer.SocialId == "ann");

    /// <summary>What the screen of the manager from <see cref="Join"/> has been told, but for availability.</summary>
    protected List<string> Screen { get; } = [];

    protected bool IsAvailable { get; private set; }

    /// <summary>How many of the server's acknowledgements Ann has handled since <see cref="Join"/>.</summary>
    protected int Acknowledged { get; private set; }

    public override void Dispose()
    {
        base.Dispose();
        Chat.Dispose();
    }

    protected TeamChatManager Join()
    {
        var chat = Ann.Settle(TeamChatManager.GetCurrentTeamChatAsync)!;
        Ann.SettleUntil(() => Chat.Peers.Any(peer => peer.HasJoined("team_" + Backend.TeamId)));
        IsAvailable = true;
        HeronChat.Client!.MessageAcknowledged += (_, _) => Acknowledged++;
        chat.OnChatAvailableStatusChanged += available => IsAvailable = available;
        chat.OnNewMessage += item => Screen.Add("new " + Describe(item));
        chat.OnMessageUpdate += item => Screen.Add("update " + Describe(item));
        chat.OnMessageDelete += item => Screen.Add("delete " + Describe(item));
        chat.OnPlayerKicked += () => Screen.Add("kicked");
        chat.OnError += (title, message) => Screen.Add($"{title}: {message}");
        return chat;
    }

    /// <summary>Waits until Ann has handled everything that the server has sent so far.</summary>
    protected void Flush()
    {
        var marker = $"marker{++markers}";
        Peer.Push(marker, new { });
        Ann.SettleUntil(() => Ann.Log.Contains("<ChatClient> Received unhandled message type: " + marker));
    }

    /// <summary>Connects a socket of the test's own as Ann.</summary>
    private protected void ConnectOwn(IWebSocketClient socket)
    {
        var known = Chat.Peers.Count;
        Ann.Settle(() => StartOwn(socket));
        Ann.SettleUntil(() => Chat.Peers.Count > known);
    }

    /// <summary>Starts to connect a socket of the test's own as Ann, on the loop.</summary>
    private protected Task StartOwn(IWebSocketClient socket)
    {
        var token = JwtHelper.GenerateJwtToken("user-ann", SignedServer.GameId, Backend.Server.Secret);
        var url = $"wss://{Chat.Host}/chat_server/api/v1/ws/es?social_id=ann&token={token}";
        return socket.ConnectAsync(url, new Dictionary<string, string> { ["Authorization"] = "Bearer ann" });
    }

    /// <summary>
    /// Waits until the channel is usable again on a new connection, at both ends: Ann can report it available before
    /// the server has noted the connection, and <see cref="Peer"/> would then still be the old one.
    /// </summary>
    protected void SettleRejoined() =>
        Ann.SettleUntil(() => IsAvailable && Peer.HasJoined("team_" + Backend.TeamId));

    /// <summary>
    /// Lets the queued messages out until the server has acknowledged so many since <see cref="Join"/>. Each leaves the
    /// queue only on its acknowledgement, and the next follows after a pause of game time; the server shows a message to
    /// the channel before it acknowledges it, so the screen cannot tell when that pause has begun.
    /// </summary>
    protected void SettleQueueUntilAcknowledged(int acknowledged)
    {
        for (var next = 1; next <= acknowledged; next++)
        {
            Ann.SettleUntil(() => Acknowledged >= next);
            Ann.Advance(0.1);
        }
    }

    protected void DropConnection()
    {
        Peer.Drop();
        Ann.SettleUntil(() => HeronChat.IsAttemptingReconnection);
    }

    protected static string Describe(ChatMessage item) => item switch
    {
        TextMessage text => text.Text!,
        HelpMessage help => $"help {help.Received}/{help.Max}{(help.IsHelpedByMe ? " by me" : "")}",
        JoinRequestMessage request => "request " + request.RequestingSocialId,
        _ => $"{item.Type} {item.ID}",
    };
}

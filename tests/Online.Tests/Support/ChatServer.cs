using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;

namespace Skyvolley.OnlineTests;

/// <summary>A team chat server over TLS. It admits only a valid token, and a test can make it misbehave.</summary>
internal sealed class ChatServer : IDisposable
{
    private readonly ConcurrentQueue<JObject> records = new();
    private readonly LoopbackServer server;
    private readonly string secret;

    public ChatServer(string secret) => (this.secret, server) = (secret, new(Handle, TestCertificate.Server));

    public string Host => new Uri(server.Url).Authority;

    /// <summary>While set, an upgrade waits for this before it is answered.</summary>
    public Task? Stall { get; set; }

    /// <summary>Messages are noted and nothing more.</summary>
    public bool IsSilent { get; set; }

    /// <summary>While set, each connection is closed once it has carried that many of the client's messages.</summary>
    public int? ClosesAfter { get; set; }

    /// <summary>
    /// While set, the next connection is closed as soon as it has carried that many of the client's messages, and the
    /// last of them is left unanswered: as a server that goes down between reading a message and acknowledging it.
    /// </summary>
    public int? ClosesUnansweredAfter { get; set; }

    /// <summary>The tokens of the upgrades that were asked for.</summary>
    public ConcurrentQueue<string> Tokens { get; } = new();

    public ConcurrentQueue<ChatPeer> Peers { get; } = new();

    /// <summary>A record whose content lies under the key that its kind calls for.</summary>
    public static JObject Record(string id, string kind, object content, string sender = "bob", string? name = "BOB") =>
        JObject.FromObject(new
        {
            id,
            sender,
            sender_name = name,
            payload_type = kind,
            payload = new Dictionary<string, object> { [kind is "text" or "TEXT" ? "text_message" : kind] = content },
        });

    public void Dispose() => server.Dispose();

    private async Task Handle(HttpContext context)
    {
        var socialId = context.Request.Query["social_id"].ToString();
        var token = context.Request.Query["token"].ToString();
        var stall = Stall ?? Task.CompletedTask;
        Tokens.Enqueue(token);
        await stall.WaitAsync(context.RequestAborted);
        if (context.Request.Path != "/chat_server/api/v1/ws/es"
            || context.Request.Headers.Authorization != "Bearer " + socialId
            || await SubjectOf(token) != "user-" + socialId)
        {
            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }

        var peer = await ChatPeer.AcceptAsync(socialId, context);
        Peers.Enqueue(peer);
        var closesAfter = ClosesAfter;
        var closesUnansweredAfter = ClosesUnansweredAfter;
        ClosesUnansweredAfter = null;
        while (peer.Received.Count != closesAfter && await peer.ReceiveAsync() is { } envelope)
        {
            var answers = !IsSilent;
            peer.Received.Enqueue(envelope);
            if (peer.Received.Count == closesUnansweredAfter)
                break;
            if (answers)
                await Answer(peer, envelope);
        }

        await peer.EndAsync();
    }

    private async Task<string?> SubjectOf(string token)
    {
        var result = await new JsonWebTokenHandler().ValidateTokenAsync(token, new TokenValidationParameters
        {
            IssuerSigningKey = new SymmetricSecurityKey(Encoding.UTF8.GetBytes(secret)),
            ValidAlgorithms = [SecurityAlgorithms.HmacSha256],
            ValidIssuer = SignedServer.GameId,
            ValidateAudience = false,

            // The players' clocks are stepped, and not this machine's.
            LifetimeValidator = (_, expires, jwt, _) => expires > ((JsonWebToken)jwt).IssuedAt,
        });
        return result.IsValid ? (string)result.Claims["sub"] : null;
    }

    private async Task Answer(ChatPeer peer, JObject envelope)
    {
        var (channel, payload) = ((string)envelope["channel"]!, envelope["payload"]!);
        var id = $"m{records.Count + 1:00}";
        switch ((string?)envelope["type"])
        {
            case "history_requested":
                var history = new { payload_type = "history_delivered", payload = new { messages = records } };
                await peer.SendAsync("acked", history, channel);
                return;
            case "new_message":
                await Create(Record(id, "text", payload["body"]!, peer.SocialId));
                break;
            case "request_help":
                await Create(Record(id, "help_request", payload, peer.SocialId));
                break;
            case "send_help":
                var helped = records.Single(record => (string?)record["id"] == (string?)payload["target_message_id"]);
                helped["payload"]!["help_request"]!["received"] = 1;
                helped["payload"]!["help_request"]!["senders"] = new JArray(peer.SocialId);
                await Broadcast("message_updated", helped);
                break;
            default:
                return;
        }

        await peer.SendAsync("acked", new { source_event_id = envelope["id"] }, channel);

        Task Create(JObject record)
        {
            records.Enqueue(record);
            return Broadcast("message_created", record);
        }

        Task Broadcast(string type, JObject record) => Task.WhenAll(
            Peers.Where(other => other.HasJoined(channel) && !other.HasEnded)
                .Select(to => to.SendAsync(type, record, channel)));
    }
}

/// <summary>The server's end of one connection.</summary>
internal sealed class ChatPeer(string socialId, HttpContext context, WebSocket socket, Stream wire)
{
    public const string Channel = "team_t1";

    private const string AcceptSuffix = "258EAFA5-E914-47DA-95CA-C5AB0DC85B11";

    private volatile bool isDropped;

    public string SocialId => socialId;

    public WebSocket Socket => socket;

    public ConcurrentQueue<JObject> Received { get; } = new();

    /// <summary>The client has closed the connection, or it has broken.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>Each message as its type and, if it has one, its body.</summary>
    public List<string> Heard =>
        [.. Received.Select(envelope => $"{envelope["type"]} {envelope["payload"]!["body"]}".Trim())];

    public bool HasJoined(string channel) => !isDropped
        && Received.Any(envelope => (string?)envelope["type"] == "connect" && (string?)envelope["channel"] == channel);

    public void Push(string type, object payload, string channel = Channel) =>
        Block(() => SendAsync(type, payload, channel));

    public void PushFrame(string text) => PushFrame(Encoding.UTF8.GetBytes(text));

    public void PushFrame(byte[] bytes, WebSocketMessageType type = WebSocketMessageType.Text, bool isLast = true) =>
        Block(() => socket.SendAsync(bytes, type, isLast, default));

    public void Close(WebSocketCloseStatus status) => Block(() => socket.CloseOutputAsync(status, null, default));

    /// <summary>A close frame with no status at all, which the socket library cannot send.</summary>
    public void CloseWithoutStatus() => Block(async () =>
    {
        await wire.WriteAsync(new byte[] { 0x88, 0x00 });
        await wire.FlushAsync();
    });

    /// <summary>
    /// Upgrades by hand, rather than through the framework's socket, to keep the connection's bytes within reach.
    /// </summary>
    public static async Task<ChatPeer> AcceptAsync(string socialId, HttpContext context)
    {
        var key = context.Request.Headers.SecWebSocketKey.ToString();
        var accept = Convert.ToBase64String(SHA1.HashData(Encoding.ASCII.GetBytes(key + AcceptSuffix)));
        context.Response.Headers.Upgrade = "websocket";
        context.Response.Headers.SecWebSocketAccept = accept;
        var wire = await context.Features.GetRequiredFeature<IHttpUpgradeFeature>().UpgradeAsync();
        var socket = WebSocket.CreateFromStream(wire, new WebSocketCreationOptions { IsServer = true });
        return new ChatPeer(socialId, context, socket, wire);
    }

    public void Drop()
    {
        isDropped = true;
        context.Abort();
    }

    public Task SendAsync(string type, object payload, string channel)
    {
        var bytes = Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(new { id = "server", type, channel, payload }));
        return socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, default);
    }

    /// <summary>Closes the connection from the server's end, if it is still open.</summary>
    public async Task EndAsync()
    {
        if (!HasEnded)
        {
            try
            {
                await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, null, context.RequestAborted);
            }
            catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
            {
                // Already broken.
            }
        }

        HasEnded = true;
    }

    public async Task<JObject?> ReceiveAsync()
    {
        var buffer = new byte[4096];
        try
        {
            var frame = await socket.ReceiveAsync(buffer, default);
            // The client sends each message as one frame.
            if (frame is { MessageType: WebSocketMessageType.Text, EndOfMessage: true })
            {
                var text = new StringReader(Encoding.UTF8.GetString(buffer, 0, frame.Count));
                return JObject.Load(new JsonTextReader(text) { DateParseHandling = DateParseHandling.None });
            }
        }
        catch (Exception exception) when (exception is WebSocketException or OperationCanceledException)
        {
            // A broken connection ends like a closed one.
        }

        HasEnded = true;
        return null;
    }

    private static void Block(Func<Task> send) => Task.Run(send).Wait();
}

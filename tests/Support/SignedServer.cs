using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Skyvolley.Sdk;

namespace Skyvolley.TestSupport;

/// <summary>
/// The publisher's service on loopback. It checks the game id and the signature of every request itself, answers a
/// wrong one with 401, and fails the test when it is disposed of.
/// </summary>
public sealed class SignedServer : IDisposable
{
    public const string GameId = "test-game";

    private readonly ConcurrentDictionary<string, Func<Post, Reply>> routes = new();
    private readonly ConcurrentQueue<(Post Post, bool Accepted)> seen = new();
    private readonly ConcurrentQueue<string> forgeries = new();
    private readonly LoopbackServer server;

    /// <param name="secure">Speaks TLS with the <see cref="TestCertificate"/>.</param>
    public SignedServer(bool secure = false) =>
        server = new LoopbackServer(Handle, secure ? TestCertificate.Server : null);

    public string Url => server.Url;

    public string Secret { get; } = RandomNumberGenerator.GetHexString(64, lowercase: true);

    public HeronAccount Account => new() { BaseUrl = Url, GameId = GameId, GameSecret = Secret };

    /// <summary>While set, this is the reply on every path.</summary>
    public Reply? Outage { get; set; }

    /// <summary>Every well-signed request in order of arrival, whatever the reply.</summary>
    public IReadOnlyList<Post> Attempts => [.. seen.Select(entry => entry.Post)];

    /// <summary>Those that were answered with success.</summary>
    public IReadOnlyList<Post> Accepted => [.. seen.Where(entry => entry.Accepted).Select(entry => entry.Post)];

    /// <summary>
    /// The accepted records of one path in the order they were made, which parallel posts do not keep.
    /// </summary>
    public IReadOnlyList<Post> RecordsAt(string path) =>
    [
        .. Accepted.Where(post => post.Path == path)
            .OrderBy(post => (long)post.Record["create_date"]!)
            .ThenBy(post => (int)post.Record["order"]!),
    ];

    /// <summary>The accepted events of that name.</summary>
    public IReadOnlyList<Post> Events(string type) => [.. RecordsAt(Endpoints.Event).Where(post => post.Type == type)];

    /// <summary>Sets the reply on a path. Any other gets <see cref="Reply.Ok"/>.</summary>
    public void Answer(string path, Func<Post, Reply> reply) => routes[path] = reply;

    public void Answer(string path, Reply reply) => Answer(path, _ => reply);

    public void Dispose()
    {
        server.Dispose();
        if (!forgeries.IsEmpty)
            throw new InvalidOperationException($"Wrongly signed: {string.Join(", ", forgeries)}");
    }

    private async Task Handle(HttpContext context)
    {
        using var buffer = new MemoryStream();
        await context.Request.Body.CopyToAsync(buffer);
        var body = buffer.ToArray();
        var headers = context.Request.Headers.ToDictionary(
            header => header.Key, header => header.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        var post = new Post(context.Request.Method, context.Request.Path, headers, Encoding.UTF8.GetString(body));

        var signature = Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(Secret), body));
        var isSigned = headers.GetValueOrDefault("Authorization") == signature
            && headers.GetValueOrDefault("GameID") == GameId;
        var isHealthCheck = post is { Method: "GET", Path: "/" };
        if (!isSigned && !isHealthCheck)
        {
            forgeries.Enqueue(post.Path);
            context.Response.StatusCode = StatusCodes.Status401Unauthorized;
            return;
        }

        var reply = Outage ?? routes.GetValueOrDefault(post.Path)?.Invoke(post) ?? Reply.Ok;
        seen.Enqueue((post, reply.Status is >= 200 and < 300));
        await Send(reply, context);
    }

    private static async Task Send(Reply reply, HttpContext context)
    {
        await reply.NotBefore.WaitAsync(context.RequestAborted);
        if (reply == Reply.Hang)
        {
            await Task.Delay(Timeout.Infinite, context.RequestAborted);
        }
        else if (reply == Reply.Reset)
        {
            context.Abort();
        }
        else
        {
            context.Response.StatusCode = reply.Status;
            if (reply.Body != "")
                await context.Response.WriteAsync(reply.Body);
        }
    }
}

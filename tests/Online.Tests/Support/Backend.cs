namespace Skyvolley.OnlineTests;

/// <summary>The social backend over TLS. A route is a path below its base; one with no answer set gives "{}".</summary>
internal sealed class Backend : IDisposable
{
    private const string Base = "/proxy/api/v1";

    public Backend() => Answer("/player", post => Reply.Json(new
    {
        social_id = NameIn(post),
        player_name = NameIn(post).ToUpperInvariant(),
        country = "NZ",
        team = TeamId is null ? null : new { team_id = TeamId },
    }));

    public SignedServer Server { get; } = new(secure: true);

    public string Host => new Uri(Server.Url).Authority;

    /// <summary>The team that every player is in.</summary>
    public string? TeamId { get; set; }

    public static Reply Error(int status, long code, string message) =>
        Reply.Json(new { error_code = code, msg = message }) with { Status = status };

    public void Answer(string route, Func<Post, Reply> reply) => Server.Answer(PathOf(route), reply);

    public void Answer(string route, Reply reply) => Answer(route, _ => reply);

    /// <summary>Single quotes stand for double ones.</summary>
    public void Answer(string route, string json) => Answer(route, new Reply(200, json.Replace('\'', '"')));

    /// <summary>Holds a route's answers back until the returned action is called.</summary>
    public Action Hold(string route, string json = "{}")
    {
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Answer(route, new Reply(200, json.Replace('\'', '"')) { NotBefore = release.Task });
        return release.SetResult;
    }

    public List<Post> Posts(string route) => [.. Server.Attempts.Where(post => post.Path == PathOf(route))];

    public void Dispose() => Server.Dispose();

    private static string PathOf(string route) => route == "/" ? route : Base + route;

    private static string NameIn(Post post) => ((string)post.Json["user_id"]!).Replace("user-", "");
}

using System.Text;
using Skyvolley.Sdk;
using Skyvolley.TestSupport;

namespace Skyvolley.Game.Tests;

/// <summary>What the analytics told the backend.</summary>
internal static class Reporting
{
    /// <summary>Each analytics event as its name and its parameters in the order they were set.</summary>
    public static IEnumerable<string> Reported(this TestGame game) =>
        game.Events().Select(post =>
            string.Join(" ", post.Record.Properties()
                .Where(field => field.Name.StartsWith("key_", StringComparison.Ordinal) && $"{field.Value}" != "")
                .Select(field => $"{field.Value}={post.Record[field.Name.Replace("key_", "value_")]}")
                .Prepend(post.Type)));

    /// <summary>
    /// Each analytics event that reached the backend, as the session and the place in it of its record: a record that
    /// was posted again, because its first post had no answer before the game went away, is the same record.
    /// </summary>
    public static IEnumerable<string> RecordsOf(this TestGame game, string type) => game.Events()
        .Where(post => post.Type == type)
        .Select(post => $"{post.Record["session_id"]}/{post.Record["order"]}");

    private static IEnumerable<Post> Events(this TestGame game) => game.Outbox.Requests
        .Where(request => request.Url.EndsWith(Endpoints.Event, StringComparison.Ordinal))
        .Select(request => new Post(request.Method, request.Url, new Dictionary<string, string>(),
            Encoding.UTF8.GetString(request.Body ?? [])));
}

using System.Text;
using Skyvolley.Sdk;
using Skyvolley.TestSupport;

namespace Skyvolley.Game.Tests;

/// <summary>What the analytics told the backend.</summary>
internal static class Reporting
{
    /// <summary>Each analytics event as its name and its parameters in the order they were set.</summary>
    public static IEnumerable<string> Reported(this TestGame game)
    {
        var posts = game.Outbox.Requests.Where(request => request.Url.EndsWith(Endpoints.Event, StringComparison.Ordinal))
            .Select(request => new Post(request.Method, request.Url, new Dictionary<string, string>(),
                Encoding.UTF8.GetString(request.Body ?? [])));
        return posts.Select(post =>
            string.Join(" ", post.Record.Properties()
                .Where(field => field.Name.StartsWith("key_", StringComparison.Ordinal) && $"{field.Value}" != "")
                .Select(field => $"{field.Value}={post.Record[field.Name.Replace("key_", "value_")]}")
                .Prepend(post.Type)));
    }
}

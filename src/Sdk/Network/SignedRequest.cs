using System.Text;

namespace Skyvolley.Sdk;

internal static class SignedRequest
{
    public static WebRequest Create(string method, string url, string? body, string gameID, string signature) =>
        Create(method, url, body is null ? null : Encoding.UTF8.GetBytes(body), gameID, signature);

    public static WebRequest Create(string method, string url, byte[]? body, string gameID, string signature) =>
        new(method, url)
        {
            Body = body,
            Headers =
            {
                ["Content-Type"] = "application/json",

                // The body is not compressed, but the servers expect this header.
                ["Content-Encoding"] = "gzip",
                ["Authorization"] = signature,
                ["GameID"] = gameID,
            },
        };
}

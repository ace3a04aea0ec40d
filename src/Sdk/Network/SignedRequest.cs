using System.Text;

namespace Skyvolley.Sdk;

internal static class SignedRequest
{
    public static WebRequest Create(string method, string url, string? body, string gameID, string signature) =>
        Create(method, url, body is null ? null : Encoding.UTF8.GetBytes(body), gameID, signature);

    public static WebRequest Create(string method, string url, byte[]? body, string gameID, string signature) =>
        WithHeaders(new WebRequest(method, url) { Body = body }, gameID, signature);

    /// <summary>A request whose body is made, and signed with the secret, off the frame loop.</summary>
    public static WebRequest Create(string method, string url, Func<byte[]> body, string gameID, string secret) =>
        WithHeaders(
            new WebRequest(method, url)
            {
                MakeBody = request =>
                {
                    var made = body();
                    request.Headers[Authorization] = Utils.Sign(made, secret);
                    return made;
                },
            },
            gameID,
            signature: "");

    private const string Authorization = "Authorization";

    private static WebRequest WithHeaders(WebRequest request, string gameID, string signature)
    {
        request.Headers["Content-Type"] = "application/json";

        // The body is not compressed, but the servers expect this header.
        request.Headers["Content-Encoding"] = "gzip";
        request.Headers[Authorization] = signature;
        request.Headers["GameID"] = gameID;
        return request;
    }
}

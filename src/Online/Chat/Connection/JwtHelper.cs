using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Skyvolley.Online.Chat;

/// <summary>Makes the HS256 JSON Web Token that the chat server asks of a connection.</summary>
public static class JwtHelper
{
    private const long LifetimeSeconds = 360L * 24 * 60 * 60;

    /// <summary>A token for an SDK user and a game, valid for 360 days from now.</summary>
    public static string GenerateJwtToken(string heronId, string gameId, string gameSecret)
    {
        ArgumentNullException.ThrowIfNull(heronId);
        ArgumentNullException.ThrowIfNull(gameId);
        ArgumentNullException.ThrowIfNull(gameSecret);

        var now = UnixTime.Now;
        var header = new OrderedDictionary<string, string> { ["alg"] = "HS256", ["typ"] = "JWT" };
        var claims = new OrderedDictionary<string, object>
        {
            ["sub"] = heronId,
            ["iss"] = gameId,
            ["iat"] = now,
            ["exp"] = now + LifetimeSeconds,
        };
        var content = Base64UrlEncode(SerializeJson(header)) + "." + Base64UrlEncode(SerializeJson(claims));
        return content + "." + CreateSignature(content, gameSecret);
    }

    /// <summary>One compact JSON object, in the map's order.</summary>
    public static string SerializeJson<TValue>(IReadOnlyDictionary<string, TValue> map) =>
        JsonConvert.SerializeObject(map);

    public static string Base64UrlEncode(byte[] bytes) => Base64Url.EncodeToString(bytes);

    public static string Base64UrlEncode(string text) => Base64UrlEncode(Encoding.UTF8.GetBytes(text));

    /// <summary>The key is the secret's text, not the bytes that its hexadecimal digits spell.</summary>
    public static string CreateSignature(string input, string secret) =>
        Base64UrlEncode(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(input)));
}

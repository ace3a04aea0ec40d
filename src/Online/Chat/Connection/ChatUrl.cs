/*
 * Builds the chat socket's address, and blanks its token for the log.
 */
using System.Text.RegularExpressions;

namespace Skyvolley.Online.Chat;

internal static partial class ChatUrl
{
    public static string For(string server, string socialId, string token) =>
        $"{server}/ws/es?social_id={Uri.EscapeDataString(socialId)}&token={Uri.EscapeDataString(token)}";

    /// <summary>The only form in which an address may be logged.</summary>
    public static string WithoutToken(string? url) => TokenValue().Replace(url ?? "", "");

    /// <summary>
    /// The lookbehind keeps the parameter's name: ?social_id=7&amp;token=abc&amp;x=1 becomes
    /// ?social_id=7&amp;token=&amp;x=1.
    /// </summary>
    [GeneratedRegex("(?<=[?&]token=)[^&#]*")]
    private static partial Regex TokenValue();
}

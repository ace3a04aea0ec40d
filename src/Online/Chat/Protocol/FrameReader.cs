/*
 * Checks a received frame in stages and gives back its envelope, or null. Read rejects empty
 * frames and catches what Parse throws; Parse decodes the bytes, checks the braces and lets
 * ChatJson build the envelope. A failed check is only logged, through Drop, while an exception
 * also goes to notifyError.
 */
using System.Text;

namespace Skyvolley.Online.Chat;

/// <summary>Turns a frame into an envelope with a type and a channel. Anything else is logged and dropped.</summary>
internal sealed class FrameReader(TaggedLog log, Action<string, string> notifyError)
{
    private const int LoggedBytes = 10;
    private const int LoggedGarbageLength = 50;
    private const int LoggedTextLength = 200;
    private const string Ellipsis = "...";

    public IncomingMessageWrapper? Read(byte[]? frame)
    {
        if (frame is null or [])
            return Drop("Received empty message");

        try
        {
            return Parse(frame);
        }
        catch (JsonException exception)
        {
            log.Error("JSON Deserialization Error - " + exception.Message);
            notifyError("Message Parse Error", exception.Message);
        }
        catch (Exception exception)
        {
            log.Error("Error handling received message - " + exception.Message);
            notifyError("Message Handling Error", exception.Message);
        }

        return null;
    }

    /// <summary>
    /// The ellipsis counts towards the length: with 50, a text of 60 characters becomes its first
    /// 47 and three dots, and one of exactly 50 stays whole.
    /// </summary>
    private static string Shorten(string text, int length) =>
        text.Length > length ? text[..(length - Ellipsis.Length)] + Ellipsis : text;

    private IncomingMessageWrapper? Parse(byte[] frame)
    {
        var firstBytes = BitConverter.ToString(frame, 0, Math.Min(frame.Length, LoggedBytes));
        log.Info("Received message bytes (first 10): " + firstBytes);
        var text = Encoding.UTF8.GetString(frame);
        // Looks at the first and last characters alone: a trailing line break is enough to drop
        // the frame, while bad JSON between braces passes and throws in ReadEnvelope.
        if (!text.StartsWith('{') || !text.EndsWith('}'))
            return Drop("Received non-JSON message: " + Shorten(text, LoggedGarbageLength));

        log.Info("Received: " + Shorten(text, LoggedTextLength));
        return ChatJson.ReadEnvelope(text) switch
        {
            null => Drop("Received message with invalid format"),
            { Type: null or "" } => Drop("Received message with missing type"),
            { Channel: null or "" } => Drop("Received message with missing channel"),
            var envelope => envelope,
        };
    }

    private IncomingMessageWrapper? Drop(string reason)
    {
        log.Error(reason);
        return null;
    }
}

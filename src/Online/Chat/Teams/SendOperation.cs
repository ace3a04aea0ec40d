namespace Skyvolley.Online.Chat;

/// <summary>One of the three things that a player can send, and what is said when that goes wrong.</summary>
internal sealed record SendOperation(
    string MessageType, string NotAcknowledged, string CancelPrefix, string FailurePrefix)
{
    public static readonly SendOperation Text = new(
        "new_message",
        "Failed to receive acknowledgment from server",
        "SendTextMessageAsync canceled: ",
        "Failed to send message. Reason: ");

    public static readonly SendOperation HelpRequest = new(
        "request_help",
        "Failed to receive acknowledgment for help request",
        "RequestHelpAsync canceled: ",
        "Failed to send help request. Reason: ");

    public static readonly SendOperation Help = new(
        "send_help",
        "Failed to receive acknowledgment for help",
        "SendHelpAsync canceled: ",
        "Failed to send help. Reason: ");
}

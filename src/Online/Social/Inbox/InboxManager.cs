namespace Skyvolley.Online.Social;

/// <summary>The player's inbox. Its tasks never fail: a failure is logged and gives a neutral result.</summary>
public static class InboxManager
{
    private static readonly TaggedLog Logger = new("InboxManager");

    /// <summary>The messages in the backend's order; none on a failure.</summary>
    public static Task<List<InboxItem>> GetInbox() =>
        Logger.OrElse("Error getting inbox: ", InboxService.GetInboxAsync, fallback: []);

    /// <summary>True when the backend has marked the message.</summary>
    public static Task<bool> MarkAsRead(int inboxItemId) =>
        Logger.Succeeds("Error marking inbox item as read: ", () => InboxService.MarkAsReadAsync(inboxItemId));
}

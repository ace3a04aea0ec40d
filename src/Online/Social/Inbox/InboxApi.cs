namespace Skyvolley.Online.Social;

/// <summary>Builds the inbox's requests.</summary>
internal sealed class InboxApi
{
    private static readonly TaggedLog Logger = new("InboxApi");

    private readonly InboxOps ops = new();

    public static InboxApi Instance { get; } = new();

    public Task<InboxResponse?> GetInboxAsync() =>
        Logger.Starting("Error getting inbox: ", () => ops.GetInboxAsync(new GetInboxRequest()));

    public Task MarkAsReadAsync(int inboxItemId) => Logger.Starting(
        "Error marking as read: ", () => ops.MarkAsReadAsync(new MarkAsReadRequest { Id = inboxItemId }));
}

namespace Skyvolley.Online.Social;

/// <summary>The inbox, for callers that want its failures: each is an <see cref="InboxOperationException"/>.</summary>
public static class InboxService
{
    private static readonly TaggedLog Logger = new("InboxService");

    public static async Task<List<InboxItem>> GetInboxAsync()
    {
        try
        {
            return (await InboxApi.Instance.GetInboxAsync())?.Items ?? [];
        }
        catch (Exception exception) when (exception is not OffFrameLoopException)
        {
            Logger.Error("Error getting inbox: " + exception.Message);
            throw new InboxOperationException("Failed to retrieve inbox", exception);
        }
    }

    public static async Task MarkAsReadAsync(int inboxItemId)
    {
        try
        {
            await InboxApi.Instance.MarkAsReadAsync(inboxItemId);
        }
        catch (Exception exception) when (exception is not OffFrameLoopException)
        {
            Logger.Error("Error marking inbox item as read: " + exception.Message);
            throw new InboxOperationException("Failed to mark inbox item as read", exception);
        }
    }
}

/// <summary>An inbox operation failed; the inner exception says why.</summary>
public sealed class InboxOperationException : Exception
{
    public InboxOperationException(string message) : base(message) { }

    public InboxOperationException(string message, Exception inner) : base(message, inner) { }
}

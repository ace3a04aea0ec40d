/*
 * Sends a history request over the team's channel, waits for the reply event, and merges the
 * records with the pending join requests fetched alongside. LoadAsync is the entry: it admits one
 * load at a time, puts the result into the shared item list and turns failures into an error
 * event, while cancellation passes to the caller. FetchAsync listens for the reply only while its
 * request runs, and AwaitReplyAsync limits that wait.
 */
namespace Skyvolley.Online.Chat;

/// <summary>Loads a channel's past records, with the pending join requests, into its list.</summary>
internal sealed class ChatHistory(
    TeamChannel channel, ChatItemList items, JoinRequestFeed joinRequests, TeamChatEvents events)
{
    private const float TimeoutSeconds = 10f;

    private bool isLoadingHistory;

    private static TaggedLog Logger => TeamChatManager.Logger;

    public async Task<List<ChatMessage>> LoadAsync(int limit, string? fromMessageId, CancellationToken cancellation)
    {
        // An unusable channel is reported to the player by CheckUsable; a load that overlaps
        // another gets an empty list without an error.
        if (!channel.CheckUsable() || isLoadingHistory)
            return [];

        isLoadingHistory = true;
        try
        {
            var request = new { from_message_id = fromMessageId, limit, request_id = Guid.NewGuid().ToString() };
            var reply = await FetchAsync(request, cancellation);
            // The channel may have been detached during the wait, after its list was cleared;
            // adding now would fill that list again.
            if (channel.IsDetached)
                return [];

            reply.ForEach(item => items.TryAdd(item));
            return reply;
        }
        catch (OperationCanceledException exception)
        {
            Logger.Info("History request canceled: " + exception.Message);
            throw;
        }
        catch (Exception exception)
        {
            events.RaiseError("History Error", "Failed to get message history: " + exception.Message);
            return [];
        }
        finally
        {
            isLoadingHistory = false;
        }
    }

    private static async Task AwaitReplyAsync(Task reply, CancellationToken cancellation)
    {
        using var timeout = new GameTimeout(TimeoutSeconds, cancellation);
        try
        {
            await reply.WaitAsync(timeout.Token);
        }
        catch (OperationCanceledException)
        {
            Logger.Info("History request timed out");
            throw;
        }
    }

    private async Task<List<ChatMessage>> FetchAsync(object request, CancellationToken cancellation)
    {
        List<ChatMessage> reply = [];
        var replied = new TaskCompletionSource();
        // Subscribed before sending, so that a quick reply finds its handler.
        channel.Client.HistoryReceived += HandleHistory;
        try
        {
            var sent = channel.SendAsync("history_requested", request);
            // Started before the send is awaited, so both run side by side. A failed fetch gives
            // an empty list, so the history still loads.
            var pendingRequests = joinRequests.GetJoinRequestsInParallel();
            await sent;
            await AwaitReplyAsync(replied.Task, cancellation);

            // A requester who is already listed keeps that item, so that a screen can tell it by its id.
            var requests = await pendingRequests;
            return [.. reply, .. requests.Select(fetched => items.RequestOf(fetched.RequestingSocialId) ?? fetched)];
        }
        finally
        {
            channel.Client.HistoryReceived -= HandleHistory;
        }

        // The reply is matched by its channel alone.
        void HandleHistory(object? sender, HistoryReceivedEventArgs args)
        {
            if (args.ChannelId != channel.Id)
                return;

            var records = args.History.Messages;
            if (records.Exists(record => record is null))
            {
                // Ends the wait in AwaitReplyAsync with this exception, which LoadAsync reports as
                // a history error.
                replied.TrySetException(new InvalidDataException("The history holds an empty record."));
                return;
            }

            // Join requests are left out because they come from the feed: two texts and one join
            // request record, with three pending requests, give 2 + 3 = 5 items.
            reply.AddRange(records
                .Where(record => record.Kind != RecordKind.JoinRequest)
                .Select(items.ConvertPayloadToChatMessage)
                .OfType<ChatMessage>());
            replied.TrySetResult();
        }
    }
}

/*
 * Turns the client's acknowledgement event into a task for one message. MessageSender creates it
 * before sending, awaits WaitAsync after, and disposes of it whatever the outcome. The handler
 * completes the shared task once both the channel and the envelope id match.
 */
namespace Skyvolley.Online.Chat;

/// <summary>Listens for the acknowledgement of one message, from before it is sent until this is disposed of.</summary>
internal sealed class ExpectedAck : IDisposable
{
    private readonly TaskCompletionSource<AckPayloadWrapper> arrival = new();
    private readonly ChatClient client;
    private readonly string channelId;
    private readonly string id;
    private readonly TaggedLog log;

    public ExpectedAck(ChatClient client, string channelId, string id, TaggedLog log)
    {
        (this.client, this.channelId, this.id, this.log) = (client, channelId, id, log);
        // Subscribing before the send keeps an answer that arrives ahead of WaitAsync: the task is
        // then already complete.
        client.MessageAcknowledged += HandleAck;
    }

    /// <summary>
    /// Running out of time becomes a TimeoutException, while the caller's own cancellation passes
    /// through as an OperationCanceledException.
    /// </summary>
    public async Task<AckPayloadWrapper> WaitAsync(float seconds, CancellationToken cancellation)
    {
        using var timeout = new GameTimeout(seconds, cancellation);
        try
        {
            var ack = await arrival.Task.WaitAsync(timeout.Token);
            log.Info("Successfully received ack for message ID: " + id);
            return ack;
        }
        catch (OperationCanceledException) when (!cancellation.IsCancellationRequested)
        {
            log.Error("Acknowledgment timed out for message ID: " + id);
            throw new TimeoutException("Server acknowledgment timed out");
        }
    }

    public void Dispose() => client.MessageAcknowledged -= HandleAck;

    private void HandleAck(object? sender, MessageAcknowledgedEventArgs args) =>
        log.Guard("Error in ack handler: ", () => Match(args));

    /// <summary>
    /// Each listener sees the acknowledgements of other messages too and skips them. TrySetResult
    /// ignores a repeated one.
    /// </summary>
    private void Match(MessageAcknowledgedEventArgs args)
    {
        var sourceId = args.AckInfo.SourceEventId;
        log.Info($"Received ack for channel {args.ChannelId}, client message ID: {sourceId}, message ID: {id}");
        if (args.ChannelId == channelId && sourceId == id)
            arrival.TrySetResult(args.AckInfo);
    }
}

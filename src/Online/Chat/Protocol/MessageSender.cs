namespace Skyvolley.Online.Chat;

/// <summary>
/// The sending half of <see cref="ChatClient"/>: envelopes, acknowledgements, and the queue of unsent messages.
/// </summary>
internal sealed class MessageSender(ChatClient client, IWebSocketClient socket, TaggedLog log)
{
    private const float AckTimeoutSeconds = 10f;
    private const float DrainPauseSeconds = 0.05f;
    private const int LargeQueue = 50;
    private const string QueuedNotice = "Not connected to the server. Message queued for delivery after reconnection.";

    private readonly Queue<OutgoingMessage> pendingMessages = new();
    private bool processingPendingMessages;
    private int timesOpened;

    public async Task<AckPayloadWrapper?> SendAsync(
        OutgoingMessage message, bool waitForAck, CancellationToken cancellation)
    {
        if (socket.State != WebSocketState.Open)
        {
            QueueUntilOpen(message);
            return null;
        }

        // One that fails is reported and dropped: queueing it too would deliver it again if the player retried.
        return await TransmitAsync(message, waitForAck, cancellation, isQueued: false);
    }

    /// <summary>To be called whenever the socket opens.</summary>
    public void ProcessPendingMessages()
    {
        timesOpened++;
        if (!processingPendingMessages)
            ProcessPendingMessagesAsync().Forget();
    }

    public void ClearPendingMessages() => pendingMessages.Clear();

    /// <summary>
    /// A socket that is aborted in mid-send also throws a cancellation, so the caller's token has to tell.
    /// </summary>
    private static bool IsLostInTransit(Exception exception, CancellationToken cancellation) => exception switch
    {
        JsonException or TimeoutException => false,
        OperationCanceledException => !cancellation.IsCancellationRequested,
        _ => true,
    };

    private void QueueUntilOpen(OutgoingMessage message)
    {
        pendingMessages.Enqueue(message);
        log.Info($"WebSocket not open, message queued: {message.Type} to {message.Channel}");
        if (pendingMessages.Count > LargeQueue)
            log.Info($"Pending messages queue is large: {pendingMessages.Count} messages");
        if (socket.State == WebSocketState.Closed)
            client.NotifyError("Send Error", QueuedNotice);
    }

    private async Task ProcessPendingMessagesAsync()
    {
        processingPendingMessages = true;
        await log.Succeeds("Error processing pending messages: ", DrainAsync);
        processingPendingMessages = false;
    }

    /// <summary>
    /// A message leaves the head of the queue only once it is sent, so a lost connection keeps the order.
    /// </summary>
    private async Task DrainAsync()
    {
        while (socket.State == WebSocketState.Open && pendingMessages.TryPeek(out var message))
        {
            var connection = timesOpened;
            log.Info($"Sending queued message: {message.Type} to {message.Channel}");
            if (await TryTransmitQueuedAsync(message))
                pendingMessages.TryDequeue(out _);
            else if (connection == timesOpened)
                break;

            await Loop.Delay(DrainPauseSeconds);
        }
    }

    /// <summary>False when it is worth trying again on another connection.</summary>
    private async Task<bool> TryTransmitQueuedAsync(OutgoingMessage message)
    {
        try
        {
            await TransmitAsync(message, waitForAck: false, CancellationToken.None, isQueued: true);
            return true;
        }
        catch (Exception exception)
        {
            log.Error("Error sending queued message: " + exception.Message);
            return !IsLostInTransit(exception, CancellationToken.None);
        }
    }

    /// <param name="isQueued">
    /// The player was told that it would be delivered later, so a connection lost under it is no error of theirs.
    /// </param>
    private async Task<AckPayloadWrapper?> TransmitAsync(
        OutgoingMessage message, bool waitForAck, CancellationToken cancellation, bool isQueued)
    {
        var id = Guid.NewGuid().ToString();
        try
        {
            var envelope = ChatJson.WriteEnvelope(id, message);
            log.Info($"Sending {message.Type} to {message.Channel} with ID: {id}");
            using var ack = waitForAck ? new ExpectedAck(client, message.Channel, id, log) : null;
            await socket.SendTextAsync(envelope);
            return ack is null ? null : await ack.WaitAsync(AckTimeoutSeconds, cancellation);
        }
        catch (JsonException exception)
        {
            log.Error("JSON Serialization Error - " + exception.Message);
            client.NotifyError("Serialization Error", exception.Message);
            throw;
        }
        catch (TimeoutException)
        {
            log.Error("Timeout waiting for acknowledgment for message ID: " + id);
            throw;
        }
        catch (Exception exception)
        {
            log.Error("Failed to send message - " + exception.Message);
            if (!isQueued)
                client.NotifyError("Send Error", exception.Message);
            throw;
        }
    }
}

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

    /// <summary>The server acknowledges these alone; any other would wait for it in vain.</summary>
    private static readonly HashSet<string> AcknowledgedTypes = ["new_message", "request_help", "send_help"];

    private readonly Queue<OutgoingMessage> pendingMessages = new();
    private bool processingPendingMessages;
    private int timesOpened;
    private CancellationTokenSource connection = new();

    private enum Delivery
    {
        Done,
        Unconfirmed,
        Lost,
    }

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
        connection = new CancellationTokenSource();
        if (!processingPendingMessages)
            ProcessPendingMessagesAsync().Forget();
    }

    /// <summary>
    /// To be called whenever the connection is lost: a queued message stops waiting for its acknowledgement.
    /// </summary>
    public void HandleConnectionLost() => connection.Cancel();

    public void ClearPendingMessages() => pendingMessages.Clear();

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
    /// A message leaves the head of the queue only once the server has it, so a lost connection keeps the order. One
    /// that the server acknowledges waits for that: a connection can take a message and end before it is read.
    /// </summary>
    private async Task DrainAsync()
    {
        while (socket.State == WebSocketState.Open && pendingMessages.TryPeek(out var message))
        {
            var opened = timesOpened;
            log.Info($"Sending queued message: {message.Type} to {message.Channel}");
            switch (await TryTransmitQueuedAsync(message, connection.Token))
            {
                case Delivery.Done:
                    pendingMessages.TryDequeue(out _);
                    break;
                case Delivery.Lost when opened == timesOpened:
                    return;
            }

            await Loop.Delay(DrainPauseSeconds);
        }
    }

    private async Task<Delivery> TryTransmitQueuedAsync(OutgoingMessage message, CancellationToken lost)
    {
        try
        {
            await TransmitAsync(message, AcknowledgedTypes.Contains(message.Type), lost, isQueued: true);
            return Delivery.Done;
        }
        catch (JsonException exception)
        {
            log.Error("Error sending queued message: " + exception.Message);
            return Delivery.Done;
        }
        catch (TimeoutException exception)
        {
            // The server may have it after all; the same id again lets it tell.
            log.Error("Error sending queued message: " + exception.Message);
            return Delivery.Unconfirmed;
        }
        catch (Exception exception)
        {
            log.Error("Error sending queued message: " + exception.Message);
            return Delivery.Lost;
        }
    }

    /// <param name="isQueued">
    /// The player was told that it would be delivered later, so a connection lost under it is no error of theirs.
    /// </param>
    private async Task<AckPayloadWrapper?> TransmitAsync(
        OutgoingMessage message, bool waitForAck, CancellationToken cancellation, bool isQueued)
    {
        var id = message.Id;
        try
        {
            var envelope = ChatJson.WriteEnvelope(message);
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

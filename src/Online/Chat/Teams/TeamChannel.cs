/*
 * Tracks whether a team's channel is joined on the current chat connection, and sends "connect"
 * again when a connection opens. InitializeChannelAsync runs one join at a time through JoinAsync,
 * while the connection handlers may fire in the middle of it. They leave their news in two flags,
 * which tell the join not to trust its result or to try once more. Lose is the common path to the
 * unjoined state. The constructor subscribes to the client and to HeronChat, and Detach ends that.
 */
namespace Skyvolley.Online.Chat;

/// <summary>
/// A team's channel on the chat connection: it joins whenever a connection opens, and reports how that stands.
/// </summary>
internal sealed class TeamChannel
{
    private readonly TeamChatEvents events;
    private bool isJoining;
    /// <summary>
    /// Set by Lose, so that a join still waiting for its send does not mark the channel as joined
    /// afterwards.
    /// </summary>
    private bool wasLostWhileJoining;
    /// <summary>
    /// Set when a connection opens while the channel is not joined, so that a running join makes
    /// another attempt.
    /// </summary>
    private bool wasReopenedWhileJoining;

    public TeamChannel(string teamId, ChatClient client, TeamChatEvents events)
    {
        (TeamId, Client, this.events) = (teamId, client, events);
        Id = "team_" + teamId;
        Logger = new TaggedLog(Id);
        client.ConnectionStatusChanged += HandleConnectionStatusChanged;
        client.ErrorOccurred += HandleChatClientError;
        client.RequestDenied += HandleRequestDenied;
        HeronChat.OnConnectionStatusChanged += HandleHeronChatConnectionStatus;
    }

    public string TeamId { get; }

    public string Id { get; }

    public ChatClient Client { get; }

    public TaggedLog Logger { get; }

    /// <summary>Its "connect" has been sent on the current connection. The server does not acknowledge that.</summary>
    public bool IsJoined { get; private set; }

    public bool IsDetached { get; private set; }

    /// <summary>Reports an error to the player when the channel cannot be used.</summary>
    public bool CheckUsable()
    {
        // Both are needed: an open connection may not have carried this channel's "connect" yet.
        if (IsJoined && HeronChat.IsOpen)
            return true;

        events.RaiseError("Connection Error", "Not connected to chat");
        return false;
    }

    public Task<AckPayloadWrapper?> SendAsync(
        string messageType, object payload, bool waitForAck = false, CancellationToken cancellation = default) =>
        Client.SendMessageAsync(Id, messageType, payload, waitForAck, cancellation);

    /// <summary>Joins, and reports its own failures.</summary>
    public async Task InitializeChannelAsync()
    {
        // A second caller returns at once without waiting for the running join, so its completed
        // task does not mean that the channel is joined.
        if (isJoining)
        {
            Logger.Info($"Channel initialization for {Id} already in progress.");
            return;
        }

        if (IsJoined && HeronChat.IsOpen)
        {
            Logger.Info($"Channel {Id} already initialized and HeronChat is open.");
            events.RaiseAvailable(true);
            return;
        }

        isJoining = true;
        // If the connection drops and reopens during the send, Lose sets the first flag and the
        // reopening sets the second. JoinAsync then returns unjoined and the loop runs again.
        // After a drop without a reopening it ends, and the next opening starts a new join.
        do
        {
            (wasLostWhileJoining, wasReopenedWhileJoining) = (false, false);
            await JoinAsync();
        }
        while (wasReopenedWhileJoining && !IsJoined && !IsDetached);
        isJoining = false;
    }

    /// <summary>
    /// Unsubscribing comes first, so no later connection can start a join. IsDetached stops the
    /// retry loop, and Lose keeps a send still under way from marking the channel as joined.
    /// </summary>
    public void Detach()
    {
        Client.ConnectionStatusChanged -= HandleConnectionStatusChanged;
        Client.ErrorOccurred -= HandleChatClientError;
        Client.RequestDenied -= HandleRequestDenied;
        HeronChat.OnConnectionStatusChanged -= HandleHeronChatConnectionStatus;
        IsDetached = true;
        Lose();
    }

    private async Task JoinAsync()
    {
        if (!HeronChat.IsOpen)
        {
            Lose();
            events.RaiseError("Connection Error", "Chat service not connected for channel initialization.");
            Logger.Info($"Cannot initialize channel {Id}, HeronChat is not open. State: {HeronChat.ConnectionState}");
            return;
        }

        try
        {
            Logger.Info($"Attempting to send 'connect' for channel: {Id}.");
            await SendAsync("connect", new { });
            // The "connect" belonged to a connection that has since gone, so it does not count.
            if (wasLostWhileJoining)
                return;

            IsJoined = true;
            events.RaiseAvailable(true);
            Logger.Info($"Channel 'connect' sent successfully for {Id}. Marked as initialized.");
        }
        catch (Exception exception)
        {
            // The failure ends here as an error event, so callers must look at IsJoined to learn
            // the outcome.
            Lose();
            events.RaiseError(
                "Initialization Error", $"Failed to connect to chat channel {Id}. Reason: {exception.Message}");
            Logger.Error($"Failed to send 'connect' for channel {Id}: {exception.Message}");
        }
    }

    /// <summary>
    /// Reports unavailability even if the channel was not joined before.
    /// </summary>
    private void Lose()
    {
        (IsJoined, wasLostWhileJoining) = (false, true);
        events.RaiseAvailable(false);
    }

    private void HandleHeronChatConnectionStatus(bool isConnected)
    {
        var subject = $"TeamChatManager (channel: {Id})";
        if (!isConnected)
        {
            // Read before Lose, which clears IsJoined.
            var change = IsJoined ? "marked as not initialized" : "was already not initialized";
            Lose();
            Logger.Info($"HeronChat disconnected. {subject} {change}.");
        }
        else if (IsJoined)
        {
            events.RaiseAvailable(true);
            Logger.Info($"HeronChat connected. {subject} was already initialized.");
        }
        else
        {
            Logger.Info($"HeronChat connected. {subject} is not initialized. Attempting to initialize channel.");
            // Must precede the call below, which returns at once if a join is running; the flag is
            // then what causes the retry. If none is running, the call clears it and joins itself.
            wasReopenedWhileJoining = true;
            InitializeChannelAsync().Forget();
        }
    }

    private void HandleConnectionStatusChanged(object? sender, ConnectionStatusEventArgs args)
    {
        // An open connection alone does not make the channel usable, so IsJoined is reported;
        // joining is left to the HeronChat handler.
        if (args.IsConnected)
            events.RaiseAvailable(IsJoined);
        else
            Lose();
    }

    /// <summary>
    /// Not filtered by channel, unlike denied requests: the client's errors are passed on whichever
    /// channel they concern.
    /// </summary>
    private void HandleChatClientError(object? sender, ErrorEventArgs args) =>
        events.RaiseError(args.Title, args.Message);

    private void HandleRequestDenied(object? sender, RequestDeniedEventArgs args)
    {
        if (args.ChannelId == Id)
            events.RaiseError("Request Denied", args.DenialInfo.Reason);
    }
}

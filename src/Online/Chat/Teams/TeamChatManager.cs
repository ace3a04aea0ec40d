namespace Skyvolley.Online.Chat;

/// <summary>
/// One team's chat, for a screen to hold. It joins the team's channel again after every reconnection. The screen learns
/// of items from <see cref="GetHistoryAsync"/> and the events, and of whatever goes wrong from
/// <see cref="TeamChatEvents.OnError"/>: the tasks fail only by being cancelled.
/// </summary>
public sealed class TeamChatManager : TeamChatEvents
{
    internal static readonly TaggedLog Logger = new("TeamChatManager");

    private static readonly AppLocal<CurrentTeamChat> Current = new(() => new CurrentTeamChat());

    private readonly LiveRecords liveRecords;
    private readonly ChatHistory history;

    internal TeamChatManager(string teamId)
    {
        Logger.Info("Initializing team chat for team " + teamId);
        var client = HeronChat.Client ?? throw new InvalidOperationException("The chat client has not been created.");
        var socialId = Social.Social.Instance.GetPlayer().socialId ?? "";

        Channel = new TeamChannel(teamId, client, this);
        Items = new ChatItemList(Channel.Logger);
        var joinRequests = new JoinRequestFeed(Channel, socialId, Items, this);
        liveRecords = new LiveRecords(Channel, socialId, Items, joinRequests, this);
        history = new ChatHistory(Channel, Items, joinRequests, this);
    }

    internal TeamChannel Channel { get; }

    internal ChatItemList Items { get; }

    /// <summary>
    /// Connects if need be, and gives the chat of the player's team: the same object for as long as the team is the
    /// same. Without a connection it comes back not joined, and joins when one opens. A chat that another team's
    /// replaces goes silent for good.
    /// </summary>
    /// <returns>Null when the player is in no team, or their team could not be fetched.</returns>
    /// <exception cref="InvalidOperationException">Called off the frame loop.</exception>
    public static Task<TeamChatManager?> GetCurrentTeamChatAsync()
    {
        FrameLoop.Require();
        return Current.Value.FindAsync();
    }

    /// <summary>Loads the channel's last records, and for a leader or co-leader the pending join requests.</summary>
    /// <returns>
    /// The records in the server's order, then the requests; nothing while another load is under way.
    /// </returns>
    /// <exception cref="OperationCanceledException">Cancelled, or not answered within 10 s of game time.</exception>
    public Task<List<ChatMessage>> GetHistoryAsync(
        int limit = 100, string? fromMessageId = "", CancellationToken cancellationToken = default)
    {
        FrameLoop.Require();
        return history.LoadAsync(limit, fromMessageId, cancellationToken);
    }

    /// <summary>Writes to the team. The item arrives like anyone else's, through the events.</summary>
    public Task SendTextMessageAsync(string? text, CancellationToken cancellationToken = default) =>
        string.IsNullOrWhiteSpace(text)
            ? Reject("Message cannot be empty")
            : SendAsync(SendOperation.Text, new { body = text }, cancellationToken);

    /// <summary>Asks the team for a positive amount of help.</summary>
    public Task RequestHelpAsync(int requested, CancellationToken cancellationToken = default) =>
        requested <= 0
            ? Reject("Help request amount must be positive")
            : SendAsync(SendOperation.HelpRequest, new { requested }, cancellationToken);

    /// <summary>
    /// Helps the <see cref="HelpMessage"/> with that id, and marks it once the server has acknowledged.
    /// </summary>
    public Task SendHelpAsync(string? targetMessageId, CancellationToken cancellationToken = default)
    {
        return string.IsNullOrEmpty(targetMessageId)
            ? Reject("Target message ID is required")
            : SendAsync(SendOperation.Help, new { target_message_id = targetMessageId }, cancellationToken, Helped);

        void Helped()
        {
            if (Items.MarkHelped(targetMessageId) is { } item)
                RaiseUpdate(item);
        }
    }

    /// <summary>Stops listening and forgets everything: the player is in another team now.</summary>
    internal void Detach()
    {
        liveRecords.Detach();
        Items.Clear();
        Channel.Detach();
    }

    private Task Reject(string reason)
    {
        RaiseError("Input Error", reason);
        return Task.CompletedTask;
    }

    private async Task SendAsync(
        SendOperation operation, object payload, CancellationToken cancellation, Action? onAcknowledged = null)
    {
        FrameLoop.Require();
        if (!Channel.CheckUsable())
            return;

        try
        {
            if (await Channel.SendAsync(operation.MessageType, payload, waitForAck: true, cancellation) is null)
                RaiseError("Send Error", operation.NotAcknowledged);
            else
                onAcknowledged?.Invoke();
        }
        catch (OperationCanceledException exception) when (cancellation.IsCancellationRequested)
        {
            Logger.Info(operation.CancelPrefix + exception.Message);
            throw;
        }
        catch (Exception exception)
        {
            RaiseError("Send Error", operation.FailurePrefix + exception.Message);
        }
    }
}

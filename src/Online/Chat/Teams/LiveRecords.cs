/*
 * Listens to the chat client's created, updated and deleted events and turns those of this channel
 * into changes to the item list, followed by events for the screen. The handlers pass through
 * Handle, which drops other channels' records and logs a failure instead of letting it reach the
 * client. Some created records are signals and are not listed themselves: a kick or an acceptance
 * goes to the team service, and a join request starts a refresh of the feed. Listening starts in
 * the constructor and lasts until Detach.
 */
using Skyvolley.Online.Social;

namespace Skyvolley.Online.Chat;

/// <summary>Applies the records that the server creates, updates and deletes on a channel.</summary>
internal sealed class LiveRecords
{
    private readonly TeamChannel channel;
    private readonly string socialId;
    private readonly ChatItemList items;
    private readonly JoinRequestFeed joinRequests;
    private readonly TeamChatEvents events;

    public LiveRecords(
        TeamChannel channel, string socialId, ChatItemList items, JoinRequestFeed joinRequests, TeamChatEvents events)
    {
        (this.channel, this.socialId, this.items) = (channel, socialId, items);
        (this.joinRequests, this.events) = (joinRequests, events);
        channel.Client.MessageCreated += HandleMessageCreated;
        channel.Client.MessageUpdated += HandleMessageUpdated;
        channel.Client.MessageDeleted += HandleMessageDeleted;
    }

    /// <summary>
    /// Must mirror the constructor's subscriptions, or a replaced manager would go on changing its
    /// list and raising events.
    /// </summary>
    public void Detach()
    {
        channel.Client.MessageCreated -= HandleMessageCreated;
        channel.Client.MessageUpdated -= HandleMessageUpdated;
        channel.Client.MessageDeleted -= HandleMessageDeleted;
    }

    private void HandleMessageCreated(object? sender, MessageCreatedEventArgs args) =>
        Handle(args.ChannelId, "Error handling message created: ", () => Create(args.Message));

    private void HandleMessageUpdated(object? sender, MessageUpdatedEventArgs args) =>
        Handle(args.ChannelId, "Error handling message updated: ", () => Update(args.Message));

    private void HandleMessageDeleted(object? sender, MessageDeletedEventArgs args) =>
        Handle(args.ChannelId, "Error handling message deleted: ", () => Delete(args.DeletionInfo.Id));

    private void Handle(string channelId, string errorText, Action apply)
    {
        if (channelId == channel.Id)
            channel.Logger.Guard(errorText, apply);
    }

    private void Create(MessageContentPayload record)
    {
        switch (record.Kind)
        {
            case RecordKind.Kick:
                Kick(record.SpecificPayload?.Kick?.TargetSocialId);
                break;
            case RecordKind.JoinRequest:
                // The record only says that something changed; the items come from the backend.
                // The refresh is not awaited, because this handler is synchronous, and it logs its
                // own fetch failures.
                joinRequests.RefreshJoinRequestsAsync().Forget();
                break;
            case RecordKind.JoinAccept:
                Accept(record.SpecificPayload?.JoinAccept?.TargetSocialId);
                break;
            default:
                Add(record);
                break;
        }
    }

    /// <summary>Every member hears of every kick. One that names nobody is taken as the player's own.</summary>
    private void Kick(string? targetSocialId)
    {
        if (!IsAboutMe(targetSocialId))
            return;

        events.RaiseKicked();
        TeamService.TriggerTeamLeft();
    }

    /// <summary>Every member hears of every acceptance; only the player's own means that they have joined.</summary>
    private void Accept(string? targetSocialId)
    {
        if (IsAboutMe(targetSocialId))
            TeamService.TriggerTeamJoined();
    }

    /// <summary>
    /// With "a7" as the player's id, "b2" is false, while "a7", null and "" are true. A record
    /// without its specific payload therefore counts as the player's own.
    /// </summary>
    private bool IsAboutMe(string? targetSocialId) =>
        string.IsNullOrEmpty(targetSocialId) || targetSocialId == socialId;

    private void Add(MessageContentPayload record)
    {
        // A record that gives no item, or whose item the list refuses, ends here, so it is not
        // announced as new.
        if (items.ConvertPayloadToChatMessage(record) is not { } item || !items.TryAdd(item))
            return;

        events.RaiseNew(item);
        // A rejection changes which requests are pending, so the listed ones are fetched again.
        if (item is JoinRejectMessage)
            joinRequests.RefreshJoinRequestsAsync().Forget();
    }

    private void Update(MessageContentPayload record)
    {
        channel.Logger.Info("Message updated: " + record.Id);
        if (items.ConvertPayloadToChatMessage(record) is not { } item)
            return;

        // An item that was not listed is added here, yet is still announced as an update.
        items.AddOrReplace(item);
        events.RaiseUpdate(item);
    }

    private void Delete(string? id)
    {
        channel.Logger.Info("Message deleted: " + id);
        // An id that is not in the list raises no event.
        if (items.Remove(id) is { } item)
            events.RaiseDelete(item);
    }
}

/*
 * Turns two sources into chat items. A server record goes through FromRecord, where FromContent
 * picks the item's class by the record's kind, and the id, times and sender are then filled in
 * from the record itself. A join request from the backend comes without a record, so
 * FromJoinRequest makes up its id and times. No state is kept between calls; ordering and
 * duplicates are left to ChatItemList.
 */
using Skyvolley.Online.Social;

namespace Skyvolley.Online.Chat;

/// <summary>Makes items from the chat server's records and from the backend's join requests.</summary>
internal static class ChatItems
{
    /// <summary>Null for a record of an unknown kind, or one without the content of its kind.</summary>
    public static ChatMessage? FromRecord(MessageContentPayload record)
    {
        if (record.SpecificPayload is not { } content || FromContent(record.Kind, content) is not { } item)
            return null;

        (item.ID, item.CreatedAt, item.UpdatedAt) = (record.Id, record.CreatedAt, record.UpdatedAt);
        item.Sender = new TeamMember
        {
            id = record.SenderId,
            name = DisplayName(record),
            profilePicture = record.SenderProfilePicture,
        };
        return item;
    }

    public static JoinRequestMessage FromJoinRequest(TeamMember request)
    {
        // One clock reading serves the id and both times: requester 42 at tick 900 gets
        // join_request_42_900.
        var now = Time.UtcNow.Ticks;
        return new JoinRequestMessage
        {
            ID = $"join_request_{request.id}_{now}",
            Sender = new TeamMember { id = request.id, name = request.name },
            CreatedAt = now,
            UpdatedAt = now,
            RequestingSocialId = request.id,
            RequestingPlayerName = request.name,
            RequestingProfilePicture = request.profilePicture,
        };
    }

    /// <summary>
    /// A kind reads only its own content field. If that field is null the case fails and the result
    /// is null, even when another field is filled. Missing lists become empty ones.
    /// </summary>
    private static ChatMessage? FromContent(string? kind, MessagePayload content) => kind switch
    {
        RecordKind.Text when content.TextMessage is { } text => new TextMessage { Text = text },
        RecordKind.HelpRequest when content.HelpRequest is { } help =>
            new HelpMessage(help.Requested) { Received = help.Received, Senders = help.Senders ?? [] },
        RecordKind.Reward when content.Reward is { } reward => new RewardMessage
        {
            RewardId = reward.RewardId,
            MaxReceiver = reward.MaxReceiver,
            Receivers = reward.Receivers ?? [],
        },
        RecordKind.JoinRequest when content.JoinRequest is { } request => new JoinRequestMessage
        {
            RequestingSocialId = request.SocialId,
            RequestingPlayerName = request.PlayerName,
            RequestingProfilePicture = request.ProfilePicture,
        },
        RecordKind.JoinAccept when content.JoinAccept is { } action => FromAction<JoinAcceptMessage>(action),
        RecordKind.JoinReject when content.JoinReject is { } action => FromAction<JoinRejectMessage>(action),
        RecordKind.Kick when content.Kick is { } action => FromAction<KickMessage>(action),
        _ => null,
    };

    /// <summary>
    /// The constructor of T sets the item's Type, so the three member actions can share this
    /// copying.
    /// </summary>
    private static T FromAction<T>(MemberActionData action)
        where T : MemberActionMessage, new() => new()
        {
            SocialId = action.SocialId,
            PlayerName = action.PlayerName,
            ProfilePicture = action.ProfilePicture,
            TargetSocialId = action.TargetSocialId,
            TargetPlayerName = action.TargetPlayerName,
            TargetProfilePicture = action.TargetProfilePicture,
        };

    /// <summary>
    /// The order matters: the two admin ids are shown as they are, even if the record carries a
    /// name. For other senders a null or empty name gives "Unknown", while one of only spaces is
    /// kept.
    /// </summary>
    private static string DisplayName(MessageContentPayload record) => record switch
    {
        { SenderId: "dashboard-admin" or "system-admin" } => record.SenderId,
        { SenderName: null or "" } => "Unknown",
        _ => record.SenderName,
    };
}

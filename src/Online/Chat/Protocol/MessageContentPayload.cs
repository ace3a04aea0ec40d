/*
 * Gives the JSON of a channel's records its shape. A MessageContentPayload names its kind in
 * PayloadType and holds the content in SpecificPayload, under the member for that kind. Under
 * ChatJson's settings unknown fields are skipped, and absent or null ones keep their defaults, so
 * readers must allow for null objects and for zeros that were not sent.
 */
namespace Skyvolley.Online.Chat;

/// <summary>One record of a channel, as the server keeps it. Its times are in the server's unit.</summary>
public sealed class MessageContentPayload
{
    [JsonProperty("id")] public string? Id;
    [JsonProperty("sender")] public string? SenderId;
    [JsonProperty("sender_name")] public string? SenderName;
    [JsonProperty("sender_profile_picture")] public string? SenderProfilePicture;
    [JsonProperty("payload_type")] public string? PayloadType;
    [JsonProperty("payload")] public MessagePayload? SpecificPayload;
    [JsonProperty("created_at")] public long CreatedAt;
    [JsonProperty("updated_at")] public long UpdatedAt;
    [JsonProperty("version")] public long Version;
    /// <summary>
    /// Nullable, unlike the other times, so a record without a deletion time gives null and not 0.
    /// </summary>
    [JsonProperty("deleted_at")] public long? DeletedAt;

    /// <summary>To be compared with the names in <see cref="RecordKind"/>.</summary>
    internal string? Kind => PayloadType?.ToLowerInvariant();
}

/// <summary>
/// The names must be in lower case, because Kind lowers what the server sent: "Join_Request"
/// becomes "join_request" and matches, but a constant with a capital would match nothing.
/// </summary>
internal static class RecordKind
{
    public const string Text = "text";
    public const string HelpRequest = "help_request";
    public const string Reward = "reward";
    public const string JoinRequest = "join_request";
    public const string JoinAccept = "join_accept";
    public const string JoinReject = "join_reject";
    public const string Kick = "kick";
}

/// <summary>A record's content. Only the member of the record's kind is expected.</summary>
public sealed class MessagePayload
{
    [JsonProperty("text_message")] public string? TextMessage;
    [JsonProperty("help_request")] public HelpRequestData? HelpRequest;
    [JsonProperty("reward")] public RewardData? Reward;
    [JsonProperty("join_request")] public JoinRequestData? JoinRequest;
    [JsonProperty("join_accept")] public JoinAcceptData? JoinAccept;
    [JsonProperty("join_reject")] public JoinRejectData? JoinReject;
    [JsonProperty("kick")] public KickData? Kick;
}

public sealed class HelpRequestData
{
    [JsonProperty("requested")] public int Requested;
    [JsonProperty("received")] public int Received;
    /// <summary>
    /// Null when the field is absent, empty when the server sends an empty list. The two counts
    /// above cannot show that difference: absent and 0 both read as 0.
    /// </summary>
    [JsonProperty("senders")] public List<string>? Senders;
}

public sealed class RewardData
{
    [JsonProperty("reward_id")] public string? RewardId;
    [JsonProperty("max_receiver")] public int MaxReceiver;
    [JsonProperty("receivers")] public List<string>? Receivers;
}

public sealed class JoinRequestData
{
    [JsonProperty("social_id")] public string? SocialId;
    [JsonProperty("player_name")] public string? PlayerName;
    [JsonProperty("profile_picture")] public string? ProfilePicture;
}

/// <summary>The player who acted, and the one acted upon.</summary>
public abstract class MemberActionData
{
    [JsonProperty("social_id")] public string? SocialId;
    [JsonProperty("player_name")] public string? PlayerName;
    [JsonProperty("profile_picture")] public string? ProfilePicture;
    [JsonProperty("target_social_id")] public string? TargetSocialId;
    [JsonProperty("target_player_name")] public string? TargetPlayerName;
    [JsonProperty("target_profile_picture")] public string? TargetProfilePicture;
}

/// <summary>
/// Adds nothing to its base; having its own type keeps an acceptance from being passed where a
/// rejection or a kick is expected.
/// </summary>
public sealed class JoinAcceptData : MemberActionData;

public sealed class JoinRejectData : MemberActionData;

public sealed class KickData : MemberActionData;

namespace Skyvolley.Online.Social;

/// <summary>One message of the inbox. Its content and its time are passed on as the backend wrote them.</summary>
public sealed class InboxItem
{
    [JsonProperty("id")] public int Id;
    [JsonProperty("owner_social_id")] public string? OwnerSocialId;
    [JsonProperty("sender_social_id")] public string? SenderSocialId;
    [JsonProperty("sender_player_info")] public PlayerInfo? SenderPlayerInfo;
    [JsonProperty("metadata")] public string? Metadata;
    [JsonProperty("created_at")] public string? CreatedAt;
}

internal sealed class InboxResponse
{
    [JsonProperty("items"), JsonConverter(typeof(NeverNullList<InboxItem>))] public List<InboxItem> Items = [];
}

internal sealed class GetInboxRequest : SocialBaseData;

internal sealed class MarkAsReadRequest : SocialBaseData
{
    [JsonProperty("id")] public required int Id;
}

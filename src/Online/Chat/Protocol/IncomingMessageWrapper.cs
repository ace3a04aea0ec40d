using Newtonsoft.Json.Linq;

namespace Skyvolley.Online.Chat;

/// <summary>The envelope of a received frame. Its payload is read once the type is known.</summary>
internal sealed class IncomingMessageWrapper
{
    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("type")] public string? Type { get; set; }
    [JsonProperty("channel")] public string? Channel { get; set; }
    [JsonProperty("payload")] public JObject? Payload { get; set; }
}

/// <summary>The server's answer to a message.</summary>
public sealed class AckPayloadWrapper
{
    [JsonProperty("payload_type")] public string? PayloadType;
    [JsonProperty("payload")] public JObject? Payload;

    /// <summary>The envelope id of the message that it answers.</summary>
    [JsonProperty("source_event_id")] public string? SourceEventId;
}

/// <summary>The server's refusal of a message.</summary>
public sealed class DeniedPayload
{
    [JsonProperty("reason")] public string? Reason;
    [JsonProperty("source_event_id")] public string? SourceEventId;
}

/// <summary>Names a record that has been deleted.</summary>
public sealed class DeletedMessagePayload
{
    [JsonProperty("id")] public string? Id;
}

/// <summary>A page of a channel's records, in the server's order.</summary>
public sealed class HistoryDeliveredPayload
{
    [JsonProperty("messages")] public List<MessageContentPayload> Messages = [];
    [JsonProperty("has_more")] public bool HasMore;
}

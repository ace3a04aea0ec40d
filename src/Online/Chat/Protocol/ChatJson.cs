using Newtonsoft.Json.Linq;

namespace Skyvolley.Online.Chat;

/// <summary>How every frame is written and read.</summary>
internal static class ChatJson
{
    private static readonly JsonSerializerSettings WireFormat = new()
    {
        NullValueHandling = NullValueHandling.Ignore,
        MissingMemberHandling = MissingMemberHandling.Ignore,
        TypeNameHandling = TypeNameHandling.None,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,

        // No record has a date, and a player's text that looks like one must arrive as it was typed.
        DateParseHandling = DateParseHandling.None,
    };

    public static string WriteEnvelope(OutgoingMessage message) => JsonConvert.SerializeObject(
        new { id = message.Id, type = message.Type, channel = message.Channel, payload = message.Payload }, WireFormat);

    public static IncomingMessageWrapper? ReadEnvelope(string text) =>
        JsonConvert.DeserializeObject<IncomingMessageWrapper>(text, WireFormat);

    public static T? Read<T>(JObject? payload)
        where T : class =>
        payload?.ToObject<T>(JsonSerializer.Create(WireFormat));
}

/// <summary>A message and the id of its envelope, which it keeps however often it is sent.</summary>
internal sealed record OutgoingMessage(string Channel, string Type, object Payload)
{
    public string Id { get; } = Guid.NewGuid().ToString();
}

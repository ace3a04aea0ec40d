using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Skyvolley.TestSupport;

/// <summary>A request as a server saw it.</summary>
public sealed record Post(string Method, string Path, IReadOnlyDictionary<string, string> Headers, string Body)
{
    public JObject Json => Parse(Body);

    /// <summary>The record inside the SDK's envelope.</summary>
    public JObject Record => Parse((string)Json["data"]!);

    /// <summary>The name of the event or the kind of transaction; null for any other record.</summary>
    public string? Type => (string?)Record["type"];

    /// <summary>An event's parameter of any kind, or null.</summary>
    public JToken? Parameter(string key)
    {
        var record = Record;
        var column = record.Properties().FirstOrDefault(
            field => field.Name.StartsWith("key_", StringComparison.Ordinal) && (string?)field.Value == key);
        return column is null ? null : record[column.Name.Replace("key_", "value_")];
    }

    private static JObject Parse(string json) =>
        JObject.Load(new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None });
}

/// <summary>What a server does with a request.</summary>
public sealed record Reply(int Status, string Body = "")
{
    public static Reply Ok { get; } = new(200, "{}");

    /// <summary>Cuts the connection without an answer.</summary>
    public static Reply Reset { get; } = new(-1);

    /// <summary>Keeps the connection open and never answers.</summary>
    public static Reply Hang { get; } = new(-2);

    /// <summary>The reply is held back until this has completed.</summary>
    public Task NotBefore { get; init; } = Task.CompletedTask;

    public static Reply Json(object body) => new(200, JsonConvert.SerializeObject(body));
}

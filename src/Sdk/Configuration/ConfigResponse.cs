using Newtonsoft.Json;

namespace Skyvolley.Sdk;

/// <summary>A remote configuration as the server sends it and as it is saved.</summary>
public sealed class ConfigResponse
{
    public string? tag;
    public RemoteParameters? data;

    /// <summary>The text of a configuration that holds these values.</summary>
    public static string Write(string? tag, IEnumerable<KeyValuePair<string, string?>> values)
    {
        var data = new RemoteParameters();
        foreach (var (key, value) in values)
        {
            data.keys.Add(key);
            data.values.Add(value);
        }

        return JsonConvert.SerializeObject(new ConfigResponse { tag = tag, data = data });
    }

    /// <exception cref="JsonException">The text is not a configuration.</exception>
    internal static ConfigResponse Parse(string? text) =>
        JsonConvert.DeserializeObject<ConfigResponse>(text ?? "", Utils.NullsAsDefaults)
        ?? throw new JsonException("The remote configuration is empty.");

    /// <summary>The pairs in order. It throws on reaching a key that has no value.</summary>
    internal IEnumerable<(string Key, string? Value)> Pairs() =>
        data?.keys.Select((key, i) => (key, data.values[i])) ?? [];
}

/// <summary>Two lists side by side: each value belongs to the key in the same place.</summary>
public sealed class RemoteParameters
{
    public List<string> keys = [];
    public List<string?> values = [];
}

using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Skyvolley.Sdk;

namespace Skyvolley.StandIns;

/// <summary>
/// The remote values of the offline backend. In a value, <c>{install}</c> and <c>{today}</c> stand for those dates, and
/// <c>{today+7}</c> for a week later.
/// </summary>
internal sealed partial class OfflineConfiguration
{
    private const string ShippedResource = "RemoteConfig/Shipped";
    private const string Tag = "OFFLINE";

    private readonly Dictionary<string, string?> values = [];

    /// <exception cref="LaunchException">The player's file cannot be used.</exception>
    public static OfflineConfiguration Load(ResourceLibrary resources, LaunchOptions options)
    {
        var configuration = new OfflineConfiguration();
        configuration.Overlay(Parse(resources.Load<string>(ShippedResource) ?? "{}"));
        if (options.RemoteConfigFile is { } file)
            configuration.Overlay(Read(file));
        configuration.Overlay(JObject.FromObject(options.RemoteValues));
        return configuration;
    }

    /// <summary>The text of a <see cref="ConfigResponse"/>.</summary>
    /// <param name="previous">
    /// What the SDK has saved. Merging removes no key, so one that is no longer set is sent as null.
    /// </param>
    public string Write(DateTime installDay, DateTime today, ConfigResponse? previous)
    {
        var delivered = values.ToDictionary(
            entry => entry.Key, entry => entry.Value is null ? null : DateMark().Replace(entry.Value, DateOf));
        foreach (var key in previous?.data?.keys?.OfType<string>() ?? [])
            delivered.TryAdd(key, null);
        return ConfigResponse.Write(Tag, delivered);

        string DateOf(Match mark) => (mark.Groups["from"].Value == "install" ? installDay : today)
            .AddDays(int.TryParse(mark.Groups["days"].Value, CultureInfo.InvariantCulture, out var days) ? days : 0)
            .ToString("dd/MM/yyyy", CultureInfo.InvariantCulture);
    }

    [GeneratedRegex(@"\{(?<from>install|today)(?<days>[+-][0-9]{1,4})?\}")]
    private static partial Regex DateMark();

    private static JObject Read(string file)
    {
        try
        {
            return Parse(File.ReadAllText(file));
        }
        catch (Exception exception)
            when (exception is IOException or UnauthorizedAccessException or ArgumentException or JsonException)
        {
            throw new LaunchException($"Cannot use {file} as the remote configuration: {exception.Message}", exception);
        }
    }

    // A text that looks like a date must reach the game as it was written.
    private static JObject Parse(string json) =>
        JsonConvert.DeserializeObject<JToken>(
            json, new JsonSerializerSettings { DateParseHandling = DateParseHandling.None })
            as JObject ?? throw new JsonException("It does not hold a JSON object.");

    private void Overlay(JObject layer)
    {
        foreach (var (key, value) in layer)
        {
            values[key] = value!.Type switch
            {
                JTokenType.Null => null,
                JTokenType.String => (string?)value,
                _ => value.ToString(Formatting.None),
            };
        }
    }
}

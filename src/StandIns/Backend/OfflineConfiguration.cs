using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Skyvolley.Sdk;

namespace Skyvolley.StandIns;

/// <summary>
/// The remote values of the offline backend. In a value, <c>{install}</c> and <c>{today}</c> stand for those dates, and
/// <c>{today+7}</c> for a week later. <c>{season 01/12-16/01}</c> stands for the day on which the season that runs from
/// the first of December to the sixteenth of January ends: this season's while today lies in it, and otherwise the
/// last one's, which has passed.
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
            entry => entry.Key,
            entry => entry.Value is null ? null : SeasonMark().Replace(DateMark().Replace(entry.Value, DateOf), EndOf));
        foreach (var key in previous?.data?.keys?.OfType<string>() ?? [])
            delivered.TryAdd(key, null);
        return ConfigResponse.Write(Tag, delivered);

        string DateOf(Match mark) => (mark.Groups["from"].Value == "install" ? installDay : today)
            .AddDays(int.TryParse(mark.Groups["days"].Value, CultureInfo.InvariantCulture, out var days) ? days : 0)
            .ToString(DayFirst, CultureInfo.InvariantCulture);

        string EndOf(Match mark) => SeasonEnd(today, Day(mark.Groups["begins"].Value), Day(mark.Groups["ends"].Value))
            ?.ToString(DayFirst, CultureInfo.InvariantCulture) ?? mark.Value;
    }

    private const string DayFirst = "dd/MM/yyyy";

    /// <summary>
    /// The first day after the season around <paramref name="today"/>, or after the last one when today lies in none.
    /// A season that begins later in the year than it ends runs over the new year.
    /// </summary>
    private static DateTime? SeasonEnd(DateTime today, (int Month, int Day)? begins, (int Month, int Day)? ends)
    {
        if (begins is not { } first || ends is not { } last)
            return null;
        var end = On(today.Year, last);
        if (end <= today)
            end = On(today.Year + 1, last);
        var start = On(end.Year, first);
        if (start >= end)
            start = On(end.Year - 1, first);
        return today >= start ? end : On(end.Year - 1, last);

        static DateTime On(int year, (int Month, int Day) day) =>
            new(year, day.Month, Math.Min(day.Day, DateTime.DaysInMonth(year, day.Month)));
    }

    private static (int Month, int Day)? Day(string text) =>
        DateTime.TryParseExact(text + "/2000", DayFirst, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day)
            ? (day.Month, day.Day)
            : null;

    [GeneratedRegex(@"\{(?<from>install|today)(?<days>[+-][0-9]{1,4})?\}")]
    private static partial Regex DateMark();

    [GeneratedRegex(@"\{season (?<begins>[0-9]{2}/[0-9]{2})-(?<ends>[0-9]{2}/[0-9]{2})\}")]
    private static partial Regex SeasonMark();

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

using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Skyvolley.Sdk;

/// <summary>
/// The remote values by key. No getter throws: a value that is missing, null or unreadable gives the caller's default.
/// </summary>
public sealed class RemoteConfig
{
    private static readonly AppLocal<RemoteConfig> Current = new(() => new RemoteConfig());

    private readonly Dictionary<string, string?> variables = [];
    private bool _firstOpen;

    private RemoteConfig() { }

    /// <summary>The tag of the configuration merged last. Every record carries it.</summary>
    public string? userTag { get; private set; } = "NOT_TAGGED";

    public static RemoteConfig GetInstance() => Current.Value;

    /// <summary>Merges a <see cref="ConfigResponse"/>. Keys are added or replaced, never removed.</summary>
    /// <returns>False when the text was faulty; whatever came before the fault has been merged.</returns>
    public bool Init(string? jsonText)
    {
        try
        {
            var config = ConfigResponse.Parse(jsonText);
            userTag = config.tag;
            foreach (var (key, value) in config.Pairs())
                variables[key] = value;
            return true;
        }
        catch (Exception exception)
        {
            Log.Info(exception.ToString());
            return false;
        }
    }

    [return: NotNullIfNotNull(nameof(def))]
    public string? Get(string key, string? def) => Find(key) ?? def;

    public bool GetBool(string key, bool def) => bool.TryParse(Find(key), out var value) ? value : def;

    public int GetInt(string key, int def) =>
        int.TryParse(Find(key), NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : def;

    public long GetLong(string key, long def) =>
        long.TryParse(Find(key), NumberStyles.Integer, CultureInfo.CurrentCulture, out var value) ? value : def;

    /// <summary>
    /// A comma groups digits in every culture, so "2,5" reads as 25. A text that is no finite number, such as NaN or
    /// one too large for the type, gives the default: no caller can count with it.
    /// </summary>
    public float GetFloat(string key, float def) =>
        float.TryParse(Find(key), NumberStyles.Any, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)
            ? value
            : def;

    /// <inheritdoc cref="GetFloat"/>
    public double GetDouble(string key, double def) =>
        double.TryParse(Find(key), NumberStyles.Any, CultureInfo.InvariantCulture, out var value)
        && double.IsFinite(value)
            ? value
            : def;

    /// <summary>
    /// Seconds that the player has to sit through. More than a minute would look like a hang, and gives the default.
    /// </summary>
    public float GetWait(string key, float def) =>
        GetFloat(key, def) is <= 60f and var seconds ? MathF.Max(seconds, 0f) : def;

    /// <summary>True when this launch found no saved configuration.</summary>
    public bool IsFirstOpen() => _firstOpen;

    public void SetFirstOpen(bool firstOpen) => _firstOpen = firstOpen;

    public string? GetTag() => userTag;

    public void SetTag(string? tag) => userTag = tag;

    private string? Find(string key) => variables.GetValueOrDefault(key);
}

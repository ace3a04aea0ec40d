using System.Globalization;
using Skyvolley.Game.Meta;

namespace Skyvolley.Game.Services;

/// <summary>The texts that the game puts together in code. A missing text reads as its key, never as nothing.</summary>
public sealed class Localizer : Singleton<Localizer>
{
    private const string Table = "Localization/English";

    private static readonly AppLocal<Dictionary<LocalizationKey, string>> _mapping = new(() => []);

    /// <param name="key">The text to look up.</param>
    /// <param name="replace">
    /// The values of {0}, {1} and so on. A text that they do not fit is returned as it is.
    /// </param>
    public string Get(LocalizationKey key, params object[]? replace)
    {
        var text = _mapping.Value.GetValueOrDefault(key) is { Length: > 0 } stored ? stored : key.ToString();
        try
        {
            return replace is null ? text : string.Format(CultureInfo.InvariantCulture, text, replace);
        }
        catch (FormatException)
        {
            return text;
        }
    }

    public string Get(ObjectiveType type, params object[]? replace) =>
        Get(RecordText.ToEnumerator<LocalizationKey>($"objective_{type}") ?? LocalizationKey.undefined, replace);

    // The base is left out on purpose: the table outlives this component, so the component need not outlive its scene.
    protected override void OnCreate()
    {
        foreach (var line in Resources.LoadText(Table)?.Split('\n') ?? [])
        {
            if (line.Split(',', 2) is [var name, var text]
                && RecordText.ToEnumerator<LocalizationKey>(name) is { } key and not LocalizationKey.undefined)
            {
                _mapping.Value[key] = text;
            }
        }
    }
}

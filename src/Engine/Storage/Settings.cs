namespace Skyvolley.Engine;

/// <summary>
/// The stored settings: keys to numbers or texts. A key that is unset, or holds another kind of value, reads as the
/// fallback. A change reaches the disk within half a second, together with every other change of its frame.
/// </summary>
public static class Settings
{
    private static SettingsStore Store => App.Current.Settings;

    public static bool HasKey(string key) => Store[key] is not null;

    public static int GetInt(string key, int fallback = 0) =>
        Store[key] is { Text: null, Number: var number and >= int.MinValue and <= int.MaxValue } && double.IsInteger(number)
            ? (int)number
            : fallback;

    public static float GetFloat(string key, float fallback = 0f) =>
        Store[key] is { Text: null, Number: var number } ? (float)number : fallback;

    public static string GetString(string key, string fallback = "") => Store[key]?.Text ?? fallback;

    public static void SetInt(string key, int value) => Store[key] = SettingValue.Of(value);

    /// <summary>A value that is not finite unsets the key.</summary>
    public static void SetFloat(string key, float value) => Store[key] = float.IsFinite(value) ? SettingValue.Of(value) : null;

    public static void SetString(string key, string? value) => Store[key] = SettingValue.Of(value ?? "");

    public static void DeleteKey(string key) => Store[key] = null;

    public static void DeleteAll() => Store.Clear();

    /// <summary>Starts writing at the end of this frame instead of a moment later.</summary>
    public static void Save() => Store.Save();
}

using System.Globalization;

namespace Skyvolley.Game.Services;

/// <summary>Two stored moments, in local time. One that cannot be read counts as unset.</summary>
public static class DateLogger
{
    public static void LogEventLastShown() => StoreNow(PlayerPrefsConstants.EventLastShown);

    /// <returns>The earliest date when the popup has never been shown.</returns>
    public static DateTime ParseEventLastShown() => Read(PlayerPrefsConstants.EventLastShown) ?? DateTime.MinValue;

    public static void LogLastQuit() => StoreNow(PlayerPrefsConstants.AppLastQuit);

    /// <returns>Now when the game has never been quit.</returns>
    public static DateTime ParseLastQuit() => Read(PlayerPrefsConstants.AppLastQuit) ?? Time.LocalNow;

    private static void StoreNow(string key) =>
        Settings.SetString(key, Time.LocalNow.ToString(CultureInfo.InvariantCulture));

    private static DateTime? Read(string key) =>
        DateTime.TryParse(Settings.GetString(key), CultureInfo.InvariantCulture, out var moment) ? moment : null;
}

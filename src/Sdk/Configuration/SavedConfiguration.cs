/*
 * Keeps the configuration text on disk and brings it back, so a launch starts from the last good
 * values. LogLevel reads the file by itself, Restore loads it into RemoteConfig, and Apply merges
 * a newer text over that and saves it.
 */
namespace Skyvolley.Sdk;

/// <summary>The remote configuration received last, which holds until the server is heard again.</summary>
internal static class SavedConfiguration
{
    private const string LogsEnabledKey = "heron_logs_enabled";

    /// <summary>
    /// Parses the file without merging it, so the level can be known before Restore has run. The
    /// last pair with the key wins, as in RemoteConfig.Init; a missing file, key or readable value
    /// gives Prod.
    /// </summary>
    public static HeronLogLevel LogLevel()
    {
        try
        {
            var text = Utils.ReadFromFile(HeronFiles.RemoteConfig);
            var value = text is null
                ? null
                : ConfigResponse.Parse(text).Pairs().LastOrDefault(pair => pair.Key == LogsEnabledKey).Value;
            return LevelFor(bool.TryParse(value, out var enabled) && enabled);
        }
        catch (Exception exception)
        {
            Log.Info("Could not parse saved config for logging: " + exception.Message);
            return HeronLogLevel.Prod;
        }
    }

    public static void Restore()
    {
        var text = Utils.ReadFromFile(HeronFiles.RemoteConfig);
        HeronLog.Log("Init", "Remote Config From File --> " + text);
        RemoteConfig.GetInstance().SetFirstOpen(text is null);
        if (text is not null)
            RemoteConfig.GetInstance().Init(text);
    }

    /// <summary>Merges a new configuration. A faulty one does not replace the last good file.</summary>
    public static void Apply(string? text)
    {
        var config = RemoteConfig.GetInstance();
        if (text is not null && config.Init(text))
            Utils.SaveToFile(HeronFiles.RemoteConfig, text);
        // Runs even after a faulty text, because pairs merged before the fault already count.
        HeronLog.UpdateLogLevel(LevelFor(config.GetBool(LogsEnabledKey, false)));
    }

    private static HeronLogLevel LevelFor(bool logsEnabled) => logsEnabled ? HeronLogLevel.Debug : HeronLogLevel.Prod;
}

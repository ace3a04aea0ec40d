namespace Skyvolley.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The console log.</summary>
public static class Log
{
    private static readonly AppLocal<bool> IsOn = new(() => true);

    /// <summary>
    /// While false nothing reaches the host's console, though its record still keeps every line. Exceptions that escape
    /// a callback reach both all the same.
    /// </summary>
    public static bool Enabled
    {
        get => IsOn.Value;
        set => IsOn.Value = value;
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    private static void Write(LogLevel level, string message)
    {
        var host = App.Current.Host;
        host.Record?.Invoke(level, message);
        if (Enabled)
            host.Console(level, message);
    }
}

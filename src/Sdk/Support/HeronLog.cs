using System.Runtime.CompilerServices;

namespace Skyvolley.Sdk;

public enum HeronLogLevel
{
    Debug = 1,
    Prod = 2,
}

/// <summary>
/// The SDK's logger: console lines at the <see cref="HeronLogLevel.Debug"/> level, and breadcrumbs, custom keys and
/// non-fatal errors for the crash reporter. It never throws, and is silent until it has been created.
/// </summary>
public sealed class HeronLog
{
    private static readonly AppLocal<HeronLog?> Current = new();

    private HeronLogLevel currentLogLevel;
    private bool isCrashlyticsInitialized;

    private HeronLog(HeronLogLevel logLevel) => currentLogLevel = logLevel;

    private static bool isLoggingEnabled => Current.Value?.currentLogLevel == HeronLogLevel.Debug;

    private static IFirebaseHeronAdapter? CrashReporter =>
        Current.Value is { isCrashlyticsInitialized: true } ? HeronCore.Instance?.FirebaseHeronAdapter : null;

    /// <summary>The first call creates the logger with that level; later calls leave it as it is.</summary>
    public static HeronLog GetInstance(HeronLogLevel logLevel)
    {
        if (Current.Value is { } existing)
            return existing;

        var logger = Current.Value = new HeronLog(logLevel);
        logger.LookForCrashReporter();
        return logger;
    }

    public static void UpdateLogLevel(HeronLogLevel logLevel)
    {
        var logger = GetInstance(logLevel);
        var previous = logger.currentLogLevel;
        if (previous == logLevel)
            return;

        logger.currentLogLevel = logLevel;
        AddBreadcrumb("CONFIG", nameof(HeronLog), $"Log level updated from {previous} to: {logLevel}");
        if (isLoggingEnabled)
            Engine.Log.Info($"<HeronLog> Logging level changed to: {logLevel}");
    }

    /// <summary>Whether a message would reach the console or the crash reporter.</summary>
    internal static bool IsRead => isLoggingEnabled || CrashReporter is not null;

    /// <summary>Builds the message only when <see cref="IsRead"/>: a record's whole text is often in it.</summary>
    public static void Log(string filter, [InterpolatedStringHandlerArgument] ref HeronLogMessage message)
    {
        if (message.IsRead)
            Log(filter, message.ToStringAndClear());
    }

    /// <inheritdoc cref="Log(string, ref HeronLogMessage)"/>
    public static void LogError(
        string filter, [InterpolatedStringHandlerArgument] ref HeronLogMessage message, bool isCritical = false)
    {
        if (message.IsRead)
            LogError(filter, message.ToStringAndClear(), isCritical);
    }

    public static void Log(string filter, string? message)
    {
        if (isLoggingEnabled)
            Engine.Log.Info($"<{filter}> {message}");
        AddBreadcrumb("INFO", filter, message);
    }

    /// <summary>A critical error also reaches the crash reporter as a non-fatal exception.</summary>
    public static void LogError(string filter, string? message, bool isCritical = false)
    {
        if (isLoggingEnabled)
            Engine.Log.Error($"<{filter}> {message}");
        AddBreadcrumb("ERROR", filter, message);
        if (isCritical && CrashReporter is { } reporter)
        {
            var error = new Exception($"[{filter}] {message}");
            Report(reporter.LogException, error, "Failed to log exception to Crashlytics: ");
        }
    }

    public static void LogCustomKey(string key, string? value)
    {
        if (CrashReporter is { } reporter)
        {
            Report(
                static call => call.reporter.SetCustomKey(call.key, call.value),
                (reporter, key, value),
                "Failed to set custom key: ");
        }
    }

    public static void AddBreadcrumb(string level, string filter, string? message)
    {
        if (CrashReporter is { } reporter)
            Report(reporter.LogMessage, $"{level}|{filter}|{message}", "Failed to add breadcrumb: ");
    }

    private static void Report<T>(Action<T> send, T item, string complaint)
    {
        try
        {
            send(item);
        }
        catch (Exception exception)
        {
            Engine.Log.Error(complaint + exception.Message);
        }
    }

    // Asked once only. The core creates the logger before any adapter has registered, so in the game the answer is no.
    private void LookForCrashReporter()
    {
        try
        {
            isCrashlyticsInitialized = HeronCore.Instance?.FirebaseHeronAdapter?.IsAvailable ?? false;
            AddBreadcrumb("INIT", nameof(HeronLog), $"Initialized with level: {currentLogLevel}");
        }
        catch (Exception exception)
        {
            Engine.Log.Error("Failed to initialize Crashlytics adapter in HeronLog: " + exception.Message);
        }
    }
}

/// <summary>A message for <see cref="HeronLog"/>, whose parts are not even formatted while nobody reads it.</summary>
[InterpolatedStringHandler]
public ref struct HeronLogMessage
{
    private DefaultInterpolatedStringHandler text;

    public HeronLogMessage(int literalLength, int formattedCount, out bool isRead)
    {
        IsRead = isRead = HeronLog.IsRead;
        text = isRead ? new DefaultInterpolatedStringHandler(literalLength, formattedCount) : default;
    }

    internal bool IsRead { get; }

    public void AppendLiteral(string value) => text.AppendLiteral(value);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted<T>(T value, int alignment) => text.AppendFormatted(value, alignment);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    internal string ToStringAndClear() => text.ToStringAndClear();
}

namespace Skyvolley.Engine;

/// <summary>
/// Everything that reaches a launch from outside. The desktop and the headless host each fill one in.
/// </summary>
public sealed record Host
{
    /// <summary>The date, the time zone, and timers that fire off the frame loop.</summary>
    public required TimeProvider Clock { get; init; }

    public required int Seed { get; init; }

    /// <summary>The folder that holds what outlives the launch.</summary>
    public required string DataFolder { get; init; }

    public required ResourceLibrary Resources { get; init; }

    public required IWebTransport Web { get; init; }

    public required IDevice Device { get; init; }

    public required IAudioOutput Audio { get; init; }

    /// <summary>
    /// Takes the lines of the console log while it is switched on (see <see cref="Log.Enabled"/>), from any thread.
    /// </summary>
    public required Action<LogLevel, string> Console { get; init; }

    /// <summary>
    /// Takes every line of the console log, also while it is switched off, and the exceptions that escape a callback:
    /// the whole story of the launch, for a report. Any thread may call it.
    /// </summary>
    public Action<LogLevel, string>? Record { get; init; }

    /// <summary>
    /// Tells the player that their data is at risk, whether or not the log is on. Any thread may call it.
    /// </summary>
    public required Action<string> Alert { get; init; }

    public string ApplicationId { get; init; } = "";

    public string ApplicationVersion { get; init; } = "1.0.0";

    /// <summary>Switches on the shortcuts meant for building the game. Off in the shipped one.</summary>
    public bool IsEditor { get; init; }
}

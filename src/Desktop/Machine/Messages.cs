namespace Skyvolley.Desktop;

/// <summary>What the game has to say outside its picture.</summary>
internal sealed class Messages(LogFile logFile)
{
    private string? unshownAlert;

    /// <summary>
    /// The terminal shows only what a player must know: the warnings and errors of the console log, while the game
    /// keeps it switched on. The log file has every line already, through <see cref="Keep"/>.
    /// </summary>
    public static void Show(LogLevel level, string line)
    {
        if (level != LogLevel.Info)
            Console.Error.WriteLine(line);
    }

    /// <summary>Every line of the launch, whether or not the console log is switched on.</summary>
    public void Keep(LogLevel level, string line) => logFile.Write(level, line);

    /// <summary>Goes to the terminal and, as not everybody has one, to the window. Any thread may call it.</summary>
    public void Alert(string message)
    {
        logFile.Write(LogLevel.Error, message);
        Console.Error.WriteLine($"{Window.Title}: {message}");
        Volatile.Write(ref unshownAlert, message);
    }

    public void ShowIn(Window window)
    {
        if (Interlocked.Exchange(ref unshownAlert, null) is { } alert)
            window.ShowNotice(alert);
    }
}

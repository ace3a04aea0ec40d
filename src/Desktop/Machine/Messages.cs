namespace Skyvolley.Desktop;

/// <summary>What the game has to say outside its picture.</summary>
internal sealed class Messages(LogFile logFile)
{
    private string? unshownAlert;

    /// <summary>
    /// Everything goes to the log file; the terminal shows only what a player must know: warnings and errors.
    /// </summary>
    public void Log(LogLevel level, string line)
    {
        logFile.Write(level, line);
        if (level != LogLevel.Info)
            Console.Error.WriteLine(line);
    }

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

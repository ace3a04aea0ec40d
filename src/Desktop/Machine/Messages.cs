namespace Skyvolley.Desktop;

/// <summary>What the game has to say outside its picture.</summary>
internal sealed class Messages
{
    private string? unshownAlert;

    public static void Log(LogLevel level, string line) =>
        (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);

    /// <summary>Goes to the terminal and, as not everybody has one, to the window. Any thread may call it.</summary>
    public void Alert(string message)
    {
        Console.Error.WriteLine($"{Window.Title}: {message}");
        Volatile.Write(ref unshownAlert, message);
    }

    public void ShowIn(Window window)
    {
        if (Interlocked.Exchange(ref unshownAlert, null) is { } alert)
            window.ShowNotice(alert);
    }
}

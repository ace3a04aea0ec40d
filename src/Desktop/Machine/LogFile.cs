using System.Globalization;

namespace Skyvolley.Desktop;

/// <summary>
/// The whole log of one launch, in the data folder beside the logs of the few launches before it. Any thread may write.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const string FolderName = "logs";

    /// <summary>This launch's log and those of the launches just before it.</summary>
    public const int LaunchesKept = 5;

    private const string Extension = ".log";

    private readonly Lock writing = new();
    private readonly StreamWriter? writer;

    /// <summary>Opens a new file, and removes the oldest. A log that cannot be written costs the game nothing.</summary>
    public LogFile(string dataFolder, DateTime now)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        try
        {
            Directory.CreateDirectory(folder);

            // The names sort as the launches came.
            var earlier = Directory.GetFiles(folder, "*" + Extension).Order(StringComparer.Ordinal).ToList();
            foreach (var old in earlier.Take(Math.Max(0, earlier.Count - (LaunchesKept - 1))))
                File.Delete(old);

            var name = now.ToString("yyyy-MM-dd_HH-mm-ss-fff", CultureInfo.InvariantCulture) + Extension;
            writer = new StreamWriter(Path.Combine(folder, name), append: true) { AutoFlush = true };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{Window.Title}: the log cannot be kept in {folder} ({exception.Message})");
        }
    }

    public void Write(LogLevel level, string message)
    {
        var stamp = DateTime.Now.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture);
        lock (writing)
        {
            try
            {
                writer?.WriteLine($"{stamp} {level,-7} {message}");
            }
            catch (IOException)
            {
                // A full disk must not end the game; the terminal still has what matters.
            }
        }
    }

    public void Dispose()
    {
        lock (writing)
            writer?.Dispose();
    }
}

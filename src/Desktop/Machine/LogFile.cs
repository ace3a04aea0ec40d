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

    /// <summary>Before the launch's number. Logs named by time alone come from before launches were numbered.</summary>
    private const string NumberPrefix = "launch-";

    private readonly Lock writing = new();
    private readonly StreamWriter? writer;

    /// <summary>Opens a new file, and removes the oldest. A log that cannot be written costs the game nothing.</summary>
    public LogFile(string dataFolder, DateTime now)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        try
        {
            Directory.CreateDirectory(folder);

            // Launches are told apart by their number, not their time: a clock can run ahead, or go back in autumn.
            var earlier = Directory.GetFiles(folder, "*" + Extension)
                .OrderBy(LaunchNumber).ThenBy(Path.GetFileName, StringComparer.Ordinal).ToList();
            foreach (var old in earlier.Take(Math.Max(0, earlier.Count - (LaunchesKept - 1))))
                File.Delete(old);

            var number = earlier.Select(LaunchNumber).DefaultIfEmpty(0).Max() + 1;
            var name = string.Create(
                CultureInfo.InvariantCulture, $"{NumberPrefix}{number:D6}_{now:yyyy-MM-dd_HH-mm-ss-fff}{Extension}");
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

    /// <returns>0 for a log from before launches were numbered.</returns>
    private static long LaunchNumber(string path)
    {
        var name = Path.GetFileName(path.AsSpan());
        if (!name.StartsWith(NumberPrefix, StringComparison.Ordinal))
            return 0;
        var digits = name[NumberPrefix.Length..];
        digits = digits[..Math.Max(0, digits.IndexOf('_'))];
        return long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }
}

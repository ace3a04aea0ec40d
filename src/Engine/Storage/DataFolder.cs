using System.Text;

namespace Skyvolley.Engine;

/// <summary>The text files that outlive a launch. A file is replaced whole or not at all.</summary>
public sealed class DataFolder
{
    private readonly Action<string> alert;
    private bool lastWriteFailed;

    internal DataFolder(string path, Action<string> alert)
    {
        Location = Directory.CreateDirectory(path).FullName;
        this.alert = alert;
    }

    public static DataFolder Current => App.Current.Files;

    public string Location { get; }

    public string PathOf(string name) => name == Path.GetFileName(name)
        ? Path.Combine(Location, name)
        : throw new ArgumentException($"\"{name}\" is not a plain file name.", nameof(name));

    /// <returns>Null when there is no such file.</returns>
    public string? Read(string name) => File.Exists(PathOf(name)) ? File.ReadAllText(PathOf(name)) : null;

    /// <summary>
    /// Writes beside the file, flushes, and renames over it. The first of a run of failures alerts the player.
    /// </summary>
    /// <exception cref="IOException">The file is as it was.</exception>
    public void Write(string name, string text)
    {
        var path = PathOf(name);
        var draft = path + ".tmp";
        try
        {
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write))
            {
                stream.Write(Encoding.UTF8.GetBytes(text));
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
            lastWriteFailed = false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!Interlocked.Exchange(ref lastWriteFailed, true))
                alert($"Progress cannot be saved in {Location}; the last save is intact. {exception.Message}");
            throw new IOException(exception.Message, exception);
        }
    }

    /// <summary>Renames a file to a name not yet taken, and returns that name.</summary>
    internal string SetAside(string name)
    {
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(number => $"{name}.damaged-{number}")
            .First(candidate => !File.Exists(PathOf(candidate)));
        File.Move(PathOf(name), PathOf(aside));
        return aside;
    }
}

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

    /// <returns>Null when there is no such file, or it is a link to nothing.</returns>
    public string? Read(string name)
    {
        try
        {
            return File.ReadAllText(PathOf(name));
        }
        catch (Exception exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>A link that leads to no file, as its target, or a link along the way, is gone.</summary>
    /// <exception cref="IOException">The links go round in a circle.</exception>
    public static bool IsLinkToNothing(string path)
    {
        var file = new FileInfo(path);
        return file.LinkTarget is not null && file.ResolveLinkTarget(returnFinalTarget: true) is not { Exists: true };
    }

    /// <summary>
    /// Writes beside the file, flushes, and renames over it. The first of a run of failures alerts the player.
    /// </summary>
    /// <exception cref="IOException">The file is as it was.</exception>
    public void Write(string name, string text)
    {
        string? draft = null;
        try
        {
            var path = WhereToWrite(PathOf(name));
            draft = path + ".tmp";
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
            if (draft is not null)
                Discard(draft);
            if (!Interlocked.Exchange(ref lastWriteFailed, true))
            {
                alert(Directory.Exists(Location)
                    ? $"Progress cannot be saved in {Location}; the last save is intact. {exception.Message}"
                    : $"Progress cannot be saved: {Location} has been deleted.");
            }

            throw new IOException(exception.Message, exception);
        }
    }

    /// <summary>
    /// A file that is a link to another is replaced by replacing that other, so that the link stays and leads to what
    /// was written. A link to nothing is a file that is missing, and is replaced by a plain file.
    /// </summary>
    private static string WhereToWrite(string path)
    {
        var file = new FileInfo(path);
        return file.LinkTarget is not null && file.ResolveLinkTarget(returnFinalTarget: true) is { Exists: true } target
            ? target.FullName
            : path;
    }

    /// <summary>A draft left by a failed write would lie in the folder for good.</summary>
    private static void Discard(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Whatever stopped the write stops this too; the next write replaces the draft.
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

using Skyvolley.StandIns;

namespace Skyvolley.Desktop;

/// <summary>Keeps other copies of the game out of a data folder. It is let go however the game ends.</summary>
internal sealed class DataFolderLock : IDisposable
{
    private const string LockName = "lock";
    private const string ProbeName = "probe.tmp";

    // How Linux, macOS and Windows say that somebody else holds a file.
    private static readonly int[] HeldByAnother = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream held;

    /// <exception cref="LaunchException">Another copy has the folder, or nothing can be saved in it.</exception>
    public DataFolderLock(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            held = File.Open(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

            // A lock file from an earlier launch opens even in a folder that takes no new files, or on a full disk.
            using var probe = File.Create(Path.Combine(folder, ProbeName), bufferSize: 0, FileOptions.DeleteOnClose);
            probe.WriteByte(0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            held?.Dispose();
            throw new LaunchException(HeldByAnother.Contains(exception.HResult)
                ? $"Another copy of the game is using {folder}. Close it, or choose another folder with --data-dir."
                : $"Progress cannot be saved in {folder} ({exception.Message.TrimEnd('.')}).");
        }
    }

    public void Dispose() => held.Dispose();
}

using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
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
    private readonly Socket? heldByName;

    /// <exception cref="LaunchException">Another copy has the folder, or nothing can be saved in it.</exception>
    public DataFolderLock(string folder)
    {
        try
        {
            heldByName = HoldName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)));
            Directory.CreateDirectory(folder);
            var lockFile = Path.Combine(folder, LockName);

            // As with the data files, a lock that is a link to nothing is missing: opening it would make a file at the
            // link's target, or fail where that target's folder is gone. Only while the folder's name is held can no
            // other copy have opened a lock of its own there in the meantime.
            if (heldByName is not null && Engine.DataFolder.IsLinkToNothing(lockFile))
                File.Delete(lockFile);
            held = File.Open(lockFile, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);

            // A lock file from an earlier launch opens even in a folder that takes no new files, or on a full disk.
            using var probe = File.Create(Path.Combine(folder, ProbeName), bufferSize: 0, FileOptions.DeleteOnClose);
            probe.WriteByte(0);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            held?.Dispose();
            heldByName?.Dispose();
            throw new LaunchException(HeldByAnother.Contains(exception.HResult)
                ? AnotherCopyUses(folder)
                : $"Progress cannot be saved in {folder} ({exception.Message.TrimEnd('.')}).");
        }
        catch (SocketException exception) when (exception.SocketErrorCode == SocketError.AddressAlreadyInUse)
        {
            throw new LaunchException(AnotherCopyUses(folder));
        }
    }

    public void Dispose()
    {
        held.Dispose();
        heldByName?.Dispose();
    }

    private static string AnotherCopyUses(string folder) =>
        $"Another copy of the game is using {folder}. Close it, or choose another folder with --data-dir.";

    /// <summary>
    /// The lock file goes with its folder: were the folder deleted under a running game, a second copy would find no
    /// lock in the new folder of that name. On Linux a name that the system lets go with the process holds the
    /// folder's path itself.
    /// </summary>
    /// <exception cref="SocketException">Another process holds the name.</exception>
    private static Socket? HoldName(string fullPath)
    {
        if (!OperatingSystem.IsLinux())
            return null;

        var digest = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(fullPath)));
        var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            // A leading zero puts the name in the abstract namespace, where no file is made and none is left behind.
            socket.Bind(new UnixDomainSocketEndPoint($"\0{Window.Title}-data-{digest}"));
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}

using System.ComponentModel;
using System.Diagnostics;
using Skyvolley.StandIns;

namespace Skyvolley.Playtest;

/// <summary>An X server of our own that shows on no monitor. Any number of them can run side by side.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280, Height = 1200;

    /// <summary>Should this process be killed, the server ends by itself so long after its last client.</summary>
    private const string SecondsToLinger = "120";

    private readonly Process server;

    /// <param name="dumpFolder">Where the server keeps its picture as a file, if anywhere.</param>
    public VirtualDisplay(string? dumpFolder = null)
    {
        string[] arguments =
        [
            "-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-nolisten", "tcp",
            "-terminate", SecondsToLinger,
            .. dumpFolder is null ? [] : new[] { "-fbdir", dumpFolder },
        ];
        try
        {
            server = Process.Start(new ProcessStartInfo("Xvfb", arguments)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
        }
        catch (Win32Exception)
        {
            throw new LaunchException("There is no display, and Xvfb is not installed.");
        }

        // It picks a free number and prints it once it takes connections.
        var complaints = server.StandardError.ReadToEndAsync();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new LaunchException($"Xvfb: {complaints.Result}"));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Name { get; }

    public void Dispose()
    {
        // Asked rather than killed, it takes its socket away with it.
        server.Signal("TERM");
        server.WaitForExit();
        server.Dispose();
    }
}

using System.Diagnostics;

namespace Skyvolley.Playtest;

internal static class Signals
{
    /// <summary>Sends a POSIX signal, named as the kill command names it.</summary>
    public static void Signal(this Process process, string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -s {name} {process.Id}"]);
        kill.WaitForExit();
    }
}

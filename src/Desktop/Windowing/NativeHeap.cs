using System.Runtime.InteropServices;

namespace Skyvolley.Desktop;

internal static partial class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>
    /// The software rasteriser allocates and frees megabytes in every frame. By default glibc hands them back to the
    /// kernel each time, and the page faults can triple the frame time.
    /// </summary>
    public static void KeepFreedMemory() => WithGlibc(() =>
    {
        SetOption(TrimThreshold, 256 << 20);
        SetOption(MapThreshold, 32 << 20);
    });

    /// <summary>Hands back what is free now, after work whose memory no frame will want again.</summary>
    public static void ReturnFreedMemory() => WithGlibc(() => Trim(0));

    private static void WithGlibc(Action call)
    {
        if (!OperatingSystem.IsLinux())
            return;

        try
        {
            call();
        }
        catch (EntryPointNotFoundException)
        {
            // Another C library, with an allocator of its own.
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint spare);

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);
}

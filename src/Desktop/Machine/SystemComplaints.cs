using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;

namespace Skyvolley.Desktop;

/// <summary>Stops Linux's libraries from reporting failures themselves: SDL tells us, and we tell the player.</summary>
internal static unsafe partial class SystemComplaints
{
    /// <summary>Without a graphics driver, Xlib would even end the process before we could say what is wrong.</summary>
    public static void SilenceGraphics()
    {
        SDL3.SDL_setenv_unsafe("LIBGL_DEBUG", "quiet", overwrite: 0);
        IgnoreErrors("libX11.so.6", "XSetErrorHandler");
    }

    public static void SilenceSound() => IgnoreErrors("libasound.so.2", "snd_lib_error_set_handler");

    /// <summary>
    /// Until disposed, what native code writes to the terminal goes nowhere: for the calls that the graphics driver
    /// answers in its own words, even when asked to keep quiet, where SDL already tells us what went wrong.
    /// </summary>
    public static IDisposable MuteTerminal() => new Mute();

    private static void IgnoreErrors(string libraryName, string setterName)
    {
        if (NativeLibrary.TryLoad(libraryName, out var library)
            && NativeLibrary.TryGetExport(library, setterName, out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<int>, void>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int Ignore() => 0;

    /// <summary>Points the error stream at /dev/null, and back at the terminal when disposed.</summary>
    private sealed partial class Mute : IDisposable
    {
        private const int ErrorStream = 2, WriteOnly = 1;

        // The terminal, kept aside; -1 if it could not be, in which case nothing is muted.
        private readonly int terminal = -1;

        public Mute()
        {
            if (!OperatingSystem.IsLinux())
                return;

            var nowhere = Open("/dev/null", WriteOnly);
            if (nowhere < 0)
                return;

            terminal = Duplicate(ErrorStream);
            if (terminal >= 0)
                _ = DuplicateOnto(nowhere, ErrorStream);
            _ = Close(nowhere);
        }

        public void Dispose()
        {
            if (terminal < 0)
                return;

            _ = DuplicateOnto(terminal, ErrorStream);
            _ = Close(terminal);
        }

        [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
        private static partial int Open(string path, int flags);

        [LibraryImport("libc", EntryPoint = "dup")]
        private static partial int Duplicate(int descriptor);

        [LibraryImport("libc", EntryPoint = "dup2")]
        private static partial int DuplicateOnto(int descriptor, int onto);

        [LibraryImport("libc", EntryPoint = "close")]
        private static partial int Close(int descriptor);
    }
}

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;

namespace Skyvolley.Desktop;

/// <summary>Stops Linux's libraries from reporting failures themselves: SDL tells us, and we tell the player.</summary>
internal static unsafe class SystemComplaints
{
    /// <summary>Without a graphics driver, Xlib would even end the process before we could say what is wrong.</summary>
    public static void SilenceGraphics()
    {
        SDL3.SDL_setenv_unsafe("LIBGL_DEBUG", "quiet", overwrite: 0);
        IgnoreErrors("libX11.so.6", "XSetErrorHandler");
    }

    public static void SilenceSound() => IgnoreErrors("libasound.so.2", "snd_lib_error_set_handler");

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
}

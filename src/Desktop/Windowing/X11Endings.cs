using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Skyvolley.Desktop;

/// <summary>
/// The two ways that a window under X can end behind the game's back, with no request to close: another program
/// destroys it, or the connection to the display is lost (the display server ends, or the window is killed from the
/// desktop). Both are turned into the game's own quit. Elsewhere there is nothing to watch.
/// </summary>
internal static unsafe class X11Endings
{
    private const int DestroyNotify = 17;

    // In an XDestroyWindowEvent, after the type, serial, send_event, display and event fields.
    private const int DestroyedWindowOffset = 40;

    private static ulong watchedWindow;
    private static Action? destroyed;
    private static Action? displayLost;

    public static bool AreWatched => SDL_GetCurrentVideoDriver() == "x11";

    /// <param name="window">The window's X id.</param>
    /// <param name="onDestroyed">Called on the frame loop, as the window's events are delivered.</param>
    /// <param name="onDisplayLost">
    /// Called where Xlib finds the connection gone, from inside whatever call found it; once it returns the process
    /// ends with success, since Xlib would otherwise end it at once with a failure.
    /// </param>
    public static void Watch(ulong window, Action onDestroyed, Action onDisplayLost)
    {
        if (!AreWatched || !NativeLibrary.TryLoad("libX11.so.6", out var x11)
            || !NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var setHandler))
            return;

        (watchedWindow, destroyed, displayLost) = (window, onDestroyed, onDisplayLost);
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int>, nint>)setHandler)(&ConnectionLost);
        SDL_SetX11EventHook(&Seen, 0);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool Seen(nint userData, nint xEvent)
    {
        if (*(int*)xEvent == DestroyNotify && *(ulong*)(xEvent + DestroyedWindowOffset) == watchedWindow)
            destroyed?.Invoke();
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int ConnectionLost(nint display)
    {
        // Once only: whatever the quit asks of X now finds the same broken connection.
        if (Interlocked.Exchange(ref displayLost, null) is { } quit)
        {
            quit();
            Environment.Exit(0);
        }

        return 0;
    }
}

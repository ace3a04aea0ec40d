using SDL;
using Silk.NET.OpenGL;
using Skyvolley.StandIns;
using static SDL.SDL3;

namespace Skyvolley.Desktop;

/// <summary>The native window and its OpenGL context. It opens hidden, and belongs to one thread.</summary>
internal sealed unsafe class Window : IDisposable
{
    public const string Title = "Skyvolley";

    private const int FirstHeight = Screen.Height / 2;
    private const int LeastHeight = Screen.Height / 6;

    /// <summary>Leaves room for the title bar on a small display.</summary>
    private const float LargestShareOfDisplay = 0.92f;

    private readonly SDL_Window* handle;
    private readonly SDL_GLContextState* context;
    private bool? waitsForDisplay;

    /// <exception cref="LaunchException">There is no display, or no OpenGL 3.3.</exception>
    public Window()
    {
        NativeHeap.KeepFreedMemory();
        SystemComplaints.SilenceGraphics();
        StartVideo();

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);

        var height = HeightThatFits();
        using (SystemComplaints.MuteTerminal())
        {
            handle = SDL_CreateWindow(Title, WidthFor(height), height,
                SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN |
                SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
            context = handle is null ? null : SDL_GL_CreateContext(handle);
        }

        if (context is null)
            throw new LaunchException($"OpenGL 3.3 is not available ({SDL_GetError()}).");

        SDL_SetWindowMinimumSize(handle, WidthFor(LeastHeight), LeastHeight);
        GL = GL.GetApi(name => SDL_GL_GetProcAddress(name));
    }

    public GL GL { get; }

    public Letterbox Letterbox
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return Letterbox.Fit(width, height);
        }
    }

    /// <summary>From a mouse position, which on a dense display is not in pixels.</summary>
    public Vector2 ToScreen(float x, float y) =>
        Letterbox.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(handle));

    public void SetIcon(Sprite icon)
    {
        using var pixels = icon.Rasterise();
        var surface = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PIXELFORMAT_RGBA32, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(handle, surface);
        SDL_DestroySurface(surface);
    }

    /// <summary>Shows a message in the title bar, where it is seen without stopping the game.</summary>
    public void ShowNotice(string message) => SDL_SetWindowTitle(handle, $"{Title}: {message}");

    public void Show() => SDL_ShowWindow(handle);

    /// <summary>The window's id on an X display; 0 on other systems.</summary>
    public ulong X11Id => (ulong)SDL_GetNumberProperty(
        SDL_GetWindowProperties(handle), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);

    /// <summary>Puts what has been drawn on the display.</summary>
    public void Present(bool waitForDisplay)
    {
        if (waitForDisplay != waitsForDisplay)
            SDL_GL_SetSwapInterval(waitForDisplay ? 1 : 0);
        waitsForDisplay = waitForDisplay;
        SDL_GL_SwapWindow(handle);
    }

    /// <summary>Everything that was made on the graphics card ends with the context.</summary>
    public void Dispose()
    {
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static ReadOnlySpan<byte> X11ExtendedInput => "SDL_VIDEO_X11_XINPUT2"u8;

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, (string?)null, (string?)null);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);

        // Under a window manager that takes clicks to focus and raise, X's input extension hands a quick click to
        // the window a second time. The core pointer events carry each press and release once, and a touch screen
        // reaches them as the left button too.
        SDL_SetHint(X11ExtendedInput, "0"u8);

        // Left to itself SDL would fall back on a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,wayland"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new LaunchException($"There is no display to open a window on ({SDL_GetError()}).");
    }

    private static int HeightThatFits()
    {
        var display = SDL_GetPrimaryDisplay();
        var wanted = FirstHeight * Math.Max(1f, SDL_GetDisplayContentScale(display));
        SDL_Rect usable;
        var room = SDL_GetDisplayUsableBounds(display, &usable) ? usable.h * LargestShareOfDisplay : wanted;
        return (int)Math.Max(LeastHeight, Math.Min(wanted, room));
    }

    private static int WidthFor(int height) => (int)MathF.Round((float)height * Screen.Width / Screen.Height);
}

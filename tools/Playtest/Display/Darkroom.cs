using SDL;
using SkiaSharp;
using Skyvolley.Desktop;

namespace Skyvolley.Playtest;

/// <summary>
/// The real renderer in a hidden window, on a virtual display if there is no other. One to a process, on one thread.
/// </summary>
internal sealed class Darkroom : IDisposable
{
    private readonly VirtualDisplay? ownDisplay;

    public Darkroom(VirtualDisplay? display = null)
    {
        if (display is null && OperatingSystem.IsLinux() && !IsSet("DISPLAY") && !IsSet("WAYLAND_DISPLAY"))
            display = ownDisplay = new VirtualDisplay();

        // The runtime keeps a copy of the environment that native code never sees.
        if (display is not null)
            SDL3.SDL_setenv_unsafe("DISPLAY", display.Name, overwrite: 1);

        Window = new Window();
        Renderer = new Renderer(Window.GL);
    }

    public Window Window { get; }

    public Renderer Renderer { get; }

    /// <summary>The whole screen, that many pixels wide.</summary>
    public SKBitmap Capture(App app, int width) => Renderer.Capture(app, width, width * Screen.Height / Screen.Width);

    /// <summary>Draws a frame in the window as the game does, and waits for the graphics card to finish it.</summary>
    public void Show(App app)
    {
        Renderer.DrawWindow(app, Window.Letterbox);
        Window.Present(waitForDisplay: false);
        Window.GL.Finish();
    }

    public void Dispose()
    {
        Window.Dispose();
        ownDisplay?.Dispose();
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}

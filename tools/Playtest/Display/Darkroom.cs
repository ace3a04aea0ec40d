using SDL;
using SkiaSharp;
using Skyvolley.Desktop;

namespace Skyvolley.Playtest;

/// <summary>
/// The real renderer in a hidden window, on a virtual display if there is no other. One to a process, on one thread.
/// </summary>
internal sealed class Darkroom : IDisposable
{
    private readonly VirtualDisplay? display;

    public Darkroom()
    {
        if (OperatingSystem.IsLinux() && !IsSet("DISPLAY") && !IsSet("WAYLAND_DISPLAY"))
        {
            // The runtime keeps a copy of the environment that native code never sees.
            display = new VirtualDisplay();
            SDL3.SDL_setenv_unsafe("DISPLAY", display.Name, overwrite: 1);
        }

        Window = new Window();
        Renderer = new Renderer(Window.GL);
    }

    public Window Window { get; }

    public Renderer Renderer { get; }

    /// <summary>The whole screen, that many pixels wide.</summary>
    public SKBitmap Capture(App app, int width) => Renderer.Capture(app, width, width * Screen.Height / Screen.Width);

    public void Dispose()
    {
        Window.Dispose();
        display?.Dispose();
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
}

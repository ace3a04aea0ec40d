using System.Diagnostics;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Skyvolley.Desktop;

internal sealed unsafe class DesktopDevice(Window window) : IDevice
{
    private static readonly TimeSpan BatteryReadingLasts = TimeSpan.FromMinutes(1);

    private (float Level, long Taken)? battery;

    public DeviceFacts Facts { get; } = new(
        DevicePlatform.Desktop,
        $"Desktop {RuntimeInformation.OSArchitecture}",
        RuntimeInformation.OSDescription,
        SDL_GetSystemRAM());

    /// <summary>A backend may be on this very machine, so the only way to find out is to send, and fail.</summary>
    public bool IsOnline => true;

    public float BatteryLevel
    {
        get
        {
            // Every analytics record asks, and the system can take milliseconds to answer.
            if (battery is not { Taken: var taken } || Stopwatch.GetElapsedTime(taken) > BatteryReadingLasts)
                battery = (ReadBattery(), Stopwatch.GetTimestamp());
            return battery.Value.Level;
        }
    }

    public (int Width, int Height) Resolution => (window.Letterbox.Width, window.Letterbox.Height);

    public void RequestResolution(int width, int height, bool fullScreen) { }

    /// <summary>A desktop has nothing to shake.</summary>
    public void Vibrate(HapticPattern pattern) { }

    /// <summary>Only pages open: links can come from a server, and the system would start programs too.</summary>
    public void OpenLink(Uri link)
    {
        if (link is { IsAbsoluteUri: true, Scheme: "http" or "https" })
            SDL_OpenURL(link.AbsoluteUri);
    }

    private static float ReadBattery()
    {
        int percent;
        SDL_GetPowerInfo(null, &percent);
        return percent < 0 ? -1f : percent / 100f;
    }
}

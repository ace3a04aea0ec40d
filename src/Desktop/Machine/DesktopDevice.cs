using System.Net.NetworkInformation;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Skyvolley.Desktop;

/// <param name="needsNetwork">False when the backend is on this very machine, or there is none.</param>
internal sealed unsafe class DesktopDevice(Window window, bool needsNetwork) : IDevice
{
    private readonly Reading<float> battery = new(ReadBattery, lasts: TimeSpan.FromMinutes(1));
    private readonly Reading<bool> network = new(HasNetwork, lasts: TimeSpan.FromSeconds(2));

    public DeviceFacts Facts { get; } = new(
        DevicePlatform.Desktop,
        $"Desktop {RuntimeInformation.OSArchitecture}",
        RuntimeInformation.OSDescription,
        SDL_GetSystemRAM());

    public bool IsOnline => !needsNetwork || network.Value;

    public float BatteryLevel => battery.Value;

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

    private static bool HasNetwork()
    {
        try
        {
            return NetworkInterface.GetIsNetworkAvailable();
        }
        catch (NetworkInformationException)
        {
            // Where the system will not say, the only way to find out is to send, and fail.
            return true;
        }
    }

    private static float ReadBattery()
    {
        int percent;
        SDL_GetPowerInfo(null, &percent);
        return percent < 0 ? -1f : percent / 100f;
    }
}

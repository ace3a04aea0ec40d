namespace Skyvolley.Engine;

public enum DevicePlatform
{
    Desktop,
    Android,
}

public enum HapticPattern
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    None,
}

/// <summary>What does not change about the machine while the game runs.</summary>
public sealed record DeviceFacts(DevicePlatform Platform, string Model, string OperatingSystem, int MemoryMegabytes);

/// <summary>The machine the game runs on.</summary>
public interface IDevice
{
    DeviceFacts Facts { get; }

    bool IsOnline { get; }

    /// <summary>From 0 to 1, or -1 when there is no battery.</summary>
    float BatteryLevel { get; }

    /// <summary>The real pixels that <see cref="Screen"/> is drawn on.</summary>
    (int Width, int Height) Resolution { get; }

    /// <summary>Asks for another resolution. A desktop leaves its window as the player made it.</summary>
    void RequestResolution(int width, int height, bool fullScreen);

    void Vibrate(HapticPattern pattern);

    /// <summary>Shows a page in the player's browser.</summary>
    void OpenLink(Uri link);
}

public static class Device
{
    public static IDevice Current => App.Current.Host.Device;
}

namespace Skyvolley.Game.Services;

public sealed class DoNotDestroy : Component
{
    protected override void OnCreate() => Object.KeepAcrossLoads();
}

/// <summary>Spares a very dense screen three quarters of its pixels, and sets a modest frame rate.</summary>
public sealed class Optimizations : Component
{
    private const int TallestFullResolution = 1920;
    private const int ModestFrameRate = 30;

    protected override void OnStart()
    {
        var (originalWidth, originalHeight) = Device.Current.Resolution;
        if (originalHeight > TallestFullResolution && originalWidth >= 1)
            Device.Current.RequestResolution(originalWidth / 2, originalHeight / 2, fullScreen: true);
        Screen.TargetFrameRate = ModestFrameRate;
    }
}

/// <summary>
/// Sets the remote frame rate. It must start after <see cref="Optimizations"/> to have the last word.
/// </summary>
public sealed class FrameRateSetter : Component
{
    protected override void OnStart()
    {
        if (Device.Current.Facts.Platform == DevicePlatform.Android)
            Screen.VerticalSyncCount = 0;
        Screen.TargetFrameRate = RemoteConfigAPI.TARGET_FPS;
    }
}

public sealed class MultiTouchDisabler : Component
{
    protected override void OnCreate() => Pointer.MultiTouchEnabled = false;
}

/// <summary>Leaves exactly one event system on, however many the loaded scenes have brought.</summary>
public sealed class EventSystemPrompt : Component
{
    protected override void OnCreate()
    {
        var systems = World.FindAll<EventSystem>(includeInactive: true);
        foreach (var system in systems)
            system.Object.SetActive(false);
        systems.FirstOrDefault()?.Object.SetActive(true);
    }
}

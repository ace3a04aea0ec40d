namespace Skyvolley.Game.Services;

/// <summary>Starts the adverts. Its scene loads before any that offers a video.</summary>
public sealed class AdsInitializer : Component
{
    protected override void OnCreate() => AdsAPI.Init();
}

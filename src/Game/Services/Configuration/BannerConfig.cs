namespace Skyvolley.Game.Services;

public sealed class BannerConfig
{
    /// <summary>When true, no banner is loaded.</summary>
    public bool IsBackgroundEnabled;

    public int LoadBannerAtLevel;
}

namespace Skyvolley.Game.Services;

/// <summary>Asks for the banner once, as soon as the advert manager has started and the level allows it.</summary>
public sealed class BannerLoader : Component
{
    private const float BackgroundHeightDp = 62f;

    private bool isBannerShown;

    /// <summary>In screen units. The whole screen is safe to draw on, so nothing is added for its lower edge.</summary>
    public static int BannerHeight => (int)MathF.Round(Screen.Density * BackgroundHeightDp);

    /// <summary>The background behind the banner, switched off until then.</summary>
    public required Pane RectTransform { get; init; }

    public void TryShowingBanner()
    {
        if (isBannerShown || !AdsAPI.IsInitialized)
            return;

        var config = RemoteConfigAPI.BANNER_CONFIG;
        if (config.IsBackgroundEnabled || Settings.GetInt(PlayerPrefsConstants.Level) < config.LoadBannerAtLevel)
            return;

        isBannerShown = true;
        AdsAPI.LoadBanner();
        RectTransform.Object.SetActive(true);
    }

    protected override void OnStart()
    {
        AdsAPI.OnInitialized += TryShowingBanner;
        World.SceneLoaded += HandleSceneLoaded;
        RectTransform.Size = RectTransform.Size with { Y = BannerHeight };

        // The manager may have been quicker than this scene.
        TryShowingBanner();
    }

    protected override void OnDestroy()
    {
        AdsAPI.OnInitialized -= TryShowingBanner;
        World.SceneLoaded -= HandleSceneLoaded;
    }

    private void HandleSceneLoaded(Scene scene)
    {
        if (scene.Name.Contains("Gameplay", StringComparison.Ordinal))
            TryShowingBanner();
    }
}

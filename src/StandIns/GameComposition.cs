using Skyvolley.Game.Art;
using Skyvolley.Game.Run;
using Skyvolley.Game.Scenes;
using Skyvolley.Game.Services;
using Skyvolley.Online.Social;
using Skyvolley.Sdk;

namespace Skyvolley.StandIns;

/// <summary>Puts the whole game together on a host. The desktop, the tests and the playtest all start here.</summary>
public static class GameComposition
{
    public const string ApplicationId = "com.pebbleway.games.skyvolley";

    /// <summary>A new app, whose first frame opens the loader scene.</summary>
    /// <exception cref="LaunchException">The options cannot be carried out.</exception>
    public static App Create(Host host, LaunchOptions options)
    {
        var account = options.Account();
        host.Resources.Add(HeronStudioLogoHelper.StudioLogoResourcePath, () => StudioLogo.Sprite);
        host.Resources.Add(ArrowSpawner.DebrisResource, () => Effects.Debris);
        var app = new App(
            host with
            {
                ApplicationId = options.Development ? RemoteConfigAPI.DevelopmentApplicationId : ApplicationId,
                Web = new OfflineBackend(host.Clock, OfflineConfiguration.Load(host.Resources, options), options.Outbox)
                {
                    Elsewhere = options.Backend is null ? null : host.Web,
                },
            },
            GameScenes.All(account));

        SocialHosts.Current = options.SocialHosts();
        AdvertStandIns.Install(options);
        World.SceneLoaded += scene =>
        {
            if (scene.BuildIndex == SceneIndex.SdkLoader)
                SdkModules.Load(options.Outbox);
        };
        World.LoadScene(SceneIndex.SdkLoader);
        return app;
    }
}

using Skyvolley.Game.Art;
using Skyvolley.Game.Meta;
using Skyvolley.Game.Run;
using Skyvolley.Game.Services;

namespace Skyvolley.Game.Scenes;

/// <summary>The services that stand beside the level loader for the whole launch.</summary>
public static class GameServices
{
    /// <summary>
    /// Short enough for every coin and pop to be heard, long enough for a burst of them not to blare.
    /// </summary>
    private const float SoundCoolDown = 0.06f;

    public static IEnumerable<SceneObject> Build(LevelLoader loader, ChallengeLevelLoader challenges)
    {
        var sound = new SoundAPI { soundEffects = SoundBank.Effects, audioCoolDown = SoundCoolDown };
        var quitHandler = new ApplicationQuitHandler();
        var upgrades = new IdleIncrementMediator
        {
            LevelLoader = loader,
            ChallengeLevelLoader = challenges,
            View = UpgradeButtons.Build()
        };
        return
        [
            // First, so that the advert manager is configured before any button asks it for a video.
            Service(new AdsInitializer(), new InterstatialDisplayer { LevelLoader = loader }),
            BannerStrip.Build(),
            Service(new Tracker { LevelLoader = loader, IdleIncrementMediator = upgrades }),
            Service(new EventSystem()),

            // The frame rate that stays is the one set last.
            Service(new EventSystemPrompt(), new MultiTouchDisabler(), new Optimizations(), new FrameRateSetter()),
            Service(quitHandler, new Injector { LevelLoader = loader, ApplicationQuitHandler = quitHandler }),
            Service(sound, new DoNotDestroy()),
            Service(new SoundMediator { LevelLoader = loader, Mediator = upgrades }),
            Service(new Localizer()),
            Service(new RateUsPopupDisplayer { LevelLoader = loader, ReviewManager = new NoStoreReviewManager() }),
            Service(new SessionInfo()),
            Service(new RoundInfoManager()),
            Service(new ShopAPI()),
            Service(upgrades),
            upgrades.View.Object,

            // It subscribes to the upgrades and to the shop as it is created, so it comes after them.
            Service(new ObjectivesSystem()),
            Service(new ObjectiveUIAPI()),
        ];
    }

    private static SceneObject Service(params Component[] components) =>
        new SceneObject(components[0].GetType().Name).With(components);
}
